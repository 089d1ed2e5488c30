namespace Marrowvale;

/// <summary>The templates of the forge and the pawnshop.</summary>
[Templates]
static class ForgeAndPawnshopTemplates
{
    public static void Register()
    {
        Prefabs.Register(PanelForge.Path, PanelForge.Template);
        Prefabs.Register(PanelShop2.Path, PanelShop2.Template);
    }
}
