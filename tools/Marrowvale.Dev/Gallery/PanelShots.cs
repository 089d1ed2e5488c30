using System.Collections;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>Ways of picturing a panel: the village scene or an area's, the shot's setup, the panel opened over it.</summary>
static class PanelShots
{
    /// <summary>The panel opened with its arguments over whatever stands; true once it shows.</summary>
    public static Func<TestGame, bool> OpenHere(EnumUIType id, params object?[] args) =>
        g =>
        {
            UIManager.Inst.OpenUI(id, args);
            return g.Step().IsOpen(id);
        };

    /// <summary>Replaces a design table for this game only: its columns and rows, each row's first value its key.</summary>
    public static void ReplaceTable(string name, IEnumerable<string> fields, params string[][] rows)
    {
        var json = System.Text.Json.JsonSerializer.Serialize(
            new { field = fields, datas = rows.ToDictionary(r => r[0]) }
        );
        ((Dictionary<string, ConfigField>)ConfigManager.allConfig)[name] = ConfigField.Parse(name, json);
    }

    /// <summary>A tap, and the time for what it opens or changes to settle.</summary>
    public static void Tap(TestGame g, string path) => g.Tap(path).RunSeconds(0.3f);

    /// <summary>From the village, loaded first, into an area of a chapter; its screen once it has stood for
    /// <paramref name="settle"/> seconds.</summary>
    public static PanelFight? InArea(TestGame g, int chapter, int area, float settle)
    {
        GlobalManager.onToMainScene();
        g.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.5f);
        return IntoArea(g, chapter, area, settle);
    }

    /// <summary>From the village into an area of a chapter; its screen once it has stood for <paramref name="settle"/>
    /// seconds.</summary>
    public static PanelFight? IntoArea(TestGame g, int chapter, int area, float settle)
    {
        SceneLoadManager.LoadScene(
            Scenes.SCENE_GAME,
            [new Hashtable { [FightManager.ChapIdParam] = chapter, [FightManager.AreaNumParam] = area }]
        );
        g.WaitForScene(Scenes.SCENE_GAME).WaitForPanel(EnumUIType.PanelFight).RunSeconds(settle);
        return PanelFight.Inst;
    }

    /// <summary>In the village (loading it first when another scene stands), then the shot's setup.</summary>
    public static bool InVillage(TestGame g, Action setup)
    {
        if (g.ActiveScene != Scenes.SCENE_MAIN)
        {
            GlobalManager.onToMainScene();
            g.WaitForScene(Scenes.SCENE_MAIN).RunSeconds(0.3f);
        }
        setup();
        return true;
    }

    /// <summary>In the village after the setup, the panel opened with its arguments; true once it shows.</summary>
    public static bool Opened(TestGame g, EnumUIType id, Action setup, object?[] args) =>
        InVillage(g, setup)
        && g.Do(() =>
        {
            UIManager.Inst.OpenUI(id, args);
            return true;
        })
        && g.Step().IsOpen(id);

    /// <summary>The panel opened after the setup, settled, its last step done and settled again.</summary>
    public static Func<TestGame, bool> Open(
        EnumUIType id,
        Action setup,
        Action<TestGame>? then = null,
        params object?[] args
    ) =>
        g =>
        {
            if (!Opened(g, id, setup, args))
                return false;
            g.RunSeconds(0.4f);
            then?.Invoke(g);
            g.RunSeconds(0.4f);
            return true;
        };
}
