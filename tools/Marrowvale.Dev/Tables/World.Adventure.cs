/*
 * Fills the monster, area, box and hero level tables from the lore and the balance curve.
 * BuildMonsters works each monster's numbers back from the gear a hero wears at its level, and
 * lists it in the shared monsters, which Check reads. Monsters and areas report where a material
 * turns up through NoteMaterial, and PriceMaterials then makes a price of the lowest level. That
 * rewrites the goods table, so BuildGoods has to run before BuildMonsters and BuildChapters.
 * StretchMaterials gives drops, areas and boxes the same pair of materials for a stretch.
 */
namespace Marrowvale.Dev.Tables;

sealed partial class World
{
    /// <summary>The two materials of a stretch, the newer first, as indices into the chapter's five.</summary>
    static int[] StretchMaterials(Stretch s) =>
        s.Chapter <= 4
            ? s.Group switch
            {
                0 => [0, 1],
                1 => [2, 3],
                _ => [4, 3],
            }
            : s.Group switch
            {
                0 => [0, 1],
                1 => [1, 2],
                2 => [2, 3],
                3 => [3, 4],
                4 => [4, 0],
                _ => [4, 2],
            };

    /// <summary>Blows a hero with the gear of the monster's level needs to fell it, by its rank in its band.</summary>
    static readonly double[] Blows = [2.6, 3.1, 3.6, 4.3];

    /// <summary>
    /// Works backwards from the fight: the hero's gear at the monster's level and the number of
    /// blows wanted give its defence, HP and attack.
    /// </summary>
    void BuildMonsters()
    {
        var t = Table(
            "monster_config",
            "id",
            "name",
            "hp",
            "chapId",
            "area",
            "atk",
            "def",
            "skillEffect",
            "skillRate",
            "elementType",
            "spawnRate",
            "dropRate",
            "itemsDrop",
            "skillname",
            "res",
            "desc"
        );
        for (int chapter = 1; chapter <= 7; chapter++)
        {
            var placed = chapter <= 4 ? PlaceSmall() : PlaceLarge();
            for (int i = 0; i < 12; i++)
            {
                var lore = Lore.Monsters[chapter - 1][i];
                int[] areas = placed[i];
                // The mean level of the monster's areas; an empty area list would throw here.
                double level = areas.Average(a => Curve.StretchOf(chapter, a).AreaLevel(a));
                int rank = chapter <= 4 ? i % 4 : i % 4;
                // The last monster of a chapter is tougher than its rank alone would make it: 4.6
                // blows instead of the 4.3 of rank 3.
                double blows = i == 11 ? 4.6 : Blows[rank];
                var (atk, def) = Curve.WornGear(level);
                int mDef = (int)Math.Round(atk * 0.9);
                // A blow is taken as attack less half the target's defence. With atk 100, mDef is
                // 90 and a blow does 55, so 2.6 blows make 143 HP.
                int blow = atk - mDef / 2;
                int hp = (int)Math.Round(blows * blow);
                // Adding half the hero's defence back leaves StrikeDamage as what gets through the
                // armour, with 15% more for rank 3.
                int mAtk = (int)Math.Round(def / 2 + Curve.StrikeDamage(level) * (rank == 3 ? 1.15 : 1.0));
                bool firstBand = chapter == 1 && i < 4;
                // The first four monsters of chapter 1 are gentle, with a rate of 6 and no
                // debuffs. Elsewhere the rate climbs with rank and again from chapter 5, where
                // rank 3 has 10 + 12 + 3 = 25.
                int skillRate = firstBand ? 6 : 10 + 4 * rank + (chapter >= 5 ? 3 : 0);
                string debuffs = firstBand ? "" : lore.Debuffs;

                // Area lists ascend, so this is the median area, or the later one of two. It
                // settles which stretch supplies the drops when a monster's areas span more than
                // one.
                var home = Curve.StretchOf(chapter, areas[areas.Length / 2]);
                int[] mats = StretchMaterials(home);
                // Even ranks lead with the newer material and odd ranks with the other; ranks 2
                // and 3 drop both.
                int main = Ids.Mat(chapter, mats[rank % 2]);
                int second = Ids.Mat(chapter, mats[(rank + 1) % 2]);
                int[] drops = rank >= 2 ? [main, second] : [main];
                foreach (int m in drops)
                    NoteMaterial(m, home.Level);
                string itemsDrop = string.Join(",", drops.Select(d => $"{d}/1"));

                int id = Ids.Monster(chapter, i);
                string name = Texts.Name(lore.Zh, lore.En);
                // Values follow the column order above. The spawn rates of the four ranks add to
                // 100, but the first area of a small stretch lacks rank 3 and so adds to 85.
                t.Add(
                    id,
                    name,
                    hp,
                    chapter,
                    string.Join(",", areas),
                    mAtk,
                    mDef,
                    debuffs,
                    skillRate,
                    lore.Element,
                    rank switch
                    {
                        0 => 30,
                        1 => 30,
                        2 => 25,
                        _ => 15,
                    },
                    45 + 5 * rank,
                    itemsDrop,
                    Texts.T(lore.SkillZh, lore.SkillEn),
                    id,
                    Texts.T(lore.DescZh, lore.DescEn)
                );
                monsters.Add(new Monster(id, chapter, name, areas, level, drops));
            }
        }
        // Each price is worked out afresh from the level, so the later pass in BuildChapters
        // simply replaces these.
        PriceMaterials();
    }

