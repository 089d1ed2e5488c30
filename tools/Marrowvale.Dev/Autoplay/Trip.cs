using System.Globalization;
using System.Text;

namespace Marrowvale.Dev.Autoplay;

/// <summary>One fight of a trip: the monster, and the HP the hero had as it began and as it ended.</summary>
public sealed record Fight(string Monster, int HpBefore, int HpAfter)
{
    public int Cost => HpBefore - HpAfter;
}

/// <summary>
/// One trip out of the village: where to, why, the hero's HP, level and worn gear as he set out, each fight, and what the bag and
/// the purse gained by the time he was home. It tells a hero who loses too much per fight (a table to tune) from a
/// player who goes to the wrong place or turns home too early.
/// </summary>
public sealed class Trip(int chap, int area, string why, int level, int hp, int maxHp, string gear)
{
    public List<Fight> Fights { get; } = [];
    public Dictionary<int, int> Gains { get; } = [];
    public long Gold { get; set; }
    public bool Fell { get; set; }
    public int Level => level;
    public int MaxHp => maxHp;

    public string Describe()
    {
        var text = new StringBuilder();
        text.Append(
            CultureInfo.InvariantCulture,
            $"  trip {chap}-{area} ({why}): level {level}, HP {hp}/{maxHp}, {gear}, {Fights.Count} fights"
        );
        if (Fights.Count > 0)
            text.Append(
                CultureInfo.InvariantCulture,
                $", HP per fight {Fights.Average(f => f.Cost):0} (most {Fights.Max(f => f.Cost)})"
            );
        foreach (var group in Fights.GroupBy(f => f.Monster))
            text.Append(CultureInfo.InvariantCulture, $" {group.Key}×{group.Count()}");
        text.Append(CultureInfo.InvariantCulture, $", gold {Gold:+0;-0;0}");
        foreach (var (goods, count) in Gains.OrderBy(g => g.Key))
            text.Append(CultureInfo.InvariantCulture, $" +{count}×{goods}");
        if (Fell)
            text.Append(", fell");
        return text.ToString();
    }
}
