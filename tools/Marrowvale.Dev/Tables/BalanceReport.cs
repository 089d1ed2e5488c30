using System.Globalization;
using System.Text;

namespace Marrowvale.Dev.Tables;

/// <summary>The balance page's table, side by side by level band, computed from the same curve as the tables.</summary>
static class BalanceReport
{
    static readonly int[] Bands = [1, 3, 5, 7, 10, 15, 20, 25, 29, 30, 35, 40, 45, 50, 55, 59];

    public static string Markdown(World world)
    {
        var ci = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine(
            "| Level | HP | Gear (tier: atk / def) | Where | Monster (atk / def / HP) | Blows, HP lost a fight | Element fits | Gear two tiers old | Gold an area | Gold an hour (adventure + farms) | A building | A weapon / armour |"
        );
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        var monsters = world.Tables["monster_config"];
        var buildings = world.Tables["building_config"];
        var goods = world.Tables["goods_config"];
        foreach (int level in Bands)
        {
            var s = Curve.CurrentStretch(level);
            var (atk, def) = Curve.WornGear(level);
            int tier = Curve.TierAt(level);
            int hp = Curve.HeroHp(level);
            var (mAtk, mDef, mHp) = StretchMonsters(monsters, s);
            var (blows, lost) = Fight(atk, def, hp, mAtk, mDef, mHp);
            double blow = atk - Math.Floor(mDef / 2);
            double fitBlows = mHp / Math.Floor(1.5 * blow);
            int oldTier = Math.Max(1, tier - 2);
            var (oldBlows, oldLost) = Fight(Curve.WeaponAtk(oldTier), Curve.ArmourDef(oldTier), hp, mAtk, mDef, mHp);
            double area = s.Areas.Average(a => Curve.AreaGold(s.Chapter, a));
            double adventure = Curve.AdventureGoldPerHour(level);
            double farms = FarmGoldPerHour(buildings, level);
            int cost = world.BuildingCostAt(level);
            string weapon = goods.Cell((Ids.Weapon + tier).ToString(), "price");
            string armour = goods.Cell((Ids.Armour + tier).ToString(), "price");
            sb.Append(
                ci,
                $"| {level} | {hp} | {tier}: {atk} / {def} | {Lore.Chapters[s.Chapter - 1].En} {s.FirstArea}-{s.FirstArea + 2} | "
            );
            sb.Append(
                ci,
                $"{mAtk:0} / {mDef:0} / {mHp:0} | {blows:0.0}, {lost * 100:0}% | {fitBlows:0.0} | {oldBlows:0.0}, {oldLost * 100:0}% | {area:0} | {adventure:0} + {farms:0} | {cost} | {weapon} / {armour} |\n"
            );
        }
        return sb.ToString();
    }

    /// <summary>The mean attack, defence and HP of the monsters met in a stretch.</summary>
    public static (double Atk, double Def, double Hp) StretchMonsters(ConfTable monsters, Stretch s)
    {
        var here = monsters
            .Rows.Where(r =>
                r.Values[3] == s.Chapter.ToString()
                && r.Values[4].Split(',').Select(int.Parse).Any(a => s.Areas.Contains(a))
            )
            .ToList();
        return (
            here.Average(r => int.Parse(r.Values[5])),
            here.Average(r => int.Parse(r.Values[6])),
            here.Average(r => int.Parse(r.Values[2]))
        );
    }

    /// <summary>
    /// The blows a hero of that attack needs against such a monster, and the share of his HP that the fight costs:
    /// the monster strikes once less than he does, as he strikes first.
    /// </summary>
    public static (double Blows, double Lost) Fight(int atk, int def, int hp, double mAtk, double mDef, double mHp)
    {
        double blows = mHp / Math.Max(1, atk - Math.Floor(mDef / 2));
        double strike = Math.Max(1, mAtk - Math.Floor(def / 2.0));
        return (blows, strike * Math.Max(1, blows - 0.5) / hp);
    }

    /// <summary>Farms, mines, orchards and fisheries built by that level, taken to be one level up on average.</summary>
    static double FarmGoldPerHour(ConfTable buildings, int level) =>
        buildings
            .Rows.Where(r =>
                r.Values[6] != "0" && int.Parse(r.Key) % 1000 == 2 && World.BuiltBy(int.Parse(r.Key) - 1) <= level
            )
            .Sum(r => int.Parse(r.Values[7]) * 3600.0 / int.Parse(r.Values[6]));
}
