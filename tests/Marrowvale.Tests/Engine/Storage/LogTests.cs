/*
 * Checks the file logs by writing through them and reading the files back from a temporary folder.
 * BoundedLog must keep two files within a size limit and accept lines from several threads;
 * AnalyticsLog must stamp entries with the clock it is given.
 */
using Marrowvale.Engine.Storage;

namespace Marrowvale.Tests.Engine.Storage;

public class LogTests
{
    [Fact]
    public void The_log_rolls_over_and_stays_within_its_bound()
    {
        using var temp = new TempFolder();
        var path = temp.File(BoundedLog.FileName);
        var oldPath = temp.File(BoundedLog.OldFileName);
        const int limit = 1000;

        // A log left by an earlier run counts towards the bound.
        File.WriteAllText(path, new string('e', 990) + "\n");
        using (var log = new BoundedLog(path, oldPath, limit))
            for (var i = 0; i < 100; i++)
                log.Write($"第{i:D3}行 line");

        var current = File.ReadAllLines(path);
        var old = File.ReadAllLines(oldPath);
        Assert.InRange(new FileInfo(path).Length, 1, limit);
        Assert.InRange(new FileInfo(oldPath).Length, 1, limit);
        Assert.Equal("第099行 line", current[^1]);
        // Nothing is lost between the two files: the old one ends where the current one starts.
        Assert.Equal(int.Parse(old[^1][1..4]) + 1, int.Parse(current[0][1..4]));
    }

    [Fact]
    public void Lines_written_from_many_threads_all_arrive_whole()
    {
        using var temp = new TempFolder();
        using var log = BoundedLog.Open(temp.Folder);
        Parallel.For(
            0,
            8,
            t =>
            {
                // Lengths differ by thread, so mixed or cut lines would break the pattern below.
                for (var i = 0; i < 500; i++)
                    log.Write($"thread {t} line {i} {new string('x', t * 10)}");
            }
        );
        // The log is still open, so buffered lines must reach the file before it is read.
        log.Flush();

        var lines = File.ReadAllLines(temp.File(BoundedLog.FileName));
        Assert.Equal(4000, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^thread (\d) line \d+ x*$", l));
        Assert.Equal(4000, lines.Distinct().Count());
    }

    [Fact]
    public void Analytics_lines_carry_the_callers_clock_and_stay_one_line_each()
    {
        using var temp = new TempFolder();
        long now = 1000;
        using (var analytics = AnalyticsLog.Open(temp.Folder, () => now))
        {
            analytics.Initialize();
            now = 1500;
            analytics.SetCustomUserId("u-42");
            // Repeating Initialize writes nothing, so no second line at 1500 is expected.
            analytics.Initialize();
            now = 2250;
            analytics.DesignEvent("chapter\t1\nclear");
        }

        Assert.Equal(
            ["1000\tinitialize\t", "1500\tuser\tu-42", "2250\tevent\tchapter 1 clear"],
            File.ReadAllLines(temp.File(AnalyticsLog.FileName))
        );
    }
}
