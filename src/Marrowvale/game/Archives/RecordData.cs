namespace Marrowvale;

/// <summary>What a history record is about.</summary>
public enum RecordType
{
    All = 0,
    Policy = 1,
    CeoAssistant = 2,
    SkillRoom = 3,
    Infirmary = 4,
    Work = 5,
    Protected = 6,
    MemberEvent = 7,
    Outside = 8,
    MiWu = 9,
    Science = 10,
    SpecialTrain = 11,
    GodDing = 12,
    Weapon = 13,
    SchoolBattle = 14,
    WorldEvent = 15,
    Task = 16,
}

/// <summary>One dated line of the history log; its members are stored in this order.</summary>
public sealed class RecordData
{
    public RecordType type;

    /// <summary>The main save record's year and month when the record was made.</summary>
    public int year;
    public int month;

    /// <summary>The main save record's world-time counters when the record was made.</summary>
    public int worldTimeSec;
    public int worldTime;

    public string content = "";
}
