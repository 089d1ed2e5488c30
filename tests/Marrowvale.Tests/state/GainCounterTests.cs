namespace Marrowvale.Tests.State;

/// <summary>What a gain of goods or currency feeds: the coin achievement and the item targets, each once.</summary>
public class GainCounterTests
{
    static StateGame Game()
    {
        var game = new StateGame();
        game.Table(
            "target_config",
            ["id", "level", "type", "targetId", "num", "des"],
            new()
            {
                ["1"] = ["1", "1", "1", "2", "500", "收集：钻石"],
                ["2"] = ["2", "1", "1", "3001", "9", "收集：草药"],
                ["3"] = ["3", "1", "1", "101002", "2", "收集：烧火棍"],
            }
        );
        game.Start();
        TargetManager.Inst.GetTargetListByRoleLevel(); // the needs of this run
        return game;
    }

    static (int coin, int jade, int herb, int sword) Counters()
    {
        var t = TargetManager.Inst;
        return (
            AchieveManager.Inst.GetFinishTime(AchieveType.Coin),
            t.GetCurrentTime(1),
            t.GetCurrentTime(2),
            t.GetCurrentTime(3)
        );
    }

    [Fact]
    public void A_new_game_counts_its_starting_coins_toward_the_coin_achievement()
    {
        using var game = Game();
        Assert.Equal((300, 0, 0, 0), Counters());
    }

    [Fact]
    public void Each_gain_counts_once_and_spends_and_refusals_count_nothing()
    {
        using var game = Game();
        var store = ItemManager.Inst;
        AchieveManager.Inst.RestAchieveDict();

        TreasManager.changeResByType(ITEM.ID_RES_JADE, 40, false);
        Assert.Equal((40, 40, 0, 0), Counters());
        // Through the item store a currency gain reaches the target once, not once in each store.
        Assert.True(store.ChangeItemById(ITEM.ID_RES_JADE, 5));
        Assert.Equal((45, 45, 0, 0), Counters());
        // Given as from an item, the currency store leaves the targets to the item store.
        TreasManager.changeResByType(ITEM.ID_RES_JADE, 7, false, true);
        Assert.Equal((52, 45, 0, 0), Counters());
        TreasManager.changeResByType(ITEM.ID_RES_JADE, -30, false);
        Assert.True(store.ChangeItemById(ITEM.ID_RES_COIN, -30));
        Assert.Equal((52, 45, 0, 0), Counters());

        Assert.True(store.ChangeItemById(StateGame.Herb, 3));
        Assert.True(store.ChangeItemById(StateGame.FireSword, 2));
        Assert.Equal((52, 45, 3, 2), Counters());
        Assert.False(store.ChangeItemById(StateGame.Herb, -10));
        Assert.True(store.ChangeItemById(StateGame.Herb, -1));
        Assert.True(store.ChangeItemById(StateGame.FireSword, -1));
        Assert.False(store.ChangeItemById(999999, 4)); // no such goods
        Assert.Equal((52, 45, 3, 2), Counters());
    }
}
