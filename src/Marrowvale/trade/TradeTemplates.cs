namespace Marrowvale;

/// <summary>
/// The templates of every trade and crafting screen: the bag, the trade dialogs, the workshops, the forge, the
/// pawnshop, the merchant, the recharge screen, the goods shop and the treasure hunt, with the rows and goods cells
/// they share.
/// </summary>
[Templates]
static class TradeTemplates
{
    public static void Register()
    {
        Prefabs.Register(Kit.GoodsRowPath, Kit.GoodsRow);
        Prefabs.Register(ItemBag.Path, ItemBag.Template);
        Prefabs.Register(WeaponGrid.Path, WeaponGrid.Template);

        Prefabs.Register(PanelBag.Path, PanelBag.Template);
        Prefabs.Register(TradeDialogTemplates.ItemsPath, TradeDialogTemplates.Items);
        Prefabs.Register(TradeDialogTemplates.EquipPath, TradeDialogTemplates.Equip);
        Prefabs.Register(PanelWeapon.Path, PanelWeapon.Template);
        Prefabs.Register(PanelCompose.Path, PanelCompose.Template);
        Prefabs.Register(PanelForge.Path, PanelForge.Template);
        Prefabs.Register(PanelShop2.Path, PanelShop2.Template);
        Prefabs.Register(PanelBuy.Path, PanelBuy.Template);

        Prefabs.Register(PanelRecharge.Path, PanelRecharge.Template);
        Prefabs.Register(PanelRecharge.RowPath, PanelRecharge.Row);

        Prefabs.Register(PanelShop.Path, PanelShop.Template);
        Prefabs.Register(PanelShop.RowPath, PanelShop.Row);
        Prefabs.Register(PanelGoodsDesc.Path, PanelGoodsDesc.Template);
        Prefabs.Register(PanelShopSp.Path, PanelShopSp.Template);
        Prefabs.Register(ShopBgEffect.Path, ShopBgEffect.Template);
    }
}
