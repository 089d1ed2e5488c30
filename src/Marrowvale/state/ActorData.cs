namespace Marrowvale;

/// <summary>The stats shared by the hero and the monsters.</summary>
public class ActorData
{
    public int id = -1;
    public string name = "";
    public int level = 1;
    public int maxHP = 100;
    public int curHP = 70;
    public int atk;
    public int def;

    /// <summary>Monsters: comma-separated <see cref="BuffType"/> numbers that the skill may inflict.</summary>
    public string skillEffect = "";

    /// <summary>Monsters: chance in percent that a blow is a skill blow.</summary>
    public int skillRate;

    /// <summary>Monsters: the element.</summary>
    public ElementType elementType;

    /// <summary>Capped at <see cref="maxHP"/> from above only: a monster's HP may go below 0.</summary>
    public virtual int CurrentHP
    {
        get => curHP;
        set => curHP = Math.Min(value, maxHP);
    }

    public virtual int MaxHP
    {
        get => maxHP;
        set => maxHP = value;
    }

    public virtual int Level
    {
        get => level;
        set => level = value;
    }
}

/// <summary>The debuff kinds; the numbers key the battle screen's icons.</summary>
public enum BuffType
{
    NONE = 0,
    BUFF_POISON = 1001,
    BUFF_PALSY = 1002,
    BUFF_CONFUSION = 1003,
}

/// <summary>One active debuff of the hero.</summary>
public sealed class BuffData
{
    /// <summary>The rounds a newly inflicted debuff lasts.</summary>
    public const int REMAIN_ROUND = 5;

    /// <summary>The rounds it has left.</summary>
    public int round = REMAIN_ROUND;
}
