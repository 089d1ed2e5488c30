using Marrowvale.Engine;

namespace Marrowvale;

public sealed partial class PanelWeapon
{
    public const string Path = "Prefabs/PanelWeapon";

    /// <summary>The workshop: the keeper, the tabs make and repair, the recipe list in "EquipRoot" and the worn pieces
    /// in "RepairRoot", the detail box with the needs, and the confirm button.</summary>
    internal static void Template(Node root)
    {
        var body = Kit.ShopWindow<PanelWeapon>(root, "武器工坊", "好钢要用在刀刃上。材料带齐了，我马上开工！");
        Kit.ShopTabs(body, "制作", "修理");
        Kit.GoodsList(Kit.Fill(body, "EquipRoot"));
        Kit.GoodsList(Kit.Fill(body, "RepairRoot"), "ScrollViewRepair");
        Kit.GoodsDetail(body, needs: true);
        Kit.ActionButton(body, "AALangButtonSure", "制作");
    }
}

public sealed partial class PanelCompose
{
    public const string Path = "Prefabs/PanelCompose";

    /// <summary>The synthesis house: as the workshop's making tab, with its one tab.</summary>
    internal static void Template(Node root)
    {
        var body = Kit.ShopWindow<PanelCompose>(root, "道具工坊", "药水、卷轴和首饰，只要材料齐全，我都能合成！");
        Kit.ShopTabs(body, "合成");
        Kit.GoodsList(body);
        Kit.GoodsDetail(body, needs: true);
        Kit.ActionButton(body, "AALangButtonSure", "合成");
    }
}
