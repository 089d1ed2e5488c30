/*
 * Lays out all SVG and PNG files below a folder in a grid of six columns and writes the result as
 * one PNG. Run checks the arguments, lists the files, sizes the sheet from their count, and then
 * has DrawPicture and DrawFitted fill one cell after another on a shared canvas. An exception from
 * a picture is caught per cell, so it costs only that cell. The canvas state and the font sizes
 * are shared between cells, so each helper has to put back what it changes.
 */
using SkiaSharp;
using Svg.Skia;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// Renders every picture under a folder onto one contact sheet, so the whole set can be
/// looked at side by side. Each picture is fitted into its cell (aspect kept), with its
/// relative name and native pixel size written underneath. A picture that cannot be read
/// becomes a red cell; the sheet is still written.
/// </summary>
internal static class Sheet
{
    const int Columns = 6;
    const int CellWidth = 240;
    const int ImageBox = 200;
    /// <summary>
    /// Holds two lines of text, with baselines 20 and 38 below the image box.
    /// </summary>
    const int LabelHeight = 44;
    const int Pad = 12;

    static readonly SKColor Background = new(0x80, 0x80, 0x80);
    static readonly SKColor CellFill = new(0x74, 0x74, 0x74);
    static readonly SKColor ErrorFill = new(0xc8, 0x2a, 0x2a);

