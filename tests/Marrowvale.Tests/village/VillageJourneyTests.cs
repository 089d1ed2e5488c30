using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Headless.Journeys;
using Marrowvale.Tests.game.Title;

namespace Marrowvale.Tests.Village;

/// <summary>
/// The village played by taps alone. A new player comes through the title into the village, builds, harvests and
/// upgrades a field, wins the first level's fights and levels up, refills the hero after those fights, walks out to
/// the chapter map and back, and finds it all again after a restart. A player at level 30, from a saved game, houses
/// the follower and the priest, takes them into a fight, refills them at home and finds them again after a restart.
/// The game's state is only read here, never written.
/// </summary>
public sealed class VillageJourneyTests
{
    const int Field = 1001;
    const int FieldLevel2 = 1002;
    const int FollowerHouse = 32001;
    const int Chapel = 33001;

    [Fact]
    public void A_new_player_builds_harvests_levels_up_refills_walks_out_and_finds_it_all_again()
    {
        using var game = TestGame.Launch();
        game.EnterVillage().WaitUntil(() => PanelMain.Inst != null, what: "the village to start");

        // A field, the first level's building target.
        var gold = Gold(game);
        Build(game, "萝卜田");
        Assert.Equal([Field], Ids(game, BuildingType.Nongchang));
        Assert.Equal(gold - 41, Gold(game));
        CloseTargetsIfShown(game);

        // A new field holds its first harvest at once; its slot shows it at the next refresh.
        game.WaitUntil(() => game.Shows("BuildingGrid_1/btnList"), maxSeconds: 2, what: "the field's harvest");
        gold = Gold(game);
        game.Tap("BuildingGrid_1/btnList");
        Assert.Equal(gold + 12, Gold(game));
        game.RunSeconds(0.8f);

        // Its upgrade, from its slot through the production overview.
        game.Tap("BuildingGrid_1/AALangText").WaitForPanel(EnumUIType.PanelCoin).RunSeconds(0.4f);
        game.Tap("PanelCoin/item0/actionBtn").WaitForPanel(EnumUIType.PanelBuilding).RunSeconds(0.4f);
        game.Tap("PanelBuilding/AALangButtonSure");
        Announced(game);
        Assert.Equal([FieldLevel2], Ids(game, BuildingType.Nongchang));

        // The other target of level 1 asks for mushroom caps: out to the forest's first area, blocks opened and
        // monsters fought until the level's targets are met, home by the road after each visit.
        for (var visits = 0; !TargetsMet(game); visits++)
        {
            Assert.True(visits < 5, "five visits without the level's targets met");
            Adventure(game, 1, 1, () => TargetsMet(game));
        }
        // The fights have cost the hero some HP.
        var hurt = Reserves(game);
        Assert.InRange(hurt.HeroHP, 1, MaxHP(game) - 1);
        LevelUp(game);
        Assert.Equal(2, Level(game));

        // The refill button under the hero stone moves its reserve into the hero, up to the hero's full HP.
        var before = Reserves(game);
        game.Tap("GetHPBtn");
        var after = Reserves(game);
        Assert.Equal(Math.Min(MaxHP(game), before.HeroHP + before.Stone), after.HeroHP);
        Assert.Equal(before.HeroHP + before.Stone - after.HeroHP, after.Stone);

        // To the chapter map and home again, where the buttons take taps once more.
        WalkOutAndBack(game);
        Assert.True(game.Shows("btnBuilding"));

        var buildings = AllIds(game);
        var saved = Reserves(game);
        game.Restart().EnterVillage().WaitUntil(() => PanelMain.Inst != null, what: "the village to start again");

        Assert.Equal(buildings, AllIds(game));
        Assert.Contains(FieldLevel2, buildings);
        Assert.Equal(2, Level(game));
        var found = Reserves(game);
        Assert.Equal(saved.HeroHP, found.HeroHP);
        // Time has gone on over the restart, so the stone's reserve can only have grown.
        Assert.InRange(found.Stone, saved.Stone, int.MaxValue);
        foreach (var slot in new[] { "BuildingGrid_1", "heroStone" })
            Assert.True(game.Shows(slot), slot);
        Assert.Empty(game.LabelProblems());
    }

