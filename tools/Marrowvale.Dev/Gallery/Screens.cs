/*
 * Pictures village panels by changing the managers' state and then opening the panel through
 * PanelShots.Opened. Rich gives money and a set of buildings, Poor leaves the game as it stands,
 * and a few shots bring a setup of their own. A shot returns true once its panel is open one step
 * later, with no settling time added here.
 */
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The village's build, production and companion screens and the target and level-up screens, full and empty.</summary>
sealed class ScreenShots : IGalleryArea
{
    /// <summary>
    /// Hides the PanelShots.Open idea of a last step: these shots take just a setup and the panel's
    /// arguments, which are passed on to OpenUI unchanged.
    /// </summary>
    static Func<TestGame, bool> Open(EnumUIType id, Action setup, params object?[] args) =>
        g => PanelShots.Opened(g, id, setup, args);

    static void Rich()
    {
        TreasManager.setResByType(ITEM.ID_RES_COIN, 5000);
        TreasManager.setResByType(ITEM.ID_RES_JADE, 300);
        // The buildings must exist before the panel opens, since the setup is the one chance to
        // change what it first shows.
        foreach (var id in new[] { 1003, 2002, 10001, 17005, 32010, 33010 })
            BuildingManager.Inst.CreateBuilding(id, 1);
    }

    /// <summary>
    /// Opened calls its setup without a null check, so a shot that needs no change still has to
    /// pass an action.
    /// </summary>
    static void Poor() { }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelBuilding), Open(EnumUIType.PanelBuilding, Rich)),
            new(
                nameof(EnumUIType.PanelBuilding) + "-empty",
                Open(EnumUIType.PanelBuilding, () => TargetManager.Inst.AddFinishTime(1, 1, false))
            ),
            new(
                nameof(EnumUIType.PanelBuilding) + "-cost",
                Open(EnumUIType.PanelBuilding, Poor, new BuildingData(17001, 0), 0)
            ),
            new(nameof(EnumUIType.PanelCoin), Open(EnumUIType.PanelCoin, Rich, BuildingType.Nongchang)),
            new(nameof(EnumUIType.PanelCoin) + "-empty", Open(EnumUIType.PanelCoin, Poor, BuildingType.Yuchang)),
            new(nameof(EnumUIType.PanelHeroStone), Open(EnumUIType.PanelHeroStone, Rich)),
            new(nameof(EnumUIType.PanelHeroStone) + "-empty", Open(EnumUIType.PanelHeroStone, Poor)),
            new(nameof(EnumUIType.PanelSuicong), Open(EnumUIType.PanelSuicong, Rich)),
            new(
                nameof(EnumUIType.PanelSuicong) + "-empty",
                Open(EnumUIType.PanelSuicong, () => BuildingManager.Inst.CreateBuilding(32001, 1))
            ),
            new(nameof(EnumUIType.PanelMushi), Open(EnumUIType.PanelMushi, Rich)),
            new(
                nameof(EnumUIType.PanelMushi) + "-empty",
                Open(EnumUIType.PanelMushi, () => BuildingManager.Inst.CreateBuilding(33001, 1))
            ),
            new(nameof(EnumUIType.PanelTarget), Open(EnumUIType.PanelTarget, Rich)),
            new(
                nameof(EnumUIType.PanelTarget) + "-gold",
                Open(
                    EnumUIType.PanelTarget,
                    () =>
                    {
                        // A gold target met many times over shows the whole balance under its stamp.
                        _ = PlayerManager.Inst;
                        // The static player is used without a null check, so the manager is read
                        // first for its effect and its value dropped.
                        PlayerManager.player!.Level = 3;
                        // Follows the level change, so that the targets are worked out for level
                        // 3.
                        TargetManager.Inst.LevelUp();
                        // Set last, so nothing done while levelling up can alter the balance
                        // pictured.
                        TreasManager.setResByType(ITEM.ID_RES_COIN, 245900);
                    }
                )
            ),
            new(
                nameof(EnumUIType.PanelTarget) + "-empty",
                Open(
                    EnumUIType.PanelTarget,
                    () =>
                    {
                        // Looks unused, but the next line relies on the static player being there.
                        _ = PlayerManager.Inst;
                        PlayerManager.player!.Level = 61;
                    }
                )
            ),
            new(nameof(EnumUIType.PanelLevelUp), Open(EnumUIType.PanelLevelUp, Poor)),
        ];
}
