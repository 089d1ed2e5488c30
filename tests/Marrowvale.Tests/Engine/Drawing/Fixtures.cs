using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;
using SkiaSharp;

namespace Marrowvale.Tests.Engine.Drawing;

/// <summary>Small builders for drawing tests: a world, nodes placed by their lower-left corner, solid pictures.</summary>
static class Fixtures
{
    public static (World world, World.Scope scope) NewWorld()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        return (world, world.Enter());
    }

    /// <summary>A node whose rectangle has its lower-left corner at (x, y) of the parent's rectangle.</summary>
    public static Node Box(string name, float x, float y, float w, float h, Node? parent = null) =>
        new Node(name, parent).Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));

    public static Image Flat(Node node, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A square picture of <paramref name="side"/> pixels: a frame of one colour around another.</summary>
    public static Sprite Framed(int side, int frame, SKColor edge, SKColor centre)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Bgra8888, SKAlphaType.Premul);
        for (int y = 0; y < side; y++)
        for (int x = 0; x < side; x++)
        {
            bool inner = x >= frame && y >= frame && x < side - frame && y < side - frame;
            bitmap.SetPixel(x, y, inner ? centre : edge);
        }
        return Sprite.FromImage("framed", SKImage.FromBitmap(bitmap));
    }

    public static SKBitmap Render(World world, int w, int h) => Screenshot.Capture(world, w, h);

    /// <summary>The pixel under a canvas point.</summary>
    public static SKColor At(SKBitmap bitmap, World world, float cx, float cy)
    {
        var p = new Letterbox(world.CanvasSize, bitmap.Width, bitmap.Height).CanvasToPixel(new Vector2(cx, cy));
        return bitmap.GetPixel((int)p.X, (int)p.Y);
    }
}
