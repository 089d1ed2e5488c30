using System.Collections;
using Marrowvale.Engine;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Bench;

/// <summary>Memory of the process after a full collection: its resident pages and the managed heap.</summary>
readonly record struct MemorySample(long Resident, long Heap)
{
    public static MemorySample Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new MemorySample(Environment.WorkingSet, GC.GetTotalMemory(false));
    }
}

/// <summary>
/// The play the bench measures, one slice per frame: every slice steps the game once and yields the tag its frame
/// counts under (null for frames that count for nothing). Tags: "floor"; "rest:NAME" for a screen at rest;
/// "open:NAME" for the frames of its first opening, from the frame that asks for it to the first that draws it;
/// "again:NAME" for the same once everything has been seen.
/// </summary>
sealed class BenchScript(TestGame game, BenchSettings settings)
{
    public const string Floor = "floor";
    public const string FloorAtEnd = "floor-end";
    public const string Village = "village";
    public const string Fight8 = "fight8";
    public const string Bag200 = "bag200";

    /// <summary>The village's panels, each with what it is opened with; the last one closes the others.</summary>
    static readonly (EnumUIType Id, object?[] Args)[] Panels =
    [
        (EnumUIType.PanelBag, []),
        (EnumUIType.PanelChap, []),
        (EnumUIType.PanelBuilding, []),
        (EnumUIType.PanelCoin, [BuildingType.Nongchang]),
        (EnumUIType.PanelHeroStone, []),
        (EnumUIType.PanelSuicong, []),
        (EnumUIType.PanelMushi, []),
        (EnumUIType.PanelAchieve, []),
        (EnumUIType.PanelTimeTask, []),
        (EnumUIType.PanelForge, []),
        (EnumUIType.PanelMonsterBook, []),
        (EnumUIType.PanelDailyLogin, []),
        (EnumUIType.PanelSet, []),
        (EnumUIType.PanelLanguage, []),
        (EnumUIType.PanelHelp, []),
        (EnumUIType.PanelRecharge, []),
        (EnumUIType.PanelExchange, []),
        (EnumUIType.PanelLevelUp, []),
        (EnumUIType.PanelTarget, []),
    ];

    const int Chapters = 7;

    /// <summary>The first chapter with the large grid.</summary>
    const int LargeGridChapter = 5;

    /// <summary>Blocks opened on the large grid before it rests, as a player midway through the area has.</summary>
    const int LargeGridOpened = 24;

    const int BagRows = 200;

    /// <summary>The frames a panel or an area rests after its opening, for its median.</summary>
    const int ShortRest = 60;

    /// <summary>Areas of the long walk through the chapters, and the one whose memory it is compared with.</summary>
    public const int EarlyArea = 10;

    /// <summary>Where the openings were measured, in order, and what each is called.</summary>
    public List<string> Openings { get; } = [];

    public MemorySample AfterLaunch { get; private set; }
    public MemorySample AfterAll { get; private set; }
    public MemorySample AtEarlyArea { get; private set; }
    public MemorySample AtLastArea { get; private set; }

    /// <summary>The same point of the walk's second pass through the chapters, when every area has been seen.</summary>
    public MemorySample AtSecondPass { get; private set; }

    /// <summary>The areas of all chapters together: the length of one pass of the walk.</summary>
    public const int AreasInAllChapters = 4 * 9 + 3 * 18;
    public int BagRowsShown { get; private set; }
    public List<string> Skipped { get; } = [];

    BenchLoop loop = null!;

    /// <summary>The pictures and sounds the window prepares ahead, as the game's own window does while the title shows.</summary>
    public Task PicturesReady { get; set; } = Task.CompletedTask;

    /// <summary>How long the title waited for the pictures after its first half second, and over how many frames.</summary>
    public TimeSpan TitleWait { get; private set; }
    public int TitleFrames { get; private set; }

    /// <summary>Writes the starting save: the full village on a level-30 hero, then the game restarts on it.</summary>
    public static void Prepare(TestGame game)
    {
        game.Do(() =>
        {
            foreach (var id in GameStarts.FullVillage)
                BuildingManager.Inst.GMCreateBuilding(id);
            PlayerManager.player!.Level = 40;
            PlayerManager.RefreshAttribute(PlayerManager.player, true);
            // The screens are measured at rest: the caves lesson and the second area's help page, which the first
            // visit of those areas brings, count as seen, so that neither stands over a later screen.
            ChapManager.Inst.chapData.guide21 = 1;
            ChapManager.Inst.chapData.guide2 = 1;
            ChapManager.Inst.SaveData(true);
            DataManager.FlushAll();
        });
        game.Restart();
    }

