namespace Marrowvale;

// Whether the player can pay for a building, and for the buildings that the level's targets ask for.
public sealed partial class BuildingManager
{
    /// <summary>True when the gold held covers the building's "cost" and every pair of its "materials" is held.</summary>
    public bool GetBuildingCanBuilding(object buildingId)
    {
        if (GetBuildingConfig(buildingId) is not { } row)
            return false;
        if (!TreasManager.checkCost(ITEM.ID_RES_COIN, row.Int("cost"), false))
            return false;
        foreach (var (id, count) in ItemManager.GetItemsArray(row.getField("materials")))
            if (ItemManager.Inst.GetNumById(id) < count)
                return false;
        return true;
    }

    /// <summary>True as soon as a building that an open building target of the player's level asks for can be paid for now.</summary>
    public bool CheckCanBuilding() => CheckCanBuilding(TargetManager.Inst.GetBuildingListByRoleLevel(null));

    /// <summary>True when the level target <paramref name="id"/> is complete.</summary>
    public bool IsHasBuilding(object id)
    {
        var (current, need) = TargetManager.Inst.GetProgress(id);
        return current >= need;
    }

    /// <summary>True as soon as one of the level targets' buildings (target ids) can be paid for now.</summary>
    public bool CheckCanBuilding(IEnumerable<int> buildingTargetIds)
    {
        var targets = ConfigManager.GetConfig("target_config");
        foreach (var targetId in buildingTargetIds)
            if (
                targets?.findByKey(Inv.Str(targetId)) is { } target
                && GetBuildingCanBuilding(target.getField("targetId"))
            )
                return true;
        return false;
    }
}
