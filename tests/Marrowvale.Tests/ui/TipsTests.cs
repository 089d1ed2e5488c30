/*
 * Checks the short messages TipsManager puts under UIRoot, and its conversion of screen points to
 * UI points. Central toasts appear at once and may overlap, while right-hand tips are let in one
 * after another and counted in the static showingCount. Tests find the message nodes by name among
 * UIRoot's children and follow position and lifetime by stepping game time.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui;

public class TipsTests
{
    /// <summary>
    /// Takes the last match because newer toasts come later among the children, and skips destroyed
    /// nodes that may still be listed.
    /// </summary>
    static Node? Toast(WidgetWorld w) => w.UIRoot!.Children.LastOrDefault(c => c.Name == "TipsItem" && !c.IsDestroyed);

    /// <summary>
    /// addTime lengthens both figures by its own amount: 0.5 + 0.3 = 0.8 s until the toast is up
    /// and 1.1 + 0.3 = 1.4 s until it is gone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 1.1f)]
    [InlineData(0.3f, 0.8f, 1.4f)]
    public void AToastRisesFromBelowTheCentreAndGoes(float addTime, float rise, float life)
    {
        using var w = new WidgetWorld();
        // A sibling that exists first, so the check below proves that the toast is placed after
        // it.
        new Node("Panel", w.UIRoot).Stretch();
        TipsManager.Inst.AddTips("背包已满", addTime: addTime);
        var toast = Toast(w)!;
        Assert.Same(toast, w.UIRoot!.Children[^1]);
        Assert.Equal("背包已满", toast.Find("Content")!.GetComponent<Label>()!.Text);
        // The canvas is 750 by 1334 with its centre at (375, 667) and Y pointing up. The toast
        // starts 15% of the height below the centre.
        Assert.Equal(new Vector2(375, 667 - 0.15f * 1334), toast.CanvasPosition);

        w.Seconds(rise - 0.05f);
        Assert.True(toast.CanvasPosition.Y < 667 + 120 - 0.01f);
        w.Seconds(0.1f);
        Assert.Equal(new Vector2(375, 787), toast.CanvasPosition);
        // Brings the total to life - 0.05 s, just before the end; the next 0.1 s crosses it.
        w.Seconds(life - rise - 0.1f);
        Assert.NotNull(Toast(w));
        w.Seconds(0.1f);
        Assert.Null(Toast(w));
    }

    [Fact]
    public void AWarningToastIsRedAndToastsOverlapRatherThanQueue()
    {
        using var w = new WidgetWorld();
        TipsManager.Inst.AddTips("不能出售", isWarning: true);
        TipsManager.Inst.AddTips("金币不足");
        var toasts = w.UIRoot!.Children.Where(c => c.Name == "TipsItem").ToArray();
        Assert.Equal(2, toasts.Length);
        Assert.Equal("<color=#DD0000FF>不能出售</color>", toasts[0].Find("Content")!.GetComponent<Label>()!.Text);
        Assert.True(toasts[1].Width >= Kit.ToastMinWidth);
    }

    [Fact]
    public void WithoutUIRootThereIsNoToastAndScreenPointsReadZero()
    {
        using var w = new WidgetWorld(uiRoot: false);
        TipsManager.Inst.AddTips("金币不足");
        Assert.Contains(
            w.Log,
            l =>
                l.Contains("<color=#00ff00>", StringComparison.Ordinal)
                && l.Contains("UIRoot", StringComparison.Ordinal)
        );
        // Searches the roots themselves as well as their descendants, so a toast created without a
        // parent would be found too.
        Assert.DoesNotContain(
            w.World.Scenes.Roots.SelectMany(r => r.Descendants().Prepend(r)),
            n => n.Name == "TipsItem"
        );
        Assert.Equal(Vector2.Zero, TipsManager.Inst.ScreenPointToUI(new Vector2(100, 100)));
    }

    [Fact]
    public void ScreenPointsBecomePointsFromTheRootsPivot()
    {
        using var w = new WidgetWorld();
        var tips = TipsManager.Inst;
        Assert.Equal(Vector2.Zero, tips.ScreenPointToUI(new Vector2(375, 667)));
        w.UIRoot!.LocalScale = new Vector2(2, 2);
        // The offset from the centre, (-100, 50), is divided by the root's scale of 2.
        Assert.Equal(new Vector2(-50, 25), tips.ScreenPointToUI(new Vector2(275, 717)));
    }

    [Fact]
    public void RightTipsShowOneByOneAndFadeAway()
    {
        using var w = new WidgetWorld();
        var tips = TipsManager.Inst;
        tips.AddRightTips("第一条");
        tips.AddRightTips("第二条");
        w.Step(2);
        // Both tips were requested together, but the second waits its turn and joins within the
        // next 0.35 s.
        Assert.Equal(1, TipsManager.showingCount);
        w.Seconds(0.35f);
        Assert.Equal(2, TipsManager.showingCount);
        var first = w.UIRoot!.Children.First(c => c.Name == "TipsItemRight");
        // 750 is the right edge of the canvas, so the tip has moved in from it.
        Assert.True(first.CanvasPosition.X < 750);
        w.Seconds(3);
        Assert.DoesNotContain(w.UIRoot.Children, c => c.Name == "TipsItemRight" && !c.IsDestroyed);
        Assert.Equal(0, TipsManager.showingCount);
    }
}
