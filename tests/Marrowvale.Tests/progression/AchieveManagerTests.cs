/*
 * Checks achievement counters, timed tasks with their cooldowns, and the rewards of both, on small
 * tables written for the test. Game builds a new ProgressGame with those tables, and Task and
 * Achievement fetch the rows that the claim methods take. Kills and coins come in through
 * AddFinishTime, which raises the type's counter and the timed tasks of that type, while the level
 * and the areas entered are set on the player and chapter data. The expected numbers follow from
 * the table cells, so a changed cell means working them out again.
 */
namespace Marrowvale.Tests.Progression;

public class AchieveManagerTests
{
    const int Herb = 303002;

    static ProgressGame Game()
    {
        var game = new ProgressGame();
        // A reward is a list of id/count pairs: "1/50,303002/2" holds 50 of resource 1, the gold,
        // and 2 herbs. The type cell matches the key of the saved counters, 2 for kills and 4 for
        // coins.
        game.Table(
            "achieve_config",
            ["id", "type", "needTimes", "reward", "name"],
            ["1", "1", "3", "2/6", "达到3级"],
            ["2", "2", "2", "1/50,303002/2", "击败2只怪物"],
            ["3", "4", "500", "2/5", "获得500金币"],
            ["4", "3", "1,2", "2/3", "进入第1章第2区"]
        );
        game.Table(
            "time_task_config",
            ["id", "type", "needTimes", "reward", "time", "name"],
            ["1", "2", "2", "1/60", "1800", "限时：击败2只怪物"],
            ["2", "2", "3", "2/3,303002/1", "7200", "限时：击败3只怪物"],
            ["3", "5", "1", "1/60,303002/10", "600", "限时：制作1件物品"]
        );
        game.Table("goods_config", TableColumns.Gear, ["303002", "蘑菇伞", "1", "3", "0", "0", "0", "0", "0"]);
        _ = BaseDataManager.Inst; // the new game's starting coin and goods come first
        return game;
    }

    static ConfigData Task(string id) => ConfigManager.Table("time_task_config").findByKey(id)!;

    static ConfigData Achievement(string id) => ConfigManager.Table("achieve_config").findByKey(id)!;

    [Fact]
    public void Kills_feed_the_counter_and_every_kill_task_that_is_not_cooling_and_the_cooldown_outlives_the_run()
    {
        using var game = Game();
        var achieve = AchieveManager.Inst;
        achieve.RestAchieveDict();
        // Two kills finish task 1, which needs 2, and leave task 2 at 2 of 3, so the red ball
        // hangs on task 1 alone and goes out with its claim.
        achieve.AddFinishTime(AchieveType.KillMonster, 2);
        Assert.True(achieve.TimeTaskRedball);
        achieve.GetTimeTaskReward(Task("1"), 1);
        Assert.False(achieve.TimeTaskRedball);
        Assert.Equal(1800, achieve.GetTaskCdTime(1));

        // Task 1 is cooling after its claim, so this third kill reaches only the counter and task
        // 2.
        achieve.AddFinishTime(AchieveType.KillMonster, 1);
        achieve.AddFinishTime(AchieveType.Coin, 7); // feeds no task
        Assert.Equal(
            (3, 0, 3),
            (achieve.GetFinishTime(AchieveType.KillMonster), achieve.GetTimeTaskTimes(1), achieve.GetTimeTaskTimes(2))
        );
        // The save holds the moment the cooldown ends, not the seconds left, so it keeps running
        // across the restart below.
        var end = TimeUtils.currTime() + 1800;
        Assert.Equal($"{{\"1\":{end}}}", game.Saved(DataKey.CD_TIME_DATA));
        Assert.Equal("{\"1\":0,\"2\":3}", game.Saved(DataKey.TIME_ACHIEVE_DATA));
        // The claim's 4 coins (60 scaled by level 1) count toward the coin counter too.
        Assert.Equal("{\"2\":3,\"4\":11}", game.Saved(DataKey.ACHIEVE_DATA));

        game.Restart();
        // One second of the 1800 is left, so the next kill still passes task 1 by and takes task 2
        // from 3 to 4, beyond the 3 it needs.
        game.Wait(1799);
        var again = AchieveManager.Inst;
        again.AddFinishTime(AchieveType.KillMonster, 1);
        Assert.Equal((0, 4), (again.GetTimeTaskTimes(1), again.GetTimeTaskTimes(2)));
        game.Wait(1);
        Assert.False(again.IsCdingTask(1));
        again.AddFinishTime(AchieveType.KillMonster, 1);
        Assert.Equal(1, again.GetTimeTaskTimes(1));
    }

