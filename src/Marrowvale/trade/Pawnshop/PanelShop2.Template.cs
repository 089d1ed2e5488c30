using Marrowvale.Engine;

namespace Marrowvale;

public sealed partial class PanelShop2
{
    public const string Path = "Prefabs/PanelShop2";

    /// <summary>The pawnshop: the keeper, the bag's five tabs, the list with the prices, the detail box and the sell
    /// button.</summary>
    internal static void Template(Node root)
    {
        var body = Kit.ShopWindow<PanelShop2>(root, "当铺", "什么都收，价钱一半，笑容全价！");
        Kit.ShopTabs(body, BagTabs.Captions);
        Kit.GoodsList(body);
        Kit.GoodsDetail(body, needs: false);
        Kit.ActionButton(body, "AALangButtonSure", "出售");
    }
}
