using System.Numerics;
using System.Text.Json;
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Marrowvale.Headless;

namespace Marrowvale.Tests.Progression.Guide;

/// <summary>A village with a tutorial of a few steps written for the test in place of the shipped one.</summary>
static class GuideFixture
{
    /// <summary>One step: its id and the cells that differ from an empty highlight step.</summary>
    public static Dictionary<string, string> Row(int id, params (string Column, string Value)[] cells)
    {
        var row = new Dictionary<string, string> { ["id"] = Inv.Str(id), ["guideType"] = "0" };
        foreach (var (column, value) in cells)
            row[column] = value;
        return row;
    }

    /// <summary>Launches into the village with no tutorial running, then puts these steps in its table.</summary>
    public static TestGame Village(params Dictionary<string, string>[] rows)
    {
        var game = TestGame.Launch();
        game.WaitForScene(Scenes.SCENE_LOGIN, 20).RunSeconds(0.5f);
        game.Do(() =>
        {
            DataManager.SetString(DataKey.GUIDE_DATA, "0", SaveDataType.STRING);
            DataManager.FlushAll();
        });
        GameStarts.EnterVillage(game);
        game.RunSeconds(1);
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        game.Do(() => Use(rows));
        return game;
    }

    /// <summary>Puts these steps in place of the tutorial's table, in the shipped table's columns; a cell a step does
    /// not name stays empty.</summary>
    public static void Use(params Dictionary<string, string>[] rows)
    {
        var columns = ConfigManager.GetConfig(ConfigList.guide_config)!.field.ToArray();
        foreach (var column in rows.SelectMany(r => r.Keys).Where(c => !columns.Contains(c)))
            throw new ArgumentException($"the tutorial's table has no column {column}");
        var datas = rows.ToDictionary(r => r["id"], r => columns.Select(c => r.GetValueOrDefault(c, "")).ToArray());
        var json = JsonSerializer.Serialize(new { field = columns, datas });
        ((Dictionary<string, ConfigField>)ConfigManager.allConfig)[ConfigList.guide_config] = ConfigField.Parse(
            ConfigList.guide_config,
            json
        );
    }

    /// <summary>Makes a step current and lets the loop run, as a restart of the tutorial at that step would.</summary>
    public static TestGame Begin(this TestGame game, int id)
    {
        game.Do(() =>
        {
            var guide = GuideManager.Inst;
            guide.RegisterGuide(id, true);
            guide.StopAllTasks();
            guide.StartTimeGoing();
        });
        return game.Step(2);
    }

    public static GuideManager Guide(this TestGame game) => game.Do(() => GuideManager.Inst);

    /// <summary>A plain button placed on the village at a canvas rectangle, for steps to point at.</summary>
    public static Node Target(this TestGame game, string name, Vector2 bottomLeft, Vector2 size) =>
        game.Do(() =>
        {
            var node = new Node(name, UIBase.UIRoot).Place(Vector2.Zero, bottomLeft, size);
            Kit.Flat(node, Kit.Gold);
            node.AddComponent<Marrowvale.Engine.UI.Button>();
            node.SetAsLastSibling();
            return node;
        });

    public static string Analytics(this TestGame game)
    {
        game.Do(() => World.Current.Service<AnalyticsLog>()?.Flush());
        var path = Path.Combine(game.DataPath, AnalyticsLog.FileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }
}
