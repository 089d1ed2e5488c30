/*
 * Checks the timing of a button's press effect frame by frame. Make builds one button in a
 * WidgetWorld and binds its down, up and click handlers to a log that stamps each call with the
 * frame number. The tests press and release through the world's input, step frames, and compare
 * the log and the button's scale. Click follows the release at once, while up waits for the grow
 * and shrink animation, so the two are counted separately.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale.Tests.ui;

public class ButtonEffectTests
{
    /// <summary>
    /// Bundles a button with its world and its log. The null! fields are filled by Make before a
    /// test sees the object.
    /// </summary>
    sealed class Pressed
    {
        public readonly List<string> log = [];
        public WidgetWorld w = null!;
        public Node button = null!;
        public LangButton effect = null!;

        /// <summary>
        /// An entry reads like "down@5", so tests can match on the prefix and parse the frame after
        /// it.
        /// </summary>
        public void Note(string what) => log.Add($"{what}@{w.World.Time.Frame}");
    }

    static Pressed Make(WidgetWorld w)
    {
        var p = new Pressed { w = w };
        p.button = Kit.Button(
            w.UIRoot!,
            "AALangButtonSure",
            "制作",
            ButtonStyle.Confirm,
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            new Vector2(240, 96)
        );
        p.effect = p.button.GetComponent<LangButton>()!;
        p.effect.BindDown(_ => p.Note("down"));
        p.effect.BindUp(_ => p.Note("up"));
        p.effect.BindClick(_ => p.Note("click"));
        // One frame passes before any test input, so a test takes its starting frame after the
        // button has been through a step.
        w.Step();
        return p;
    }

    [Fact]
    public void AQuickTapGrowsThenShrinksAndTheUpHandlerRunsWhenTheShrinkEnds()
    {
        using var w = new WidgetWorld();
        var p = Make(w);
        // Input queued now is handled in the next step, so the press is logged at start + 1 and
        // the click at start + 2.
        long start = w.World.Time.Frame;
        w.Down(p.button).Step();
        Assert.Equal([$"down@{start + 1}"], p.log);
        w.Up(p.button).Step();
        Assert.Equal($"click@{start + 2}", p.log[^1]);
        w.Step(2);
        // The scale is caught mid-animation; it must be back at exactly one after the next 0.2
        // seconds.
        Assert.True(p.button.LocalScale.X > 1.1f);
        w.Seconds(0.2f);
        Assert.Equal(Vector2.One, p.button.LocalScale);
        var up = p.log.Single(l => l.StartsWith("up@", StringComparison.Ordinal));
        // 0.06 s up and 0.06 s down, each with a frame's grace: about eight frames after the press.
        long upFrame = long.Parse(up[3..], Inv.Culture);
        // Frames are counted from the press, not from start. With start at 1 the press is logged
        // at 2, and up may come at frames 9 to 12.
        Assert.InRange(upFrame - (start + 1), 7, 10);
    }

    [Fact]
    public void APressDuringTheAnimationIsDroppedAndItsLateReleaseCallsNoSecondUp()
    {
        using var w = new WidgetWorld();
        var p = Make(w);
        w.Down(p.button).Step().Up(p.button).Step();
        w.Down(p.button).Step(); // while growing
        // Long enough for the first tap's animation to end while the second press is still held,
        // so the release below comes when nothing is animating.
        w.Seconds(0.3f);
        w.Up(p.button).Step();
        w.Seconds(0.3f);
        Assert.Equal(1, p.log.Count(l => l.StartsWith("down@", StringComparison.Ordinal)));
        Assert.Equal(1, p.log.Count(l => l.StartsWith("up@", StringComparison.Ordinal)));
        // The dropped press loses its down and up but not its click, so two taps give one down,
        // one up and two clicks.
        Assert.Equal(2, p.log.Count(l => l.StartsWith("click@", StringComparison.Ordinal)));

        // Ready again: the next tap is taken.
        w.Down(p.button).Step().Up(p.button).Step();
        w.Seconds(0.3f);
        Assert.Equal(2, p.log.Count(l => l.StartsWith("up@", StringComparison.Ordinal)));
    }

    [Fact]
    public void ASuppressedButtonNeitherAnimatesNorCallsDownOrUpButStillClicks()
    {
        using var w = new WidgetWorld();
        var p = Make(w);
        // Passing true is what suppresses the effect here: afterwards a press neither scales the
        // button nor reaches the down and up handlers.
        ButtonEffect.SetBtnEnabled(p.button, true);
        Assert.True(p.effect.IsEnabled());
        w.Down(p.button).Step();
        Assert.Equal(Vector2.One, p.button.LocalScale);
        w.Up(p.button).Step();
        w.Seconds(0.3f);
        Assert.Equal(Vector2.One, p.button.LocalScale);
        Assert.Single(p.log);
        Assert.StartsWith("click@", p.log[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TheClickSparklePlaysUnderTheButtonForASecond()
    {
        using var w = new WidgetWorld();
        var p = Make(w);
        p.effect.SetBoneEffectShow(true);
        w.Down(p.button).Step();
        // The sparkle is a child node created by the press itself, before any release.
        var fx = p.button.Find("EffectClick")!;
        var armature = fx.GetComponent<Armature>()!;
        Assert.Equal(CommonTemplates.EffectClickAnimation, armature.CurrentAnimation);
        Assert.True(armature.IsPlaying);
        Assert.Equal(Vector2.Zero, fx.AnchoredPosition);
        w.Up(p.button).Seconds(0.5f);
        Assert.False(armature.IsPlaying);
        w.Seconds(0.6f);
        // The animation has stopped by half a second, but the node is removed later; 1.1 seconds
        // after the release it must be gone.
        Assert.Null(p.button.Find("EffectClick"));
    }
}
