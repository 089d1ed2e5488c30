/*
 * Builds shots of the main panel by starting the main scene and then forcing a set of buildings
 * and a hero level onto it. `Village` returns the step that does this, and `Armed` can follow it
 * to put a chosen weapon in the hero's hand. Game state is changed inside `g.Do`, and the game is
 * run for a moment afterwards so that the picture shows the result.
 */
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The village at its first, a middle and its last state.</summary>
sealed class VillageShots : IGalleryArea
{
    static readonly int[] Middle = [1001, 2001, 10001, 13001, 14001, 17003];

    static Func<TestGame, bool> Village(int level, IReadOnlyList<int> buildings) =>
        g =>
        {
            g.Do(() =>
            {
                GlobalManager.onToMainScene();
            });
            // The buildings and refreshes below work on the running panel, so both its opening and
            // its instance are awaited first.
            g.WaitForPanel(EnumUIType.PanelMain).WaitUntil(() => PanelMain.Inst != null, what: "the village to start");
            g.Do(() =>
            {
                foreach (var id in buildings)
                    BuildingManager.Inst.GMCreateBuilding(id);
                if (PlayerManager.player is { } hero)
                    hero.Level = level;
                // The values above were set directly, so the panel is told to redraw them.
                PanelMain.Inst?.UpdateBuildingUI();
                PanelMain.Inst?.UpdateLevel();
                BuildingManager.Inst.UpdateBuildingTime();
            });
            g.RunSeconds(1.5f);
            return g.IsOpen(EnumUIType.PanelMain);
        };

    /// <summary>The hero's weapon that reaches the furthest to its right, for the level-30 layout's spacing.</summary>
    const int LongestWeapon = 101019;

    /// <summary>
    /// Needs the village already open; it returns true in every case, so `Village` alone decides
    /// the combined shot's result.
    /// </summary>
    static bool Armed(TestGame g, int id)
    {
        g.Do(() =>
        {
            ItemManager.Inst.ChangeItemById(id, 1);
            // Takes the last match, as the list may hold several pieces with this id.
            var piece = ItemManager.Inst.GetEquipList(EquipSlot.Weapon).Last(e => e.Id == id);
            PlayerManager.SetEquipData(PlayerManager.player, EquipSlot.Weapon, piece);
            PanelMain.Inst?.UpdateEquipUI();
        });
        g.RunSeconds(0.5f);
        return true;
    }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelMain) + "-first", Village(1, [])),
            new(nameof(EnumUIType.PanelMain) + "-middle", Village(12, Middle)),
            new(nameof(EnumUIType.PanelMain) + "-last", Village(60, GameStarts.FullVillage)),
            new(
                nameof(EnumUIType.PanelMain) + "-last-armed",
                g => Village(60, GameStarts.FullVillage)(g) && Armed(g, LongestWeapon)
            ),
        ];
}
