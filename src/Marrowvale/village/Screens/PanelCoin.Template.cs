/*
 * Builds the production screen and its list row as node trees. Template attaches the PanelCoin
 * component, whose OnLoadData then finds the tabs, list, keeper picture and sure button by name.
 * Item supplies the nodes that SetItemFunc fills, so names must agree on both sides.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelCoin
{
    public const string Path = "Prefabs/PanelCoin";
    public const string ItemPath = "Prefabs/Screens/CoinItem";

    const float WindowHeight = 1250;
    static readonly Vector2 RowSize = new(608, 112);

    internal static void Template(Node root)
    {
        root.AddComponent<PanelCoin>();
        var body = Kit.ScreenWindow(root, "生产", WindowHeight);
        Kit.KeeperBoard(body, 200, "庄稼和矿石都在长，攒够了就去村里收获吧！", figureName: "npcBg");
        // OnClick casts the tab number to BuildingType, so the captions must keep the order of its
        // values 1 to 4.
        Kit.Tabs(body, 252, "农田", "矿洞", "果园", "渔场");
        Kit.ScrollList(
            body,
            "ScrollView",
            ItemPath,
            new(0.5f, 1),
            new(0, -338),
            new(body.Width, 730),
            RowSize,
            spaceY: 6
        );
        var max = Kit.Child(body, "AALangTextMax", new(0, 0), new(8, 40), new(150, 60));
        Kit.Text(max, "已满级", 28, ColorCard.Red, bold: true);
        // Hidden until UpdateSelect finds the selected building at its top level.
        max.SetActive(false);
        Kit.ActionButton(body, "AALangButtonSure", "升级", ButtonStyle.Normal);
    }

    /// <summary>One place: "lock" while empty; "normal" with the name, the gold waiting, the countdown, the pile-up
    /// limit and the upgrade button "actionBtn"; the selecting plate "LangBgButton" under both.</summary>
    internal static void Item(Node root)
    {
        var plate = Kit.SelectRow(root, RowSize);
        // Both layers fill the same plate; SetItemFunc activates exactly one of them.
        var locked = Kit.Fill(plate, "lock");
        var padlock = Kit.Child(locked, "padlock", new(0.5f, 0.5f), new(-120, 0), new(48, 57));
        Kit.Decor(padlock, "Images/UI/lock");
        Kit.Text(Kit.Child(locked, "Text", new(0.5f, 0.5f), new(40, 0), new(260, 60)), "空地", 28, Kit.Cream);

        var normal = Kit.Fill(plate, "normal");
        // The left texts end at 20 + 260 = 280, where the right ones begin; those end at 470,
        // leaving 138 of the row's 608 for the 118 wide button.
        Kit.RowText(normal, "LangTextName", 20, 8, new(260, 48), 30);
        Kit.RowText(normal, "LangTextTime", 280, 8, new(190, 48), 26).Color = Kit.Gold;
        Kit.RowText(normal, "LangTextCdTime", 20, 60, new(260, 44), 24);
        Kit.RowText(normal, "LangTextLimit", 280, 60, new(190, 44), 22).Color = Kit.Cream;
        // SetItemFunc overwrites this caption on each fill, with a red MAX at the top level.
        Kit.Button(normal, "actionBtn", "升级", ButtonStyle.Normal, new(1, 0.5f), new(-12, 0), new(118, 80), 28);
    }
}
