/*
 * Offers the welcome scene, accepted only when its GM node exists but is inactive, and a confirm
 * dialog, which gets one step before the check that it opened.
 */
namespace Marrowvale.Dev.Gallery;

/// <summary>Start-up and the generic dialogs.</summary>
sealed class CoreShots : IGalleryArea
{
    public IEnumerable<GalleryShot> Shots =>
        [
            new(Scenes.SCENE_WELCOME, g => g.Find("GM") is { ActiveSelf: false }) { Start = GalleryStart.Welcome },
            new(
                nameof(EnumUIType.PanelConfirm),
                g =>
                {
                    UIManager.Inst.ShowConfirm("确定删除全部存档？", callBack: _ => { });
                    return g.Step().IsOpen(EnumUIType.PanelConfirm);
                }
            ),
        ];
}
