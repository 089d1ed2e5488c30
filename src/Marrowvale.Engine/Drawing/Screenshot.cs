using SkiaSharp;

namespace Marrowvale.Engine.Drawing;

/// <summary>Renders a world onto a CPU surface, the same way a window does, for tests, the gallery and bug reports.</summary>
public static class Screenshot
{
    /// <summary>The current picture at the given pixel size, letterboxed like the window.</summary>
    public static SKBitmap Capture(World world, int pixelWidth, int pixelHeight)
    {
        var bitmap = new SKBitmap(new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer();
        renderer.Render(world, canvas, pixelWidth, pixelHeight);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Captures the picture and writes it as a PNG, making the folder when needed.</summary>
    public static void Save(World world, string path, int pixelWidth, int pixelHeight)
    {
        using var bitmap = Capture(world, pixelWidth, pixelHeight);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } dir)
            Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
