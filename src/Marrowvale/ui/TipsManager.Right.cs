/*
 * Runs the right-side tips from queue to removal. AddRightTips only stores a text; Update counts
 * down RightInterval, takes one text at a time, builds its node and starts RightTipTask, which
 * slides it in and lifts it. When the lift starts, the task hands the node to alphaTextList, and
 * FadeRightTips thins and destroys it from there. The queue, countdown and tip count sit in the
 * World's state, while the fading list belongs to the instance and is replaced when SetUIRoot
 * finds a new root.
 */
using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The right-side tips: queued texts that slide in at the right edge one by one, rise and fade.</summary>
public sealed partial class TipsManager
{
    public sealed class Statics
    {
        public readonly Queue<string> rightQueue = new();
        public int showingCount;
        public float showingInterval;
    }

    static Statics S => World.State<Statics>();

    const float RightInterval = 0.3f;
    const float SlideTime = 0.35f;
    const float RiseDelay = 0.3f;
    const float RightRise = 1.3f;
    const float RightRiseTime = 2;
    /// <summary>
    /// Counted in frames, not seconds: from an alpha of 1 down to GoneAlpha is 0.7 / 0.007, about
    /// 100 frames.
    /// </summary>
    const float FadePerFrame = 0.007f;
    const float GoneAlpha = 0.3f;

    /// <summary>The right tips that are fading out, oldest first.</summary>
    public List<Node> alphaTextList = [];

    public static int showingCount => S.showingCount;

    public void AddRightTips(string str) => S.rightQueue.Enqueue(str);

    protected override void Update()
    {
        var s = S;
        s.showingInterval -= World.Time.Delta;
        if (s.showingInterval <= 0)
        {
            ShowNextRightTips();
            s.showingInterval = RightInterval;
        }
        FadeRightTips();
    }

    void ShowNextRightTips()
    {
        // The root is checked first, so without one the text stays in the queue for a later try.
        if (!SetUIRoot() || !S.rightQueue.TryDequeue(out var text))
            return;
        var tip = Prefabs.Instantiate(TipsItemRightPath, UIRoot);
        if (tip == null)
            return;
        S.showingCount++;
        if (TransformHelper.FindChildByName(tip, "Content")?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
            float width = Math.Min(label.PreferredWidth, Kit.ToastMaxWidth);
            label.Node.SetSize(width, label.Node.Height);
            tip.SetSize(width + 72, tip.Height);
        }
        tip.SetAsLastSibling();
        StartTask(RightTipTask(tip));
    }

    IEnumerator RightTipTask(Node tip)
    {
        float half = tip.Width / 2;
        tip.Pivot = new Vector2(0, 0.5f);
        tip.CanvasPosition = new Vector2(ScreenSize.X, initRightY);
        tip.MoveCanvasTo(tip.CanvasPosition - new Vector2(half, 0), SlideTime);
        yield return Wait.Seconds(SlideTime + RiseDelay);
        // The tip may have been destroyed during the wait, and moving or listing it would then be
        // wrong.
        if (!Node.IsAlive(tip))
            yield break;
        tip.MoveTo(tip.Position + new Vector2(0, RightRise), RightRiseTime);
        alphaTextList.Add(tip);
    }

    /// <summary>Every frame each fading tip loses a little alpha; the first that is faint enough goes.</summary>
    void FadeRightTips()
    {
        alphaTextList.RemoveAll(t => !Node.IsAlive(t));
        foreach (var tip in alphaTextList)
        {
            var group = tip.GetOrAddComponent<CanvasGroup>();
            group.Alpha = Math.Max(0, group.Alpha - FadePerFrame);
        }
        // The loop above has given each listed tip a CanvasGroup, so this read cannot meet null.
        var gone = alphaTextList.FirstOrDefault(t => t.GetComponent<CanvasGroup>()!.Alpha <= GoneAlpha);
        if (gone != null)
        {
            alphaTextList.Remove(gone);
            gone.Destroy();
            S.showingCount--;
        }
    }
}
