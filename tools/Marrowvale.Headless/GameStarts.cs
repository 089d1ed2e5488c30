using System.Collections;

namespace Marrowvale.Headless;

/// <summary>Where a run begins: a fresh game, or a save made with the game's own operations.</summary>
public enum GameStart
{
    Fresh,
    Village8,
    Chapter1,
    Village30,
    Village35,
    Trade,
    BeforeCompanions,

    /// <summary>A fresh game with the tutorial on, as a new player starts it.</summary>
    Tutorial,
}

/// <summary>
/// Prepared starting points shared by the journeys and the monkey. The save is made before play begins, with the
/// game's own operations, and the game is restarted on it, so what follows is play from a saved game.
/// </summary>
public static class GameStarts
{
    public static readonly IReadOnlyList<GameStart> All = Enum.GetValues<GameStart>();

    public static string Name(GameStart start) => start.ToString().ToLowerInvariant();

    public static GameStart? Parse(string name)
    {
        foreach (var start in All)
            if (Name(start) == name)
                return start;
        return null;
    }

    // A small village of the first hours: fields, a mine, an orchard, the three workshops.
    static readonly int[] EarlyBuildings = [1001, 2001, 10001, 4001, 7001, 13001, 14001, 15001, 17001];

    // One of every kind a level-30 village may have grown by then.
    static readonly int[] LateBuildings =
    [
        1003,
        2003,
        3002,
        20001,
        10003,
        11002,
        12001,
        4003,
        5002,
        6001,
        7003,
        8002,
        9001,
        13004,
        14003,
        15002,
        16002,
        17002,
        18001,
        19001,
        32001,
        33001,
    ];

    /// <summary>A village with every building at its last level.</summary>
    public static readonly IReadOnlyList<int> FullVillage =
    [
        1003,
        2003,
        3003,
        20003,
        21003,
        22003,
        10003,
        11003,
        12003,
        29003,
        30003,
        31003,
        4003,
        5003,
        6003,
        23003,
        24003,
        25003,
        7003,
        8003,
        9003,
        26003,
        27003,
        28003,
        13009,
        14009,
        15006,
        16003,
        17009,
        18001,
        19001,
        32010,
        33010,
    ];

    // The same village on the eve of its companions: the armour workshop raised for the level's target, the
    // follower's house and the chapel not yet built.
    static readonly int[] EveBuildings =
    [
        .. LateBuildings.Where(id => id is not (FollowerHouse or Chapel or 14003)),
        14005,
    ];

    const int FollowerHouse = 32001;
    const int Chapel = 33001;

    /// <summary>The weapon that the level-30 target asks to have forged, worn from then on.</summary>
    const int ForgedWeapon = 101013;

    static readonly (int Id, int Count)[] LateGoods =
    [
        (101001, 1),
        (102001, 1),
        (303016, 12),
        (303017, 9),
        (303018, 4),
    ];

    // Seasoned for the large areas: a fine sword and armour worn; stews, escape scrolls and menders in the bag.
    static readonly (int Id, int Count)[] VeteranGoods =
    [
        (101020, 1),
        (102020, 1),
        (202010, 8),
        (202011, 2),
        (202015, 4),
        (202016, 4),
        (303016, 12),
    ];

    /// <summary>
    /// A level-3 village with every trade building: the workshops, the synthesis house with its merchant, the forge
    /// and the pawnshop. Its level asks for a crafted poker, which the oak twigs and mushroom caps make twice over.
    /// </summary>
    static readonly int[] TradeBuildings = [1001, 2001, 10001, 13001, 14001, 15001, 16001, 18001, 19001];

    // Something for every tab of the bag and the pawnshop, materials for the first recipes, pieces to forge.
    static readonly (int Id, int Count)[] TradeGoods =
    [
        (102002, 2),
        (103004, 1),
        (202001, 3),
        (202010, 2),
        (303001, 4),
        (303002, 6),
        (303009, 9),
    ];

    /// <summary>The merchant's stock of the trade start: two whetstones for gold, then a stew for jade.</summary>
    public static readonly (int Id, int ResType, int Num)[] TradeStock = [(202015, 1, 2), (202010, 2, 1)];

