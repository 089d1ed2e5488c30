using System.Globalization;

namespace Marrowvale;

/// <summary>Text and numbers are read and written the same way on every machine, whatever its locale.</summary>
public static class Inv
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>A cell or saved text as a 32-bit integer; 0 when it is not one.</summary>
    public static int Int(string? s) => int.TryParse(s?.Trim(), NumberStyles.Integer, Culture, out var v) ? v : 0;

    /// <summary>Whether the text is a 32-bit integer.</summary>
    public static bool IsInt(string? s) => int.TryParse(s?.Trim(), NumberStyles.Integer, Culture, out _);

    public static long Long(string? s) => long.TryParse(s?.Trim(), NumberStyles.Integer, Culture, out var v) ? v : 0;

    public static float Float(string? s) => float.TryParse(s?.Trim(), NumberStyles.Float, Culture, out var v) ? v : 0f;

    public static string Str(object? o) =>
        o switch
        {
            null => "",
            string s => s,
            IFormattable f => f.ToString(null, Culture),
            _ => o.ToString() ?? "",
        };
}
