/*
 * Turns the chapter table's row for the current chapter and area into events on the grid's blocks.
 * SetBlockEvent comes last in SetMapMatrix, because it needs each block reset to None and the door
 * already marked. It draws the counts first, then places them kind by kind on random empty blocks.
 */
namespace Marrowvale;

// Scattering the area's events over the grid, counted from the chapter table.
public sealed partial class MapManager
{
    public const string ChapTable = "chap_config";

    /// <summary>The kinds in the order they are placed, with the columns of their counts.</summary>
    static readonly (AreaEventType kind, string min, string max, string log)[] Kinds =
    [
        (AreaEventType.DefMonster, "defMonsterMin", "defMonsterMax", "defMonsterCount = "),
        (AreaEventType.Monster, "monsterMin", "monsterMax", "monsterCount = "),
        (AreaEventType.Box, "boxMin", "boxMax", "boxCount = "),
        (AreaEventType.EquipShop, "equipSellerMin", "equipSellerMax", "equipCount = "),
        (AreaEventType.ItemShop, "itemSellerMin", "itemSellerMax", "itemCount = "),
        (AreaEventType.Monk, "monkMin", "monkMax", "monkCount = "),
        (AreaEventType.Key, "keyMin", "keyMax", "keyCount = "),
        (AreaEventType.Material, "materialMinNum", "materialMaxNum", "materialCount = "),
        (AreaEventType.Repairman, "repairmanMin", "repairmanMax", "repairmanCount = "),
    ];

    /// <summary>
    /// When the counts exceed the free blocks, the shortfall falls on the kinds at the end; the key
    /// comes first and so finds a place.
    /// </summary>
    static readonly AreaEventType[] PlaceOrder =
    [
        AreaEventType.Key,
        AreaEventType.DefMonster,
        AreaEventType.Monster,
        AreaEventType.Box,
        AreaEventType.EquipShop,
        AreaEventType.ItemShop,
        AreaEventType.Monk,
        AreaEventType.Material,
        AreaEventType.Repairman,
    ];

    /// <summary>The counts of the area's events, drawn from the table in the table's order; no key on a first
    /// visit.</summary>
    public static Dictionary<AreaEventType, int> DrawCounts(ConfigData row, bool firstVisit)
    {
        var counts = new Dictionary<AreaEventType, int>();
        foreach (var (kind, min, max, log) in Kinds)
        {
            var n = WeightedDraw.Between(row.Int(min), row.Int(max));
            if (kind == AreaEventType.Key && firstVisit)
                n = 0;
            counts[kind] = n;
            ShowLog.LogColor(log, ShowLog.ColorPurple, Inv.Str(n));
        }
        return counts;
    }

    void SetBlockEvent()
    {
        var row = ConfigManager
            .GetConfig(ChapTable)
            ?.findByKey(StringUtils.Link(Fight.currentChapId, Fight.currentAreaNum));
        if (row == null)
            return;
        // Set before the blocks get their events, since SetEvent redraws a block and looks up a
        // material's icon by this id.
        FightManager.materialId = row.Int("materialID");
        var counts = DrawCounts(row, FightManager.isFirstEnter);
        var rows = GetMaxRow();
        var cols = GetMaxCol();
        // The door keeps one block: 24 places remain on the 5 x 5 grid, 63 on the 8 x 8.
        var room = rows * cols - 1;
        var placed = 0;
        foreach (var kind in PlaceOrder)
        {
            var left = counts[kind];
            // Without the cap on placed, a full grid would keep this loop drawing forever.
            while (left > 0 && placed < room)
            {
                var block = GetRowCol(WeightedDraw.Between(1, rows), WeightedDraw.Between(1, cols));
                // A taken block, the door included, only costs another draw; left and placed stay
                // unchanged.
                if (block.eventType != AreaEventType.None)
                    continue;
                block.SetEvent(kind);
                left--;
                placed++;
            }
        }
    }
}
