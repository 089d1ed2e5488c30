/*
 * Checks the caption of an advertisement button against the cooldown kept by AdManager. Button
 * builds the node tree by hand, and the test then moves game time on to let the component start
 * and refresh its label.
 */
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale.Tests.Platform;

public class ADComponentTests
{
    static (ADComponent button, Label label) Button()
    {
        var root = new Node("adBtn");
        var text = new Node("AALangText", new Node("Bg", root));
        var label = text.AddComponent<Label>();
        text.AddComponent<LangText>();
        return (root.AddComponent<ADComponent>(), label);
    }

    [Fact]
    public void The_caption_follows_the_cooldown_every_second_until_a_fixed_text_is_given()
    {
        using var game = new ProgressGame();
        AdManager.Inst.SetAdTimeByType(ADType.Grocery, 3);
        var (button, label) = Button();
        button.SetAdType(ADType.Grocery); // before the button starts: only the kind is kept
        Assert.Equal("", label.Text);
        // The component fills its caption only once time runs, so a short moment is enough to
        // start it.
        game.Seconds(0.02);
        Assert.Equal("观看广告\n立即刷新", label.Text);

        AdManager.Inst.ShowAd(ADType.Grocery, _ => { });
        game.Seconds(1);
        // One of the three seconds has passed, which leaves 00:02.
        Assert.Equal("广告时间\n00:02", label.Text);
        game.Seconds(2);
        Assert.Equal("观看广告\n立即刷新", label.Text);

        button.SetString("免费领取");
        button.SetAdType(ADType.DAILY_TASK);
        // Starts a new cooldown, which the fixed text must not give way to.
        AdManager.Inst.ShowAd(ADType.Grocery, _ => { });
        game.Seconds(2);
        Assert.Equal("免费领取", label.Text);
        Assert.Equal(ADType.DAILY_TASK, button.adType);
    }
}
