namespace Marrowvale;

/// <summary>
/// The history log: dated text records, oldest first, at most <see cref="MaxRecords"/>, saved under "RecordList".
/// Each new record pushes out the oldest one beyond that.
/// </summary>
public sealed class RecordManager : SingletonMono<RecordManager>
{
    public const int MaxRecords = 50;

    public List<RecordData> recordList = [];

    public override void Init()
    {
        LoadList();
        DataManager.Reloaded += LoadList;
    }

    protected override void OnDestroy() => DataManager.Reloaded -= LoadList;

    /// <summary>Reads the saved list; absent, empty or unreadable, the log is empty.</summary>
    public void LoadList() => recordList = DataManager.GetRecord<List<RecordData>>(DataKey.RECORD_LIST) ?? [];

    /// <summary>Queues the whole list and tells the screens that the log has changed.</summary>
    public void SaveList()
    {
        DataManager.SetString(DataKey.RECORD_LIST, recordList, SaveDataType.OBJECT);
        EventData.CreateEvent(EventID.EVENT_NEW_RECORD, []).Send();
    }

    /// <summary>Makes a record of the text, dated by the main save record, and stores it.</summary>
    public RecordData InsertRecord(string content, RecordType type)
    {
        var now = BaseDataManager.Inst.defaultSaveData;
        var record = new RecordData
        {
            type = type,
            year = now.year,
            month = now.month,
            worldTimeSec = now.worldTimeSec,
            worldTime = now.worldTime,
            content = content,
        };
        InsertRecord(record);
        return record;
    }

    public void InsertRecord(RecordData data)
    {
        recordList.Add(data);
        if (recordList.Count > MaxRecords)
            recordList.RemoveAt(0);
        SaveList();
    }

    /// <summary>
    /// The records of the given types in log order; within a record the types are tried in the order given, and
    /// a record is listed once for every type that matches it (<see cref="RecordType.All"/> matches every record).
    /// </summary>
    public List<RecordData> GetRecordListByType(RecordType[] types)
    {
        var list = new List<RecordData>();
        foreach (var record in recordList)
        foreach (var type in types)
            if (type == RecordType.All || type == record.type)
                list.Add(record);
        return list;
    }

    public List<RecordData> getAllRecordList() => recordList;

    /// <summary>The line shown for a record: its month, then its text.</summary>
    public static string GetRecordString(RecordData data) =>
        Lang.Text("【第{0}月】{1}", data.worldTime, Lang.Text(data.content));
}
