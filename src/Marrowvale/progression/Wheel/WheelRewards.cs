namespace Marrowvale;

/// <summary>One row of "wheel_config": the sector's chance, the reward row it yields, and the reward.</summary>
public sealed record WheelRow(string Key, int Weight, int Index, int ItemId, int ResNum)
{
    public bool IsJade => ItemId == ITEM.ID_RES_JADE;

    public static WheelRow Of(ConfigData row) =>
        new(
            row.Key,
            WeightedDraw.Weight(row.getField("weight")),
            row.Int("index"),
            row.Int("itemId"),
            row.Int("resNum")
        );
}

/// <summary>
/// The reward wheel's rules, free of any screen: which band of rows a level turns, the weighted choice, the reward at
/// a level, and the angle at which the arrow stops.
/// </summary>
public static class WheelRewards
{
    public const int SectorCount = 8;
    public const double SectorDegrees = 360.0 / SectorCount;

    /// <summary>From this level on the wheel turns the upper band of rows.</summary>
    public const int HighBandLevel = 30;

    /// <summary>Full turns the arrow makes before it settles.</summary>
    public const int FullTurns = 6;

    public const float SpinSeconds = 2.5f;

    /// <summary>The result shows a little after the arrow has stopped.</summary>
    public const float ResultSeconds = 2.6f;

    /// <summary>The wait after a paid reward before the next spin.</summary>
    public const int WaitSeconds = 600;

    /// <summary>The spins granted each time the screen opens.</summary>
    public const int SpinsPerOpening = 6;

    static ConfigField? Table => ConfigManager.GetConfig(ConfigList.wheel_config);

    /// <summary>The eight rows of the band for the level, in key order: "0" to "7" below level 30, else "8" to "15".</summary>
    public static IReadOnlyList<WheelRow> Band(bool high)
    {
        var first = high ? SectorCount : 0;
        var rows = new List<WheelRow>(SectorCount);
        for (var k = first; k < first + SectorCount; k++)
            if (Table?.findByKey(Inv.Str(k)) is { } row)
                rows.Add(WheelRow.Of(row));
        return rows;
    }

    /// <summary>The row whose key is the index, or none.</summary>
    public static WheelRow? Row(int index) => Table?.findByKey(Inv.Str(index)) is { } row ? WheelRow.Of(row) : null;

    /// <summary>The index of the row that a draw of <paramref name="r"/> lands on; 0 when none is reached.</summary>
    public static int Walk(IReadOnlyList<WheelRow> rows, int r)
    {
        var i = WeightedDraw.Walk(rows.Select(w => w.Weight).ToArray(), r);
        return i < 0 ? 0 : rows[i].Index;
    }

    /// <summary>Draws from 1 to the band's total weight with the world's dice; a band without weight yields 0.</summary>
    public static int Draw(IReadOnlyList<WheelRow> rows)
    {
        var sum = rows.Sum(w => w.Weight);
        return sum <= 0 ? 0 : Walk(rows, WeightedDraw.Between(1, sum));
    }

    /// <summary>The reward at the level: it grows by the base amount every thirty levels past the third, in single
    /// precision and floored.</summary>
    public static int Amount(int level, int resNum, bool doubled = false)
    {
        var amount = (int)MathF.Floor(((level - 3) / 30f + 1f) * resNum);
        return doubled ? amount * 2 : amount;
    }

    /// <summary>The arrow's final angle (counter-clockwise degrees): six turns past the middle of the sector, sectors
    /// counted clockwise from the top. An index of the upper band turns once more and lands on index − 8.</summary>
    public static float ArrowAngle(int index) =>
        (float)-(index * SectorDegrees + SectorDegrees / 2 + FullTurns * 360.0);
}
