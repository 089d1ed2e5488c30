using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;

namespace Marrowvale;

// The talk box of talk steps with its typed text and Next button, and the arrow and introduction of arrow steps.
public sealed partial class PanelGuide
{
    /// <summary>The talk box of talk steps, the arrow and introduction of arrow steps.</summary>
    public void setTalk(GuideData guide)
    {
        var type = guide.GetGuideType();
        if (type == GUIDE_TYPE.CLICK)
        {
            imgTalk?.SetActive(false);
            imgTalkMan?.SetActive(false);
            imgArrow?.SetActive(false);
            imgIntro?.SetActive(false);
            return;
        }
        if (guide.idGuide == 2)
        {
            roleMan?.SetActive(false);
            imgTalk?.SetActive(false);
            imgTalkMan?.SetActive(false);
            return;
        }
        showRoleWomenEnd();
    }

    public void showRoleWomenEnd()
    {
        if (Step is not { } step)
            return;
        printFinish = false;
        var type = (int)step.GetGuideType();
        var row = step.GetConfig();
        var name = Lang.Text(row?.getField("name") ?? "");
        var desc = Lang.Text(row?.getField("desc") ?? "");
        if (txtName != null)
            txtName.Text = name;
        if (txtDesc != null)
        {
            txtDesc.queue.Clear();
            txtDesc.SetText(desc, () => printFinish = true);
            txtDesc.StartEffect();
        }
        if (txtNameMan != null)
            txtNameMan.Text = name;
        if (txtDescMan != null)
            txtDescMan.Text = desc;
        btnNext?.SetActive(type == 1);
        imgTalk?.SetActive(type == 1);
        imgTalkMan?.SetActive(false);
        if (type == 1)
        {
            if (imgTalk != null)
                imgTalk.AnchoredPosition = oldTalkPos;
            if (!hasStartCoroutine)
            {
                hasStartCoroutine = true;
                StartTask(showTalkEff());
            }
        }
        imgArrow?.SetActive(type == 2);
        imgIntro?.SetActive(type == 2);
        if (txtIntro != null)
            txtIntro.Text = desc;
        if (imgIntro != null)
            StartTask(checkSize(imgIntro));
    }

    /// <summary>Seconds in which a nudged speaker slides back, and the length of the whole nudge.</summary>
    const float NudgeBack = 0.3f,
        NudgeLength = 0.5f;

    /// <summary>Nudges a speaker figure 5 units to the right and lets it slide back, then draws the talk again.</summary>
    public IEnumerator showRoleWomen(Node target)
    {
        var at = target.AnchoredPosition;
        target.AnchoredPosition = at + new Vector2(5, 0);
        target.MoveAnchoredTo(at, NudgeBack).SetEase(Ease.OutSine);
        yield return Wait.Seconds(NudgeBack);
        showRoleWomenEnd();
        yield return Wait.Seconds(NudgeLength - NudgeBack);
    }

    /// <summary>A tap in the very frame in which the talk box appeared is not yet a tap on it.</summary>
    IEnumerator showTalkEff()
    {
        yield return Wait.EndOfFrame;
        showTalkEffEnd();
    }

    void showTalkEffEnd() => hasStartCoroutine = false;

    /// <summary>Keeps the introduction box on the screen beside the arrow, 100 units above its point.</summary>
    IEnumerator checkSize(Node intro)
    {
        while (intro.Size.X == 0)
            yield return Wait.EndOfFrame;
        var local = Node.LocalRect;
        var half = intro.Size.X / 2;
        var at = (imgArrow?.AnchoredPosition ?? Vector2.Zero) + local.Min;
        var x = Math.Clamp(at.X, local.X + half, local.XMax - half);
        Place(intro, new Rect(x - half, at.Y + 100, intro.Size.X, intro.Size.Y));
    }

    /// <summary>The first tap shows the whole text; the next one finishes the step.</summary>
    void OnNext()
    {
        if (!printFinish)
        {
            txtDesc?.ClickScreen();
            printFinish = true;
            return;
        }
        if (hasStartCoroutine)
            return;
        completeGuide();
    }

    public void completeGuide()
    {
        if (!canNext || Step is not { } step)
            return;
        canNext = false;
        GuideManager.Inst.CompleteGuide(step.idGuide);
    }

    public bool checkEasyDone() => true;

    /// <summary>Finishes the step when a screen point, taken from the screen's middle, lies in the band above the
    /// last highlight.</summary>
    public void checkMouseInRect(Vector2 pos)
    {
        var p = pos - World.CanvasSize / 2;
        if (
            p.X > rectStartX - rectWidth
            && p.X < rectStartX + rectWidth
            && p.Y > rectStartY - 2 * rectHeight
            && p.Y < rectStartY
        )
            completeGuide();
    }
}
