using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The tutorial's target search and the start and finish functions that its steps name.</summary>
public static class GuideFun
{
    /// <summary>The item that a battle step's box, monster or material yields when its data names none.</summary>
    public const int DefaultDropItem = 303003;

    /// <summary>The goods that the crafting steps make sure the player holds two of.</summary>
    public const int SureItem1 = 303003,
        SureItem2 = 303004;

    sealed class Statics
    {
        public Node? UIRoot;
    }

    /// <summary>The root below which targets are searched; the manager's own.</summary>
    public static Node? UIRoot
    {
        get => Node.IsAlive(World.State<Statics>().UIRoot) ? World.State<Statics>().UIRoot : null;
        set => World.State<Statics>().UIRoot = value;
    }

    static GuideManager Manager => GuideManager.Inst;

    /// <summary>
    /// Follows the path from the root: each name is a descendant of the object before (a direct child first, else
    /// depth first). Any name that is missing ends the search with nothing, and so does a target that is hidden.
    /// </summary>
    public static Node? FindTarget(string[] names)
    {
        var current = UIRoot;
        foreach (var raw in names)
        {
            var name = raw.Trim();
            current = TransformHelper.FindChildByName(current, name);
            if (current == null)
                return null;
        }
        // A hidden object is no target yet: the player could not tap it.
        return current == UIRoot || current is not { ActiveInHierarchy: true } ? null : current;
    }

    /// <summary>Runs the step's start function until it has done its work; a function that cannot act yet tries
    /// again on the next pass.</summary>
    public static void StartFun(GuideData? guideData)
    {
        if (guideData == null || UIRoot == null || guideData.startFunIsCall)
            return;
        if (guideData.GetConfig() is not { } row || StringUtils.isNull(row.getField("startFun")))
            return;
        switch (row.getField("startFun").Trim())
        {
            case "HelpOpen":
                HelpOpen(guideData);
                break;
            case "BattleClickBlock":
                BattleClickBlock(guideData);
                break;
            case "BattleClickDoor":
                BattleClickDoor(guideData);
                break;
            case "DelayTime":
                DelayTime(guideData, true);
                break;
            case "SureItems1":
                SureItems(guideData, SureItem1);
                break;
            case "SureItems2":
                SureItems(guideData, SureItem2);
                break;
        }
    }

    /// <summary>The step's finish function, run when the step is completed with it.</summary>
    public static void FinishFun(GuideData guideData)
    {
        if (guideData.GetConfig() is not { } row || StringUtils.isNull(row.getField("finishFun")))
            return;
        switch (row.getField("finishFun").Trim())
        {
            case "HelpOpen":
                HelpOpen(guideData);
                break;
            case "HelpClose":
                HelpClose(guideData);
                break;
            case "ResetBattleData":
                ResetBattleData(guideData);
                break;
        }
    }

    /// <summary>Opens the help dialog at the step's page, in the village or an adventure only.</summary>
    public static void HelpOpen(GuideData guideData)
    {
        var scene = World.Current.Scenes.ActiveScene;
        if (scene is not (Scenes.SCENE_MAIN or Scenes.SCENE_GAME))
            return;
        guideData.startFunIsCall = true;
        UIManager.Inst.OpenUI(EnumUIType.PanelHelp, Inv.Int(guideData.GetConfig()?.getField("startData")));
    }

    public static void HelpClose(GuideData guideData) => UIManager.Inst.CloseUI(EnumUIType.PanelHelp);

    /// <summary>Clears what the battle steps forced on the grid.</summary>
    public static void ResetBattleData(GuideData? guideData)
    {
        GuideManager.guideEventType = AreaEventType.None;
        GuideManager.guideDropItemId = 0;
        GuideManager.prePoint = null;
    }

    /// <summary>
    /// A wait of "startData" tenths of a second behind the input blocker; the grid takes no taps meanwhile. At its
    /// end the step that started it is completed.
    /// </summary>
    public static void DelayTime(GuideData guideData, bool lockScreen)
    {
        guideData.startFunIsCall = true;
        GuideManager.isDelaying = true;
        if (lockScreen)
            LockScreen.ShowLockScreen(true);
        var tenths = Inv.Int(guideData.GetConfig()?.getField("startData"));
        Manager.DelayTime(
            tenths / 10f,
            () =>
            {
                Manager.DelayDone();
                if (lockScreen)
                    LockScreen.ShowLockScreen(false);
                guideData.Complete(true);
                GuideManager.isDelaying = false;
            }
        );
    }

    /// <summary>Makes sure the player holds two of the item; once two or more are held, nothing changes.</summary>
    static void SureItems(GuideData guideData, int itemId)
    {
        var held = ItemManager.Inst.GetNumById(itemId);
        if (held > 1)
            return;
        ItemManager.Inst.ChangeItemById(itemId, 2 - held, true, false, true);
        guideData.startFunIsCall = true;
    }

    /// <summary>
    /// The battle step: binds the step to the first block in reach (or the preset one), puts the step's event on it
    /// and names the item that it and what follows yield.
    /// </summary>
    public static void BattleClickBlock(GuideData guideData)
    {
        if (guideData.targetObj != null)
            return;
        if (MapManager.Inst.FindOpenPoint() is not { } p)
            return;
        var target = FindTarget(["PanelFight", "mapMatrix", MapManager.BlockName(p.x, p.y), "res"]);
        if (target == null)
            return;
        guideData.targetObj = target;
        guideData.startFunIsCall = true;
        Manager.BindClick(target);
        var data = guideData.GetConfig()?.getField("startData") ?? "";
        var parts = data.Split(',');
        var eventType = (AreaEventType)Inv.Int(parts[0]);
        GuideManager.guideDropItemId = parts.Length > 1 ? Inv.Int(parts[1]) : DefaultDropItem;
        GuideManager.guideEventType = eventType;
        var block = MapManager.Inst.GetBlockItem(p.x, p.y);
        if (eventType == AreaEventType.Material)
            FightManager.materialId = GuideManager.guideDropItemId;
        else if (eventType == AreaEventType.DefMonster)
        {
            if (data == "1,0")
                GuideManager.prePoint = p;
            else if (data == "1,1")
                block?.ChangeState(BLOCK_STATE.MonsterDef);
        }
        block?.SetEvent(GuideManager.guideEventType);
        Manager.ShowGuide(true);
    }

    /// <summary>
    /// The door step: binds the step to the area's door, wherever the grid put it, once the key has opened it and
    /// its flight is over, so that the tap on it goes through the door.
    /// </summary>
    public static void BattleClickDoor(GuideData guideData)
    {
        if (guideData.targetObj != null || PanelFight.Inst is not { flyingKey: false })
            return;
        var grid = MapManager.Inst;
        var door = grid.GetBlockItem(grid.doorPos.x, grid.doorPos.y);
        if (door == null || door.GetState() != BLOCK_STATE.DoorOpen)
            return;
        var target = FindTarget([
            "PanelFight",
            "mapMatrix",
            MapManager.BlockName(grid.doorPos.x, grid.doorPos.y),
            "res",
        ]);
        if (target == null)
            return;
        guideData.targetObj = target;
        guideData.startFunIsCall = true;
        Manager.BindClick(target);
        Manager.ShowGuide(true);
    }
}
