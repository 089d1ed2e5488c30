/*
 * Checks tweens on node properties and plain values: timing, easing, replacement, loops, delays,
 * sequences and early ends. The tests enter a World, start tweens and advance it with Steps, since
 * tweens move only when the world steps. With 1/60 s per step, a duration in seconds times 60
 * gives the step on which a tween must finish, and assertions often sit just before and on that
 * step. Tweens.RunningCount and World.ErrorCount show whether something was left running or went
 * wrong unseen.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.Engine.Motion;

public class TweenTests
{
    /// <summary>
    /// Gives a node a Graphic whose Color can be faded; drawing plays no part here.
    /// </summary>
    sealed class Box : Graphic
    {
        public override void Draw(DrawContext ctx) { }
    }

    static World NewWorld() => new(new WorldOptions { Seed = 1 });

    static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
            world.Step();
    }

    [Fact]
    public void ATweenLandsExactlyOnItsEndAtItsDurationAndCompletesOnce()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        var node = new Node("n") { AnchoredPosition = new Vector2(0.1f, 0.7f) };
        int completes = 0;
        var end = new Vector2(0.3f, -0.1f);
        // OutBack passes the target and comes back, so the exact comparison at step 30 holds only
        // if the last update lands on the end value itself, without rounding error.
        node.MoveAnchoredTo(end, 0.5f).SetEase(Ease.OutBack).OnComplete(() => completes++);

        Steps(world, 29);
        Assert.NotEqual(end, node.AnchoredPosition);
        Assert.Equal(0, completes);
        world.Step();
        Assert.Equal(end, node.AnchoredPosition);
        Assert.Equal(1, completes);
        Steps(world, 10);
        Assert.Equal(1, completes);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // The range is wider than 0 to 1 because some curves may dip below the start or pass
            // the end midway.
            Assert.InRange(Easing.Evaluate(ease, 0.5f), -0.5f, 1.5f);
        }
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f, "out-back overshoots");
        Assert.True(Easing.Evaluate(Ease.OutQuad, 0.5f) > 0.5f);
        Assert.True(Easing.Evaluate(Ease.InQuad, 0.5f) < 0.5f);
    }

    [Fact]
    public void ANewMoveReplacesTheRunningMoveWithoutCompletingItButLeavesOtherKinds()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        var node = new Node("n");
        var log = new List<string>();
        var first = node.MoveTo(new Vector2(5, 0), 1f).OnComplete(() => log.Add("first"));
        var scale = node.ScaleTo(2f, 0.5f).OnComplete(() => log.Add("scale"));
        Steps(world, 10);

        // MoveTo and MoveAnchoredTo count as the same kind of motion, so this call ends the first
        // tween without its OnComplete. The scale tween is another kind and carries on.
        var second = node.MoveAnchoredTo(new Vector2(0, 40), 0.25f)
            .SetEase(Ease.Linear)
            .OnComplete(() => log.Add("second"));
        Assert.False(first.IsActive);
        Steps(world, 30);
        // The second move starts at step 10 and lasts 15 steps, ending at 25, ahead of the scale
        // tween at 30.
        Assert.Equal(["second", "scale"], log);
        Assert.Equal(new Vector2(0, 40), node.AnchoredPosition);
        Assert.Equal(new Vector2(2f), node.LocalScale);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void TweensFollowTheGlobalTimeScaleUnlessUnscaled()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        world.Time.Scale = 2f;
        var scaled = new Node("scaled");
        var unscaled = new Node("unscaled");
        var a = scaled.RotateTo(90, 0.5f);
        var b = unscaled.RotateTo(90, 0.5f).SetUnscaledTime();

        // At scale 2 the 0.5 s rotation takes 15 steps, while the unscaled one still needs 30.
        Steps(world, 14);
        Assert.True(a.IsActive);
        world.Step();
        Assert.True(a.IsComplete);
        Assert.Equal(90f, scaled.Rotation);
        Assert.True(b.IsActive);
        Steps(world, 15);
        Assert.True(b.IsComplete);

        world.Time.Scale = 0f;
        var frozen = scaled.RotateTo(0, 0.1f);
        var realTime = unscaled.RotateTo(0, 0.1f).SetUnscaledTime();
        // Twice the six steps that 0.1 s of real time needs; at scale 0 the scaled tween stays
        // active and never leaves 90.
        Steps(world, 12);
        Assert.True(frozen.IsActive);
        Assert.Equal(90f, scaled.Rotation);
        Assert.True(realTime.IsComplete);
    }

    [Fact]
    public void LoopsRestartOrComeBackAndAnEndlessTweenCompletesOnlyWhenKilledSo()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        float yoyo = 0,
            restart = 0,
            endless = 0;
        int yoyoDone = 0,
            endlessDone = 0;
        Tweens
            .To(() => yoyo, v => yoyo = v, 1f, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => yoyoDone++);
        Tweens.To(() => restart, v => restart = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        var forever = Tweens
            .To(() => endless, v => endless = v, 1f, 0.5f)
            .SetLoops(-1, LoopType.Yoyo)
            .OnComplete(() => endlessDone++);

        Steps(world, 15);
        Assert.Equal(0.5f, yoyo, 3);
        Steps(world, 15);
        Assert.Equal(1f, yoyo, 3);
        // On the step that closes a pass the value reads as the end, 1, and not yet as the next
        // pass's start.
        Assert.Equal(1f, restart, 3);
        Steps(world, 15);
        Assert.Equal(0.5f, yoyo, 3);
        Assert.Equal(0.5f, restart, 3);
        Steps(world, 15);
        Assert.Equal(0f, yoyo);
        Assert.Equal(1, yoyoDone);
        Steps(world, 30);
        Assert.Equal(1f, restart);

        Steps(world, 600);
        Assert.True(forever.IsActive);
        Assert.Equal(0, endlessDone);
        // A loop count of -1 has no natural end, so killing with completion is what runs
        // OnComplete here; the value is left at 1.
        forever.Kill(complete: true);
        Assert.Equal(1f, endless);
        Assert.Equal(1, endlessDone);
        Assert.False(forever.IsActive);
    }

    [Fact]
    public void ADelayedRelativeTweenReadsItsStartWhenTheDelayEnds()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        var node = new Node("n") { LocalScale = Vector2.One };
        // Relative means the vector is added to the start. That start is read when the 30-step
        // delay is over, so the change to (3, 3) at step 10 counts: the end is (3 + 1, 3 + 0) =
        // (4, 3). Read at creation, it would have been (2, 1).
        node.ScaleTo(new Vector2(1, 0), 0.5f).SetRelative().SetDelay(0.5f);
        Steps(world, 10);
        node.LocalScale = new Vector2(3, 3);
        Steps(world, 20);
        Assert.Equal(new Vector2(3, 3), node.LocalScale);
        Steps(world, 30);
        Assert.Equal(new Vector2(4, 3), node.LocalScale);
    }

    [Fact]
    public void ATweenOfADestroyedNodeEndsSilently()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        var node = new Node("n");
        int updates = 0,
            completes = 0;
        var t = node.MoveCanvasTo(new Vector2(100, 100), 0.5f).OnUpdate(() => updates++).OnComplete(() => completes++);
        Steps(world, 5);
        node.Destroy();
        // Taken before the next step, so an update in the very frame that removes the node would
        // be noticed too.
        int before = updates;
        Steps(world, 60);
        Assert.Equal(before, updates);
        Assert.Equal(0, completes);
        Assert.False(t.IsActive);
        Assert.Equal(0, world.ErrorCount);
    }

    [Fact]
    public void FadesDriveTheCanvasGroupFirstAndElseTheGraphicsAlpha()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        var grouped = new Node("g");
        var group = grouped.AddComponent<CanvasGroup>();
        var boxInGroup = grouped.AddComponent<Box>();
        var plain = new Node("p");
        var box = plain.AddComponent<Box>();
        box.Color = new Color(1, 0, 0, 1);
        var bare = new Node("bare");

        // The target depends on what the node carries: a CanvasGroup wins and the Box keeps alpha
        // 1; without a group the Graphic's alpha changes and its colour channels stay; with
        // neither, a CanvasGroup is added to hold the alpha.
        grouped.FadeTo(0f, 0.1f);
        plain.FadeTo(0.25f, 0.1f);
        bare.FadeTo(0.5f, 0.1f);
        Steps(world, 6);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(1f, boxInGroup.Color.A);
        Assert.Equal(new Color(1, 0, 0, 0.25f), box.Color);
        Assert.Equal(0.5f, bare.GetComponent<CanvasGroup>()!.Alpha);

        box.ColorTo(Color.White, 0.1f).SetEase(Ease.Linear);
        Steps(world, 6);
        Assert.Equal(Color.White, box.Color);
    }

    [Fact]
    public void ASequencePlaysItsItemsOnOneTimelineAndRestartsItsCallbacksOnEachLoop()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        var node = new Node("n");
        var log = new List<string>();
        // The frame number is already advanced when callbacks run, so those of the first step are
        // marked 1.
        void Mark(string what) => log.Add($"{what}@{world.Time.Frame}");

        var seq = Tweens
            .Sequence()
            .AppendCallback(() => Mark("start"))
            .Append(node.MoveLocalTo(new Vector2(10, 0), 0.5f).OnComplete(() => Mark("moved")))
            .Join(node.ScaleTo(2f, 0.25f).OnComplete(() => Mark("scaled")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Mark("end"))
            .SetLoops(2)
            .OnComplete(() => Mark("done"));

        Steps(world, 60);
        // The second pass begins on the step after the first ends, hence "start" at 46. The other
        // marks repeat 45 steps later, and "done" comes only after the last pass.
        Assert.Equal(["start@1", "scaled@15", "moved@30", "end@45", "start@46", "scaled@60"], log);
        Steps(world, 30);
        Assert.Equal(
            ["start@1", "scaled@15", "moved@30", "end@45", "start@46", "scaled@60", "moved@75", "end@90", "done@90"],
            log
        );
        Assert.False(seq.IsActive);
        Assert.Equal(0, Tweens.RunningCount);
    }

    [Fact]
    public void KillingWithCompletionJumpsToTheEndAndAnErrorInACallbackIsReported()
    {
        using var world = NewWorld();
        using var _ = world.Enter();
        var node = new Node("n");
        var t = node.MoveLocalTo(new Vector2(7, 7), 3f).OnComplete(() => throw new InvalidOperationException("boom"));
        world.Step();
        // OnComplete runs inside Kill, yet its exception does not reach the caller: it is counted
        // in ErrorCount, and the end position is still applied.
        t.Kill(complete: true);
        Assert.Equal(new Vector2(7, 7), node.LocalPosition);
        Assert.Equal(1, world.ErrorCount);

        bool called = false;
        var delayed = Tweens.Delay(0.1f, () => called = true);
        // A plain Kill drops the callback, which would have been due at step 6.
        delayed.Kill();
        Steps(world, 10);
        Assert.False(called);
    }
}
