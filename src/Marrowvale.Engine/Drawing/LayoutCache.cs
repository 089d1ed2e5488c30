using System.Numerics;

namespace Marrowvale.Engine.Drawing;

/// <summary>
/// Every node's size and canvas matrix, computed top down once per layout version of the world. It mirrors the
/// rectangle rules of <see cref="Node"/> (which walks to the root on every call) so that a frame costs one pass.
/// </summary>
internal sealed class LayoutCache
{
    readonly record struct Entry(Vector2 Size, Matrix3x2 Matrix);

    readonly Dictionary<Node, Entry> entries = new(ReferenceEqualityComparer.Instance);
    World? world;
    int version = -1;

    /// <summary>Forgets everything when the world or its layout version changed; true when it did.</summary>
    public bool Sync(World w)
    {
        if (world == w && version == w.LayoutVersion)
            return false;
        world = w;
        version = w.LayoutVersion;
        entries.Clear();
        return true;
    }

    public Vector2 Size(Node node) => Get(node).Size;

    /// <summary>Maps the node's space (pivot at the origin, y up) to canvas units.</summary>
    public Matrix3x2 Matrix(Node node) => Get(node).Matrix;

    Entry Get(Node node)
    {
        if (entries.TryGetValue(node, out var e))
            return e;
        Vector2 parentSize;
        Vector2 parentPivotOffset;
        Matrix3x2 parentMatrix;
        if (node.Parent is { } p)
        {
            var pe = Get(p);
            parentSize = pe.Size;
            parentPivotOffset = pe.Size * p.Pivot;
            parentMatrix = pe.Matrix;
        }
        else
        {
            parentSize = node.World.CanvasSize;
            parentPivotOffset = Vector2.Zero;
            parentMatrix = Matrix3x2.Identity;
        }
        var min = parentSize * node.AnchorMin;
        var max = parentSize * node.AnchorMax;
        var size = max - min + node.SizeDelta;
        var local = min + (max - min) * node.Pivot + node.AnchoredPosition - parentPivotOffset;
        var m =
            Matrix3x2.CreateScale(node.LocalScale)
            * Matrix3x2.CreateRotation(node.Rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(local)
            * parentMatrix;
        e = new Entry(size, m);
        entries[node] = e;
        return e;
    }
}
