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
        string dir = Path.Combine(content, "conf");
        Directory.CreateDirectory(dir);
        var utf8 = new UTF8Encoding(false);
        foreach (var table in world.Tables.Values.OrderBy(t => t.Name, StringComparer.Ordinal))
            File.WriteAllText(Path.Combine(dir, table.Name + ".json"), table.ToJson(), utf8);
        foreach (var table in world.Tables.Values.OrderBy(t => t.Name, StringComparer.Ordinal))
            Console.WriteLine($"{table.Name, -26} {table.Count, 5} rows");
        return 0;
    }
}
