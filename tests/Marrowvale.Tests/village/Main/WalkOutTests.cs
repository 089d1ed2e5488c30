/*
 * Plays the departure from the village to the chapter map and checks who walks, where they stand,
 * and what is counted on the way. Tests start from Village.Enter, adjust HP, energy or counters
 * through game.Do, then tap btnBattle. WalkOut makes a full round trip and leaves the village
 * ready for another, while Finish covers just the outward part by waiting for the lock and curtain
 * to go.
 */
using System.Numerics;
using Corvane;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Village.Main;

public sealed class WalkOutTests
{
    /// <summary>Walks out to the chapter map, and back home again when the map opened.</summary>
    static void WalkOut(TestGame game)
    {
        Finish(game.Tap("btnBattle"));
        if (!game.IsOpen(EnumUIType.PanelChap))
            return;
        // The chapter-opening overlay does not appear on every visit; when it does, it has to be
        // closed before the map's own close button is tapped.
        if (game.Shown("chapOpen"))
            game.Tap("PanelChap/closeBtnChapOpen").RunSeconds(0.3f);
        game.Tap("PanelChap/closeBtn").WaitUntil(() => !game.IsOpen(EnumUIType.PanelChap), 6, "the walk home");
    }

    /// <summary>
    /// The first second gives the walk time to raise the lock screen. Without it the wait could
    /// succeed at once, before anything had started.
    /// </summary>
    static void Finish(TestGame game) =>
        game.RunSeconds(1)
            .WaitUntil(
                () => !game.Shown("LockScreen") && !game.Shown("curtainImage"),
                maxSeconds: 6,
                what: "the walk-out"
            )
            .RunSeconds(0.3f);

    [Fact]
    public void A_priest_without_HP_stays_home_and_the_follower_walks_with_the_hero()
    {
        using var game = Village.Enter(level: 30, buildings: [32001, 33001]);
        game.Do(() =>
        {
            // HP 0 keeps the priest at home, while energy above 0 lets the follower go, so the two
            // companions are decided independently in one walk.
            BaseDataManager.Inst.CurMushiHP = 0;
            BaseDataManager.Inst.CurEnergy = 5;
        });
        var (priestHome, rightX) = game.Do(() =>
            (PanelMain.Inst!.mushi!.Node.Position, game.Node("rightPos").Position.X)
        );
        // 1.65 seconds catches the party in mid-walk, before the curtain resets it. The hero is
        // then at rightX + 1.8 and the follower one unit ahead at rightX + 2.8.
        game.Tap("btnBattle").RunSeconds(1.65f);
        game.Do(() =>
        {
            var main = PanelMain.Inst!;
            Assert.False(PanelMain.lingMushi);
            Assert.True(PanelMain.lingSuicong);
            Assert.Equal(priestHome, main.mushi!.Node.Position);
            Assert.Equal(rightX + 0.5f + 1.3f + 1, main.suicong!.Node.Position.X, 2);
            Assert.Equal(rightX + 0.5f + 1.3f, main.currentHero!.Node.Position.X, 2);
        });
        // Afterwards both stand at their resting places again; at level 30 the hero's is one unit
        // right of heroInitPos.
        Finish(game);
        game.Do(() =>
        {
            var main = PanelMain.Inst!;
            Assert.Equal(main.heroInitPos.X + 1, main.currentHero!.Node.Position.X, 3);
            Assert.Equal(main.suicong!.initPos.X, main.suicong.Node.Position.X, 3);
        });
    }

    [Fact]
    public void A_hero_without_HP_is_told_so_and_stays()
    {
        using var game = Village.Enter();
        game.Do(() => PlayerManager.player!.CurrentHP = 0);
        var home = game.Do(() => PanelMain.Inst!.currentHero!.Node.Position);
        // Two seconds would be ample for a walk to begin, so the absent lock and the unchanged
        // position show it was refused.
        game.Tap("btnBattle").RunSeconds(2);
        Assert.False(game.Shown("LockScreen"));
        Assert.Equal(home, game.Do(() => PanelMain.Inst!.currentHero!.Node.Position));
        Assert.Contains(game.Log, l => l.Contains("没生命值，不能去冒险哦。", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_screen_advertisement_is_asked_for_only_600_seconds_after_the_last()
    {
        using var game = Village.Enter();
        var start = game.Do(() => PanelMain.Inst!.enterTime);
        WalkOut(game);
        Assert.Equal(start, game.Do(() => PanelMain.Inst!.enterTime));
        game.Clock.Advance(TimeSpan.FromSeconds(600));
        WalkOut(game);
        var asked = game.Do(() => PanelMain.Inst!.enterTime);
        // enterTime moves to the moment of asking. The 20 seconds of slack cover the game time
        // spent on the walks themselves.
        Assert.InRange(asked, start + 600, start + 620);
        // 300 seconds fall short of 600 counted from the last request, so enterTime must stay.
        game.Clock.Advance(TimeSpan.FromSeconds(300));
        WalkOut(game);
        Assert.Equal(asked, game.Do(() => PanelMain.Inst!.enterTime));
    }

    [Fact]
    public void The_walks_to_the_map_are_counted_and_start_again_past_the_advertisement_count()
    {
        using var game = Village.Enter();
        game.Do(() =>
        {
            // With a limit of 2 the count goes 1, 2, and the third walk, passing the limit, puts
            // it back to 0.
            NATIVE_CONFIG.adCount = 2;
            GlobalManager.curADCount = 0;
        });
        var counts = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            WalkOut(game);
            counts.Add(game.Do(() => GlobalManager.curADCount));
        }
        Assert.Equal([1, 2, 0], counts);
    }
}
