using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Headless.Journeys;

namespace Marrowvale.Dev.Autoplay;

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
        game.EnterVillage();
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

    /// <summary>The area's play by taps, for a hero who looks after himself: a lesson of the tutorial that comes up
    /// on the way is followed first, and each fight goes into the trip being made.</summary>
    public static AreaByTaps Area(TestGame game, Func<Trip?> trip)
    {
        AreaByTaps? area = null;
        area = new AreaByTaps(game, 200, careful: true)
        {
            Aside = () => Lesson(game, area!),
            Fought = (monster, before, after) => trip()?.Fights.Add(new Fight(monster, before, after)),
        };
        return area;
    }

    /// <summary>From the village by the battle button to the chapter map, and on to that area.</summary>
    public static void Depart(TestGame game, AreaByTaps area, int chap, int at)
    {
        CloseTargetsIfShown(game);
        area.Depart(chap, at);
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

    /// <summary>Follows the tutorial's overlay while a step of it is current; false when none is.</summary>
    public static bool Lesson(TestGame game, AreaByTaps area)
    {
        if (game.GuideStep() == 0)
            return false;
        game.FollowGuide();
        game.RunSeconds(0.5f);
        if (game.ActiveScene == Scenes.SCENE_GAME && PanelFightShown(game) && !game.Do(() => PanelFight.Inst!.battling))
            area.Settle();
        return true;
    }

    static bool PanelFightShown(TestGame game) => game.Do(() => PanelFight.Inst is { Alive: true });

    // ---- reading ----

    public static bool Shows(TestGame game, string path) => game.Do(() => game.Find(path)?.ActiveInHierarchy ?? false);

    public static string Text(TestGame game, string path) =>
        game.Do(() => game.Find(path)?.GetComponent<Label>()?.Text ?? "");
}
