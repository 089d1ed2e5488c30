/*
 * Runs the map from load to departure. OnLoadData finds the figures, notes where the hero stands,
 * labels the land buttons and starts the walk in. A click on a land stores currentChapId and opens
 * its map through SetDetailVisible; a click on an area stores currentArea, checks the hero's
 * level, clears the area's dot and starts Depart. Those two fields carry the choice through to the
 * battle scene, and heroInitPos ties the walk in to the length of the walk off.
 */
using System.Collections;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The chapter map between the village and an adventure: the hero walks in, the player picks a land and one of its
/// areas that can be entered directly, and the hero walks off while a curtain closes and the battle scene loads.
/// Its close button walks the hero home.
/// </summary>
public sealed partial class PanelChap : UIBase
{
    /// <summary>The areas with a button on a land's map; lands 1 to 4 show only the first three.</summary>
    public static readonly int[] AreaButtons = [1, 4, 7, 10, 13, 16];

    /// <summary>The highest area of the short lands that has a button.</summary>
    const int ShortLandLastButton = 7;

    /// <summary>The lands with the short road of nine areas.</summary>
    const int ShortLands = 4;

    /// <summary>From this level on the hero stands a little further right.</summary>
    const float Level30Shift = 1.1f;

    /// <summary>
    /// Times both the walk and the release of the lock screen, so input returns as the figures
    /// arrive.
    /// </summary>
    const float WalkInSeconds = 1.2f;
    const float WalkHomeSeconds = 1.2f;
    const float CloudsAfter = 4.15f;
    /// <summary>
    /// World units per second: DepartSeconds divides the distance from heroInitPos by it, so 10
    /// units take 4 seconds.
    /// </summary>
    const float DepartSpeed = 2.5f;
    const float DepartBeyondExit = 1.5f;
    /// <summary>
    /// Width the curtain gains per frame in Depart, capped at CurtainFull; from a width of 0 that
    /// is 44 frames, the last one shortened.
    /// </summary>
    const float CurtainStep = 30;
    const float CurtainFull = 1300;
    const string Music = "s_100";
    const string VillageMusic = "mainscene";

    public int currentChapId = 1;
    public int currentArea = 1;
    /// <summary>
    /// Set once the area buttons have their click handler, so reopening a map does not bind it
    /// again.
    /// </summary>
    public bool isBind;
    /// <summary>
    /// The hero's resting place in world units: the walk in ends here and DepartSeconds measures
    /// from here.
    /// </summary>
    public Vector2 heroInitPos;
    public bool closeChapOpen;

    public Dictionary<string, int[]> areaMap = new()
    {
        ["0"] = AreaButtons,
        ["1"] = [1, 4, 7],
        ["2"] = [1, 4, 7],
        ["3"] = [1, 4, 7],
        ["4"] = [1, 4, 7],
        ["5"] = AreaButtons,
        ["6"] = AreaButtons,
        ["7"] = AreaButtons,
    };

    public Actor? suicong;
    public Actor? mushi;
    public Actor? currentHero;
    public Node? body;

    public override EnumUIType GetUIType() => EnumUIType.PanelChap;

    protected override void OnLoadData()
    {
        SoundManager.Inst.StopSound();
        SoundManager.Inst.PlaySound(Music, true);
        FindFigures();
        // Must be read after FindFigures and before HeroWalkIn, which moves the hero off the left
        // edge.
        heroInitPos = currentHero!.Node.Position;
        if (PlayerManager.IsMax30())
            heroInitPos += new Vector2(Level30Shift, 0);

        ShowLog.LogColor("-----PanelChap-----MAX_CHAPID--------", ShowLog.ColorPurple);
        for (var c = 1; c <= ChapManager.ChapterCount; c++)
        {
            ShowLog.Log("----------MAX_CHAPID--------" + Inv.Str(c));
            var button = Node.FindDeep("btnChap_" + c)!;
            SetLabel(button, ChapManager.Inst.GetChapName(c));
            // A land counts as locked while the hero is below the level of its area 1. The click
            // is bound either way; the level check for departing is in OnAreaClick.
            var locked = HeroLevel < TransferLevel(c, 1);
            TransformHelper.SetGrey(button, locked);
            button.FindDeep("Lock")?.SetActive(locked);
            button.GetComponent<LangButton>()!.BindClick(OnChapClick);
        }

        BindBack("closeBtnArea", () => SetDetailVisible(false));
        BindBack(
            "closeBtnChapOpen",
            () =>
            {
                Node.FindDeep("chapOpen")!.SetActive(false);
                closeChapOpen = true;
            }
        );

        HeroWalkIn();
        UpdateRedball(true);
        Invoke(() => Node.FindDeep("clounds_a_333")?.SetActive(true), CloudsAfter, "ShowClouds");
    }

