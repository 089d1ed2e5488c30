using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The running adventure: which chapter and area is played, when the battle scene was entered, whether the area is
/// new to the player, and every roll that decides what the adventure pays out. Set afresh by each start of the battle
/// scene and each next area; nothing of it is saved.
/// </summary>
public sealed partial class FightManager : SingletonMono<FightManager>
{
    public const string ChapIdParam = "currentChapId";
    public const string AreaNumParam = "currentAreaNum";
    public const string BoxTable = "box_config";

    public int currentChapId = 1;
    public int currentAreaNum = 1;
    public int currentWave = 1;

    /// <summary>The box rows by chapter text and area text, in table order.</summary>
    public Dictionary<string, Dictionary<string, List<ConfigData>>> cacheBoxPathDict = [];

    sealed class Statics
    {
        public int EnterTime;
        public int MaterialId;
        public bool IsFirstEnter;
        public bool FinishFightAD;
        public readonly Dictionary<int, int> EventStatisticsDict = [];
    }

    static Statics S => World.State<Statics>();

    /// <summary>Unix seconds at which the battle scene last finished loading; 0 until then. A next area within the
    /// same scene keeps it.</summary>
    public static ref int enterTime => ref S.EnterTime;

    /// <summary>The item of the area's material block.</summary>
    public static ref int materialId => ref S.MaterialId;

    /// <summary>The area played had never been left through its door before this visit.</summary>
    public static ref bool isFirstEnter => ref S.IsFirstEnter;

    /// <summary>The in-adventure offer's advertisement was watched.</summary>
    public static ref bool finishFightAD => ref S.FinishFightAD;

    /// <summary>How often each area event kind (by its number) has come out of the event roll in this battle
    /// screen.</summary>
    public static Dictionary<int, int> eventStatisticsDict => S.EventStatisticsDict;

    /// <summary>A battle screen that opens starts the event counts afresh.</summary>
    public static void ClearAreaEventTypeCount() => eventStatisticsDict.Clear();

    public int CurrentChapId
    {
        get => currentChapId;
        set => currentChapId = value;
    }

    public int CurrentAreaNum
    {
        get => currentAreaNum;
        set => currentAreaNum = value;
    }

    public int CurrentWave
    {
        get => currentWave;
        set => currentWave = value;
    }

    /// <summary>The main save record's tick asks the game state whether a fight runs.</summary>
    public override void Init() => VillageLinks.Current.Fighting = IsFighting;

    /// <summary>True while the battle scene is the active one.</summary>
    public static bool IsFighting() => World.Current.Scenes.ActiveScene == Scenes.SCENE_GAME;

    /// <summary>
    /// Takes the battle scene's parameters: a first element that maps "currentChapId" and "currentAreaNum" to
    /// integers sets the chapter and the area and whether the area is new; no element restarts the chapter at area 1.
    /// Then the box rows are sorted by chapter and area again.
    /// </summary>
    public void SetFightData(object?[]? datas)
    {
        if (datas is { Length: > 0 })
        {
            if (
                datas[0] is IDictionary table
                && ReadInt(table, ChapIdParam) is int chap
                && ReadInt(table, AreaNumParam) is int area
            )
            {
                currentChapId = chap;
                currentAreaNum = area;
            }
            else
                ShowLog.LogColor("-----SetFightData------参数错误", ShowLog.ColorPurple, Inv.Str(datas[0]));
            isFirstEnter = !ChapManager.Inst.GetChapEnter(StringUtils.Link(currentChapId, currentAreaNum));
        }
        else
        {
            currentAreaNum = 1;
            currentWave = 1;
        }
        cacheBoxPathDict = SortBoxRows(ConfigManager.GetConfig(BoxTable));
    }

    static int? ReadInt(IDictionary table, string key) =>
        table.Contains(key)
            ? table[key] switch
            {
                int i => i,
                long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
                string s when Inv.IsInt(s) => Inv.Int(s),
                _ => null,
            }
            : null;

    /// <summary>Every box row under each chapter and area it names; pieces that are not positive integers are
    /// skipped.</summary>
    public static Dictionary<string, Dictionary<string, List<ConfigData>>> SortBoxRows(ConfigField? boxTable)
    {
        var byChap = new Dictionary<string, Dictionary<string, List<ConfigData>>>();
        foreach (var row in boxTable?.Rows ?? [])
        foreach (var area in PositiveNumbers(row.getField("area")))
        foreach (var chap in PositiveNumbers(row.getField("chapId")))
        {
            if (!byChap.TryGetValue(chap, out var byArea))
                byChap[chap] = byArea = [];
            if (!byArea.TryGetValue(area, out var list))
                byArea[area] = list = [];
            list.Add(row);
        }
        return byChap;
    }

    static IEnumerable<string> PositiveNumbers(string cell) =>
        cell.Split(',').Where(p => Inv.IsInt(p) && Inv.Int(p) > 0).Select(p => Inv.Str(Inv.Int(p)));
}
