namespace Marrowvale.Engine;

public sealed partial class Node
{
    bool overrideSorting;
    int sortingOrder;

    /// <summary>When true this node and its subtree draw, and take taps, as a layer of their own ordered by
    /// <see cref="SortingOrder"/> among all layers, instead of in sibling order.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            overrideSorting = value;
            World.LayoutVersion++;
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            World.LayoutVersion++;
        }
    }
}
