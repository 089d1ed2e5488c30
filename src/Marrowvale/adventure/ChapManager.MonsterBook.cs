namespace Marrowvale;

// The monster book, saved under "monster_book_data". Keys: the monster id ("1005": 1 killed and new, 2 looked up),
// the monster and a drop it was seen with ("1005,303001": 2), and the kill counters of the level targets
// ("K_1005" per monster, "KM_2,3" per chapter area), which return to 0 at every level-up.
public sealed partial class ChapManager
{
    const string KillPrefix = "K_";
    const string AreaKillPrefix = "KM_";

    /// <summary>Killed and not yet looked up in the book.</summary>
    public const int BookNew = 1;

    /// <summary>Looked up in the book; also a drop that has been seen.</summary>
    public const int BookSeen = 2;

    public void SaveMonsterBookData() =>
        DataManager.SetString(DataKey.MONSTER_BOOK_DATA, monsterBookData, SaveDataType.OBJECT);

    /// <summary>The dot is on while a plain monster key is new.</summary>
    public void UpdateRedball() =>
        monsterBookRedball = monsterBookData.Any(e => !IsCounter(e.Key) && e.Value == BookNew);

    /// <summary>The book's value under the key, 0 when absent.</summary>
    public int GetMonsterBookSeek(object monsterId) => monsterBookData.GetValueOrDefault(Inv.Str(monsterId));

    /// <summary>Writes a book value. A present key keeps its value against 1, so a monster once looked up never
    /// becomes new again.</summary>
    public void SetMonsterBookData(object monsterId, int value)
    {
        var key = Inv.Str(monsterId);
        if (!monsterBookData.ContainsKey(key) || value != BookNew)
            monsterBookData[key] = value;
        SaveMonsterBookData();
        UpdateRedball();
    }

    public void AddKillMonster(object monsterId)
    {
        Count(KillPrefix + Inv.Str(monsterId));
        SaveMonsterBookData();
    }

    public void AddChapKillMonster(object chapId, object areaNum, object monsterId)
    {
        Count(AreaKillPrefix + StringUtils.Link(chapId, areaNum));
        SaveMonsterBookData();
    }

    /// <summary>A level-up: every kill counter returns to 0; the keys stay.</summary>
    public void ClearMonsterTarget()
    {
        foreach (var key in monsterBookData.Keys.Where(IsCounter).ToList())
            monsterBookData[key] = 0;
        SaveMonsterBookData();
        UpdateRedball();
    }

    void Count(string key) => monsterBookData[key] = Capped.Add(monsterBookData.GetValueOrDefault(key), 1);

    static bool IsCounter(string key) =>
        key.Contains(KillPrefix, StringComparison.Ordinal) || key.Contains(AreaKillPrefix, StringComparison.Ordinal);
}
