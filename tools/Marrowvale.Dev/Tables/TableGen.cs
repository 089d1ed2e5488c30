using System.Text;

namespace Marrowvale.Dev.Tables;

/// <summary>
/// Writes every design table under content/conf from the lore and the balance curve. The output is the same on
/// every run, so a tuning change shows in the diff as exactly the rows it moves.
/// Arguments: the content folder (default "content"), and "--report" to print the balance table instead.
/// </summary>
public static class TableGen
{
    public static int Run(string[] args)
    {
        var world = World.Build();
        if (args.Contains("--report"))
        {
            Console.Write(BalanceReport.Markdown(world));
            return 0;
        }
        string content = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "content";
        AddScreenTexts(world, Path.Combine(content, "lang"));
        string dir = Path.Combine(content, "conf");
        Directory.CreateDirectory(dir);
        var utf8 = new UTF8Encoding(false);
        foreach (var table in world.Tables.Values.OrderBy(t => t.Name, StringComparer.Ordinal))
            File.WriteAllText(Path.Combine(dir, table.Name + ".json"), table.ToJson(), utf8);
        foreach (var table in world.Tables.Values.OrderBy(t => t.Name, StringComparer.Ordinal))
            Console.WriteLine($"{table.Name, -26} {table.Count, 5} rows");
        return 0;
    }

    /// <summary>
    /// The texts that screens show, each screen's in its own file under content/lang (same form as a language
    /// table), join both language tables; a text the tables already hold keeps the tables' English.
    /// </summary>
    static void AddScreenTexts(World world, string langDir)
    {
        if (!Directory.Exists(langDir))
            return;
        var zh = world.Tables["language_config"];
        var en = world.Tables["en_language_config"];
        var known = en.Rows.Select(r => r.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(langDir, "*.json").Order(StringComparer.Ordinal))
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            foreach (var row in doc.RootElement.GetProperty("datas").EnumerateObject())
            {
                if (!known.Add(row.Name))
                    continue;
                var english = row.Value[1].GetString() ?? "";
                zh.AddKeyed(row.Name, row.Name, row.Name, "Font1");
                en.AddKeyed(row.Name, row.Name, english, "Font1");
            }
        }
    }
}
