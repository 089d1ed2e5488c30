using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Marrowvale;

/// <summary>
/// How records are written to and read from the save file: an object of the public properties first and then the
/// public fields, each in declaration order (a base class's members before its subclass's), no white space, enums as
/// numbers, texts unescaped so that Chinese stays readable.
/// </summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { InDeclarationOrder } },
    };

    /// <summary>The JSON text of <paramref name="value"/>'s current state, by its run-time type.</summary>
    public static string Write(object value) => JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <summary>The record in <paramref name="json"/>. Throws <see cref="JsonException"/> when it is not one.</summary>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    static void InDeclarationOrder(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2)
            return;
        var ordered = info
            .Properties.OrderBy(p => p.AttributeProvider is MemberInfo member ? Rank(member) : (2, 0, 0))
            .ToList();
        info.Properties.Clear();
        foreach (var property in ordered)
            info.Properties.Add(property);
    }

    static (int Kind, int Depth, int Declared) Rank(MemberInfo member) =>
        (member is FieldInfo ? 1 : 0, Depth(member.DeclaringType), member.MetadataToken);

    static int Depth(Type? type)
    {
        var depth = 0;
        for (var t = type?.BaseType; t != null; t = t.BaseType)
            depth++;
        return depth;
    }
}
