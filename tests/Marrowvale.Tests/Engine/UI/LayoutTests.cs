/*
 * Checks where GridLayout, RowLayout and ContentFitter put and size nodes inside a 400 x 300
 * panel. Layouts do their work at the end of a frame, so a test builds the nodes, calls Step or
 * ForceLayout, and only then measures. FromTopLeft turns canvas boxes, whose y grows upwards, into
 * distances from the parent's top-left corner, which is how the expected values are written.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using static Marrowvale.Tests.Engine.UI.UiScene;

namespace Marrowvale.Tests.Engine.UI;

public class LayoutTests
{
    /// <summary>A 400 x 300 panel at (100, 100) on the canvas.</summary>
    static (UiScene s, Node panel) Panel()
    {
        var s = new UiScene();
        return (s, Rect("Panel", s.Root, 100, 100, 400, 300, target: false));
    }

    /// <summary>
    /// Widths differ, 30, 40 and 50 for the first three, so that a wrong order or alignment shows
    /// in the numbers; heights are all 20.
    /// </summary>
    static Node[] Children(Node parent, int count) =>
        [.. Enumerable.Range(0, count).Select(i => Rect($"c{i}", parent, 0, 0, 30 + 10 * i, 20))];

    /// <summary>The node's box measured from its parent's top-left corner.</summary>
    static (float left, float top, float w, float h) FromTopLeft(Node n)
    {
        var r = CanvasRect(n);
        var p = CanvasRect(n.Parent!);
        return (r.X - p.X, p.YMax - r.YMax, r.Width, r.Height);
    }

    /// <summary>
    /// A cell starts 110 right of its neighbour and 65 below the row above, after a padding of 10.
    /// Index 7 in three columns is row 2, column 1: left 120, top 140. Zero columns means as many
    /// as fit, here three in the 390 left by the padding. In the last case the hidden first child
    /// gives up its cell, so index 2 moves to the second place of the top row.
    /// </summary>
    [Theory]
    [InlineData(3, 0, (float)0, 10, 10, 100, 60)]
    [InlineData(3, 2, (float)0, 10 + 2 * 110, 10, 100, 60)]
    [InlineData(3, 3, (float)0, 10, 10 + 65, 100, 60)]
    [InlineData(3, 7, (float)0, 10 + 110, 10 + 2 * 65, 100, 60)]
    [InlineData(0, 3, (float)0, 10, 10 + 65, 100, 60)]
    [InlineData(2, 2, (float)1, 10 + 110, 10, 100, 60)]
    public void AGridFillsRowsFromTheTopLeft(
        int columns,
        int index,
        float hideFirst,
        float left,
        float top,
        float w,
        float h
    )
    {
        var (s, panel) = Panel();
        using var _ = s;
        panel.AddComponent(
            new GridLayout
            {
                Columns = columns,
                CellSize = new Vector2(100, 60),
                Spacing = new Vector2(10, 5),
                Padding = new LayoutPadding(10, 0, 10, 0),
            }
        );
        var kids = Children(panel, 9);
        if (hideFirst > 0)
            kids[0].SetActive(false);
        s.Step();
        Assert.Equal((left, top, w, h), FromTopLeft(kids[index]));
    }

    [Fact]
    public void ALayoutRunsAtTheEndOfTheFrameWhenItsChildrenChangeOrAtOnceWhenForced()
    {
        var (s, panel) = Panel();
        using var _ = s;
        var grid = (GridLayout)panel.AddComponent(new GridLayout { Columns = 2, CellSize = new Vector2(50, 50) });
        panel.AddComponent<ContentFitter>();
        var kids = Children(panel, 3);
        // Nothing has been laid out yet, so the panel still has its own height.
        Assert.Equal(300, panel.Height);
        s.Step();
        Assert.Equal(100, panel.Height);
        Assert.Equal((0f, 50f, 50f, 50f), FromTopLeft(kids[2]));

        Rect("late", panel, 0, 0, 10, 10);
        Rect("later", panel, 0, 0, 10, 10);
        // Five children in two columns make three rows of 50, so the fitted height is 150 at once,
        // without a Step.
        grid.ForceLayout();
        Assert.Equal(150, panel.Height);
        Assert.Equal((0f, 100f), (FromTopLeft(panel[4]).left, FromTopLeft(panel[4]).top));

        // Hiding two of the five leaves three, so the grid closes up to two rows and the third
        // child moves into the first cell.
        kids[0].SetActive(false);
        kids[1].SetActive(false);
        s.Step();
        Assert.Equal(100, panel.Height);
        Assert.Equal((0f, 0f), (FromTopLeft(kids[2]).left, FromTopLeft(kids[2]).top));
    }

    /// <summary>
    /// Centring puts the 30 wide child at (400 - 30) / 2 = 185. On the right, the children and gaps
    /// take 140, so the row starts at 400 - 20 - 140 = 240, with tops at 300 - 10 - 20 = 270. When
    /// the row sets the sizes, two gaps of 20 leave 360, or 120 for each child, at the full height
    /// of 300.
    /// </summary>
    public static TheoryData<string, Action<RowLayout>, (float, float, float, float)[]> Rows =>
        new()
        {
            {
                "vertical, centred across",
                r => (r.Axis, r.Spacing, r.Alignment) = (LayoutAxis.Vertical, 5, ChildAlign.UpperCenter),
                [(185, 0, 30, 20), (180, 25, 40, 20), (175, 50, 50, 20)]
            },
            {
                "horizontal, right and bottom",
                r => (r.Spacing, r.Alignment, r.Padding) = (10, ChildAlign.LowerRight, new LayoutPadding(0, 20, 0, 10)),
                [(240, 270, 30, 20), (280, 270, 40, 20), (330, 270, 50, 20)]
            },
            {
                "horizontal, sized by the row",
                r => (r.Spacing, r.ControlChildWidth, r.ControlChildHeight) = (20, true, true),
                [(0, 0, 120, 300), (140, 0, 120, 300), (280, 0, 120, 300)]
            },
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ARowPlacesItsChildrenOneAfterAnother(
        string _,
        Action<RowLayout> setup,
        (float, float, float, float)[] expected
    )
    {
        var (s, panel) = Panel();
        using var __ = s;
        var row = (RowLayout)panel.AddComponent(new RowLayout());
        setup(row);
        var kids = Children(panel, 3);
        s.Step();
        Assert.Equal(expected, kids.Select(FromTopLeft));
    }

    /// <summary>
    /// The outer row can place b only once a has its final height, so inner layouts must run first
    /// within the one Step.
    /// </summary>
    [Fact]
    public void AnOuterLayoutSeesTheSizeItsInnerLayoutsFitInTheSameFrame()
    {
        var (s, panel) = Panel();
        using var _ = s;
        panel.AddComponent(new RowLayout { Axis = LayoutAxis.Vertical });
        var inner = new[] { new Node("a", panel), new Node("b", panel) };
        foreach (var n in inner)
        {
            n.AddComponent(new RowLayout { Axis = LayoutAxis.Vertical, Spacing = 10 });
            n.AddComponent(new ContentFitter { FitWidth = true });
            Children(n, 3);
        }
        s.Step();
        // Three heights of 20 and two gaps of 10 make 80; the width is that of the widest child,
        // 50. The second column therefore starts at 80.
        Assert.Equal((0f, 0f, 50f, 80f), FromTopLeft(inner[0]));
        Assert.Equal((0f, 80f, 50f, 80f), FromTopLeft(inner[1]));
    }
}
