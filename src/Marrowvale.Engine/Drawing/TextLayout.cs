using SkiaSharp;

namespace Marrowvale.Engine.Drawing;

/// <summary>One laid-out line: a range of <see cref="TextLayout"/> characters, its width, height and baseline.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);

/// <summary>
/// Marked-up text measured once and laid out into lines at any size and width. Advances come from the label
/// typeface with linear metrics, so they scale exactly with the size and a shrink search needs no new measuring.
/// </summary>
public sealed class TextLayout
{
    readonly List<int> codepoints = [];
    readonly List<int> styleOf = [];
    readonly List<TextStyle> styles = [];
    float[] unitAdvance = [];
    ushort[] glyphs = [];

    public TextLayout(string text, bool bold)
    {
        RichText.Parse(text, bold, codepoints, styleOf, styles);
        Measure();
    }

    public int Count => codepoints.Count;
    public IReadOnlyList<TextStyle> Styles => styles;

    public int Codepoint(int i) => codepoints[i];

    public int StyleOf(int i) => styleOf[i];

    public ushort Glyph(int i) => glyphs[i];

    /// <summary>True when the typeface lacks a glyph for a visible character.</summary>
    public bool MissingGlyphs { get; private set; }

    /// <summary>Line height and ascent as fractions of the font size.</summary>
    public static float LineFactor => Metrics.Value.line;

    public static float AscentFactor => Metrics.Value.ascent;

    static readonly Lazy<(float line, float ascent)> Metrics = new(() =>
    {
        using var font = MakeFont(false, 100);
        font.GetFontMetrics(out var m);
        return ((m.Descent - m.Ascent + m.Leading) / 100f, -m.Ascent / 100f);
    });

    /// <summary>A font of the label typeface at a size, set up for advances that scale linearly.</summary>
    public static SKFont MakeFont(bool bold, float size)
    {
        var face = bold ? Fonts.Bold ?? Fonts.Regular : Fonts.Regular;
        return new SKFont(face, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            Embolden = bold && Fonts.Bold == null,
        };
    }

    void Measure()
    {
        int n = codepoints.Count;
        unitAdvance = new float[n];
        glyphs = new ushort[n];
        using var regular = MakeFont(false, 100);
        using var boldFont = MakeFont(true, 100);
        Span<float> w = stackalloc float[1];
        Span<ushort> g = stackalloc ushort[1];
        for (int i = 0; i < n; i++)
        {
            int cp = codepoints[i];
            if (cp == '\n')
                continue;
            var font = styles[styleOf[i]].Bold ? boldFont : regular;
            g[0] = font.GetGlyph(cp == '\t' ? ' ' : cp);
            glyphs[i] = g[0];
            font.GetGlyphWidths(g, w, [], null);
            unitAdvance[i] = w[0] / 100f;
            if (g[0] == 0 && !char.IsControl((char)Math.Min(cp, 0xffff)) && !LineBreaking.IsSpace(cp))
                MissingGlyphs = true;
        }
    }

    /// <summary>The size a character is drawn at when the label's size is <paramref name="baseSize"/>.</summary>
    public float SizeOf(int i, float baseSize, float scale) => (styles[styleOf[i]].Size ?? baseSize) * scale;

    public float Advance(int i, float baseSize, float scale) => unitAdvance[i] * SizeOf(i, baseSize, scale);

    /// <summary>
    /// Breaks the text into lines no wider than <paramref name="maxWidth"/> when <paramref name="wrap"/> is set (and only
    /// at newlines otherwise). <paramref name="scale"/> multiplies every size, the label's and the tags'. Returns false
    /// when a line had to be cut where no break is allowed.
    /// </summary>
    public bool Lay(float baseSize, float scale, float maxWidth, bool wrap, float lineSpacing, List<TextLine> lines)
    {
        lines.Clear();
        bool clean = true;
        int n = codepoints.Count;
        int start = 0;
        int lastBreak = -1;
        float x = 0;
        float top = 0;
        const float Slack = 0.01f;
        for (int i = 0; i <= n; i++)
        {
            if (i == n || codepoints[i] == '\n')
            {
                top = AddLine(start, i, baseSize, scale, lineSpacing, top, lines);
                start = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            float adv = Advance(i, baseSize, scale);
            if (wrap && x + adv > maxWidth + Slack && i > start && !LineBreaking.IsSpace(codepoints[i]))
            {
                int cut = lastBreak > start ? lastBreak : i;
                clean &= lastBreak > start;
                top = AddLine(start, cut, baseSize, scale, lineSpacing, top, lines);
                start = cut;
                x = 0;
                for (int k = start; k < i; k++)
                    x += Advance(k, baseSize, scale);
                lastBreak = -1;
            }
            x += adv;
            if (i + 1 < n && LineBreaking.CanBreakBetween(codepoints[i], codepoints[i + 1]))
                lastBreak = i + 1;
        }
        return clean;
    }

    float AddLine(int start, int end, float baseSize, float scale, float lineSpacing, float top, List<TextLine> lines)
    {
        float width = 0;
        float maxSize = 0;
        int visibleEnd = end;
        while (visibleEnd > start && LineBreaking.IsSpace(codepoints[visibleEnd - 1]))
            visibleEnd--;
        for (int k = start; k < end; k++)
        {
            maxSize = Math.Max(maxSize, SizeOf(k, baseSize, scale));
            if (k < visibleEnd)
                width += Advance(k, baseSize, scale);
        }
        if (maxSize == 0)
            maxSize = baseSize * scale;
        float natural = maxSize * LineFactor;
        float height = natural * lineSpacing;
        float baseline = top + (height - natural) / 2 + maxSize * AscentFactor;
        lines.Add(new TextLine(start, end, width, top, height, baseline));
        return top + height;
    }
}
