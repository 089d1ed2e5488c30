using System.Text.Json;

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