    void NoteMaterial(int id, int level)
    {
        // Keeps the lowest level at which a material turns up, whatever the order of calls: 12 and
        // then 9 leaves 9, and a later 15 changes nothing.
        if (!materialLevel.TryGetValue(id, out int known) || level < known)
            materialLevel[id] = level;
    }

    /// <summary>Chapters 1 to 4: four monsters to each stretch of three areas, the weakest not in its last area, the strongest not in its first.</summary>
    static int[][] PlaceSmall()
    {
        var list = new int[12][];
        for (int g = 0; g < 3; g++)
        {
            // First area of the stretch: 1, 4 or 7. From 4 the lists are 4-5, 4-6, 4-6 and 5-6, so
            // the three areas meet three, four and three monsters, which satisfies the minimum in
            // Check.
            int a = g * 3 + 1;
            list[g * 4] = [a, a + 1];
            list[g * 4 + 1] = [a, a + 1, a + 2];
            list[g * 4 + 2] = [a, a + 1, a + 2];
            list[g * 4 + 3] = [a + 1, a + 2];
        }
        return list;
    }

    /// <summary>Chapters 5 to 7: twelve monsters spread along eighteen areas; each area meets the three whose homes lie nearest.</summary>
    static int[][] PlaceLarge()
    {
        // Homes lie 17/11, about 1.55, areas apart, which puts the first on area 1 and the last on
        // area 18.
        var homes = Enumerable.Range(0, 12).Select(k => 1 + k * 17.0 / 11).ToArray();
        var areasOf = Enumerable.Range(0, 12).Select(_ => new List<int>()).ToArray();
        // Going through the areas in ascending order leaves each monster's list sorted, as the
        // median in BuildMonsters needs.
        for (int a = 1; a <= 18; a++)
        {
            // Nearest first, the lower index winning a tie. Area 9 takes monsters 5, 6 and 4,
            // whose homes lie at about 8.7, 10.3 and 7.2.
            var near = Enumerable.Range(0, 12).OrderBy(k => Math.Abs(homes[k] - a)).ThenBy(k => k).ToList();
            foreach (int k in near.Where((k, n) => n < 3 || Math.Abs(homes[k] - a) < 1.0))
                areasOf[k].Add(a);
        }
        return areasOf.Select(l => l.ToArray()).ToArray();
    }

