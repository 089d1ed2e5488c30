using System.Numerics;

namespace Marrowvale.Engine.Armatures;

/// <summary>A bone of a playing armature: its pose of this frame, relative to its parent and in armature space.</summary>
public sealed class ArmatureBone
{
    internal ArmatureBone(BoneData data, ArmatureBone? parent)
    {
        Data = data;
        Parent = parent;
    }

    public BoneData Data { get; }
    public string Name => Data.Name;
    public ArmatureBone? Parent { get; }

    public float X { get; internal set; }
    public float Y { get; internal set; }
    public float Rotation { get; internal set; }
    public float ScaleX { get; internal set; } = 1f;
    public float ScaleY { get; internal set; } = 1f;

    /// <summary>Maps the bone's space to its parent's.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY)
        * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(X, Y);

    /// <summary>Maps the bone's space to armature space (before the armature's mirroring).</summary>
    public Matrix3x2 WorldMatrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in armature space.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;
}
