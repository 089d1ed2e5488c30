/*
 * Turns the command line into options, launches and prepares a game, and lets a window play the
 * measuring script to its end. The loop built here advances that script one slice per frame and
 * fills the frame log, while the script keeps its own memory samples. Figures are worked out from
 * both only after the window has closed with code 0 and the script has completed. Bad arguments
 * give exit code 2, a missing picture or unfinished script gives 1, and a non-zero window code is
 * passed on.
 */
using System.Globalization;
using Marrowvale.Desktop;
using Marrowvale.Engine.Resources;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Bench;

/// <summary>
/// ./dev bench: plays a fixed script in the real window at 750 x 1334, unpaced, and prints its figures as name=value
/// lines, each speed as a ratio to a floor measured in the same window in the same run (a bare frame that draws one
/// full-screen picture), so that a busy or a fast machine gives the same figures.
/// </summary>
public static class BenchCommand
{
    public const string Usage =
        "  bench [--cpu] [--areas N] [--short]\n"
        + "                         measures frames, openings and memory in the real window (see docs/architecture.md);\n"
        + "                         --cpu draws without OpenGL, --short runs each part briefly";

    const int Width = 750,
        Height = 1334;

    /// <summary>
    /// Returns null for any argument it does not accept, which makes Run print the usage. Options
    /// are copied with each change, so --short and --areas combine in either order.
    /// </summary>
    internal static BenchOptions? Parse(string[] args)
    {
        var options = new BenchOptions();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--cpu":
                    options = options with { Cpu = true };
                    break;
                case "--short":
                    options = options with
                    {
                        Settings = options.Settings with { FloorFrames = 60, RestFrames = 120, SettleFrames = 10 },
                    };
                    break;
                // The count must be plain digits and at least 10, because the script takes its
                // early memory sample at area 10. "--areas 9" fails this guard, falls to the
                // default case and is refused.
                case "--areas"
                    when i + 1 < args.Length
                        && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                        && n >= BenchScript.EarlyArea:
                    options = options with { Settings = options.Settings with { Areas = n } };
                    i++;
                    break;
                default:
                    return null;
            }
        }
        return options;
    }

    public static int Run(string[] args)
    {
        if (Parse(args) is not { } options)
        {
            Console.Error.WriteLine("usage: dev" + Usage.TrimStart());
            return 2;
        }
        using var game = GameStarts.Launch(GameStart.Village30, seed: 1);
        BenchScript.Prepare(game);
        var backdrop = game.Do(() => ContentStore.Of(game.World).LoadSprite("Images/Village/backdrop"));
        // A missing sprite and a missing image both end as a null image, tested next.
        var floor = backdrop?.GetImage(1f, out var source) is { } image ? (image, source) : default;
        if (floor.image == null)
        {
            Console.Error.WriteLine("bench: the floor's picture is missing");
            return 1;
        }
        var log = new FrameLog();
        var script = new BenchScript(game, options.Settings);
        using var loop = new BenchLoop(game, floor.image, floor.source, log, script.Play);
        ContentWarmUp? warmUp = null;
        int code = WindowHost.Run(
            loop,
            "Marrowvale bench",
            null,
            new WindowOptions
            {
                ForceCpu = options.Cpu,
                Size = (Width, Height),
                Paced = false,
                Opened = (w, h) =>
                {
                    // Until this is set the script holds a completed task and would not wait at
                    // the title.
                    warmUp = ContentWarmUp.Start(game.World, w, h);
                    script.PicturesReady = warmUp.Done;
                },
            }
        );
        warmUp?.Dispose();
        if (code != 0)
            return code;
        // Tested before Completed, since a failed script is also incomplete and would be reported
        // as a closed window.
        if (loop.Failure != null)
        {
            Console.Error.WriteLine($"bench: the script failed: {loop.Failure.GetType().Name}: {loop.Failure.Message}");
            return 1;
        }
        if (!loop.Completed)
        {
            Console.Error.WriteLine("bench: the window was closed before the end; no figures");
            return 1;
        }
        // Second-pass growth appears only from 100 areas on: early area 10 plus one pass of 90.
        foreach (var (name, value) in BenchFigures.Of(log, script, loop.Surface))
            Console.WriteLine($"{name}={value}");
        return 0;
    }
}

sealed record BenchOptions
{
    public bool Cpu { get; init; }
    public BenchSettings Settings { get; init; } = new();
}
