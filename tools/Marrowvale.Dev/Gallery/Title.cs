using Marrowvale.Engine.UI;
using Marrowvale.Headless;
using static Marrowvale.Dev.Gallery.PanelShots;

namespace Marrowvale.Dev.Gallery;

/// <summary>The title screen in product and GM mode, its two dialogs, and the shell panels around it.</summary>
sealed class TitleShots : IGalleryArea
{
    /// <summary>The title once its animation waits for the tap.</summary>
    static bool Waiting(TestGame g)
    {
        g.WaitUntil(() => PanelLogin.inst is { actionState: 1 }, what: "the title to wait for the tap").Step(2);
        // The hint pulses, 1.8 s down and 1.8 s up; from its faintest the picture is taken 1.8 s later, the gallery's
        // second of settling included, when it is at its brightest.
        var hint = PanelLogin.inst!.Node.FindDeep("txtTips")?.GetComponent<Marrowvale.Engine.UI.CanvasGroup>();
        g.WaitUntil(() => hint is not { } h || h.Alpha <= 0.03f, 5, "the hint to fade").RunSeconds(0.8f);
        return true;
    }

    static bool Shown(TestGame g, string node)
    {
        Waiting(g);
        g.Tap(node);
        return true;
    }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelLogin), Waiting),
            new(
                nameof(EnumUIType.PanelLogin) + "-gm",
                g =>
                {
                    GlobalManager.isProduct = false;
                    PanelLogin.inst?.updateProduct();
                    return Waiting(g);
                }
            ),
            new(
                nameof(EnumUIType.PanelLogin) + "-hint-low",
                g =>
                {
                    // The hint at the faint end of its pulse: one swing of 3.6 s after a low, less the settling
                    // time before the shot.
                    Waiting(g);
                    g.WaitUntil(
                        () => g.Find("PanelLogin/txtTips")?.GetComponent<CanvasGroup>() is { Alpha: < 0.05f },
                        5,
                        "the hint's pulse to its low"
                    );
                    g.RunSeconds(2.6f);
                    return true;
                }
            ),
            new(
                nameof(EnumUIType.PanelLogin) + "-tap",
                g =>
                {
                    Waiting(g);
                    g.Tap("PanelLogin/btnClick").RunSeconds(0.05f);
                    return true;
                }
            ),
            new(nameof(EnumUIType.PanelLogin) + "-save", g => Shown(g, "PanelLogin/SaveLangText")),
            new(
                nameof(EnumUIType.PanelLogin) + "-delete",
                g =>
                {
                    Shown(g, "PanelLogin/SaveLangText");
                    g.RunSeconds(0.2f).Tap("PanelLogin/Panel1/Window/Body/infoTextDel");
                    return true;
                }
            ),
            new(nameof(EnumUIType.PanelSet), OpenHere(EnumUIType.PanelSet)),
            new(nameof(EnumUIType.PanelLanguage), OpenHere(EnumUIType.PanelLanguage)),
            new(
                nameof(EnumUIType.PanelGMView),
                g =>
                {
                    UIManager.Inst.OpenUI(EnumUIType.PanelGMView);
                    g.Step().Type("1 500,2 20");
                    return g.IsOpen(EnumUIType.PanelGMView);
                }
            ),
            new(nameof(EnumUIType.PanelRename), OpenHere(EnumUIType.PanelRename)),
            new(nameof(EnumUIType.PanelGetName), OpenHere(EnumUIType.PanelGetName)),
            new(nameof(EnumUIType.PanelKslp), OpenHere(EnumUIType.PanelKslp)),
            new(nameof(EnumUIType.PanelLoading), OpenHere(EnumUIType.PanelLoading)),
        ];
}
