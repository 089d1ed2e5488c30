/*
 * Checks weighted picking and dice rolls: Walk is tested with a fixed roll so its result is exact,
 * while Index, Percent and Between are tested by repeated or edge-case calls.
 */
namespace Marrowvale.Tests.Adventure;

public class WeightedDrawTests
{
    [Theory]
    [InlineData(new[] { 3, 1 }, 1, 0)]
    [InlineData(new[] { 3, 1 }, 3, 0)]
    [InlineData(new[] { 3, 1 }, 4, 1)]
    [InlineData(new[] { 0, 2 }, 1, 1)] // a weight of 0 is never landed on
    [InlineData(new[] { 2, 0, 1 }, 3, 2)]
    [InlineData(new[] { 2, -5, 1 }, 3, 2)] // a negative weight counts 0
    [InlineData(new[] { 3, 1 }, 5, -1)]
    public void A_draw_lands_on_the_first_candidate_whose_running_total_reaches_it(int[] weights, int b, int index) =>
        Assert.Equal(index, WeightedDraw.Walk(weights, b));

    [Fact]
    public void Draws_follow_the_weights_and_nothing_is_drawn_without_weight()
    {
        using var game = new AdventureGame();
        var counts = new int[3];
        for (var i = 0; i < 4000; i++)
            counts[WeightedDraw.Index([3, 0, 1])]++;
        Assert.Equal(0, counts[1]);
        // Weights 3 and 1 give index 0 an expected share of 3/4. Over 4000 draws the standard
        // deviation is about 0.007, so the 0.03 margin rarely fails by chance.
        Assert.InRange(counts[0] / 4000.0, 0.72, 0.78);
        Assert.Equal(-1, WeightedDraw.Index([0, 0]));
        Assert.Equal(-1, WeightedDraw.Index([]));
    }

    [Fact]
    public void Rolls_include_both_ends()
    {
        using var game = new AdventureGame();
        // With 2000 even rolls, a given value is missed with a chance of 0.99^2000, about two in a
        // billion.
        var seen = Enumerable.Range(0, 2000).Select(_ => WeightedDraw.Percent()).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 100).ToHashSet(), seen);
        Assert.Equal(1, WeightedDraw.Between(1, 1));
    }
}
