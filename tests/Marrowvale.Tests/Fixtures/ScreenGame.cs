using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests;

/// <summary>The real game taken to the village, with helpers to set it up and read the screens.</summary>
static class ScreenGame
{
    public static TestGame InVillage(long gold = 0, long jade = 0, LangSettings? language = null)
    {
        var game = TestGame.Launch(language: language);
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        game.Do(() =>
        {
            TreasManager.setResByType(ITEM.ID_RES_COIN, gold);
            TreasManager.setResByType(ITEM.ID_RES_JADE, jade);
        });
        return game;
    }

    public static TestGame Open(this TestGame game, EnumUIType id, params object?[] args)
    {
        game.Do(() => UIManager.Inst.OpenUI(id, args));
        return game.WaitForPanel(id).RunSeconds(0.4f);
    }

    /// <summary>The text shown by the label at the path.</summary>
    public static string Text(this TestGame game, string path) =>
        game.Do(() =>
            game.Find(path)?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException(path + " has no label")
        );

    /// <summary>Puts the finger down on the node's centre, or lifts it there, and steps one frame.</summary>
    public static TestGame Press(this TestGame game, string path) => game.Finger(InputKind.PointerDown, path);

    public static TestGame Release(this TestGame game, string path) => game.Finger(InputKind.PointerUp, path);

    static TestGame Finger(this TestGame game, InputKind kind, string path)
    {
        game.Do(() =>
        {
            var at = TestGame.CentreOf(game.Find(path) ?? throw new InvalidOperationException(path + " is not found"));
            game.World.Input.Enqueue(new CanvasInput(kind, at, 0, Key.Other, false, null));
        });
        return game.Step();
    }

    public static bool Shows(this TestGame game, string path) =>
        game.Do(() => game.Find(path)?.ActiveInHierarchy ?? false);

    public static long Gold(this TestGame game) => game.Do(() => TreasManager.getResByType(ITEM.ID_RES_COIN));

    /// <summary>How many of the goods the bag holds.</summary>
    public static int Held(this TestGame game, int id) => game.Do(() => ItemManager.Inst.GetNumById(id));

    public static long Jade(this TestGame game) => game.Do(() => TreasManager.getResByType(ITEM.ID_RES_JADE));

    /// <summary>The ids of the kind's buildings, in list order.</summary>
    public static int[] Buildings(this TestGame game, BuildingType kind) =>
        game.Do(() => BuildingManager.Inst.GetBuildingListByBuildingType(kind).Select(b => b.id).ToArray());
}
