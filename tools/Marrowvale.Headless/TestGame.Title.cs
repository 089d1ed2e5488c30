namespace Marrowvale.Headless;

// From the title into the village by taps, as a player does: the shared way in of tests and the autoplay.
public sealed partial class TestGame
{
    /// <summary>The title screen is up and has settled.</summary>
    public TestGame AtTitle()
    {
        WaitForScene(Scenes.SCENE_LOGIN).WaitForPanel(EnumUIType.PanelLogin).Step(2);
        return this;
    }

    /// <summary>The title waits for its tap; the buttons shown just now take taps from their first frame on.</summary>
    public TestGame WaitingForTap() =>
        AtTitle().WaitUntil(() => PanelLogin.inst is { actionState: 1 }, what: "the title to wait for the tap").Step(2);

    /// <summary>Taps the title and waits for the village, through the opening story on the first run.</summary>
    public TestGame EnterVillage() =>
        // The village opens its top bar on its first frame, which closes what is open: let it settle.
        WaitingForTap().Tap("PanelLogin/btnClick").ThroughStory().WaitForScene(Scenes.SCENE_MAIN).RunSeconds(1);

    /// <summary>Plays the opening story at its highest speed, when it is shown.</summary>
    public TestGame ThroughStory()
    {
        WaitUntil(
            () => ActiveScene == Scenes.SCENE_MAIN || IsOpen(EnumUIType.PanelStory),
            10,
            "the story or the village"
        );
        if (IsOpen(EnumUIType.PanelStory))
            RunSeconds(PanelStory.EnterTime + 0.2f) // taps are held off while the hero walks in
                .Tap("PanelStory/speedBtn")
                .Step()
                .Tap("PanelStory/speedBtn")
                .WaitForScene(Scenes.SCENE_MAIN, 60);
        return this;
    }
}
