using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Animation;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// Creation and set-up of the screen: find its parts, reset the area's shared state, build the grid and start the
// intro curtain. The screen reads its chapter and area from the battle state, not from its panel parameters.
public sealed partial class PanelFight
{
    /// <summary>Debuff icons move this far right at level 30 and over, where the HUD grows wider.</summary>
    public const float BuffListShiftAtMax30 = 200;

    /// <summary>The background music of chapter c is this prefix followed by c + 100.</summary>
    public const string MusicPrefix = "s_";

    /// <summary>The nodes whose armatures are shown for a moment when the screen is made, so that they load.</summary>
    static readonly string[] EffectNames =
    [
        "blast",
        "monsterskill",
        "ues_item",
        "hitHero",
        "healing",
        "hitMonster",
        "smoke",
        "effect_dead",
    ];

    protected override void OnCreate()
    {
        enterTime = TimeUtils.currTime();
        ShowLoadEffect(true);
        sellerDict.Clear();
        showAd = false;
        FightManager.finishFightAD = false;
        LockScreen.ShowLockScreen(true);

        for (var i = 0; i < fightFrames.Length; i++)
            fightFrames[i] = Node.FindDeep("fightFrame" + (i + 1))?.GetComponent<Image>();
        mapRoad = Node.FindDeep("mapRoad")?.GetComponent<Image>();
        mapRoadB = Node.FindDeep("mapRoadB")?.GetComponent<Image>();
        roadRoot = Node.FindDeep("roadRoot");
        backHomeRedball = Node.FindDeep("btnBack")?.FindDeep("Redball");
        curtainNode = Node.FindDeep("curtainNode");
        curtainImage = Node.FindDeep("curtainImage")?.GetComponent<Image>();
        if (Node.FindDeep("areaNode") is { } areaNode)
            areaNode.AnchoredPosition -= new Vector2(0, GlobalManager.stateHeight);
        Node.FindDeep("HeroRoot")?.SetActive(true);

        SetUpCompanions();

        base.OnCreate();
        PlayerManager.ClearBuff();
        FightManager.ClearAreaEventTypeCount();

        msgText = Node.FindDeep("LangTextMsg")?.GetComponent<Label>();
        StartMsgPump();
    }

    /// <summary>The priest and the follower come along only when their building stands and they were taken from
    /// the village.</summary>
    void SetUpCompanions()
    {
        mushi = Node.GetComponentInChildren<Mushi>(includeInactive: true);
        suicong = Node.GetComponentInChildren<Suicong>(includeInactive: true);
        if (suicong != null)
        {
            suicong.Node.SetActive(PlayerManager.IsOpenSuicong());
            suicong.RefresData(false, true);
            if (!FollowerTakenAlong())
                suicong.Node.SetActive(false);
        }
        if (mushi != null)
        {
            mushi.Node.SetActive(PlayerManager.IsOpenMushi());
            mushi.RefresData(false, false);
            mushi.FightReset();
            if (!PriestTakenAlong())
                mushi.Node.SetActive(false);
        }
    }

    /// <summary>Whether the player took the follower along from the village; the village screen's choice.</summary>
    public static ref Func<bool> FollowerTakenAlong => ref S.FollowerTakenAlong;

    /// <summary>Whether the player took the priest along from the village; the village screen's choice.</summary>
    public static ref Func<bool> PriestTakenAlong => ref S.PriestTakenAlong;

