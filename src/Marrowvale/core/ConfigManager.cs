using System.Text.Json;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>A design table or a column that the game needs is missing or cannot be read.</summary>
public sealed class DesignTableException(string message) : Exception(message);

/// <summary>One row of a design table: its values in column order, read as text.</summary>
public sealed class ConfigData
{
    readonly string[] values;
    readonly bool[]? textCells;
    internal ConfigField? table;
    internal Dictionary<string, int>? filedList;

    internal ConfigData(string[] values, ConfigField table, bool[]? textCells = null)
    {
        this.values = values;
        this.table = table;
        this.textCells = textCells;
    }

    public string Key { get; internal set; } = "";

    /// <summary>The value in the column whose trimmed name equals the trimmed <paramref name="v"/>.</summary>
    public string getField(string v)
    {
        var index = (filedList ??= table!.sordField())!;
        if (!index.TryGetValue(v.Trim(), out var i))
            throw new DesignTableException($"design table {table!.Name}: no column \"{v.Trim()}\" (row {Key})");
        if (i >= values.Length)
            throw new DesignTableException(
                $"design table {table!.Name}: row {Key} has no value in column \"{v.Trim()}\""
            );
        return values[i];
    }

    /// <summary>True when the cell in that column was written as a JSON text, not as a number or another value.</summary>
    public bool IsText(string column)
    {
        getField(column);
        var i = filedList![column.Trim()];
        return textCells == null || textCells[i];
    }

    /// <summary>True when the table has the column; for the few readers that accept its absence.</summary>
    public bool HasField(string v) => (filedList ??= table!.sordField()).ContainsKey(v.Trim());

    public int Int(string column) => Inv.Int(getField(column));

    public float Float(string column) => Inv.Float(getField(column));

    public void initFieldList(Dictionary<string, int> map) => filedList ??= map;

    public IReadOnlyList<string> Values => values;
}

/// <summary>One design table: its column names and its rows by key, in file order.</summary>
public sealed class ConfigField
{
    public readonly List<string> field = [];
    public readonly Dictionary<string, ConfigData> datas = [];
    readonly List<string> order = [];
    Dictionary<string, int>? filedList;
    Dictionary<string, List<ConfigData>>? dicRecs;

    public ConfigField(string name) => Name = name;

    public string Name { get; }

    /// <summary>Row keys in file order.</summary>
    public IReadOnlyList<string> Keys => order;

    /// <summary>Rows in file order.</summary>
    public IEnumerable<ConfigData> Rows => order.Select(k => datas[k]);

    /// <summary>Reads a table text: {"field":[...],"datas":{key:[...]}}.</summary>
    public static ConfigField Parse(string name, string json)
    {
        var t = new ConfigField(name);
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (!root.TryGetProperty("field", out var f) || f.ValueKind != JsonValueKind.Array)
                throw new DesignTableException($"design table {name}: no \"field\" list");
            foreach (var c in f.EnumerateArray())
                t.field.Add(Text(c));
            if (!root.TryGetProperty("datas", out var d) || d.ValueKind != JsonValueKind.Object)
                throw new DesignTableException($"design table {name}: no \"datas\" object");
            foreach (var row in d.EnumerateObject())
            {
                if (row.Value.ValueKind != JsonValueKind.Array)
                    throw new DesignTableException($"design table {name}: row {row.Name} is not a list");
                var values = row.Value.EnumerateArray().Select(Text).ToArray();
                var textCells = row.Value.EnumerateArray().Select(c => c.ValueKind == JsonValueKind.String).ToArray();
                if (!t.datas.ContainsKey(row.Name))
                    t.order.Add(row.Name);
                t.datas[row.Name] = new ConfigData(values, t, textCells) { Key = row.Name };
            }
        }
        catch (JsonException e)
        {
            throw new DesignTableException($"design table {name}: not valid JSON ({e.Message})");
        }
        return t;
    }

    static string Text(JsonElement e) =>
        e.ValueKind switch
        {
            JsonValueKind.String => e.GetString()!,
            JsonValueKind.Number => e.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            JsonValueKind.Null => "",
            _ => e.GetRawText(),
        };

    /// <summary>The row with exactly that key, or none.</summary>
    public ConfigData? findByKey(string v)
    {
        if (!datas.TryGetValue(v, out var row))
            return null;
        row.filedList ??= sordField();
        return row;
    }

    /// <summary>The column index by trimmed name, built once; a repeated name keeps the later index.</summary>
    public Dictionary<string, int> sordField()
    {
        if (filedList != null)
            return filedList;
        filedList = [];
        for (int i = 0; i < field.Count; i++)
            filedList[field[i].Trim()] = i;
        return filedList;
    }

    public bool HasColumn(string name) => sordField().ContainsKey(name.Trim());

    /// <summary>All rows whose value in <paramref name="key"/> has exactly the text of <paramref name="v"/>, cached by
    /// that text alone: each table is searched by one column only.</summary>
    public List<ConfigData> findRecs(string key, object v)
    {
        dicRecs ??= [];
        var text = Inv.Str(v);
        if (dicRecs.TryGetValue(text, out var list))
            return list;
        list = [];
        dicRecs[text] = list;
        foreach (var k in order)
        {
            var row = findByKey(k)!;
            if (row.getField(key) == text)
                list.Add(row);
        }
        return list;
    }
}

