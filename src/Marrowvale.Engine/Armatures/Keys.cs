using System.Numerics;

namespace Marrowvale.Engine.Armatures;

/// <summary>Samples key-frame lists sorted by time: before the first key its value, after the last the last's, and
/// between two keys the first key's curve.</summary>
internal static class Keys
{
    public static float Sample(List<ValueKey> keys, float t)
    {
        if (keys.Count == 0)
            return 0f;
        int i = Segment(keys, k => k.Time, t, out float p);
        return i + 1 >= keys.Count ? keys[i].Value : Lerp(keys[i].Value, keys[i + 1].Value, keys[i].Curve.Apply(p));
    }

    public static Vector2 Sample(List<ValueKey> keys, float t, Vector2 unset)
    {
        if (keys.Count == 0)
            return unset;
        int i = Segment(keys, k => k.Time, t, out float p);
        var a = new Vector2(keys[i].X ?? unset.X, keys[i].Y ?? unset.Y);
        if (i + 1 >= keys.Count)
            return a;
        var b = new Vector2(keys[i + 1].X ?? unset.X, keys[i + 1].Y ?? unset.Y);
        return Vector2.Lerp(a, b, keys[i].Curve.Apply(p));
    }

    public static Color Sample(List<ColorKey> keys, float t)
    {
        int i = Segment(keys, k => k.Time, t, out float p);
        return i + 1 >= keys.Count
            ? keys[i].Color
            : Color.Lerp(keys[i].Color, keys[i + 1].Color, keys[i].Curve.Apply(p));
    }

    public static string? Sample(List<DisplayKey> keys, float t) => keys[Segment(keys, k => k.Time, t, out _)].Display;

    /// <summary>The index of the last key at or before <paramref name="t"/> (0 before the first), and how far
    /// <paramref name="t"/> lies towards the next key.</summary>
    static int Segment<T>(List<T> keys, Func<T, float> time, float t, out float progress)
    {
        progress = 0f;
        int i = 0;
        while (i + 1 < keys.Count && time(keys[i + 1]) <= t)
            i++;
        if (i + 1 < keys.Count && t > time(keys[i]))
        {
            float span = time(keys[i + 1]) - time(keys[i]);
            progress = span <= 0 ? 1f : (t - time(keys[i])) / span;
        }
        return i;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
