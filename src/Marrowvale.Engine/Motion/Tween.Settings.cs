namespace Marrowvale.Engine.Motion;

/// <summary>The fluent settings of a tween.</summary>
public abstract partial class Tween
{
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1: endlessly), each restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    public Tween SetUnscaledTime(bool unscaled = true)
    {
        UnscaledTime = unscaled;
        return this;
    }

    /// <summary>Ties the tween to a node: once the node is destroyed the tween ends without completing.</summary>
    public Tween SetOwner(Node? owner)
    {
        Owner = owner;
        return this;
    }

    /// <summary>Called once when the last pass ends, or on <see cref="Kill"/> with completion.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>Called after every change of the tween's value.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }
}
