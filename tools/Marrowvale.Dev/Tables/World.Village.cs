/*
 * Writes the building, companion and recipe tables, with costs, coin yields and reserves worked
 * out from Curve at the level each building belongs to. BuildLevel and StoneLevels supply that
 * level, so a change there moves prices, materials and companion strength together. World.Build
 * runs BuildBuildings, BuildCompanions and BuildRecipes once each, after BuildGoods, because
 * recipes take their ids, prices and levels from goods. A second run on the same World would
 * throw, since Table adds each name to a dictionary. Companion and recipe rows repeat the building
 * ids (kind * 1000 + level), so the numbering must stay the same in all three builders.
 */
namespace Marrowvale.Dev.Tables;

sealed partial class World
{
    /// <summary>The level whose targets ask for each building (first levels of production buildings, every level of the rest).</summary>
    static readonly Dictionary<int, int> BuildLevel = new()
    {
        [1001] = 1,
        [2001] = 9,
        [3001] = 17,
        [20001] = 28,
        [21001] = 41,
        [22001] = 53,
        [4001] = 2,
        [5001] = 11,
        [6001] = 21,
        [23001] = 32,
        [24001] = 44,
        [25001] = 56,
        [7001] = 5,
        [8001] = 13,
        [9001] = 24,
        [26001] = 36,
        [27001] = 47,
        [28001] = 59,
        [10001] = 7,
        [11001] = 15,
        [12001] = 26,
        [29001] = 39,
        [30001] = 50,
        [31001] = 57,
        [13001] = 2,
        [13002] = 7,
        [13003] = 15,
        [13004] = 22,
        [13005] = 29,
        [13006] = 35,
        [13007] = 42,
        [13008] = 48,
        [13009] = 54,
        [14001] = 2,
        [14002] = 8,
        [14003] = 16,
        [14004] = 23,
        [14005] = 30,
        [14006] = 36,
        [14007] = 43,
        [14008] = 49,
        [14009] = 55,
        [15001] = 4,
        [15002] = 9,
        [15003] = 18,
        [15004] = 26,
        [15005] = 34,
        [15006] = 47,
        [16001] = 6,
        [16002] = 19,
        [16003] = 38,
        [17002] = 6,
        [17003] = 10,
        [17004] = 14,
        [17005] = 20,
        [17006] = 27,
        [17007] = 33,
        [17008] = 45,
        [17009] = 52,
        [18001] = 12,
        [19001] = 5,
        [32001] = 30,
        [32002] = 33,
        [32003] = 36,
        [32004] = 39,
        [32005] = 42,
        [32006] = 45,
        [32007] = 48,
        [32008] = 51,
        [32009] = 54,
        [32010] = 57,
        [33001] = 31,
        [33002] = 34,
        [33003] = 37,
        [33004] = 40,
        [33005] = 43,
        [33006] = 46,
        [33007] = 49,
        [33008] = 52,
        [33009] = 55,
        [33010] = 58,
    };

    /// <summary>
    /// Entry k - 1 belongs to building 17000 + k. From the second entry on, the values repeat
    /// BuildLevel's 17002 to 17009 and must change with them; the first covers 17001, which
    /// BuildLevel leaves out.
    /// </summary>
    static readonly int[] StoneLevels = [1, 6, 10, 14, 20, 27, 33, 45, 52];

    /// <summary>Seconds per harvest and the most harvests that pile up, by production kind.</summary>
    static (int Period, int Limit, string Action) Harvest(int kind) =>
        kind switch
        {
            1 => (300, 24, "chengshu"),
            2 => (1800, 8, "kuangshi"),
            3 => (600, 18, "jieguo"),
            _ => (900, 16, "yuhuo"),
        };

    /// <summary>Building names by id, for target texts.</summary>
    readonly Dictionary<int, string> buildingNames = [];
    /// <summary>
    /// Filled by LevelName together with buildingNames, and keeps the two languages apart where the
    /// other holds the result of Texts.Name.
    /// </summary>
    readonly Dictionary<int, (string Zh, string En)> buildingNamePairs = [];

