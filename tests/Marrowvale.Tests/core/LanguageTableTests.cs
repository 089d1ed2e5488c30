/*
 * Covers the language tables from two sides: the shipped files must agree with each other, and
 * Lang must look texts up by the rules given here. The first test only parses files under the
 * repository's content folder, found through Repo. The other two enter a World and register a
 * SaveFile as a service before their first call to Lang, one with the shipped content and one with
 * a tiny table of its own.
 */
using System.Text.Json;
using Marrowvale;
using Marrowvale.Engine;

namespace Marrowvale.Tests.core;

public class LanguageTableTests
{
    static string Content => Path.Combine(Repo.Root, "content");

    [Fact]
    public void EveryScreenTextIsInTheLanguageTables()
    {
        var en = ConfigField.Parse(
            "en_language_config",
            File.ReadAllText(Path.Combine(Content, "conf", "en_language_config.json"))
        );
        var missing = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(Content, "lang"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var row in doc.RootElement.GetProperty("datas").EnumerateObject())
            {
                // The second cell of a row holds the English, and the row's name is the key looked
                // up in en_language_config. A JSON null counts as empty text.
                var english = row.Value[1].GetString() ?? "";
                if (en.findByKey(row.Name) is not { } shipped)
                    missing.Add($"{Path.GetFileName(file)}: {row.Name}");
                else if (Lang.HasChinese(english))
                    missing.Add($"{Path.GetFileName(file)}: {row.Name} has Chinese in its English");
                // One Chinese text has one English: a row that another file or the design tables already gave
                // different English would never be shown.
                else if (shipped.getField("content") != english)
                    missing.Add(
                        $"{Path.GetFileName(file)}: {row.Name} shows '{shipped.getField("content")}', not '{english}'"
                    );
            }
        }
        // All files are read before this check, so one run lists every row that disagrees.
        Assert.True(
            missing.Count == 0,
            "run ./dev tables; not in en_language_config as written:\n" + string.Join("\n", missing)
        );
    }

    [Fact]
    public void EnglishIsFoundByTheChineseTextAndAMissingOneIsNoted()
    {
        using var world = new World(new WorldOptions { ContentRoot = Content });
        using var _ = world.Enter();
        world.LogSink = _ => { };
        var dir = Directory.CreateTempSubdirectory("mv-lang").FullName;
        using var save = Marrowvale.Engine.Storage.SaveFile.Open(new(dir), TimeProvider.System);
        world.SetService(save);
        // Before English is chosen, the Chinese text is its own result. After the switch the same
        // text serves as the key to its English.
        Assert.Equal("存档写入失败，请检查磁盘空间。", Lang.Text("存档写入失败，请检查磁盘空间。"));
        Lang.SetLanguage(LangSettings.English);
        Assert.StartsWith("The game could not be saved", Lang.Text("存档写入失败，请检查磁盘空间。"));
        // Without an English entry the Chinese comes back unchanged, so the screen still shows
        // something, and the text is noted in MissingEnglish.
        Assert.Equal("没有这句", Lang.Text("没有这句"));
        Assert.Contains("没有这句", Lang.MissingEnglish);
        Assert.Equal("Level", Lang.GetStringInit(LangEnum.LEVEL));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void OnlyTextCellsAreTextsAndBracesAreFormattedWithoutArguments()
    {
        var dir = Directory.CreateTempSubdirectory("mv-lang-cells").FullName;
        Directory.CreateDirectory(Path.Combine(dir, "conf"));
        // The raw string is not interpolated, so the file really contains {{x}} and {0}. Each row
        // tests one odd cell: content that is a number, doubled braces, and a font name that is
        // not known.
        File.WriteAllText(
            Path.Combine(dir, "conf", "language_config.json"),
            """
            {"field":["id","content","font"],"datas":{
            "number":["number",5,"Font2"],
            "braces":["braces","{{x}}",""],
            "pair":["pair","{0} x {1}","Font9"]}}
            """
        );
        using var world = new World(new WorldOptions { ContentRoot = dir });
        using var _ = world.Enter();
        world.LogSink = _ => { };
        using var save = Marrowvale.Engine.Storage.SaveFile.Open(new(dir), TimeProvider.System);
        world.SetService(save);

        // Content that is not text counts as empty, though the row's font is still read.
        Assert.Equal("", Lang.GetStringInit("number"));
        Assert.Equal(LangFont.Font2, Lang.GetFont("number"));
        // Formatting runs even with no arguments, so {{x}} shrinks to {x}. A text that needs
        // literal braces must therefore double them.
        Assert.Equal("{x}", Lang.GetString("braces"));
        Assert.Equal("Sword x 3", Lang.GetString("pair", "Sword", 3));
        // Font9 is not a known font, so the lookup falls back to Font1.
        Assert.Equal(LangFont.Font1, Lang.GetFont("pair"));
        Directory.Delete(dir, true);
    }
}

static class Repo
{
    public static string Root
    {
        get
        {
            var d = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the test binaries' folder until one holds the solution file. Above the
            // drive's root the parent is null, which ends the loop and leads to the exception.
            while (d != null && !File.Exists(Path.Combine(d.FullName, "Marrowvale.sln")))
                d = d.Parent;
            return d?.FullName ?? throw new DirectoryNotFoundException("the repository root");
        }
    }
}
