/*
 * Checks GlobalManager.pay against a two-row shop table, from the call to the end of the wait.
 * Each test builds the shop, pays by row id and reads the outcome from the jade total, the
 * toPayIng flag, the saved recharge count, the log or the confirm dialog. Without a host the
 * payment completes inside the pay call itself; with a HostRecorder it stays pending until
 * payCallBack is called.
 */
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;
using Marrowvale.Tests.Progression;

namespace Marrowvale.Tests.game;

public class PaymentTests
{
    /// <summary>
    /// Row 4 is the jade product, 60 for a price of 600; row 3 only serves as the competing second
    /// purchase. Leaving host null selects the desktop path.
    /// </summary>
    static ProgressGame Shop(HostRecorder? host = null)
    {
        var game = new ProgressGame(host).Table(
            "shop_config",
            ["id", "goodsId", "resType", "price", "num", "name", "icon", "buyType"],
            ["3", "202014", "2", "2", "1", "万灵药", "202014", "1"],
            ["4", "2", "4", "600", "60", "一袋钻石", "baoshi1", "2"]
        );
        _ = new Node("UIRoot").Stretch();
        return game;
    }

    /// <summary>
    /// Call this before paying: the list only holds lines logged after the sink is set.
    /// </summary>
    static List<string> Listen(ProgressGame game)
    {
        var log = new List<string>();
        game.World.LogSink = log.Add;
        return log;
    }

    /// <summary>The message of the confirm dialog once it has started.</summary>
    static string? ConfirmText(ProgressGame game)
    {
        // The dialog fills in its text when it starts, which takes a frame. A dialog that never
        // opened gives null, so the caller's comparison fails instead of throwing.
        game.World.Step();
        return UIManager.Inst.GetUIObject(EnumUIType.PanelConfirm)?.FindDeep("infoText")?.GetComponent<Label>()?.Text;
    }

    [Fact]
    public void A_jade_row_paid_on_the_desktop_credits_its_jade_once_and_ends_the_wait()
    {
        using var game = Shop();
        var log = Listen(game);
        var before = TreasManager.getResByType(ITEM.ID_RES_JADE);

        GlobalManager.Inst.pay("4");

        Assert.Equal(before + 60, TreasManager.getResByType(ITEM.ID_RES_JADE));
        Assert.Single(log, l => l.Contains("获得了"));
        // Only this purchase has been made, so the saved recharge count equals the row's 60.
        Assert.Equal("60", game.Saved(DataKey.HAS_ADD_RECHARGE_JADE));
        Assert.False(GlobalManager.Inst.toPayIng);
        Assert.False(UIManager.Inst.hasOpen(EnumUIType.PanelLoading));
        // The order id is digits, a dash and nine digits, followed by row id, name and price. The
        // inner Assert.Single also proves that just one order was logged.
        Assert.Matches(@"orderId------\d+-\d{9}, 4, 一袋钻石, 600", Assert.Single(log, l => l.Contains("orderId")));
        Assert.Equal("4", GmInf.Inst.payCode);
    }

    [Fact]
    public void With_a_host_the_host_takes_the_payment_and_a_second_pay_meanwhile_is_ignored()
    {
        var host = new HostRecorder();
        using var game = Shop(host);
        var before = TreasManager.getResByType(ITEM.ID_RES_JADE);

        GlobalManager.Inst.pay("4");
        // The first payment is still waiting for the host, so this call must neither reach the
        // host nor change payCode from 4 to 3.
        GlobalManager.Inst.pay("3");

        Assert.True(GlobalManager.Inst.toPayIng);
        var pays = host.Calls.Where(c => c.StartsWith("pay(")).ToList();
        Assert.Matches(@"^pay\(\d+-\d{9},4,一袋钻石,600\)$", Assert.Single(pays));
        Assert.Equal("4", GmInf.Inst.payCode);
        Assert.Equal(before, TreasManager.getResByType(ITEM.ID_RES_JADE));

        // The host's answer ends the wait; a failure shows its message and leaves the jade as it
        // was.
        GlobalManager.Inst.payCallBack(PayResultType.FAIL, null, "4");
        Assert.Equal("支付失败！", ConfirmText(game));
        Assert.False(GlobalManager.Inst.toPayIng);
        Assert.Equal(before, TreasManager.getResByType(ITEM.ID_RES_JADE));
    }

    [Fact]
    public void A_paid_product_without_a_row_is_a_table_error_and_ends_the_wait()
    {
        using var game = Shop();
        // No row has id 99. The desktop payment still goes through, and the missing row is met
        // when the goods are to be handed out, so the wait must end there too.
        GlobalManager.Inst.pay("99");
        Assert.Equal("配置表错误!", ConfirmText(game));
        Assert.False(GlobalManager.Inst.toPayIng);
        Assert.True(StringUtils.isNull(game.Saved(DataKey.HAS_ADD_RECHARGE_JADE)));
    }
}
