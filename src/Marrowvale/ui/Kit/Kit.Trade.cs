using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The pieces of the trade and crafting screens: the shop window with its keeper, the goods list and its rows, and
// the goods detail box with its stat rows and need rows. The screens' behaviour over them lives in trade/Shared.
public static partial class Kit
{
    /// <summary>The height of a shop window; its body is 56 lower.</summary>
    public const float ShopHeight = 1250;

    /// <summary>Where the parts of a shop body hang from its top edge.</summary>
    public const float ShopBoardHeight = 200,
        ShopTabsTop = 256,
        ShopListTop = 344,
        ShopListHeight = 430,
        ShopDetailTop = 786,
        ShopDetailHeight = 270;

    /// <summary>The need rows "Shop2Item_1" onwards of a detail box: the gold and up to three materials.</summary>
    public const int NeedRows = 4;

    /// <summary>The template path of one goods row.</summary>
    public const string GoodsRowPath = "Prefabs/Trade/GoodsRow";

    public static readonly Vector2 GoodsRowSize = new(612, 76);

    /// <summary>
    /// A shop screen: adds the panel <typeparamref name="T"/> to <paramref name="root"/>, then the window with the
    /// ribbon title "BuildingName" and the keeper board, whose frame takes the keeper's figure in "npc" and whose
    /// well says <paramref name="speech"/>. Returns the window's body.
    /// </summary>
    public static Node ShopWindow<T>(Node root, string title, string speech)
        where T : UIBase, new()
    {
        root.AddComponent<T>();
        var body = ScreenWindow(root, title, ShopHeight);
        KeeperBoard(body, ShopBoardHeight, speech);
        return body;
    }

    /// <summary>The tab strip of a shop body, under its keeper board.</summary>
    public static Node ShopTabs(Node body, params string[] captions) => Tabs(body, ShopTabsTop, captions);

    /// <summary>A list of goods rows named <paramref name="name"/>, under the tabs of a shop body. The finger and the
    /// wheel scroll it from anywhere over its rows, the gaps between them included. Its note "LangTextEmpty" says
    /// that there is nothing to show.</summary>
    public static UIScrollView GoodsList(Node parent, string name = "ScrollView")
    {
        var list = ScrollList(
            parent,
            name,
            GoodsRowPath,
            new Vector2(0.5f, 1),
            new Vector2(0, -ShopListTop),
            new Vector2(parent.Width, ShopListHeight),
            GoodsRowSize,
            spaceY: 6
        );
        Flat(list.Node, Color.Clear);
        var empty = Child(
            list.Node.Parent!,
            "LangTextEmpty",
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            new Vector2(520, 80)
        );
        Text(empty, "这里还什么都没有。", 28, Cream);
        empty.SetActive(false);
        return list;
    }

    /// <summary>One goods row: its picture "ItemIcon", the quality-coloured "LangTextName" and on the right the
    /// count or price "LangTextCost" with, hidden, the jade mark "jadeImage" before it, on a selectable plate.</summary>
    public static void GoodsRow(Node root)
    {
        var plate = SelectRow(root, GoodsRowSize);
        RowIcon(plate, "ItemIcon", new Vector2(14, 0), 56);
        RowText(plate, "LangTextName", 84, 8, new Vector2(350, 60), 28);
        var cost = RowText(plate, "LangTextCost", 440, 8, new Vector2(156, 60), 26);
        cost.Alignment = TextAnchor.MiddleRight;
        cost.Color = Cream;
        var jade = Child(plate, "jadeImage", new Vector2(0, 0.5f), new Vector2(396, 0), new Vector2(40, 40));
        Picture(jade, "Images/UI/jade").RaycastTarget = false;
        jade.SetActive(false);
    }

    /// <summary>Where a goods detail box puts its picture in its well, before the picture is placed by its slot.</summary>
    public static readonly Vector2 IconPosition = new(18, -20);

