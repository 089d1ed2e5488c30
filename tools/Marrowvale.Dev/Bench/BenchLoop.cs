using System.Diagnostics;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Hosting;
using Marrowvale.Headless;
using SkiaSharp;

namespace Marrowvale.Dev.Bench;

/// <summary>
/// What the window drives during a measurement: each frame runs one slice of the script, which steps the game by
/// exactly one frame of its own clock (or shows the floor's picture), and the window then draws it. Real time plays
/// no part in the game, so every run plays the same frames; it only measures them.
/// </summary>
sealed class BenchLoop : IGameLoop, IDisposable
{
    readonly TestGame game;
    readonly SKImage floor;
    readonly SKRect floorSource;
    readonly FrameLog log;
    readonly Renderer renderer = new();
    readonly SKPaint paint = new();
    readonly IEnumerator<string?> script;
    long started;
    long allocatedAtStart;
    string? tag;
    long frameAtStart;
    long stepEnded;
    long stepBytes;
    double drawSeconds;
    bool finished;

    public BenchLoop(
        TestGame game,
        SKImage floor,
        SKRect floorSource,
        FrameLog log,
        Func<BenchLoop, IEnumerable<string?>> script
    )
    {
        this.game = game;
        this.floor = floor;
        this.floorSource = floorSource;
        this.log = log;
        this.script = script(this).GetEnumerator();
    }

    /// <summary>While set the window shows only the floor's picture and the game does not step.</summary>
    public bool ShowFloor { get; set; }

    /// <summary>The surface size of the last frame drawn.</summary>
    public (int Width, int Height) Surface { get; private set; }

    /// <summary>The failure that ended the script early, if one did.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>True once the whole script has played; the window may also be closed before.</summary>
    public bool Completed { get; private set; }

    public bool QuitRequested => finished;

    public bool WantsText => false;

    public void Advance(double realSeconds)
    {
        long now = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (tag != null)
            log.Add(
                new FrameRecord(
                    tag,
                    Stopwatch.GetElapsedTime(started, now).TotalSeconds,
                    allocated - allocatedAtStart,
                    Stopwatch.GetElapsedTime(started, stepEnded).TotalSeconds,
                    drawSeconds,
                    stepBytes
                )
            );
        started = now;
        allocatedAtStart = allocated;
        tag = null;
        if (finished)
            return;
        frameAtStart = game.Frame;
        try
        {
            if (!script.MoveNext())
            {
                Completed = true;
                finished = true;
                return;
            }
            tag = script.Current;
        }
        catch (Exception e)
        {
            Failure = e;
            finished = true;
            return;
        }
        stepEnded = Stopwatch.GetTimestamp();
        stepBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        long stepped = game.Frame - frameAtStart;
        if (!ShowFloor && stepped != 1 || ShowFloor && stepped != 0)
        {
            Failure = new InvalidOperationException($"a frame of the script stepped the game {stepped} times");
            finished = true;
        }
    }

    public void Render(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        long start = Stopwatch.GetTimestamp();
        Draw(canvas, pixelWidth, pixelHeight);
        drawSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        Surface = (pixelWidth, pixelHeight);
        if (ShowFloor)
        {
            canvas.DrawImage(
                floor,
                floorSource,
                new SKRect(0, 0, pixelWidth, pixelHeight),
                new SKSamplingOptions(SKFilterMode.Linear),
                paint
            );
        }
        else
            renderer.Render(game.World, canvas, pixelWidth, pixelHeight);
    }

    public void Input(in InputEvent e)
    {
        // The script is the only finger: what the window receives is not passed on.
    }

    // The game mixes its sound as it steps; the device gets silence.
    public void MixAudio(Span<float> interleavedStereo) => interleavedStereo.Clear();

    public void Shutdown() => finished = true;

    public void Dispose()
    {
        renderer.Dispose();
        paint.Dispose();
    }
}
