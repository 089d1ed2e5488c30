using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The kill: at most one drop, the kill records and the monster book, then the monster squashes, fades out at the
// fixed rate and the hero walks on. The death mask of the way home rises at the same fixed rate.
public sealed partial class PanelFight
{
    /// <summary>The dying monster's picture loses this much alpha in every fixed-rate step.</summary>
    public const float FadeStep = 0.035f;

    /// <summary>Below this alpha the faded monster is gone.</summary>
    public const float FadeGone = 0.03f;

    /// <summary>The death mask gains this much alpha in every fixed-rate step.</summary>
    public const float DeadMaskStep = 0.008f;

    /// <summary>The squash of the dying monster's picture, and its time.</summary>
    public static readonly Vector2 DeadScale = new(0.1f, 1.5f);

    public const float DeadSquash = 0.45f;

    /// <summary>A killed monster is still on the screen while it fades.</summary>
    public bool MonsterDying => monsterData is { CurrentHP: <= 0 };

    /// <summary>
    /// When the monster's HP is 0: grants one drop, records the kill, starts the fade-out and opens the block for
    /// good; true then. False while the monster stands.
    /// </summary>
    public bool CheckIsOver()
    {
        if (monsterData == null || monsterData.CurrentHP > 0)
            return false;
        LockScreen.ShowLockScreen(true);
        var id = monsterData.id;
        var drops = FightManager.Inst.GetMonsterItemsDrop(id, true);
        var nameStr = "";
        if (drops.Count > 0)
        {
            var (itemId, num) = drops[WeightedDraw.Between(0, drops.Count - 1)];
            if (itemId > 0)
            {
                ItemManager.Inst.ChangeItemById(itemId, num, true, false, true);
                ChapManager.Inst.SetMonsterBookData(StringUtils.Link(id, itemId), ChapManager.BookSeen);
                nameStr = Lang.Text("[{0}] x{1}", ItemManager.GetItemName(itemId, null), num);
            }
        }
        ChapManager.Inst.AddKillMonster(id);
        ChapManager.Inst.AddChapKillMonster(currentChapId, currentAreaNum, id);
        ChapManager.Inst.SetMonsterBookData(id, ChapManager.BookNew);
        StartTask(MonsterFadeOut(nameStr));
        MapManager.Inst.GetRowCol(MapManager.Inst.clickPoint).ChangeState(BLOCK_STATE.Open1);
        MapManager.Inst.UpdateLock();
        return true;
    }

    /// <summary>The dying monster's squash, its lines and its fade; <paramref name="nameStr"/> is the drop.</summary>
    public IEnumerator MonsterFadeOut(string nameStr)
    {
        yield return Wait.Seconds(0.2f);
        monsterSlider?.Node.SetActive(false);
        if (monsterAnimator != null)
            monsterAnimator.Enabled = false;
        if (monsterRes != null)
        {
            monsterRes.Node.LocalScale = Vector2.One;
            EffectManager.Inst.ScaleTo(monsterRes.Node, DeadScale, 0, DeadSquash);
        }
        ShowEffect(LoadEffect(effect_dead));
        SoundManager.Inst.PlaySound("dead", false);
        StartTask(FadeMonster());

        yield return Wait.Seconds(0.38f);
        var hero = GetHeroName();
        AddMsg(Lang.Text("{0}被打倒了！", GetMonsterName(monsterData?.name ?? "")), false, null, 0.1f);
        AddMsg(
            nameStr.Length == 0 ? Lang.Text("{0}什么也没有获得...", hero) : Lang.Text("{0}发现了{1}!", hero, nameStr)
        );
        AddMsg(Lang.Text("{0}要继续探索吗？", hero), false, null, 0.3f);
        ShowActionUI();
        canOpenNextGrid = true;
        AchieveManager.Inst.AddFinishTime(AchieveType.KillMonster, 1);
    }

    /// <summary>The picture and its shadow fade at the fixed rate; then the fight is over and the hero walks on.</summary>
    IEnumerator FadeMonster()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            var alpha = (monsterRes?.Color.A ?? 0) - FadeStep;
            SetAlpha(monsterRes, alpha);
            SetAlpha(monsterShow, alpha);
            if (alpha < FadeGone)
                break;
        }
        SetAlpha(monsterRes, 1);
        SetAlpha(monsterShow, 1);
        monsterShow?.Node.SetActive(false);
        monsterRes?.Node.Parent?.SetActive(false);
        fighting = false;
        battling = false;
        monsterData = null;
        MoveOneStep();
        if (GuideManager.Exists)
            GuideManager.Inst.guideData?.Complete(true);
        CheckShowClearAllBlock(() => { });
    }

    static void SetAlpha(Image? image, float alpha)
    {
        if (image != null)
            image.Color = image.Color.WithAlpha(Math.Clamp(alpha, 0, 1));
    }

    /// <summary>
    /// The death mask of the way home: "DeadMask" shows clear and darkens at the fixed rate until it is opaque;
    /// the sequence that yields this one goes on from there.
    /// </summary>
    public IEnumerator RaiseDeadMask()
    {
        if (Node.FindDeep("DeadMask")?.GetComponent<Image>() is not { } mask)
            yield break;
        mask.Node.SetActive(true);
        SetAlpha(mask, 0);
        var alpha = 0f;
        while (alpha <= 1f)
        {
            yield return Wait.FixedStep;
            alpha += DeadMaskStep;
            SetAlpha(mask, alpha);
        }
    }
}
