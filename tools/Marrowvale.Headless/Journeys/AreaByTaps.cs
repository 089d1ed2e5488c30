namespace Marrowvale.Headless.Journeys;

/// <summary>A journey could not go on: a tap opened nothing, the area never settled, or it led elsewhere.</summary>
public sealed class StuckException(string message) : Exception(message);

/// <summary>
/// An area played only by taps and by letting frames pass: out of the village by the chapter map, its blocks opened
/// one by one with every monster met fought by the attack button and every box's or figure's offer declined by its
/// close button, and home by the road. The game's state is read only to know where to tap.
/// </summary>
/// <param name="game">The game played.</param>
/// <param name="maxTaps">How many blocks may be tapped in one exploration before a tap is taken to have opened
/// nothing.</param>
/// <param name="careful">Whether the hero looks after himself: he swings only once the log has rested, drinks a stew
/// below half his HP, mends a piece about to break, calls each figure over once, and stops when he falls; the area
/// also waits out the end of its last block's showing before the next tap. Otherwise every block in reach is tapped
/// and every fight is struck through as it comes.</param>
public sealed class AreaByTaps(TestGame game, int maxTaps, bool careful)
{
    /// <summary>Frames the log must rest before a careful hero swings.</summary>
    const int RestFrames = 30;

    public TestGame Game => game;

    /// <summary>Looked at before each block and each swing: true when it acted in the hero's stead (a lesson of
    /// the tutorial followed, say), after which the area is looked at afresh; it may have led out of the area.</summary>
    public Func<bool>? Aside { get; init; }

    /// <summary>Told of each fight fought to its end: the monster's name, the hero's HP before and after.</summary>
    public Action<string, int, int>? Fought { get; init; }

    const int WeaponMender = 202015;
    const int ArmourMender = 202016;

