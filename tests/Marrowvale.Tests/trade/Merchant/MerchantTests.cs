/*
 * Tests the merchant's panel: prices, one sale per offer, the hourly restock and the restock by
 * advertisement. Merchant replaces the stock in BuildingManager with known offers and sets the
 * next restock an hour ahead, so prices and counts can be worked out by hand. A purchase goes from
 * the buy button through the confirmation dialog PanelBacthEquip, and only its sureBtn spends
 * anything. Time passes in two ways: Clock.Advance jumps the clock, and RunSeconds plays the
 * frames in which the panel notices.
 */
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Merchant;

public class MerchantTests
{
    const int Whetstone = 202015, // price 160
        Soup = 202010, // price 80
        Ore = 303006; // price 5

    /// <summary>The countdown just after a restock; the clock runs on with the frames.</summary>
    const string FullHour = "^距离下次进货:(01:00:00|00:59:5\\d)$";

    /// <summary>The village with a synthesis house whose stock is the given offers for the next hour.</summary>
    static TestGame Merchant(long gold, long jade, params (int id, int resType, int num)[] stock)
    {
        var game = ScreenGame.InVillage(gold, jade);
        game.Do(() =>
        {
            BuildingManager.Inst.GMCreateBuilding(16001);
            var selling = BuildingManager.Inst.sellingItems;
            // The stock is keyed by item id, so the offers of one test need different ids;
            // ToDictionary throws on a repeated one.
            selling.items = stock.ToDictionary(
                o => Inv.Str(o.id),
                o => new SellState(SellState.OnSale, o.resType, o.num)
            );
            // A full hour ahead, so that no restock replaces these offers unless a test moves the
            // clock.
            selling.refreshTime = TimeUtils.currTime() + BuildingManager.SellingRefreshSeconds;
        });
        // Opened last, so that the panel lists the offers set above.
        return game.Open(EnumUIType.PanelBuy);
    }

    static SellingItems Stock(TestGame game) => game.Do(() => BuildingManager.Inst.sellingItems);

    /// <summary>
    /// One jade stands for 1200 of the doubled price: 600 gives 1200 and costs 1, while 601 gives
    /// 1202 and costs 2. In gold the doubled price is only multiplied by the count, 500 × 2 × 2 =
    /// 2000.
    /// </summary>
    [Theory]
    // table price, currency, count, price asked
    [InlineData(500, 2, 2, 2)] // 1000 jade-units round up to 1, times 2
    [InlineData(500, 1, 2, 2000)]
    [InlineData(600, 2, 1, 1)] // exactly one unit
    [InlineData(601, 2, 1, 2)]
    [InlineData(0, 2, 2, 0)]
    public void Prices_are_twice_the_table_in_gold_or_in_whole_jade(int table, int resType, int num, int price) =>
        Assert.Equal(price, MerchantOffer.PriceOf(table, resType, num));

