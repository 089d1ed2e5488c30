using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;

namespace Marrowvale;

/// <summary>Puts the game into a world: its scenes, its per-frame systems, and the first scene.</summary>
public static class GameApp
{
    /// <summary>Registers the scenes and systems; the world's services (save file, settings, mixer) are the host's.</summary>
    public static void Install(World world)
    {
        using var _ = world.Enter();
        GameScenes.Register(world);
        HostMessages.Install(world);
        EngineSystems.Install(world);
    }

    /// <summary>Loads the first scene; the start-up hook then checks that it is the welcome scene.</summary>
    public static void Launch(World world)
    {
        using var _ = world.Enter();
        world.Scenes.Load(Scenes.SCENE_WELCOME);
        world.Scenes.Loaded += FirstLoaded;

        void FirstLoaded(string name)
        {
            world.Scenes.Loaded -= FirstLoaded;
            InitializeOnLoad.Initialize();
        }
    }

    /// <summary>Writes everything that waits to be saved: on window close, a termination signal or the host's exit.</summary>
    public static void Shutdown(World world)
    {
        using var _ = world.Enter();
        if (world.Service<Marrowvale.Engine.Storage.SaveFile>() != null)
            DataManager.FlushAll();
    }
}
