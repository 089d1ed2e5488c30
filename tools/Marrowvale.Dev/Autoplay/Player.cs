using System.Globalization;
using Marrowvale.Headless;
using Marrowvale.Headless.Journeys;

namespace Marrowvale.Dev.Autoplay;

/// <summary>What one level cost: game time spent acting and spent waiting, the falls, and the gold at its end.</summary>
public sealed record LevelFigures(
    int Level,
    double PlayedSeconds,
    double WaitedSeconds,
    int Deaths,
    long Gold,
    IReadOnlyList<Trip> Trips
);

/// <summary>
/// Plays a fresh game by taps alone: a loop of goals taken in order, each either acting or passing, and waiting when
/// every goal passes. The goals: follow the guide while it shows; level up once the targets are met; harvest; build
/// what a target asks for; craft the gear a target asks for and wear it; replace worn-out gear; refill the hero; go out to the area a target
/// or the road asks for. Waiting steps the clock on in long strides, counted apart from the time spent acting.
/// </summary>
public sealed partial class Player(
    TestGame game,
    int toLevel,
    Action<LevelFigures> onLevel,
    Action<Trip>? onTrip = null
)
{
    /// <summary>
    /// The longest stride of waiting, in game seconds; the last second of it is stepped frame by frame so that the
    /// village's tick runs. It is the hero stone's step, so that no gain of the stone is skipped.
    /// </summary>
    const int StrideSeconds = 20;

    /// <summary>Waiting this long at one level, or at the last with no new area cleared, is a dead end.</summary>
    const double StuckWaitSeconds = 6 * 3600;

    public const int LastLevel = 60;

    // The waiting counted at the last moment of progress: a level reached, or at the last level an area cleared.
    double progressWaitStart;

    int AreaCount() => game.Do(() => ConfigManager.GetConfig("chap_config")!.Rows.Count());

    readonly HashSet<(int, int)> cleared = [];
    double waited;
    long waitedFrames;
    double levelPlayedStart;
    double levelWaitedStart;
    int deaths;
    int levelDeathsStart;
    List<Trip> trips = [];

    // The trip under way, whose fights the area's play adds to.
    Trip? underWay;
    AreaByTaps play = null!;

    public IReadOnlyCollection<(int Chap, int Area)> Cleared => cleared;
    public double PlayedSeconds => (game.Frame - waitedFrames) / (double)TestGame.FramesPerSecond;
    public double WaitedSeconds => waited;
    public double LongestLevelSeconds { get; private set; }

    /// <summary>The most game time one level took in acting, and apart from it in waiting.</summary>
    public double LongestPlayed { get; private set; }

    public double LongestWaited { get; private set; }

    public int Deaths => deaths;
    public int Level => game.Do(() => PlayerManager.player!.Level);

    public void Play()
    {
        play = Moves.Area(game, () => underWay);
        // A prepared village is entered already, at its own level.
        if (game.ActiveScene != Scenes.SCENE_MAIN)
            Moves.EnterVillage(game);
        promoted = Level;
        // At the last level the road goes on until every area has been cleared.
        while (Level < toLevel || (toLevel == LastLevel && cleared.Count < AreaCount()))
        {
            Figures();
            if (
                FollowGuide()
                || Promote()
                || Harvest()
                || Build()
                || Craft()
                || Repair()
                || Rearm()
                || Upgrade()
                || Provision()
                || Refill()
                || RefillCompanions()
                || BuyCompanionReserve()
                || Adventure()
            )
                continue;
            Wait();
        }
    }

    // ---- goals ----

    /// <summary>
    /// While a step of the tutorial is current, the player taps exactly what its overlay highlights; the wheel shown
    /// when a part of it ends is closed.
    /// </summary>
    bool FollowGuide()
    {
        var acted = Moves.Lesson(game, play);
        if (game.IsOpen(EnumUIType.PanelDailyLogin))
        {
            game.RunSeconds(0.5f).Tap("PanelDailyLogin/closeBtn").RunSeconds(0.5f);
            acted = true;
        }
        // A lesson may end with the village's menu still open over the slots.
        if (game.ActiveScene == Scenes.SCENE_MAIN && Moves.Shows(game, "PanelMain/bigMoreBtn"))
        {
            game.RunSeconds(0.6f);
            // Its close button while the menu is up, else the dimmed ground around it.
            try
            {
                game.Tap("PanelMain/closeMenu");
            }
            catch (TapRefusedException)
            {
                game.Tap("PanelMain/bigMoreBtn/moreMenu");
            }
            game.RunSeconds(0.6f);
            acted = true;
        }
        return acted;
    }

    bool Promote()
    {
        if (game.IsOpen(EnumUIType.PanelLevelUp))
        {
            // Closing the target screen with every target met has brought the level-up already.
            game.RunSeconds(0.5f).Tap("PanelLevelUp/touchBtn");
            game.WaitUntil(() => !UIManager.Inst.hasOpen(EnumUIType.PanelLevelUp), what: "the level-up to close");
        }
        else if (game.Do(() => TargetManager.Inst.CheckRefreshTimes(false, false)))
        {
            var before = Level;
            Moves.LevelUp(game);
            Moves.Check(Level > before, $"the level-up from {before} did not take");
        }
        else
        {
            Moves.CloseTargetsIfShown(game);
            return false;
        }
        Figures();
        return true;
    }

    /// <summary>Gives the figures of a level reached, by the player's tap or within a lesson of the tutorial.</summary>
    void Figures()
    {
        var level = Level;
        if (level <= promoted)
            return;
        promoted = level;
        var played = PlayedSeconds - levelPlayedStart;
        var idle = waited - levelWaitedStart;
        LongestLevelSeconds = Math.Max(LongestLevelSeconds, played + idle);
        LongestPlayed = Math.Max(LongestPlayed, played);
        LongestWaited = Math.Max(LongestWaited, idle);
        onLevel(new LevelFigures(level, played, idle, deaths - levelDeathsStart, ShownGold(), trips));
        trips = [];
        (levelPlayedStart, levelWaitedStart, levelDeathsStart) = (PlayedSeconds, waited, deaths);
    }

    // The last level whose figures were given.
    int promoted = 1;

    /// <summary>Taps every production slot's harvest bubble that shows.</summary>
    bool Harvest()
    {
        var any = false;
        foreach (var kind in BuildingManager.ProductionKinds)
        {
            var bubble = $"BuildingGrid_{(int)kind}/btnList";
            if (!Moves.Shows(game, bubble))
                continue;
            // A harvest that meets a target brings its screen over the village.
            Moves.CloseTargetsIfShown(game);
            game.Tap(bubble).RunSeconds(0.8f);
            any = true;
        }
        if (any)
            Moves.CloseTargetsIfShown(game);
        return any;
    }

    /// <summary>Builds or upgrades the first building a target asks for that can be paid for now.</summary>
    bool Build()
    {
        var rows = game.Do(() => TargetManager.Inst.GetBuildingListByRoleLevel(null));
        var index = game.Do(() =>
            rows.FindIndex(t =>
                BuildingManager.Inst.GetBuildingCanBuilding(
                    ConfigManager.GetConfig("target_config")!.findByKey(Inv.Str(t))!.getField("targetId")
                )
            )
        );
        if (index < 0)
            return false;
        game.Tap("btnBuilding").WaitForPanel(EnumUIType.PanelBuilding).RunSeconds(0.4f);
        game.Tap($"PanelBuilding/item{index}/LangButtonBg");
        var payable = game.Do(() => game.Panel<PanelBuilding>() is { coinEnough: true, matEnough: true });
        Moves.Check(payable, $"the build screen's row {index} cannot be paid for after all");
        game.Tap("PanelBuilding/AALangButtonSure");
        Moves.Announced(game);
        Moves.CloseTargetsIfShown(game);
        return true;
    }

    /// <summary>The workshop slot that crafts a kind of gear.</summary>
    static string? Workshop(int goods) =>
        (goods / 1000) switch
        {
            101 => "BuildingGrid_13",
            102 => "BuildingGrid_14",
            _ => null,
        };

    /// <summary>Crafts a piece of gear that an open target asks for, when its workshop has the recipe and every need
    /// is held; then wears it if it is newer than what is worn.</summary>
    bool Craft()
    {
        foreach (var (goods, _) in OpenItemTargets())
        {
            if (Workshop(goods) is not { } slot || !Moves.Shows(game, slot))
                continue;
            var can = game.Do(() =>
            {
                var recipe = ItemManager.GetComposeListByType(SlotKind(slot)).FirstOrDefault(r => r.Int("id") == goods);
                return recipe != null && Affordable(recipe);
            });
            if (!can)
                continue;
            CraftAt(slot, goods);
            Wear(goods);
            return true;
        }
        return false;
    }

    /// <summary>At the workshop's screen, crafts one piece of the goods by its recipe row.</summary>
    void CraftAt(string slot, int goods)
    {
        Moves.Open(game, slot, EnumUIType.PanelWeapon);
        var row = game.Do(() => game.Panel<PanelWeapon>().list.FindIndex(r => r.Int("id") == goods));
        TapRow(game, "PanelWeapon/ScrollView", row);
        Moves.Check(
            game.Do(() => game.Panel<PanelWeapon>().materialEnough),
            $"the recipe of {goods} lacks a need after all"
        );
        game.Tap("PanelWeapon/AALangButtonSure").RunSeconds(0.5f);
        // A target met by the craft opens its screen over the workshop.
        if (game.IsOpen(EnumUIType.PanelWeapon))
            Moves.Close(game, "PanelWeapon", EnumUIType.PanelWeapon);
        Moves.CloseTargetsIfShown(game);
    }

    static BuildingType SlotKind(string slot) => slot == "BuildingGrid_13" ? (BuildingType)13 : (BuildingType)14;

    // The needs of a recipe: its gold cost, then its materials, all held.
    static bool Affordable(ConfigData recipe)
    {
        if (!TreasManager.checkCost(ITEM.ID_RES_COIN, recipe.Int("cost"), false))
            return false;
        foreach (var (id, count) in ItemManager.GetItemsArray(recipe.getField("materials")))
            if (ItemManager.Inst.GetNumById(id) < count)
                return false;
        return true;
    }

    /// <summary>Puts on a piece of that goods id from the bag, when the worn piece of its kind is older.</summary>
    void Wear(int goods)
    {
        var better = game.Do(() =>
        {
            var worn = goods / 1000 == 101 ? PlayerManager.player!.weapon : PlayerManager.player!.armor;
            return worn == null || worn.Id < goods;
        });
        if (better)
            WearPiece(goods);
    }

    /// <summary>Through the menu's bag, puts on the piece of that goods id not worn now that has most durability
    /// left.</summary>
    void WearPiece(int goods)
    {
        game.Tap("btnMenu").RunSeconds(0.6f);
        Moves.Open(game, "btnItems", EnumUIType.PanelBag);
        // The bag opens on its weapons; armour has the next tab.
        if (goods / 1000 != 101)
            game.Tap("PanelBag/TabBtn_2").RunSeconds(0.3f);
        var index = game.Do(() =>
        {
            var rows = game.Panel<PanelBag>().list;
            var best = rows.OfType<EquipData>()
                .Where(e => e.Id == goods && !PanelBag.IsWorn(e))
                .OrderByDescending(e => e.Durable)
                .FirstOrDefault();
            return best == null ? -1 : rows.IndexOf(best);
        });
        if (index >= 0)
        {
            TapRow(game, "PanelBag/ScrollView", index);
            game.Tap("PanelBag/AALangButtonEquip");
        }
        Moves.Close(game, "PanelBag", EnumUIType.PanelBag);
        game.Tap("closeMenu").RunSeconds(0.6f);
    }

    /// <summary>
    /// A hero whose weapon or armour has broken, or has less than a quarter of its durability left, puts on the
    /// spare of that kind with most durability left, or else crafts the best piece its workshop can make now.
    /// </summary>
    bool Rearm()
    {
        foreach (
            var (slot, kind) in new[] { ("BuildingGrid_13", EquipSlot.Weapon), ("BuildingGrid_14", EquipSlot.Armor) }
        )
        {
            var (needs, spare) = game.Do(() =>
            {
                var hero = PlayerManager.player!;
                var worn = kind == EquipSlot.Weapon ? hero.weapon : hero.armor;
                bool Sound(BagData p) => p.Durable * 4 > ItemManager.GetMaxDurable(p);
                var spare = ItemManager
                    .Inst.GetEquipList(kind)
                    .Where(p => !PanelBag.IsWorn(p) && Sound(p))
                    .OrderByDescending(p => p.Id)
                    .ThenByDescending(p => p.Durable)
                    .FirstOrDefault();
                return (worn == null || !Sound(worn), spare?.Id ?? 0);
            });
            if (!needs)
                continue;
            if (spare != 0)
            {
                WearPiece(spare);
                Moves.Check(
                    game.Do(() =>
                        (kind == EquipSlot.Weapon ? PlayerManager.player!.weapon : PlayerManager.player!.armor)?.Id
                    ) == spare,
                    $"the spare {spare} could not be put on from the bag"
                );
                return true;
            }
            if (!Moves.Shows(game, slot))
                continue;
            var goods = BestCraftable(slot);
            if (goods == 0)
                continue;
            CraftAt(slot, goods);
            WearPiece(goods);
            return true;
        }
        return false;
    }

    /// <summary>The newest piece the workshop on <paramref name="slot"/> can make from what is held; 0 when none.</summary>
    int BestCraftable(string slot) =>
        game.Do(() =>
            ItemManager
                .GetComposeListByType(SlotKind(slot))
                .Where(Affordable)
                .Select(r => r.Int("id"))
                .DefaultIfEmpty(0)
                .Max()
        );

    /// <summary>
    /// Ahead of need: when a workshop can make a newer weapon or armour than the one worn and every need of it is
    /// held, it is made and put on. A newer spare already in the bag is put on instead.
    /// </summary>
    bool Upgrade()
    {
        foreach (
            var (slot, kind) in new[] { ("BuildingGrid_13", EquipSlot.Weapon), ("BuildingGrid_14", EquipSlot.Armor) }
        )
        {
            var (worn, spare) = game.Do(() =>
            {
                var hero = PlayerManager.player!;
                var piece = kind == EquipSlot.Weapon ? hero.weapon : hero.armor;
                var held = ItemManager
                    .Inst.GetEquipList(kind)
                    .Where(p => !PanelBag.IsWorn(p) && p.Durable * 4 > ItemManager.GetMaxDurable(p))
                    .Select(p => p.Id)
                    .DefaultIfEmpty(0)
                    .Max();
                return (piece?.Id ?? 0, held);
            });
            if (spare > worn)
            {
                WearPiece(spare);
                Moves.Check(WornId(kind) == spare, $"the newer spare {spare} could not be put on from the bag");
                return true;
            }
            if (!Moves.Shows(game, slot))
                continue;
            var goods = BestCraftable(slot);
            if (goods <= worn)
                continue;
            CraftAt(slot, goods);
            WearPiece(goods);
            Moves.Check(WornId(kind) == goods, $"the newly made {goods} could not be put on");
            return true;
        }
        return false;
    }

    int WornId(EquipSlot kind) =>
        game.Do(() => (kind == EquipSlot.Weapon ? PlayerManager.player!.weapon : PlayerManager.player!.armor)?.Id ?? 0);

    /// <summary>
    /// A worn weapon or armour at half its durability or less is made whole at its workshop's repair tab, when the
    /// gold is there.
    /// </summary>
    bool Repair()
    {
        foreach (var slot in new[] { "BuildingGrid_13", "BuildingGrid_14" })
        {
            var due = game.Do(() =>
                (slot == "BuildingGrid_13" ? PlayerManager.player!.weapon : PlayerManager.player!.armor) is { } worn
                && worn.Durable * 2 <= ItemManager.GetMaxDurable(worn)
                && TreasManager.checkCost(ITEM.ID_RES_COIN, Crafting.RepairCost(worn), false)
            );
            if (!due || !Moves.Shows(game, slot))
                continue;
            Moves.Open(game, slot, EnumUIType.PanelWeapon);
            game.Tap("PanelWeapon/TabBtn_2").RunSeconds(0.3f);
            var row = game.Do(() => game.Panel<PanelWeapon>().list2.FindIndex(PanelBag.IsWorn));
            Moves.Check(row >= 0, $"the repair tab of {slot} does not list the worn piece");
            TapRow(game, "PanelWeapon/ScrollViewRepair", row);
            var before = game.Do(() => game.Panel<PanelWeapon>().list2[row].Durable);
            game.Tap("PanelWeapon/AALangButtonSure").RunSeconds(0.3f);
            Moves.Check(
                game.Do(() =>
                    (slot == "BuildingGrid_13" ? PlayerManager.player!.weapon : PlayerManager.player!.armor)!.Durable
                ) > before,
                $"the repair at {slot} did not take"
            );
            if (game.IsOpen(EnumUIType.PanelWeapon))
                Moves.Close(game, "PanelWeapon", EnumUIType.PanelWeapon);
            Moves.CloseTargetsIfShown(game);
            return true;
        }
        return false;
    }

    /// <summary>The stews a hero likes to have in his bag before he sets out.</summary>
    const int StewsWanted = 3;

    /// <summary>
    /// A hero short of stews buys the merchant's stew when it is on offer and can be paid for; a stock that is due to
    /// be drawn again is looked at on the way.
    /// </summary>
    bool Provision()
    {
        if (game.Do(() => BuildingManager.Inst.GetBuildingData(BuildingType.Hecheng)) == null)
            return false;
        var (wanted, due, buyable) = game.Do(() =>
        {
            var stock = BuildingManager.Inst.sellingItems;
            var stew = stock.items == null ? null : MerchantOffer.Of(stock).FirstOrDefault(Buyable);
            return (
                ItemManager.Inst.GetNumById(PanelEquip.RecoverHpItem) < StewsWanted,
                stock.items == null || stock.refreshTime < TimeUtils.currTime(),
                stew != null
            );
        });
        if (!wanted || !(due || buyable))
            return false;
        Moves.Open(game, Merchant, EnumUIType.PanelBuy);
        var row = game.Do(() => game.Panel<PanelBuy>().list.FindIndex(Buyable));
        if (row >= 0)
        {
            var stews = game.Do(() => ItemManager.Inst.GetNumById(PanelEquip.RecoverHpItem));
            TapRow(game, "PanelBuy/ScrollView", row);
            game.Tap("PanelBuy/AALangButtonSure").WaitForPanel(EnumUIType.PanelBacthEquip).RunSeconds(0.4f);
            game.Tap("PanelBacthEquip/sureBtn").RunSeconds(0.3f);
            Moves.Check(
                game.Do(() => ItemManager.Inst.GetNumById(PanelEquip.RecoverHpItem)) > stews,
                "the merchant's stew was not bought"
            );
        }
        if (game.IsOpen(EnumUIType.PanelBuy))
            Moves.Close(game, "PanelBuy", EnumUIType.PanelBuy);
        Moves.CloseTargetsIfShown(game);
        return true;
    }

    /// <summary>The synthesis house's slot, where the travelling merchant keeps his stock.</summary>
    const string Merchant = "BuildingGrid_16";

    static bool Buyable(MerchantOffer offer) =>
        offer.Id == PanelEquip.RecoverHpItem
        && !offer.Sold
        && TreasManager.checkCost(offer.Entry.resType, offer.Price, false);

    /// <summary>The hero below full takes the hero stone's reserve by the refill button.</summary>
    bool Refill()
    {
        var (hurt, reserve) = game.Do(() =>
            (PlayerManager.player!.CurrentHP < PlayerManager.player.MaxHP, BaseDataManager.Inst.CurrentHP)
        );
        if (!hurt || reserve == 0 || !Moves.Shows(game, "GetHPBtn"))
            return false;
        var before = game.Do(() => PlayerManager.player!.CurrentHP);
        game.Tap("GetHPBtn").RunSeconds(0.3f);
        return game.Do(() => PlayerManager.player!.CurrentHP) > before;
    }

    /// <summary>
    /// The follower's energy and the priest's HP, once their houses stand, are topped up from their reserves by their
    /// buttons beside the village's figures.
    /// </summary>
    bool RefillCompanions()
    {
        foreach (var (button, read) in CompanionGauges)
        {
            var (current, full, reserve) = game.Do(read);
            if (current >= full || reserve == 0 || !Moves.Shows(game, button))
                continue;
            game.Tap(button).RunSeconds(0.3f);
            if (game.Do(read).current > current)
                return true;
        }
        return false;
    }

    static readonly (string, Func<(int current, int full, int reserve)>)[] CompanionGauges =
    [
        (
            "energyBtn",
            () => (BaseDataManager.Inst.CurEnergy, BaseDataManager.Inst.SUICONG_HP, BaseDataManager.Inst.Energy)
        ),
        (
            "mushiHPBtn",
            () => (BaseDataManager.Inst.CurMushiHP, BaseDataManager.Inst.MUSHI_HP, BaseDataManager.Inst.MushiHP)
        ),
    ];

    /// <summary>A hero with less than this share of his HP stays home; after a fall he waits until he is whole.</summary>
    const double SetOutShare = 0.6;

    /// <summary>Out to the area the first open target asks for, or else along the road, or else the last area again.</summary>
    bool Adventure()
    {
        var (chap, area, why) = NextArea();
        // Whole also when areas on the way must be crossed first.
        var far = game.Do(() => Gate(chap, area)) < area;
        var share = far || trips.LastOrDefault() is { Fell: true } ? 1 : SetOutShare;
        if (game.Do(() => PlayerManager.player!.CurrentHP < PlayerManager.player.MaxHP * share))
            return false;
        var trip = game.Do(() =>
            new Trip(
                chap,
                area,
                why.ToString().ToLowerInvariant(),
                PlayerManager.player!.Level,
                PlayerManager.player.CurrentHP,
                PlayerManager.player.MaxHP,
                $"weapon {Gear(PlayerManager.player.weapon)}, armour {Gear(PlayerManager.player.armor)}"
            )
        );
        var (bag, gold) = (Holdings(), Gold());
        try
        {
            underWay = trip;
            Travel(chap, area, why, trip);
        }
        finally
        {
            underWay = null;
            trip.Gold = Gold() - gold;
            foreach (var (goods, count) in Holdings())
                if (count > bag.GetValueOrDefault(goods))
                    trip.Gains[goods] = count - bag.GetValueOrDefault(goods);
            trips.Add(trip);
            onTrip?.Invoke(trip);
        }
        return true;
    }

    // A worn piece: its goods id and what is left of its durability.
    static string Gear(BagData? piece) =>
        piece == null ? "none" : $"{piece.Id} {piece.Durable}/{ItemManager.GetMaxDurable(piece)}";

    // The bag's stacks and pieces by goods id.
    Dictionary<int, int> Holdings() =>
        game.Do(() =>
        {
            var held = ItemManager.Inst.GetBagList().ToDictionary(b => b.Id, b => b.Num);
            foreach (var piece in ItemManager.Inst.equipList)
                held[piece.Id] = held.GetValueOrDefault(piece.Id) + 1;
            return held;
        });

    void Travel(int chap, int area, Reason why, Trip trip)
    {
        var gate = game.Do(() => Gate(chap, area));
        Moves.Depart(game, play, chap, gate);
        for (var at = gate; ; at++)
        {
            var here = at == area;
            // An area on the way is left as soon as its door is open: its fights count for nothing asked.
            play.Explore(() => Spent() || (here ? why == Reason.Target && Met() : play.DoorOpen()));
            if (game.ActiveScene != Scenes.SCENE_GAME)
            {
                Moves.InVillage(game);
                return;
            }
            if (!play.Alive())
            {
                deaths++;
                trip.Fell = true;
                Moves.Fallen(game);
                return;
            }
            if (play.DoorOpen() && cleared.Add((chap, at)))
                progressWaitStart = waited;
            if (here || !play.DoorOpen() || Spent())
                break;
            play.GoOn(at + 1);
        }
        play.Retreat();
    }

    // A hero at a quarter of his HP with no stew left turns home.
    bool Spent() =>
        game.Do(() =>
            PlayerManager.player!.CurrentHP * 4 < PlayerManager.player.MaxHP
            && ItemManager.Inst.GetNumById(PanelEquip.RecoverHpItem) == 0
        );

    enum Reason
    {
        Target,
        Road,
        Farm,
    }

    // Whether an open target has been met since the hero set out (its screen waits for the village).
    bool Met() =>
        game.Do(() => TargetManager.Inst.CheckOpenTargetPanel() || TargetManager.Inst.CheckRefreshTimes(false, false));

    (int, int, Reason) NextArea() =>
        game.Do(() =>
        {
            var level = PlayerManager.player!.Level;
            var areas = ConfigManager.GetConfig("chap_config")!;
            var open = areas
                .Rows.Where(r => r.Int("transferLevel") <= level)
                .OrderBy(r => r.Int("transferLevel"))
                .ThenBy(r => r.Int("chapId"))
                .ThenBy(r => r.Int("area"))
                .Select(r => (r.Int("chapId"), r.Int("area")))
                .ToList();
            // An area not yet offered at this level is still reached through the door of the one before it.
            var reach = open.Concat(
                    open.Select(a => (a.Item1, a.Item2 + 1))
                        .Where(a => !open.Contains(a) && areas.findByKey($"{a.Item1},{a.Item2}") != null)
                )
                .ToList();
            foreach (var row in TargetManager.Inst.GetTargetListByRoleLevel(null))
            {
                var id = row.getField("id");
                var (current, need) = TargetManager.Inst.GetProgress(id);
                if (current >= need)
                    continue;
                var type = row.Int("type");
                var target = row.getField("targetId");
                if (type == TargetManager.TypeKillInArea)
                {
                    var parts = target.Split(',');
                    var at = (Inv.Int(parts[0]), Inv.Int(parts[1]));
                    if (reach.Contains(at))
                        return (at.Item1, at.Item2, Reason.Target);
                }
                if (type == TargetManager.TypeKillMonster && MonsterHome(target, reach) is { } home)
                    return (home.Item1, home.Item2, Reason.Target);
                if (type == TargetManager.TypeItem && DropHome(Inv.Int(target), reach) is { } found)
                    return (found.Item1, found.Item2, Reason.Target);
                // A building or a piece of gear short of a material sends the hero where it drops.
                var needs = type switch
                {
                    TargetManager.TypeBuilding => BuildingManager.Inst.GetBuildingConfig(target)?.getField("materials"),
                    TargetManager.TypeItem when Workshop(Inv.Int(target)) is { } slot => ItemManager
                        .GetComposeListByType(SlotKind(slot))
                        .FirstOrDefault(r => r.Int("id") == Inv.Int(target))
                        ?.getField("materials"),
                    _ => null,
                };
                foreach (var (goods, count) in ItemManager.GetItemsArray(needs ?? ""))
                    if (ItemManager.Inst.GetNumById(goods) < count && DropHome(goods, reach) is { } ground)
                        return (ground.Item1, ground.Item2, Reason.Target);
            }
            foreach (var at in open)
                if (!cleared.Contains(at))
                    return (at.Item1, at.Item2, Reason.Road);
            var last = open[^1];
            return (last.Item1, last.Item2, Reason.Farm);
        });

    // The first open area where the monster lives.
    // The area where the monster lives that is reached through the fewest doors, the first of those.
    static (int, int)? MonsterHome(string monster, List<(int, int)> open)
    {
        if (ConfigManager.GetConfig("monster_config")!.findByKey(monster) is not { } row)
            return null;
        var chap = row.Int("chapId");
        return row.getField("area")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(a => (chap, Inv.Int(a)))
            .Where(open.Contains)
            .OrderBy(a => a.Item2 - Gate(a.chap, a.Item2))
            .Select(a => ((int, int)?)a)
            .FirstOrDefault();
    }

    /// <summary>The map sets down only at the gates it offers at the hero's level; the areas past a gate are
    /// reached through the doors.</summary>
    static int Gate(int chap, int area)
    {
        var level = PlayerManager.player!.Level;
        var areas = ConfigManager.GetConfig("chap_config")!;
        return PanelChap.AreaButtons.Last(g =>
            g == 1 || (g <= area && areas.findByKey($"{chap},{g}")?.Int("transferLevel") <= level)
        );
    }

    // The first open area whose ground holds the material or one of whose monsters drops it.
    static (int, int)? DropHome(int goods, List<(int, int)> open)
    {
        foreach (var (c, a) in open)
            if (ConfigManager.GetConfig("chap_config")!.findByKey($"{c},{a}")?.Int("materialID") == goods)
                return (c, a);
        foreach (var monster in ConfigManager.GetConfig("monster_config")!.Rows)
            if (
                monster
                    .getField("itemsDrop")
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Any(d => Inv.Int(d.Split('/')[0]) == goods)
                && MonsterHome(monster.getField("id"), open) is { } home
            )
                return home;
        return null;
    }

    List<(int goods, int missing)> OpenItemTargets() =>
        game.Do(() =>
            TargetManager
                .Inst.GetTargetListByRoleLevel(null)
                .Where(r =>
                    r.Int("type") == TargetManager.TypeItem && r.getField("targetId") != TargetManager.GoldTargetId
                )
                .Select(r => (r.Int("targetId"), TargetManager.Inst.GetProgress(r.getField("id"))))
                .Where(p => p.Item2.current < p.Item2.need)
                .Select(p => (p.Item1, p.Item2.need - p.Item2.current))
                .ToList()
        );

    /// <summary>Nothing to do: the clock strides on while the village ticks.</summary>
    void Wait()
    {
        if (waited - Math.Max(levelWaitedStart, progressWaitStart) > StuckWaitSeconds)
            throw new StuckException(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"level {Level}: {StuckWaitSeconds / 3600:0} h of waiting met no target; {Targets()}"
                )
            );
        // To just past the stone's next gain when it comes sooner than a whole stride.
        var stride = game.Do(() =>
            Math.Clamp(BaseDataManager.Inst.defaultSaveData.nextAddHP - TimeUtils.currTime() + 1, 1, StrideSeconds)
        );
        game.Clock.Advance(TimeSpan.FromSeconds(stride - 1));
        var frames = game.Frame;
        game.RunSeconds(1);
        waitedFrames += game.Frame - frames;
        waited += stride;
    }

    /// <summary>The level's targets and how far each is.</summary>
    public string Targets() =>
        game.Do(() =>
            string.Join(
                "; ",
                TargetManager
                    .Inst.GetTargetListByRoleLevel(null)
                    .Select(r =>
                    {
                        var (current, need) = TargetManager.Inst.GetProgress(r.getField("id"));
                        return $"type {r.getField("type")} {r.getField("targetId")} {current}/{need}";
                    })
            )
            + $"; hero HP {PlayerManager.player!.CurrentHP}/{PlayerManager.player.MaxHP}, stone "
            + $"{BaseDataManager.Inst.CurrentHP}, refill button {(game.Find("GetHPBtn")?.ActiveInHierarchy ?? false)}"
            + $", next stone step {BaseDataManager.Inst.defaultSaveData.nextAddHP - TimeUtils.currTime()} s, stone {BuildingManager.Inst.GetBuildingData(BuildingType.Yongzhe)?.id}"
        );

    public long Gold() => game.Do(() => TreasManager.getResByType(ITEM.ID_RES_COIN));

    /// <summary>The gold as the status bar shows it ("1234G"), once it has redrawn; the purse when no bar is up.</summary>
    long ShownGold()
    {
        game.RunSeconds(1.1f);
        var text = Moves.Text(game, "TopBar/TextCoin").TrimEnd('G');
        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var shown) ? shown : Gold();
    }

    /// <summary>Turns the wheel over a list until its row is in view, then taps that row's plate.</summary>
    static void TapRow(TestGame game, string list, int index)
    {
        var row = $"{list}/item{index}/LangBgButton";
        for (var turn = 0; turn < 200 && !InView(game, list, row); turn++)
        {
            var below = Span(game, list, row) is var s && s.y <= s.bottom + 30;
            game.Do(() =>
            {
                var at = TestGame.CentreOf(game.Find(list)!);
                game.World.Input.Enqueue(
                    new Engine.Input.CanvasInput(
                        Engine.Hosting.InputKind.Wheel,
                        at,
                        below ? -2 : 2,
                        Engine.Hosting.Key.Other,
                        false,
                        null
                    )
                );
            });
            game.Step();
        }
        game.Tap(row);
    }

    static (float top, float bottom, float y) Span(TestGame game, string list, string row) =>
        game.Do(() =>
        {
            var view = game.Find(list + "/Viewport")!;
            var centre = TestGame.CentreOf(view);
            var y = TestGame.CentreOf(game.Find(row)!).Y;
            return (centre.Y + view.Height / 2, centre.Y - view.Height / 2, y);
        });

    static bool InView(TestGame game, string list, string row)
    {
        var (top, bottom, y) = Span(game, list, row);
        return y < top - 30 && y > bottom + 30;
    }
}
