/*
 * Checks the treasure hunt panel: what a dig costs, what it grants and how often each row of the
 * hunt table comes out. Hunt writes both design tables before opening the panel, which takes its
 * costs from the shop table and its prizes and rates from the hunt table. Most tests dig through
 * the button and so pay; the one on rates calls TanBao directly and skips the payment.
 */
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Shop;

public class TreasureHuntTests
{
    const int Stew = 202010,
        Whetstone = 202015;

    static readonly string[] HuntColumns = ["id", "rate", "goodsId", "num"];

    /// <summary>The hunt over rows of rates, each granting one stew, whetstone or 100 gold in turn, at 10 jade a dig
    /// unless the shop table says otherwise.</summary>
    static TestGame Hunt(long jade, int[] rates, params string[][] shopRows)
    {
        // The position picks the prize, so rates of [0, 5] make a stew that cannot come out and a
        // whetstone that must. A fourth row is a stew again.
        int[] goods = [Stew, Whetstone, ITEM.ID_RES_COIN];
        var rows = rates
            .Select(
                (rate, i) => new[] { Inv.Str(i + 1), Inv.Str(rate), Inv.Str(goods[i % 3]), i % 3 == 2 ? "100" : "1" }
            )
            .ToArray();
        // An empty list selects the usual cost row; a test that wants no cost row has to pass some
        // other row.
        shopRows =
            shopRows.Length > 0
                ? shopRows
                :
                [
                    ["6", "1", "2", "10", "1", "探宝一次", "", "3"],
                ];
        return ShopGame
            .InVillage(0, jade)
            .Table(ConfigList.tanbao_config, HuntColumns, rows)
            .Table(ConfigList.shop_config, ShopGame.ShopColumns, shopRows)
            .Open(EnumUIType.PanelShopSp);
    }

    [Fact]
    public void Without_cost_rows_a_dig_costs_100_jade_and_the_second_button_800()
    {
        // This row has buyType 1 and is an ordinary sale, so the hunt finds no cost and falls back
        // to its defaults. One dig then leaves 150 - 100 = 50 jade.
        using var game = Hunt(150, [1], ["1", Inv.Str(Stew), "1", "160", "1", "奶奶的炖汤", "", "1"]);
        Assert.Equal(("100", "800"), (game.Text("PanelShopSp/LblCostNum1"), game.Text("PanelShopSp/LblCostNum2")));
        game.Tap("PanelShopSp/BtnTs").RunSeconds(0.2f);
        Assert.Equal((50L, 1), (game.Jade(), game.Count(Stew)));
    }

    [Fact]
    public void The_last_cost_row_of_each_kind_wins_and_the_second_button_changes_nothing()
    {
        // A buyType of 3 prices the dig and 4 the second button. Row 2 overrides row 1 in both
        // price and currency, making the dig 20 gold instead of 30 jade.
        using var game = Hunt(
            500,
            [1],
            ["1", "1", "2", "30", "1", "", "", "3"],
            ["2", "1", "1", "20", "1", "", "", "3"],
            ["3", "1", "2", "250", "1", "", "", "4"]
        );
        Assert.Equal(("20", "250"), (game.Text("PanelShopSp/LblCostNum1"), game.Text("PanelShopSp/LblCostNum2")));
        game.Tap("PanelShopSp/BtnXy").RunSeconds(0.2f);
        Assert.Equal((500L, 0L, 0), (game.Jade(), game.Gold(), game.Count(Stew)));
        // The dig is paid in gold now, and there is none.
        game.Tap("PanelShopSp/BtnTs").RunSeconds(0.2f);
        Assert.Equal((0L, 0), (game.Gold(), game.Count(Stew)));
        Assert.True(game.Toasted("不足"));
    }

    [Fact]
    public void A_dig_pays_with_the_spend_toast_and_then_grants_with_the_gain_toast()
    {
        using var game = Hunt(10, [0, 5]);
        var before = game.Toasts().Count;
        game.Tap("PanelShopSp/BtnTs").RunSeconds(0.2f);
        var toasts = game.Toasts().Skip(before).ToList();
        Assert.Equal(2, toasts.Count);
        Assert.Contains("消耗", toasts[0]);
        Assert.Contains("获得了:", toasts[1]);
        // The 10 jade cover exactly one dig, so paying down to zero is allowed.
        Assert.Equal((0L, 0, 1), (game.Jade(), game.Count(Stew), game.Count(Whetstone)));
    }

    [Theory]
    [InlineData(new[] { 0, 0 })]
    [InlineData(new int[0])]
    public void A_hunt_with_nothing_to_give_takes_nothing(int[] rates)
    {
        using var game = Hunt(30, rates);
        // With no weight to draw from, the hunt must find out before it charges; the 30 jade would
        // have paid for three digs.
        game.Tap("PanelShopSp/BtnTs").RunSeconds(0.2f);
        Assert.Equal((30L, 0L, 0, 0), (game.Jade(), game.Gold(), game.Count(Stew), game.Count(Whetstone)));
        Assert.True(game.Toasted("宝藏还没埋好，这次不收钱。"));
    }

    [Fact]
    public void Rows_come_out_by_their_rates_and_a_row_of_rate_zero_never()
    {
        // There is no jade at all, yet 300 calls succeed, because TanBao only draws and grants.
        using var game = Hunt(0, [1, 1, 1, 0]);
        var (stew, whetstone, gold) = game.Do(() =>
        {
            var hunt = game.Panel<PanelShopSp>();
            for (var i = 0; i < 300; i++)
                hunt.TanBao();
            // Each gold prize is 100 coins, so dividing turns the balance back into a number of
            // draws.
            return (
                ItemManager.Inst.GetNumById(Stew),
                ItemManager.Inst.GetNumById(Whetstone),
                TreasManager.getResByType(ITEM.ID_RES_COIN) / 100
            );
        });
        // Each draw grants one prize, so the three counts add up to the number of calls. The row
        // of rate zero also grants stew: if it were drawn like the others, stew would come to
        // about 150 and leave the range around the expected 100.
        Assert.Equal(300L, stew + whetstone + gold);
        // Each of the three about a third of the time, the last weighted row included.
        Assert.All(new long[] { stew, whetstone, gold }, n => Assert.InRange(n, 70, 130));
    }
}
