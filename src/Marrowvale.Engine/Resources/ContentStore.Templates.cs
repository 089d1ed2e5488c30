namespace Marrowvale.Engine.Resources;

public sealed partial class ContentStore
{
    /// <summary>Registers the C# template that builds the node tree of a resource path, replacing any earlier one.</summary>
    public void RegisterTemplate(string path, Func<Node> build) => templates[path] = build;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>
    /// Builds a fresh copy of the template at <paramref name="path"/> under <paramref name="parent"/> (a root of the
    /// active scene when null). A missing template or one that throws gives null and a log line.
    /// </summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (string.IsNullOrEmpty(path) || !templates.TryGetValue(path, out var build))
        {
            world.LogSink($"Instantiate Error: null Resources Load return obj. ({path})");
            return null;
        }
        using var _ = world.Enter();
        Node node;
        try
        {
            node = build();
        }
        catch (Exception e)
        {
            world.ReportError(e, $"template {path}");
            return null;
        }
        if (parent != null)
            node.SetParent(parent);
        return node;
    }
}
