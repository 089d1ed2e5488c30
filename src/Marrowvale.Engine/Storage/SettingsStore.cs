using System.Globalization;
using System.Text.Json;

namespace Marrowvale.Engine.Storage;

/// <summary>
/// The engine's small store of preferences: texts and numbers by key in <c>settings.json</c>. Changes live in memory
/// until <see cref="Save"/>, which replaces the file atomically (a temporary file, then a rename). An unreadable file
/// is set aside under a dated name, never overwritten. Main thread only.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    readonly string path;
    readonly SortedDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    SettingsStore(string path) => this.path = path;

    /// <summary>Reads <c>settings.json</c> from <paramref name="folder"/>; a missing file gives an empty store.</summary>
    public static SettingsStore Open(DataFolder folder, TimeProvider clock)
    {
        var store = new SettingsStore(folder.File(FileName));
        store.Load(clock);
        return store;
    }

    /// <summary>Where an unreadable settings file was moved when the store was opened; null when none was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>True while there are changes that <see cref="Save"/> has not written.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => entries.ContainsKey(key);

    /// <summary>The text under <paramref name="key"/>; the default when absent or not a text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Text is { } text ? text : defaultValue;

    /// <summary>The number under <paramref name="key"/> when it is whole and fits; otherwise the default.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e)
        && e.IsNumber
        && e.Number == Math.Floor(e.Number)
        && e.Number is >= int.MinValue and <= int.MaxValue
            ? (int)e.Number
            : defaultValue;

    /// <summary>The number under <paramref name="key"/>; the default when absent or not a number.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.IsNumber ? (float)e.Number : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Entry(value, 0, null));
    }

    public void SetInt(string key, int value) => Put(key, new Entry(null, value, null));

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "JSON holds finite numbers only.");
        // Through the shortest text of the float, so that 0.1f reads back as 0.1f after a save and a load.
        Put(
            key,
            new Entry(
                null,
                double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture),
                null
            )
        );
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        IsDirty |= entries.Remove(key);
    }

    public void DeleteAll()
    {
        IsDirty |= entries.Count > 0;
        entries.Clear();
    }

    /// <summary>Writes the store to <c>settings.json</c> when it has changed. Throws <see cref="IOException"/> on failure.</summary>
    public void Save()
    {
        if (!IsDirty)
            return;
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, entry) in entries)
                {
                    writer.WritePropertyName(key);
                    if (entry.Raw is { } raw)
                        raw.WriteTo(writer);
                    else if (entry.Text is { } text)
                        writer.WriteStringValue(text);
                    else
                        writer.WriteNumberValue(entry.Number);
                }
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
        IsDirty = false;
    }

    void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        entries[key] = entry;
        IsDirty = true;
    }

    void Load(TimeProvider clock)
    {
        if (!File.Exists(path))
            return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("The settings file does not hold an object.");
            foreach (var property in document.RootElement.EnumerateObject())
                entries[property.Name] = property.Value.ValueKind switch
                {
                    JsonValueKind.String => new Entry(property.Value.GetString(), 0, null),
                    JsonValueKind.Number => new Entry(null, property.Value.GetDouble(), null),
                    // Kept as found and written back unchanged; it reads as the default.
                    _ => new Entry(null, 0, property.Value.Clone()),
                };
        }
        catch (JsonException)
        {
            entries.Clear();
            SetAsidePath = SetAside.Move(path, "settings", ".json", clock);
        }
    }

    /// <summary>A text, a number (<see cref="Text"/> and <see cref="Raw"/> null), or some other JSON value kept raw.</summary>
    readonly record struct Entry(string? Text, double Number, JsonElement? Raw)
    {
        public bool IsNumber => Text is null && Raw is null;
    }
}
