using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// What the game state asks of the village, which owns the buildings and the companions' figures. The village sets
/// these when its managers and screen come alive; until then the player has no building and no figure is shown.
/// </summary>
public sealed class VillageLinks
{
    /// <summary>The id of the player's first building of a kind (its row key at its level), none without one.</summary>
    public Func<int, int?> BuildingId = _ => null;

    /// <summary>Whether the village screen is open with the follower's figure shown (unlocked).</summary>
    public Func<bool> FollowerShown = () => false;

    /// <summary>Whether the village screen is open with the priest's figure shown (unlocked).</summary>
    public Func<bool> PriestShown = () => false;

    /// <summary>Whether a fight runs in the game scene.</summary>
    public Func<bool> Fighting = () => false;

    public static VillageLinks Current => World.State<VillageLinks>();
}

/// <summary>The building kinds whose rows the game state reads.</summary>
public static class StateBuildingKind
{
    /// <summary>The hero stone; keys "hero_stone_config".</summary>
    public const int HeroStone = 17;

    /// <summary>The follower's building; keys "suicong_config".</summary>
    public const int Suicong = 32;

    /// <summary>The priest's building; keys "mushi_config".</summary>
    public const int Mushi = 33;
}
