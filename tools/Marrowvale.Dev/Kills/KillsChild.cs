using System.Globalization;
using Marrowvale.Dev.Monkey;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Kills;

/// <summary>
/// The playing process that the kills end: the monkey plays the real game on a data folder without end, and every few
/// frames a line tells the game clock, so that the killer knows how far the game had gone when it died.
/// </summary>
static class KillsChild
{
    /// <summary>
    /// The line that reports the game clock: Unix milliseconds, the frame, and 1 once the main record is kept (the
    /// game has loaded it or begun a new one, and stamps it with the clock from then on), else 0.
    /// </summary>
    public const string ClockLine = "clock";

    const int ReportEveryFrames = 6;

    public static int Run(string folder, int seed, GameStart start)
    {
        var output = Console.Out;
        long reported = -ReportEveryFrames;
        void Report(TestGame game)
        {
            if (game.Frame - reported < ReportEveryFrames)
                return;
            reported = game.Frame;
            output.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{ClockLine} {game.Clock.GetUtcNow().ToUnixTimeMilliseconds()} {game.Frame} {(Kept(game) ? 1 : 0)}"
                )
            );
            output.Flush();
        }
        static bool Kept(TestGame game) => game.Do(() => BaseDataManager.Exists && BaseDataManager.Inst.initOnlineTime);
        var result = new MonkeyRun(seed, start, int.MaxValue, dataFolder: folder, afterFrame: Report).Play();
        // Only a fault the monkey found ends the play before the kill.
        output.WriteLine($"monkey: {result.Failure ?? "stopped"}");
        foreach (var line in result.LastActions.Concat(result.LastLog))
            output.WriteLine("  " + line);
        return 1;
    }
}
