/*
 * Launches the game twice on one data folder and overwrites the save with plain text in between.
 * The second launch must show the notice, keep the damaged file under a new name, and not repeat
 * the notice once dismissed. The theory's flag decides whether a good copy exists, and with it
 * which notice is due.
 */
using Marrowvale;
using Marrowvale.Engine.UI;
using Marrowvale.Headless;

namespace Marrowvale.Tests.game;

public class SaveFaultTests
{
    /// <summary>
    /// Call only while the confirm dialog is open; otherwise the lookup finds nothing and throws.
    /// </summary>
    static string ShownMessage(TestGame game) =>
        game.Do(() => game.Find("PanelConfirm/infoText")!.GetComponent<Label>()!.Text);

    [Theory]
    [InlineData(false, "存档已损坏，已开始新的游戏。")]
    [InlineData(true, "存档已损坏，已从最近的完好存档恢复。")]
    public void ADamagedSaveIsSetAsideAndThePlayerIsToldOnce(bool withGoodCopy, string notice)
    {
        var folder = Directory.CreateTempSubdirectory("mv-damaged").FullName;
        try
        {
            string userId;
            using (var first = TestGame.Launch(dataFolder: folder))
            {
                first.WaitForScene(Scenes.SCENE_LOGIN);
                // MarkGood leaves the copy the second launch restores from; without it that launch
                // has to begin a new game.
                if (withGoodCopy)
                    first.Do(() => DataManager.MarkGood());
                userId = first.Do(() => Corvane.NATIVE_CONFIG.uid);
            }
            var save = Path.Combine(folder, "Marrowvale", "save.db");
            if (!File.Exists(save))
                save = Path.Combine(folder, "save.db");
            // The first game is disposed by now, so nothing it writes on closing can replace this
            // text.
            File.WriteAllText(save, "this is not a save file at all");

            using var game = TestGame.Launch(dataFolder: folder);
            game.WaitForPanel(EnumUIType.PanelConfirm, 15).Step();
            Assert.Equal(notice, ShownMessage(game));
            Assert.Contains(Directory.GetFiles(Path.GetDirectoryName(save)!), f => f.Contains("save.damaged-"));
            // An equal user id shows that the good copy's data came back, and not merely its
            // message.
            if (withGoodCopy)
                Assert.Equal(userId, game.Do(() => Corvane.NATIVE_CONFIG.uid));

            game.Tap("PanelConfirm/sureBtn");
            // Leaves time for a second notice to appear, should one still be queued.
            game.RunSeconds(2);
            Assert.False(game.IsOpen(EnumUIType.PanelConfirm));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
