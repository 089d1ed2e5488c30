/*
 * Checks the rules behind a battle: which area is being fought, what boxes, monsters and sellers
 * yield, which debuffs land, and which event comes next. The tests work on FightManager without
 * playing the battle screen, over small config tables written into an AdventureGame. AmidBoxes is
 * the usual way in: it fills the box table, then passes chapter and area through SetFightData as a
 * scene load would. Random results are checked by drawing many times and comparing shares with the
 * weights. The current chapter, area and wave live on the FightManager instance, while the
 * first-entry flag, entry time and guide event are static.
 */
using System.Collections;

namespace Marrowvale.Tests.Adventure;

public class FightManagerTests
{
    /// <summary>
    /// Rows are given positionally in this order. The id column acts as the kind of row: 1 is drawn
    /// by ordinary boxes, 3 by the item seller and 6 by the clear-all box.
    /// </summary>
    static readonly string[] BoxFields = ["key", "id", "chapId", "area", "itemId", "resNum", "itemWeight"];

    static readonly string[] MonsterFields = ["id", "name", "hp", "chapId", "area", "dropRate", "itemsDrop"];

    /// <summary>
    /// SetFightData reads a Hashtable from the first element of the array, so both numbers travel
    /// in one entry.
    /// </summary>
    static object?[] Params(int chap, int area) =>
        [new Hashtable { [FightManager.ChapIdParam] = chap, [FightManager.AreaNumParam] = area }];

    /// <summary>The fight, in that area, over a box table of these rows.</summary>
    static FightManager AmidBoxes(AdventureGame game, int chap, int area, params string[][] boxes)
    {
        // The table is in place before the manager is asked for, so whatever it sorts from the box
        // rows comes from these.
        game.Table(FightManager.BoxTable, BoxFields, boxes);
        var fight = FightManager.Inst;
        fight.SetFightData(Params(chap, area));
        return fight;
    }

    [Fact]
    public void Box_rows_are_sorted_under_every_chapter_and_area_they_name()
    {
        // A row is listed under every pairing of its chapters and areas: "1,2" with "3,4" puts row
        // 1 under 1/3, 1/4, 2/3 and 2/4.
        using var game = new AdventureGame();
        var fight = AmidBoxes(
            game,
            1,
            3,
            ["1", "1", "1,2", "3,4", "303001", "1", "5"],
            ["2", "1", "1", "3,0,x,", "303002", "1", "5"],
            ["3", "1", "-1,02", "4", "303003", "1", "5"]
        );
        // Turns a missing list into an empty array so the keys can be compared; the null results
        // are asserted directly below.
        string[] Keys(int c, int a) => fight.GetChapConfigList(c, a)?.Select(r => r.Key).ToArray() ?? [];
        Assert.Equal(["1", "2"], Keys(1, 3));
        Assert.Equal(["1"], Keys(1, 4));
        Assert.Equal(["1"], Keys(2, 3));
        // "02" is read as chapter 2, which puts row 3 here, while its "-1" does not count as
        // chapter 1 in the list for 1/4.
        Assert.Equal(["1", "3"], Keys(2, 4));
        // The 0, the x and the empty piece after the last comma in "3,0,x," are dropped, so area 0
        // has no list at all, not an empty one.
        Assert.Null(fight.GetChapConfigList(1, 0));
        Assert.Null(fight.GetChapConfigList(3, 3));
    }

    [Fact]
    public void The_scene_parameters_set_the_chapter_the_area_and_whether_it_is_new()
    {
        using var game = new AdventureGame();
        // Marks area 2,5 as already entered, so the first call below reports it as not new, while
        // 2,6 carries no mark and is new.
        ChapManager.Inst.SetChapEnter("2,5", true);
        var fight = FightManager.Inst;
        fight.SetFightData(Params(2, 5));
        Assert.Equal((2, 5, false), (fight.currentChapId, fight.currentAreaNum, FightManager.isFirstEnter));
        fight.SetFightData(Params(2, 6));
        Assert.True(FightManager.isFirstEnter);

        fight.currentWave = 4;
        // An empty parameter array keeps the chapter but starts over at area 1 and wave 1, hence
        // 2, 1, 1; 2,1 was never marked as entered, so it is new.
        fight.SetFightData([]);
        Assert.Equal(
            (2, 1, 1, true),
            (fight.currentChapId, fight.currentAreaNum, fight.currentWave, FightManager.isFirstEnter)
        );
        fight.SetFightData(null);
        Assert.Equal((2, 1), (fight.currentChapId, fight.currentAreaNum));

        // Parameters of another shape leave the chapter and the area as they were.
        fight.SetFightData(["3,4"]);
        Assert.Equal((2, 1), (fight.currentChapId, fight.currentAreaNum));
    }

