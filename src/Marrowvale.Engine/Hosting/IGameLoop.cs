using SkiaSharp;

namespace Marrowvale.Engine.Hosting;

/// <summary>
/// What a window drives: the game's clock, its picture, its input and its sound.
/// Every call comes from the thread that created the loop, except <see cref="MixAudio"/>,
/// which the audio device calls from its own thread.
/// </summary>
public interface IGameLoop
{
    /// <summary>Advances the game by real time; the loop runs as many fixed steps as fit and drops the rest after a stall.</summary>
    void Advance(double realSeconds);

    /// <summary>Draws the current picture, letterboxed into a surface of the given pixel size.</summary>
    void Render(SKCanvas canvas, int pixelWidth, int pixelHeight);

    /// <summary>Hands one input event to the game. Pointer positions are in surface pixels.</summary>
    void Input(in InputEvent e);

    /// <summary>True while a text field has the focus, so the window should deliver text and input-method events.</summary>
    bool WantsText { get; }

    /// <summary>Fills interleaved stereo float samples at <see cref="AudioFormat.SampleRate"/>.</summary>
    void MixAudio(Span<float> interleavedStereo);

    /// <summary>Asked when the window is closing or the process is told to end: write everything that waits.</summary>
    void Shutdown();

    /// <summary>True once the game has asked to quit.</summary>
    bool QuitRequested { get; }
}

public static class AudioFormat
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
}
