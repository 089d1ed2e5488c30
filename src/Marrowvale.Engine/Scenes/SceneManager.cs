namespace Marrowvale.Engine;

/// <summary>
/// Scenes by name. A scene is a function that builds its root nodes. Loading one takes effect at the end of the
/// frame: every root that is not kept across scenes is destroyed, the new scene is built, and
/// <see cref="Loaded"/> is raised; its components start in the next frame.
/// </summary>
public sealed class SceneManager
{
    readonly World world;
    readonly Dictionary<string, Action> builders = [];
    readonly List<Node> roots = [];
    string? pending;

    internal SceneManager(World world) => this.world = world;

    /// <summary>The name of the scene loaded last; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? Loaded;

    public IReadOnlyList<Node> Roots => roots;
    internal List<Node> RootList => roots;

    public void Register(string name, Action build) => builders[name] = build;

    public bool Has(string name) => builders.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the end of this frame; the last request in a frame wins.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"no scene named {name}", nameof(name));
        pending = name;
    }

    public bool LoadPending => pending != null;

    internal void AddRoot(Node n)
    {
        if (!roots.Contains(n))
            roots.Add(n);
    }

    internal void RemoveRoot(Node n) => roots.Remove(n);

    internal int RootIndex(Node n) => roots.IndexOf(n);

    /// <summary>The first active node of that name among the roots, or below them depth first.</summary>
    public Node? Find(string name)
    {
        foreach (var r in roots)
            if (r.Name == name && r.ActiveInHierarchy && !r.IsDestroyed)
                return r;
        return null;
    }

    internal void ApplyPending()
    {
        if (pending == null)
            return;
        var name = pending;
        pending = null;
        foreach (var r in roots.ToArray())
            if (!r.KeepAcrossScenes)
                world.Lifecycle.Destroy(r);
        world.Lifecycle.FlushDestroyed();
        ActiveScene = name;
        try
        {
            builders[name]();
        }
        catch (Exception e)
        {
            world.ReportError(e, $"building scene {name}");
        }
        try
        {
            Loaded?.Invoke(name);
        }
        catch (Exception e)
        {
            world.ReportError(e, $"scene {name} loaded");
        }
    }
}
