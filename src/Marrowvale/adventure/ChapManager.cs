namespace Marrowvale;

/// <summary>
/// The player's progress through the chapters and the monster book, both saved. Keys and ids may be given as numbers
/// or texts; each is used as its decimal text.
/// </summary>
public sealed partial class ChapManager : SingletonMono<ChapManager>
{
    /// <summary>The chapters whose areas open by the hero's level.</summary>
    public const int ChapterCount = 7;

    public ChapData chapData = new();
    public Dictionary<string, int> monsterBookData = [];

    /// <summary>The areas of every chapter that open by level.</summary>
    public int[] areas = [1, 4, 7];

    /// <summary>The village's monster-book button shows a dot: a killed monster has not been looked up yet.</summary>
    public bool monsterBookRedball;

    public override void Init()
    {
        DataManager.Reloaded += LoadData;
        LoadData();
    }

    public override void LoadData()
    {
        chapData = DataManager.GetRecord<ChapData>(DataKey.CHAP_DATA) ?? new ChapData();
        // A record written by hand or by an older build may hold null maps.
        chapData.chapRedball ??= [];
        chapData.chapEnter ??= [];
        monsterBookData = DataManager.GetRecord<Dictionary<string, int>>(DataKey.MONSTER_BOOK_DATA) ?? [];
        RefreshAreaOpen();
        UpdateRedball();
    }

    /// <summary>Queues the chapter record, whatever the flag.</summary>
    public override void SaveData(bool save) => DataManager.SetString(DataKey.CHAP_DATA, chapData, SaveDataType.OBJECT);

    public ChapData GetChapData() => chapData;

    /// <summary>Records the furthest area started: a lower chapter is ignored, the same chapter keeps the larger area,
    /// a higher chapter replaces both.</summary>
    public void SetChapData(int chap, int area)
    {
        if (chap < chapData.chapId)
            return;
        if (chap == chapData.chapId)
            chapData.areaNum = Math.Max(chapData.areaNum, area);
        else
        {
            chapData.chapId = chap;
            chapData.areaNum = area;
        }
        SaveData(true);
    }

    /// <summary>The chapter's name, from its first area's row; "" when there is none.</summary>
    public string GetChapName(object chapId)
    {
        var row = ConfigManager.GetConfig("chap_config")?.findByKey(StringUtils.Link(chapId, 1));
        return row?.getField("name") ?? "";
    }

    public bool GetChapEnter(object checkKey) => chapData.chapEnter.GetValueOrDefault(Inv.Str(checkKey));

    public void SetChapEnter(object setKey, bool enter)
    {
        chapData.chapEnter[Inv.Str(setKey)] = enter;
        SaveData(true);
    }

    public bool GetChapAreaRedball(object checkKey) => chapData.chapRedball.GetValueOrDefault(Inv.Str(checkKey));

    /// <summary>Writes one dot flag; with <paramref name="checkChap"/> the chapter's dot then follows its areas'.
    /// The caller saves.</summary>
    public void SetChapAreaRedball(object setKey, bool show, bool checkChap, int chap)
    {
        var dots = chapData.chapRedball;
        dots[Inv.Str(setKey)] = show;
        if (!checkChap)
            return;
        dots[Inv.Str(chap)] = areas.Any(a => dots.GetValueOrDefault(StringUtils.Link(chap, a)));
    }

    /// <summary>Opens the areas that the hero's level allows and saves.</summary>
    public void RefreshAreaOpen()
    {
        OpenAreas(chapData, HeroLevel(), ConfigManager.GetConfig("chap_config"), areas);
        SaveData(true);
    }

    static int HeroLevel()
    {
        _ = PlayerManager.Inst;
        return PlayerManager.player?.Level ?? 1;
    }

    /// <summary>
    /// Raises each area's dot once, the first time <paramref name="level"/> reaches its "transferLevel", and a
    /// chapter's dot when that chapter opens an area and has no dot key yet. The battle button's dot is then on while
    /// any chapter's dot is on or an area opened now. An area without a row stays closed.
    /// </summary>
    public static void OpenAreas(ChapData data, int level, ConfigField? chapTable, IReadOnlyList<int> areas)
    {
        var dots = data.chapRedball;
        var any = false;
        for (var c = 1; c <= ChapterCount; c++)
        {
            var opened = false;
            foreach (var a in areas)
            {
                var key = StringUtils.Link(c, a);
                var row = chapTable?.findByKey(key);
                if (row == null)
                    continue;
                if (level >= Inv.Int(row.getField("transferLevel")) && !dots.ContainsKey(key))
                {
                    dots[key] = true;
                    opened = true;
                }
            }
            var chapKey = Inv.Str(c);
            if (opened && !dots.ContainsKey(chapKey))
                dots[chapKey] = true;
            any = any || opened || dots.GetValueOrDefault(chapKey);
        }
        data.challengeRedball = any;
    }
}
