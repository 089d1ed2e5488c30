/*
 * Drives DataManager through failed writes, unreadable records and a broken save file, and checks
 * what survives and what the player is told. Values are queued by SetString and reach the file as
 * game time passes or when FlushAll or MarkGood runs. MarkGood also keeps a copy, and a fault
 * found later falls back to it. Notices wait until TakeNotice hands them out once and clears them.
 */
using Marrowvale.Engine.Storage;

namespace Marrowvale.Tests.State;

public class DataManagerFaultTests
{
    [Fact]
    public void A_failed_write_keeps_its_values_tells_the_player_once_and_is_retried()
    {
        using var game = new SaveStoreGame();
        // Each of these characters takes three bytes in UTF-8, so the text needs about 300,000
        // bytes and cannot fit without new pages.
        var big = new string('字', 100_000);
        DataManager.SetString(DataKey.LANGUAGE, "0", SaveDataType.STRING);
        game.Seconds(1.1);

        // Capping the file at its present page count stops it from growing, while a small change
        // inside existing pages can still succeed.
        Pragma(game.File, $"PRAGMA max_page_count = {PageCount(game.File)}"); // as a full disk would
        DataManager.SetString(DataKey.LANGUAGE, "1", SaveDataType.STRING);
        DataManager.SetString(DataKey.RECORD_LIST, big, SaveDataType.STRING);
        game.Seconds(0.2);

        Assert.Equal(DataManager.WriteFailedText, DataManager.WriteFailNotice);
        Assert.Equal(DataManager.WriteFailedText, DataManager.TakeNotice());
        Assert.Null(DataManager.TakeNotice());
        Assert.True(game.File.HasUncommittedChanges);
        // The small value went through and is visible on the open connection, although nothing is
        // committed yet.
        Assert.Equal("1", DataManager.GetString(DataKey.LANGUAGE));

        // Still full: the retries fail without telling the player again.
        game.Seconds(2);
        Assert.Null(DataManager.WriteFailNotice);
        Assert.False(DataManager.FlushAll());
        Assert.Null(DataManager.WriteFailNotice);

        Pragma(game.File, "PRAGMA max_page_count = 1000000");
        game.Seconds(DataManager.RetryInterval + 0.1);
        Assert.False(game.File.HasUncommittedChanges);
        // Crash shows what a killed game would leave on disk, so both values must have been
        // committed by the retry.
        var file = game.Crash();
        Assert.Equal("1", file.GetString("1_1_nowArchivesStr_language"));
        Assert.Equal(big, file.GetString("1_1_nowArchivesStr_RecordList"));
    }

    sealed class Hero
    {
        public int Lvl { get; set; }
    }

    [Fact]
    public void An_unreadable_record_restores_the_last_good_copy_and_the_managers_read_again()
    {
        using var game = new SaveStoreGame();
        DataManager.SetString(DataKey.PLAYER_DATA, new Hero { Lvl = 3 }, SaveDataType.OBJECT);
        Assert.True(DataManager.MarkGood());
        // Valid text for the queue but broken JSON, so the fault shows only when the record is
        // read as a Hero.
        DataManager.SetString(DataKey.PLAYER_DATA, "{\"Lvl\":", SaveDataType.STRING);
        DataManager.FlushAll();

        var reads = new List<int?>();
        // Stands in for a manager that reads its record again after a restore; the list keeps both
        // the number of reloads and the level each one saw.
        DataManager.Reloaded += () => reads.Add(DataManager.GetRecord<Hero>(DataKey.PLAYER_DATA)?.Lvl);
        DataManager.SetString(DataKey.BAG_DATA, "read from the damaged file", SaveDataType.STRING);

        // The reader starts from defaults and queues them before the reload comes.
        var fallback = DataManager.GetRecord<Hero>(DataKey.PLAYER_DATA) ?? new Hero();
        DataManager.SetString(DataKey.PLAYER_DATA, fallback, SaveDataType.OBJECT);
        Assert.Equal(DataManager.DamagedRestoredText, DataManager.DamageNotice);
        Assert.Empty(reads); // not from inside the reader's own load

        game.Seconds(1.1);
        Assert.Equal([3], reads);
        // The queued default hero and the bag text were dropped with the damaged state. Had they
        // stayed, the next ticks would have written level 0 over the restored level 3.
        Assert.Empty(DataManager.Inst.listDataS);
        Assert.Equal("", DataManager.GetString(DataKey.BAG_DATA));
        Assert.Equal("{\"Lvl\":3}", DataManager.GetString(DataKey.PLAYER_DATA));
        Assert.Equal(DataManager.DamagedRestoredText, DataManager.TakeNotice());
        Assert.Null(DataManager.TakeNotice());
        Assert.Single(game.Temp.Names("save.damaged-*.db"));
    }

