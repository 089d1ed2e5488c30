/*
 * Checks UIScrollView, the list that builds one item from a row template for each data element.
 * MakeList creates a list in the test's own WidgetWorld and steps once; refresh then replaces the
 * items, calls the fill function for each and sizes the content. The tests read itemList, rowNum
 * and the content's size and position afterwards. Item size is 600 by 100 throughout, which the
 * expected numbers rest on.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui;

public class ListViewTests
{
    const string Row = "Prefabs/Tests/NameRow";

    /// <summary>
    /// Runs once before the first test, so the template is known under its key when Kit.ScrollList
    /// asks for it.
    /// </summary>
    static ListViewTests() => Prefabs.Register(Row, root => Kit.NameRow(root, new Vector2(600, 100)));

    static UIScrollView MakeList(
        WidgetWorld w,
        Vector2 size,
        int columns = 1,
        float spaceY = 10,
        bool horizontal = false,
        int rows = 1
    )
    {
        var list = Kit.ScrollList(
            w.UIRoot!,
            "ScrollView",
            Row,
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            size,
            new Vector2(600, 100),
            columns,
            spaceY,
            horizontal,
            rows
        );
        // Gives the list a frame to set itself up before a test calls refresh or reads its item
        // size.
        w.Step();
        return list;
    }

    [Fact]
    public void EachRefreshRebuildsNamedItemsAndFillsEachElementOnceInOrder()
    {
        using var w = new WidgetWorld();
        var list = MakeList(w, new Vector2(640, 600));
        Assert.Equal((600f, 100f), (list.itemWidth, list.itemHeight));
        Assert.Contains(w.Log, l => l.Contains("itemHeight:100", StringComparison.Ordinal));

        var calls = new List<(string item, string name, int index, int itemsBefore)>();
        void Fill(Node item, string name, int index)
        {
            // Records the child count at the moment of the call, which shows whether the item is
            // already in the content and whether old items are gone.
            calls.Add((item.Name, name, index, list.content!.ChildCount));
            item.Find("Name")!.GetComponent<Label>()!.Text = name;
        }

        list.refresh(["a", "b", "c", "d", "e"], Fill);
        list.refresh(["x", "y", "z"], Fill);
        Assert.Equal(["item0", "item1", "item2"], list.itemList!.Select(n => n.Name));
        Assert.Equal(list.itemList, list.content!.Children);
        // Skip(5) passes over the calls of the first refresh. The counts 1, 2, 3 show that the
        // five old items had left the content and that each new item is added, then filled, before
        // the next is made.
        Assert.Equal([("item0", "x", 0, 1), ("item1", "y", 1, 2), ("item2", "z", 2, 3)], calls.Skip(5).ToArray());

        // Without a fill function the previous one fills the new items.
        list.refresh(new List<string> { "p" });
        // Here refresh gets data alone, yet Fill runs again with p.
        Assert.Equal(("item0", "p", 0, 1), calls[^1]);
        Assert.Equal(["p"], list.dataList);
        w.Step();
        Assert.Single(list.content.Children);
    }

    [Fact]
    public void TheRebuildReadsTheElementCountAfreshBeforeEachItem()
    {
        using var w = new WidgetWorld();
        var list = MakeList(w, new Vector2(640, 600));
        var data = new List<string> { "a", "b" };
        var filled = new List<string>();
        list.refresh(
            data,
            (_, name, _) =>
            {
                filled.Add(name);
                // Adds one element while the list is being built. The test on "a" keeps this to a
                // single addition, since an unconditional one would never let the rebuild end.
                if (name == "a")
                    data.Add("late");
            }
        );
        Assert.Equal(["a", "b", "late"], filled);
        Assert.Equal(3, list.itemList!.Count);
    }

    /// <summary>
    /// The row count is the whole quotient of count and columns, plus 1: for 5 elements in 2
    /// columns, 5 / 2 gives 2 and the result is 3. The height is rows times 110, here 330. An empty
    /// list still counts one row.
    /// </summary>
    [Theory]
    // count, columns, rows computed, content height (item 100, spaceY 10)
    [InlineData(0, 1, 1, 110)]
    [InlineData(4, 2, 3, 330)]
    [InlineData(5, 2, 3, 330)]
    [InlineData(9, 1, 10, 1100)]
    public void AVerticalListCountsOneRowMoreThanItFills(int count, int columns, int rows, float height)
    {
        using var w = new WidgetWorld();
        // A list of 632 by 332 leaves a view of 600 by 300, the size that shorter content keeps.
        var list = MakeList(w, new Vector2(632, 332), columns);
        list.refresh(Enumerable.Range(0, count).ToList(), (_, _, _) => { });
        Assert.Equal(rows, list.rowNum);
        Assert.Equal(height, list.contentHeight, 3);
        Assert.Equal(600f * columns, list.contentWidth);
        // The content is moved by its full computed height even when that is less than the view,
        // as with -110 for an empty list.
        Assert.Equal(new Vector2(0, -height), list.content!.AnchoredPosition);
        // The content is sized only when it is taller than the list view itself.
        Assert.Equal(height > 300 ? new Vector2(600f * columns, height) : new Vector2(600, 300), list.content.Size);
    }

    [Fact]
    public void AHorizontalListAndAMirroredListPlaceTheirContentAtTheOtherEnd()
    {
        using var w = new WidgetWorld();
        var list = MakeList(w, new Vector2(700, 220), spaceY: 10, horizontal: true, rows: 2);
        list.refresh([1, 2, 3, 4, 5], (_, _, _) => { });
        Assert.Equal(2, list.rowNum);
        Assert.Equal(1200, list.contentWidth);
        // Two gaps of 10 and two rows of 100 make 220.
        Assert.Equal(10 * 2 + 100 * 2, list.contentHeight);
        Assert.Equal(new Vector2(1200, 0), list.content!.AnchoredPosition);
        list.isBottomToTop = true;
        // Changing isBottomToTop moves nothing by itself; this call applies it without rebuilding
        // the items, and the x position changes sign from 1200 to -1200.
        list.ReSetContentSize();
        Assert.Equal(new Vector2(-1200, 0), list.content.AnchoredPosition);

        var vertical = MakeList(w, new Vector2(640, 300));
        vertical.isBottomToTop = true;
        vertical.refresh([1, 2, 3], (_, _, _) => { });
        // Three elements count as four rows, so the height is 4 * 110 = 440, positive because the
        // list is mirrored.
        Assert.Equal(new Vector2(0, 440), vertical.content!.AnchoredPosition);
    }

    [Fact]
    public void TheLongListScrollsFromItsTopAndLooksLikeTheGame()
    {
        using var w = new WidgetWorld();
        var list = MakeList(w, new Vector2(632, 592));
        var names = new List<string> { "烈焰长剑", "寒铁剑", "铁剑", "木剑", "短弓", "长枪", "铁盾", "皮甲" };
        list.refresh(names, (item, name, _) => item.Find("Name")!.GetComponent<Label>()!.Text = name);
        w.Step(2);
        // CanvasPosition.Y is the list's middle and grows upwards, so adding half the height gives
        // the upper edge. The first row must lie 5 below it.
        var top = list.Node.CanvasPosition.Y + list.Node.Height / 2;
        Assert.Equal(top - 5, list.itemList![0].CanvasPosition.Y, 1);
        TipsManager.Inst.AddTips("金币不足");
        // Lets the toast come up so that the picture holds both it and the list. The picture goes
        // to the temp folder for viewing, and no assertion compares it.
        w.Seconds(0.6f);
        Screenshot.Save(w.World, Path.Combine(Path.GetTempPath(), "widgets-list-toast.png"), 750, 1334);
    }
}
