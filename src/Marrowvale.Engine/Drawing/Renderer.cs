using System.Numerics;
using Marrowvale.Engine.UI;
using SkiaSharp;

namespace Marrowvale.Engine.Drawing;

/// <summary>
/// Draws a world into a surface of pixels: the canvas letterboxed, nodes in <see cref="DrawOrder"/>, each graphic
/// with the canvas mapped to its node, faded by its groups and clipped by its clipping ancestors. What would not change
/// a pixel is not drawn: graphics outside the surface or their clip, and graphics under an opaque rectangle drawn
/// after them. One renderer serves one surface; it keeps what it computed until the world's layout version moves, so
/// a resting screen allocates nothing.
/// </summary>
public sealed class Renderer : IDisposable
{
    static readonly SKMatrix FlipY = SKMatrix.CreateScale(1, -1);

    readonly List<Node> order = [];
    readonly List<Item> items = [];
    readonly List<SKRect> covers = [];
    readonly DrawContext ctx = new();
    readonly LayoutCache layout = new();
    readonly Dictionary<Node, Clip> clips = new(ReferenceEqualityComparer.Instance);

    /// <summary>A clipping node's visible region in canvas units, and its bounds in surface pixels.</summary>
    sealed record Clip(SKPath Path, SKRect Bounds, bool IsRect);

    readonly SKPaint fill = new() { IsAntialias = false };

    /// <summary>The colour of the bars beside or above the canvas.</summary>
    public SKColor BarColor { get; set; } = new(0x0c, 0x0b, 0x10);

    /// <summary>The colour of the canvas below everything drawn.</summary>
    public SKColor BackgroundColor { get; set; } = SKColors.Black;

    /// <summary>The mapping used by the last frame.</summary>
    public Letterbox Letterbox { get; private set; }

    /// <summary>Graphics drawn by the last frame.</summary>
    public int DrawnGraphics { get; private set; }