    /// <summary>
    /// The goods detail box "GoodsDetail" of a shop body: the picture "Icon" in its well; "AttrNode" with the stat
    /// rows (the label "LangTextAtk" or "LangTextDef" beside "atkValue", "LangTextDurable" or "LangTextShipin" beside
    /// "durableValue", "LangTextAttr" beside "attrValue"); the description "LangTextDesc" in the same place; and, with
    /// <paramref name="needs"/>, the need rows "Shop2Item_1" onwards in "NeedItems" on the right.
    /// </summary>
    public static Node GoodsDetail(Node body, bool needs)
    {
        var box = Child(
            body,
            "GoodsDetail",
            new Vector2(0.5f, 1),
            new Vector2(0, -ShopDetailTop),
            new Vector2(body.Width, ShopDetailHeight)
        );
        Picture(box, "Images/UI/detail_box");
        var well = Child(box, "IconWell", new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(150, 150));
        Picture(well, "Images/UI/row");
        // The picture is placed from here by its slot: a long weapon lies across a little left of this point and
        // anything else stands a little above it, so both come out near the well's middle.
        var icon = Child(well, "Icon", new Vector2(0.5f, 0.5f), IconPosition, new Vector2(118, 118));
        var picture = icon.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.Enabled = false;

        var statsWidth = needs ? 214f : body.Width - 210;
        var attr = Child(box, "AttrNode", new Vector2(0, 1), new Vector2(188, -24), new Vector2(statsWidth, 222));
        StatRow(attr, 0, statsWidth, ("LangTextAtk", "攻击"), ("LangTextDef", "防御"), "atkValue");
        StatRow(attr, 1, statsWidth, ("LangTextDurable", "耐久"), ("LangTextShipin", "防御"), "durableValue");
        StatRow(attr, 2, statsWidth, ("LangTextAttr", "属性"), null, "attrValue");

        var desc = Child(box, "LangTextDesc", new Vector2(0, 1), new Vector2(188, -20), new Vector2(statsWidth, 230));
        Paragraph(desc, "", 24, Parchment, TextAnchor.UpperLeft);
        desc.SetActive(false);

        if (needs)
        {
            var list = Child(box, "NeedItems", new Vector2(1, 1), new Vector2(-18, -24), new Vector2(224, 4 * 56));
            for (var k = 1; k <= NeedRows; k++)
            {
                var row = Child(
                    list,
                    "Shop2Item_" + Inv.Str(k),
                    new Vector2(0, 1),
                    new Vector2(0, -(k - 1) * 56),
                    new Vector2(224, 56)
                );
                RowText(row, "LangTextName", 0, 0, new Vector2(134, 56), 24);
                RowText(row, "LangTextCost", 134, 0, new Vector2(90, 56), 24).Alignment = TextAnchor.MiddleRight;
                row.SetActive(false);
            }
            list.SetActive(false);
        }
        return box;
    }

    /// <summary>One stat row: a label (or two in the same place, one shown at a time) and its value.</summary>
    static void StatRow(
        Node attr,
        int index,
        float width,
        (string name, string text) label,
        (string name, string text)? other,
        string value
    )
    {
        var top = index * 74f;
        var labelWidth = Math.Min(124, width * 0.58f);
        RowText(attr, label.name, 0, top, new Vector2(labelWidth, 66), 26, label.text).Color = Cream;
        if (other is { } o)
        {
            RowText(attr, o.name, 0, top, new Vector2(labelWidth, 66), 26, o.text).Color = Cream;
            attr.Find(o.name)!.SetActive(false);
        }
        // A gap after the label, so that a long English label ("Durability") never runs into its number.
        const float gap = 8;
        RowText(attr, value, labelWidth + gap, top, new Vector2(width - labelWidth - gap, 66), 28).Color = Color.White;
    }

    /// <summary>The pawnshop's and bag's pair of buttons at the bottom of a body: a yellow one on the left and a green
    /// one on the right.</summary>
    public static void ButtonPair(Node body, (string name, string caption) left, (string name, string caption) right)
    {
        Button(
            body,
            left.name,
            left.caption,
            ButtonStyle.Normal,
            new Vector2(0.5f, 0),
            new Vector2(-150, 20),
            new Vector2(260, 88),
            34
        );
        Button(
            body,
            right.name,
            right.caption,
            ButtonStyle.Confirm,
            new Vector2(0.5f, 0),
            new Vector2(150, 20),
            new Vector2(260, 88),
            34
        );
    }
}
