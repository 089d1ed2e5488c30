using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// Achievements (one-off, "achieve_config") and timed tasks (repeating, "time_task_config"). The game feeds both
/// through <see cref="AddFinishTime"/>; an achievement is claimed once, a timed task is claimed whenever it has
/// reached its number and then cools down for its "time", during which it does not count.
/// </summary>
public sealed partial class AchieveManager : SingletonMono<AchieveManager>
{
    public const string NotFinishedText = "任务还没完成哦！";
    public const string ClaimedText = "你已经领取了奖励了哦!";
    public const string GainText = "获得{0}x{1}";

    public bool TimeTaskRedball;
    public ConfigField? configField;
    public Dictionary<string, int> taskCdDict = [];
    public Dictionary<string, int> timeAchieveDict = [];
    public Dictionary<string, int> achieveDict = [];
    public Dictionary<string, bool> getRewardDict = [];
    public bool achieveRedball;

    public override void Init()
    {
        configField = ConfigManager.GetConfig("achieve_config");
        DataManager.Reloaded += LoadData;
        LoadData();
    }

    protected override void OnDestroy() => DataManager.Reloaded -= LoadData;

    public override void LoadData()
    {
        achieveDict = DataManager.GetRecord<Dictionary<string, int>>(DataKey.ACHIEVE_DATA) ?? [];
        timeAchieveDict = DataManager.GetRecord<Dictionary<string, int>>(DataKey.TIME_ACHIEVE_DATA) ?? [];
        taskCdDict = DataManager.GetRecord<Dictionary<string, int>>(DataKey.CD_TIME_DATA) ?? [];
        getRewardDict = DataManager.GetRecord<Dictionary<string, bool>>(DataKey.ACHIEVE_GET_REWARD_DATA) ?? [];
        UpdateRedball();
        UpdateTimeTaskRedball();
    }

    /// <summary>Queues all four records.</summary>
    public override void SaveData(bool save)
    {
        if (!save)
            return;
        DataManager.SetString(DataKey.CD_TIME_DATA, taskCdDict, SaveDataType.OBJECT);
        DataManager.SetString(DataKey.TIME_ACHIEVE_DATA, timeAchieveDict, SaveDataType.OBJECT);
        DataManager.SetString(DataKey.ACHIEVE_DATA, achieveDict, SaveDataType.OBJECT);
        DataManager.SetString(DataKey.ACHIEVE_GET_REWARD_DATA, getRewardDict, SaveDataType.OBJECT);
    }

    static int RoleLevel()
    {
        if (PlayerManager.player == null)
            _ = PlayerManager.Inst;
        return PlayerManager.player?.Level ?? 1;
    }

    static string Key(AchieveType type) => ((int)type).ToString(Inv.Culture);

    /// <summary>Counts <paramref name="num"/> for a kind: its timed tasks (kills and crafts only), then its counter.</summary>
    public void AddFinishTime(AchieveType ltype, int num)
    {
        if (ltype is AchieveType.Compose or AchieveType.KillMonster)
            AddTimeTask(ltype, num);
        var key = Key(ltype);
        achieveDict[key] = Capped.Add(achieveDict.TryGetValue(key, out var old) ? old : 0, num);
        SaveData(true);
        UpdateRedball();
        PanelMain.Inst?.UpdateAchieveRedball();
        PanelMain.Inst?.UpdateMenuRedball();
    }

    /// <summary>The same for an amount that may pass 32 bits, as a currency gain can.</summary>
    public void AddFinishTime(AchieveType ltype, long num) => AddFinishTime(ltype, Capped.Int(num));

    /// <summary>Drops the counters from memory; the claims, task counts and cooldowns stay. Saves nothing.</summary>
    public void RestAchieveDict() => achieveDict = [];

    public int GetFinishTime(AchieveType type) => achieveDict.TryGetValue(Key(type), out var v) ? v : 0;

    public bool GetIsGetReward(string id) => getRewardDict.TryGetValue(id, out var claimed) && claimed;

    public bool CheckIsFinish(ConfigData conf, AchieveType achieveType)
    {
        var need = conf.getField("needTimes");
        return achieveType switch
        {
            AchieveType.Chap => ChapManager.Inst.GetChapEnter(need),
            AchieveType.Level => RoleLevel() >= Inv.Int(need),
            _ => GetFinishTime(achieveType) >= Inv.Int(need),
        };
    }

    static AchieveType TypeOf(ConfigData conf) => (AchieveType)Inv.Int(conf.getField("type"));

    /// <summary>All achievements: finished and unclaimed first, then unfinished, then claimed, each in table order.</summary>
    public List<ConfigData> GetList()
    {
        var rows = configField?.Rows.ToList() ?? [];
        int Group(ConfigData c) =>
            GetIsGetReward(c.getField("id")) ? 2
            : CheckIsFinish(c, TypeOf(c)) ? 0
            : 1;
        return rows.Select((row, i) => (row, i))
            .OrderBy(p => Group(p.row))
            .ThenBy(p => p.i)
            .Select(p => p.row)
            .ToList();
    }

    /// <summary>Claims an achievement: pays every reward pair through the item store and records the claim.</summary>
    public void GetReward(ConfigData configData, AchieveType achieveType)
    {
        if (!CheckIsFinish(configData, achieveType))
        {
            Toast(Lang.Text(NotFinishedText));
            return;
        }
        var id = configData.getField("id");
        if (GetIsGetReward(id))
        {
            Toast(Lang.Text(ClaimedText));
            return;
        }
        foreach (var (item, amount) in ItemManager.GetItemsArray(configData.getField("reward")))
            Pay(item, amount);
        getRewardDict.TryAdd(id, true);
        SaveData(true);
        UpdateRedball();
        PanelMain.Inst?.UpdateAchieveRedball();
        PanelMain.Inst?.UpdateMenuRedball();
    }

    static void Pay(int item, int amount)
    {
        ItemManager.Inst.ChangeItemById(item, amount, true, false, true);
        Toast(Lang.Text(GainText, ItemManager.GetItemName(item, null), amount));
        if (ItemManager.IsCurrency(item))
            SoundManager.Inst.PlaySound("getItem", false);
    }

    /// <summary>The icon path and the display name of the first reward pair's item.</summary>
    public (string icon, string name) GetRewardIconAndName(ConfigData configData)
    {
        var first = ItemManager.GetItemsArray(configData.getField("reward")).FirstOrDefault();
        return (ItemManager.GetItemIcon(first.id), ItemManager.GetItemName(first.id, null));
    }

    public void UpdateRedball() =>
        achieveRedball = (configField?.Rows ?? []).Any(c =>
            CheckIsFinish(c, TypeOf(c)) && !GetIsGetReward(c.getField("id"))
        );

    /// <summary>A short message to the player.</summary>
    static void Toast(string text) => TipsManager.Inst.AddTips(text);
}
