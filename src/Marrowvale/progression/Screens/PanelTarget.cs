/*
 * Fills a scroll list with the target rows of the player's level, one TargetItem per row, or shows
 * a notice when there are none. The window grows from zero scale in a timed task, and the tutorial
 * screen follows if it is due. The destroy step asks TargetManager whether the level is complete.
 */
using System.Collections;
using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The target screen: the targets of the player's level with their progress. Closing it while every target is
/// complete opens the level-up screen.
/// </summary>
public sealed partial class PanelTarget : UIBase
{
    public const float ScaleInSeconds = 0.35f;

    public UIScrollView? scrollViewComponent;
    public Node? LangTextNotNewTarget;

    public override EnumUIType GetUIType() => EnumUIType.PanelTarget;

    protected override void OnLoadData()
    {
        LangTextNotNewTarget = Node.FindDeep("LangTextNotNewTarget");
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        PanelMain.hasNewTarget = false;
        PanelMain.Inst?.UpdateTargetBtnRedball();
        UpdateContent();
    }

    public void UpdateContent()
    {
        // Also fills TargetManager's needs when they are empty; without them GetProgress gives a
        // need of 0 and each row would count as complete.
        var rows = TargetManager.Inst.GetTargetListByRoleLevel(null);
        scrollViewComponent?.refresh(rows, SetItemFunc);
        LangTextNotNewTarget?.SetActive(rows.Count == 0);
    }

    public void SetItemFunc(Node item, ConfigData row, int index) => item.GetComponent<TargetItem>()?.SetData(row);

    protected override void OnStart() => StartTask(ScaleIn());

    IEnumerator ScaleIn()
    {
        var mask = Node.FindDeep("blockMask");
        // Read before zeroing, since it is the size the tween must return to.
        var scale = Node.LocalScale;
        Node.LocalScale = Vector2.Zero;
        EffectManager.Inst.ScaleTo(Node, scale, 0, ScaleInSeconds);
        yield return Wait.Seconds(ScaleInSeconds);
        mask?.SetActive(true);
        if (GuideManager.Inst.NeedToDoGuide())
            UIManager.Inst.OpenUI(EnumUIType.PanelGuide);
    }

    protected override void OnDestroyOver()
    {
        // With the first argument false this asks whether all current targets are complete; a
        // level without targets gives false.
        if (TargetManager.Exists && TargetManager.Inst.CheckRefreshTimes(false, false) && UIManager.Exists)
            UIManager.Inst.OpenUI(EnumUIType.PanelLevelUp);
    }
}
