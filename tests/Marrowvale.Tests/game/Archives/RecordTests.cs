/*
 * Drives the record log inside a running village game and reads it back. One test overfills the
 * log and restarts the game to check trimming, order, stored text and display text; the other
 * inserts two records and compares the list the manager returns for several types with the rows
 * the panel shows. Inserts and reads go through game.Do, so they act on that game's own
 * RecordManager.
 */
using Marrowvale.Headless;
using Marrowvale.Tests.Village.Screens;

namespace Marrowvale.Tests.game.Archives;

public class RecordTests
{
    /// <summary>
    /// ToList copies the list while still inside game.Do, so the asserts work on a snapshot that
    /// later inserts can't change.
    /// </summary>
    static List<RecordData> Records(TestGame game) => game.Do(() => RecordManager.Inst.getAllRecordList().ToList());

    [Fact]
    public void The_log_keeps_its_fifty_newest_records_dated_and_in_order_across_a_restart()
    {
        using var game = ScreenGame.InVillage();
        game.Do(() =>
        {
            var now = BaseDataManager.Inst.defaultSaveData;
            (now.year, now.month, now.worldTimeSec, now.worldTime) = (2, 11, 40, 7);
            // The bound is inclusive: with MaxRecords at 50 this inserts 51 records, r0 to r50,
            // and r0 must fall out. Even numbers are Weapon and odd ones Task, so r50 is a Weapon
            // record and r1 a Task record.
            for (var i = 0; i <= RecordManager.MaxRecords; i++)
                RecordManager.Inst.InsertRecord("r" + Inv.Str(i), i % 2 == 0 ? RecordType.Weapon : RecordType.Task);
        });
        Assert.Equal("r1", Records(game)[0].content);

        game.Restart().WaitForScene(Scenes.SCENE_LOGIN);
        var records = Records(game);
        Assert.Equal(RecordManager.MaxRecords, records.Count);
        Assert.Equal(Enumerable.Range(1, 50).Select(i => "r" + Inv.Str(i)), records.Select(r => r.content));
        var last = records[^1];
        Assert.Equal(
            (RecordType.Weapon, 2, 11, 40, 7),
            (last.type, last.year, last.month, last.worldTimeSec, last.worldTime)
        );
        // Pins the stored form, which older saves depend on: field names, their order, and the
        // type written as a number. The first record left is r1, a Task, hence 16.
        Assert.StartsWith(
            "[{\"type\":16,\"year\":2,\"month\":11,\"worldTimeSec\":40,\"worldTime\":7,\"content\":\"r1\"}",
            game.Do(() => DataManager.GetString(DataKey.RECORD_LIST))
        );
        // The month in the text comes from worldTime, 7 here, and not from the month field, which
        // is 11.
        Assert.Equal("【第7月】r50", game.Do(() => RecordManager.GetRecordString(last)));
    }

    [Fact]
    public void A_record_is_listed_once_per_matching_type_but_shown_once()
    {
        using var game = ScreenGame.InVillage();
        game.Do(() =>
        {
            RecordManager.Inst.InsertRecord("剑", RecordType.Weapon);
            RecordManager.Inst.InsertRecord("税", RecordType.Policy);
        });
        var listed = game.Do(() =>
            RecordManager.Inst.GetRecordListByType([RecordType.All, RecordType.Weapon]).Select(r => r.content).ToArray()
        );
        // The weapon record matches both All and Weapon and so comes twice, side by side; the
        // policy record matches only All.
        Assert.Equal(["剑", "剑", "税"], listed);

        game.Open(EnumUIType.PanelRecord, RecordType.All, RecordType.Weapon);
        Assert.Equal(["剑", "税"], game.Do(() => game.Panel<PanelRecrod>().list.Select(r => r.content).ToArray()));
        Assert.Equal("【第0月】税", game.Text("PanelRecord/item1/contentText"));
        game.Tap("PanelRecord/closeBtn").RunSeconds(0.3f);

        game.Open(EnumUIType.PanelRecord, RecordType.Policy);
        Assert.Equal(["税"], game.Do(() => game.Panel<PanelRecrod>().list.Select(r => r.content).ToArray()));
    }
}