    void BuildChapters()
    {
        // Each row below must match this order: 24 named columns, then eleven rates and eleven
        // caps, 46 in all.
        var cols = new List<string>
        {
            "chapId",
            "area",
            "name",
            "transferLevel",
            "recommendLevel",
            "materialID",
            "defMonsterMin",
            "defMonsterMax",
            "monsterMin",
            "monsterMax",
            "boxMin",
            "boxMax",
            "equipSellerMin",
            "equipSellerMax",
            "itemSellerMin",
            "itemSellerMax",
            "monkMin",
            "monkMax",
            "keyMin",
            "keyMax",
            "materialMinNum",
            "materialMaxNum",
            "repairmanMin",
            "repairmanMax",
        };
        for (int i = 0; i <= 10; i++)
            cols.Add($"rate{i}");
        for (int i = 0; i <= 10; i++)
            cols.Add($"num{i}");
        var t = Table("chap_config", [.. cols]);
        for (int chapter = 1; chapter <= 7; chapter++)
        {
            var (zh, en) = Lore.Chapters[chapter - 1];
            // Registered once for the chapter, outside the area loop, because Texts.Name throws on
            // a name it has already seen.
            string name = Texts.Name(zh, en);
            var ev = AreaEvents.Of(chapter);
            for (int area = 1; area <= Curve.AreaCount(chapter); area++)
            {
                var s = Curve.StretchOf(chapter, area);
                int level = (int)Math.Floor(s.AreaLevel(area));
                int[] mats = StretchMaterials(s);
                // The second area of a stretch takes the second material and the others the first,
                // so the pair 2, 3 is laid out as 2, 3, 2.
                int material = Ids.Mat(chapter, mats[(area - s.FirstArea) == 1 ? 1 : 0]);
                NoteMaterial(material, s.Level);
                var row = new List<object>
                {
                    chapter,
                    area,
                    name,
                    level,
                    level,
                    material,
                    ev.DefMin,
                    ev.DefMax,
                    ev.MonMin,
                    ev.MonMax,
                    ev.BoxMin,
                    ev.BoxMax,
                    ev.EquipMin,
                    ev.EquipMax,
                    ev.ItemMin,
                    ev.ItemMax,
                    ev.MonkMin,
                    ev.MonkMax,
                    1,
                    1,
                    ev.MatMin,
                    ev.MatMax,
                    ev.SmithMin,
                    ev.SmithMax,
                };
                // The event-kind weights and caps of a roll that places nothing; kept in step with the counts above.
                int[] rates = [20, 15, 40, 15, 3, 3, 4, 5, 0, 15, 2];
                // Position i fills num{i} as the rates fill rate{i}, so both lists must keep the
                // same order. Eight of the caps repeat the row's own maximum counts.
                int[] caps =
                [
                    99,
                    ev.DefMax,
                    ev.MonMax,
                    ev.BoxMax,
                    ev.EquipMax,
                    ev.ItemMax,
                    ev.MonkMax,
                    1,
                    1,
                    ev.MatMax,
                    ev.SmithMax,
                ];
                row.AddRange(rates.Cast<object>());
                row.AddRange(caps.Cast<object>());
                t.AddKeyed($"{chapter},{area}", [.. row]);
            }
        }
        PriceMaterials();
    }

    const int BoxItem = 1,
        BoxSeller = 3,
        BoxGift = 5,
        BoxClearAll = 6;

