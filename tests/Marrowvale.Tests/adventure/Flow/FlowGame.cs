using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Flow;

/// <summary>Games standing in an area, once the intro curtain has gone and the party has walked in.</summary>
static class FlowGame
{
    public static TestGame InArea(int chap, int area, int seed = 1, LangSettings? language = null)
    {
        var game = TestGame.Launch(seed, language);
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).Step();
        game.LoadArea(chap, area);
        return Settled(game.WaitForPanel(EnumUIType.PanelFight));
    }

    /// <summary>Waits until the area's screen stands ready: curtain gone, party in, log read, blocker released.</summary>
    public static TestGame Settled(TestGame game) =>
        game.WaitUntil(
            () =>
                game.Do(() =>
                    PanelFight.Inst is { Alive: true, curtainNode.ActiveSelf: false, heroMoving: true }
                    && !PanelFight.Inst.HasPendingMsg
                    && LockScreen.Inst is not { Node.ActiveSelf: true }
                ),
            what: "the area to be ready"
        );

    public static PanelFight Screen(TestGame game) => game.Do(() => PanelFight.Inst!);

    /// <summary>Unlocks the area's door and taps it.</summary>
    public static TestGame TapOpenDoor(TestGame game)
    {
        var door = game.Do(() =>
        {
            MapManager.Inst.UpdateDoorState(BLOCK_STATE.DoorOpen);
            return MapManager.Inst.doorPos;
        });
        return game.Tap($"{MapManager.BlockName(door.x, door.y)}/res");
    }

    public static void SetCoins(TestGame game, long coins) =>
        game.Do(() => TreasManager.changeResByType(ITEM.ID_RES_COIN, coins - TreasManager.getResByType(1), false));

    /// <summary>Whether the battle log has shown a line containing <paramref name="text"/>.</summary>
    public static bool Logged(TestGame game, string text) =>
        game.Log.Any(l =>
            l.Contains("content = ", StringComparison.Ordinal) && l.Contains(text, StringComparison.Ordinal)
        );
}
