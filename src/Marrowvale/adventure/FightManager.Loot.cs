namespace Marrowvale;

// What boxes, killed monsters and the item seller pay out. Chapter and area are used as their decimal text.
public sealed partial class FightManager
{
    /// <summary>The box kind of the item seller's goods; it and <see cref="SellerGoodsKind2"/> never come out of a box.</summary>
    public const int SellerGoodsKind = 3;
    public const int SellerGoodsKind2 = 2;

    /// <summary>The box kind of the clear-all box, drawn from every chapter and area.</summary>
    public const int ClearAllKind = 6;

    /// <summary>The cached box rows of that chapter and area, in table order; none when there are none.</summary>
    public List<ConfigData>? GetChapConfigList(object chapId, object area) =>
        cacheBoxPathDict.TryGetValue(Inv.Str(chapId), out var byArea)
        && byArea.TryGetValue(Inv.Str(area), out var rows)
        && rows.Count > 0
            ? rows
            : null;

    /// <summary>One box entry drawn by "itemWeight" among the rows that may come out of a box; none when there is no
    /// such row or no weight.</summary>
    public ConfigData? GetOneBoxPath(object chapId, object area, bool isClearAll)
    {
        var rows = isClearAll
            ? ConfigManager.GetConfig(BoxTable)?.Rows.Where(r => Kind(r) == ClearAllKind).ToList()
            : GetChapConfigList(chapId, area);
        if (rows == null)
            return null;
        var candidates = rows.Where(r => Kind(r) is not (SellerGoodsKind2 or SellerGoodsKind)).ToList();
        return WeightedDraw.Pick(candidates, ItemWeight);
    }

    /// <summary>
    /// The contents of one treasure box as (item id, amount), granted when <paramref name="isAdd"/> is true; (0, 0)
    /// when the area has no box entry. Coins and jade scale with the chapter and the area.
    /// </summary>
    public (int itemId, int num) GetBoxDropItemId(int chapId, int area, bool isAdd, bool isClearAll)
    {
        var entry = GetOneBoxPath(chapId, area, isClearAll);
        if (entry == null)
            return (0, 0);
        var itemId = Inv.Int(entry.getField("itemId"));
        var num = Inv.Int(entry.getField("resNum"));
        if (ItemManager.IsCurrency(itemId))
            num = itemId switch
            {
                ITEM.ID_RES_COIN => RollCoins(chapId, area),
                ITEM.ID_RES_JADE => BoxJade(chapId, area),
                _ => num,
            };
        // While a tutorial battle step names an item, the box holds that item once instead.
        if (GuideManager.guideDropItemId > 0)
            (itemId, num) = (GuideManager.guideDropItemId, 1);
        if (num >= 1 && isAdd)
            ItemManager.Inst.ChangeItemById(itemId, num, true, false, true);
        return (itemId, num);
    }

    /// <summary>The coins of a box: drawn between 90 and 110 percent of <see cref="BoxCoinBase"/>; up to chapter 4
    /// the draw is at least 1 and counts four times.</summary>
    public static int RollCoins(int chapId, int area)
    {
        var (min, max) = BoxCoinRange(chapId, area);
        var r = WeightedDraw.Between(min, max);
        return chapId <= EarlyChapters ? 4 * Math.Max(1, r) : r;
    }

    /// <summary>The chapters whose coin boxes follow the early formula.</summary>
    public const int EarlyChapters = 4;

    /// <summary>The base of a box's coins, in single precision as the design sheet computes it.</summary>
    public static int BoxCoinBase(int chapId, int area)
    {
        float c = chapId,
            a = area;
        if (chapId <= EarlyChapters)
            return (int)MathF.Floor(((c - 1f) / 10f + 1f) * (0.8f * a * a + 2.5f * a + 1.4f));
        return (int)MathF.Floor(100f * a + c / 5f * 500f);
    }

    /// <summary>The range of the coin draw, both ends included.</summary>
    public static (int min, int max) BoxCoinRange(int chapId, int area)
    {
        float b = BoxCoinBase(chapId, area);
        return ((int)MathF.Floor(0.9f * b), (int)MathF.Floor(1.1f * b));
    }

    /// <summary>The jade of a box.</summary>
    public static int BoxJade(int chapId, int area) => (int)MathF.Floor(area / 3f + 1f + 0.25f * chapId);

    /// <summary>
    /// The drop of a killed monster as (item id, count) pairs: its "itemsDrop" list with a chance of "dropRate"
    /// percent, else nothing. Nothing is granted here: the battle draws one pair and grants it.
    /// </summary>
    public List<(int itemId, int num)> GetMonsterItemsDrop(int monsterId, bool isAdd)
    {
        var drops = new List<(int itemId, int num)>();
        var row = ConfigManager.GetConfig(MonsterFactory.MonsterTable)?.findByKey(Inv.Str(monsterId));
        if (row == null)
        {
            ShowLog.LogColor("-----GetMonsterItemsDrop------没有此怪物 " + Inv.Str(monsterId), ShowLog.ColorPurple);
            return drops;
        }
        if (WeightedDraw.Percent() > Inv.Int(row.getField("dropRate")))
            return drops;
        foreach (var piece in row.getField("itemsDrop").Split(','))
        {
            var parts = piece.Split('/');
            if (parts.Length >= 2)
                drops.Add((Inv.Int(parts[0]), Inv.Int(parts[1])));
        }
        // A drop that got through becomes the tutorial's item once while its battle step names one.
        if (GuideManager.guideDropItemId > 0)
            return [(GuideManager.guideDropItemId, 1)];
        return drops;
    }

    /// <summary>The goods of a wandering item seller: the goods row of one entry drawn by weight among the area's
    /// box rows whose kind is one of <paramref name="paths"/>, or an empty list.</summary>
    public List<ConfigData> GetChapSellConfigList(int[] paths, object chapId, object area)
    {
        var rows = GetChapConfigList(chapId, area);
        if (rows == null)
            return [];
        var candidates = new List<ConfigData>();
        foreach (var row in rows)
        foreach (var kind in paths)
            if (Inv.Str(kind) == row.getField("id"))
                candidates.Add(row);
        var drawn = WeightedDraw.Pick(candidates, ItemWeight);
        return drawn != null && ItemManager.GetItemConf(drawn.getField("itemId")) is { } goods ? [goods] : [];
    }

    static int Kind(ConfigData row) => Inv.Int(row.getField("id"));

    static int ItemWeight(ConfigData row) => WeightedDraw.Weight(row.getField("itemWeight"));
}