    [Fact]
    public void A_fault_again_in_the_restored_copy_starts_a_new_game_and_is_not_marked_good()
    {
        using var game = new SaveStoreGame();
        // JSON, so the mark takes it, but no hero: only its reader finds the fault.
        DataManager.SetString(DataKey.PLAYER_DATA, "\"not a hero\"", SaveDataType.STRING);
        Assert.True(DataManager.MarkGood());

        var reads = 0;
        DataManager.Reloaded += () =>
        {
            reads++;
            DataManager.GetRecord<Hero>(DataKey.PLAYER_DATA);
        };
        // The first fault: the read gives null and the marked copy comes back, but that copy holds
        // the same text.
        Assert.Null(DataManager.GetRecord<Hero>(DataKey.PLAYER_DATA));
        // No game time passes here, so the waiting reload runs inside this call, before the mark
        // is made.
        Assert.True(DataManager.MarkGood());

        // The first reload meets the fault again in the restored copy, which leads to a new game;
        // the second reads that new game and finds no record.
        Assert.Equal(2, reads);
        Assert.Equal(DataManager.DamagedNewGameText, DataManager.DamageNotice);
        Assert.Equal("", DataManager.GetString(DataKey.PLAYER_DATA));
    }

    [Fact]
    public void A_damaged_file_at_open_is_told_once()
    {
        using var game = new SaveStoreGame();
        DataManager.SetString(DataKey.LANGUAGE, "1", SaveDataType.STRING);
        // The language is only queued at this point. It can come back below only because the mark
        // writes the queue before it copies.
        DataManager.MarkGood();
        // The connection has to be closed before the file under it is overwritten.
        game.File.Dispose();
        File.WriteAllText(game.Temp.File(SaveFile.FileName), "no longer a database");

        game.World.SetService(SaveFile.Open(game.Temp.Folder, game.Clock));
        Assert.Equal(DataManager.DamagedRestoredText, DataManager.TakeNotice());
        Assert.Null(DataManager.TakeNotice());
        Assert.Equal("1", DataManager.GetString(DataKey.LANGUAGE));
    }

    [Fact]
    public void A_total_that_is_not_a_number_counts_as_a_damaged_record()
    {
        using var game = new SaveStoreGame();
        DataManager.SetString(DataKey.HAS_ADD_RECHARGE_JADE, "100", SaveDataType.STRING);
        Assert.True(DataManager.MarkGood());
        // The middle character is the letter O, so the text does not parse as a number.
        DataManager.SetString(DataKey.HAS_ADD_RECHARGE_JADE, "1O0", SaveDataType.STRING);
        DataManager.FlushAll();

        DataManager.addTotalJade(60);
        DataManager.FlushAll();
        Assert.Equal(DataManager.DamagedRestoredText, DataManager.TakeNotice());
        // The credit is added to the restored total: 100 + 60 = 160.
        Assert.Equal("160", DataManager.GetString(DataKey.HAS_ADD_RECHARGE_JADE));
    }

    static long PageCount(SaveFile file)
    {
        using var command = file.Connection.CreateCommand();
        command.CommandText = "PRAGMA page_count";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// The page limit belongs to a connection and is not stored in the file, so it must be set on
    /// the save file's own connection.
    /// </summary>
    static void Pragma(SaveFile file, string sql)
    {
        using var command = file.Connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
