/*
 * Drives the achievement and timed-task screens by taps in a running village and checks what the
 * player reads and is paid. Both tests compare the jade or gold balance before and after a claim,
 * so a reward paid twice or not at all shows up as a number. Dots must run after progress or a
 * claim and before a Redball is read, since it recomputes the state and then has the main panel
 * redraw it.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using VillageScreen = Marrowvale.Tests.Village.Main.Village;

namespace Marrowvale.Tests.Progression.Screens;

public sealed class AchieveScreenTests
{
    static void Dots(TestGame game) =>
        game.Do(() =>
        {
            // The manager goes first: the panel calls below only draw what it has worked out.
            AchieveManager.Inst.UpdateRedball();
            PanelMain.Inst!.UpdateAchieveRedball();
            PanelMain.Inst.UpdateTime(1);
        });

    [Fact]
    public void A_finished_achievement_is_claimed_once_greys_in_place_and_goes_last_when_reopened()
    {
        using var game = VillageScreen.Enter(level: 3);
        Dots(game);
        Assert.True(game.Shows("btnAchieve/Redball"));

        // The half second after the panel opens lets its opening motion end, so that the taps and
        // the scale check meet a settled row.
        game.Tap("btnMenu").RunSeconds(0.5f).Tap("btnAchieve").WaitForPanel(EnumUIType.PanelAchieve).RunSeconds(0.5f);
        Assert.Equal("达到3级", game.Text("PanelAchieve/item0/LangTextName"));
        Assert.Equal("钻石x6", game.Text("PanelAchieve/item0/LangTextReward"));
        Assert.True(game.Shows("PanelAchieve/item0/LangImageFinish"));
        Assert.False(game.Shows("PanelAchieve/item1/LangImageFinish"));
        Assert.Equal(1f, game.Do(() => game.Find("PanelAchieve/item0/LangImageFinish")!.LocalScale.X), 3);

        var jade = game.Jade();
        game.Tap("PanelAchieve/item0/LangButtonBg").RunSeconds(0.2f);
        Assert.Equal(jade + 6, game.Jade());
        Assert.Equal("达到3级", game.Text("PanelAchieve/item0/LangTextName"));
        Assert.True(game.Do(() => game.Find("PanelAchieve/item0/btn")!.GetComponent<Image>()!.Grey));
        Assert.Equal(
            PanelAchieve.ClaimedAlpha,
            game.Do(() => game.Find("PanelAchieve/item0/LangButtonBg")!.GetComponent<Image>()!.Color.A),
            3
        );
        // A second tap on the greyed row must leave the balance at the same jade + 6, not raise it
        // to jade + 12.
        game.Tap("PanelAchieve/item0/LangButtonBg").RunSeconds(0.2f);
        Assert.Equal(jade + 6, game.Jade());
        Dots(game);
        Assert.False(game.Shows("btnAchieve/Redball"));

        game.Tap("PanelAchieve/closeBtn").RunSeconds(0.5f);
        game.Open(EnumUIType.PanelAchieve);
        // Rows count from 0, so the claimed one is expected at count - 1 after the panel is built
        // anew; until then it kept its place at item0.
        var rows = game.Do(() => AchieveManager.Inst.GetList().Count);
        Assert.Equal("达到3级", game.Text($"PanelAchieve/item{rows - 1}/LangTextName"));
        Assert.NotEqual("达到3级", game.Text("PanelAchieve/item0/LangTextName"));
    }

    [Fact]
    public void Timed_tasks_pay_once_or_double_by_advertisement_then_cool_down_and_count_again()
    {
        using var game = VillageScreen.Enter(level: 7);
        game.Do(() =>
        {
            // The 15 kills feed two tasks at once: they complete item0, which needs 15, and leave
            // item1 at 15/50.
            AchieveManager.Inst.AddFinishTime(AchieveType.KillMonster, 15);
            AchieveManager.Inst.AddFinishTime(AchieveType.Compose, 2);
        });
        Dots(game);
        Assert.True(game.Shows("timeTaskBtn/Redball"));

        game.Tap("timeTaskBtn").WaitForPanel(EnumUIType.PanelTimeTask).RunSeconds(0.5f);
        const string first = "PanelTimeTask/item0/";
        // The gold reward grows with the level: 300 at level 15 is 140 at level 7.
        Assert.Equal("金币x140", game.Text(first + "LangTextReward"));
        Assert.True(game.Shows(first + "LangImageFinish"));
        Assert.True(game.Shows(first + "adBtn"));
        Assert.False(game.Shows(first + "LangTextTime"));
        Assert.Equal("15/50", game.Text("PanelTimeTask/item1/LangTextTime"));
        Assert.False(game.Shows("PanelTimeTask/item1/adBtn"));

        var gold = game.Gold();
        // The advertisement pays some time after the tap, so the test waits for the balance to
        // change. Double the reward is 2 x 140 = 280.
        game.Tap(first + "adBtn").WaitUntil(() => TreasManager.getResByType(ITEM.ID_RES_COIN) != gold);
        game.RunSeconds(0.2f);
        Assert.Equal(gold + 280, game.Gold());
        Assert.Equal("下一个任务", game.Text(first + "LangTextName"));
        Assert.Equal("? ? ?", game.Text(first + "LangTextReward"));
        Assert.Equal("30:00", game.Text(first + "LangTextTime"));
        Assert.False(game.Shows(first + "Icon"));
        Assert.False(game.Shows(first + "adBtn"));
        Assert.False(game.Shows(first + "LangImageFinish"));

        // A cooling task cannot be claimed; a plain claim pays once.
        gold = game.Gold();
        // The balance is read again above because the advertisement has already raised it;
        // otherwise the 280 would count against this tap.
        game.Tap(first + "LangButtonBg").RunSeconds(0.2f);
        Assert.Equal(gold, game.Gold());
        game.Tap("PanelTimeTask/item2/LangButtonBg").RunSeconds(0.2f);
        Assert.Equal(gold + 186, game.Gold());
        // No dot is left: item0 is cooling down, item1 stands at 15/50 and item2 has just been
        // claimed.
        Dots(game);
        Assert.False(game.Shows("timeTaskBtn/Redball"));

        // The countdown runs on the screen's own refresh and hands the task back to counting.
        game.RunSeconds(2);
        Assert.NotEqual("30:00", game.Text(first + "LangTextTime"));
        // 1800 seconds are the whole 30:00. Moving the clock draws nothing by itself, so over a
        // second of frames follows for the refresh.
        game.Do(() => game.Clock.Advance(TimeSpan.FromSeconds(1800)));
        game.RunSeconds(1.2f);
        // Counting starts again from zero: the 15 kills already paid for are not carried over.
        Assert.Equal("0/15", game.Text(first + "LangTextTime"));
        Assert.Equal("限时：击败15只怪物", game.Text(first + "LangTextName"));
        Assert.True(game.Shows(first + "Icon"));
    }
}
