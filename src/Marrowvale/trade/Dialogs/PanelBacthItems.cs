namespace Marrowvale;

/// <summary>
/// The quantity dialog: how many of a stackable item to sell or buy, in tens and units, with the total; it performs
/// the trade itself on confirm (only when the opener gave a callback) before calling back.
/// Opened by <see cref="UIManager.ShowItemsBacth"/> with item id, sell flag, callback, discount and purchase limit.
/// </summary>
public sealed class PanelBacthItems : TradeDialog
{
    /// <summary>The most that can be chosen at once.</summary>
    public const int MaxCount = 99;

    public int maxNum;
    public int currentNum = 1;
    public int price;
    public int limitNum = 99;

    public override EnumUIType GetUIType() => EnumUIType.PanelBacthItems;

    protected override void OnLoadData()
    {
        base.OnLoadData();
        limitNum = Param<int>(4);
        foreach (var (name, step) in new[] { ("btn_1", 10), ("btn_2", 1), ("btn_3", -10), ("btn_4", -1) })
            Node.FindDeep(name)
                ?.GetComponent<LangButton>()
                ?.BindClick(_ =>
                {
                    ChangeNumber(step);
                    UpdateBacth();
                });
        ShowItem();
        maxNum = ItemManager.Inst.GetNumById(itemId);
        price = TablePrice();
        UpdateBacth();
    }

    /// <summary>The price of one: half the table price when selling.</summary>
    int Unit => isSell ? ItemManager.GetSellPrice(price) : price;

    public void UpdateBacth()
    {
        if (Label("numText10") is { } tens)
            tens.Text = Inv.Str(GetPost10());
        if (Label("numText1") is { } units)
            units.Text = Inv.Str(GetPost1());
        if (coinText != null)
            coinText.Text = Lang.Text("{0}G", ItemManager.GetDiscountPrice(Unit * currentNum, discount));
    }

    /// <summary>Steps the count within 0 to 99, within what is held when selling and within the limit when buying.</summary>
    public void ChangeNumber(int value)
    {
        currentNum = Math.Min(MaxCount, Math.Max(0, currentNum + value));
        if (isSell)
            currentNum = Math.Min(currentNum, maxNum);
        else if (currentNum > limitNum)
        {
            TipsManager.Inst.AddTips(Lang.Text("本次限制购买次数为{0}", limitNum));
            currentNum = limitNum;
        }
    }

    protected override void OnSure()
    {
        if (callBackAction != null)
            Todo();
    }

    /// <summary>Sells or buys <see cref="currentNum"/>; a sale pays only what was removed, a purchase needs the gold.</summary>
    public void Todo()
    {
        var store = ItemManager.Inst;
        if (isSell)
        {
            if (currentNum > 0 && store.ChangeItemById(itemId, -currentNum, true, false, true))
                TreasManager.changeResByType(
                    ITEM.ID_RES_COIN,
                    (long)currentNum * ItemManager.GetSellPrice(price),
                    false,
                    false
                );
            return;
        }
        var cost = ItemManager.GetDiscountPrice(currentNum * price, discount);
        if (!TreasManager.checkCost(ITEM.ID_RES_COIN, cost, true))
        {
            SoundManager.Inst.PlaySound("error", false);
            return;
        }
        TreasManager.changeResByType(ITEM.ID_RES_COIN, -cost, false, false);
        store.ChangeItemById(itemId, currentNum, true, false, true);
    }

    public int GetPost10() => currentNum / 10;

    public int GetPost1() => currentNum % 10;
}
