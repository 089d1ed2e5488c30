using System.Collections;
using Corvane;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The travelling merchant at the synthesis house: the stock of the hour, each offer sold once for gold or jade
/// through the confirmation dialog, a countdown to the next restock, and a restock at once after an advertisement.
/// </summary>
public sealed partial class PanelBuy : ShopScreen
{
    public UIScrollView? scrollViewComponent;

    public BuildingType buildingType = BuildingType.Hecheng;

    /// <summary>The advertisement kind of the restock button.</summary>
    public ADType adType;

    // Taken from opening values that no screen passes, and read by nothing that runs: a price factor, the chapter
    // and area of a fight, and the tab of the goods.
    public float discount = 1;
    public int chapId,
        areaNum;
    public int[] paths = [];

    SelectList<MerchantOffer> offers = new(null);
    GoodsDetailPane? detail;

    public override EnumUIType GetUIType() => EnumUIType.PanelBuy;

    protected override BuildingType KeeperOf => buildingType;

    protected override string? FallbackTitle => "合成屋";

    public int selectIndex => offers.SelectIndex;

    /// <summary>Whether the seller is a workshop's; nothing asks.</summary>
    public bool IsEquipTab() => buildingType is BuildingType.Weapon or BuildingType.Armor;

    /// <summary>Whether the screen was opened from a fight; nothing asks.</summary>
    public bool IsFighting() => chapId > 0;

    public List<MerchantOffer> list => offers.Items;

    /// <summary>The selected offer, or none.</summary>
    public MerchantOffer? Selected => offers.Selected;

    static SellingItems Stock => BuildingManager.Inst.sellingItems;

    protected override void OnShopLoad()
    {
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        offers = new SelectList<MerchantOffer>(scrollViewComponent);
        detail = new GoodsDetailPane(Node);
        detail.Clear();
        if (uiParams is { Length: > 1 } p)
        {
            discount = p[1] is float f ? f : 1;
            chapId = p.Length > 2 && p[2] is int chap ? chap : 0;
            areaNum = p.Length > 3 && p[3] is int area ? area : 0;
            paths = [buildingType == BuildingType.Equipseller ? 2 : 3];
        }
        if (StockIsDue())
            BuildingManager.Inst.RefreshSellingItems();
        ShowStock();
        Bind("AALangButtonSure", ShowBacth);
        adType = AdManager.GetAdTypeByBuildingType(buildingType);
        if (Node.FindDeep("adBtn") is { } adButton)
            adButton.GetComponent<ADComponent>()?.SetAdType(adType);
        Bind("adBtn", WatchForRestock);
        UpdateContent();
        StartTask(EverySecond());
    }

    IEnumerator EverySecond()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            UpdateContent();
        }
    }

    static bool StockIsDue() => Stock.items == null || Stock.refreshTime < TimeUtils.currTime();

    /// <summary>Restocks once the hour is over, and counts down to the next restock; never below zero.</summary>
    public void UpdateContent()
    {
        if (StockIsDue())
        {
            BuildingManager.Inst.RefreshSellingItems();
            if (Stock.items != null || list.Count > 0)
                ShowStock();
        }
        var left = Math.Max(0, (long)Stock.refreshTime - TimeUtils.currTime());
        SetText("TimeLangText", Lang.Text("距离下次进货:{0}", TimeUtils.convertSecondString((int)left, 1)));
    }

    /// <summary>Rebuilds the list from the stock; the offer at the kept position selects itself.</summary>
    void ShowStock()
    {
        offers.Refresh(MerchantOffer.Of(Stock), SetItemFunc, (_, _, _) => UpdateSelect());
        UpdateSelect();
    }

    void SetItemFunc(Node row, MerchantOffer offer, int index)
    {
        var name = ItemManager.GetItemName(offer.Id, null);
        SetRowText(row, "LangTextName", offer.Entry.num > 1 ? Lang.Text("{0}x{1}", name, offer.Entry.num) : name);
        TradeText.RowIcon(row, offer.Id);
        ShowLog.Log("*-----------sellPrice = " + Inv.Str(2L * ItemManager.IntCell(offer.Goods, "price")));
        var cost =
            offer.Sold ? Lang.Text("已购买")
            : offer.IsJade ? Inv.Str(offer.Price)
            : Lang.Text("{0}G", offer.Price);
        SetRowText(row, "LangTextCost", cost);
        row.FindDeep("LangTextCost")?.SetActive(true);
        row.FindDeep("jadeImage")?.SetActive(offer.IsJade && !offer.Sold);
    }

    static void SetRowText(Node row, string name, string text) => TradeText.Set(row, name, text);

    /// <summary>Shows the selected offer's goods in the detail box; clears it while none is selected.</summary>
    public void UpdateSelect()
    {
        if (detail == null)
            return;
        if (Selected is not { } offer)
        {
            detail.Clear();
            return;
        }
        detail.ShowGoods(offer.Goods);
        detail.ShowStats(
            ItemManager.GetItemEquipSlot(offer.Goods),
            offer.Goods.Int("atk"),
            offer.Goods.Int("def"),
            offer.Goods.Int("durable")
        );
    }

    /// <summary>
    /// Offers the selected goods in the confirmation dialog at the price on its row. The confirm pays that price
    /// for that offer, once, even when the stock has been drawn anew while the dialog was open.
    /// </summary>
    public void ShowBacth()
    {
        if (Selected is not { } offer)
        {
            TipsManager.Inst.AddTips(Lang.Text("请先选择一个要购买的产品吧。"));
            return;
        }
        if (offer.Sold)
        {
            TipsManager.Inst.AddTips(Lang.Text("你已购买过了。"));
            return;
        }
        UIManager.Inst.ShowEquipBacth(
            offer.Id,
            false,
            DialogAnswer.YesOnce(() => Buy(offer)),
            1,
            1,
            offer.Price,
            offer.Entry.resType
        );
    }

    void Buy(MerchantOffer offer)
    {
        var currency = offer.Entry.resType;
        if (offer.Sold || !TreasManager.checkCost(currency, offer.Price, true))
            return;
        TreasManager.changeResByType(currency, -offer.Price, false, false);
        ItemManager.Inst.ChangeItemById(offer.Id, offer.Entry.num, true, false, true);
        offer.Entry.state = SellState.Bought;
        BuildingManager.Inst.SaveData(true);
        SoundManager.Inst.PlaySound("bgm_compose", false);
        if (!Node.IsAlive(Node))
            return;
        UpdateContent();
        offers.Refill(SetItemFunc, (_, _, _) => UpdateSelect());
    }

    /// <summary>An advertisement watched to the end drops the stock, so that it is drawn again at once.</summary>
    void WatchForRestock() =>
        AdManager.Inst.ShowAd(
            adType,
            result =>
            {
                if (result != 1)
                    return;
                Stock.items = null;
                if (Node.IsAlive(Node))
                    UpdateContent();
            }
        );
}
