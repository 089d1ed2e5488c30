/*
 * Plays the prize wheel through its panel in a headless game and checks arrow, texts and payment
 * against each other. The panel tests get a running game from WheelAt, tap goBtn and let game time
 * pass, since the result appears more than one but no more than three seconds after the tap. A
 * prize is measured as the difference between two Purse readings, the first taken before the tap
 * that pays. The last two tests call WheelRewards directly and need no game.
 */
using System.Text.RegularExpressions;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Progression.Wheel;

public class PanelDailyLoginTests
{
    const string Screen = "PanelDailyLogin";

    /// <summary>
    /// Walks from login to the main scene, sets the level there and only then makes sure the wheel
    /// is up, so a panel opened here sees the wanted level. The caller owns the returned game and
    /// has to dispose it.
    /// </summary>
    static TestGame WheelAt(int level, int seed = 1)
    {
        var game = TestGame.Launch(seed);
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        game.Do(() => PlayerManager.player!.Level = level);
        // The panel can already be up once the main scene has settled, so it is opened only when
        // it is not.
        if (!game.IsOpen(EnumUIType.PanelDailyLogin))
            game.Open(EnumUIType.PanelDailyLogin);
        return game.WaitForPanel(EnumUIType.PanelDailyLogin).RunSeconds(0.4f);
    }

    /// <summary>The sector under the arrow, counted clockwise from the top.</summary>
    static int SectorUnderArrow(TestGame game)
    {
        // The rotation falls as the arrow turns clockwise, hence the minus, and adding 360 keeps
        // the remainder from being negative. A rotation of -100 gives 100 and sector 2; a rotation
        // of 30 gives -30, then 330 and sector 7.
        var degrees = game.Do(() => game.Find(Screen + "/rewardArrow")!.Rotation);
        var clockwise = ((-degrees % 360) + 360) % 360;
        return (int)(clockwise / 45);
    }

    static (long gold, long jade) Purse(TestGame game) => (game.Gold(), game.Jade());

    /// <summary>
    /// Levels 29 and 30 stand on either side of the step at which the drawn index is shifted by 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 7)]
    [InlineData(4, 12)]
    [InlineData(5, 29)]
    [InlineData(6, 30)]
    [InlineData(7, 33)]
    [InlineData(8, 45)]
    [InlineData(9, 60)]
    public void The_arrow_stops_on_the_sector_whose_reward_is_paid(int seed, int level)
    {
        using var game = WheelAt(level, seed);
        Assert.Equal("点击屏幕开始抽奖", game.Text(Screen + "/AALangTextTips"));
        game.Tap(Screen + "/goBtn").RunSeconds(1);
        Assert.False(game.Shows(Screen + "/getRoot"));
        game.RunSeconds(2);
        Assert.True(game.Shows(Screen + "/getRoot"));

        var sector = SectorUnderArrow(game);
        var index = game.Do(() => game.Panel<PanelDailyLogin>().getIndex);
        // From level 30 the index of the drawn row starts at 8, so index 11 belongs to sector 3;
        // below that level index and sector are the same number.
        Assert.Equal(level >= 30 ? index - 8 : index, sector);
        var shown = game.Text($"{Screen}/Sector_{sector}/num");
        var jade =
            game.Do(() => game.Find($"{Screen}/Sector_{sector}/icon")!.GetComponent<Image>()!.Sprite!.Name) == "jade";

        Assert.Equal((jade ? "获得：钻石x" : "获得：金币x") + shown, game.Text(Screen + "/getTips"));

        // Read while the result is showing but before the close, because the close is what pays.
        var before = Purse(game);
        game.Tap(Screen + "/closeBtn").RunSeconds(0.5f);
        Assert.False(game.IsOpen(EnumUIType.PanelDailyLogin));
        var after = Purse(game);
        var paid = jade ? after.jade - before.jade : after.gold - before.gold;
        Assert.Equal(long.Parse(shown, Inv.Culture), paid);
        // The currency that was not won must keep its old balance.
        Assert.Equal(jade ? before.gold : before.jade, jade ? after.gold : after.jade);
        var toast = (jade ? "获得钻石x" : "获得金币x") + shown;
        // The amount must be followed by a non-digit or the end of the line, otherwise a toast for
        // x100 would pass for x10.
        Assert.Contains(game.Log, l => Regex.IsMatch(l, Regex.Escape(toast) + "(\\D|$)"));
    }

