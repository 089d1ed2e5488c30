/*
 * Drives the command console through its own panel, by typing and tapping, and checks the effect
 * in the stores behind it. Console opens the panel and has to come before Run, which types one
 * line and taps the button. Money and Input read back the balance and the text left in the field.
 * Some commands close the panel and others leave it open, so a test calls Console again only after
 * a command that closed it.
 */
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game.Title;

public class GmConsoleTests
{
    static TestGame Console(TestGame game)
    {
        game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelGMView));
        return game.WaitForPanel(EnumUIType.PanelGMView).RunSeconds(0.5f);
    }

    static TestGame Run(TestGame game, string command) =>
        game.Type(command).Tap("PanelGMView/btnAddItem").RunSeconds(0.2f);

    static string Input(TestGame game) =>
        game.Do(() => game.Find("PanelGMView/txtInput")!.GetComponent<TextField>()!.Text);

    static (long coins, long jade) Money(TestGame game) =>
        game.Do(() => (TreasManager.getResByType(ITEM.ID_RES_COIN), TreasManager.getResByType(ITEM.ID_RES_JADE)));

    /// <summary>
    /// A comma parts the entries and a space parts id from count, so "1 500,2 20" adds 500 coins
    /// and 20 jade. Entries with an id or count of zero or below add nothing, yet the field is
    /// still cleared. A line the console does not take as a command stays in the field for
    /// correction.
    /// </summary>
    [Theory]
    [InlineData("1 500,2 20", 500, 20, true, "")]
    // The second entry begins with an empty word: the first stays applied, the rest is dropped.
    [InlineData("1 500, 2 20", 500, 0, true, "")]
    [InlineData("1 x,2 20", 0, 0, true, "")]
    [InlineData("0 5,-1 5,2 0", 0, 0, true, "")]
    [InlineData("   ", 0, 0, true, "   ")]
    [InlineData("items 1", 0, 0, true, "items 1")]
    [InlineData("lv 0", 0, 0, true, "lv 0")]
    [InlineData("lv 99999999999", 0, 0, true, "lv 99999999999")]
    [InlineData("building nine 99999", 0, 0, false, "")]
    [InlineData("items 1 x", 0, 0, false, "")]
    public void CommandsApplyWhatTheySayAndNothingTypedBreaksTheGame(
        string command,
        long coins,
        long jade,
        bool staysOpen,
        string left
    )
    {
        using var game = TestGame.Launch().AtTitle();
        var before = Money(game);
        Console(game);
        Run(game, command);
        // Compared as a difference, because a new game already owns some money.
        Assert.Equal((before.coins + coins, before.jade + jade), Money(game));
        Assert.Equal(staysOpen, game.IsOpen(EnumUIType.PanelGMView));
        if (staysOpen)
        {
            Assert.Equal(left, Input(game));
            Assert.True(game.Do(() => game.Find("PanelGMView/txtInput")!.GetComponent<TextField>()!.IsFocused));
        }
    }

    [Fact]
    public void BuildingsItemsAndLevelsReachTheirStores()
    {
        using var game = TestGame.Launch().EnterVillage();
        Console(game);
        Run(game, "building 1001 424242");
        Assert.False(game.IsOpen(EnumUIType.PanelGMView));
        Assert.True(game.Do(() => BuildingManager.Inst.GetBuildingMap().Values.Any(l => l.Any(b => b.id == 1001))));

        Console(game);
        Run(game, "202001 3");
        Assert.Equal(3, game.Do(() => ItemManager.Inst.GetNumById(202001)));
        // No Console call is needed here: the plain item entry before it leaves the panel open.
        Run(game, "items 3 2");
        Assert.False(game.IsOpen(EnumUIType.PanelGMView));
        Assert.Equal(2, game.Do(() => ItemManager.Inst.GetNumById(303001)));

        Console(game);
        // Sets the hero one short, and the level-up screen raises the last level.
        Run(game, "lv 12");
        game.RunSeconds(1);
        Assert.Equal(12, game.Do(() => PlayerManager.player!.Level));
        Assert.False(game.IsOpen(EnumUIType.PanelGMView));
    }

    [Fact]
    public void EnterRunsTheCommandAndTheConsoleKeyDoesNotReopenItWhileTyping()
    {
        using var game = TestGame.Launch().AtTitle();
        game.Do(() => GlobalManager.isProduct = false);
        game.Key(Key.G).WaitForPanel(EnumUIType.PanelGMView).RunSeconds(0.5f);
        game.Type("1 7").Key(Key.G).Key(Key.Enter).Step();
        // A new game holds 300 coins, so "1 7" must give 307. That it does shows that the G
        // pressed in between neither spoiled the line nor reset the field.
        Assert.Equal(7, Money(game).coins - 300);
        Assert.Equal("", Input(game));
    }
}
