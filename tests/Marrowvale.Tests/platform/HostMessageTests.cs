/*
 * Plays the phone's side of the platform: a recorder stands behind the host interface, and
 * messages are sent by node name and method name as a device would send them. Most of it follows a
 * purchase, from pay through the host's result or re-delivery to the grant, the save and the
 * acknowledgement, in that order. Phone sets up the tables and nodes these paths need and notes
 * the state of the save at the moment of each acknowledgement. The remaining tests cover recharge
 * products, device values, exit and the development check. Messages take effect over frames, so
 * the game is stepped after each send.
 */
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Storage;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.Platform;

/// <summary>The phone's paths, with a scripted host behind the host interface and its messages sent to "GM".</summary>
public class HostMessageTests
{
    sealed class Phone : IDisposable
    {
        public readonly HostRecorder Host = new();
        public readonly ProgressGame Game;

        /// <summary>For each acknowledgement: the order, and whether everything granted was on disk by then.</summary>
        public readonly List<(string order, bool saved)> Acks = [];

        public readonly List<string> Errors = [];

        /// <summary>
        /// The game comes first, since the nodes and managers created after it belong to its world.
        /// Shop row 4 gives 60 jade and row 5 gives 10; recharge row 1 doubles its 60 on the first
        /// purchase and row 2 does not.
        /// </summary>
        public Phone()
        {
            Game = new ProgressGame(Host)
                .Table(
                    "shop_config",
                    ["id", "goodsId", "resType", "price", "num", "name", "icon", "buyType"],
                    ["4", "2", "4", "600", "60", "一袋钻石", "baoshi1", "2"],
                    ["5", "2", "4", "100", "10", "一把钻石", "baoshi1", "2"]
                )
                .Table(
                    "recharge_config",
                    TableColumns.Recharge,
                    ["1", "60", "6", "1", "0", "", ""],
                    ["2", "300", "30", "0", "0", "", ""],
                    ["6", "0", "18", "0", "1", "", ""]
                );
            _ = new Node("UIRoot").Stretch();
            _ = GmInf.Inst;
            GmInf.Inst.Node.GetOrAddComponent<Platforms>();
            Game.World.ErrorRaised += (e, where) => Errors.Add(where + ": " + e.Message);
            // Runs inside the host call itself, so it records whether the save was complete when
            // the host was told, not some frames later. Nothing may be waiting in listDataS and
            // nothing may be uncommitted.
            Host.OnCall = (method, args) =>
            {
                if (method == "onDeliverComplete")
                    Acks.Add((args[0], DataManager.Inst.listDataS.Count == 0 && !Save.HasUncommittedChanges));
            };
        }

        public SaveFile Save => Game.World.Service<SaveFile>()!;

        public long Jade => TreasManager.getResByType(ITEM.ID_RES_JADE);

        /// <summary>
        /// The frames after the message give its handler, and the saving and acknowledgement that
        /// follow, time to run.
        /// </summary>
        public void Send(string method, string text)
        {
            HostMessages.Send(Game.World, "GM", method, text);
            Game.Seconds(0.05);
        }

        /// <summary>Starts a goods-shop purchase through the host and returns the order id it was given.</summary>
        public string Buy(string row)
        {
            GlobalManager.Inst.pay(row);
            var call = Host.Calls.Last(c => c.StartsWith("pay(", StringComparison.Ordinal));
            // Cuts the first argument out of the recorded call: a text that starts with "pay(1-1,"
            // gives "1-1". The last such call is used because earlier purchases stay in the list.
            return call[4..call.IndexOf(',')];
        }

        /// <summary>
        /// Returns the text of the open confirmation panel, or null when there is none, and closes
        /// the panel so that the next call cannot read an old message.
        /// </summary>
        public string? Confirm()
        {
            Game.World.Step();
            var text = UIManager
                .Inst.GetUIObject(EnumUIType.PanelConfirm)
                ?.FindDeep("infoText")
                ?.GetComponent<Label>()
                ?.Text;
            UIManager.Inst.CloseUI(EnumUIType.PanelConfirm);
            return text;
        }