    void BuildBuildings()
    {
        // Rows are added by position, so both t.Add calls below must follow this column order.
        var t = Table(
            "building_config",
            "id",
            "type",
            "name",
            "quality",
            "cost",
            "materials",
            "cdTime",
            "getCoins",
            "timeLimit",
            "action",
            "sellItems",
            "desc"
        );

        // Returns the name for the row and also records it under the id in both name dictionaries,
        // so a building that skips this call has no name for later texts.
        string LevelName(int id, (string Zh, string En, string DescZh, string DescEn) lore, int level, int levels)
        {
            // The first level keeps the plain name; level 2 gets the suffix "(Lv. 2)".
            var pair = level == 1 ? (lore.Zh, lore.En) : ($"{lore.Zh}（{level}级）", $"{lore.En} (Lv. {level})");
            if (levels == 1)
                pair = (lore.Zh, lore.En);
            buildingNamePairs[id] = pair;
            return buildingNames[id] = Texts.Name(pair.Item1, pair.Item2);
        }

        for (int kind = 1; kind <= 4; kind++)
        {
            // Each of the six blocks is the id of a building's first level, and the next two ids
            // are its levels 2 and 3. BuildLevel must hold every block's first id, or the lookup
            // below throws.
            var blocks = Ids.ProductionBlocks(kind);
            var (period, limit, action) = Harvest(kind);
            for (int b = 0; b < 6; b++)
            {
                var lore = Lore.Production[kind - 1][b];
                int built = BuildLevel[blocks[b]];
                // All three levels are priced from the level at which the first is built, as
                // BuildLevel has no entries for the upgrades.
                int baseCost = BuildingCost(built);
                double perHour = Curve.AdventureGoldPerHour(built) * 0.06;
                // Gives 101 to 406, one type per production building, clear of the shop types 13
                // to 33 used below.
                int ownType = kind * 100 + b + 1;
                string desc = Texts.T(lore.DescZh, lore.DescEn);
                for (int level = 1; level <= 3; level++)
                {
                    int id = blocks[b] + level - 1;
                    double scale = level switch
                    {
                        1 => 1,
                        2 => 1.6,
                        _ => 2.4,
                    };
                    // Upgrades multiply the already rounded base cost and are rounded again, so
                    // level 3 need not be exactly twice level 2.
                    int cost = level switch
                    {
                        1 => baseCost,
                        2 => Ids.Nice(baseCost * 2.0),
                        _ => Ids.Nice(baseCost * 4.0),
                    };
                    // Turns an hourly yield into coins per harvest: at 100 an hour, level 2 and a
                    // period of 300 seconds, 100 * 1.6 * 300 / 3600 = 13.3, so 13. The floor of 1
                    // keeps a short period from paying nothing.
                    int coins = Math.Max(1, (int)Math.Round(perHour * scale * period / 3600));
                    string mats = BuildingMaterials(
                        built,
                        level switch
                        {
                            1 => 1,
                            2 => 1.5,
                            _ => 2,
                        }
                    );
                    t.Add(
                        id,
                        ownType,
                        LevelName(id, lore, level, 3),
                        level,
                        cost,
                        mats,
                        period,
                        coins,
                        limit,
                        action,
                        "",
                        desc
                    );
                }
            }
        }

        foreach (int kind in new[] { 13, 14, 15, 16, 17, 18, 19, 32, 33 })
        {
            var lore = Lore.Shops[kind];
            string desc = Texts.T(lore.DescZh, lore.DescEn);
            // Except for kind 17, these counts must match the entries in BuildLevel, since a level
            // without one throws below. Kind 17 is bounded by the length of StoneLevels instead.
            int levels = kind switch
            {
                13 or 14 => 9,
                15 => 6,
                16 => 3,
                17 => 9,
                18 or 19 => 1,
                _ => 10,
            };
            for (int level = 1; level <= levels; level++)
            {
                int id = kind * 1000 + level;
                int built = kind == 17 ? StoneLevels[level - 1] : BuildLevel[id];
                // 17001 is free and needs no materials.
                int cost = id == 17001 ? 0 : BuildingCost(built);
                string mats = id == 17001 || built <= 1 ? "" : BuildingMaterials(built, 1);
                string sell = kind == 16 ? SellItems(level) : "";
                // Quality rises every second level and stops at 5: level 1 gives 1, levels 2 and 3
                // give 2, level 8 and above give 5. The three zeros and the empty action mean
                // these buildings yield no harvest.
                t.Add(
                    id,
                    kind,
                    LevelName(id, lore, level, levels),
                    Math.Min(5, 1 + level / 2),
                    cost,
                    mats,
                    0,
                    0,
                    0,
                    "",
                    sell,
                    desc
                );
            }
        }
    }

