/*
 * Runs a crash test of saving: many child games are killed at random moments and the folder each
 * leaves is checked. `Run` serves both sides, since a command line starting with `--child` turns
 * the process into the player, while any other is read as options for the parent. The parent
 * starts one `KillOnce` per run, limited by a semaphore, and each of these spawns a child, follows
 * its clock lines, kills it and hands the folder to `SaveCheck`. Results come back as `KillResult`
 * and are printed in run order, and failed folders can be copied out before the shared temporary
 * root is deleted.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Kills;

/// <summary>
/// ./dev kills: starts the game in a process of its own, played by the monkey on a fresh data folder, ends it with
/// SIGKILL at a random moment and checks the save it leaves (<see cref="SaveCheck"/>). Each run takes the next kind
/// of start; one run in four is killed at a random moment after the process starts, before or while the start is
/// prepared, the others a random while into play.
/// </summary>
public static class KillsCommand
{
    public const string Usage =
        "  kills --runs N [--first R] [--jobs J] [--keep DIR] [--full-disk KB]\n"
        + "                         kills a game played by random taps N times at random moments and checks\n"
        + "                         that each save loads as one recent, consistent moment; DIR keeps failed folders;\n"
        + "                         --full-disk lets the game write no file beyond KB, as a full disk would: it must\n"
        + "                         play on, and its save still load as one consistent moment, however old";

    /// <summary>The longest play before the kill, in real seconds.</summary>
    const double MaxPlaySeconds = 6;

    /// <summary>How long the process may take to begin play.</summary>
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Returns 0 when all runs pass, 1 when at least one fails and 2 for a bad command line.
    /// </summary>
    public static int Run(string[] args)
    {
        // The four parts must stay in the order in which `Spawn` adds them. A seed or start name
        // that does not parse ends the child with 2.
        if (args is ["--child", var folder, var seedText, var startName])
            return
                int.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var s)
                && GameStarts.Parse(startName) is { } st
                ? KillsChild.Run(folder, s, st)
                : 2;
        // Half the processors, but at least one: a single processor gives 1 / 2 = 0, which is
        // raised to 1.
        int runs = 0,
            first = 1,
            jobs = Math.Max(1, Environment.ProcessorCount / 2);
        string? keep = null;
        int? fileLimit = null;
        // Options are read in pairs of name and value. With `--runs 5 --keep` the loop reads the
        // first pair and stops, and the odd length is caught after it.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            // `NumberStyles.None` admits digits only, so signs and spaces are refused, and zero is
            // refused by the second test. A numeric option with such a value matches no case and
            // falls to the default.
            var number = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0;
            switch (args[i])
            {
                case "--runs" when number:
                    runs = n;
                    break;
                case "--first" when number:
                    first = n;
                    break;
                case "--jobs" when number:
                    jobs = n;
                    break;
                case "--keep":
                    keep = value;
                    break;
                case "--full-disk" when number:
                    fileLimit = n;
                    break;
                default:
                    // Setting the count to 0 leads to the usage text below, and moving the index
                    // to the end keeps a later `--runs` from setting it again.
                    runs = 0;
                    i = args.Length;
                    break;
            }
        }
        if (runs == 0 || args.Length % 2 != 0)
        {
            Console.Error.WriteLine("usage: dev " + Usage.TrimStart());
            return 2;
        }

        // The random part of the name lets several of these commands run side by side without
        // sharing folders.
        var root = Path.Combine(Path.GetTempPath(), "marrowvale-kills-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            using var slots = new SemaphoreSlim(jobs);
            var tasks = Enumerable
                .Range(first, runs)
                .Select(run =>
                    Task.Run(async () =>
                    {
                        // Every run is queued at once, but only `jobs` of them get past this point
                        // at a time.
                        await slots.WaitAsync();
                        try
                        {
                            return await KillOnce(
                                run,
                                Path.Combine(root, "run-" + run.ToString(CultureInfo.InvariantCulture)),
                                fileLimit
                            );
                        }
                        finally
                        {
                            // Released in a finally block, since a run that threw would otherwise
                            // hold its slot and starve the waiting ones.
                            slots.Release();
                        }
                    })
                )
                .ToArray();
            var failures = 0;
            var ages = new List<double>();
            // Waiting on the tasks in the order of their creation prints run 1 before run 2, even
            // when run 2 finishes first.
            foreach (var task in tasks)
            {
                var r = task.Result;
                Console.WriteLine(r.Line);
                // Runs without an age are left out of the mean: ages of 0.5, none and 1.5 give
                // 1.00 s.
                if (r.Age is { } age)
                    ages.Add(age);
                if (r.Failure == null)
                    continue;
                failures++;
                Console.WriteLine("  " + r.Failure.Replace("\n", "\n  "));
                // The copy has to be made here, before the finally block deletes the root with the
                // run's folder in it.
                if (keep != null)
                    Keep(r.Folder, Path.Combine(keep, Path.GetFileName(r.Folder)));
            }
            var agesText =
                ages.Count == 0
                    ? "no save ages"
                    : string.Create(
                        CultureInfo.InvariantCulture,
                        $"save age behind the last reported clock: mean {ages.Average():0.00} s, most {ages.Max():0.00} s"
                    );
            Console.WriteLine($"kills: {runs} runs, {failures} failures; {agesText}");
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// A null `Failure` means the run passed, and its `Folder` has then been deleted already. `Age`
    /// is null when the check did not work one out.
    /// </summary>
    sealed record KillResult(string Line, string? Failure, double? Age, string Folder);

    /// <summary>
    /// Plays, kills and checks one run. The run number is also the child's seed and the seed of the
    /// delay, so repeating a number repeats those choices, though not the exact frame at which the
    /// kill lands.
    /// </summary>
    static async Task<KillResult> KillOnce(int run, string folder, int? fileLimit)
    {
        var dice = new Random(run);
        // Run numbers start at 1, so run 1 takes the first start, and the list begins again once
        // it is used up.
        var start = GameStarts.All[(run - 1) % GameStarts.All.Count];
        var early = run % 4 == 0;
        var name = $"run {run} ({GameStarts.Name(start)}{(early ? ", soon after the start" : "")})";
        Directory.CreateDirectory(folder);

        using var child = Spawn(folder, run, start, fileLimit);
        var output = new List<string>();
        long? firstClock = null,
            lastClock = null;
        // Completed by the first clock line, whether or not the main record is kept yet, so it
        // marks the beginning of play and not of saving.
        var playing = new TaskCompletionSource();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
                return;
            // The two output handlers can run on different threads, so the list and both clocks
            // are touched only under this lock.
            lock (output)
            {
                // A null from `TryClock` does not match the pattern, so such a line is stored as
                // ordinary output for a failure report.
                if (TryClock(line) is var (clock, kept))
                {
                    if (kept)
                    {
                        // The first kept clock stays and the last one moves on: kept reports of
                        // 1000, 1100 and 1200 leave 1000 and 1200.
                        firstClock ??= clock;
                        lastClock = clock;
                    }
                    // `TrySetResult` is used because clock lines keep coming, and a plain
                    // `SetResult` would throw on the second one.
                    playing.TrySetResult();
                }
                else
                    output.Add(line);
            }
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lock (output)
                    output.Add(line);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var exited = child.WaitForExitAsync();

        string? failure = null;
        // An early kill waits 0.3 to 4.3 real seconds from the launch and does not ask whether
        // play has begun. Each wait also ends when the child exits, so a game that stops by itself
        // is noticed at once.
        if (early)
            await Task.WhenAny(exited, Task.Delay(TimeSpan.FromSeconds(0.3 + dice.NextDouble() * 4)));
        else if (await Task.WhenAny(exited, playing.Task, Task.Delay(StartLimit)) == playing.Task)
            await Task.WhenAny(exited, Task.Delay(TimeSpan.FromSeconds(dice.NextDouble() * MaxPlaySeconds)));
        else if (!child.HasExited)
            failure = $"the game did not begin play within {StartLimit.TotalSeconds} s";
        // An exit before the kill is a failure, as the child is meant to play without end. A child
        // that missed the start limit is still running, so it is killed here and keeps its own
        // message.
        if (child.HasExited)
            failure ??= $"the game ended by itself with {child.ExitCode} before the kill";
        else
            child.Kill();
        // The save may be opened only once the process is gone, as it could still be writing until
        // then.
        await exited;
        // All output that the process wrote before it died has been read once the exit has been seen.
        child.WaitForExit();

        long? firstSeen,
            lastSeen;
        string[] said;
        lock (output)
            (firstSeen, lastSeen, said) = (firstClock, lastClock, output.ToArray());
        if (failure != null)
            return new KillResult(
                $"{name}: FAILED",
                failure + "\n" + string.Join("\n", said.TakeLast(40)),
                null,
                folder
            );

        double? age = null;
        try
        {
            // With writes failing, the save may be as old as the first failure: how old is not asked then.
            failure =
                fileLimit == null
                    ? SaveCheck.Check(folder, firstSeen, lastSeen, run, out age)
                    : SaveCheck.Check(folder, null, null, run, out age);
        }
        catch (Exception e)
        {
            // An exception from the check becomes this run's failure, so the other runs are still
            // reported.
            failure = $"checking the save threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        }
        // Subtracting gives null when no kept clock was seen. Clocks of 5000 and 9200 give 4200
        // ms, shown as 4.2 s of game time.
        var played = lastSeen - firstSeen is { } ms
            ? string.Create(CultureInfo.InvariantCulture, $"killed {ms / 1000.0:0.0} s after the main record was kept")
            : "killed before the main record was kept";
        var ageText = age is { } a ? string.Create(CultureInfo.InvariantCulture, $", save {a:0.00} s old") : "";
        // Passed folders are dropped at once, so disk use does not grow with the number of runs;
        // failed ones stay for `Run` to copy.
        if (failure == null)
            Directory.Delete(folder, recursive: true);
        return new KillResult(
            $"{name}: {(failure == null ? "ok" : "FAILED")}, {played}{ageText}",
            failure,
            age,
            folder
        );
    }

    /// <summary>
    /// Reads a report such as `clock 5000 120 1` as (5000, true). The frame is not looked at, and a
    /// line cut off after its second field has too few parts and gives null.
    /// </summary>
    static (long Clock, bool Kept)? TryClock(string line)
    {
        var parts = line.Split(' ');
        return
            parts.Length == 4
            && parts[0] == KillsChild.ClockLine
            && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ms)
            ? (ms, parts[3] == "1")
            : null;
    }

    /// <summary>
    /// This same tool, as a process of its own, playing on <paramref name="folder"/>; with a file limit, through a
    /// shell that sets it (in KB) and lets a write past it fail instead of ending the process.
    /// </summary>
    static Process Spawn(string folder, int seed, GameStart start, int? fileLimit)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(fileLimit == null ? host : "bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (fileLimit is { } kb)
        {
            info.ArgumentList.Add("-c");
            // Bash counts the limit in blocks of 1024 bytes.
            info.ArgumentList.Add(
                string.Create(CultureInfo.InvariantCulture, $"trap '' XFSZ; ulimit -f {kb}; exec \"$@\"")
            );
            // After the script, bash takes the first argument as `$0` and the rest as `$@`, so
            // this word only fills the first place and the command begins with the host. As `exec`
            // replaces the shell, the later kill hits the game itself.
            info.ArgumentList.Add("bash");
            info.ArgumentList.Add(host);
            // The runtime's double-mapped code memory is a file of its own, which the limit would refuse.
            info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }
        // Started through the shared host, the tool's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
            info.ArgumentList.Add(Assembly.GetExecutingAssembly().Location);
        foreach (
            var a in new[]
            {
                "kills",
                "--child",
                folder,
                seed.ToString(CultureInfo.InvariantCulture),
                GameStarts.Name(start),
            }
        )
            info.ArgumentList.Add(a);
        return new Process { StartInfo = info };
    }

    /// <summary>
    /// Copies the files directly in the folder, without subfolders, and overwrites those of the
    /// same name in the target.
    /// </summary>
    static void Keep(string folder, string target)
    {
        if (!Directory.Exists(folder))
            return;
        Directory.CreateDirectory(target);
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        Console.WriteLine($"  its folder is kept in {target}");
    }
}
