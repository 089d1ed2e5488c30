using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The achievement and timed-task screens, full of finished goals and with some of them claimed.</summary>
sealed class AchieveShots : IGalleryArea
{
    static Func<TestGame, bool> Open(EnumUIType id, Action setup, int claims = 0) =>
        g =>
        {
            PanelShots.InVillage(g, setup);
            UIManager.Inst.OpenUI(id);
            if (!g.Step().IsOpen(id))
                return false;
            g.RunSeconds(0.5f);
            for (var i = 0; i < claims; i++)
                g.Tap($"{id}/item{i}/LangButtonBg").RunSeconds(0.2f);
            return true;
        };

    /// <summary>A level-8 hero with kills, crafts and gold counted: several goals of every kind are finished.</summary>
    static void Busy()
    {
        _ = PlayerManager.Inst;
        PlayerManager.player!.Level = 8;
        AchieveManager.Inst.AddFinishTime(AchieveType.KillMonster, 60);
        AchieveManager.Inst.AddFinishTime(AchieveType.Compose, 6);
        AchieveManager.Inst.AddFinishTime(AchieveType.Coin, 12000);
    }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelAchieve), Open(EnumUIType.PanelAchieve, Busy)),
            new(nameof(EnumUIType.PanelAchieve) + "-claimed", Open(EnumUIType.PanelAchieve, Busy, claims: 3)),
            new(nameof(EnumUIType.PanelTimeTask), Open(EnumUIType.PanelTimeTask, Busy)),
            new(nameof(EnumUIType.PanelTimeTask) + "-claimed", Open(EnumUIType.PanelTimeTask, Busy, claims: 2)),
        ];
}
