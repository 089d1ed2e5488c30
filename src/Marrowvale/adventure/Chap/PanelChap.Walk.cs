using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

/// <summary>The walks of the hero and the companions: in from the village, off to an adventure, and home.</summary>
public sealed partial class PanelChap
{
    /// <summary>The village's exit point, where the walk off to an adventure is measured from, in world units:
    /// where the village's hero walked off, or the screen's right edge when this map was opened another way.</summary>
    public static Vector2 VillageExit() =>
        PanelMain.uiCommPos != Vector2.Zero
            ? PanelMain.uiCommPos
            : new Vector2(World.Current.CanvasSize.X / World.UnitsPerWorldUnit, 0);

    /// <summary>A screen point's world point; the panels' root covers the whole canvas.</summary>
    static Vector2 WorldPointOf(Vector2 screenPoint) => screenPoint / World.UnitsPerWorldUnit;

    static readonly Vector2 CompanionGap = new(1, 0);

    void PlaceFigures(Vector2 heroAt)
    {
        currentHero!.SetPos(heroAt);
        mushi?.SetPos(heroAt - CompanionGap);
        suicong?.SetPos(heroAt + CompanionGap);
    }

    void WalkAll(Vector2 heroTo, float seconds)
    {
        currentHero!.MoveToPos(heroTo, seconds);
        mushi?.MoveToPos(heroTo - CompanionGap, seconds);
        suicong?.MoveToPos(heroTo + CompanionGap, seconds);
    }

    void StandAll()
    {
        foreach (var figure in new[] { currentHero, mushi, suicong })
            figure?.PlayAction(HERO_ACTION.STAND);
    }

    void HeroWalkIn()
    {
        LockScreen.ShowLockScreen(true);
        var from = new Vector2(WorldPointOf(new Vector2(-100, 0)).X, currentHero!.Node.Position.Y);
        PlaceFigures(from);
        foreach (var figure in new[] { currentHero, mushi, suicong })
            if (figure != null)
                figure.initPos = figure.Node.Position;
        WalkAll(heroInitPos, WalkInSeconds);
        Invoke(
            () =>
            {
                StandAll();
                LockScreen.ShowLockScreen(false);
            },
            WalkInSeconds,
            nameof(HeroWalkIn)
        );
    }

    /// <summary>How long the walk off to the right takes from where the hero stands.</summary>
    public float DepartSeconds => (DepartTargetX - heroInitPos.X) / DepartSpeed;

    static float DepartTargetX => VillageExit().X + DepartBeyondExit;

    IEnumerator Depart()
    {
        LockScreen.ShowLockScreen(true);
        yield return Wait.Seconds(0.1f);
        var t = DepartSeconds;
        WalkAll(new Vector2(DepartTargetX, currentHero!.Node.Position.Y), t);
        yield return Wait.Seconds(t);
        var curtain = Node.FindDeep("curtainImage")!;
        curtain.SetAsLastSibling();
        curtain.SetActive(true);
        currentHero.PlayAction(HERO_ACTION.STAND);
        while (curtain.Width < CurtainFull)
        {
            yield return null;
            curtain.SetSize(Math.Min(curtain.Width + CurtainStep, CurtainFull), curtain.Height);
        }
        LockScreen.ShowLockScreen(false);
        SceneLoadManager.LoadScene(Scenes.SCENE_GAME, SceneParams(currentChapId, currentArea));
    }

    void WalkHome()
    {
        LockScreen.ShowLockScreen(true);
        var to = new Vector2(WorldPointOf(new Vector2(-200, 0)).X, currentHero!.Node.Position.Y);
        var s = currentHero.Node.LocalScale;
        currentHero.Node.LocalScale = new Vector2(-s.X, s.Y);
        mushi?.SetFlipX(true);
        suicong?.SetFlipX(true);
        WalkAll(to, WalkHomeSeconds);
        Invoke(
            () =>
            {
                LockScreen.ShowLockScreen(false);
                Close();
            },
            WalkHomeSeconds,
            nameof(WalkHome)
        );
    }
}
