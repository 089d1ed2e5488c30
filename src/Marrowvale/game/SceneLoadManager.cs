using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The one way to change scene after start-up: stops the music, closes every panel and loads the scene;
/// its parameters reach the game scene's battle state and battle screen.</summary>
public sealed class SceneLoadManager : SingletonMono<SceneLoadManager>
{
    sealed class State
    {
        public readonly Queue<object?[]?> dataQueue = new();
        public string sName = "";
        public bool subscribed;
    }

    static State S => World.State<State>();

    public static string sName => S.sName;

    public static void LoadScene(string sceneName, object?[]? sceneParams)
    {
        var s = S;
        if (SoundManager.Exists)
            SoundManager.Inst.StopSound();
        s.dataQueue.Enqueue(sceneParams);
        if (UIManager.Exists)
            UIManager.Inst.CloseUIAll(true);
        s.sName = sceneName;
        var world = World.Current;
        world.Scenes.Load(sceneName);
        if (!s.subscribed)
        {
            s.subscribed = true;
            world.Scenes.Loaded += SceneLoadedFinish;
        }
    }

    public static void SceneLoadedFinish(string scene)
    {
        var s = S;
        var world = World.Current;
        s.subscribed = false;
        world.Scenes.Loaded -= SceneLoadedFinish;
        // Requests made in one frame load only the last of them: its parameters go with it, and the others'
        // are dropped, so that none is handed to a later load.
        object?[]? param = null;
        while (s.dataQueue.Count > 0)
            param = s.dataQueue.Dequeue();
        ShowLog.LogColor("-----SceneLoadManager------Loaded scene name = " + scene, ShowLog.ColorPurple);
        switch (s.sName)
        {
            case Scenes.SCENE_MAIN:
                UIManager.Inst.OpenUI(EnumUIType.PanelMain);
                // Every manager has read its records by now: this save is one to come back to.
                DataManager.MarkGood();
                break;
            case Scenes.SCENE_LOGIN:
                GlobalManager.DelayTimer(
                    0.1f,
                    () =>
                    {
                        GlobalManager.SetUISize();
                        UIManager.Inst.OpenUI(EnumUIType.PanelLogin);
                    }
                );
                break;
            case Scenes.SCENE_GAME:
                GameSceneEntry.Enter(param);
                break;
        }
    }
}
