/*
 * Does the geometry behind scrolling, with rectangles compared in the viewport's own space.
 * Content bounds are carried there through the canvas, then grown by ScrollBounds so that they are
 * never smaller than the viewport; positions and end corrections are both worked out from that
 * grown box. MoveClamped asks ClampOffset for the correction to a planned move, then hands the sum
 * to MoveContent, which alone writes the content's position here. Content must be non-null before
 * the helpers run, so callers check it first.
 */
using System.Numerics;

namespace Marrowvale.Engine.UI;

public sealed partial class ScrollView
{
    /// <summary>
    /// How far the content has scrolled on each axis: x 0 at the left end and 1 at the right, y 0 at the bottom and
    /// 1 at the top. An axis whose content fits the viewport reads 0.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null)
                return Vector2.Zero;
            var view = Viewport.LocalRect;
            var c = ScrollBounds(ContentBoundsInView());
            float spanX = c.Width - view.Width;
            float spanY = c.Height - view.Height;
            return new Vector2(
                spanX > 0.001f ? Math.Clamp((view.X - c.X) / spanX, 0, 1) : 0,
                spanY > 0.001f ? Math.Clamp((view.Y - c.Y) / spanY, 0, 1) : 0
            );
        }
        set
        {
            if (Content == null)
                return;
            var view = Viewport.LocalRect;
            var c = ScrollBounds(ContentBoundsInView());
            var t = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
            // With a viewport from 0 to 100 and content 300 tall, t.Y = 1 wants the bottom edge at
            // 0 - 1 * 200 = -200, which puts the top edge at 100, level with the viewport's top.
            var wantMin = new Vector2(view.X, view.Y) - t * new Vector2(c.Width - view.Width, c.Height - view.Height);
            StopMovement();
            MoveClamped(wantMin - c.Min);
        }
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    Matrix3x2 CanvasToView()
    {
        Matrix3x2.Invert(Viewport.CanvasMatrix, out var inv);
        return inv;
    }

    Vector2 ToView(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, CanvasToView());

    Vector2 ContentPivotInView() => Vector2.Transform(Content!.CanvasPosition, CanvasToView());

    Rect ContentBoundsInView() => BoundsInView(Content!);

    /// <summary>The box around a node's rectangle in the viewport's space.</summary>
    Rect BoundsInView(Node node)
    {
        // Row-vector order: the node's matrix applies first, then canvas to viewport. All four
        // corners are needed because under rotation any of them can be the outermost.
        var m = node.CanvasMatrix * CanvasToView();
        var r = node.LocalRect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The content's bounds, grown to at least the viewport's size about the content's pivot.</summary>
    Rect ScrollBounds(Rect c)
    {
        var view = Viewport.LocalRect;
        var pivot = Content!.Pivot;
        float x = c.X,
            y = c.Y,
            w = c.Width,
            h = c.Height;
        if (w < view.Width)
        {
            // The pivot divides the spare room: width 60 in a view of 100 with pivot.X 0.25 adds
            // 10 on the left and 30 on the right.
            x -= (view.Width - w) * pivot.X;
            w = view.Width;
        }
        if (h < view.Height)
        {
            y -= (view.Height - h) * pivot.Y;
            h = view.Height;
        }
        return new Rect(x, y, w, h);
    }

    /// <summary>The move that would bring the content, after <paramref name="move"/>, back within the ends.</summary>
    Vector2 ClampOffset(Vector2 move)
    {
        var view = Viewport.LocalRect;
        var c = ScrollBounds(ContentBoundsInView());
        c = c with { X = c.X + move.X, Y = c.Y + move.Y };
        return new Vector2(Offset(c.X, c.XMax, view.X, view.XMax), Offset(c.Y, c.YMax, view.Y, view.YMax));
    }

    /// <summary>
    /// For a view of 0 to 100, a span of 20 to 320 gives -20 and one of -250 to 50 gives 50. Both
    /// gaps cannot occur together, since ScrollBounds made the span at least as long as the view.
    /// </summary>
    static float Offset(float min, float max, float viewMin, float viewMax)
    {
        if (min > viewMin + 0.001f)
            return viewMin - min;
        if (max < viewMax - 0.001f)
            return viewMax - max;
        return 0;
    }

    void MoveContent(Vector2 viewMove)
    {
        if (viewMove == Vector2.Zero)
            return;
        var content = Content!;
        // A move is a direction, so TransformNormal leaves translation out; LocalPosition needs it
        // in the parent's space.
        var canvasMove = Vector2.TransformNormal(viewMove, Viewport.CanvasMatrix);
        var parentMove = canvasMove;
        if (content.Parent != null && Matrix3x2.Invert(content.Parent.CanvasMatrix, out var inv))
            parentMove = Vector2.TransformNormal(canvasMove, inv);
        content.LocalPosition += parentMove;
    }
}
