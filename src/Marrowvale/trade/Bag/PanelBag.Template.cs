using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

public sealed partial class PanelBag
{
    public const string Path = "Prefabs/PanelBag";

    /// <summary>The bag: the pawnshop keeper and the hero preview on the board, five tabs, the list, the detail box
    /// and the equip and sell buttons.</summary>
    internal static void Template(Node root)
    {
        var body = Kit.ShopWindow<PanelBag>(root, "背包", "");
        // The board's right-hand well shows the hero in what he wears.
        var speech = body.FindDeep("Speech")!;
        speech.FindDeep("LangTextSpeak")?.SetActive(false);
        var stage = Kit.Child(speech, "HeroStage", new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(160, 150));
        var hero = Figures.Hero(stage);
        hero.Node.LocalScale = new Vector2(0.68f, 0.68f);
        Kit.ShopTabs(body, BagTabs.Captions);
        Kit.GoodsList(body);
        Kit.GoodsDetail(body, needs: false);
        Kit.ButtonPair(body, ("AALangButtonEquip", "装备"), ("AALangButtonSure", "出售"));
    }
}
