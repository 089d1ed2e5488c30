/*
 * Checks how targets are counted, seeded, reported and saved, on small tables written for each
 * test. Item gains are stored as counts, while gold, and kills in the monster book, are read live,
 * so their progress can fall again. GetTargetListByRoleLevel or LevelUp must run first, as they
 * fill the needs against which gains are counted. A target's open_ flag goes from -1 (not
 * reported) to 0 (waiting to be shown) to 1 (shown), and one completion waits at a time.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.Progression;

public class TargetManagerTests
{
    const int Herb = 303002;
    const int Sword = 101001;

    /// <summary>Level 1: herbs, gold and a building; level 2: herbs again, a sword and a kill; level 3 has none.</summary>
    /// <param name="tables">Tables that replace the ones here, written before anything reads them.</param>
    static ProgressGame Game(Action<ProgressGame>? tables = null)
    {
        var game = new ProgressGame();
        // The values are id, level, kind, what is wanted, how many, and text. Kind 1 is an item or
        // gold (id 1), 2 a building, 3 a kill, 4 a kill in one area.
        game.Table(
            "target_config",
            TableColumns.Target,
            ["1", "1", "1", "303002", "3", "收集：蘑菇伞"],
            ["2", "1", "1", "1", "100", "拥有金币"],
            ["3", "1", "2", "1001", "1", "建造萝卜田"],
            ["4", "2", "1", "303002", "2", "收集：蘑菇伞"],
            ["5", "2", "1", "101001", "1", "收集：木剑"],
            ["6", "2", "2", "4001", "1", "建造苹果园"]
        );
        game.Table(
            "goods_config",
            TableColumns.Gear,
            ["303002", "蘑菇伞", "1", "3", "0", "0", "0", "0", "0"],
            ["101001", "木剑", "1", "1", "1", "0", "12", "0", "45"]
        );
        // A table of the same name overwrites the whole file, so a test must give all the rows it
        // needs.
        tables?.Invoke(game);
        _ = BaseDataManager.Inst; // the new game's starting coin and goods come first
        return game;
    }

    [Fact]
    public void Item_gains_count_once_the_needs_are_filled_and_each_completion_is_reported_until_it_is_shown()
    {
        using var game = Game();
        var targets = TargetManager.Inst;
        // The starting coin would otherwise count towards the gold target.
        TreasManager.setResByType(1, 0);
        targets.AddItemTargetTimes(Herb, 5); // before the needs of the run are filled: not counted
        // Called for its effect as much as its result: from here on gains are counted.
        Assert.Equal(3, targets.GetTargetListByRoleLevel().Count);
        Assert.Equal((0, 3), targets.GetProgress(1));

        targets.AddItemTargetTimes(Herb, 2);
        // The sword belongs to level 2, so this gain leaves no entry in the record saved below.
        targets.AddItemTargetTimes(Sword, 2);
        Assert.Equal((2, 3), targets.GetProgress("1"));
        // With true first, one completed target is enough; with false, as further down, all of the
        // level's targets must be complete. Herbs stand at 2 of 3 here.
        Assert.False(targets.CheckRefreshTimes(true, false));

        targets.AddItemTargetTimes(Herb, 1);
        Assert.Equal(0, targets.GetOpenValue("open_1"));
        Assert.True(targets.CheckRefreshTimes(true, false)); // still unseen
        targets.SetOpenTarget("open_1", 1);
        Assert.False(targets.CheckOpenTargetPanel());
        Assert.Equal("{\"1\":3,\"open_1\":1}", game.Saved(DataKey.TARGET_DATA));

        // Gold tracks the balance, not the gains; the building waits for the build screen.
        TreasManager.changeResByType(1, 150, false);
        Assert.Equal((150, 100), targets.GetProgress(2));
        Assert.True(targets.CheckOpenTargetPanel());
        Assert.Equal(-1, targets.GetOpenValue("open_3"));
        // The list holds ids of building targets still unmet: row 3, not building 1001.
        Assert.Equal([3], targets.GetBuildingListByRoleLevel());
        Assert.False(targets.CheckRefreshTimes(false, false));
        targets.AddFinishTime(3, 1, false);
        Assert.True(targets.CheckRefreshTimes(false, false));
        Assert.Empty(targets.GetBuildingListByRoleLevel());
        // 150 - 60 = 90 is under the 100 needed, so a level that was complete no longer is.
        TreasManager.changeResByType(1, -60, false);
        Assert.False(targets.CheckRefreshTimes(false, false));
    }

    [Fact]
    public void Two_completions_in_one_gain_are_reported_one_after_the_other()
    {
        using var game = Game(g =>
            g.Table(
                "target_config",
                TableColumns.Target,
                ["1", "1", "1", "303002", "1", "收集：蘑菇伞"],
                ["2", "1", "1", "303002", "2", "收集：蘑菇伞"]
            )
        );
        var targets = TargetManager.Inst;
        targets.GetTargetListByRoleLevel();
        // One gain of 2 meets both needs, 1 and 2, yet only the first target is put forward.
        targets.AddItemTargetTimes(Herb, 2);
        Assert.Equal(0, targets.GetOpenValue("open_1"));
        Assert.Equal(-1, targets.GetOpenValue("open_2"));
        targets.SetOpenTarget("open_1", 1);
        // The check itself moves the next completion from -1 to 0, once the one before it is
        // marked shown.
        Assert.True(targets.CheckOpenTargetPanel());
        Assert.Equal(0, targets.GetOpenValue("open_2"));
    }

    [Fact]
    public void A_level_up_clears_everything_and_starts_item_targets_at_the_count_owned()
    {
        using var game = Game();
        var targets = TargetManager.Inst;
        targets.GetTargetListByRoleLevel();
        targets.AddItemTargetTimes(Herb, 3);
        Assert.True(ItemManager.Inst.ChangeItemById(Herb, 3));
        Assert.True(ItemManager.Inst.ChangeItemById(Sword, 1));
        Assert.Equal(3, ItemManager.Inst.GetNumById(Herb));

        // The level is set first because LevelUp picks the new targets by it.
        PlayerManager.player!.Level = 2;
        targets.LevelUp();
        Assert.Equal(["4", "5", "6"], targets.needToFinishDict.Keys);
        // Seeded with the 3 herbs owned; progress is not cut down to the need of 2.
        Assert.Equal((3, 2), targets.GetProgress(4));
        var swords = ItemManager.Inst.GetNumById(Sword); // the starting sword among them
        Assert.Equal((swords, 1), targets.GetProgress(5));
        // Neither level 1's counts nor its flags survive, and building target 6 has no entry as
        // nothing was seeded for it.
        Assert.Equal($"{{\"4\":3,\"5\":{swords}}}", game.Saved(DataKey.TARGET_DATA));

        game.Restart(); // the needs are memory only; counts and flags are saved
        // The manager belongs to the world, so it has to be fetched again after a restart.
        var again = TargetManager.Inst;
        Assert.Equal(3, again.GetTargetListByRoleLevel().Count);
        Assert.Equal(2, PlayerManager.player!.Level);
        // Herbs were saved at 3 of 2 with no flag, so the completion is still reported after
        // loading.
        Assert.True(again.CheckOpenTargetPanel());

        PlayerManager.player!.Level = 3; // no targets: never all complete, gains are not counted
        again.LevelUp();
        Assert.Empty(again.needToFinishDict);
        Assert.False(again.CheckRefreshTimes(false, false));
        again.AddItemTargetTimes(Herb, 1);
        Assert.Equal("{}", game.Saved(DataKey.TARGET_DATA));
    }

    [Fact]
    public void A_level_up_clears_the_kill_counters_and_opens_the_areas_the_new_level_reaches()
    {
        // The key is chapter and area, the last value the level that opens it: 1,4 opens at level
        // 2.
        using var game = Game(g =>
            g.Table("chap_config", ["id", "name", "transferLevel"], ["1,1", "幽暗森林", "1"], ["1,4", "幽暗森林", "2"])
        );
        var book = ChapManager.Inst;
        book.AddKillMonster(401002);
        book.AddChapKillMonster(1, 2, 401002);
        book.SetChapAreaRedball("1,1", false, true, 1); // area 1 chosen: no dot is left
        book.RefreshAreaOpen();
        Assert.False(book.chapData.challengeRedball);

        PlayerManager.player!.Level = 2;
        TargetManager.Inst.LevelUp();
        // K_ counts a monster's kills anywhere, KM_ the kills in one area; both are back at zero.
        Assert.Equal((0, 0), (book.GetMonsterBookSeek("K_401002"), book.GetMonsterBookSeek("KM_1,2")));
        Assert.True(book.GetChapAreaRedball("1,4"));
        Assert.False(book.GetChapAreaRedball("1")); // the chapter's key exists and stays
        Assert.True(book.chapData.challengeRedball);
    }

    [Fact]
    public void Counts_stop_at_the_largest_value_and_a_bad_record_starts_empty()
    {
        using var game = Game();
        var targets = TargetManager.Inst;
        targets.GetTargetListByRoleLevel();
        targets.AddItemTargetTimes(Herb, int.MaxValue);
        // Plain int addition would wrap to -2 here; the count stays at the maximum instead.
        targets.AddItemTargetTimes(Herb, int.MaxValue);
        Assert.Equal(int.MaxValue, targets.GetProgress(1).current);
        // The balance is a long, so progress has to be limited when it is given as an int.
        TreasManager.changeResByType(1, long.MaxValue, false);
        Assert.Equal(int.MaxValue, targets.GetProgress(2).current);

        // Valid JSON, but a list where a record of keys is expected. Loading must also drop the
        // herb count held in memory.
        DataManager.SetString(DataKey.TARGET_DATA, "[1,2]", SaveDataType.STRING);
        DataManager.FlushAll();
        targets.LoadData();
        Assert.Empty(targets.targetDict);
    }

    [Fact]
    public void Kill_targets_read_the_monster_book_and_building_targets_are_seeded_only_when_every_one_is_covered()
    {
        using var game = Game(g =>
        {
            // Rows 1 and 2 ask for the same building at levels 1 and 2, so at level 2 the fields
            // needed add up to two.
            g.Table(
                "target_config",
                TableColumns.Target,
                ["1", "1", "2", "1001", "1", "建造萝卜田"],
                ["2", "2", "2", "1001", "1", "再建一块萝卜田"],
                ["3", "2", "3", "401002", "2", "击败{0}{1}次"],
                ["4", "2", "4", "1,2", "1", "在{0}第{1}区击败怪物{2}次"]
            );
            g.Table(
                "building_config",
                TableColumns.Building,
                ["1001", "101", "萝卜田", "1", "41", "", "300", "12", "24", "chengshu", ""],
                ["17001", "17", "英雄之石", "1", "0", "", "0", "0", "0", "", ""]
            );
        });
        var targets = TargetManager.Inst;
        var buildings = BuildingManager.Inst;
        buildings.CreateBuilding(1001, 1);
        PlayerManager.player!.Level = 2;
        targets.LevelUp();
        Assert.Equal((2, 1), (targets.GetNeedBuildingCount(1001), targets.GetBuildingCount(1001)));
        Assert.Equal((0, 1), targets.GetProgress(2)); // one field stands for two targets: not seeded

        buildings.CreateBuilding(1001, 1);
        // With two fields standing for a need of two, the target is seeded now.
        targets.CheckAddItemTargetTimes();
        Assert.Equal((2, 1), targets.GetProgress(2)); // set to the number standing

        var book = ChapManager.Inst;
        book.AddKillMonster(401002);
        book.AddChapKillMonster(1, 2, 401002);
        // The area kill did not raise the general count, which stays at 1.
        Assert.Equal((1, 2), targets.GetProgress(3));
        Assert.Equal((1, 1), targets.GetProgress(4));
        book.AddKillMonster(401002);
        Assert.True(targets.CheckRefreshTimes(false, false));
        // Progress is read from the book, so emptying it undoes the completed kill targets.
        book.ClearMonsterTarget();
        Assert.False(targets.CheckRefreshTimes(false, false));
    }

    [Fact]
    public void A_row_shown_complete_for_the_first_time_is_marked_shown_and_stamps_its_seal_later()
    {
        using var game = Game(g =>
            g.Table("monster_config", ["id", "name"], ["401002", "史莱姆"])
                .Table(
                    "target_config",
                    TableColumns.Target,
                    ["1", "1", "1", "303002", "1", "收集：蘑菇伞"],
                    ["2", "1", "3", "401002", "2", "击败{0}{1}次"]
                )
        );
        var targets = TargetManager.Inst;
        var rows = targets.GetTargetListByRoleLevel();
        targets.AddItemTargetTimes(Herb, 1);
        // Builds a row by hand with the child names TargetItem looks for. They are in place before
        // SetData fills them.
        TargetItem Row(ConfigData row)
        {
            var node = new Node("TargetItem");
            foreach (var name in new[] { "LangTextName", "LangTextTime" })
                new Node(name, node).AddComponent<Label>();
            new Node("LangImageFinish", node);
            var item = node.AddComponent<TargetItem>();
            item.SetData(row);
            return item;
        }

        var herbs = Row(rows[0]);
        var kills = Row(rows[1]);
        // Filling the row was enough to move the flag from 0 to 1.
        Assert.Equal(1, targets.GetOpenValue("open_1"));
        Assert.Equal("1/1", herbs.LangTextTime!.text!.Text);
        // {0} became the name from monster_config and {1} the need.
        Assert.Equal("击败史莱姆2次", kills.LangTextName!.text!.Text);
        Assert.False(herbs.LangImageFinish!.ActiveSelf);
        Assert.False(kills.LangImageFinish!.ActiveSelf);
        // The seal is hidden at first, oversized at 0.8 seconds and settled at its normal size by
        // 1.2.
        game.Seconds(0.8);
        Assert.True(herbs.LangImageFinish.ActiveSelf);
        Assert.True(herbs.LangImageFinish.LocalScale.X > 1);
        game.Seconds(0.4);
        Assert.Equal(1, herbs.LangImageFinish.LocalScale.X, 3);

        // The flag is already 1, so the seal is there without any time passing.
        var again = Row(rows[0]); // shown before: no second stamp
        Assert.True(again.LangImageFinish!.ActiveSelf);
    }
}
