using System.Numerics;

namespace Marrowvale.Engine.Motion;

/// <summary>Makes tweens of plain values, sequences and delayed calls in the current world, and kills tweens by target.</summary>
public static class Tweens
{
    /// <summary>The ease of a tween that sets none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Tweens a float from its current value (read when the delay has passed) to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration) =>
        Add(World.Current, get, set, end, duration, null, null);

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Add(World.Current, get, set, end, duration, null, null);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        Add(World.Current, get, set, end, duration, null, null);

    /// <summary>An empty sequence to fill with <see cref="Sequence.Append"/> and the like.</summary>
    public static Sequence Sequence()
    {
        var world = World.Current;
        var s = new Sequence(world);
        TweenRunner.Of(world).Add(s);
        return s;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; kill the tween to cancel it.</summary>
    public static Tween Delay(float seconds, Action action)
    {
        var world = World.Current;
        var t = new CallbackTween(world).SetDelay(seconds).OnComplete(action);
        TweenRunner.Of(world).Add(t);
        return t;
    }

    /// <summary>Kills every tween that drives <paramref name="target"/> or belongs to it (a node); returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        TweenRunner.Of(World.Current).Kill(target, complete);

    /// <summary>Running tweens of the current world, sequences counted as one.</summary>
    public static int RunningCount => TweenRunner.Of(World.Current).Count;

    internal static ValueTween<float> Add(
        World world,
        Func<float> get,
        Action<float> set,
        float end,
        float duration,
        object? target,
        Node? owner,
        TweenKind kind = TweenKind.Custom
    ) =>
        Register(
            new ValueTween<float>(world, get, set, end, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b),
            target,
            owner,
            kind
        );

    internal static ValueTween<Vector2> Add(
        World world,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 end,
        float duration,
        object? target,
        Node? owner,
        TweenKind kind = TweenKind.Custom
    ) =>
        Register(
            new ValueTween<Vector2>(world, get, set, end, duration, Vector2.Lerp, (a, b) => a + b),
            target,
            owner,
            kind
        );

    internal static ValueTween<Color> Add(
        World world,
        Func<Color> get,
        Action<Color> set,
        Color end,
        float duration,
        object? target,
        Node? owner,
        TweenKind kind = TweenKind.Custom
    ) =>
        Register(
            new ValueTween<Color>(
                world,
                get,
                set,
                end,
                duration,
                Color.Lerp,
                (a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)
            ),
            target,
            owner,
            kind
        );

    static ValueTween<T> Register<T>(ValueTween<T> tween, object? target, Node? owner, TweenKind kind)
        where T : struct
    {
        tween.Target = target;
        tween.Kind = kind;
        tween.TargetComponent = target as Component;
        tween.SetOwner(owner);
        TweenRunner.Of(tween.World).Add(tween);
        return tween;
    }
}
