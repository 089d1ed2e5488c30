using Marrowvale.Headless;
using Marrowvale.Tests.game.Title;

namespace Marrowvale.Tests.Progression.Guide;

/// <summary>The journey's helpers around the overlay's own follower: the saved step, and the walk to the caves.</summary>
static class GuideJourney
{
    /// <summary>What the save file holds under a key once the queue has been written.</summary>
    public static string Saved(this TestGame game, string key) =>
        game.Do(() =>
        {
            DataManager.FlushAll();
            return DataManager.GetString(key);
        });

    /// <summary>
    /// From the end of the first part to the caves: the wheel closed, the chief at level 3 (the save made with the
    /// game's own operations and the game started again on it), and the walk to the caves' first area by taps.
    /// </summary>
    public static TestGame ToTheCaves(this TestGame game)
    {
        if (game.IsOpen(EnumUIType.PanelDailyLogin))
            game.Tap("PanelDailyLogin/closeBtn").RunSeconds(0.5f);
        game.Do(() =>
        {
            PlayerManager.player!.Level = 3;
            PlayerManager.RefreshAttribute(PlayerManager.player, true);
            DataManager.FlushAll();
        });
        game.Restart().EnterVillage();
        if (game.IsOpen(EnumUIType.PanelTarget))
            game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        game.Tap("btnBattle").WaitForPanel(EnumUIType.PanelChap).RunSeconds(1.5f);
        if (game.Find("PanelChap/chapOpen") is { ActiveInHierarchy: true })
            game.Tap("PanelChap/closeBtnChapOpen").RunSeconds(0.3f);
        game.Tap("PanelChap/btnChap_2").RunSeconds(0.5f).Tap("PanelChap/btnArea_1");
        return game.WaitForScene(Scenes.SCENE_GAME, 20)
            .WaitUntil(() => GuideManager.Inst.NeedToDoGuide(), 20, "the caves' lesson");
    }
}
