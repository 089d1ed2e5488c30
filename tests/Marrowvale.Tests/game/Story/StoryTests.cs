/*
 * Plays the opening story in a headless game, from the first title tap to the village scene. One
 * test follows it throughout, with the hero's walk, the tap that completes a line, the speed
 * button and the walk-off; the other opens the chest early, while the neighbours still speak. Both
 * wait for visible states rather than fixed times, so their steps must keep the order of the
 * story.
 */
using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.game.Story;

public class StoryTests
{
    static PanelStory Story(TestGame game) => game.Panel<PanelStory>();

    /// <summary>
    /// Starts from a new save, because the story follows the first title tap. The caller owns the
    /// game and disposes it.
    /// </summary>
    static TestGame InStory() =>
        TestGame.Launch().WaitingForTap().Tap("PanelLogin/btnClick").WaitForPanel(EnumUIType.PanelStory, 20);

    [Fact]
    public void TheFirstTitleTapPlaysTheStoryWhichTapsAndSpeedHurryAndWhichEndsInTheVillage()
    {
        using var game = InStory();
        Assert.False(game.Do(() => GlobalManager.storyFinish));

        // The hero walks in from the left edge to its place.
        game.Step(2);
        var hero = game.Find("PanelStory/HeroRoot")!;
        Assert.True(game.Do(() => hero.CanvasPosition.X) < 0, "x=" + game.Do(() => hero.CanvasPosition.X));
        // The extra tenth of a second lets the walk finish; the position is then compared to one
        // decimal.
        game.RunSeconds(PanelStory.EnterTime + 0.1f);
        Assert.Equal(PanelStory.HeroSpot.X, game.Do(() => hero.CanvasPosition.X), 1);

        // A tap shows the line being typed whole.
        game.WaitUntil(() => game.Find("PanelStory/hero_bubble")!.ActiveInHierarchy, what: "the hero to speak");
        // After three frames the line is under way but not yet whole, so the full text below can
        // be credited to the tap.
        game.Step(3);
        var label = game.Find("PanelStory/hero_bubble/Text")!;
        game.Tap("PanelStory/clickScreen").Step(2);
        Assert.Equal(
            game.Do(() => Lang.Text("唉，村长真不好当。")),
            game.Do(() => label.GetComponent<Marrowvale.Engine.UI.Label>()!.Text)
        );

        // The speed button cycles 1, 2, 3, 1, with the time scale.
        foreach (var expected in new[] { 2, 3, 1, 2, 3 })
        {
            // The speed begins at 1, so five taps give 2, 3, 1, 2, 3. The last leaves the story at
            // triple speed, which shortens the waits that follow.
            game.Tap("PanelStory/speedBtn").Step();
            Assert.Equal(expected, game.Do(() => Story(game).speed));
            Assert.Equal(expected, game.Do(() => game.World.Time.Scale));
            Assert.Equal(
                "X" + expected,
                game.Do(() => game.Find("PanelStory/speedText")!.GetComponent<Marrowvale.Engine.UI.Label>()!.Text)
            );
        }

        // The walk-off crosses the screen in canvas units, and the story ends in the village.
        game.WaitUntil(() => game.Do(() => Story(game).treasurebox), 90, "the chest to open");
        game.WaitUntil(() => game.Do(() => hero.CanvasPosition.X) > PanelStory.HeroSpot.X + 10, 90, "the walk-off");
        // Measures one frame of the walk-off: at triple speed the hero should move 1 to 30 canvas
        // units. A step in another unit would barely move it or throw it across the screen.
        var x0 = game.Do(() => hero.CanvasPosition.X);
        game.Step();
        Assert.InRange(game.Do(() => hero.CanvasPosition.X) - x0, 1, 30);
        game.WaitForScene(Scenes.SCENE_MAIN, 20);
        Assert.True(game.Do(() => GlobalManager.storyFinish));
        // The story was left at speed 3, so it has to put the time scale back or the village would
        // run three times too fast.
        Assert.Equal(1, game.Do(() => game.World.Time.Scale));
        Assert.Equal(1, game.Story());
    }

    [Fact]
    public void A_chest_tapped_while_the_neighbours_speak_opens_at_once_and_the_chief_is_not_asked_again()
    {
        using var game = InStory();
        // Two taps bring the speed to 3 once the hero has walked in.
        game.RunSeconds(PanelStory.EnterTime + 0.2f).Tap("PanelStory/speedBtn").Tap("PanelStory/speedBtn").Step();
        game.WaitUntil(() => game.Shows("PanelStory/treasurebox"), 90, "the chest to come out").Step(2);
        // Confirms the situation under test: the chest is out while the neighbours' bubble is
        // still showing.
        Assert.True(game.Shows("PanelStory/" + PanelStory.ChorusBubble));
        game.Tap("PanelStory/treasureBtn").Step();
        // The chest opens within a frame of the tap, without waiting for the neighbours to finish.
        Assert.True(game.Do(() => Story(game).treasurebox));

        // The neighbours finish their line; the hint and the chief's question stay away, and his wonder is not
        // typed over.
        var wonder = game.Do(() => Lang.Text("哇……是真的盔甲！"));
        var bubble = game.Find("PanelStory/" + PanelStory.HeroBubble2 + "/Text")!;
        game.WaitUntil(() => !game.Shows("PanelStory/" + PanelStory.ChorusBubble), 20, "the neighbours to finish");
        game.WaitUntil(
            () => game.Do(() => bubble.GetComponent<Marrowvale.Engine.UI.Label>()!.Text) == wonder,
            20,
            "the chief's wonder"
        );
        // Gives a late hint or question time to appear and type over the bubble before both are
        // checked.
        game.RunSeconds(1);
        Assert.False(game.Shows("PanelStory/boxMask"));
        Assert.Equal(wonder, game.Do(() => bubble.GetComponent<Marrowvale.Engine.UI.Label>()!.Text));
        // Opening the chest early must not leave the story stuck: it still has to reach the
        // village.
        game.WaitForScene(Scenes.SCENE_MAIN, 60);
    }
}
