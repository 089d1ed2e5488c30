using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

// The 1 s tick: the production slots and the hero stone's reserve.
public sealed partial class BuildingManager
{
    /// <summary>Game seconds between two passes of the tick.</summary>
    public const float TickSeconds = 1f;

    /// <summary>The production kinds, in the order their slots are refreshed.</summary>
    public static readonly BuildingType[] ProductionKinds =
    [
        BuildingType.Nongchang,
        BuildingType.KuangShan,
        BuildingType.Guoshu,
        BuildingType.Yuchang,
    ];

    /// <summary>One pass: after a second, unless world time is paused, the slots and then the hero stone.</summary>
    protected override IEnumerator TimeGoing()
    {
        yield return Wait.Seconds(TickSeconds);
        if (GlobalManager.Inst.WorldTimeIsPause)
            yield break;
        UpdateBuildingTime();
        UpdateStone();
        PanelMain.Inst?.UpdateTime(1);
    }

    static readonly string[] SlotNames = MakeSlotNames();

    static string[] MakeSlotNames()
    {
        var names = new string[ProductionKinds.Length];
        for (var i = 0; i < names.Length; i++)
            names[i] = "BuildingGrid_" + Key(ProductionKinds[i]);
        return names;
    }

    // One record per production kind, refilled at each refresh: a slot reads only the id, to work out its kind.
    readonly BuildingData[] slotRecords = Array.ConvertAll(ProductionKinds, _ => new BuildingData());

    /// <summary>
    /// Refreshes the village's production slots, kind by kind: the slot "BuildingGrid_" + kind of each kind with
    /// buildings is shown and given a record with the id of the kind's last building and no harvest time, from which
    /// it works out its kind and readiness itself; once the village screen and its building layer are live.
    /// </summary>
    public void UpdateBuildingTime()
    {
        if (PanelMain.Inst?.buildingObject is not { } layer || buildingDict == null)
            return;
        for (var k = 0; k < ProductionKinds.Length; k++)
        {
            if (!buildingDict.TryGetValue(Key(ProductionKinds[k]), out var list) || list is not { Count: > 0 })
                continue;
            if (TransformHelper.FindChildByName(layer, SlotNames[k]) is not { } node)
                continue;
            var slot = slotRecords[k];
            slot.id = list[^1].id;
            slot.cdTime = 0;
            node.SetActive(true);
            node.GetComponent<BuildingItem>()?.UpdateCoinShow(slot, BuildingType.None);
        }
    }

    /// <summary>
    /// The hero stone's step: once its time has passed (strictly), the reserve gains the row's "addHP" up to the cap
    /// and the next gain is one step later. The main record is written by its own tick.
    /// </summary>
    public void UpdateStone()
    {
        var data = BaseDataManager.Inst.defaultSaveData;
        var now = TimeUtils.currTime();
        if (data.nextAddHP >= now)
            return;
        if (GetBuildingData(BuildingType.Yongzhe) is not { } stone)
            return;
        if (ConfigManager.GetConfig("hero_stone_config")?.findByKey(Inv.Str(stone.id)) is not { } row)
            return;
        var cap = HeroStoneCap(row.Int("maxHP"), data.doubleLimit);
        data.curHP = (int)Math.Min(cap, (long)data.curHP + row.Int("addHP"));
        data.nextAddHP = Harvest.Clamp((long)now + HeroStoneStep(row.Int("dt"), data.doubleSpeed));
        PanelMain.Inst?.UpdateAddHP();
    }

    /// <summary>The reserve's cap: doubled when the doubled cap has been bought.</summary>
    public static int HeroStoneCap(int maxHP, int doubleLimit) => Harvest.Clamp(doubleLimit == 1 ? 2L * maxHP : maxHP);

    /// <summary>Seconds per gain: halved, and rounded up to a whole second, when the faster step has been bought.</summary>
    public static int HeroStoneStep(int dt, int doubleSpeed) => doubleSpeed == 1 ? (int)Math.Ceiling(dt * 0.5) : dt;
}
