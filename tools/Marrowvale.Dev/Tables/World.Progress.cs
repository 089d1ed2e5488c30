/*
 * Builds what the player is asked to do and what it earns: the goals of each level, the
 * achievements, the timed tasks and the prize wheel. BuildTargets works level by level, taking
 * buildings first, then gear, then adventures from a rotating choice, and numbers the collected
 * rows once the last level is done. It reads the building levels, the name pairs, the monsters and
 * the finished monster_config, so those must be filled before it. BuildGoals does not use the
 * collected goals; it works from fixed lists and takes its gold for achievements from Curve.
 */
namespace Marrowvale.Dev.Tables;

sealed partial class World
{
    /// <summary>
    /// The codes of the type column in target_config, which decide how targetId is read. Gold has
    /// no code of its own: it is a TargetItem with the id "1".
    /// </summary>
    const int TargetItem = 1,
        TargetBuilding = 2,
        TargetMonster = 3,
        TargetArea = 4;

    /// <summary>The material of the first level's goal, and how many: what the tutorial's first area yields.</summary>
    const int FirstGoalMaterial = 303002,
        FirstGoalCount = 2;

    /// <summary>
    /// TargetId is text because an area needs two numbers, as in "2,5" for chapter 2, area 5, while
    /// the other types hold a single id.
    /// </summary>
    sealed record TargetRow(int Level, int Type, string TargetId, int Num, string Des);

    readonly List<TargetRow> targets = [];

