/*
 * Opens the quantity and confirmation dialogs straight through UIManager, without the shop screens
 * that normally lead to them, and collects what their callbacks receive. The quantity dialog makes
 * the purchase itself, while the confirmation only reports the choice, 1 for confirm and 0 for
 * cancel. After each request a test waits for the panel and lets some frames run before it taps.
 * The layout class below opens the trade screens with long names and large counts and expects no
 * label problems.
 */
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade.Dialogs;

public class TradeDialogTests
{
    const int Soup = 202010; // price 80

    [Fact]
    public void Buying_keeps_to_the_limit_and_to_the_gold()
    {
        // 100 gold pays for one soup at 80 but not for two.
        using var game = TradeGame.InVillage(100);
        var answers = new List<int>();
        // The last argument is the purchase limit: 1 here, 99 in the second request so that only
        // the gold stands in the way.
        game.Do(() => UIManager.Inst.ShowItemsBacth(Soup, false, answers.Add, 1, 1));
        game.WaitForPanel(EnumUIType.PanelBacthItems).RunSeconds(0.4f);
        game.Tap("PanelBacthItems/btn_2");
        Assert.True(game.Toasted("本次限制购买次数为1"));
        // The refused press leaves the count at 1 and the price at 80G.
        Assert.Equal(("1", "80G"), (game.Text("numText1"), game.Text("coinText")));
        game.Tap("PanelBacthItems/sureBtn").RunSeconds(0.3f);
        Assert.Equal((1, 20L), (game.Count(Soup), game.Gold()));

        // Too little gold: nothing bought, still answered and closed.
        game.Do(() => UIManager.Inst.ShowItemsBacth(Soup, false, answers.Add, 1, 99));
        game.WaitForPanel(EnumUIType.PanelBacthItems).RunSeconds(0.4f);
        game.Tap("PanelBacthItems/sureBtn").RunSeconds(0.3f);
        Assert.Equal((1, 20L), (game.Count(Soup), game.Gold()));
        // The callback gets 1 both times, so an answer of 1 does not prove that anything was
        // bought.
        Assert.Equal([1, 1], answers);
        Assert.False(game.IsOpen(EnumUIType.PanelBacthItems));
    }

    [Fact]
    public void The_confirmation_shows_a_jade_or_gold_price_and_a_second_request_is_dropped()
    {
        using var game = TradeGame.InVillage(0);
        var answers = new List<string>();
        // The last two arguments are the price and its currency: 3 with 2 shows as 3 jade, 240
        // with 1 as 240G.
        game.Do(() => UIManager.Inst.ShowEquipBacth(Soup, false, a => answers.Add("first " + a), 1, 1, 3, 2));
        game.WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
        // This comes while the first dialog is still open, so its callback must not run, then or
        // later.
        game.Do(() => UIManager.Inst.ShowEquipBacth(Soup, false, a => answers.Add("second " + a), 1, 1, 240, 1));
        game.Step();
        Assert.Equal("3", game.Text("PanelBacthEquip/coinText"));
        Assert.True(game.Shows("PanelBacthEquip/jade"));
        game.Tap("PanelBacthEquip/cancelBtn").RunSeconds(0.3f);
        Assert.Equal(["first 0"], answers);

        // A request made after the first dialog has closed is accepted again.
        game.Do(() => UIManager.Inst.ShowEquipBacth(Soup, false, a => answers.Add("third " + a), 1, 1, 240, 1));
        game.WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
        Assert.Equal("240G", game.Text("PanelBacthEquip/coinText"));
        Assert.False(game.Shows("PanelBacthEquip/jade"));
        game.Tap("PanelBacthEquip/sureBtn").RunSeconds(0.3f);
        Assert.Equal(["first 0", "third 1"], answers);
        // Confirming handed over no soup; delivery is left to the caller's callback.
        Assert.Equal(0, game.Count(Soup));
    }
}

public class TradeLayoutTests
{
    /// <summary>
    /// PanelWeapon appears twice because the building passed to Open decides which goods it offers.
    /// </summary>
    public static TheoryData<EnumUIType, BuildingType> Screens =>
        new()
        {
            { EnumUIType.PanelBag, BuildingType.None },
            { EnumUIType.PanelWeapon, BuildingType.Weapon },
            { EnumUIType.PanelWeapon, BuildingType.Armor },
            { EnumUIType.PanelCompose, BuildingType.Daoju },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_fits_with_long_names_and_a_full_list(EnumUIType id, BuildingType kind)
    {
        using var game = TradeGame.InVillage(
            99999,
            null,
            (101024, 3),
            (102027, 2),
            (103012, 1),
            (303035, 99),
            (202014, 99)
        );
        game.Do(() =>
        {
            // The buildings must stand before the panel opens.
            foreach (var building in new[] { 13009, 14009, 15006 })
                BuildingManager.Inst.CreateBuilding(building, 1);
        });
        game.Open(id, kind);
        Assert.Empty(game.LabelProblems());
    }
}
