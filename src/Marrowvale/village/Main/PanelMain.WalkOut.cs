using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

// The walk-out: the hero walks off to the right with the companions that can still fight, a curtain closes and the
// chapter map opens; behind it the village is put back as it was.
public sealed partial class PanelMain
{
    public const float WalkSeconds = 1.5f;

    /// <summary>The curtain grows by this much each frame until it covers the screen.</summary>
    public const float CurtainStep = 30;

    public const float CurtainFull = 1300;

    public const float CurtainRest = 100;

    /// <summary>A full-screen advertisement is asked for at most this often.</summary>
    public const int FullVideoInterval = 600;

    /// <summary>
    /// The walk-out's steps with <paramref name="isCancel"/> false; the return step, run behind the open chapter
    /// map, with true. The screen runs it as its own task, so it ends with the screen.
    /// </summary>
    public IEnumerator OpenChap(bool isCancel) => isCancel ? ReturnHome() : WalkOut();

    IEnumerator WalkOut()
    {
        CountWalk();
        LockScreen.ShowLockScreen(true);
        yield return Wait.Seconds(0.1f);
        var rightPos = Find("rightPos")?.Position ?? Vector2.Zero;
        uiCommPos = rightPos;
        var y = currentHero?.Node.Position.Y ?? 0;
        var targetX = rightPos.X + 0.5f + (PlayerManager.IsMax30() ? 1.3f : 0);
        currentHero?.Node.MoveTo(new Vector2(targetX, y), WalkSeconds).SetEase(Ease.Linear);

        lingMushi = false;
        if (PlayerManager.IsOpenMushi() && mushi?.UpdateMushiNum() == false)
        {
            lingMushi = true;
            mushi?.MoveToPos(new Vector2(targetX - 1, y), WalkSeconds);
        }
        lingSuicong = false;
        if (PlayerManager.IsOpenSuicong() && suicong?.UpdateSuicongNum() == false)
        {
            lingSuicong = true;
            suicong?.MoveToPos(new Vector2(targetX + 1, y), WalkSeconds);
        }
        PlayAction(HERO_ACTION.WALK);
        yield return Wait.Seconds(1.6f);

        PlayAction(HERO_ACTION.STAND);
        var curtain = Find("curtainImage");
        curtain?.SetActive(true);
        yield return Wait.EndOfFrame;
        while (curtain != null && curtain.SizeDelta.X < CurtainFull)
        {
            curtain.SizeDelta = new Vector2(curtain.SizeDelta.X + CurtainStep, curtain.SizeDelta.Y);
            if (curtain.SizeDelta.X < CurtainFull)
                yield return Wait.EndOfFrame;
        }
        var now = TimeUtils.currTime();
        if (now - enterTime >= FullVideoInterval)
        {
            AdManager.Inst.ShowAd(ADType.FULL_VIDEO, _ => { });
            enterTime = now;
        }
        Open(EnumUIType.PanelChap);
        yield return Wait.Seconds(0.3f);

        PlayAction(HERO_ACTION.STAND);
        if (curtain != null)
        {
            curtain.SizeDelta = new Vector2(CurtainRest, curtain.SizeDelta.Y);
            curtain.SetActive(false);
        }
        LockScreen.ShowLockScreen(false);
        StartTask(OpenChap(true));
    }

    /// <summary>
    /// Counts the walks to the chapter map outside the tutorial; the count starts again from 0 once it passes the
    /// advertisement count of the configuration.
    /// </summary>
    static void CountWalk()
    {
        if (GuideManager.Inst.NeedToDoGuide())
            return;
        GlobalManager.curADCount++;
        if (GlobalManager.curADCount > NATIVE_CONFIG.adCount)
            GlobalManager.curADCount = 0;
    }

    IEnumerator ReturnHome()
    {
        yield return Wait.Seconds(0.1f);
        var rightPos = Find("rightPos")?.Position ?? Vector2.Zero;
        uiCommPos = rightPos;
        var y = currentHero?.Node.Position.Y ?? 0;
        if (currentHero != null)
            currentHero.Node.Position = new Vector2(heroInitPos.X + (PlayerManager.IsMax30() ? 1 : 0), y);
        if (PlayerManager.IsOpenMushi())
            mushi?.ResumePos(new Vector2(0, y));
        if (PlayerManager.IsOpenSuicong())
            suicong?.ResumePos(new Vector2(0, y));
    }
}
