/*
 * Opens the monster book from the title with prepared records and walks its three pages: chapters,
 * a chapter's monsters, one monster's detail. The records live in ChapManager under string keys, a
 * monster's id or a monster linked with a drop, and the pages draw their dots, marks and names
 * from them. Opening a monster's detail writes back to its record, so what the earlier pages show
 * changes on the way back.
 */
using Marrowvale.Headless;
using Marrowvale.Tests.Adventure.Bag;

namespace Marrowvale.Tests.Adventure.Book;

public sealed class MonsterBookTests
{
    /// <summary>
    /// The three ids stand at places 0, 1 and 2 of chapter 1's list, which is how Cell addresses
    /// them.
    /// </summary>
    const int Mushroom = 401001; // drops 303001
    const int Squirrel = 401002;
    const int Vine = 401003; // drops 303001 and 303002

    /// <summary>
    /// Writes the records before opening the panel, so the first page is already drawn from them. A
    /// value of 1 marks a monster defeated but not yet looked at, 2 one already looked at; a
    /// monster left out counts as never met.
    /// </summary>
    static TestGame OpenBook(params (string Key, int Value)[] book)
    {
        var game = BagGame.Launch();
        game.Do(() =>
        {
            foreach (var (key, value) in book)
                ChapManager.Inst.SetMonsterBookData(key, value);
            UIManager.Inst.OpenUI(EnumUIType.PanelMonsterBook);
        });
        return game.WaitForPanel(EnumUIType.PanelMonsterBook).RunSeconds(0.3f);
    }

    static int Seek(TestGame game, int id) => game.Do(() => ChapManager.Inst.GetMonsterBookSeek(id));

    /// <summary>The list cell of a monster of chapter 1, by its place in the table.</summary>
    static string Cell(int index, string part = "") =>
        "monsterList/item" + Inv.Str(index) + (part.Length > 0 ? "/" + part : "");

    [Fact]
    public void Pages_lead_from_chapters_to_monsters_to_detail_and_the_close_button_walks_back()
    {
        using var game = OpenBook((Inv.Str(Mushroom), 1), (Inv.Str(Squirrel), 2));
        Assert.True(game.Shown("chapObj"));
        Assert.True(game.Shown("chapBtn_1/Redball"));
        Assert.False(game.Shown("chapBtn_2/Redball"));
        // Both the new and the already seen monster count towards the chapter's twelve, while the
        // red dot above comes from the new one alone.
        Assert.Equal("2/12", game.Text("chapBtn_1/LangTextCount"));

        game.Tap("chapBtn_1").RunSeconds(0.1f);
        Assert.True(game.Shown("monsterList"));
        Assert.False(game.Shown("chapObj"));
        Assert.Equal(game.Do(() => Lang.Text(ChapManager.Inst.GetChapName(1))), game.Text("LangTextChapName"));
        // Defeated and new: dot, no mark. Looked at: no dot. Never met: the mark and no dot.
        Assert.Equal((true, false), (game.Shown(Cell(0, "Redball")), game.Shown(Cell(0, "biaozhi"))));
        Assert.Equal((false, false), (game.Shown(Cell(1, "Redball")), game.Shown(Cell(1, "biaozhi"))));
        Assert.Equal((false, true), (game.Shown(Cell(2, "Redball")), game.Shown(Cell(2, "biaozhi"))));

        // A monster never met is a riddle: a toast, and the page stays.
        game.Tap(Cell(2, "LangButtonBg")).RunSeconds(0.1f);
        Assert.True(game.Toasted("这只妖怪是何方神圣！"));
        Assert.True(game.Shown("monsterList"));

        game.Tap(Cell(0, "LangButtonBg")).RunSeconds(0.1f);
        Assert.True(game.Shown("monsterDetail"));
        // Opening the detail raises the record from 1 to BookSeen, and this is what puts out the
        // dots checked on the way back.
        Assert.Equal(ChapManager.BookSeen, Seek(game, Mushroom));
        Assert.Equal("咕噜蘑菇", game.Text("LangTextMonsterName"));
        Assert.Contains("1,2", game.Text("AppearAreaText"));
        Assert.Contains(game.Do(() => PlayerManager.GetElementWeakness(ElementType.WOOD)), game.Text("WeaknessText"));
        Assert.Empty(game.LabelProblems());

        // Back on the list the cell's dot is out, and with it the chapter's.
        game.Tap("PanelMonsterBook/closeBtn").RunSeconds(0.1f);
        Assert.True(game.Shown("monsterList"));
        Assert.False(game.Shown(Cell(0, "Redball")));
        game.Tap("PanelMonsterBook/closeBtn").RunSeconds(0.1f);
        Assert.True(game.Shown("chapObj"));
        Assert.False(game.Shown("chapBtn_1/Redball"));
        // Each press goes back one page; only this third one, from the chapter page, closes the
        // panel, hence the longer wait.
        game.Tap("PanelMonsterBook/closeBtn").RunSeconds(0.5f);
        Assert.False(game.IsOpen(EnumUIType.PanelMonsterBook));
    }

    [Fact]
    public void Rows_pressed_in_a_burst_of_taps_and_drags_all_come_back_to_their_size()
    {
        // Only the monster in row 0 is known. Rows 1 to 4, tapped below, are never met, so a tap
        // gives a toast and the list stays open for the next one.
        using var game = OpenBook((Inv.Str(Mushroom), 2));
        game.Tap("chapBtn_1").RunSeconds(0.1f);
        // A tap every frame, down the list and back, then drags that start on a row and scroll the list.
        foreach (var i in new[] { 1, 2, 3, 2, 1, 4, 3 })
            game.Tap(Cell(i, "LangButtonBg"));
        game.Drag(Cell(2, "LangButtonBg"), new(0, 200), frames: 3);
        game.Drag(Cell(3, "LangButtonBg"), new(0, -200), frames: 6).RunSeconds(0.5f);
        var scales = game.Do(() =>
            Enumerable.Range(0, 12).Select(i => game.Find(Cell(i, "LangButtonBg"))!.LocalScale.X).ToArray()
        );
        // Covers all twelve rows of the chapter, after half a second for any press animation to
        // finish; a row stuck in its pressed size would differ from 1.
        Assert.All(scales, scale => Assert.Equal(1, scale, 3));
    }

    /// <summary>
    /// The vine has two drops, each with a fixed place: when only 303002 is found, it still stands
    /// second and the first place keeps its question marks.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "???", "???")]
    [InlineData(new[] { "303002" }, "???", "303002")]
    [InlineData(new[] { "303001", "303002" }, "303001", "303002")]
    public void Only_the_drops_that_have_been_found_are_named(string[] found, string first, string second)
    {
        // The vine itself must be known, or its cell would not open the detail. Each found drop is
        // a separate record keyed by monster and item together.
        using var game = OpenBook([
            (Inv.Str(Vine), 2),
            .. found.Select(item => (StringUtils.Link(Vine, item), ChapManager.BookSeen)),
        ]);
        game.Tap("chapBtn_1").Tap(Cell(2, "LangButtonBg")).RunSeconds(0.1f);
        // Turns an expected id into the name the game gives it and lets the question marks through
        // unchanged.
        string Named(string shown) => shown == "???" ? shown : game.Do(() => ItemManager.GetItemName(shown, null));
        Assert.Equal(Named(first), game.Text("Item_1"));
        Assert.Equal(Named(second), game.Text("Item_2"));
    }
}
