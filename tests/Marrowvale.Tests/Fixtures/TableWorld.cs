using System.Text.Json;
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests;

/// <summary>
/// A world with a fake clock, a save file and a content folder of small design tables of its own, written before the
/// first lookup. A fixture writes its tables and then calls <see cref="Open"/>; <see cref="Restart"/> opens a new
/// world on the same save, as after closing the game.
/// </summary>
abstract class TableWorld<TSelf> : IDisposable
    where TSelf : TableWorld<TSelf>
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 12, 0, 0, TimeSpan.Zero);

    readonly TempFolder save = new();
    readonly TempFolder content = new();
    readonly int seed;
    readonly Action<string> logSink;
    World.Scope scope;

    /// <param name="seed">The dice's seed, the same again after a restart.</param>
    /// <param name="logSink">Where log lines go; nowhere unless given.</param>
    protected TableWorld(int seed = 1, Action<string>? logSink = null)
    {
        this.seed = seed;
        this.logSink = logSink ?? (_ => { });
        Directory.CreateDirectory(Path.Combine(content.Folder.Root, "conf"));
        Clock = new FakeTimeProvider(Start);
    }

    public FakeTimeProvider Clock { get; }
    public World World { get; private set; } = null!;
    public string ContentRoot => content.Folder.Root;

    /// <summary>Opens the world on the save and enters it.</summary>
    protected void Open()
    {
        World = new World(
            new WorldOptions
            {
                Seed = seed,
                Clock = Clock,
                ContentRoot = content.Folder.Root,
            }
        );
        World.LogSink = logSink;
        scope = World.Enter();
        World.SetService(SaveFile.Open(save.Folder, Clock));
        Opened(World);
    }

    /// <summary>What a fixture sets up in every world it opens, once the save file is in place.</summary>
    protected virtual void Opened(World world) { }

    /// <summary>Writes a design table: its columns and its rows, each row's first value its key.</summary>
    public TSelf Table(string name, string[] fields, params string[][] rows) =>
        KeyedTable(name, fields, rows.Select(r => (r[0], r)).ToArray());

    /// <summary>Writes a design table whose rows have keys of their own.</summary>
    public TSelf KeyedTable(string name, string[] fields, params (string Key, string[] Values)[] rows)
    {
        var datas = rows.ToDictionary(r => r.Key, r => r.Values);
        File.WriteAllText(
            Path.Combine(content.Folder.Root, "conf", name + ".json"),
            JsonSerializer.Serialize(new { field = fields, datas })
        );
        return (TSelf)this;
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

    /// <summary>Only the clock moves, as while the game is closed or the player looks at a screen.</summary>
    public void Wait(double seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>What the save file holds under a key once everything queued has been written.</summary>
    public virtual string Saved(string key)
    {
        DataManager.FlushAll();
        return DataManager.GetString(key);
    }

    public void Restart()
    {
        DataManager.FlushAll();
        World.Dispose();
        scope.Dispose();
        Open();
    }

    public void Dispose()
    {
        World.Dispose();
        scope.Dispose();
        save.Dispose();
        content.Dispose();
    }
}
