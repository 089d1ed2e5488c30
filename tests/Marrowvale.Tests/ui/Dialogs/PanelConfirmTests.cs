/*
 * Checks the confirm dialog opened by UIManager.ShowConfirm: its button modes, answers, pause of
 * the world, picture and translation. Each test makes its own DialogGame, opens the dialog, steps
 * a frame so that it is ready, then finds nodes by name or taps them. Closing takes a further
 * Step(2) before the tests look at what is left. The callback receives 1 from sureBtn and 0 from
 * cancelBtn.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using Marrowvale.Tests.Engine.UI;

namespace Marrowvale.Tests.ui.Dialogs;

public class PanelConfirmTests
{
    const EnumUIType Confirm = EnumUIType.PanelConfirm;

    /// <summary>
    /// Returns null for a button that is not active in the hierarchy, so a null in the theory rows
    /// means hidden, while an empty string would mean a visible button without a caption.
    /// </summary>
    static string? Caption(DialogGame game, string button)
    {
        var node = game.Find(Confirm, button);
        return node.ActiveInHierarchy ? node.Find("Text")!.GetComponent<Label>()!.Text : null;
    }

    /// <summary>
    /// The mode chooses the visible buttons and their default captions, and a given text replaces
    /// the default of its own button. With mode 4 and cancel text 以后再说, cancelBtn shows that text
    /// while sureBtn keeps 查看仓库. The texts "0" and " null " count as not given, so that row shows
    /// the same captions as the empty one. Mode 2 shows neither button, and 7 shows both just as -1
    /// does.
    /// </summary>
    [Theory]
    // mode, sure text, cancel text, then the captions shown (none for a hidden button)
    [InlineData(0, "", "", null, "知道了")]
    [InlineData(0, "好的", "", null, "好的")]
    [InlineData(1, "", "", "取消", null)]
    [InlineData(2, "", "", null, null)]
    [InlineData(4, "", "", "知道了", "查看仓库")]
    [InlineData(4, "", "以后再说", "以后再说", "查看仓库")]
    [InlineData(-1, "", "", "取消", "确定")]
    [InlineData(-1, "0", " null ", "取消", "确定")]
    [InlineData(7, "买", "不买", "不买", "买")]
    public void ButtonModesShowTheirButtonsAndCaptions(
        int mode,
        string sure,
        string cancel,
        string? cancelShown,
        string? sureShown
    )
    {
        using var game = new DialogGame();
        UIManager.Inst.ShowConfirm("确定删除全部存档？", "", null, mode, "", sure, cancel);
        game.Step();
        Assert.Equal(cancelShown, Caption(game, "cancelBtn"));
        Assert.Equal(sureShown, Caption(game, "sureBtn"));
        Assert.Equal("确定删除全部存档？", game.Text(Confirm, "infoText"));
    }

    [Fact]
    public void EachButtonAnswersOnceAndCloses()
    {
        using var game = new DialogGame();
        var answers = new List<int>();

        UIManager.Inst.ShowConfirm("支付失败！", "", answers.Add, 0, "", "好的");
        game.Step();
        var sure = game.Find(Confirm, "sureBtn");
        Assert.False(game.Find(Confirm, "cancelBtn").ActiveSelf);
        // A lone button sits in the middle.
        Assert.Equal(UiScene.Center(game.Find(Confirm, "Window")).X, UiScene.Center(sure).X, 0.5f);
        game.Tap(sure);
        // Taps by position, since the button itself may no longer be there to find. The answer
        // list must still hold a single 1.
        game.TapAt(UiScene.Center(sure)); // a second tap while the dialog goes
        game.Step(2);
        Assert.Equal([1], answers);
        Assert.False(UIManager.Inst.hasOpen(Confirm));
        // The dialog's node has left the root as well, not just its entry in UIManager.
        Assert.Empty(game.Root.Children);

        UIManager.Inst.ShowConfirm("确定重新开始吗？", "", answers.Add, 1);
        game.Step();
        game.Tap(game.Find(Confirm, "cancelBtn")).Step(2);
        // The list is kept from the first dialog, so the new 0 stands after the old 1.
        Assert.Equal([1, 0], answers);
        Assert.False(UIManager.Inst.hasOpen(Confirm));
    }

    [Theory]
    [InlineData("cancelBtn")]
    [InlineData("sureBtn")]
    public void WithoutACallbackEitherButtonCloses(string button)
    {
        using var game = new DialogGame();
        UIManager.Inst.ShowConfirm("跳过新手？");
        game.Step();
        // Taken after opening, so that the comparison covers just the tap and the close that
        // follows it.
        var errors = game.World.ErrorCount;
        game.Tap(game.Find(Confirm, button)).Step(2);
        Assert.Equal(errors, game.World.ErrorCount);
        Assert.False(UIManager.Inst.hasOpen(Confirm));
    }

    [Fact]
    public void CoversTheScreenFromTheStartAndPausesTheWorldWhileItLives()
    {
        using var game = new DialogGame();
        var beneath = Kit.Button(
            game.Root,
            "beneath",
            "建造",
            ButtonStyle.Normal,
            new Vector2(0.5f, 0),
            new Vector2(0, 40),
            new Vector2(200, 88)
        );
        game.Step();
        // Establishes that the button can be pressed without the dialog; otherwise the later
        // NotSame would prove nothing.
        Assert.Same(beneath, game.PressAt(beneath));

        UIManager.Inst.ShowConfirm("已经建造好了！", "建造");
        // Runs before any Step: the dialog must cover the screen in the same frame as the call, or
        // a quick tap could still reach the button beneath.
        Assert.NotSame(beneath, game.PressAt(beneath));
        game.Step();
        Assert.True(GlobalManager.Inst.WorldTimeIsPause);
        Assert.Equal("建造", game.Text(Confirm, "titleText"));

        // A second request leaves the open dialog as it is.
        UIManager.Inst.ShowConfirm("确定重新开始吗？");
        game.Step();
        Assert.Single(game.Root.Children, c => c.Name == "PanelConfirm");
        Assert.Equal("已经建造好了！", game.Text(Confirm, "infoText"));

        game.Tap(game.Find(Confirm, "sureBtn")).Step(2);
        // The pause ends with the dialog, and the button beneath can be pressed again.
        Assert.False(GlobalManager.Inst.WorldTimeIsPause);
        Assert.Same(beneath, game.PressAt(beneath));
    }

    [Fact]
    public void SwappedModeShowsBothButtonsLateInEachOthersPlace()
    {
        using var game = new DialogGame();
        UIManager.Inst.ShowConfirm("确定重新开始吗？", "", null, 3);
        game.Step();
        var cancel = game.Find(Confirm, "cancelBtn");
        var sure = game.Find(Confirm, "sureBtn");
        // Read after the first frame and before the swap, so these are the normal places that the
        // later assertions expect to find exchanged.
        var (cancelAt, sureAt) = (cancel.AnchoredPosition, sure.AnchoredPosition);
        game.Seconds(0.2f);
        // Neither button is active at about 0.2 s, and both are by about 0.3 s; the delay lies
        // between these two checks.
        Assert.False(cancel.ActiveSelf || sure.ActiveSelf);

        game.Seconds(0.1f);
        Assert.True(cancel.ActiveSelf && sure.ActiveSelf);
        Assert.Equal(sureAt, cancel.AnchoredPosition);
        Assert.Equal(cancelAt, sure.AnchoredPosition);
        // The log line carries both places, mirrored about the middle: x -136 and 136, at the same
        // height of 24.
        Assert.Contains(game.Log, l => l.Contains("x:-136, y:24, x1:136, y1:24", StringComparison.Ordinal));
        // The press area has to move with the button, or a tap on cancelBtn would be answered as
        // sureBtn.
        Assert.Same(cancel, game.PressAt(cancel));
    }

    [Fact]
    public void PictureShowsAtItsOwnSizeAndAMissingOneStaysEmpty()
    {
        using var game = new DialogGame();
        UIManager.Inst.ShowConfirm("已经建造好了！", "", null, -1, "chest");
        game.Step();
        var picture = game.Find(Confirm, "ImgBg").GetComponent<Image>()!;
        Assert.True(picture.Node.ActiveSelf);
        Assert.NotNull(picture.Sprite);
        // The node takes the width and height of the sprite instead of stretching the picture to a
        // fixed frame.
        Assert.Equal(new Vector2(picture.Sprite.Width, picture.Sprite.Height), picture.Node.Size);
        // Closed first because a second ShowConfirm on an open dialog changes nothing, and the
        // missing picture would never be requested.
        UIManager.Inst.CloseUI(Confirm);
        game.Step();

        UIManager.Inst.ShowConfirm("已经建造好了！", "", null, -1, "no_such_picture");
        game.Step();
        Assert.Null(game.Find(Confirm, "ImgBg").GetComponent<Image>()!.Sprite);

        // An empty name switches the picture node off, while an unknown name is checked for a null
        // sprite.
        game.Panel(Confirm).GetComponent<PanelConfirm>()!.SetImg("");
        Assert.False(game.Find(Confirm, "ImgBg").ActiveSelf);
    }

    [Fact]
    public void InEnglishTheTemplateAndModeTextsAreTranslated()
    {
        using var game = new DialogGame(english: true);
        UIManager.Inst.ShowConfirm("确定", "", null, 4);
        game.Step();
        // The title was passed as an empty string, so the template's own title shows, in
        // translation.
        Assert.Equal("Notice", game.Text(Confirm, "titleText"));
        // The message goes through translation too: 确定 was passed in and OK is shown.
        Assert.Equal("OK", game.Text(Confirm, "infoText"));
        Assert.Equal("Got it", Caption(game, "cancelBtn"));
        Assert.Equal("View storehouse", Caption(game, "sureBtn"));
    }
}
