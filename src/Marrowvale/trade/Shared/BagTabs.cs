namespace Marrowvale;

/// <summary>
/// The five tabs by which the bag and the pawnshop number what the player owns: 1 weapons, 2 armour, 3 tools followed
/// by recovery goods, 4 materials, 5 accessories.
/// </summary>
public static class BagTabs
{
    public const int Count = 5;

    public static readonly string[] Captions = ["武器", "防具", "道具", "材料", "饰品"];

    /// <summary>Tabs 1, 2 and 5 hold equipment pieces.</summary>
    public static bool IsEquip(int tag) => tag is 1 or 2 or 5;

    /// <summary>The equipment slot of an equipment tab.</summary>
    public static EquipSlot Slot(int tag) =>
        tag switch
        {
            1 => EquipSlot.Weapon,
            2 => EquipSlot.Armor,
            5 => EquipSlot.Shipin,
            _ => EquipSlot.None,
        };

    /// <summary>The entries of a tab in the store's order.</summary>
    public static List<BagData> Entries(int tag)
    {
        var store = ItemManager.Inst;
        return tag switch
        {
            3 =>
            [
                .. store.GetBagListByType(ITEM_KIND.TOOL, EquipSlot.None),
                .. store.GetBagListByType(ITEM_KIND.RECOVER, EquipSlot.None),
            ],
            4 => store.GetBagListByType(ITEM_KIND.MATERIAL, EquipSlot.None),
            _ => store.GetBagListByType(ITEM_KIND.EQUIP, Slot(tag)),
        };
    }

    /// <summary>The entries of a tab in the bag's order: higher quality, stronger, higher id first.</summary>
    public static List<BagData> Sorted(int tag)
    {
        var entries = Entries(tag);
        entries.Sort(ItemManager.CompDown);
        return entries;
    }
}
