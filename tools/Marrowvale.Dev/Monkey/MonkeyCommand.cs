/*
 * Turns the command line into a range of seeds and plays each one as a `MonkeyRun` of its own.
 * `Run` reads the options and passes them to `Play`, which starts a task per seed, limits how many
 * play at once and collects the results in seed order. Each result becomes one line from
 * `Summary`, and a failed one is followed by `Report`, with its last actions, its log and a
 * command to repeat it.
 */
using System.Globalization;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Monkey;

/// <summary>
/// ./dev monkey: plays seeds 1..N (from --first on) with random taps, several at a time, and prints one line per
/// seed in seed order; a failure prints what happened and the command ends with 1.
/// </summary>
public static class MonkeyCommand
{
    public const string Usage =
        "  monkey --seeds N [--taps T] [--from STATE] [--first S] [--jobs J] [--shots DIR] [--trace]\n"
        + "                         random taps on the real game; STATE: fresh, village8, chapter1, village30,\n"
        + "                         village35, trade, beforecompanions or tutorial (by default each seed takes the\n"
        + "                         next in turn; trade opens a trade screen, one per seed in turn; tutorial taps\n"
        + "                         mostly what the tutorial shows); DIR gets a picture of each failure;\n"
        + "                         --trace prints every change of scene and open panels";

    /// <summary>
    /// Returns 2 for a bad command line, else what `Play` returns: 0 without failures, 1 with some.
    /// </summary>
    public static int Run(string[] args)
    {
        int seeds = 0,
            taps = 1500,
            first = 1,
            jobs = Environment.ProcessorCount;
        GameStart? from = null;
        string? shots = null;
        var trace = false;
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the option is the last argument; options that need a value then reach the
            // default case and the usage text.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--trace":
                    trace = true;
                    // This switch has no value, so `continue` passes over the extra step at the
                    // end of the loop, which would swallow the next option.
                    continue;
                case "--seeds" when Arguments.Count(value) is { } n:
                    seeds = n;
                    break;
                case "--taps" when Arguments.Count(value) is { } n:
                    taps = n;
                    break;
                case "--first" when Arguments.Count(value, 0) is { } n:
                    first = n;
                    break;
                case "--jobs" when Arguments.Count(value) is { } n:
                    jobs = n;
                    break;
                case "--shots" when value != null:
                    shots = value;
                    break;
                case "--from" when value != null && GameStarts.Parse(value) is { } s:
                    from = s;
                    break;
                default:
                    Console.Error.WriteLine($"monkey: unknown or bad argument {args[i]} {value}");
                    Console.Error.WriteLine("usage: dev " + Usage.TrimStart());
                    return 2;
            }
            // Steps over the value that the option has just used.
            i++;
        }
        // Still 0 when `--seeds` was not given, as it has no default.
        if (seeds == 0)
        {
            Console.Error.WriteLine("usage: dev " + Usage.TrimStart());
            return 2;
        }
        // A first seed of 5 with 3 seeds plays 5, 6 and 7.
        return Play(Enumerable.Range(first, seeds).ToArray(), taps, from, jobs, shots, trace);
    }

    static int Play(int[] seeds, int taps, GameStart? from, int jobs, string? shots, bool trace)
    {
        using var slots = new SemaphoreSlim(jobs);
        var runs = seeds
            .Select(seed =>
                Task.Run(() =>
                {
                    // Playing is synchronous, so a seed occupies its thread from here until its
                    // game ends.
                    slots.Wait();
                    try
                    {
                        // Without `--from` the start follows from the seed alone, so a seed gets
                        // the same one whichever range it is played in.
                        var start = from ?? GameStarts.All[(seed - 1) % GameStarts.All.Count];
                        // Trace lines go to standard error, apart from the summaries, and those of
                        // seeds playing together can interleave.
                        return new MonkeyRun(seed, start, taps, shots, trace ? Console.Error.WriteLine : null).Play();
                    }
                    finally
                    {
                        slots.Release();
                    }
                })
            )
            .ToArray();
        int failures = 0;
        long tapped = 0;
        foreach (var run in runs)
        {
            // Blocks until this seed is done; later seeds that finish sooner wait to be printed.
            var r = run.Result;
            tapped += r.Taps;
            Console.WriteLine(Summary(r));
            if (r.Failure != null)
            {
                failures++;
                Report(r);
            }
        }
        Console.WriteLine($"monkey: {seeds.Length} seeds, {tapped} taps, {failures} failures");
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Frames are counted as 60 to the second, so 5430 frames print as 90.5 s. The state is padded
    /// to 16 hexadecimal digits, which makes two runs easy to compare.
    /// </summary>
    static string Summary(MonkeyResult r) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"seed {r.Seed} ({GameStarts.Name(r.Start)}): {(r.Failure == null ? "ok" : "FAILED")}, {r.Taps} taps, "
                + $"{r.Frames / 60f:0.0} s, reached {r.Seen.Count} scenes and panels, in {Or(r.Scene)} [{Or(r.Panels)}], coins {r.Coins}, state {r.State:x16}"
        );

    /// <summary>
    /// Keeps an empty scene or panel list visible in the summary.
    /// </summary>
    static string Or(string text) => text.Length == 0 ? "none" : text;

    static void Report(MonkeyResult r)
    {
        var o = Console.Out;
        o.WriteLine($"  seed {r.Seed} failed after {r.Taps} taps: {r.Failure}");
        // The start is named outright, so the repeat does not depend on the turn order. The tap
        // limit is one above the count reached: a failure after 37 taps gives `--taps 38`, so the
        // limit does not end the repeat at 37.
        o.WriteLine(
            $"  reproduce: ./dev monkey --seeds 1 --first {r.Seed} --from {GameStarts.Name(r.Start)} --taps {r.Taps + 1}"
        );
        o.WriteLine("  last actions:");
        foreach (var a in r.LastActions)
            o.WriteLine("    " + a);
        o.WriteLine("  last log lines:");
        foreach (var l in r.LastLog)
            o.WriteLine("    " + l);
    }
}
