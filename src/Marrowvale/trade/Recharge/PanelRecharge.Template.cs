using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelRecharge
{
    public const string Path = "Prefabs/PanelRecharge";

    /// <summary>The template path of one cell of the three lists.</summary>
    public const string RowPath = "Prefabs/Trade/RechargeRow";

    static readonly Vector2 RowSize = new(612, 120);

    /// <summary>The recharge screen: the keeper and the speech, the tabs packs, exchange and removal, one list in
    /// each tab's root, and the confirm button.</summary>
    internal static void Template(Node root)
    {
        var body = Kit.ShopWindow<PanelRecharge>(root, "充值", "金币不够花？拿钻石来换吧，童叟无欺！");
        // The keeper reads out a row's two descriptions beneath his opening words.
        body.FindDeep("LangTextSpeak")!.GetComponent<Label>()!.MinFontSize = 16;
        Kit.ShopTabs(body, "钻石", "兑换", "免广告");
        List(Kit.Fill(body, "PackRoot"), "ScrollView");
        List(Kit.Fill(body, "ExchangeRoot"), "ScrollViewCoin");
        List(Kit.Fill(body, "NoAdsRoot"), "ScrollViewAd");
        Kit.ActionButton(body, "AALangButtonSure", "确定");
    }

    static void List(Node parent, string name)
    {
        var list = Kit.ScrollList(
            parent,
            name,
            RowPath,
            new Vector2(0.5f, 1),
            new Vector2(0, -Kit.ShopListTop),
            new Vector2(parent.Width, parent.Height - Kit.ShopListTop - Kit.ActionBand),
            RowSize,
            spaceY: 8
        );
        Kit.Flat(list.Node, Color.Clear);
    }

    /// <summary>One cell: the jade or gold it gives on the left ("jade1", "jade2", "coin1") with the amount
    /// "LangTextGetCoin" or the name "LangTextName" and the first-purchase mark "LangTextDouble"; the price
    /// "LangTextRMB", in jade with the mark "jade3"; the buy button "BuyBtn" on the right.</summary>
    internal static void Row(Node root)
    {
        var plate = Kit.SelectRow(root, RowSize);
        Goods(plate, "jade1", "Images/UI/jade", 76, true);
        Goods(plate, "jade2", "Images/UI/jade", 92, false);
        Goods(plate, "coin1", "Images/UI/coin", 76, false);
        Kit.RowText(plate, "LangTextName", 112, 10, new Vector2(200, 64), 28);
        var amount = Kit.RowText(plate, "LangTextGetCoin", 112, 10, new Vector2(200, 64), 32);
        amount.Color = Kit.Gold;
        amount.Bold = true;
        var mark = Kit.RowText(plate, "LangTextDouble", 112, 74, new Vector2(200, 36), 20, "首充双倍");
        mark.Color = ColorCard.Red;
        mark.Bold = true;
        mark.Node.SetActive(false);
        var jade = Kit.Child(plate, "jade3", new Vector2(0, 0.5f), new Vector2(318, 0), new Vector2(40, 40));
        Kit.Picture(jade, "Images/UI/jade").RaycastTarget = false;
        jade.SetActive(false);
        var price = Kit.RowText(plate, "LangTextRMB", 362, 20, new Vector2(100, 80), 28);
        price.Color = Kit.Cream;
        Kit.Button(
            plate,
            "BuyBtn",
            "购买",
            ButtonStyle.Confirm,
            new Vector2(1, 0.5f),
            new Vector2(-14, 0),
            new Vector2(130, 76),
            28
        );
    }

    static void Goods(Node plate, string name, string picture, float size, bool shown)
    {
        var node = Kit.Child(plate, name, new Vector2(0, 0.5f), new Vector2(56 - size / 2, 0), new Vector2(size, size));
        Kit.Picture(node, picture).RaycastTarget = false;
        node.SetActive(shown);
    }
}
