namespace Marrowvale;

// The level-up: clearing the targets and seeding the new level's from what the player already has.
public sealed partial class TargetManager
{
    /// <summary>Run after the player's level has been raised: clears counts, flags, needs and the monster book's kill
    /// counters, fills and seeds the new level's targets, and opens the areas that the new level reaches.</summary>
    public void LevelUp()
    {
        // Kill targets count the kills made since the level was reached.
        ChapManager.Inst.ClearMonsterTarget();
        targetDict.Clear();
        needToFinishDict.Clear();
        GetTargetListByRoleLevel();
        SaveData(true);
        PanelMain.hasNewTarget = true;
        PanelMain.hasNewBulding = true;
        CheckAddItemTargetTimes();
        PanelMain.Inst?.UpdateTargetBtnRedball();
        PanelMain.Inst?.CheckBuildingBtnRedball();
        ChapManager.Inst.RefreshAreaOpen();
        PanelMain.Inst?.UpdateBtnBattleRedball();
    }

    /// <summary>
    /// Seeds the new level's targets: an item target starts at the count owned; a building target at the number of
    /// such buildings standing when they cover every building target of that kind up to this level. Kill targets
    /// read the monster book, whose counters the level-up has cleared.
    /// </summary>
    public void CheckAddItemTargetTimes()
    {
        if (needToFinishDict.Count == 0)
            return;
        foreach (var id in needToFinishDict.Keys.ToList())
        {
            if (Row(id) is not { } row)
                continue;
            var type = Inv.Int(row.getField("type"));
            var targetId = Inv.Int(row.getField("targetId"));
            if (type == TypeItem)
            {
                ShowLog.Log("----------targetId = " + Inv.Str(targetId));
                AddFinishTime(id, ItemManager.Inst.GetNumById(targetId), false);
            }
            else if (type is not (TypeKillMonster or TypeKillInArea))
            {
                var need = GetNeedBuildingCount(targetId);
                var have = GetBuildingCount(targetId);
                if (have >= 1 && have >= need)
                    AddFinishTime(id, have, true);
            }
        }
    }

    /// <summary>
    /// The building targets from level 1 up to the player's level that the same kind of building must cover: those
    /// of the same kind and building type at or above <paramref name="buildingId"/>. The walk follows the ids from 1
    /// and stops at the first missing id or the first building target above the player's level.
    /// </summary>
    public int GetNeedBuildingCount(int buildingId)
    {
        var buildings = BuildingManager.Inst;
        var kind = buildings.GetRealBuildingType(buildingId);
        var type = BuildingConfigType(buildingId);
        var level = RoleLevel();
        var count = 0;
        for (var i = 1; Row(Inv.Str(i)) is { } row; i++)
        {
            if (row.getField("type") != "2")
                continue;
            if (Inv.Int(row.getField("level")) > level)
                break;
            var target = Inv.Int(row.getField("targetId"));
            if (
                buildings.GetRealBuildingType(target) == kind
                && target >= buildingId
                && BuildingConfigType(target) == type
            )
                count++;
        }
        return count;
    }

    /// <summary>The buildings of the same kind standing at or above this building id, of the same building type.</summary>
    public int GetBuildingCount(int buildingId)
    {
        var buildings = BuildingManager.Inst;
        var type = BuildingConfigType(buildingId);
        return buildings
            .GetBuildingListByBuildingType(buildings.GetRealBuildingType(buildingId))
            .Count(b => b.id >= buildingId && BuildingConfigType(b.id) == type);
    }

    /// <summary>The "type" column of the id's "building_config" row, as its text.</summary>
    static string? BuildingConfigType(int buildingId) =>
        BuildingManager.Inst.GetBuildingConfig(buildingId)?.getField("type");
}
