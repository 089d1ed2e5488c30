/*
 * Launches whole headless games and checks how they start: the timing and order of the first
 * scenes and managers, the user id kept across restarts, and the separation of two games in one
 * process. The first test is a single timeline in which each wait begins at the frame where the
 * last one ended, so its steps can't be reordered. Managers are reached through Do, which runs the
 * code against that game's own state.
 */
using System.Text.RegularExpressions;
using Corvane;
using Marrowvale.Engine.Storage;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game;

public sealed class StartupTests
{
    const int FramesPerSecond = TestGame.FramesPerSecond;

    [Fact]
    public void Welcome_then_gm_after_two_seconds_then_managers_in_order_then_the_login_scene_asks_for_the_title()
    {
        using var game = TestGame.Launch();
        game.Step();
        Assert.Equal(Scenes.SCENE_WELCOME, game.ActiveScene);
        var gm = game.Find("GM")!;
        Assert.False(gm.ActiveSelf);

        // The start-up node's first frame: analytics and the save migration, "GM" still asleep.
        game.WaitUntil(
            () => DataManager.HasKeyUnprefixed(DataManager.ChangeFinishKey),
            maxSeconds: 0.1f,
            what: "the save migration"
        );
        // The two-second delay is counted from this frame, the one in which the migration's key
        // was first seen.
        var nodeStarted = game.Frame;
        // Writes out what the analytics log still holds, so that the file read next is complete.
        game.Do(() => game.World.Service<AnalyticsLog>()!.Flush());
        Assert.Contains("\tinitialize\t", File.ReadAllText(Path.Combine(game.DataPath, AnalyticsLog.FileName)));
        Assert.False(gm.ActiveSelf);

        // With F frames per second this stops at 2F - 2, where GM must still be asleep. It then
        // has to wake between 2F - 1 and 2F + 1, one frame either side of two seconds.
        game.Step(2 * FramesPerSecond - 2);
        Assert.False(gm.ActiveSelf);
        game.WaitUntil(() => gm.ActiveSelf, maxSeconds: 0.1f, what: "GM to wake");
        Assert.InRange(game.Frame - nodeStarted, 2 * FramesPerSecond - 1, 2 * FramesPerSecond + 1);

        // Only the relative order of these types counts: other components on the node are filtered
        // out, while a missing, repeated or misplaced one makes the sequences differ.
        Type[] order =
        [
            typeof(DataManager),
            typeof(EventManager),
            typeof(NetUtils),
            typeof(GlobalManager),
            typeof(SoundManager),
            typeof(GmInf),
            typeof(Lang),
        ];
        Assert.IsType<AllManager>(gm.Components[0]);
        Assert.Equal(order, gm.Components.Select(c => c.GetType()).Where(order.Contains));
        Assert.True(gm.KeepAcrossScenes);
        // The table loader is a plain object: it is made inside the platform layer's configuration answer.
        var log = game.Log.ToList();
        // Gives the index of the first line holding the text, or -1 if there is none.
        int At(string text) => log.FindIndex(l => l.Contains(text, StringComparison.Ordinal));
        int[] logOrder =
        [
            At("初始化AllManager"),
            At("初始化datamanager"),
            At("--------createUserId"),
            At("初始化ConfigManager"),
        ];
        // Must come before the order check, which a missing first line would pass: -1 sorts ahead
        // of every real index.
        Assert.DoesNotContain(-1, logOrder);
        Assert.Equal(logOrder.Order(), logOrder);

        game.WaitForScene(Scenes.SCENE_LOGIN, maxSeconds: 0.1f);
        // The title request is timed from here: not yet made after five frames, then seen at the
        // sixth or seventh.
        var loginLoaded = game.Frame;
        // A missing template is dropped quietly, so until the title screen exists the request shows by the UI root
        // being measured, which happens just before it.
        bool TitleAsked() =>
            game.IsOpen(EnumUIType.PanelLogin) || game.Do(GlobalManager.GetRealUISize) == game.World.CanvasSize;
        game.Step(5);
        Assert.False(TitleAsked());
        game.WaitUntil(TitleAsked, maxSeconds: 0.1f, what: "the title screen to be asked for");
        Assert.InRange(game.Frame - loginLoaded, 6, 7);
        Assert.Equal(game.World.CanvasSize, game.Do(GlobalManager.GetRealUISize));
    }

