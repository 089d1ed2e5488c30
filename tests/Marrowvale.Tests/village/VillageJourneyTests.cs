using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;

namespace Marrowvale.Tests.Village;

/// <summary>
/// The village from the title on, played by taps: a field built, harvested and upgraded, a level completed through
/// the target and level-up screens, the follower and the priest built, the three reserves refilled, a walk to the
/// chapter map and back, and all of it found again after a restart.
/// </summary>
public sealed class VillageJourneyTests
{
    const int Field = 1001;
    const int FieldLevel2 = 1002;
    const int FollowerHouse = 32001;
    const int Chapel = 33001;

    /// <summary>The monster whose kills the first level asks for.</summary>
    [Fact]
    public void A_player_builds_levels_refills_walks_out_and_finds_it_all_again()
    {
        using var game = TestGame.Launch();
        game.EnterVillage().WaitUntil(() => PanelMain.Inst != null, what: "the village to start");

        // A field, the first level's building target.
        var gold = Gold(game);
        Build(game, "萝卜田");
        Assert.Equal([Field], Ids(game, BuildingType.Nongchang));
        Assert.Equal(gold - 41, Gold(game));
        CloseTargetsIfShown(game);

        // Its first harvest, five minutes on.
        game.WaitUntil(() => Shows(game, "BuildingGrid_1/btnList"), maxSeconds: 320, what: "the field's harvest");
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
            Adventure(game);
        }
        LevelUp(game);
        Assert.Equal(2, Level(game));

        // The follower's house asks for level 30 and the chapel for 31; getting there by play takes hours, so the
        // level, the gold and the materials are given.
        foreach (
            var (level, name, kind, id) in new[]
            {
                (30, "随从小屋", BuildingType.Suicong, FollowerHouse),
                (31, "小教堂", BuildingType.Mushi, Chapel),
            }
        )
        {
            game.Do(() =>
            {
                PlayerManager.player!.Level = level;
                TargetManager.Inst.LevelUp();
                TreasManager.setResByType(ITEM.ID_RES_COIN, 5000);
                ItemManager.Inst.ChangeItemById(303022, 5, true, false, true);
                ItemManager.Inst.ChangeItemById(303021, 3, true, false, true);
            });
            CloseTargetsIfShown(game);
            Build(game, name);
            Assert.Equal([id], Ids(game, kind));
            CloseTargetsIfShown(game);
        }
        Assert.True(Shows(game, "Suicong") && Shows(game, "Mushi"));

        // What an adventure would have spent, then the three refill buttons under the stone and the companions.
        game.Do(() =>
        {
            PlayerManager.player!.CurrentHP -= 30;
            BaseDataManager.Inst.CurEnergy = 0;
            BaseDataManager.Inst.CurMushiHP = 100;
        });
        var before = Reserves(game);
        game.Tap("GetHPBtn").Tap("energyBtn").Tap("mushiHPBtn");
        var after = Reserves(game);
        var (maxHP, energyBound, priestBound) = game.Do(() =>
            (PlayerManager.player!.MaxHP, BaseDataManager.Inst.SUICONG_HP, BaseDataManager.Inst.MUSHI_HP)
        );
        Assert.Equal(Math.Min(maxHP, before.HeroHP + before.Stone), after.HeroHP);
        Assert.Equal(before.HeroHP + before.Stone - after.HeroHP, after.Stone);
        Assert.Equal(energyBound, after.Energy);
        Assert.Equal(before.EnergyReserve - energyBound, after.EnergyReserve);
        Assert.Equal(priestBound, after.PriestHP);
        Assert.Equal(before.PriestReserve - (priestBound - before.PriestHP), after.PriestReserve);

        // While the village shows them, the companions' reserves grow again, a step a minute.
        game.RunSeconds(61);
        var grown = Reserves(game);
        Assert.True(grown.EnergyReserve > after.EnergyReserve, "the follower's reserve regenerates");
        Assert.True(grown.PriestReserve > after.PriestReserve, "the priest's reserve regenerates");

