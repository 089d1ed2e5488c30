namespace Marrowvale;

/// <summary>The payment wait: world time counts as paused while it exists. It has no controls.</summary>
public sealed partial class PanelLoading : UIBase
{
    public override EnumUIType GetUIType() => EnumUIType.PanelLoading;

    protected override void OnStart() => GlobalManager.Inst.hasShowLoading = true;

    protected override void OnDestroyOver()
    {
        if (GlobalManager.Exists)
            GlobalManager.Inst.hasShowLoading = false;
    }
}
