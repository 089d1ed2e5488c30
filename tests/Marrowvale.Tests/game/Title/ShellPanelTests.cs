/*
 * Works the settings, name entry and payment wait panels by taps and typing, and reads the outcome
 * from the managers behind them. WithSettings is the shared way in for the settings tests, while
 * Switches and MusicCaption compare the stored sound state with what the panel shows. The other
 * tests start at the title and open their panel or wait directly through its manager.
 */
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game.Title;

public class ShellPanelTests
{
    /// <summary>
    /// Waits until the title accepts taps, since the settings caption is hidden while the opening
    /// animation plays.
    /// </summary>
    static TestGame WithSettings()
    {
        var game = TestGame.Launch().WaitingForTap();
        game.Tap("PanelLogin/SetLangText").WaitForPanel(EnumUIType.PanelSet).RunSeconds(0.5f);
        return game;
    }

    static (bool music, bool sound) Switches(TestGame game) =>
        game.Do(() => (SoundManager.Inst.musicEnable, SoundManager.Inst.soundEnable));

    static string MusicCaption(TestGame game) =>
        game.Do(() => game.Find("PanelSet/onoffText")!.GetComponent<Label>()!.Text);

    [Fact]
    public void MusicSwitchesSoundWithItAndTheSoundTickSwitchesSoundAlone()
    {
        using var game = WithSettings();
        Assert.Equal("ON", MusicCaption(game));

        game.Tap("PanelSet/btnYy").Step();
        Assert.Equal((false, false), Switches(game));
        Assert.Equal("OFF", MusicCaption(game));

        game.Tap("PanelSet/btnYy").Step();
        Assert.Equal((true, true), Switches(game));
        Assert.Equal("ON", MusicCaption(game));

        game.Tap("PanelSet/btnYx").Step();
        Assert.Equal((true, false), Switches(game));
        Assert.False(game.Find("PanelSet/btnYx/Box/Image")!.ActiveSelf);
        game.Tap("PanelSet/btnYx").Step();
        Assert.Equal((true, true), Switches(game));

        // Both are switched off before the restart, so the values read afterwards differ from the
        // initial ON state and can only come from the stored settings.
        game.Tap("PanelSet/btnYy").Step();
        Assert.Equal(
            (false, false),
            game.Restart().AtTitle().Do(() => (SoundManager.Inst.musicEnable, SoundManager.Inst.soundEnable))
        );
    }

    [Fact]
    public void TheSecondTapOnTheTitleLeavesTheSettingsForTheGiftCodes()
    {
        using var game = WithSettings();
        game.Tap("PanelSet/TextTitle").RunSeconds(0.2f);
        Assert.True(game.IsOpen(EnumUIType.PanelSet));
        game.Tap("PanelSet/TextTitle").RunSeconds(0.2f);
        Assert.False(game.IsOpen(EnumUIType.PanelSet));
    }

    [Fact]
    public void TheNameEntryRefusesTheUntouchedDefaultAndHandsOnATypedName()
    {
        using var game = TestGame.Launch().AtTitle();
        string? named = null;
        // The cast gives the lambda a definite delegate type; the panel hands the accepted name to
        // it.
        game.Do(() => UIManager.Inst.OpenUI(EnumUIType.PanelRename, (Action<string>)(n => named = n)));
        game.WaitForPanel(EnumUIType.PanelRename).RunSeconds(0.5f);

        game.Tap("PanelRename/btnOk").RunSeconds(0.2f);
        // A refusal leaves the callback uncalled and the panel open, so the player can try again.
        Assert.Null(named);
        Assert.True(game.IsOpen(EnumUIType.PanelRename));

        // Emptied first so that the result is exactly the typed name, without the default text
        // around it.
        game.Do(() => game.Find("PanelRename/txtInput")!.GetComponent<TextField>()!.Text = "");
        game.Tap("PanelRename/txtInput").Type("阿木").Tap("PanelRename/btnOk").RunSeconds(0.2f);
        Assert.Equal("阿木", named);
        Assert.False(game.IsOpen(EnumUIType.PanelRename));
    }

    [Fact]
    public void ThePaymentWaitHoldsWorldTimeWhileItIsOpen()
    {
        using var game = TestGame.Launch().AtTitle();
        // World time stays held from this call until payEnd; the two steps after each let the
        // change take effect.
        game.Do(() => GlobalManager.Inst.setPayLoading(true));
        game.Step(2);
        Assert.True(game.Do(() => GlobalManager.Inst.WorldTimeIsPause));
        game.Do(() => GlobalManager.Inst.payEnd());
        game.Step(2);
        Assert.False(game.Do(() => GlobalManager.Inst.WorldTimeIsPause));
    }
}
