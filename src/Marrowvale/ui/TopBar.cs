/*
 * Finds its labels and slider by name in OnBegin, draws everything once, and then redraws in
 * parts: coins and jade through HandleEvent and UpdateRes, the hero's figures when UpdateHpBar or
 * UpdateLevel is called. Template builds the node tree with the same names that OnBegin looks up,
 * so a renamed child must change in both places. A part that is not found leaves its field null,
 * and the redraw methods skip it.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The status bar along the top of the village and battle screens: the hero's level, HP with its bar, coins and
/// jade. It redraws the amounts on every <c>TREAS_CHANGED</c>; the hero model asks it to redraw HP and level.
/// </summary>
[Templates]
public sealed partial class TopBar : UIBase
{
    public const string TemplatePath = "Prefabs/TopBar";

    public LangText? textCoin;
    public LangText? textJade;
    public LangText? textTime;
    public LangText? textHp;
    public LangText? textLevel;
    public Slider? sliderHP;

    public override EnumUIType GetUIType() => EnumUIType.TopBar;

    /// <summary>
    /// Replaces the base step without calling it, so OnStart does not run through here. The lookups
    /// must come before the redraws, which write only to fields already filled.
    /// </summary>
    protected override void OnBegin()
    {
        textCoin = Find<LangText>("TextCoin");
        textJade = Find<LangText>("TextJade");
        textTime = Find<LangText>("TextTime");
        textHp = Find<LangText>("TextHp");
        textLevel = Find<LangText>("TextLevel");
        sliderHP = Find<Slider>("AASlider");
        if (Node.FindDeep("offset") is { } offset)
            offset.AnchoredPosition = new Vector2(0, -GlobalManager.stateHeight);
        if (textLevel != null)
            BindLevelTap(textLevel.Node);
        UpdateRes(0, 0);
        UpdateHpBar();
        UpdateLevel();
        // UIBase takes the panel off the event bus on destruction, so no matching removal is
        // needed here.
        EventManager.Register(this, [EventID.TREAS_CHANGED]);
    }

    T? Find<T>(string name)
        where T : Component => Node.FindDeep(name)?.GetComponent<T>();

    /// <summary>Outside product mode a tap on the level opens the GM console.</summary>
    static void BindLevelTap(Node level)
    {
        if (level.GetComponent<Label>() is { } label)
            label.RaycastTarget = true;
        level
            .GetOrAddComponent<Button>()
            .OnClick.AddListener(() =>
            {
                // Tested at each tap and not at binding, so a later change of isProduct also
                // counts for a bar already open.
                if (!GlobalManager.isProduct)
                    UIManager.Inst.OpenUI(EnumUIType.PanelGMView);
            });
    }

    /// <summary>Redraws both amounts, whatever the arguments say.</summary>
    public void UpdateRes(int type, long value)
    {
        textCoin?.SetLangString(Inv.Str(TreasManager.getResByType(ITEM.ID_RES_COIN)) + "G");
        textJade?.SetLangString(Inv.Str(TreasManager.getResByType(ITEM.ID_RES_JADE)));
    }

    public void UpdateHpBar()
    {
        if (textHp == null || PlayerManager.player is not { } hero)
            return;
        textHp.SetLangString(Inv.Str(hero.CurrentHP) + "/" + Inv.Str(hero.MaxHP));
        // The cast keeps the fraction: 30 HP of 120 gives 0.25, where whole-number division would
        // give 0. A MaxHP of zero or less empties the bar instead of dividing by it.
        if (sliderHP != null)
            sliderHP.Value = hero.MaxHP > 0 ? (float)hero.CurrentHP / hero.MaxHP : 0f;
    }

    public void UpdateLevel()
    {
        if (textLevel != null && PlayerManager.player is { } hero)
            textLevel.SetLangString(Inv.Str(hero.Level));
        // Runs even when this bar has no level label or there is no hero, so the main panel is
        // still told.
        PanelMain.Inst?.UpdateLevel();
        UpdateHpBar();
    }

    public override void HandleEvent(EventData data)
    {
        // The base call keeps the panel's audio source in step with the music setting; without it
        // that event would be ignored.
        base.HandleEvent(data);
        if (data.eid == EventID.TREAS_CHANGED)
            UpdateRes(0, 0);
    }

    /// <summary>The bar's tree: a strip hung <c>stateHeight</c> below the top (moved there when the panel starts).</summary>
    public static void Template(Node root)
    {
        root.AddComponent<TopBar>();
        var offset = Kit.Child(root, "offset", new Vector2(0.5f, 1), new Vector2(0, -45), new Vector2(750, 96));
        var bar = Kit.StatusStrip(offset, "Bar", new Vector2(718, 90));
        Kit.LevelBadge(bar, "Level", "TextLevel", new Vector2(0, 0.5f), new Vector2(10, 0), 76);
        Kit.HpBar(bar, "AASlider", "TextHp", new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(236, 38));
        Kit.Amount(
            bar,
            "Coin",
            "Images/UI/coin",
            "TextCoin",
            new Vector2(0, 0.5f),
            new Vector2(354, 0),
            new Vector2(170, 40)
        );
        Kit.Amount(
            bar,
            "Jade",
            "Images/UI/jade",
            "TextJade",
            new Vector2(0, 0.5f),
            new Vector2(552, 0),
            new Vector2(150, 40)
        );
        var time = Kit.Child(bar, "TextTime", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(1, 1));
        Kit.Text(time, "", 20);
    }

    static void Register() => Prefabs.Register(TemplatePath, Template);
}
