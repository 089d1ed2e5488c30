namespace Marrowvale;

/// <summary>A tutorial notice that nothing opens: its button closes the big map and itself.</summary>
public sealed partial class PanelKslp : UIBase
{
    public override EnumUIType GetUIType() => EnumUIType.PanelKslp;

    protected override void OnAwake()
    {
        base.OnAwake();
        Node.FindDeep("btnOk")
            ?.GetComponent<LangButton>()
            ?.BindClick(_ =>
            {
                GuideManager.Inst.CompleteGuide(1);
                if (UIManager.Inst.hasOpen(EnumUIType.PanelBigMap))
                    UIManager.Inst.CloseUI(EnumUIType.PanelBigMap);
                Close();
            });
    }
}
