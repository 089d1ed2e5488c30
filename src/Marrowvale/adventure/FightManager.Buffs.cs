using System.Collections.Frozen;
using System.Numerics;

namespace Marrowvale;

// The debuff rolls of a monster's skill, and the effect templates of debuffs and attack tools.
public sealed partial class FightManager
{
    public const string BuffEffectPath = "Prefabs/Buff/";
    public const string ItemEffectPath = "Prefabs/Item/";

    /// <summary>Debuff chances in percent.</summary>
    public static readonly FrozenDictionary<BuffType, int> buffRate = new Dictionary<BuffType, int>
    {
        [BuffType.BUFF_POISON] = 50,
        [BuffType.BUFF_PALSY] = 35,
        [BuffType.BUFF_CONFUSION] = 50,
    }.ToFrozenDictionary();

    public static readonly FrozenDictionary<BuffType, string> buffEffectUrl = new Dictionary<BuffType, string>
    {
        [BuffType.BUFF_POISON] = "poison",
        [BuffType.BUFF_PALSY] = "palsy",
        [BuffType.BUFF_CONFUSION] = "confusion",
    }.ToFrozenDictionary();

    /// <summary>The effect of each attack tool, also the animation it plays.</summary>
    public static readonly FrozenDictionary<int, string> itemsEffectUrl = new Dictionary<int, string>
    {
        [202001] = "tree01",
        [202002] = "tree02",
        [202003] = "tree03",
        [202004] = "water01",
        [202005] = "water02",
        [202006] = "water03",
        [202007] = "fire01",
        [202008] = "fire02",
        [202009] = "fire03",
    }.ToFrozenDictionary();

    /// <summary>Where each attack tool's effect sits against the monster, in canvas units.</summary>
    public static readonly FrozenDictionary<int, Vector2> itemsEffectOffset = new Dictionary<int, Vector2>
    {
        [202001] = new(0, 0),
        [202002] = new(0, 80),
        [202003] = new(0, 80),
        [202004] = new(0, 0),
        [202005] = new(0, 70),
        [202006] = new(0, 80),
        [202007] = new(0, 80),
        [202008] = new(20, 100),
        [202009] = new(0, 0),
    }.ToFrozenDictionary();

    /// <summary>
    /// The debuff roll of a monster's skill blow: its kinds are tried in order, each taking hold when a percent roll
    /// falls below its chance; the first that takes is inflicted on the hero and the roll ends. Returns the kinds
    /// inflicted (none or one).
    /// </summary>
    public List<BuffType> CheckAddBuff(MonsterData monsterData)
    {
        ShowLog.Log("-----CheckAddBuff-------");
        var inflicted = new List<BuffType>();
        if (string.IsNullOrEmpty(monsterData.skillEffect))
            return inflicted;
        foreach (var piece in monsterData.skillEffect.Split(','))
        {
            var kind = (BuffType)Inv.Int(piece);
            if (!buffRate.TryGetValue(kind, out var rate) || WeightedDraw.Percent() >= rate)
                continue;
            PlayerManager.AddBuff(kind, PlayerManager.player, true);
            inflicted.Add(kind);
            break;
        }
        return inflicted;
    }

    /// <summary>Whether an active debuff takes hold this turn: a percent roll up to its chance.</summary>
    public bool IsRateBuff(BuffType buffType) =>
        buffRate.TryGetValue(buffType, out var rate) && WeightedDraw.Percent() <= rate;

    public string GetBuffEffectUrl(BuffType buffType) =>
        buffEffectUrl.TryGetValue(buffType, out var name) ? BuffEffectPath + name : "";

    public string GetItemEffectUrl(int id) => itemsEffectUrl.TryGetValue(id, out var name) ? ItemEffectPath + name : "";

    public string GetItemEffectName(int id) => itemsEffectUrl.GetValueOrDefault(id, "");

    public Vector2 GetItemEffectOffset(int id) => itemsEffectOffset.GetValueOrDefault(id);
}
