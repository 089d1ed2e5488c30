/*
 * Follows building and upgrading through the screens and checks that shortages are refused. The
 * successful path runs from a confirm on PanelBuilding through the village's construction
 * animation to the PanelConfirm announcement, and for a first build on to PanelTarget. Gold,
 * buildings and open panels are compared at the stages, so both the order of events and the single
 * payment are covered. Tests start from ScreenGame.InVillage with a chosen amount of gold.
 */
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Village.Screens;

public class PanelBuildingTests
{
    [Fact]
    public void A_level_target_is_built_then_upgraded_from_the_production_screen()
    {
        using var game = ScreenGame.InVillage(gold: 1000);
        game.Open(EnumUIType.PanelBuilding);
        Assert.True(game.Shows("PanelBuilding/item0/Redball"));

        game.Tap("PanelBuilding/item0/LangButtonBg");
        Assert.True(game.Shows("PanelBuilding/buildCost"));
        Assert.Equal("41G", game.Text("PanelBuilding/LangTextCoin"));
        Assert.Equal("建造", game.Text("PanelBuilding/AALangButtonSure/AALangText"));
        // A second confirm before the screen has gone counts for nothing.
        game.Do(() =>
        {
            // Hold the screen object before tapping, then call Confirm directly, which gets past
            // the input lock that would stop a second tap. A double payment would show below as
            // 918 gold instead of 959.
            var screen = game.Panel<PanelBuilding>();
            game.Tap("PanelBuilding/AALangButtonSure");
            screen.Confirm();
        });
        // The village plays the construction first, time held and input blocked; the announcement follows it.
        Assert.True(game.Shows("building"));
        Assert.True(game.Shows("LockScreen"));
        Assert.False(game.IsOpen(EnumUIType.PanelConfirm));
        Assert.True(game.Do(() => GlobalManager.Inst.WorldTimeIsPause));
        // The panel arrives after the animation, so by then the scaffold must be gone and the
        // finished field visible.
        game.WaitForPanel(EnumUIType.PanelConfirm).Step();
        Assert.False(game.Shows("building"));
        Assert.True(game.Shows("BuildingGrid_1"));

        Assert.Equal([1001], game.Buildings(BuildingType.Nongchang));
        Assert.Equal(1000 - 41, game.Gold());
        Assert.False(game.IsOpen(EnumUIType.PanelBuilding));
        Assert.Contains("萝卜田", game.Text("PanelConfirm/titleText"), StringComparison.Ordinal);

        // Closing the announcement shows the completed target.
        game.Tap("PanelConfirm/sureBtn").WaitForPanel(EnumUIType.PanelTarget);
        // World time stays held until the announcement is closed; it runs again by the time the
        // target is shown.
        Assert.False(game.Do(() => GlobalManager.Inst.WorldTimeIsPause));
        game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);

        // The second half enters from the production screen, which opens PanelBuilding for one
        // given building and closes itself.
        game.Open(EnumUIType.PanelCoin, BuildingType.Nongchang);
        game.Tap("PanelCoin/item0/actionBtn").WaitForPanel(EnumUIType.PanelBuilding).RunSeconds(0.4f);
        Assert.False(game.IsOpen(EnumUIType.PanelCoin));
        // An upgrade concerns a single building, so the list of things to build is hidden.
        Assert.False(game.Shows("PanelBuilding/canBuildList"));
        Assert.Equal("82G", game.Text("PanelBuilding/LangTextCoin"));
        Assert.Equal("升级", game.Text("PanelBuilding/AALangButtonSure/AALangText"));
        game.Tap("PanelBuilding/AALangButtonSure").WaitForPanel(EnumUIType.PanelConfirm).Step();

        // 1002 takes the place of 1001 and is not added beside it. The gold is 1000 - 41 - 82 =
        // 877.
        Assert.Equal([1002], game.Buildings(BuildingType.Nongchang));
        Assert.Equal(1000 - 41 - 82, game.Gold());
    }

    /// <summary>
    /// The first case lacks both and must name gold; the second has the stones and lacks gold; the
    /// third has gold and lacks stones. Together they fix the order of the checks.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "金币不足")]
    [InlineData(10, 5, "金币不足")]
    [InlineData(5000, 0, "材料不足")]
    public void A_shortage_is_refused_with_gold_before_materials(long gold, int stones, string toast)
    {
        using var game = ScreenGame.InVillage(gold: gold);
        // The hero stone's second level asks for 120 gold, three of 303012 and one of 303011.
        game.Do(() =>
        {
            // The single 303011 is always supplied, so its row stays white and any shortage of
            // materials comes from 303012.
            ItemManager.Inst.ChangeItemById(303011, 1, true, false, true);
            if (stones > 0)
                ItemManager.Inst.ChangeItemById(303012, stones, true, false, true);
        });
        game.Open(EnumUIType.PanelBuilding, new BuildingData(17001, 0), 0);
        // Compares two booleans: the count must be red exactly when fewer than the three stones
        // needed are held, so 5 stones must not be red.
        Assert.Equal(
            stones < 3,
            game.Do(() => game.Find("PanelBuilding/item0/LangTextHasNum")!.GetComponent<Label>()!.Color)
                == ColorCard.Red
        );
        Assert.Equal(
            ColorCard.White,
            game.Do(() => game.Find("PanelBuilding/item1/LangTextCost")!.GetComponent<Label>()!.Color)
        );

        game.Tap("PanelBuilding/AALangButtonSure");

        Assert.Contains(game.Log, l => l.Contains(toast, StringComparison.Ordinal));
        // A refusal changes nothing: the screen stays open for another try, the building keeps its
        // level and no gold is taken.
        Assert.True(game.IsOpen(EnumUIType.PanelBuilding));
        Assert.Equal([17001], game.Buildings(BuildingType.Yongzhe));
        Assert.Equal(gold, game.Gold());
    }
}
