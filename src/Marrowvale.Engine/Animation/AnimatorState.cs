using System.Numerics;

namespace Marrowvale.Engine.Animation;

/// <summary>What a property key of an <see cref="AnimatorState"/> sets on its node: the alpha (X of the value) of its
/// canvas group or else of its graphic's colour, the local scale, or the anchored position.</summary>
public enum AnimatorProperty
{
    Alpha,
    Scale,
    Position,
}

/// <summary>A picture shown for <paramref name="Duration"/> seconds.</summary>
public readonly record struct AnimatorFrame(string Picture, float Duration);

/// <summary>A property value at a time; values between keys of one property are linear.</summary>
public readonly record struct AnimatorKey(AnimatorProperty Property, float Time, Vector2 Value);

/// <summary>
/// One state of an <see cref="Animator"/>: a sequence of pictures, property keys, or both. A looping state starts
/// again at its end; any other holds its last frame, raises the animator's finish once and then enters
/// <see cref="Next"/> when it names one.
/// </summary>
public sealed class AnimatorState(string name)
{
    public string Name { get; } = name;
    public bool Loop { get; init; }
    public string? Next { get; init; }
    public List<AnimatorFrame> Frames { get; } = [];
    public List<AnimatorKey> Keys { get; } = [];

    /// <summary>The longer of the frames' total and the last key's time.</summary>
    public float Duration => Math.Max(Frames.Sum(f => f.Duration), Keys.Count == 0 ? 0f : Keys.Max(k => k.Time));

    public AnimatorState Frame(string picture, float duration)
    {
        Frames.Add(new AnimatorFrame(picture, duration));
        return this;
    }

    public AnimatorState Key(AnimatorProperty property, float time, Vector2 value)
    {
        Keys.Add(new AnimatorKey(property, time, value));
        return this;
    }

    public AnimatorState Key(AnimatorProperty property, float time, float value) =>
        Key(property, time, new Vector2(value));

    /// <summary>The picture shown at <paramref name="t"/> seconds, or null without frames.</summary>
    internal string? PictureAt(float t)
    {
        float end = 0f;
        foreach (var f in Frames)
        {
            end += f.Duration;
            if (t < end)
                return f.Picture;
        }
        return Frames.Count == 0 ? null : Frames[^1].Picture;
    }

    /// <summary>The value of a property at <paramref name="t"/>, or null when the state has no key for it.</summary>
    internal Vector2? ValueAt(AnimatorProperty property, float t)
    {
        AnimatorKey? before = null;
        foreach (var k in Keys)
        {
            if (k.Property != property)
                continue;
            if (k.Time > t)
            {
                if (before is not { } b || k.Time <= b.Time)
                    return k.Value;
                return Vector2.Lerp(b.Value, k.Value, (t - b.Time) / (k.Time - b.Time));
            }
            before = k;
        }
        return before?.Value;
    }
}
