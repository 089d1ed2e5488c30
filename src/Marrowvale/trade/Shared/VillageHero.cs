using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>Redraws the hero figures on screen after the worn pieces changed.</summary>
public static class VillageHero
{
    /// <summary>
    /// Dresses every hero figure of the live scene in what the hero wears now. The battle screen dresses its own
    /// hero (without the bare shield) and is left alone.
    /// </summary>
    public static void Redraw()
    {
        foreach (var root in World.Current.Scenes.Roots.ToArray())
        foreach (var figure in root.GetComponentsInChildren<Armature>())
            if (figure.Node.Name == Figures.HeroName && !InBattle(figure.Node))
                Figures.DressHero(figure);
    }

    static bool InBattle(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.Name == nameof(EnumUIType.PanelFight))
                return true;
        return false;
    }
}
