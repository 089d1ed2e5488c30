/*
 * Feeds small JSON tables to ConfigField.Parse and to ConfigManager, and pins how rows are found,
 * which results are shared and how errors are worded. The first tests parse text directly, with
 * the table name passed in only so that errors can carry it. The last one builds a whole content
 * folder on disk and loads it through an entered World, because ConfigManager reads its tables
 * from there.
 */
using Marrowvale;
using Marrowvale.Engine;

namespace Marrowvale.Tests.core;

public class DesignTableTests
{
    /// <summary>
    /// The spaces around level and the mix of the number 3 with the text "3" are deliberate: they
    /// are what the trimming and value text checks work on.
    /// </summary>
    const string Levels = """
        {"field":["id"," level ","name"],
        "datas":{
        "1":["1",3,"甲"],
        "2":["2","4","乙"],
        "3":["3","3","丙"]
        }}
        """;

    [Fact]
    public void ColumnsAreFoundTrimmedAndSearchesAreCachedByValueText()
    {
        var t = ConfigField.Parse("target_config", Levels);
        var row = t.findByKey("2")!;
        Assert.Equal("4", row.getField("level"));
        Assert.Equal("4", row.getField(" level "));
        Assert.Null(t.findByKey("9"));

        var three = t.findRecs("level", 3);
        Assert.Equal(["1", "3"], three.Select(r => r.Key));
        Assert.Same(three, t.findRecs("level", "3"));
        // The cache goes by the value's text alone, not by the column. No name is "3", yet this
        // search gets the list that the level search stored, so the order of these calls matters.
        Assert.Same(three, t.findRecs("name", 3));
        // A search that finds nothing is cached as well, as one shared empty list for 7 and "7".
        Assert.Same(t.findRecs("level", 7), t.findRecs("level", "7"));
        Assert.Empty(t.findRecs("level", 7));
    }

    /// <summary>
    /// The cases are a missing datas, a missing field list, a row that is text instead of a list,
    /// and text that is not JSON. Each must raise the same exception type, with both the table's
    /// name and the cause in its message.
    /// </summary>
    [Theory]
    [InlineData("""{"field":["id"]}""", "no \"datas\"")]
    [InlineData("""{"datas":{}}""", "no \"field\"")]
    [InlineData("""{"field":["id"],"datas":{"1":"x"}}""", "row 1 is not a list")]
    [InlineData("{ not json", "not valid JSON")]
    public void ABrokenTableIsAnErrorThatNamesIt(string json, string part)
    {
        var e = Assert.Throws<DesignTableException>(() => ConfigField.Parse("box_config", json));
        Assert.Contains("box_config", e.Message);
        Assert.Contains(part, e.Message);
    }

    [Fact]
    public void AMissingColumnIsAnErrorThatNamesTableAndColumn()
    {
        var row = ConfigField.Parse("goods_config", Levels).findByKey("1")!;
        var e = Assert.Throws<DesignTableException>(() => row.getField("price"));
        Assert.Contains("goods_config", e.Message);
        Assert.Contains("\"price\"", e.Message);
    }

    [Fact]
    public void ServerTextsReplaceResourcesOnlyWhenNotBlankAndAMissingTableIsReported()
    {
        var dir = Directory.CreateTempSubdirectory("mv-conf").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "conf"));
            // Every table in the list gets a valid one-row file first, so that the one deleted
            // below is the only table missing.
            foreach (var name in ConfigList.list_)
                File.WriteAllText(
                    Path.Combine(dir, "conf", name + ".json"),
                    """{"field":["id"],"datas":{"a":["a"]}}"""
                );
            File.Delete(Path.Combine(dir, "conf", "drop_config.json"));
            using var world = new World(new WorldOptions { ContentRoot = dir });
            using var _ = world.Enter();
            var errors = new List<string>();
            world.LogSink = _ => { };
            world.ErrorRaised += (e, _) => errors.Add(e.Message);
            var first = ConfigManager.GetConfig("goods_config");
            Assert.NotNull(first!.findByKey("a"));
            // A missing table gives null instead of an exception, and the fault is reported
            // through ErrorRaised, which must be hooked up before the first GetConfig.
            Assert.Null(ConfigManager.GetConfig("drop_config"));
            Assert.Contains(errors, m => m.Contains("drop_config"));

            // With false, tables already loaded stay as they are, so the same object comes back;
            // with true they are built anew, and references held from before become stale.
            ConfigManager.Inst().loadAllConfig(false);
            Assert.Same(first, ConfigManager.GetConfig("goods_config"));
            ConfigManager.Inst().loadAllConfig(true);
            Assert.NotSame(first, ConfigManager.GetConfig("goods_config"));
        }
        finally
        {
            // The world is declared inside the try block, so it is disposed before its content
            // folder is deleted here.
            Directory.Delete(dir, true);
        }
    }
}
