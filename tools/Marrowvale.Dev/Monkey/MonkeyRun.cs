using System.Globalization;
using System.Numerics;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Monkey;

/// <summary>How one seed's run ended: a failure names what went wrong, with the last actions and log lines.</summary>
sealed record MonkeyResult(
    int Seed,
    GameStart Start,
    int Taps,
    IReadOnlyCollection<string> Seen,
    long Frames,
    string Scene,
    string Panels,
    long Coins,
    ulong State,
    string? Failure,
    IReadOnlyList<string> LastActions,
    IReadOnlyList<string> LastLog
);

/// <summary>
/// Taps the real game at random: points anywhere on the canvas, at intervals of zero to a few frames, sometimes two in
/// one frame, sometimes a short drag, a long press, a turn of the wheel or a pause. The monkey's dice are its own, so
/// a seed always plays the same run.
/// </summary>
sealed class MonkeyRun(
    int seed,
    GameStart start,
    int taps,
    string? shots = null,
    Action<string>? trace = null,
    string? dataFolder = null,
    Action<TestGame>? afterFrame = null
)
{
    const int ActionsShown = 20;
    const int LogLinesShown = 20;
    static readonly Vector2 Canvas = new(750, 1334);

    readonly Random dice = new(seed);
    readonly Queue<string> actions = new();
    readonly SortedSet<string> seen = new(StringComparer.Ordinal);
    string where = "";
    TestGame game = null!;
    int done;

    public MonkeyResult Play()
    {
        string? failure = null;
        try
        {
            game = GameStarts.Launch(start, seed, dataFolder: dataFolder);
            if (start == GameStart.Trade)
                OpenTradeScreen();
        }
        catch (Exception e)
        {
            return Result(Describe(e, "while preparing the start"));
        }
        using (game)
        {
            var watch = new MonkeyWatch(game);
            try
            {
                while (done < taps && failure == null)
                {
                    Act();
                    Visit();
                    failure = watch.Look();
                    if (failure == null && watch.Stuck)
                        failure = Sweep(watch);
                }
            }
            catch (Exception e)
            {
                failure = Describe(e, null);
            }
            if (failure != null)
            {
                if (shots != null)
                    Picture(Path.Combine(shots, $"monkey-{seed}.png"));
                return Result(failure, watch.State);
            }
            // The run as played; the restart that follows only checks it.
            var played = Result(null, watch.State);
            string? lost;
            try
            {
                lost = Reload();
            }
            catch (Exception e)
            {
                lost = Describe(e, "after the restart");
            }
            return lost == null ? played : played with { Failure = lost, LastActions = actions.ToArray() };
        }
    }

    /// <summary>The taps that open each trade screen from the village, one screen per seed in turn.</summary>
    static readonly (EnumUIType Screen, string[] Taps)[] TradeScreens =
    [
        (EnumUIType.PanelBag, ["btnMenu", "btnItems"]),
        (EnumUIType.PanelWeapon, ["BuildingGrid_13/AALangText"]),
        (EnumUIType.PanelWeapon, ["BuildingGrid_14/AALangText"]),
        (EnumUIType.PanelCompose, ["BuildingGrid_15/AALangText"]),
        (EnumUIType.PanelForge, ["BuildingGrid_18/AALangText"]),
        (EnumUIType.PanelShop2, ["BuildingGrid_19/AALangText"]),
        (EnumUIType.PanelBuy, ["BuildingGrid_16/AALangText"]),
        (EnumUIType.PanelRecharge, ["btnRecharge"]),
    ];

    /// <summary>How often, from the bare village, the trade start's monkey walks into the next trade screen.</summary>
    const double ShopChance = 0.2;

    int shopped;

    // The trade start begins on one of the trade screens, opened by its taps; a target just shown is closed first.
    void OpenTradeScreen()
    {
        game.RunSeconds(0.5f);
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        var screen = TradeScreens[(seed - 1) % TradeScreens.Length].Screen;
        if (!Shop())
            throw new InvalidOperationException($"{screen} did not open from the village");
        game.WaitForPanel(screen).RunSeconds(0.4f);
    }

    /// <summary>
    /// Opens the next trade screen by its taps, as a player would. A tap that the screen refuses, the village
    /// having been dragged aside or covered, ends the walk without harm.
    /// </summary>
    bool Shop()
    {
        var (screen, path) = TradeScreens[(seed - 1 + shopped++) % TradeScreens.Length];
        Note($"open {screen} by {string.Join(", ", path)}");
        try
        {
            foreach (var tap in path)
                game.Tap(tap).RunSeconds(0.6f);
            return true;
        }
        catch (TapRefusedException e)
        {
            Note($"the walk to {screen} stopped: {e.Message}");
            return false;
        }
    }

    // The village with nothing open over it.
    bool Bare() =>
        game.ActiveScene == Scenes.SCENE_MAIN
        && game.OpenPanels.All(p => p is EnumUIType.PanelMain or EnumUIType.TopBar)
        && game.Do(() => PanelMain.Inst != null && LockScreen.Inst is not { Node.ActiveInHierarchy: true });

    /// <summary>
    /// At the end of a run the game is closed as a window would close it and started again: what the player owns,
    /// and what the hero wears, must come back the same.
    /// </summary>
    string? Reload()
    {
        var before = game.Do(Holdings);
        Note("close the game and start it again");
        game.Restart().WaitForScene(Scenes.SCENE_LOGIN, 20);
        var after = game.Do(Holdings);
        return before == after
            ? null
            : $"the restart changed what the player owns:\n  before {before}\n  after  {after}";
    }

    static string Holdings()
    {
        var items = ItemManager.Inst;
        var data = BaseDataManager.Inst;
        var goods = items
            .listBag.Values.Where(b => b.Num != 0)
            .Select(b => $"{b.Id}x{b.Num}")
            .Order(StringComparer.Ordinal);
        var pieces = items.equipList.Select(p => $"{p.Id}/{p.Uid}/{p.Lvl}/{p.Durable}").Order(StringComparer.Ordinal);
        var hero = PlayerManager.player;
        return $"coins {data.coin}, jade {data.jade}; goods {string.Join(" ", goods)}; pieces {string.Join(" ", pieces)}; "
            + $"worn {hero?.weapon?.Uid} {hero?.armor?.Uid} {hero?.shipin?.Uid}";
    }

    void Act()
    {
        if (start == GameStart.Trade && dice.NextDouble() < ShopChance && Bare())
        {
            Shop();
            done++;
            return;
        }
        if (start == GameStart.Tutorial && dice.NextDouble() < LessonChance && Lesson() is { } shown)
        {
            Note($"tap the tutorial's {shown.What} at {Show(shown.At)}");
            Press(shown.At);
            Frames(dice.Next(0, 8));
            done++;
            return;
        }
        var roll = dice.NextDouble();
        if (roll < 0.70)
        {
            var p = Point();
            Note($"tap {Show(p)}");
            Press(p);
            Frames(dice.Next(0, 4));
        }
        else if (roll < 0.78 && done + 2 <= taps)
        {
            var (a, b) = (Point(), Point());
            Note($"two taps in one frame {Show(a)} {Show(b)}");
            Press(a);
            Press(b);
            done++;
            Frames(dice.Next(1, 4));
        }
        else if (roll < 0.88)
            Drag();
        else if (roll < 0.92)
        {
            var p = Point();
            var turn = dice.Next(1, 4) * (dice.Next(2) == 0 ? -1 : 1);
            Note($"wheel {turn} at {Show(p)}");
            Send(InputKind.PointerMove, p);
            Send(InputKind.Wheel, p, turn);
            Frames(dice.Next(1, 4));
        }
        else if (roll < 0.95)
        {
            var p = Point();
            var hold = dice.Next(20, 70);
            Note($"hold {Show(p)} for {hold} frames");
            Send(InputKind.PointerDown, p);
            Frames(hold);
            Send(InputKind.PointerUp, p);
            Frames(1);
        }
        else
        {
            var wait = dice.Next(30, 150);
            Note($"wait {wait} frames");
            Frames(wait);
            return;
        }
        done++;
    }

    /// <summary>How often the tutorial start's monkey does what the tutorial shows, when it shows something.</summary>
    const double LessonChance = 0.7;

    /// <summary>The point the tutorial's overlay asks to be tapped now: its Next button or its highlight's middle.</summary>
    (string What, Vector2 At)? Lesson() =>
        game.Do<(string, Vector2)?>(() =>
        {
            if (
                !GuideManager.Exists
                || GuideManager.Inst.guideData is not { } step
                || UIManager.Inst.GetUI<PanelGuide>(EnumUIType.PanelGuide) is not { Node.ActiveInHierarchy: true } panel
            )
                return null;
            if (panel.btnNext is { ActiveInHierarchy: true } next)
                return ($"Next of step {step.idGuide}", Vector2.Transform(next.LocalRect.Center, next.CanvasMatrix));
            if (step.GetGuideType() != GUIDE_TYPE.CLICK || step.targetObj == null)
                return null;
            var centre = new Vector2(panel.rectStartX, panel.rectStartY - panel.rectHeight / 2);
            return ($"highlight of step {step.idGuide}", Vector2.Transform(centre, panel.Node.CanvasMatrix));
        });

    /// <summary>Spacing of the sweep's grid: smaller than any button a finger is meant to hit.</summary>
    const int SweepStep = 30;

    /// <summary>
    /// After a long stretch without change, taps a fine grid over the whole canvas, top to bottom, one tap a frame,
    /// until one changes something. A dead end when none does.
    /// </summary>
    string? Sweep(MonkeyWatch watch)
    {
        var stuck = watch.Unchanged;
        Note($"nothing changed for {stuck}: sweep the canvas every {SweepStep} units");
        var points = 0;
        for (var y = (int)Canvas.Y - SweepStep / 2; y > 0; y -= SweepStep)
        for (var x = SweepStep / 2; x < Canvas.X; x += SweepStep)
        {
            Press(new Vector2(x, y));
            Frames(1);
            points++;
            if (watch.Look() is { } failure)
                return failure;
            if (!watch.Stuck)
            {
                Note($"sweep: the tap at ({x}, {y}) changed something");
                return null;
            }
        }
        return $"dead end: nothing changed for {stuck}, and no tap on a grid of {points} points over the canvas changed anything";
    }

    // The scenes and panels the run has reached, and with a trace each change of them.
    void Visit()
    {
        var (scene, panels) = (game.ActiveScene, game.OpenPanels);
        seen.Add(scene);
        foreach (var panel in panels)
            seen.Add(panel.ToString());
        var now = scene + " [" + string.Join(",", panels.Order()) + "]";
        if (now != where)
            trace?.Invoke($"seed {seed} #{done} frame {game.Frame}: {now}");
        where = now;
    }

    void Drag()
    {
        var from = Point();
        var delta = new Vector2(dice.Next(-300, 301), dice.Next(-400, 401));
        var steps = dice.Next(2, 9);
        Note($"drag {Show(from)} by {Show(delta)} over {steps} frames");
        Send(InputKind.PointerDown, from);
        Frames(1);
        for (var i = 1; i <= steps; i++)
        {
            Send(InputKind.PointerMove, from + delta * i / steps);
            Frames(1);
        }
        Send(InputKind.PointerUp, from + delta);
        Frames(1);
    }

    Vector2 Point() => new(dice.Next(0, (int)Canvas.X + 1), dice.Next(0, (int)Canvas.Y + 1));

    void Press(Vector2 p)
    {
        Send(InputKind.PointerDown, p);
        Send(InputKind.PointerUp, p);
    }

    void Send(InputKind kind, Vector2 p, float wheel = 0) =>
        game.World.Input.Enqueue(new CanvasInput(kind, p, wheel, Key.Other, false, null));

    // What the screen showed at the failure; a world that has failed may not draw, and that is no new failure.
    void Picture(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            game.Do(() => Marrowvale.Engine.Drawing.Screenshot.Save(game.World, path, 750, 1334));
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"monkey: no picture of seed {seed}: {e.Message}");
        }
    }

    void Frames(int n)
    {
        if (afterFrame == null)
        {
            if (n > 0)
                game.Step(n);
            return;
        }
        for (var i = 0; i < n; i++)
        {
            game.Step();
            afterFrame(game);
        }
    }

    void Note(string action)
    {
        actions.Enqueue($"#{done + 1} frame {game.Frame}: {action}");
        while (actions.Count > ActionsShown)
            actions.Dequeue();
    }

    static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");

    // The world's errors come with the log appended; the log is shown on its own.
    static string Describe(Exception e, string? when)
    {
        var text =
            e is GameErrorException
                ? e.Message.Split("last log lines:")[0].TrimEnd()
                : $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        return when == null ? text : $"{when}: {text}";
    }

    MonkeyResult Result(string? failure, ulong state = 0)
    {
        var log = game?.Log ?? [];
        var (scene, panels, coins) =
            game == null
                ? ("", "", 0L)
                : game.Do(() =>
                    (
                        game.ActiveScene,
                        string.Join(",", game.OpenPanels.Order()),
                        BaseDataManager.Exists ? BaseDataManager.Inst.coin : 0L
                    )
                );
        return new MonkeyResult(
            seed,
            start,
            done,
            seen.ToArray(),
            game?.Frame ?? 0,
            scene,
            panels,
            coins,
            state,
            failure,
            actions.ToArray(),
            log.Skip(Math.Max(0, log.Count - LogLinesShown)).ToArray()
        );
    }
}
