namespace Marrowvale.Dev.Bench;

/// <summary>
/// One frame as the window showed it: what it was part of, how long it took, what it allocated, and of its time the
/// game's step and the drawing calls (the rest is showing it: the drawing's flush, the swap and the window's events).
/// </summary>
readonly record struct FrameRecord(
    string Tag,
    double Seconds,
    long Bytes,
    double StepSeconds = 0,
    double DrawSeconds = 0,
    long StepBytes = 0
);

/// <summary>
/// The frames of a run under their tags. A frame's time runs from the start of its step to the start of the next
/// one, so it holds the step, the drawing and the showing on the window; the bytes are those its thread allocated.
/// </summary>
sealed class FrameLog
{
    // Room for a whole run from the start: growing the list would count as the game's allocation.
    readonly List<FrameRecord> frames = new(16384);

    public void Add(FrameRecord frame) => frames.Add(frame);

    public IReadOnlyList<FrameRecord> All => frames;

    /// <summary>The frames of one tag, in order; each run of a tag is one opening or one stretch of rest.</summary>
    public IReadOnlyList<FrameRecord> Of(string tag) => frames.Where(f => f.Tag == tag).ToList();

    public double Median(string tag) => Percentile(Of(tag).Select(f => f.Seconds).ToList(), 50);

    public double Percentile(string tag, double p) => Percentile(Of(tag).Select(f => f.Seconds).ToList(), p);

    /// <summary>The median of one part of a tag's frames.</summary>
    public double Median(string tag, Func<FrameRecord, double> part) => Percentile(Of(tag).Select(part).ToList(), 50);

    /// <summary>Allocated bytes per frame over a tag's frames.</summary>
    public double BytesPerFrame(string tag)
    {
        var of = Of(tag);
        return of.Count == 0 ? double.NaN : of.Average(f => (double)f.Bytes);
    }

    /// <summary>
    /// The p-th percentile of the values by the nearest rank: the smallest value with at least p percent of the
    /// values at or below it. NaN when there are none.
    /// </summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(p / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