    protected override void OnStart()
    {
        ShowLoadEffect(false);
        EventManager.Register(this, [EventID.TREAS_CHANGED, EventID.EVENT_ITEM_CHANGE]);

        weapon_tip = Node.FindDeep("weapon_tip");
        shield_tip = Node.FindDeep("shield_tip");
        weapon_tip_text = Node.FindDeep("weapon_tip_text");
        shield_tip_text = Node.FindDeep("shield_tip_text");
        Inst = this;
        currentChapId = FightManager.Inst.currentChapId;
        currentAreaNum = FightManager.Inst.currentAreaNum;
        SaveChapData();

        SoundManager.Inst.PlaySound(MusicKey(currentChapId), true);

        // The top bar opened first; it stays over the battle screen's scenery.
        UIManager.Inst.GetUIObject(EnumUIType.TopBar)?.SetAsLastSibling();

        playerData = PlayerManager.player;
        BuildGrid();

        npcRect = Node.FindDeep("npc");
        FindEffects();
        buffIconList = Node.FindDeep("buffIconList");
        if (PlayerManager.IsMax30() && buffIconList != null)
            buffIconList.AnchoredPosition += new Vector2(BuffListShiftAtMax30, 0);

        monsterSlider = Node.FindDeep("monsterSlider")?.GetComponent<Slider>();
        heroRoot = Node.FindDeep("HeroRoot");
        monsterRoot = Node.FindDeep("MonsterRoot");
        currentHero = Node.FindDeep(Figures.HeroName)?.GetComponent<Armature>();
        monsterIcon = Node.FindDeep("monsterIcon");
        monsterIconText = monsterIcon?.FindDeep("AALangText")?.GetComponent<Label>();
        monsterIcon?.SetActive(false);
        monsterRes = Node.FindDeep("monsterRes")?.GetComponent<Image>();
        monsterShow = Node.FindDeep("monsterShow")?.GetComponent<Image>();
        monsterAnimator = monsterRes?.GetComponent<Animator>();
        monsterAnimator?.SetInteger("actionState", 0);
        body = currentHero?.Node.FindDeep("body");
        hpIcon = Node.FindDeep("hpIcon");
        hpIcon_2 = Node.FindDeep("hpIcon_2");
        hpIconText = hpIcon?.FindDeep("Text")?.GetComponent<Label>();
        hpIconText_2 = hpIcon_2?.FindDeep("Text")?.GetComponent<Label>();

        BindButtons();
        if (currentHero != null)
        {
            currentHero.Complete += HeroPlayActionEnd;
            currentHero.FrameEvent += OnHeroSoundEvent;
        }

        UpdateEquipUI();
        UpdateDupProgress();
        ShowActionUI();
        UpdataeMapBase();
        UpdateBuffList();

        ShowCurtain(() => { }, false);
        CheckBackHomeBtnRedball();
        CheckIsDead(false);
        suicong?.UpdateDisplay();

        if (suicong != null && BaseDataManager.Inst.CurEnergy < 1)
            suicong.Node.SetActive(false);
        if (mushi != null && BaseDataManager.Inst.CurMushiHP < 1)
            mushi.Node.SetActive(false);
    }

    public static string MusicKey(int chapId) => MusicPrefix + Inv.Str(chapId + 100);

    /// <summary>Records the furthest area started in the chapter record.</summary>
    public void SaveChapData() => ChapManager.Inst.SetChapData(currentChapId, currentAreaNum);

    void FindEffects()
    {
        Armature? Effect(string name) => Node.FindDeep(name)?.GetComponent<Armature>();
        blast = Effect("blast");
        monsterskill = Effect("monsterskill");
        ues_item = Effect("ues_item");
        hitHero = Effect("hitHero");
        healing = Effect("healing");
        hitMonster = Effect("hitMonster");
        smoke = Effect("smoke");
        effect_dead = Effect("effect_dead");
        foreach (
            var effect in new[] { blast, monsterskill, ues_item, hitHero, healing, hitMonster, smoke, effect_dead }
        )
            if (effect != null)
                effect.Complete += _ => CompleteHideEffect(effect.Node.Name);
    }

    /// <summary>Shows (to let their armatures load) or hides the effect nodes and the monster side.</summary>
    public void ShowLoadEffect(bool show)
    {
        Node.FindDeep("MonsterRoot")?.SetActive(show);
        foreach (var name in EffectNames)
            if (name != "smoke")
                Node.FindDeep(name)?.SetActive(show);
    }

    /// <summary>A delayed task on the screen: <paramref name="callback"/> after <paramref name="delayTime"/>
    /// seconds, or at once for 0 or less. It ends with the screen.</summary>
    public void DelayTime(float delayTime, Action callback)
    {
        if (delayTime <= 0)
        {
            callback();
            return;
        }
        StartTask(Delayed(delayTime, callback));
    }

    static IEnumerator Delayed(float delayTime, Action callback)
    {
        yield return Wait.Seconds(delayTime);
        callback();
    }

    protected override void OnDestroyed()
    {
        StopAllTasks();
        base.OnDestroyed();
    }
}
