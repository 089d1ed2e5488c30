/*
 * Runs the automatic player from the command line and reports how it fared. Run turns the
 * arguments into settings and hands them to Play, which launches the game, lets a Player work
 * through the levels and prints a line from its callback at each one. Trouble during play becomes
 * a failure text instead of ending the command at once, so the summary is still printed. The exit
 * code is 0 for success, 1 for a failed run and 2 for bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Marrowvale.Headless;
using Marrowvale.Headless.Journeys;

namespace Marrowvale.Dev.Autoplay;

/// <summary>
/// ./dev autoplay: plays a fresh game by taps alone to a level (60 by default) and prints what each level cost. It
/// ends with 1 when the player is stuck, when the game reports an error or a missing resource, or, in English, when
/// a screen shows Chinese.
/// </summary>
public static class AutoplayCommand
{
    /// <summary>
    /// Run prints this after "usage: dev ", with the leading spaces trimmed. The level 60 is plain
    /// text here and does not follow LastLevel.
    /// </summary>
    public const string Usage =
        "  autoplay [--seed N] [--to-level L] [--en] [--trips] [--shot PNG] [--from villageN]\n"
        + "                         plays a fresh game by taps to level L (60), one line per level reached: the time\n"
        + "                         played and waited since the level before, falls, gold shown; --en plays in\n"
        + "                         English and fails on any Chinese shown;\n"
        + "                         --trips adds a line per trip: HP per fight, what the bag gained;\n"
        + "                         PNG gets a picture of the screen where the player got stuck; --from starts on a\n"
        + "                         village prepared as the targets leave it at level N, for trying the late game\n"
        + "                         (its figures are not the game's: only a fresh game's are)";

    const int LastLevel = Player.LastLevel;

    public static int Run(string[] args)
    {
        int seed = 1,
            toLevel = LastLevel;
        bool english = false,
            tripLines = false;
        string? shot = null;
        int? from = null;
        // An option with a value leaves the switch by break and reaches the extra i++ that skips
        // the value; a flag uses continue and skips nothing. With "--seed 7 --en", index 0 takes
        // the 7 and the loop goes on at index 2.
        for (var i = 0; i < args.Length; i++)
        {
            // Null after the last argument, so an option lacking its value fails its guard and
            // falls to the default case.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--shot" when value != null:
                    shot = value;
                    break;
                case "--en":
                    english = true;
                    continue;
                case "--trips":
                    tripLines = true;
                    continue;
                case "--from" when Village(value) is { } n:
                    from = n;
                    break;
                case "--seed" when Arguments.Count(value) is { } n:
                    seed = n;
                    break;
                // A number outside 2 to LastLevel is refused like an unknown option, not clamped.
                case "--to-level" when Arguments.Count(value) is { } n && n is >= 2 and <= LastLevel:
                    toLevel = n;
                    break;
                default:
                    Console.Error.WriteLine($"autoplay: unknown or bad argument {args[i]} {value}");
                    Console.Error.WriteLine("usage: dev " + Usage.TrimStart());
                    return 2;
            }
            i++;
        }
        return Play(seed, toLevel, english, tripLines, shot, from);
    }

    // The level's mean HP cost of a fight as a share of the hero's HP, when he fought.
    static string HpPerFight(IReadOnlyList<Trip> trips)
    {
        // Each fight counts once, whatever its trip: costs of 10 and 30 at 100 max HP average to
        // 20%. Max keeps the divisor above zero, and the empty case is handled apart because
        // Average throws on an empty list.
        var fights = trips.SelectMany(t => t.Fights.Select(f => (double)f.Cost / Math.Max(1, t.MaxHp))).ToList();
        return fights.Count == 0
            ? ""
            : string.Create(CultureInfo.InvariantCulture, $", HP per fight {fights.Average():0%} of full");
    }

    // villageN for a level N the road passes.
    static int? Village(string? text) =>
        text != null
        && text.StartsWith("village", StringComparison.Ordinal)
        && Arguments.Count(text[7..]) is { } n
        && n is >= 2 and < LastLevel
            ? n
            : null;

    // In English, a label showing Chinese ends the run.
    static void ChineseShown(TestGame game, bool english)
    {
        // The first such label throws, and both callers sit inside Play's try block, whose filter
        // accepts StuckException and makes it the run's failure.
        if (english)
            foreach (var p in game.LabelProblems().Where(p => p.Fault == LabelFault.ChineseInEnglish))
                throw new StuckException(p.ToString());
    }

    static int Play(int seed, int toLevel, bool english, bool tripLines, string? shot, int? from)
    {
        // Started before the launch, so the speed printed at the end includes the time taken to
        // start the game.
        var watch = Stopwatch.StartNew();
        LangSettings? language = english ? LangSettings.English : null;
        // A prepared village is used only with --from; otherwise a fresh game starts with its
        // tutorial. The game lives until Play returns, since the failure report still reads its
        // screens.
        using var game = from is { } start
            ? RoadStart.Launch(start, seed, language)
            : TestGame.Launch(seed, language, tutorial: true);
        // Nobody hears the run: its sound is not mixed.
        game.Listening = false;
        string? failure = null;
        // Declared outside the try block so that the summary can use it after a failure; it stays
        // null when the failure came before the Player existed.
        Player? player = null;
        try
        {
            player = new Player(
                game,
                toLevel,
                level =>
                {
                    Console.WriteLine(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"level {level.Level, 2}: played {level.PlayedSeconds / 60, 7:0.0} min, waited "
                                + $"{level.WaitedSeconds / 60, 7:0.0} min, deaths {level.Deaths}, gold {level.Gold}, "
                                + $"trips {level.Trips.Count}, fights {level.Trips.Sum(t => t.Fights.Count)}"
                        ) + HpPerFight(level.Trips)
                    );
                    ChineseShown(game, english);
                },
                tripLines ? trip => Console.WriteLine(trip.Describe()) : null
            );
            player.Play();
            // Checks once more after play has ended, as the callback looks only when a level is
            // reported.
            ChineseShown(game, english);
        }
        catch (Exception e) when (e is StuckException or TimeoutException or TapRefusedException or GameErrorException)
        {
            // Only the four exception types in the filter become a failure text; others leave Play
            // without a report.
            failure = $"{e.GetType().Name}: {e.Message}";
        }
        // Missing resources fail even a run that reached its goal, but they never replace an
        // earlier failure, which is the one worth reading.
        var missing = game.MissingResources();
        if (failure == null && missing.Count > 0)
            failure = "missing resources: " + string.Join(", ", missing);
        if (player != null)
        {
            var gameSeconds = player.PlayedSeconds + player.WaitedSeconds;
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"longest level: played {player.LongestPlayed / 60:0.0} min, waited {player.LongestWaited / 60:0.0} min; "
                        + $"deaths {player.Deaths}"
                )
            );
            // Speed is game seconds per real second: 7200 game seconds in 60 real ones print
            // hours=2.00 and speed=120. The lower bound of 0.001 avoids a division by zero.
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"level={player.Level} areas={player.Cleared.Count} hours={gameSeconds / 3600:0.00} "
                        + $"longest_level_minutes={player.LongestLevelSeconds / 60:0.0} "
                        + $"speed={gameSeconds / Math.Max(0.001, watch.Elapsed.TotalSeconds):0}"
                )
            );
        }
        if (failure == null)
            return 0;
        Console.WriteLine($"autoplay: seed {seed} stuck: {failure}");
        Console.WriteLine($"  scene {game.ActiveScene}, open panels: {string.Join(", ", game.OpenPanels)}");
        // What a dialog over the screen says, so that an unexpected question can be read.
        if (game.Find("PanelConfirm") is { ActiveInHierarchy: true } dialog)
            Console.WriteLine(
                "  the dialog says: "
                    + game.Do(() =>
                        string.Join(
                            " | ",
                            dialog
                                .GetComponentsInChildren<Engine.UI.Label>()
                                .Where(l => l.Node.ActiveInHierarchy && l.Text.Length > 0)
                                .Select(l => l.Text)
                        )
                    )
            );
        // Reached only after a failure, so a successful run writes no picture even when --shot is
        // given.
        if (shot != null)
            game.Do(() => Engine.Drawing.Screenshot.Save(game.World, shot, 750, 1334));
        if (player != null)
            Console.WriteLine("  targets: " + player.Targets());
        return 1;
    }
}
