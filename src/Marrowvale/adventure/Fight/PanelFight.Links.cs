namespace Marrowvale;

// The steps of the screen that its grid, its events, its fights and its area flow bring. Until one is there, its
// call does nothing.
public sealed partial class PanelFight
{
    /// <summary>Builds the area's grid under "mapMatrix" and hands it this screen.</summary>
    partial void BuildGrid();

    /// <summary>The intro curtain; <paramref name="action"/> runs once it has shown.</summary>
    partial void ShowCurtain(Action action, bool onlyShow);

    /// <summary>Colours the frame by the hero's HP and, unless only checking, ends the adventure on death.</summary>
    partial void CheckIsDead(bool isCheck);

    /// <summary>The hero's blow, at the hit frame of "attack".</summary>
    partial void AttackMonster();

    /// <summary>The way home; <paramref name="isDead"/> when the hero has fallen.</summary>
    partial void DeatToMain(bool isDead);
}
