/*
 * Drives the gift-code exchange from the typed code to the toast and the granted goods, against
 * loopback servers that answer well, badly or not at all. The nested Exchange owns a game pointed
 * at one server's endpoint and captures its log, from which the toasts are read. An exchange has
 * two phases: the network part runs outside the frames and is awaited through
 * NetUtils.Inst.Exchanging, and then a few frames must pass before the answer takes effect.
 * Assertions on toasts or jade therefore come after Send or Finish.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Corvane;

namespace Marrowvale.Tests.Platform;

public class GiftCodeExchangeTests
{
    sealed class Exchange : IDisposable
    {
        public readonly ProgressGame Game;
        public readonly List<string> Log = [];

        public Exchange(string endpoint)
        {
            // Item 101001 has to exist in the goods table so that the answer granting 101 of it is
            // refused for its count and not for an unknown id.
            Game = new ProgressGame(settings: new() { ["server"] = endpoint }).Table(
                "goods_config",
                TableColumns.Gear,
                ["101001", "木剑", "1", "1", "1", "0", "12", "0", "45"]
            );
            Game.World.LogSink = Log.Add;
        }

        /// <summary>
        /// Toasts are recovered from log lines that hold ", tips, " and end in a closing colour
        /// tag. Singleline lets a toast that contains line breaks match as well.
        /// </summary>
        public IEnumerable<string> Toasts =>
            Log.Select(l => Regex.Match(l, ", tips, (.*)</color>$", RegexOptions.Singleline))
                .Where(m => m.Success)
                .Select(m => m.Groups[1].Value);

        public long Jade => TreasManager.getResByType(ITEM.ID_RES_JADE);

        /// <summary>Sends the code and waits, in real time, for the exchange to end; the answer lands a frame later.</summary>
        public TimeSpan Send(string code)
        {
            var watch = Stopwatch.StartNew();
            GmInf.Inst.doExchange(code);
            return Finish(watch);
        }

        /// <summary>
        /// Blocks the test thread, not the frames' clock, until the network part is over. The time
        /// is taken before the last frames run, so it measures the network alone when the watch was
        /// started with the exchange.
        /// </summary>
        public TimeSpan Finish(Stopwatch watch)
        {
            Assert.True(NetUtils.Inst.Exchanging.Wait(TimeSpan.FromSeconds(10)), "the exchange never ended");
            var took = watch.Elapsed;
            Game.Seconds(0.05);
            return took;
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_code_goes_out_as_one_post_of_its_json_and_its_goods_are_granted_whatever_success_says()
    {
        // Goods are written as id=count: "2=50" is 50 of resource 2, the jade. Success 2 by itself
        // brings the invalid-code toast, yet the goods are still granted.
        using var server = LoopbackServer.Answering("""{"success":2,"goods":"2=50"}""");
        using var x = new Exchange(server.Endpoint);
        var before = x.Jade;

        x.Send("春节 A+B");

        var (head, body) = Assert.Single(server.Requests);
        var lines = head.TrimEnd().Split("\r\n");
        Assert.Equal("POST /P_8000 HTTP/1.1", lines[0]);
        // Header lines are lowercased and sorted because their order and case carry no meaning,
        // and comparing the whole list also rejects any extra header. The length counts bytes:
        // each of the two Chinese characters takes three.
        Assert.Equal(
            [
                "connection: keep-alive",
                "content-length: " + body.Length,
                "content-type: application/x-www-form-urlencoded",
                "host: " + server.Endpoint,
                "paramaters: no-cache",
            ],
            lines[1..].Select(l => l.ToLowerInvariant()).Order()
        );
        // The body is plain JSON with the code unescaped, although the content type names a form.
        // The uid and sid are the values held before a login.
        Assert.Equal(
            """{"code":"春节 A+B","pid":"P_8000","uid":"0","sid":"1","qd":"loomstore","clientVer":"1.2.8.0"}""",
            Encoding.UTF8.GetString(body)
        );
        Assert.Equal("无效的兑换码", x.Toasts.First());
        Assert.Equal(before + 50, x.Jade);
    }

    /// <summary>
    /// An empty toast stands for no toast at all. Goods are all or nothing: in "2=50,2" and
    /// "2=50,101001=101" the first part is valid, but the bad second part keeps the 50 jade from
    /// being granted too.
    /// </summary>
    [Theory]
    [InlineData("""{"success":3}""", "您已经使用过兑换码")]
    [InlineData("""{"success":"4"}""", "您已经使用过兑换码")]
    [InlineData("""{"success":1}""", "")]
    [InlineData("""{"success":8}""", "哦豁")]
    // Garbage grants nothing and says only that the exchange failed.
    [InlineData("""{"success":2,"goods":{"2":50}}""", "兑换不成功")]
    [InlineData("""{"goods":"2=50","success":"two"}""", "兑换不成功")]
    [InlineData("""{"success":2.5}""", "兑换不成功")]
    [InlineData("""{"goods":"2=-50"}""", "兑换不成功")]
    [InlineData("""{"goods":"2=50,2"}""", "兑换不成功")]
    [InlineData("""{"goods":"2=50,101001=101"}""", "兑换不成功")] // more pieces than any gift makes
    [InlineData("""[{"success":2}]""", "兑换不成功")]
    [InlineData("""{"success":2""", "兑换不成功")]
    [InlineData("", "兑换不成功")]
    public void Each_answer_is_told_by_its_toast_and_a_malformed_one_changes_nothing(string answer, string toast)
    {
        using var server = LoopbackServer.Answering(answer);
        using var x = new Exchange(server.Endpoint);
        var before = x.Jade;

        x.Send("CODE");

        Assert.Equal(toast == "" ? [] : [toast], x.Toasts);
        Assert.Equal(before, x.Jade);
        // Success 8 is the one answer here that also changes a setting: it turns isProduct off.
        Assert.Equal(toast != "哦豁", GlobalManager.isProduct);
    }

    /// <summary>
    /// The first has a well-formed body but a 500 status, the second has no status line, and the
    /// third promises 40 bytes and closes after 16. Its goods would be readable, so the length must
    /// be checked before the body is used.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 500 Oops\r\nContent-Length: 13\r\n\r\n{\"success\":2}")]
    [InlineData("{\"success\":2}\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 40\r\n\r\n{\"goods\":\"2=50\"}")]
    public void An_answer_that_is_not_a_whole_good_http_answer_is_a_failure(string raw)
    {
        using var server = LoopbackServer.Raw(raw);
        using var x = new Exchange(server.Endpoint);
        var before = x.Jade;
        x.Send("CODE");
        Assert.Equal(["兑换不成功"], x.Toasts);
        Assert.Equal(before, x.Jade);
    }

    [Fact]
    public void A_server_that_is_not_there_fails_at_once()
    {
        int port;
        // Takes a port that the system has just handed out and frees it at the end of the block,
        // so that nothing is listening there when the exchange connects.
        using (var probe = LoopbackServer.Silent())
            port = probe.Port;
        using var x = new Exchange("127.0.0.1:" + port);
        // The limit lies below the 1.5 s time-out, so a refused connection has to be reported as
        // it happens and not waited out.
        Assert.True(x.Send("CODE") < TimeSpan.FromSeconds(1.4));
        Assert.Equal(["兑换不成功"], x.Toasts);
        // An endpoint that cannot be parsed must end in the same toast, with no exception reaching
        // the caller.
        using var y = new Exchange("no host here:-1");
        y.Send("CODE");
        Assert.Equal(["兑换不成功"], y.Toasts);
    }

    /// <summary>
    /// The reason is looked for in the log, because the toast is the same for every stall. It tells
    /// a failed connection from one that opened but did not deliver a whole answer in time.
    /// </summary>
    public static TheoryData<string, string> Stalls =>
        new()
        {
            { "never accepts", "no connection in time" },
            { "never answers", "no whole answer in time" },
            { "trickles", "no whole answer in time" },
        };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void A_server_that_stalls_costs_about_one_and_a_half_seconds_and_the_game_goes_on_meanwhile(
        string how,
        string reason
    )
    {
        // The trickle sends a byte every 50 ms towards a promised 100,000, so a time-out restarted
        // by each byte would not fire; the limit has to cover the answer as a whole.
        using var server = how switch
        {
            "never accepts" => LoopbackServer.NeverAccepting(),
            "never answers" => LoopbackServer.Silent(),
            _ => LoopbackServer.Trickling(),
        };
        using var x = new Exchange(server.Endpoint);
        var watch = Stopwatch.StartNew();
        // Called directly because Send would block until the end, and the frames have to run while
        // the exchange is still open.
        GmInf.Inst.doExchange("CODE");
        x.Game.Seconds(1); // a second of frames while the exchange waits
        // Frames that waited for the network would take at least one 1.5 s time-out; a busy machine may slow them.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1.4), "a frame waited for the network");
        Assert.Empty(x.Toasts);

        var took = x.Finish(watch);

        // At least one time-out, and an end: a stalling server would otherwise hold it for ever. The upper bound
        // leaves room for a busy machine.
        Assert.InRange(took.TotalSeconds, 1.4, 8);
        Assert.Contains(x.Log, l => l.Contains(reason));
        Assert.Equal(["兑换不成功"], x.Toasts);
    }

    [Fact]
    public void Only_gift_codes_reach_the_server_and_the_configuration_is_answered_at_once_with_a_failure()
    {
        using var server = LoopbackServer.Answering("{}");
        using var x = new Exchange(server.Endpoint);
        var answers = new List<int>();
        NATIVE_CONFIG.isLogin = true;
        GmInf.Inst.doLogin("u1", "s1");
        GmInf.Inst.heartbeat();
        GmInf.Inst.dupRec("1", "1", "30");
        AdManager.Inst.RecordAd(1);
        foreach (var code in new[] { GmInf.SAVE_CODE, GmInf.TRACE_CODE, GmInf.GETCONFS_CODE })
            NetUtils.Inst.sendHTTPRequest(code, null, d => answers.Add(d.status));
        // No frame has run since the three requests, so the single failure was delivered inside
        // its sendHTTPRequest call; the other two codes call nothing back.
        Assert.Equal([1], answers);

        x.Send("CODE");
        // The exchange is sent last, so any request let through by the calls above would show up
        // here as a second one.
        Assert.Equal("/P_8000", Assert.Single(server.Requests).head.Split(' ')[1]);
        Assert.Equal([1], answers);
        Assert.Equal(("u1", "s1"), (NATIVE_CONFIG.uid, NATIVE_CONFIG.sid));
    }
}
