using System.Collections;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure;

/// <summary>Ways into an area, the same as the chapter map and the road take.</summary>
static class AreaLoads
{
    /// <summary>Loads the battle scene of area <paramref name="area"/> of chapter <paramref name="chap"/>.</summary>
    public static TestGame LoadArea(this TestGame game, int chap, int area)
    {
        game.Do(() =>
            SceneLoadManager.LoadScene(
                Scenes.SCENE_GAME,
                [new Hashtable { [FightManager.ChapIdParam] = chap, [FightManager.AreaNumParam] = area }]
            )
        );
        return game;
    }

    /// <summary>Waits until the intro curtain has faded and the party is walking in; before that the screen takes
    /// no taps.</summary>
    public static TestGame WalkedIn(this TestGame game) =>
        game.WaitUntil(
            () => game.Do(() => PanelFight.Inst is { curtainNode.ActiveSelf: false, heroMoving: true }),
            10,
            "the intro"
        );
}
