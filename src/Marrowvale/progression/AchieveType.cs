namespace Marrowvale;

/// <summary>The kinds of achievement counter; a counter's key is the value in decimal.</summary>
public enum AchieveType
{
    /// <summary>No counter: finished by the player's level.</summary>
    Level = 1,
    KillMonster = 2,

    /// <summary>No counter: finished by entering an area.</summary>
    Chap = 3,
    Coin = 4,
    Compose = 5,
}