    [Fact]
    public void A_box_holds_nothing_where_the_area_has_only_seller_goods()
    {
        using var game = new AdventureGame();
        // Area 1 has rows of kinds 2 and 3 alone, area 2 has a box row of weight 0, and area 3 has
        // no row. All three end in (0, 0), not in an exception or null.
        var fight = AmidBoxes(
            game,
            1,
            1,
            ["1", "2", "1", "1", "303001", "1", "5"],
            ["2", "3", "1", "1", "303002", "1", "5"],
            ["3", "1", "1", "2", "303003", "1", "0"]
        );
        Assert.Equal((0, 0), fight.GetBoxDropItemId(1, 1, false, false));
        Assert.Equal((0, 0), fight.GetBoxDropItemId(1, 2, false, false)); // weight 0
        Assert.Equal((0, 0), fight.GetBoxDropItemId(1, 3, false, false));
    }

    [Fact]
    public void A_box_draws_one_entry_by_weight_and_the_clear_all_box_draws_from_everywhere()
    {
        using var game = new AdventureGame();
        // Rows 1 and 2 compete with weights 3 and 1. Row 3 is seller goods, so its weight of 50
        // must not count, and row 4 belongs to the clear-all box.
        var fight = AmidBoxes(
            game,
            1,
            1,
            ["1", "1", "1", "1", "303001", "2", "3"],
            ["2", "1", "1", "1", "303002", "1", "1"],
            ["3", "3", "1", "1", "303003", "1", "50"],
            ["4", "6", "7", "18", "303004", "3", "1"]
        );
        var drawn = Enumerable.Range(0, 2000).Select(_ => fight.GetBoxDropItemId(1, 1, false, false)).ToList();
        Assert.Equal([(303001, 2), (303002, 1)], drawn.Distinct().Order());
        // The expected share is 3 / (3 + 1) = 0.75; over 2000 draws a band of 0.03 each way is
        // about three standard deviations.
        Assert.InRange(drawn.Count(d => d.itemId == 303001) / 2000.0, 0.72, 0.78);
        // The last argument asks for the clear-all box, which finds the row of chapter 7, area 18
        // although the fight is in 1/1.
        Assert.Equal((303004, 3), fight.GetBoxDropItemId(1, 1, false, true));
    }

    [Theory]
    [InlineData(1, 1, 4, 3, 4)]
    [InlineData(3, 9, 106, 95, 116)]
    [InlineData(4, 1, 6, 5, 6)]
    [InlineData(5, 1, 600, 540, 660)]
    [InlineData(7, 18, 2500, 2250, 2750)]
    public void Coin_boxes_grow_with_the_chapter_and_the_area(int chap, int area, int coinBase, int min, int max)
    {
        Assert.Equal(coinBase, FightManager.BoxCoinBase(chap, area));
        // The range is 90% to 110% of the base, both cut down to whole numbers: a base of 106
        // gives 95.4 and 116.6, so 95 to 116.
        Assert.Equal((min, max), FightManager.BoxCoinRange(chap, area));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(4, 3, 3)]
    [InlineData(7, 18, 8)]
    public void Jade_boxes_grow_with_the_chapter_and_the_area(int chap, int area, int jade) =>
        Assert.Equal(jade, FightManager.BoxJade(chap, area));

    [Fact]
    public void Coin_amounts_keep_to_their_ranges()
    {
        using var game = new AdventureGame();
        var early = Enumerable.Range(0, 500).Select(_ => FightManager.RollCoins(1, 1)).ToHashSet();
        // The box range for 1/1 is 3 to 4, and the roll here comes out at four times that, so 12
        // and 16 are the two possible amounts.
        Assert.Equal([12, 16], early.Order());
        Assert.All(Enumerable.Range(0, 200), _ => Assert.True(FightManager.RollCoins(4, 1) >= 4));
        var late = Enumerable.Range(0, 2000).Select(_ => FightManager.RollCoins(5, 1)).ToList();
        // Both ends of the range can be rolled. With 121 possible amounts, 2000 draws are very
        // unlikely to miss either one.
        Assert.Equal((540, 660), (late.Min(), late.Max()));
    }

