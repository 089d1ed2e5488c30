using System.Numerics;
using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;

namespace Marrowvale.Tests.Progression.Guide;

/// <summary>
/// A player who does exactly what the tutorial says: taps the middle of the overlay's highlight, or the Next button
/// of its talk box, and waits otherwise.
/// </summary>
static class GuideJourney
{
    /// <summary>Game seconds to wait for the overlay to point somewhere before giving up.</summary>
    const float Patience = 60;

    const float ReadingTime = 0.6f;

    public static int GuideStep(this TestGame game) =>
        game.Do(() => GuideManager.Exists ? GuideManager.Inst.guideData?.idGuide ?? 0 : 0);

    /// <summary>
    /// Follows the overlay until no step is current; <paramref name="onStep"/> sees each step once, as it first
    /// becomes current, and may restart the game. Returns the ids in the order they came.
    /// </summary>
    public static List<int> Follow(this TestGame game, Action<int>? onStep = null)
    {
        var seen = new List<int>();
        var idle = 0f;
        while (true)
        {
            var id = game.GuideStep();
            if (id == 0)
                return seen;
            if (seen.Count == 0 || seen[^1] != id)
            {
                seen.Add(id);
                idle = 0;
                onStep?.Invoke(id);
                if (game.GuideStep() != id)
                    continue;
                // A player reads the hint before tapping; screens that scale in are settled by then.
                game.RunSeconds(ReadingTime);
            }
            if (TryTap(game, id))
            {
                idle = 0;
                game.RunSeconds(0.3f);
                continue;
            }
            game.Step(6);
            idle += 0.1f;
            if (idle > Patience)
                throw new TimeoutException(
                    $"step {id} points nowhere; open panels: {string.Join(", ", game.OpenPanels)}; " + game.Do(Describe)
                );
        }
    }

    [ThreadStatic]
    static string? lastRefusal;

    /// <summary>What the save file holds under a key once the queue has been written.</summary>
    public static string Saved(this TestGame game, string key) =>
        game.Do(() =>
        {
            DataManager.FlushAll();
            return DataManager.GetString(key);
        });

    /// <summary>
    /// From the end of the first part to the caves: the wheel closed, the chief at level 3 (the save made with the
    /// game's own operations and the game started again on it), and the walk to the caves' first area by taps.
    /// </summary>
    public static TestGame ToTheCaves(this TestGame game)
    {
        if (game.IsOpen(EnumUIType.PanelDailyLogin))
            game.Tap("PanelDailyLogin/closeBtn").RunSeconds(0.5f);
        game.Do(() =>
        {
            PlayerManager.player!.Level = 3;
            PlayerManager.RefreshAttribute(PlayerManager.player, true);
            DataManager.FlushAll();
        });
        game.Restart().EnterVillage();
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        game.Tap("btnBattle").WaitForPanel(EnumUIType.PanelChap).RunSeconds(1.5f);
        if (game.Find("PanelChap/chapOpen") is { ActiveInHierarchy: true })
            game.Tap("PanelChap/closeBtnChapOpen").RunSeconds(0.3f);
        game.Tap("PanelChap/btnChap_2").RunSeconds(0.5f).Tap("PanelChap/btnArea_1");
        return game.WaitForScene(Scenes.SCENE_GAME, 20)
            .WaitUntil(() => GuideManager.Inst.NeedToDoGuide(), 20, "the caves' lesson");
    }

    static string Describe()
    {
        var target = GuideManager.Inst.guideData?.targetObj;
        var locked = LockScreen.Inst is { Node.ActiveInHierarchy: true };
        return $"target {target?.Path ?? "none"}, input blocked: {locked}, last refusal: {lastRefusal}";
    }

    /// <summary>Taps what the overlay shows, when it shows something that takes a tap now.</summary>
    static bool TryTap(TestGame game, int id)
    {
        // A step that came meanwhile is met first, as the loop sees it.
        if (game.GuideStep() != id || !game.IsOpen(EnumUIType.PanelGuide))
            return false;
        var (talk, hole, target) = game.Do(() =>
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
        if (game.Do(() => LockScreen.Inst is { Node.ActiveInHierarchy: true }))
            return false;
        if (talk)
        {
            game.Tap("PanelGuide/btnNext");
            if (game.Find("PanelGuide/btnNext") is { ActiveInHierarchy: true })
                game.Tap("PanelGuide/btnNext");
            return true;
        }
        if (target == null)
            return false;
        try
        {
            game.TapAt(hole, target);
            return true;
        }
        catch (TapRefusedException e)
        {
            lastRefusal = e.Message;
            // Something still moves over the target (a screen scaling in, a curtain): wait for it.
            return false;
        }
    }
}
