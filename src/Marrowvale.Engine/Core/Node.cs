using System.Numerics;

namespace Marrowvale.Engine;

/// <summary>
/// A named object of the scene tree. It has a rectangle (<see cref="Node"/>'s layout members), children in sibling
/// order, and components. Destroying a node takes effect at the end of the frame; until then it is still in the tree
/// but <see cref="IsDestroyed"/> is true. Nodes belong to the world that was current when they were made.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool activeSelf = true;
    string name;

    public Node(string name = "Node", Node? parent = null)
    {
        World = World.Current;
        this.name = name;
        if (parent != null)
            SetParent(parent);
        else
            World.Scenes.AddRoot(this);
    }

    public World World { get; }

    public string Name
    {
        get => name;
        set => name = value;
    }

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public int ChildCount => children.Count;

    /// <summary>Set by <see cref="Destroy"/>; the node leaves the tree at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for a node that exists and has not been destroyed. Use it where an engine object may be gone.</summary>
    public static bool IsAlive(Node? node) => node is { IsDestroyed: false };

    /// <summary>Kept across scene loads (only for root nodes).</summary>
    public bool KeepAcrossScenes { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && (Parent == null ? !IsDetached : Parent.ActiveInHierarchy);

    internal bool IsDetached;

    public string Path => Parent == null ? name : $"{Parent.Path}/{name}";

    public Node this[int index] => children[index];

    /// <summary>Activates or deactivates this node and so its subtree.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
            return;
        bool was = ActiveInHierarchy;
        activeSelf = value;
        if (was != ActiveInHierarchy)
            World.Lifecycle.ActivationChanged(this, ActiveInHierarchy);
    }

    /// <summary>Moves the node under a new parent (null: a root of the active scene), at the end of its siblings.</summary>
    public void SetParent(Node? parent, bool keepCanvasPosition = false)
    {
        if (parent == Parent && parent != null)
            return;
        if (parent != null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"{Path} cannot be its own ancestor");
        var keep = keepCanvasPosition ? CanvasPosition : default;
        bool was = ActiveInHierarchy && Parent != null;
        if (Parent != null)
            Parent.children.Remove(this);
        else
            World.Scenes.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            IsDetached = false;
        }
        else
            World.Scenes.AddRoot(this);
        MarkLayoutDirty();
        if (keepCanvasPosition)
            CanvasPosition = keep;
        if (was != ActiveInHierarchy)
            World.Lifecycle.ActivationChanged(this, ActiveInHierarchy);
    }

    public bool IsDescendantOf(Node other)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == other)
                return true;
        return false;
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? World.Scenes.RootIndex(this);
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? World.Scenes.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent?.MarkLayoutDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Keeps this root node alive when another scene loads.</summary>
    public void KeepOnSceneLoad()
    {
        var root = this;
        while (root.Parent != null)
            root = root.Parent;
        root.KeepAcrossScenes = true;
    }

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.Destroy(this);

    /// <summary>Destroys a node that may already be gone or absent.</summary>
    public static void Destroy(Node? node)
    {
        if (IsAlive(node))
            node!.Destroy();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"{Path} is destroyed");
        c.Node = this;
        components.Add(c);
        World.Lifecycle.Added(c);
        return c;
    }

    internal void RemoveComponentNow(Component c) => components.Remove(c);

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void DestroyComponent(Component c) => World.Lifecycle.Destroy(c);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.DestroyCalled)
                return t;
        return null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public IEnumerable<T> GetComponents<T>()
        where T : class => components.OfType<T>();

    /// <summary>Components of this node and its subtree, depth first; inactive nodes only when asked.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            yield break;
        foreach (var c in components)
            if (c is T t)
                yield return t;
        foreach (var child in children.ToArray())
        foreach (var t in child.GetComponentsInChildren<T>(includeInactive))
            yield return t;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } t)
                return t;
        return null;
    }

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var c in node.children)
                if (c.name == part && !c.IsDestroyed)
                {
                    next = c;
                    break;
                }
            if (next == null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first node of that name below this one: direct children first, then depth first in sibling order.</summary>
    public Node? FindDeep(string childName)
    {
        foreach (var c in children)
            if (c.name == childName && !c.IsDestroyed)
                return c;
        foreach (var c in children)
            if (c.FindDeep(childName) is { } found)
                return found;
        return null;
    }

    public IEnumerable<Node> Descendants()
    {
        foreach (var c in children)
        {
            yield return c;
            foreach (var d in c.Descendants())
                yield return d;
        }
    }

    internal void DetachForDestroy()
    {
        if (Parent != null)
            Parent.children.Remove(this);
        else
            World.Scenes.RemoveRoot(this);
        Parent = null;
        IsDetached = true;
    }

    public override string ToString() => Path;
}
