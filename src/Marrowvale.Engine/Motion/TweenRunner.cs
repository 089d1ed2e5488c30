namespace Marrowvale.Engine.Motion;

/// <summary>Advances a world's tweens in <see cref="FramePhase.Animate"/>, and keeps one running tween per target and
/// kind so that a new one replaces the old.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> tweens = [];
    readonly Dictionary<(object, TweenKind), Tween> byTarget = [];
    World world = null!;

    public int Count => tweens.Count(t => t.IsActive && t.Parent == null);

    public static TweenRunner Of(World world)
    {
        var runner = world.GetState<TweenRunner>();
        if (runner.world == null)
        {
            runner.world = world;
            world.Hook(FramePhase.Animate, runner.Advance);
        }
        return runner;
    }

    public void Add(Tween tween)
    {
        if (tween.Target != null && tween.Kind != TweenKind.Custom)
        {
            var key = (tween.Target, tween.Kind);
            if (byTarget.TryGetValue(key, out var old) && old != tween)
                old.Kill();
            byTarget[key] = tween;
        }
        tweens.Add(tween);
    }

    /// <summary>Kills the tweens that drive or belong to <paramref name="target"/>.</summary>
    public int Kill(object target, bool complete)
    {
        int killed = 0;
        foreach (var t in tweens.ToArray())
            if (t.IsActive && (t.Target == target || t.Owner == target))
            {
                t.Kill(complete);
                killed++;
            }
        return killed;
    }

    void Advance()
    {
        var time = world.Time;
        // Tweens made by callbacks during this pass wait for the next frame.
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.Parent != null)
                continue;
            if (t.TargetGone)
            {
                t.Kill();
                continue;
            }
            t.Advance(t.UnscaledTime ? time.UnscaledDelta : time.Delta);
        }
        if (tweens.RemoveAll(t => !t.IsActive || t.Parent != null) == 0)
            return;
        foreach (var (key, t) in byTarget)
            if (!t.IsActive)
                byTarget.Remove(key);
    }
}
