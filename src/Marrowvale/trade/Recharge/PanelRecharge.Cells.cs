using Marrowvale.Engine;

namespace Marrowvale;

// The cells of the three lists and what their buy buttons do.
public sealed partial class PanelRecharge
{
    /// <summary>A jade pack, or the removal of advertisements, with its price and its first-purchase mark.</summary>
    void FillRow(Node cell, ConfigData conf, int index)
    {
        var id = conf.getField("id");
        var noAds = id == RechargeManager.NoAdsId;
        var recharge = RechargeManager.Inst;
        Show(cell, "jade1", !noAds);
        Show(cell, "jade2", false);
        TradeText.Set(cell, "LangTextName", noAds ? Lang.Text("移除广告") : "");
        TradeText.Set(cell, "LangTextGetCoin", noAds ? "" : conf.getField("coin"));
        TradeText.Set(cell, "LangTextRMB", Lang.Text("{0} 元", conf.getField("rmb")));
        Show(cell, "LangTextDouble", conf.getField("doubleFirst") == "1" && recharge.IsFirstBuy(id));
        BindBuy(
            cell,
            () =>
            {
                buyConf = conf;
                BuyNow();
            }
        );
        if (noAds)
            Show(cell, "BuyBtn", recharge.CanBuy(id));
    }

    /// <summary>An exchange offer: the gold it buys and, as its price, the jade it costs.</summary>
    void FillExchange(Node cell, int _, int index)
    {
        var jade = jadeCost[index];
        Show(cell, "jade1", false);
        Show(cell, "jade2", false);
        TradeText.Set(cell, "LangTextName", "");
        TradeText.Set(cell, "LangTextGetCoin", Lang.Text("{0}G", GoldPerJade * jade));
        TradeText.Set(cell, "LangTextRMB", Inv.Str(jade));
        Show(cell, "LangTextDouble", false);
        Show(cell, "coin1", true);
        Show(cell, "jade3", true);
        BindBuy(cell, () => Exchange(index));
    }

    static void Show(Node cell, string name, bool shown) => cell.FindDeep(name)?.SetActive(shown);

    static void BindBuy(Node cell, Action action) =>
        cell.FindDeep("BuyBtn")?.GetComponent<LangButton>()?.BindClick(_ => action());

    /// <summary>Grants the pack or the removal at once: its jade, doubled on a first purchase, then counts it.</summary>
    public void BuyNow()
    {
        if (buyConf is not { } conf)
            return;
        var id = conf.getField("id");
        var recharge = RechargeManager.Inst;
        if (!recharge.CanBuy(id))
        {
            TipsManager.Inst.AddTips(Lang.Text("购买次数已用完!"));
            return;
        }
        TreasManager.changeResByType(ITEM.ID_RES_JADE, recharge.GetBuyJade(id), true, false);
        recharge.AddBuyTime(id);
        UpdateContent();
    }

    /// <summary>
    /// Asks whether to spend the offer's jade on its gold; one confirm trades once, and only when the jade is
    /// there (else the currency store says so).
    /// </summary>
    void Exchange(int index)
    {
        var jade = jadeCost[index];
        var gold = GoldPerJade * jade;
        UIManager.Inst.ShowConfirm(
            Lang.Text("确定花费{0}钻石\n购买{1}G金币吗？", Blue(jade), Yellow(gold)),
            "",
            DialogAnswer.YesOnce(() =>
            {
                if (!TreasManager.checkCost(ITEM.ID_RES_JADE, jade, true))
                    return;
                TreasManager.changeResByType(ITEM.ID_RES_JADE, -jade, false, false);
                TreasManager.changeResByType(ITEM.ID_RES_COIN, gold, false, false);
                TipsManager.Inst.AddTips(Lang.Text("花费了{0}钻石,获得了{1}G金币", Blue(jade), Yellow(gold)));
            })
        );
    }

    static string Blue(int n) => ColorCard.AddHtmlColor(n, ColorCard.Blue);

    static string Yellow(int n) => ColorCard.AddHtmlColor(n, ColorCard.Yellow);
}