        public void Dispose() => Game.Dispose();
    }

    static string Result(string order, string code) => $$"""{"orderId":"{{order}}","payCode":"{{code}}"}""";

    [Fact]
    public void A_matching_result_grants_its_row_saves_it_then_acknowledges_and_a_repeat_is_only_acknowledged()
    {
        using var phone = new Phone();
        var jade = phone.Jade;

        var order = phone.Buy("4");
        // Starting a purchase marks it as pending and grants nothing; the jade arrives with the
        // host's result.
        Assert.True(GlobalManager.Inst.toPayIng);
        Assert.Equal(jade, phone.Jade);
        phone.Send("onPayCallback", Result(order, "4"));
        Assert.Equal(jade + 60, phone.Jade);
        Assert.False(GlobalManager.Inst.toPayIng);
        Assert.Equal([(order, true)], phone.Acks);

        // The order is already granted, so the repeat adds no jade, but it is acknowledged again
        // for a host that missed the first one.
        phone.Send("onPayCallback", Result(order, "4"));
        Assert.Equal(jade + 60, phone.Jade);
        Assert.Equal([(order, true), (order, true)], phone.Acks);

        // Another purchase is failed by a result for an order that is not its own, by an error, and by nothing else.
        var second = phone.Buy("5");
        phone.Send("onPayCallback", Result(second + "9", "5"));
        Assert.Equal("支付失败！", phone.Confirm());
        phone.Buy("5");
        // The id here belongs to the earlier purchase, while a newer one is pending under its own
        // id; a result for another order fails the pending purchase.
        phone.Send("onPayCallback", Result(second, "4"));
        Assert.Equal("支付失败！", phone.Confirm());
        phone.Buy("5");
        phone.Send("onPayCallback", """{"errMsg":"cancelled"}""");
        Assert.Equal("支付失败！", phone.Confirm());
        Assert.False(GlobalManager.Inst.toPayIng);
        Assert.Equal(jade + 60, phone.Jade);
        Assert.Equal(2, phone.Acks.Count);
    }

    [Fact]
    public void An_order_is_acknowledged_only_once_its_goods_are_on_disk_and_never_when_it_granted_nothing()
    {
        using var phone = new Phone();
        var jade = phone.Jade;
        var order = phone.Buy("4");

        // The disk is full: the grant stays in the game but the host is not told, also when it asks again.
        Sql(phone.Save, "PRAGMA max_page_count = " + Sql(phone.Save, "PRAGMA page_count"));
        // The page limit now equals the current page count, so the file cannot grow. The 100,000
        // characters take 300,000 bytes in UTF-8, which makes the next commit fail.
        DataManager.SetString(DataKey.RECORD_LIST, new string('字', 100_000), SaveDataType.STRING);
        phone.Send("onPayCallback", Result(order, "4"));
        phone.Send("onPayCallback", Result(order, "4"));
        phone.Send("onBudanCallback", order + ",4");
        // Three deliveries of one order add 60 once: the grant is remembered in the running game
        // even though it could not be written.
        Assert.Equal(jade + 60, phone.Jade);
        Assert.Empty(phone.Acks);

        Sql(phone.Save, "PRAGMA max_page_count = 1000000");
        // With room again, the re-delivery gets the waiting data written and then acknowledges,
        // without a second grant.
        phone.Send("onBudanCallback", order + ",4");
        Assert.Equal(jade + 60, phone.Jade);
        Assert.Equal([(order, true)], phone.Acks);

        // A paid order whose pay code has no row stays with the host.
        phone.Send("onBudanCallback", "Z9,99");
        Assert.Equal("配置表错误!", phone.Confirm());
        var unknown = phone.Buy("99");
        phone.Send("onPayCallback", Result(unknown, "99"));
        Assert.Equal("配置表错误!", phone.Confirm());
        Assert.Equal(jade + 60, phone.Jade);
        Assert.Single(phone.Acks);
    }

