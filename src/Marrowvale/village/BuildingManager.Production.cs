namespace Marrowvale;

// Harvests of the farms, mines, orchards and fisheries.
public sealed partial class BuildingManager
{
    /// <summary>The number of harvests waiting at the record at <paramref name="index"/> of the kind's list.</summary>
    public int GetCoinTime(BuildingType type, int index)
    {
        if (Production(type, index) is not { } found)
            return 0;
        var (record, row) = found;
        return Harvest.Waiting((long)TimeUtils.currTime() - record.cdTime, row.Int("cdTime"), row.Int("timeLimit"));
    }

    /// <summary>Seconds until <paramref name="cdTime"/>, never below 0.</summary>
    public static int GetCoinTime(int cdTime) => Math.Max(0, Harvest.Clamp((long)cdTime - TimeUtils.currTime()));

    /// <summary>
    /// Takes the harvests waiting at one record and pays their gold. The next harvest stays on the record's grid of
    /// periods; harvests beyond the limit are lost. Returns the gold paid, 0 when nothing waits.
    /// </summary>
    public int GetCoins(BuildingType type, int index)
    {
        if (Production(type, index) is not { } found)
            return 0;
        var (record, row) = found;
        var count = GetCoinTime(type, index);
        var period = row.Int("cdTime");
        // Taking nothing must not move the due time.
        if (count <= 0 || period <= 0)
            return 0;
        var gold = Harvest.Gold(count, row.Int("getCoins"));
        ItemManager.Inst.ChangeItemById(ITEM.ID_RES_COIN, gold, true, false, true);
        record.cdTime = Harvest.NextDue(TimeUtils.currTime(), record.cdTime, period);
        SaveData(true);
        UpdateBuildingTime();
        return gold;
    }

    (BuildingData record, ConfigData row)? Production(BuildingType type, int index)
    {
        var list = GetBuildingListByBuildingType(type);
        if (index < 0 || index >= list.Count || GetBuildingConfig(list[index].id) is not { } row)
            return null;
        return (list[index], row);
    }
}
