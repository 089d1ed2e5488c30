using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Motion;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>What one option row of a companion screen shows; the name at <paramref name="NameSize"/> when a row asks
/// for its own size, else at the row template's, and ringed with <paramref name="NameOutline"/> when a row's own
/// colour needs it to stand out from the dark row.</summary>
public readonly record struct CompanionRow(
    string Name,
    string Cost,
    string Icon,
    bool Jade,
    float? NameSize = null,
    Color? NameOutline = null
);

/// <summary>
/// The design that the follower, priest and hero stone screens share: the building's name, a speech, a list of
/// option rows rebuilt every second, and a buy button that carries out the selected row. The rows are refilled in
/// place, so a press that spans a rebuild still clicks. Each screen says only which rows it lists, what a row shows
/// and what buying it does.
/// </summary>
public abstract partial class CompanionScreen : UIBase
{
    /// <summary>The list index of the selected row; −1 while none is.</summary>
    public int selectIndex = -1;
    public Node? selectItem;
    public UIScrollView? scrollViewComponent;

    /// <summary>The row kinds in list order.</summary>
    public List<int> list = [];
    public ConfigData? configData;

    /// <summary>The row kind of the selected row; 0 until a row is selected.</summary>
    public int type;
    public LangText? LangTextSpeak;
    public LangText? LangTextAtk;
    public Node? addHPText;

    /// <summary>Seconds until the next tap gain may start.</summary>
    public float curTime;
    public System.Numerics.Vector2 initPos;

    /// <summary>The companion's building kind.</summary>
    protected abstract BuildingType Building { get; }

    /// <summary>The row kinds to list now.</summary>
    protected abstract List<int> Rows();

    /// <summary>What the row of that kind shows.</summary>
    protected abstract CompanionRow Describe(int kind);

    /// <summary>Carries out the row of that kind.</summary>
    protected abstract void Buy(int kind);

    /// <summary>Redraws the speech and the stat labels.</summary>
    public abstract void UpdateSelect();

    /// <summary>The design row that a selection keeps.</summary>
    protected abstract ConfigData? DesignRow { get; }

    /// <summary>Whether the rows are listed afresh at each rebuild; the hero stone fixes its rows at opening.</summary>
    protected virtual bool RowsFollowLevel => true;

    /// <summary>Whether the row of that kind can be selected.</summary>
    protected virtual bool Selectable(int kind) => true;

    /// <summary>The list index selected when the screen opens, −1 for none.</summary>
    protected virtual int FirstSelection => -1;

    /// <summary>The work of the screen's own after the list is first filled: the counters drawn only once.</summary>
    protected virtual void OnOpened() { }

    /// <summary>Puts a portrait into the keeper's frame, drawn to fit it.</summary>
    protected void ShowKeeper(string picture)
    {
        if (Node.FindDeep("npc")?.GetComponent<Image>() is { } npc)
        {
            npc.Sprite = ContentStore.Of(World).LoadSprite(picture);
            npc.Enabled = npc.Sprite != null;
        }
    }

    /// <summary>The tap on the keeper; only the hero stone answers it.</summary>
    protected virtual void OnAddHPBtn() { }

    public const float TapGainSeconds = 0.7f;

    /// <summary>The tap gain: a "+1" floats up and fades, and the hero gains 1 HP as it goes, at most once in 0.7 s.
    /// It costs nothing and leaves the hero stone's reserve alone.</summary>
    protected void TapGain()
    {
        if (curTime > 0 || addHPText == null)
            return;
        curTime = TapGainSeconds;
        addHPText.Position = initPos;
        if (addHPText.GetComponent<Image>() is { } image)
            image.Color = Color.White;
        addHPText.SetActive(true);
        addHPText.MoveTo(initPos + new System.Numerics.Vector2(0, 0.4f), 0.3f).SetEase(Ease.Linear);
        EffectManager.Inst.FadeOut(addHPText, 0, 0.5f);
        StartTask(GainHP(addHPText));
    }

    static System.Collections.IEnumerator GainHP(Node marker)
    {
        yield return Wait.Seconds(0.66f);
        marker.SetActive(false);
        if (PlayerManager.player is { } hero)
            hero.CurrentHP += 1;
    }

