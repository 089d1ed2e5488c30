using System.Text.Json;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Storage;
using Marrowvale.Tests.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.Progression;

/// <summary>Records the host calls as "method(arg,...)".</summary>
sealed class HostRecorder : IHostApplication
{
    public readonly List<string> Calls = [];

    /// <summary>Runs at each call of a host method, as the host would act on it.</summary>
    public Action<string, string[]>? OnCall;

    public void CallStatic(string className, string methodName, string[] args)
    {
        Calls.Add($"{methodName}({string.Join(",", args)})");
        OnCall?.Invoke(methodName, args);
    }

    public void CallOnStaticField(string className, string fieldName, string methodName) =>
        Calls.Add($"{fieldName}.{methodName}()");
}

/// <summary>
/// A world with a fake clock, a save file and small design tables of its own. <see cref="Restart"/> opens a new
/// world on the same save, as after closing the game.
/// </summary>
sealed class ProgressGame : IDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    readonly TempFolder save = new();
    readonly TempFolder content = new();
    World.Scope scope;

    public ProgressGame(HostRecorder? host = null, Dictionary<string, string>? settings = null)
    {
        Directory.CreateDirectory(Path.Combine(content.Folder.Root, "conf"));
        settings ??= new()
        {
            ["adRewardedPlacements"] = "r1,r2,r3,r4",
            ["adAppId"] = "app",
            ["adFullPlacement"] = "full",
            ["adBannerPlacement"] = "banner",
        };
        File.WriteAllText(Path.Combine(content.Folder.Root, "settings.json"), JsonSerializer.Serialize(settings));
        // The no-ads row, not yet bought: advertisements are due.
        Table(
            "recharge_config",
            ["id", "coin", "rmb", "doubleFirst", "time", "desc", "descFirst"],
            ["6", "0", "18", "0", "1", "", ""]
        );
        Clock = new FakeTimeProvider(Start);
        Host = host;
        (World, scope) = Open();
    }

    public FakeTimeProvider Clock { get; }
    public HostRecorder? Host { get; }
    public World World { get; private set; }
    public string ContentRoot => content.Folder.Root;

    (World, World.Scope) Open()
    {
        var world = new World(
            new WorldOptions
            {
                Seed = 1,
                Clock = Clock,
                ContentRoot = content.Folder.Root,
            }
        );
        world.LogSink = _ => { };
        var s = world.Enter();
        world.SetService(SaveFile.Open(save.Folder, Clock));
        if (Host != null)
            world.SetService<IHostApplication>(Host);
        HostMessages.Install(world);
        _ = DataManager.Inst;
        return (world, s);
    }

    /// <summary>Writes a design table: its columns and its rows, each row's first value its key.</summary>
    public ProgressGame Table(string name, string[] fields, params string[][] rows)
    {
        var datas = rows.ToDictionary(r => r[0], r => r);
        File.WriteAllText(
            Path.Combine(content.Folder.Root, "conf", name + ".json"),
            JsonSerializer.Serialize(new { field = fields, datas })
        );
        return this;
    }

    /// <summary>Game time and the clock move on together.</summary>
    public void Seconds(double seconds)
    {
        var steps = (int)Math.Round(seconds * 60);
        for (var i = 0; i < steps; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            World.Step();
        }
    }

    /// <summary>Only the clock moves, as while the game is closed or the player waits on a screen.</summary>
    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>What the save file holds under a key once everything queued has been written.</summary>
    public string Saved(string key)
    {
        DataManager.FlushAll();
        return DataManager.GetString(key);
    }

    public void Restart()
    {
        DataManager.FlushAll();
        World.Dispose();
        scope.Dispose();
        (World, scope) = Open();
    }

    public void Dispose()
    {
        World.Dispose();
        scope.Dispose();
        save.Dispose();
        content.Dispose();
    }
}