    protected override void OnStart()
    {
        var close = Node.FindDeep("closeBtn")!;
        // Listeners already on the button are dropped so they do not run beside WalkHome, which
        // calls Close itself once the walk has ended.
        close.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        close.GetComponent<LangButton>()!.SetClickSound("back");
        close.GetComponent<LangButton>()!.BindClick(_ => WalkHome());
    }

    protected override void OnDestroyOver()
    {
        if (!SoundManager.Exists)
            return;
        SoundManager.Inst.StopSound();
        SoundManager.Inst.PlaySound(VillageMusic, true);
    }

    /// <summary>The companions show when their buildings stand and they were taken along with strength left; the
    /// hero wears what he wears in the village.</summary>
    void FindFigures()
    {
        currentHero = Node.FindDeep(Figures.HeroName)!.GetComponent<Actor>();
        body = currentHero!.Node.FindDeep("body");
        var hero = currentHero.Node.GetComponent<Armature>()!;
        // The step sound follows the armature's own frame events, which keeps it in time with the
        // animation.
        hero.FrameEvent += (name, _) =>
        {
            if (name == "soundEvent")
                SoundManager.Inst.PlaySound("walk", false);
        };
        currentHero.Node.FindDeep("item")?.SetActive(true);
        Figures.DressHero(hero);

        // Inactive nodes are searched too, since a companion may be hidden when the panel loads.
        var priest = Node.GetComponentInChildren<Mushi>(includeInactive: true);
        var follower = Node.GetComponentInChildren<Suicong>(includeInactive: true);
        mushi = priest;
        suicong = follower;
        if (follower != null)
        {
            follower.Node.SetActive(PlayerManager.IsOpenSuicong());
            follower.RefresData(false, false);
            follower.UpdateDisplay();
            // UpdateSuicongNum stands first so that it runs even when the follower was not taken
            // along; true means its energy is spent. A hidden companion keeps its field, so the
            // walks still move it.
            if (follower.UpdateSuicongNum() || !PanelMain.lingSuicong)
                follower.Node.SetActive(false);
        }
        if (priest != null)
        {
            priest.Node.SetActive(PlayerManager.IsOpenMushi());
            if (priest.UpdateMushiNum() || !PanelMain.lingMushi)
                priest.Node.SetActive(false);
        }
    }

    void BindBack(string name, Action action)
    {
        var button = Node.FindDeep(name)!.GetComponent<LangButton>()!;
        button.SetClickSound("back");
        button.BindClick(_ => action());
    }

    static void SetLabel(Node button, string chinese, params object[] args) =>
        button.FindDeep("AALangText")!.GetComponent<LangText>()!.SetString(chinese, args);

    static int HeroLevel => PlayerManager.player?.Level ?? 1;

    /// <summary>
    /// Null when the table or the row is missing; the key is "chapter,area", such as "3,4".
    /// </summary>
    static ConfigData? AreaRow(int chapter, int area) =>
        ConfigManager.GetConfig("chap_config")?.findByKey(StringUtils.Link(chapter, area));

    /// <summary>The level needed to start in the area; 0 for an area without a row.</summary>
    static int TransferLevel(int chapter, int area) =>
        AreaRow(chapter, area) is { } row ? Inv.Int(row.getField("transferLevel")) : 0;

    /// <summary>
    /// "btnArea_13" gives 13, so the node names must end in the number.
    /// </summary>
    static int NumberAfterUnderscore(Node button) => Inv.Int(button.Name[(button.Name.LastIndexOf('_') + 1)..]);