    public IEnumerable<string?> Play(BenchLoop loop)
    {
        this.loop = loop;
        foreach (var t in ShowFloor(Floor))
            yield return t;

        // Launch: the title, then the village as the start button opens it.
        foreach (var t in Until(() => game.ActiveScene == Scenes.SCENE_LOGIN, null, 20, "the title"))
            yield return t;
        foreach (var t in Frames(null, 30))
            yield return t;
        // A player reads the title for a moment; the bench waits there until the pictures and sounds are ready.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!PicturesReady.IsCompleted && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            game.Step();
            TitleFrames++;
            yield return null;
        }
        TitleWait = waited.Elapsed;
        foreach (var t in Open(Village, GlobalManager.onToMainScene, VillageShown, again: false))
            yield return t;
        foreach (var t in Frames(null, settings.SettleFrames))
            yield return t;
        foreach (var t in Frames("rest:" + Village, settings.RestFrames))
            yield return t;
        AfterLaunch = MemorySample.Take();

        foreach (var t in VisitAll(again: false))
            yield return t;

        // The large grid in the middle of its area.
        foreach (var t in Area(LargeGridChapter, 2, Fight8, again: false))
            yield return t;
        game.Do(() => OpenBlocks(LargeGridOpened));
        foreach (var t in Frames(null, settings.SettleFrames))
            yield return t;
        foreach (var t in Frames("rest:" + Fight8, settings.RestFrames))
            yield return t;

        // The bag with two hundred pieces in it.
        foreach (var t in ToVillage())
            yield return t;
        game.Do(() =>
        {
            for (var i = 0; i < BagRows; i++)
                ItemManager.Inst.ChangeItemById(101001 + i % 27, 1);
        });
        foreach (
            var t in Open(
                Bag200,
                () => UIManager.Inst.OpenUI(EnumUIType.PanelBag),
                () => Shown(EnumUIType.PanelBag),
                again: false
            )
        )
            yield return t;
        BagRowsShown = game.Do(() => game.Panel<PanelBag>().list.Count);
        foreach (var t in Frames(null, settings.SettleFrames))
            yield return t;
        foreach (var t in Frames("rest:" + Bag200, settings.RestFrames))
            yield return t;
        foreach (var t in Close(EnumUIType.PanelBag))
            yield return t;

        // Everything once more, now that all has been seen: only the first frames count.
        foreach (var t in ToVillage())
            yield return t;
        foreach (var t in VisitAll(again: true))
            yield return t;
        foreach (var t in Open(Village, GlobalManager.onToMainScene, VillageShown, again: true))
            yield return t;
        foreach (var t in Frames(null, ShortRest))
            yield return t;
        foreach (
            var t in Open(
                Bag200,
                () => UIManager.Inst.OpenUI(EnumUIType.PanelBag),
                () => Shown(EnumUIType.PanelBag),
                again: true
            )
        )
            yield return t;
        foreach (var t in Close(EnumUIType.PanelBag))
            yield return t;
        AfterAll = MemorySample.Take();

        // The long walk: area after area, through every chapter in turn.
        for (var n = 1; n <= settings.Areas; n++)
        {
            var (chapter, area) = NthArea(n);
            foreach (var t in LoadArea(chapter, area, null))
                yield return t;
            foreach (var t in Frames(null, settings.AreaFrames))
                yield return t;
            if (n == EarlyArea)
                AtEarlyArea = MemorySample.Take();
            if (n == EarlyArea + AreasInAllChapters)
                AtSecondPass = MemorySample.Take();
        }
        AtLastArea = MemorySample.Take();