    /// <summary>
    /// An id without an entry, such as 17001 or the upgrade 1002, gives int.MaxValue, so a test
    /// against a player's level fails instead of throwing.
    /// </summary>
    public static int BuiltBy(int id) => BuildLevel.TryGetValue(id, out int level) ? level : int.MaxValue;

    public int BuildingCostAt(int level) => BuildingCost(level);

    /// <summary>A building costs a good part of what its level pays, so the level's targets are earned.</summary>
    static int BuildingCost(int level) => Ids.Nice(Curve.GoldPerLevel(level) * 0.25);

    /// <summary>Materials of the stretch a player of that level is exploring.</summary>
    static string BuildingMaterials(int level, double scale)
    {
        if (level <= 1)
            return "";
        var s = Curve.CurrentStretch(level);
        int[] mats = StretchMaterials(s).Select(j => Ids.Mat(s.Chapter, j)).ToArray();
        int a = Math.Min(12, (int)Math.Round((2 + level / 10.0) * scale));
        int b = Math.Min(8, (int)Math.Round((1 + level / 15.0) * scale));
        // The newest material of a stretch is met a little later than the older one, so early on ask only for the older.
        return level < 4 ? $"{mats[1]}/{a}" : $"{mats[1]}/{a},{mats[0]}/{b}";
    }

    /// <summary>
    /// No id stands in more than one list: a level's row names only what that level adds, not the
    /// goods of the levels below.
    /// </summary>
    static string SellItems(int level) =>
        level switch
        {
            1 => "202010,202012,202013,202015,303001,303002,303006,303007",
            2 => "202011,202014,202016,202017,202002,202005,202008,303011,303012,303016,303017",
            _ => "202003,202006,202009,303021,303022,303026,303027,303031,303032",
        };

    void BuildCompanions()
    {
        var stone = Table("hero_stone_config", "id", "maxHP", "addHP", "dt", "price");
        for (int k = 1; k <= 9; k++)
        {
            // StoneLevels counts from zero, so index k is the level of the next stone. Each
            // reserve is thus sized for the strongest hero it serves before the upgrade: stone 1
            // for level 6, the last for Curve.MaxLevel.
            int upTo = k < 9 ? StoneLevels[k] : Curve.MaxLevel;
            int max = Ids.Nice(Curve.HeroHp(upTo) * 1.3);
            // A reserve fills in ten minutes, so that a fall costs no more than a short wait.
            stone.Add(17000 + k, max, Math.Max(1, (int)Math.Round(max / 30.0)), 20, 5);
        }

        var squire = Table("suicong_config", "id", "atk", "maxHP", "HP", "dt", "addHP", "weapon", "head");
        var priest = Table("mushi_config", "id", "HP", "maxHP", "dt", "addHP", "healHP", "healdebuff", "healchance");
        for (int k = 1; k <= 10; k++)
        {
            // The squire's strength follows the gear tier of the level at which his house is
            // built, while his energy depends on the house level alone.
            int sl = BuildLevel[32000 + k];
            int tier = Curve.TierAt(sl);
            int energy = 40 + 10 * (k - 1);
            // maxHP comes before HP here, the reverse of the priest's columns. Energy runs from 40
            // to 130 and the reserve is three times that, refilled in 30 steps. The weapon trails
            // the tier by two but never drops below the first, and house level 10 shares head h009
            // with level 9.
            squire.Add(
                32000 + k,
                (int)Math.Round(Curve.WeaponAtk(tier) * 0.15),
                energy * 3,
                energy,
                60,
                Math.Max(1, energy * 3 / 30),
                Ids.Weapon + Math.Max(1, tier - 2),
                $"h{Math.Min(9, k):000}"
            );

            int pl = BuildLevel[33000 + k];
            int hp = Curve.HeroHp(pl);
            int pool = Ids.Nice(hp * 0.8);
            // Higher chapels add to the list and keep the earlier ids: one up to level 2, two up
            // to level 5, then three.
            string cures =
                k <= 2 ? "1001"
                : k <= 5 ? "1001,1002"
                : "1001,1002,1003";
            // The reserve holds 2.5 pools and refills in about 30 steps. healHP is a pair of 3%
            // and 6% of the hero's HP, held to at least 1 and 2 so that low levels still heal.
            priest.Add(
                33000 + k,
                pool,
                Ids.Nice(pool * 2.5),
                60,
                Math.Max(1, (int)Math.Round(pool * 2.5 / 30)),
                $"{Math.Max(1, (int)Math.Round(hp * 0.03))},{Math.Max(2, (int)Math.Round(hp * 0.06))}",
                cures,
                30 + 5 * (k - 1)
            );
        }
    }

