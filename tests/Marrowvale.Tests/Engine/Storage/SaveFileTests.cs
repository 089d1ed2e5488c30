/*
 * Exercises SaveFile on real database files in temporary folders, with a fake clock so that
 * set-aside names and good-copy times come out exact. A test writes values, disposes the save,
 * harms or inspects the file, then opens it again and checks the status and what survived. The
 * order matters: a folder's save must be disposed before the next open, because a second open of a
 * file in use throws. WriteGame prepares a folder, Damage spoils its file, and GoodCopyGold reads
 * the good copy without disturbing the folder under test.
 */
using Marrowvale.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.Engine.Storage;

public class SaveFileTests
{
    /// <summary>
    /// The five seconds show up in the expected names: this moment is written as 20260314-120005.
    /// </summary>
    static readonly DateTimeOffset Noon = new(2026, 3, 14, 12, 0, 5, TimeSpan.Zero);

    [Fact]
    public void Values_round_trip_through_a_reopen_and_kinds_do_not_mix()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            Assert.Equal(SaveOpenStatus.Created, save.OpenResult.Status);
            save.SetString("1_1_nowArchivesStr_default_save_data", "{\"名字\":\"阿青\",\"gold\":12}");
            save.SetString("guide_data", "3");
            save.SetInt("story", 1);
            save.SetInt("min", int.MinValue);
            save.SetString("gone", "x");
            // Set and deleted within one batch, so the later delete must win over the buffered
            // value when the batch is written.
            save.DeleteKey("gone");

            // Buffered values are read back before any commit.
            Assert.Equal("3", save.GetString("guide_data"));
            Assert.True(save.Commit());

