namespace Marrowvale.Dev.Tables;

/// <summary>Goods, monster and building ids, and small helpers shared by the table builders.</summary>
static class Ids
{
    public const int Weapon = 101000,
        Armour = 102000,
        Accessory = 103000,
        Tool = 202000,
        Material = 303000;

    public const int Stew = 202010,
        Feather = 202011,
        Antidote = 202012,
        Mint = 202013,
        CureAll = 202014;
    public const int Whetstone = 202015,
        PatchKit = 202016,
        Tea = 202017;

    /// <summary>Attack tools by tier (1 to 3) and element (1 fire, 2 water, 3 wood).</summary>
    public static int AttackTool(int tier, int element) =>
        Tool
        + (
            element switch
            {
                3 => 0,
                2 => 3,
                _ => 6,
            }
        )
        + tier;

    public static int Mat(int chapter, int index) => Material + (chapter - 1) * 5 + index + 1;

    public static int Monster(int chapter, int index) => 400000 + chapter * 1000 + index + 1;

    /// <summary>First-level ids of the six buildings of a production kind (1 farm, 2 mine, 3 orchard, 4 fishery).</summary>
    public static int[] ProductionBlocks(int kind)
    {
        int first = kind switch
        {
            1 => 1,
            3 => 4,
            4 => 7,
            _ => 10,
        };
        int late = kind switch
        {
            1 => 20,
            3 => 23,
            4 => 26,
            _ => 29,
        };
        return
        [
            first * 1000 + 1,
            (first + 1) * 1000 + 1,
            (first + 2) * 1000 + 1,
            late * 1000 + 1,
            (late + 1) * 1000 + 1,
            (late + 2) * 1000 + 1,
        ];
    }

    public static int Element(int chapter) =>
        chapter switch
        {
            1 or 5 => 3,
            3 or 6 => 2,
            4 or 7 => 1,
            _ => 0,
        };

    /// <summary>The element that beats an element: water beats fire, wood beats water, fire beats wood.</summary>
    public static int Beats(int element) =>
        element switch
        {
            1 => 2,
            2 => 3,
            3 => 1,
            _ => 1,
        };

    /// <summary>Rounds a price to two significant figures, so that prices read like prices.</summary>
    public static int Nice(double v)
    {
        if (v < 10)
            return Math.Max(1, (int)Math.Round(v));
        double mag = Math.Pow(10, Math.Floor(Math.Log10(v)) - 1);
        return (int)(Math.Round(v / mag) * mag);
    }
}