    /// <summary>Potions and kits are made of what lies about by the time their recipe opens.</summary>
    static string RecoverMaterials(int id) =>
        id switch
        {
            Ids.Stew => "303002/2",
            Ids.Antidote => "303002/1",
            Ids.Whetstone => "303006/2",
            Ids.Mint => "303012/1",
            Ids.PatchKit => "303007/2,303001/1",
            Ids.Feather => "303007/2",
            Ids.Tea => "303008/1",
            _ => "303008/2,303013/1",
        };

    void BuildRecipes()
    {
        var t = Table("compose_config", "id", "buildingId", "cost", "materials");
        // Unlike BuildingMaterials, this lists the stretch's first material first and sets no
        // upper cap.
        string Mats(int level, double a, double b)
        {
            var s = Curve.CurrentStretch(level);
            int[] m = StretchMaterials(s).Select(j => Ids.Mat(s.Chapter, j)).ToArray();
            int na = Math.Max(1, (int)Math.Round(a)),
                nb = (int)Math.Round(b);
            return nb > 0 ? $"{m[0]}/{na},{m[1]}/{nb}" : $"{m[0]}/{na}";
        }

        // The first sword and tunic take gold alone, so a hero with broken gear and nothing in the bag can start again.
        // Later gear is made of what the stretch before its level yields, so that it is worn on the way in.
        for (int tier = 1; tier <= Curve.Tiers; tier++)
        {
            int level = Curve.TierLevel[tier] - 1;
            // Three tiers share a workshop level: tiers 1 to 3 give 1, tiers 4 to 6 give 2. The
            // nine levels of 13 and 14 therefore cover up to 27 tiers.
            int shop = (tier + 2) / 3;
            var w = goods[Ids.Weapon + tier];
            // Weapons lean on the first material and armour on the second: at tier 8 a weapon
            // takes 4 and 2, the armour 2 and 4.
            t.Add(w.Id, 13000 + shop, w.Price, tier == 1 ? "" : Mats(level, 2 + tier / 4.0, 1 + tier / 8.0));
            var a = goods[Ids.Armour + tier];
            t.Add(a.Id, 14000 + shop, a.Price, tier == 1 ? "" : Mats(level, 1 + tier / 8.0, 2 + tier / 4.0));
        }
        // Indexed by tier from 1 to 4; the leading 0 only fills the unused index.
        int[] accessoryShop = [0, 15002, 15004, 15005, 15006];
        for (int i = 0; i < 12; i++)
        {
            int tier = i / 3 + 1;
            var g = goods[Ids.Accessory + i + 1];
            t.Add(g.Id, accessoryShop[tier], g.Price, Mats(Curve.AccessoryLevel[tier], 4 + tier, 3 + tier));
        }
        for (int i = 0; i < 17; i++)
        {
            var g = goods[Ids.Tool + i + 1];
            // The bounds 4, 9, 18 and 26 equal BuildLevel for 15001 to 15004, so move them
            // together.
            int shop = g.Level switch
            {
                <= 4 => 15001,
                <= 9 => 15002,
                <= 18 => 15003,
                <= 26 => 15004,
                _ => 15005,
            };
            // A good that is not KindTool needs its own case in RecoverMaterials, or it silently
            // takes the default materials there.
            t.Add(g.Id, shop, g.Price, g.Type == KindTool ? Mats(g.Level, 2, 1) : RecoverMaterials(g.Id));
        }
    }
}
