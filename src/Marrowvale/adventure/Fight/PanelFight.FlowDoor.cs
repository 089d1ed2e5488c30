using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The way on through the open door: the seal statue of a seal area, the walk off behind the closing curtain, and
// the fresh battle screen of the next area.
public sealed partial class PanelFight
{
    /// <summary>The world x of the village's exit point, from which the walk off and the statue's stop are measured:
    /// the right edge of the screen, so that the party walks off it.</summary>
    static float CommonPointX => PanelChap.VillageExit().X;

    /// <summary>How far past the common point the party walks off, and the hero stops before a statue.</summary>
    public const float WalkOffPastCommon = 2.0f;
    public const float StatueStopPastCommon = 0.5f;

    /// <summary>Seconds of the walk off, of the wait before it and of the wait until the party stands.</summary>
    public const float WalkOffDelay = 0.1f;
    public const float WalkOff = 1.45f;
    public const float WalkOffStand = 1.6f;

    /// <summary>The closing curtain's growth each frame and the width at which it covers the screen.</summary>
    public const float CurtainGrowStep = 30;
    public const float CurtainFullWidth = 1300;

    /// <summary>Seconds before the next area's screen opens, counted from the close of this one.</summary>
    public const float ReopenDelay = 1.0f;

    /// <summary>The seal statue's walks: the hero to the statue, then past it or back home.</summary>
    public const float StatueApproach = 1.3f;
    public const float StatueWalkIn = 1.8f;
    public const float StatueTurnBack = 1.0f;

    /// <summary>Where the grid goes while a statue or the gift box is on show: far out of sight.</summary>
    static readonly Vector2 OutOfSight = new(1e8f, 1e8f);

    /// <summary>The tap on the open door: the statue or the gift box when the area has one, else straight on.</summary>
    public void GoThroughDoor()
    {
        Action goOn = GoOn;
        if (!CheckFengyin(goOn))
            goOn();
    }

    /// <summary>
    /// Decides what the open door leads to. False when the caller is to run <paramref name="callback"/> at once;
    /// true when a statue scene or the gift-box scene has started, or the callback has already run.
    /// </summary>
    public bool CheckFengyin(Action callback)
    {
        var sealKey = SealKey(currentChapId, currentAreaNum);
        if (IsSealArea(currentChapId, currentAreaNum))
        {
            var level = RecommendLevel(currentChapId, currentAreaNum + 1);
            var heroLevel = playerData?.Level ?? 1;
            if (level > heroLevel)
                StartTask(ShowFengyin(false, level, callback));
            else if (ChapManager.Inst.GetChapEnter(sealKey))
                callback();
            else
            {
                StartTask(ShowFengyin(true, level, callback));
                ChapManager.Inst.SetChapEnter(sealKey, true);
            }
            return true;
        }
        if (currentAreaNum != LastArea(currentChapId) || ChapManager.Inst.GetChapEnter(sealKey))
            return false;
        StartTask(GotoNextArea(() => StartTask(GiftBoxScene(callback))));
        return true;
    }

    /// <summary>The door's step: home from the last area, else on to the next one.</summary>
    void GoOn()
    {
        AddClearMsg(0);
        if (currentAreaNum == LastArea(currentChapId))
        {
            StartTask(WinToHome());
            return;
        }
        var hero = GetHeroName();
        if (ConfigManager.GetConfig("chap_config")?.findByKey(AreaKey(currentChapId, currentAreaNum + 1)) is { } next)
        {
            AddMsg(Lang.Text("{0}朝着下一区域出发了...", hero), false, null, 0);
            var level = Lang.Text("(推荐等级{0})", next.getField("recommendLevel"));
            AddMsg(ColorCard.AddHtmlColor(level, ColorCard.Red), false, null, 0.5f);
        }
        else
            AddMsg(Lang.Text("{0}朝着下一区域出发了...", hero), false, null, 0.5f);
        StartTask(GotoNextArea(Reopen));
    }

    /// <summary>Opens the next area's screen a second after this one has closed; the new screen reads its area from
    /// the battle state, not from its parameters.</summary>
    void Reopen()
    {
        var chapId = currentChapId;
        var table = new Dictionary<string, object>
        {
            [FightManager.ChapIdParam] = chapId,
            [FightManager.AreaNumParam] = currentAreaNum + 1,
        };
        FightManager.Inst.SetFightData([table]);
        object?[] param = [chapId, FightManager.Inst.currentAreaNum + 1];
        UIManager.Inst.StartTask(UIManager.Inst.CoroutineOpenUI(EnumUIType.PanelFight, ReopenDelay, param));
        UIManager.Inst.CloseUI(EnumUIType.PanelFight);
    }