        // The first stone's screen offers only its reserve, which goes to the hero; the companions' screens fill
        // their reserves to the top by advertisement.
        game.Tap("heroStone").WaitForPanel(EnumUIType.PanelHeroStone).RunSeconds(0.4f);
        game.Tap("PanelHeroStone/item0/LangBgButton").Tap("PanelHeroStone/AALangButtonSure");
        var stoned = Reserves(game);
        Assert.True(grown.Stone > 0);
        Assert.Equal((grown.HeroHP + grown.Stone, 0), (stoned.HeroHP, stoned.Stone));
        game.Tap("PanelHeroStone/closeBtn").RunSeconds(0.4f);
        game.Tap("suicongBtn").WaitForPanel(EnumUIType.PanelSuicong).RunSeconds(0.4f);
        game.Tap("PanelSuicong/item1/LangBgButton").Tap("PanelSuicong/AALangButtonSure");
        game.Tap("PanelSuicong/closeBtn").RunSeconds(0.4f);
        game.Tap("mushiBtn").WaitForPanel(EnumUIType.PanelMushi).RunSeconds(0.4f);
        game.Tap("PanelMushi/item1/LangBgButton").Tap("PanelMushi/AALangButtonSure");
        game.Tap("PanelMushi/closeBtn").RunSeconds(0.4f);
        var full = Reserves(game);
        Assert.True(full.EnergyReserve > grown.EnergyReserve && full.PriestReserve > grown.PriestReserve);

        // To the chapter map with both companions, and home again.
        game.Tap("btnBattle").WaitForPanel(EnumUIType.PanelChap, maxSeconds: 6);
        game.WaitUntil(() => !Shows(game, "LockScreen"), maxSeconds: 4, what: "the walk onto the map");
        Assert.True(Shows(game, "PanelChap/Suicong") && Shows(game, "PanelChap/Mushi"));
        // The levels given have opened new areas, which the map announces first.
        if (Shows(game, "PanelChap/chapOpen"))
            game.Tap("PanelChap/closeBtnChapOpen");
        game.Tap("PanelChap/closeBtn");
        game.WaitUntil(() => !UIManager.Inst.hasOpen(EnumUIType.PanelChap), maxSeconds: 4, what: "the walk home");
        game.RunSeconds(0.5f);
        Assert.True(game.Do(() => PanelMain.lingSuicong && PanelMain.lingMushi));
        Assert.True(Shows(game, "btnBuilding"));

        var buildings = AllIds(game);
        var saved = Reserves(game);
        game.Restart().EnterVillage().WaitUntil(() => PanelMain.Inst != null, what: "the village to start again");

        Assert.Equal(buildings, AllIds(game));
        Assert.Equal(31, Level(game));
        var found = Reserves(game);
        Assert.Equal(saved.HeroHP, found.HeroHP);
        Assert.Equal(saved.Energy, found.Energy);
        Assert.Equal(saved.PriestHP, found.PriestHP);
        // Time has gone on over the restart, so a reserve can only have grown.
        Assert.InRange(found.Stone, saved.Stone, int.MaxValue);
        Assert.InRange(found.EnergyReserve, saved.EnergyReserve, int.MaxValue);
        Assert.InRange(found.PriestReserve, saved.PriestReserve, int.MaxValue);
        foreach (var slot in new[] { "BuildingGrid_1", "heroStone", "Suicong", "Mushi" })
            Assert.True(Shows(game, slot), slot);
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
        // A target completed out in the area shows the screen on the way home; closing it brings the level-up.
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

