using Marrowvale;
using Marrowvale.Engine.Storage;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game;

/// <summary>
/// A played save damaged on disk in the ways a crash, a bad disk or a stray program damage files: cut short at any
/// length, bytes overwritten anywhere. The game must start on it without an error, reach the village, and hold either
/// the last moment it saved or the last good copy, never something in between, and nothing negative.
/// </summary>
public class DamagedSaveTests
{
    /// <summary>The save files of a played village, and what the player owned in each.</summary>
    sealed record Played(byte[] Save, byte[] GoodCopy, string Latest, string Good);

    static readonly Lazy<Played> played = new(Play);

    // The village of the first hours, arrived in cleanly (which makes the good copy), then a purchase later saved.
    static Played Play()
    {
        var folder = Directory.CreateTempSubdirectory("mv-played").FullName;
        try
        {
            string latest;
            using (var game = GameStarts.Launch(GameStart.Village8, dataFolder: folder))
            {
                game.Do(() =>
                {
                    BaseDataManager.Inst.coin += 123;
                    ItemManager.Inst.ChangeItemById(303016, 5);
                    DataManager.FlushAll();
                });
                latest = game.Do(Holdings);
            }
            var save = File.ReadAllBytes(Path.Combine(folder, SaveFile.FileName));
            var good = File.ReadAllBytes(Path.Combine(folder, SaveFile.GoodCopyName));
            // Closed cleanly, the file holds everything: no write-ahead log is left beside it.
            Assert.False(File.Exists(Path.Combine(folder, SaveFile.FileName + "-wal")));
            return new Played(save, good, latest, Load(good, good: null).Holdings);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    static string Holdings()
    {
        var items = ItemManager.Inst;
        var data = BaseDataManager.Inst;
        var goods = items
            .listBag.Values.Where(b => b.Num != 0)
            .Select(b => $"{b.Id}x{b.Num}")
            .Order(StringComparer.Ordinal);
        var pieces = items.equipList.Select(p => $"{p.Id}/{p.Uid}/{p.Lvl}").Order(StringComparer.Ordinal);
        var hero = PlayerManager.player!;
        return $"coins {data.coin}, jade {data.jade}; goods {string.Join(" ", goods)}; pieces {string.Join(" ", pieces)}; "
            + $"worn {hero.weapon?.Uid} {hero.armor?.Uid}; level {hero.Level}";
    }

    /// <summary>Starts the game on the given files and goes into the village; what it then holds and was told.</summary>
    static (string Holdings, string? Notice, bool SetAside) Load(byte[] save, byte[]? good)
    {
        var folder = Directory.CreateTempSubdirectory("mv-damaged").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(folder, SaveFile.FileName), save);
            if (good != null)
                File.WriteAllBytes(Path.Combine(folder, SaveFile.GoodCopyName), good);
            using var game = TestGame.Launch(dataFolder: folder, start: TestGame.DefaultStart.AddMinutes(10));
            // Damage found on opening is told on the title screen, damage found in a record as soon as it is read.
            game.WaitForScene(Scenes.SCENE_LOGIN, 20).RunSeconds(1.5f);
            var notice = Notice(game);
            GameStarts.EnterVillage(game);
            game.RunSeconds(2);
            notice ??= Notice(game);
            var (holdings, fault) = game.Do(() => (Holdings(), Negative()));
            Assert.Null(fault);
            return (holdings, notice, Directory.GetFiles(folder, "save.damaged-*").Length > 0);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>The notice in the confirm dialog, or one still waiting to be shown.</summary>
    static string? Notice(TestGame game) =>
        game.IsOpen(EnumUIType.PanelConfirm)
            ? game.Do(() => game.Find("PanelConfirm/infoText")!.GetComponent<Marrowvale.Engine.UI.Label>()!.Text)
            : game.Do(() => DataManager.DamageNotice);

    static string? Negative()
    {
        var data = BaseDataManager.Inst;
        if (data.coin < 0 || data.jade < 0)
            return $"coins {data.coin}, jade {data.jade}";
        if (ItemManager.Inst.listBag.Values.FirstOrDefault(b => b.Num < 0) is { } stack)
            return $"{stack.Num} of {stack.Id}";
        var hero = PlayerManager.player!;
        return hero.CurrentHP < 0 || hero.CurrentHP > hero.MaxHP ? $"HP {hero.CurrentHP} of {hero.MaxHP}" : null;
    }

    /// <summary>Lengths to cut the file to: nothing, inside and at the end of the header, around page ends, the middle.</summary>
    public static TheoryData<string> Cuts =>
        ["0", "1", "99", "100", "4095", "4096", "4097", "half", "-4096", "-100", "-1"];

    [Theory]
    [MemberData(nameof(Cuts))]
    public void A_save_cut_short_at_any_length_gives_the_last_good_copy_and_says_so(string cut)
    {
        var p = played.Value;
        var length = cut switch
        {
            "half" => p.Save.Length / 2,
            _ when cut.StartsWith('-') => p.Save.Length + int.Parse(cut, Inv.Culture),
            _ => int.Parse(cut, Inv.Culture),
        };
        Assert.InRange(length, 0, p.Save.Length - 1);

        var (holdings, notice, setAside) = Load(p.Save[..length], p.GoodCopy);

        // A last page cut by a few bytes of free space still reads in full; anything more is found.
        if (length >= p.Save.Length - 16 && !setAside)
        {
            Assert.Null(notice);
            Assert.Equal(p.Latest, holdings);
            return;
        }
        Assert.True(setAside);
        Assert.Equal(DataManager.DamagedRestoredText, notice);
        Assert.Equal(p.Good, holdings);
    }

    /// <summary>
    /// Where a run of bytes is overwritten: the header's size fields, and then every fortieth of the file, so that the
    /// page headers, the keys and the records of every page are hit somewhere.
    /// </summary>
    public static TheoryData<int> Garbles => new([-18, -28, .. Enumerable.Range(0, 40)]);

    [Theory]
    [MemberData(nameof(Garbles))]
    public void A_save_with_garbled_bytes_starts_without_error_from_one_moment(int fortieth)
    {
        var p = played.Value;
        var bytes = (byte[])p.Save.Clone();
        var from = fortieth < 0 ? -fortieth : fortieth * bytes.Length / 40 + 11;
        var noise = new Random(from);
        for (var i = from; i < Math.Min(bytes.Length, from + 24); i++)
            bytes[i] = (byte)noise.Next(256);

        var (holdings, notice, setAside) = Load(bytes, p.GoodCopy);

        // Either the damage was found and the good copy came back with a word to the player, or the file still read
        // as the moment it was.
        if (setAside || notice != null)
        {
            Assert.Equal(DataManager.DamagedRestoredText, notice);
            Assert.Equal(p.Good, holdings);
        }
        else
            Assert.Equal(p.Latest, holdings);
    }

    /// <summary>
    /// The buildings are read as the title screen gives way to the village, so the notice must wait for the village;
    /// the chapter record only when the village first asks for its red dots, after the arrival has marked the save
    /// good, so that mark must not make the broken file the good copy.
    /// </summary>
    [Theory]
    [InlineData(DataKey.BUILDING_DATA)]
    [InlineData(DataKey.CHAP_DATA)]
    public void A_broken_record_restores_the_good_copy_and_is_told_whenever_it_is_read(string key)
    {
        var p = played.Value;
        var folder = Directory.CreateTempSubdirectory("mv-broken").FullName;
        byte[] broken;
        try
        {
            var path = Path.Combine(folder, SaveFile.FileName);
            File.WriteAllBytes(path, p.Save);
            using (var save = SaveFile.Open(new DataFolder(folder), TimeProvider.System))
            {
                save.SetString(DataManager.getKey(key, "1_1"), "{\"1\":[{\"id\" 1}]}");
                Assert.True(save.Commit());
            }
            broken = File.ReadAllBytes(path);
        }
        finally
        {
            Directory.Delete(folder, true);
        }

        var (holdings, notice, setAside) = Load(broken, p.GoodCopy);

        Assert.True(setAside);
        Assert.Equal(DataManager.DamagedRestoredText, notice);
        Assert.Equal(p.Good, holdings);
    }

    [Fact]
    public void A_damaged_save_without_a_good_copy_starts_a_new_game_and_says_so()
    {
        var p = played.Value;
        var (holdings, notice, setAside) = Load([], good: null);
        Assert.Equal(DataManager.DamagedNewGameText, notice);
        Assert.True(setAside);
        Assert.StartsWith("coins 300, jade 0;", holdings);

        // A good copy that is itself damaged counts as none.
        (holdings, notice, _) = Load(p.Save[..(p.Save.Length / 2)], p.GoodCopy[..100]);
        Assert.Equal(DataManager.DamagedNewGameText, notice);
        Assert.StartsWith("coins 300, jade 0;", holdings);
    }
}
