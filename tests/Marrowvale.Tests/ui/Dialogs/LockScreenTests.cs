/*
 * Checks the screen blocker that LockScreen.ShowLockScreen switches on and off. Each test builds
 * its own DialogGame, advances it with Step and reads the outcome through the static
 * LockScreen.Inst and UIManager.Inst. A tap counter on an ordinary button tells whether input gets
 * past the blocker.
 */
using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale.Tests.ui.Dialogs;

public class LockScreenTests
{
    [Fact]
    public void ShowsAndHidesOneBlockerThatSwallowsEveryTap()
    {
        using var game = new DialogGame();
        var taps = 0;
        var button = Kit.Button(
            game.Root,
            "build",
            "建造",
            ButtonStyle.Normal,
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            new Vector2(200, 88)
        );
        button.GetComponent<LangButton>()!.BindClick(_ => taps++);
        game.Step();

        LockScreen.ShowLockScreen(false);
        // Hiding before the first show must not create the panel as a side effect.
        Assert.Null(LockScreen.Inst);
        Assert.False(UIManager.Inst.hasOpen(EnumUIType.LockScreen));

        LockScreen.ShowLockScreen(true);
        LockScreen.ShowLockScreen(true);
        Assert.Single(game.Root.Children, c => c.Name == "LockScreen");
        // A panel opened later still lies beneath the blocker.
        UIManager.Inst.OpenUI(EnumUIType.PanelDesc, "说明");
        game.Step();
        game.TapAt(new Vector2(375, 667)).TapAt(new Vector2(20, 20));
        Assert.Null(game.PressAt(game.Find(EnumUIType.PanelDesc, "closeBtn")));
        UIManager.Inst.CloseUI(EnumUIType.PanelDesc);

        LockScreen.ShowLockScreen(false);
        game.Step();
        // Hiding is not closing: the panel stays registered as open while taps reach the button
        // again, so the next show can reuse it.
        Assert.True(UIManager.Inst.hasOpen(EnumUIType.LockScreen));
        game.Tap(button);
        Assert.Equal(1, taps);

        LockScreen.ShowLockScreen(true);
        game.Step();
        game.TapAt(UiCentre(button));
        // The count stays at 1 because the reshown blocker takes the tap.
        Assert.Equal(1, taps);
    }

    [Fact]
    public void AForcedCloseOfAllPanelsEndsItAndTheNextShowOpensANewOne()
    {
        using var game = new DialogGame();
        LockScreen.ShowLockScreen(true);
        var first = LockScreen.Inst;
        UIManager.Inst.CloseUIAll(true);
        // Inst is cleared within the forced close itself, before a frame passes.
        Assert.Null(LockScreen.Inst);
        game.Step();
        LockScreen.ShowLockScreen(true);
        Assert.NotNull(LockScreen.Inst);
        Assert.NotSame(first, LockScreen.Inst);
        Assert.True(LockScreen.Inst!.Node.ActiveSelf);
    }

    static Vector2 UiCentre(Node n) => Marrowvale.Tests.Engine.UI.UiScene.Center(n);
}
