namespace Marrowvale;

// The merchant's stock, drawn from the goods that the synthesis house offers at its level and below.
public sealed partial class BuildingManager
{
    /// <summary>Seconds a drawn stock stays before it is drawn again.</summary>
    public const int SellingRefreshSeconds = 3600;

    /// <summary>
    /// The candidates of the kind's stock: the goods rows of the "sellItems" of its building's row, then of each
    /// lower level's row down to the first id without one. An item named at several levels stands here as often,
    /// which makes it likelier to be drawn. For the hero stone: every stone row up to its id. Empty without a building.
    /// </summary>
    public List<ConfigData> GetSellItemList(BuildingType type)
    {
        var list = new List<ConfigData>();
        if (GetBuildingData(type) is not { } building)
            return list;
        if (type == BuildingType.Yongzhe)
        {
            var stones = ConfigManager.GetConfig("hero_stone_config")?.Rows ?? [];
            list.AddRange(stones.Where(r => Inv.Int(r.Key) <= building.id));
            return list;
        }
        for (var id = building.id; id >= 1 && GetBuildingConfig(id) is { } row; id--)
            foreach (var piece in row.getField("sellItems").Split(','))
                if (ItemManager.GetItemConf(Inv.Int(piece)) is { } goods)
                    list.Add(goods);
        return list;
    }

    /// <summary>
    /// Draws the stock afresh for the next hour: 2, 4 or 6 distinct goods at levels 1, 2 and 3 of the synthesis
    /// house (every distinct candidate when there are fewer), each for gold or jade, one or two at a time. Without a
    /// synthesis house or candidates the old stock stays.
    /// </summary>
    public void RefreshSellingItems()
    {
        if (GetBuildingData(BuildingType.Hecheng) is not { } house)
            return;
        var candidates = GetSellItemList(BuildingType.Hecheng);
        if (candidates.Count == 0)
            return;
        var items = sellingItems.items ??= [];
        items.Clear();
        sellingItems.refreshTime = Harvest.Clamp((long)TimeUtils.currTime() + SellingRefreshSeconds);
        var wanted = Math.Min(StockSize(house.id), candidates.Select(c => c.getField("id")).Distinct().Count());
        var dice = Marrowvale.Engine.World.Current.Dice;
        while (items.Count < wanted)
        {
            var id = candidates[dice.Range(0, candidates.Count)].getField("id");
            if (items.ContainsKey(id))
                continue;
            var resType = dice.Range(ITEM.ID_RES_COIN, ITEM.ID_RES_JADE + 1);
            var num = dice.Range(1, 3);
            items.Add(id, new SellState(SellState.OnSale, resType, num));
        }
        SaveData(true);
    }

    /// <summary>How many offers the synthesis house's level draws: two per level.</summary>
    public static int StockSize(int houseId) => Harvest.Clamp(2L * houseId - 32000);
}
