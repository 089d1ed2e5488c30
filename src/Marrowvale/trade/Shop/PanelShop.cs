using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The tab that the goods shop opens on.</summary>
public enum PanelShopOpenType
{
    Shop = 1,
    Rechange = 2,
}

/// <summary>
/// The goods shop: the "shop_config" rows of its two tabs, goods (buy type "1") and jade (buy type "2"). A row paid
/// in gold or jade is granted at once; a real-money row goes to the platform payment, which grants it on success.
/// Tapping the cell of a goods row opens its description popup.
/// </summary>
public sealed partial class PanelShop : ShopScreen
{
    public const string ShopTab = "1",
        RechargeTab = "2";

    public PanelShopOpenType openType = PanelShopOpenType.Shop;

    public Node? btnShop,
        btnRecharge,
        currentSelBtn;

    public UIScrollView? scrollViewComponent;

    /// <summary>The rows of the current tab, in table order.</summary>
    public List<ConfigData> selList = [];

    public ConfigField? shopData,
        goodsData;

    public override EnumUIType GetUIType() => EnumUIType.PanelShop;

    protected override BuildingType KeeperOf => BuildingType.Itemseller;

    protected override bool NamesBuilding => false;

    protected override string? FallbackTitle => "商店";

    protected override void OnShopLoad()
    {
        shopData = ConfigManager.GetConfig(ConfigList.shop_config);
        goodsData = ConfigManager.GetConfig(ConfigList.goods_config);
        if (uiParams is { Length: > 0 } p && p[0] is { } first)
            openType = first is PanelShopOpenType t ? t : (PanelShopOpenType)Inv.Int(Inv.Str(first));
        SetView();
        SetScrollView();
        SetBtnClick();
    }

    public void SetView()
    {
        btnShop = Node.FindDeep("BtnShop");
        btnRecharge = Node.FindDeep("BtnRecharge");
        SetBtnSel(btnShop, false);
        SetBtnSel(btnRecharge, false);
        var recharge = openType == PanelShopOpenType.Rechange;
        SetBtnSel(recharge ? btnRecharge : btnShop, true);
        selList = Rows(recharge ? RechargeTab : ShopTab);
    }

    /// <summary>The rows of a buy type, in table order.</summary>
    List<ConfigData> Rows(string buyType) => shopData?.Rows.Where(r => r.getField("buyType") == buyType).ToList() ?? [];

    public void SetScrollView()
    {
        scrollViewComponent ??= Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        scrollViewComponent?.refresh(selList, SetItemFunc);
        Node.FindDeep("LangTextEmpty")?.SetActive(selList.Count == 0);
    }

    public void SetBtnClick()
    {
        Tab(btnShop, ShopTab);
        Tab(btnRecharge, RechargeTab);
    }

    void Tab(Node? button, string buyType) =>
        button
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                ReSetBtn();
                SetBtnSel(button, true);
                selList = Rows(buyType);
                SetScrollView();
            });

    /// <summary>A selected tab shows its raised picture and the larger caption, and becomes the current one.</summary>
    public void SetBtnSel(Node? btn, bool sel)
    {
        if (btn == null)
            return;
        btn.FindDeep("ImgSel")?.SetActive(sel);
        btn.FindDeep("ImgNor")?.SetActive(!sel);
        if (btn.FindDeep("BtnText")?.GetComponent<Label>() is { } caption)
            caption.FontSize = sel ? SelectedFont : NormalFont;
        if (sel)
            currentSelBtn = btn;
    }

    public const float SelectedFont = 50,
        NormalFont = 40;

    public void ReSetBtn()
    {
        SetBtnSel(btnShop, false);
        SetBtnSel(btnRecharge, false);
    }

    /// <summary>The press effect is refused on the goods cells and the two tabs.</summary>
    public override bool CheckCanAddBtnEff(object btn) =>
        btn is not Node node
        || !(
            node.Name.Contains("item", StringComparison.Ordinal)
            || node.Name.Contains("Item", StringComparison.Ordinal)
            || node.Name.Contains("BtnRecharge", StringComparison.Ordinal)
            || node.Name.Contains("BtnShop", StringComparison.Ordinal)
        );

    /// <summary>What a real-money price moves its label by, into the place of the hidden currency mark.</summary>
    public const float RmbShift = 45;

    public void SetItemFunc(Node item, ConfigData itemData, int index)
    {
        var id = itemData.getField("id");
        var goodsId = itemData.Int("goodsId");
        var resType = itemData.Int("resType");
        var price = itemData.Int("price");
        var num = itemData.Int("num");
        var name = itemData.getField("name");
        var isCurrency = goodsId < 10;
        var gData = isCurrency ? null : goodsData?.findByKey(Inv.Str(goodsId));

        if (item.FindDeep("BagItem")?.GetComponent<ItemBag>() is { } cell)
        {
            var icon = isCurrency ? itemData.getField("icon") : gData?.getField("icon") ?? "";
            if (isCurrency && StringUtils.isNull(icon))
                icon = "baoshi1";
            cell.SetItemNum(isCurrency ? 0 : num);
            cell.SetIcon(icon);
            cell.SetItemName("", true);
            cell.SetItemSel(false);
            cell.SetBtnListener(() =>
            {
                if (gData != null)
                    UIManager.Inst.OpenUI(EnumUIType.PanelGoodsDesc, gData);
            });
        }
        TradeText.Set(item, "LblName", Lang.Text(name));
        ShowPrice(item, resType, price, itemData.getField("price"));
        item.FindDeep("BtnBuy")
            ?.GetComponent<LangButton>()
            ?.BindClick(_ => Buy(id, goodsId, resType, price, num, name));
    }

    static void ShowPrice(Node item, int resType, int price, string priceCell)
    {
        var mark = item.FindDeep("ImgResType");
        var label = item.FindDeep("LblPrice");
        switch (resType)
        {
            case ITEM.ID_RES_RMB:
                mark?.SetActive(false);
                if (label != null)
                {
                    TradeText.Set(label, "LblPrice", Lang.Text("{0} 元", price / 100));
                    label.AnchoredPosition = PriceAt - new Vector2(RmbShift, 0);
                }
                break;
            case ITEM.ID_RES_JADE:
                if (mark != null)
                    Kit.Picture(mark, "Images/Common/Diamonds").RaycastTarget = false;
                if (label != null)
                    TradeText.Set(label, "LblPrice", priceCell);
                break;
            case ITEM.ID_RES_COIN:
                // A gold row keeps the coin mark of the row and shows its price in gold.
                if (label != null)
                    TradeText.Set(label, "LblPrice", Lang.Text("{0}G", price));
                break;
            default:
                // Any other currency leaves the row's mark and price as they stand.
                break;
        }
    }

    /// <summary>
    /// Buys a row: real money through the platform payment, which grants it when it succeeds; gold or jade at once,
    /// when the player has enough, with the purchase toast, the spend and the gain.
    /// </summary>
    void Buy(string id, int goodsId, int resType, int price, int num, string name)
    {
        if (resType == ITEM.ID_RES_RMB)
        {
            GlobalManager.Inst.pay(id);
            return;
        }
        if (!TreasManager.checkCost(resType, price, true))
            return;
        TipsManager.Inst.AddTips(Lang.Text("获得【{0}】 {1}个", Lang.Text(name), num));
        TreasManager.changeResByType(resType, -price, true, false);
        ItemManager.Inst.AddItemByString(Inv.Str(goodsId) + "=" + Inv.Str(num));
    }
}
