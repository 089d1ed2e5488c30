using Marrowvale.Engine.Drawing;
using SkiaSharp;

namespace Marrowvale.Engine.UI;

/// <summary>Where text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// Shows a text in the node's rectangle with the system's Chinese typeface: aligned, wrapped or shrunk to fit,
/// outlined, with &lt;color&gt;, &lt;size&gt; and &lt;b&gt; tags. The lines are laid out again only when the text,
/// a setting or the rectangle's size changes.
/// </summary>
public sealed partial class Label : Graphic
{
    string text = "";
    float fontSize = 28;
    float minFontSize = 10;
    bool bold;
    bool wrap = true;
    bool shrink;
    float lineSpacing = 1f;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>The size in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Max(1f, value));
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at the rectangle's width: English by words, Chinese between characters.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>Lowers the size, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool Shrink
    {
        get => shrink;
        set => Set(ref shrink, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => Set(ref minFontSize, Math.Max(1f, value));
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>The outline's colour; no outline while its alpha or <see cref="OutlineWidth"/> is 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The outline's width in canvas units outside the glyphs.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Sets an outline.</summary>
    public Label Outline(Color color, float width)
    {
        OutlineColor = color;
        OutlineWidth = width;
        return this;
    }

    /// <summary>The width the text takes on one line per paragraph at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity, wrapping: false).width;

    /// <summary>The height the text takes at <see cref="FontSize"/>, wrapped at the rectangle's width when it wraps.</summary>
    public float PreferredHeight => Measure(Node.Width, wrap).height;

    /// <summary>True when the text does not fit its rectangle even at the smallest size it may take.</summary>
    public bool Overflows
    {
        get
        {
            Refresh(Node.Size.X, Node.Size.Y);
            return overflows;
        }
    }

    /// <summary>True when the typeface lacks a character that the text shows.</summary>
    public bool MissingGlyphs
    {
        get
        {
            Refresh(Node.Size.X, Node.Size.Y);
            return Parsed.MissingGlyphs;
        }
    }

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            Refresh(Node.Size.X, Node.Size.Y);
            return shownSize;
        }
    }

    /// <summary>The laid-out lines, for tests and tools.</summary>
    public IReadOnlyList<string> ShownLines
    {
        get
        {
            Refresh(Node.Size.X, Node.Size.Y);
            var result = new List<string>(lines.Count);
            foreach (var l in lines)
            {
                var sb = new System.Text.StringBuilder();
                for (int i = l.Start; i < l.End; i++)
                    sb.Append(char.ConvertFromUtf32(Parsed.Codepoint(i)));
                result.Add(sb.ToString().TrimEnd());
            }
            return result;
        }
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }

    public override void Draw(DrawContext ctx)
    {
        float alpha = ctx.Alpha;
        if (alpha <= 0f || text.Length == 0)
            return;
        var r = ctx.Rect;
        Refresh(r.Width, r.Height);
        DrawRuns(ctx.Canvas, r, alpha);
    }

    /// <summary>The glyphs' bounds with their outline, and a margin for what a face draws past its own metrics.</summary>
    public override SKRect? DrawnBounds(DrawContext ctx)
    {
        if (text.Length == 0)
            return SKRect.Empty;
        var r = ctx.Rect;
        Refresh(r.Width, r.Height);
        float top = BlockTop(r);
        var bounds = SKRect.Empty;
        foreach (var run in runs)
        {
            var line = lines[run.Line];
            var b = run.Blob.Bounds;
            b.Offset(LineX(line, r), top + line.Baseline);
            bounds = bounds.IsEmpty ? b : SKRect.Union(bounds, b);
        }
        if (bounds.IsEmpty)
            return bounds;
        float margin = OutlineWidth * shownSize / fontSize + shownSize / 4 + 1;
        bounds.Inflate(margin, margin);
        return bounds;
    }

    protected internal override void OnDestroy()
    {
        DisposeRuns();
        fillPaint.Dispose();
        strokePaint.Dispose();
    }
}
