/*
 * Checks three popups opened through UIManager.OpenUI with their data as parameters: the reward
 * list, the description and the offline earnings. Each test builds a DialogGame, opens one popup
 * and reads its labels by node name. The reward and offline tests also tap the closing button and
 * check what it leaves behind in the shared managers.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.UI;
using Marrowvale.Tests.Engine.UI;

namespace Marrowvale.Tests.ui.Dialogs;

public class PopupTests
{
    [Fact]
    public void RewardPopupListsTheGoodsPausesTheWorldAndClosesOnItsButton()
    {
        // The table names 101002 alone, so the list below covers a named item and one without a
        // row, 309001, which falls back to showing its id.
        const string goods = """{"field":["id","name"],"datas":{"101002":["101002","铁剑"]}}""";
        using var game = new DialogGame(goodsTable: goods);
        // The goods come as id=count pairs parted by commas, and they are listed in that order;
        // 1=120 becomes 金币 with x120.
        UIManager.Inst.OpenUI(EnumUIType.PanelGetReward, "1=120,101002=1,309001=3");
        game.Step();
        var items = game.Find(EnumUIType.PanelGetReward, "itemsObj");
        Assert.Equal(
            ["金币", "铁剑", "309001"],
            items.Children.Select(c => c.Find("name")!.GetComponent<Label>()!.Text)
        );
        Assert.Equal("x120", items[0].FindDeep("count")!.GetComponent<Label>()!.Text);
        Assert.True(GlobalManager.Inst.WorldTimeIsPause);

        game.Seconds(1.5f);
        game.Tap(game.Find(EnumUIType.PanelGetReward, "sureBtn")).Step(2);
        Assert.False(UIManager.Inst.hasOpen(EnumUIType.PanelGetReward));
        Assert.False(GlobalManager.Inst.WorldTimeIsPause);
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("确定删除全部存档？", "确定删除全部存档？")]
    public void DescPopupShowsItsText(string? text, string shown)
    {
        using var game = new DialogGame();
        // A null text opens the popup with no parameter at all, and the label must then be empty.
        UIManager.Inst.OpenUI(EnumUIType.PanelDesc, text == null ? [] : [text]);
        Assert.Equal(shown, game.Text(EnumUIType.PanelDesc, "txtDesc"));
    }

    [Fact]
    public void OfflinePopupShowsTheCoinsAndGrantsThemQuietlyOnCollect()
    {
        using var game = new DialogGame();
        // The balance is compared with this reading, so the test does not depend on the coins a
        // new game starts with.
        var before = TreasManager.getResByType(ITEM.ID_RES_COIN);
        UIManager.Inst.OpenUI(EnumUIType.PanelOffline, 1280);
        game.Step();
        Assert.Equal("1280G", game.Text(EnumUIType.PanelOffline, "Coin"));
        // Two taps that land in one frame, before the close has completed, collect once.
        var ok = UiScene.Center(game.Find(EnumUIType.PanelOffline, "okBtn"));
        for (int i = 0; i < 2; i++)
        {
            // Both down and up pairs are queued without a Step between them, so the close cannot
            // finish between the taps.
            game.World.Input.Enqueue(new CanvasInput(InputKind.PointerDown, ok, 0, Key.Other, false, null));
            game.World.Input.Enqueue(new CanvasInput(InputKind.PointerUp, ok, 0, Key.Other, false, null));
        }
        game.Step(3);
        Assert.False(UIManager.Inst.hasOpen(EnumUIType.PanelOffline));
        // A second grant would give before + 2560.
        Assert.Equal(before + 1280, TreasManager.getResByType(ITEM.ID_RES_COIN));
        // Quiet means that collecting writes no log line containing "tips".
        Assert.DoesNotContain(game.Log, l => l.Contains("tips", StringComparison.Ordinal));
    }
}
