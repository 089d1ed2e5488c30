/*
 * Checks ChapManager's records without any screen: which areas are open, their red dots, the
 * furthest area started, and the monster book with its kill counters. Each test builds an
 * AdventureGame with a small chapter table, then reads ChapManager.Inst, which loads the save or
 * starts a new record. Saves must therefore be stored before that first read. Results are checked
 * through the manager's getters, its data objects or the exact saved text.
 */
namespace Marrowvale.Tests.Adventure;

public class ChapManagerTests
{
    /// <summary>
    /// Each entry is chapter, area and required level. Two chapters open at level 1, while 2,4 and
    /// 2,7 ask for level 20 and so stay shut at the highest level used here, 16.
    /// </summary>
    static AdventureGame NewGame() =>
        new AdventureGame().Chapters(
            (1, 1, 1),
            (1, 4, 5),
            (1, 7, 9),
            (2, 1, 1),
            (2, 4, 20),
            (2, 7, 20),
            (3, 1, 12),
            (3, 4, 14),
            (3, 7, 16)
        );

    /// <summary>
    /// At level 1 the areas 1,1 and 2,1 open, and each raises a dot for itself and for its chapter.
    /// The record is compared as text, so names and order of the fields count as well. An area
    /// still shut has no dot, and an unknown chapter has an empty name.
    /// </summary>
    [Fact]
    public void A_new_game_opens_the_first_areas_and_saves_the_record()
    {
        using var game = NewGame();
        var chap = ChapManager.Inst;
        Assert.Equal(
            "{\"guide21\":0,\"guide2\":0,\"chapId\":1,\"areaNum\":1,\"challengeRedball\":true,"
                + "\"chapRedball\":{\"1,1\":true,\"1\":true,\"2,1\":true,\"2\":true},\"chapEnter\":{}}",
            game.Saved(DataKey.CHAP_DATA)
        );
        Assert.False(chap.GetChapAreaRedball("1,4"));
        Assert.Equal("第2章", chap.GetChapName(2));
        Assert.Equal("", chap.GetChapName(9));
    }

    [Fact]
    public void A_chapter_dot_is_raised_once_and_the_battle_button_follows_new_areas()
    {
        using var game = NewGame();
        var chap = ChapManager.Inst;
        var data = chap.GetChapData();
        // Lowering the dot of a chapter's only open area lowers the chapter's own dot too, which
        // gives the false "1" that the next steps start from.
        chap.SetChapAreaRedball("1,1", false, true, 1);
        chap.SetChapAreaRedball("2,1", false, true, 2);
        Assert.False(data.chapRedball["1"]);

        var table = ConfigManager.GetConfig("chap_config");
        // Level 5 opens 1,4, which asks for exactly 5, so the required level itself is enough.
        ChapManager.OpenAreas(data, 5, table, chap.areas);
        Assert.True(data.chapRedball["1,4"]);
        Assert.False(data.chapRedball["1"]); // the chapter already had its key
        Assert.True(data.challengeRedball); // but an area opened now

        // The same level again opens nothing, and the battle button's dot goes out: each call sets
        // it afresh from what that call opened.
        ChapManager.OpenAreas(data, 5, table, chap.areas);
        Assert.False(data.challengeRedball);

        // A level that skips several areas opens them all at once, the new chapter with its dot.
        ChapManager.OpenAreas(data, 16, table, chap.areas);
        // Level 16 covers the required 9, 12, 14 and 16. The shut area 2,4 gets no key at all, not
        // a false one, so having a key means having been opened.
        Assert.All(new[] { "1,7", "3,1", "3,4", "3,7", "3" }, k => Assert.True(data.chapRedball[k]));
        Assert.False(data.chapRedball.ContainsKey("2,4"));
        chap.SetChapAreaRedball("3,1", false, true, 3);
        Assert.True(data.chapRedball["3"]); // 3,4 and 3,7 still show
    }

    /// <summary>
    /// The numbers are pairs of chapter and area in the order started. The chapter outweighs the
    /// area: after 3,1 a start of 2,5 changes nothing. Within one chapter the higher area wins,
    /// whether it comes first or last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2, 5 }, 3, 1)]
    [InlineData(new[] { 2, 7, 2, 5 }, 2, 7)]
    [InlineData(new[] { 2, 3, 2, 7 }, 2, 7)]
    [InlineData(new[] { 1, 9 }, 1, 9)]
    public void The_furthest_area_started_is_kept(int[] started, int chapId, int areaNum)
    {
        using var game = NewGame();
        var chap = ChapManager.Inst;
        for (var i = 0; i < started.Length; i += 2)
            chap.SetChapData(started[i], started[i + 1]);
        Assert.Equal((chapId, areaNum), (chap.chapData.chapId, chap.chapData.areaNum));
    }