    [Fact]
    public void Currency_boxes_pay_by_formula_and_others_their_amount()
    {
        using var game = new AdventureGame();
        // Item 2 is jade and item 1 is coins; their rows carry an amount of 0, so what is paid has
        // to come from the formulas. Item 3 carries its own amount of 4.
        var fight = AmidBoxes(
            game,
            7,
            18,
            ["1", "1", "7", "18", "2", "0", "1"],
            ["2", "1", "7", "17", "3", "4", "1"],
            ["3", "1", "7", "16", "1", "0", "1"]
        );
        Assert.Equal((2, 8), fight.GetBoxDropItemId(7, 18, false, false));
        Assert.Equal((3, 4), fight.GetBoxDropItemId(7, 17, false, false));
        // 2160 to 2640 is 10% either side of 2400, the coin base for chapter 7, area 16.
        Assert.InRange(fight.GetBoxDropItemId(7, 16, false, false).num, 2160, 2640);
    }

    [Fact]
    public void An_opened_box_grants_its_contents_when_asked()
    {
        using var game = new AdventureGame();
        var fight = AmidBoxes(game, 1, 1, ["1", "1", "1", "1", "2", "0", "1"]);
        var jade = TreasManager.getResByType(ITEM.ID_RES_JADE);
        // With the third argument false the box is rolled but nothing is handed over, so the
        // balance stays put; with true the one jade of BoxJade(1, 1) is added.
        fight.GetBoxDropItemId(1, 1, false, false);
        Assert.Equal(jade, TreasManager.getResByType(ITEM.ID_RES_JADE));
        Assert.Equal((2, 1), fight.GetBoxDropItemId(1, 1, true, false));
        Assert.Equal(jade + 1, TreasManager.getResByType(ITEM.ID_RES_JADE));
    }

