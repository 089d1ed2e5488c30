/*
 * Drives the recharge panel by taps, from the exchange of jade for gold to the packs and the
 * removal of advertisements. Recharge starts a village with 100 gold, sets the server switch and
 * only then opens the panel, because the switch decides which tabs and buttons show. Each test
 * then reads the balances and labels after its taps, and later steps build on the balances that
 * earlier ones left.
 */
using Corvane;
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Recharge;

public class RechargeTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The 100 gold set here is part of the
    /// sums below: 100 + 500 gives the 600 asserted after one exchange.
    /// </summary>
    static TestGame Recharge(long jade, bool serverSwitch)
    {
        var game = ScreenGame.InVillage(100, jade);
        game.Do(() => NATIVE_CONFIG.openRecharge = serverSwitch);
        return game.Open(EnumUIType.PanelRecharge);
    }

    /// <summary>
    /// Taps a buy button and waits until the confirm dialog is open, plus 0.4 seconds more, before
    /// the caller taps inside it.
    /// </summary>
    static TestGame Confirm(TestGame game, string button)
    {
        game.Tap(button).WaitForPanel(EnumUIType.PanelConfirm).RunSeconds(0.4f);
        return game;
    }

    [Fact]
    public void Jade_buys_gold_at_a_hundred_to_one_when_it_is_there()
    {
        using var game = Recharge(54, serverSwitch: false);
        // Without the server's switch only the exchange is reachable.
        Assert.False(game.Shows("PanelRecharge/TabBtn_1") || game.Shows("PanelRecharge/TabBtn_3"));
        Assert.False(game.Shows("PanelRecharge/AALangButtonSure"));
        Assert.True(game.Shows("PanelRecharge/ScrollViewCoin") && !game.Shows("PanelRecharge/ScrollView"));
        Assert.Empty(game.Do(() => game.Panel<PanelRecharge>().list));
        Assert.Equal(
            ("500G", "5"),
            (game.Text("ScrollViewCoin/item0/LangTextGetCoin"), game.Text("ScrollViewCoin/item0/LangTextRMB"))
        );
        Assert.Equal("5000G", game.Text("ScrollViewCoin/item1/LangTextGetCoin"));
        Assert.True(game.Do(() => PanelRecharge.showing));

        Confirm(game, "ScrollViewCoin/item0/BuyBtn");
        Assert.Equal("确定花费5钻石\n购买500G金币吗？", game.Plain("PanelConfirm/infoText"));
        // Two presses before the dialog has gone exchange once.
        game.DoubleTap("PanelConfirm/sureBtn");
        // One exchange takes 5 of 54 jade and adds 500 gold to 100; a second one would have left
        // 44 and 1100.
        Assert.Equal((49L, 600L), (game.Jade(), game.Gold()));
        Assert.True(game.Toasted("获得了"));

        // A cancelled exchange and one the jade does not cover change nothing.
        Confirm(game, "ScrollViewCoin/item1/BuyBtn").Tap("PanelConfirm/cancelBtn").RunSeconds(0.3f);
        // At a hundred gold to one jade, 5000G costs 50, one more than the 49 left, so even a
        // confirmed exchange is refused.
        Confirm(game, "ScrollViewCoin/item1/BuyBtn").Tap("PanelConfirm/sureBtn").RunSeconds(0.3f);
        Assert.Equal((49L, 600L), (game.Jade(), game.Gold()));

        game.Do(() => UIManager.Inst.CloseUI(EnumUIType.PanelRecharge));
        game.Step(2);
        // The flag is static, so it outlives the panel object and has to be cleared when the panel
        // closes.
        Assert.False(game.Do(() => PanelRecharge.showing));
    }

    [Fact]
    public void With_the_switch_on_packs_double_their_first_purchase_and_the_removal_sells_once()
    {
        using var game = Recharge(0, serverSwitch: true);
        Assert.True(game.Shows("PanelRecharge/AALangButtonSure"));
        game.Tap("PanelRecharge/TabBtn_1").RunSeconds(0.2f);
        Assert.Equal(
            ("60", "6 元"),
            (game.Text("ScrollView/item0/LangTextGetCoin"), game.Text("ScrollView/item0/LangTextRMB"))
        );
        Assert.True(game.Shows("ScrollView/item0/LangTextDouble"));
        Assert.Contains("一小袋钻石", game.Text("PanelRecharge/LangTextSpeak"));

        game.Tap("ScrollView/item0/BuyBtn").RunSeconds(0.2f);
        // The first purchase doubles 60 to 120. The second adds the plain 60, giving 180, and the
        // double mark is gone by then.
        Assert.Equal(120L, game.Jade());
        Assert.False(game.Shows("ScrollView/item0/LangTextDouble"));
        game.Tap("ScrollView/item0/BuyBtn").RunSeconds(0.2f);
        Assert.Equal(180L, game.Jade());

        game.Tap("PanelRecharge/TabBtn_3").RunSeconds(0.2f);
        Assert.Equal("移除广告", game.Text("ScrollViewAd/item0/LangTextName"));
        Assert.Equal("18 元", game.Text("ScrollViewAd/item0/LangTextRMB"));
        game.Tap("ScrollViewAd/item0/BuyBtn").RunSeconds(0.2f);
        // Buying the removal uses up its limit, which also hides its buy button; the jade stays at
        // 180 because this row grants none.
        Assert.False(game.Do(() => RechargeManager.Inst.CanBuy(RechargeManager.NoAdsId)));
        Assert.False(game.Shows("ScrollViewAd/item0/BuyBtn"));
        Assert.Equal(180L, game.Jade());
    }
}
