using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The start of an area: the curtain with the chapter and the area number fades, and the party walks in from the
// left edge to its standing places.
public sealed partial class PanelFight
{
    /// <summary>How much of its alpha the intro curtain loses each frame, and below what it is gone.</summary>
    public const float CurtainFadeStep = 0.015f;
    public const float CurtainGoneAlpha = 0.02f;

    /// <summary>Seconds the intro curtain stays before it fades, and that the party takes to walk in.</summary>
    public const float CurtainHold = 0.5f;
    public const float EntryWalk = 0.8f;

    /// <summary>How far the hero stands further right from level 30, where the HUD grows wider, in world units.</summary>
    public const float Max30Shift = 0.7f;

    /// <summary>How far the priest walks behind the hero and the follower ahead of it, in world units.</summary>
    public const float PriestGap = 1.0f;
    public const float FollowerGap = 1.1f;

    /// <summary>The screen x, in canvas units, at which figures enter and leave on the left.</summary>
    public const float LeftOffScreen = -100;

    partial void ShowCurtain(Action action, bool onlyShow)
    {
        Kit.FlowStage(Node);
        FindFlowNodes();
        StartTask(HeroEnters());
        if (!onlyShow)
        {
            AddMsg(Lang.Text("勇者{0}来到了区域{1}！", GetHeroName(), currentAreaNum), false, null, 0.5f);
            AddMsg(Lang.Text("点击一个格子进行探索吧！"), false, null, 0.5f);
            if (curtainNode?.FindDeep("areaNumText")?.GetComponent<Label>() is { } areaText)
                areaText.Text = Lang.Text("区域") + Inv.Str(currentAreaNum);
        }
        SetCurtainPicture("chapNmae", Kit.ChapterNamePicture(currentChapId));
        SetCurtainPicture("areaNum", Kit.ChapterAreaPicture(currentChapId));
        StartTask(FadeCurtain(action));
    }

    void SetCurtainPicture(string name, string path)
    {
        if (curtainNode?.FindDeep(name) is { } node && Engine.Resources.ContentStore.Of(World).LoadSprite(path) != null)
            Kit.Decor(node, path);
    }

    IEnumerator FadeCurtain(Action callback)
    {
        if (curtainNode == null)
        {
            callback();
            yield break;
        }
        curtainNode.SetActive(true);
        var group = curtainNode.GetOrAddComponent<CanvasGroup>();
        yield return Wait.Seconds(CurtainHold);
        while (group.Alpha >= CurtainGoneAlpha)
        {
            yield return Wait.Frames(1);
            group.Alpha -= CurtainFadeStep;
        }
        curtainNode.SetActive(false);
        callback();
    }

    IEnumerator HeroEnters()
    {
        yield return Wait.EndOfFrame;
        if (currentHero == null)
            yield break;
        var hero = currentHero.Node;
        heroInitPos = hero.Position + (PlayerManager.IsMax30() ? new Vector2(Max30Shift, 0) : Vector2.Zero);
        var startX = ScreenX(LeftOffScreen);
        hero.Position = new Vector2(startX, hero.Position.Y);
        WalkLinear(hero, new Vector2(heroInitPos.X, hero.Position.Y), EntryWalk);
        PlayAction(HERO_ACTION.WALK);
        if (PlayerManager.IsOpenMushi() && mushi != null)
        {
            mushi.SetPos(new Vector2(startX - PriestGap, mushi.Node.Position.Y));
            WalkLinear(mushi.Node, new Vector2(heroInitPos.X - PriestGap, mushi.Node.Position.Y), EntryWalk);
            mushi.PlayAction(HERO_ACTION.WALK);
        }
        if (PlayerManager.IsOpenSuicong() && suicong != null)
        {
            suicong.SetPos(new Vector2(startX + FollowerGap, suicong.Node.Position.Y));
            WalkLinear(suicong.Node, new Vector2(heroInitPos.X + FollowerGap, suicong.Node.Position.Y), EntryWalk);
            suicong.PlayAction(HERO_ACTION.WALK);
        }
        DelayTime(
            EntryWalk,
            () =>
            {
                PlayAction(HERO_ACTION.STAND);
                mushi?.PlayAction(HERO_ACTION.STAND);
                suicong?.PlayAction(HERO_ACTION.STAND);
                LockScreen.ShowLockScreen(false);
                MoveOneStep();
            }
        );
        RestartGuide();
    }

    /// <summary>The world x of a screen x in canvas units.</summary>
    static float ScreenX(float canvasX) => GetWorldPos(new Vector2(canvasX, 0)).X;

    /// <summary>The screen's width in canvas units, for points near its right edge.</summary>
    static float ScreenWidthUnits => GlobalManager.GetRealUIWidth() > 1 ? GlobalManager.GetRealUIWidth() : 750;

    /// <summary>A linear move of a figure to a world position; a newer move of the same figure takes over.</summary>
    static void WalkLinear(Node figure, Vector2 to, float seconds) =>
        figure.MoveTo(to, seconds).SetEase(Ease.Linear).SetOwner(figure);
}
