/*
 * Plays the level-up from the target screen to its end: closing that screen with a target unmet
 * does nothing, closing it with all met opens the level-up panel. The level, the analytics file
 * and the icon's flight are then checked, with a double tap to show that the level rises by one
 * only.
 */
using System.Numerics;
using Marrowvale.Engine.Storage;

namespace Marrowvale.Tests.Progression.Screens;

public class PanelLevelUpTests
{
    [Fact]
    public void Closing_the_targets_all_complete_levels_up_once()
    {
        using var game = ScreenGame.InVillage(gold: 1000);
        game.Open(EnumUIType.PanelTarget);
        Assert.False(game.Shows("PanelTarget/LangTextNotNewTarget"));
        // One target short: closing opens nothing.
        game.Tap("PanelTarget/closeBtn").RunSeconds(0.5f);
        Assert.False(game.IsOpen(EnumUIType.PanelLevelUp));

        game.Do(() =>
        {
            // Kill targets take their progress from the monster book, so the book is filled
            // separately below.
            foreach (var row in TargetManager.Inst.GetTargetListByRoleLevel(null))
                TargetManager.Inst.AddFinishTime(row.getField("id"), 99, true);
            ChapManager.Inst.monsterBookData["K_401002"] = 3;
        });
        game.Open(EnumUIType.PanelTarget).RunSeconds(1);
        game.Tap("PanelTarget/closeBtn").WaitForPanel(EnumUIType.PanelLevelUp).RunSeconds(0.2f);
        Assert.Equal(2, game.Do(() => PlayerManager.player!.Level));
        Assert.Equal("2", game.Text("PanelLevelUp/levelText"));
        // Events are buffered until flushed; the file is read only afterwards. The tab and line
        // end in the pattern keep Level_20 from matching.
        game.Do(() => game.World.Service<AnalyticsLog>()!.Flush());
        var events = File.ReadAllText(Path.Combine(game.DataPath, AnalyticsLog.FileName));
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(events, "\tevent\tLevel_2\n"));

        // The level icon flies onto the top bar's level badge.
        var (icon, badge) = game.Do(() => (game.Find("PanelLevelUp/LevelIcon")!, game.Find("TopBar/Level")!));
        // At 0.55 seconds the icon is near the badge and the panel still open; by 0.8 it has
        // closed.
        game.Tap("PanelLevelUp/touchBtn").Tap("PanelLevelUp/touchBtn").RunSeconds(0.55f);
        Assert.True(game.Do(() => Vector2.Distance(icon.Position, badge.Position)) < 20);
        game.RunSeconds(0.25f);
        Assert.False(game.IsOpen(EnumUIType.PanelLevelUp));
        Assert.False(game.IsOpen(EnumUIType.PanelTarget));
        Assert.Equal(2, game.Do(() => PlayerManager.player!.Level));
    }
}
