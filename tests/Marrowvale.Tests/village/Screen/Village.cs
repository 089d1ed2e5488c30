/*
 * Brings a game to the village and finds nodes in it for the tests. Enter launches a game unless
 * given one, waits for the login scene, switches to the main scene and returns once PanelMain.Inst
 * exists; the caller disposes the result.
 */
using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Village.Screen;

/// <summary>A game played into the village: the title is passed over and the village scene entered directly.</summary>
static class Village
{
    public static TestGame Enter(TestGame? game = null, int level = 1, params int[] buildings)
    {
        game ??= TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForPanel(EnumUIType.PanelMain).WaitUntil(() => PanelMain.Inst != null, what: "the village to start");
        // Buildings and level are changed first and the screen refreshed after, since the layout
        // depends on both. The defaults need no refresh.
        if (buildings.Length > 0 || level != 1)
            game.Do(() =>
            {
                foreach (var id in buildings)
                    BuildingManager.Inst.GMCreateBuilding(id);
                PlayerManager.player!.Level = level;
                PanelMain.Inst!.UpdateBuildingUI();
                PanelMain.Inst.UpdateLevel();
                BuildingManager.Inst.UpdateBuildingTime();
            });
        return game.Step();
    }

    /// <summary>
    /// A missing node throws here, while Shown reports it as not shown, so a mistyped path passes
    /// unnoticed in a negative Shown check.
    /// </summary>
    public static Node Node(this TestGame game, string path) =>
        game.Find(path) ?? throw new InvalidOperationException("no node " + path);

    public static bool Shown(this TestGame game, string path) =>
        game.Do(() => game.Find(path) is { ActiveInHierarchy: true });
}
