/*
 * Compares the finished tables with each other and with the curve, and refuses them if anything
 * does not add up. Check goes through areas, box weights, fights, recipes, targets, buildings,
 * companions and the wheel, and calls Fault for each promise it finds broken. The faults gather in
 * one list, so the closing throw can name them together. Besides the tables it reads the shared
 * monsters, goods, targets, materialLevel and BuildLevel, so the builders that fill these have to
 * be done first.
 */
namespace Marrowvale.Dev.Tables;

/// <summary>The promises the tables make to the game and to the player, checked on every generation.</summary>
sealed partial class World
{
    readonly List<string> faults = [];

    void Fault(string text) => faults.Add(text);

    void Check()
    {
        // Adding or dropping a table on purpose means changing this number too.
        if (Tables.Count != 58)
            Fault($"{Tables.Count} tables, not 58");

        for (int c = 1; c <= 7; c++)
        for (int a = 1; a <= Curve.AreaCount(c); a++)
        {
            int n = monsters.Count(m => m.Chapter == c && m.Areas.Contains(a));
            if (n < 3)
                Fault($"area {c},{a} has {n} monsters");
        }

        foreach (var s in Curve.Stretches)
        {
            // Cells are text and read by position: 1 is the box kind, where "1" equals BoxItem, 2
            // the chapter, 3 the joined areas and 6 the weight. Moving a column of box_config
            // means changing these indices.
            int sum = Tables["box_config"]
                .Rows.Where(r =>
                    r.Values[1] == "1"
                    && r.Values[2] == s.Chapter.ToString()
                    && r.Values[3] == string.Join(",", s.Areas)
                )
                .Sum(r => int.Parse(r.Values[6]));
            if (sum != Curve.BoxTotalWeight(s.Chapter))
                Fault($"box weights of {s.Chapter},{s.FirstArea} add to {sum}");
        }

        // With the weapon and armour of the level that opens it, a stretch's monsters take two to five blows and a
        // fight costs about a twentieth of the hero's HP.
        foreach (var s in Curve.Stretches)
        {
            // The gear is that of the stretch's opening level, while BuildMonsters tunes each
            // monster to the mean level of its own areas. The result therefore differs from the
            // Blows table and is held to a range, not to a figure.
            var (atk, def) = Curve.WornGear(s.Level);
            var (mAtk, mDef, mHp) = BalanceReport.StretchMonsters(Tables["monster_config"], s);
            var (blows, lost) = BalanceReport.Fight(atk, def, Curve.HeroHp(s.Level), mAtk, mDef, mHp);
            if (blows is < 2 or > 5 || lost is < 0.02 or > 0.08)
                Fault(
                    $"a fight in {s.Chapter},{s.FirstArea} at level {s.Level} takes {blows:0.0} blows and {lost:0%} of the HP"
                );
        }

        // A material gets its level only through NoteMaterial. Checks further down index
        // materialLevel directly and count on each material having an entry.
        foreach (var g in goods.Values.Where(g => g.Type == KindMaterial))
            if (!materialLevel.ContainsKey(g.Id))
                Fault($"material {g.Id} is found nowhere");

        // Every recipe asks only for stackable goods that can be had by the level its product belongs to.
        var recipes = Tables["compose_config"];
        foreach (var (key, v) in recipes.Rows)
        {
            // Cell 0 is the product and cell 3 its ingredients as pairs split by a slash, so
            // "7/3,9/1" asks for goods 7 and 9. A product missing from goods throws here instead
            // of adding a fault.
            var product = goods[int.Parse(v[0])];
            foreach (var pair in v[3].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                int item = int.Parse(pair.Split('/')[0]);
                if (!goods.TryGetValue(item, out var need) || need.Type == KindEquip)
                    Fault($"recipe {key} asks for {item}");
                else if (need.Type == KindMaterial && materialLevel[item] > Math.Max(product.Level, 1))
                    Fault($"recipe {key} needs {item} before it is found");
            }
        }
        // Every material is wanted somewhere: by a recipe, a building or a target.
        var wanted = recipes
            .Rows.Select(r => r.Values[3])
            .Concat(Tables["building_config"].Rows.Select(r => r.Values[5]))
            .SelectMany(m => m.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('/')[0]))
            .Concat(targets.Where(t => t.Type == TargetItem).Select(t => t.TargetId))
            .ToHashSet();
        // Ids are compared as text, the form in which the cells and targets hold them.
        foreach (var g in goods.Values.Where(g => g.Type == KindMaterial))
            if (!wanted.Contains(g.Id.ToString()))
                Fault($"material {g.Id} is good for nothing");
        foreach (var g in goods.Values.Where(g => g.Type != KindMaterial))
            if (!recipes.Rows.Any(r => r.Values[0] == g.Id.ToString()))
                Fault($"{g.Id} cannot be crafted");