            // Set after the last commit, so disposing the save must drop it; the reopened file is
            // checked for its absence.
            save.SetString("uncommitted", "lost on close");
        }

        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            Assert.Equal(SaveOpenStatus.Opened, save.OpenResult.Status);
            Assert.False(save.OpenResult.Damaged);
            Assert.Equal("{\"名字\":\"阿青\",\"gold\":12}", save.GetString("1_1_nowArchivesStr_default_save_data"));
            Assert.Equal(1, save.GetInt("story"));
            Assert.Equal(int.MinValue, save.GetInt("min"));
            Assert.False(save.HasKey("gone"));
            Assert.False(save.HasKey("uncommitted"));

            // A text of digits is not an integer, and an integer is not a text.
            Assert.Equal(-1, save.GetInt("guide_data", -1));
            Assert.Equal("none", save.GetString("story", "none"));
            Assert.Equal(0, save.GetInt("absent"));
            Assert.Equal("", save.GetString("absent"));
        }
    }

    /// <summary>
    /// Runs the failure twice: once closing with the batch still buffered, which must leave the old
    /// file intact, and once keeping the save open until there is room again, which must write the
    /// whole batch.
    /// </summary>
    [Fact]
    public void A_failed_commit_writes_nothing_keeps_the_buffer_and_succeeds_later()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        // Takes three bytes a character in UTF-8, about 600,000 bytes, so it cannot fit into the
        // free space of the few pages the file already has.
        var big = new string('字', 200_000);

        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            save.SetString("a", "old a");
            save.SetInt("n", 1);
            Assert.True(save.Commit());

            var failures = new List<Exception>();
            save.WriteFailed += failures.Add;
            // Comes after the first commit, so the limit is the size of a file that already holds
            // the old values and the failing batch needs new pages.
            LimitToCurrentSize(save);
            save.SetString("a", "new a");
            save.SetInt("n", 2);
            save.SetString("big", big);

            Assert.False(save.Commit());
            Assert.Single(failures);
            Assert.True(save.HasUncommittedChanges);
            // Reads still come from the buffer after the failure, so the running game sees its
            // newest values although the file holds the older ones.
            Assert.Equal("new a", save.GetString("a"));
            Assert.Equal(2, save.GetInt("n"));
        }

        // Closing after the failure: the file holds the moment before it, with no part of the failed batch.
        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            Assert.Equal(SaveOpenStatus.Opened, save.OpenResult.Status);
            Assert.Equal("old a", save.GetString("a"));
            Assert.Equal(1, save.GetInt("n"));
            Assert.False(save.HasKey("big"));

            // The page limit belongs to a connection and is not stored in the file, so the
            // reopened save has to be limited again.
            LimitToCurrentSize(save);
            save.SetString("a", "new a");
            save.SetString("big", big);
            Assert.False(save.Commit());
            // A repeated attempt must fail in the same way, which shows that the first failure
            // left no half-open transaction to trip over.
            Assert.False(save.Commit());

            // Makes room again on the same connection. The next commit then carries n = 3 together
            // with the values of a and big that were buffered before the failures.
            SqlitePragma(save, "PRAGMA max_page_count = 1000000");
            save.SetInt("n", 3);
            Assert.True(save.Commit());
            Assert.False(save.HasUncommittedChanges);
        }

        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            Assert.Equal("new a", save.GetString("a"));
            Assert.Equal(3, save.GetInt("n"));
            Assert.Equal(big, save.GetString("big"));
        }
    }

    /// <summary>Lets the database grow no further, as a full disk would.</summary>
    static void LimitToCurrentSize(SaveFile save)
    {
        using var command = save.Connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        // SQLite integers arrive as a boxed long, so the cast must be to long; unboxing to int
        // would throw.
        var pages = (long)command.ExecuteScalar()!;
        SqlitePragma(save, $"PRAGMA max_page_count = {pages}");
    }

    /// <summary>
    /// Runs on the save's own connection, because a page limit set through another connection would
    /// not bind its commits.
    /// </summary>
    static void SqlitePragma(SaveFile save, string sql)
    {
        using var command = save.Connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Each name selects a case in Damage. A name without a case there would leave the file sound,
    /// and the test would fail on the status it expects.
    /// </summary>
    public static TheoryData<string> Damages =>
        ["garbage", "truncated", "empty", "not a database", "key out of order", "no table", "wrong table"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_the_good_copy_takes_its_place(string damage)
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        WriteGame(temp, clock, gold: "100", markGood: true);
        // The clock stands still between the two writes, so this commit does not refresh the good
        // copy, which keeps 100 while the main file moves on to 250. The 64 fillers of 500
        // characters spread the file over several pages and supply the keys that the key-order
        // damage alters.
        WriteGame(temp, clock, gold: "250", markGood: false, filler: 64);

        var savePath = temp.File(SaveFile.FileName);
        Damage(savePath, damage);
        // Taken after the damage and before the open, to prove that setting the file aside keeps
        // its bytes as evidence instead of repairing them.
        var damagedBytes = File.ReadAllBytes(savePath);

        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            var result = save.OpenResult;
            Assert.Equal(SaveOpenStatus.RestoredFromGoodCopy, result.Status);
            Assert.True(result.Damaged);
            Assert.False(string.IsNullOrEmpty(result.Reason));
            Assert.Equal(temp.File("save.damaged-20260314-120005.db"), result.SetAsidePath);
            // An empty file is opened as an empty database before its check, and so gains a header.
            if (damage != "empty")
                Assert.Equal(damagedBytes, File.ReadAllBytes(result.SetAsidePath!));
            Assert.Equal("100", save.GetString("gold"));
        }

        // Told once: the next start finds a sound file.
        using (var save = SaveFile.Open(temp.Folder, clock))
            Assert.Equal(SaveOpenStatus.Opened, save.OpenResult.Status);
    }

    [Fact]
    public void Without_a_good_copy_damage_gives_an_empty_save_and_names_stay_unique_within_a_second()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        var savePath = temp.File(SaveFile.FileName);

        // The clock never advances, so all three rounds want the same time-stamped name and the
        // later ones must take a suffix. The save of each round is disposed at the end of the loop
        // body, before WriteGame opens the folder again.
        for (var i = 0; i < 3; i++)
        {
            WriteGame(temp, clock, gold: "7", markGood: false);
            Damage(savePath, "garbage");
            using var save = SaveFile.Open(temp.Folder, clock);
            Assert.Equal(SaveOpenStatus.StartedEmpty, save.OpenResult.Status);
            Assert.False(save.HasKey("gold"));
        }

        // The names are in ordinal order, where '-' comes before '.', so the first file, which has
        // no suffix, is listed last.
        Assert.Equal(
            [
                "save.damaged-20260314-120005-2.db",
                "save.damaged-20260314-120005-3.db",
                "save.damaged-20260314-120005.db",
            ],
            temp.Names("save.damaged-*")
        );
    }

    [Fact]
    public void A_second_copy_of_the_game_is_refused_and_the_file_left_alone()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        using (var first = SaveFile.Open(temp.Folder, clock))
        {
            first.SetString("gold", "5");
            Assert.True(first.Commit());

            // A file held by a running game must not be mistaken for a damaged one: setting it
            // aside would pull it from under the first save, which goes on to commit 6 below.
            var refused = Assert.Throws<SaveFileInUseException>(() => SaveFile.Open(temp.Folder, clock));
            Assert.Equal(temp.File(SaveFile.FileName), refused.FilePath);
            Assert.Empty(temp.Names("*damaged*"));

            first.SetString("gold", "6");
            Assert.True(first.Commit());
        }

        using var again = SaveFile.Open(temp.Folder, clock);
        Assert.Equal(SaveOpenStatus.Opened, again.OpenResult.Status);
        Assert.Equal("6", again.GetString("gold"));
    }

    [Fact]
    public void DeleteAll_leaves_nothing_of_the_old_game_even_in_the_good_copy()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        WriteGame(temp, clock, gold: "100", markGood: true);

        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            // Left uncommitted so that DeleteAll has to clear the buffer as well as the stored
            // records.
            save.SetString("pending", "x");
            Assert.True(save.DeleteAll());
            Assert.False(save.HasKey("gold"));
            Assert.False(save.HasKey("pending"));
            save.SetString("fresh", "new game");
            Assert.True(save.Commit());
        }

        // With the main file ruined, a surviving good copy would bring back gold = 100.
        // StartedEmpty shows that DeleteAll removed it and that the commit of the new game did not
        // make another.
        Damage(temp.File(SaveFile.FileName), "garbage");
        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            Assert.Equal(SaveOpenStatus.StartedEmpty, save.OpenResult.Status);
            Assert.False(save.HasKey("gold"));
        }
    }

    [Fact]
    public void A_reported_bad_record_restores_the_good_copy_and_a_second_report_distrusts_it()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        WriteGame(temp, clock, gold: "100", markGood: true);

        using var save = SaveFile.Open(temp.Folder, clock);
        // The save stores text without parsing it, so this commits normally; only the caller can
        // notice that the record is broken, and it says so through ReportDamaged.
        save.SetString("gold", "{broken");
        Assert.True(save.Commit());

        // Swaps the files beneath the open save, so the same object reads the restored value at
        // once and its OpenResult becomes the result returned here.
        var first = save.ReportDamaged("default_save_data does not parse");
        Assert.Equal(SaveOpenStatus.RestoredFromGoodCopy, first.Status);
        Assert.Equal("default_save_data does not parse", first.Reason);
        Assert.Equal("100", save.GetString("gold"));
        Assert.Equal(first, save.OpenResult);

        // Gives the second report a later time stamp than the first.
        clock.Advance(TimeSpan.FromSeconds(1));
        // The good copy was just restored and is reported bad again, so it is set aside too. That
        // leaves two main files and one good copy set aside, and nothing to restore from.
        var second = save.ReportDamaged("default_save_data does not parse");
        Assert.Equal(SaveOpenStatus.StartedEmpty, second.Status);
        Assert.False(save.HasKey("gold"));
        Assert.Equal(2, temp.Names("save.damaged-*").Length);
        Assert.Single(temp.Names("save.good.damaged-*"));
    }

    [Fact]
    public void Commits_refresh_the_good_copy_only_after_MarkGood_and_then_at_the_interval()
    {
        using var temp = new TempFolder();
        var clock = new FakeTimeProvider(Noon);
        var goodPath = temp.File(SaveFile.GoodCopyName);

        using (var save = SaveFile.Open(temp.Folder, clock))
        {
            save.SetString("gold", "1");
            // Passing time alone must not create a good copy; before the first MarkGood nobody has
            // vouched for the contents.
            clock.Advance(TimeSpan.FromHours(1));
            Assert.True(save.Commit());
            Assert.False(File.Exists(goodPath));

            Assert.True(save.MarkGood());
            save.SetString("gold", "2");
            // One second short of the interval since MarkGood, so the commit of 2 leaves the good
            // copy at 1. The further second below reaches the interval exactly, which is enough
            // for the commit of 3 to refresh it.
            clock.Advance(save.GoodCopyInterval - TimeSpan.FromSeconds(1));
            Assert.True(save.Commit());
            Assert.Equal("1", GoodCopyGold(temp, clock));

            save.SetString("gold", "3");
            clock.Advance(TimeSpan.FromSeconds(1));
            Assert.True(save.Commit());
        }
        Assert.Equal("3", GoodCopyGold(temp, clock));
    }

    /// <summary>
    /// Copies the good copy into a folder of its own under the main file's name, since Open looks
    /// for that name. The Opened status proves that the copy is a complete save in itself.
    /// </summary>
    static string GoodCopyGold(TempFolder temp, TimeProvider clock)
    {
        using var other = new TempFolder();
        File.Copy(temp.File(SaveFile.GoodCopyName), other.File(SaveFile.FileName));
        using var copy = SaveFile.Open(other.Folder, clock);
        Assert.Equal(SaveOpenStatus.Opened, copy.OpenResult.Status);
        return copy.GetString("gold");
    }

    /// <summary>
    /// Opens, writes and closes in one go, so no other save may be open on the folder. MarkGood
    /// stands in for Commit when asked for: it must write the buffered values too, or the good copy
    /// would lack them.
    /// </summary>
    static void WriteGame(TempFolder temp, TimeProvider clock, string gold, bool markGood, int filler = 0)
    {
        using var save = SaveFile.Open(temp.Folder, clock);
        save.SetString("gold", gold);
        for (var i = 0; i < filler; i++)
            save.SetString("filler" + i, new string('x', 500));
        Assert.True(markGood ? save.MarkGood() : save.Commit());
    }

    static void Damage(string path, string how)
    {
        switch (how)
        {
            case "garbage":
                // A fixed pattern of byte values from 0 to 250, the same on each run, that does
                // not begin with SQLite's file header.
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 % 251)).ToArray());
                break;
            case "truncated":
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            // The file exists but has no bytes. This counts as damage, unlike a missing file,
            // which opens as Created.
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "not a database":
                File.WriteAllText(path, "gold=250\n");
                break;
            case "key out of order":
                // Keys' letters changed in place: every page still reads, but a lookup by key would miss records.
                var file = File.ReadAllBytes(path);
                // Overwrites six letters and leaves the digits, so filler3 becomes zzzzzz3 and
                // filler30 becomes zzzzzz30. Lengths stay equal, so no page offset shifts, and
                // each pass removes the match it found, so the loop ends.
                for (int at; (at = file.AsSpan().IndexOf("filler3"u8)) >= 0; )
                    "zzzzzz"u8.CopyTo(file.AsSpan(at));
                File.WriteAllBytes(path, file);
                break;
            case "no table":
            case "wrong table":
                File.Delete(path);
                // Builds a sound database that only a look at its tables can reject. Pooling is
                // off because a pooled connection would keep the file open after disposal and get
                // in the way of the save that opens and moves it.
                using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    db.Open();
                    using var command = db.CreateCommand();
                    command.CommandText =
                        how == "no table" ? "CREATE TABLE other (x)" : "CREATE TABLE save (key TEXT PRIMARY KEY, v)";
                    command.ExecuteNonQuery();
                }
                break;
        }
    }
}
