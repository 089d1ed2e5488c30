using Marrowvale.Engine;
using Marrowvale.Engine.Storage;

namespace Marrowvale;

// Keys, reads and immediate writes.
public sealed partial class DataManager
{
    /// <summary>The world's save file. The first time the store sees a file it takes note of how it was opened.</summary>
    static SaveFile Disk
    {
        get
        {
            var file =
                World.Current.Service<SaveFile>()
                ?? throw new InvalidOperationException("The save file has not been opened for this world.");
            if (!ReferenceEquals(file, S.Attached))
                Attach(file);
            return file;
        }
    }

    static void Attach(SaveFile file)
    {
        S.Attached = file;
        file.WriteFailed += e => ShowLog.LogColor("存档写入失败", ShowLog.ColorPurple, e.Message);
        NoteOpen(file.OpenResult);
    }

    /// <summary>
    /// The full key: the slot text, the separator and <paramref name="key"/>. A given slot text is used whenever one
    /// is given, the empty text too.
    /// </summary>
    public static string getKey(string key, string? nowArchives_ = null) =>
        (nowArchives_ ?? nowArchives) + nowArchivesStr + key;

    /// <summary>
    /// Queues <paramref name="value"/> under the prefixed key. A text is stored as itself whatever
    /// <paramref name="type"/> says; anything else as its JSON text, made when the queue writes it.
    /// </summary>
    public static void SetString(string key, object value, SaveDataType type)
    {
        ArgumentNullException.ThrowIfNull(value);
        Inst.addToDic(getKey(key), value, value is string ? SaveDataType.STRING : type);
    }

    /// <summary>The text stored under the prefixed key, or the empty text. Values still queued are not seen.</summary>
    public static string GetString(string key) => Disk.GetString(getKey(key));

    /// <summary>Writes the integer under the prefixed key at once; it commits now unless the queue is busy.</summary>
    public static void SetInt(string key, int value) => SetIntUnprefixed(getKey(key), value);

    /// <summary>The integer stored under the prefixed key, or 0.</summary>
    public static int GetInt(string key) => Disk.GetInt(getKey(key));

    /// <summary>The text stored under <paramref name="key"/> itself, or the empty text.</summary>
    public static string GetStringUnprefixed(string key) => Disk.GetString(key);

    /// <summary>Writes a text under <paramref name="key"/> itself at once, committing as <see cref="SetInt"/> does.</summary>
    public static void SetStringUnprefixed(string key, string value)
    {
        Disk.SetString(key, value);
        CommitIfIdle();
    }

    public static int GetIntUnprefixed(string key) => Disk.GetInt(key);

    public static void SetIntUnprefixed(string key, int value)
    {
        Disk.SetInt(key, value);
        CommitIfIdle();
    }

    public static bool HasKeyUnprefixed(string key) => Disk.HasKey(key);

    /// <summary>The save slot stays "1_1".</summary>
    public static void setNowArchives(int idx, int max) { }

    public static string getNowArchives(int idx, int max) => "";

    static SettingsStore? Settings => World.Current.Service<SettingsStore>();

    /// <summary>A number under the prefixed key in the settings store.</summary>
    public static void SetFloat(string key, float value)
    {
        if (Settings is not { } settings)
            return;
        settings.SetFloat(getKey(key), value);
        SaveSettings(settings);
    }

    public static float GetFloat(string key) => Settings?.GetFloat(getKey(key)) ?? 0f;

    /// <summary>Deletes <paramref name="key"/>, without prefix, from the settings store.</summary>
    public static void DeleteKey(string key)
    {
        if (Settings is not { } settings)
            return;
        settings.DeleteKey(key);
        SaveSettings(settings);
    }

    static void SaveSettings(SettingsStore settings)
    {
        try
        {
            settings.Save();
        }
        catch (IOException e)
        {
            ShowLog.LogColor("设置写入失败", ShowLog.ColorPurple, e.Message);
        }
    }
}
