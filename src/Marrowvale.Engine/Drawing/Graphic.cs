using System.Numerics;
using SkiaSharp;

namespace Marrowvale.Engine.Drawing;

/// <summary>
/// Something a node shows. The renderer calls <see cref="Draw"/> with the canvas already mapped so that the node's
/// pivot is the origin, x runs right and y runs down (Skia's way), and <see cref="DrawContext.Rect"/> is the node's
/// rectangle in those coordinates. A graphic with <see cref="RaycastTarget"/> takes taps inside its rectangle.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public abstract void Draw(DrawContext ctx);

    /// <summary>
    /// A rectangle, in the coordinates of <see cref="DrawContext.Rect"/>, that holds everything <see cref="Draw"/>
    /// would draw with this context (empty when it draws nothing); null when the graphic cannot say, and then it is
    /// always drawn.
    /// </summary>
    public virtual SKRect? DrawnBounds(DrawContext ctx) => null;

    /// <summary>
    /// A rectangle, in the coordinates of <see cref="DrawContext.Rect"/>, whose every pixel <see cref="Draw"/> would
    /// cover fully opaquely with this context, so that nothing under it needs drawing; null when there is none.
    /// </summary>
    public virtual SKRect? OpaqueRect(DrawContext ctx) => null;

    /// <summary>
    /// Whether <see cref="Draw"/> may run several times in a frame, each time clipped to another part of the surface,
    /// and draw the same pixels in each part as one whole drawing would.
    /// </summary>
    public virtual bool DrawsInParts => false;

    /// <summary>Whether a canvas point hits this graphic; the node's rectangle by default.</summary>
    public virtual bool HitTest(Vector2 canvasPoint) => Node.ContainsCanvasPoint(canvasPoint);
}

/// <summary>What a graphic draws with.</summary>
public sealed class DrawContext
{
    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The node's rectangle with the pivot at the origin, y down.</summary>
    public SKRect Rect { get; internal set; }

    /// <summary>The product of the group alphas above the node and the graphic's own colour alpha is applied by the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Surface pixels per canvas unit, including the node's own scale: rasterise pictures at this density.</summary>
    public float PixelsPerUnit { get; internal set; } = 1f;

    public World World { get; internal set; } = null!;
}