    /// <summary>
    /// Returns 2 for a wrong argument count or a missing folder, and 0 once the sheet is written,
    /// even when pictures were unreadable; those show only in the messages and the count.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: dev sheet FOLDER OUT.png");
            return 2;
        }
        var folder = Path.GetFullPath(args[0]);
        var output = args[1];
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"sheet: no such folder: {args[0]}");
            return 2;
        }

        // Forward slashes and ordinal sorting give the same order and labels whatever the system's
        // separator or language.
        var files = Directory
            .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(IsPicture)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();

        // Division rounded up: 13 files give (13 + 5) / 6 = 3 rows. An empty folder would give 0,
        // so Max keeps one blank row.
        var rows = Math.Max(1, (files.Count + Columns - 1) / Columns);
        // A cell is 12 + 200 + 44 = 256 high, so the sheet is 12 + 6 * 252 = 1524 wide and, with 3
        // rows, 12 + 3 * 268 = 816 high.
        var cellHeight = Pad + ImageBox + LabelHeight;
        var width = Pad + Columns * (CellWidth + Pad);
        var height = Pad + rows * (cellHeight + Pad);

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(Background);

        using var nameFont = new SKFont(SKTypeface.Default, 15);
        using var sizeFont = new SKFont(SKTypeface.Default, 13);
        using var textPaint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var dimPaint = new SKPaint { Color = new SKColor(0xe8, 0xe8, 0xe8), IsAntialias = true };

        var failures = 0;
        for (var i = 0; i < files.Count; i++)
        {
            // Fills row by row: i = 7 is column 1, row 1, at x 264 and y 280.
            var x = Pad + (i % Columns) * (CellWidth + Pad);
            var y = Pad + (i / Columns) * (cellHeight + Pad);
            var cell = SKRect.Create(x, y, CellWidth, cellHeight);
            var box = SKRect.Create(x + (CellWidth - ImageBox) / 2f, y + Pad, ImageBox, ImageBox);

            string sizeText;
            try
            {
                sizeText = DrawPicture(canvas, cell, box, Path.Combine(folder, files[i]));
            }
            catch (Exception e)
            {
                // Red covers the whole cell, including any grey already painted, and the loop goes
                // on; the name is still drawn below, so the bad file can be found.
                failures++;
                Console.Error.WriteLine($"sheet: {files[i]}: {e.Message}");
                using var red = new SKPaint { Color = ErrorFill };
                canvas.DrawRect(cell, red);
                sizeText = "unreadable";
            }

            var cx = x + CellWidth / 2f;
            DrawFitted(canvas, files[i], cx, box.Bottom + 20, CellWidth - 8, nameFont, textPaint);
            DrawFitted(canvas, sizeText, cx, box.Bottom + 38, CellWidth - 8, sizeFont, dimPaint);
        }

        // The full path is taken first because a bare file name has no directory part to create.
        var directory = Path.GetDirectoryName(Path.GetFullPath(output));
        if (directory is not null)
        {
            Directory.CreateDirectory(directory);
        }
        // The snapshot must come after the loop, since it captures the canvas as it is now. An
        // existing output file is overwritten.
        using (var image = surface.Snapshot())
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var stream = File.Create(output))
        {
            data.SaveTo(stream);
        }

        Console.WriteLine($"sheet: {files.Count} pictures, {failures} unreadable, {width}x{height} -> {output}");
        return 0;
    }

    static bool IsPicture(string path) =>
        path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)
        || path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);

    /// <summary>Draws one picture fitted into <paramref name="box"/>; returns its size caption.</summary>
    static string DrawPicture(SKCanvas canvas, SKRect cell, SKRect box, string path)
    {
        if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            // Decode returns null for data it cannot read; throwing turns that into a red cell in
            // Run.
            using var bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException("not a readable PNG");
            FillCell(canvas, cell);
            var target = Fit(bitmap.Width, bitmap.Height, box);
            using var image = SKImage.FromBitmap(bitmap);
            // Mipmaps keep large pictures smooth when they are shrunk far.
            canvas.DrawImage(image, target, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            return $"{bitmap.Width} x {bitmap.Height}";
        }

        using var svg = new SKSvg();
        var picture = svg.Load(path) ?? throw new InvalidDataException("not a readable SVG");
        var bounds = picture.CullRect;
        // A zero side would make Fit divide by zero.
        if (bounds.Width <= 0 || bounds.Height <= 0)
        {
            throw new InvalidDataException("SVG has no size");
        }
        FillCell(canvas, cell);
        var fitted = Fit(bounds.Width, bounds.Height, box);
        // Save and Restore enclose the clip and the transforms; otherwise they would carry over
        // into the labels and all later cells.
        canvas.Save();
        canvas.ClipRect(fitted);
        // The calls act on the picture in reverse order: its top left corner goes to the origin,
        // is scaled, then moves to the fitted corner. One scale factor is enough because Fit keeps
        // the aspect.
        canvas.Translate(fitted.Left, fitted.Top);
        canvas.Scale(fitted.Width / bounds.Width);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
        return $"{bounds.Width:0.#} x {bounds.Height:0.#}";
    }

    static void FillCell(SKCanvas canvas, SKRect cell)
    {
        using var paint = new SKPaint { Color = CellFill };
        canvas.DrawRect(cell, paint);
    }

    /// <summary>
    /// The smaller ratio wins, so both sides fit, and the result is centred. Small pictures are
    /// enlarged: 30 x 60 in a box of 200 becomes 100 x 200. Both sizes must be above zero.
    /// </summary>
    static SKRect Fit(float width, float height, SKRect box)
    {
        var scale = Math.Min(box.Width / width, box.Height / height);
        var w = width * scale;
        var h = height * scale;
        return SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
    }

    /// <summary>Draws centred text, shrinking the font until it fits in <paramref name="maxWidth"/>.</summary>
    static void DrawFitted(
        SKCanvas canvas,
        string text,
        float cx,
        float baseline,
        float maxWidth,
        SKFont font,
        SKPaint paint
    )
    {
        // The font is shared by all cells, so its size is put back at the end. Shrinking stops at
        // 8, and a text still too long then is drawn wider than maxWidth.
        var original = font.Size;
        while (font.Size > 8 && font.MeasureText(text) > maxWidth)
        {
            font.Size -= 1;
        }
        canvas.DrawText(text, cx, baseline, SKTextAlign.Center, font, paint);
        font.Size = original;
    }
}
