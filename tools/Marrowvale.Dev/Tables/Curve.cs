namespace Marrowvale.Dev.Tables;

/// <summary>A run of three areas of one chapter, opened together by level and played as one trip.</summary>
sealed record Stretch(int Index, int Chapter, int Group, int FirstArea, int Level, int NextLevel)
{
    public IEnumerable<int> Areas => Enumerable.Range(FirstArea, 3);
    public bool Big => Chapter >= 5;

    /// <summary>The hero level that area <paramref name="area"/> of this stretch is meant for.</summary>
    public double AreaLevel(int area) => Level + (area - FirstArea) * (NextLevel - Level) / 3.0;
}

/// <summary>
/// The balance curve. Every number in the tables that grows with the game is taken from here, so that tuning
/// is one edit. Levels are hero levels 1 to 60; tiers are the 27 steps of weapons and armour.
/// </summary>
static class Curve
{
    public const int MaxLevel = 60;
    public const int Tiers = 27;

    /// <summary>The level at which each gear tier becomes the one to wear (index = tier).</summary>
    public static readonly int[] TierLevel =
    [
        0,
        1,
        3,
        5,
        7,
        10,
        12,
        15,
        17,
        20,
        22,
        25,
        27,
        29,
        30,
        32,
        35,
        37,
        40,
        42,
        44,
        46,
        48,
        50,
        52,
        54,
        56,
        58,
    ];

    /// <summary>Chapters 1 to 4 are played across, three areas at a time, then chapters 5 to 7 likewise.</summary>
    public static readonly IReadOnlyList<Stretch> Stretches = BuildStretches();

    static List<Stretch> BuildStretches()
    {
        var starts = new List<(int Chapter, int Group, int Level)>();
        int[] small = [1, 3, 5, 7, 10, 12, 15, 17, 20, 22, 25, 27];
        for (int g = 0; g < 3; g++)
        for (int c = 1; c <= 4; c++)
            starts.Add((c, g, small[g * 4 + c - 1]));
        for (int g = 0; g < 6; g++)
        for (int c = 5; c <= 7; c++)
            starts.Add(
                (
                    c,
                    g,
                    30
                        + 5 * g
                        + (
                            c == 5 ? 0
                            : c == 6 ? 2
                            : 3
                        )
                )
            );
        var list = new List<Stretch>();
        for (int i = 0; i < starts.Count; i++)
        {
            int next = i + 1 < starts.Count ? starts[i + 1].Level : MaxLevel + 1;
            list.Add(
                new Stretch(i, starts[i].Chapter, starts[i].Group, starts[i].Group * 3 + 1, starts[i].Level, next)
            );
        }
        return list;
    }

    public static int AreaCount(int chapter) => chapter <= 4 ? 9 : 18;

    public static Stretch StretchOf(int chapter, int area) =>
        Stretches.Single(s => s.Chapter == chapter && area >= s.FirstArea && area < s.FirstArea + 3);

    /// <summary>The newest stretch open at a level: where a player of that level mostly plays.</summary>
    public static Stretch CurrentStretch(int level) => Stretches.Last(s => s.Level <= level);

    public static int HeroHp(int level) => (int)Math.Round(100 + 12.0 * (level - 1) + 0.05 * (level - 1) * (level - 1));

    /// <summary>What one monster strike should take from a hero of that level: a fight of three strikes costs about a twentieth.</summary>
    public static double StrikeDamage(double level) => HeroHpAt(level) / 55.0;

    static double HeroHpAt(double level) => 100 + 12.0 * (level - 1) + 0.05 * (level - 1) * (level - 1);

    public static int TierAt(double level) => Enumerable.Range(1, Tiers).Last(t => TierLevel[t] <= level + 1e-9);

    /// <summary>Armour defence: half of it is two and a half strikes' worth, so old armour lets much more through.</summary>
    public static int ArmourDef(int tier) => (int)Math.Round(HeroHp(TierLevel[tier]) / 11.0);

    public static int WeaponAtk(int tier) => (int)Math.Round(HeroHp(TierLevel[tier]) / 8.5);

    public static int WeaponDurable(int tier) => Math.Min(99, 45 + 4 * (tier - 1));

    public static int ArmourDurable(int tier) => Math.Min(99, 36 + 4 * (tier - 1));

    /// <summary>Accessory tiers: the level each becomes available and its attack and defence.</summary>
    public static readonly int[] AccessoryLevel = [0, 9, 26, 34, 47];

    public static int AccessoryAtk(int tier) => (int)Math.Round(WeaponAtk(TierAt(AccessoryLevel[tier])) * 0.12);