    void BuildTargets()
    {
        var t = Table("target_config", "id", "level", "type", "targetId", "num", "des");
        // The placeholders of these two formats are stored unfilled in des, so all kill goals
        // share one text and all area goals another. They are numbered because the languages order
        // them differently: the English area text begins with {2}, the Chinese one with {0}.
        string killFormat = Texts.T("击败{0}{1}次", "Defeat {0} x{1}");
        string areaFormat = Texts.T("在{0}第{1}区域击败{2}只怪物", "Defeat {2} monsters in {0}, area {1}");

        // Stops one short of the highest level, which gets no goals.
        for (int level = 1; level < Curve.MaxLevel; level++)
        {
            var list = new List<TargetRow>();
            // Sorting by id keeps the order of the rows, and so their numbers, the same from run
            // to run.
            foreach (var (id, _) in BuildLevel.Where(b => b.Value == level).OrderBy(b => b.Key))
            {
                var (zh, en) = buildingNamePairs[id];
                // The last two digits of a building's id tell its grade: an id ending in 01 is
                // built, one ending in 02 or more is an upgrade.
                bool upgrade = id % 100 > 1;
                string des = upgrade
                    ? Texts.T($"升级到{zh}", $"Upgrade to {en}")
                    : Texts.T($"建造{zh}", $"Build the {en}");
                list.Add(new TargetRow(level, TargetBuilding, id.ToString(), 1, des));
            }

            var s = Curve.CurrentStretch(level);
            // The visits to an area that fit into the level, scaled by the chapter's pace. A level
            // of 30 minutes with areas of 6 minutes and a pace of 0.8 gives 4; the goals below
            // take their sizes from this.
            double plays = Curve.LevelMinutes(level) / Curve.AreaMinutes(s.Chapter) * Curve.GoalPace(s.Chapter);
            var ev = AreaEvents.Of(s.Chapter);
            var here = monsters.Where(m => m.Chapter == s.Chapter && m.Areas.Any(a => s.Areas.Contains(a))).ToList();

            // Moves through three neighbouring areas as the level rises, since level % 3 is 0, 1
            // or 2. With 4 plays and 5 monsters a visit it asks for 0.45 * 20 = 9, and for no
            // fewer than 4.
            TargetRow Area()
            {
                int area = s.FirstArea + level % 3;
                int num = Math.Max(4, (int)Math.Round(0.45 * plays * ev.Monsters));
                return new TargetRow(level, TargetArea, $"{s.Chapter},{area}", num, areaFormat);
            }
            TargetRow Kill()
            {
                // Successive levels take successive monsters of the stretch. The list must not be
                // empty here, because its count is the divisor.
                var m = here[level % here.Count];
                // Its share of the monsters met in half the level's visits, by its spawn weight among about a
                // hundred: a rare one is asked for less often.
                double share = int.Parse(Tables["monster_config"].Cell(m.Id.ToString(), "spawnRate")) / 100.0;
                // With 4 plays, 5 monsters a visit and a spawn rate of 60 this gives 0.5 * 20 *
                // 0.6 = 6; a rate of 20 gives 2, which is raised to 3.
                int num = Math.Max(3, (int)Math.Round(0.5 * plays * ev.Monsters * share));
                return new TargetRow(level, TargetMonster, m.Id.ToString(), num, killFormat);
            }
            TargetRow Material()
            {
                // Even levels take the second material of the stretch and odd levels the first, so
                // neighbouring levels in one stretch differ.
                int mat = Ids.Mat(s.Chapter, StretchMaterials(s)[level % 2 == 0 ? 1 : 0]);
                int num = Math.Clamp((int)Math.Round(0.35 * plays * 3), 3, 12);
                var (zh, en) = goodNamePairs[mat];
                return new TargetRow(level, TargetItem, mat.ToString(), num, Texts.T($"收集：{zh}", $"Gather: {en}"));
            }
            TargetRow Gold()
            {
                int num = Ids.Nice(Curve.GoldPerLevel(level) * 0.5);
                return new TargetRow(
                    level,
                    TargetItem,
                    "1",
                    num,
                    Texts.T($"拥有{num}金币", $"Have {Grouped(num)} gold")
                );
            }

            // A new tier of weapon is a goal of the level at which it becomes the one to wear, so that it is in hand
            // before the stretch it is meant for; its armour is a goal of the level after, when the armour
            // workshop that makes it has been raised. Gear takes no adventure's place among the level's goals.
            int buildings = list.Count;
            foreach (
                var (kind, tier) in new[]
                {
                    (Ids.Weapon, Array.IndexOf(Curve.TierLevel, level)),
                    (Ids.Armour, Array.IndexOf(Curve.TierLevel, level - 1)),
                }
            )
            {
                // IndexOf gives -1 when no tier starts at that level, so this test drops the
                // misses along with tiers 0 and 1. A list that already holds three goals takes no
                // gear, which leaves room for an adventure under the limit of four.
                if (tier < 2 || list.Count >= 3)
                    continue;
                var (zh, en) = goodNamePairs[kind + tier];
                list.Add(
                    new TargetRow(
                        level,
                        TargetItem,
                        (kind + tier).ToString(),
                        1,
                        Texts.T($"打造：{zh}", $"Craft: {en}")
                    )
                );
            }

            // The first level's goals are the tutorial's: the field it builds and the caps its first area yields.
            if (level == 1)
            {
                // Material ids start one above Ids.Material while the list starts at 0, hence the
                // extra 1.
                var (zh, en, _, _) = Lore.Materials[FirstGoalMaterial - Ids.Material - 1];
                list.Add(
                    new TargetRow(
                        level,
                        TargetItem,
                        FirstGoalMaterial.ToString(),
                        FirstGoalCount,
                        Texts.T($"收集：{zh}", $"Gather: {en}")
                    )
                );
            }

            // The makers are kept as functions and run when their turn comes, so a goal that is
            // not reached is never computed. Kill is in all four orders; each of the others is
            // left out of at least one.
            Func<TargetRow>[] order = (level % 4) switch
            {
                0 => [Area, Kill, Material],
                1 => [Kill, Material, Gold],
                2 => [Material, Area, Kill],
                _ => [Gold, Kill, Area],
            };
            // Gear is added on top of the usual size: no building or one gives three goals plus
            // gear, so one building and one weapon want 4 and leave two adventures. Two or more
            // buildings leave room for one adventure. Level 1 stops at two, which its field and
            // its material fill.
            int want =
                level == 1 ? 2
                : buildings >= 2 ? list.Count + 1
                : list.Count - buildings + 3;
            // A goal refused below is not replaced, as there are just three makers. Level 3
            // refuses Gold and goes on to Kill and Area.
            foreach (var make in order)
            {
                if (list.Count >= Math.Min(4, want))
                    break;
                var row = make();
                // No kill count in an area before the caves, and no gold to hold while the first gear is paid for.
                if (level <= 2 && row.Type == TargetArea || level <= 3 && row is { Type: TargetItem, TargetId: "1" })
                    continue;
                list.Add(row);
            }
            targets.AddRange(list);
        }

        // Ids count from 1 across all levels, so a goal added early moves the id of each later
        // one.
        int n = 0;
        foreach (var r in targets)
            t.Add(++n, r.Level, r.Type, r.TargetId, r.Num, r.Des);
    }

