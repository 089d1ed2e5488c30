using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Resources;
using SkiaSharp;

namespace Marrowvale.Engine.UI;

public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and centre stretched (nine-slice).</summary>
    Sliced,

    /// <summary>Only the part given by <see cref="Image.FillAmount"/> shows.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A full turn about the centre.</summary>
    Radial360,
}

/// <summary>
/// Shows a sprite over the node's rectangle, tinted by <see cref="Graphic.Color"/> (multiplied). Without a sprite it
/// fills the rectangle with the colour, so a plain panel or a blocker is an image; a fully transparent one draws
/// nothing and still catches taps.
/// </summary>
public sealed class Image : Graphic
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    readonly SKPaint paint = new() { IsAntialias = false };
    SKColorFilter? filter;
    (Color color, bool grey, float alpha) filterKey;
    SKPath? pie;
    (SKRect rect, float amount, bool clockwise, int origin) pieKey;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Shows the picture desaturated, as for something unavailable.</summary>
    public bool Grey { get; set; }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Nine-slice borders in canvas units; null takes the sprite's own.</summary>
    public Borders? Border { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>How much of a filled image shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>The direction a radial fill grows in.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Where the fill starts. Radial: 0 top, 1 right, 2 bottom, 3 left. Horizontal: 0 left, 1 right.
    /// Vertical: 0 bottom, 1 top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Sizes the rectangle to the sprite's size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null)
            Node.SetSize(Sprite.Width, Sprite.Height);
    }

    public override void Draw(DrawContext ctx)
    {
        float alpha = Color.A * ctx.Alpha;
        if (alpha <= 0f)
            return;
        var canvas = ctx.Canvas;
        var dst = ctx.Rect;
        if (Sprite == null)
        {
            paint.ColorFilter = null;
            var c = Grey ? Desaturate(Color) : Color;
            paint.Color = c.WithAlpha(alpha).ToSk();
            DrawShape(canvas, dst, null, default);
            return;
        }
        var image = Sprite.GetImage(ctx.PixelsPerUnit, out var src);
        if (image == null)
            return;
        paint.Color = SKColors.White;
        paint.ColorFilter = Filter(alpha);
        if (Type == ImageType.Sliced && (Border ?? Sprite.Border) is { IsEmpty: false } border)
        {
            DrawSliced(canvas, image, src, dst, border);
            return;
        }
        if (PreserveAspect)
            dst = Fit(dst, Sprite.Width / Math.Max(Sprite.Height, 1e-6f));
        DrawShape(canvas, dst, image, src);
    }

    /// <summary>Everything an image draws lies in its rectangle.</summary>
    public override SKRect? DrawnBounds(DrawContext ctx) => ctx.Rect;

    public override bool DrawsInParts => true;

    /// <summary>
    /// A plain colour fills its rectangle; a picture covers its rectangle where its pixels are all opaque, or for a
    /// sliced picture whose edges are not, the stretched centre when that is.
    /// </summary>
    public override SKRect? OpaqueRect(DrawContext ctx)
    {
        if (Color.A * ctx.Alpha < 1f || Type == ImageType.Filled && FillAmount < 1f)
            return null;
        var dst = ctx.Rect;
        if (Sprite == null)
            return dst;
        var image = Sprite.GetImage(ctx.PixelsPerUnit, out var src);
        if (image == null)
            return null;
        if (Type == ImageType.Sliced && (Border ?? Sprite.Border) is { IsEmpty: false } border)
        {
            if (Sprite.IsOpaque(image, src))
                return dst;
            var (s, d) = Centre(src, dst, border);
            return s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0 && Sprite.IsOpaque(image, s) ? d : null;
        }
        if (PreserveAspect)
            dst = Fit(dst, Sprite.Width / Math.Max(Sprite.Height, 1e-6f));
        return Sprite.IsOpaque(image, src) ? dst : null;
    }

    /// <summary>The centre piece of a sliced picture: where it is taken from and where it is drawn.</summary>
    (SKRect source, SKRect destination) Centre(SKRect src, SKRect dst, Borders b)
    {
        Slices(src, dst, b, out var sx, out var sy, out var dx, out var dy);
        return (new SKRect(sx.X1, sy.X1, sx.X2, sy.X2), new SKRect(dx.X1, dy.X1, dx.X2, dy.X2));
    }

    /// <summary>The four edges, along one axis, of the three pieces of a sliced picture.</summary>
    readonly record struct Cuts(float X0, float X1, float X2, float X3)
    {
        public float this[int i] =>
            i switch
            {
                0 => X0,
                1 => X1,
                2 => X2,
                _ => X3,
            };
    }

    void Slices(SKRect src, SKRect dst, Borders b, out Cuts sx, out Cuts sy, out Cuts dx, out Cuts dy)
    {
        float density = src.Width / Math.Max(Sprite!.Width, 1e-6f);
        // Borders wider than the rectangle shrink together so the corners meet instead of overlapping.
        float fx = Math.Min(1f, dst.Width / Math.Max(b.Left + b.Right, 1e-6f));
        float fy = Math.Min(1f, dst.Height / Math.Max(b.Top + b.Bottom, 1e-6f));
        sx = new(src.Left, src.Left + b.Left * density, src.Right - b.Right * density, src.Right);
        sy = new(src.Top, src.Top + b.Top * density, src.Bottom - b.Bottom * density, src.Bottom);
        dx = new(dst.Left, dst.Left + b.Left * fx, dst.Right - b.Right * fx, dst.Right);
        dy = new(dst.Top, dst.Top + b.Top * fy, dst.Bottom - b.Bottom * fy, dst.Bottom);
    }

    void DrawShape(SKCanvas canvas, SKRect dst, SKImage? image, SKRect src)
    {
        if (Type == ImageType.Filled && FillAmount < 1f)
        {
            if (FillAmount <= 0f)
                return;
            canvas.Save();
            if (FillMethod == FillMethod.Radial360)
                canvas.ClipPath(Pie(dst), SKClipOperation.Intersect, antialias: true);
            else
                canvas.ClipRect(FillRect(dst));
        }
        if (image == null)
            canvas.DrawRect(dst, paint);
        else
            canvas.DrawImage(image, src, dst, Sampling, paint);
        if (Type == ImageType.Filled && FillAmount < 1f)
            canvas.Restore();
    }

    SKRect FillRect(SKRect r)
    {
        float a = Math.Clamp(FillAmount, 0f, 1f);
        return FillMethod == FillMethod.Horizontal
            ? FillOrigin == 1
                ? new SKRect(r.Right - r.Width * a, r.Top, r.Right, r.Bottom)
                : new SKRect(r.Left, r.Top, r.Left + r.Width * a, r.Bottom)
            : FillOrigin == 1
                ? new SKRect(r.Left, r.Top, r.Right, r.Top + r.Height * a)
                : new SKRect(r.Left, r.Bottom - r.Height * a, r.Right, r.Bottom);
    }

    /// <summary>The wedge a radial fill shows; y runs down here, so Skia's positive sweep is clockwise on screen.</summary>
    SKPath Pie(SKRect r)
    {
        var key = (r, FillAmount, FillClockwise, FillOrigin);
        if (pie != null && pieKey == key)
            return pie;
        pie?.Dispose();
        pieKey = key;
        float start = -90f + 90f * (((FillOrigin % 4) + 4) % 4);
        float sweep = 360f * Math.Clamp(FillAmount, 0f, 1f) * (FillClockwise ? 1 : -1);
        float radius = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height);
        var c = new SKPoint(r.MidX, r.MidY);
        using var b = new SKPathBuilder();
        b.MoveTo(c);
        b.ArcTo(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), start, sweep, false);
        b.Close();
        return pie = b.Detach();
    }

    void DrawSliced(SKCanvas canvas, SKImage image, SKRect src, SKRect dst, Borders b)
    {
        Slices(src, dst, b, out var sx, out var sy, out var dx, out var dy);
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var d = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
            var s = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
            if (d.Width > 0 && d.Height > 0 && s.Width > 0 && s.Height > 0)
                canvas.DrawImage(image, s, d, Sampling, paint);
        }
    }

    static SKRect Fit(SKRect r, float aspect)
    {
        if (r.Width / Math.Max(r.Height, 1e-6f) > aspect)
        {
            float w = r.Height * aspect;
            return SKRect.Create(r.MidX - w / 2, r.Top, w, r.Height);
        }
        float h = r.Width / aspect;
        return SKRect.Create(r.Left, r.MidY - h / 2, r.Width, h);
    }

    /// <summary>
    /// The tint, the grey and the alpha as one colour filter, rebuilt only when one of them changes; none for a plain
    /// picture, which then draws without any per-pixel work.
    /// </summary>
    SKColorFilter? Filter(float alpha)
    {
        if (!Grey && alpha == 1f && Color.R == 1f && Color.G == 1f && Color.B == 1f)
            return null;
        var key = (Color, Grey, alpha);
        if (filter != null && filterKey == key)
            return filter;
        filter?.Dispose();
        filterKey = key;
        var c = Color;
        // A plain tint multiplies the premultiplied pixels by one colour: what the matrix does, for less per pixel.
        if (!Grey && c.R <= 1f && c.G <= 1f && c.B <= 1f && alpha <= 1f)
            return filter = SKColorFilter.CreateBlendMode(new Color(c.R, c.G, c.B, alpha).ToSk(), SKBlendMode.Modulate);
        Span<float> m = stackalloc float[20];
        for (int row = 0; row < 3; row++)
        {
            float tint =
                row == 0 ? c.R
                : row == 1 ? c.G
                : c.B;
            if (Grey)
            {
                m[row * 5 + 0] = 0.299f * tint;
                m[row * 5 + 1] = 0.587f * tint;
                m[row * 5 + 2] = 0.114f * tint;
            }
            else
                m[row * 5 + row] = tint;
        }
        m[18] = alpha;
        return filter = SKColorFilter.CreateColorMatrix(m);
    }

    static Color Desaturate(Color c)
    {
        float y = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        return new Color(y, y, y, c.A);
    }

    protected internal override void OnDestroy()
    {
        filter?.Dispose();
        pie?.Dispose();
        paint.Dispose();
    }
}
