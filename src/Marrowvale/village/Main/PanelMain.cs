using System.Collections;
using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The village screen: the hub of the village scene. It shows the village with the hero, the companions, the hero
/// stone and one slot per building kind; the main buttons with their red dots; the reward-wheel countdown; a menu
/// that slides up and a settings strip that slides sideways. Its class-wide state lives for the whole run and
/// survives scene changes; every operation that other screens call through <see cref="Inst"/> does nothing while no
/// village screen is live.
/// </summary>
public sealed partial class PanelMain : UIBase
{
    public const string Path = "Prefabs/PanelMain";

    sealed class Statics
    {
        public PanelMain? Inst;
        public bool LingMushi = true;
        public bool LingSuicong = true;
        public bool ShowDaily;
        public bool HasNewTarget;
        public bool HasNewBulding;
        public Vector2 UiCommPos;
    }

    static Statics S => World.State<Statics>();

    /// <summary>The live village screen; none before the first one starts and once a scene change has destroyed it.</summary>
    public static PanelMain? Inst
    {
        get => S.Inst is { Alive: true } live ? live : null;
        private set => S.Inst = value;
    }

    /// <summary>The priest goes along on the current adventure; true until the first walk-out.</summary>
    public static ref bool lingMushi => ref S.LingMushi;

    /// <summary>The follower goes along on the current adventure; true until the first walk-out.</summary>
    public static ref bool lingSuicong => ref S.LingSuicong;

    /// <summary>Open the reward wheel when the next village screen starts.</summary>
    public static ref bool showDaily => ref S.ShowDaily;

    /// <summary>New targets after a level-up, until the target screen or the help dialog has been opened.</summary>
    public static ref bool hasNewTarget => ref S.HasNewTarget;

    /// <summary>New buildings after a level-up, until the build screen has been opened.</summary>
    public static ref bool hasNewBulding => ref S.HasNewBulding;

    /// <summary>World position of the scene's right edge ("rightPos"), taken by the walk-out.</summary>
    public static ref Vector2 uiCommPos => ref S.UiCommPos;

    public Armature? suicongneBuildingSke;
    public Armature? mushiBuildingSke;
    public Armature? heroStoneBuilding;
    public Armature? building;
    public bool hasShowSet;
    public Button? btnBattle;
    public Button? btnTarget;
    public Button? btnBuilding;
    public Button? btnMenu;
    public Button? btnMonsterBook;
    public Button? btnAchieve;
    public Node? heroRedball;
    public Node? dailyLogBtn;
    public Node? timeTaskBtn;
    public Label? dailyTime;
    public Node? buildingObject;
    public Vector2 initMoreMenu;
    public Vector2 targetMoreMenu;
    public Image? heroStone;
    public Armature? currentHero;
    public Node? body;
    public Node? mainsceneEffectRoot;
    public LangText? AALangTextHP;
    public LangText? AALangTextHPMushi;
    public LangText? AALangTextHPSuicong;
    public Vector2 heroInitPos;
    public bool isResetMax30;

    /// <summary>The follower's figure in the scene; its <see cref="Actor.isOpen"/> tells whether it is unlocked.</summary>
    public Suicong? suicong;

    /// <summary>The priest's figure in the scene; its <see cref="Actor.isOpen"/> tells whether it is unlocked.</summary>
    public Mushi? mushi;

    /// <summary>Unix seconds of the screen's start or of the last full-screen advertisement request.</summary>
    public int enterTime;
    public Node? timeTaskBtnRedball;
    public Node? dailyLogBtnRedball;
    public Action? buildingCallBack;
    public BuildingType curBuilding;

    /// <summary>Delay before the drifting clouds appear.</summary>
    public const float CloudDelay = 4.15f;

    /// <summary>Delay before the target screen opens for a completed target.</summary>
    public const float TargetPopupDelay = 0.2f;

    public override EnumUIType GetUIType() => EnumUIType.PanelMain;

    Node? Find(string name) => TransformHelper.FindChildByName(Node, name);

    static Button? ButtonOf(Node? node) => node?.GetComponent<Button>();

    /// <summary>Binds a button node's tap to one handler, dropping the earlier ones.</summary>
    static void Bind(Node? node, Action handler)
    {
        if (ButtonOf(node) is not { } button)
            return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(handler);
    }

    static void Open(EnumUIType id) => UIManager.Inst.OpenUI(id);

