/*
 * Holds a colour as four floats, does arithmetic on them without clamping, and converts them to
 * and from hex text and to Skia colours. Values are forced into range only on the way out, in To8,
 * so products and blends may leave 0 to 1 until then.
 */
using SkiaSharp;

namespace Marrowvale.Engine;

/// <summary>A colour with straight (not premultiplied) components from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>From "#rrggbb", "#rrggbbaa", "rrggbb" or "rrggbbaa"; white when the text is not a colour.</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.AsSpan().TrimStart('#');
        if (
            (h.Length != 6 && h.Length != 8)
            || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out var v)
        )
            return White;
        // Six digits gain an opaque alpha byte, so both forms unpack alike: "ff8000" becomes
        // 0xff8000ff, giving 1, 128/255, 0 and 1.
        if (h.Length == 6)
            v = (v << 8) | 0xff;
        return new((v >> 24 & 0xff) / 255f, (v >> 16 & 0xff) / 255f, (v >> 8 & 0xff) / 255f, (v & 0xff) / 255f);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public SKColor ToSk() => new(To8(R), To8(G), To8(B), To8(A));

    /// <summary>
    /// Clamping before the cast makes out-of-range values saturate: 1.2 gives 306, then 255.
    /// </summary>
    static byte To8(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);

    public string ToHex() => $"{To8(R):X2}{To8(G):X2}{To8(B):X2}{To8(A):X2}";
}
