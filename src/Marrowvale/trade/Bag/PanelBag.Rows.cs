using Marrowvale.Engine;

namespace Marrowvale;

// One row of the bag and what selecting it shows.
public sealed partial class PanelBag
{
    /// <summary>Fills a row: the name (marked "E: " when worn), the count, the picture.</summary>
    public void SetItemFunc(Node row, BagData entry, int index)
    {
        var equip = IsEquipTab();
        TradeText.Set(row, "LangTextCost", Lang.Text("{0}个", equip ? 1 : ItemManager.Inst.GetNumById(entry.Id)));
        string name;
        if (!equip)
            name = ItemManager.GetItemName(entry.Id, null);
        else if (IsWorn(entry))
            name = Lang.Text("E: {0}", ItemManager.GetEquipName(entry));
        else
            name = ItemManager.GetEquipName(entry);
        TradeText.Set(row, "LangTextName", name);
        TradeText.RowIcon(row, entry.Id);
        Node.FindDeep("AALangButtonEquip")?.SetActive(equip);
    }

    /// <summary>Shows the selected entry in the detail pane and sets the equip button's caption.</summary>
    void OnSelect(Node row, BagData entry, int index)
    {
        bagData = entry;
        price = ItemManager.GetItemConf(entry.Id) is { } c ? ItemManager.IntCell(c, "price") : 0;
        if (ItemManager.GetItemConf(entry.Id) is not { } conf || detail == null)
            return;
        detail.ShowGoods(conf);
        var equip = IsEquipTab();
        if (equip)
        {
            var slot = ItemManager.GetItemEquipSlot(conf);
            var isAccessory = slot is not (EquipSlot.Weapon or EquipSlot.Armor);
            var value = isAccessory ? ItemManager.GetAttr(entry, EquipSlot.Weapon) : ItemManager.GetEquipAttr(entry);
            detail.ShowStats(
                slot,
                value,
                isAccessory ? ItemManager.GetAttr(entry, EquipSlot.Armor) : value,
                entry.Durable
            );
        }
        var caption = equip && IsWorn(entry) ? "卸下" : "装备";
        if (Node.FindDeep("AALangButtonEquip") is { } button)
            TradeText.Set(button, "AALangText", Lang.Text(caption));
    }
}
