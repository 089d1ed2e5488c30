/*
 * Holds the serializer options that ArmatureData.Parse reads with, which also accept comments and
 * trailing commas. The two nested converters turn single strings into colours and key curves, and
 * write them back in the same form.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Marrowvale.Engine.Motion;

namespace Marrowvale.Engine.Armatures;

/// <summary>The JSON form of armatures: camel-case names, colours as "rrggbb" or "rrggbbaa" hex texts, curves as
/// "linear", "stepped" or an ease's name ("outQuad").</summary>
internal static class ArmatureJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new ColorConverter(), new CurveConverter() },
    };

    sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Color.FromHex(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToHex());
    }

    sealed class CurveConverter : JsonConverter<KeyCurve>
    {
        public override KeyCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            // A JSON null counts as "linear" and takes the same ease lookup as a written name.
            var text = reader.GetString() ?? "linear";
            if (text.Equals("stepped", StringComparison.OrdinalIgnoreCase))
                return KeyCurve.Step;
            if (Enum.TryParse<Ease>(text, ignoreCase: true, out var ease))
                return new KeyCurve(false, ease);
            // Leaves Parse as a JsonException, unlike the FormatException for a broken reference.
            throw new JsonException($"unknown curve {text}");
        }

        /// <summary>
        /// Stepped is checked first, as it hides the ease. Otherwise Ease.OutQuad is written as
        /// "outQuad", which Read matches again because it ignores case.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, KeyCurve value, JsonSerializerOptions options) =>
            writer.WriteStringValue(
                value.Stepped ? "stepped" : JsonNamingPolicy.CamelCase.ConvertName(value.Ease.ToString())
            );
    }
}
