using SkiaSharp;

namespace Marrowvale.Engine.Drawing;

/// <summary>The one typeface every label uses: the system's simplified Chinese face, which has Latin glyphs too.</summary>
internal static class Fonts
{
    static readonly string[] Families = ["Noto Sans CJK SC", "Source Han Sans SC", "Microsoft YaHei", "PingFang SC"];

    static readonly Lazy<SKTypeface> regular = new(() => Find(SKFontStyle.Normal));
    static readonly Lazy<SKTypeface?> bold = new(() => FindExact(SKFontStyle.Bold));

    /// <summary>The regular face; never null (the default face when no Chinese face is installed).</summary>
    public static SKTypeface Regular => regular.Value;

    /// <summary>A true bold face of the same family, or null when only the regular one exists (then embolden).</summary>
    public static SKTypeface? Bold => bold.Value;

    static SKTypeface Find(SKFontStyle style)
    {
        var mgr = SKFontManager.Default;
        foreach (var family in Families)
            if (mgr.MatchFamily(family, style) is { } face)
                return face;
        // '们' exists only in simplified Chinese; a match by character with the zh-Hans hint is the next best.
        return mgr.MatchCharacter(null, style, ["zh-Hans", "zh-CN"], '们') ?? SKTypeface.Default;
    }

    static SKTypeface? FindExact(SKFontStyle style)
    {
        var face = Find(style);
        return face.FontWeight >= (int)SKFontStyleWeight.SemiBold && face.FamilyName == Regular.FamilyName
            ? face
            : null;
    }
}
