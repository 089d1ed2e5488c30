using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;

namespace Marrowvale.Tests.Progression.Guide;

public class GuideJourneyTests
{
    [Theory]
    [InlineData(1, LangSettings.ChineseSimplified)]
    [InlineData(2, LangSettings.English)]
    public void A_new_player_follows_the_tutorial_to_the_wheel(int seed, LangSettings language)
    {
        using var game = TestGame.Launch(seed: seed, language: language).EnterVillage();
        var steps = game.Follow();
        Assert.Equal(Enumerable.Range(1, 44), steps);
        Assert.True(game.IsOpen(EnumUIType.PanelDailyLogin));
    }
}
