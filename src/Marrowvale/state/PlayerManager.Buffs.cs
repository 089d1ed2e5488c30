namespace Marrowvale;

// The hero's debuffs: at most one per kind, each counting its rounds down. They live only in memory.
public sealed partial class PlayerManager
{
    public static Dictionary<BuffType, BuffData> GetBuffData(PlayerData? player) =>
        (player ?? PlayerManager.player)!.buffList;

    /// <summary>Inflicts a debuff for <see cref="BuffData.REMAIN_ROUND"/> rounds, restarting one already active.</summary>
    public static void AddBuff(BuffType buffType, PlayerData? player, bool addTips = false)
    {
        GetBuffData(player)[buffType] = new BuffData();
        PlaySound("s_" + buffType);
        if (PanelFight.Inst is { Alive: true } fight)
        {
            fight.StartTask(fight.PlayBuffEffect(buffType, 0));
            fight.UpdateBuffList();
        }
    }

    public static void RemoveBuff(BuffType buffType, PlayerData? player, bool addTips = false)
    {
        GetBuffData(player).Remove(buffType);
        if (PanelFight.Inst is { Alive: true } fight)
            fight.UpdateBuffList();
    }

    /// <summary>One round of the debuff has passed; at 0 it ends. Nothing is redrawn.</summary>
    public static void SubBuffRound(BuffType buffType, PlayerData? player)
    {
        var list = GetBuffData(player);
        if (!list.TryGetValue(buffType, out var buff))
            return;
        buff.round--;
        if (buff.round <= 0)
            list.Remove(buffType);
    }

    public static bool IsHasBuffType(BuffType buffType, PlayerData? player) =>
        GetBuffData(player).ContainsKey(buffType);

    /// <summary>Ends every debuff of the hero; nothing is redrawn.</summary>
    public static void ClearBuff() => player?.buffList.Clear();
}
