using System.Numerics;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Input;
using SkiaSharp;

namespace Marrowvale.Engine.Hosting;

/// <summary>Fills the sound output; the world's mixer registers itself as this service.</summary>
public interface IAudioSource
{
    /// <summary>Called on the audio thread with interleaved stereo samples to fill.</summary>
    void Mix(Span<float> interleavedStereo);
}

/// <summary>Tells the window whether a text field has the focus; the UI registers itself as this service.</summary>
public interface ITextFocus
{
    bool WantsText { get; }
}

/// <summary>
/// Binds a world to a window: real time becomes fixed 60 Hz world steps, the picture comes from a
/// <see cref="Renderer"/>, pointer pixels become canvas units, and the sound comes from the world's
/// <see cref="IAudioSource"/>. The loop registers itself as a world service so the game can ask to quit.
/// </summary>
public sealed class WorldLoop : IGameLoop, IDisposable
{
    /// <summary>A backlog larger than this is a stall: the loop runs one step and forgets the rest.</summary>
    public const double MaxBacklogSeconds = 0.25;

    volatile IAudioSource? audio;
    double backlog;
    bool shutDown;
    Letterbox letterbox;

    public WorldLoop(World world)
    {
        World = world;
        letterbox = new Letterbox(world.CanvasSize, (int)world.CanvasSize.X, (int)world.CanvasSize.Y);
        world.SetService(this);
        audio = world.Service<IAudioSource>();
    }

    public World World { get; }

    public Renderer Renderer { get; } = new();

    /// <summary>Raised once when the window closes or the process is told to end.</summary>
    public event Action? ShuttingDown;

    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public bool WantsText => World.Service<ITextFocus>()?.WantsText ?? false;

    /// <summary>Steps run by the last <see cref="Advance"/>.</summary>
    public int LastSteps { get; private set; }

    public void Advance(double realSeconds)
    {
        audio = World.Service<IAudioSource>();
        backlog += Math.Max(0, realSeconds);
        if (backlog > MaxBacklogSeconds)
            backlog = GameTime.FrameSeconds;
        int steps = 0;
        // The small tolerance keeps a display at exactly 60 Hz from skipping a step to rounding.
        while (backlog >= GameTime.FrameSeconds - 1e-6)
        {
            backlog -= GameTime.FrameSeconds;
            World.Step();
            steps++;
        }
        LastSteps = steps;
    }

    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        Renderer.Render(World, canvas, pixelWidth, pixelHeight);
        letterbox = Renderer.Letterbox;
    }

    /// <summary>Tells the loop the surface size before the first frame, so early input maps correctly.</summary>
    public void SetSurfaceSize(int pixelWidth, int pixelHeight) =>
        letterbox = new Letterbox(World.CanvasSize, pixelWidth, pixelHeight);

    public void Input(in InputEvent e)
    {
        var p = letterbox.PixelToCanvas(new Vector2(e.X, e.Y));
        World.Input.Enqueue(new CanvasInput(e.Kind, p, e.WheelY, e.Key, e.Ctrl, e.Text));
    }

    public void MixAudio(Span<float> interleavedStereo)
    {
        if (audio is { } source)
            source.Mix(interleavedStereo);
        else
            interleavedStereo.Clear();
    }

    public void Shutdown()
    {
        if (shutDown)
            return;
        shutDown = true;
        ShuttingDown?.Invoke();
    }

    public void Dispose() => Renderer.Dispose();
}
