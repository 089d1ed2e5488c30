/*
 * Decides which of the priest's rows appear at the current level, what they say and what a
 * purchase changes. Rows loads the level's mushi_config row into mushiConf; Bound, Describe, Buy
 * and UpdateSelect read that field afterwards and fall back to 0 or empty text while it is null.
 * CompanionScreen supplies the row builders and purchase flows, and this class hands them prices,
 * tests for "full" or "already bought", and callbacks that write the result to Data or to Mushi.
 */
using Corvane;

namespace Marrowvale;

/// <summary>
/// Row kinds, passed as plain ints through Rows, Selectable, Describe and Buy. The number is not
/// the position on the screen: ITEM_6 is listed before ITEM_4 and ITEM_5.
/// </summary>
public enum MUSHI_TYPE
{
    ITEM_1 = 0,
    ITEM_2 = 1,
    ITEM_3 = 2,
    ITEM_4 = 3,
    ITEM_5 = 4,
    ITEM_6 = 5,
}

/// <summary>The priest's screen: its HP reserve, refills by advertisement or jade, the doubled heal, the certain cure
/// for the next adventure and the list of what it cures.</summary>
public sealed class PanelMushi : CompanionScreen
{
    /// <summary>
    /// Describe and Buy both pass this field on, so the price shown on the row and the price handed
    /// to the purchase stay equal.
    /// </summary>
    public int recoverCost = 7;
    public int doubleCost = 150;
    public BuildingType buildingType = BuildingType.Mushi;
    public ConfigData? mushiConf;

    public override EnumUIType GetUIType() => EnumUIType.PanelMushi;

    protected override BuildingType Building => BuildingType.Mushi;

    protected override ConfigData? DesignRow => mushiConf;

    /// <summary>
    /// 0 is both the index of the first row and the value of ITEM_1, the reserve row.
    /// </summary>
    protected override int FirstSelection => 0;

    public int GetAddHpCost() => recoverCost;

    /// <summary>
    /// The cure list is there to be read, and Buy has no case for it.
    /// </summary>
    protected override bool Selectable(int kind) => kind != (int)MUSHI_TYPE.ITEM_5;

    protected override List<int> Rows()
    {
        // The id set here decides the optional rows: 33004 gives four rows, 33005 adds ITEM_4 for
        // five, and 33010 gives six.
        mushiConf = LevelRow("mushi_config", out var id);
        var rows = new List<int> { (int)MUSHI_TYPE.ITEM_1, (int)MUSHI_TYPE.ITEM_2, (int)MUSHI_TYPE.ITEM_3 };
        // Tested before the lower threshold so that the doubled heal stands above the certain cure
        // in the list.
        if (id >= 33010)
            rows.Add((int)MUSHI_TYPE.ITEM_6);
        if (id >= 33005)
            rows.Add((int)MUSHI_TYPE.ITEM_4);
        rows.Add((int)MUSHI_TYPE.ITEM_5);
        return rows;
    }

    /// <summary>
    /// With no row loaded the bound is 0, so a reserve of 0 already counts as full in Buy. The
    /// dbMushi purchase does not change it.
    /// </summary>
    int Bound => mushiConf?.Int("maxHP") ?? 0;

    /// <summary>The cure list is two lines and reads a little larger than the other rows.</summary>
    public const float CureListFontSize = 27;

    protected override CompanionRow Describe(int kind)
    {
        var d = Data.defaultSaveData;
        // The default arm draws the cure list, so ITEM_5 lands there. Its chance reads 100 while
        // Mushi.rateAdFinish is set and otherwise comes from "healchance".
        return (MUSHI_TYPE)kind switch
        {
            MUSHI_TYPE.ITEM_1 => ReserveRow(
                d.mushiHP,
                Bound,
                Lang.Text("{0} +{1}hp", Clock(d.mushiHPTime), mushiConf?.Int("addHP") ?? 0),
                "mushi_1"
            ),
            MUSHI_TYPE.ITEM_2 => AdRefillRow(ADType.ADD_MUSHI_HP),
            MUSHI_TYPE.ITEM_3 => JadeRefillRow("hp", recoverCost, "mushi_3"),
            MUSHI_TYPE.ITEM_6 => DoublingRow("双倍治疗量", d.dbMushi == 1, doubleCost, "mushi_6"),
            MUSHI_TYPE.ITEM_4 => new(
                ColorCard.AddHtmlColor(Lang.Text("下一次冒险净化术释放几率100%"), ColorCardEnum.Color_5),
                Cooldown(ADType.ADD_MUSHI_RATE),
                "icon_5",
                false
            ),
            _ => new(
                CureList(mushiConf?.getField("healdebuff") ?? ""),
                Lang.Text("触发几率:{0}%", Mushi.rateAdFinish ? "100" : mushiConf?.getField("healchance") ?? ""),
                "mushi_5",
                false,
                CureListFontSize
            ),
        };
    }

