/*
 * Lists one shot for each dialog or variant, most of them built by OpenHere from a panel id and an
 * optional argument. The confirm and reward shots are written out because they need their own call
 * or a longer wait. A setup returning false makes the runner report a failure instead of saving a
 * picture. Shot names become file names, so variants of a panel carry a suffix.
 */
using Marrowvale.Headless;
using static Marrowvale.Dev.Gallery.PanelShots;

namespace Marrowvale.Dev.Gallery;

/// <summary>The dialogs any screen uses, and the top bar.</summary>
sealed class DialogShots : IGalleryArea
{
    public IEnumerable<GalleryShot> Shots =>
        [
            new(
                nameof(EnumUIType.PanelConfirm),
                g =>
                {
                    // The callback does nothing because the shot never answers the dialog.
                    UIManager.Inst.ShowConfirm("确定删除全部存档？", callBack: _ => { });
                    return g.Step().IsOpen(EnumUIType.PanelConfirm);
                }
            ),
            new(
                nameof(EnumUIType.PanelConfirm) + "-ok",
                g =>
                {
                    UIManager.Inst.ShowConfirm("存档已损坏，已从最近的完好存档恢复。", hideBtnIndex: 0);
                    return g.Step().IsOpen(EnumUIType.PanelConfirm);
                }
            ),
            new(nameof(EnumUIType.PanelHelp), OpenHere(EnumUIType.PanelHelp)),
            new(nameof(EnumUIType.PanelHelp) + "-page", OpenHere(EnumUIType.PanelHelp, 1)),
            new(nameof(EnumUIType.PanelHelp) + "-page7", OpenHere(EnumUIType.PanelHelp, 7)),
            new(
                nameof(EnumUIType.PanelGetReward),
                g =>
                {
                    UIManager.Inst.OpenUI(EnumUIType.PanelGetReward, "1=120,2=5");
                    // Its button fades in after a pause; the picture shows it there to be tapped.
                    g.RunSeconds(PanelGetReward.ButtonFadeDelay + PanelGetReward.ButtonFadeTime + 0.2f);
                    // Checked after the wait, so a panel that has closed in the meantime fails the
                    // shot.
                    return g.IsOpen(EnumUIType.PanelGetReward);
                }
            ),
            new(nameof(EnumUIType.PanelDesc), OpenHere(EnumUIType.PanelDesc, "确定删除全部存档？")),
            new(nameof(EnumUIType.PanelOffline), OpenHere(EnumUIType.PanelOffline, 360)),
            new(nameof(EnumUIType.LockScreen), OpenHere(EnumUIType.LockScreen)),
            new(nameof(EnumUIType.TopBar), OpenHere(EnumUIType.TopBar)),
        ];
}
