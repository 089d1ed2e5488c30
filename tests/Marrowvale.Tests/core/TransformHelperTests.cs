/*
 * Builds small node trees inside an entered World and pins how TransformHelper searches, clears,
 * scales and greys them, then does the same for a few ComFunc helpers. The searches depend on the
 * order of siblings, so the order in which nodes are created is part of the test data.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.core;

public class TransformHelperTests
{
    [Fact]
    public void ADirectChildWinsOverADeeperNodeUnderAnEarlierSibling()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        using var _ = world.Enter();
        var root = new Node("Panel");
        var first = new Node("Left", root);
        var deep = new Node("Content", first);
        var direct = new Node("Content", root);
        new Node("Deep", new Node("Right", root));
        // Made after the Deep under Right, yet it is the one found, because its parent Left comes
        // before Right. Sibling order decides, not the order of creation.
        var underEarlier = new Node("Deep", first);

        Assert.Same(direct, TransformHelper.FindChildByName(root, "Content"));
        Assert.Same(deep, TransformHelper.FindChildByName(first, "Content"));
        Assert.Same(underEarlier, TransformHelper.FindChildByName(root, "Deep"));
        // The search by name leaves out the node it starts from, while the search by component
        // below includes it and finds the root's own Image.
        Assert.Null(TransformHelper.FindChildByName(root, "Panel"));

        var label = new Node("Text", deep).AddComponent<Label>();
        var own = root.AddComponent<Image>();
        Assert.Same(own, TransformHelper.FindChildComp<Image>(root));
        Assert.Same(label, TransformHelper.FindChildComp<Label>(root));

        var named = new List<Node>();
        TransformHelper.FindChildListByName(root, "Con", named);
        // Part of a name is enough here, and matches come depth first: the Content inside Left
        // precedes the root's own child.
        Assert.Equal([deep, direct], named);
    }

    [Fact]
    public void ClearingChildrenEmptiesTheNodeAtOnce()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        using var _ = world.Enter();
        var root = new Node("Content");
        var a = new Node("item0", root);
        new Node("item1", root);
        TransformHelper.ClearAllChild(root);
        // The count is zero before any Step, so code may refill the node in the same frame.
        Assert.Equal(0, root.ChildCount);
        Assert.True(a.IsDestroyed);
        world.Step();
        // A cleared child must not turn up as a root of the scene once the frame has run.
        Assert.DoesNotContain(a, world.Scenes.Roots);
        TransformHelper.ClearAllChild(null);
    }

    [Fact]
    public void GreyAndScalesFollowTheRealUISize()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        using var _ = world.Enter();
        var uiRoot = new Node("UIRoot") { SizeDelta = new Vector2(900, 1334) };
        uiRoot.AnchorMin = uiRoot.AnchorMax = Vector2.Zero;
        // Has to follow the creation of UIRoot, whose width of 900 is what gives the factor 1.2
        // below.
        GlobalManager.SetUISize();
        var node = new Node("Bg") { LocalScale = new Vector2(2, 3) };
        TransformHelper.ZoomScaleByWidth(node);
        // The x scale is multiplied and then used for both axes: 2 × 1.2 = 2.4, and the old y of 3
        // is lost. ResetSize differs in that it widens x only.
        Assert.Equal(new Vector2(2.4f, 2.4f), node.LocalScale);
        node.LocalScale = new Vector2(1, 1);
        TransformHelper.ResetSize(node);
        Assert.Equal(new Vector2(1.2f, 1), node.LocalScale);

        var image = node.AddComponent<Image>();
        TransformHelper.SetGrey(node, true);
        Assert.True(image.Grey);
        TransformHelper.SetGrey(node, false);
        Assert.False(image.Grey);
        // A node with no graphic is accepted and simply left alone.
        TransformHelper.SetGrey(new Node("NoGraphic"), true);
    }

    /// <summary>
    /// The values differ from the members' positions, so the test can tell that EnumToString gives
    /// the number as text and not the name or the index.
    /// </summary>
    enum Kind
    {
        Tea = 3,
        Salt = 12,
    }

    [Fact]
    public void SmallUtilities()
    {
        using var world = new World(new WorldOptions { Seed = 5 });
        using var _ = world.Enter();
        Assert.Equal("3", ComFunc.EnumToString(Kind.Tea));
        Assert.Equal("12", ComFunc.EnumToString(Kind.Salt));
        // Both ends are included. With 200 rolls over three values, each one is expected to turn
        // up, and the set would show any value outside 3 to 5.
        var rolls = Enumerable.Range(0, 200).Select(_ => ComFunc.Random(3, 5)).ToHashSet();
        Assert.Equal([3, 4, 5], rolls.Order());
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, ComFunc.Random(1, 1)));
        // A low id is shifted, 5 to 106, while 140 comes back unchanged.
        Assert.Equal(106, ComFunc.GetCompanyId(5));
        Assert.Equal(140, ComFunc.GetCompanyId(140));
        Assert.True(ComFunc.isSelfCompany(106));
        Assert.Equal([1, 2, 3], ComFunc.Merge([1], [2, 3]));
    }
}
