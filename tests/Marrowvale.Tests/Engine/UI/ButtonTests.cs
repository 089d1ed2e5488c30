/*
 * Drives a Button with simulated fingers and compares the log of its down, up and click events
 * with the expected order. Finger calls only queue input; Step runs the frame that delivers it, so
 * the log is read after a Step.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using static Marrowvale.Tests.Engine.UI.UiScene;

namespace Marrowvale.Tests.Engine.UI;

public class ButtonTests
{
    /// <summary>
    /// The button covers x 100 to 300 and y 100 to 200, so (150, 150) hits it and (500, 500)
    /// misses. The caller must dispose the scene.
    /// </summary>
    static (UiScene scene, Button button, List<string> log) Scene()
    {
        var s = new UiScene();
        var button = Rect("ok", s.Root, 100, 100, 200, 100).AddComponent<Button>();
        var log = new List<string>();
        button.OnDown.AddListener(() => log.Add("down"));
        button.OnUp.AddListener(() => log.Add("up"));
        button.OnClick.AddListener(() => log.Add("click"));
        return (s, button, log);
    }

    [Fact]
    public void EveryTapOfAFrameIsDeliveredInOrder()
    {
        var (s, _, log) = Scene();
        using var _ = s;
        s.Tap(150, 150).Tap(250, 120).Step();
        Assert.Equal(["down", "up", "click", "down", "up", "click"], log);
    }

    /// <summary>
    /// Every press the button takes ends in exactly one up, even when cancelled or replaced by a
    /// second press; a click follows only a release over the button.
    /// </summary>
    public static TheoryData<string, Action<UiScene>, string[]> Presses =>
        new()
        {
            { "released elsewhere", f => f.Down(150, 150).Up(500, 500), ["down", "up"] },
            { "wanders off and back", f => f.Down(150, 150).Move(500, 500).Up(160, 150), ["down", "up", "click"] },
            { "cancelled", f => f.Down(150, 150).Cancel().Up(150, 150), ["down", "up"] },
            {
                "pressed again before release",
                f => f.Down(150, 150).Down(160, 150).Up(160, 150),
                ["down", "up", "down", "up", "click"]
            },
            { "pressed outside, released over it", f => f.Down(500, 500).Up(150, 150), [] },
        };

    [Theory]
    [MemberData(nameof(Presses))]
    public void AClickNeedsTheReleaseOverTheButtonThatTookThePress(string _, Action<UiScene> finger, string[] expected)
    {
        var (s, _, log) = Scene();
        // Named with two underscores because the unused case name already takes the single one.
        using var __ = s;
        finger(s);
        s.Step();
        Assert.Equal(expected, log);
    }

    [Fact]
    public void AButtonInAnUnresponsiveGroupStillCatchesTapsButDoesNotReact()
    {
        var (s, button, log) = Scene();
        using var _ = s;
        var group = button.Node.AddComponent(new CanvasGroup { Interactable = false });
        s.Tap(150, 150).Step();
        Assert.Empty(log);
        Assert.Same(button.Node, s.Events.HitTest(Center(button.Node)));

        ((CanvasGroup)group).Interactable = true;
        button.Interactable = false;
        s.Tap(150, 150).Step();
        Assert.Empty(log);
    }

    [Fact]
    public void AListenerThatThrowsIsReportedAndTheOthersStillHear()
    {
        var (s, button, log) = Scene();
        using var _ = s;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => log.Add("second"));
        // Keeps the expected error out of the test output; it is still counted.
        s.World.LogSink = _ => { };
        s.Tap(150, 150).Step();
        Assert.Equal(["down", "up", "second"], log);
        Assert.Equal(1, s.World.ErrorCount);
    }
}