        // Targets: two to four on every level below the last, all four kinds, and everything asked for within reach.
        for (int level = 1; level < Curve.MaxLevel; level++)
        {
            int n = targets.Count(t => t.Level == level);
            if (n is < 2 or > 4)
                Fault($"level {level} has {n} targets");
        }
        foreach (int type in new[] { 1, 2, 3, 4 })
            if (!targets.Any(t => t.Type == type))
                Fault($"no target of kind {type}");
        var buildings = Tables["building_config"];
        foreach (var t in targets)
        {
            // Each kind reads TargetId its own way: a building key, a monster id, a "chapter,area"
            // pair or a goods id.
            switch (t.Type)
            {
                case TargetBuilding:
                    string mats = buildings.Cell(t.TargetId, "materials");
                    // The direct lookup means a building's ingredients must be materials with a
                    // noted level; another id would throw.
                    foreach (var pair in mats.Split(',', StringSplitOptions.RemoveEmptyEntries))
                        if (materialLevel[int.Parse(pair.Split('/')[0])] > t.Level)
                            Fault($"building {t.TargetId} needs {pair} too early");
                    break;
                case TargetMonster:
                    var m = monsters.Single(x => x.Id.ToString() == t.TargetId);
                    // One reachable area is enough: a monster living in stretches that open at 12
                    // and 15 may be asked for from level 12.
                    if (!m.Areas.Any(a => Curve.StretchOf(m.Chapter, a).Level <= t.Level))
                        Fault($"monster {m.Id} is out of reach at {t.Level}");
                    break;
                case TargetArea:
                    var ca = t.TargetId.Split(',').Select(int.Parse).ToArray();
                    if (Curve.StretchOf(ca[0], ca[1]).Level > t.Level)
                        Fault($"area {t.TargetId} is closed at {t.Level}");
                    break;
                // The remaining kind is an item. Materials are held to the level where they are
                // first found, gear to the level of its tier.
                default:
                    int item = int.Parse(t.TargetId);
                    if (goods.TryGetValue(item, out var g) && g.Type == KindMaterial && materialLevel[item] > t.Level)
                        Fault($"material {item} is not found by {t.Level}");
                    if (goods.TryGetValue(item, out g) && g.Type == KindEquip && g.Level > t.Level)
                        Fault($"{item} asked for too early");
                    break;
            }
        }
        foreach (var (key, v) in buildings.Rows)
        {
            int id = int.Parse(key);
            // && binds tighter than ||, so production means below 13000, or from 20000 to 31999.
            // There only the first id of each thousand must have a target: 12001 needs one and
            // 12002 does not. Outside those ranges each building needs one, except 17001.
            bool production = id < 13000 || id >= 20000 && id < 32000;
            bool asked = targets.Any(t => t.Type == TargetBuilding && t.TargetId == key);
            if (!production && id != 17001 && !asked)
                Fault($"building {id} is never offered");
            if (production && id % 1000 == 1 && !asked)
                Fault($"building {id} is never offered");
        }
        // The level comes from BuildLevel under the row's id, not from a cell of these two tables.
        foreach (var r in Tables["suicong_config"].Rows.Concat(Tables["mushi_config"].Rows))
            if (BuildLevel[int.Parse(r.Key)] < 30)
                Fault($"companion {r.Key} before level 30");

        // Every sector of the wheel pays something, from the first level of its band on.
        var wheel = Tables["wheel_config"];
        foreach (var (key, _) in wheel.Rows)
        {
            // Keys below SectorCount are tried at level 1 and the rest at HighBandLevel. With
            // eight sectors, key 7 would fall in the first band and key 8 in the second.
            int level =
                int.Parse(key) < Marrowvale.WheelRewards.SectorCount ? 1 : Marrowvale.WheelRewards.HighBandLevel;
            if (Marrowvale.WheelRewards.Amount(level, int.Parse(wheel.Cell(key, "resNum"))) < 1)
                Fault($"wheel row {key} pays nothing at level {level}");
        }

        // TableGen writes its files only after World.Build has returned, so a throw while the
        // world is being built leaves the files on disk as they were.
        if (faults.Count > 0)
            throw new InvalidOperationException("The tables break their promises:\n" + string.Join("\n", faults));
    }
}