        foreach (var t in ToVillage())
            yield return t;
        foreach (var t in ShowFloor(FloorAtEnd))
            yield return t;
    }

    /// <summary>The n-th area of a walk that takes every chapter's areas in turn: 1-1, 2-1, ... 7-1, 1-2, ...</summary>
    public static (int Chapter, int Area) NthArea(int n)
    {
        var slots = new List<(int, int)>();
        for (var area = 1; area <= 18; area++)
        for (var chapter = 1; chapter <= Chapters; chapter++)
            if (area <= (chapter <= 4 ? 9 : 18))
                slots.Add((chapter, area));
        return slots[(n - 1) % slots.Count];
    }

    /// <summary>Every panel of the village, then the first area of every chapter, each opened and left to rest.</summary>
    IEnumerable<string?> VisitAll(bool again)
    {
        foreach (var (id, args) in Panels)
        {
            var name = id.ToString();
            // By the second visit the bag holds two hundred more pieces: it is measured again as the full bag.
            if (Skipped.Contains(name) || again && id == EnumUIType.PanelBag)
                continue;
            foreach (var t in ToVillage())
                yield return t;
            foreach (var t in Frames(null, 20))
                yield return t;
            var opened = true;
            var opening = Open(name, () => UIManager.Inst.OpenUI(id, args), () => Shown(id), again).GetEnumerator();
            while (true)
            {
                bool more;
                try
                {
                    more = opening.MoveNext();
                }
                catch (TimeoutException)
                {
                    Skipped.Add(name);
                    Openings.Remove(name);
                    opened = false;
                    break;
                }
                if (!more)
                    break;
                yield return opening.Current;
            }
            if (!opened)
                continue;
            foreach (var t in Frames(again ? null : "rest:" + name, ShortRest))
                yield return t;
            foreach (var t in Close(id))
                yield return t;
        }
        for (var chapter = 1; chapter <= Chapters; chapter++)
            foreach (var t in Area(chapter, 1, $"area{chapter}-1", again))
                yield return t;
    }

    IEnumerable<string?> Area(int chapter, int area, string name, bool again)
    {
        foreach (var t in LoadArea(chapter, area, (again ? "again:" : "open:") + name))
            yield return t;
        if (!again)
            Openings.Add(name);
        foreach (var t in Frames(again ? null : "rest:" + name, ShortRest))
            yield return t;
    }

    IEnumerable<string?> LoadArea(int chapter, int area, string? tag)
    {
        game.Do(() =>
            SceneLoadManager.LoadScene(
                Scenes.SCENE_GAME,
                [new Hashtable { [FightManager.ChapIdParam] = chapter, [FightManager.AreaNumParam] = area }]
            )
        );
        game.Step();
        yield return tag;
        foreach (
            var t in Until(
                () => Shown(EnumUIType.PanelFight) && PanelFight.Inst != null,
                tag,
                20,
                $"area {chapter}-{area}"
            )
        )
            yield return t;
    }

    /// <summary>Opens blocks outward from the door, as taps would, without their events.</summary>
    static void OpenBlocks(int count)
    {
        var grid = MapManager.Inst;
        for (var n = 0; n < count && grid.FindOpenPoint() is { } p; n++)
        {
            var block = grid.GetRowCol(p);
            if (block.eventType is AreaEventType.DefMonster)
                grid.UpdateDefMonster(block);
            else
                block.ChangeState(BLOCK_STATE.Open1);
            grid.UpdateAroundToIdle(p.x, p.y);
        }
    }

    IEnumerable<string?> Open(string name, Action ask, Func<bool> shown, bool again)
    {
        var tag = (again ? "again:" : "open:") + name;
        if (!again && !Openings.Contains(name))
            Openings.Add(name);
        game.Do(ask);
        game.Step();
        yield return tag;
        foreach (var t in Until(shown, tag, 5, name))
            yield return t;
    }

    IEnumerable<string?> Close(EnumUIType id)
    {
        game.Do(() => UIManager.Inst.CloseUI(id));
        game.Step();
        yield return null;
        foreach (var t in Until(() => !Shown(id), null, 5, $"{id} to close"))
            yield return t;
    }

    IEnumerable<string?> ToVillage()
    {
        if (game.Do(VillageShown))
            yield break;
        game.Do(GlobalManager.onToMainScene);
        game.Step();
        yield return null;
        foreach (var t in Until(VillageShown, null, 20, "the village"))
            yield return t;
    }

    static bool Shown(EnumUIType id) => UIManager.Exists && UIManager.Inst.hasOpen(id);

    bool VillageShown() =>
        game.ActiveScene == Scenes.SCENE_MAIN && Shown(EnumUIType.PanelMain) && PanelMain.Inst != null;

    IEnumerable<string?> ShowFloor(string tag)
    {
        loop.ShowFloor = true;
        for (var i = 0; i < settings.SettleFrames; i++)
            yield return null;
        for (var i = 0; i < settings.FloorFrames; i++)
            yield return tag;
        loop.ShowFloor = false;
    }

    IEnumerable<string?> Frames(string? tag, int count)
    {
        for (var i = 0; i < count; i++)
        {
            game.Step();
            yield return tag;
        }
    }

    /// <summary>Steps until the condition holds (checked first before any step); throws on time-out.</summary>
    IEnumerable<string?> Until(Func<bool> condition, string? tag, float maxSeconds, string what)
    {
        var limit = (int)(maxSeconds * TestGame.FramesPerSecond);
        for (var i = 0; !game.Do(condition); i++)
        {
            if (i >= limit)
                throw new TimeoutException(
                    $"waited {maxSeconds} s for {what}; open panels: {string.Join(", ", game.OpenPanels)}"
                );
            game.Step();
            yield return tag;
        }
    }
}

/// <summary>How long each part of the bench runs, in frames.</summary>
sealed record BenchSettings
{
    public int FloorFrames { get; init; } = 300;
    public int RestFrames { get; init; } = 600;
    public int SettleFrames { get; init; } = 60;
    public int Areas { get; init; } = 200;
    public int AreaFrames { get; init; } = 20;
}
