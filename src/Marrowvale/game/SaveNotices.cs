using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// Tells the player, once each, what the save store could not do quietly: a damaged save set aside, or a write that
/// failed. It waits until a scene with panels has settled (its first screen opens 0.1 s after the load and closes
/// what is open), then shows each notice in a confirm dialog.
/// </summary>
public sealed class SaveNotices : SingletonMono<SaveNotices>
{
    const double SettleSeconds = 0.5;

    string scene = "";
    double sceneSince;

    protected override void Update()
    {
        var active = World.Scenes.ActiveScene;
        if (active != scene)
        {
            scene = active;
            sceneSince = World.Time.UnscaledTime;
        }
        // A dialog opened while a scene load is under way would go with the old scene before it is seen.
        if (
            active == Scenes.SCENE_WELCOME
            || World.Scenes.LoadPending
            || World.Time.UnscaledTime - sceneSince < SettleSeconds
        )
            return;
        if (UIBase.UIRoot == null || !UIManager.Exists || UIManager.Inst.hasOpen(EnumUIType.PanelConfirm))
            return;
        var notice = DataManager.TakeNotice();
        if (notice != null)
            UIManager.Inst.ShowConfirm(Lang.Text(notice), hideBtnIndex: 0);
    }
}
