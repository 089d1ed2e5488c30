using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The one weighted draw of the adventure: b is drawn from 1 to the sum of the weights, and the first candidate at
/// which the running total reaches b is taken. A candidate of weight 0 is never taken; with no weight at all nothing
/// is. The percent rolls share the world's dice with it.
/// </summary>
public static class WeightedDraw
{
    /// <summary>A weight cell: its integer, 0 when it is not one. A negative cell counts 0 too, so that it can
    /// neither be drawn nor shift the others.</summary>
    public static int Weight(string? cell) => Math.Max(0, Inv.Int(cell));

    /// <summary>The index that a draw of <paramref name="b"/> lands on, or -1 when b lies beyond the total.</summary>
    public static int Walk(IReadOnlyList<int> weights, int b)
    {
        var total = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            total += Math.Max(0, weights[i]);
            if (total >= b && weights[i] > 0)
                return i;
        }
        return -1;
    }

    /// <summary>The index of the drawn candidate, or -1 when the weights add up to 0.</summary>
    public static int Index(IReadOnlyList<int> weights)
    {
        var sum = 0;
        foreach (var w in weights)
            sum += Math.Max(0, w);
        if (sum <= 0)
            return -1;
        return Walk(weights, Between(1, sum));
    }

    /// <summary>The drawn candidate, or none when the weights add up to 0.</summary>
    public static T? Pick<T>(IReadOnlyList<T> candidates, Func<T, int> weight)
        where T : class
    {
        var i = Index(candidates.Select(weight).ToArray());
        return i < 0 ? null : candidates[i];
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static int Between(int min, int max) => World.Current.Dice.Range(min, max + 1);

    /// <summary>A percent roll: 1 to 100.</summary>
    public static int Percent() => Between(1, 100);
}
