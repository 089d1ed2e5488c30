using System.Text.Json;
using Marrowvale.Engine.Storage;

namespace Marrowvale;

// Damage, recovery and what the player is told. The file layer sets a damaged file aside and goes on from the last
// good copy or an empty save; the store turns that into one notice for the player, drops the queue (its values came
// from the damaged reading) and, on the next queue tick, has the managers read their records again.
public sealed partial class DataManager
{
    public const string DamagedRestoredText = "存档已损坏，已从最近的完好存档恢复。";
    public const string DamagedNewGameText = "存档已损坏，已开始新的游戏。";
    public const string WriteFailedText = "存档写入失败，请检查磁盘空间。";

    /// <summary>What to tell the player about a damaged save, until <see cref="TakeNotice"/> hands it out.</summary>
    public static string? DamageNotice
    {
        get
        {
            _ = Disk;
            return S.DamageNotice;
        }
    }

    /// <summary>What to tell the player about a failed write, until <see cref="TakeNotice"/> hands it out. A new
    /// failure after a successful write tells again.</summary>
    public static string? WriteFailNotice => S.WriteFailNotice;

    /// <summary>The next notice to show in a confirm dialog, now counted as shown; null when there is none.</summary>
    public static string? TakeNotice()
    {
        var s = S;
        var notice = DamageNotice;
        if (notice != null)
            s.DamageNotice = null;
        else if ((notice = s.WriteFailNotice) != null)
            s.WriteFailNotice = null;
        return notice;
    }

    /// <summary>
    /// Raised when the save has been replaced after damage: every manager that reads records subscribes its
    /// <c>LoadData</c> in its <c>Init</c> and reads them again. It runs on the queue tick after the report, or
    /// inside <see cref="MarkGood"/>, never inside the report itself, so a reader may report from its own load.
    /// </summary>
    public static event Action? Reloaded
    {
        add => S.Reloaded += value;
        remove => S.Reloaded -= value;
    }

    /// <summary>
    /// The record stored under the prefixed key, or null when nothing is saved there. A text that is not such a
    /// record is reported as unreadable and also gives null: the reader starts from defaults and reads again on
    /// <see cref="Reloaded"/>.
    /// </summary>
    public static T? GetRecord<T>(string key)
        where T : class
    {
        var text = GetString(key);
        if (text.Length == 0)
            return null;
        try
        {
            return SaveJson.Read<T>(text) ?? throw new JsonException("null record");
        }
        catch (JsonException e)
        {
            ReportUnreadable(key, e.Message);
            return null;
        }
    }

    /// <summary>
    /// A record under the prefixed key cannot be read. The file is set aside, the last good copy (or an empty save)
    /// takes its place, the player will be told, and the managers read again on <see cref="Reloaded"/>.
    /// </summary>
    public static void ReportUnreadable(string key, string? why = null)
    {
        var reason = $"unreadable record {getKey(key)}" + (why is null ? "" : ": " + why);
        ShowLog.LogColor("存档记录无法读取", ShowLog.ColorPurple, reason);
        NoteOpen(Disk.ReportDamaged(reason));
        if (Exists)
            Inst.DropQueue();
        S.ReloadPending = true;
    }

    /// <summary>
    /// Call once every record has loaded without fault: writes the queue, commits and makes the file the last good
    /// copy. A pending reload runs first, and a file that a reader reports during it is not marked; nor is one with a
    /// record that is not JSON, which is reported as a reader would. Returns false when nothing was marked.
    /// </summary>
    public static bool MarkGood()
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (S.ReloadPending)
                Reload();
            if (S.ReloadPending)
                continue;
            if (Exists)
                Inst.WriteQueue();
            if (FirstUnparsableRecord() is var (key, why))
            {
                ReportUnreadable(key, why);
                continue;
            }
            var done = Disk.MarkGood();
            NoteCommit(done || !Disk.HasUncommittedChanges);
            return done;
        }
        return false;
    }

    /// <summary>The keys whose text is a JSON record.</summary>
    static readonly string[] RecordKeys =
    [
        DataKey.DEFAULT_SAVE_DATA,
        DataKey.BAG_DATA,
        DataKey.BAG_DATA_2,
        DataKey.RECORD_LIST,
        DataKey.PLAYER_DATA,
        DataKey.BUILDING_DATA,
        DataKey.TARGET_DATA,
        DataKey.ACHIEVE_DATA,
        DataKey.TIME_ACHIEVE_DATA,
        DataKey.CD_TIME_DATA,
        DataKey.ACHIEVE_GET_REWARD_DATA,
        DataKey.CHAP_DATA,
        DataKey.MONSTER_BOOK_DATA,
        DataKey.RECHARGE_DATA,
        DataKey.SELLING_DATA,
        DataKey.AD_DATA,
    ];

    /// <summary>
    /// The first stored record that is not JSON at all, with why. Some records are read only when their screen first
    /// needs them, after the arrival that marks the save good; without this look such a record would become the good
    /// copy, and the copy that could have restored it would be gone.
    /// </summary>
    static (string Key, string Why)? FirstUnparsableRecord()
    {
        foreach (var key in RecordKeys)
        {
            var text = GetString(key);
            if (text.Length == 0)
                continue;
            try
            {
                using var _ = JsonDocument.Parse(text);
            }
            catch (JsonException e)
            {
                return (key, e.Message);
            }
        }
        return null;
    }

    /// <summary>
    /// Records queued since the report are live objects of the old load, which the managers now replace, so they go;
    /// texts queued since were made against the restored save and stay (a jade credit among them).
    /// </summary>
    static void Reload()
    {
        S.ReloadPending = false;
        if (Exists)
            Inst.DropRecords();
        S.Reloaded?.Invoke();
    }

    static void NoteOpen(SaveOpenResult result)
    {
        if (!result.Damaged)
            return;
        S.DamageNotice =
            result.Status == SaveOpenStatus.RestoredFromGoodCopy ? DamagedRestoredText : DamagedNewGameText;
        ShowLog.LogColor("存档已损坏", ShowLog.ColorPurple, $"{result.Reason} -> {result.SetAsidePath}");
    }
}