    /// <summary>
    /// Uses the save file's own connection, because SQLite applies max_page_count to the connection
    /// that sets it. Returns the first column of the first row, which is how the page count is
    /// read.
    /// </summary>
    static object? Sql(SaveFile file, string sql)
    {
        using var command = file.Connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    [Fact]
    public void Results_that_are_not_objects_are_passed_over_and_one_before_any_purchase_is_ignored()
    {
        using var phone = new Phone();
        var jade = phone.Jade;
        phone.Send("onPayCallback", Result("1-1", "4")); // nothing was ever bought in this run
        Assert.Equal(jade, phone.Jade);
        // No panel opens either: with no purchase pending, there is nothing for the result to
        // fail.
        Assert.Null(phone.Confirm());

        var order = phone.Buy("4");
        foreach (var garbage in new[] { "", "{", "[\"orderId\"]", "\"ok\"", "null" })
            phone.Send("onPayCallback", garbage);
        // Garbage neither fails nor completes the purchase. It stays pending, so the genuine
        // result below is still accepted, even with the pay code as a number and an extra null
        // member.
        Assert.True(GlobalManager.Inst.toPayIng);
        Assert.Empty(phone.Errors);
        phone.Send("onPayCallback", $$"""{"orderId":"{{order}}","payCode":4,"extra":null}""");
        Assert.Equal(jade + 60, phone.Jade);
    }

    [Fact]
    public void Re_delivery_grants_each_listed_order_once_in_order_and_skips_entries_without_both_parts()
    {
        using var phone = new Phone();
        var jade = phone.Jade;
        var order = phone.Buy("5");

        // A1 gives 60, C3 gives 10 and the pending order gives 10, so 80 in total. B2 has no pay
        // code, ",5" has no order and one entry is empty, so those are skipped. The second A1 is
        // acknowledged but not granted again.
        phone.Send("onBudanCallback", $"A1,4;B2;;,5;C3,5;A1,4;{order},5");
        Assert.Equal(jade + 60 + 10 + 10, phone.Jade);
        Assert.Equal(["A1", "C3", "A1", order], phone.Acks.Select(a => a.order));
        Assert.All(phone.Acks, a => Assert.True(a.saved));
        // A re-delivery of the pending order settles the purchase just as its own result would.
        Assert.False(GlobalManager.Inst.toPayIng);

        // The purchase's own result arriving after its re-delivery grants nothing more.
        phone.Send("onPayCallback", Result(order, "5"));
        phone.Send("onBudanCallback", "");
        Assert.Equal(jade + 80, phone.Jade);
        // Four acknowledgements came from the list and one from the late result; the empty list
        // adds none.
        Assert.Equal(5, phone.Acks.Count);
    }

    [Fact]
    public void A_recharge_product_pays_its_rows_jade_doubled_the_first_time_when_the_row_doubles()
    {
        using var phone = new Phone();
        var jade = phone.Jade;
        foreach (var product in new[] { "zs01", "zs01", "zs02", "zz99", "" })
            phone.Send("payFinish", product);
        // The first zs01 pays 60 twice over, the second pays 60 and zs02 pays 300, so 480 in
        // total. The unknown product and the empty one pay nothing.
        Assert.Equal(jade + 120 + 60 + 300, phone.Jade);
        Assert.Equal(2, RechargeManager.Inst.rechargeMap["1"].buyTime);

        Assert.True(RechargeManager.Inst.CanBuy(RechargeManager.NoAdsId));
        phone.Send("payFinish", "gg01");
        Assert.False(RechargeManager.Inst.CanBuy(RechargeManager.NoAdsId));
        phone.Host.Calls.Clear();
        var results = new List<int>();
        // Once the no-ads product is bought, the advertisement reports success at once and the
        // host is not asked to show anything.
        AdManager.Inst.ShowAd(ADType.Item, results.Add);
        Assert.Equal([1], results);
        Assert.Empty(phone.Host.Calls);
    }

