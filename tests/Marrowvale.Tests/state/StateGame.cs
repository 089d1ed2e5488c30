using System.Text.Json;
using Marrowvale.Engine;

namespace Marrowvale.Tests.State;

/// <summary>
/// A save-store world with small design tables of goods, hero levels, companions and elements, and the village's
/// buildings answered from <see cref="Buildings"/>. Log lines are kept in <see cref="Log"/>.
/// </summary>
sealed class StateGame : IDisposable
{
    public const int Sword = 101001;
    public const int FireSword = 101002;
    public const int Tunic = 102001;
    public const int Ring = 103001;
    public const int WaterRing = 103002;
    public const int Herb = 3001;
    public const int FireBomb = 201001;

    static readonly string[] GoodsColumns =
    [
        "id",
        "name",
        "quality",
        "type",
        "equipType",
        "elementType",
        "atk",
        "def",
        "durable",
    ];

    public static readonly Dictionary<string, string[]> Goods = new()
    {
        ["101001"] = ["101001", "木剑", "1", "1", "1", "0", "12", "0", "45"],
        ["101002"] = ["101002", "烧火棍", "3", "1", "1", "1", "15", "0", "150"],
        ["102001"] = ["102001", "布衣", "1", "1", "2", "0", "0", "8", "40"],
        ["103001"] = ["103001", "草环", "2", "1", "3", "0", "2", "1", "30"],
        ["103002"] = ["103002", "水环", "2", "1", "3", "2", "3", "1", "30"],
        ["3001"] = ["3001", "草药", "2", "3", "0", "0", "0", "0", "0"],
        ["201001"] = ["201001", "火弹", "1", "2", "0", "1", "30", "0", "0"],
    };

    readonly SaveStoreGame game;

    public StateGame()
    {
        game = new SaveStoreGame();
        World.LogSink = Log.Add;
        Table("goods_config", GoodsColumns, Goods);
        Table(
            "hero_level_config",
            ["id", "level", "atk", "def", "maxHp"],
            new() { ["101,1"] = ["101", "1", "12", "9", "100"], ["101,2"] = ["101", "2", "12", "9", "112"] }
        );
        Table(
            "suicong_config",
            ["id", "atk", "maxHP", "HP", "dt", "addHP"],
            new() { ["32001"] = ["32001", "9", "20", "40", "60", "2"] }
        );
        Table(
            "mushi_config",
            ["id", "HP", "maxHP", "dt", "addHP"],
            new() { ["33001"] = ["33001", "400", "1000", "60", "33"] }
        );
        Table("hero_stone_config", ["id", "maxHP", "addHP", "dt"], new() { ["17001"] = ["17001", "210", "4", "20"] });
        Table(
            "element_type_config",
            ["id", "col0", "col1", "col2", "col3"],
            new()
            {
                ["row0"] = ["row0", "0", "0", "0", "0"],
                ["row1"] = ["row1", "0", "0", "-25", "50"],
                ["row3"] = ["row3", "0", "150", "50", "0"],
            }
        );
        VillageLinks.Current.BuildingId = kind => Buildings.TryGetValue(kind, out var id) ? id : null;
    }

    public List<string> Log { get; } = [];

    /// <summary>The player's buildings by kind: the hero stone, the follower's and the priest's at level 1.</summary>
    public Dictionary<int, int> Buildings { get; } =
        new()
        {
            [17] = 17001,
            [32] = 32001,
            [33] = 33001,
        };

    public World World => game.World;
    public Microsoft.Extensions.Time.Testing.FakeTimeProvider Clock => game.Clock;
    public int Now => TimeUtils.currTime();

    /// <summary>Writes a design table into the content folder; tables load on first use.</summary>
    public void Table(string name, string[] columns, Dictionary<string, string[]> rows)
    {
        var dir = Path.Combine(World.ContentRoot, "conf");
        Directory.CreateDirectory(dir);
        File.WriteAllText(
            Path.Combine(dir, name + ".json"),
            JsonSerializer.Serialize(new { field = columns, datas = rows })
        );
    }

    /// <summary>Stores a record or text under the key now, as an earlier run would have left it.</summary>
    public void Stored(string key, object value)
    {
        DataManager.SetString(key, value, SaveDataType.OBJECT);
        DataManager.FlushAll();
    }

    /// <summary>Writes the queue, so that reads see what the managers queued.</summary>
    public string Saved(string key)
    {
        DataManager.FlushAll();
        return DataManager.GetString(key);
    }

    /// <summary>Starts a new game (or loads the stored one) and hands out the item store.</summary>
    public ItemManager Start()
    {
        _ = BaseDataManager.Inst;
        return ItemManager.Inst;
    }

    public void Seconds(double s) => game.Seconds(s);

    public void Dispose() => game.Dispose();
}
