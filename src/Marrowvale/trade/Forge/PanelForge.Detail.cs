/*
 * Fills the forge's right-hand column and detail box when a row is selected. OnSelect also stores
 * the piece, its price and weaponFlag, which ShowBacth later uses as they stand, checking only the
 * gold again.
 */
using Marrowvale.Engine;

namespace Marrowvale;

// What selecting a piece shows: the stats it will have once forged, with the gain in green, and what forging takes.
public sealed partial class PanelForge
{
    void OnSelect(Node row, BagData piece, int index)
    {
        bagData = piece;
        var conf = ItemManager.GetItemConf(piece.Id);
        price = conf == null ? 0 : ForgeCost(ItemManager.IntCell(conf, "price"));
        // Only colours the cost here; ShowBacth repeats the check with true before it trades.
        var coins = TreasManager.checkCost(ITEM.ID_RES_COIN, price, false);
        weaponFlag = ItemManager.Inst.CheckForgeNum(piece);
        if (needs != null)
        {
            needs.SetActive(true);
            TradeText.Set(needs, "LangTextName", ItemManager.GetItemName(piece.Id, null));
            TradeText.Set(needs, "LangTextNum", Lang.Text("{0}个", 1), weaponFlag ? ColorCard.White : ColorCard.Red);
            TradeText.Set(needs, "LangTexCost", Lang.Text("{0}G", price), coins ? ColorCard.White : ColorCard.Red);
            TradeText.Set(
                needs,
                "LangTextCanDo",
                Lang.Text("可锻造次数:{0}/{1}", ItemManager.MAX_FORGE - piece.Lvl, ItemManager.MAX_FORGE)
            );
        }
        if (conf == null || detail == null)
            return;
        detail.ShowGoods(conf);
        var (atk, def, d) = (conf.Int("atk"), conf.Int("def"), conf.Int("durable"));
        var n = piece.Lvl + 1;
        // Measured from the table value, not the piece's present durability, and capped in total.
        // With d = 40 and Lvl 1, n is 2 and the gain 40 × 3 - 40 = 80, if 120 is within the cap.
        var gain = Math.Min(ItemManager.MAX_FORGE_VALUE, d * (n + 1)) - d;
        detail.ShowStats(ItemManager.GetItemEquipSlot(conf), Gain(atk, n), Gain(def, 2 * n), Gain(d, gain));
    }

    /// <summary>"10 +1", the gain's number in green.</summary>
    static string Gain(int value, int gain) => Inv.Str(value) + " +" + ColorCard.AddHtmlColor(gain, ColorCard.Green);
}
