using System.Numerics;
using SkiaSharp;

namespace Marrowvale.Engine.Drawing;

/// <summary>
/// How the canvas (y up, origin bottom left) sits in a surface of pixels (y down, origin top left): scaled uniformly
/// to fit, centred, with bars on the two sides it does not fill. Window input and screenshots use the same mapping.
/// </summary>
public readonly record struct Letterbox
{
    public Letterbox(Vector2 canvasSize, int pixelWidth, int pixelHeight)
    {
        CanvasSize = canvasSize;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Scale = Math.Max(0f, Math.Min(pixelWidth / canvasSize.X, pixelHeight / canvasSize.Y));
        Offset = new Vector2((pixelWidth - canvasSize.X * Scale) / 2, (pixelHeight - canvasSize.Y * Scale) / 2);
    }

    public Vector2 CanvasSize { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The pixel position of the canvas's top left corner.</summary>
    public Vector2 Offset { get; }

    /// <summary>The canvas's area on the surface, in pixels.</summary>
    public SKRect PixelRect => SKRect.Create(Offset.X, Offset.Y, CanvasSize.X * Scale, CanvasSize.Y * Scale);

    public Vector2 PixelToCanvas(Vector2 pixel) =>
        Scale <= 0 ? Vector2.Zero : new((pixel.X - Offset.X) / Scale, CanvasSize.Y - (pixel.Y - Offset.Y) / Scale);

    public Vector2 CanvasToPixel(Vector2 canvas) =>
        new(Offset.X + canvas.X * Scale, Offset.Y + (CanvasSize.Y - canvas.Y) * Scale);

    /// <summary>Maps canvas units to surface pixels, flipping y.</summary>
    public SKMatrix Matrix => new(Scale, 0, Offset.X, 0, -Scale, Offset.Y + CanvasSize.Y * Scale, 0, 0, 1);
}
