using Marrowvale.Engine;

namespace Marrowvale;

// The area flow: which areas hold a seal statue and which one ends a chapter, the death check with the hero NPC's
// offer, and the tutorial restarts tied to the first areas.
public sealed partial class PanelFight
{
    /// <summary>The share of the hero's HP at or below which the battle frame turns red.</summary>
    public const float DangerHpShare = 0.3f;

    /// <summary>Seconds after the adventure's start (or after the screen's making, for the way on) from which a
    /// full-screen advertisement is asked for.</summary>
    public const int FullAdAfterSeconds = 600;

    /// <summary>The help page that the second area of the first two chapters opens once.</summary>
    public const int SecondAreaHelpPage = 7;

    sealed class FlowStatics
    {
        public Action RestartTutorial = () => GuideManager.Inst.RestartGuide(GUIDE_UID.BLOCK_GUIDE_21);
    }

    /// <summary>Restarts the tutorial at its lesson of the second land.</summary>
    public static ref Action RestartBlockGuide21 => ref World.State<FlowStatics>().RestartTutorial;

    /// <summary>Areas 3 and 6 of every chapter, and 9, 12 and 15 of the long chapters, end at a seal statue.</summary>
    public static bool IsSealArea(int chapId, int area) => area is 3 or 6 || (chapId > 4 && area is 9 or 12 or 15);

    /// <summary>The area that ends a chapter: 9 in the first four, 18 in the long ones.</summary>
    public static int LastArea(int chapId) => chapId > 4 ? 18 : 9;

    /// <summary>The key under which the chapter record keeps an area as passed.</summary>
    public static string AreaKey(int chapId, int area) => StringUtils.Link(chapId, area);

    /// <summary>The key under which the chapter record keeps an area's statue as unsealed or its gift as opened.</summary>
    public static string SealKey(int chapId, int area) => "fengyi_" + AreaKey(chapId, area);

    /// <summary>The coins that a death takes: a <paramref name="percent"/> share, rounded toward zero in single
    /// precision.</summary>
    public static long DeathLoss(long coins, int percent) => (long)((float)(coins * percent) / 100);

    /// <summary>The next area's recommended level; 0 when the row or its number is missing.</summary>
    public static int RecommendLevel(int chapId, int area) =>
        ConfigManager.GetConfig("chap_config")?.findByKey(AreaKey(chapId, area)) is { } row
            ? Inv.Int(row.getField("recommendLevel"))
            : 0;

    partial void CheckIsDead(bool isCheck) => CheckDeath(isCheck);

    /// <summary>
    /// Colours the frame by the hero's HP. At 0 HP or less it offers the hero NPC's waiver and, once that panel has
    /// closed, tells of the death and (unless only checking) starts the way home; then it returns true.
    /// </summary>
    public bool CheckDeath(bool checkOnly)
    {
        var hero = playerData ?? PlayerManager.player;
        if (hero == null)
            return false;
        var share = hero.MaxHP > 0 ? (float)hero.CurrentHP / hero.MaxHP : 0;
        SetFrameColor(share <= DangerHpShare ? ColorCard.Red : ColorCard.White);
        if (hero.CurrentHP > 0)
            return false;
        // The callback goes with the open request, so that no close, however quick, ends the death untold.
        OpenEventPanel(BuildingType.Heronpc, () => DeathMessages(checkOnly));
        SoundManager.Inst.PlaySound("lose", false);
        return true;
    }

    void DeathMessages(bool checkOnly)
    {
        if (!Alive)
            return;
        var name = GetHeroName();
        AddClearMsg(0);
        AddMsg(Lang.Text("{0}血量归零啦！", name), false, null, 0.1f);
        if (!showAd)
        {
            var percent = ColorCard.AddHtmlColor(Inv.Str(GlobalManager.deadCoin), ColorCard.Yellow);
            AddMsg(Lang.Text("{0}损失了{1}%金币！", name, percent), false, null, 0.1f);
        }
        AddMsg(Lang.Text("{0}逃回去了！", name), false, null, 0.1f);
        if (!checkOnly)
            DeatToMain(true);
    }

    /// <summary>The tutorial restarts of the first areas; each runs once in the game.</summary>
    public void RestartGuide()
    {
        var chapData = ChapManager.Inst.chapData;
        if (currentChapId == 2 && currentAreaNum == 1 && chapData.guide21 == 0)
        {
            chapData.guide21 = 1;
            ChapManager.Inst.SaveData(true);
            RestartBlockGuide21();
        }
        if (currentChapId is 1 or 2 && currentAreaNum == 2 && chapData.guide2 == 0)
        {
            chapData.guide2 = 1;
            ChapManager.Inst.SaveData(true);
            UIManager.Inst.OpenUI(EnumUIType.PanelHelp, SecondAreaHelpPage);
        }
    }
}
