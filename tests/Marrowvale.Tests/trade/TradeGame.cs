using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.Trade;

/// <summary>The village with goods and pieces put into the bag, and readings of the trade screens.</summary>
static class TradeGame
{
    public static TestGame InVillage(long gold = 0, LangSettings? language = null, params (int id, int count)[] goods)
    {
        var game = ScreenGame.InVillage(gold: gold, language: language);
        game.Do(() =>
        {
            foreach (var (id, count) in goods)
                ItemManager.Inst.ChangeItemById(id, count, true, false, true);
        });
        return game;
    }

    /// <summary>The pieces of a goods id in the store.</summary>
    public static EquipData[] Pieces(this TestGame game, int id) =>
        game.Do(() => ItemManager.Inst.equipList.Where(p => p.Id == id).ToArray());

    public static int Count(this TestGame game, int id) => game.Do(() => ItemManager.Inst.GetNumById(id));

    /// <summary>The text of a label with its colour tags taken out.</summary>
    public static string Plain(this TestGame game, string path) =>
        System.Text.RegularExpressions.Regex.Replace(game.Text(path), "<[^>]+>", "");

    public static Color Colour(this TestGame game, string path) =>
        game.Do(() => game.Find(path)!.GetComponent<Label>()!.Color);

    /// <summary>Turns the mouse wheel over the node by <paramref name="notches"/> and steps one frame.</summary>
    public static TestGame Wheel(this TestGame game, string path, float notches)
    {
        game.Do(() =>
        {
            var at = TestGame.CentreOf(game.Find(path) ?? throw new InvalidOperationException(path + " is not found"));
            game.World.Input.Enqueue(new CanvasInput(InputKind.Wheel, at, notches, Key.Other, false, null));
        });
        return game.Step();
    }

    /// <summary>Turns the wheel over the list <paramref name="list"/> until its row <paramref name="index"/> is in
    /// view, then taps that row's plate.</summary>
    public static TestGame TapRow(this TestGame game, string list, int index)
    {
        var row = $"{list}/item{index}/LangBgButton";
        for (var turn = 0; turn < 200 && !InView(game, list, row); turn++)
            game.Wheel(list, Below(game, list, row) ? -2 : 2);
        return game.Tap(row);
    }

    static (float top, float bottom, float y) Span(TestGame game, string list, string row) =>
        game.Do(() =>
        {
            var view = game.Find(list + "/Viewport")!;
            var centre = TestGame.CentreOf(view);
            var y = TestGame.CentreOf(game.Find(row)!).Y;
            return (centre.Y + view.Height / 2, centre.Y - view.Height / 2, y);
        });

    static bool InView(TestGame game, string list, string row)
    {
        var (top, bottom, y) = Span(game, list, row);
        return y < top - 30 && y > bottom + 30;
    }

    static bool Below(TestGame game, string list, string row) =>
        Span(game, list, row).y <= Span(game, list, row).bottom + 30;

    /// <summary>Two presses of the node land in one frame; then the dialogs have time to close.</summary>
    public static TestGame DoubleTap(this TestGame game, string path)
    {
        game.Do(() =>
        {
            var at = TestGame.CentreOf(game.Find(path) ?? throw new InvalidOperationException(path + " is not found"));
            for (var i = 0; i < 2; i++)
            {
                game.World.Input.Enqueue(new CanvasInput(InputKind.PointerDown, at, 0, Key.Other, false, null));
                game.World.Input.Enqueue(new CanvasInput(InputKind.PointerUp, at, 0, Key.Other, false, null));
            }
        });
        return game.Step().RunSeconds(0.4f);
    }

    public static bool Toasted(this TestGame game, string text) =>
        game.Log.Any(l => l.Contains(text, StringComparison.Ordinal));
}
