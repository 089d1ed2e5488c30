using System.Text.Json;
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Marrowvale.Tests.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.Adventure;

/// <summary>
/// A world over a content folder of small design tables, with a save file of its own. Tables are written before the
/// first lookup; log lines are kept for the tests to read.
/// </summary>
sealed class AdventureGame : IDisposable
{
    readonly TempFolder save = new();
    readonly TempFolder content = new();
    readonly World.Scope scope;

    public AdventureGame(int seed = 1)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        Directory.CreateDirectory(Path.Combine(content.Folder.Root, "conf"));
        World = new World(
            new WorldOptions
            {
                Seed = seed,
                Clock = Clock,
                ContentRoot = content.Folder.Root,
            }
        );
        World.LogSink = Log.Add;
        scope = World.Enter();
        World.SetService(SaveFile.Open(save.Folder, Clock));
    }

    public FakeTimeProvider Clock { get; }
    public World World { get; }
    public List<string> Log { get; } = [];

    /// <summary>Writes a design table: the first column is also the row key unless keys are given.</summary>
    public AdventureGame Table(string name, string[] fields, params string[][] rows) =>
        KeyedTable(name, fields, rows.Select(r => (r[0], r)).ToArray());

    public AdventureGame KeyedTable(string name, string[] fields, params (string Key, string[] Values)[] rows)
    {
        var datas = rows.ToDictionary(r => r.Key, r => r.Values);
        var text = JsonSerializer.Serialize(new { field = fields, datas });
        File.WriteAllText(Path.Combine(content.Folder.Root, "conf", name + ".json"), text);
        return this;
    }

    /// <summary>A chapter table where every area of chapters 1 to 7 named in <paramref name="levels"/> opens at the
    /// given level: keys "c,a".</summary>
    public AdventureGame Chapters(params (int Chap, int Area, int Level)[] levels) =>
        KeyedTable(
            "chap_config",
            ["chapId", "area", "name", "transferLevel"],
            levels
                .Select(l =>
                    (
                        StringUtils.Link(l.Chap, l.Area),
                        new[] { Inv.Str(l.Chap), Inv.Str(l.Area), "第" + Inv.Str(l.Chap) + "章", Inv.Str(l.Level) }
                    )
                )
                .ToArray()
        );

    /// <summary>Writes what is queued and reads the text on disk under the save key.</summary>
    public string Saved(string key)
    {
        DataManager.FlushAll();
        return World.Service<SaveFile>()!.GetString(DataManager.getKey(key));
    }

    public void Store(string key, string text) => World.Service<SaveFile>()!.SetString(DataManager.getKey(key), text);

    public void Dispose()
    {
        World.Dispose();
        scope.Dispose();
        save.Dispose();
        content.Dispose();
    }
}
