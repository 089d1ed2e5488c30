namespace Marrowvale;

/// <summary>The templates of the battle bag and the monster book.</summary>
[Templates]
static class BagBookTemplates
{
    public static void Register()
    {
        Prefabs.Register(PanelEquip.Path, PanelEquip.Template);
        Prefabs.Register(EquipItem.Path, PanelEquip.Cell);
        Prefabs.Register(PanelMonsterBook.Path, PanelMonsterBook.Template);
        Prefabs.Register(PanelMonsterBook.CellPath, PanelMonsterBook.Cell);
    }
}
