/*
 * Pins the damage formulas of PlayerManager to exact whole numbers. The theories pass the random
 * roll in as an argument, from 0 for the weakest blow to 1 for the strongest, so each result can
 * be worked out by hand. The last test lets the game draw its own rolls and checks which results
 * turn up.
 */
namespace Marrowvale.Tests.State;

public class CombatFormulaTests
{
    [Theory]
    // attack, defence, roll: x = atk - def/2, between 0.9x and 1.1x, rounded down, at least 1
    [InlineData(12, 5, 0f, 9)]
    [InlineData(12, 5, 0.5f, 10)]
    [InlineData(12, 5, 1f, 11)]
    [InlineData(12, 5, 0.999f, 10)]
    [InlineData(12, 6, 0f, 8)] // half of an even defence
    [InlineData(12, 7, 0f, 8)] // half drops the fraction
    [InlineData(3, 7, 0.5f, 1)] // attack below half the defence
    [InlineData(3, 40, 1f, 1)] // a negative base
    public void The_monster_blow_varies_ten_percent_and_is_at_least_one(int atk, int def, float roll, int damage) =>
        Assert.Equal(damage, PlayerManager.MonsterBlow(atk, def, roll));

    /// <summary>
    /// The varied blow is cut to a whole number before the element is applied, and the product is
    /// cut again. In the fifth case 18.7 becomes 18 and 13.5 becomes 13; without the first cut
    /// 14.025 would give 14.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 7, 0f, 0f, 15)] // a = 17: 15.3
    [InlineData(20, 0, 7, 0f, 1f, 18)] // 18.7
    [InlineData(20, 9, 7, 0f, 0f, 23)] // follower along: a = 26, 23.4
    [InlineData(20, 0, 7, 0.5f, 0f, 22)] // 1.5 x 15
    [InlineData(20, 0, 7, -0.25f, 1f, 13)] // 0.75 x 18 = 13.5
    [InlineData(5, 0, 30, 0.5f, 1f, 1)] // defence beyond twice the attack
    public void The_hero_blow_adds_the_follower_and_the_element(
        int atk,
        int follower,
        int def,
        float e,
        float roll,
        int damage
    ) => Assert.Equal(damage, PlayerManager.HeroBlow(atk, follower, def, e, roll));

    /// <summary>
    /// Defence counts for less here than in the other blows: 10 takes off 2 and 7 takes off 1. With
    /// no roll, equal input gives equal damage.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 0.5f, 42)] // 1.5 x (30 - 2)
    [InlineData(30, 10, 0f, 28)]
    [InlineData(10, 7, -0.25f, 6)] // 0.75 x 9 = 6.75 cut to 6
    [InlineData(2, 40, 0f, 1)]
    public void The_tool_blow_has_no_variation(int atk, int def, float e, int damage) =>
        Assert.Equal(damage, PlayerManager.ToolBlow(atk, def, e));

    /// <summary>
    /// Here the half keeps its fraction: dropping it would turn the first case into 10 - 1 = 9.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 8)] // 10 - 1.5 = 8.5
    [InlineData(10, 4, 8)]
    [InlineData(2, 9, 1)]
    public void The_confused_blow_halves_defence_exactly(int atk, int def, int damage) =>
        Assert.Equal(damage, PlayerManager.ConfusedBlow(atk, def));

    /// <summary>
    /// A follower that cannot strike adds 0, which leaves the sum in the hero blow unchanged.
    /// </summary>
    [Theory]
    [InlineData(true, true, 5, 9, false, 9)]
    [InlineData(true, true, 5, 9, true, 18)]
    [InlineData(true, false, 5, 9, true, 0)] // not taken along
    [InlineData(true, true, 0, 9, false, 0)] // no energy
    [InlineData(false, true, 5, 9, false, 0)] // locked
    public void The_follower_strikes_along_only_when_it_can(
        bool open,
        bool along,
        int energy,
        int atk,
        bool doubled,
        int added
    ) => Assert.Equal(added, PlayerManager.FollowerAttack(open, along, energy, atk, doubled));

    [Fact]
    public void Drawn_blows_stay_within_their_bounds()
    {
        using var game = new StateGame();
        var hero = new PlayerData
        {
            id = 101,
            atk = 20,
            def = 5,
        };
        var monster = new MonsterData { atk = 12, def = 7 };
        var monsterBlows = Enumerable
            .Range(0, 400)
            .Select(_ => PlayerManager.GetMonsterDamage(hero, monster))
            .ToHashSet();
        var heroBlows = Enumerable.Range(0, 400).Select(_ => PlayerManager.GetHeroDamage(hero, monster)).ToHashSet();
        // The base is 12 - 2 = 10. The upper bound 11 needs a roll of exactly 1, so 400 draws are
        // expected to show just 9 and 10.
        Assert.Equal([9, 10], monsterBlows.Order());
        // The base is 20 - 3 = 17, which runs from 15.3 to 18.7; each of the four whole numbers
        // has to turn up at least once.
        Assert.Equal([15, 16, 17, 18], heroBlows.Order());
        Assert.Contains(
            game.Log,
            l => l.Contains("---MonsterDamage----monsterData.atk = 12 playerData.def = 5 damge = ")
        );
    }
}