    /// <summary>
    /// From the village to chapter 1, area 1 by the map; there the blocks in reach are opened one by one and every
    /// monster met is fought with the attack button, until the level's targets are met or no
    /// block is left in reach; then home by the road.
    /// </summary>
    static void Adventure(TestGame game)
    {
        CloseTargetsIfShown(game);
        game.Tap("btnBattle").WaitForPanel(EnumUIType.PanelChap, maxSeconds: 6);
        game.WaitUntil(() => !Shows(game, "LockScreen"), maxSeconds: 4, what: "the walk onto the map");
        if (Shows(game, "PanelChap/chapOpen"))
            game.Tap("PanelChap/closeBtnChapOpen");
        game.Tap("PanelChap/btnChap_1").Tap("PanelChap/btnArea_1");
        game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight);
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { curtainNode.ActiveSelf: false, heroMoving: true }),
            what: "the party to walk in"
        );
        Settle(game);
        Assert.Equal((1, 1), game.Do(() => (PanelFight.Inst!.currentChapId, PanelFight.Inst.currentAreaNum)));

        for (var taps = 0; !TargetsMet(game) && InReach(game) is { } block; taps++)
        {
            Assert.True(taps < 40, "a tap on " + block + " opened nothing");
            game.Tap(block);
            game.RunSeconds(0.2f);
            while (game.Do(() => PanelFight.Inst!.battling))
            {
                game.WaitUntil(
                    () =>
                        game.Do(() =>
                            PanelFight.Inst is { monsterData: not null, fighting: false, HasPendingMsg: false }
                        ),
                    what: "the hero's turn"
                );
                game.Tap("PanelFight/btnAttack");
                game.WaitUntil(() => game.Do(() => PanelFight.Inst!.fighting), 2, "the hero's blow");
                game.WaitUntil(
                    () => game.Do(() => PanelFight.Inst is { fighting: false, HasPendingMsg: false }),
                    what: "the exchange of blows"
                );
            }
            Settle(game);
        }

        game.Tap("PanelFight/btnBack").Tap("PanelFight/btnBackHomeSure");
        game.WaitForScene(Scenes.SCENE_MAIN, 20).WaitUntil(() => PanelMain.Inst != null, what: "the village again");
        game.RunSeconds(0.5f);
    }

    /// <summary>Waits until the area's screen takes the next block; a box's or a figure's offer is taken by its close
    /// button.</summary>
    static void Settle(TestGame game)
    {
        for (var frame = 0; frame < 10 * TestGame.FramesPerSecond; frame++)
        {
            if (
                game.IsOpen(EnumUIType.PanelFightingSeller)
                && Shows(game, "PanelFightingSeller/closeBtn")
                && !Shows(game, "LockScreen")
            )
                game.Tap("PanelFightingSeller/closeBtn");
            var ready = game.Do(() =>
                PanelFight.Inst is { canOpenNextGrid: true, movingNPC: false, flyingKey: false, boxArmature: null }
                && !PanelFight.Inst.HasPendingMsg
                && !BlockItem.MaterialFlying
                && !UIManager.Inst.hasOpen(EnumUIType.PanelFightingSeller)
                && LockScreen.Inst is not { Node.ActiveSelf: true }
            );
            if (ready)
                return;
            game.Step();
        }
        Assert.Fail("the area did not settle");
    }

    /// <summary>The tile of the first block that a tap opens or fights, if any is left.</summary>
    static string? InReach(TestGame game) =>
        game.Do(() =>
        {
            var grid = MapManager.Inst;
            for (var i = 1; i <= grid.GetMaxRow(); i++)
            for (var j = 1; j <= grid.GetMaxCol(); j++)
            {
                var block = grid.GetRowCol(i, j);
                if (
                    block.GetState() is BLOCK_STATE.Idle or BLOCK_STATE.MonsterDef
                    && !(block.eventType == AreaEventType.Material && block.material != BlockItem.MaterialState.None)
                )
                    return $"{MapManager.BlockName(i, j)}/res";
            }
            return null;
        });

    static bool TargetsMet(TestGame game) => game.Do(() => TargetManager.Inst.CheckRefreshTimes(false, false));

    static int Level(TestGame game) => game.Do(() => PlayerManager.player!.Level);

    static long Gold(TestGame game) => game.Do(() => TreasManager.getResByType(ITEM.ID_RES_COIN));

    static bool Shows(TestGame game, string path) => game.Do(() => game.Find(path)?.ActiveInHierarchy ?? false);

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
