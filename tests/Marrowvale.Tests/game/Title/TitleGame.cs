using Marrowvale.Headless;

namespace Marrowvale.Tests.game.Title;

/// <summary>Brings a game to the title screen, and that screen to the moment it waits for the tap.</summary>
static class TitleGame
{
    public static TestGame AtTitle(this TestGame game)
    {
        game.WaitForScene(Scenes.SCENE_LOGIN).WaitForPanel(EnumUIType.PanelLogin).Step(2);
        return game;
    }

    public static TestGame WaitingForTap(this TestGame game) =>
        game.AtTitle()
            .WaitUntil(() => PanelLogin.inst is { actionState: 1 }, what: "the title to wait for the tap")
            .Step(2); // the buttons shown just now take taps from their first frame on

    /// <summary>Taps the title and waits for the village, through the opening story on the first run.</summary>
    public static TestGame EnterVillage(this TestGame game) =>
        // The village opens its top bar on its first frame, which closes what is open: let it settle.
        game.WaitingForTap().Tap("PanelLogin/btnClick").ThroughStory().WaitForScene(Scenes.SCENE_MAIN).RunSeconds(1);

    /// <summary>Plays the opening story at its highest speed, when it is shown.</summary>
    public static TestGame ThroughStory(this TestGame game)
    {
        game.WaitUntil(
            () => game.ActiveScene == Scenes.SCENE_MAIN || game.IsOpen(EnumUIType.PanelStory),
            10,
            "the story or the village"
        );
        if (game.IsOpen(EnumUIType.PanelStory))
            game.RunSeconds(PanelStory.EnterTime + 0.2f) // taps are held off while the hero walks in
                .Tap("PanelStory/speedBtn")
                .Step()
                .Tap("PanelStory/speedBtn")
                .WaitForScene(Scenes.SCENE_MAIN, 60);
        return game;
    }

    public static int Story(this TestGame game) => game.Do(() => DataManager.GetInt(DataManager.StoryKey));
}
