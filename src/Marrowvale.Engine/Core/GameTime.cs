namespace Marrowvale.Engine;

/// <summary>
/// The world's clock. Logic advances in fixed frames of <see cref="FrameSeconds"/> real seconds;
/// <see cref="Scale"/> stretches game time for delays, tweens and animations, never real time.
/// </summary>
public sealed class GameTime
{
    public const float FrameSeconds = 1f / 60f;
    public const float FixedStep = 0.02f;

    float scale = 1f;

    /// <summary>Game seconds of the current frame (real frame time times <see cref="Scale"/>).</summary>
    public float Delta { get; internal set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDelta { get; internal set; }

    /// <summary>Game seconds since the world began.</summary>
    public double Time { get; internal set; }

    /// <summary>Real seconds since the world began.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Frames stepped since the world began.</summary>
    public long Frame { get; internal set; }

    /// <summary>The global time scale; 0 freezes game time, 2 runs it twice as fast.</summary>
    public float Scale
    {
        get => scale;
        set => scale = Math.Max(0f, value);
    }

    /// <summary>Game seconds of the fixed step that is running, inside a fixed update.</summary>
    public float FixedDelta => FixedStep;

    internal double FixedAccumulator;
}