    /// <summary>
    /// Launches the game with the dice of <paramref name="seed"/> and brings it to the start: a prepared save is
    /// written, the game restarted on it, and the village (or the battle screen) entered as a player would reach it.
    /// With <paramref name="dataFolder"/> the save stays there, for the window to be played from.
    /// </summary>
    public static TestGame Launch(
        GameStart start,
        int seed = 1,
        LangSettings? language = null,
        string? dataFolder = null,
        DateTimeOffset? clock = null
    )
    {
        var game = TestGame.Launch(
            seed: seed,
            language: language,
            dataFolder: dataFolder,
            start: clock,
            tutorial: start == GameStart.Tutorial
        );
        try
        {
            if (start is not (GameStart.Fresh or GameStart.Tutorial))
                Prepare(game, start);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    static void Prepare(TestGame game, GameStart start)
    {
        EnterVillage(game);
        game.Do(() =>
        {
            var (level, coin, jade, buildings, goods) = start switch
            {
                GameStart.Village30 => (30, 250_000L, 600L, LateBuildings, LateGoods),
                GameStart.Village35 => (35, 250_000L, 600L, LateBuildings, VeteranGoods),
                GameStart.Trade => (3, 2_000L, 60L, TradeBuildings, TradeGoods),
                GameStart.BeforeCompanions => (
                    30,
                    250_000L,
                    600L,
                    EveBuildings,
                    [.. LateGoods, (ForgedWeapon, 1), (303022, 10), (303021, 6)]
                ),
                _ => (8, 2_500L, 40L, EarlyBuildings, [(101001, 1), (303016, 3)]),
            };
            foreach (var id in buildings)
                BuildingManager.Inst.GMCreateBuilding(id);
            foreach (var (id, count) in goods)
                ItemManager.Inst.ChangeItemById(id, count);
            PlayerManager.player!.Level = level;
            PlayerManager.RefreshAttribute(PlayerManager.player, true);
            BaseDataManager.Inst.coin = coin;
            BaseDataManager.Inst.jade = jade;
            EquipSlot[] worn = start switch
            {
                GameStart.Chapter1 => [EquipSlot.Weapon],
                GameStart.Village35 => [EquipSlot.Weapon, EquipSlot.Armor],
                _ => [],
            };
            foreach (var slot in worn)
                PlayerManager.SetEquipData(PlayerManager.player, slot, ItemManager.Inst.GetEquipList(slot).Last());
            if (start == GameStart.Trade)
                TradeLevel();
            if (start == GameStart.Chapter1)
                foreach (var (id, slot) in new[] { (101001, EquipSlot.Weapon) })
                    PlayerManager.SetEquipData(PlayerManager.player, slot, ItemManager.Inst.GetEquipList(slot).Last());
            if (start is GameStart.Chapter1 or GameStart.BeforeCompanions)
                foreach (var slot in new[] { EquipSlot.Weapon, EquipSlot.Armor })
                    if (ItemManager.Inst.GetEquipList(slot) is [.., var last])
                        PlayerManager.SetEquipData(PlayerManager.player, slot, last);
            if (start == GameStart.BeforeCompanions)
                MeetTargetsBut(level, FollowerHouse);
            // A game this far along has seen its opening story, so the title leads straight to the village.
            DataManager.SetInt(DataManager.StoryKey, 1);
            DataManager.FlushAll();
        });
        game.Restart();
        EnterVillage(game);
        if (start == GameStart.Chapter1)
        {
            game.Do(() =>
                SceneLoadManager.LoadScene(
                    Scenes.SCENE_GAME,
                    [new Hashtable { [FightManager.ChapIdParam] = 1, [FightManager.AreaNumParam] = 1 }]
                )
            );
            game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight, 20);
        }
    }

    // The level's targets as its level-up seeds them, and the merchant's stock for the next hour.
    static void TradeLevel()
    {
        TargetManager.Inst.LevelUp();
        var selling = BuildingManager.Inst.sellingItems;
        selling.items = TradeStock.ToDictionary(
            o => Inv.Str(o.Id),
            o => new SellState(SellState.OnSale, o.ResType, o.Num)
        );
        selling.refreshTime = TimeUtils.currTime() + BuildingManager.SellingRefreshSeconds;
        BuildingManager.Inst.SaveData(true);
    }

    /// <summary>Completes every target of the level but the building <paramref name="left"/>, as shown.</summary>
    static void MeetTargetsBut(int level, int left)
    {
        var targets = TargetManager.Inst;
        foreach (var row in targets.GetTargetListByRoleLevel(level))
        {
            if (Inv.Int(row.getField("targetId")) == left)
                continue;
            var id = row.getField("id");
            targets.AddFinishTime(id, Inv.Int(row.getField("num")), true);
            targets.SetOpenTarget(TargetManager.OpenPrefix + id, 1);
        }
    }

    /// <summary>From the title screen into the village, as the start button does.</summary>
    public static void EnterVillage(TestGame game)
    {
        game.WaitForScene(Scenes.SCENE_LOGIN, 20).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForPanel(EnumUIType.PanelMain, 20).WaitUntil(() => PanelMain.Inst != null, 20, "the village to start");
    }
}
