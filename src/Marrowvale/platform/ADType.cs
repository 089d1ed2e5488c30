namespace Corvane;

/// <summary>The advertisement kinds; stored and compared as their integer values.</summary>
public enum ADType
{
    Weapon = 0,
    Armor = 1,
    Item = 2,
    Monk = 3,
    Hero = 4,
    Grocery = 5,
    DailyLogin = 6,
    ADD_HP = 7,

    /// <summary>The full-screen advertisement; every request of it is refused.</summary>
    FULL_VIDEO = 8,
    ADD_ENERGY = 9,
    DOUBLE_ENERGY = 10,
    ADD_MUSHI_HP = 11,
    ADD_MUSHI_RATE = 12,
    DAILY_DOUBLE = 13,
    DAILY_TASK = 14,
}
