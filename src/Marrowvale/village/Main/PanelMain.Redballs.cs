using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The red dots, the level-gated buttons, the wheel countdown and the reserve labels.
public sealed partial class PanelMain
{
    /// <summary>The reward wheel shows from this level on.</summary>
    public const int WheelLevel = 3;

    /// <summary>The timed tasks show from this level on.</summary>
    public const int TimeTaskLevel = 7;

    static Node? Redball(Component? button) =>
        button == null ? null : TransformHelper.FindChildByName(button.Node, "Redball");

    static void SetDot(Component? button, bool show) => Redball(button)?.SetActive(show);

    static int PlayerLevel => PlayerManager.player?.Level ?? 1;

    /// <summary>Sets the building button's dot and answers it; false when the button is missing.</summary>
    public bool CheckBuildingBtnRedball()
    {
        if (!Alive || btnBuilding == null || !btnBuilding.Alive)
            return false;
        var show = hasNewBulding || BuildingManager.Inst.CheckCanBuilding();
        SetDot(btnBuilding, show);
        return show;
    }

    public void UpdateTargetBtnRedball()
    {
        if (Alive && btnTarget is { Alive: true })
            SetDot(btnTarget, hasNewTarget || TargetManager.Inst.CheckRefreshTimes(false, false));
    }

    public void UpdateBtnBattleRedball()
    {
        if (Alive && btnBattle is { Alive: true })
            SetDot(btnBattle, ChapManager.Inst.chapData.challengeRedball);
    }

    public void UpdateMonsterBookRedball()
    {
        if (Alive && btnMonsterBook is { Alive: true })
            SetDot(btnMonsterBook, ChapManager.Inst.monsterBookRedball);
    }

    public void UpdateAchieveRedball()
    {
        if (Alive && btnAchieve is { Alive: true })
            SetDot(btnAchieve, AchieveManager.Inst.achieveRedball);
    }

    public void UpdateMenuRedball()
    {
        if (Alive && btnMenu is { Alive: true })
            SetDot(btnMenu, ChapManager.Inst.monsterBookRedball || AchieveManager.Inst.achieveRedball);
    }

    /// <summary>The level-gated buttons, the timed-task dot and the wheel countdown; <paramref name="dt"/> is not read.</summary>
    public void UpdateTime(int dt)
    {
        if (!Alive)
            return;
        var level = PlayerLevel;
        dailyLogBtn?.SetActive(level >= WheelLevel);
        timeTaskBtn?.SetActive(level >= TimeTaskLevel);
        timeTaskBtnRedball?.SetActive(AchieveManager.Inst.TimeTaskRedball);
        if (level < WheelLevel)
            return;
        var remaining = BaseDataManager.Inst.defaultSaveData.nextWheel - TimeUtils.currTime();
        if (dailyTime != null)
        {
            dailyTime.Text = remaining <= 0 ? "" : TimeUtils.convertSecondString(remaining, 2);
            // The countdown's plate shows only with a countdown on it.
            if (dailyTime.Node.Parent is { Name: "countdown" } plate)
                plate.SetActive(remaining > 0);
        }
        dailyLogBtnRedball?.SetActive(remaining <= 0);
    }

    /// <summary>Everything that follows the level: the gated buttons, the companions and the level-30 layout.</summary>
    public void UpdateLevel()
    {
        if (!Alive)
            return;
        UpdateTime(1);
        UpdateToMax30();
    }

    /// <summary>Redraws the reserve labels of the hero stone, the priest and the follower.</summary>
    public void UpdateAddHP()
    {
        if (!Alive)
            return;
        var data = BaseDataManager.Inst;
        Reserve(AALangTextHP, data.CurrentHP);
        Reserve(AALangTextHPMushi, data.MushiHP);
        Reserve(AALangTextHPSuicong, data.Energy);
    }

    /// <summary>A reserve label formats its own text, from the template, with the amount.</summary>
    static void Reserve(LangText? label, int amount)
    {
        if (label is not { Alive: true })
            return;
        if (label.langContent.Length > 0)
            label.SetString(label.langContent, amount);
        else
            label.SetLangString(Inv.Str(amount));
    }
}
