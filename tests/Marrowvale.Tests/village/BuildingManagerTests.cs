/*
 * Exercises BuildingManager through a VillageGame, which supplies the game state, a clock that
 * tests move with Wait, and access to the saved strings. Buildings are kept in a map from the
 * kind's number, written as a string, to a list of records with id, level and cdTime, the time
 * from which a harvest is due. Creation, level-ups, harvests and payability checks work on that
 * map and on the gold and items of the shared managers. Many tests read the saved JSON as well,
 * because changes have to reach storage and not just memory.
 */
using Marrowvale;

namespace Marrowvale.Tests.Village;

public class BuildingManagerTests
{
    /// <summary>
    /// Keeps the list's order, so comparisons with this result check position as well as content.
    /// </summary>
    static int[] Ids(BuildingType kind) =>
        BuildingManager.Inst.GetBuildingListByBuildingType(kind).Select(b => b.id).ToArray();

    [Fact]
    public void A_new_game_holds_the_hero_stone_alone_and_saves_exactly_its_record_and_an_empty_stock()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        Assert.Equal(["17"], buildings.GetBuildingMap().Keys);
        Assert.Equal(17001, buildings.GetBuildingData(BuildingType.Yongzhe)!.id);
        // For a kind without buildings the single lookup gives null and the list lookup gives an
        // empty list.
        Assert.Null(buildings.GetBuildingData(BuildingType.Nongchang));
        Assert.Empty(buildings.GetBuildingListByBuildingType(BuildingType.Weapon));

