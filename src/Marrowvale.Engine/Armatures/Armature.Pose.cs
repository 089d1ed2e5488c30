using System.Numerics;

namespace Marrowvale.Engine.Armatures;

/// <summary>Bones and slots: the pose of the current time, lookups, slot dressing and bone placement.</summary>
public sealed partial class Armature
{
    readonly List<ArmatureBone> bones = [];
    readonly List<ArmatureSlot> slots = [];
    ArmatureSlot[] drawOrder = [];

    public IReadOnlyList<ArmatureBone> Bones => bones;

    public IReadOnlyList<ArmatureSlot> Slots => slots;

    // Plain loops: a predicate would capture the name, an object on every call, and slots are looked up every frame.
    public ArmatureBone? GetBone(string name)
    {
        foreach (var b in bones)
            if (b.Name == name)
                return b;
        return null;
    }

    public ArmatureSlot? GetSlot(string name)
    {
        foreach (var s in slots)
            if (s.Name == name)
                return s;
        return null;
    }

    /// <summary>
    /// Dresses a slot: <paramref name="picture"/> replaces the picture of its display named <paramref name="display"/>
    /// (by default the slot's default display), drawn at the picture's own size,
    /// and <paramref name="offset"/> becomes the slot's <see cref="ArmatureSlot.Offset"/>. False for an unknown slot.
    /// </summary>
    public bool SetSlotDisplay(string slotName, string picture, Vector2 offset, string? display = null)
    {
        if (GetSlot(slotName) is not { } slot)
            return false;
        int index = display == null ? slot.Data.DisplayIndex : slot.Data.DisplayNamed(display);
        if (display != null && index < 0)
            return false;
        // A slot without displays of its own shows the replacement at its bone's origin.
        index = Math.Max(0, index);
        slot.Replace(index, picture);
        slot.Offset = offset;
        return true;
    }

    /// <summary>Undoes <see cref="SetSlotDisplay"/>: the data's pictures return and the offset is cleared.</summary>
    public void ResetSlot(string slotName) => GetSlot(slotName)?.Reset();

    /// <summary>Mirrors the armature about the node's pivot.</summary>
    public bool FlipX { get; set; }

    /// <summary>Maps armature space to the node's space (mirrored when <see cref="FlipX"/>).</summary>
    public Matrix3x2 ArmatureToNode => FlipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;

    /// <summary>Maps a bone's space to canvas units; identity for an unknown bone.</summary>
    public Matrix3x2 BoneCanvasMatrix(string bone) =>
        GetBone(bone) is { } b ? b.WorldMatrix * ArmatureToNode * Node.CanvasMatrix : Node.CanvasMatrix;

    /// <summary>Where a point of a bone's space lies on the canvas (the bone's origin by default).</summary>
    public Vector2 BoneCanvasPosition(string bone, Vector2 point = default) =>
        Vector2.Transform(point, BoneCanvasMatrix(bone));

    /// <summary>Where a bone's origin lies in world units, to place effects on it.</summary>
    public Vector2 BonePosition(string bone) => BoneCanvasPosition(bone) / World.UnitsPerWorldUnit;

    void Build()
    {
        bones.Clear();
        slots.Clear();
        if (data != null)
        {
            foreach (var b in data.Bones)
                bones.Add(new ArmatureBone(b, b.ParentIndex < 0 ? null : bones[b.ParentIndex]));
            foreach (var s in data.Slots)
                slots.Add(new ArmatureSlot(s, bones[s.BoneIndex]));
        }
        drawOrder = [.. slots.OrderBy(s => s.Data.Order)];
        Pose();
    }

    /// <summary>Sets every bone and slot to the current animation at the current time, or to the rest pose.</summary>
    void Pose()
    {
        float t = (float)passTime;
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var rest = bone.Data;
            var line = current != null && i < current.ByBone.Length ? current.ByBone[i] : null;
            var move = line == null ? Vector2.Zero : Keys.Sample(line.Translate, t, Vector2.Zero);
            var scale = line == null ? Vector2.One : Keys.Sample(line.Scale, t, Vector2.One);
            bone.X = rest.X + move.X;
            bone.Y = rest.Y + move.Y;
            bone.Rotation = rest.Rotation + (line == null ? 0f : Keys.Sample(line.Rotate, t));
            bone.ScaleX = rest.ScaleX * scale.X;
            bone.ScaleY = rest.ScaleY * scale.Y;
            bone.WorldMatrix = bone.Parent == null ? bone.LocalMatrix : bone.LocalMatrix * bone.Parent.WorldMatrix;
        }
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var line = current != null && i < current.BySlot.Length ? current.BySlot[i] : null;
            slot.DisplayIndex = line is { Display.Count: > 0 }
                ? slot.Data.DisplayNamed(Keys.Sample(line.Display, t))
                : slot.Data.DisplayIndex;
            slot.Color = line is { Color.Count: > 0 } ? Keys.Sample(line.Color, t) : slot.Data.Color;
        }
    }
}
