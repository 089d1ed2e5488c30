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

    // A frame in which no layout has changed sorts nothing, so a resting screen allocates nothing here.
    void RunDirty()
    {
        for (int pass = 0; pass < MaxPasses && AnyDirty(); pass++)
            if (!RunInnerFirst([.. groups], onlyDirty: true))
                return;
    }

    bool AnyDirty()
    {
        foreach (var g in groups)
            if (g.IsDirty && g.IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Runs the layouts deepest first; returns whether any ran.</summary>
    public static bool RunInnerFirst(List<LayoutGroup> list, bool onlyDirty)
    {
        var byDepth = list.Select((g, i) => (g, depth: Depth(g.Node), i))
            .OrderByDescending(x => x.depth)
            .ThenBy(x => x.i)
            .Select(x => x.g)
            .ToList();
        bool ran = false;
        foreach (var g in byDepth)
        {
            if (!g.IsActiveAndEnabled || (onlyDirty && !g.IsDirty))
                continue;
            g.Run();
            ran = true;
        }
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
