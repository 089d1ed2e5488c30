using Marrowvale.Headless;

namespace Marrowvale.Tests.game.Title;

public class DeleteSaveTests
{
    const int OldCoins = 4321;
    const int FarmId = 1001;

    static long Coins(TestGame game) => game.Do(() => TreasManager.getResByType(ITEM.ID_RES_COIN));

    static bool HasFarm(TestGame game) =>
        game.Do(() => BuildingManager.Inst.GetBuildingMap().Values.Any(l => l.Any(b => b.id == FarmId)));

    /// <summary>Plays into the village, builds and earns there, and comes back to the title with a change still queued.</summary>
    static TestGame OldGame()
    {
        var game = TestGame.Launch().EnterVillage();
        game.Do(() =>
        {
            BuildingManager.Inst.GMCreateBuilding(FarmId);
            TreasManager.setResByType(ITEM.ID_RES_COIN, OldCoins);
        });
        game.RunSeconds(3);
        game.Do(() => DataManager.MarkGood());
        game.Do(() => SceneLoadManager.LoadScene(Scenes.SCENE_LOGIN, null));
        game.WaitingForTap();
        // Still waiting in the queue when the save is deleted.
        game.Do(() => TreasManager.setResByType(ITEM.ID_RES_COIN, OldCoins + 1));
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheDeletionNothingOfTheOldGameComesBack(bool everything)
    {
        using var game = OldGame();
        Assert.True(HasFarm(game));
        if (everything)
        {
            game.Do(() =>
            {
                GlobalManager.isProduct = false;
                PanelLogin.inst!.updateProduct();
            });
            game.Tap("PanelLogin/btnDelAll").WaitForPanel(EnumUIType.PanelConfirm).RunSeconds(0.5f);
            game.Tap("PanelConfirm/sureBtn").Step(2);
        }
        else
        {
            game.Tap("PanelLogin/SaveLangText").Step();
            game.Tap("PanelLogin/Panel1/Window/Body/infoTextDel").Step();
            game.Tap("PanelLogin/Panel2/Window/Body/sureBtn").Step();
            Assert.False(game.Find("PanelLogin/Panel2")!.ActiveSelf);
        }

        // In memory at once: a new game, on the title still.
        Assert.NotEqual(OldCoins + 1, Coins(game));
        Assert.False(HasFarm(game));
        Assert.Equal(0, game.Story());
        Assert.True(game.IsOpen(EnumUIType.PanelLogin));

        // The queue ticks, the game goes on to the village and is closed: still nothing old.
        var newGameCoins = Coins(game);
        game.RunSeconds(3).Tap("PanelLogin/btnClick").ThroughStory().RunSeconds(2);
        Assert.Equal(newGameCoins, Coins(game));
        Assert.False(HasFarm(game));
        game.Restart();
        game.WaitForScene(Scenes.SCENE_LOGIN);
        Assert.Equal(newGameCoins, Coins(game));
        Assert.False(HasFarm(game));
        // The title was passed once since the deletion: the story mark is that run's only.
        Assert.Equal(1, game.Story());
    }

    [Fact]
    public void ACrashAfterTheDeletionDoesNotRestoreTheOldGameFromItsGoodCopy()
    {
        using var game = OldGame();
        game.Tap("PanelLogin/SaveLangText").Step();
        game.Tap("PanelLogin/Panel1/Window/Body/infoTextDel").Step();
        game.Tap("PanelLogin/Panel2/Window/Body/sureBtn").RunSeconds(3);
        game.Restart(crash: true).WaitForScene(Scenes.SCENE_LOGIN);
        Assert.NotEqual(OldCoins, Coins(game));
        Assert.False(HasFarm(game));
        Assert.Equal(0, game.Story());
    }
}
