namespace Marrowvale;

/// <summary>The templates of the bag, the trade dialogs, the workshops and the goods row they share.</summary>
[Templates]
static class TradeTemplates
{
    public static void Register()
    {
        Prefabs.Register(Kit.GoodsRowPath, Kit.GoodsRow);
        Prefabs.Register(PanelBag.Path, PanelBag.Template);
        Prefabs.Register(TradeDialogTemplates.ItemsPath, TradeDialogTemplates.Items);
        Prefabs.Register(TradeDialogTemplates.EquipPath, TradeDialogTemplates.Equip);
        Prefabs.Register(PanelWeapon.Path, PanelWeapon.Template);
        Prefabs.Register(PanelCompose.Path, PanelCompose.Template);
    }
}
