/*
 * Lays out a label's text for a given rectangle, shrinking it if asked, and works out where the
 * lines sit. Refresh is the entry point: it must run before lines, shownSize or overflows are
 * read, and returns at once while nothing changed. Fits does a trial layout into a list the caller
 * picks, and the accepted one ends up in lines, from which RebuildRuns makes the blobs.
 */
using Marrowvale.Engine.Drawing;
using SkiaSharp;

namespace Marrowvale.Engine.UI;

public sealed partial class Label
{
    readonly List<TextLine> lines = [];
    /// <summary>
    /// Takes trial and measuring layouts, so that lines keeps matching the runs built from it.
    /// </summary>
    readonly List<TextLine> scratch = [];
    TextLayout? parsed;
    bool dirty = true;
    float laidWidth = -1;
    float laidHeight = -1;
    float shownSize;
    bool overflows;

    TextLayout Parsed => parsed ??= new TextLayout(text, bold);

    /// <summary>Lays the text out again when something it depends on changed since the last time.</summary>
    void Refresh(float width, float height)
    {
        if (!dirty && width == laidWidth && height == laidHeight)
            return;
        // A new rectangle size alone keeps the parsed text; a changed setting discards it.
        if (dirty)
            parsed = null;
        dirty = false;
        laidWidth = width;
        laidHeight = height;
        var t = Parsed;
        bool fits = Fits(t, fontSize, width, height, lines);
        shownSize = fontSize;
        if (!fits && shrink && minFontSize < fontSize)
        {
            // The largest whole size that fits, or the minimum when none does.
            int lo = (int)MathF.Ceiling(minFontSize);
            // The full size has already failed, so the search starts below it: 28 gives 27, and
            // with a minimum of 10 the first try is 18.
            int hi = (int)MathF.Ceiling(fontSize) - 1;
            int best = -1;
            while (lo <= hi)
            {
                int mid = (lo + hi) / 2;
                if (Fits(t, mid, width, height, scratch))
                {
                    best = mid;
                    lo = mid + 1;
                }
                else
                    hi = mid - 1;
            }
            shownSize = best > 0 ? best : minFontSize;
            // Laid out again because the trials went to scratch and lines still holds the
            // full-size attempt.
            fits = Fits(t, shownSize, width, height, lines);
        }
        overflows = !fits;
        RebuildRuns();
    }

    bool Fits(TextLayout t, float size, float width, float height, List<TextLine> into)
    {
        bool clean = t.Lay(fontSize, size / fontSize, width, wrap, lineSpacing, into);
        const float Slack = 0.5f;
        if (!clean || into.Count > 0 && into[^1].Top + into[^1].Height > height + Slack)
            return false;
        foreach (var l in into)
            if (l.Width > width + Slack)
                return false;
        return true;
    }

    (float width, float height) Measure(float width, bool wrapping)
    {
        // Drops a stale parse after a text change, which Parsed would otherwise return.
        Refresh(Node.Size.X, Node.Size.Y);
        Parsed.Lay(fontSize, 1f, width, wrapping, lineSpacing, scratch);
        float w = 0;
        foreach (var l in scratch)
            w = Math.Max(w, l.Width);
        return (w, scratch.Count == 0 ? 0 : scratch[^1].Top + scratch[^1].Height);
    }

    /// <summary>Where a line starts horizontally and where the block starts vertically, in the y-down rectangle.</summary>
    float LineX(TextLine l, SKRect r) =>
        ((int)Alignment % 3) switch
        {
            0 => r.Left,
            1 => r.MidX - l.Width / 2,
            _ => r.Right - l.Width,
        };

    float BlockTop(SKRect r)
    {
        float h = lines.Count == 0 ? 0 : lines[^1].Top + lines[^1].Height;
        // The quotient picks the row and, in LineX, the remainder picks the column: MiddleRight is
        // 5, giving 1 and 2. A block 40 high in a rectangle of 100 then starts 30 down.
        return ((int)Alignment / 3) switch
        {
            0 => r.Top,
            1 => r.MidY - h / 2,
            _ => r.Bottom - h,
        };
    }
}
