using System.Globalization;
using System.Text;

namespace Marrowvale.Dev.Pictures;

/// <summary>
/// Writes one cut-out picture: every shape gets a flat fill, a shade along its lower right edge, an optional
/// highlight and the ink outline on top, so that the pictures all read alike.
/// </summary>
sealed class SvgPicture(int width, int height)
{
    public const string Ink = "#2b2033";
    const string Stroke = $"stroke=\"{Ink}\" stroke-width=\"5\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    readonly StringBuilder body = new();
    int clips;

    public int Width => width;
    public int Height => height;

    /// <summary>A shape with its shade (the shape moved up-left leaves a darker rim) and the outline.</summary>
    public SvgPicture Shape(string d, string fill, string? highlight = null, float shade = 0.22f, bool outline = true)
    {
        var id = "c" + (++clips).ToString(CultureInfo.InvariantCulture);
        body.Append($"  <clipPath id=\"{id}\"><path d=\"{d}\"/></clipPath>\n");
        body.Append($"  <path d=\"{d}\" fill=\"{Colors.Darken(fill, shade)}\"/>\n");
        body.Append($"  <g clip-path=\"url(#{id})\"><path d=\"{d}\" transform=\"translate(-4 -5)\" fill=\"{fill}\"/>");
        if (highlight != null)
            body.Append($"<path d=\"{highlight}\" fill=\"{Colors.Lighten(fill, 0.45f)}\"/>");
        body.Append("</g>\n");
        if (outline)
            body.Append($"  <path d=\"{d}\" fill=\"none\" {Stroke}/>\n");
        return this;
    }

    /// <summary>A flat detail without shade: eyes, seams, rivets.</summary>
    public SvgPicture Flat(string d, string fill, bool outline = false)
    {
        body.Append($"  <path d=\"{d}\" fill=\"{fill}\"{(outline ? " " + Stroke : "")}/>\n");
        return this;
    }

    /// <summary>An ink line of the given width.</summary>
    public SvgPicture Line(string d, float width = 4, string color = Ink)
    {
        body.Append(
            $"  <path d=\"{d}\" fill=\"none\" stroke=\"{color}\" stroke-width=\"{F(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/>\n"
        );
        return this;
    }

    public SvgPicture Comment(string text)
    {
        body.Append($"  <!-- {text} -->\n");
        return this;
    }

    /// <summary>Draws another picture into this one under an SVG transform; its clip ids are kept apart.</summary>
    public SvgPicture Embed(SvgPicture part, string transform)
    {
        var prefix = "e" + (++clips).ToString(CultureInfo.InvariantCulture) + "_";
        var inner = part.body.ToString().Replace("id=\"c", $"id=\"{prefix}c").Replace("url(#c", $"url(#{prefix}c");
        body.Append($"  <g transform=\"{transform}\">\n{inner}  </g>\n");
        return this;
    }

    public SvgPicture Raw(string element)
    {
        body.Append("  ").Append(element).Append('\n');
        return this;
    }

    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\" width=\"{width}\" height=\"{height}\">\n{body}</svg>\n";

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, ToString());
    }

    public static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>An ellipse as a path, so that it can be shaded and clipped like any shape.</summary>
    public static string Ellipse(float cx, float cy, float rx, float ry) =>
        $"M{F(cx - rx)} {F(cy)}A{F(rx)} {F(ry)} 0 1 0 {F(cx + rx)} {F(cy)}A{F(rx)} {F(ry)} 0 1 0 {F(cx - rx)} {F(cy)}Z";

    public static string Rect(float x, float y, float w, float h, float r) =>
        $"M{F(x + r)} {F(y)}H{F(x + w - r)}Q{F(x + w)} {F(y)} {F(x + w)} {F(y + r)}V{F(y + h - r)}Q{F(x + w)} {F(y + h)} {F(x + w - r)} {F(y + h)}H{F(x + r)}Q{F(x)} {F(y + h)} {F(x)} {F(y + h - r)}V{F(y + r)}Q{F(x)} {F(y)} {F(x + r)} {F(y)}Z";
}

/// <summary>Colour arithmetic on "#rrggbb" texts.</summary>
static class Colors
{
    public static string Darken(string hex, float by) => Mix(hex, "#2b2033", by);

    public static string Lighten(string hex, float by) => Mix(hex, "#ffffff", by);

    public static string Mix(string a, string b, float t)
    {
        var (r1, g1, b1) = Parse(a);
        var (r2, g2, b2) = Parse(b);
        int M(int x, int y) => (int)Math.Round(x + (y - x) * t);
        return $"#{M(r1, r2):x2}{M(g1, g2):x2}{M(b1, b2):x2}";
    }

    static (int, int, int) Parse(string hex)
    {
        var h = hex.TrimStart('#');
        return (
            int.Parse(h[0..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(h[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            int.Parse(h[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture)
        );
    }
}
