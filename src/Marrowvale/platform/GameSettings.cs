/*
 * Reads a JSON settings file from the world's content root into a dictionary of texts, then copies
 * three of the entries into fields. Current loads on first use and keeps the result in the world's
 * Holder state.
 */
using System.Text.Json;
using Marrowvale.Engine;

namespace Corvane;

/// <summary>The settings that ship beside the game in content/settings.json: the server endpoint and the like.</summary>
public sealed class GameSettings
{
    public string server = "127.0.0.1:8600";
    public string keyXXTEA = "";
    public string keyMD5 = "";
    public Dictionary<string, string> values = [];

    /// <summary>The settings of this world, read from content/settings.json once; defaults where it is missing.</summary>
    public static GameSettings Current
    {
        get
        {
            var holder = World.State<Holder>();
            // Assigned only while the holder is empty, so later edits of the file are not seen.
            return holder.settings ??= Load(Path.Combine(World.Current.ContentRoot, "settings.json"));
        }
    }

    sealed class Holder
    {
        public GameSettings? settings;
    }

    public string Get(string key, string fallback) => values.TryGetValue(key, out var v) ? v : fallback;

    static GameSettings Load(string file)
    {
        var s = new GameSettings();
        if (!File.Exists(file))
            return s;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // A string is stored without its quotes, anything else as raw JSON: true becomes
                // "true".
                var text = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
                s.values[p.Name] = text;
            }
            s.server = s.Get("server", s.server);
            s.keyXXTEA = s.Get("keyXXTEA", s.keyXXTEA);
            s.keyMD5 = s.Get("keyMD5", s.keyMD5);
        }
        catch (JsonException e)
        {
            // Parsing fails before any value is stored, so malformed JSON still returns the
            // defaults.
            World.Current.ReportError(e, "reading settings.json");
        }
        return s;
    }
}
