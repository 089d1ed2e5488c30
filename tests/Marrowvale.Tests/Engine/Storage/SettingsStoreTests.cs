/*
 * Checks SettingsStore, which keeps its values in a JSON file, by saving and then opening the same
 * folder again. A store reads the file on opening and needs no disposal, so several may exist for
 * one folder in turn. Changes reach the file through Save, and IsDirty tells whether any are
 * waiting.
 */
using Marrowvale.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.Engine.Storage;

public class SettingsStoreTests
{
    static readonly FakeTimeProvider Clock = new(new DateTimeOffset(2026, 3, 14, 12, 0, 5, TimeSpan.Zero));

    [Fact]
    public void Values_survive_a_save_and_reopen_with_their_kinds()
    {
        using var temp = new TempFolder();
        var store = SettingsStore.Open(temp.Folder, Clock);
        store.SetString("1_1_nowArchivesStr_bag_data", "{\"101002\":{\"n\":2}}");
        store.SetString("name", "阿青\t\"quoted\"");
        store.SetInt("volume", -3);
        store.SetFloat("scale", 0.1f);
        store.SetFloat("whole", 2f);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);
        // The settings file must be alone in the folder, so a save may leave no temporary file
        // behind.
        Assert.Equal([SettingsStore.FileName], temp.Names("*"));

        var again = SettingsStore.Open(temp.Folder, Clock);
        Assert.Null(again.SetAsidePath);
        Assert.Equal("{\"101002\":{\"n\":2}}", again.GetString("1_1_nowArchivesStr_bag_data"));
        Assert.Equal("阿青\t\"quoted\"", again.GetString("name"));
        Assert.Equal(-3, again.GetInt("volume"));
        Assert.Equal(0.1f, again.GetFloat("scale"));
        // The file keeps numbers without a separate float kind, so the whole float 2 can be read
        // as an integer, while 0.1 gives 0. Text and numbers do not convert: volume read as text
        // gives the default.
        Assert.Equal(2, again.GetInt("whole"));
        Assert.Equal(0, again.GetInt("scale"));
        Assert.Equal("", again.GetString("volume"));
        Assert.Equal(7, again.GetInt("name", 7));
        Assert.False(again.HasKey("gone"));

        again.DeleteAll();
        again.Save();
        Assert.False(SettingsStore.Open(temp.Folder, Clock).HasKey("name"));
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_other_json_values_are_kept()
    {
        using var temp = new TempFolder();
        // Cut off after the comma, so it is not valid JSON. The store must start empty and keep
        // these exact characters in the file set aside.
        File.WriteAllText(temp.File(SettingsStore.FileName), "{\"volume\": 3,");
        var store = SettingsStore.Open(temp.Folder, Clock);
        Assert.Equal(temp.File("settings.damaged-20260314-120005.json"), store.SetAsidePath);
        Assert.Equal("{\"volume\": 3,", File.ReadAllText(store.SetAsidePath!));
        Assert.False(store.HasKey("volume"));

        File.WriteAllText(temp.File(SettingsStore.FileName), "{\"flags\":[1,true],\"volume\":3}");
        store = SettingsStore.Open(temp.Folder, Clock);
        Assert.True(store.HasKey("flags"));
        Assert.Equal("", store.GetString("flags"));
        // Changing one value rewrites the whole file, so the array, which no getter can return,
        // must be carried over and written out indented.
        store.SetInt("volume", 4);
        store.Save();
        var text = File.ReadAllText(temp.File(SettingsStore.FileName));
        Assert.Contains("[\n    1,\n    true\n  ]", text);
        Assert.Equal(4, SettingsStore.Open(temp.Folder, Clock).GetInt("volume"));
    }
}