    protected override void OnLoadData()
    {
        PanelMain.Inst?.heroRedball?.SetActive(false);
        if (SoundManager.Exists)
            SoundManager.Inst.PlayShopSound();
        LangTextSpeak = Node.FindDeep("LangTextSpeak")?.GetComponent<LangText>();
        LangTextAtk = Node.FindDeep("LangTextAtk")?.GetComponent<LangText>();
        addHPText = Node.FindDeep("addHPText");
        if (addHPText != null)
            initPos = addHPText.Position;
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        list = Rows();
        selectIndex = FirstSelection;
        UpdateList();
        UpdateSelect();
        Node.FindDeep("addHPBtn")?.GetComponent<LangButton>()?.BindClick(_ => OnAddHPBtn());
        Node.FindDeep("AALangButtonSure")?.GetComponent<LangButton>()?.BindClick(_ => BuyCell());
        InvokeRepeating(UpdateList, 1, 1, nameof(UpdateList));
        var id = BuildingManager.Inst.GetBuildingData(Building)?.id;
        Put(Label("BuildingName"), BuildingManager.GetItemName(id, null, false));
        OnOpened();
    }

    /// <summary>The building's level id, 0 while it is unbuilt, and that level's row in <paramref name="table"/>.</summary>
    protected ConfigData? LevelRow(string table, out int id)
    {
        id = BuildingManager.Inst.GetBuildingData(Building)?.id ?? 0;
        return ConfigManager.GetConfig(table)?.findByKey(Inv.Str(id));
    }

    protected LangText? Label(string name) => Node.FindDeep(name)?.GetComponent<LangText>();

    /// <summary>Refills the rows in place: the nodes stay, so a press on one survives the refill.</summary>
    public void UpdateList()
    {
        if (RowsFollowLevel)
            list = Rows();
        scrollViewComponent?.refresh1(list, SetItemFunc);
    }

    public void SetItemFunc(Node obj, int kind, int index)
    {
        var row = Describe(kind);
        Show(obj, "LangTextName", row.Name);
        // Rows move between nodes when the list grows, so every fill sets the size and the ring again.
        if (obj.FindDeep("LangTextName")?.GetComponent<Label>() is { } name)
        {
            name.FontSize = row.NameSize ?? NameFontSize;
            // A ringed name is drawn bold, so that its own colour still shows inside the ring.
            name.Outline(row.NameOutline ?? Color.Black, row.NameOutline == null ? 0 : NameOutlineWidth);
            name.Bold = row.NameOutline != null;
        }
        Show(obj, "LangTextCost", row.Cost);
        Fit(obj, row.Jade);
        if (obj.FindDeep("icon")?.GetComponent<Image>() is { } icon)
        {
            icon.Sprite = ContentStore.Of(World).LoadSprite("Images/PanelMain2/" + row.Icon);
            icon.Enabled = icon.Sprite != null;
        }
        obj.FindDeep("jade")?.SetActive(row.Jade);
        var select = obj.FindDeep("select");
        if (select != null && select != selectItem)
            select.SetActive(false);
        obj.FindDeep("LangBgButton")?.GetComponent<LangButton>()?.BindClick(_ => Select(obj, kind, index));
        if (selectIndex == index)
            Select(obj, kind, index);
    }

    static void Show(Node row, string name, string text) => Put(row.FindDeep(name)?.GetComponent<LangText>(), text);

    /// <summary>Shows a text that is already in the player's language.</summary>
    protected static void Put(LangText? label, string text)
    {
        if (label == null)
            return;
        label.isInit = true;
        label.text ??= label.Node.GetComponent<Label>();
        if (label.text != null)
            label.text.Text = text;
    }

    void Select(Node row, int kind, int index)
    {
        if (!Selectable(kind))
            return;
        var select = row.FindDeep("select");
        if (selectItem != null && selectItem != select)
            selectItem.SetActive(false);
        selectItem = select;
        selectItem?.SetActive(true);
        selectIndex = index;
        UpdateSelect();
        configData = DesignRow;
        type = kind;
    }

    public void BuyCell()
    {
        if (selectIndex < 0)
        {
            Toast("请选择一个要购买的选项！");
            return;
        }
        Buy(type);
    }

    protected override void Update() => curTime -= World.Time.Delta;

    protected override void OnDestroyOver()
    {
        if (SoundManager.Exists)
            SoundManager.Inst.StopShopSound();
    }
}
