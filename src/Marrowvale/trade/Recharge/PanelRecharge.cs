using Corvane;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The recharge screen: jade for gold at two fixed rates, always; and, while the server switches them on, the jade
/// packs and the purchase that removes advertisements, each granted as soon as its buy button is pressed. The
/// level targets wait while it shows and are asked again when it closes.
/// </summary>
public sealed partial class PanelRecharge : ShopScreen
{
    public const int TabCount = 3,
        PackTab = 1,
        ExchangeTab = 2,
        NoAdsTab = 3;

    /// <summary>The jade of the two exchange offers.</summary>
    public static readonly int[] jadeCost = [5, 50];

    /// <summary>The gold one jade buys on the exchange.</summary>
    public const int GoldPerJade = 100;

    sealed class Statics
    {
        public bool Showing;
    }

    /// <summary>From the screen's opening until it is destroyed.</summary>
    public static ref bool showing => ref World.State<Statics>().Showing;

    public UIScrollView? scrollViewComponent,
        scrollViewComponent2,
        ScrollViewAd;

    /// <summary>The tab shown: 1 packs, 2 exchange, 3 removal of advertisements.</summary>
    public int panelType = PackTab;

    /// <summary>The selection, shared by the three lists.</summary>
    public int selectIndex;

    /// <summary>The pack or removal row last selected, and the one whose buy button was pressed.</summary>
    public ConfigData? selectConf,
        buyConf;

    SelectList<ConfigData> packs = new(null);
    SelectList<int> exchanges = new(null);
    SelectList<ConfigData> removal = new(null);

    public override EnumUIType GetUIType() => EnumUIType.PanelRecharge;

    protected override BuildingType KeeperOf => BuildingType.Healnpc;

    protected override bool NamesBuilding => false;

    protected override bool PlaysShopMusic => false;

    public List<ConfigData> list => packs.Items;

    public List<ConfigData> list3 => removal.Items;

    protected override void OnShopLoad()
    {
        showing = true;
        scrollViewComponent = ListView("ScrollView");
        scrollViewComponent2 = ListView("ScrollViewCoin");
        ScrollViewAd = ListView("ScrollViewAd");
        packs = new SelectList<ConfigData>(scrollViewComponent);
        exchanges = new SelectList<int>(scrollViewComponent2);
        removal = new SelectList<ConfigData>(ScrollViewAd);
        var open = NATIVE_CONFIG.openRecharge;
        // The button has no work of its own; it stands where the host's own purchases are offered.
        Node.FindDeep("AALangButtonSure")?.SetActive(open);
        TabStrip.Bind(
            Node,
            TabCount,
            tag =>
            {
                panelType = tag;
                UpdateContent();
            }
        );
        Node.FindDeep(TabStrip.ButtonName(PackTab))?.SetActive(open);
        Node.FindDeep(TabStrip.ButtonName(NoAdsTab))?.SetActive(open);
        panelType = ExchangeTab;
        UpdateContent();
    }

    UIScrollView? ListView(string name) => Node.FindDeep(name)?.GetComponentInChildren<UIScrollView>(true);

    /// <summary>
    /// Rebuilds the three lists at the shared position, packs, exchange, then removal, so that the selection ends in
    /// the last list with a row there, and shows the current tab's list. Packs and the removal are listed only
    /// while the server switches them on.
    /// </summary>
    public void UpdateContent()
    {
        var recharge = RechargeManager.Inst;
        var open = NATIVE_CONFIG.openRecharge;
        Refresh(packs, open ? recharge.GetRechargeList(false) : [], FillRow, SelectRow(packs));
        Refresh(exchanges, [1, 2], FillExchange, (_, _, index) => Selected(exchanges, index));
        Refresh(removal, open ? recharge.GetRechargeList(panelType == NoAdsTab) : [], FillRow, SelectRow(removal));
        Show("PackRoot", panelType == PackTab);
        Show("ExchangeRoot", panelType == ExchangeTab);
        Show("NoAdsRoot", panelType == NoAdsTab);
        TabStrip.Highlight(Node, TabCount, panelType);
    }

    void Refresh<T>(SelectList<T> rows, List<T> items, Action<Node, T, int> fill, Action<Node, T, int> select)
    {
        rows.SelectIndex = selectIndex;
        rows.Refresh(items, fill, select);
    }

    void Show(string name, bool shown) => Node.FindDeep(name)?.SetActive(shown);

    Action<Node, ConfigData, int> SelectRow(SelectList<ConfigData> owner) =>
        (_, conf, index) =>
        {
            selectConf = conf;
            Selected(owner, index);
            ShowBacth();
        };

    /// <summary>The selection moved to a row of <paramref name="owner"/>: the other lists lose their highlight.</summary>
    void Selected<T>(SelectList<T> owner, int index)
    {
        selectIndex = index;
        foreach (var highlight in new[] { packs.SelectItem, exchanges.SelectItem, removal.SelectItem })
            if (highlight != null && highlight != owner.SelectItem && Node.IsAlive(highlight))
                highlight.SetActive(false);
    }

    /// <summary>What the keeper says of the selected pack or removal.</summary>
    public void ShowBacth()
    {
        if (selectConf is not { } conf)
            return;
        SetText(
            "LangTextSpeak",
            Lang.Text(
                "这个选项啊...\n{0}\n{1}",
                Lang.Text(conf.getField("desc")),
                Lang.Text(conf.getField("descFirst"))
            )
        );
    }

    protected override void OnDestroyOver()
    {
        base.OnDestroyOver();
        showing = false;
        if (
            TargetManager.Exists
            && TargetManager.PopsUp
            && TargetManager.Inst.CheckRefreshTimes(true, false)
            && UIManager.Exists
        )
            UIManager.Inst.OpenUI(EnumUIType.PanelTarget);
    }
}
