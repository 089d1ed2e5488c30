/*
 * Collects one design table in memory and writes it out as JSON. Values become culture-independent
 * text as a row is added, so lookups, enumeration and output all work on the same strings. A cell
 * belongs to the column at its own index, which is why a row's width is checked on entry.
 */
using System.Globalization;
using System.Text;

namespace Marrowvale.Dev.Tables;

/// <summary>One design table: its columns and its rows in file order. Rows are written one to a line.</summary>
sealed class ConfTable(string name, params string[] columns)
{
    readonly List<(string Key, string[] Values)> rows = [];
    /// <summary>
    /// Repeats the keys held in rows, to find a duplicate without a scan; AddKeyed has to keep the
    /// two in step.
    /// </summary>
    readonly HashSet<string> keys = [];

    public string Name { get; } = name;
    public IReadOnlyList<string> Columns { get; } = columns;
    public int Count => rows.Count;

    /// <summary>Adds a row whose key is its first value.</summary>
    public void Add(params object[] values) => AddKeyed(Text(values[0]), values);

    /// <summary>
    /// The key is stored beside the values and does not count towards the column total.
    /// </summary>
    public void AddKeyed(string key, params object[] values)
    {
        // Checked before the key is recorded, so a row of the wrong width leaves the table
        // unchanged.
        if (values.Length != Columns.Count)
            throw new InvalidOperationException(
                $"{Name}: row {key} has {values.Length} values for {Columns.Count} columns"
            );
        if (!keys.Add(key))
            throw new InvalidOperationException($"{Name}: row key {key} twice");
        rows.Add((key, values.Select(Text).ToArray()));
    }

    public IEnumerable<(string Key, string[] Values)> Rows => rows;

    /// <summary>
    /// Scans the rows from the start. An unknown key throws in First; an unknown column gives index
    /// -1, which throws on the array.
    /// </summary>
    public string Cell(string key, string column)
    {
        var row = rows.First(r => r.Key == key);
        return row.Values[Columns.ToList().IndexOf(column)];
    }

    public string ToJson()
    {
        var sb = new StringBuilder();
        sb.Append("{\"field\":[").AppendJoin(",", Columns.Select(Quote)).Append("],\n\"datas\":{\n");
        for (int i = 0; i < rows.Count; i++)
        {
            sb.Append(Quote(rows[i].Key)).Append(":[").AppendJoin(",", rows[i].Values.Select(Quote)).Append(']');
            // JSON allows no comma after the last row.
            sb.Append(i + 1 < rows.Count ? ",\n" : "\n");
        }
        sb.Append("}}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Doubles and floats keep at most two decimals: 2.50 gives "2.5", 3.0 gives "3" and 1.237
    /// gives "1.24".
    /// </summary>
    static string Text(object v) =>
        v switch
        {
            string s => s,
            double d => d.ToString("0.##", CultureInfo.InvariantCulture),
            float f => f.ToString("0.##", CultureInfo.InvariantCulture),
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => v.ToString() ?? "",
        };

    static string Quote(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (char c in s)
        {
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    if (c < 0x20)
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }
}
