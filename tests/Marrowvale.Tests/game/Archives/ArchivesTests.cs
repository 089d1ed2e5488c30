/*
 * Drives the slot screen PanelArchives by real taps in a running game and checks where each button
 * leads. Most cases begin with SavedAndBack, which plays in the village, restarts and opens the
 * screen at the title. Results are read from the outside: which panels are open, how much gold
 * there is, and how often the log says the village scene was loaded. Code that touches game state
 * goes through game.Do.
 */
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.game.Archives;

public class ArchivesTests
{
    /// <summary>A game that has been to the village with <paramref name="gold"/>, closed, and started again at the
    /// title, where the slot screen is opened.</summary>
    static TestGame SavedAndBack(long gold, Action? before = null)
    {
        var game = ScreenGame.InVillage(gold);
        // Runs while the first session is still open, so whatever it stores must outlast the
        // restart to be seen on the slot screen.
        game.Do(() => before?.Invoke());
        game.Restart().AtTitle();
        return game.Open(EnumUIType.PanelArchives);
    }

    /// <summary>
    /// Counts by the wording of the log line, so a change to that message breaks these tests. The
    /// visit made before the restart is not included, since a test expects 0 right after it.
    /// </summary>
    static int VillageLoads(TestGame game) => game.Log.Count(l => l.Contains("Loaded scene name = SceneMain"));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_slot_starts_the_one_saved_game_once(int row)
    {
        using var game = SavedAndBack(777);
        for (var i = 0; i < 3; i++)
        {
            Assert.False(game.Shows($"PanelArchives/item{i}/btnReStart"));
            Assert.False(game.Shows($"PanelArchives/item{i}/txtIndex"));
        }
        // The point is taken before the first tap, because the second must land on the same spot
        // even if the button has gone by then.
        var at = game.Do(() => TestGame.CentreOf(game.Find($"PanelArchives/item{row}/btnStart")!));
        // A second tap on the way out starts nothing more.
        game.TapAt(at).TapAt(at).WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        Assert.Equal(1, VillageLoads(game));
        Assert.Equal(777L, game.Gold());
    }

    [Fact]
    public void A_new_player_at_the_first_tutorial_step_starts_with_the_story_and_anyone_else_in_the_village()
    {
        using var game = TestGame.Launch(tutorial: true);
        game.AtTitle().Open(EnumUIType.PanelArchives).Tap("PanelArchives/item0/btnStart").RunSeconds(0.5f);
        Assert.True(game.Do(() => UIManager.Inst.hasOpen(EnumUIType.PanelStory)));
        Assert.False(game.Do(() => UIManager.Inst.hasOpen(EnumUIType.PanelArchives)));
        Assert.Equal(0, VillageLoads(game));

        // A player past the first step, or one who skipped it, has the tutorial ended and goes to the village.
        using var later = SavedAndBack(10);
        // This game has already been in the village, so the same button skips the story, and the
        // check below shows that no tutorial is left to do.
        later.Tap("PanelArchives/item0/btnStart").WaitForScene(Scenes.SCENE_MAIN);
        Assert.False(later.Do(() => GuideManager.Inst.NeedToDoGuide()));
    }

    [Fact]
    public void A_slot_with_a_counter_and_a_preview_offers_its_restart_and_shows_what_it_holds()
    {
        using var game = SavedAndBack(
            50,
            () =>
            {
                // Slots count from 1 in the stored keys but from 0 on screen, so slot 2 is item1.
                // The 3 stored here must match the 3 passed to getNowArchives below, as the
                // preview is looked up under a key made from both.
                DataManager.SetInt(PanelArchives.CounterKey + "2", 3);
                var key = DataManager.getKey(DataKey.DEFAULT_SAVE_DATA, DataManager.getNowArchives(2, 3));
                var settings = World.Current.Service<SettingsStore>()!;
                settings.SetString(
                    key,
                    SaveJson.Write(
                        new DefaultSaveData
                        {
                            companyName = "Mossbrook",
                            totalPower = 9,
                            worldTime = 4,
                        }
                    )
                );
                // Writes the settings out before the restart, which the preview has to survive.
                settings.Save();
            }
        );
        Assert.False(game.Shows("PanelArchives/item0/btnReStart"));
        Assert.True(game.Shows("PanelArchives/item1/btnReStart"));
        Assert.Equal("名称：Mossbrook \n实力：9 \n月份：4", game.Text("PanelArchives/item1/txtIndex"));

        game.Tap("PanelArchives/item1/btnReStart").WaitForPanel(EnumUIType.PanelConfirm).RunSeconds(0.4f);
        // Restart only asks at first; no scene may load until the question is confirmed.
        Assert.Equal(0, VillageLoads(game));
        game.Tap("PanelConfirm/sureBtn").WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        // The gold is still 50, so restarting from a slot also leads into the one saved game and
        // does not begin an empty one.
        Assert.Equal(50L, game.Gold());
    }
}
