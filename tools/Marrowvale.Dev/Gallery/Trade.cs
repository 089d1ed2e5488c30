/*
 * Lists gallery shots, each a name paired with a step that brings a running game to the screen to
 * be pictured. The steps come from `Open`, which takes the panel, a method that prepares the
 * player's belongings, an optional run of taps, and then arguments for the panel itself. `Rich`
 * and `Poor` are the two preparations, and both work through the game's own managers, so they need
 * a game whose player and managers already exist. Variants of one panel differ only by
 * preparation, taps or arguments, and a suffix on the name tells them apart.
 */
using Marrowvale.Headless;
using static Marrowvale.Dev.Gallery.PanelShots;

namespace Marrowvale.Dev.Gallery;

/// <summary>The bag, the trade dialogs, the workshops and the synthesis house, full and empty.</summary>
sealed class TradeShots : IGalleryArea
{
    /// <summary>
    /// Adds the goods one pair at a time through the game's item manager, in the order given; a
    /// pair such as (202001, 3) is one call with a count of 3.
    /// </summary>
    static void Give(params (int id, int count)[] goods)
    {
        foreach (var (id, count) in goods)
            ItemManager.Inst.ChangeItemById(id, count, true, false, true);
    }

    /// <summary>A well-stocked player: gold, pieces of every slot (one worn and worn down), goods and materials.</summary>
    static void Rich()
    {
        TreasManager.setResByType(ITEM.ID_RES_COIN, 4800);
        Give(
            (101005, 1),
            (101010, 1),
            (101003, 1),
            (102004, 1),
            (102009, 1),
            (103004, 1),
            (103010, 1),
            (202001, 3),
            (202005, 2),
            (202010, 4),
            (202015, 1),
            (303003, 6),
            (303004, 3),
            (303006, 12),
            (303009, 5),
            (303016, 8),
            (303017, 6),
            (303029, 2)
        );
        foreach (var id in new[] { 13004, 14003, 15004 })
            BuildingManager.Inst.CreateBuilding(id, 1);
        // `First` throws when no piece has the id, so this has to come after `Give`, which puts
        // 101005 and 102004 in the list.
        var axe = ItemManager.Inst.equipList.First(p => p.Id == 101005);
        axe.Durable = 20;
        // Only the durability of this second piece is changed; unlike the axe it is not put on.
        ItemManager.Inst.equipList.First(p => p.Id == 102004).Durable = 11;
        PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, axe);
    }

    /// <summary>
    /// Strips the player of equipment only: gold, goods and buildings stay as the start left them.
    /// </summary>
    static void Poor()
    {
        // The weapon slot is emptied first, so that the hero does not go on wearing a piece that
        // the loop then removes.
        PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, null);
        // The loop walks a copy made by `ToArray`, because removing pieces from a list while it is
        // being enumerated would throw.
        foreach (var piece in ItemManager.Inst.equipList.ToArray())
            ItemManager.Inst.RemoveEquipByUid(piece.Uid ?? "", true);
    }

    /// <summary>
    /// Where a shot needs panel arguments but no taps, a null holds the place of the tap step,
    /// since the arguments follow it.
    /// </summary>
    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelBag), Open(EnumUIType.PanelBag, Rich)),
            new(
                nameof(EnumUIType.PanelBag) + "-goods",
                Open(EnumUIType.PanelBag, Rich, g => Tap(g, "PanelBag/TabBtn_3"))
            ),
            new(
                nameof(EnumUIType.PanelBag) + "-charms",
                Open(EnumUIType.PanelBag, Rich, g => Tap(g, "PanelBag/TabBtn_5"))
            ),
            new(nameof(EnumUIType.PanelBag) + "-empty", Open(EnumUIType.PanelBag, Poor)),
            new(
                nameof(EnumUIType.PanelBacthItems),
                Open(
                    EnumUIType.PanelBag,
                    Rich,
                    g =>
                    {
                        // The order matters: the last tap's path lies inside PanelBacthItems, so
                        // the taps on the bag must have opened that panel by then.
                        Tap(g, "PanelBag/TabBtn_4");
                        Tap(g, "PanelBag/AALangButtonSure");
                        Tap(g, "PanelBacthItems/btn_2");
                    }
                )
            ),
            new(
                nameof(EnumUIType.PanelBacthEquip),
                Open(EnumUIType.PanelBacthEquip, Rich, null, 103004, false, null, 1f, 1, 12, 2)
            ),
            new(
                nameof(EnumUIType.PanelBacthEquip) + "-gold",
                Open(EnumUIType.PanelBacthEquip, Poor, null, 202010, false, null, 1f, 1, 240, 1)
            ),
            new(nameof(EnumUIType.PanelWeapon), Open(EnumUIType.PanelWeapon, Rich, null, BuildingType.Weapon)),
            new(
                nameof(EnumUIType.PanelWeapon) + "-repair",
                Open(EnumUIType.PanelWeapon, Rich, g => Tap(g, "PanelWeapon/TabBtn_2"), BuildingType.Weapon)
            ),
            new(
                nameof(EnumUIType.PanelWeapon) + "-armor",
                Open(EnumUIType.PanelWeapon, Rich, null, BuildingType.Armor)
            ),
            new(
                nameof(EnumUIType.PanelWeapon) + "-empty",
                Open(EnumUIType.PanelWeapon, Poor, null, BuildingType.Armor)
            ),
            new(
                nameof(EnumUIType.PanelWeapon) + "-repair-empty",
                Open(EnumUIType.PanelWeapon, Poor, g => Tap(g, "PanelWeapon/TabBtn_2"), BuildingType.Weapon)
            ),
            new(nameof(EnumUIType.PanelCompose), Open(EnumUIType.PanelCompose, Rich, null, BuildingType.Daoju)),
            new(
                nameof(EnumUIType.PanelCompose) + "-empty",
                Open(EnumUIType.PanelCompose, Poor, null, BuildingType.Daoju)
            ),
        ];
}
