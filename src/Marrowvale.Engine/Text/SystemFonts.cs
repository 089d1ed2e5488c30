using SkiaSharp;

namespace Marrowvale.Engine.Text;

/// <summary>
/// Finds the system's typefaces for the two languages. Nothing is shipped: the Chinese face is asked for by family,
/// because a match by character alone hands back the Japanese forms of the shared characters.
/// Thread-safe; each face is looked up once and kept for the life of the process.
/// </summary>
public static class SystemFonts
{
    /// <summary>Simplified Chinese UI families, best first.</summary>
    public static readonly IReadOnlyList<string> ChineseFamilies =
    [
        "Noto Sans CJK SC",
        "Source Han Sans SC",
        "Microsoft YaHei",
        "PingFang SC",
        "WenQuanYi Micro Hei",
    ];

    /// <summary>Latin UI families, best first; without any of them the Chinese face serves.</summary>
    public static readonly IReadOnlyList<string> LatinFamilies =
    [
        "Noto Sans",
        "Segoe UI",
        "Helvetica Neue",
        "DejaVu Sans",
        "Arial",
    ];

    /// <summary>Characters that exist only in simplified writing: a face without them is no Simplified Chinese face.</summary>
    const string SimplifiedOnly = "们这说书买";

    static readonly Lazy<SKTypeface?> chinese = new(FindChinese);
    static readonly Lazy<SKTypeface?> latin = new(FindLatin);

    /// <summary>The Simplified Chinese UI typeface, or null when the system has none.</summary>
    public static SKTypeface? Chinese => chinese.Value;

    /// <summary>The Latin UI typeface: a Latin family if one is installed, else <see cref="Chinese"/>.</summary>
    public static SKTypeface? Latin => latin.Value;

    static SKTypeface? FindChinese()
    {
        foreach (var family in ChineseFamilies)
        {
            var face = ByFamily(family);
            if (face != null && Has(face, SimplifiedOnly))
                return face;
        }
        var byCharacter = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["zh-Hans", "zh-CN"], '们');
        return byCharacter != null && Has(byCharacter, SimplifiedOnly) ? byCharacter : null;
    }

    static SKTypeface? FindLatin()
    {
        foreach (var family in LatinFamilies)
        {
            var face = ByFamily(family);
            if (face != null && Has(face, "Marrowvale 0123456789"))
                return face;
        }
        return Chinese;
    }

    static bool Has(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(text);
    }

    /// <summary>The family itself, not whatever the font manager would substitute for it.</summary>
    static SKTypeface? ByFamily(string family)
    {
        var face = SKFontManager.Default.MatchFamily(family, SKFontStyle.Normal);
        return face != null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? face : null;
    }
}
