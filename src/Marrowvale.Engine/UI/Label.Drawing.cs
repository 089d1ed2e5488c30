/*
 * Turns the laid-out lines of a label into glyph blobs and paints them. RebuildRuns runs at the
 * end of a layout refresh and caches a blob per stretch of equal style; DrawRuns adds position,
 * colour and outline at draw time, so changing those needs no new layout. Runs refer to lines by
 * index, so both lists must come from the same layout. The blobs are disposed before a rebuild and
 * when the label is destroyed.
 */
using Marrowvale.Engine.Drawing;
using SkiaSharp;

namespace Marrowvale.Engine.UI;

public sealed partial class Label
{
    /// <summary>Glyphs of one line that share a style, positioned from the line's start and baseline.</summary>
    readonly record struct Run(SKTextBlob Blob, int Line, Color? Color);

    readonly List<Run> runs = [];
    readonly SKPaint fillPaint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    readonly SKPaint strokePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    void RebuildRuns()
    {
        DisposeRuns();
        var t = Parsed;
        float scale = shownSize / fontSize;
        var glyphs = new List<ushort>();
        var xs = new List<float>();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float x = 0;
            int i = line.Start;
            // Each pass takes one stretch of equal style. The inner loop always moves i on,
            // because the first glyph matches its own style.
            while (i < line.End)
            {
                int style = t.StyleOf(i);
                float size = t.SizeOf(i, fontSize, scale);
                glyphs.Clear();
                xs.Clear();
                for (; i < line.End && t.StyleOf(i) == style; i++)
                {
                    if (!LineBreaking.IsSpace(t.Codepoint(i)))
                    {
                        glyphs.Add(t.Glyph(i));
                        xs.Add(x);
                    }
                    // Spaces add no glyph but still advance x, which runs on across styles, so
                    // every blob is positioned from the line's start.
                    x += t.Advance(i, fontSize, scale);
                }
                if (glyphs.Count == 0)
                    continue;
                using var font = TextLayout.MakeFont(t.Styles[style].Bold, size);
                using var builder = new SKTextBlobBuilder();
                builder.AddHorizontalRun(glyphs.ToArray(), font, xs.ToArray(), 0);
                if (builder.Build() is { } blob)
                    runs.Add(new Run(blob, li, t.Styles[style].Color));
            }
        }
    }

    void DrawRuns(SKCanvas canvas, SKRect r, float alpha)
    {
        float top = BlockTop(r);
        bool outline = OutlineWidth > 0 && OutlineColor.A > 0;
        if (outline)
        {
            // A stroke is centred on the glyph's edge, so doubling leaves the set width outside.
            // Width 2 on a size 28 label shown at 14 gives a stroke of 2, with 1 outside.
            strokePaint.StrokeWidth = OutlineWidth * 2 * shownSize / fontSize;
            foreach (var run in runs)
            {
                var c = OutlineColor;
                // A coloured stretch that fades fades its outline with it.
                float a = c.A * (run.Color?.A ?? Color.A) * alpha;
                if (a <= 0)
                    continue;
                strokePaint.Color = c.WithAlpha(a).ToSk();
                var line = lines[run.Line];
                canvas.DrawText(run.Blob, LineX(line, r), top + line.Baseline, strokePaint);
            }
        }
        // Fills come after all the outlines, covering the strokes' inner halves and keeping one
        // run's outline off its neighbour's fill.
        foreach (var run in runs)
        {
            var c = run.Color ?? Color;
            if (c.A * alpha <= 0)
                continue;
            fillPaint.Color = c.WithAlpha(c.A * alpha).ToSk();
            var line = lines[run.Line];
            canvas.DrawText(run.Blob, LineX(line, r), top + line.Baseline, fillPaint);
        }
    }

    void DisposeRuns()
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        runs.Clear();
    }
}
