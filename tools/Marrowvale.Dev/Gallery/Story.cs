using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>Moments of the opening story: the chief's sigh, the meeting by the fire, the chest, and the new hero.</summary>
sealed class StoryShots : IGalleryArea
{
    /// <summary>From the title tap into the story, then on until <paramref name="moment"/> holds, and a little more.</summary>
    static Func<TestGame, bool> At(Func<TestGame, bool> moment, float settle = 0.6f) =>
        g =>
        {
            g.WaitUntil(() => PanelLogin.inst is { actionState: 1 }, what: "the title to wait for the tap").Step(2);
            g.Tap("PanelLogin/btnClick").WaitForPanel(EnumUIType.PanelStory, 20);
            g.WaitUntil(() => moment(g), 120, "the moment of the story");
            g.RunSeconds(settle);
            return true;
        };

    static bool Shown(TestGame g, string node) => g.Find("PanelStory")?.FindDeep(node) is { ActiveInHierarchy: true };

    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelStory) + "-sigh", At(g => Shown(g, PanelStory.HeroBubble), 1.2f)),
            new(nameof(EnumUIType.PanelStory) + "-meeting", At(g => Shown(g, "armornpc_bubble"), 1.2f)),
            new(
                nameof(EnumUIType.PanelStory) + "-chorus",
                At(
                    g =>
                        g.Do(() =>
                            g.Find("PanelStory")!.FindDeep("Forging_bubble")!.ActiveInHierarchy
                            && g.Find("PanelStory")!.FindDeep("weaponnpc_bubble")!.ActiveInHierarchy
                            && g.Find("PanelStory")!.FindDeep("sell_bubble")!.ActiveInHierarchy
                        ),
                    1.5f
                )
            ),
            new(nameof(EnumUIType.PanelStory) + "-chest", At(g => Shown(g, "boxMask"), 0)),
            new(nameof(EnumUIType.PanelStory) + "-hero", At(g => Shown(g, "story_7"), 1)),
        ];
}