    /// <summary>
    /// The row's 60 gold comes to 4 per level, then is multiplied by the count: level 7 claimed
    /// with 2 gives 7 × 4 × 2 = 56.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 28)]
    [InlineData(7, 2, 56)]
    [InlineData(30, 1, 120)]
    [InlineData(30, 2, 240)]
    [InlineData(1, 1, 4)]
    public void A_gold_reward_grows_with_the_level(int level, int count, int gold)
    {
        using var game = Game();
        PlayerManager.player!.Level = level;
        var achieve = AchieveManager.Inst;
        achieve.AddFinishTime(AchieveType.KillMonster, 2);
        var before = TreasManager.getResByType(1);
        achieve.GetTimeTaskReward(Task("1"), count);
        Assert.Equal(before + gold, TreasManager.getResByType(1));
        Assert.Equal(0, achieve.GetTimeTaskTimes(1));
    }

    [Fact]
    public void Gold_first_scales_every_pair_and_anything_else_first_scales_none()
    {
        using var game = Game();
        // At level 7 the 60 gold becomes 28, and the herbs shrink by the same ratio: 10 × 28 / 60
        // = 4.67, cut down to 4.
        Assert.Equal([(1, 28), (Herb, 4)], AchieveManager.GetTimeTaskRewards(Task("3"), 7));
        Assert.Equal([(2, 3), (Herb, 1)], AchieveManager.GetTimeTaskRewards(Task("2"), 7));

        var achieve = AchieveManager.Inst;
        var herbs = ItemManager.Inst.GetNumById(Herb);
        // A refused claim must neither pay out nor start the cooldown.
        achieve.GetTimeTaskReward(Task("3"), 2); // not finished: refused
        Assert.Equal(herbs, ItemManager.Inst.GetNumById(Herb));
        Assert.False(achieve.IsCdingTask(3));
    }

    [Fact]
    public void Achievements_are_listed_finished_first_and_claimed_last_and_are_claimed_once()
    {
        using var game = Game();
        var log = new List<string>();
        game.World.LogSink = log.Add;
        var achieve = AchieveManager.Inst;
        achieve.RestAchieveDict();
        Assert.False(achieve.achieveRedball);
        // Asks for the list anew on each call, so it shows the order after the latest change.
        string Order() => string.Join(",", achieve.GetList().Select(c => c.Key));

        achieve.AddFinishTime(AchieveType.KillMonster, 2);
        Assert.True(achieve.achieveRedball);
        Assert.Equal("2,1,3,4", Order());

        achieve.GetReward(Achievement("1"), AchieveType.Level);
        Assert.Contains(log, l => l.Contains(AchieveManager.NotFinishedText));
        var herbs = ItemManager.Inst.GetNumById(Herb);
        achieve.GetReward(Achievement("2"), AchieveType.KillMonster);
        Assert.Equal(herbs + 2, ItemManager.Inst.GetNumById(Herb));
        Assert.False(achieve.achieveRedball);
        achieve.GetReward(Achievement("2"), AchieveType.KillMonster);
        Assert.Contains(log, l => l.Contains(AchieveManager.ClaimedText));
        Assert.Equal(herbs + 2, ItemManager.Inst.GetNumById(Herb));
        Assert.Equal("{\"2\":true}", game.Saved(DataKey.ACHIEVE_GET_REWARD_DATA));

        PlayerManager.player!.Level = 3;
        ChapManager.Inst.chapData.chapEnter["1,2"] = true;
        // Rows 1 and 4 are now finished and unclaimed, 3 is still short of its coins, and 2 goes
        // last because it was claimed.
        Assert.Equal("1,4,3,2", Order());
        // The level row is judged by the player's own level; its counter was never raised.
        Assert.Equal(0, achieve.GetFinishTime(AchieveType.Level));
    }

    [Fact]
    public void Counters_stop_at_the_largest_value()
    {
        using var game = Game();
        var achieve = AchieveManager.Inst;
        achieve.AddFinishTime(AchieveType.Coin, long.MaxValue);
        achieve.AddFinishTime(AchieveType.KillMonster, int.MaxValue);
        // A plain int sum of these two would wrap round to -2, so the counter and the task must
        // both stop at the limit.
        achieve.AddFinishTime(AchieveType.KillMonster, int.MaxValue);
        Assert.Equal(int.MaxValue, achieve.GetFinishTime(AchieveType.Coin));
        Assert.Equal(
            (int.MaxValue, int.MaxValue),
            (achieve.GetFinishTime(AchieveType.KillMonster), achieve.GetTimeTaskTimes(2))
        );
    }
}