    [Fact]
    public void A_monster_drops_its_list_with_its_drop_chance()
    {
        using var game = new AdventureGame();
        // The last two columns matter here: dropRate is a percentage for the list as a whole, and
        // itemsDrop holds item/amount pairs.
        game.Table(
            MonsterFactory.MonsterTable,
            MonsterFields,
            ["1", "a", "9", "1", "1", "100", "303001/1,303002/2,bad,303003"],
            ["2", "b", "9", "1", "1", "0", "303001/1"],
            ["3", "c", "9", "1", "1", "30", "303001/1"]
        );
        var fight = FightManager.Inst;
        Assert.All(
            Enumerable.Range(0, 100),
            _ => Assert.Equal([(303001, 1), (303002, 2)], fight.GetMonsterItemsDrop(1, true))
        );
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Empty(fight.GetMonsterItemsDrop(2, true)));
        var dropped = Enumerable.Range(0, 2000).Count(_ => fight.GetMonsterItemsDrop(3, true).Count > 0);
        Assert.InRange(dropped / 2000.0, 0.27, 0.33);
        // An unknown monster id gives an empty list.
        Assert.Empty(fight.GetMonsterItemsDrop(99, true));
    }

    [Fact]
    public void The_item_seller_offers_one_goods_row_of_the_asked_kinds()
    {
        using var game = new AdventureGame();
        game.Table("goods_config", ["id", "name"], ["303001", "蘑菇"], ["303002", "浆果"]);
        // Row 1 is an ordinary box row and row 3 has weight 0, which leaves row 2 as the one
        // result when kind 3 is asked for.
        var fight = AmidBoxes(
            game,
            1,
            1,
            ["1", "1", "1", "1", "303001", "1", "9"],
            ["2", "3", "1", "1", "303002", "1", "1"],
            ["3", "3", "1", "1", "999999", "1", "0"]
        );
        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.Equal("303002", fight.GetChapSellConfigList([3], 1, 1).Single().Key)
        );
        // An area without rows and a kind without rows both give an empty list.
        Assert.Empty(fight.GetChapSellConfigList([3], 1, 2));
        Assert.Empty(fight.GetChapSellConfigList([5], 1, 1));
    }

    [Fact]
    public void A_skill_inflicts_at_most_one_debuff_trying_its_kinds_in_order()
    {
        using var game = new AdventureGame();
        var fight = FightManager.Inst;
        // The manager is touched first because the static player is read straight afterwards and
        // must exist by then.
        _ = PlayerManager.Inst;
        var hero = PlayerManager.player!;
        var monster = new MonsterData { skillEffect = "1001,1002" };
        var results = new List<List<BuffType>>();
        for (var i = 0; i < 4000; i++)
        {
            // Debuffs from the previous round are removed, so each attempt starts from a hero
            // without any and the comparison with buffList covers this attempt alone.
            PlayerManager.ClearBuff();
            var inflicted = fight.CheckAddBuff(monster);
            Assert.Equal(inflicted, hero.buffList.Keys);
            results.Add(inflicted);
        }
        Assert.All(results, r => Assert.True(r.Count <= 1));
        double Share(BuffType t) => results.Count(r => r.Count == 1 && r[0] == t) / 4000.0;
        Assert.InRange(Share(BuffType.BUFF_POISON), 0.46, 0.52); // 49 in 100
        // Palsy is tried after poison has failed: 0.51 * 0.34 = 0.173. Its own chance of 34% would
        // fall well outside this band if the two were rolled independently.
        Assert.InRange(Share(BuffType.BUFF_PALSY), 0.15, 0.20); // 51 in 100 times 34 in 100
        Assert.Empty(fight.CheckAddBuff(new MonsterData()));
        // Neither a missing skillEffect nor one with an unknown number and a non-number inflicts
        // anything or throws.
        Assert.Empty(fight.CheckAddBuff(new MonsterData { skillEffect = "7,x" }));
    }

    [Fact]
    public void An_active_debuff_takes_hold_with_its_chance()
    {
        using var game = new AdventureGame();
        var fight = FightManager.Inst;
        var held = Enumerable.Range(0, 4000).Count(_ => fight.IsRateBuff(BuffType.BUFF_PALSY));
        // Taking hold is a separate roll from being inflicted; for palsy the share is centred on
        // 0.35, and NONE never holds.
        Assert.InRange(held / 4000.0, 0.32, 0.38);
        Assert.False(fight.IsRateBuff(BuffType.NONE));
    }

    [Theory]
    [InlineData(BuffType.BUFF_POISON, "Prefabs/Buff/poison")]
    [InlineData(BuffType.BUFF_CONFUSION, "Prefabs/Buff/confusion")]
    [InlineData(BuffType.NONE, "")]
    public void Debuff_effects_have_templates(BuffType type, string url)
    {
        using var game = new AdventureGame();
        Assert.Equal(url, FightManager.Inst.GetBuffEffectUrl(type));
    }

    [Fact]
    public void Attack_tools_have_effects_and_other_items_none()
    {
        using var game = new AdventureGame();
        var fight = FightManager.Inst;
        // Address, name and offset are looked up by separate calls, so they are compared together
        // to keep them in agreement for one item.
        Assert.Equal(
            ("Prefabs/Item/fire02", "fire02", new System.Numerics.Vector2(20, 100)),
            (fight.GetItemEffectUrl(202008), fight.GetItemEffectName(202008), fight.GetItemEffectOffset(202008))
        );
        Assert.Equal(
            ("", "", System.Numerics.Vector2.Zero),
            (fight.GetItemEffectUrl(303001), fight.GetItemEffectName(303001), fight.GetItemEffectOffset(303001))
        );
    }

    [Fact]
    public void A_battle_runs_while_the_game_scene_is_active_and_its_chapter_chooses_the_music()
    {
        using var game = new AdventureGame();
        // The scenes are registered with empty builders: being the active scene is all that
        // IsFighting and the music key need here.
        game.World.Scenes.Register(Scenes.SCENE_GAME, () => { });
        game.World.Scenes.Register(Scenes.SCENE_MAIN, () => { });
        Assert.False(FightManager.IsFighting());
        Assert.Equal("mainscene", BattleMusic.CurrentKey());
        FightManager.Inst.SetFightData(Params(3, 2));
        // Without this the scene change would take the GM node along, and the chapter just set
        // must outlast it.
        game.World.Scenes.Find("GM")!.KeepOnSceneLoad();
        game.World.Scenes.Load(Scenes.SCENE_GAME);
        // The load takes effect on the next step, so the active scene is checked after it.
        game.World.Step();
        Assert.True(FightManager.IsFighting());
        Assert.Equal("s_103", BattleMusic.CurrentKey());
        game.World.Scenes.Load(Scenes.SCENE_MAIN);
        game.World.Step();
        // Back in the main scene the music returns to "mainscene" although the manager was last
        // told chapter 3; the scene decides first, then the chapter.
        Assert.Equal("mainscene", BattleMusic.CurrentKey());
    }

    [Fact]
    public void Entering_the_battle_scene_records_the_time_and_hands_over_chapter_and_area()
    {
        using var game = new AdventureGame();
        GameScenes.Register(game.World);
        game.Table("hero_level_config", ["key", "atk", "def", "maxHp"], ["101,1", "9", "9", "140"]);
        _ = PlayerManager.Inst;
        game.World.Scenes.Find("GM")!.KeepOnSceneLoad();
        (PlayerManager.player!.maxHP, PlayerManager.player.atk) = (1, 50);
        var entered = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        SceneLoadManager.LoadScene(Scenes.SCENE_GAME, Params(4, 6));
        game.World.Step();
        Assert.Equal(entered, FightManager.enterTime);
        Assert.Equal((4, 6), (FightManager.Inst.currentChapId, FightManager.Inst.currentAreaNum));
        // maxHP comes from the "101,1" row, whereas atk and def end at 0, not at the row's 9.
        Assert.Equal((140, 0, 0), (PlayerManager.player!.maxHP, PlayerManager.player.atk, PlayerManager.player.def));

        // The next area within the same scene keeps the entry time.
        game.Clock.Advance(TimeSpan.FromMinutes(3));
        // The clock has moved on three minutes, so an entry time set again by SetFightData would
        // differ from the recorded one.
        FightManager.Inst.SetFightData(Params(4, 7));
        Assert.Equal(entered, FightManager.enterTime);
    }

    [Fact]
    public void The_event_roll_weighs_kinds_by_the_chapter_row_and_stops_each_at_its_cap()
    {
        using var game = new AdventureGame();
        // Monster weighs 3 and comes twice, Box weighs 1 and comes once, Key would weigh 5 but has no room.
        var rates = new int[11];
        var caps = new int[11];
        (rates[2], caps[2]) = (3, 2);
        (rates[3], caps[3]) = (1, 1);
        (rates[7], caps[7]) = (5, 0);
        string[] fields =
        [
            .. Enumerable.Range(0, 11).Select(k => "rate" + k),
            .. Enumerable.Range(0, 11).Select(k => "num" + k),
        ];
        string[] cells = [.. rates.Select(r => Inv.Str(r)), .. caps.Select(c => Inv.Str(c))];
        game.KeyedTable("chap_config", fields, ("1,1", cells));
        var fight = FightManager.Inst;

        // A guide event overrides the roll: Key comes up although its cap is 0. The field is
        // static and would force every later roll, so it is set back to None.
        GuideManager.guideEventType = AreaEventType.Key;
        Assert.Equal(AreaEventType.Key, fight.RollAreaEventType(1, 1));
        GuideManager.guideEventType = AreaEventType.None;
        // The caps allow 2 + 1 = 3 events, so six rolls must give two monsters, one box and three
        // times None. The order of the first three is random, hence the sorting.
        var rolled = Enumerable.Range(0, 6).Select(_ => fight.RollAreaEventType(1, 1)).ToList();
        Assert.Equal(
            [
                AreaEventType.None,
                AreaEventType.None,
                AreaEventType.None,
                AreaEventType.Monster,
                AreaEventType.Monster,
                AreaEventType.Box,
            ],
            rolled.Order()
        );
        Assert.Equal(AreaEventType.None, rolled[^1]);
        // An area without a row in chap_config has no events.
        Assert.Equal(AreaEventType.None, fight.RollAreaEventType(1, 2));

        // A new battle screen starts the counts afresh.
        FightManager.ClearAreaEventTypeCount();
        // Once the counts are cleared there is room again, so the roll for 1/1 has to give an
        // event.
        Assert.NotEqual(AreaEventType.None, fight.RollAreaEventType(1, 1));
    }

    [Fact]
    public void A_box_row_of_one_kind_is_drawn_by_weight_from_every_chapter()
    {
        using var game = new AdventureGame();
        // No row of kind 5 lies in the current area 1/1, so a result shows that chapter and area
        // are ignored. Row 2 has weight 0 and row 3 is of kind 4.
        var fight = AmidBoxes(
            game,
            1,
            1,
            ["1", "5", "1", "9", "2", "10", "1"],
            ["2", "5", "7", "18", "2", "30", "0"],
            ["3", "4", "1", "1", "303001", "1", "5"],
            ["4", "5", "2", "9", "2", "20", "3"]
        );
        var drawn = Enumerable.Range(0, 2000).Select(_ => fight.GetBoxPathByKind(5)!.Key).ToList();
        Assert.Equal(["1", "4"], drawn.Distinct().Order());
        // Row 4 outweighs row 1 by 3 to 1, giving 0.75; a kind without rows gives null.
        Assert.InRange(drawn.Count(k => k == "4") / 2000.0, 0.72, 0.78);
        Assert.Null(fight.GetBoxPathByKind(6));
    }
}
