/*
 * Checks EffectManager's fades, scaling, moves, flying coins and cloud cover. Each test makes its
 * own WidgetWorld, starts an effect and steps frames, then compares the state of the nodes. The
 * fades share one repeating call, FadeFunc, which starts with the first fade and stops once
 * FadeCount falls to 0. In the cases here it moves alpha every 0.05 s, so a fade of 0.1 s has two
 * steps and one of 0.5 s has ten.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui;

public class EffectManagerTests
{
    /// <summary>The alphas that the group shows frame by frame for the given seconds, each value once per change.</summary>
    static List<float> Alphas(WidgetWorld w, CanvasGroup group, float seconds)
    {
        // The alpha before the first frame is recorded too, which catches an effect that sets its
        // start value late. Rounding to three places keeps float noise from counting as a change.
        var seen = new List<float> { MathF.Round(group.Alpha, 3) };
        // Counts 60 frames to a second, so 0.2 s is 12 steps.
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++)
        {
            w.Step();
            var a = MathF.Round(group.Alpha, 3);
            // Frames between two fade steps repeat the same alpha and are skipped.
            if (a != seen[^1])
                seen.Add(a);
        }
        return seen;
    }

    [Fact]
    public void AFadeInMovesInEqualStepsAndTheStepStopsWhenNoFadeIsLeft()
    {
        using var w = new WidgetWorld();
        var fx = EffectManager.Inst;
        var a = new Node("A", w.UIRoot);
        var group = a.AddComponent<CanvasGroup>();
        fx.FadeIn(a, 0, 0.1f);
        Assert.Equal(0, group.Alpha);
        // Watches for 0.2 s although the fade takes 0.1 s, so a value that overshot or restarted
        // would show up in the list.
        Assert.Equal([0, 0.5f, 1], Alphas(w, group, 0.2f));
        Assert.Equal(0, fx.FadeCount);
        Assert.False(fx.isFadeCheckStart);
        Assert.False(fx.IsInvoking(nameof(EffectManager.FadeFunc)));

        fx.FadeOut(a, 0, 0.1f);
        // The repeating call was cancelled when the first fade ended, so a new fade has to start
        // it again.
        Assert.True(fx.IsInvoking(nameof(EffectManager.FadeFunc)));
        Assert.Equal([1, 0.5f, 0], Alphas(w, group, 0.2f));

        // Without a canvas group a fade-in does nothing.
        var bare = new Node("Bare", w.UIRoot);
        fx.FadeIn(bare);
        Assert.Null(bare.GetComponent<CanvasGroup>());
    }

    [Fact]
    public void ADelayedFadeOutWaitsAndARepeatedOneStartsAgainFromFull()
    {
        using var w = new WidgetWorld();
        var fx = EffectManager.Inst;
        var a = new Node("A", w.UIRoot);
        var b = new Node("B", w.UIRoot);
        // Neither node has a canvas group yet. A fade-out adds the missing one, unlike a fade-in,
        // which leaves such a node alone.
        fx.FadeOut(a, 1, 0.5f);
        fx.FadeOut(b, 0, 0.2f);
        var ga = a.GetComponent<CanvasGroup>()!;
        var gb = b.GetComponent<CanvasGroup>()!;
        // Both fades share the one step: B takes its 0.2 s while A waits out its second.
        Assert.Equal([1, 0.75f, 0.5f, 0.25f, 0], Alphas(w, gb, 0.95f));
        // Only 0.95 s have passed of A's delay of 1 s. The 0.6 s watched next cover the remaining
        // 0.05 s and the fade of 0.5 s.
        Assert.Equal(1, ga.Alpha);
        Assert.Equal([1, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f, 0], Alphas(w, ga, 0.6f));

        fx.FadeOut(a, 0, 0.1f);
        // A had faded to 0; the new fade-out puts it back to 1 at once, before any frame.
        Assert.Equal(1, ga.Alpha);
        Assert.Equal([1, 0.5f, 0], Alphas(w, ga, 0.2f));
    }

    [Fact]
    public void ALoopSwingsUntilItsTargetIsDestroyed()
    {
        using var w = new WidgetWorld();
        var fx = EffectManager.Inst;
        var a = new Node("A", w.UIRoot);
        fx.FadeLoop(a, 0.1f);
        var group = a.GetComponent<CanvasGroup>()!;
        // Each phase switch takes a step of its own out of the next phase.
        Assert.Equal([1, 0.5f, 0, 1, 0, 1], Alphas(w, group, 0.5f).Take(6));
        w.Seconds(2);
        // A loop has no end of its own, so its entry is still counted after two more seconds.
        Assert.Equal(1, fx.FadeCount);
        a.Destroy();
        // Six frames are 0.1 s, long enough for the shared step to run, notice the dead target and
        // drop its entry.
        w.Step(6);
        Assert.Equal(0, fx.FadeCount);
        Assert.False(fx.isFadeCheckStart);
    }

    [Fact]
    public void ScaleUpGrowsFromNothingAndMovesGoInWorldUnits()
    {
        using var w = new WidgetWorld();
        var fx = EffectManager.Inst;
        var a = new Node("A", w.UIRoot) { LocalScale = new Vector2(2, 2) };
        bool done = false;
        fx.ScaleUp(a, 0, 0.1f, () => done = true);
        // The scale drops to zero during the call. The node's earlier scale of 2 is the target,
        // not 1.
        Assert.Equal(Vector2.Zero, a.LocalScale);
        w.Seconds(0.15f);
        Assert.Equal(new Vector2(2, 2), a.LocalScale);
        Assert.True(done);

        var start = a.Position;
        fx.MoveUp(a);
        w.Seconds(0.15f);
        // Position is the world position, so the move is compared with moveDis directly, without
        // canvas units.
        Assert.Equal(start + new Vector2(0, EffectManager.moveDis), a.Position);
    }

    [Fact]
    public void CoinsAndJadeFlyInTheirNumbersWithTheirPicturesAndAreGoneOnceTheyLand()
    {
        using var w = new WidgetWorld();
        var from = new Node("From", w.UIRoot);
        var to = new Node("To", w.UIRoot) { Position = new Vector2(3, 6) };
        EffectManager.Inst.flyCoin(w.UIRoot!, from, to, 1);
        EffectManager.Inst.flyCoin(w.UIRoot!, from, to, 2);
        var flying = w.UIRoot!.Children.Where(c => c.Name == "ItemRes").ToList();
        // The two calls together make 10 money pictures and 4 Diamonds pictures.
        Assert.Equal(14, flying.Count);
        var pictures = flying.Select(c => c.Find("Image")!.GetComponent<Image>()!.Sprite?.Name).ToList();
        Assert.Equal(10, pictures.Count(p => p == "money"));
        Assert.Equal(4, pictures.Count(p => p == "Diamonds"));
        w.Seconds(1.4f);
        Assert.DoesNotContain(w.UIRoot.Children, c => c.Name == "ItemRes");
    }

    [Fact]
    public void TheCloudCoverIsThickestWhenItsCallComesAndGoneAfterItsTime()
    {
        using var w = new WidgetWorld();
        // The cover attaches itself to the node named center, which is not passed to the call, so
        // the node has to exist first.
        var center = new Node("center", w.UIRoot);
        var called = 0;
        EffectManager.Inst.PlayCooudEffect(() => called++);
        var cover = Assert.Single(center.Children);
        Assert.Equal(new Vector2(1.2f, 1.2f), cover.LocalScale);
        w.Seconds(1.95f);
        // The call has not come at 1.95 s and has come once by 2.05 s, so it falls at about 2 s,
        // while the veil is still thick enough to hide a change of scene.
        Assert.Equal(0, called);
        var veil = cover.Find("veil")!.GetComponent<Image>()!;
        Assert.True(veil.Color.A > 0.8f, $"the veil is at {veil.Color.A}");
        // Every cloud has reached the middle of the screen.
        Assert.All(
            cover.Children.Where(c => c.Name.StartsWith("cloud_")),
            c => Assert.InRange(c.AnchoredPosition.X, -200, 200)
        );
        w.Seconds(0.1f);
        Assert.Equal(1, called);
        w.Seconds(1.1f);
        // About 3.15 s after the start the cover has destroyed itself.
        Assert.False(Node.IsAlive(cover));
    }
}
