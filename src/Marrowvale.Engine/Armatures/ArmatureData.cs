using System.Numerics;
using System.Text.Json;

namespace Marrowvale.Engine.Armatures;

/// <summary>
/// An armature as data: bones in parent-first order, slots that hang pictures on bones, and animations. Space is the
/// armature's own: canvas units, y up, the node's pivot at the origin; angles in degrees, counter-clockwise. Read it
/// with <see cref="Parse"/>; the runtime is <see cref="Armature"/>.
/// </summary>
public sealed class ArmatureData
{
    public string Name { get; init; } = "";
    public List<BoneData> Bones { get; init; } = [];
    public List<SlotData> Slots { get; init; } = [];
    public List<AnimationData> Animations { get; init; } = [];

    /// <summary>Reads an armature from its JSON text; throws <see cref="FormatException"/> on a broken reference.</summary>
    public static ArmatureData Parse(string json)
    {
        var data =
            JsonSerializer.Deserialize<ArmatureData>(json, ArmatureJson.Options)
            ?? throw new FormatException("armature text is empty");
        data.Resolve();
        return data;
    }

    public int BoneIndex(string name) => Bones.FindIndex(b => b.Name == name);

    public int SlotIndex(string name) => Slots.FindIndex(s => s.Name == name);

    /// <summary>The animation of that name, or none; looked up at every start of one, so without a closure.</summary>
    public AnimationData? Animation(string name)
    {
        foreach (var a in Animations)
            if (a.Name == name)
                return a;
        return null;
    }

    void Resolve()
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            bone.ParentIndex = bone.Parent == null ? -1 : BoneIndex(bone.Parent);
            if (bone.Parent != null && (bone.ParentIndex < 0 || bone.ParentIndex >= i))
                throw new FormatException($"bone {bone.Name}: parent {bone.Parent} must come before it");
        }
        for (int i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            slot.BoneIndex = BoneIndex(slot.Bone);
            if (slot.BoneIndex < 0)
                throw new FormatException($"slot {slot.Name}: no bone {slot.Bone}");
            slot.Order ??= i;
        }
        foreach (var anim in Animations)
            anim.Resolve(this);
    }
}

/// <summary>A bone's rest pose relative to its parent: translation, then rotation and scale about the bone's origin.</summary>
public sealed class BoneData
{
    public string Name { get; init; } = "";
    public string? Parent { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;

    internal int ParentIndex { get; set; } = -1;
}

/// <summary>A place for a picture on a bone. It shows one of its displays (by index, -1 for none) tinted by
/// <see cref="Color"/>; slots draw by <see cref="Order"/>, back to front, ties in list order.</summary>
public sealed class SlotData
{
    public string Name { get; init; } = "";
    public string Bone { get; init; } = "";
    public int? Order { get; set; }
    public Color Color { get; init; } = Color.White;
    public int DisplayIndex { get; init; }
    public List<DisplayData> Displays { get; init; } = [];

    internal int BoneIndex { get; set; }

    /// <summary>The index of the display of that name, or -1; a plain loop, as animations ask it every frame.</summary>
    internal int DisplayNamed(string? name)
    {
        if (name == null)
            return -1;
        for (int i = 0; i < Displays.Count; i++)
            if (Displays[i].Name == name)
                return i;
        return -1;
    }
}

/// <summary>A picture placed in its bone's space: its pivot point at (X, Y), turned by Rotation. Width and Height
/// of 0 take the picture's own size.</summary>
public sealed class DisplayData
{
    public string Name { get; init; } = "";
    public string? Picture { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }
    public float PivotX { get; init; } = 0.5f;
    public float PivotY { get; init; } = 0.5f;

    public Vector2 Size => new(Width, Height);
}