    [Fact]
    public void At_level_30_the_companions_are_housed_fight_along_are_refilled_and_found_again()
    {
        using var game = GameStarts.Launch(GameStart.BeforeCompanions);
        Assert.False(game.Shows("Suicong") || game.Shows("Mushi"));

        // The follower's house is the last target of level 30; the level-up opens the chapel of level 31.
        Build(game, "随从小屋");
        Assert.Equal([FollowerHouse], Ids(game, BuildingType.Suicong));
        LevelUp(game);
        Assert.Equal(31, Level(game));
        Build(game, "小教堂");
        Assert.Equal([Chapel], Ids(game, BuildingType.Mushi));
        CloseTargetsIfShown(game);
        Assert.True(game.Shows("Suicong") && game.Shows("Mushi"));

        // A new companion comes with its energy or HP and its reserve full.
        var (energyBound, priestBound) = game.Do(() =>
            (BaseDataManager.Inst.SUICONG_HP, BaseDataManager.Inst.MUSHI_HP)
        );
        var housed = Reserves(game);
        Assert.Equal((energyBound, priestBound), (housed.Energy, housed.PriestHP));

        // Both go along into the ancient wood; the follower strikes after the hero and the priest heals the hero,
        // until each has spent some of what it carries.
        Adventure(
            game,
            5,
            1,
            () => Reserves(game) is var r && r.Energy < energyBound && r.PriestHP < priestBound,
            companions: true
        );
        // Back home, the gold target of level 31, met all along, is shown first.
        CloseTargetsIfShown(game);
        var spent = Reserves(game);
        Assert.True(spent.Energy < energyBound, "the follower struck");
        Assert.True(spent.PriestHP < priestBound, "the priest healed");

        // At home their refill buttons top them up from their reserves.
        game.Tap("energyBtn").Tap("mushiHPBtn");
        var after = Reserves(game);
        Assert.Equal((energyBound, priestBound), (after.Energy, after.PriestHP));
        Assert.Equal(spent.EnergyReserve - (energyBound - spent.Energy), after.EnergyReserve);
        Assert.Equal(spent.PriestReserve - (priestBound - spent.PriestHP), after.PriestReserve);

        // The hero, hurt in the same fights, takes the stone's reserve from the stone's own screen.
        Assert.True(spent.HeroHP < MaxHP(game), "the hero was hurt");
        game.Tap("heroStone").WaitForPanel(EnumUIType.PanelHeroStone).RunSeconds(0.4f);
        game.Tap("PanelHeroStone/item0/LangBgButton").Tap("PanelHeroStone/AALangButtonSure");
        game.Tap("PanelHeroStone/closeBtn").RunSeconds(0.4f);
        var stoned = Reserves(game);
        Assert.Equal(Math.Min(MaxHP(game), after.HeroHP + after.Stone), stoned.HeroHP);
        Assert.Equal(after.HeroHP + after.Stone - stoned.HeroHP, stoned.Stone);

        // While the village shows them, the companions' reserves grow again, a step a minute.
        game.RunSeconds(61);
        var grown = Reserves(game);
        Assert.True(grown.EnergyReserve > after.EnergyReserve, "the follower's reserve regenerates");
        Assert.True(grown.PriestReserve > after.PriestReserve, "the priest's reserve regenerates");

        // The companions' screens fill their reserves to the top by advertisement.
        game.Tap("suicongBtn").WaitForPanel(EnumUIType.PanelSuicong).RunSeconds(0.4f);
        game.Tap("PanelSuicong/item1/LangBgButton").Tap("PanelSuicong/AALangButtonSure");
        game.Tap("PanelSuicong/closeBtn").RunSeconds(0.4f);
        game.Tap("mushiBtn").WaitForPanel(EnumUIType.PanelMushi).RunSeconds(0.4f);
        game.Tap("PanelMushi/item1/LangBgButton").Tap("PanelMushi/AALangButtonSure");
        game.Tap("PanelMushi/closeBtn").RunSeconds(0.4f);
        var full = Reserves(game);
        Assert.Equal((housed.EnergyReserve, housed.PriestReserve), (full.EnergyReserve, full.PriestReserve));

        // To the chapter map with both companions, and home again.
        WalkOutAndBack(game, companions: true);
        Assert.True(game.Do(() => PanelMain.lingSuicong && PanelMain.lingMushi));

        var buildings = AllIds(game);
        var saved = Reserves(game);
        game.Restart().EnterVillage().WaitUntil(() => PanelMain.Inst != null, what: "the village to start again");

        Assert.Equal(buildings, AllIds(game));
        Assert.Equal(31, Level(game));
        var found = Reserves(game);
        Assert.Equal((saved.HeroHP, saved.Energy, saved.PriestHP), (found.HeroHP, found.Energy, found.PriestHP));
        Assert.InRange(found.EnergyReserve, saved.EnergyReserve, int.MaxValue);
        Assert.InRange(found.PriestReserve, saved.PriestReserve, int.MaxValue);
        foreach (var slot in new[] { "heroStone", "Suicong", "Mushi" })
            Assert.True(game.Shows(slot), slot);
        Assert.Empty(game.LabelProblems());
    }

