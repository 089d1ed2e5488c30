namespace Marrowvale;

// The companions' reserves and the hero stone's cap: the 1 s tick, the catch-up and the rows they read.
public sealed partial class BaseDataManager
{
    /// <summary>The row of <paramref name="table"/> keyed by the id of the player's building of that kind, or none.</summary>
    static ConfigData? BuildingRow(string table, int buildingKind) =>
        VillageLinks.Current.BuildingId(buildingKind) is { } id
            ? ConfigManager.GetConfig(table)?.findByKey(Inv.Str(id))
            : null;

    public static ConfigData? SuicongRow() => BuildingRow("suicong_config", StateBuildingKind.Suicong);

    public static ConfigData? MushiRow() => BuildingRow("mushi_config", StateBuildingKind.Mushi);

    public static ConfigData? HeroStoneRow() => BuildingRow("hero_stone_config", StateBuildingKind.HeroStone);

    /// <summary>The hero stone's cap: the row's "maxHP", doubled when <c>doubleLimit</c> is 1; none without a row.</summary>
    public int? HeroStoneCap() =>
        HeroStoneRow() is { } row
            ? Saturate((long)row.Int("maxHP") * (defaultSaveData.doubleLimit == 1 ? 2 : 1))
            : null;

    public bool IsMaxHP() => HeroStoneCap() is { } cap && defaultSaveData.curHP >= cap;

    public void SetMaxHP()
    {
        if (HeroStoneCap() is not { } cap)
            return;
        defaultSaveData.curHP = cap;
        save();
    }

    /// <summary>Reads the companions' caps and full values; a companion without a building or row keeps its values.</summary>
    public void SetMaxMushiSuicong()
    {
        if (SuicongRow() is { } s)
        {
            suicongMaxEnergy = FollowerCap(s);
            SUICONG_HP = s.Int("HP");
        }
        if (MushiRow() is { } m)
        {
            mushiMaxHP = m.Int("maxHP");
            MUSHI_HP = m.Int("HP");
        }
    }

    int FollowerCap(ConfigData row) => Saturate((long)row.Int("maxHP") * (defaultSaveData.dbEnergy == 1 ? 2 : 1));

    /// <summary>
    /// The companions' catch-up for the time since <paramref name="lastTime"/>: whole steps of "dt" seconds, each
    /// adding "addHP", up to the row's "maxHP" without the bought doubling. The timers are not touched.
    /// </summary>
    public void CheckAddSuicongMushiValue(int lastTime)
    {
        var elapsed = (long)TimeUtils.currTime() - lastTime;
        if (SuicongRow() is { } s)
            Energy = CatchUpReserve(defaultSaveData.energy, elapsed, s.Int("dt"), s.Int("addHP"), s.Int("maxHP"));
        if (MushiRow() is { } m)
            MushiHP = CatchUpReserve(defaultSaveData.mushiHP, elapsed, m.Int("dt"), m.Int("addHP"), m.Int("maxHP"));
    }

    /// <summary>
    /// A reserve after <paramref name="elapsed"/> seconds: it gains <paramref name="addHP"/> per whole
    /// <paramref name="dt"/> and fills up to <paramref name="cap"/>, but is never lowered, not by a clock set back
    /// and not when it already lies above the cap (a bought doubling lets it).
    /// </summary>
    public static int CatchUpReserve(int reserve, long elapsed, int dt, int addHP, int cap)
    {
        if (dt <= 0 || elapsed <= 0 || addHP <= 0 || reserve >= cap)
            return reserve;
        var filled = reserve + elapsed / dt * (long)addHP;
        return (int)Math.Min(filled, cap);
    }

    /// <summary>The 1 s tick: regenerates the companions shown in the village unless a fight runs, then saves.</summary>
    public void checkAddWorldTime()
    {
        var village = VillageLinks.Current;
        if (!village.Fighting())
        {
            if (village.FollowerShown())
                TickFollower();
            if (village.PriestShown())
                TickPriest();
        }
        save();
    }

    void TickFollower()
    {
        var d = defaultSaveData;
        d.egTime--;
        if (d.egTime > 0 || SuicongRow() is not { } row)
            return;
        suicongMaxEnergy = FollowerCap(row);
        SUICONG_HP = row.Int("HP");
        d.egTime = row.Int("dt");
        d.energy = Saturate((long)d.energy + row.Int("addHP"));
        if (d.energy > suicongMaxEnergy)
        {
            d.energy = suicongMaxEnergy;
            d.egTime = 0;
        }
    }

    void TickPriest()
    {
        var d = defaultSaveData;
        d.mushiHPTime--;
        if (d.mushiHPTime > 0 || MushiRow() is not { } row)
            return;
        mushiMaxHP = row.Int("maxHP");
        MUSHI_HP = row.Int("HP");
        d.mushiHPTime = row.Int("dt");
        d.mushiHP = Saturate((long)d.mushiHP + row.Int("addHP"));
        if (d.mushiHP > mushiMaxHP)
        {
            d.mushiHP = mushiMaxHP;
            d.mushiHPTime = 0;
        }
    }
}
