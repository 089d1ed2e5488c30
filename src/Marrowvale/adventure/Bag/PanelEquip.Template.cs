using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

public sealed partial class PanelEquip
{
    const float WindowHeight = 1180;
    const float TabsTop = 24;
    const float ListTop = 116;

    /// <summary>The size of one cell; the columns below are measured from its left edge.</summary>
    public static readonly Vector2 CellSize = new(612, 100);

    const float NameLeft = 104,
        NameWidth = 250,
        DurableLeft = 360,
        DurableWidth = 92,
        AttributeLeft = 454,
        AttributeWidth = 92,
        PropertyLeft = 548,
        PropertyWidth = 56;

    internal static void Template(Node root)
    {
        root.AddComponent<PanelEquip>();
        var body = Kit.ScreenWindow(root, "背包", WindowHeight);
        Kit.NamedTabs(body, "GoodsTabs", TabsTop, ("btnItems", "道具"), ("btmMaterials", "材料"));
        Kit.NamedTabs(body, "EquipTabs", TabsTop, ("btnWeapon", "武器"), ("btmArmor", "防具"), ("btnShipin", "饰品"));

        var equipNode = new Node("equipNode", body).Stretch(top: ListTop);
        var headingsAt = new Vector2(0, 0);
        Headings(equipNode, "Attrs", headingsAt, "耐久", "数值");
        // An accessory row shows its attack as the value and, where the others show their durability, its defence.
        Headings(equipNode, "Attrs2", headingsAt, "防御", "攻击");
        Kit.ScrollList(
            equipNode,
            "ScrollView",
            EquipItem.Path,
            new(0.5f, 1),
            new(0, -48),
            new(body.Width, body.Height - ListTop - 48),
            CellSize,
            spaceY: 6
        );
        EmptyTip(equipNode);

        Kit.GoodsDetail(body, new(0, -ListTop), new(body.Width, 620), "使用", "返回", "要在这里用掉一个吗？");
    }

    /// <summary>The sad empty bag "emptyTip" over the list, shown while the tab has nothing.</summary>
    static void EmptyTip(Node parent)
    {
        var tip = Kit.Child(parent, "emptyTip", new(0.5f, 0.5f), new(0, 40), new(400, 300));
        var bag = Kit.Child(tip, "Picture", new(0.5f, 1), Vector2.Zero, new(200, 180));
        Kit.Decor(bag, "Images/PanelEquip/empty");
        var text = Kit.Child(tip, "LangTextEmpty", new(0.5f, 0), new(0, 20), new(400, 60));
        Kit.Text(text, "这里空空的，什么也没有", 28, Kit.Cream);
        tip.SetActive(false);
    }

    static void Headings(Node parent, string name, Vector2 offset, string durable, string value)
    {
        var inset = Kit.ListInset;
        Kit.Headings(
            parent,
            name,
            offset,
            ("名称", inset + NameLeft, NameWidth),
            (durable, inset + DurableLeft, DurableWidth),
            (value, inset + AttributeLeft, AttributeWidth),
            ("属性", inset + PropertyLeft, PropertyWidth)
        );
    }

    /// <summary>One cell: the plate "LangButtonBg" with its worn frame "select", the icon "Icon", the name
    /// "LangTextName" and the columns "LangTextDurable", the value "LangTextProperty" and the element or count
    /// "LangTextAttribute".</summary>
    internal static void Cell(Node root)
    {
        root.AddComponent<EquipItem>();
        var plate = Kit.SelectRow(root, CellSize);
        plate.Name = "LangButtonBg";
        Kit.RowIcon(plate, "Icon", new(14, 0), 76);
        var top = (CellSize.Y - 56) / 2;
        Kit.RowText(plate, "LangTextName", NameLeft, top, new(NameWidth, 56), 28);
        Centred(Kit.RowText(plate, "LangTextDurable", DurableLeft, top, new(DurableWidth, 56), 26));
        Centred(Kit.RowText(plate, "LangTextProperty", AttributeLeft, top, new(AttributeWidth, 56), 26)).Color =
            Kit.Gold;
        Centred(Kit.RowText(plate, "LangTextAttribute", PropertyLeft, top, new(PropertyWidth, 56), 26)).Color =
            Kit.Cream;
    }

    static Engine.UI.Label Centred(Engine.UI.Label label)
    {
        label.Alignment = Engine.UI.TextAnchor.MiddleCenter;
        return label;
    }
}