    public void Render(World world, SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        using var _ = world.Enter();
        var box = new Letterbox(world.CanvasSize, pixelWidth, pixelHeight);
        // Clips are kept in surface pixels too, so a new surface size forgets them as a new layout does.
        if (layout.Sync(world) | box != Letterbox)
            ClearClips();
        Letterbox = box;

        int baseSave = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(BarColor);
        canvas.ClipRect(box.PixelRect);
        fill.Color = BackgroundColor;
        canvas.DrawRect(box.PixelRect, fill);

        DrawOrder.Build(world, order);
        ctx.Canvas = canvas;
        ctx.World = world;
        Collect(box);
        Cull(box);

        Node? clipOwner = null;
        int clipSave = -1;
        int drawn = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Hidden)
                continue;
            if (item.Clip != clipOwner)
            {
                if (clipSave >= 0)
                    canvas.RestoreToCount(clipSave);
                clipSave = -1;
                clipOwner = item.Clip;
                if (clipOwner != null)
                {
                    clipSave = canvas.Save();
                    canvas.SetMatrix(box.Matrix);
                    canvas.ClipPath(ClipOf(clipOwner).Path, SKClipOperation.Intersect, antialias: true);
                }
            }
            ctx.Rect = item.Rect;
            ctx.Alpha = item.Alpha;
            ctx.PixelsPerUnit = item.PixelsPerUnit;
            if (item.Under.IsEmpty)
                DrawItem(world, canvas, item, SKRect.Empty);
            else
            {
                // Only the bands around the part that something opaque will cover.
                var b = item.Bounds;
                var c = item.Under;
                DrawItem(world, canvas, item, new SKRect(b.Left, b.Top, b.Right, c.Top));
                DrawItem(world, canvas, item, new SKRect(b.Left, c.Bottom, b.Right, b.Bottom));
                DrawItem(world, canvas, item, new SKRect(b.Left, c.Top, c.Left, c.Bottom));
                DrawItem(world, canvas, item, new SKRect(c.Right, c.Top, b.Right, c.Bottom));
            }
            drawn++;
        }
        canvas.RestoreToCount(baseSave);
        DrawnGraphics = drawn;
    }

    /// <summary>Draws one graphic, within <paramref name="band"/> of the surface unless that is empty.</summary>
    void DrawItem(World world, SKCanvas canvas, in Item item, SKRect band)
    {
        int save = canvas.Save();
        try
        {
            if (band != SKRect.Empty)
            {
                if (band.Width <= 0 || band.Height <= 0)
                    return;
                canvas.ResetMatrix();
                canvas.ClipRect(band, SKClipOperation.Intersect, antialias: false);
            }
            canvas.SetMatrix(item.Matrix);
            item.Graphic.Draw(ctx);
        }
        catch (Exception e)
        {
            world.ReportError(e, $"drawing {item.Graphic}");
        }
        finally
        {
            canvas.RestoreToCount(save);
        }
    }

    /// <summary>One graphic to draw this frame, with everything its node gives it.</summary>
    struct Item
    {
        public Graphic Graphic;
        public Node? Clip;
        public SKMatrix Matrix;
        public SKRect Rect;
        public float Alpha;
        public float PixelsPerUnit;

        /// <summary>Nothing of it would show: outside the surface or its clip, or under something opaque drawn later.</summary>
        public bool Hidden;

        /// <summary>Where on the surface it draws, when it can say.</summary>
        public SKRect Bounds;

        /// <summary>A large part of <see cref="Bounds"/> that something opaque drawn later covers, if any.</summary>
        public SKRect Under;
    }

    /// <summary>No more than this many opaque rectangles are kept to hide what lies under them.</summary>
    const int MaxCovers = 8;

    /// <summary>The enabled graphics of every visible node in draw order.</summary>
    void Collect(Letterbox box)
    {
        items.Clear();
        var boxMatrix = box.Matrix;
        foreach (var node in order)
        {
            if (!HasGraphic(node) || GroupAlpha(node) is var alpha && alpha <= 0f)
                continue;
            var owner = ClipOwner(node);
            var m = layout.Matrix(node);
            var size = layout.Size(node);
            var pivot = node.Pivot;
            var rect = new SKRect(-size.X * pivot.X, -size.Y * (1 - pivot.Y), size.X * (1 - pivot.X), size.Y * pivot.Y);
            float ppu = box.Scale * MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
            var nodeMatrix = boxMatrix.PreConcat(ToSk(m)).PreConcat(FlipY);
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true } g)
                    items.Add(
                        new Item
                        {
                            Graphic = g,
                            Clip = owner,
                            Matrix = nodeMatrix,
                            Rect = rect,
                            Alpha = alpha,
                            PixelsPerUnit = ppu,
                        }
                    );
        }
    }

    /// <summary>
    /// Marks, front to back, the graphics that would not change a pixel: those wholly outside the surface or their
    /// clip, and those wholly under an opaque rectangle drawn after them. Only graphics that know the extent of what
    /// they draw are ever passed over.
    /// </summary>
    void Cull(Letterbox box)
    {
        covers.Clear();
        var surface = box.PixelRect;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            ctx.Rect = item.Rect;
            ctx.Alpha = item.Alpha;
            ctx.PixelsPerUnit = item.PixelsPerUnit;
            var clip = item.Clip == null ? surface : SKRect.Intersect(surface, ClipOf(item.Clip).Bounds);
            if (item.Graphic.DrawnBounds(ctx) is { } local)
            {
                if (local.IsEmpty)
                {
                    item.Hidden = true;
                    items[i] = item;
                    continue;
                }
                var bounds = item.Matrix.MapRect(local);
                // Anti-aliased edges reach into the pixels around.
                bounds.Inflate(1, 1);
                if (!bounds.IntersectsWith(clip) || Covered(SKRect.Intersect(bounds, clip)))
                {
                    item.Hidden = true;
                    items[i] = item;
                    continue;
                }
                item.Bounds = SKRect.Intersect(bounds, clip);
                item.Under = item.Graphic.DrawsInParts ? LargestUnder(item.Bounds) : SKRect.Empty;
                items[i] = item;
            }
            if (
                IsAxisAligned(item.Matrix)
                && (item.Clip == null || ClipOf(item.Clip).IsRect)
                && item.Graphic.OpaqueRect(ctx) is { } opaque
            )
            {
                // Only whole pixels that the rectangle covers past doubt.
                var r = SKRect.Intersect(item.Matrix.MapRect(opaque), clip);
                r = new SKRect(
                    MathF.Ceiling(r.Left) + 1,
                    MathF.Ceiling(r.Top) + 1,
                    MathF.Floor(r.Right) - 1,
                    MathF.Floor(r.Bottom) - 1
                );
                if (r.Width > 0 && r.Height > 0)
                    AddCover(r);
            }
        }
    }

    /// <summary>Keeps the largest covers: a new one takes the place of the smallest when there are enough.</summary>
    void AddCover(SKRect r)
    {
        if (covers.Count < MaxCovers)
        {
            covers.Add(r);
            return;
        }
        int smallest = 0;
        for (int k = 1; k < covers.Count; k++)
            if (Area(covers[k]) < Area(covers[smallest]))
                smallest = k;
        if (Area(r) > Area(covers[smallest]))
            covers[smallest] = r;
    }

    static float Area(SKRect r) => r.Width * r.Height;

    /// <summary>Below this many pixels a graphic is drawn whole rather than around what covers it.</summary>
    const float MinPartedArea = 40000;

    /// <summary>The part of the bounds that the cover overlapping them most hides, when it is worth drawing around.</summary>
    SKRect LargestUnder(SKRect bounds)
    {
        var best = SKRect.Empty;
        float bestArea = Math.Max(MinPartedArea, bounds.Width * bounds.Height / 4);
        foreach (var c in covers)
        {
            var under = SKRect.Intersect(bounds, c);
            if (under.Width * under.Height > bestArea)
            {
                best = under;
                bestArea = under.Width * under.Height;
            }
        }
        return best;
    }

    bool Covered(SKRect bounds)
    {
        foreach (var c in covers)
            if (c.Contains(bounds))
                return true;
        return false;
    }

    static bool IsAxisAligned(SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX != 0 && m.ScaleY != 0;

    static bool HasGraphic(Node node)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Enabled: true })
                return true;
        return false;
    }

    /// <summary>The product of the group alphas from the node up to the first group that ignores its parents.</summary>
    internal static float GroupAlpha(Node node)
    {
        float alpha = 1f;
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    break;
            }
        return alpha;
    }

    /// <summary>The nearest strict ancestor that clips its children.</summary>
    static Node? ClipOwner(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<RectClip>() is { Enabled: true })
                return n;
        return null;
    }

    /// <summary>The canvas region that <paramref name="owner"/> and the clipping nodes above it leave visible.</summary>
    Clip ClipOf(Node owner)
    {
        if (clips.TryGetValue(owner, out var clip))
            return clip;
        var size = layout.Size(owner);
        var r = new Rect(-size.X * owner.Pivot.X, -size.Y * owner.Pivot.Y, size.X, size.Y);
        var m = layout.Matrix(owner);
        SKPath path;
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(ToSk(Vector2.Transform(r.Min, m)));
            b.LineTo(ToSk(Vector2.Transform(new Vector2(r.XMax, r.Y), m)));
            b.LineTo(ToSk(Vector2.Transform(r.Max, m)));
            b.LineTo(ToSk(Vector2.Transform(new Vector2(r.X, r.YMax), m)));
            b.Close();
            path = b.Detach();
        }
        if (ClipOwner(owner) is { } above && path.Op(ClipOf(above).Path, SKPathOp.Intersect) is { } both)
        {
            path.Dispose();
            path = both;
        }
        var boxMatrix = Letterbox.Matrix;
        clip = new Clip(path, boxMatrix.MapRect(path.Bounds), path.IsRect && IsAxisAligned(boxMatrix));
        clips[owner] = clip;
        return clip;
    }

    void ClearClips()
    {
        foreach (var c in clips.Values)
            c.Path.Dispose();
        clips.Clear();
    }

    static SKPoint ToSk(Vector2 v) => new(v.X, v.Y);

    static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public void Dispose()
    {
        ClearClips();
        fill.Dispose();
    }
}
