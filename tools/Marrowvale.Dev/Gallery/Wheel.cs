using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The reward wheel over the village, before, during and after a spin.</summary>
sealed class WheelShots : IGalleryArea
{
    const string Name = nameof(EnumUIType.PanelDailyLogin);

    /// <summary>Opens the wheel; with <paramref name="spinFor"/> the wheel is tapped and turns that long.</summary>
    static Func<TestGame, bool> Wheel(float? spinFor = null) =>
        g =>
        {
            PanelShots.InVillage(g, () => { });
            if (!g.IsOpen(EnumUIType.PanelDailyLogin))
                UIManager.Inst.OpenUI(EnumUIType.PanelDailyLogin);
            g.Step().RunSeconds(0.4f);
            if (spinFor is { } seconds)
                g.Tap(Name + "/goBtn").RunSeconds(seconds);
            return g.IsOpen(EnumUIType.PanelDailyLogin);
        };

    public IEnumerable<GalleryShot> Shots =>
        [new(Name, Wheel()), new(Name + "-spinning", Wheel(0.2f)), new(Name + "-result", Wheel(3))];
}
