namespace Marrowvale.Engine.Motion;

/// <summary>A tween of one value read and written through a getter and a setter. The start value is read when the
/// delay has passed, unless <see cref="From"/> gave one; a relative tween ends at the start value plus its end value.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly T endValue;
    readonly Func<T, T, float, T> lerp;
    readonly Func<T, T, T> add;
    T? fromValue;

    internal ValueTween(
        World world,
        Func<T> get,
        Action<T> set,
        T endValue,
        float duration,
        Func<T, T, float, T> lerp,
        Func<T, T, T> add
    )
        : base(world, duration)
    {
        this.get = get;
        this.set = set;
        this.endValue = endValue;
        this.lerp = lerp;
        this.add = add;
    }

    /// <summary>The value at the start of a pass.</summary>
    public T StartValue { get; private set; }

    /// <summary>The value at the end of a pass.</summary>
    public T EndValue { get; private set; }

    /// <summary>Starts from this value instead of the current one.</summary>
    public ValueTween<T> From(T start)
    {
        fromValue = start;
        return this;
    }

    private protected override void Begin()
    {
        StartValue = fromValue ?? get();
        EndValue = IsRelative ? add(StartValue, endValue) : endValue;
    }

    private protected override void Render(float passTime, bool backwards)
    {
        float p = Duration <= 0 ? 1f : passTime / Duration;
        if (backwards)
            p = 1f - p;
        if (p >= 1f)
            set(EndValue);
        else if (p <= 0f)
            set(StartValue);
        else
            set(lerp(StartValue, EndValue, Easing.Evaluate(Ease, p)));
    }
}

/// <summary>A tween that only waits and calls its completion: a delayed call, or a callback in a sequence.</summary>
internal sealed class CallbackTween(World world) : Tween(world, 0f)
{
    private protected override void Render(float passTime, bool backwards) { }
}
