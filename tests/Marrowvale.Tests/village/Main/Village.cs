using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Village.Main;

/// <summary>A game played into the village: the title is passed over and the village scene entered directly.</summary>
static class Village
{
    public static TestGame Enter(TestGame? game = null, int level = 1, params int[] buildings)
    {
        game ??= TestGame.Launch();
        GameStarts.EnterVillage(game);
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

    public static Node Node(this TestGame game, string path) =>
        game.Find(path) ?? throw new InvalidOperationException("no node " + path);

    public static bool Shown(this TestGame game, string path) =>
        game.Do(() => game.Find(path) is { ActiveInHierarchy: true });

    /// <summary>The node's rectangle on the canvas, as it is drawn and hit (the scene's nodes are not rotated).</summary>
    public static Rect OnCanvas(this Node node)
    {
        var r = node.LocalRect;
        var a = System.Numerics.Vector2.Transform(r.Min, node.CanvasMatrix);
        var b = System.Numerics.Vector2.Transform(r.Max, node.CanvasMatrix);
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
