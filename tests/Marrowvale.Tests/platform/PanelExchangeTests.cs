/*
 * Drives the gift-code panel with taps and typing against a loopback server, to show which input
 * is sent and which is refused on the spot. Toasts counts matching log lines, so an expected
 * number covers the tries made before it as well. Replies arrive in real time while the game moves
 * in steps, so Answered has to come between the last tap and the checks on the replies.
 */
using System.Text;
using Corvane;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;

namespace Marrowvale.Tests.Platform;

public class PanelExchangeTests
{
    static int Toasts(TestGame game, string text) => game.Log.Count(l => l.Contains(", tips, " + text + "</color>"));

    /// <summary>Waits in real time for what was sent to be answered, then lets the answer land.</summary>
    static void Answered(TestGame game)
    {
        // The task is fetched inside Do but waited on outside it; a timeout makes Wait return
        // false, which fails the test.
        Assert.True(game.Do(() => NetUtils.Inst.Exchanging).Wait(TimeSpan.FromSeconds(10)));
        game.Step(2);
    }

    [Fact]
    public void From_the_settings_a_typed_code_is_sent_trimmed_each_time_and_a_blank_one_is_refused()
    {
        using var server = LoopbackServer.Answering("""{"success":2}""");
        using var game = TestGame.Launch().WaitingForTap();
        game.Do(() => GameSettings.Current.server = server.Endpoint);
        game.Tap("PanelLogin/SetLangText").WaitForPanel(EnumUIType.PanelSet).RunSeconds(0.5f);
        game.Tap("PanelSet/btnExchange").WaitForPanel(EnumUIType.PanelExchange).RunSeconds(0.5f);
        Assert.False(game.IsOpen(EnumUIType.PanelSet));

        game.Tap("PanelExchange/okBtn");
        game.Tap("PanelExchange/txtInput").Type("   ").Tap("PanelExchange/okBtn");
        game.Do(() => game.Find("PanelExchange/txtInput")!.GetComponent<TextField>()!.Text = "");
        game.Tap("PanelExchange/txtInput").Type(" 0 ").Tap("PanelExchange/okBtn");
        // One refusal each for the empty field, the three spaces and " 0 ", which is refused like
        // a blank.
        Assert.Equal(3, Toasts(game, "请输入正确的兑换码"));
        Assert.Empty(server.Requests);

        game.Do(() => game.Find("PanelExchange/txtInput")!.GetComponent<TextField>()!.Text = "");
        // Two taps without a wait between them must give two requests, so a repeated code is not
        // held back.
        game.Tap("PanelExchange/txtInput").Type("  GIFT-7 ").Tap("PanelExchange/okBtn").Tap("PanelExchange/okBtn");
        Answered(game);

        Assert.Equal(2, server.Requests.Count);
        Assert.All(
            server.Requests,
            r => Assert.StartsWith("{\"code\":\"GIFT-7\",\"pid\":\"P_8000\"", Encoding.UTF8.GetString(r.body))
        );
        Assert.Equal(2, Toasts(game, "无效的兑换码"));
        Assert.True(game.IsOpen(EnumUIType.PanelExchange));
        game.Tap("PanelExchange/closeBtn").RunSeconds(0.5f);
        Assert.False(game.IsOpen(EnumUIType.PanelExchange));
    }
}
