namespace Marrowvale;

/// <summary>
/// One offer of the merchant as the screen shows it: the goods, the stock entry it stands for and the price worked
/// out when it was shown. A purchase pays this price for this entry, whatever the stock has become since.
/// </summary>
public sealed record MerchantOffer(int Id, ConfigData Goods, SellState Entry, int Price)
{
    /// <summary>Jade is asked in whole units of this much of the doubled table price.</summary>
    public const int JadeUnit = 1200;

    public bool IsJade => Entry.resType == ITEM.ID_RES_JADE;

    public bool Sold => Entry.state == SellState.Bought;

    /// <summary>
    /// The merchant asks twice the table price: in gold that times the count, in jade the doubled price in whole
    /// units of <see cref="JadeUnit"/>, rounded up, times the count.
    /// </summary>
    public static int PriceOf(int tablePrice, int resType, int num)
    {
        var doubled = 2L * tablePrice;
        var each = resType == ITEM.ID_RES_JADE ? (doubled + JadeUnit - 1) / JadeUnit : doubled;
        return (int)Math.Clamp(each * num, 0, int.MaxValue);
    }

    /// <summary>The offers of the stock in its order; entries whose goods the table lacks are left out.</summary>
    public static List<MerchantOffer> Of(SellingItems stock)
    {
        var offers = new List<MerchantOffer>();
        foreach (var (key, entry) in stock.items ?? [])
            if (ItemManager.GetItemConf(Inv.Int(key)) is { } goods)
            {
                var price = PriceOf(ItemManager.IntCell(goods, "price"), entry.resType, entry.num);
                offers.Add(new MerchantOffer(goods.Int("id"), goods, entry, price));
            }
        return offers;
    }
}
