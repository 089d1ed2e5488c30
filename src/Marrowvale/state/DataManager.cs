using Marrowvale.Engine;
using Marrowvale.Engine.Storage;

namespace Marrowvale;

/// <summary>A value waiting in the write queue. A record is turned into JSON only when it is written.</summary>
public readonly record struct QueuedData(object Value, SaveDataType Type);

/// <summary>
/// The save store. Texts and records go through a write queue that writes one key every 0.1 s; integers are written
/// at once; reads see what has been written, never the queue. The save file commits only when the queue has run
/// empty, so what is on disk is always one consistent moment of the game (a payment never without its goods). Keys
/// are prefixed with the save-slot text, except the few that the <c>*Unprefixed</c> operations reach.
/// </summary>
public sealed partial class DataManager : SingletonMono<DataManager>
{
    public const string nowArchivesStr = "_nowArchivesStr_";

    /// <summary>Game seconds from set-up to the first queue tick, and between ticks.</summary>
    public const float FirstTickDelay = 1f;
    public const float TickInterval = 0.1f;

    /// <summary>After a failed commit, game seconds before the queue tick tries again.</summary>
    public const float RetryInterval = 1f;

    /// <summary>Queued entries by full key.</summary>
    public readonly Dictionary<string, QueuedData> dicData = new(StringComparer.Ordinal);

    /// <summary>Full keys in the order in which they were first queued; each queued key is here once.</summary>
    public readonly List<string> listDataS = [];

    sealed class Statics
    {
        public string NowArchives = "1_1";
        public bool ChangeDataFinish = true;
        public SaveFile? Attached;
        public string? DamageNotice;
        public string? WriteFailNotice;
        public bool WriteFailing;
        public double RetryAt;
        public bool ReloadPending;
        public Action? Reloaded;
    }

    static Statics S => World.State<Statics>();

    /// <summary>The save-slot text that prefixes keys; "1_1" for the whole run.</summary>
    public static ref string nowArchives => ref S.NowArchives;

    /// <summary>False only while the one-time move from the settings store collects the old values.</summary>
    public static ref bool changeDataFinish => ref S.ChangeDataFinish;

    public override void Init()
    {
        base.Init();
        ShowLog.Log("-----初始化datamanager------");
        nowArchives = "1_1";
        InvokeRepeating(saveData, FirstTickDelay, TickInterval, nameof(saveData));
    }

    /// <summary>Queues <paramref name="value"/> under the full key, replacing a queued entry in its place.</summary>
    public void addToDic(string key, object value, SaveDataType type)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (dicData.TryAdd(key, new QueuedData(value, type)))
            listDataS.Add(key);
        else
            dicData[key] = new QueuedData(value, type);
    }

    /// <summary>The queue tick: writes the first queued key, and commits when the queue has run empty.</summary>
    public void saveData()
    {
        if (S.ReloadPending)
            Reload();
        if (listDataS.Count == 0)
        {
            RetryCommitIfDue();
            return;
        }
        WriteFirst();
        if (listDataS.Count == 0)
            Commit();
    }

    /// <summary>
    /// Writes the whole queue and commits. The start-up code calls it when the game ends (window closed, termination
    /// signal, the host's exit message). Returns false when the commit failed; the values then stay buffered in the
    /// save file and the player is told.
    /// </summary>
    public static bool FlushAll()
    {
        if (S.ReloadPending)
            Reload();
        if (Exists)
            Inst.WriteQueue();
        return Commit();
    }

    /// <summary>
    /// Deletes the whole save, the last good copy with it, and drops the queue so that nothing of the old game is
    /// written back. The settings store is left as it is. Returns false when the deletion could not be committed;
    /// it is then retried like any failed write.
    /// </summary>
    public static bool DeleteAll()
    {
        if (Exists)
            Inst.DropQueue();
        S.ReloadPending = false;
        var done = Disk.DeleteAll();
        NoteCommit(done);
        return done;
    }

    void WriteQueue()
    {
        while (listDataS.Count > 0)
            WriteFirst();
    }

    void WriteFirst()
    {
        var key = listDataS[0];
        var entry = dicData[key];
        listDataS.RemoveAt(0);
        dicData.Remove(key);
        string text;
        try
        {
            text = entry.Type == SaveDataType.STRING ? Inv.Str(entry.Value) : SaveJson.Write(entry.Value);
        }
        catch (Exception e)
            when (e is NotSupportedException or InvalidOperationException or System.Text.Json.JsonException)
        {
            // A record that cannot be written must not hold up the keys behind it.
            World.ReportError(e, $"saving {key}");
            return;
        }
        Disk.SetString(key, text);
    }

    void DropQueue()
    {
        dicData.Clear();
        listDataS.Clear();
    }

    void DropRecords()
    {
        listDataS.RemoveAll(key => dicData[key].Type == SaveDataType.OBJECT);
        foreach (var key in dicData.Where(e => e.Value.Type == SaveDataType.OBJECT).Select(e => e.Key).ToList())
            dicData.Remove(key);
    }

    static bool QueueIsEmpty => !Exists || Inst.listDataS.Count == 0;

    /// <summary>Commits what has been written, unless the queue still holds part of the same moment.</summary>
    static void CommitIfIdle()
    {
        if (QueueIsEmpty)
            Commit();
    }

    void RetryCommitIfDue()
    {
        if (World.Service<SaveFile>() is null)
            return;
        if (Disk.HasUncommittedChanges && World.Time.Time >= S.RetryAt)
            Commit();
    }

    static bool Commit()
    {
        var done = Disk.Commit();
        NoteCommit(done);
        return done;
    }

    static void NoteCommit(bool done)
    {
        var s = S;
        if (done)
        {
            s.WriteFailing = false;
            return;
        }
        s.RetryAt = World.Current.Time.Time + RetryInterval;
        if (s.WriteFailing)
            return;
        s.WriteFailing = true;
        s.WriteFailNotice = WriteFailedText;
    }
}