    [Fact]
    public void Device_values_status_bar_sound_video_and_exit_messages()
    {
        using var phone = new Phone();
        var loop = new WorldLoop(phone.Game.World);
        var scenes = new List<string>();
        GameScenes.Register(phone.Game.World);
        phone.Game.World.Scenes.Loaded += scenes.Add;

        phone.Send("onGetAppInfoCallBack", "[not an object");
        // A message that is not an object leaves the earlier device values in place.
        Assert.Equal("1.2.8.0", NATIVE_CONFIG.clientVer);
        phone.Send(
            "onGetAppInfoCallBack",
            """{"qd":"riverapps","ver":"1.3.0","code":"12","model":"M7","brand":"Acme","sysVersion":"14","other":1}"""
        );
        Assert.Equal(
            ("riverapps", "1.3.0.12", "M7", "Acme", "14"),
            (
                NATIVE_CONFIG.qd,
                NATIVE_CONFIG.clientVer,
                NATIVE_CONFIG.model,
                NATIVE_CONFIG.brand,
                NATIVE_CONFIG.sysVersion
            )
        );
        Assert.NotEqual("0", NATIVE_CONFIG.uid);
        // The configuration asked for again changes nothing: the game stays where it is.
        Assert.Empty(scenes);

        // Text that is not a number sets the height to 0 and does not keep the 48 from the message
        // before.
        foreach (var (text, height) in new[] { ("48", 48), ("tall", 0), ("", 0) })
        {
            phone.Send("setStauteHeight", text);
            Assert.Equal(height, GlobalManager.stateHeight);
        }
        phone.Send("showLogText", "anything");

        phone.Host.Calls.Clear();
        GmInf.Inst.showVideoAd("v1");
        GmInf.Inst.showInterstitialAd("i1");
        GmInf.Inst.onGamePause();
        GmInf.Inst.getBudanList();
        GmInf.Inst.onExit();
        Assert.Equal(
            ["showVideoAd(v1)", "showInterstitialAd(i1)", "onGamePause()", "getBudanList()", "onExit()"],
            phone.Host.Calls
        );
        // The interstitial shown afterwards does not replace the id kept from the video.
        Assert.Equal("v1", GmInf.Inst.adId);

        phone.Send("onExitCallBack", "later");
        Assert.False(loop.QuitRequested);
        // Gives the exit something to save: by the time the quit is requested, no write may be
        // left waiting in the list.
        BaseDataManager.Inst.SaveData(true);
        phone.Send("onExitCallBack", "ok");
        Assert.True(loop.QuitRequested);
        Assert.Empty(DataManager.Inst.listDataS);
    }

    [Fact]
    public void The_development_check_calls_the_activity_five_and_six_seconds_in_and_shows_the_hosts_test_message()
    {
        using var phone = new Phone();
        phone.Host.Calls.Clear();
        var node = new Node("SDKTest");
        var check = node.AddComponent<TestSDK>();
        // The label has to be assigned before the message arrives, because the host's text is
        // shown on it.
        check.label = node.AddComponent<Label>();

        // The frames add up to 4.9, 5.1 and 6.1 seconds, placing the static call between the first
        // two checks and the instance call between the last two.
        phone.Game.Seconds(4.9);
        Assert.Empty(phone.Host.Calls);
        phone.Game.Seconds(0.2);
        Assert.Equal(["testStatic()"], phone.Host.Calls);
        phone.Game.Seconds(1);
        Assert.Equal(["testStatic()", "instance.testInstance()"], phone.Host.Calls);
        check.OnBtnClick();
        check.OnBtnClick666();
        Assert.Equal(4, phone.Host.Calls.Count);

        // This message is addressed to the node named "SDKTest", not to "GM", so the node's name
        // is part of the contract with the host.
        HostMessages.Send(phone.Game.World, "SDKTest", TestSDK.TestMessage, "pong");
        phone.Game.Seconds(0.05);
        Assert.Equal("pong", check.label.Text);
    }
}
