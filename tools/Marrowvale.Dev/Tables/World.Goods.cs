/*
 * Builds the goods table: gear, tools, recovery goods and materials, with numbers from the curve
 * and words from the lore. BuildGoods puts each good in the table and in the shared goods
 * dictionary, where Check and PriceMaterials look it up. Materials start without price or level,
 * since both depend on where monsters and areas place them. BuildMonsters and BuildChapters note
 * those places and then call PriceMaterials, which updates goods and puts a new table in place of
 * the old. A reference to the table taken before that is out of date afterwards.
 */
namespace Marrowvale.Dev.Tables;

sealed partial class World
{
    /// <summary>
    /// These numbers go into the type column and also steer the checks on recipes and targets, so
    /// both sides must use the constants.
    /// </summary>
    const int KindEquip = 1,
        KindTool = 2,
        KindMaterial = 3,
        KindRecover = 4;

    void BuildGoods()
    {
        var t = Table(
            "goods_config",
            "id",
            "name",
            "quality",
            "type",
            "equipType",
            "elementType",
            "atk",
            "def",
            "durable",
            "price",
            "desc",
            "icon",
            "dropId",
            "power"
        );

        // Keeps the table row, the goods entry and the name pair in step. The level is held only
        // in the goods entry, as the table has no column for it.
        void Add(
            int id,
            (string Zh, string En, string DescZh, string DescEn) lore,
            int quality,
            int type,
            int slot,
            int element,
            int atk,
            int def,
            int durable,
            int price,
            int level
        )
        {
            string name = Texts.Name(lore.Zh, lore.En);
            string desc = Texts.T(lore.DescZh, lore.DescEn);
            t.Add(id, name, quality, type, slot, element, atk, def, durable, price, desc, id, 0, 0);
            goods[id] = new Good(id, name, type, slot, element, atk, def, durable, price, level);
            goodNamePairs[id] = (lore.Zh, lore.En);
        }

        // Indices of the weapon lore not yet given out. First throws when no weapon of the wanted
        // element is left, so Lore.WeaponElements must hold at least as many of each as
        // WeaponElement asks for.
        var unused = Enumerable.Range(0, Curve.Tiers).ToList();
        for (int tier = 1; tier <= Curve.Tiers; tier++)
        {
            int level = Curve.TierLevel[tier];
            int element = WeaponElement(tier);
            // Each tier takes the next weapon written for its element, so a name never belies its element.
            int lore = unused.First(i => Lore.WeaponElements[i] == element);
            unused.Remove(lore);
            Add(
                Ids.Weapon + tier,
                Lore.Weapons[lore],
                GearQuality(tier),
                KindEquip,
                1,
                element,
                Curve.WeaponAtk(tier),
                0,
                Curve.WeaponDurable(tier),
                GearPrice(Math.Max(1, level - 1)),
                level
            );
        }
        // Armour takes its lore in tier order and has no element. It costs a tenth more than the
        // weapon of its tier, with the fraction cut off: 105 would become 115.
        for (int tier = 1; tier <= Curve.Tiers; tier++)
        {
            int level = Curve.TierLevel[tier];
            Add(
                Ids.Armour + tier,
                Lore.Armours[tier - 1],
                GearQuality(tier),
                KindEquip,
                2,
                0,
                0,
                Curve.ArmourDef(tier),
                Curve.ArmourDurable(tier),
                (int)(GearPrice(Math.Max(1, level - 1)) * 1.1),
                level
            );
        }
        // Four tiers of three, one for each element: index 7 is tier 3, element 2, quality 4.
        for (int i = 0; i < 12; i++)
        {
            int tier = i / 3 + 1;
            int element = (i % 3) switch
            {
                0 => 1,
                1 => 2,
                _ => 3,
            };
            int level = Curve.AccessoryLevel[tier];
            Add(
                Ids.Accessory + i + 1,
                Lore.Accessories[i],
                tier + 1,
                KindEquip,
                3,
                element,
                Curve.AccessoryAtk(tier),
                Curve.AccessoryDef(tier),
                99,
                Ids.Nice(Curve.GoldPerLevel(level) * 0.5),
                level
            );
        }
        // The first nine are attack tools, three tiers for each of the elements 3, 2 and 1, so
        // index 4 is tier 2 of element 2. The other eight are recovery goods with tier 0, by which
        // ToolPrice tells them apart. Lore.Tools has to keep this order.
        for (int i = 0; i < 17; i++)
        {
            int id = Ids.Tool + i + 1;
            bool attack = i < 9;
            int tier = attack ? i % 3 + 1 : 0;
            int element = attack
                ? (i / 3) switch
                {
                    0 => 3,
                    1 => 2,
                    _ => 1,
                }
                : 0;
            int level = attack ? ToolLevel(tier) : RecoverLevel(id);
            int atk = attack ? ToolAtk(tier) : 0;
            Add(
                id,
                Lore.Tools[i],
                attack ? tier : 1,
                attack ? KindTool : KindRecover,
                0,
                element,
                atk,
                0,
                0,
                ToolPrice(id, tier),
                level
            );
        }
        // Five materials to a chapter, in chapter order: index 12 belongs to chapter 3 and has
        // quality 2. PriceMaterials later replaces the zero price and level.
        for (int i = 0; i < 35; i++)
        {
            int chapter = i / 5 + 1;
            Add(
                Ids.Material + i + 1,
                Lore.Materials[i],
                chapter switch
                {
                    <= 2 => 1,
                    <= 4 => 2,
                    5 => 3,
                    6 => 4,
                    _ => 5,
                },
                KindMaterial,
                0,
                0,
                0,
                0,
                0,
                0,
                0
            );
        }
    }

