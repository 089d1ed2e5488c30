using Corvane;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The gift-code entry: empty, with a code typed, refusing a blank code, and after a failed exchange.</summary>
sealed class PlatformShots : IGalleryArea
{
    static bool Opened(TestGame g)
    {
        UIManager.Inst.OpenUI(EnumUIType.PanelExchange);
        g.Step().RunSeconds(0.3f);
        return g.IsOpen(EnumUIType.PanelExchange);
    }

    static bool Typed(TestGame g)
    {
        Opened(g);
        g.Tap("PanelExchange/txtInput").Type("SPRING2026");
        return true;
    }

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelExchange), Opened),
            new(nameof(EnumUIType.PanelExchange) + "-typed", Typed),
            new(
                nameof(EnumUIType.PanelExchange) + "-blank",
                g =>
                {
                    Opened(g);
                    // Tapped last, so that its toast still shows when the picture is taken.
                    g.Tap("PanelExchange/okBtn");
                    return true;
                }
            ),
            new(
                nameof(EnumUIType.PanelExchange) + "-failed",
                g =>
                {
                    Typed(g);
                    // Nothing answers on this port: the exchange fails at once.
                    GameSettings.Current.server = "127.0.0.1:9";
                    g.Tap("PanelExchange/okBtn");
                    NetUtils.Inst.Exchanging.Wait(TimeSpan.FromSeconds(5));
                    g.Step();
                    return true;
                }
            ),
        ];
}
