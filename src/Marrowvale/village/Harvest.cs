namespace Marrowvale;

/// <summary>How the harvests of a production building pile up and when the next one falls due.</summary>
public static class Harvest
{
    /// <summary>
    /// Harvests waiting <paramref name="elapsed"/> seconds after the due time: none before it, one within the first
    /// period, then one more for every whole period, at most <paramref name="limit"/>. A building without a period
    /// produces nothing.
    /// </summary>
    public static int Waiting(long elapsed, int period, int limit)
    {
        if (elapsed < 0 || period <= 0)
            return 0;
        if (elapsed < period)
            return 1;
        return (int)(Math.Min(elapsed / period, (long)limit - 1) + 1);
    }

    /// <summary>
    /// The due time after taking the harvests at <paramref name="now"/>: the first whole period after now counted
    /// from the old due time, so part of a period already grown carries over.
    /// </summary>
    public static int NextDue(int now, int oldDue, int period) =>
        Clamp((long)now + period - Math.Abs((long)now - oldDue) % period);

    /// <summary>The gold paid for <paramref name="count"/> harvests.</summary>
    public static int Gold(int count, int perHarvest) => Clamp((long)count * perHarvest);

    /// <summary>A sum or product that passes the 32-bit range stops at its end instead of wrapping round.</summary>
    public static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
