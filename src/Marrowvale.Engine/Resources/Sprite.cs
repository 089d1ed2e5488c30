using System.Numerics;
using SkiaSharp;

namespace Marrowvale.Engine.Resources;

/// <summary>Nine-slice borders in canvas units, measured inwards from each edge of a picture.</summary>
public readonly record struct Borders(float Left, float Bottom, float Right, float Top)
{
    public static readonly Borders None = default;

    public bool IsEmpty => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;

    public Borders Scaled(float f) => new(Left * f, Bottom * f, Right * f, Top * f);
}

/// <summary>
/// A picture with a size in canvas units. Vector pictures are rasterised at the pixel density a caller asks for,
/// rounded up to a few steps, and the raster is kept; a sprite may also wrap a raster image or be a part of another
/// sprite. Safe to rasterise from a worker thread while the main thread draws.
/// </summary>
public sealed class Sprite
{
    /// <summary>Densities are rounded up to powers of this step, so a zoom re-rasterises a handful of times at most.</summary>
    const float DensityStep = 1.25f;

    /// <summary>No raster grows past this many pixels on a side; larger requests draw a softer picture.</summary>
    const int MaxRasterSide = 4096;

    readonly PictureSource source;
    readonly Sprite? parent;

    /// <summary>Where this sprite lies in its parent, in the parent's canvas units from its top left.</summary>
    readonly SKRect region;

    Sprite(string name, Vector2 size, PictureSource source, Sprite? parent, SKRect region)
    {
        Name = name;
        Size = size;
        this.source = source;
        this.parent = parent;
        this.region = region;
    }

    /// <summary>The resource name: the last part of its path, without extension.</summary>
    public string Name { get; }

    /// <summary>The declared size in canvas units.</summary>
    public Vector2 Size { get; }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Nine-slice borders, from the picture's own metadata or set by the game.</summary>
    public Borders Border { get; set; }

    /// <summary>A sprite from a vector picture whose declared size is its size in canvas units.</summary>
    public static Sprite FromPicture(string name, SKPicture picture, object? owner = null)
    {
        var cull = picture.CullRect;
        var size = new Vector2(cull.Width, cull.Height);
        return new(name, size, new VectorSource(picture, owner), null, SKRect.Create(size.X, size.Y));
    }

    /// <summary>A sprite from a raster image, <paramref name="pixelsPerUnit"/> image pixels to a canvas unit.</summary>
    public static Sprite FromImage(string name, SKImage image, float pixelsPerUnit = 1f)
    {
        var size = new Vector2(image.Width / pixelsPerUnit, image.Height / pixelsPerUnit);
        return new(name, size, new RasterSource(image, pixelsPerUnit), null, SKRect.Create(size.X, size.Y));
    }

    /// <summary>A part of this sprite: <paramref name="x"/> and <paramref name="y"/> from its top left, in canvas units.</summary>
    public Sprite Sub(string name, float x, float y, float width, float height)
    {
        var r = SKRect.Create(region.Left + x, region.Top + y, width, height);
        return new(name, new Vector2(width, height), source, parent ?? this, r);
    }

    /// <summary>
    /// A raster for drawing at <paramref name="pixelsPerUnit"/> surface pixels per canvas unit, and the rectangle of
    /// this sprite within it in image pixels. Null when the picture cannot be rasterised.
    /// </summary>
    public SKImage? GetImage(float pixelsPerUnit, out SKRect source)
    {
        var image = this.source.Get(pixelsPerUnit, out float density);
        source = image == null ? SKRect.Empty : Scale(region, density);
        return image;
    }

