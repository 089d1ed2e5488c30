using System.Diagnostics;
using System.Runtime.InteropServices;
using Marrowvale.Engine.Hosting;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Marrowvale.Desktop;

/// <summary>
/// The desktop window around one <see cref="IGameLoop"/>: SDL window, input, sound device and the main loop.
/// Everything runs on the calling thread except the audio callback.
/// </summary>
public sealed unsafe partial class WindowHost
{
    /// <summary>Exit code when there is no graphical display.</summary>
    public const int ExitNoDisplay = 2;

    readonly IGameLoop loop;
    readonly SDL_Window* window;
    readonly IPresenter presenter;
    readonly StopRequest stop;
    readonly bool paced;
    bool textInputOn;

    WindowHost(IGameLoop loop, StopRequest stop, SDL_Window* window, IPresenter presenter, bool paced)
    {
        this.loop = loop;
        this.stop = stop;
        this.window = window;
        this.presenter = presenter;
        this.paced = paced;
    }

    /// <summary>
    /// Opens the window and runs the loop until the window is closed, the process gets SIGTERM or SIGINT,
    /// or <see cref="IGameLoop.QuitRequested"/>; then calls <see cref="IGameLoop.Shutdown"/> once.
    /// Returns the process exit code: 0, or <see cref="ExitNoDisplay"/> after one line on stderr.
    /// </summary>
    /// <param name="forceCpu">Draw on the CPU even where OpenGL works.</param>
    public static int Run(IGameLoop loop, string title, SKImage? icon, bool forceCpu = false) =>
        Run(loop, title, icon, new WindowOptions { ForceCpu = forceCpu });

    /// <inheritdoc cref="Run(IGameLoop, string, SKImage?, bool)"/>
    public static int Run(IGameLoop loop, string title, SKImage? icon, WindowOptions options)
    {
        // Taken at once: a signal during start-up still ends the game through Shutdown.
        var stop = new StopRequest();
        using var term = StopRequest.Register(PosixSignal.SIGTERM, stop);
        using var interrupt = StopRequest.Register(PosixSignal.SIGINT, stop);
        // The handlers above end the game; SDL's own would race them.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        PreferX11WithoutWayland();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return NoDisplay(SdlError.Last);
        try
        {
            var opened = Open(loop, stop, title, icon, options, out var reason);
            return opened == null ? NoDisplay(reason) : opened.Loop();
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>
    /// SDL probes Wayland first, and libwayland complains on stderr where there is none: with no runtime folder
    /// it cannot be there, and with only an X11 display named it is the second choice.
    /// </summary>
    static void PreferX11WithoutWayland()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") != null)
            return;
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        bool waylandPossible =
            Path.IsPathRooted(wayland ?? "")
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"));
        if (!waylandPossible)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        else if (wayland == null && Environment.GetEnvironmentVariable("DISPLAY") != null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
    }

    static int NoDisplay(string reason)
    {
        Console.Error.WriteLine(
            $"Marrowvale needs a graphical display to run: {(reason.Length > 0 ? reason : "no video device")}"
        );
        return ExitNoDisplay;
    }

    int Loop()
    {
        var audio = AudioOut.Open(loop);
        bool shutDown = false;
        try
        {
            SDL_ShowWindow(window);
            double period = 1.0 / RefreshRate();
            // With working vsync the swap already waits; the limiter then only catches a vsync that does nothing.
            double minFrame = presenter.VSync ? period * 0.9 : period;
            // Unpaced, a frame starts as soon as the last one is shown, which is what a measurement of frames wants.
            long last = Stopwatch.GetTimestamp();
            while (!stop.IsSet && !loop.QuitRequested)
            {
                long frameStart = Stopwatch.GetTimestamp();
                PumpEvents();
                if (stop.IsSet)
                    break;
                SyncTextInput();
                long now = Stopwatch.GetTimestamp();
                loop.Advance(Stopwatch.GetElapsedTime(last, now).TotalSeconds);
                last = now;
                bool drawn = IsVisible();
                if (drawn)
                    presenter.Present(loop);
                if (paced)
                    Pace(frameStart, drawn ? minFrame : period);
            }
            audio?.Dispose();
            audio = null;
            shutDown = true;
            loop.Shutdown();
            return 0;
        }
        finally
        {
            audio?.Dispose();
            if (!shutDown)
                TryShutdown();
            if (textInputOn)
                SDL_StopTextInput(window);
            presenter.Dispose();
            SDL_DestroyWindow(window);
        }
    }

    /// <summary>The host itself failed: still let the game write what waits, then let the failure go on.</summary>
    void TryShutdown()
    {
        try
        {
            loop.Shutdown();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Marrowvale: saving at exit failed: {e.Message}");
        }
    }

    bool IsVisible() =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) == 0;

    void SyncTextInput()
    {
        bool wanted = loop.WantsText;
        if (wanted == textInputOn)
            return;
        textInputOn = wanted;
        if (wanted)
            SDL_StartTextInput(window);
        else
            SDL_StopTextInput(window);
    }

    static void Pace(long frameStart, double seconds)
    {
        double left = seconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0.0005)
            SDL_DelayNS((ulong)(left * 1e9));
    }

    double RefreshRate()
    {
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
        float hz = mode == null ? 0 : mode->refresh_rate;
        return hz is >= 30 and <= 500 ? hz : 60;
    }
}