    void OnChapClick(Node button)
    {
        // Stored first because SetDetailVisible takes the title, road, pictures and locks from it.
        currentChapId = NumberAfterUnderscore(button);
        SetDetailVisible(true);
        var map = TransformHelper.FindChildByName(Node, "chapMapImg");
        if (map != null)
            Kit.Picture(map, MapPicture(currentChapId));
        UpdateRedball(false);
    }

    static string MapPicture(int chapter) => "Images/PanelChap/map_" + Inv.Str(chapter);

    /// <summary>Shows or hides the land's map; its markers follow the land's road and the hero's level.</summary>
    public void SetDetailVisible(bool show)
    {
        Node.FindDeep("chapDetail")!.SetActive(show);
        var title = Node.FindDeep("chapName")?.GetComponent<LangText>();
        title?.SetString(ChapManager.Inst.GetChapName(currentChapId));
        var road = currentChapId <= ShortLands ? ChapMapLayout.ShortRoad : ChapMapLayout.LongRoad;
        for (var i = 0; i < AreaButtons.Length; i++)
        {
            var a = AreaButtons[i];
            var button = Node.FindDeep("btnArea_" + a)!;
            Kit.Picture(button, "Images/PanelChap/area_" + Inv.Str(currentChapId));
            // Lands 1 to 4 hide areas 10, 13 and 16.
            if (currentChapId <= ShortLands && a > ShortLandLastButton)
            {
                button.SetActive(false);
                continue;
            }
            // Brings back a button that a short land hid earlier.
            button.SetActive(true);
            // Road points pair with AreaButtons by index; a button past the road's end keeps its
            // position.
            if (i < road.Length)
                button.AnchoredPosition = road[i];
            var locked = HeroLevel < TransferLevel(currentChapId, a);
            if (locked)
                SetLabel(button, "瞬间移动未开放");
            else
                SetLabel(button, "区域{0}", a);
            // Called for open areas too, to clear the grey left by the land shown before.
            TransformHelper.SetGrey(button, locked);
            button.FindDeep("Lock")?.SetActive(locked);
        }
        if (isBind)
            return;
        isBind = true;
        foreach (var a in AreaButtons)
            Node.FindDeep("btnArea_" + a)!.GetComponent<LangButton>()!.BindClick(OnAreaClick);
    }

    void OnAreaClick(Node button)
    {
        currentArea = NumberAfterUnderscore(button);
        var key = StringUtils.Link(currentChapId, currentArea);
        ShowLog.LogColor(Inv.Str(HeroLevel) + "-------currentChapId,currentArea = ", ShowLog.ColorPurple, key);
        var row = AreaRow(currentChapId, currentArea);
        // TransferLevel gives 0 for a missing row and so does not lock the button; the click ends
        // here instead.
        if (row == null)
        {
            ShowLog.LogColor("找不到章节", ShowLog.ColorPurple, key);
            return;
        }
        var level = Inv.Int(row.getField("transferLevel"));
        if (HeroLevel < level)
        {
            TipsManager.Inst.AddTips(Lang.Text("需要等级{0}", level));
            // With isProduct false the tip still shows, but the hero departs anyway.
            if (GlobalManager.isProduct)
                return;
        }
        // The area's key stays with the value false, which stops OpenAreas from raising the dot
        // again. The land's dot is then recomputed from its areas 1, 4 and 7. This call does not
        // save; RefreshAreaOpen does, and it also updates the battle button's dot, so it must come
        // second.
        ChapManager.Inst.SetChapAreaRedball(key, false, true, currentChapId);
        ChapManager.Inst.RefreshAreaOpen();
        SetDetailVisible(false);
        UpdateRedball(false);
        // Depart reads currentChapId and currentArea only after the walk and the curtain, so
        // neither may change meanwhile; it puts up the lock screen first.
        StartTask(Depart());
    }

    /// <summary>The parameters of the battle scene for an area.</summary>
    public static object?[] SceneParams(int chapter, int area) =>
        [new Dictionary<string, object> { [FightManager.ChapIdParam] = chapter, [FightManager.AreaNumParam] = area }];
}
