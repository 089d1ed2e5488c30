namespace Marrowvale;

// The timed tasks: counting while not cooling, claiming, and the cooldown that follows a claim.
public sealed partial class AchieveManager
{
    /// <summary>A gold reward grows with the level: the amount at this level is the table's amount.</summary>
    public const float GoldRewardLevel = 15f;

    static ConfigField? TimeTasks => ConfigManager.GetConfig("time_task_config");

    public List<ConfigData> GetTimeTaskList() => TimeTasks?.Rows.ToList() ?? [];

    public int GetTimeTaskTimes(object id) => timeAchieveDict.TryGetValue(Inv.Str(id), out var v) ? v : 0;

    public bool CheckTimeTaskIsFinish(ConfigData conf) =>
        GetTimeTaskTimes(conf.getField("id")) >= Inv.Int(conf.getField("needTimes"));

    /// <summary>True while a stored cooldown end lies ahead.</summary>
    public bool IsCdingTask(object id) =>
        taskCdDict.TryGetValue(Inv.Str(id), out var end) && TimeUtils.currTime() < end;

    /// <summary>Seconds left of the cooldown, at least 0.</summary>
    public int GetTaskCdTime(object id) =>
        taskCdDict.TryGetValue(Inv.Str(id), out var end)
            ? Math.Max(0, Capped.Int((long)end - TimeUtils.currTime()))
            : 0;

    public void SetTaskCdTime(object id, int cd)
    {
        taskCdDict[Inv.Str(id)] = Capped.Add(TimeUtils.currTime(), cd);
        SaveData(true);
    }

    /// <summary>Each reward pair's amount as one claim pays it; when the first pair is gold, all are scaled by level.</summary>
    public static List<(int id, int amount)> GetTimeTaskRewards(ConfigData conf, int level)
    {
        var pairs = ItemManager.GetItemsArray(conf.getField("reward"));
        if (pairs.Count == 0 || pairs[0].id != 1)
            return pairs;
        var factor = level / GoldRewardLevel;
        return pairs.Select(p => (p.id, Capped.Int((long)MathF.Floor(factor * p.count)))).ToList();
    }

    /// <summary>Claims a finished timed task, paying its reward <paramref name="count"/> times (2 after an
    /// advertisement), and starts its cooldown.</summary>
    public void GetTimeTaskReward(ConfigData configData, int count)
    {
        if (!CheckTimeTaskIsFinish(configData))
        {
            Toast(Lang.Text(NotFinishedText));
            return;
        }
        foreach (var (item, amount) in GetTimeTaskRewards(configData, RoleLevel()))
            Pay(item, Capped.Mul(amount, count));
        var id = configData.getField("id");
        timeAchieveDict[id] = 0;
        SetTaskCdTime(id, Inv.Int(configData.getField("time")));
        SaveData(true);
        UpdateTimeTaskRedball();
    }

    void AddTimeTask(AchieveType ltype, int num)
    {
        var type = Key(ltype);
        foreach (var row in GetTimeTaskList())
        {
            var id = row.getField("id");
            if (row.getField("type") != type || IsCdingTask(id))
                continue;
            timeAchieveDict[id] = Capped.Add(GetTimeTaskTimes(id), num);
        }
        UpdateTimeTaskRedball();
    }

    public void UpdateTimeTaskRedball()
    {
        var tasks = TimeTasks;
        TimeTaskRedball = timeAchieveDict.Any(e =>
            tasks?.findByKey(e.Key) is { } row && e.Value >= Inv.Int(row.getField("needTimes"))
        );
    }
}
