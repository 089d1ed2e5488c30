using System.Globalization;
using Marrowvale;
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.game;

/// <summary>
/// A Turkish system (a dotless i, a comma for the decimal point) and a German one (a comma for the point, a point
/// between thousands) must change nothing: the tables read the same numbers, the screens show the same texts, the
/// save and the settings come back as they were written, also when written under one system and read under another.
/// </summary>
public class SystemCultureTests
{
    public static TheoryData<string> Cultures => ["tr-TR", "de-DE"];

    static T Under<T>(string? culture, Func<T> run)
    {
        var (was, wasUi) = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        try
        {
            if (culture != null)
                CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
            return run();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = (was, wasUi);
        }
    }

    /// <summary>
    /// What a player could see and own after a stretch of play: the village and its top bar in English, then a
    /// battle, then the same save after a restart; with a few cells of the tables that hold fractions.
    /// </summary>
    static string Journey()
    {
        var seen = new List<string>();
        using (var game = GameStarts.Launch(GameStart.Village30, seed: 4, language: LangSettings.English))
        {
            game.RunSeconds(3);
            seen.Add(game.Do(() => Texts(game)));
            seen.Add(game.Do(Holdings));
            game.Restart();
            GameStarts.EnterVillage(game);
            seen.Add(game.Do(Holdings));
            seen.Add(game.Do(Fractions));
        }
        using (var game = GameStarts.Launch(GameStart.Chapter1, seed: 4))
        {
            game.RunSeconds(3);
            seen.Add(game.Do(() => Texts(game)));
        }
        return string.Join("\n", seen);
    }

    static string Texts(TestGame game)
    {
        var texts = new List<string>();
        void Walk(Node node)
        {
            if (node.GetComponent<Label>() is { } label && label.Text.Length > 0)
                texts.Add(label.Text);
            foreach (var child in node.Children)
                if (child.ActiveSelf)
                    Walk(child);
        }
        foreach (var root in game.World.Scenes.Roots)
            if (root.ActiveInHierarchy)
                Walk(root);
        return string.Join(" | ", texts);
    }

    static string Holdings()
    {
        var data = BaseDataManager.Inst;
        var goods = ItemManager.Inst.listBag.Values.Select(b => $"{b.Id}x{b.Num}").Order(StringComparer.Ordinal);
        var hero = PlayerManager.player!;
        return $"coins {data.coin}, jade {data.jade}, goods {string.Join(" ", goods)}, level {hero.Level}, "
            + $"HP {hero.CurrentHP}/{hero.MaxHP}, attack {hero.atk}, defence {hero.def}";
    }

    // The spawn weights and drop rates of the monsters, read as the battle reads them.
    static string Fractions() =>
        string.Join(
            " ",
            ConfigManager
                .GetConfig("monster_config")!
                .Rows.Take(20)
                .Select(row => Inv.Str(row.Float("spawnRate")) + "/" + Inv.Str(row.Float("dropRate")))
        );

    [Theory]
    [MemberData(nameof(Cultures))]
    public void The_game_shows_reads_and_saves_the_same_under_another_system(string culture)
    {
        var expected = Under(null, Journey);
        Assert.Equal(expected, Under(culture, Journey));
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Settings_and_saves_written_under_one_system_read_the_same_under_another(string culture)
    {
        var folder = new DataFolder(Directory.CreateTempSubdirectory("mv-culture").FullName);
        try
        {
            var clock = new FakeTimeProvider(TestGame.DefaultStart);
            Under(
                culture,
                () =>
                {
                    var settings = SettingsStore.Open(folder, clock);
                    settings.SetFloat("volume", 0.75f);
                    settings.SetFloat("big", -12345.5f);
                    settings.SetInt("count", -1234567);
                    settings.Save();
                    using var save = SaveFile.Open(folder, clock);
                    save.SetInt("n", -1234567);
                    save.SetString("t", "Iıİi");
                    return save.Commit();
                }
            );
            var again = SettingsStore.Open(folder, clock);
            Assert.Equal(0.75f, again.GetFloat("volume"));
            Assert.Equal(-12345.5f, again.GetFloat("big"));
            Assert.Equal(-1234567, again.GetInt("count"));
            using var reopened = SaveFile.Open(folder, clock);
            Assert.Equal(-1234567, reopened.GetInt("n"));
            Assert.Equal("Iıİi", reopened.GetString("t"));
        }
        finally
        {
            Directory.Delete(folder.Root, true);
        }
    }
}
