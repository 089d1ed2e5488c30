using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Bag;

/// <summary>
/// The game at the title with its managers up and goods in the bag, or on the battle screen of an area; helpers to
/// read the screens and to turn the mouse wheel.
/// </summary>
static class BagGame
{
    public static TestGame Launch(params (int Id, int Count)[] goods)
    {
        var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN).RunSeconds(0.5f);
        game.Do(() =>
        {
            AllManager.InitOtherManager();
            _ = PlayerManager.Inst;
            // The main record's new game fills the starting bag; it runs before the goods go in.
            _ = BaseDataManager.Inst;
            foreach (var (id, count) in goods)
                ItemManager.Inst.ChangeItemById(id, count);
        });
        return game;
    }

    /// <summary>
    /// The game in the battle screen of the forest's first area, the way the chapter map starts it, with the goods
    /// in the bag; the intro is over and the input blocker has let go.
    /// </summary>
    public static TestGame InFight(params (int Id, int Count)[] goods)
    {
        var game = Launch(goods);
        game.Do(GlobalManager.onToMainScene);
        game.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        game.LoadArea(1, 1);
        game.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight).RunSeconds(0.5f);
        game.WalkedIn();
        return game.WaitUntil(() => !game.Shown("LockScreen"), 10, "the walk-in").RunSeconds(0.3f);
    }

    /// <summary>A monster of the forest on the battle screen; the exploring actions stay, so that the bag opens
    /// through the same buttons before and after.</summary>
    public static TestGame WithMonster(this TestGame game, int id = 401001)
    {
        game.Do(() =>
        {
            PanelFight.Inst!.currentEventType = AreaEventType.Monster;
            PanelFight.Inst.battling = true;
        });
        game.Do(() =>
            PanelFight.Inst!.monsterData = new MonsterData(
                ConfigManager.GetConfig("monster_config")!.findByKey(Inv.Str(id))!,
                1
            )
        );
        return game;
    }

    public static PanelFight Fight(this TestGame game) => game.Do(() => PanelFight.Inst!);

    public static Armature Hero(this TestGame game) =>
        game.Do(() => game.Find("PanelFight/" + Figures.HeroName)!.GetComponent<Armature>()!);

    public static int Count(this TestGame game, int id) => game.Do(() => ItemManager.Inst.GetNumById(id));

    public static string Text(this TestGame game, string path) =>
        game.Do(() => game.Find(path)?.GetComponent<Label>()?.Text ?? "");

    public static bool Shown(this TestGame game, string path) => game.Find(path) is { ActiveInHierarchy: true };

    public static bool Toasted(this TestGame game, string text) => game.Log.Any(l => l.Contains(text));

    /// <summary>Turns the mouse wheel over the node by <paramref name="notches"/> and steps a few frames.</summary>
    public static TestGame Wheel(this TestGame game, string path, float notches)
    {
        var node = game.Find(path)!;
        var at = game.Do(() => TestGame.CentreOf(node));
        game.World.Input.Enqueue(new CanvasInput(InputKind.PointerMove, at, 0, Key.Other, false, null));
        game.World.Input.Enqueue(new CanvasInput(InputKind.Wheel, at, notches, Key.Other, false, null));
        return game.Step(5);
    }
}
