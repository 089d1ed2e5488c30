/*
 * Draws armature pictures by name: each draw loads the sprite, asks it for a raster dense enough
 * for the canvas's current transform, and paints it through one shared paint. Tints become colour
 * filters cached by packed colour. The paint and filters live until disposal, so no draw may
 * follow it.
 */
using System.Numerics;
using Marrowvale.Engine.Armatures;
using SkiaSharp;

namespace Marrowvale.Engine.Resources;

/// <summary>The armatures' pictures, from the world's content: a picture name is a path such as "Images/hero/head".</summary>
public sealed class SpriteSkin(ContentStore store) : IArmatureSkin, IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true };
    readonly Dictionary<uint, SKColorFilter> tints = [];

    public Vector2? SizeOf(string picture) => store.LoadSprite(picture)?.Size;

    public void Draw(SKCanvas canvas, string picture, SKRect destination, Color tint)
    {
        var sprite = store.LoadSprite(picture);
        if (sprite == null || tint.A <= 0)
            return;
        var m = canvas.TotalMatrix;
        // The root of the determinant ignores rotation and mirroring: a quarter turn at scale 2
        // has ScaleX 0 but still gives 2.
        float scale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        // The more stretched axis decides: at scale 2, a 100 by 100 sprite drawn 200 by 50 asks
        // for 4.
        float ppu =
            scale
            * Math.Max(destination.Width / Math.Max(1, sprite.Width), destination.Height / Math.Max(1, sprite.Height));
        var image = sprite.GetImage(ppu, out var source);
        if (image == null)
            return;
        // White must clear the filter an earlier tint left on the shared paint.
        paint.ColorFilter = tint == Color.White ? null : Tint(tint);
        canvas.DrawImage(
            image,
            source,
            destination,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None),
            paint
        );
    }

    SKColorFilter Tint(Color tint)
    {
        var key = (uint)tint.ToSk();
        if (!tints.TryGetValue(key, out var f))
            tints[key] = f = SKColorFilter.CreateBlendMode(tint.ToSk(), SKBlendMode.Modulate);
        return f;
    }

    public void Dispose()
    {
        paint.Dispose();
        foreach (var f in tints.Values)
            f.Dispose();
    }

    /// <summary>Gives the world's armatures their pictures from its content.</summary>
    public static void Install(World world)
    {
        // A skin already registered is kept.
        if (world.Service<IArmatureSkin>() == null)
            world.SetService<IArmatureSkin>(new SpriteSkin(ContentStore.Of(world)));
    }
}
