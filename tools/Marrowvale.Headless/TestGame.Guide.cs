using System.Numerics;

namespace Marrowvale.Headless;

// Doing what the tutorial's overlay asks, the way a player new to the game would.
public sealed partial class TestGame
{
    /// <summary>Game seconds to wait for the overlay to point somewhere before giving up.</summary>
    const float GuidePatience = 60;

    /// <summary>A player reads a hint this long before tapping.</summary>
    const float ReadingTime = 0.6f;

    /// <summary>
    /// Follows the overlay until no step is current; <paramref name="onStep"/> sees each step once, as it first
    /// becomes current, and may restart the game. Returns the ids in the order they came.
    /// </summary>
    public List<int> FollowGuide(Action<int>? onStep = null)
    {
        var seen = new List<int>();
        var idle = 0f;
        while (true)
        {
            var id = GuideStep();
            if (id == 0)
                return seen;
            if (seen.Count == 0 || seen[^1] != id)
            {
                seen.Add(id);
                idle = 0;
                onStep?.Invoke(id);
                if (GuideStep() != id)
                    continue;
                // A player reads the hint before tapping; screens that scale in are settled by then.
                RunSeconds(ReadingTime);
            }
            if (TapGuide(id))
            {
                idle = 0;
                RunSeconds(0.3f);
                continue;
            }
            Step(6);
            idle += 0.1f;
            if (idle > GuidePatience)
                throw new TimeoutException(
                    $"step {id} points nowhere; open panels: {string.Join(", ", OpenPanels)}; " + DescribeGuide()
                );
        }
    }

    /// <summary>The tutorial's current step, 0 when none is.</summary>
    public int GuideStep() => Do(() => GuideManager.Exists ? GuideManager.Inst.guideData?.idGuide ?? 0 : 0);

    /// <summary>Why the last tap on the overlay's highlight was refused, for a message when a step points nowhere.</summary>
    public string? GuideRefusal { get; private set; }

    /// <summary>
    /// Taps what the overlay shows for step <paramref name="id"/>: the Next button of its talk box, or the middle of
    /// its highlight. False when that step is no longer current, the overlay is not up, input is held off, or
    /// something still moves over the highlight; the caller waits and tries again.
    /// </summary>
    public bool TapGuide(int id)
    {
        // A step that came meanwhile is met first, as the caller sees it.
        if (GuideStep() != id || !IsOpen(EnumUIType.PanelGuide))
            return false;
        var (talk, hole, target) = Do(() =>
        {
            var panel = UIManager.Inst.GetUI<PanelGuide>(EnumUIType.PanelGuide)!;
            var step = GuideManager.Inst.guideData;
            var talks = panel.btnNext is { ActiveInHierarchy: true };
            var centre = new Vector2(panel.rectStartX, panel.rectStartY - panel.rectHeight / 2);
            return (
                talks,
                Vector2.Transform(centre, panel.Node.CanvasMatrix),
                step?.GetGuideType() == GUIDE_TYPE.CLICK ? step.targetObj : null
            );
        });
        if (Do(() => LockScreen.Inst is { Node.ActiveInHierarchy: true }))
            return false;
        // In a fight the log is read to its end first: a line still to come (a debuff taking hold) makes the hero
        // flinch, and a flinch swallows a swing begun before it.
        if (Do(() => ActiveScene == Scenes.SCENE_GAME && PanelFight.Inst is { Alive: true, HasPendingMsg: true }))
            return false;
        if (talk)
        {
            Tap("PanelGuide/btnNext");
            if (Find("PanelGuide/btnNext") is { ActiveInHierarchy: true })
                Tap("PanelGuide/btnNext");
            return true;
        }
        if (target == null)
            return false;
        try
        {
            TapAt(hole, target);
            return true;
        }
        catch (TapRefusedException e)
        {
            GuideRefusal = e.Message;
            return false;
        }
    }

    /// <summary>What the overlay points at and whether input is held off, for a message when a step points nowhere.</summary>
    public string DescribeGuide() =>
        Do(() =>
        {
            var target = GuideManager.Inst.guideData?.targetObj;
            var locked = LockScreen.Inst is { Node.ActiveInHierarchy: true };
            return $"target {target?.Path ?? "none"}, input blocked: {locked}, last refusal: {GuideRefusal}";
        });
}
