namespace Marrowvale;

/// <summary>The templates of the travelling merchant and the recharge screen with its row.</summary>
[Templates]
static class MerchantTemplates
{
    public static void Register()
    {
        Prefabs.Register(PanelBuy.Path, PanelBuy.Template);
        Prefabs.Register(PanelRecharge.Path, PanelRecharge.Template);
        Prefabs.Register(PanelRecharge.RowPath, PanelRecharge.Row);
    }
}
