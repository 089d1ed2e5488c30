namespace Marrowvale;

// Building, upgrading and starting afresh.
public sealed partial class BuildingManager
{
    /// <summary>Filling the hero stone asks for more than any cap; the reserve's setter stops at the cap.</summary>
    public const int FillHeroStone = 99999999;

    /// <summary>
    /// Builds <paramref name="id"/>, or upgrades to it: an upgrade replaces the kind's record of the same building
    /// (the same "type"), and the new record goes to the end of the kind's list. A production building holds its
    /// first harvest at once. A synthesis house restocks the merchant; a hero stone fills its reserve.
    /// </summary>
    public void CreateBuilding(int id, int level)
    {
        var kind = GetRealBuildingType(id);
        SetBuildingIsNew(kind, true);
        var record = new BuildingData
        {
            id = id,
            level = level,
            cdTime = TimeUtils.currTime(),
        };
        var map = GetBuildingMap();
        if (map.TryGetValue(Key(kind), out var list) && list != null)
        {
            if (!GetIsAddBuilding(id))
            {
                var type = GetBuildingType(id);
                var old = list.FindIndex(b => GetBuildingType(b.id) == type);
                if (old >= 0)
                    list.RemoveAt(old);
            }
            list.Add(record);
        }
        else
            map[Key(kind)] = [record];

        if (kind == BuildingType.Hecheng)
            RefreshSellingItems();
        else if (kind == BuildingType.Yongzhe)
            BaseDataManager.Inst.CurrentHP = FillHeroStone;
        SaveData(true);
    }

    /// <summary>Raises the record at <paramref name="index"/> of the kind's list by one level; its harvest time stays.</summary>
    public void BuildingLevelUp(BuildingType type, int index)
    {
        var list = GetBuildingListByBuildingType(type);
        if (index < 0 || index >= list.Count)
            return;
        list[index].id = Harvest.Clamp((long)list[index].id + 1);
        SaveData(true);
    }

    /// <summary>A new game: only the first hero stone, an empty stock. The new-building marks stay.</summary>
    public void DeleteData()
    {
        buildingDict = NewMap();
        sellingItems = new SellingItems();
        SaveData(true);
    }

    /// <summary>The debug console's build, without payment.</summary>
    public void GMCreateBuilding(int id) => CreateBuilding(id, 1);
}
