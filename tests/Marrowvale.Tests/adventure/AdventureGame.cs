using Marrowvale.Engine;
using Marrowvale.Engine.Storage;

namespace Marrowvale.Tests.Adventure;

/// <summary>
/// A world over a content folder of small design tables, with a save file of its own. Tables are written before the
/// first lookup; log lines are kept for the tests to read.
/// </summary>
sealed class AdventureGame : TableWorld<AdventureGame>
{
    public AdventureGame(int seed = 1)
        : this(seed, []) { }

    AdventureGame(int seed, List<string> log)
        : base(seed, log.Add)
    {
        Log = log;
        Open();
    }

    public List<string> Log { get; }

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
    public override string Saved(string key)
    {
        DataManager.FlushAll();
        return World.Service<SaveFile>()!.GetString(DataManager.getKey(key));
    }

    public void Store(string key, string text) => World.Service<SaveFile>()!.SetString(DataManager.getKey(key), text);
}