    /// <summary>From the village by the battle button to the chapter map, and on to that area.</summary>
    public void Depart(int chap, int area)
    {
        ToTheMap();
        game.Tap($"PanelChap/btnChap_{chap}").Tap($"PanelChap/btnArea_{area}");
        game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight);
        WalkedIn();
        Check(Where() == (chap, area), $"the map led to {Where()} instead of {(chap, area)}");
    }

    /// <summary>The walk from the village to the chapter map, which announces newly opened areas first.</summary>
    public void ToTheMap()
    {
        game.Tap("btnBattle").WaitForPanel(EnumUIType.PanelChap, maxSeconds: 6);
        game.WaitUntil(() => !Shows("LockScreen"), maxSeconds: 4, what: "the walk onto the map");
        if (Shows("PanelChap/chapOpen"))
            game.Tap("PanelChap/closeBtnChapOpen");
    }

    /// <summary>Waits for the curtain to lift and the party to walk in; a help page shown on arrival is closed.</summary>
    public void WalkedIn()
    {
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { Alive: true, curtainNode.ActiveSelf: false, heroMoving: true }),
            what: "the party to walk in"
        );
        for (var i = 0; i < 3 && game.IsOpen(EnumUIType.PanelHelp); i++)
            game.RunSeconds(0.4f).Tap("PanelHelp/closeBtn").RunSeconds(0.4f);
        Settle();
    }

    /// <summary>
    /// Taps the blocks in reach one by one, fighting every monster met with the attack button, until
    /// <paramref name="enough"/> holds, no block is left in reach, or a careful hero falls.
    /// </summary>
    public void Explore(Func<bool> enough)
    {
        // A figure is called over once: the smith, left without his repair, stays to be called again.
        var called = new HashSet<string>();
        for (var taps = 0; Standing() && !enough(); taps++)
        {
            if (Aside?.Invoke() == true)
            {
                if (game.ActiveScene != Scenes.SCENE_GAME)
                    return;
                continue;
            }
            if (InReach(called) is not { } block)
                break;
            Check(taps < maxTaps, "a tap on " + block + " opened nothing");
            if (careful)
                Mend();
            var hp = game.Do(() => PlayerManager.player!.CurrentHP);
            string? monster = null;
            var fought = false;
            game.Tap(block).RunSeconds(0.2f);
            while (game.Do(() => PanelFight.Inst!.battling) && Standing())
            {
                fought = true;
                monster ??= game.Do(() => PanelFight.Inst!.monsterData?.name is { Length: > 0 } n ? n : null);
                if (Aside?.Invoke() == true)
                {
                    if (game.ActiveScene != Scenes.SCENE_GAME)
                        return;
                    continue;
                }
                if (careful)
                {
                    // A figure's offer may come up between blows and cover the attack button: it is declined first.
                    if (DeclineOffer())
                        continue;
                    AwaitRestedTurn();
                    if (!Alive())
                        break;
                    if (DeclineOffer() || !game.Do(() => PanelFight.Inst!.battling))
                        continue;
                    if (Drinks())
                    {
                        UseFromBag(PanelEquip.RecoverHpItem);
                        continue;
                    }
                }
                else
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
                    () => !Standing() || game.Do(() => PanelFight.Inst is { fighting: false, HasPendingMsg: false }),
                    what: "the exchange of blows"
                );
            }
            if (fought)
                Fought?.Invoke(monster ?? "?", hp, game.Do(() => PlayerManager.player!.CurrentHP));
            if (Standing())
                Settle();
        }
    }

    /// <summary>Closes a figure's offer shown over the fight by its close button, once the button takes taps; false
    /// when none is shown.</summary>
    bool DeclineOffer()
    {
        if (!game.IsOpen(EnumUIType.PanelFightingSeller))
            return false;
        game.WaitUntil(
            () =>
                !game.IsOpen(EnumUIType.PanelFightingSeller)
                || (Shows("PanelFightingSeller/closeBtn") && !Shows("LockScreen")),
            what: "the offer's close button"
        );
        if (game.IsOpen(EnumUIType.PanelFightingSeller))
            game.Tap("PanelFightingSeller/closeBtn").RunSeconds(0.3f);
        return true;
    }

    /// <summary>The hero's turn has come once the log has rested a moment: a debuff's line may still make him
    /// flinch, and a flinch swallows a swing begun before it, and the attack button must be up. A figure's offer coming
    /// up, or the fight ending otherwise, ends the wait too.</summary>
    void AwaitRestedTurn()
    {
        var rested = 0;
        game.WaitUntil(
            () =>
                !Alive()
                || game.IsOpen(EnumUIType.PanelFightingSeller)
                || !game.Do(() => PanelFight.Inst!.battling)
                || (
                    game.Do(() =>
                        PanelFight.Inst is { monsterData: not null, fighting: false, HasPendingMsg: false }
                        && LockScreen.Inst is not { Node.ActiveSelf: true }
                    ) && Shows("PanelFight/btnAttack")
                        ? ++rested
                        : rested = 0
                ) > RestFrames,
            what: "the hero's turn"
        );
    }

    /// <summary>Waits until the area takes the next block; a box's or a figure's offer is declined by its close
    /// button.</summary>
    public void Settle()
    {
        var frames = (careful ? 15 : 10) * TestGame.FramesPerSecond;
        for (var frame = 0; frame < frames; frame++)
        {
            if (
                game.IsOpen(EnumUIType.PanelFightingSeller)
                && Shows("PanelFightingSeller/closeBtn")
                && !Shows("LockScreen")
            )
                game.Tap("PanelFightingSeller/closeBtn");
            var ready = game.Do(() =>
                PanelFight.Inst is { canOpenNextGrid: true, movingNPC: false, flyingKey: false, boxArmature: null }
                && (!careful || PanelFight.Inst.showingClearAllBlockFinish)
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

    /// <summary>The tile of the first block that a tap opens, fights or (for a careful hero) calls over, if any is
    /// left.</summary>
    string? InReach(HashSet<string> called) =>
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
                    BLOCK_STATE.NPCShow => careful && called.Add(MapManager.BlockName(i, j)),
                    _ => false,
                };
                if (open)
                    return $"{MapManager.BlockName(i, j)}/res";
            }
            return null;
        });

    public bool DoorOpen() => game.Do(() => MapManager.Inst.GetDoorState() == BLOCK_STATE.DoorOpen);

    /// <summary>Through the open door: on to the next area, past a statue, or home with a chapter's gift.</summary>
    public void TapDoor()
    {
        var door = game.Do(() => MapManager.Inst.doorPos);
        game.Tap($"{MapManager.BlockName(door.x, door.y)}/res");
    }

    /// <summary>Through the open door to the next area of the chapter.</summary>
    public void GoOn(int area)
    {
        TapDoor();
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { currentAreaNum: var a } && a == area),
            20,
            "area " + area
        );
        WalkedIn();
    }

    /// <summary>Home by the road from an area.</summary>
    public void Retreat()
    {
        game.Tap("PanelFight/btnBack").Tap("PanelFight/btnBackHomeSure");
        InVillage();
    }

    /// <summary>Waits for the village to come up and rest a moment.</summary>
    public void InVillage()
    {
        game.WaitForScene(Scenes.SCENE_MAIN, 20).WaitUntil(() => PanelMain.Inst != null, what: "the village");
        game.RunSeconds(0.5f);
    }

    /// <summary>Between blocks a piece about to break is mended from the bag, while a mender is left.</summary>
    void Mend()
    {
        foreach (var (weapon, mender) in new[] { (true, WeaponMender), (false, ArmourMender) })
            if (
                game.Do(() =>
                    (weapon ? PlayerManager.player!.weapon : PlayerManager.player!.armor) is { Durable: <= 10 }
                    && ItemManager.Inst.GetNumById(mender) > 0
                )
            )
            {
                UseFromBag(mender);
                Settle();
            }
    }

    /// <summary>A hero below half his HP drinks a stew, one a fight, while he has one.</summary>
    bool Drinks() =>
        game.Do(() =>
            PlayerManager.player!.CurrentHP * 2 < PlayerManager.player.MaxHP
            && PanelFight.Inst!.useAddHPTime == 0
            && ItemManager.Inst.GetNumById(PanelEquip.RecoverHpItem) > 0
        );

    /// <summary>Opens the bag on its items tab and spends one of the item by its use button.</summary>
    public void UseFromBag(int id)
    {
        game.Tap(Shows("PanelFight/btnItem") ? "PanelFight/btnItem" : "PanelFight/btnProp");
        game.WaitForPanel(EnumUIType.PanelEquip).RunSeconds(0.3f);
        var index = game.Do(() => game.Panel<PanelEquip>().list.FindIndex(b => b.Id == id));
        Check(index >= 0, "the bag holds no " + id);
        var row = $"PanelEquip/item{index}/LangButtonBg";
        DragIntoView("PanelEquip/ScrollView", row);
        game.Tap(row).RunSeconds(0.1f);
        game.Tap("PanelEquip/LangButtonSure").RunSeconds(0.3f);
        Check(!game.IsOpen(EnumUIType.PanelEquip), "the bag stayed open after using " + id);
    }

    /// <summary>Drags the list by the finger until the row stands inside its visible part, a stretch of at most
    /// half the view at a time, and lets the list come to rest after each.</summary>
    void DragIntoView(string list, string row)
    {
        var viewport = list + "/Viewport";
        for (var drag = 0; ; drag++)
        {
            var (top, bottom, y) = game.Do(() =>
            {
                var view = game.Find(viewport)!;
                var centre = TestGame.CentreOf(view).Y;
                return (centre + view.Height / 2, centre - view.Height / 2, TestGame.CentreOf(game.Find(row)!).Y);
            });
            const float Margin = 40;
            // Canvas y grows upwards: a row below the view comes up by dragging the list upwards.
            var shift =
                y < bottom + Margin ? (bottom + Margin) - y
                : y > top - Margin ? (top - Margin) - y
                : 0;
            if (shift == 0)
                return;
            Check(drag < 20, $"{row} stays out of sight of {list}");
            var most = (top - bottom) / 2;
            game.Drag(viewport, new System.Numerics.Vector2(0, Math.Clamp(shift, -most, most)), frames: 12);
            game.RunSeconds(0.6f);
        }
    }

    // ---- reading ----

    public bool Alive() => game.Do(() => PlayerManager.player!.CurrentHP > 0);

    /// <summary>Whether play goes on: a careful hero stops when he falls; otherwise the fights decide.</summary>
    bool Standing() => !careful || Alive();

    public (int, int) Where() => game.Do(() => (PanelFight.Inst!.currentChapId, PanelFight.Inst.currentAreaNum));

    bool Shows(string path) => game.Do(() => game.Find(path)?.ActiveInHierarchy ?? false);

    static void Check(bool holds, string what)
    {
        if (!holds)
            throw new StuckException(what);
    }
}
