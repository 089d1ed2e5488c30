/*
 * Checks how RechargeManager counts purchases per table row and works out from the count whether a
 * row may be bought again and how much jade it gives. The tests create a VillageGame first and
 * then go through the shared RechargeManager.Inst, so the counts they see belong to that game.
 * They look at the limits, the saved form of the counts and the split of the table into two lists.
 */
using Marrowvale;
using Marrowvale.Tests.Village;

namespace Marrowvale.Tests.Trade.Recharge;

public class RechargeManagerTests
{
    [Theory]
    // row, can buy before, jade of the first purchase, can buy after it, jade of the second, can buy after that
    [InlineData("1", true, 120, true, 60, true)] // unlimited, doubled once
    [InlineData("2", true, 600, false, 300, false)] // one purchase; a blank mark still doubles
    [InlineData("3", true, 100, true, 100, false)] // two purchases, never doubled
    [InlineData("4", false, 100, false, 50, false)] // never
    [InlineData("6", true, 0, false, 0, false)] // the advertisements, bought once
    [InlineData("9", false, 0, false, 0, false)] // not in the table
    public void Purchase_limits_and_the_doubled_first_purchase(
        string id,
        bool before,
        int firstJade,
        bool afterOne,
        int secondJade,
        bool afterTwo
    )
    {
        using var game = new VillageGame();
        var recharge = RechargeManager.Inst;
        // First-buy depends on the count alone: it is true even for row 9, which the table lacks,
        // and turns false after one AddBuyTime.
        Assert.True(recharge.IsFirstBuy(id));
        Assert.Equal(before, recharge.CanBuy(id));
        Assert.Equal(firstJade, recharge.GetBuyJade(id));
        recharge.AddBuyTime(id);
        Assert.False(recharge.IsFirstBuy(id));
        Assert.Equal(afterOne, recharge.CanBuy(id));
        // The amount is worked out apart from the limit: row 2 still reports 300 here although
        // CanBuy has just refused it.
        Assert.Equal(secondJade, recharge.GetBuyJade(id));
        recharge.AddBuyTime(id);
        Assert.Equal(afterTwo, recharge.CanBuy(id));
    }

    [Fact]
    public void The_counts_are_saved_as_one_member_per_bought_row_and_read_back()
    {
        using var game = new VillageGame();
        RechargeManager.Inst.AddBuyTime(1);
        // The number 1 and the text "1" reach the same count, hence a buyTime of 2 below.
        RechargeManager.Inst.AddBuyTime("1");
        RechargeManager.Inst.AddBuyTime("6");
        Assert.Equal("{\"1\":{\"buyTime\":2},\"6\":{\"buyTime\":1}}", game.Saved(DataKey.RECHARGE_DATA));

        game.Restart();
        Assert.False(RechargeManager.Inst.CanBuy(6));
        Assert.Equal(2, RechargeManager.Inst.rechargeMap["1"].buyTime);

        // At the top of the int range the count stays put instead of wrapping round to a negative
        // number.
        RechargeManager.Inst.rechargeMap["1"].buyTime = int.MaxValue;
        RechargeManager.Inst.AddBuyTime("1");
        Assert.Equal(int.MaxValue, RechargeManager.Inst.rechargeMap["1"].buyTime);
    }

    [Fact]
    public void The_advertisement_row_is_listed_apart_from_the_jade_packs()
    {
        using var game = new VillageGame();
        Assert.Equal(["6"], RechargeManager.Inst.GetRechargeList(true).Select(r => r.Key));
        Assert.Equal(["1", "2", "3", "4"], RechargeManager.Inst.GetRechargeList(false).Select(r => r.Key));
    }
}
