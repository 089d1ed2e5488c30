using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure;

/// <summary>
/// Adventures played only by taps from prepared saves: areas cleared block by block with every monster fought by the
/// attack button and every figure's offer taken by its close button; doors passed, statues met, a chapter's gift
/// opened, and each way home (a fall, a retreat, the escape scroll) taken. The game's state is only read, to know
/// where to tap and what to expect.
/// </summary>
public sealed class AdventureJourneyTests
{
    [Fact]
    public void Forest_areas_are_cleared_the_statue_yields_to_a_strong_hero_and_the_scroll_escapes_the_next()
    {
        using var game = GameStarts.Launch(GameStart.Village35, seed: 2);
        Depart(game, 1, 1);
        Assert.Equal((5, 5), game.Do(() => (MapManager.Inst.GetMaxRow(), MapManager.Inst.GetMaxCol())));
        ClearArea(game);
        // A first visit hides no key: the last block brings it, and a box, once every other block is open.
        Assert.True(Logged(game, "是钥匙！") && Logged(game, "是宝箱！"));
        Assert.True(game.Do(() => MapManager.Inst.IsFinishBlock()));
        Assert.True(Booked(game) > 0, "no monster fell in the area");
        GoOn(game, 2);
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("1,1")));
        Assert.Equal(BLOCK_STATE.DoorLock, game.Do(() => MapManager.Inst.GetDoorState()));
        ClearArea(game);
        GoOn(game, 3);

        // The third area's statue asks for the fourth's level 10, and the hero has 35.
        ClearArea(game);
        TapDoor(game);
        game.WaitUntil(() => game.Do(() => PanelFight.Inst?.fengyinRoot is { ActiveSelf: true }), 10, "the statue");
        game.WaitUntil(() => game.Do(() => PanelFight.Inst is { currentAreaNum: 4 }), 20, "the area past the statue");
        WalkedIn(game);
        Assert.True(Logged(game, "你的力量解除了石像的封印！"));
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_1,3")));

        // There the escape scroll, used from the bag, leads home at no cost.
        var (coins, scrolls) = (Coins(game), Held(game, PanelFight.EscapeItem));
        UseFromBag(game, PanelFight.EscapeItem);
        InVillage(game);
        Assert.True(Logged(game, "成功逃脱"));
        Assert.Equal((coins, scrolls - 1), (Coins(game), Held(game, PanelFight.EscapeItem)));
    }

    [Fact]
    public void Large_areas_are_cleared_by_taps_and_a_statue_too_strong_turns_the_hero_home()
    {
        using var game = GameStarts.Launch(GameStart.Village35, seed: 4);
        Depart(game, 5, 4);
        Assert.Equal((8, 8), game.Do(() => (MapManager.Inst.GetMaxRow(), MapManager.Inst.GetMaxCol())));
        Assert.Equal(0.63f, game.Do(() => MapManager.Inst.Grids!.Node.LocalScale.X), 3);
        ClearArea(game);
        Assert.True(game.Do(() => MapManager.Inst.IsFinishBlock()));
        GoOn(game, 5);
        ClearArea(game);
        GoOn(game, 6);

        // The sixth area's statue asks for the seventh's level 40: a hero of 35 is sent home, and the statue stays
        // sealed for the next try.
        ClearArea(game);
        var coins = Coins(game);
        TapDoor(game);
        game.WaitUntil(() => game.Do(() => PanelFight.Inst?.fengyinRoot is { ActiveSelf: true }), 10, "the statue");
        InVillage(game);
        Assert.True(Logged(game, "你的力量似乎不能破除它的封印。"));
        Assert.False(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_5,6")));
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("5,5")));
        Assert.Equal(coins, Coins(game));
    }

    [Fact]
    public void The_last_area_of_a_chapter_gives_its_gift_on_the_way_home()
    {
        using var game = GameStarts.Launch(GameStart.Village35, seed: 5);
        var gift = game.Do(() => PanelFight.ChapterGift(1)!);
        var (id, amount) = (gift.Int("itemId"), gift.Int("resNum"));
        var before = Amount(game, id);

        Depart(game, 1, 7);
        ClearArea(game);
        GoOn(game, 8);
        ClearArea(game);
        GoOn(game, 9);
        ClearArea(game);
        TapDoor(game);
        game.WaitUntil(() => game.Do(() => PanelFight.Inst?.bigBox is { ActiveSelf: true }), 10, "the gift box");
        InVillage(game);
        Assert.Equal(before + amount, Amount(game, id));
        Assert.True(Logged(game, "发现了回家的入口，快回家吧！"));
        Assert.True(game.Do(() => ChapManager.Inst.GetChapEnter("fengyi_1,9")));
    }

    [Fact]
    public void A_retreat_costs_nothing_and_a_fall_costs_a_tenth_of_the_coins()
    {
        using var game = GameStarts.Launch(GameStart.Chapter1, seed: 6);
        WalkedIn(game);
        var coins = Coins(game);
        game.Tap("PanelFight/btnBack");
        Assert.True(Shows(game, "PanelFight/BackHomeUI"));
        game.Tap("PanelFight/btnBackHomeSure");
        InVillage(game);
        Assert.Equal(coins, Coins(game));
        Assert.True(Logged(game, "回城了！"));

        // Into the volcano's first area, the sword put back into the bag by a tap on the worn piece.
        Depart(game, 4, 1);
        game.Tap("PanelFight/btnEquip").WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.3f);
        game.Tap("PanelEquip/item0/LangButtonBg").RunSeconds(0.2f);
        Assert.Null(game.Do(() => PlayerManager.player!.weapon));
        game.Tap("PanelEquip/closeBtn").RunSeconds(0.4f);

        Explore(game);
        Assert.Equal(0, game.Do(() => PlayerManager.player!.CurrentHP));
        // The hero NPC offers to waive the loss; closing the offer leaves it.
        game.WaitForPanel(EnumUIType.PanelFightingSeller).RunSeconds(0.4f);
        game.Tap("PanelFightingSeller/closeBtn");
        InVillage(game);
        Assert.True(Logged(game, "血量归零啦！") && Logged(game, "损失了"));
        Assert.Equal(coins - coins / 10, Coins(game));
    }

    // ---- playing ----

    /// <summary>From the village by the battle button to the chapter map, and on to that area.</summary>
    static void Depart(TestGame game, int chap, int area)
    {
        game.RunSeconds(0.5f);
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        game.Tap("btnBattle").WaitForPanel(EnumUIType.PanelChap, maxSeconds: 6);
        game.WaitUntil(() => !Shows(game, "LockScreen"), maxSeconds: 4, what: "the walk onto the map");
        if (Shows(game, "PanelChap/chapOpen"))
            game.Tap("PanelChap/closeBtnChapOpen");
        game.Tap($"PanelChap/btnChap_{chap}").Tap($"PanelChap/btnArea_{area}");
        game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight);
        WalkedIn(game);
        Assert.Equal((chap, area), Where(game));
    }

    /// <summary>Waits for the curtain to lift and the party to walk in; a help page shown on arrival is closed.</summary>
    static void WalkedIn(TestGame game)
    {
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { Alive: true, curtainNode.ActiveSelf: false, heroMoving: true }),
            what: "the party to walk in"
        );
        for (var i = 0; i < 3 && game.IsOpen(EnumUIType.PanelHelp); i++)
            game.RunSeconds(0.4f).Tap("PanelHelp/closeBtn").RunSeconds(0.4f);
        Settle(game);
    }

    static void InVillage(TestGame game)
    {
        game.WaitForScene(Scenes.SCENE_MAIN, 20).WaitUntil(() => PanelMain.Inst != null, what: "the village");
        game.RunSeconds(0.5f);
    }

    /// <summary>Opens every block of the area until the door stands open and nothing is left in reach.</summary>
    static void ClearArea(TestGame game)
    {
        Explore(game);
        Assert.True(Alive(game), "the hero fell in area " + Where(game));
        Assert.Equal(BLOCK_STATE.DoorOpen, game.Do(() => MapManager.Inst.GetDoorState()));
    }

    /// <summary>
    /// Taps the blocks in reach one by one, fighting every monster met with the attack button, until the hero falls
    /// or no block is left in reach.
    /// </summary>
    static void Explore(TestGame game)
    {
        // A figure is called over once: the smith, left without his repair, stays to be called again.
        var called = new HashSet<string>();
        for (var taps = 0; Alive(game) && InReach(game, called) is { } block; taps++)
        {
            Assert.True(taps < 150, "a tap on " + block + " opened nothing");
            Mend(game);
            game.Tap(block).RunSeconds(0.2f);
            while (game.Do(() => PanelFight.Inst!.battling) && Alive(game))
            {
                // The hero's turn has come once the log has rested a moment: a debuff's line may still make him
                // flinch, and a flinch swallows a swing begun before it.
                var rested = 0;
                game.WaitUntil(
                    () =>
                        !Alive(game)
                        || (
                            game.Do(() =>
                                PanelFight.Inst is { monsterData: not null, fighting: false, HasPendingMsg: false }
                            )
                                ? ++rested
                                : rested = 0
                        ) > RestFrames,
                    what: "the hero's turn"
                );
                if (!Alive(game))
                    break;
                if (Drinks(game))
                {
                    UseFromBag(game, PanelEquip.RecoverHpItem);
                    continue;
                }
                game.Tap("PanelFight/btnAttack");
                game.WaitUntil(() => game.Do(() => PanelFight.Inst!.fighting), 2, "the hero's blow");
                game.WaitUntil(
                    () => !Alive(game) || game.Do(() => PanelFight.Inst is { fighting: false, HasPendingMsg: false }),
                    what: "the exchange of blows"
                );
            }
            if (Alive(game))
                Settle(game);
        }
    }

    /// <summary>Frames the log must rest before the hero swings.</summary>
    const int RestFrames = 30;

    /// <summary>Waits until the area takes the next block; a box's or a figure's offer is taken by its close
    /// button.</summary>
    static void Settle(TestGame game)
    {
        for (var frame = 0; frame < 15 * TestGame.FramesPerSecond; frame++)
        {
            if (
                game.IsOpen(EnumUIType.PanelFightingSeller)
                && Shows(game, "PanelFightingSeller/closeBtn")
                && !Shows(game, "LockScreen")
            )
                game.Tap("PanelFightingSeller/closeBtn");
            var ready = game.Do(() =>
                PanelFight.Inst
                    is {
                        canOpenNextGrid: true,
                        movingNPC: false,
                        flyingKey: false,
                        boxArmature: null,
                        showingClearAllBlockFinish: true
                    }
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

    /// <summary>The tile of the first block that a tap opens, fights or calls over, if any is left.</summary>
    static string? InReach(TestGame game, HashSet<string> called) =>
        game.Do(() =>
        {
            var grid = MapManager.Inst;
            for (var i = 1; i <= grid.GetMaxRow(); i++)
            for (var j = 1; j <= grid.GetMaxCol(); j++)
            {
                var block = grid.GetRowCol(i, j);
                var open = block.GetState() switch
                {
                    BLOCK_STATE.Idle => !(
                        block.eventType == AreaEventType.Material && block.material != BlockItem.MaterialState.None
                    ),
                    BLOCK_STATE.MonsterDef => true,
                    BLOCK_STATE.NPCShow => called.Add(MapManager.BlockName(i, j)),
                    _ => false,
                };
                if (open)
                    return $"{MapManager.BlockName(i, j)}/res";
            }
            return null;
        });

    /// <summary>Through the open door to the next area of the chapter.</summary>
    static void GoOn(TestGame game, int area)
    {
        TapDoor(game);
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { currentAreaNum: var a } && a == area),
            20,
            "area " + area
        );
        WalkedIn(game);
    }

    static void TapDoor(TestGame game)
    {
        var door = game.Do(() => MapManager.Inst.doorPos);
        game.Tap($"{MapManager.BlockName(door.x, door.y)}/res");
    }

    const int WeaponMender = 202015;
    const int ArmourMender = 202016;

    /// <summary>Between blocks a piece about to break is mended from the bag, while a mender is left.</summary>
    static void Mend(TestGame game)
    {
        foreach (var (weapon, mender) in new[] { (true, WeaponMender), (false, ArmourMender) })
            if (
                game.Do(() =>
                    (weapon ? PlayerManager.player!.weapon : PlayerManager.player!.armor) is { Durable: <= 10 }
                    && ItemManager.Inst.GetNumById(mender) > 0
                )
            )
            {
                UseFromBag(game, mender);
                Settle(game);
            }
    }

    /// <summary>A hero below half his HP drinks a stew, one a fight, while he has one.</summary>
    static bool Drinks(TestGame game) =>
        game.Do(() =>
            PlayerManager.player!.CurrentHP * 2 < PlayerManager.player.MaxHP
            && PanelFight.Inst!.useAddHPTime == 0
            && ItemManager.Inst.GetNumById(PanelEquip.RecoverHpItem) > 0
        );

    /// <summary>Opens the bag on its items tab and spends one of the item by its use button.</summary>
    static void UseFromBag(TestGame game, int id)
    {
        game.Tap(Shows(game, "PanelFight/btnItem") ? "PanelFight/btnItem" : "PanelFight/btnProp");
        game.WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.3f);
        var index = game.Do(() => game.Panel<PanelEquip>().list.FindIndex(b => b.Id == id));
        Assert.True(index >= 0, "the bag holds no " + id);
        game.Tap($"PanelEquip/item{index}/LangButtonBg").RunSeconds(0.1f);
        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.3f);
        Assert.False(game.IsOpen(EnumUIType.PanelEquip));
    }

    // ---- reading ----

    static bool Alive(TestGame game) => game.Do(() => PlayerManager.player!.CurrentHP > 0);

    static (int, int) Where(TestGame game) =>
        game.Do(() => (PanelFight.Inst!.currentChapId, PanelFight.Inst.currentAreaNum));

    /// <summary>The monsters the book knows as defeated.</summary>
    static int Booked(TestGame game) =>
        game.Do(() =>
            ConfigManager
                .GetConfig("monster_config")!
                .Rows.Count(r => ChapManager.Inst.GetMonsterBookSeek(r.getField("id")) > 0)
        );

    static long Coins(TestGame game) => game.Do(() => TreasManager.getResByType(ITEM.ID_RES_COIN));

    static int Held(TestGame game, int id) => game.Do(() => ItemManager.Inst.GetNumById(id));

    static long Amount(TestGame game, int id) =>
        game.Do(() => id < ITEM.FIRST_GOODS_ID ? TreasManager.getResByType(id) : ItemManager.Inst.GetNumById(id));

    static bool Shows(TestGame game, string path) => game.Do(() => game.Find(path)?.ActiveInHierarchy ?? false);

    /// <summary>Whether the battle log has shown a line containing <paramref name="text"/>.</summary>
    static bool Logged(TestGame game, string text) =>
        game.Log.Any(l =>
            l.Contains("content = ", StringComparison.Ordinal) && l.Contains(text, StringComparison.Ordinal)
        );
}
