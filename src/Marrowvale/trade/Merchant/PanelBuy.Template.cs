using System.Numerics;
using Corvane;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelBuy
{
    public const string Path = "Prefabs/PanelBuy";

    /// <summary>The merchant: the keeper, the countdown to the next restock where other shops have their tabs, the
    /// offers with their prices, the detail box, and the restock and buy buttons.</summary>
    internal static void Template(Node root)
    {
        var body = Kit.ShopWindow<PanelBuy>(root, "合成屋", "走南闯北收来的好货，每个钟头换一批，先到先得！");
        Countdown(body);
        Kit.GoodsList(body);
        Kit.GoodsDetail(body, needs: false);
        Kit.ButtonPair(body, ("adBtn", "观看广告\n立即刷新"), ("AALangButtonSure", "购买"));
        body.Find("adBtn")!.AddComponent<ADComponent>();
    }

    static void Countdown(Node body)
    {
        var band = Kit.Child(
            body,
            "Countdown",
            new Vector2(0.5f, 1),
            new Vector2(0, -Kit.ShopTabsTop),
            new Vector2(body.Width, 76)
        );
        Kit.Picture(band, "Images/UI/row");
        Kit.Text(Kit.Fill(band, "TimeLangText", 8), "", 28, Kit.Cream, TextAnchor.MiddleCenter);
    }
}
