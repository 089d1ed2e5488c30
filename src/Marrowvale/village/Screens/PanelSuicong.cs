/*
 * Picks the follower's rows by level, describes them and applies their purchases. Rows loads the
 * suicong_config row into suicongConf, and the other methods read it afterwards, taking 0 or
 * skipping the figure while it is null. The doubled reserve is stored as dbEnergy in the save data
 * and works through Bound, so one flag changes the row's maximum, the test for a full reserve and
 * the amount a refill gives. The doubled attack is a flag on Suicong that UpdateSelect shows
 * beside the attack value.
 */
using Corvane;

namespace Marrowvale;

/// <summary>
/// Row kinds that Rows lists as ints and that Describe and Buy cast back.
/// </summary>
public enum SUICONG_TYPE
{
    ITEM_1 = 0,
    ITEM_2 = 1,
    ITEM_3 = 2,
    ITEM_4 = 3,
    ITEM_5 = 4,
    ITEM_6 = 5,
}

/// <summary>The follower's screen: its energy reserve, refills by advertisement or jade, the doubled reserve and the
/// doubled attack for the next adventure.</summary>
public sealed class PanelSuicong : CompanionScreen
{
    /// <summary>
    /// Shared by the row and the purchase, so the shown and the requested price stay equal.
    /// </summary>
    public int recoverCost = 7;
    public int doubleCost = 100;
    public ConfigData? suicongConf;

    public override EnumUIType GetUIType() => EnumUIType.PanelSuicong;

    protected override BuildingType Building => BuildingType.Suicong;

    protected override ConfigData? DesignRow => suicongConf;

    public int GetAddHpCost() => recoverCost;

    /// <summary>The hero stone's tap gain; the follower's keeper does not start it.</summary>
    public void AddEventHP() => TapGain();

    protected override List<int> Rows()
    {
        // The id set here decides the optional rows: 32007 gives three, 32008 adds ITEM_5 for
        // four, and 32010 adds ITEM_4 for five.
        suicongConf = LevelRow("suicong_config", out var id);
        var rows = new List<int> { (int)SUICONG_TYPE.ITEM_1, (int)SUICONG_TYPE.ITEM_2, (int)SUICONG_TYPE.ITEM_3 };
        // Tested first so that the doubled reserve stands above the doubled attack, although it
        // needs the higher id.
        if (id >= 32010)
            rows.Add((int)SUICONG_TYPE.ITEM_4);
        if (id >= 32008)
            rows.Add((int)SUICONG_TYPE.ITEM_5);
        return rows;
    }

    /// <summary>The reserve's bound: "maxHP", doubled once the doubled reserve is bought.</summary>
    int Bound => (suicongConf?.Int("maxHP") ?? 0) * (Data.defaultSaveData.dbEnergy == 1 ? 2 : 1);

    protected override CompanionRow Describe(int kind)
    {
        var d = Data.defaultSaveData;
        // The default arm is the doubled attack, ITEM_5; its second line stays empty.
        return (SUICONG_TYPE)kind switch
        {
            SUICONG_TYPE.ITEM_1 => ReserveRow(
                d.energy,
                Bound,
                Lang.Text("{0} +{1}精力", Clock(d.egTime), suicongConf?.Int("addHP") ?? 0),
                "suicong_1"
            ),
            SUICONG_TYPE.ITEM_2 => AdRefillRow(ADType.ADD_ENERGY),
            SUICONG_TYPE.ITEM_3 => JadeRefillRow("精力", recoverCost, "suicong_3"),
            SUICONG_TYPE.ITEM_4 => DoublingRow("双倍精力", d.dbEnergy == 1, doubleCost, "suicong_4"),
            // The double attack keeps its red; a light ring lifts it off the dark row.
            _ => new(
                ColorCard.AddHtmlColor(Lang.Text("下次冒险攻击加倍"), ColorCardEnum.Color_3),
                "",
                "suicong_5",
                false,
                NameOutline: Kit.Cream
            ),
        };
    }

    protected override void Buy(int kind)
    {
        switch ((SUICONG_TYPE)kind)
        {
            case SUICONG_TYPE.ITEM_2:
                // Bound is read when the callback runs, so with a "maxHP" of 50 the refill gives
                // 50, or 100 once dbEnergy is 1.
                AdRefill(ADType.ADD_ENERGY, () => Data.Energy = Bound, "随从精力恢复满了！");
                break;
            case SUICONG_TYPE.ITEM_3:
                // Fullness is measured against the doubled bound: a reserve of 50 out of 50 stops
                // being full when the doubling is bought, and jade can then fill it to 100.
                JadeRefill(
                    recoverCost,
                    Data.Energy >= Bound,
                    "你仿佛在逗我，精力是满的还来花钱浪！",
                    "随从精力恢复满了！",
                    () =>
                    {
                        // Sets the time that the reserve row shows through Clock to the row's
                        // "dt".
                        Data.defaultSaveData.egTime = suicongConf?.Int("dt") ?? 0;
                        Data.Energy = Bound;
                    }
                );
                break;
            case SUICONG_TYPE.ITEM_4:
                // The callback sets the flag and leaves the present energy alone; the higher bound
                // takes effect at the next read of Bound.
                Doubling(
                    Data.defaultSaveData.dbEnergy == 1,
                    doubleCost,
                    () => Toast("已购买"),
                    () => Data.defaultSaveData.dbEnergy = 1
                );
                break;
            case SUICONG_TYPE.ITEM_5:
                Advertise(
                    ADType.DOUBLE_ENERGY,
                    () =>
                    {
                        // Held on Suicong and not written to defaultSaveData here.
                        Suicong.isDoubleAtk = true;
                        Toast("攻击加倍了，快去冒险吧！");
                    }
                );
                break;
        }
    }

    public override void UpdateSelect()
    {
        Put(
            LangTextSpeak,
            Lang.Text("伟大的勇者！")
                + "\n"
                + Lang.Text("我是你忠心的随从！")
                + "\n"
                + Lang.Text("没想到你还是个村长！")
                + "\n"
        );
        // The attack number stays the configured one; the doubling is shown as a suffix, as in "12
        // x2".
        Put(LangTextAtk, Inv.Str(suicongConf?.Int("atk") ?? 0) + (Suicong.isDoubleAtk ? " x2" : ""));
    }

    protected override void OnOpened()
    {
        Put(Label("curEnergy"), Lang.Text("{0}/{1}", Data.CurEnergy, Data.SUICONG_HP));
        // The follower's figure is built from its config row, so it is left out while no row is
        // loaded.
        if (Node.FindDeep("npc") is { } frame && suicongConf != null)
            Figures.CompanionKeeper(frame, suicongConf);
    }
}
