namespace Marrowvale.Engine.Drawing;

/// <summary>
/// The order in which nodes draw, back to front: roots in order, each subtree depth first in sibling order, except
/// that a node with <see cref="Node.OverrideSorting"/> starts a layer of its own. Layers draw by sorting order, and
/// layers of equal order in tree order. Hit-testing walks the same list front to back.
/// </summary>
public static class DrawOrder
{
    readonly struct Layer(int order, int seq, int start, int count)
    {
        public readonly int Order = order;
        public readonly int Seq = seq;
        public readonly int Start = start;
        public readonly int Count = count;
    }

    [ThreadStatic]
    static List<Node>? scratch;

    [ThreadStatic]
    static List<Layer>? layers;

    [ThreadStatic]
    static List<(Node node, int order)>? pendingRoots;

    /// <summary>Fills <paramref name="output"/> with the active nodes of the world in draw order.</summary>
    public static void Build(World world, List<Node> output)
    {
        output.Clear();
        var flat = scratch ??= [];
        var ls = layers ??= [];
        flat.Clear();
        ls.Clear();
        var pending = pendingRoots ??= [];
        pending.Clear();
        var roots = world.Scenes.Roots;
        for (int r = 0; r < roots.Count; r++)
            if (roots[r] is { ActiveInHierarchy: true, IsDestroyed: false } root)
                pending.Add((root, root.OverrideSorting ? root.SortingOrder : 0));
        for (int i = 0; i < pending.Count; i++)
        {
            var (node, order) = pending[i];
            int start = flat.Count;
            Collect(node, flat, pending, true);
            ls.Add(new Layer(order, i, start, flat.Count - start));
        }
        ls.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        // Indexed loops throughout: enumerating through the interfaces would allocate on every frame.
        foreach (var l in ls)
            for (int k = 0; k < l.Count; k++)
                output.Add(flat[l.Start + k]);
    }

    static void Collect(Node node, List<Node> flat, List<(Node, int)> pending, bool layerRoot)
    {
        if (!layerRoot && node.OverrideSorting)
        {
            pending.Add((node, node.SortingOrder));
            return;
        }
        flat.Add(node);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is { ActiveSelf: true, IsDestroyed: false } child)
                Collect(child, flat, pending, false);
    }
}
