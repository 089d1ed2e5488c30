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

    /// <summary>Taps the title and waits for the village.</summary>
    public static TestGame EnterVillage(this TestGame game) =>
        // The village opens its top bar on its first frame, which closes what is open: let it settle.
        game.WaitingForTap().Tap("PanelLogin/btnClick").WaitForScene(Scenes.SCENE_MAIN).RunSeconds(1);

    public static int Story(this TestGame game) => game.Do(() => DataManager.GetInt(DataManager.StoryKey));
}
