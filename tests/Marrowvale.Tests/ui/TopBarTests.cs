/*
 * Opens the top bar in a started game and reads its labels by node name, first with the starting
 * figures, then after coins and HP have changed and a few frames have passed.
 */
using Marrowvale.Engine.UI;
using Marrowvale.Tests.State;

namespace Marrowvale.Tests.ui;

public class TopBarTests
{
    static string Shown(TopBar bar, string node) => bar.Node.FindDeep(node)!.GetComponent<Label>()!.Text;

    [Fact]
    public void The_bar_shows_level_HP_coins_and_jade_and_follows_their_changes()
    {
        using var game = new StateGame();
        game.Start();
        // Set before the bar opens; its "offset" node must then sit 60 units lower.
        GlobalManager.stateHeight = 60;
        UIManager.Inst.OpenUI(EnumUIType.TopBar);
        game.Seconds(0.1);
        var bar = UIManager.Inst.GetUI<TopBar>(EnumUIType.TopBar)!;
        Assert.Equal(
            ("1", "100/100", "300G", "0"),
            (Shown(bar, "TextLevel"), Shown(bar, "TextHp"), Shown(bar, "TextCoin"), Shown(bar, "TextJade"))
        );
        Assert.Equal(-60, bar.Node.FindDeep("offset")!.AnchoredPosition.Y);

        TreasManager.changeResByType(ITEM.ID_RES_COIN, 2180, false);
        TreasManager.changeResByType(ITEM.ID_RES_VIT, 5, false); // any type redraws both
        PlayerManager.player!.CurrentHP = 35;
        game.Seconds(0.1);
        // 300 + 2180 gives 2480 coins, and 35 of 100 HP puts the slider at 0.35.
        Assert.Equal(("35/100", "2480G"), (Shown(bar, "TextHp"), Shown(bar, "TextCoin")));
        Assert.Equal(0.35f, bar.sliderHP!.Value, 3);
    }
}
