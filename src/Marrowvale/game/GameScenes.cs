using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The four scenes: the welcome scene with the start-up node and the inactive "GM", and three scenes whose
/// "UIRoot" holds the panels.</summary>
public static class GameScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register(Scenes.SCENE_WELCOME, BuildWelcome);
        world.Scenes.Register(Scenes.SCENE_LOGIN, () => BuildUIRoot());
        world.Scenes.Register(Scenes.SCENE_MAIN, () => BuildUIRoot());
        world.Scenes.Register(Scenes.SCENE_GAME, () => BuildUIRoot());
    }

    static void BuildWelcome()
    {
        var root = BuildUIRoot();
        WelcomeScreen.Build(root);
        var gm = new Node("GM");
        gm.SetActive(false);
        gm.AddComponent<AllManager>();
        var start = new Node("ChangeNode");
        start.AddComponent(new ChangeNode { GMObj = gm });
    }

    static Node BuildUIRoot() => new Node("UIRoot").Stretch();
}
