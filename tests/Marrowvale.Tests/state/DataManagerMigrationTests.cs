/*
 * Covers the one-time move of old saves from the settings store into the save file by
 * ChangeSaveFile. Both tests start without a save store, run the move and inspect the file as a
 * crash would leave it. The changeFinish entry marks the move as done and keeps later calls from
 * repeating it.
 */
using Marrowvale.Engine.Storage;

namespace Marrowvale.Tests.State;

public class DataManagerMigrationTests
{
    [Fact]
    public void Old_texts_of_the_save_keys_move_into_the_save_file_once()
    {
        using var game = new SaveStoreGame(
            oldSettings: s =>
            {
                // Just the first two entries qualify. The others are an empty text, a key outside
                // the save list, an integer instead of a text, and a key without the slot prefix.
                s.SetString("1_1_nowArchivesStr_bag_data", "{\"101\":{\"id\":101,\"count\":2}}");
                s.SetString("1_1_nowArchivesStr_language", "1");
                s.SetString("1_1_nowArchivesStr_ad_data", "");
                s.SetString("1_1_nowArchivesStr_not_a_save_key", "x");
                s.SetInt("1_1_nowArchivesStr_guide_data", 12);
                s.SetString("corvane_company_userid", "old id");
            },
            createStore: false
        );

        DataManager.ChangeSaveFile();
        Assert.True(DataManager.changeDataFinish);

        var file = game.Crash();
        Assert.Equal("{\"101\":{\"id\":101,\"count\":2}}", file.GetString("1_1_nowArchivesStr_bag_data"));
        Assert.Equal("1", file.GetString("1_1_nowArchivesStr_language"));
        // No old entry held this number: the move itself sets story to 1 when it has carried saves
        // over.
        Assert.Equal(1, file.GetInt("1_1_nowArchivesStr_story"));
        Assert.Equal("1", file.GetString("changeFinish"));
        foreach (var missing in new[] { "ad_data", "not_a_save_key", "guide_data" })
            Assert.False(file.HasKey("1_1_nowArchivesStr_" + missing), missing);
        Assert.False(file.HasKey("corvane_company_userid"));

        // A second launch carries nothing, even when the settings store has changed since.
        game.World.Service<SettingsStore>()!.SetString("1_1_nowArchivesStr_language", "0");
        // Set to 0 so that a repeated move would show itself by putting 1 back.
        DataManager.SetInt("story", 0);
        DataManager.ChangeSaveFile();
        file = game.Crash();
        Assert.Equal("1", file.GetString("1_1_nowArchivesStr_language"));
        Assert.Equal(0, file.GetInt("1_1_nowArchivesStr_story"));
    }

    [Fact]
    public void A_first_install_without_old_saves_only_marks_the_move_as_done()
    {
        using var game = new SaveStoreGame(createStore: false);
        DataManager.ChangeSaveFile();
        var file = game.Crash();
        Assert.Equal("1", file.GetString("changeFinish"));
        Assert.False(file.HasKey("1_1_nowArchivesStr_story"));
    }
}
