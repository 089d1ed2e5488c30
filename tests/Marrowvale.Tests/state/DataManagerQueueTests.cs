/*
 * Checks the timing of DataManager's write queue and the moment at which the save file commits.
 * Texts and records wait in the queue, the first is written one second after the start, and the
 * rest follow one key every tenth of a second. Integers and unprefixed values skip the queue, but
 * while it is busy they share its commit. Tests step the game by exact amounts, read live values
 * through DataManager and use Crash to see what is really on disk.
 */
namespace Marrowvale.Tests.State;

public class DataManagerQueueTests
{
    sealed class Bag
    {
        public int Count { get; set; }
    }

    /// <summary>
    /// Steps until the first write, one full second; later writes are TickSteps apart.
    /// </summary>
    const int FirstTick = SaveStoreGame.StepsPerSecond;
    const int TickSteps = SaveStoreGame.StepsPerSecond / 10;

    [Fact]
    public void One_key_a_tick_in_first_queued_order_with_a_requeued_key_replaced_in_place()
    {
        using var game = new SaveStoreGame();
        var player = new Bag { Count = 1 };
        DataManager.SetString(DataKey.BAG_DATA, "first", SaveDataType.STRING);
        DataManager.SetString(DataKey.PLAYER_DATA, player, SaveDataType.OBJECT);
        // The key keeps its first place and takes the new text, so the bag is still written before
        // the player.
        DataManager.SetString(DataKey.BAG_DATA, "second", SaveDataType.STRING);
        player.Count = 7; // records are turned into JSON when written, not when queued

        // One step short of the first tick, to prove that nothing is written early.
        game.Steps(FirstTick - 1);
        Assert.Equal("", DataManager.GetString(DataKey.BAG_DATA));

        game.Steps(1);
        Assert.Equal("second", DataManager.GetString(DataKey.BAG_DATA));
        Assert.Equal("", DataManager.GetString(DataKey.PLAYER_DATA));

        game.Steps(TickSteps - 1);
        Assert.Equal("", DataManager.GetString(DataKey.PLAYER_DATA));
        game.Steps(1);
        Assert.Equal("{\"Count\":7}", DataManager.GetString(DataKey.PLAYER_DATA));
        Assert.Empty(DataManager.Inst.listDataS);
        // The order list and the lookup by key must empty together, or a later value for the same
        // key could be mistaken for one still waiting.
        Assert.Empty(DataManager.Inst.dicData);
    }

    [Fact]
    public void Reads_return_the_stored_value_while_a_new_one_is_queued_and_integers_are_seen_at_once()
    {
        using var game = new SaveStoreGame();
        DataManager.SetString(DataKey.LANGUAGE, "0", SaveDataType.STRING);
        game.Seconds(1.1);
        Assert.Equal("0", DataManager.GetString(DataKey.LANGUAGE));

        // A queued text stays invisible to GetString until its tick, whereas the integer set after
        // it can be read at once.
        DataManager.SetString(DataKey.LANGUAGE, "1", SaveDataType.STRING);
        DataManager.SetInt("story", 5);
        Assert.Equal("0", DataManager.GetString(DataKey.LANGUAGE));
        Assert.Equal(5, DataManager.GetInt("story"));

        game.Seconds(0.1);
        Assert.Equal("1", DataManager.GetString(DataKey.LANGUAGE));
    }

    [Fact]
    public void The_file_commits_only_when_the_queue_has_run_empty()
    {
        using var game = new SaveStoreGame();
        // The three keys of one purchase, which must reach the disk together or not at all.
        void Pay(string jade, string goods)
        {
            DataManager.SetString(DataKey.DEFAULT_SAVE_DATA, jade, SaveDataType.STRING);
            DataManager.SetString(DataKey.BAG_DATA, goods, SaveDataType.STRING);
            DataManager.SetString(DataKey.RECHARGE_DATA, "bought " + jade, SaveDataType.STRING);
        }
        (string, string, string, int) Disk()
        {
            // Reads committed values only, whereas DataManager also sees writes that are still
            // open.
            var file = game.Crash();
            return (
                file.GetString(DataManager.getKey(DataKey.DEFAULT_SAVE_DATA)),
                file.GetString(DataManager.getKey(DataKey.BAG_DATA)),
                file.GetString(DataManager.getKey(DataKey.RECHARGE_DATA)),
                file.GetInt(DataManager.getKey("story"))
            );
        }

        Pay("jade 0", "no goods");
        // Three keys take three ticks: at 1.0, 1.1 and 1.2 seconds.
        game.Steps(FirstTick + 2 * TickSteps);
        Assert.Equal(("jade 0", "no goods", "bought jade 0", 0), Disk());

        Pay("jade 60", "goods");
        DataManager.SetInt("story", 1); // while the queue is busy it waits for the queue
        game.Steps(2 * TickSteps);
        Assert.Equal("goods", DataManager.GetString(DataKey.BAG_DATA));
        Assert.Equal(1, DataManager.GetInt("story"));
        // Killed after two of the three keys: the file still holds the moment before the payment.
        Assert.Equal(("jade 0", "no goods", "bought jade 0", 0), Disk());

        Pay("jade 60", "goods");
        DataManager.SetInt("story", 1);
        // The third tick empties the queue, and its commit carries the waiting story number along.
        game.Steps(3 * TickSteps);
        Assert.Equal(("jade 60", "goods", "bought jade 60", 1), Disk());
    }