/// <summary>The names of the design tables, in load order.</summary>
public static class ConfigList
{
    public const string time_task_config = "time_task_config";
    public const string wheel_config = "wheel_config";
    public const string story_config = "story_config";
    public const string recharge_config = "recharge_config";
    public const string achieve_config = "achieve_config";
    public const string sound_config = "sound_config";
    public const string hero_stone_config = "hero_stone_config";
    public const string compose_config = "compose_config";
    public const string box_config = "box_config";
    public const string target_config = "target_config";
    public const string building_config = "building_config";
    public const string chap_config = "chap_config";
    public const string monster_config = "monster_config";
    public const string element_type_config = "element_type_config";
    public const string equip_config = "equip_config";
    public const string hero_level_config = "hero_level_config";
    public const string god_ding_change_config = "god_ding_change_config";
    public const string world_trigger_config = "world_trigger_config";
    public const string world_event_prob_config = "world_event_prob_config";
    public const string world_map_config = "world_map_config";
    public const string hero_strong_config = "hero_strong_config";
    public const string language_config = "language_config";
    public const string en_language_config = "en_language_config";
    public const string demo_data_config = "demo_data_config";
    public const string school_config = "school_config";
    public const string scene_config = "scene_config";
    public const string infirmary_config = "infirmary_config";
    public const string infirmary_pro_config = "infirmary_pro_config";
    public const string protect_config = "protect_config";
    public const string shop_config = "shop_config";
    public const string tanbao_config = "tanbao_config";
    public const string character_config = "character_config";
    public const string talent_config = "talent_config";
    public const string name_config = "name_config";
    public const string head_config = "head_config";
    public const string level_config = "level_config";
    public const string job_config = "job_config";
    public const string member_opentype_config = "member_opentype_config";
    public const string skill_config = "skill_config";
    public const string skill_value_config = "skill_value_config";
    public const string npc_config = "npc_config";
    public const string work_config = "work_config";
    public const string goods_config = "goods_config";
    public const string drop_config = "drop_config";
    public const string work_require_config = "work_require_config";
    public const string work_talent_config = "work_talent_config";
    public const string ceo_room_config = "ceo_room_config";
    public const string weapons_config = "weapons_config";
    public const string god_ding_config = "god_ding_config";
    public const string sect_config = "sect_config";
    public const string sect_skill_config = "sect_skill_config";
    public const string sect_power_config = "sect_power_config";
    public const string sect_relation_config = "sect_relation_config";
    public const string guide_config = "guide_config";
    public const string task_config = "task_config";
    public const string miwu_event_config = "miwu_event_config";
    public const string suicong_config = "suicong_config";
    public const string mushi_config = "mushi_config";

    /// <summary>Every table name, in load order.</summary>
    public static readonly string[] list_ =
    [
        time_task_config,
        wheel_config,
        story_config,
        recharge_config,
        achieve_config,
        sound_config,
        hero_stone_config,
        compose_config,
        box_config,
        target_config,
        building_config,
        chap_config,
        monster_config,
        element_type_config,
        equip_config,
        hero_level_config,
        god_ding_change_config,
        world_trigger_config,
        world_event_prob_config,
        world_map_config,
        hero_strong_config,
        language_config,
        en_language_config,
        demo_data_config,
        school_config,
        scene_config,
        infirmary_config,
        infirmary_pro_config,
        protect_config,
        shop_config,
        tanbao_config,
        character_config,
        talent_config,
        name_config,
        head_config,
        level_config,
        job_config,
        member_opentype_config,
        skill_config,
        skill_value_config,
        npc_config,
        work_config,
        goods_config,
        drop_config,
        work_require_config,
        work_talent_config,
        ceo_room_config,
        weapons_config,
        god_ding_config,
        sect_config,
        sect_skill_config,
        sect_power_config,
        sect_relation_config,
        guide_config,
        task_config,
        miwu_event_config,
        suicong_config,
        mushi_config,
    ];
}

/// <summary>The design tables by name, loaded on first use and held for the whole run.</summary>
public sealed class ConfigManager
{
    sealed class State
    {
        public ConfigManager? instance;
        public readonly Dictionary<string, ConfigField> allConfig = [];
    }

    static State S => World.State<State>();

    public static IReadOnlyDictionary<string, ConfigField> allConfig => S.allConfig;

    public static ConfigManager Inst()
    {
        var s = S;
        if (s.instance != null)
            return s.instance;
        s.instance = new ConfigManager();
        ShowLog.Log("-----初始化ConfigManager------");
        s.instance.loadAllConfig(false);
        return s.instance;
    }

    /// <summary>The table of that name, or none (with a log line) when it is not loaded.</summary>
    public static ConfigField? GetConfig(string v)
    {
        Inst();
        if (S.allConfig.TryGetValue(v, out var t))
            return t;
        ShowLog.LogColor("没有此配置表--" + v, ShowLog.ColorPurple);
        return null;
    }

    /// <summary>The table of that name; an error naming it when it is missing.</summary>
    public static ConfigField Table(string name) =>
        GetConfig(name) ?? throw new DesignTableException($"design table {name} is not loaded");

    public void loadAllConfig(bool force)
    {
        ShowLog.Log("-----loadAllConfig------");
        foreach (var name in ConfigList.list_)
            loadJson(name, force);
    }

    /// <summary>Loads one table, from the server's configuration text when it has one, else from the resources.
    /// A table that cannot be found or read is an error that names it; the table is then left out.</summary>
    public void loadJson(object jsonname, bool force)
    {
        var name = Inv.Str(jsonname);
        var s = S;
        if (s.allConfig.ContainsKey(name) && !force)
            return;
        var text = Corvane.GmInf.Exists ? Corvane.GmInf.Inst.getConf(name) : null;
        if (text == null || text.Trim().Length == 0)
            text = ResManager.LoadTextAsset("conf/" + name);
        if (text == null)
        {
            World.Current.ReportError(new DesignTableException($"design table {name} is missing"), "loading tables");
            return;
        }
        try
        {
            s.allConfig[name] = ConfigField.Parse(name, text);
        }
        catch (DesignTableException e)
        {
            World.Current.ReportError(e, "loading tables");
        }
    }
}