    [Fact]
    public void Each_offer_is_sold_once_at_the_price_on_its_row()
    {
        using var game = Merchant(1000, 5, (Whetstone, 1, 2), (Soup, 2, 2));
        // 160 doubled is 320, times 2 pieces.
        Assert.Equal("640G", game.Text("PanelBuy/item0/LangTextCost"));
        Assert.False(game.Shows("PanelBuy/item0/jadeImage"));
        // 80 doubled is 160, which rounds up to 1 jade, times 2 pieces.
        Assert.Equal("2", game.Text("PanelBuy/item1/LangTextCost"));
        Assert.True(game.Shows("PanelBuy/item1/jadeImage"));
        Assert.EndsWith("x2", game.Plain("PanelBuy/item0/LangTextName"));
        Assert.Equal("距离下次进货:01:00:00", game.Text("PanelBuy/TimeLangText"));

        // The first offer is selected on opening; the dialog asks its row's price.
        game.Tap("PanelBuy/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
        Assert.Equal("640G", game.Text("PanelBacthEquip/coinText"));
        game.Tap("PanelBacthEquip/sureBtn").RunSeconds(0.3f);
        // 1000 - 640 = 360, and both pieces arrive with the one purchase.
        Assert.Equal((360L, 2), (game.Gold(), game.Count(Whetstone)));
        Assert.Equal("已购买", game.Text("PanelBuy/item0/LangTextCost"));
        Assert.Equal(SellState.Bought, Stock(game).items![Inv.Str(Whetstone)].state);

        // The bought offer stays in its row and stays selected, so this press is answered by a
        // toast and no dialog.
        game.Tap("PanelBuy/AALangButtonSure");
        Assert.True(game.Toasted("你已购买过了。"));
        Assert.False(game.IsOpen(EnumUIType.PanelBacthEquip));

        // The jade offer: the whole count for the price shown, once.
        game.Tap("PanelBuy/item1/LangBgButton").Tap("PanelBuy/AALangButtonSure");
        game.WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
        Assert.Equal("2", game.Text("PanelBacthEquip/coinText"));
        game.Tap("PanelBacthEquip/sureBtn").RunSeconds(0.3f);
        // 5 - 2 = 3 jade; the gold is untouched.
        Assert.Equal((3L, 2, 360L), (game.Jade(), game.Count(Soup), game.Gold()));
        Assert.Equal(1, game.Do(() => game.Panel<PanelBuy>().selectIndex));
    }

    [Fact]
    public void Two_confirms_before_the_dialog_has_gone_buy_once()
    {
        using var game = Merchant(1000, 0, (Ore, 1, 1));
        game.Tap("PanelBuy/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
        game.DoubleTap("PanelBacthEquip/sureBtn");
        // The ore costs 5 × 2 = 10; a second purchase would have left 980 and two pieces.
        Assert.Equal((990L, 1), (game.Gold(), game.Count(Ore)));
    }

    [Fact]
    public void A_restock_while_the_dialog_is_open_still_sells_what_was_shown_at_its_price()
    {
        using var game = Merchant(1000, 0, (Whetstone, 1, 1));
        // The number is read now because the restock moves refreshTime on.
        var before = Stock(game).refreshTime;
        game.Tap("PanelBuy/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
        Assert.Equal("320G", game.Text("PanelBacthEquip/coinText"));

        // The hour runs out behind the dialog: the stock is drawn anew within a second.
        game.Clock.Advance(TimeSpan.FromSeconds(BuildingManager.SellingRefreshSeconds + 1));
        // The clock jump alone redraws nothing; these frames give the panel time to see that the
        // hour is over.
        game.RunSeconds(1.2f);
        Assert.True(Stock(game).refreshTime > before);
        Assert.Matches(FullHour, game.Text("PanelBuy/TimeLangText"));
        var redrawn = game.Do(() => Stock(game).items!.Keys.ToArray());
        Assert.Equal(redrawn, game.Do(() => game.Panel<PanelBuy>().list.Select(o => Inv.Str(o.Id)).ToArray()));

        // Counted just before the confirm, so that only this purchase makes the difference.
        var held = game.Count(Whetstone);
        game.Tap("PanelBacthEquip/sureBtn").RunSeconds(0.3f);
        // 1000 - 320 = 680: the dialog sells the offer it was opened with, whatever the new stock
        // holds.
        Assert.Equal((680L, held + 1), (game.Gold(), game.Count(Whetstone)));
        // The new offers are all still for sale.
        Assert.All(Stock(game).items!.Values, e => Assert.Equal(SellState.OnSale, e.state));
    }

    [Fact]
    public void An_advertisement_restocks_at_once()
    {
        using var game = Merchant(0, 0, (Whetstone, 1, 1));
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        game.RunSeconds(1.1f);
        // 40 minutes are left; the pattern allows for the seconds used by the frames.
        Assert.Matches("^距离下次进货:00:(39:5\\d|40:00)$", game.Text("PanelBuy/TimeLangText"));
        // The reference is kept because a restock puts a new dictionary in place; comparing
        // contents could fail if the same goods were drawn again.
        var old = game.Do(() => Stock(game).items);
        game.Tap("PanelBuy/adBtn").Step();
        Assert.NotSame(old, game.Do(() => Stock(game).items));
        Assert.Matches(FullHour, game.Text("PanelBuy/TimeLangText"));
        Assert.Equal(game.Do(() => Stock(game).items!.Count), game.Do(() => game.Panel<PanelBuy>().list.Count));
    }

    [Fact]
    public void With_nothing_in_stock_the_buy_button_asks_for_a_choice()
    {
        // No synthesis house: nothing is ever drawn, and the countdown stays at zero.
        using var game = ScreenGame.InVillage(1000).Open(EnumUIType.PanelBuy);
        Assert.Empty(game.Do(() => game.Panel<PanelBuy>().list));
        Assert.True(game.Shows("PanelBuy/LangTextEmpty"));
        // Longer than a second, so that the countdown has had a chance to change.
        game.RunSeconds(1.1f);
        Assert.Equal("距离下次进货:00:00:00", game.Text("PanelBuy/TimeLangText"));
        game.Tap("PanelBuy/AALangButtonSure");
        Assert.True(game.Toasted("请先选择一个要购买的产品吧。"));
        Assert.False(game.IsOpen(EnumUIType.PanelBacthEquip));
        Assert.Equal(1000, game.Gold());
    }
}