    [Fact]
    public void Integers_and_unprefixed_texts_commit_at_once_when_nothing_is_queued()
    {
        using var game = new SaveStoreGame();
        DataManager.SetInt("story", 1);
        DataManager.SetStringUnprefixed("corvane_company_userid", "2026031412000012345");
        DataManager.SetIntUnprefixed("corvane_company_first_enter_game", 1);

        var crashed = game.Crash();
        Assert.Equal(1, crashed.GetInt("1_1_nowArchivesStr_story"));
        Assert.Equal("2026031412000012345", crashed.GetString("corvane_company_userid"));
        Assert.Equal(1, crashed.GetInt("corvane_company_first_enter_game"));
        // SetInt adds the slot prefix, so the bare name must not exist; the two unprefixed calls
        // above store their keys as given.
        Assert.False(crashed.HasKey("story"));
    }

    [Fact]
    public void FlushAll_writes_the_whole_queue_and_commits()
    {
        using var game = new SaveStoreGame();
        var bag = new Bag { Count = 3 };
        DataManager.SetString(DataKey.BAG_DATA, bag, SaveDataType.OBJECT);
        DataManager.SetString(DataKey.GUIDE_DATA, "4", SaveDataType.STRING);
        // Changed after queueing: the flush has to write 4, because the record is turned into JSON
        // only then.
        bag.Count = 4;

        Assert.True(DataManager.FlushAll());
        Assert.Empty(DataManager.Inst.listDataS);
        var crashed = game.Crash();
        Assert.Equal("{\"Count\":4}", crashed.GetString(DataManager.getKey(DataKey.BAG_DATA)));
        Assert.Equal("4", crashed.GetString(DataManager.getKey(DataKey.GUIDE_DATA)));
    }

    [Fact]
    public void DeleteAll_drops_the_queue_so_nothing_of_the_old_game_comes_back()
    {
        using var game = new SaveStoreGame();
        DataManager.SetString(DataKey.LANGUAGE, "1", SaveDataType.STRING);
        game.Seconds(1.1);
        // Still waiting when everything is deleted. If the queue survived, the time and the flush
        // below would bring this bag back.
        DataManager.SetString(DataKey.BAG_DATA, "old bag", SaveDataType.STRING);

        Assert.True(DataManager.DeleteAll());
        game.Seconds(1);
        DataManager.FlushAll();

        var crashed = game.Crash();
        Assert.False(crashed.HasKey(DataManager.getKey(DataKey.LANGUAGE)));
        Assert.False(crashed.HasKey(DataManager.getKey(DataKey.BAG_DATA)));
    }

    [Fact]
    public void Two_jade_credits_before_the_queue_writes_both_count()
    {
        using var game = new SaveStoreGame();
        DataManager.addTotalJade(60);
        // The second credit must build on the queued total. Starting from the stored text, which
        // is still empty, it would end at 60 and not 120.
        DataManager.addTotalJade(60);
        game.Seconds(1.1);
        Assert.Equal("120", DataManager.GetString(DataKey.HAS_ADD_RECHARGE_JADE));

        DataManager.addTotalJade(300);
        game.Seconds(0.1);
        DataManager.addTotalJade(5);
        DataManager.addTotalJade(5);
        game.Seconds(0.1);
        // 120 + 300 is written by the first tick, and the two credits of 5 are then added while
        // waiting: 430.
        Assert.Equal("430", DataManager.GetString(DataKey.HAS_ADD_RECHARGE_JADE));
    }
}
