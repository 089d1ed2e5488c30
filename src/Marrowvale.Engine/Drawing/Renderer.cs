using System.Numerics;
using Marrowvale.Engine.UI;
using SkiaSharp;

namespace Marrowvale.Engine.Drawing;

/// <summary>
/// Draws a world into a surface of pixels: the canvas letterboxed, nodes in <see cref="DrawOrder"/>, each graphic
/// with the canvas mapped to its node, faded by its groups and clipped by its clipping ancestors. One renderer serves
/// one surface; it keeps what it computed until the world's layout version moves, so a resting screen allocates nothing.
/// </summary>
public sealed class Renderer : IDisposable
{
    static readonly SKMatrix FlipY = SKMatrix.CreateScale(1, -1);

    readonly List<Node> order = [];
    readonly DrawContext ctx = new();
    readonly LayoutCache layout = new();
    readonly Dictionary<Node, SKPath> clips = new(ReferenceEqualityComparer.Instance);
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
        var box = Letterbox = new Letterbox(world.CanvasSize, pixelWidth, pixelHeight);
        if (layout.Sync(world))
            ClearClips();

        int baseSave = canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(BarColor);
        canvas.ClipRect(box.PixelRect);
        fill.Color = BackgroundColor;
        canvas.DrawRect(box.PixelRect, fill);

        DrawOrder.Build(world, order);
        ctx.Canvas = canvas;
        ctx.World = world;
        var boxMatrix = box.Matrix;
        Node? clipOwner = null;
        int clipSave = -1;
        int drawn = 0;
        foreach (var node in order)
        {
            if (!HasGraphic(node) || GroupAlpha(node) is var alpha && alpha <= 0f)
                continue;
            var owner = ClipOwner(node);
            if (owner != clipOwner)
            {
                if (clipSave >= 0)
                    canvas.RestoreToCount(clipSave);
                clipSave = -1;
                clipOwner = owner;
                if (owner != null)
                {
                    clipSave = canvas.Save();
                    canvas.SetMatrix(boxMatrix);
                    canvas.ClipPath(ClipOf(owner), SKClipOperation.Intersect, antialias: true);
                }
            }
            var m = layout.Matrix(node);
            var size = layout.Size(node);
            var pivot = node.Pivot;
            ctx.Rect = new SKRect(-size.X * pivot.X, -size.Y * (1 - pivot.Y), size.X * (1 - pivot.X), size.Y * pivot.Y);
            ctx.Alpha = alpha;
            ctx.PixelsPerUnit = box.Scale * MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
            var nodeMatrix = boxMatrix.PreConcat(ToSk(m)).PreConcat(FlipY);
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic { Enabled: true } g)
                    continue;
                int save = canvas.Save();
                try
                {
                    canvas.SetMatrix(nodeMatrix);
                    g.Draw(ctx);
                    drawn++;
                }
                catch (Exception e)
                {
                    world.ReportError(e, $"drawing {g}");
                }
                finally
                {
                    canvas.RestoreToCount(save);
                }
            }
        }
        canvas.RestoreToCount(baseSave);
        DrawnGraphics = drawn;
    }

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
    SKPath ClipOf(Node owner)
    {
        if (clips.TryGetValue(owner, out var path))
            return path;
        var size = layout.Size(owner);
        var r = new Rect(-size.X * owner.Pivot.X, -size.Y * owner.Pivot.Y, size.X, size.Y);
        var m = layout.Matrix(owner);
        using (var b = new SKPathBuilder())
        {
            b.MoveTo(ToSk(Vector2.Transform(r.Min, m)));
            b.LineTo(ToSk(Vector2.Transform(new Vector2(r.XMax, r.Y), m)));
            b.LineTo(ToSk(Vector2.Transform(r.Max, m)));
            b.LineTo(ToSk(Vector2.Transform(new Vector2(r.X, r.YMax), m)));
            b.Close();
            path = b.Detach();
        }
        if (ClipOwner(owner) is { } above && path.Op(ClipOf(above), SKPathOp.Intersect) is { } both)
        {
            path.Dispose();
            path = both;
        }
        clips[owner] = path;
        return path;
    }

    void ClearClips()
    {
        foreach (var p in clips.Values)
            p.Dispose();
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