    /// <summary>
    /// Whether every pixel of <paramref name="image"/> that drawing <paramref name="source"/> of it samples is fully
    /// opaque; worked out once for each raster and part of it.
    /// </summary>
    public bool IsOpaque(SKImage image, SKRect source)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
            return true;
        var key = (image.UniqueId, source);
        lock (opaque)
        {
            if (opaque.TryGetValue(key, out bool known))
                return known;
            // A pixel more on every side: smooth sampling at the edges reads the pixels beyond.
            var area = SKRectI.Intersect(
                new SKRectI(
                    (int)MathF.Floor(source.Left) - 1,
                    (int)MathF.Floor(source.Top) - 1,
                    (int)MathF.Ceiling(source.Right) + 1,
                    (int)MathF.Ceiling(source.Bottom) + 1
                ),
                new SKRectI(0, 0, image.Width, image.Height)
            );
            bool result = area.Width > 0 && area.Height > 0 && AllOpaque(image, area);
            opaque[key] = result;
            return result;
        }
    }

    readonly Dictionary<(uint, SKRect), bool> opaque = [];

    /// <summary>Whether the alpha of every four-byte pixel of the area is full.</summary>
    static unsafe bool AllOpaque(nint pixels, int rowBytes, SKRectI area)
    {
        var bytes = (byte*)pixels;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            var row = bytes + (long)y * rowBytes;
            for (int x = area.Left; x < area.Right; x++)
                if (row[x * 4 + 3] != 255)
                    return false;
        }
        return true;
    }

    /// <summary>Reads the pixels where they lie when the raster is in memory, else a band of rows at a time.</summary>
    static unsafe bool AllOpaque(SKImage image, SKRectI area)
    {
        using (var pixmap = image.PeekPixels())
            if (pixmap != null && pixmap.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888)
                return AllOpaque(pixmap.GetPixels(), pixmap.RowBytes, area);
        const int Band = 32;
        var buffer = new byte[area.Width * Band];
        fixed (byte* p = buffer)
            for (int top = area.Top; top < area.Bottom; top += Band)
            {
                int rows = Math.Min(Band, area.Bottom - top);
                var info = new SKImageInfo(area.Width, rows, SKColorType.Alpha8, SKAlphaType.Premul);
                if (!image.ReadPixels(info, (nint)p, area.Width, area.Left, top))
                    return false;
                if (buffer.AsSpan(0, area.Width * rows).ContainsAnyExcept((byte)255))
                    return false;
            }
        return true;
    }

    static SKRect Scale(SKRect r, float d) => new(r.Left * d, r.Top * d, r.Right * d, r.Bottom * d);

    /// <summary>The density a request is served at: the next step up, within the raster size limit.</summary>
    internal static float Quantise(float pixelsPerUnit, Vector2 size)
    {
        float d = MathF.Pow(
            DensityStep,
            MathF.Ceiling(MathF.Log(Math.Max(pixelsPerUnit, 1e-3f)) / MathF.Log(DensityStep))
        );
        float side = Math.Max(size.X, size.Y);
        return side * d > MaxRasterSide ? MaxRasterSide / side : d;
    }

    abstract class PictureSource
    {
        public abstract SKImage? Get(float pixelsPerUnit, out float density);
    }

    sealed class RasterSource(SKImage image, float pixelsPerUnit) : PictureSource
    {
        public override SKImage Get(float _, out float density)
        {
            density = pixelsPerUnit;
            return image;
        }
    }

    sealed class VectorSource(SKPicture picture, object? owner) : PictureSource
    {
        readonly Dictionary<float, SKImage?> rasters = [];

        // Holds whatever owns the picture (the parsed document) for as long as the picture is used.
        readonly object? owner = owner;

        public override SKImage? Get(float pixelsPerUnit, out float density)
        {
            var cull = picture.CullRect;
            density = Quantise(pixelsPerUnit, new Vector2(cull.Width, cull.Height));
            lock (rasters)
            {
                if (rasters.TryGetValue(density, out var image))
                    return image;
                image = Rasterise(density);
                rasters[density] = image;
                GC.KeepAlive(this.owner);
                return image;
            }
        }

        SKImage? Rasterise(float density)
        {
            var cull = picture.CullRect;
            int w = Math.Max(1, (int)MathF.Ceiling(cull.Width * density));
            int h = Math.Max(1, (int)MathF.Ceiling(cull.Height * density));
            var info = new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Premul);
            // The raster's own memory, drawn into and then handed to the image as it is, whatever its alpha.
            using var pixels = SKData.Create((long)info.RowBytes * h);
            if (pixels == null)
                return null;
            using (var surface = SKSurface.Create(info, pixels.Data, info.RowBytes))
            {
                if (surface == null)
                    return null;
                surface.Canvas.Clear(SKColors.Transparent);
                surface.Canvas.Scale(density);
                surface.Canvas.Translate(-cull.Left, -cull.Top);
                surface.Canvas.DrawPicture(picture);
                surface.Flush();
            }
            // A picture without a clear pixel says so, and is then drawn without blending.
            if (AllOpaque(pixels.Data, info.RowBytes, new SKRectI(0, 0, w, h)))
                info = info.WithAlphaType(SKAlphaType.Opaque);
            return SKImage.FromPixels(info, pixels, info.RowBytes);
        }
    }
}
