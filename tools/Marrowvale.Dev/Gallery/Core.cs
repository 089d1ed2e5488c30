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
                    UIManager.Inst.ShowConfirm("确定要删除存档吗？", callBack: _ => { });
                    return g.Step().IsOpen(EnumUIType.PanelConfirm);
                }
            ),
        ];
}
