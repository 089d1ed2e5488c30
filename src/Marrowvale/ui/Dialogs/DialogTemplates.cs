namespace Marrowvale;

/// <summary>The templates of the dialogs that any screen uses, under their resource paths.</summary>
[Templates]
static class DialogTemplates
{
    public static void Register()
    {
        Prefabs.Register(PanelConfirm.Path, PanelConfirm.Template);
        Prefabs.Register(LockScreen.Path, LockScreen.Template);
        Prefabs.Register(PanelGetReward.Path, PanelGetReward.Template);
        Prefabs.Register(PanelDesc.Path, PanelDesc.Template);
        Prefabs.Register(PanelOffline.Path, PanelOffline.Template);
        Prefabs.Register(PanelHelp.Path, PanelHelp.Template);
        Prefabs.Register(PanelHelp.ItemPath, PanelHelp.Item);
    }
}
