using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The pawnshop: buys what the player owns in the bag's five tabs. A piece the hero does not wear goes at once for
/// half its price times one plus its forge level; goods go through the quantity dialog at half their price each.
/// Worn pieces are not listed, and the pieces come in the order in which they were obtained.
/// </summary>
public sealed partial class PanelShop2 : ListScreen<BagData>
{
    public const int TabCount = BagTabs.Count;

    /// <summary>The selected entry; none after every tab change until a row selects itself.</summary>
    public BagData? bagData;

    /// <summary>The sale price of the selected piece, or the unit sale price of the selected goods.</summary>
    public int price;

    /// <summary>The quantity dialog last asked for, while it has yet to answer.</summary>
    PanelBacthItems? asked;

    public override EnumUIType GetUIType() => EnumUIType.PanelShop2;

    protected override BuildingType KeeperOf => BuildingType.Dangpu;

    /// <summary>Tabs 1, 2 and 5 hold equipment.</summary>
    public bool IsEquipTab() => BagTabs.IsEquip(currentTag);

    protected override void OnShopLoad()
    {
        FindListAndDetail();
        TabStrip.Bind(Node, TabCount, OnClick);
        Bind("AALangButtonSure", ShowBacth);
        currentTag = 1;
        OnClick(1);
    }

    /// <summary>
    /// Shows tab <paramref name="tag"/>; the selected position stays, so the entry now at that position selects
    /// itself, and past the end of the list nothing is selected.
    /// </summary>
    public void OnClick(int tag)
    {
        bagData = null;
        currentTag = tag;
        TabStrip.Highlight(Node, TabCount, tag);
        var entries = BagTabs.Entries(tag);
        if (BagTabs.IsEquip(tag))
            entries.RemoveAll(PanelBag.IsWorn);
        rows.Refresh(entries, SetItemFunc, OnSelect);
        if (bagData == null)
            detail?.Clear();
    }

    /// <summary>What a piece fetches: half its goods price, times one plus its forge level.</summary>
    public static int SalePrice(BagData piece) => ItemManager.GetSellPrice(GoodsPrice(piece.Id)) * (1 + piece.Lvl);

    static int GoodsPrice(int id) => ItemManager.GetItemConf(id) is { } c ? ItemManager.IntCell(c, "price") : 0;

    /// <summary>Fills a row: a piece with its name and sale price, goods with their name, unit price and count.</summary>
    public void SetItemFunc(Node row, BagData entry, int index)
    {
        if (IsEquipTab())
        {
            TradeText.Set(row, "LangTextName", ItemManager.GetEquipName(entry));
            TradeText.Set(row, "LangTextCost", Lang.Text("{0}G", SalePrice(entry)));
            ShowLog.LogColor(
                Inv.Str(entry.Id)
                    + "-----------price----------"
                    + Inv.Str(GoodsPrice(entry.Id))
                    + ", "
                    + Inv.Str(entry.Lvl),
                ShowLog.ColorPurple
            );
        }
        else
        {
            TradeText.Set(row, "LangTextName", ItemManager.GetItemName(entry.Id, null));
            var unit = ItemManager.GetSellPrice(GoodsPrice(entry.Id));
            TradeText.Set(row, "LangTextCost", Lang.Text("{0}G/{1}个", unit, ItemManager.Inst.GetNumById(entry.Id)));
        }
        TradeText.RowIcon(row, entry.Id);
    }

    void OnSelect(Node row, BagData entry, int index)
    {
        bagData = entry;
        price = IsEquipTab() ? SalePrice(entry) : ItemManager.GetSellPrice(GoodsPrice(entry.Id));
        if (ItemManager.GetItemConf(entry.Id) is not { } conf || detail == null)
            return;
        detail.ShowGoods(conf);
        if (!IsEquipTab())
            return;
        var slot = ItemManager.GetItemEquipSlot(conf);
        if (slot is EquipSlot.Weapon or EquipSlot.Armor)
        {
            var value = ItemManager.GetEquipAttr(entry);
            detail.ShowStats(slot, value, value, entry.Durable);
        }
        else
            detail.ShowStats(
                slot,
                ItemManager.GetAttr(entry, EquipSlot.Weapon),
                ItemManager.GetAttr(entry, EquipSlot.Armor),
                entry.Durable
            );
    }

    /// <summary>Whether a quantity dialog is up that has yet to answer; the shop then asks nothing more.</summary>
    public bool Asking => asked is { Alive: true, Answered: false };

    /// <summary>
    /// Sells the selected entry: a piece at once, goods through the quantity dialog, which trades by itself and
    /// answers once. While that dialog is up a second confirm asks nothing more; a dialog that goes without an
    /// answer lets the shop sell again.
    /// </summary>
    public void ShowBacth()
    {
        if (bagData == null || Asking)
            return;
        if (IsEquipTab())
        {
            SellPiece(bagData);
            return;
        }
        UIManager.Inst.ShowItemsBacth(
            bagData.Id,
            true,
            answer =>
            {
                // The dialog covers the tabs, so a goods tab is still shown; nothing more is sold from here.
                if (answer == 1 && !IsEquipTab() && Alive)
                    OnClick(currentTag);
            },
            1,
            PanelBacthItems.MaxCount
        );
        // The dialog is made at once; when one was up already the request was dropped, and that one is waited for.
        asked = UIManager.Inst.GetUI<PanelBacthItems>(EnumUIType.PanelBacthItems);
    }

    void SellPiece(BagData piece)
    {
        TipsManager.Inst.AddTips(Lang.Text("失去{0}，获得金钱{1}G", ItemManager.GetItemName(piece.Id, null), price));
        ItemManager.Inst.RemoveEquipByUid(piece.Uid ?? "", true);
        SoundManager.Inst.PlaySound("coinget", false);
        TreasManager.changeResByType(ITEM.ID_RES_COIN, price, false, false);
        bagData = null;
        OnClick(currentTag);
    }
}
