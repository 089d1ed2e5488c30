using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// Operations the village screen keeps that nothing in the game calls yet: a smoke puff with a drifting cloud, a log
// line written on the screen, and a late ask for paid orders that have not been delivered.
public sealed partial class PanelMain
{
    public const string SmokePath = "Prefabs/Common/Smoke";

    /// <summary>A smoke puff stays this long.</summary>
    public const float SmokeSeconds = 3;

    /// <summary>The cloud drifts and grows for this long.</summary>
    public const float CloudDriftSeconds = 5;

    /// <summary>Counts the puffs towards the next drifting cloud; it starts above the threshold, so the first puff
    /// brings one.</summary>
    public float repTime = 10;

    /// <summary>The drifting cloud, where it starts and where it drifts to; the template has none.</summary>
    public Node? yunRoot;
    public Vector2 yunInitPos;
    public Vector2 targetPos;

    /// <summary>The label that <see cref="AddLogText"/> writes to, node "logText"; the template has none.</summary>
    public Label? logText;

    /// <summary>
    /// A smoke puff under the node "smoke" for 3 s; the first puff and every 13th after it also send the cloud from
    /// its start to its target, growing to twice its size, over 5 s.
    /// </summary>
    public void Smoke()
    {
        if (!Alive)
            return;
        if (Find("smoke") is { } holder && Prefabs.Instantiate(SmokePath, holder) is { } puff)
            StartTask(GlobalManager.DelayTime(SmokeSeconds, puff.Destroy));
        repTime += 0.5f;
        if (repTime <= 6)
            return;
        repTime = 0;
        if (yunRoot == null)
            return;
        yunRoot.Position = yunInitPos;
        yunRoot.LocalScale = Vector2.One;
        yunRoot.MoveTo(targetPos, CloudDriftSeconds).SetEase(Ease.Linear);
        yunRoot.ScaleTo(new Vector2(2, 2), CloudDriftSeconds).SetEase(Ease.Linear);
    }

    /// <summary>Appends a line to the screen's log label.</summary>
    public void AddLogText(string log)
    {
        logText ??= Find("logText")?.GetComponent<Label>();
        if (logText != null)
            logText.Text += log + "\n";
    }

    /// <summary>A second after it starts, asks the host for paid orders that were not delivered.</summary>
    public IEnumerator StartGetBuDan()
    {
        yield return Wait.Seconds(1);
        GmInf.Inst.getBudanList();
    }

    /// <summary>The smoke puff: the fight's smoke, played once.</summary>
    internal static void SmokeTemplate(Node root)
    {
        root.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
        var armature = root.AddComponent<Armature>();
        armature.Data = FightEffects.Data("smoke");
        armature.Play("smoke", 1);
    }
}
