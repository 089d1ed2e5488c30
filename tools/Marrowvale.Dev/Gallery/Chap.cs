using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The chapter map at the start, midway and with every land open; a land's road and the announcement.</summary>
sealed class ChapShots : IGalleryArea
{
    /// <summary>Opens the map for a hero of the level, with the areas that level opens already announced unless
    /// <paramref name="announce"/>, and optionally a land's road shown.</summary>
    static Func<TestGame, bool> Map(int level, int chapter = 0, bool announce = false, bool product = true) =>
        g =>
        {
            AllManager.InitOtherManager();
            _ = PlayerManager.Inst;
            GlobalManager.isProduct = product;
            PlayerManager.player!.Level = level;
            ChapManager.Inst.RefreshAreaOpen();
            if (!announce)
                foreach (var key in ChapManager.Inst.chapData.chapRedball.Keys.ToList())
                    ChapManager.Inst.chapData.chapRedball["chapOpen_" + key] = true;
            UIManager.Inst.OpenUI(EnumUIType.PanelChap);
            g.RunSeconds(1.5f);
            if (chapter > 0)
                g.Tap("btnChap_" + chapter);
            return g.IsOpen(EnumUIType.PanelChap);
        };

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelChap) + "-start", Map(1, announce: true)),
            new(nameof(EnumUIType.PanelChap) + "-start-forest", Map(1, chapter: 1)),
            new(nameof(EnumUIType.PanelChap) + "-middle", Map(14)),
            new(nameof(EnumUIType.PanelChap) + "-middle-cave", Map(14, chapter: 2)),
            new(nameof(EnumUIType.PanelChap) + "-middle-ice", Map(14, chapter: 6)),
            new(nameof(EnumUIType.PanelChap) + "-all", Map(60)),
            new(nameof(EnumUIType.PanelChap) + "-all-flame", Map(60, chapter: 7)),
            new(nameof(EnumUIType.PanelChap) + "-refused", g => Map(14, chapter: 3)(g) && Refuse(g)),
        ];

    static bool Refuse(TestGame g)
    {
        g.Tap("btnArea_7");
        return true;
    }
}