    public static int AccessoryDef(int tier) => (int)Math.Round(ArmourDef(TierAt(AccessoryLevel[tier])) * 0.12);

    public static int AccessoryTierAt(double level) =>
        Enumerable.Range(0, 5).Last(k => k == 0 || AccessoryLevel[k] <= level);

    /// <summary>The hero's attack and defence with the gear of that level.</summary>
    public static (int Atk, int Def) HeroGear(double level)
    {
        int t = TierAt(level);
        int k = AccessoryTierAt(level);
        return (WeaponAtk(t) + (k > 0 ? AccessoryAtk(k) : 0), ArmourDef(t) + (k > 0 ? AccessoryDef(k) : 0));
    }

    /// <summary>
    /// The weapon and armour of that level alone: what the monsters are measured against. An accessory is the hero's
    /// edge on top, since nothing makes him wear one.
    /// </summary>
    public static (int Atk, int Def) WornGear(double level)
    {
        int t = TierAt(level);
        return (WeaponAtk(t), ArmourDef(t));
    }

    /// <summary>Minutes that a level is meant to take.</summary>
    public static double LevelMinutes(int level) =>
        level switch
        {
            1 => 4,
            2 => 7,
            _ => 8 + 0.3 * level,
        };

    /// <summary>Minutes one visit of an area takes: 5 x 5 in chapters 1 to 4, 8 x 8 after.</summary>
    public static double AreaMinutes(int chapter) => chapter <= 4 ? 2.5 : 6.0;

    /// <summary>
    /// Visits' worth of monsters a hero meets in an area visit's time when he plays for a goal: he goes straight at
    /// it and turns home once it is met, so he fights faster than a full visit's pace, the more so in the large areas.
    /// </summary>
    public static double GoalPace(int chapter) => chapter <= 4 ? 2.7 : 3.6;

    /// <summary>The mean gold of a coin box in an area, as the box roll pays it.</summary>
    public static double CoinBox(int chapter, int area)
    {
        if (chapter <= 4)
        {
            double b = Math.Floor(((chapter - 1) / 10.0 + 1) * (0.8 * area * area + 2.5 * area + 1.4));
            return 4 * b;
        }
        return Math.Floor(100 * area + chapter / 5.0 * 500);
    }

    public static double JadeBox(int chapter, int area) => Math.Floor(area / 3.0 + 1 + 0.25 * chapter);

    /// <summary>Box-roll weights of an ordinary area box, shared by the box table and the income estimate.</summary>
    public const int CoinWeight = 60;

    public static int JadeWeight(int chapter) => chapter <= 4 ? 3 : 4;

    /// <summary>Gold one visit of an area pays from boxes, the clear-all box and the equipment seller.</summary>
    public static double AreaGold(int chapter, int area)
    {
        var ev = AreaEvents.Of(chapter);
        double share = CoinWeight / (double)BoxTotalWeight(chapter);
        double boxes = (ev.BoxMin + ev.BoxMax) / 2.0 + 0.5 * 2.5 + 0.7 * 0.7;
        return boxes * share * CoinBox(chapter, area);
    }

    public static int BoxTotalWeight(int chapter) => CoinWeight + JadeWeight(chapter) + (chapter <= 4 ? 34 : 35);

    /// <summary>Gold an hour from adventures at a level: the areas of the current stretch, played in turn.</summary>
    public static double AdventureGoldPerHour(int level)
    {
        var s = CurrentStretch(level);
        double gold = s.Areas.Average(a => AreaGold(s.Chapter, a));
        return gold * 60 / AreaMinutes(s.Chapter);
    }

    /// <summary>Gold a player of that level earns in the time the level is meant to take.</summary>
    public static double GoldPerLevel(int level) => AdventureGoldPerHour(level) * LevelMinutes(level) / 60.0;
}

/// <summary>How many of each event an area holds (the chapter table's minimum and maximum counts).</summary>
sealed record AreaEvents(
    int DefMin,
    int DefMax,
    int MonMin,
    int MonMax,
    int BoxMin,
    int BoxMax,
    int EquipMin,
    int EquipMax,
    int ItemMin,
    int ItemMax,
    int MonkMin,
    int MonkMax,
    int MatMin,
    int MatMax,
    int SmithMin,
    int SmithMax
)
{
    public static AreaEvents Of(int chapter) =>
        chapter <= 4
            ? new(1, 2, 3, 4, 2, 3, 0, 1, 0, 1, 0, 1, 2, 3, 0, 1)
            : new(3, 4, 7, 9, 4, 6, 0, 1, 1, 1, 1, 2, 4, 6, 0, 1);

    public double Monsters => (DefMin + DefMax + MonMin + MonMax) / 2.0;
}
