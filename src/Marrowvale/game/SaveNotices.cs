using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// Tells the player, once each, what the save store could not do quietly: a damaged save set aside, or a write that
/// failed. It waits for a scene with panels, then shows each notice in a confirm dialog.
/// </summary>
public sealed class SaveNotices : SingletonMono<SaveNotices>
{
    protected override void Update()
    {
        if (World.Scenes.ActiveScene == Scenes.SCENE_WELCOME || UIBase.UIRoot == null || !UIManager.Exists)
            return;
        if (UIManager.Inst.hasOpen(EnumUIType.PanelConfirm))
            return;
        var notice = DataManager.TakeNotice();
        if (notice != null)
            UIManager.Inst.ShowConfirm(Lang.Text(notice), hideBtnIndex: 0);
    }
}