    [Fact]
    public void Two_closes_in_one_frame_pay_once_and_the_wait_begins()
    {
        using var game = WheelAt(12);
        game.Tap(Screen + "/goBtn").RunSeconds(3);
        var shown = long.Parse(game.Text($"{Screen}/Sector_{SectorUnderArrow(game)}/num"), Inv.Culture);
        var before = Purse(game);
        // Both clicks are queued inside one call, so the single Step below meets them together.
        game.Do(() =>
        {
            var at = TestGame.CentreOf(game.Find(Screen + "/closeBtn")!);
            for (var i = 0; i < 2; i++)
            {
                game.World.Input.Enqueue(new CanvasInput(InputKind.PointerDown, at, 0, Key.Other, false, null));
                game.World.Input.Enqueue(new CanvasInput(InputKind.PointerUp, at, 0, Key.Other, false, null));
            }
        });
        game.Step().RunSeconds(0.5f);
        var after = Purse(game);
        // Only one currency changes, so adding both differences gives the payment whichever was
        // won; a second payment would give twice the shown number.
        Assert.Equal(shown, after.gold - before.gold + after.jade - before.jade);

        // Reopened within ten minutes: the countdown, and the wheel does not turn.
        game.Open(EnumUIType.PanelDailyLogin);
        Assert.Matches("^(10:00|09:5\\d)$", game.Text(Screen + "/AALangTextTips"));
        // Three seconds are enough for a whole spin, so a wheel that had started would be showing
        // its result by now.
        game.Tap(Screen + "/goBtn").RunSeconds(3);
        Assert.False(game.Do(() => game.Panel<PanelDailyLogin>().chouing));
        Assert.False(game.Shows(Screen + "/getRoot"));
    }

    [Fact]
    public void A_close_during_the_spin_pays_nothing_and_the_next_opening_can_spin()
    {
        using var game = WheelAt(5);
        var before = Purse(game);
        // The three seconds after the close give a spin that was still running time to finish and
        // pay.
        game.Tap(Screen + "/goBtn").RunSeconds(1).Tap(Screen + "/closeBtn").RunSeconds(3);
        Assert.Equal(before, Purse(game));
        game.Open(EnumUIType.PanelDailyLogin);
        // The prompt, not a countdown, shows that a broken-off spin does not start the wait.
        Assert.Equal("点击屏幕开始抽奖", game.Text(Screen + "/AALangTextTips"));
        game.Tap(Screen + "/goBtn").RunSeconds(3);
        Assert.True(game.Shows(Screen + "/getRoot"));
    }

    [Fact]
    public void The_doubling_advertisement_pays_twice_at_once_and_the_close_adds_nothing()
    {
        using var game = WheelAt(33);
        game.Tap(Screen + "/goBtn").RunSeconds(3);
        var shown = long.Parse(game.Text($"{Screen}/Sector_{SectorUnderArrow(game)}/num"), Inv.Culture);
        var before = Purse(game);
        game.Tap(Screen + "/adBtnDouble").RunSeconds(1);
        Assert.False(game.IsOpen(EnumUIType.PanelDailyLogin));
        var after = Purse(game);
        Assert.Equal(2 * shown, after.gold - before.gold + after.jade - before.jade);
    }

    [Theory]
    // level, base amount, paid
    [InlineData(1, 100, 93)]
    [InlineData(3, 100, 100)]
    [InlineData(33, 100, 200)]
    public void The_reward_grows_with_the_level(int level, int resNum, int paid)
    {
        Assert.Equal(paid, WheelRewards.Amount(level, resNum));
        Assert.Equal(2 * paid, WheelRewards.Amount(level, resNum, doubled: true));
    }

    [Fact]
    public void The_draw_walks_the_weights_and_an_empty_band_yields_row_zero()
    {
        // The second value of a row is its weight. Weights 1, 1, 2, 0 add up to 1, 2, 4, 4, so
        // roll 2 stops at row 1, rolls 3 and 4 at row 2, and row 3 is out of reach.
        WheelRow[] rows = [new("0", 1, 0, 1, 1), new("1", 1, 1, 1, 1), new("2", 2, 2, 1, 1), new("3", 0, 3, 1, 1)];
        Assert.Equal([0, 1, 2, 2], Enumerable.Range(1, 4).Select(r => WheelRewards.Walk(rows, r)));
        WheelRow[] none = [new("0", 0, 5, 1, 1), new("1", 0, 6, 1, 1)];
        Assert.Equal(0, WheelRewards.Draw(none));
    }
}
