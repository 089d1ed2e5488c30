/*
 * Builds the node trees for the build screen and for the two kinds of row its lists show. Template
 * lays out two pages in the same area, the building list and the cost page, and the screen's logic
 * switches between them by activating one and deactivating the other. Item and Material build the
 * rows that SetItemFunc1 and SetItemFunc2 fill later. Layout and logic are tied together by node
 * names alone, so a renamed node must be renamed in the lookups too; most of those skip a missing
 * node silently.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelBuilding
{
    public const string Path = "Prefabs/PanelBuilding";
    public const string ItemPath = "Prefabs/Screens/BuildingItem";
    public const string MaterialPath = "Prefabs/Screens/MaterialItem";

    const float WindowHeight = 1080;
    /// <summary>
    /// Shared by the building list and by Item, so the list's row spacing and the plate's real size
    /// stay equal.
    /// </summary>
    static readonly Vector2 RowSize = new(608, 96);

    internal static void Template(Node root)
    {
        root.AddComponent<PanelBuilding>();
        var body = Kit.ScreenWindow(root, "建造", WindowHeight);
        Kit.KeeperBoard(body, 230, "村长，想盖点什么？材料和金币备齐了就能开工！");

        var pages = new Node("Pages", body).Stretch(0, 0, 0, 290);
        var list = Kit.Fill(pages, "canBuildList");
        Kit.Text(
            Kit.Child(list, "Head", new(0.5f, 1), Vector2.Zero, new(600, 48)),
            "可以建造",
            30,
            Kit.Gold,
            bold: true
        );
        Kit.ScrollList(
            list,
            "ScrollView1",
            ItemPath,
            new(0.5f, 1),
            new(0, -56),
            new(body.Width, 650),
            RowSize,
            spaceY: 8
        );

        var cost = Kit.Fill(pages, "buildCost");
        // The list mode opens without touching this page, so it has to start hidden;
        // SelectBuilding or the upgrade mode shows it.
        cost.SetActive(false);
        // Material rows under this page also contain a LangTextName, so UpdateMaterials goes
        // through "title" to reach the building's name.
        var title = Kit.Child(cost, "title", new(0.5f, 1), Vector2.Zero, new(body.Width, 96));
        Kit.Picture(title, "Images/UI/detail_box");
        Kit.Text(
            new Node("LangTextName", title).Stretch(24, 8, 250, 8),
            "",
            32,
            Color.White,
            TextAnchor.MiddleLeft,
            bold: true
        );
        // UpdateMaterials recolours LangTextCoin and requires a Label on it whenever the node
        // exists.
        var coin = Kit.Amount(title, "Coin", "Images/UI/coin", "LangTextCoin", new(1, 0.5f), new(-24, 0), new(210, 48));
        coin.FindDeep("LangTextCoin")!.GetComponent<LangText>()!.langContent = "";

        // Headings sit 16 to the right of their columns in Material: 40 against 24, 370 against
        // 354, 500 against 484. Move a column in both places.
        var header = Kit.Child(cost, "Header", new(0.5f, 1), new(0, -108), new(body.Width, 44));
        Kit.RowText(header, "Name", 40, 0, new(300, 44), 24, "材料");
        Kit.RowText(header, "Has", 370, 0, new(110, 44), 24, "拥有");
        Kit.RowText(header, "Need", 500, 0, new(110, 44), 24, "需要");
        // The 608 by 72 row size is repeated in Material and must match it.
        Kit.ScrollList(
            cost,
            "ScrollView2",
            MaterialPath,
            new(0.5f, 1),
            new(0, -156),
            new(body.Width, 380),
            new(608, 72),
            spaceY: 6
        );

        var bottom = new Vector2(0.5f, 0);
        Kit.Button(cost, "AALangButtonCancel", "返回", ButtonStyle.Normal, bottom, new(-150, 20), new(240, 88));
        // This caption is only the starting one: UpdateMaterials replaces it according to whether
        // the chosen row adds a building or upgrades one.
        Kit.Button(cost, "AALangButtonSure", "建造", ButtonStyle.Confirm, bottom, new(150, 20), new(240, 88));
    }

    /// <summary>A buildable building: its name on a plate that chooses it, and a dot while it can be paid for.</summary>
    internal static void Item(Node root)
    {
        var plate = Kit.SelectRow(root, RowSize);
        // SetItemFunc1 binds the row's click by looking up this name.
        plate.Name = "LangButtonBg";
        Kit.RowIcon(plate, "icon", new(18, 0), 64).GetComponent<Image>()!.Sprite = Engine
            .Resources.ContentStore.Of(root.World)
            .LoadSprite("Images/Screens/build_hammer");
        Kit.RowText(plate, "LangTextName", 100, 12, new(380, 72), 30);
        var go = Kit.Child(plate, "Go", new(1, 0.5f), new(-20, 0), new(120, 64));
        Kit.Decor(go, "Images/UI/button_yellow");
        Kit.Text(Kit.Fill(go, "Text", 6), "查看", 26, Kit.Caption, bold: true);
        Kit.RedDot(go);
    }

    /// <summary>One material of the cost: its name, the count owned and the count needed.</summary>
    internal static void Material(Node root)
    {
        root.Place(new(0, 1), Vector2.Zero, new(608, 72));
        Kit.Picture(root, "Images/UI/row");
        // The static Fill helper finds these three by name and expects a LangText beside each
        // Label.
        Kit.RowText(root, "LangTextName", 24, 6, new(320, 60), 28);
        Kit.RowText(root, "LangTextHasNum", 354, 6, new(110, 60), 28);
        Kit.RowText(root, "LangTextCost", 484, 6, new(110, 60), 28);
    }
}
