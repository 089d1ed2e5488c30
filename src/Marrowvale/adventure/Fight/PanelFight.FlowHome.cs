using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The way home that every ending of an adventure takes: the party turns and walks off to the left while the death
// mask darkens the screen, and the village scene loads. Only a death costs coins, and only when not waived.
public sealed partial class PanelFight
{
    /// <summary>Seconds before the home entrance's line leads home from the last area.</summary>
    public const float WinToHomeDelay = 0.8f;

    /// <summary>Seconds before a death's coins are taken, of the walk home, and after the mask has closed.</summary>
    public const float DeathLossDelay = 0.5f;
    public const float WalkHome = 1.2f;
    public const float MaskClosedWait = 0.05f;

    /// <summary>The alpha that the death mask gains each fixed step.</summary>
    public const float MaskStep = 0.008f;

    /// <summary>The screen x, in canvas units, to which the party walks home.</summary>
    public const float HomeOffScreen = -350;

    IEnumerator WinToHome()
    {
        LockScreen.ShowLockScreen(true);
        AddMsg(Lang.Text("发现了回家的入口，快回家吧！"), false, null, 0.5f);
        yield return Wait.Seconds(WinToHomeDelay);
        DeatToMain(false);
    }

    partial void DeatToMain(bool isDead)
    {
        LockScreen.ShowLockScreen(true);
        if (backingToHome)
            return;
        SoundManager.Inst.PlaySound("back", false);
        backingToHome = true;
        heroMoving = false;
        StartTask(WayHome(isDead));
    }

    IEnumerator WayHome(bool isDead)
    {
        if (isDead && !showAd)
        {
            yield return Wait.Seconds(DeathLossDelay);
            var loss = DeathLoss(TreasManager.getResByType(ITEM.ID_RES_COIN), GlobalManager.deadCoin);
            TreasManager.changeResByType(ITEM.ID_RES_COIN, -loss, false);
            if (TimeUtils.currTime() - FightManager.enterTime >= FullAdAfterSeconds)
                AdManager.Inst.ShowAd(ADType.FULL_VIDEO, _ => { });
        }
        else
        {
            AddClearMsg(0);
            AddMsg(Lang.Text("{0}回城了！", GetHeroName()), false, null, 0.5f);
        }

        var x = ScreenX(HomeOffScreen);
        if (currentHero != null)
        {
            var scale = currentHero.Node.LocalScale;
            currentHero.Node.LocalScale = new Vector2(-Math.Abs(scale.X), scale.Y);
        }
        if (heroRoot != null)
            WalkLinear(heroRoot, new Vector2(x, heroRoot.Position.Y), WalkHome);
        PlayAction(HERO_ACTION.WALK);
        if (PlayerManager.IsOpenMushi() && mushi != null)
        {
            mushi.MoveToPos(new Vector2(x - PriestGap, mushi.Node.Position.Y), WalkHome);
            mushi.PlayAction(HERO_ACTION.WALK);
        }
        if (PlayerManager.IsOpenSuicong() && suicong != null)
        {
            suicong.MoveToPos(new Vector2(x + FollowerGap, suicong.Node.Position.Y), WalkHome);
            suicong.SetFlipX(true);
            suicong.PlayAction(HERO_ACTION.WALK);
        }

        var mask = Node.FindDeep("DeadMask")?.GetComponent<Image>();
        DelayTime(WalkHome, () => PlayAction(HERO_ACTION.STAND));
        if (mask != null)
        {
            mask.Node.SetActive(true);
            mask.Color = mask.Color.WithAlpha(0);
            while (mask.Color.A <= 1.0f)
            {
                yield return Wait.FixedStep;
                mask.Color = mask.Color.WithAlpha(mask.Color.A + MaskStep);
            }
        }
        yield return Wait.Seconds(MaskClosedWait);
        LockScreen.ShowLockScreen(false);
        SceneLoadManager.LoadScene(Scenes.SCENE_MAIN, []);
    }
}
