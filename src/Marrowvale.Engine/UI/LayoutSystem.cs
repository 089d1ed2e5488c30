namespace Marrowvale.Engine.UI;

/// <summary>The world's running layouts, laid out at the end of each frame when they have changed.</summary>
internal sealed class LayoutSystem
{
    /// <summary>A layout may resize a child whose own layout then needs another pass; a few passes settle any tree.</summary>
    const int MaxPasses = 4;

    readonly List<LayoutGroup> groups = [];

    public static LayoutSystem Of(World world)
    {
        if (world.Service<LayoutSystem>() is { } s)
            return s;
        s = new LayoutSystem();
        world.SetService(s);
        world.Hook(FramePhase.EndOfFrame, s.RunDirty);
        return s;
    }

    public void Add(LayoutGroup g)
    {
        if (!groups.Contains(g))
            groups.Add(g);
    }

    public void Remove(LayoutGroup g) => groups.Remove(g);

    readonly List<(LayoutGroup Group, int Depth, int Index)> order = [];

    // A frame in which no layout has changed sorts nothing, and one that has reuses the same list.
    void RunDirty()
    {
        for (int pass = 0; pass < MaxPasses && AnyDirty(); pass++)
            if (!RunInnerFirst(groups, onlyDirty: true, order))
                return;
    }

    bool AnyDirty()
    {
        foreach (var g in groups)
            if (g.IsDirty && g.IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>
    /// Runs the layouts deepest first, those of equal depth in list order; returns whether any ran. The list is read
    /// once before any runs, so a layout may add or remove others.
    /// </summary>
    public static bool RunInnerFirst(
        List<LayoutGroup> list,
        bool onlyDirty,
        List<(LayoutGroup Group, int Depth, int Index)>? scratch = null
    )
    {
        var byDepth = scratch ?? [];
        byDepth.Clear();
        for (int i = 0; i < list.Count; i++)
            byDepth.Add((list[i], Depth(list[i].Node), i));
        byDepth.Sort(static (a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Index.CompareTo(b.Index));
        bool ran = false;
        for (int i = 0; i < byDepth.Count; i++)
        {
            var g = byDepth[i].Group;
            if (!g.IsActiveAndEnabled || (onlyDirty && !g.IsDirty))
                continue;
            g.Run();
            ran = true;
        }
        byDepth.Clear();
        return ran;
    }

    static int Depth(Node n)
    {
        int d = 0;
        for (var p = n.Parent; p != null; p = p.Parent)
            d++;
        return d;
    }
}
