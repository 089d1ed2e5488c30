using System.Text;

namespace Marrowvale;

/// <summary>Text helpers: the blank test, composite keys and id-count lists.</summary>
public static class StringUtils
{
    /// <summary>True for an absent text and for "", "0" or "null" once trimmed.</summary>
    public static bool isNull(string? v)
    {
        if (v == null)
            return true;
        var t = v.Trim();
        return t is "" or "0" or "null";
    }

    /// <summary>Two values joined by one comma, as "3,2".</summary>
    public static string Link(object left, object right) => $"{Inv.Str(left)},{Inv.Str(right)}";

    /// <summary>Parses "1001=2,1002=5" (braces allowed around it) into id text to count.</summary>
    public static Dictionary<string, int> getGoodsDicByString(string str)
    {
        var result = new Dictionary<string, int>();
        if (str.StartsWith('{') && str.Length >= 2)
            str = str[1..^1];
        foreach (var piece in str.Split(','))
        {
            var kv = piece.Split('=');
            if (kv.Length < 2)
                continue;
            result[kv[0]] = Inv.Int(kv[1]);
        }
        return result;
    }

    /// <summary>Replaces {digits} placeholders from the map, or with nothing when the map lacks them.</summary>
    public static string Replace(string fromStr, IReadOnlyDictionary<string, string> map) =>
        System.Text.RegularExpressions.Regex.Replace(
            fromStr,
            @"\{(\d+)\}",
            m => map.TryGetValue(m.Groups[1].Value, out var v) ? v : ""
        );

    public static string Builder(params object[] strings)
    {
        var sb = new StringBuilder();
        foreach (var s in strings)
            sb.Append(Inv.Str(s));
        return sb.ToString();
    }

    public static T DeepCopy<T>(T obj) =>
        System.Text.Json.JsonSerializer.Deserialize<T>(System.Text.Json.JsonSerializer.Serialize(obj))!;
}
