/*
 * Sets a slider's value from code and by pointer input, then checks the value it keeps, the
 * anchors of its fill and handle, and the changes it reports. Bar builds a new UiScene for each
 * test, which disposes it. Pointer input is only queued until Step runs the frame, while values
 * set from code are checked without one.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using static Marrowvale.Tests.Engine.UI.UiScene;

namespace Marrowvale.Tests.Engine.UI;

public class SliderTests
{
    /// <summary>
    /// The bar spans canvas x 100 to 500 and the fill area stretches over it, so a pointer at x
    /// stands for the fraction (x - 100) / 400.
    /// </summary>
    static (UiScene s, Slider slider, Node fill, Node handle) Bar(
        SliderDirection direction = SliderDirection.LeftToRight
    )
    {
        var s = new UiScene();
        var node = Rect("Bar", s.Root, 100, 100, 400, 40);
        var area = new Node("FillArea", node).Stretch();
        var fill = new Node("Fill", area).Stretch();
        var handle = new Node("Handle", area);
        var slider = (Slider)
            node.AddComponent(
                new Slider
                {
                    Direction = direction,
                    Fill = fill,
                    Handle = handle,
                }
            );
        return (s, slider, fill, handle);
    }

    [Theory]
    [InlineData(0, 100, false, 25, 25, 0.25)]
    [InlineData(0, 100, false, 150, 100, 1)]
    [InlineData(0, 100, false, -5, 0, 0)]
    [InlineData(0, 10, true, 3.6, 4, 0.4)]
    [InlineData(50, 150, false, 75, 75, 0.25)]
    [InlineData(5, 5, false, 7, 5, 0)]
    public void TheValueStaysInRangeAndTheFillReachesIt(
        float min,
        float max,
        bool whole,
        float set,
        float expected,
        float anchor
    )
    {
        var (s, slider, fill, handle) = Bar();
        using var _ = s;
        // Range and rounding go in before the value, so that the value meets them: 3.6 in 0..10
        // rounds to 4 and anchors at 0.4. The empty range 5..5 must give anchor 0, not the result
        // of a division by zero.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 0.0001f);
        Assert.Equal(new Vector2(0, 0), fill.AnchorMin);
        Assert.Equal(anchor, fill.AnchorMax.X, 0.0001f);
        Assert.Equal(1, fill.AnchorMax.Y);
        Assert.Equal(anchor, handle.AnchorMin.X, 0.0001f);
        Assert.Equal(anchor, CanvasRect(fill).Width / 400, 0.0001f);
    }

    [Fact]
    public void AVerticalBarFillsUpwards()
    {
        var (s, slider, fill, _) = Bar(SliderDirection.BottomToTop);
        using var __ = s;
        slider.NormalizedValue = 0.3f;
        // Only the top anchor follows the value; the fill keeps its full width and stays at the
        // bottom.
        Assert.Equal((0f, 0f, 1f, 0.3f), (fill.AnchorMin.X, fill.AnchorMin.Y, fill.AnchorMax.X, fill.AnchorMax.Y));
    }

    [Fact]
    public void APressAndDragSetTheValueOnlyWhileInteractable()
    {
        var (s, slider, _, _) = Bar();
        using var _ = s;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        // The points map to 3, 5, 20 held at 10, and 8. Lifting at the same place as the last move
        // reports nothing more.
        s.Down(220, 120).Move(300, 120).Move(900, 120).Move(420, 120).Up(420, 120).Step();
        Assert.Equal([3, 5, 10, 8], heard);

        // The tap would have set 1, so a value still at 8 shows it was ignored. Assigning the 8
        // already held adds no fifth event.
        slider.Interactable = false;
        s.Tap(150, 120).Step();
        Assert.Equal(8, slider.Value);
        slider.Value = 8;
        Assert.Equal(4, heard.Count);
    }
}