    /// <summary>What the cure clears: poison, palsy and confusion by their buff ids, or "暂无".</summary>
    public static string CureList(string healdebuff)
    {
        var text = Lang.Text("净化术:") + "\n" + Lang.Text("可治疗");
        var any = false;
        // The order follows Cures and not the config text: "1003,1001" still names poison first
        // and confusion second.
        foreach (var (id, name, color) in Cures)
            if (healdebuff.Contains(id, StringComparison.Ordinal))
            {
                text += ColorCard.AddHtmlColor(Lang.Text(name), color);
                any = true;
            }
        return any ? text : text + Lang.Text("暂无");
    }

    /// <summary>
    /// The later names carry their own comma, because CureList joins the pieces without a
    /// separator. That comma is part of the text given to Lang.Text.
    /// </summary>
    static readonly (string id, string name, ColorCardEnum color)[] Cures =
    [
        ("1001", "中毒", ColorCardEnum.Color_4),
        ("1002", ",麻痹", ColorCardEnum.Color_10),
        ("1003", ",混乱", ColorCardEnum.Color_6),
    ];

    protected override void Buy(int kind)
    {
        switch ((MUSHI_TYPE)kind)
        {
            case MUSHI_TYPE.ITEM_2:
                // Bound is read when the callback runs, not when the row is tapped.
                AdRefill(ADType.ADD_MUSHI_HP, () => Data.MushiHP = Bound, "牧师hp恢复满了！");
                break;
            case MUSHI_TYPE.ITEM_3:
                JadeRefill(
                    recoverCost,
                    Data.MushiHP >= Bound,
                    "你仿佛在逗我，hp是满的还来花钱浪！",
                    "牧师hp恢复满了！",
                    () =>
                    {
                        // The reserve row shows this time through Clock; a paid refill sets it to
                        // the row's "dt" along with filling the reserve.
                        Data.defaultSaveData.mushiHPTime = mushiConf?.Int("dt") ?? 0;
                        Data.MushiHP = Bound;
                    }
                );
                break;
            case MUSHI_TYPE.ITEM_6:
                // The value 1 in dbMushi marks the purchase. Describe makes the same test, so the
                // row and the purchase agree on whether it is owned.
                Doubling(
                    Data.defaultSaveData.dbMushi == 1,
                    doubleCost,
                    () => Toast("您已购买！"),
                    () =>
                    {
                        Data.defaultSaveData.dbMushi = 1;
                        Toast("成功购买双倍治疗量");
                    }
                );
                break;
            case MUSHI_TYPE.ITEM_4:
                Advertise(
                    ADType.ADD_MUSHI_RATE,
                    () =>
                    {
                        Toast("牧师净化术以提高到100%！");
                        // This flag lives on Mushi and not in defaultSaveData; Describe reads it
                        // back to show 100%.
                        Mushi.rateAdFinish = true;
                    },
                    testCooling: false
                );
                break;
        }
    }

    public override void UpdateSelect()
    {
        Put(LangTextSpeak, Lang.Text("亲爱的勇者大人，") + "\n" + Lang.Text("让我来治愈你吧！") + "\n");
        // The field named for attack carries the healing cap here, matching the caption that the
        // screen's template is registered with.
        Put(LangTextAtk, Inv.Str(mushiConf?.Int("maxHP") ?? 0));
    }

    protected override void OnOpened()
    {
        Put(Label("curHP"), Lang.Text("{0}/{1}", Data.CurMushiHP, Data.MUSHI_HP));
        // A layout without an "npc" node gets no keeper figure, and the rest of the screen still
        // fills.
        if (Node.FindDeep("npc") is { } frame)
            Figures.CompanionKeeper(frame);
    }
}
