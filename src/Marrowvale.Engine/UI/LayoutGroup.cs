using System.Numerics;

namespace Marrowvale.Engine.UI;

/// <summary>Space kept free inside a layout's rectangle, in canvas units.</summary>
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom)
{
    public LayoutPadding(float all)
        : this(all, all, all, all) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Where a layout puts its children when they take less room than it has.</summary>
public enum ChildAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// Places the active children of its node. Layouts run at the end of the frame, before drawing, when something
/// they depend on changed: their settings, their own size, or their children's number, activity or sizes. Inner
/// layouts run before outer ones. <see cref="ForceLayout"/> runs them at once, for a list built and scrolled in the
/// same frame. A <see cref="ContentFitter"/> on the same node first sizes it to <see cref="PreferredSize"/>.
/// </summary>
public abstract class LayoutGroup : Component
{
    readonly List<Node> active = [];
    LayoutPadding padding;
    int settingsVersion;
    int signature;

    public LayoutPadding Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    /// <summary>The size that holds all active children with the padding and spacing.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Places <paramref name="children"/>, the node's active children in sibling order.</summary>
    protected abstract void Arrange(IReadOnlyList<Node> children);

    /// <summary>Lays out this node's subtree now, inner layouts first.</summary>
    public void ForceLayout()
    {
        var groups = Node.GetComponentsInChildren<LayoutGroup>().Where(g => g.IsActiveAndEnabled).ToList();
        LayoutSystem.RunInnerFirst(groups, onlyDirty: false);
    }

    /// <summary>Makes the layout run at the end of the frame even if nothing it watches changed.</summary>
    public void SetDirty() => settingsVersion++;

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetDirty();
    }

    /// <summary>The node's active children, in sibling order.</summary>
    protected IReadOnlyList<Node> ActiveChildren()
    {
        active.Clear();
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is { ActiveSelf: true, IsDestroyed: false } c)
                active.Add(c);
        return active;
    }

    /// <summary>Puts a child into the box at (<paramref name="left"/>, <paramref name="top"/>) from this node's
    /// top-left corner, anchoring it there.</summary>
    protected void Place(Node child, float left, float top, float width, float height)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(width, height);
        var r = Node.LocalRect;
        var min = new Vector2(r.X + left, r.YMax - top - height);
        child.LocalPosition = min + new Vector2(width, height) * child.Pivot;
    }

    internal bool IsDirty => Signature() != signature;

    internal void Run()
    {
        if (GetComponent<ContentFitter>() is { IsActiveAndEnabled: true } fitter)
            fitter.Fit(PreferredSize);
        Arrange(ActiveChildren());
        signature = Signature();
    }

    int Signature()
    {
        var h = new HashCode();
        h.Add(settingsVersion);
        h.Add(Node.Size);
        h.Add(GetComponent<ContentFitter>()?.Settings ?? 0);
        // Read every frame by index: a foreach over the read-only list would box its enumerator.
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            h.Add(c);
            h.Add(c.ActiveSelf && !c.IsDestroyed);
            h.Add(c.Size);
        }
        return h.ToHashCode();
    }

    protected internal override void OnEnable()
    {
        LayoutSystem.Of(World).Add(this);
        SetDirty();
    }

    protected internal override void OnDisable() => LayoutSystem.Of(World).Remove(this);

    /// <summary>The alignment as shares of the free room: x from the left, y from the top.</summary>
    protected static Vector2 Share(ChildAlign a) => new((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);
}
