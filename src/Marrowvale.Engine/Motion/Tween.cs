namespace Marrowvale.Engine.Motion;

/// <summary>How a looping tween starts its next pass: from the start again, or back the way it came.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>What a tween drives. A new tween of a kind other than <see cref="Custom"/> on the same target replaces the
/// running one, which is killed without completing.</summary>
public enum TweenKind
{
    Custom,
    Move,
    Scale,
    Rotate,
    Fade,
    Color,
}

/// <summary>
/// A change over time, advanced by its world's tween runner after the updates of each frame. It waits
/// <see cref="Delay"/>, takes its start values, then plays <see cref="Loops"/> passes of <see cref="Duration"/> game
/// seconds (real seconds with <see cref="UnscaledTime"/>) and lands exactly on its end value at the end. It ends
/// silently, without its completion, when it is killed or when the node it belongs to is destroyed. Settings take
/// effect only before the tween has started.
/// </summary>
public abstract partial class Tween
{
    const double Epsilon = 1e-5;

    Action? onComplete;
    Action? onUpdate;
    bool started;
    int lastPass = -1;

    private protected Tween(World world, float duration)
    {
        World = world;
        Duration = Math.Max(0f, duration);
    }

    public World World { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of passes; -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Tweens.DefaultEase;

    /// <summary>The end value is an amount added to the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>Advances by real time, ignoring the global time scale.</summary>
    public bool UnscaledTime { get; private set; }

    /// <summary>The node whose destruction ends the tween silently.</summary>
    public Node? Owner { get; private set; }

    /// <summary>Seconds played, the delay included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>True once the last pass has ended (and stays true for a tween that has been completed).</summary>
    public bool IsComplete { get; private set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive => !IsKilled && !(IsComplete && Parent == null);

    public bool IsKilled { get; private set; }

    /// <summary>Seconds from the start to the end of the last pass; infinity for endless tweens.</summary>
    public double TotalSeconds => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal object? Target { get; set; }
    internal TweenKind Kind { get; set; }
    internal Component? TargetComponent { get; set; }
    internal Sequence? Parent { get; set; }

    internal bool TargetGone =>
        (Owner != null && Owner.IsDestroyed) || (TargetComponent != null && !TargetComponent.Alive);

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
        {
            if (Loops < 0)
                Finish(false);
            else
                Goto(TotalSeconds);
        }
        IsKilled = true;
        OnKilled();
    }

    /// <summary>Takes the start values; called once, when the delay has passed.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at <paramref name="passTime"/> seconds into a pass, played backwards on a yoyo return.</summary>
    private protected abstract void Render(float passTime, bool backwards);

    private protected virtual void OnKilled() { }

    /// <summary>Called when a tween that is not part of a sequence has completed.</summary>
    private protected virtual void OnFinished() { }

    internal void Advance(double seconds) => Goto(Elapsed + seconds);

    /// <summary>Shows the state at a time since the tween was made, delay included. Times may go back (in a sequence).</summary>
    internal void Goto(double time)
    {
        if (IsKilled)
            return;
        Elapsed = time;
        if (time < Delay - Epsilon)
        {
            IsComplete = false;
            return;
        }
        if (!started)
        {
            started = true;
            if (!Guard(Begin))
                return;
        }
        double local = Math.Max(0, time - Delay);
        if (Duration <= 0 || (Loops >= 0 && local >= (double)Duration * Loops - Epsilon))
        {
            if (!IsComplete)
                Finish(Loops > 0 && Backwards(Loops - 1));
            return;
        }
        IsComplete = false;
        int pass = (int)Math.Floor(local / Duration);
        double passTime = local - pass * (double)Duration;
        if (pass > 0 && passTime < Epsilon)
        {
            // Landing on a pass boundary ends the pass rather than starting the next.
            pass--;
            passTime = Duration;
        }
        if (pass > lastPass && lastPass >= 0 && !Guard(() => Render(Duration, Backwards(lastPass))))
            return;
        lastPass = pass;
        if (!Guard(() => Render((float)passTime, Backwards(pass))))
            return;
        Guard(onUpdate);
    }

    bool Backwards(int pass) => LoopType == LoopType.Yoyo && pass % 2 == 1;

    void Finish(bool backwards)
    {
        if (!started)
        {
            started = true;
            if (!Guard(Begin))
                return;
        }
        if (!Guard(() => Render(Duration, backwards)))
            return;
        IsComplete = true;
        Guard(onUpdate);
        Guard(onComplete);
        if (Parent == null)
            OnFinished();
    }

    /// <summary>Runs tween work; an error is reported to the world and ends the tween.</summary>
    bool Guard(Action? action)
    {
        if (action == null)
            return true;
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            World.ReportError(e, $"tween on {Owner?.Path ?? "a value"}");
            IsKilled = true;
            return false;
        }
    }
}
