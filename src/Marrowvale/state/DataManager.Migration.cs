using System.Text.Json;

namespace Marrowvale;

// The one-time move of old saves out of the settings store, and the credited-jade total.
public sealed partial class DataManager
{
    /// <summary>Unprefixed text "1" once the move from the settings store has run.</summary>
    public const string ChangeFinishKey = "changeFinish";

    /// <summary>Prefixed integer 1 once the opening story has been started (or an old save was moved in).</summary>
    public const string StoryKey = "story";

    /// <summary>
    /// Copies the texts of <see cref="DataKey.SAVE_KEY_LIST"/> from the settings store into the save file, once per
    /// installation, in one commit. A player who had an old save is marked as having seen the opening story.
    /// Integers and unprefixed keys are not carried. Without a settings store there is nothing to carry.
    /// </summary>
    public static void ChangeSaveFile()
    {
        if (HasKeyUnprefixed(ChangeFinishKey))
        {
            changeDataFinish = true;
            return;
        }
        changeDataFinish = false;
        var settings = Settings;
        var found = new List<(string Key, string Text)>();
        foreach (var key in DataKey.SAVE_KEY_LIST)
        {
            var full = getKey(key);
            var text = settings?.GetString(full) ?? "";
            if (text.Length > 0)
                found.Add((full, text));
        }
        changeDataFinish = true;

        var disk = Disk;
        foreach (var (key, text) in found)
            disk.SetString(key, text);
        if (found.Count > 0)
            disk.SetInt(getKey(StoryKey), 1);
        disk.SetString(ChangeFinishKey, "1");
        CommitIfIdle();
    }

    /// <summary>
    /// Adds <paramref name="v"/> to the credited-jade total. The total counts what is still queued, so two payments
    /// before the queue writes both count. A total that is not a number is a damaged record: it is reported and the
    /// amount is added to the total of the restored save.
    /// </summary>
    public static void addTotalJade(long v)
    {
        var full = getKey(DataKey.HAS_ADD_RECHARGE_JADE);
        var text =
            Exists && Inst.dicData.TryGetValue(full, out var queued)
                ? Inv.Str(queued.Value)
                : GetString(DataKey.HAS_ADD_RECHARGE_JADE);
        if (!TryParseTotal(text, out var total))
        {
            ReportUnreadable(DataKey.HAS_ADD_RECHARGE_JADE);
            TryParseTotal(GetString(DataKey.HAS_ADD_RECHARGE_JADE), out total);
        }
        SetString(DataKey.HAS_ADD_RECHARGE_JADE, Inv.Str(total + v), SaveDataType.STRING);
    }

    static bool TryParseTotal(string text, out long total)
    {
        total = 0;
        return StringUtils.isNull(text)
            || long.TryParse(text.Trim(), System.Globalization.NumberStyles.AllowLeadingSign, Inv.Culture, out total);
    }

    /// <summary>The game keeps no total of jade or money bought.</summary>
    public static long getTotalJade() => 0;

    public static long getTotalRechage() => 0;

    public static void addTotalRechage(long v) { }

    /// <summary>Every key of <see cref="DataKey.SAVE_KEY_LIST"/>, in list order, to its stored text, as one JSON object.</summary>
    public static string GetSaveData()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = SaveJson.Options.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var key in DataKey.SAVE_KEY_LIST)
                writer.WriteString(key, GetString(key));
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static void SetSaveData(string data) { }
}
