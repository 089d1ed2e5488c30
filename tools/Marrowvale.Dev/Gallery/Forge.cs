/*
 * Shows the forge and the pawnshop in two states, prepared by Rich and Poor. Each shot hands one
 * of these to Open along with the panel id, and some add a tap that switches to another tab. The
 * runner launches a new game for every shot and language, so neither setup has to undo its
 * changes.
 */
using Marrowvale.Headless;
using static Marrowvale.Dev.Gallery.PanelShots;

namespace Marrowvale.Dev.Gallery;

/// <summary>The forge and the pawnshop, full and empty.</summary>
sealed class ForgeShots : IGalleryArea
{
    /// <summary>Gold, the forge and the pawnshop built, pairs of pieces (one forged twice, one worn), goods.</summary>
    static void Rich()
    {
        TreasManager.setResByType(ITEM.ID_RES_COIN, 2400);
        foreach (
            var (id, count) in new[]
            {
                (101002, 2),
                (101005, 2),
                (101010, 1),
                (102004, 2),
                (102009, 1),
                (103004, 1),
                (202001, 3),
                (202010, 4),
                (303006, 12),
                (303009, 5),
            }
        )
            ItemManager.Inst.ChangeItemById(id, count, true, false, true);
        foreach (var id in new[] { 18001, 19001 })
            BuildingManager.Inst.CreateBuilding(id, 1);
        // The goods must already be added, since First throws when no piece has the id.
        var pieces = ItemManager.Inst.equipList;
        pieces.First(p => p.Id == 101010).Lvl = 2;
        // Two pieces of 101005 were added, so wearing one still leaves a spare of the same kind.
        PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, pieces.First(p => p.Id == 101005));
    }

    /// <summary>
    /// Empties the hero's weapon and armour slots, then removes every piece in the equipment list;
    /// gold and other goods are left as they were.
    /// </summary>
    static void Poor()
    {
        PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, null);
        PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Armor, null);
        // Loops over a copy, because removing pieces from a list while enumerating it would throw.
        foreach (var piece in ItemManager.Inst.equipList.ToArray())
            ItemManager.Inst.RemoveEquipByUid(piece.Uid ?? "", true);
    }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelForge), Open(EnumUIType.PanelForge, Rich)),
            new(
                nameof(EnumUIType.PanelForge) + "-armor",
                Open(EnumUIType.PanelForge, Rich, g => Tap(g, "PanelForge/TabBtn_2"))
            ),
            new(nameof(EnumUIType.PanelForge) + "-empty", Open(EnumUIType.PanelForge, Poor)),
            new(nameof(EnumUIType.PanelShop2), Open(EnumUIType.PanelShop2, Rich)),
            new(
                nameof(EnumUIType.PanelShop2) + "-goods",
                Open(EnumUIType.PanelShop2, Rich, g => Tap(g, "PanelShop2/TabBtn_3"))
            ),
            new(nameof(EnumUIType.PanelShop2) + "-empty", Open(EnumUIType.PanelShop2, Poor)),
        ];
}