    /// <summary>
    /// The invariant culture gives 1,000,000 on any machine, whatever its regional settings.
    /// </summary>
    static string Grouped(int n) => n.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    void BuildGoals()
    {
        var a = Table("achieve_config", "id", "type", "needTimes", "reward", "name");
        // One counter runs through all five groups, so a new entry shifts the ids after it. A
        // reward is written as id/amount, with commas between several: "2/10" is ten jade.
        int id = 0;
        // The division drops the remainder: level 3 pays 5 + 1 = 6 jade and level 25 pays 17.
        foreach (int level in new[] { 3, 5, 8, 10, 15, 20, 25, 30, 40, 50, 55, 60 })
            a.Add(++id, 1, level, $"2/{5 + level / 2}", Texts.T($"达到{level}级", $"Reach level {level}"));
        // The level in each pair only sets the price, half of that level's gold; the goal itself
        // is the kill count.
        foreach (
            var (kills, level) in new[]
            {
                (10, 2),
                (50, 5),
                (100, 8),
                (200, 14),
                (400, 22),
                (700, 32),
                (1100, 44),
                (1600, 56),
            }
        )
            a.Add(
                ++id,
                2,
                kills,
                $"1/{Ids.Nice(Curve.GoldPerLevel(level) * 0.5)}",
                Texts.T($"击败{kills}只怪物", $"Defeat {Grouped(kills)} monsters")
            );
        foreach (
            var (chapter, area, jade) in new[]
            {
                (1, 3, 10),
                (2, 3, 10),
                (3, 3, 12),
                (4, 3, 12),
                (1, 6, 15),
                (4, 6, 18),
                (1, 9, 20),
                (4, 9, 25),
                (5, 18, 40),
                (7, 18, 60),
            }
        )
        {
            var (zh, en) = Lore.Chapters[chapter - 1];
            a.Add(
                ++id,
                3,
                $"{chapter},{area}",
                $"2/{jade}",
                Texts.T($"通过{zh}第{area}区域", $"Clear {en}, area {area}")
            );
        }
        foreach (
            var (coins, level) in new[]
            {
                (1000, 3),
                (10000, 10),
                (50000, 20),
                (150000, 30),
                (400000, 42),
                (1000000, 55),
            }
        )
            a.Add(
                ++id,
                4,
                coins,
                $"1/{Ids.Nice(Curve.GoldPerLevel(level) * 0.4)},2/10",
                Texts.T($"累计获得{coins}金币", $"Earn {Grouped(coins)} gold in all")
            );
        foreach (var (count, jade) in new[] { (1, 5), (5, 10), (15, 15), (30, 25) })
            a.Add(
                ++id,
                5,
                count,
                $"2/{jade},{Ids.Whetstone}/1",
                Texts.T($"制作{count}件物品", count == 1 ? "Craft your first item" : $"Craft {count} items")
            );

        // The types are those of the achievements, 2 for kills and 5 for crafting. The names spell
        // out the counts, so needTimes and both texts must change together.
        var tasks = Table("time_task_config", "id", "type", "needTimes", "reward", "time", "name");
        tasks.Add(1, 2, 15, "1/300", 1800, Texts.T("限时：击败15只怪物", "Defeat 15 monsters"));
        tasks.Add(2, 2, 50, $"2/3,{Ids.Stew}/1", 7200, Texts.T("限时：击败50只怪物", "Defeat 50 monsters"));
        tasks.Add(3, 5, 2, "1/400", 3600, Texts.T("限时：制作2件物品", "Craft 2 items"));
        tasks.Add(4, 5, 6, $"2/5,{Ids.Whetstone}/1", 14400, Texts.T("限时：制作6件物品", "Craft 6 items"));

        var wheel = Table("wheel_config", "key", "weight", "index", "itemId", "resNum");
        (int Weight, int Item, int Num)[] low =
        [
            (30, 1, 60),
            (20, 1, 100),
            (15, 1, 150),
            (8, 1, 300),
            // At levels 1 and 2 a reward is 14/15 of its base and floored, so the least jade is 2.
            (12, 2, 2),
            (8, 2, 3),
            (5, 2, 4),
            (2, 1, 800),
        ];
        (int Weight, int Item, int Num)[] high =
        [
            (30, 1, 300),
            (20, 1, 500),
            (15, 1, 800),
            (8, 1, 1500),
            (12, 2, 2),
            (8, 2, 3),
            (5, 2, 5),
            (2, 1, 4000),
        ];
        int k = 0;
        foreach (var r in low.Concat(high))
        {
            // The count runs on from the low prizes, 0 to 7, into the high ones, 8 to 15, so the
            // first high prize has key and index 8. Each set of eight has weights that add up to
            // 100.
            wheel.AddKeyed(k.ToString(), k, r.Weight, k, r.Item, r.Num);
            k++;
        }
    }
}
