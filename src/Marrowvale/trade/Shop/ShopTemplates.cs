namespace Marrowvale;

/// <summary>The templates of the goods shop with its row and popup, the treasure hunt and its glow, and the two goods
/// cells.</summary>
[Templates]
static class ShopTemplates
{
    public static void Register()
    {
        Prefabs.Register(ItemBag.Path, ItemBag.Template);
        Prefabs.Register(WeaponGrid.Path, WeaponGrid.Template);
        Prefabs.Register(PanelShop.Path, PanelShop.Template);
        Prefabs.Register(PanelShop.RowPath, PanelShop.Row);
        Prefabs.Register(PanelGoodsDesc.Path, PanelGoodsDesc.Template);
        Prefabs.Register(PanelShopSp.Path, PanelShopSp.Template);
        Prefabs.Register(ShopBgEffect.Path, ShopBgEffect.Template);
    }
}
