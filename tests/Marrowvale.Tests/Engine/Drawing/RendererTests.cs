/*
 * Renders small node trees off screen and checks chosen pixels, together with the renderer's draw
 * count, its allocations and its layout cache. Most tests use the Fixtures helpers to build boxes
 * and a screenshot, then look up pixels by canvas point, with y growing upwards. Tests that need
 * the renderer's counters drive a Renderer on their own surface instead. The two classes at the
 * end check when a sprite may be treated as opaque.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;
using SkiaSharp;
using static Marrowvale.Tests.Engine.Drawing.Fixtures;

namespace Marrowvale.Tests.Engine.Drawing;

public class RendererTests
{
    static readonly Color Grey = new(0.1f, 0.1f, 0.1f);
    /// <summary>
    /// Grey as bytes: 0.1 of 255 is 25.5, and the tolerance in AssertNear absorbs the rounding.
    /// </summary>
    static readonly SKColor Background = new(25, 25, 25);

    /// <summary>
    /// Compares red, green and blue separately and ignores alpha.
    /// </summary>
    static void AssertNear(SKColor expected, SKColor actual, int tolerance = 6)
    {
        bool near =
            Math.Abs(expected.Red - actual.Red) <= tolerance
            && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance;
        Assert.True(near, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void ASmallTreeDrawsWithTintSlicesClipsFadesAndSorting()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        Flat(new Node("bg").Stretch(), Grey);

        // A frame width of 0 makes the picture plain white, so the tint alone decides the colour
        // seen.
        var white = Framed(10, 0, SKColors.White, SKColors.White);
        Flat(Box("tinted", 100, 1200, 100, 100), new Color(1, 0, 0)).Sprite = white;

        var sliced = Flat(Box("sliced", 300, 1100, 300, 100), Color.White);
        sliced.Sprite = Framed(30, 10, SKColors.Blue, SKColors.Lime);
        sliced.Sprite.Border = new Borders(10, 10, 10, 10);
        sliced.Type = ImageType.Sliced;

        var clip = Box("clip", 100, 800, 200, 200);
        clip.AddComponent<RectClip>();
        // The child covers 50 to 350 across and 750 to 1050 up, larger than its clip on all sides.
        // The points at x 80 and y 1020 lie on the child but outside the clip.
        Flat(Box("child", -50, -50, 300, 300, clip), new Color(1, 0, 0));

        var diamond = new Node("diamond").Place(Vector2.Zero, new Vector2(550, 900), new Vector2(200, 200));
        // With a central pivot the square is centred on (550, 900), and turned by 45 degrees its
        // corners reach about 141 units. The point 130 to the right is inside only because of the
        // turn; the one at 90 and 90 is outside, since their sum exceeds 141.
        diamond.Pivot = new Vector2(0.5f, 0.5f);
        diamond.Rotation = 45;
        diamond.AddComponent<RectClip>();
        Flat(Box("inside", -200, -200, 400, 400, diamond), new Color(0, 0, 1));

        var faded = Box("faded", 100, 500, 200, 100);
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Flat(Box("half", 0, 0, 100, 100, faded), Color.White);
        var own = Box("own", 100, 0, 100, 100, faded);
        // Opts out of the parent's half alpha, so this box stays pure white beside its faded
        // sibling.
        own.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        Flat(own, Color.White);

        var sorted = Box("sorted", 400, 500, 100, 100);
        Flat(sorted, new Color(0, 0, 1));
        // The yellow box covers the same area and comes later in the tree, so blue shows only if
        // the sorting order wins over tree order.
        sorted.OverrideSorting = true;
        sorted.SortingOrder = 5;
        Flat(Box("later", 400, 500, 100, 100), new Color(1, 1, 0));

        // At converts canvas points to pixels, so the coordinates below do not depend on the
        // bitmap's size.
        using var bmp = Render(world, 375, 667);

        AssertNear(SKColors.Red, At(bmp, world, 150, 1250));
        AssertNear(SKColors.Blue, At(bmp, world, 304, 1150)); // the left border keeps its 10 units
        AssertNear(SKColors.Lime, At(bmp, world, 350, 1150)); // where a stretched border would still be blue
        AssertNear(SKColors.Blue, At(bmp, world, 596, 1150));
        AssertNear(SKColors.Red, At(bmp, world, 200, 900));
        AssertNear(Background, At(bmp, world, 80, 900));
        AssertNear(Background, At(bmp, world, 200, 1020));
        AssertNear(Background, At(bmp, world, 550 + 90, 900 + 90)); // inside the square, outside the turned one
        AssertNear(SKColors.Blue, At(bmp, world, 550 + 130, 900));
        // White at half alpha over 25 gives 25 + 230 / 2 = 140.
        AssertNear(new SKColor(140, 140, 140), At(bmp, world, 150, 550), 3);
        AssertNear(SKColors.White, At(bmp, world, 250, 550));
        AssertNear(SKColors.Blue, At(bmp, world, 450, 550));
    }

    [Fact]
    public void FilledImagesShowTheirShare()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // FillMethod is left unset here, so this also pins down the default, a radial fill.
        var radial = Flat(Box("radial", 100, 100, 200, 200), Color.White);
        radial.Type = ImageType.Filled;
        radial.FillAmount = 0.25f;
        var bar = Flat(Box("bar", 400, 100, 200, 100), Color.White);
        // The box spans 400 to 600, so half of it ends at 500, between the two points checked.
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;

        using var bmp = Render(world, 750, 1334);

        // A quarter from the top, clockwise: the upper right quarter only.
        AssertNear(SKColors.White, At(bmp, world, 250, 250));
        AssertNear(SKColors.Black, At(bmp, world, 150, 250));
        AssertNear(SKColors.Black, At(bmp, world, 250, 150));
        AssertNear(SKColors.White, At(bmp, world, 450, 150));
        AssertNear(SKColors.Black, At(bmp, world, 550, 150));
    }

    [Fact]
    public void BarsFillWhatTheCanvasDoesNot()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        Flat(new Node("bg").Stretch(), Color.White);
        // Created only to read BarColor; the picture itself comes from Render.
        using var renderer = new Renderer();
        using var bmp = Render(world, 400, 200);
        var box = new Letterbox(world.CanvasSize, 400, 200);
        Assert.Equal(renderer.BarColor, bmp.GetPixel(1, 100));
        Assert.Equal(renderer.BarColor, bmp.GetPixel(398, 100));
        Assert.Equal(SKColors.White, bmp.GetPixel(200, 100));
        // In a window wider than the canvas the height is the limit, so the bars stand left and
        // right and none lies above.
        Assert.True(box.PixelRect.Left > 100 && box.PixelRect.Top == 0);
    }

    [Fact]
    public void TheLayoutCacheAgreesWithTheNodes()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        var a = new Node("a").Stretch(20, 30, 40, 50);
        // Rotation with unequal scales, followed by another rotation in c, makes a mistake in the
        // order of multiplication show up as a different matrix.
        a.Rotation = 30;
        a.LocalScale = new Vector2(1.5f, 0.5f);
        var b = new Node("b", a)
        {
            AnchorMin = new(0.2f, 0.1f),
            AnchorMax = new(0.7f, 0.4f),
            Pivot = new(0.3f, 0.9f),
        };
        b.AnchoredPosition = new Vector2(12, -7);
        var c = new Node("c", b) { Rotation = -70 };
        var cache = new LayoutCache();
        // Sync reads the tree into the cache, so it has to come after the last change to a node
        // and before Size or Matrix is asked for.
        cache.Sync(world);
        foreach (var n in new[] { a, b, c })
        {
            Assert.Equal(n.Size, cache.Size(n));
            var expected = n.CanvasMatrix;
            // The cached matrix is compared with the one the node computes itself: first where the
            // origin lands, then the two factors that produce canvas x.
            var actual = cache.Matrix(n);
            Assert.True(Vector2.Distance(expected.Translation, actual.Translation) < 1e-3f);
            Assert.True(Math.Abs(expected.M11 - actual.M11) + Math.Abs(expected.M21 - actual.M21) < 1e-4f);
        }
    }

    [Fact]
    public void AGraphicThatThrowsIsReportedAndTheRestStillDraws()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // Swallows the log line that the expected error produces.
        world.LogSink = _ => { };
        // Comes before the good box in the tree, so its exception is raised before the good box
        // gets its turn.
        Box("bad", 0, 0, 100, 100).AddComponent<Throwing>();
        Flat(Box("good", 200, 200, 100, 100), Color.White);
        using var bmp = Render(world, 750, 1334);
        Assert.Equal(1, world.ErrorCount);
        AssertNear(SKColors.White, At(bmp, world, 250, 250));
    }

    sealed class Throwing : Graphic
    {
        public override void Draw(DrawContext ctx) => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void ARestingScreenAllocatesAlmostNothingPerFrame()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        Flat(new Node("bg").Stretch(), Grey);
        var panel = Box("panel", 50, 50, 650, 1200);
        panel.AddComponent<RectClip>();
        panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var sprite = Framed(30, 10, SKColors.Blue, SKColors.Lime);
        // The last row ends at 10 + 19 * 55 + 50 = 1105, inside the panel's 1200, so no row is
        // clipped away.
        for (int i = 0; i < 20; i++)
        {
            var row = Box($"row{i}", 10, 10 + i * 55, 600, 50, panel);
            var img = Flat(row, Color.White);
            img.Sprite = sprite;
            img.Type = ImageType.Sliced;
            img.Border = new Borders(10, 10, 10, 10);
            var label = Box("text", 0, 0, 600, 50, row).AddComponent<Label>();
            label.Text = $"第{i}行 <color=#ff0000>row</color> {i}";
        }
        using var surface = SKSurface.Create(new SKImageInfo(375, 667, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var renderer = new Renderer();
        // The first frames may fill caches and compile code; the measurement starts only after
        // them.
        for (int i = 0; i < 3; i++)
            renderer.Render(world, surface.Canvas, 375, 667);
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 20;
        for (int i = 0; i < Frames; i++)
            renderer.Render(world, surface.Canvas, 375, 667);
        // An average over 20 frames, in whole bytes, for this thread only.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        Assert.True(perFrame < 256, $"{perFrame} bytes a frame");
        // Twenty images, twenty labels and the background. A lower count would mean the low
        // allocation came from drawing less.
        Assert.Equal(41, renderer.DrawnGraphics);
    }

    [Fact]
    public void WhatCannotShowIsNotDrawnAndWhatShowsIsUnchanged()
    {
        var (world, scope) = NewWorld();
        using var _w = world;
        using var _s = scope;
        // Lies wholly behind the opaque background that follows it, so it can be skipped without
        // changing a pixel.
        Flat(Box("buried", 500, 1000, 100, 100), new Color(1, 0, 0));
        Flat(new Node("bg").Stretch(), Grey);
        var list = Box("list", 100, 900, 300, 200);
        list.AddComponent<RectClip>();
        Flat(Box("shown", 0, 0, 300, 100, list), new Color(0, 1, 0));
        // Lies 300 below the list's lower edge, outside its clip, though still on the screen.
        Flat(Box("below", 0, -300, 300, 100, list), new Color(1, 0, 0));
        Box("far", 0, 500, 300, 100, list).AddComponent<Label>().Text = "行";
        Flat(Box("offscreen", -500, 100, 100, 100), new Color(1, 0, 0));
        // A veil over the lower screen, partly under an opaque panel: it still shows around the panel.
        Flat(Box("veil", 0, 0, 750, 700), new Color(1, 1, 1, 0.5f));
        // Clear frame, opaque middle: only the middle may hide what lies behind, so the veil has
        // to be drawn.
        var hole = Framed(30, 10, SKColors.Transparent, SKColors.Blue);
        var panel = Flat(Box("panel", 200, 200, 350, 300), Color.White);
        panel.Sprite = hole;
        panel.Type = ImageType.Sliced;
        panel.Border = new Borders(10, 10, 10, 10);
        // Under the panel's opaque middle, but reaching into its clear frame.
        Flat(Box("edge", 195, 300, 20, 20), new Color(1, 0, 0));

        using var surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var renderer = new Renderer();
        // Rendered directly rather than through the screenshot helper, because DrawnGraphics is
        // read from this renderer.
        renderer.Render(world, surface.Canvas, 750, 1334);
        using var bmp = new SKBitmap(750, 1334);
        // Copies the pixels straight into the bitmap's memory, in the format that its Info
        // describes.
        surface.ReadPixels(bmp.Info, bmp.GetPixels(), bmp.RowBytes, 0, 0);

        // bg, shown, veil, panel and edge: the buried, clipped, far and off-screen graphics are passed over.
        Assert.Equal(5, renderer.DrawnGraphics);
        // Zero tolerance: skipping hidden graphics must leave the picture exactly as it would be.
        AssertNear(Grey.ToSk(), At(bmp, world, 550, 1050), 0);
        AssertNear(SKColors.Lime, At(bmp, world, 200, 950), 0);
        AssertNear(new SKColor(140, 140, 140), At(bmp, world, 100, 600), 3);
        // Just right of the panel, which ends at 550, so the veil shows over the grey.
        AssertNear(new SKColor(140, 140, 140), At(bmp, world, 600, 350), 3);
        AssertNear(SKColors.Blue, At(bmp, world, 375, 350), 0);
        // The red box starts at 195 and the panel at 200. The first point is left of the panel and
        // the second is within its 10-unit clear frame.
        AssertNear(SKColors.Red, At(bmp, world, 198, 310), 0);
        AssertNear(SKColors.Red, At(bmp, world, 205, 310), 0);
    }
}

/// <summary>
/// A wrong yes from IsOpaque would let the renderer skip something that still shows through, so
/// these cases sit on the border between clear and opaque pixels.
/// </summary>
public class SpriteOpacityTests
{
    /// <summary>
    /// The blue middle covers pixels 10 to 19. Drawing exactly 10 to 20 blends in a clear neighbour
    /// at its edges, so a part must keep one pixel inside to count as opaque. The last case starts
    /// well inside but runs into the far frame.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 30, 30, false)] // the clear frame
    [InlineData(10, 10, 20, 20, false)] // smooth sampling reaches the frame's last pixel
    [InlineData(11, 11, 19, 19, true)]
    [InlineData(12, 12, 28, 28, false)]
    public void APartIsOpaqueOnlyWhenEveryPixelItSamplesIs(float l, float t, float r, float b, bool opaque)
    {
        var sprite = Fixtures.Framed(30, 10, SKColors.Transparent, SKColors.Blue);
        // At density 1 the raster has the picture's own 30 pixels, so the rectangles above are in
        // image pixels.
        var image = sprite.GetImage(1f, out _)!;
        Assert.Equal(opaque, sprite.IsOpaque(image, new SKRect(l, t, r, b)));
    }

    [Fact]
    public void AWhollyOpaquePictureIsOpaque()
    {
        var sprite = Fixtures.Framed(30, 10, SKColors.Red, SKColors.Blue);
        var image = sprite.GetImage(1f, out var whole)!;
        // Taken to its very edges the picture is still opaque, as there are no clear pixels inside
        // it to blend in.
        Assert.True(sprite.IsOpaque(image, whole));
    }
}

/// <summary>
/// Opacity of a vector picture is found from its rastered pixels, and the image's alpha type
/// records the answer.
/// </summary>
public class OpaqueRasterTests
{
    [Theory]
    [InlineData(true, SKAlphaType.Opaque)]
    [InlineData(false, SKAlphaType.Premul)]
    public void AVectorPictureWithoutClearPixelsRastersAsOpaque(bool filled, SKAlphaType expected)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 40, 20));
        // The rectangle covers the whole 40 by 20 area. The circle, of radius 10 in the middle,
        // leaves the corners and both sides clear, so its raster has to keep its alpha.
        using (var paint = new SKPaint { Color = SKColors.Teal, IsAntialias = true })
            if (filled)
                canvas.DrawRect(new SKRect(0, 0, 40, 20), paint);
            else
                canvas.DrawCircle(20, 10, 10, paint);
        var sprite = Sprite.FromPicture("shape", recorder.EndRecording());
        var image = sprite.GetImage(1f, out var whole)!;
        Assert.Equal(expected, image.AlphaType);
        // The sprite's own answer has to agree with the alpha type of its image.
        Assert.Equal(filled, sprite.IsOpaque(image, whole));
    }
}
