/*
 * Checks dragging, coasting, wheel scrolling and scrolling to an item on a list far longer than
 * its viewport. ListScene builds the list and lays it out at once, so positions are valid before
 * the first frame. The tests then move a simulated finger, or set the position directly, and read
 * the outcome from Scrolled, which is 0 at the top and 19400 at the bottom.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using static Marrowvale.Tests.Engine.UI.UiScene;

namespace Marrowvale.Tests.Engine.UI;

public class ScrollViewTests
{
    /// <summary>A 300 x 600 viewport at (100, 200) over a column of 200 buttons, 100 high, laid out and fitted.</summary>
    sealed class ListScene : SceneFixture
    {
        public readonly ScrollView View;
        public readonly Node Content;
        public readonly List<string> Clicks = [];

        public ListScene()
        {
            var viewport = Rect("List", S.Root, 100, 200, 300, 600);
            viewport.AddComponent<RectClip>();
            View = viewport.AddComponent<ScrollView>();
            Content = new Node("Content", viewport);
            // Anchored and pivoted at the top left, so the content grows downwards when the fitter
            // sets its height, and its anchored y equals the distance scrolled.
            Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0, 1);
            Content.SizeDelta = new Vector2(300, 0);
            var grid = Content.AddComponent(new GridLayout { Columns = 1, CellSize = new Vector2(300, 100) });
            Content.AddComponent<ContentFitter>();
            View.Content = Content;
            for (int i = 0; i < 200; i++)
            {
                // Declared inside the loop so that each click handler captures its own name.
                var name = $"item{i}";
                Rect(name, Content, 0, 0, 10, 10).AddComponent<Button>().OnClick.AddListener(() => Clicks.Add(name));
            }
            ((GridLayout)grid).ForceLayout();
        }

        public Node Item(int i) => Content[i];

        /// <summary>How far the content's top lies above the viewport's top.</summary>
        public float Scrolled => CanvasRect(Content).YMax - 800;
    }

    [Fact]
    public void ATapClicksAnItemButADragStartingOnOneScrollsWithTheFingerInstead()
    {
        using var l = new ListScene();
        Assert.Equal(20000, l.Content.Height);
        l.S.Tap(l.Item(0)).Step();
        Assert.Equal(["item0"], l.Clicks);

        var upLog = new List<string>();
        l.Item(1).GetComponent<Button>()!.OnUp.AddListener(() => upLog.Add("up"));
        // Lands on the centre of item1, which spans y 600 to 700. The finger then rises 200 in
        // steps of 10, and the content must follow by the full 200, with nothing lost before the
        // drag is recognised.
        l.S.Down(250, 650);
        for (int y = 660; y <= 850; y += 10)
            l.S.Move(250, y);
        l.S.Up(250, 850).Step();

        Assert.Equal(["item0"], l.Clicks);
        // The button hears one up when the scroll view takes over its press, so it does not stay
        // pressed, but it gets no click.
        Assert.Equal(["up"], upLog);
        Assert.Equal(200, l.Scrolled, 0.01f);
        Assert.Equal(850, Center(l.Item(1)).Y, 0.01f);
    }

    [Fact]
    public void AFlingCoastsSlowerAndSlowerUntilItStops()
    {
        using var l = new ListScene();
        l.S.Down(250, 300).Step();
        // One move a frame, so the view can measure a speed of 40 a frame to coast with after the
        // release.
        for (int i = 1; i <= 6; i++)
            l.S.Move(250, 300 + 40 * i).Step();
        Assert.Equal(240, l.Scrolled, 0.01f);

        l.S.Up(250, 540);
        var steps = new List<float>();
        // Ends at the first frame without movement; the 600 frames only bound the loop if the
        // coasting never stops.
        for (int i = 0; i < 600 && (steps.Count == 0 || steps[^1] > 0); i++)
        {
            float before = l.Scrolled;
            l.S.Step();
            steps.Add(l.Scrolled - before);
        }
        Assert.True(steps[0] > 10, $"first coasting step {steps[0]}");
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.True(p.Second <= p.First));
        Assert.Equal(0, steps[^1]);
        Assert.Equal(Vector2.Zero, l.View.Velocity);
    }

    [Fact]
    public void TheContentIsHeldWithinItsEndsWhoeverMovesIt()
    {
        using var l = new ListScene();
        // Pulls the content down by 400 while it is already at its top, so it must not have moved
        // once things settle.
        l.S.Down(250, 500).Move(250, 300).Move(250, 100).Up(250, 100).Step(30);
        Assert.Equal(0, l.Scrolled, 0.01f);
        Assert.Equal(1, l.View.VerticalNormalizedPosition);

        // Two notches scroll by 120, or 60 each. The five notches back would overshoot the top by
        // 180 and are held at 0.
        l.S.Wheel(250, 500, -2).Step();
        Assert.Equal(120, l.Scrolled, 0.01f);
        l.S.Wheel(250, 500, 5).Step();
        Assert.Equal(0, l.Scrolled, 0.01f);

        l.View.VerticalNormalizedPosition = 0;
        Assert.Equal(200, CanvasRect(l.Item(199)).Y, 0.01f);

        // The list view puts its content far past either end and relies on the scroll view to bring it back.
        l.Content.AnchoredPosition = new Vector2(0, -20000);
        l.S.Step();
        Assert.Equal(0, l.Scrolled, 0.01f);
        // Past the furthest scroll of 20000 - 600 = 19400, so the next frame must bring it back to
        // the bottom end.
        l.Content.AnchoredPosition = new Vector2(0, 20000);
        l.S.Step();
        Assert.Equal(0, l.View.VerticalNormalizedPosition, 0.0001f);
    }

    [Fact]
    public void ScrollingToAnItemMakesItTappableAndWhatLiesOutsideTheViewportIsNot()
    {
        using var l = new ListScene();
        // At rest item6 spans y 100 to 200 and so lies under this point, but the viewport ends at
        // y 200 and clips it.
        Assert.Null(l.S.Events.HitTest(new Vector2(250, 150)));
        Assert.Null(l.S.Events.HitTest(Center(l.Item(150))));

        l.View.ScrollTo(l.Item(150));
        var r = CanvasRect(l.Item(150));
        // The item comes in from below and stops at the viewport's lower edge, so the view scrolls
        // only as far as needed.
        Assert.Equal(200, r.Y, 0.01f);
        l.S.Tap(l.Item(150)).Step();
        Assert.Equal(["item150"], l.Clicks);
    }
}