    protected override void OnLoadData()
    {
        base.OnLoadData();
        btnBattle = ButtonOf(Find("btnBattle"));
        btnTarget = ButtonOf(Find("btnTarget"));
        btnBuilding = ButtonOf(Find("btnBuilding"));
        btnMenu = ButtonOf(Find("btnMenu"));
        btnMonsterBook = ButtonOf(Find("btnMonsterBook"));
        btnAchieve = ButtonOf(Find("btnAchieve"));
        buildingObject = Find("buildingObject");
        mainsceneEffectRoot = Find("mainsceneEffectRoot");
        if (mainsceneEffectRoot != null)
        {
            // The width is measured at the title; a village entered another way measures it here.
            if (GlobalManager.GetRealUIWidth() <= 1)
                GlobalManager.SetUISize();
            TransformHelper.ZoomScaleByWidth(mainsceneEffectRoot);
        }
        HideBuildingSkeEffect();
        BindButtons();
        BindSettingsStrip();
        UpdateBuildingUI();
        EventManager.Register(this, [EventID.UPDATE_BUILDING]);
    }

    protected override void OnStart()
    {
        enterTime = TimeUtils.currTime();
        if (FightManager.enterTime >= 1)
            BaseDataManager.Inst.CheckAddSuicongMushiValue(FightManager.enterTime);
        Mushi.rateAdFinish = false;
        Suicong.isDoubleAtk = false;
        SoundManager.Inst.PlaySound("mainscene", true);
        AALangTextHP = Find("GetHPBtn") is { } hpBtn
            ? TransformHelper.FindChildByName(hpBtn, "AALangTextHP")?.GetComponent<LangText>()
            : null;
        dailyLogBtn = Find("dailyLogBtn");
        timeTaskBtn = Find("timeTaskBtn");
        dailyTime = dailyLogBtn is { } d ? TransformHelper.FindChildByName(d, "time")?.GetComponent<Label>() : null;
        timeTaskBtnRedball = timeTaskBtn is { } t ? TransformHelper.FindChildByName(t, "Redball") : null;
        dailyLogBtnRedball = dailyLogBtn is { } w ? TransformHelper.FindChildByName(w, "Redball") : null;
        Inst = this;
        var links = VillageLinks.Current;
        links.FollowerShown = () => Inst?.suicong is { isOpen: true };
        links.PriestShown = () => Inst?.mushi is { isOpen: true };
        ShowLog.LogColor("-------PanelMain--------///---------", ShowLog.ColorPurple);
        Open(EnumUIType.TopBar);
        StartTask(SecondTimer());
        UpdateEquipUI();
        heroRedball = Find("heroRedball");
        BindStartButtons();
        BindConstructionAnimations();

        TargetManager.Inst.GetTargetListByRoleLevel(null);
        _ = GuideManager.Inst; // loads the tutorial's step, which holds back the targets' popup
        if (TargetManager.PopsUp && TargetManager.Inst.CheckRefreshTimes(true, false))
            StartTask(GlobalManager.DelayTime(TargetPopupDelay, () => Open(EnumUIType.PanelTarget)));

        CheckBuildingBtnRedball();
        UpdateTargetBtnRedball();
        UpdateBtnBattleRedball();
        UpdateMonsterBookRedball();
        UpdateAchieveRedball();
        UpdateMenuRedball();
        UpdateAddHP();
        UpdateToMax30();
        BuildingManager.Inst.UpdateBuildingTime();
        EventManager.Register(this, [EventID.TREAS_CHANGED]);
        StartTask(GlobalManager.DelayTime(CloudDelay, () => Find("clounds_a_333")?.SetActive(true)));

        // While a tutorial step is pending neither the banner nor the wheel shows.
        if (!GuideManager.Inst.NeedToDoGuide())
        {
            if (Platforms.isIos() || Platforms.isAndroid())
                AdManager.Inst.ShowBanner();
            if (showDaily)
                Open(EnumUIType.PanelDailyLogin);
        }
        showDaily = false;
    }

    IEnumerator SecondTimer()
    {
        ShowLog.Log("------StartUpdateTime-------");
        while (true)
        {
            yield return Wait.Seconds(1);
            UpdateTime(1);
        }
    }

    public override void HandleEvent(EventData data)
    {
        base.HandleEvent(data);
        if (data.eid == EventID.TREAS_CHANGED)
            CheckBuildingBtnRedball();
        else if (data.eid == EventID.UPDATE_BUILDING)
            UpdateBuildingUI();
    }

    protected override void OnDestroyOver()
    {
        base.OnDestroyOver();
        EventManager.Remove(this);
        if (S.Inst == this)
            S.Inst = null;
    }
}
