using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelForge
{
    public const string Path = "Prefabs/PanelForge";

    /// <summary>The forge: the keeper, the weapon and armour tabs, the pieces, the detail box with what forging takes
    /// on its right ("ForgeNeeds"), and the forge button.</summary>
    internal static void Template(Node root)
    {
        var body = Kit.ShopWindow<PanelForge>(root, "锻造屋", "两件一样的装备交给我，我把它们锻成更强的一件。");
        Kit.ShopTabs(body, "武器", "防具");
        Kit.GoodsList(body);
        var box = Kit.GoodsDetail(body, needs: true);
        ForgeNeeds(box);
        Kit.ActionButton(body, "AALangButtonSure", "锻造");
    }

    /// <summary>The copy it consumes with "LangTextNum", the gold "LangTexCost", and the forges left "LangTextCanDo".</summary>
    static void ForgeNeeds(Node box)
    {
        var column = Kit.Child(box, "ForgeNeeds", new Vector2(1, 1), new Vector2(-18, -24), new Vector2(224, 224));
        Kit.RowText(column, "LangTextName", 0, 0, new Vector2(150, 56), 24);
        Kit.RowText(column, "LangTextNum", 150, 0, new Vector2(74, 56), 24).Alignment = TextAnchor.MiddleRight;
        Kit.RowText(column, "LangTextGold", 0, 56, new Vector2(110, 56), 24, "金币").Color = Kit.Cream;
        Kit.RowText(column, "LangTexCost", 110, 56, new Vector2(114, 56), 24).Alignment = TextAnchor.MiddleRight;
        var left = Kit.Child(column, "LangTextCanDo", new Vector2(0, 1), new Vector2(0, -124), new Vector2(224, 96));
        Kit.Paragraph(left, "", 24, Kit.Cream, TextAnchor.UpperLeft);
    }
}
