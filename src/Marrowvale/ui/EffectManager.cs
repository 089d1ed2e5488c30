/*
 * Animates panel nodes in two ways. Moves and scales are handed to the engine's tweens and need no
 * state here. Fades are kept in fadeDic, one per node: FadeIn, FadeOut and FadeLoop set the
 * starting alpha and register a FadeData through StartFade, which starts the repeating FadeFunc if
 * it is idle. FadeFunc changes the alphas, drops ended fades and cancels itself when none are
 * left.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>Move, scale and fade effects on panel parts. Fades are stepped by one repeating call every 0.05 s.</summary>
public sealed partial class EffectManager : SingletonMono<EffectManager>
{
    public const float fadeCheckTime = 0.05f;
    public const float moveDis = 8;
    public const float deltaTime = 0.1f;
    public const float EFFECT_STEP1 = 0,
        EFFECT_STEP2 = 0.1f,
        EFFECT_STEP3 = 0.2f,
        EFFECT_STEP4 = 0.3f,
        EFFECT_STEP5 = 0.4f,
        EFFECT_STEP6 = 0.5f,
        EFFECT_STEP7 = 0.6f;

    /// <summary>One running fade.</summary>
    public sealed class FadeData
    {
        public string fadeType = "in";
        /// <summary>
        /// Seconds still to wait; FadeFunc counts it down, and the alpha stays put while it is
        /// above zero.
        /// </summary>
        public float delay;
        /// <summary>
        /// Seconds left of the current run, not its full length: each active step takes 0.05 off.
        /// </summary>
        public float time;
        /// <summary>
        /// Full length of one run, used only by "loop" to refill time at each turn.
        /// </summary>
        public float loopTime;
        /// <summary>
        /// Current direction of a "loop" fade: "out" while alpha falls, anything else while it
        /// rises.
        /// </summary>
        public string loopType = "out";
    }

    /// <summary>
    /// Shared by the scale effects, MoveUp, MoveDown and CallFunc, so changing it alters them
    /// together; MoveTo and the endless effects take their own easing.
    /// </summary>
    public Ease effType = Ease.OutCirc;
    public Vector2 vecUp = new(0, 8);
    public Vector2 vecDown = new(0, -8);
    /// <summary>
    /// True while FadeFunc is scheduled. It keeps StartFade from scheduling a second call, which
    /// would run every fade at double speed.
    /// </summary>
    public bool isFadeCheckStart;
    readonly Dictionary<Node, FadeData> fadeDic = [];

    public override void Init() => ShowLog.Log("-----初始化EffectManager------");

    public Tween MoveTo(Node obj, Vector2 pos, Ease easeType = Ease.OutCirc, float delay = 0, float time = 0.5f) =>
        obj.MoveTo(pos, time).SetDelay(delay).SetEase(easeType);

    /// <summary>Scales the target up from zero to its scale and then calls its panel's open completion.</summary>
    public Tween ScaleUp(Node target, float delay = 0, float time = 0.1f, Action? onScaleUpComplete = null)
    {
        // The node's present scale becomes the end value, so it must stand at full size when this
        // is called; after ScaleDown it would grow from zero to zero.
        var scale = target.LocalScale;
        target.LocalScale = Vector2.Zero;
        var t = target.ScaleTo(scale, time).SetDelay(delay).SetEase(effType);
        t.OnComplete(() =>
        {
            // A given callback replaces the panel's own completion rather than adding to it.
            if (onScaleUpComplete != null)
                onScaleUpComplete();
            else
                target.GetComponent<UIBase>()?.onScaleUpComplete();
        });
        return t;
    }

    public Tween ScaleDown(Node target, float delay = 0, float time = 0.1f) =>
        target.ScaleTo(Vector2.Zero, time).SetDelay(delay).SetEase(effType);

    public Tween ScaleTo(Node target, Vector2 newScale, float delay = 0, float time = 0.1f) =>
        target.ScaleTo(newScale, time).SetDelay(delay).SetEase(effType);

    /// <summary>Scales the target by the factors and back, endlessly.</summary>
    public Tween ScaleRepeak(Node target, Vector2 amount, float time = 1, Ease easeType = Ease.InSine) =>
        target.ScaleTo(target.LocalScale * amount, time).SetEase(easeType).SetLoops(-1, LoopType.Yoyo);

    /// <summary>Moves the target <see cref="moveDis"/> world units down.</summary>
    public Tween MoveDown(Node target, float delay = 0, float time = 0.1f) =>
        target.MoveTo(target.Position - new Vector2(0, moveDis), time).SetDelay(delay).SetEase(effType);

    /// <summary>Moves the target <see cref="moveDis"/> world units up.</summary>
    public Tween MoveUp(Node target, float delay = 0, float time = 0.1f) =>
        target.MoveTo(target.Position + new Vector2(0, moveDis), time).SetDelay(delay).SetEase(effType);

    /// <summary>Tells the target's <see cref="IEffectComplete"/> components <paramref name="param"/> once <paramref name="delay"/> has passed.</summary>
    public Tween CallFunc(Node target, float delay = 0, string param = "close") =>
        target
            .MoveTo(target.Position, delay)
            .SetEase(effType)
            .OnComplete(() =>
            {
                // The tween leads to the target's own position and serves only as a timer, so the
                // node may be gone by the time it ends.
                if (!Node.IsAlive(target))
                    return;
                // Iterates over a copy, so a handler may add or remove components.
                foreach (var c in target.GetComponents<IEffectComplete>().ToArray())
                    c.OnComplete(param);
            });

    /// <summary>
    /// Shifts by an offset rather than setting a position; calling it twice shifts twice.
    /// </summary>
    public void SetStartPos(Node target, Vector2 vec) => target.Position += vec;

    /// <summary>
    /// Moves the target and leaves its scale alone: it drifts by (x, y) world units and back, one
    /// second each way, endlessly.
    /// </summary>
    public void scaleTargetRepeak(Node target, float x = 0.2f, float y = 0.2f) =>
        target
            .MoveTo(target.Position + new Vector2(x, y), 1)
            .SetEase(Ease.InSine)
            .SetDelay(0.01f)
            .SetLoops(-1, LoopType.Yoyo);

    public void FadeIn(Node target, float delay = 0, float time = 0.1f)
    {
        // Unlike FadeOut and FadeLoop, this adds no CanvasGroup: a target without one is left
        // unchanged.
        var group = target.GetComponent<CanvasGroup>();
        if (group == null)
            return;
        // Set before the delay starts, so the target is already invisible while it waits.
        group.Alpha = 0;
        StartFade(
            target,
            new FadeData
            {
                fadeType = "in",
                delay = delay,
                time = time,
            }
        );
    }

    public void FadeOut(Node target, float delay = 0, float time = 0.1f)
    {
        target.GetOrAddComponent<CanvasGroup>().Alpha = 1;
        StartFade(
            target,
            new FadeData
            {
                fadeType = "out",
                delay = delay,
                time = time,
            }
        );
    }

    public void FadeLoop(Node target, float time = 0.1f)
    {
        target.GetOrAddComponent<CanvasGroup>().Alpha = 1;
        StartFade(
            target,
            new FadeData
            {
                fadeType = "loop",
                delay = 0,
                time = time,
                loopTime = time,
                loopType = "out",
            }
        );
    }

    void StartFade(Node target, FadeData fade)
    {
        // A new fade replaces the node's running one, so opposite fades never compete for the same
        // alpha.
        fadeDic[target] = fade;
        if (isFadeCheckStart)
            return;
        isFadeCheckStart = true;
        InvokeRepeating(FadeFunc, 0, fadeCheckTime, nameof(FadeFunc));
    }

    /// <summary>One fade step: every fade moves by its share of 0.05 s; then the first finished fade leaves.</summary>
    public void FadeFunc()
    {
        foreach (var (target, f) in fadeDic)
        {
            var group = Node.IsAlive(target) ? target.GetComponent<CanvasGroup>() : null;
            // A delay of 0.1 s uses up two steps here, and alpha first moves in the third.
            if (f.delay > 0 || group == null)
            {
                f.delay -= fadeCheckTime;
                continue;
            }
            switch (f.fadeType)
            {
                case "in":
                    if (f.time <= 0 || group.Alpha >= 1)
                    {
                        group.Alpha = 1;
                        continue;
                    }
                    // Spreading the remaining alpha over the remaining time keeps the fade linear.
                    // With time 0.1 from alpha 0, the first step adds 1 / 0.1 * 0.05 = 0.5 and the
                    // second 0.5 / 0.05 * 0.05 = 0.5, reaching 1.
                    group.Alpha += (1 - group.Alpha) / f.time * fadeCheckTime;
                    f.time -= fadeCheckTime;
                    break;
                case "out":
                    if (f.time <= 0 || group.Alpha <= 0)
                    {
                        group.Alpha = 0;
                        continue;
                    }
                    group.Alpha -= group.Alpha / f.time * fadeCheckTime;
                    f.time -= fadeCheckTime;
                    break;
                case "loop":
                    if (f.loopType == "out")
                    {
                        if (f.time <= 0 || group.Alpha <= 0)
                        {
                            // The turn refills the time, and the subtraction after the branches
                            // then charges this step to the new run as well.
                            f.time = f.loopTime;
                            group.Alpha = 0;
                            f.loopType = "in";
                        }
                        else
                            group.Alpha -= group.Alpha / f.time * fadeCheckTime;
                    }
                    else
                    {
                        if (f.time <= 0 || group.Alpha >= 1)
                        {
                            f.time = f.loopTime;
                            group.Alpha = 1;
                            f.loopType = "out";
                        }
                        else
                            group.Alpha += (1 - group.Alpha) / f.time * fadeCheckTime;
                    }
                    f.time -= fadeCheckTime;
                    break;
            }
            // A step longer than the time left overshoots: from 0 with 0.03 s left it adds about
            // 1.67, cut to 1 here.
            group.Alpha = Math.Clamp(group.Alpha, 0, 1);
        }
        foreach (var (target, f) in fadeDic)
        {
            var group = Node.IsAlive(target) ? target.GetComponent<CanvasGroup>() : null;
            bool over = f.delay <= 0;
            // A dead node or a lost CanvasGroup ends a fade even during its delay. "loop" has no
            // end condition of its own, so it leaves only this way or when replaced.
            bool finished =
                group == null
                || (over && f.fadeType == "in" && (f.time <= 0 || group.Alpha >= 1))
                || (over && f.fadeType == "out" && (f.time <= 0 || group.Alpha <= 0));
            if (finished)
            {
                fadeDic.Remove(target);
                // One removal per step; other finished fades are held at their end alpha by the
                // first loop until their turn comes.
                break;
            }
        }
        if (fadeDic.Count == 0)
        {
            // Clearing the flag along with the call lets the next StartFade schedule it again.
            isFadeCheckStart = false;
            CancelInvoke(nameof(FadeFunc));
        }
    }

    /// <summary>
    /// Counts fades still waiting out their delay and finished ones not yet removed, too.
    /// </summary>
    public int FadeCount => fadeDic.Count;
}

/// <summary>A component told when an effect's <see cref="EffectManager.CallFunc"/> wait has ended.</summary>
public interface IEffectComplete
{
    /// <summary>
    /// Receives the string given to CallFunc, "close" by default, on each implementing component of
    /// the target.
    /// </summary>
    void OnComplete(string param);
}
