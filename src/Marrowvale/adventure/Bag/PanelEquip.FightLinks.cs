namespace Marrowvale;

/// <summary>
/// What the bag asks of the battle screen's fight. The fight's own methods of the same names take precedence over
/// these as soon as they exist; until then a tool is allowed only between exchanges and spending one does nothing
/// more.
/// </summary>
public static class PanelEquipFightLinks
{
    /// <summary>Whether the screen can take a tool's turn now: no blow exchange runs and the monster is alive.</summary>
    public static bool CanUseTool(this PanelFight fight, int id) =>
        !fight.fighting && fight.monsterData is { } monster && monster.CurrentHP > 0;

    /// <summary>The tool's or item's effect in the fight, for one piece already taken out of the bag.</summary>
    public static void UseToolAttack(this PanelFight fight, int id) { }
}
