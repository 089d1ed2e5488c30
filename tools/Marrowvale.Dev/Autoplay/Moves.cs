using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Autoplay;

/// <summary>The player could not go on: a tap opened nothing, a screen never came, or nothing is left to do.</summary>
public sealed class StuckException(string message) : Exception(message);

/// <summary>
/// The player's moves, made only by taps and by letting frames pass: through the title, across the village's screens,
/// out to an area and through its blocks and fights, and home again. The game's state is read only to know where to
/// tap.
/// </summary>
static class Moves
{
    public static void Check(bool holds, string what)
    {
        if (!holds)
            throw new StuckException(what);
    }

    // ---- the title ----

    /// <summary>Taps the title and waits for the village, through the opening story on the first run.</summary>
    public static void EnterVillage(TestGame game)
    {
        game.WaitForScene(Scenes.SCENE_LOGIN, 30).WaitForPanel(EnumUIType.PanelLogin).Step(2);
        game.WaitUntil(() => PanelLogin.inst is { actionState: 1 }, 30, "the title to wait for the tap").Step(2);
        game.Tap("PanelLogin/btnClick");
        game.WaitUntil(
            () => game.ActiveScene == Scenes.SCENE_MAIN || game.IsOpen(EnumUIType.PanelStory),
            10,
            "the story or the village"
        );
        if (game.IsOpen(EnumUIType.PanelStory))
            game.RunSeconds(PanelStory.EnterTime + 0.2f) // taps are held off while the hero walks in
                .Tap("PanelStory/speedBtn")
                .Step()
                .Tap("PanelStory/speedBtn")
                .WaitForScene(Scenes.SCENE_MAIN, 60);
        game.RunSeconds(1);
        InVillage(game);
    }

    // ---- the village ----

    public static void InVillage(TestGame game)
    {
        game.WaitForScene(Scenes.SCENE_MAIN, 20).WaitUntil(() => PanelMain.Inst != null, what: "the village");
        game.RunSeconds(0.5f);
    }

    /// <summary>Closes the target screen when it is shown; closed with every target met, it brings the level-up,
    /// which is tapped away too.</summary>
    public static void CloseTargetsIfShown(TestGame game)
    {
        game.RunSeconds(0.5f);
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        if (!game.IsOpen(EnumUIType.PanelLevelUp))
            return;
        game.RunSeconds(0.5f).Tap("PanelLevelUp/touchBtn");
        game.WaitUntil(() => !UIManager.Inst.hasOpen(EnumUIType.PanelLevelUp), what: "the level-up to close");
        game.RunSeconds(0.5f);
    }

    /// <summary>The target screen (from its button unless it is already shown), closed with every target complete,
    /// then the level-up's tap.</summary>
    public static void LevelUp(TestGame game)
    {
        var level = game.Do(() => PlayerManager.player!.Level);
        CloseTargetsIfShown(game);
        if (game.Do(() => PlayerManager.player!.Level) > level)
            return;
        if (!game.IsOpen(EnumUIType.PanelLevelUp))
        {
            game.Tap("btnTarget").WaitForPanel(EnumUIType.PanelTarget).RunSeconds(0.5f);
            game.Tap("PanelTarget/closeBtn").WaitForPanel(EnumUIType.PanelLevelUp);
        }
        game.RunSeconds(0.5f);
        game.Tap("PanelLevelUp/touchBtn");
        game.WaitUntil(() => !UIManager.Inst.hasOpen(EnumUIType.PanelLevelUp), what: "the level-up to close");
        game.RunSeconds(0.5f);
    }

    /// <summary>Waits for the construction to end and closes the announcement.</summary>
    public static void Announced(TestGame game)
    {
        game.WaitForPanel(EnumUIType.PanelConfirm, maxSeconds: 8).RunSeconds(0.2f);
        game.Tap("PanelConfirm/sureBtn").RunSeconds(0.5f);
    }

    public static void Open(TestGame game, string button, EnumUIType id)
    {
        game.Tap(button + (button.StartsWith("BuildingGrid_", StringComparison.Ordinal) ? "/AALangText" : ""));
        game.WaitForPanel(id).RunSeconds(0.4f);
    }

    public static void Close(TestGame game, string panel, EnumUIType id)
    {
        game.Tap(panel + "/closeBtn");
        game.WaitUntil(() => !UIManager.Inst.hasOpen(id), what: panel + " to close").RunSeconds(0.3f);
    }

    // ---- out and home ----

