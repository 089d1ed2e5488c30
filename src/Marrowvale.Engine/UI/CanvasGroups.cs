namespace Marrowvale.Engine.UI;

/// <summary>How the <see cref="CanvasGroup"/>s above a node decide whether it takes taps and whether it reacts.</summary>
public static class CanvasGroups
{
    /// <summary>False when a group on the node or above it lets taps through.</summary>
    public static bool BlocksRaycasts(Node node) => AllGroups(node, static g => g.BlocksRaycasts);

    /// <summary>False when a group on the node or above it makes its controls unresponsive.</summary>
    public static bool AllowsInteraction(Node node) => AllGroups(node, static g => g.Interactable);

    static bool AllGroups(Node node, Func<CanvasGroup, bool> rule)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            bool ignoreAbove = false;
            foreach (var c in n.Components)
            {
                if (c is not CanvasGroup g || !g.IsActiveAndEnabled)
                    continue;
                if (!rule(g))
                    return false;
                ignoreAbove |= g.IgnoreParentGroups;
            }
            if (ignoreAbove)
                return true;
        }
        return true;
    }
}
