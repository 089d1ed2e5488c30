using Marrowvale.Engine.Motion;

namespace Marrowvale.Engine.Armatures;

/// <summary>
/// One animation: bone and slot timelines over <see cref="Duration"/> seconds, and events at times. Bone timelines
/// add rotation and translation to the rest pose and multiply its scale. <see cref="PlayTimes"/> is the count played
/// when the caller gives none (0: loop forever).
/// </summary>
public sealed class AnimationData
{
    public string Name { get; init; } = "";
    public float Duration { get; init; }
    public int PlayTimes { get; init; } = 1;
    public Dictionary<string, BoneTimeline> Bones { get; init; } = [];
    public Dictionary<string, SlotTimeline> Slots { get; init; } = [];
    public List<EventKey> Events { get; init; } = [];

    internal BoneTimeline?[] ByBone = [];
    internal SlotTimeline?[] BySlot = [];

    internal void Resolve(ArmatureData armature)
    {
        ByBone = new BoneTimeline?[armature.Bones.Count];
        foreach (var (name, line) in Bones)
        {
            int i = armature.BoneIndex(name);
            if (i < 0)
                throw new FormatException($"animation {Name}: no bone {name}");
            ByBone[i] = line;
            line.Sort();
        }
        BySlot = new SlotTimeline?[armature.Slots.Count];
        foreach (var (name, line) in Slots)
        {
            int i = armature.SlotIndex(name);
            if (i < 0)
                throw new FormatException($"animation {Name}: no slot {name}");
            BySlot[i] = line;
            line.Sort();
        }
        Events.Sort((a, b) => a.Time.CompareTo(b.Time));
    }
}

/// <summary>How a key frame runs to the next: in a straight line, held until the next key, or eased.</summary>
public readonly record struct KeyCurve(bool Stepped, Ease Ease)
{
    public static readonly KeyCurve Linear = new(false, Ease.Linear);
    public static readonly KeyCurve Step = new(true, Ease.Linear);

    internal float Apply(float t) => Stepped ? 0f : Easing.Evaluate(Ease, t);
}

/// <summary>A key frame of one or two numbers: a rotation in degrees, a translation, or a scale (X and Y default 1).</summary>
public sealed class ValueKey
{
    public float Time { get; init; }
    public float Value { get; init; }
    public float? X { get; init; }
    public float? Y { get; init; }
    public KeyCurve Curve { get; init; } = KeyCurve.Linear;
}

public sealed class BoneTimeline
{
    public List<ValueKey> Rotate { get; init; } = [];
    public List<ValueKey> Translate { get; init; } = [];
    public List<ValueKey> Scale { get; init; } = [];

    internal void Sort()
    {
        Rotate.Sort((a, b) => a.Time.CompareTo(b.Time));
        Translate.Sort((a, b) => a.Time.CompareTo(b.Time));
        Scale.Sort((a, b) => a.Time.CompareTo(b.Time));
    }
}

/// <summary>A key that shows a display of the slot by name (null: nothing) until the next key.</summary>
public sealed class DisplayKey
{
    public float Time { get; init; }
    public string? Display { get; init; }
}

public sealed class ColorKey
{
    public float Time { get; init; }
    public Color Color { get; init; } = Color.White;
    public KeyCurve Curve { get; init; } = KeyCurve.Linear;
}

public sealed class SlotTimeline
{
    public List<DisplayKey> Display { get; init; } = [];
    public List<ColorKey> Color { get; init; } = [];

    internal void Sort()
    {
        Display.Sort((a, b) => a.Time.CompareTo(b.Time));
        Color.Sort((a, b) => a.Time.CompareTo(b.Time));
    }
}

/// <summary>A frame event: raised with its name and optional text when playback passes its time.</summary>
public sealed class EventKey
{
    public float Time { get; init; }
    public string Name { get; init; } = "";
    public string? Text { get; init; }
}
