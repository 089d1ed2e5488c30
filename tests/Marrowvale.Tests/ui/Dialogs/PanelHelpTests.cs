/*
 * Checks the help panel, which shows either a list of topics or one topic's picture with its page
 * text. The panelState value is 0 for the list and 1 for a page. Opening without a parameter
 * starts at the list, and opening with a topic number goes straight to that page. This choice
 * decides what closeBtn does: it steps back to a list the player came from, and otherwise closes
 * the panel.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui.Dialogs;

public class PanelHelpTests
{
    const EnumUIType Help = EnumUIType.PanelHelp;

    static PanelHelp Panel(DialogGame game) => game.Panel(Help).GetComponent<PanelHelp>()!;

    /// <summary>
    /// Gives an empty string when no sprite is set, so a missing picture fails the comparison
    /// instead of throwing.
    /// </summary>
    static string PictureName(DialogGame game) => Panel(game).indexImage!.Sprite?.Name ?? "";

    [Fact]
    public void TheListOpensAPageAndCloseStepsBackBeforeItCloses()
    {
        using var game = new DialogGame();
        UIManager.Inst.OpenUI(Help);
        game.Step();
        var content = game.Find(Help, "ScrollView").Find("Content")!;
        Assert.Equal(7, content.ChildCount);
        // The list component's items must be the content's children in the same order, because
        // rows are picked by index below.
        Assert.Equal(content.Children, Panel(game).scrollViewComponent!.itemList);
        Assert.Equal("如果HP快没了，\n七万不要勉强...", content[2].FindDeep("Content")!.GetComponent<Label>()!.Text);
        Assert.False(game.Find(Help, "indexImage").ActiveInHierarchy);

        // Rows count from 0 and topics from 1, so row 3 opens topic 4 with picture help04.
        game.Tap(content[3].Find("bg")!);
        Assert.Equal(1, Panel(game).panelState);
        Assert.True(game.Find(Help, "indexImage").ActiveInHierarchy);
        Assert.False(game.Find(Help, "ScrollView").ActiveSelf);
        Assert.Equal("help04", PictureName(game));
        Assert.Equal(HelpTopics.Page(4), game.Text(Help, "pageText"));

        game.Tap(game.Find(Help, "closeBtn")).Step(2);
        // The first close only returns to the list, so the panel is still open after two frames.
        Assert.True(UIManager.Inst.hasOpen(Help));
        Assert.Equal(0, Panel(game).panelState);
        Assert.True(game.Find(Help, "ScrollView").ActiveSelf);

        game.Tap(game.Find(Help, "closeBtn")).Step(2);
        Assert.False(UIManager.Inst.hasOpen(Help));
    }

    [Fact]
    public void OpenedAtAPageItShowsItAtOnceAndCloseClosesIt()
    {
        using var game = new DialogGame();
        UIManager.Inst.OpenUI(Help, 7);
        // Checked before any Step: the page is set up during OpenUI itself.
        Assert.Equal(1, Panel(game).panelState);
        Assert.True(game.Find(Help, "indexImage").ActiveInHierarchy);
        Assert.Equal("help07", PictureName(game));
        game.Step();
        game.Tap(game.Find(Help, "closeBtn")).Step(2);
        // One tap is enough here, as there is no list to step back to.
        Assert.False(UIManager.Inst.hasOpen(Help));
    }

    [Fact]
    public void AnUnknownPageShowsAnEmptyPicture()
    {
        using var game = new DialogGame();
        // Topic 9 lies beyond the seven in the list; the panel still opens on the page view, with
        // no sprite and no text.
        UIManager.Inst.OpenUI(Help, 9);
        game.Step();
        Assert.True(game.Find(Help, "indexImage").ActiveInHierarchy);
        Assert.Null(Panel(game).indexImage!.Sprite);
        Assert.Equal("", game.Text(Help, "pageText"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTopicFitsInBothLanguages(bool english)
    {
        using var game = new DialogGame(english);
        Kit.Picture(Kit.Fill(game.Root, "backdrop"), "Images/Welcome/welcome");
        UIManager.Inst.OpenUI(Help);
        game.Step(2);
        DialogScreensTests.Check(game, "help-list", english);
        // Topics are numbered from 1, so the upper bound is included.
        for (int topic = 1; topic <= HelpTopics.Count; topic++)
        {
            // The panel is closed each time because opening one that is already open keeps its
            // first parameters.
            UIManager.Inst.CloseUI(Help);
            UIManager.Inst.OpenUI(Help, topic);
            game.Step(2);
            DialogScreensTests.Check(game, $"help-{topic}", english);
        }
    }
}
