using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelShop
{
    public const string Path = "Prefabs/PanelShop";

    public const string RowPath = "Prefabs/Trade/ShopRow";

    const float WindowHeight = 900;

    static readonly Vector2 RowSize = new(612, 136);

    /// <summary>Where a row's price label stands while its currency mark is shown.</summary>
    static readonly Vector2 PriceAt = new(186, -78);

    /// <summary>The shop: the keeper, the two tabs, and the list of rows.</summary>
    internal static void Template(Node root)
    {
        root.AddComponent<PanelShop>();
        var body = Kit.ScreenWindow(root, "商店", WindowHeight);
        Kit.KeeperBoard(body, Kit.ShopBoardHeight, "走过路过别错过！好货现买现得，钻石也有卖哦。");
        var strip = Kit.Child(
            body,
            "Tabs",
            new Vector2(0.5f, 1),
            new Vector2(0, -Kit.ShopTabsTop),
            new Vector2(body.Width, 84)
        );
        var width = (body.Width - 12) / 2;
        TabButton(strip, "BtnShop", "商店", 0);
        TabButton(strip, "BtnRecharge", "钻石", width + 12);
        var top = Kit.ShopTabsTop + 96;
        var list = Kit.ScrollList(
            body,
            "ScrollView",
            RowPath,
            new Vector2(0.5f, 1),
            new Vector2(0, -top),
            new Vector2(body.Width, body.Height - top - 20),
            RowSize,
            spaceY: 8
        );
        Kit.Flat(list.Node, Color.Clear);
        var empty = Kit.Child(body, "LangTextEmpty", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new(520, 80));
        Kit.Text(empty, "这里还什么都没有。", 28, Kit.Cream);
        empty.SetActive(false);

        void TabButton(Node parent, string name, string caption, float left)
        {
            var tab = Kit.Child(parent, name, new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(width, 84));
            Kit.Picture(Kit.Fill(tab, "ImgNor"), Kit.TabOff);
            Kit.Picture(Kit.Fill(tab, "ImgSel"), Kit.TabOn);
            tab.AddComponent<Engine.UI.Button>();
            tab.AddComponent<LangButton>();
            Kit.Text(Kit.Fill(tab, "BtnText", 8), caption, NormalFont, Kit.Caption, bold: true);
        }
    }

    /// <summary>One row: the goods cell "BagItem", the name "LblName", the currency mark "ImgResType" (gold until the
    /// row says otherwise) before the price "LblPrice", and the buy button "BtnBuy".</summary>
    internal static void Row(Node root)
    {
        root.Place(new Vector2(0, 1), Vector2.Zero, RowSize);
        var plate = Kit.Fill(root, "Plate");
        Kit.Picture(plate, "Images/UI/row");
        var cell = Prefabs.Instantiate(ItemBag.Path, plate)!;
        cell.Name = "BagItem";
        cell.Place(new Vector2(0, 0.5f), new Vector2(16, 0), ItemBag.Size);
        // The cell's own name label stays empty here: the row names the goods beside it.
        cell.Find("LblName")!.SetActive(false);
        Kit.RowText(plate, "LblName", 138, 12, new Vector2(320, 56), 30);
        var mark = Kit.Child(plate, "ImgResType", new Vector2(0, 1), new Vector2(138, -78), new Vector2(42, 42));
        Kit.Picture(mark, "Images/Common/money").RaycastTarget = false;
        var price = Kit.RowText(plate, "LblPrice", PriceAt.X, -PriceAt.Y, new Vector2(260, 44), 30);
        price.Color = Kit.Gold;
        price.Bold = true;
        Kit.Button(
            plate,
            "BtnBuy",
            "购买",
            ButtonStyle.Confirm,
            new Vector2(1, 0.5f),
            new Vector2(-14, 0),
            new Vector2(136, 80),
            30
        );
    }
}
