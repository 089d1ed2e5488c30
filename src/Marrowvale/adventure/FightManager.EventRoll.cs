namespace Marrowvale;

// Two draws that stand beside the grid's own placing of events, which needs neither: the kind of event an opened
// block would hold, weighed and capped by the area's chapter row, and one box row of a given kind.
public sealed partial class FightManager
{
    /// <summary>The chapter row's columns of each kind's weight and cap: these followed by the kind's number.</summary>
    public const string EventRateColumn = "rate";
    public const string EventCapColumn = "num";

    /// <summary>
    /// Draws the kind of event of a block in that area: kinds 0 to 10 weighed by the chapter row's "rate" columns,
    /// a kind that has come out as often as its "num" column allows in this battle screen left out. The drawn kind is
    /// counted. A tutorial step that names a kind has it instead, uncounted. None when the area has no row or no kind
    /// can come out any more.
    /// </summary>
    public AreaEventType RollAreaEventType(int chapId, int area)
    {
        if (GuideManager.guideEventType != AreaEventType.None)
            return GuideManager.guideEventType;
        var row = ConfigManager.GetConfig(MapManager.ChapTable)?.findByKey(StringUtils.Link(chapId, area));
        if (row == null)
            return AreaEventType.None;
        var weights = new int[(int)AreaEventType.Count];
        for (var kind = 0; kind < weights.Length; kind++)
        {
            var cap = row.Int(EventCapColumn + Inv.Str(kind));
            if (eventStatisticsDict.GetValueOrDefault(kind) < cap)
                weights[kind] = WeightedDraw.Weight(row.getField(EventRateColumn + Inv.Str(kind)));
        }
        var drawn = WeightedDraw.Index(weights);
        if (drawn < 0)
            return AreaEventType.None;
        eventStatisticsDict[drawn] = eventStatisticsDict.GetValueOrDefault(drawn) + 1;
        return (AreaEventType)drawn;
    }

    /// <summary>One row of "box_config" of that kind, of any chapter and area, drawn by "itemWeight"; none when the
    /// kind has no row or no weight.</summary>
    public ConfigData? GetBoxPathByKind(int kind)
    {
        var rows = ConfigManager.GetConfig(BoxTable)?.Rows.Where(r => Kind(r) == kind).ToList();
        return rows == null ? null : WeightedDraw.Pick(rows, ItemWeight);
    }
}