    /// <summary>
    /// A new weapon suits the chapter whose areas open with its tier; in the caverns, whose monsters mostly have no
    /// element, it takes turns between fire, wood and water.
    /// </summary>
    static int WeaponElement(int tier)
    {
        // Tier 1 has no element. Returning here also keeps it from the Range below, which throws
        // on a negative count.
        if (tier == 1)
            return 0;
        int chapter = Curve.CurrentStretch(Curve.TierLevel[tier]).Chapter;
        int foe = Ids.Element(chapter);
        if (foe != 0)
            return Ids.Beats(foe);
        // Counts the earlier tiers, 2 to tier - 1, that also opened in a chapter without an
        // element. None gives fire (1), one gives wood (3), two give water (2), and then the round
        // starts again.
        int turn = Enumerable
            .Range(2, tier - 2)
            .Count(t => Ids.Element(Curve.CurrentStretch(Curve.TierLevel[t]).Chapter) == 0);
        return (turn % 3) switch
        {
            0 => 1,
            1 => 3,
            _ => 2,
        };
    }

    static int GearQuality(int tier) =>
        tier switch
        {
            <= 3 => 1,
            <= 9 => 2,
            <= 16 => 3,
            <= 23 => 4,
            _ => 5,
        };

    /// <summary>
    /// A piece costs a good share of what a level pays, so a new tier is a purchase to save for. It is priced at the
    /// level before its own, whose gold pays for it as it is made on the way in.
    /// </summary>
    static int GearPrice(int level) => Ids.Nice(Curve.GoldPerLevel(level) * 0.35);

    /// <summary>
    /// ToolAtk and ToolPrice add 6 to this level, so the three tiers are measured at levels 10, 24
    /// and 40.
    /// </summary>
    public static int ToolLevel(int tier) =>
        tier switch
        {
            1 => 4,
            2 => 18,
            _ => 34,
        };

    static int RecoverLevel(int id) =>
        id switch
        {
            Ids.Stew or Ids.Antidote or Ids.Whetstone => 4,
            Ids.Mint or Ids.PatchKit or Ids.Feather => 9,
            Ids.Tea => 18,
            _ => 26,
        };

    /// <summary>A thrown tool hits like two good blows of the level it is made for.</summary>
    static int ToolAtk(int tier) => (int)Math.Round(Curve.HeroGear(ToolLevel(tier) + 6).Atk * 1.4);

    /// <summary>
    /// An attack tool costs 6% of a level's gold: 10,000 gold gives 600 before Nice. Recovery goods
    /// have fixed prices, 24 for those not listed.
    /// </summary>
    static int ToolPrice(int id, int tier) =>
        tier > 0
            ? Ids.Nice(Curve.GoldPerLevel(ToolLevel(tier) + 6) * 0.06)
            : id switch
            {
                Ids.Stew => 80,
                Ids.Feather => 60,
                Ids.CureAll => 90,
                Ids.Whetstone => 160,
                Ids.PatchKit => 200,
                _ => 24,
            };

    /// <summary>Materials sell for a little: they are meant for crafting, not for the pawnshop.</summary>
    void PriceMaterials()
    {
        var t = Tables["goods_config"];
        // Touches only materials with a noted level, and each of them must already be in goods.
        foreach (var (id, level) in materialLevel)
        {
            // At 1.2%, a level that pays 1,000 gold gives 12 before Nice; the lower bound keeps
            // early materials from falling under 2.
            int price = Math.Max(2, Ids.Nice(Curve.GoldPerLevel(level) * 0.012));
            goods[id] = goods[id] with { Price = price, Level = level };
        }
        // Copies every row under its old key and in the same order, so only prices can differ.
        var rebuilt = new ConfTable("goods_config", [.. t.Columns]);
        foreach (var (key, values) in t.Rows)
        {
            var v = values.Cast<object>().ToArray();
            int id = int.Parse(key);
            // Index 9 is the price column of goods_config; a column inserted before it means
            // changing this number. Goods other than materials get back the price they already
            // had.
            v[9] = goods[id].Price;
            rebuilt.AddKeyed(key, v);
        }
        Tables["goods_config"] = rebuilt;
    }
}
