/*
 * Holds the game's fixed colours and wraps text in rich-text colour tags. A colour is reached
 * directly by field, by ColorCardEnum or by a quality number, and both lookups fall back to White
 * instead of throwing. The enum's numbers, the numbered array and the Color_ fields have to stay
 * in step, because the enum lookup turns the number into an array index.
 */
using Marrowvale.Engine;

namespace Marrowvale;

public enum ColorCardEnum
{
    None = 0,
    Color_1 = 1,
    Color_2,
    Color_3,
    Color_4,
    Color_5,
    Color_6,
    Color_7,
    Color_8,
    Color_9,
    Color_10,
    Color_11,
    Color_12,
    Color_13,
    Color_14,
    Color_15,
    Color_16,
    White = 17,
    Red = 18,
    Green = 19,
    Blue = 20,
    Purple = 21,
    Orange = 22,
}

/// <summary>The colour table and rich-text colour tags.</summary>
public static class ColorCard
{
    /// <summary>
    /// Turns 0 to 255 channels into the 0 to 1 range, always fully opaque.
    /// </summary>
    static Color C(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static readonly Color White = C(255, 255, 255);
    public static readonly Color Red = C(240, 25, 25);
    public static readonly Color Green = C(14, 232, 96);
    public static readonly Color Blue = C(15, 238, 225);
    public static readonly Color Purple = C(242, 37, 255);
    public static readonly Color Yellow = C(255, 237, 34);
    public static readonly Color Orange = C(255, 162, 0);
    public static readonly Color BlockGray = C(89, 89, 89);
    public static readonly Color Grey = C(150, 150, 150);

    public static readonly Color Color_1 = C(93, 61, 2);
    public static readonly Color Color_2 = C(253, 239, 198);
    public static readonly Color Color_3 = C(240, 25, 25);
    public static readonly Color Color_4 = C(14, 232, 96);
    public static readonly Color Color_5 = C(15, 238, 225);
    public static readonly Color Color_6 = C(242, 37, 255);
    public static readonly Color Color_7 = C(255, 162, 0);
    public static readonly Color Color_8 = C(251, 90, 158);
    public static readonly Color Color_9 = C(242, 103, 255);
    public static readonly Color Color_10 = C(255, 235, 34);
    public static readonly Color Color_11 = C(189, 189, 199);
    public static readonly Color Color_12 = C(115, 84, 74);
    public static readonly Color Color_13 = C(103, 103, 106);
    public static readonly Color Color_14 = C(140, 56, 27);
    public static readonly Color Color_15 = C(190, 79, 77);
    public static readonly Color Color_16 = C(221, 0, 0);

    /// <summary>
    /// Must stay below the Color_ fields: static initialisers run in textual order, so placed above
    /// them it would copy unset colours. Position n - 1 holds Color_n.
    /// </summary>
    static readonly Color[] numbered =
    [
        Color_1,
        Color_2,
        Color_3,
        Color_4,
        Color_5,
        Color_6,
        Color_7,
        Color_8,
        Color_9,
        Color_10,
        Color_11,
        Color_12,
        Color_13,
        Color_14,
        Color_15,
        Color_16,
    ];

    /// <summary>
    /// Also copies the fields above, so it must follow them. Qualities 0 and 1 are both white.
    /// </summary>
    static readonly Dictionary<int, Color> qualityColorDict = new()
    {
        [0] = White,
        [1] = White,
        [2] = Green,
        [3] = Blue,
        [4] = Purple,
        [5] = Yellow,
        [6] = Orange,
    };

    /// <summary>"&lt;color=#RRGGBBAA&gt;" for the colour.</summary>
    public static string StartTag(Color color) => $"<color=#{color.ToHex()}>";

    public static string EndTag() => "</color>";

    /// <summary>
    /// With 5 and Yellow (255, 237, 34) the result is "&lt;color=#FFED22FF&gt;5&lt;/color&gt;".
    /// </summary>
    public static string AddHtmlColor(object contentText, Color color) =>
        StartTag(color) + Inv.Str(contentText) + "</color>";

    public static string AddHtmlColor(string contentText, ColorCardEnum colorEnum) =>
        AddHtmlColor(contentText, GetColorByColorEnum(colorEnum));

    /// <summary>
    /// Color_3 has the number 3 and so reads index 2. None, White and undefined numbers end in the
    /// last arm as White.
    /// </summary>
    public static Color GetColorByColorEnum(ColorCardEnum e) =>
        e switch
        {
            >= ColorCardEnum.Color_1 and <= ColorCardEnum.Color_16 => numbered[(int)e - 1],
            ColorCardEnum.Red => Red,
            ColorCardEnum.Green => Green,
            ColorCardEnum.Blue => Blue,
            ColorCardEnum.Purple => Purple,
            ColorCardEnum.Orange => Orange,
            _ => White,
        };

    public static Color QualityColor(int qulity) => qualityColorDict.TryGetValue(qulity, out var c) ? c : White;

    /// <summary>
    /// Expects channels of 0 to 255, alpha included. The colours in this class are already scaled,
    /// so passing one would divide it twice and leave it almost black and transparent.
    /// </summary>
    public static Color Normalize(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
}
