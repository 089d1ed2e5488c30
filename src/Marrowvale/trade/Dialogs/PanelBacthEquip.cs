namespace Marrowvale;

/// <summary>
/// The confirmation dialog: one item with its price in gold or jade, yes or no. It trades nothing itself; the opener
/// trades in its callback. Opened by <see cref="UIManager.ShowEquipBacth"/> with item id, sell flag, callback,
/// discount, limit (not read), price (negative for the table price) and resource type (1 gold, 2 jade).
/// </summary>
public sealed class PanelBacthEquip : TradeDialog
{
    public int price;
    public int resType = 1;

    public override EnumUIType GetUIType() => EnumUIType.PanelBacthEquip;

    protected override void OnLoadData()
    {
        base.OnLoadData();
        price = Param<int>(5);
        resType = Param<int>(6);
        Node.FindDeep("jade")?.SetActive(resType == ITEM.ID_RES_JADE);
        Node.FindDeep("coin")?.SetActive(resType != ITEM.ID_RES_JADE);
        ShowItem();
        if (price < 0)
            price = TablePrice();
        var shown = isSell ? ItemManager.GetSellPrice(price) : ItemManager.GetDiscountPrice(price, discount);
        if (coinText != null)
            coinText.Text = resType == ITEM.ID_RES_COIN ? Lang.Text("{0}G", shown) : Inv.Str(shown);
    }
}
