using System.Text.Json;

namespace Marrowvale;

/// <summary>Small JSON reading helpers.</summary>
public static class Json
{
    /// <summary>A value's text: a string's content, any other value's JSON form.</summary>
    public static string Text(JsonElement e) => e.ValueKind == JsonValueKind.String ? e.GetString()! : e.GetRawText();
}
