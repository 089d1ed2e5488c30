using System.Globalization;

namespace Marrowvale.Dev.Bench;

/// <summary>The figures of one run, worked out from its frames and memory samples; see docs/architecture.md.</summary>
static class BenchFigures
{
    static readonly string[] Screens = [BenchScript.Village, BenchScript.Fight8, BenchScript.Bag200];

    public static IEnumerable<(string Name, string Value)> Of(FrameLog log, BenchScript script, (int W, int H) surface)
    {
        yield return ("window", $"{surface.W}x{surface.H}");
        yield return ("frames", log.All.Count.ToString(CultureInfo.InvariantCulture));
        var floor = log.Median(BenchScript.Floor);
        yield return ("floor_ms", Ms(floor));
        yield return ("floor_end_ms", Ms(log.Median(BenchScript.FloorAtEnd)));

        string worst = Screens[0];
        foreach (var screen in Screens)
        {
            var rest = "rest:" + screen;
            yield return ($"{screen}_ms", Ms(log.Median(rest)));
            yield return ($"{screen}_p99_ms", Ms(log.Percentile(rest, 99)));
            // Where a frame's time goes: the step, the drawing calls, and showing it (flush, swap, events).
            yield return ($"{screen}_step_ms", Ms(log.Median(rest, f => f.StepSeconds)));
            yield return ($"{screen}_draw_ms", Ms(log.Median(rest, f => f.DrawSeconds)));
            yield return ($"{screen}_show_ms", Ms(log.Median(rest, f => f.Seconds - f.StepSeconds - f.DrawSeconds)));
            yield return ($"{screen}_step_bytes", Num(log.Of(rest).Average(f => (double)f.StepBytes), "0"));
            if (log.Median(rest) > log.Median("rest:" + worst))
                worst = screen;
        }
        var worstMedian = log.Median("rest:" + worst);
        yield return ("frame_ratio", Num(worstMedian / floor));
        yield return ("frame_ratio_screen", worst);
        yield return ("p99_ratio", Num(log.Percentile("rest:" + worst, 99) / worstMedian));

        var (openName, openFrames) = Worst(script.Openings, name => OpeningCost(log, name));
        yield return ("open_frames", Num(openFrames));
        yield return ("open_frames_screen", openName);

        var (againName, againRatio) = Worst(script.Openings, name => SlowestAgain(log, name));
        yield return ("first_frame_ratio", Num(againRatio));
        yield return ("first_frame_screen", againName);

        yield return ("memory_ratio", Num((double)script.AfterAll.Resident / script.AfterLaunch.Resident));
        yield return ("heap_ratio", Num((double)script.AfterAll.Heap / script.AfterLaunch.Heap));
        yield return ("resident_after_launch_mb", Mb(script.AfterLaunch.Resident));
        yield return ("resident_after_all_mb", Mb(script.AfterAll.Resident));

        yield return ("bytes_per_frame", Num(log.BytesPerFrame("rest:" + BenchScript.Village), "0"));

        yield return ("memory_growth", Num(Growth(script.AtEarlyArea.Resident, script.AtLastArea.Resident)));
        yield return ("heap_growth", Num(Growth(script.AtEarlyArea.Heap, script.AtLastArea.Heap)));
        // From the same point of the second pass on every area has been seen before: growth there is not content.
        if (script.AtSecondPass.Resident > 0)
        {
            yield return (
                "memory_growth_second_pass",
                Num(Growth(script.AtSecondPass.Resident, script.AtLastArea.Resident))
            );
            yield return ("heap_growth_second_pass", Num(Growth(script.AtSecondPass.Heap, script.AtLastArea.Heap)));
        }
        yield return ("title_wait_ms", Ms(script.TitleWait.TotalSeconds));
        yield return ("title_wait_frames", script.TitleFrames.ToString(CultureInfo.InvariantCulture));
        yield return ("bag_rows", script.BagRowsShown.ToString(CultureInfo.InvariantCulture));
        // Every opening, first and again, and the longest frame of the first: where an opening's time goes.
        foreach (var name in script.Openings)
        {
            var first = log.Of("open:" + name);
            yield return (
                $"open_{name}",
                $"{Num(OpeningCost(log, name))} in {first.Count} frames, longest {Ms(first.Max(f => f.Seconds))} ms, step {Ms(first.Sum(f => f.StepSeconds))} ms, again {Num(SlowestAgain(log, name))}"
            );
        }
        if (script.Skipped.Count > 0)
            yield return ("skipped", string.Join(",", script.Skipped));
    }

    /// <summary>A first opening in frames of its screen: the time from the frame that asks for it through the first
    /// frame that draws it, over the median frame of that screen at rest.</summary>
    public static double OpeningCost(FrameLog log, string name)
    {
        var frames = log.Of("open:" + name);
        return frames.Count == 0 ? double.NaN : frames.Sum(f => f.Seconds) / log.Median("rest:" + name);
    }

    /// <summary>The slowest frame of opening a screen again, over its median at rest.</summary>
    public static double SlowestAgain(FrameLog log, string name)
    {
        var frames = log.Of("again:" + name);
        return frames.Count == 0 ? double.NaN : frames.Max(f => f.Seconds) / log.Median("rest:" + name);
    }

    static (string Name, double Value) Worst(IEnumerable<string> names, Func<string, double> figure)
    {
        var best = ("none", double.NaN);
        foreach (var name in names)
        {
            var v = figure(name);
            if (!double.IsNaN(v) && (double.IsNaN(best.Item2) || v > best.Item2))
                best = (name, v);
        }
        return best;
    }

    /// <summary>Percent from the first to the second.</summary>
    public static double Growth(long from, long to) => from <= 0 ? double.NaN : (to - from) * 100.0 / from;

    static string Ms(double seconds) => Num(seconds * 1000, "0.00");

    static string Mb(long bytes) => Num(bytes / 1048576.0, "0.0");

    static string Num(double v, string format = "0.00") =>
        double.IsNaN(v) ? "none" : v.ToString(format, CultureInfo.InvariantCulture);
}