    [Fact]
    public void The_first_launch_writes_the_user_id_and_a_later_one_reads_it_back()
    {
        using var game = TestGame.Launch(seed: 3);
        game.WaitForScene(Scenes.SCENE_LOGIN);
        var id = game.Do(() => DataManager.GetStringUnprefixed(GlobalManager.UserIdKey));
        // The clock's date and time to the second, then 5 to 7 random digits.
        Assert.Matches(new Regex(@"^2026060109000[0-9][1-9][0-9]{4,6}$"), id);
        Assert.Equal(id, game.Do(() => NATIVE_CONFIG.uid));
        // The "-000-id" line is logged when an id is created, so one such line means one creation.
        // The restarts below must log none, since they read the stored id.
        Assert.Single(game.Log, l => l.Contains("-000-id = " + id, StringComparison.Ordinal));

        // Killed without a flush: the id was written at once, so it is on disk all the same.
        game.Restart(crash: true).WaitForScene(Scenes.SCENE_LOGIN);
        Assert.Equal(id, game.Do(() => NATIVE_CONFIG.uid));
        Assert.Contains(game.Log, l => l.EndsWith("--id = " + id, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Log, l => l.Contains("-000-id", StringComparison.Ordinal));

        // The same check after an ordinary close, so both ways of ending a game keep the id.
        game.Restart().WaitForScene(Scenes.SCENE_LOGIN);
        Assert.Equal(id, game.Do(() => NATIVE_CONFIG.uid));
        Assert.DoesNotContain(game.Log, l => l.Contains("-000-id", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_games_in_one_process_share_nothing()
    {
        using var a = TestGame.Launch(seed: 1);
        using var b = TestGame.Launch(seed: 2);
        // Interleaved on one thread, frame by frame.
        while (a.ActiveScene != Scenes.SCENE_LOGIN || b.ActiveScene != Scenes.SCENE_LOGIN)
        {
            // Makes a stalled start fail after ten seconds' worth of frames instead of looping
            // forever.
            Assert.True(a.Frame < 10 * FramesPerSecond, "the games did not reach the login scene");
            a.Step();
            b.Step();
        }

        a.Do(() =>
        {
            // Changes values in the first game only. They look like plain statics, so the second
            // game keeping its own shows that each game has separate storage behind them.
            GlobalManager.isProduct = false;
            NATIVE_CONFIG.qq = "a's value";
        });
        Assert.True(b.Do(() => GlobalManager.isProduct));
        Assert.Equal("", b.Do(() => NATIVE_CONFIG.qq));
        Assert.NotEqual(a.Do(() => NATIVE_CONFIG.uid), b.Do(() => NATIVE_CONFIG.uid));
        Assert.NotEqual(a.DataPath, b.DataPath);

        // Runs both games at once on parallel threads; the values must follow the game and not the
        // thread that steps it.
        Parallel.Invoke(() => a.Step(300), () => b.Step(300));
        Assert.False(a.Do(() => GlobalManager.isProduct));
        Assert.True(b.Do(() => GlobalManager.isProduct));
        // Each game's id in memory must match the one in its own save, which fails if either game
        // wrote into the other's.
        Assert.Equal(
            a.Do(() => NATIVE_CONFIG.uid),
            a.Do(() => DataManager.GetStringUnprefixed(GlobalManager.UserIdKey))
        );
        Assert.Equal(
            b.Do(() => NATIVE_CONFIG.uid),
            b.Do(() => DataManager.GetStringUnprefixed(GlobalManager.UserIdKey))
        );
    }
}
