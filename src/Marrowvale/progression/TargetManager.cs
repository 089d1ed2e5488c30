using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The level targets: the "target_config" rows of the player's level, each asking for a count of an item or
/// resource, a building, kills of a monster or kills in an area. Keeps the stored counts and the open flags
/// ("open_" + id: 0 complete but not yet shown, 1 shown) under "target_data"; the needs of the current level live in
/// memory, filled on first use in a run and again at each level-up.
/// </summary>
public sealed partial class TargetManager : SingletonMono<TargetManager>
{
    public const string OpenPrefix = "open_";

    /// <summary>A target whose <c>targetId</c> is this tracks the gold held, whatever its type.</summary>
    public const string GoldTargetId = "1";

    public const int TypeItem = 1;
    public const int TypeBuilding = 2;
    public const int TypeKillMonster = 3;
    public const int TypeKillInArea = 4;

    public Dictionary<string, int> targetDict = [];
    public ConfigField? configField;

    /// <summary>Target id to required count for the current level, in table order.</summary>
    public readonly Dictionary<string, int> needToFinishDict = [];

    public override void Init()
    {
        configField = ConfigManager.GetConfig("target_config");
        DataManager.Reloaded += LoadData;
        LoadData();
    }

    protected override void OnDestroy() => DataManager.Reloaded -= LoadData;

    public override void LoadData() =>
        targetDict = DataManager.GetRecord<Dictionary<string, int>>(DataKey.TARGET_DATA) ?? [];

    public override void SaveData(bool save)
    {
        if (save)
            DataManager.SetString(DataKey.TARGET_DATA, targetDict, SaveDataType.OBJECT);
    }

    static int RoleLevel()
    {
        if (PlayerManager.player == null)
            _ = PlayerManager.Inst;
        return PlayerManager.player?.Level ?? 1;
    }

    ConfigData? Row(string id) => configField?.findByKey(id);

    /// <summary>The rows of a level (the player's when none is given); fills the needs when they are empty.</summary>
    public List<ConfigData> GetTargetListByRoleLevel(object? level = null)
    {
        var rows = configField?.findRecs("level", Inv.Str(level ?? RoleLevel())) ?? [];
        if (needToFinishDict.Count > 0)
            return rows;
        foreach (var row in rows)
            needToFinishDict[row.getField("id")] = Inv.Int(row.getField("num"));
        return rows;
    }

    /// <summary>The ids of the level's building targets not yet complete, in row order.</summary>
    public List<int> GetBuildingListByRoleLevel(object? level = null)
    {
        var list = new List<int>();
        foreach (var row in GetTargetListByRoleLevel(level))
        {
            var id = row.getField("id");
            if (Inv.Int(row.getField("type")) == TypeBuilding && !IsComplete(id))
                list.Add(Inv.Int(id));
        }
        return list;
    }

    /// <summary>The current count and the required count (0 when the id is not among the current needs).</summary>
    public (int current, int need) GetProgress(object id) =>
        (GetCurrentTime(id), needToFinishDict.TryGetValue(Inv.Str(id), out var need) ? need : 0);

    bool IsComplete(string id)
    {
        var (current, need) = GetProgress(id);
        return current >= need;
    }

    /// <summary>The current count: the gold held, a live kill counter, or the stored count.</summary>
    public int GetCurrentTime(object id)
    {
        var key = Inv.Str(id);
        var row = Row(key) ?? throw new DesignTableException($"design table target_config: no target {key}");
        var targetId = row.getField("targetId");
        if (targetId == GoldTargetId)
            return Capped.Int(TreasManager.getResByType(1));
        var type = row.getField("type");
        if (type == "3")
            return MonsterBookSeek("K_" + targetId);
        if (type == "4")
            return MonsterBookSeek("KM_" + targetId);
        return targetDict.TryGetValue(key, out var count) ? count : 0;
    }

    /// <summary>A kill counter of the monster book.</summary>
    static int MonsterBookSeek(string key) => ChapManager.Inst.GetMonsterBookSeek(key);

    /// <summary>Adds to a target's stored count, or sets it; saves.</summary>
    public void AddFinishTime(object targetId, int addTime, bool set)
    {
        var key = Inv.Str(targetId);
        targetDict[key] = set ? addTime : Capped.Add(targetDict.TryGetValue(key, out var old) ? old : 0, addTime);
        SaveData(true);
    }

    /// <summary>
    /// Credits a gain of an item or resource to the item targets that ask for it. Called once for each gain made
    /// through the item store or the currency store. Gains before the needs are filled in a run do not count.
    /// </summary>
    public void AddItemTargetTimes(int itemId, int addTime)
    {
        if (needToFinishDict.Count == 0)
            return;
        var item = Inv.Str(itemId);
        foreach (var id in needToFinishDict.Keys.ToList())
            if (Row(id) is { } row && row.getField("type") == "1" && row.getField("targetId") == item)
                AddFinishTime(id, addTime, false);
        // While the recharge screen shows, nothing is marked or opened and its closing asks again. A completion
        // marked outside the village is found by the village's next opening check.
        if (
            PanelRecharge.showing
            || !PopsUp
            || !CheckOpenTargetPanel()
            || World.Scenes.ActiveScene != Scenes.SCENE_MAIN
        )
            return;
        UIManager.Inst.OpenUI(EnumUIType.PanelTarget);
    }

    /// <summary>
    /// Whether the target screen may open by itself: not while the tutorial runs, which opens it where it teaches
    /// it, so that a game closed at any step finds the screens where the tutorial expects them.
    /// </summary>
    public static bool PopsUp => !GuideManager.Exists || !GuideManager.Inst.NeedToDoGuide();

    /// <summary>True when a current target is complete and not yet shown; the first one found is marked with 0.</summary>
    public bool CheckOpenTargetPanel()
    {
        foreach (var id in needToFinishDict.Keys.ToList())
        {
            if (Row(id) == null || !IsComplete(id))
                continue;
            var open = GetOpenValue(OpenPrefix + id);
            if (open == -1)
                SetOpenTarget(OpenPrefix + id, 0);
            if (open is -1 or 0)
                return true;
        }
        return false;
    }

    /// <summary>With <paramref name="onlyCheck"/>: <see cref="CheckOpenTargetPanel"/>; else whether every current
    /// target is complete (false for a level without targets).</summary>
    public bool CheckRefreshTimes(bool onlyCheck, bool checkLevelUp)
    {
        if (onlyCheck)
            return CheckOpenTargetPanel();
        if (needToFinishDict.Count == 0)
            return false;
        return needToFinishDict.Keys.All(id => Row(id) != null && IsComplete(id));
    }

    /// <summary>The open flag under the key, -1 when absent.</summary>
    public int GetOpenValue(string openKey) => targetDict.TryGetValue(openKey, out var v) ? v : -1;

    public void SetOpenTarget(string openKey, int value)
    {
        targetDict[openKey] = value;
        SaveData(true);
    }
}