        buildings.SaveData(true);
        Assert.Equal("{\"17\":[{\"id\":17001,\"level\":0,\"cdTime\":0}]}", game.Saved(DataKey.BUILDING_DATA));
        Assert.Equal("{\"items\":null,\"refreshTime\":0}", game.Saved(DataKey.SELLING_DATA));
    }

    [Fact]
    public void Buildings_and_stock_come_back_after_a_restart()
    {
        using var game = new VillageGame();
        game.Buildings.CreateBuilding(1001, 1);
        game.Buildings.CreateBuilding(16001, 1);
        // Copies the plain values before the restart, since the restarted game builds its own
        // entry objects.
        var stock = game.Buildings.sellingItems.items!.ToDictionary(e => e.Key, e => (e.Value.resType, e.Value.num));

        game.Restart();
        var buildings = game.Buildings;
        Assert.Equal([1001], Ids(BuildingType.Nongchang));
        // The farm was not harvested, so its due time is still the moment it was built.
        Assert.Equal(VillageGame.Now0, buildings.GetBuildingData(BuildingType.Nongchang)!.cdTime);
        Assert.Equal(1, buildings.GetBuildingData(BuildingType.Nongchang)!.level);
        Assert.Equal(
            stock,
            buildings.sellingItems.items!.ToDictionary(e => e.Key, e => (e.Value.resType, e.Value.num))
        );
        Assert.Equal(VillageGame.Now0 + 3600, buildings.sellingItems.refreshTime);
    }

    [Fact]
    public void A_saved_map_keeps_what_it_holds_even_without_the_hero_stone()
    {
        using var game = new VillageGame();
        // Covers two odd saves at once: no "17" entry, which must not be added on loading, and a
        // null list under "13", which must read as having no building.
        DataManager.SetString(
            DataKey.BUILDING_DATA,
            "{\"1\":[{\"id\":1002,\"level\":1,\"cdTime\":5}],\"13\":null}",
            SaveDataType.STRING
        );
        game.Restart();
        var buildings = game.Buildings;
        Assert.Equal(["1", "13"], buildings.GetBuildingMap().Keys);
        Assert.Null(buildings.GetBuildingData(BuildingType.Yongzhe));
        Assert.Null(buildings.GetBuildingData(BuildingType.Weapon));
        Assert.Equal(24, buildings.GetCoinTime(BuildingType.Nongchang, 0));
        // Building into the kind whose saved list is null must produce a usable list.
        buildings.CreateBuilding(13001, 1);
        Assert.Equal([13001], Ids(BuildingType.Weapon));
    }

    /// <summary>
    /// The thousands of an id are not a reliable kind number: 1001, 3003 and 22003 all belong to
    /// Nongchang, whose key is "1". An id without a row, such as 99001, gives None.
    /// </summary>
    [Theory]
    [InlineData(1001, BuildingType.Nongchang)]
    [InlineData(3003, BuildingType.Nongchang)]
    [InlineData(22003, BuildingType.Nongchang)]
    [InlineData(4001, BuildingType.Guoshu)]
    [InlineData(25003, BuildingType.Guoshu)]
    [InlineData(7001, BuildingType.Yuchang)]
    [InlineData(28003, BuildingType.Yuchang)]
    [InlineData(10001, BuildingType.KuangShan)]
    [InlineData(31003, BuildingType.KuangShan)]
    [InlineData(13001, BuildingType.Weapon)] // by the row's type
    [InlineData(16002, BuildingType.Hecheng)]
    [InlineData(99001, BuildingType.None)] // no row
    public void The_kind_of_an_id_comes_from_its_range_or_its_row(int id, BuildingType kind)
    {
        using var game = new VillageGame();
        Assert.Equal(kind, game.Buildings.GetRealBuildingType(id));
    }

    [Fact]
    public void A_first_build_appends_and_an_upgrade_replaces_its_building_at_the_end_of_the_list()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        buildings.CreateBuilding(1001, 1);
        buildings.CreateBuilding(2001, 1);
        Assert.Equal([1001, 2001], Ids(BuildingType.Nongchang));

        game.Wait(100);
        // 1002 is the next stage of 1001, so it takes that building's place in the list but goes
        // to the end. Its time starts again at Now0 + 100.
        buildings.CreateBuilding(1002, 1);
        Assert.Equal([2001, 1002], Ids(BuildingType.Nongchang));
        Assert.Equal(VillageGame.Now0 + 100, buildings.GetBuildingListByBuildingType(BuildingType.Nongchang)[1].cdTime);
        Assert.True(buildings.GetBuildingIsNew(BuildingType.Nongchang));
        Assert.False(buildings.GetBuildingIsNew(BuildingType.Weapon));

        buildings.GMCreateBuilding(13001);
        Assert.Equal([13001], Ids(BuildingType.Weapon));
        // No SaveData call comes first: creating the building has already written it.
        Assert.Contains("\"13\":[{\"id\":13001,\"level\":1,", game.Saved(DataKey.BUILDING_DATA));
    }

    [Fact]
    public void A_level_up_changes_the_id_of_exactly_one_record_and_keeps_its_harvest_time()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        buildings.CreateBuilding(1001, 1);
        // Gives the two farms different times, so a record that took the wrong time would be
        // noticed.
        game.Wait(50);
        buildings.CreateBuilding(2001, 1);

        buildings.BuildingLevelUp(BuildingType.Nongchang, 0);
        // Indexes past either end, and a kind that has no buildings, must be ignored without an
        // exception.
        buildings.BuildingLevelUp(BuildingType.Nongchang, 2);
        buildings.BuildingLevelUp(BuildingType.Nongchang, -1);
        buildings.BuildingLevelUp(BuildingType.Guoshu, 0);

        // Unlike CreateBuilding, a level-up changes the record where it stands, so 1002 stays
        // first and keeps Now0 as its due time.
        Assert.Equal([1002, 2001], Ids(BuildingType.Nongchang));
        Assert.Equal(VillageGame.Now0, buildings.GetBuildingData(BuildingType.Nongchang)!.cdTime);
        Assert.Contains(
            "{\"id\":1002,\"level\":1,\"cdTime\":" + VillageGame.Now0 + "}",
            game.Saved(DataKey.BUILDING_DATA)
        );
    }

    [Fact]
    public void A_new_farm_yields_at_once_and_a_harvest_keeps_the_grid_of_periods()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        var gold = BaseDataManager.Inst.coin;
        buildings.CreateBuilding(2001, 1); // 50 gold every 3600 s, at most 8

        // The count is one harvest at the due time plus one for each full period since, up to the
        // cap. Here nothing has elapsed, which gives 1.
        Assert.Equal(1, buildings.GetCoinTime(BuildingType.Nongchang, 0));
        Assert.Equal(50, buildings.GetCoins(BuildingType.Nongchang, 0));
        Assert.Equal(gold + 50, BaseDataManager.Inst.coin);
        // This is the manager's live record, so the later checks see its changes without fetching
        // it again.
        var record = buildings.GetBuildingData(BuildingType.Nongchang)!;
        // A harvest moves the due time on by the periods taken and does not reset it to the
        // current time.
        Assert.Equal(VillageGame.Now0 + 3600, record.cdTime);
        // The static overload takes a due time and returns the seconds left until it, or 0 once it
        // has passed.
        Assert.Equal(3600, BuildingManager.GetCoinTime(record.cdTime));

        // Taking nothing pays nothing and leaves the due time.
        Assert.Equal(0, buildings.GetCoins(BuildingType.Nongchang, 0));
        Assert.Equal(VillageGame.Now0 + 3600, record.cdTime);

        // The clock is now 5000 s past the due time: 1 + 5000 / 3600 in whole periods makes 2
        // harvests. The due time moves by 7200 s and stays ahead by the unused part of a period.
        game.Wait(3600 + 5000);
        Assert.Equal(2, buildings.GetCoinTime(BuildingType.Nongchang, 0));
        Assert.Equal(100, buildings.GetCoins(BuildingType.Nongchang, 0));
        Assert.Equal(VillageGame.Now0 + 3600 + 7200, record.cdTime);
        Assert.Contains("\"cdTime\":" + (VillageGame.Now0 + 10800), game.Saved(DataKey.BUILDING_DATA));

        game.Wait(100000);
        // 97800 s past the due time would make 28 harvests, but this farm stops at 8. An index or
        // kind without a building gives 0.
        Assert.Equal(8, buildings.GetCoinTime(BuildingType.Nongchang, 0));
        Assert.Equal(0, buildings.GetCoinTime(BuildingType.Nongchang, 1));
        Assert.Equal(0, buildings.GetCoins(BuildingType.Guoshu, 0));
        Assert.Equal(0, BuildingManager.GetCoinTime(record.cdTime));
    }

    [Fact]
    public void Building_or_upgrading_the_hero_stone_fills_its_reserve_to_the_new_cap()
    {
        using var game = new VillageGame();
        var state = BaseDataManager.Inst;
        // A low starting value makes the refill visible; the cap of 17002 is 280.
        state.defaultSaveData.curHP = 3;
        game.Buildings.CreateBuilding(17002, 1);
        Assert.Equal([17002], Ids(BuildingType.Yongzhe));
        Assert.Equal(280, state.CurrentHP);

        // With doubleLimit set the cap is twice 280. Building the same id again is enough to
        // refill the reserve.
        state.defaultSaveData.doubleLimit = 1;
        game.Buildings.CreateBuilding(17002, 1);
        Assert.Equal(560, state.CurrentHP);
    }

    [Fact]
    public void The_hero_stone_gains_once_its_time_has_passed_and_not_while_world_time_is_paused()
    {
        using var game = new VillageGame();
        var data = BaseDataManager.Inst.defaultSaveData;
        var buildings = game.Buildings;
        data.curHP = 100;
        data.nextAddHP = game.Now;
        buildings.UpdateStone();
        Assert.Equal(100, data.curHP); // not strictly earlier than now

        game.Wait(1);
        buildings.UpdateStone();
        // One gain of 17001 is 4 HP, and the next falls due 20 s after the current time.
        Assert.Equal(104, data.curHP);
        Assert.Equal(game.Now + 20, data.nextAddHP);

        data.nextAddHP = game.Now;
        GlobalManager.Inst.worldTimeIsPause = true;
        // Here the game's own frames do the updating, since the test makes no call to UpdateStone.
        // The pause must hold back a gain whose time has come.
        game.Seconds(3);
        Assert.Equal(104, data.curHP);

        GlobalManager.Inst.worldTimeIsPause = false;
        game.Seconds(1.1);
        // After the pause one gain is added, not one for each second that was missed.
        Assert.Equal(108, data.curHP);

        data.curHP = 208;
        data.nextAddHP = 0;
        buildings.UpdateStone();
        // 208 + 4 would be 212; the cap of 17001 is 210.
        Assert.Equal(210, data.curHP); // stops at the cap
    }

    [Fact]
    public void A_building_is_payable_only_with_its_gold_and_every_material()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        BaseDataManager.Inst.coin = 139;
        Assert.False(buildings.GetBuildingCanBuilding(2001)); // 140 gold, 3 + 2 materials
        // From here the gold suffices, so the next false rests on the materials alone: all three
        // of 303017 are there, but one 303016 is missing.
        BaseDataManager.Inst.coin = 140;
        ItemManager.Inst.ChangeItemById(303017, 3);
        ItemManager.Inst.ChangeItemById(303016, 1);
        Assert.False(buildings.GetBuildingCanBuilding(2001));
        ItemManager.Inst.ChangeItemById(303016, 1);
        Assert.True(buildings.GetBuildingCanBuilding(2001));
        // An id without a configuration row is not payable, whatever the player owns.
        Assert.False(buildings.GetBuildingCanBuilding(99001));
    }

    [Fact]
    public void An_open_building_target_is_payable_when_any_of_them_is()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        BaseDataManager.Inst.coin = 60;
        // These numbers are target ids, not building ids; target 2, for instance, stands for
        // building 1001. An empty list or an unknown target gives false.
        Assert.False(buildings.CheckCanBuilding([]));
        Assert.False(buildings.CheckCanBuilding([1, 3])); // 140 gold and materials; 70 gold and materials
        Assert.True(buildings.CheckCanBuilding([1, 2])); // the second costs 40 gold
        Assert.False(buildings.CheckCanBuilding([99]));
    }

    [Fact]
    public void The_level_targets_tell_which_buildings_to_check()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        BaseDataManager.Inst.coin = 30;
        // Without an argument the manager picks the open targets itself. 30 gold is below the
        // cheapest, which costs 40.
        Assert.False(buildings.CheckCanBuilding());
        BaseDataManager.Inst.coin = 60;
        Assert.True(buildings.CheckCanBuilding()); // target 2, a 40-gold farm
        Assert.False(buildings.IsHasBuilding(2));

        // Finishing target 2 removes it from the candidates, so the same 60 gold no longer pays
        // for anything. IsHasBuilding accepts the id as a number or as a string.
        TargetManager.Inst.AddFinishTime("2", 1, false);
        Assert.True(buildings.IsHasBuilding("2"));
        Assert.False(buildings.CheckCanBuilding()); // the others ask for more
    }

    [Fact]
    public void Figures_names_and_pictures_by_kind()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        Assert.Equal(
            "Images/PanelMain2/hero_stone_17001",
            buildings.GetNpcResByBuildingType(BuildingType.Yongzhe, true)
        );
        // With true the bare figure name comes back; with false, as for Heronpc below, it carries
        // the prefab path. A kind without a figure gives an empty string.
        Assert.Equal("weaponnpc", buildings.GetNpcResByBuildingType(BuildingType.Weapon, true));
        Assert.Equal("Prefabs/Npc/healnpc", buildings.GetNpcResByBuildingType(BuildingType.Heronpc, false));
        Assert.Equal("", buildings.GetNpcResByBuildingType(BuildingType.Suicong, false));
        buildings.CreateBuilding(17002, 1);
        // The hero stone's picture follows the building that stands now, and the flag does not
        // alter its path.
        Assert.Equal(
            "Images/PanelMain2/hero_stone_17002",
            buildings.GetNpcResByBuildingType(BuildingType.Yongzhe, false)
        );

        // The name can be looked up by id or taken from a row already at hand; the last argument
        // adds the colour tag.
        Assert.Equal("武器工坊", BuildingManager.GetItemName(13001, null, false));
        Assert.Equal(
            "<color=#FFFFFFFF>萝卜田</color>",
            BuildingManager.GetItemName(null, buildings.GetBuildingConfig(1001), true)
        );
        Assert.Equal("kuangdong", BuildingManager.GetBuildingSkeEffect(BuildingType.KuangShan));
        Assert.Equal("", BuildingManager.GetBuildingSkeEffect(BuildingType.Yongzhe));
        Assert.Equal("渔场", BuildingManager.GetTianyuanName(BuildingType.Yuchang));
        Assert.Equal("", BuildingManager.GetTianyuanName(BuildingType.Weapon));
        Assert.Equal(2, buildings.GetTargetIdByBuildingId(1001));
    }

    [Fact]
    public void Starting_afresh_keeps_only_the_first_hero_stone_and_an_empty_stock()
    {
        using var game = new VillageGame();
        var buildings = game.Buildings;
        buildings.CreateBuilding(1001, 1);
        buildings.CreateBuilding(16001, 1);
        buildings.CreateBuilding(17002, 1);

        buildings.DeleteData();
        Assert.Equal(["17"], buildings.GetBuildingMap().Keys);
        Assert.Null(buildings.sellingItems.items);
        // The mark left by the first build outlasts the deletion, although the farm itself is
        // gone.
        Assert.True(buildings.GetBuildingIsNew(BuildingType.Nongchang));
        // DeleteData has written both records itself; no save is requested here.
        Assert.Equal("{\"17\":[{\"id\":17001,\"level\":0,\"cdTime\":0}]}", game.Saved(DataKey.BUILDING_DATA));
        Assert.Equal("{\"items\":null,\"refreshTime\":0}", game.Saved(DataKey.SELLING_DATA));
    }

    [Fact]
    public void The_manager_tells_the_game_state_which_buildings_exist()
    {
        using var game = new VillageGame();
        // Read for its effect: the manager must exist before VillageLinks can answer through it.
        _ = game.Buildings;
        Assert.Equal(17001, VillageLinks.Current.BuildingId(17));
        // A kind with no building gives null, not 0.
        Assert.Null(VillageLinks.Current.BuildingId(32));
    }
}
