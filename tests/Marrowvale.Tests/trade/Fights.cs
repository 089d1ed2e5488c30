using Marrowvale.Headless;

namespace Marrowvale.Tests.Trade;

/// <summary>Fighting by taps for the journeys: out of the village by the map, blocks opened and monsters struck
/// with the attack button, home by the road.</summary>
static class Fights
{
    /// <summary>
    /// From the village to chapter 1, area 1; there the blocks in reach are opened one by one and every monster met
    /// is fought to its end, until <paramref name="enough"/> holds or no block is left in reach; then home.
    /// </summary>
    public static void Adventure(TestGame game, Func<bool> enough)
    {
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

        for (var taps = 0; !game.Do(enough) && InReach(game) is { } block; taps++)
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

    /// <summary>Waits until the area takes the next block; a box's or a figure's offer is declined by its close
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

    static bool Shows(TestGame game, string path) => game.Do(() => game.Find(path)?.ActiveInHierarchy ?? false);
}
