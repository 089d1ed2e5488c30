namespace Marrowvale.Engine;

/// <summary>A step of a timed sequence that keeps it waiting, frame after frame, while <see cref="KeepWaiting"/> is true.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>What a timed sequence can yield. Yielding null waits one frame; yielding another sequence runs it to its end.</summary>
public static class Wait
{
    /// <summary>Waits the given game seconds, which follow the world's time scale.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, false);

    /// <summary>Waits the given real seconds, whatever the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, true);

    public static IWait Until(Func<bool> condition) => new Condition(() => !condition());

    public static IWait While(Func<bool> condition) => new Condition(condition);

    public static WaitFrames Frames(int frames) => new(frames);

    /// <summary>Resumes after the frame's updates, animations and late updates, before destruction and drawing.</summary>
    public static readonly EndOfFrameWait EndOfFrame = new();

    /// <summary>Resumes in the next fixed-rate step.</summary>
    public static readonly FixedStepWait FixedStep = new();

    sealed class Condition(Func<bool> keep) : IWait
    {
        public bool KeepWaiting => keep();
    }
}

public sealed record WaitSeconds(float Seconds, bool Real);

public sealed record WaitFrames(int Frames);

public sealed class EndOfFrameWait;

public sealed class FixedStepWait;
