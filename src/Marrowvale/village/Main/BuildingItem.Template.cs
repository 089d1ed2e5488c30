using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The slot's tree. It stands over its building's plot: the name plate under the building, and for the production
// kinds the glow, the harvest bubble over the roof and the rising amount.
public sealed partial class BuildingItem
{
    static readonly Vector2 HarvestCell = new(54, 54);

    /// <summary>The bubble stands this high over the building's foot, inside the plot's own rows: its top stays
    /// under the name plate of the row above, also when that plate is a two-line one.</summary>
    const float BubbleRise = 50;

    /// <summary>How far the name plate's foot hangs below the building's, and how much taller a plate grows for a
    /// name on two lines: enough for two lines at the least readable size. It grows upwards over its own building's
    /// foot, so that it keeps clear of the harvest bubble on the row below.</summary>
    const float PlateDrop = 54,
        TwoLineGrowth = 8;

    /// <summary>Two-line names stand a little closer than the typeface's own lines, to stay large on the plate.</summary>
    const float NameLineSpacing = 0.85f;

    /// <summary>
    /// Shows a building's name on its plate. A name too long for one line at the plate's size (the English names of
    /// the workshops) gets a plate tall enough for two lines instead of shrinking to fit one.
    /// </summary>
    internal static void ShowName(Label name, string text)
    {
        name.Text = text;
        if (name.Node.Parent is not { Name: "namePlate" } plate)
            return;
        var growth = name.PreferredWidth > name.Node.Width ? TwoLineGrowth : 0;
        plate.SetSize(plate.Width, Kit.TapSize + growth);
    }

    /// <summary>Adds the slot "BuildingGrid_" + kind, hidden until the kind has a building.</summary>
    internal static Node Slot(Node layer, BuildingType kind, Vector2 at, Vector2 size)
    {
        var slot = Kit.Stand(layer, "BuildingGrid_" + Inv.Str((int)kind), at.X, at.Y, size.X, size.Y);
        slot.AddComponent<BuildingItem>();
        var res = Kit.Child(slot, "res", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        res.AddComponent<Image>().RaycastTarget = false;
        res.SetActive(false);
        var production = kind <= BuildingType.Yuchang;
        if (production)
            ProductionParts(slot, size);
        if (kind != BuildingType.Yongzhe)
        {
            var plate = Kit.NamePlate(slot, "namePlate", "", Kit.BottomCentre, new Vector2(0, -PlateDrop));
            plate.FindDeep("AALangText")!.GetComponent<Label>()!.LineSpacing = NameLineSpacing;
            // The dot sits on the plate's corner, half off it, so that it covers no letter of the name.
            Kit.RedDot(plate, new Vector2(12, 12));
        }
        slot.SetActive(false);
        return slot;
    }

    static void ProductionParts(Node slot, Vector2 size)
    {
        var bling = Kit.Child(slot, "bling", new Vector2(0.5f, 0.5f), new Vector2(0, 6), size + new Vector2(40, 40));
        Kit.Decor(bling, "Images/PanelMain/bling");
        bling.SetActive(false);
        bling.SetAsFirstSibling();

        var marker = Kit.Child(slot, "fudong", new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(40, 40));
        marker.SetActive(false);

        var list = Kit.Child(slot, "btnList", Kit.BottomCentre, new Vector2(0, BubbleRise), HarvestCell);
        Kit.Picture(list, "Images/PanelMain/harvest_bubble");
        list.AddComponent(
            new GridLayout
            {
                Columns = 3,
                CellSize = HarvestCell,
                Padding = new LayoutPadding(9, 9, 6, 12),
            }
        );
        list.AddComponent<Button>();
        for (var i = 0; i < HarvestButtons; i++)
        {
            var cell = new Node("coinBtn_" + Inv.Str(i), list);
            var icon = Kit.Child(cell, "btn", new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(44, 44));
            icon.AddComponent<Image>().RaycastTarget = false;
            var count = Kit.Child(cell, "Text", new Vector2(1, 0), new Vector2(4, -4), new Vector2(50, 26));
            Kit.Text(count, "", 24, Color.White, TextAnchor.MiddleRight, bold: true, outline: 3);
            cell.SetActive(false);
        }
        list.SetActive(false);

        var tip = Kit.Child(slot, "GetCoinTip", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(200, 50));
        var amount = Kit.Fill(tip, "LangTextGetCoin");
        Kit.Text(amount, "", 36, Kit.Gold, bold: true, outline: 4);
        tip.SetActive(false);
        var coins = Kit.Child(slot, "jinbi_a", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(160, 160));
        Kit.Figure(coins, "coin_burst");
        coins.SetActive(false);
    }
}
