using Corvane;

namespace Marrowvale;

public enum STONE_TYPE
{
    ITEM_1 = 0,
    ITEM_2 = 1,
    ITEM_3 = 2,
    ITEM_4 = 3,
    ITEM_5 = 4,
}

/// <summary>The hero stone's screen: its HP reserve, refills by advertisement or jade, the doubled bound and the
/// doubled speed; a tap on the stone heals the hero by 1 HP, at most once in 0.7 s.</summary>
public sealed class PanelHeroStone : CompanionScreen
{
    public const int RecoverCost = 5;
    public const int DoubleCost = 50;

    /// <summary>The next gain moves this much earlier when the doubled speed is bought.</summary>
    public const int SpeedBoughtSeconds = 15;

    public BuildingType buildingType = BuildingType.Yongzhe;

    static readonly string[] Speeches =
    [
        "存储HP，每隔一段时间恢复。随着勇者石像等级而增加上限！",
        "每隔一段时间可以看广告恢复血瓶HP！",
        "花费钻石可以立即恢复血瓶HP！",
        "花费钻石使血瓶HP永久翻倍，效果随容量增加而增加！",
        "花费钻石使血瓶恢复速度翻倍！",
    ];

    public override EnumUIType GetUIType() => EnumUIType.PanelHeroStone;

    protected override BuildingType Building => BuildingType.Yongzhe;

    protected override bool RowsFollowLevel => false;

    protected override int FirstSelection => list.Count - 1;

    ConfigData? StoneRow => LevelRow("hero_stone_config", out _);

    protected override ConfigData? DesignRow => StoneRow;

    public int GetAddHpCost() => RecoverCost;

    /// <summary>The row's "price", times the hero's missing HP for the stone of id 17009.</summary>
    public int GetPrice(ConfigData conf, int id)
    {
        var price = conf.Int("price");
        return id == 17009 && PlayerManager.player is { } hero ? price * (hero.MaxHP - hero.CurrentHP) : price;
    }

    protected override List<int> Rows()
    {
        var id = BuildingManager.Inst.GetBuildingData(BuildingType.Yongzhe)?.id ?? BuildingManager.FirstHeroStoneId;
        var count = Math.Clamp(id - 17000, 0, 5);
        return Enumerable.Range(0, count).ToList();
    }

    int Bound => Data.HeroStoneCap() ?? 0;

    protected override CompanionRow Describe(int kind)
    {
        var d = Data.defaultSaveData;
        return (STONE_TYPE)kind switch
        {
            STONE_TYPE.ITEM_1 => ReserveRow(
                d.curHP,
                Bound,
                Lang.Text("{0} +{1}HP", Clock(d.nextAddHP - TimeUtils.currTime()), StoneRow?.Int("addHP") ?? 0),
                "icon_2"
            ),
            STONE_TYPE.ITEM_2 => AdRefillRow(ADType.ADD_HP),
            STONE_TYPE.ITEM_3 => JadeRefillRow("血瓶HP", RecoverCost, "icon_1"),
            STONE_TYPE.ITEM_4 => DoublingRow("血瓶上限加倍", d.doubleLimit == 1, DoubleCost, "icon_3"),
            _ => DoublingRow("血瓶速度加倍", d.doubleSpeed == 1, DoubleCost, "icon_4"),
        };
    }

    protected override void Buy(int kind)
    {
        var d = Data.defaultSaveData;
        switch ((STONE_TYPE)kind)
        {
            case STONE_TYPE.ITEM_1:
                PanelMain.Inst?.RecoverHP();
                break;
            case STONE_TYPE.ITEM_2:
                AdRefill(ADType.ADD_HP, () => Data.SetMaxHP(), "血瓶HP恢复满了！");
                break;
            case STONE_TYPE.ITEM_3:
                JadeRefill(
                    RecoverCost,
                    Data.IsMaxHP(),
                    "你仿佛在逗我，血瓶是满的还来花钱浪！",
                    "血瓶HP恢复满了！",
                    () =>
                    {
                        d.stoneTime++;
                        d.hpCdTime = TimeUtils.currTime() + 600;
                        Data.SetMaxHP();
                    }
                );
                break;
            case STONE_TYPE.ITEM_4:
                Doubling(d.doubleLimit == 1, DoubleCost, null, () => d.doubleLimit = 1);
                break;
            case STONE_TYPE.ITEM_5:
                Doubling(
                    d.doubleSpeed == 1,
                    DoubleCost,
                    null,
                    () =>
                    {
                        d.nextAddHP -= SpeedBoughtSeconds;
                        d.doubleSpeed = 1;
                    }
                );
                break;
        }
    }

    public override void UpdateSelect() =>
        Put(LangTextSpeak, selectIndex is >= 0 and < 5 ? Lang.Text(Speeches[selectIndex]) : "");

    // Drawn to fit the keeper's frame rather than at its own size, so that every stone's picture fits.
    protected override void OnOpened() =>
        ShowKeeper(BuildingManager.Inst.GetNpcResByBuildingType(BuildingType.Yongzhe, false));

    protected override void OnAddHPBtn() => AddEventHP();

    /// <summary>The tap on the stone: the hero gains 1 HP, at most once in 0.7 s.</summary>
    public void AddEventHP() => TapGain();
}