    /// <summary>The party walks off to the right while the closing curtain grows over the screen; then
    /// <paramref name="callback"/>.</summary>
    IEnumerator GotoNextArea(Action callback)
    {
        if (TimeUtils.currTime() - enterTime >= FullAdAfterSeconds)
            AdManager.Inst.ShowAd(ADType.FULL_VIDEO, _ => { });
        enterTime = TimeUtils.currTime();
        ChapManager.Inst.SetChapEnter(AreaKey(currentChapId, currentAreaNum), true);
        heroMoving = false;
        LockScreen.ShowLockScreen(true);

        yield return Wait.Seconds(WalkOffDelay);
        var x = CommonPointX + WalkOffPastCommon;
        if (currentHero != null)
            WalkLinear(currentHero.Node, new Vector2(x, currentHero.Node.Position.Y), WalkOff);
        PlayAction(HERO_ACTION.WALK);
        var y = currentHero?.Node.Position.Y ?? 0;
        if (suicong != null)
        {
            suicong.PlayAction(HERO_ACTION.WALK);
            WalkLinear(suicong.Node, new Vector2(x + 1.0f, y), WalkOff);
        }
        if (mushi != null)
        {
            mushi.PlayAction(HERO_ACTION.WALK);
            WalkLinear(mushi.Node, new Vector2(x - 1.0f, y), WalkOff);
        }
        if (curtainImage != null)
        {
            curtainImage.Node.SetActive(true);
            curtainImage.Node.SizeDelta = Vector2.Zero;
        }

        yield return Wait.Seconds(WalkOffStand);
        PlayAction(HERO_ACTION.STAND);
        suicong?.PlayAction(HERO_ACTION.STAND);
        mushi?.PlayAction(HERO_ACTION.STAND);
        while (curtainImage != null && curtainImage.Node.SizeDelta.X < CurtainFullWidth)
        {
            yield return Wait.Frames(1);
            curtainImage.Node.SizeDelta += new Vector2(CurtainGrowStep, 0);
        }
        LockScreen.ShowLockScreen(false);
        callback();
    }

    /// <summary>The seal statue: the hero walks off, the curtain lifts on the statue, and it either lets the hero
    /// pass (<paramref name="unsealed"/>) or turns it back home.</summary>
    IEnumerator ShowFengyin(bool unsealed, int recommendLevel, Action callback)
    {
        LockScreen.ShowLockScreen(true);
        if (currentHero != null)
        {
            var hero = currentHero.Node;
            WalkLinear(hero, new Vector2(CommonPointX + StatueStopPastCommon, hero.Position.Y), StatueApproach);
        }
        StartTask(GotoNextArea(() => StartTask(Statue(unsealed, recommendLevel, callback))));
        yield break;
    }

    IEnumerator Statue(bool unsealed, int recommendLevel, Action callback)
    {
        PlayAction(HERO_ACTION.STAND);
        SoundManager.Inst.StopSound();
        curtainImage?.Node.SetActive(false);
        PlayAction(HERO_ACTION.WALK);
        var walk = unsealed ? StatueWalkIn : StatueTurnBack;
        if (currentHero != null)
        {
            var hero = currentHero.Node;
            hero.Position = new Vector2(ScreenX(LeftOffScreen), hero.Position.Y);
            var toX = unsealed ? ScreenX(ScreenWidthUnits - 100) : heroInitPos.X;
            WalkLinear(hero, new Vector2(toX, hero.Position.Y), walk);
        }
        heroMoving = false;
        fengyinRoot?.SetActive(true);
        if (fengyinRoot?.FindDeep("AALangText")?.GetComponent<Label>() is { } levelText)
            levelText.Text = Inv.Str(recommendLevel);
        if (fengyin != null)
        {
            fengyin.Node.SetActive(true);
            fengyin.Play(unsealed ? Kit.StatueUnseal : Kit.StatueSealed, -1);
        }
        HideGrid();

        yield return Wait.Seconds(walk);
        PlayAction(HERO_ACTION.STAND);
        LockScreen.ShowLockScreen(false);
        SoundManager.Inst.StopSound();
        AddClearMsg(0);
        AddMsg(Lang.Text("这是一座神秘的石像。"), false, null, 0.5f);
        if (unsealed)
        {
            AddMsg(Lang.Text("你的力量解除了石像的封印！"), false, null, 0.5f);
            AddMsg(
                Lang.Text("你继续前进了！"),
                false,
                () =>
                {
                    PlayAction(HERO_ACTION.WALK);
                    if (currentHero != null)
                    {
                        var hero = currentHero.Node;
                        WalkLinear(hero, new Vector2(ScreenX(ScreenWidthUnits + 100), hero.Position.Y), StatueWalkIn);
                    }
                    fengyin?.Node.SetActive(false);
                    callback();
                },
                0.5f
            );
        }
        else
        {
            AddMsg(Lang.Text("你的力量似乎不能破除它的封印。"), false, null, 0.5f);
            AddMsg(
                Lang.Text("村长大人回城了。"),
                false,
                () =>
                {
                    PlayAction(HERO_ACTION.WALK);
                    if (currentHero != null)
                    {
                        var hero = currentHero.Node;
                        WalkLinear(hero, new Vector2(ScreenX(LeftOffScreen), hero.Position.Y), StatueTurnBack);
                    }
                    DeatToMain(false);
                },
                0.5f
            );
        }
    }

    /// <summary>Takes the grid out of sight while a statue or the gift box is on show.</summary>
    void HideGrid()
    {
        if (Node.FindDeep("mapMatrix") is { } grid)
            grid.Position = OutOfSight;
    }
}
