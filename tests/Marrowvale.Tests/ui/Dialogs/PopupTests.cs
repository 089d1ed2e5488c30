using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.ui.Dialogs;

public class PopupTests
{
    [Fact]
    public void RewardPopupListsTheGoodsPausesTheWorldAndClosesOnItsButton()
    {
        const string goods = """{"field":["id","name"],"datas":{"101002":["101002","铁剑"]}}""";
        using var game = new DialogGame(goodsTable: goods);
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
        UIManager.Inst.OpenUI(EnumUIType.PanelDesc, text == null ? [] : [text]);
        Assert.Equal(shown, game.Text(EnumUIType.PanelDesc, "txtDesc"));
    }

    [Fact]
    public void OfflinePopupShowsTheCoinsAndCollectsThem()
    {
        using var game = new DialogGame();
        var coins = TreasManager.getResByType(ITEM.ID_RES_COIN);
        UIManager.Inst.OpenUI(EnumUIType.PanelOffline, 1280);
        game.Step();
        Assert.Equal("1280G", game.Text(EnumUIType.PanelOffline, "Coin"));
        game.Tap(game.Find(EnumUIType.PanelOffline, "okBtn")).Step(2);
        Assert.False(UIManager.Inst.hasOpen(EnumUIType.PanelOffline));
        Assert.Equal(coins + 1280, TreasManager.getResByType(ITEM.ID_RES_COIN));
    }
}