    /// <summary>Opens the build screen, picks the row of that name, confirms, and waits out the announcement.</summary>
    static void Build(TestGame game, string name)
    {
        game.Tap("btnBuilding").WaitForPanel(EnumUIType.PanelBuilding).RunSeconds(0.4f);
        var row = game.Do(() =>
            Enumerable
                .Range(0, 8)
                .Select(i => "PanelBuilding/item" + i)
                .First(path =>
                    game.Find(path + "/LangTextName")
                        ?.GetComponent<Label>()
                        ?.Text.Contains(name, StringComparison.Ordinal)
                    ?? throw new InvalidOperationException("no build row shows " + name)
                )
        );
        game.Tap(row + "/LangButtonBg").Tap("PanelBuilding/AALangButtonSure");
        Announced(game);
    }

    /// <summary>Waits for the construction to end and closes the announcement.</summary>
    static void Announced(TestGame game)
    {
        game.WaitForPanel(EnumUIType.PanelConfirm, maxSeconds: 5).RunSeconds(0.2f);
        game.Tap("PanelConfirm/sureBtn").RunSeconds(0.5f);
    }

    static void CloseTargetsIfShown(TestGame game)
    {
        game.RunSeconds(0.5f);
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
    }

    /// <summary>The target screen (from its button unless it is already shown), closed with every target complete,
    /// then the level-up's tap.</summary>
    static void LevelUp(TestGame game)
    {
        // A completed target shows the screen by itself; closing it brings the level-up.
        CloseTargetsIfShown(game);
        if (!game.IsOpen(EnumUIType.PanelLevelUp))
        {
            game.Tap("btnTarget").WaitForPanel(EnumUIType.PanelTarget).RunSeconds(0.5f);
            game.Tap("PanelTarget/closeBtn").WaitForPanel(EnumUIType.PanelLevelUp);
        }
        game.RunSeconds(0.5f);
        game.Tap("PanelLevelUp/touchBtn");
        game.WaitUntil(() => !UIManager.Inst.hasOpen(EnumUIType.PanelLevelUp), what: "the level-up to close");
    }

    /// <summary>The walk to the chapter map and home again.</summary>
    static void WalkOutAndBack(TestGame game, bool companions = false)
    {
        CloseTargetsIfShown(game);
        Areas(game).ToTheMap();
        Assert.Equal(companions, game.Shows("PanelChap/Suicong") && game.Shows("PanelChap/Mushi"));
        game.Tap("PanelChap/closeBtn");
        game.WaitUntil(() => !UIManager.Inst.hasOpen(EnumUIType.PanelChap), maxSeconds: 4, what: "the walk home");
        game.RunSeconds(0.5f);
    }

    /// <summary>
    /// From the village to an area by the map; there the blocks in reach are opened one by one and every monster
    /// met is fought with the attack button, until <paramref name="done"/> holds or no block is left in reach; then
    /// home by the road.
    /// </summary>
    static void Adventure(TestGame game, int chapter, int area, Func<bool> done, bool companions = false)
    {
        CloseTargetsIfShown(game);
        var play = Areas(game);
        play.Depart(chapter, area);
        Assert.Equal(companions, game.Do(() => PanelMain.lingSuicong && PanelMain.lingMushi));
        play.Explore(done);
        play.Retreat();
    }

    static AreaByTaps Areas(TestGame game) => new(game, maxTaps: 40, careful: false);

    static bool TargetsMet(TestGame game) => game.Do(() => TargetManager.Inst.CheckRefreshTimes(false, false));

    static int Level(TestGame game) => game.Do(() => PlayerManager.player!.Level);

    static int MaxHP(TestGame game) => game.Do(() => PlayerManager.player!.MaxHP);

    static long Gold(TestGame game) => game.Do(() => TreasManager.getResByType(ITEM.ID_RES_COIN));

    static int[] Ids(TestGame game, BuildingType kind) =>
        game.Do(() => BuildingManager.Inst.GetBuildingListByBuildingType(kind).Select(b => b.id).ToArray());

    static int[] AllIds(TestGame game) =>
        game.Do(() =>
            BuildingManager.Inst.GetBuildingMap().Values.SelectMany(l => l).Select(b => b.id).Order().ToArray()
        );

    record struct Held(int HeroHP, int Stone, int Energy, int EnergyReserve, int PriestHP, int PriestReserve);

    static Held Reserves(TestGame game) =>
        game.Do(() =>
        {
            var d = BaseDataManager.Inst;
            return new Held(
                PlayerManager.player!.CurrentHP,
                d.CurrentHP,
                d.CurEnergy,
                d.Energy,
                d.CurMushiHP,
                d.MushiHP
            );
        });
}
