/*
 * Scans text left to right, turning it into parallel lists of codepoints and style indices for the
 * layout code to measure. Parse offers each opening angle bracket to TryTag, which updates the
 * colour and size stacks and the bold depth that Parse owns; the tops of those stacks form the
 * style of the characters that follow. StyleIndex shares equal styles, and Strip runs the same
 * scan but keeps only the characters.
 */
using System.Globalization;
using System.Text;

namespace Marrowvale.Engine.Drawing;

/// <summary>The look of a stretch of text: a colour and a size that override the label's, and boldness.</summary>
public readonly record struct TextStyle(Color? Color, float? Size, bool Bold);

/// <summary>
/// Splits marked-up text into characters with styles. It knows &lt;color=#RRGGBB&gt; or #RRGGBBAA, &lt;size=N&gt; in
/// canvas units and &lt;b&gt;, each with its closing tag; anything else in angle brackets is ordinary text.
/// </summary>
public static class RichText
{
    /// <summary>Appends the visible codepoints of <paramref name="text"/> and the index of each one's style.</summary>
    public static void Parse(string text, bool bold, List<int> codepoints, List<int> styleOf, List<TextStyle> styles)
    {
        var colors = new List<Color>();
        var sizes = new List<float>();
        // A bold label starts at depth 1, so a nested bold pair goes 1, 2, 1 and the text after it
        // stays bold.
        int boldDepth = bold ? 1 : 0;
        int style = -1;
        for (int i = 0; i < text.Length; )
        {
            if (text[i] == '<' && TryTag(text, i, colors, sizes, ref boldDepth, out int end))
            {
                i = end;
                // The style is looked up only when a character follows, so adjacent tags add no
                // entries for states that no character uses.
                style = -1;
                continue;
            }
            if (style < 0)
                style = StyleIndex(
                    styles,
                    new TextStyle(
                        colors.Count > 0 ? colors[^1] : null,
                        sizes.Count > 0 ? sizes[^1] : null,
                        boldDepth > 0
                    )
                );
            int cp = char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text, i) : text[i];
            i += cp > 0xffff ? 2 : 1;
            if (cp == '\r')
                continue;
            codepoints.Add(cp);
            styleOf.Add(style);
        }
    }

    /// <summary>The text with all known tags removed.</summary>
    public static string Strip(string text)
    {
        var cps = new List<int>();
        Parse(text, false, cps, [], []);
        var sb = new StringBuilder(cps.Count);
        foreach (var cp in cps)
            sb.Append(char.ConvertFromUtf32(cp));
        return sb.ToString();
    }

    /// <summary>
    /// Record equality compares by value, so plain, bold, then plain text gets indices 0, 1, 0.
    /// </summary>
    static int StyleIndex(List<TextStyle> styles, TextStyle s)
    {
        int k = styles.IndexOf(s);
        if (k >= 0)
            return k;
        styles.Add(s);
        return styles.Count - 1;
    }

    static bool TryTag(string text, int start, List<Color> colors, List<float> sizes, ref int boldDepth, out int end)
    {
        end = start;
        int close = text.IndexOf('>', start + 1);
        // Rejected tags make Parse emit the bracket as a character and resume just after it, so a
        // later tag can still match.
        if (close < 0 || close - start > 40)
            return false;
        var tag = text.AsSpan(start + 1, close - start - 1).Trim();
        end = close + 1;
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            // A closing tag with nothing open is still consumed, and the label's own colour stays
            // in force.
            case "/color":
                if (colors.Count > 0)
                    colors.RemoveAt(colors.Count - 1);
                return true;
            case "/size":
                if (sizes.Count > 0)
                    sizes.RemoveAt(sizes.Count - 1);
                return true;
        }
        if (tag.StartsWith("color=") && ParseColor(Value(tag[6..])) is { } c)
        {
            colors.Add(c);
            return true;
        }
        // The invariant culture makes 1.5 parse alike on every machine; zero or negative sizes
        // leave the tag as visible text.
        if (
            tag.StartsWith("size=")
            && float.TryParse(Value(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
            && size > 0
        )
        {
            sizes.Add(size);
            return true;
        }
        return false;
    }

    static ReadOnlySpan<char> Value(ReadOnlySpan<char> v) => v.Trim().Trim('"').Trim('\'');

    static Color? ParseColor(ReadOnlySpan<char> v)
    {
        // The hash plus six or eight digits.
        if (v.Length is not (7 or 9) || v[0] != '#')
            return null;
        foreach (var ch in v[1..])
            if (!char.IsAsciiHexDigit(ch))
                return null;
        return Color.FromHex(v.ToString());
    }
}
