/*
 * Puts small handmade rows into the monster table and checks the monsters MonsterFactory and
 * MonsterData make of them, and also how a registered box prefab becomes a figure. Each test
 * creates an AdventureGame first; those that need rows build them with Row and install them
 * through game.Table before asking for a monster. The draw is random, so tests of it repeat it and
 * check either that the result stays the same or that its share falls in a range.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale.Tests.Adventure.Monsters;

public class MonsterTests
{
    /// <summary>
    /// Row lists its cells in this same order, so a column added or moved here must be added or
    /// moved there too.
    /// </summary>
    static readonly string[] Fields =
    [
        "id",
        "name",
        "hp",
        "chapId",
        "area",
        "atk",
        "def",
        "skillEffect",
        "skillRate",
        "elementType",
        "spawnRate",
        "dropRate",
        "itemsDrop",
        "skillname",
        "res",
    ];

    /// <summary>
    /// The id also serves as the name's ending and as res, so "401001" gives the name "怪401001".
    /// </summary>
    static string[] Row(string id, string chap, string area, string spawn, string hp = "20") =>
        [id, "怪" + id, hp, chap, area, "6", "3", "1001,1002", "15", "2", spawn, "40", "303001/1", "喷嚏", id];

    [Fact]
    public void A_monster_is_built_from_its_row()
    {
        using var game = new AdventureGame();
        game.Table(MonsterFactory.MonsterTable, Fields, Row("401001", "2", "3,5", "30", hp: "25"));
        // The row names areas 3 and 5, and the monster carries the one asked for, 5.
        var m = MonsterFactory.GetMonsterData(2, 5)!;
        Assert.Equal(
            (401001, "怪401001", 25, 25, 2, 5, 6, 3, "1001,1002", 15, ElementType.WATER, 30f, 40f, "喷嚏"),
            (
                m.id,
                m.name,
                m.maxHP,
                m.curHP,
                m.chapId,
                m.area,
                m.atk,
                m.def,
                m.skillEffect,
                m.skillRate,
                m.elementType,
                m.spawnRate,
                m.dropRate,
                m.skillName
            )
        );
        // A monster's HP is capped from above only.
        m.CurrentHP = -7;
        Assert.Equal(-7, m.CurrentHP);
        m.CurrentHP = 99;
        Assert.Equal(25, m.CurrentHP);
    }

    [Fact]
    public void Only_monsters_of_the_chapter_that_name_the_area_come_on()
    {
        using var game = new AdventureGame();
        // Only row 1 fits chapter 1 in areas 1, 4 and 7. Row 2 is of another chapter, row 3 has
        // "17", which a plain text search for 1 or 7 would wrongly match, and row 4 names area 4
        // with a spawn rate of 0.
        game.Table(
            MonsterFactory.MonsterTable,
            Fields,
            Row("1", "1", "1,4,7", "5"),
            Row("2", "2", "1", "5"),
            Row("3", "1", "17", "5"),
            Row("4", "1", "4", "0")
        );
        foreach (var area in new[] { 1, 4, 7 })
            Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, MonsterFactory.GetMonsterData(1, area)!.id));
        Assert.Equal(3, MonsterFactory.GetMonsterData(1, 17)!.id);
        Assert.Null(MonsterFactory.GetMonsterData(1, 2));
        Assert.Contains(game.Log, l => l.Contains("1_2-----没有配置怪物"));
    }

    [Fact]
    public void A_row_that_names_the_area_twice_is_met_twice_as_often()
    {
        using var game = new AdventureGame();
        game.Table(MonsterFactory.MonsterTable, Fields, Row("1", "1", "3,3", "1"), Row("2", "1", "3", "1"));
        // Row 1 counts twice with weight 1 and row 2 once, so its expected share is 2/3. Over 3000
        // draws the standard deviation is about 0.009, which puts the bounds roughly four
        // deviations away.
        var first = Enumerable.Range(0, 3000).Count(_ => MonsterFactory.GetMonsterData(1, 3)!.id == 1);
        Assert.InRange(first / 3000.0, 0.63, 0.70);
    }

    [Theory]
    [InlineData("hp", "很多")]
    [InlineData("spawnRate", "")]
    [InlineData("elementType", "火")]
    public void A_number_column_without_a_number_is_a_table_fault(string column, string cell)
    {
        using var game = new AdventureGame();
        var row = Row("1", "1", "1", "3");
        // The other cells stay valid, so a fault can only come from the spoilt column, whose name
        // the message must contain.
        row[Array.IndexOf(Fields, column)] = cell;
        game.Table(MonsterFactory.MonsterTable, Fields, row);
        var table = ConfigManager.Table(MonsterFactory.MonsterTable);
        var e = Assert.Throws<DesignTableException>(() => new MonsterData(table.findByKey("1")!, 1));
        Assert.Contains(column, e.Message);
    }

    [Fact]
    public void A_box_figure_is_drawn_above_its_siblings_and_gives_its_armature()
    {
        using var game = new AdventureGame();
        // The armature sits below the prefab's root, under "body", on a node with the same name as
        // the root, so the test can tell the two apart.
        Prefabs.Register(
            "Prefabs/Actor/treasurebox_test",
            root => new Node("treasurebox_test", new Node("body", root)).AddComponent<Armature>()
        );
        var parent = new Node("grid");
        var arm = MonsterFactory.CreateMonster("treasurebox_test", parent)!;
        var box = parent.Find("treasurebox_test")!;
        Assert.True(box.OverrideSorting);
        Assert.Equal(1, box.SortingOrder);
        // Cuts the box's own path and the slash after it, leaving the armature's path relative to
        // the box.
        Assert.Equal("body/treasurebox_test", arm.Node.Path[(box.Path.Length + 1)..]);
        // A name without a figure gives null, not an exception.
        Assert.Null(MonsterFactory.CreateMonster("no_such_figure", parent));
    }
}
