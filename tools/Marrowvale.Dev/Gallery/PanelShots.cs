using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>Ways of picturing a village panel: the village scene, the shot's setup, the panel opened over it.</summary>
static class PanelShots
{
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
