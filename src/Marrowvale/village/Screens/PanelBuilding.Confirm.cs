/*
 * Settles a confirmed build or upgrade: it counts the matching village target, takes the cost, and
 * raises or creates the building. It then pauses world time and locks input until the construction
 * effect calls back. Confirm relies on the flags and row left by UpdateMaterials and SetItemFunc2,
 * so the cost page has to be filled first. BuildingFinished lifts the pause and the lock, which is
 * why both the animated and the direct path must reach it.
 */
using Marrowvale.Engine;

namespace Marrowvale;

// Paying, building and the hand-over to the village's construction animation.
public sealed partial class PanelBuilding
{
    public void Confirm()
    {
        if (confirmed || currentConfig == null)
            return;
        // Both flags date from the last UpdateMaterials call and are not recomputed here. Coins
        // are tested first, so a shortage of both reports only the coins.
        if (GlobalManager.isProduct)
        {
            if (!coinEnough)
            {
                Refuse("金币不足");
                return;
            }
            if (!matEnough)
            {
                Refuse("材料不足");
                return;
            }
        }
        // Set only after the checks, so a refusal leaves the button usable.
        confirmed = true;
        var row = currentConfig;
        var buildings = BuildingManager.Inst;
        int newId;
        if (isLevelUp)
        {
            // OnLoadData stored record.id + 1 as an object, hence the trip through text: a record
            // with id 41 arrives here as 42.
            newId = Inv.Int(Inv.Str(targetId));
            var text = Inv.Str(newId);
            // The upgrade mode holds no target id, so the level's targets are searched for one
            // naming the new building; finding none just skips the count.
            if (
                TargetManager.Inst.GetTargetListByRoleLevel(null).FirstOrDefault(t => t.getField("targetId") == text) is
                { } target
            )
                TargetManager.Inst.AddFinishTime(target.getField("id"), 1, false);
            PlaySound("build");
            Pay(row);
            buildings.BuildingLevelUp(buildings.GetRealBuildingType(newId), upgradeIndex);
        }
        else
        {
            newId = row.Int("id");
            PlaySound("build");
            TargetManager.Inst.AddFinishTime(targetId!, 1, false);
            buildings.CreateBuilding(newId, 1);
            Pay(row);
        }
        GlobalManager.Inst.worldTimeIsPause = true;
        LockScreen.ShowLockScreen(true);
        var kind = buildings.GetRealBuildingType(newId);
        // kind and row are locals and BuildingFinished is static, so the callback needs nothing
        // from this screen once it has closed.
        Close();
        // Without a village screen there is no animation to wait for.
        if (PanelMain.Inst is { } village)
            village.PlayBuildingEffect(kind, () => BuildingFinished(kind, row));
        else
            BuildingFinished(kind, row);
    }

    static void Pay(ConfigData row)
    {
        // Counts are negated because the call takes a change: a need of 3 passes -3.
        foreach (var (id, count) in ItemManager.GetItemsArray(row.getField("materials")))
            ItemManager.Inst.ChangeItemById(id, -count, true, false, true);
        TreasManager.changeResByType(ITEM.ID_RES_COIN, -row.Int("cost"), false, false);
    }

    /// <summary>The end of the construction animation: time runs again, input is free, the result is announced,
    /// and the target screen follows when a completed target is waiting to be shown.</summary>
    static void BuildingFinished(BuildingType kind, ConfigData row)
    {
        GlobalManager.Inst.worldTimeIsPause = false;
        var village = PanelMain.Inst;
        village?.UpdateBuildingUI();
        LockScreen.ShowLockScreen(false);
        if (kind == BuildingType.Yongzhe)
            village?.heroRedball?.SetActive(true);
        UIManager.Inst.ShowConfirm(
            Lang.Text("已经建造好了！"),
            BuildingManager.GetItemName(null, row, true),
            _ =>
            {
                if (TargetManager.PopsUp && TargetManager.Inst.CheckRefreshTimes(true, false))
                    UIManager.Inst.OpenUI(EnumUIType.PanelTarget);
            }
        );
    }

    static void Refuse(string text)
    {
        TipsManager.Inst.AddTips(Lang.Text(text));
        PlaySound("error");
    }

    static void PlaySound(string key)
    {
        if (SoundManager.Exists)
            SoundManager.Inst.PlaySound(key, false);
    }
}