    void BuildBoxes()
    {
        var t = Table("box_config", "key", "id", "chapId", "area", "itemId", "resNum", "itemWeight");
        // Running key shared by every Add below; a row inserted early shifts all the keys after
        // it.
        int key = 0;
        void Add(int kind, string chapters, string areas, int item, int num, int weight) =>
            t.AddKeyed((++key).ToString(), key, kind, chapters, areas, item, num, weight);

        foreach (var s in Curve.Stretches)
        {
            string c = s.Chapter.ToString();
            // Check finds a stretch's rows by this exact text, so both places must join the areas
            // alike.
            string a = string.Join(",", s.Areas);
            int[] mats = StretchMaterials(s).Select(j => Ids.Mat(s.Chapter, j)).ToArray();
            int toolTier =
                s.Level < Curve.TierLevel[9] ? 1
                : s.Level < 40 ? 2
                : 3;
            int tool = Ids.AttackTool(toolTier, Ids.Beats(Ids.Element(s.Chapter)));
            // One step further along Beats than the tool above; only late boxes hold it.
            int other = Ids.AttackTool(toolTier, Ids.Beats(Ids.Beats(Ids.Element(s.Chapter))));
            int cure = s.Chapter switch
            {
                1 or 4 or 7 => Ids.Antidote,
                2 or 3 or 6 => Ids.Mint,
                _ => Ids.Tea,
            };
            bool late = s.Big;

            // Ordinary boxes: the weights add up to the curve's box total, which the income estimate uses.
            Add(BoxItem, c, a, 1, 0, Curve.CoinWeight);
            Add(BoxItem, c, a, 2, 0, Curve.JadeWeight(s.Chapter));
            // Beside coin and jade, the goods weigh 34 in early stretches and 35 in late ones. If
            // a weight changes, Curve.BoxTotalWeight has to agree, or Check reports the stretch.
            Add(BoxItem, c, a, mats[0], 2, 8);
            Add(BoxItem, c, a, mats[1], 1, 6);
            Add(BoxItem, c, a, tool, 1, 5);
            Add(BoxItem, c, a, cure, 1, 4);
            Add(BoxItem, c, a, Ids.Stew, 1, 3);
            Add(BoxItem, c, a, Ids.Whetstone, 1, late ? 4 : 2);
            Add(BoxItem, c, a, Ids.PatchKit, 1, late ? 3 : 2);
            Add(BoxItem, c, a, Ids.Feather, 1, late ? 1 : 3);
            if (late)
                Add(BoxItem, c, a, other, 1, 1);
            else
                Add(BoxItem, c, a, Ids.Tea, 1, 1);

            // What the wandering item seller gives away.
            Add(BoxSeller, c, a, Ids.Stew, 1, 20);
            // This group adds to 90 early and 110 late; Check sums only the ordinary boxes.
            Add(BoxSeller, c, a, Ids.Whetstone, 1, late ? 25 : 15);
            Add(BoxSeller, c, a, Ids.PatchKit, 1, late ? 20 : 10);
            Add(BoxSeller, c, a, tool, 1, 20);
            Add(BoxSeller, c, a, Ids.CureAll, 1, 10);
            Add(BoxSeller, c, a, mats[0], 3, 15);
        }

        // The chapter gifts, in chapter order, and the clear-all box of every area: no chapter or area of their own.
        int[] gifts = [20, 25, 30, 40, 50, 60, 80];
        // These rows name no chapter, so their order alone ties a gift to one: 20 jade for the
        // first, 80 for the seventh.
        foreach (int jade in gifts)
            Add(BoxGift, "0", "0", 2, jade, 1);
        // The five clear-all weights add to 100, so each reads as a percentage.
        Add(BoxClearAll, "0", "0", 1, 0, 60);
        Add(BoxClearAll, "0", "0", 2, 0, 12);
        Add(BoxClearAll, "0", "0", Ids.Stew, 1, 10);
        Add(BoxClearAll, "0", "0", Ids.Whetstone, 1, 10);
        Add(BoxClearAll, "0", "0", Ids.PatchKit, 1, 8);
    }

    /// <summary>
    /// One row for each level from 1 to Curve.MaxLevel, keyed by 101 and the level. Check takes its
    /// HP from the same Curve.HeroHp, so a change there moves both the table and the fights it
    /// tests.
    /// </summary>
    void BuildHeroLevels()
    {
        var t = Table("hero_level_config", "id", "level", "atk", "def", "maxHp");
        for (int level = 1; level <= Curve.MaxLevel; level++)
        {
            var (atk, def) = Curve.HeroGear(level);
            t.AddKeyed($"101,{level}", 101, level, atk, def, Curve.HeroHp(level));
        }
    }
}
