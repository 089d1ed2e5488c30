using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using static Marrowvale.Tests.Engine.UI.UiScene;

namespace Marrowvale.Tests.Engine.UI;

public class HitTestTests
{
    /// <summary>One screen with a case in each corner of it; each row of the table taps one spot.</summary>
    static UiScene Scene()
    {
        var s = new UiScene();
        var root = s.Root;

        // Later siblings lie in front.
        Rect("under", root, 0, 0, 100, 100).AddComponent<Button>();
        Rect("over", root, 0, 0, 100, 100).AddComponent<Button>();

        // A layer of higher sorting order lies in front of a later one of lower order.
        var high = Rect("High", root, 200, 0, 100, 100, target: false);
        high.OverrideSorting = true;
        high.SortingOrder = 10;
        Rect("high", high, 0, 0, 100, 100).AddComponent<Button>();
        var low = Rect("Low", root, 200, 0, 100, 100, target: false);
        low.OverrideSorting = true;
        low.SortingOrder = 2;
        Rect("low", low, 0, 0, 100, 100).AddComponent<Button>();

        // A group that lets taps through, with a part that opts out of it.
        Rect("beneath", root, 0, 200, 200, 100).AddComponent<Button>();
        var glass = Rect("glass", root, 0, 200, 200, 100);
        glass.AddComponent<Button>();
        glass.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var solid = Rect("solid", glass, 100, 0, 100, 100);
        solid.AddComponent<Button>();
        solid.AddComponent(new CanvasGroup { IgnoreParentGroups = true });

        // A clipping viewport whose child reaches past its edge, over a button beside it.
        Rect("outside", root, 320, 200, 80, 100).AddComponent<Button>();
        var viewport = Rect("viewport", root, 200, 200, 100, 100, target: false);
        viewport.AddComponent<RectClip>();
        Rect("clipped", viewport, 0, 0, 200, 100).AddComponent<Button>();

        // A text over a button that takes no taps, a child graphic of a button, and a bare cover over a button.
        var button = Rect("button", root, 0, 400, 300, 100);
        button.AddComponent<Button>();
        Rect("icon", button, 0, 0, 100, 100);
        Rect("caption", button, 200, 0, 100, 100).GetComponent<Box>()!.RaycastTarget = false;
        Rect("covered", root, 400, 400, 100, 100).AddComponent<Button>();
        Rect("cover", root, 400, 400, 100, 100);

        // A hidden button takes nothing.
        Rect("hidden", root, 600, 0, 100, 100).AddComponent<Button>();
        root.Find("hidden")!.SetActive(false);
        return s;
    }

    [Theory]
    [InlineData(50, 50, "over")]
    [InlineData(250, 50, "high")]
    [InlineData(50, 250, "beneath")]
    [InlineData(150, 250, "solid")]
    [InlineData(250, 250, "clipped")]
    [InlineData(350, 250, "outside")]
    [InlineData(50, 450, "button")]
    [InlineData(250, 450, "button")]
    [InlineData(450, 450, null)]
    [InlineData(650, 50, null)]
    [InlineData(700, 1300, null)]
    public void APressGoesToTheHandlerOfTheFrontMostTargetUnderThePoint(float x, float y, string? expected)
    {
        using var s = Scene();
        Assert.Equal(expected, s.Events.HitTest(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void ACoverWithoutHandlerSwallowsTheTap()
    {
        using var s = Scene();
        int clicks = 0;
        s.Root.Find("covered")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        Assert.Equal("cover", s.Events.Raycast(new Vector2(450, 450))?.Name);

        s.Tap(450, 450).Step();
        Assert.Equal(0, clicks);
    }
}
