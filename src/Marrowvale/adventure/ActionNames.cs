namespace Marrowvale;

/// <summary>Animation names on the armatures of the hero and the two companions.</summary>
public static class HERO_ACTION
{
    public const string STAND = "stand";
    public const string WALK = "move";
    public const string RUN = "run";
    public const string ATTACK1 = "attack";
    public const string APPEAR1 = "appear1";
    public const string HURT = "hurt";
    public const string USE_ITEM = "useitem";

    /// <summary>The priest's heal; the figure stands again when it has played.</summary>
    public const string HEALING = "healing";
}

/// <summary>Action names of monsters and treasure boxes.</summary>
public static class MONSTER_ACTION
{
    public const string STAND = "stand";
    public const string WALK = "walk";
    public const string RUN = "run";
    public const string ATTACK1 = "attack1";
    public const string APPEAR1 = "appear1";
    public const string DEAD = "dead";
}

public static class FightDefine
{
    public const int NpcState_Init = 0;
}