    /// <summary>From the village by the battle button to the chapter map, and on to that area.</summary>
    public static void Depart(TestGame game, int chap, int area)
    {
        CloseTargetsIfShown(game);
        game.Tap("btnBattle").WaitForPanel(EnumUIType.PanelChap, maxSeconds: 6);
        game.WaitUntil(() => !Shows(game, "LockScreen"), maxSeconds: 4, what: "the walk onto the map");
        if (Shows(game, "PanelChap/chapOpen"))
            game.Tap("PanelChap/closeBtnChapOpen");
        game.Tap($"PanelChap/btnChap_{chap}").Tap($"PanelChap/btnArea_{area}");
        game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight);
        WalkedIn(game);
        Check(Where(game) == (chap, area), $"the map led to {Where(game)} instead of {(chap, area)}");
    }

    /// <summary>Waits for the curtain to lift and the party to walk in; a help page shown on arrival is closed.</summary>
    public static void WalkedIn(TestGame game)
    {
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { Alive: true, curtainNode.ActiveSelf: false, heroMoving: true }),
            what: "the party to walk in"
        );
        for (var i = 0; i < 3 && game.IsOpen(EnumUIType.PanelHelp); i++)
            game.RunSeconds(0.4f).Tap("PanelHelp/closeBtn").RunSeconds(0.4f);
        Settle(game);
    }

    /// <summary>Home by the road from an area.</summary>
    public static void Retreat(TestGame game)
    {
        game.Tap("PanelFight/btnBack");
        game.Tap("PanelFight/btnBackHomeSure");
        InVillage(game);
    }

    /// <summary>After a fall: the hero NPC's offer to waive the loss is closed, and the road leads home.</summary>
    public static void Fallen(TestGame game)
    {
        game.WaitUntil(
            () => game.IsOpen(EnumUIType.PanelFightingSeller) || game.ActiveScene == Scenes.SCENE_MAIN,
            20,
            "the way home after a fall"
        );
        if (game.IsOpen(EnumUIType.PanelFightingSeller))
        {
            game.RunSeconds(0.4f);
            game.Tap("PanelFightingSeller/closeBtn");
        }
        InVillage(game);
    }

    /// <summary>
    /// Taps the blocks in reach one by one, fighting every monster met with the attack button, until the hero falls,
    /// <paramref name="enough"/> holds, or no block is left in reach. A lesson of the tutorial that comes up on the
    /// way is followed first. Each fight goes into <paramref name="trip"/>.
    /// </summary>
    public static void Explore(TestGame game, Func<bool> enough, Trip trip)
    {
        // A figure is called over once: the smith, left without his repair, stays to be called again.
        var called = new HashSet<string>();
        for (var taps = 0; Alive(game) && !enough(); taps++)
        {
            if (Lesson(game))
            {
                // A lesson may lead home.
                if (game.ActiveScene != Scenes.SCENE_GAME)
                    return;
                continue;
            }
            if (InReach(game, called) is not { } block)
                break;
            Check(taps < 200, "a tap on " + block + " opened nothing");
            Mend(game);
            var hp = game.Do(() => PlayerManager.player!.CurrentHP);
            string? monster = null;
            var fought = false;
            game.Tap(block).RunSeconds(0.2f);
            while (game.Do(() => PanelFight.Inst!.battling) && Alive(game))
            {
                fought = true;
                monster ??= game.Do(() => PanelFight.Inst!.monsterData?.name is { Length: > 0 } n ? n : null);
                if (Lesson(game))
                {
                    if (game.ActiveScene != Scenes.SCENE_GAME)
                        return;
                    continue;
                }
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
            if (fought)
                trip.Fights.Add(new Fight(monster ?? "?", hp, game.Do(() => PlayerManager.player!.CurrentHP)));
            if (Alive(game))
                Settle(game);
        }
    }

    /// <summary>Follows the tutorial's overlay while a step of it is current; false when none is.</summary>
    public static bool Lesson(TestGame game)
    {
        if (game.GuideStep() == 0)
            return false;
        game.FollowGuide();
        game.RunSeconds(0.5f);
        if (game.ActiveScene == Scenes.SCENE_GAME && PanelFightShown(game) && !game.Do(() => PanelFight.Inst!.battling))
            Settle(game);
        return true;
    }

    static bool PanelFightShown(TestGame game) => game.Do(() => PanelFight.Inst is { Alive: true });

    /// <summary>Frames the log must rest before the hero swings.</summary>
    const int RestFrames = 30;

    /// <summary>Waits until the area takes the next block; a box's or a figure's offer is taken by its close
    /// button.</summary>
    public static void Settle(TestGame game)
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
        throw new StuckException("the area did not settle");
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

    public static bool DoorOpen(TestGame game) => game.Do(() => MapManager.Inst.GetDoorState() == BLOCK_STATE.DoorOpen);

    /// <summary>Through the open door: on to the next area, past a statue, or home with a chapter's gift.</summary>
    public static void TapDoor(TestGame game)
    {
        var door = game.Do(() => MapManager.Inst.doorPos);
        game.Tap($"{MapManager.BlockName(door.x, door.y)}/res");
    }

    /// <summary>Through the open door to the next area of the chapter.</summary>
    public static void GoOn(TestGame game, int area)
    {
        TapDoor(game);
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { currentAreaNum: var a } && a == area),
            20,
            "area " + area
        );
        WalkedIn(game);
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
        Check(index >= 0, "the bag holds no " + id);
        game.Tap($"PanelEquip/item{index}/LangButtonBg").RunSeconds(0.1f);
        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.3f);
        Check(!game.IsOpen(EnumUIType.PanelEquip), "the bag stayed open after using " + id);
    }

    // ---- reading ----

    public static bool Alive(TestGame game) => game.Do(() => PlayerManager.player!.CurrentHP > 0);

    public static (int, int) Where(TestGame game) =>
        game.Do(() => (PanelFight.Inst!.currentChapId, PanelFight.Inst.currentAreaNum));

    public static bool Shows(TestGame game, string path) => game.Do(() => game.Find(path)?.ActiveInHierarchy ?? false);

    public static string Text(TestGame game, string path) =>
        game.Do(() => game.Find(path)?.GetComponent<Label>()?.Text ?? "");
}
