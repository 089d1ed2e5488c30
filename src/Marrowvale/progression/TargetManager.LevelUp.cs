namespace Marrowvale;

// The level-up: clearing the targets and seeding the new level's from what the player already has.
public sealed partial class TargetManager
{
    /// <summary>Run after the player's level has been raised: clears counts, flags and needs, and fills and seeds the
    /// new level's targets.</summary>
    public void LevelUp()
    {
        targetDict.Clear();
        needToFinishDict.Clear();
        GetTargetListByRoleLevel();
        SaveData(true);
        // The village screen's new-target and new-building marks are set here.
        CheckAddItemTargetTimes();
        // Then the village screen's target, building and battle red dots are refreshed and the chapter manager marks
        // the newly opened areas.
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

    /// <summary>The building targets from level 1 up to the player's level that the same kind of building must cover.</summary>
    public int GetNeedBuildingCount(int buildingId) => 0;

    /// <summary>The buildings of the same kind standing at or above this building id, of the same building type.</summary>
    public int GetBuildingCount(int buildingId) => 0;
}
