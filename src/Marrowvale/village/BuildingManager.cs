using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The player's buildings, by kind, and the merchant's stock. Building ids carry the level in their last two
/// digits and the next level of a building is always id + 1. Every change is queued in the save store at once
/// ("building_data", "selling_data"). Made on the way to the village, it lives for the whole run and ticks once a
/// second: harvest slots and the hero stone's reserve.
/// </summary>
public sealed partial class BuildingManager : SingletonMono<BuildingManager>
{
    /// <summary>The hero stone at level 1, the one building that every game begins with.</summary>
    public const int FirstHeroStoneId = 17001;

    /// <summary>Set by <see cref="SetOfflineTime"/>; read nowhere.</summary>
    public int lastOnline;

    public SellingItems sellingItems = new();

    /// <summary>"building_config", fetched on first use.</summary>
    public ConfigField? configField;

    /// <summary>The records by kind (decimal text), each list in the order built. A list taken from it is the live list.</summary>
    public Dictionary<string, List<BuildingData>>? buildingDict;

    sealed class Statics
    {
        public readonly Dictionary<BuildingType, bool> NewBuildingDict = [];
    }

    /// <summary>Kind to figure template name.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, string> npcResUrl = new Dictionary<BuildingType, string>
    {
        [BuildingType.Weapon] = "weaponnpc",
        [BuildingType.Armor] = "armornpc",
        [BuildingType.Dangpu] = "sellnpc",
        [BuildingType.Daoju] = "itemnpc",
        [BuildingType.Duanzao] = "Forgingnpc",
        [BuildingType.Hecheng] = "Syntheticnpc",
        [BuildingType.Equipseller] = "equipseller",
        [BuildingType.Itemseller] = "itemseller",
        [BuildingType.Healnpc] = "quanshui",
        [BuildingType.Heronpc] = "healnpc",
        [BuildingType.NewBox] = "treasurebox3",
    };

    /// <summary>Kind to the name of its animation node in the village scene.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, string> buildingSkeEffect = new Dictionary<
        BuildingType,
        string
    >
    {
        [BuildingType.Nongchang] = "donghua_daocaoren",
        [BuildingType.KuangShan] = "kuangdong",
        [BuildingType.Guoshu] = "donghua_shuwu",
        [BuildingType.Yuchang] = "donghua_yuchang",
        [BuildingType.Weapon] = "donghua_wuqidian",
        [BuildingType.Armor] = "fangjudian",
        [BuildingType.Daoju] = "donghua_daojudian",
        [BuildingType.Hecheng] = "donghua_hechengwu",
        [BuildingType.Duanzao] = "donghua_duanzaowu",
        [BuildingType.Dangpu] = "donghua_dangpu",
    };

    /// <summary>Kind to its new-building mark; memory only, empty at start.</summary>
    public static Dictionary<BuildingType, bool> newBuildingDict => World.State<Statics>().NewBuildingDict;

    public override void Init()
    {
        ShowLog.Log("------BuildingManager:Init-------");
        LoadData();
        DataManager.Reloaded += LoadData;
        VillageLinks.Current.BuildingId = kind => GetBuildingData((BuildingType)kind)?.id;
        StartTimeGoing();
    }

    protected override void OnDestroy() => DataManager.Reloaded -= LoadData;

    /// <summary>Reads the buildings and the stock; what is absent or unreadable starts as a new game.</summary>
    public override void LoadData()
    {
        buildingDict = DataManager.GetRecord<Dictionary<string, List<BuildingData>>>(DataKey.BUILDING_DATA) ?? NewMap();
        sellingItems = DataManager.GetRecord<SellingItems>(DataKey.SELLING_DATA) ?? new SellingItems();
    }

    /// <summary>Queues the buildings and the stock; the argument is not read.</summary>
    public override void SaveData(bool save)
    {
        DataManager.SetString(DataKey.BUILDING_DATA, GetBuildingMap(), SaveDataType.OBJECT);
        DataManager.SetString(DataKey.SELLING_DATA, sellingItems, SaveDataType.OBJECT);
    }

    static Dictionary<string, List<BuildingData>> NewMap() =>
        new() { [Key(BuildingType.Yongzhe)] = [new BuildingData { id = FirstHeroStoneId }] };

    static string Key(BuildingType kind) => DecimalText((int)kind);

    // Ids and kinds as the map's and the tables' keys, each written once: the village looks them up every second.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> decimalTexts = new();

    static string DecimalText(int value) => decimalTexts.GetOrAdd(value, static v => v.ToString(Inv.Culture));

    /// <summary>The "building_config" row of the id, or none.</summary>
    public ConfigData? GetBuildingConfig(object buildingId)
    {
        configField ??= ConfigManager.GetConfig("building_config");
        return configField?.findByKey(Inv.Str(buildingId));
    }

    /// <summary>The "building_config" row of the id, or none.</summary>
    public ConfigData? GetBuildingConfig(int buildingId)
    {
        configField ??= ConfigManager.GetConfig("building_config");
        return configField?.findByKey(DecimalText(buildingId));
    }

    static ConfigData? BuildingRow(object buildingId) =>
        ConfigManager.GetConfig("building_config")?.findByKey(Inv.Str(buildingId));

    /// <summary>The whole map; an empty one is made and kept when there is none.</summary>
    public Dictionary<string, List<BuildingData>> GetBuildingMap() => buildingDict ??= [];

    /// <summary>The first record of the kind, or none.</summary>
    public BuildingData? GetBuildingData(BuildingType type) =>
        buildingDict != null && buildingDict.TryGetValue(Key(type), out var list) && list is [var first, ..]
            ? first
            : null;

    /// <summary>The kind's live list, or a new empty list that is not kept.</summary>
    public List<BuildingData> GetBuildingListByBuildingType(BuildingType type) =>
        buildingDict != null && buildingDict.TryGetValue(Key(type), out var list) && list != null ? list : [];

    /// <summary>The kind of a building id: fixed ranges for the four production kinds, the row's type for the rest.</summary>
    public BuildingType GetRealBuildingType(int id) =>
        id switch
        {
            (>= 1001 and <= 3003) or (>= 20001 and <= 22003) => BuildingType.Nongchang,
            (>= 4001 and <= 6003) or (>= 23001 and <= 25003) => BuildingType.Guoshu,
            (>= 7001 and <= 9003) or (>= 26001 and <= 28003) => BuildingType.Yuchang,
            (>= 10001 and <= 12003) or (>= 29001 and <= 31003) => BuildingType.KuangShan,
            _ => GetBuildingType(id),
        };

    /// <summary>The "type" of the id's row; <see cref="BuildingType.None"/> for no id or no row.</summary>
    public static BuildingType GetBuildingType(object? buildingId)
    {
        if (buildingId == null || BuildingRow(buildingId) is not { } row)
            return BuildingType.None;
        return (BuildingType)row.Int("type");
    }

    /// <summary>True for an id whose level digits read below 2: building it is a first build, not an upgrade.</summary>
    public bool GetIsAddBuilding(int id) => id % 100 < 2;

    public void SetBuildingIsNew(BuildingType type, bool isNew) => newBuildingDict[type] = isNew;

    public bool GetBuildingIsNew(BuildingType type) => newBuildingDict.GetValueOrDefault(type);

    public void SetOfflineTime(int time) => lastOnline = time;

    /// <summary>Whether the text names one of the four production kinds.</summary>
    public bool IsCoinBuilding(string type) =>
        int.TryParse(type, System.Globalization.NumberStyles.Integer, Inv.Culture, out var k) && k is >= 1 and <= 4;
}
