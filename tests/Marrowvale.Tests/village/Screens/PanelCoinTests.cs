/*
 * Drives the coin panel by taps in a ScreenGame village and checks what its rows, labels and sure
 * button show. Each test starts its own game, creates its buildings inside game.Do before opening
 * the panel for a building type, and then reads nodes by path. A separate theory calls
 * PanelCoin.LimitHours directly, without a game.
 */
namespace Marrowvale.Tests.Village.Screens;

public class PanelCoinTests
{
    [Fact]
    public void The_rows_show_the_harvest_and_the_sure_button_follows_the_selected_place()
    {
        using var game = ScreenGame.InVillage(gold: 0);
        // Two buildings fill item0 and item1 and leave item2 locked; item3 serves below as the
        // empty place.
        game.Do(() =>
        {
            BuildingManager.Inst.CreateBuilding(1003, 1);
            BuildingManager.Inst.CreateBuilding(2001, 1);
        });
        game.Open(EnumUIType.PanelCoin, BuildingType.Nongchang);
        Assert.True(game.Shows("PanelCoin/item0/normal") && game.Shows("PanelCoin/item1/normal"));
        Assert.True(game.Shows("PanelCoin/item2/lock"));
        Assert.Contains("29G", game.Text("PanelCoin/item0/LangTextTime"), StringComparison.Ordinal);

        // The first place is at its top level; an empty place answers nothing; the second place upgrades.
        game.Tap("PanelCoin/AALangButtonSure");
        Assert.Contains(game.Log, l => l.Contains("已经是最高级了。", StringComparison.Ordinal));
        game.Tap("PanelCoin/item3/LangBgButton").Tap("PanelCoin/AALangButtonSure");
        Assert.False(game.IsOpen(EnumUIType.PanelBuilding));
        game.Tap("PanelCoin/item1/LangBgButton")
            .Tap("PanelCoin/AALangButtonSure")
            .WaitForPanel(EnumUIType.PanelBuilding);
        Assert.True(game.IsOpen(EnumUIType.PanelCoin));

        // The harvest is taken where it waits and the row shows it gone at the next second.
        var paid = game.Do(() => BuildingManager.Inst.GetCoins(BuildingType.Nongchang, 0));
        game.RunSeconds(1.1f);
        // The game began with 0 gold, so the payment and the total must both equal the 29 the row
        // showed.
        Assert.Equal(29, paid);
        Assert.Equal(29, game.Gold());
        Assert.Contains("0G", game.Text("PanelCoin/item0/LangTextTime"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_top_level_mark_follows_the_kept_place_to_a_tab_where_it_is_empty()
    {
        using var game = ScreenGame.InVillage();
        game.Do(() =>
        {
            // The first two fill item0 and item1 of the opened tab; 4001 stands alone in tab 3, so
            // the selected index 1 points at nothing there.
            BuildingManager.Inst.CreateBuilding(1001, 1);
            BuildingManager.Inst.CreateBuilding(2003, 1);
            BuildingManager.Inst.CreateBuilding(4001, 1);
        });
        game.Open(EnumUIType.PanelCoin, BuildingType.Nongchang);
        game.Tap("PanelCoin/item1/LangBgButton");
        Assert.True(game.Shows("PanelCoin/AALangTextMax"));
        game.Tap("PanelCoin/TabBtn_3");
        Assert.True(game.Shows("PanelCoin/item1/lock"));
        Assert.False(game.Shows("PanelCoin/AALangTextMax"));
        Assert.False(game.Do(() => game.Find("PanelCoin")!.GetComponent<PanelCoin>()!.isMax));
    }

    /// <summary>
    /// 5 × 1000 s is 5000 s, or 1.38 hours, which gives 1.3 where rounding would give 1.4; 24 × 300
    /// s is exactly 2 hours and shows no decimal.
    /// </summary>
    [Theory]
    [InlineData(5, 1000, "1.3")]
    [InlineData(24, 300, "2")]
    public void The_pile_up_limit_is_cut_to_one_decimal(int limit, int period, string hours) =>
        Assert.Equal(hours, PanelCoin.LimitHours(limit, period));
}
