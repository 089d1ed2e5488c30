using Marrowvale;

namespace Marrowvale.Tests.Village;

public class HarvestTests
{
    [Theory]
    [InlineData(-1, 3600, 8, 0)] // not yet due
    [InlineData(0, 3600, 8, 1)] // due: one at once
    [InlineData(3599, 3600, 0, 1)] // within the first period one waits, whatever the limit
    [InlineData(3600, 3600, 8, 2)]
    [InlineData(5000, 3600, 8, 2)]
    [InlineData(40000, 3600, 8, 8)] // capped at the limit
    [InlineData(3600, 3600, 0, 0)]
    [InlineData(100, 0, 8, 0)] // no period, no production
    [InlineData(long.MaxValue, 1, int.MaxValue, int.MaxValue)]
    public void Harvests_pile_up_one_per_period_up_to_the_limit(long elapsed, int period, int limit, int waiting) =>
        Assert.Equal(waiting, Harvest.Waiting(elapsed, period, limit));

    [Theory]
    [InlineData(0, 0, 3600, 3600)] // taken the moment it fell due
    [InlineData(5000, 0, 3600, 7200)] // the part of a period already grown carries over
    [InlineData(40000, 0, 3600, 43200)]
    [InlineData(int.MaxValue - 10, 0, 3600, int.MaxValue)]
    public void The_next_harvest_stays_on_the_grid_of_periods(int now, int due, int period, int next) =>
        Assert.Equal(next, Harvest.NextDue(now, due, period));

    [Fact]
    public void Amounts_that_pass_32_bits_stop_at_the_largest_value()
    {
        Assert.Equal(int.MaxValue, Harvest.Gold(24, int.MaxValue / 10));
        Assert.Equal(int.MaxValue, BuildingManager.HeroStoneCap(int.MaxValue, 1));
    }

    [Theory]
    [InlineData(20, 0, 20)]
    [InlineData(20, 1, 10)]
    [InlineData(7, 1, 4)]
    [InlineData(7, 0, 7)]
    public void The_bought_speed_halves_the_hero_stone_step_rounding_up(int dt, int doubleSpeed, int step) =>
        Assert.Equal(step, BuildingManager.HeroStoneStep(dt, doubleSpeed));
}