    /// <summary>
    /// Kills are counted under K_ with the monster's id and under KM_ with chapter and area, in the
    /// same map as the monster's own entry. ClearMonsterTarget sets both counters to 0 but leaves
    /// the entry "1005" at its seen value, 2.
    /// </summary>
    [Fact]
    public void Kill_counters_count_until_a_level_up()
    {
        using var game = NewGame();
        var chap = ChapManager.Inst;
        chap.SetMonsterBookData(1005, ChapManager.BookSeen);
        for (var i = 0; i < 2; i++)
        {
            chap.AddKillMonster(1005);
            chap.AddChapKillMonster(2, 3, 1005);
        }
        Assert.Equal((2, 2), (chap.GetMonsterBookSeek("K_1005"), chap.GetMonsterBookSeek("KM_2,3")));
        chap.ClearMonsterTarget();
        Assert.Equal("{\"1005\":2,\"K_1005\":0,\"KM_2,3\":0}", game.Saved(DataKey.MONSTER_BOOK_DATA));

        chap.monsterBookData["K_1005"] = int.MaxValue; // a counter at its end stays there
        // Without the stop at the end, one more kill would wrap int.MaxValue round to a negative
        // count.
        chap.AddKillMonster(1005);
        Assert.Equal(int.MaxValue, chap.GetMonsterBookSeek("K_1005"));
    }

    /// <summary>
    /// The state of a monster only rises: New lights the book's dot, Seen puts it out, and a later
    /// New is ignored. The id may be given as a number or as text and reaches the same entry, and
    /// an unknown monster reads as 0.
    /// </summary>
    [Fact]
    public void A_monster_looked_up_never_becomes_new_again()
    {
        using var game = NewGame();
        var chap = ChapManager.Inst;
        chap.SetMonsterBookData(1005, ChapManager.BookNew);
        Assert.True(chap.monsterBookRedball);
        chap.SetMonsterBookData("1005", ChapManager.BookSeen);
        chap.SetMonsterBookData(1005, ChapManager.BookNew);
        chap.SetMonsterBookData(StringUtils.Link(1005, 303001), ChapManager.BookSeen);
        Assert.Equal(2, chap.GetMonsterBookSeek(1005));
        Assert.False(chap.monsterBookRedball);
        Assert.Equal(0, chap.GetMonsterBookSeek(1006));
        // Counters are not monsters, whatever their value.
        chap.AddKillMonster(1006);
        Assert.False(chap.monsterBookRedball);
    }

    [Fact]
    public void Progress_and_the_book_come_back_from_the_save()
    {
        // Both saves are stored before ChapManager.Inst is first read, because that is when they
        // are loaded. The chapter record leaves out some fields on purpose, and loading must cope
        // with that.
        using var game = NewGame();
        game.Store(
            DataKey.CHAP_DATA,
            "{\"guide21\":1,\"chapId\":2,\"areaNum\":4,\"chapRedball\":{\"1,1\":false,\"1\":false},"
                + "\"chapEnter\":{\"1,1\":true,\"fengyi_1,1\":true}}"
        );
        game.Store(DataKey.MONSTER_BOOK_DATA, "{\"1005\":1,\"K_1005\":3}");
        var chap = ChapManager.Inst;
        Assert.Equal((1, 2, 4), (chap.chapData.guide21, chap.chapData.chapId, chap.chapData.areaNum));
        Assert.True(chap.GetChapEnter("1,1") && chap.GetChapEnter("fengyi_1,1"));
        Assert.False(chap.GetChapEnter(StringUtils.Link(1, 4)));
        Assert.False(chap.GetChapAreaRedball("1,1")); // chosen before: not raised again
        // The record has no key for 2,1, which the hero's level opens, so loading raises its dot
        // as for a newly opened area.
        Assert.True(chap.GetChapAreaRedball("2,1"));
        Assert.True(chap.monsterBookRedball);
        Assert.Equal(3, chap.GetMonsterBookSeek("K_1005"));
    }

    /// <summary>
    /// Null maps must be replaced by empty ones on loading, or SetChapEnter would fail on its first
    /// write. Text that is not JSON gives an empty book instead of an exception.
    /// </summary>
    [Fact]
    public void A_record_with_empty_maps_or_an_unreadable_one_starts_afresh()
    {
        using var game = NewGame();
        game.Store(DataKey.CHAP_DATA, "{\"chapRedball\":null,\"chapEnter\":null}");
        game.Store(DataKey.MONSTER_BOOK_DATA, "not a book");
        var chap = ChapManager.Inst;
        chap.SetChapEnter("1,1", true);
        Assert.True(chap.GetChapEnter("1,1"));
        Assert.Empty(chap.monsterBookData);
    }
}
