using System.Numerics;

namespace Marrowvale.Engine;

/// <summary>
/// The node's rectangle. Units are canvas units (the 750 x 1334 reference screen), y up. A rectangle is placed by
/// anchors on its parent's rectangle (a root's parent is the whole canvas), an offset of its pivot from the anchor
/// point, and a size that adds <see cref="SizeDelta"/> to the stretch between the anchors. Scale and rotation turn
/// about the pivot.
/// </summary>
public sealed partial class Node
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    Vector2 localScale = Vector2.One;
    float rotation;

    /// <summary>Bumped whenever this node's rectangle or transform may have changed.</summary>
    public int LayoutVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's offset from the anchor point (the anchors' span blended by the pivot).</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Set(ref localScale, value);
    }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => rotation;
        set
        {
            if (rotation == value)
                return;
            rotation = value;
            MarkLayoutDirty();
        }
    }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkLayoutDirty();
    }

    internal void MarkLayoutDirty()
    {
        LayoutVersion++;
        World.LayoutVersion++;
    }

    /// <summary>The size of the parent's rectangle (the canvas for a root).</summary>
    public Vector2 ParentSize => Parent?.Size ?? World.CanvasSize;

    Vector2 ParentPivotOffset => Parent == null ? Vector2.Zero : Parent.Size * Parent.pivot;

    /// <summary>Width and height of the rectangle.</summary>
    public Vector2 Size => ParentSize * (anchorMax - anchorMin) + sizeDelta;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Sets the size, keeping the anchors.</summary>
    public void SetSize(float width, float height) =>
        SizeDelta = new Vector2(width, height) - ParentSize * (anchorMax - anchorMin);

    /// <summary>The rectangle in the node's own space: the pivot is at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            return new Rect(-s.X * pivot.X, -s.Y * pivot.Y, s.X, s.Y);
        }
    }

    Vector2 AnchorPoint
    {
        get
        {
            var ps = ParentSize;
            var min = ps * anchorMin;
            var max = ps * anchorMax;
            return min + (max - min) * pivot;
        }
    }

    /// <summary>The pivot's position in the parent's space, whose origin is the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + anchoredPosition - ParentPivotOffset;
        set => AnchoredPosition = value - AnchorPoint + ParentPivotOffset;
    }

    /// <summary>Maps this node's space to its parent's space.</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(localScale)
        * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition);

    /// <summary>Maps this node's space to canvas units (origin bottom left of the screen, y up).</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var m = LocalMatrix;
            var p = Parent;
            while (p != null)
            {
                m *= p.LocalMatrix;
                p = p.Parent;
            }
            return m;
        }
    }

    /// <summary>The pivot's position on the canvas.</summary>
    public Vector2 CanvasPosition
    {
        get => Vector2.Transform(Vector2.Zero, CanvasMatrix);
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.CanvasMatrix, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    /// <summary>The pivot's position in world units: canvas units divided by <see cref="World.UnitsPerWorldUnit"/>.</summary>
    public Vector2 Position
    {
        get => CanvasPosition / World.UnitsPerWorldUnit;
        set => CanvasPosition = value * World.UnitsPerWorldUnit;
    }

    /// <summary>The product of the scales from the root down to this node.</summary>
    public Vector2 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent)
                s *= p.localScale;
            return s;
        }
    }

    /// <summary>Stretches the rectangle over its parent's, with optional insets.</summary>
    public Node Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left * (1 - pivot.X) - right * pivot.X, bottom * (1 - pivot.Y) - top * pivot.Y);
        return this;
    }

    /// <summary>Places the rectangle by anchor and pivot at the same normalised point, offset and sized.</summary>
    public Node Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>True when the canvas point lies inside the rectangle (taking scale and rotation into account).</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(CanvasMatrix, out var inv))
            return false;
        return LocalRect.Contains(Vector2.Transform(canvasPoint, inv));
    }
}

/// <summary>An axis-aligned rectangle: its lower-left corner and size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public bool Overlaps(Rect o) => X < o.XMax && o.X < XMax && Y < o.YMax && o.Y < YMax;
}
