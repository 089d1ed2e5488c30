/*
 * Opens the door of chapter 1, area 9 in two languages and checks that the gift's text fills three
 * log lines, names the hero in that language and reports no problem for the log's label.
 */
using Marrowvale.Headless;
using static Marrowvale.Tests.Adventure.Flow.FlowGame;

namespace Marrowvale.Tests.Adventure.Flow;

public class GiftLogTests
{
    [Theory]
    [InlineData(LangSettings.ChineseSimplified, "你", "要继续探索吗？")]
    [InlineData(LangSettings.English, "You", "Keep exploring?")]
    public void The_gift_box_lines_fit_the_log_and_name_the_hero_in_its_language(
        LangSettings language,
        string hero,
        string lastLine
    )
    {
        using var game = InArea(1, 9, language: language);
        Assert.Equal("<color=#fb5a9e>" + hero + "</color>", game.Do(PanelFight.GetHeroName));

        TapOpenDoor(game);
        var log = game.Do(() => Screen(game).msgText!);
        // The closing question marks the end of the text, so the lines are counted only once it
        // has appeared.
        game.WaitUntil(() => game.Do(() => log.Text.Contains(lastLine, StringComparison.Ordinal)), 20, "the gift");
        Assert.Equal(3, game.Do(() => log.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length));
        Assert.Contains(hero, game.Do(() => log.Text));
        Assert.DoesNotContain(game.LabelProblems(), p => p.Path.EndsWith("LangTextMsg", StringComparison.Ordinal));
    }
}
