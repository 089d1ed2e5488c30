using System.Diagnostics;
using Corvane;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The start-up manager on "GM": creates the core managers in their fixed order and keeps "GM" across scenes.</summary>
public sealed partial class AllManager : SingletonMono<AllManager>
{
    public override void Init()
    {
        ShowLog.Log("========初始化AllManager========");
        Node.GetOrAddComponent<Platforms>();
        Initialize();
        Node.KeepOnSceneLoad();
    }

    public void Initialize()
    {
        _ = DataManager.Inst;
        if (!EventManager.Exists)
            Node.AddComponent<EventManager>();
        _ = NetUtils.Inst;
        _ = GlobalManager.Inst;
        _ = SoundManager.Inst;
        _ = GmInf.Inst;
        ConfigManager.Inst();
        _ = Lang.Inst;
        _ = SaveNotices.Inst;
    }

    /// <summary>Creates the item store and the building manager on the way to the village.</summary>
    public static void InitOtherManager()
    {
        var watch = Stopwatch.StartNew();
        _ = ItemManager.Inst;
        _ = BuildingManager.Inst;
        ShowLog.LogColor(
            "------initOtherManager----初始化管理器用时 = " + watch.ElapsedMilliseconds.ToString(Inv.Culture),
            ShowLog.ColorPurple
        );
    }
}

/// <summary>The start-up hook: run once after the first scene has loaded.</summary>
public static class InitializeOnLoad
{
    public static void Initialize()
    {
        var world = World.Current;
        if (world.Scenes.ActiveScene != Scenes.SCENE_WELCOME)
            world.Scenes.Load(Scenes.SCENE_WELCOME);
    }
}

/// <summary>The start-up node of the welcome scene: analytics, the one-time save migration, and "GM" 2 s later.</summary>
public sealed class ChangeNode : Component
{
    public Node? GMObj;

    protected override void Start()
    {
        World.Service<Marrowvale.Engine.Storage.AnalyticsLog>()?.Initialize();
        DataManager.ChangeSaveFile();
        Invoke(EnterGame, 2f, nameof(EnterGame));
    }

    public void EnterGame() => GMObj?.SetActive(true);
}
