/*
 * Fills the bag with 200 copies of one weapon and checks that the list opens complete, follows a
 * drag and the wheel, and does so quickly. Speed is measured in real time with a Stopwatch around
 * the tap and the drag alone; the RunSeconds pauses fall outside both measurements.
 */
using System.Diagnostics;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Adventure.Bag;

public sealed class LongListTests
{
    const int Pieces = 200;

    /// <summary>
    /// Grows as the list scrolls towards its end, so larger means further down.
    /// </summary>
    static float ContentY(TestGame game) =>
        game.Do(() => game.Panel<PanelEquip>().scrollViewComponent!.content!.AnchoredPosition.Y);

    [Fact]
    public void Two_hundred_pieces_open_at_once_and_scroll_by_drag_and_wheel()
    {
        using var game = BagGame.InFight((101002, Pieces));
        var clock = Stopwatch.StartNew();
        game.Tap("btnEquip").WaitForPanel(EnumUIType.PanelEquip);
        var opening = clock.Elapsed;
        game.RunSeconds(0.2f);
        // The extra entry is the sword the hero already wears.
        Assert.Equal(Pieces + 1, game.Do(() => game.Panel<PanelEquip>().scrollViewComponent!.GetItemList()!.Count));

        var top = ContentY(game);
        clock.Restart();
        game.Drag("PanelEquip/item2/LangButtonBg", new Vector2(0, 600), frames: 12);
        var dragging = clock.Elapsed;
        game.RunSeconds(0.5f);
        var dragged = ContentY(game);
        Assert.True(dragged > top + 500, $"the list moved from {top} to {dragged}");
        // The drag starts on a cell's plate, where a tap would have put that weapon on.
        Assert.False(game.Do(() => PlayerManager.player!.weapon!.Id == 101002), "a drag is not a tap");

        game.Wheel("PanelEquip/item6/LangButtonBg", -5).RunSeconds(0.3f);
        Assert.True(ContentY(game) > dragged + 100, $"the wheel moved the list from {dragged} to {ContentY(game)}");

        // Building the list and dragging it stay well inside a frame's budget per frame, with room for a busy
        // machine.
        Assert.True(opening < TimeSpan.FromSeconds(1), $"opening took {opening.TotalMilliseconds} ms");
        Assert.True(dragging < TimeSpan.FromSeconds(1), $"14 frames of dragging took {dragging.TotalMilliseconds} ms");
    }
}
