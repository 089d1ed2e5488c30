/*
 * Builds the node tree that the rest of the panel drives by name. Register ties Template to Path,
 * and OnLoadData later finds the nodes with FindDeep, fills the labels and binds the clicks. The
 * node names are therefore a contract: those lookups are null-conditional, so a renamed node
 * raises no error and its button or label just stops working. What starts hidden matters too,
 * since UpdateContent changes only a few nodes and only after an advertisement has been earned.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

[Templates]
public sealed partial class PanelFightingSeller
{
    const float WindowHeight = 800;
    const float BoardHeight = 300;

    static void Register() => Prefabs.Register(Path, Template);

    /// <summary>
    /// The window with the figure and its words on the keeper board, the offer's title on a plaque, and at the
    /// bottom the advertisement button beside the free take. The smith's repair buttons wait hidden in
    /// "repairEquip"; the goods list's nodes are there, hidden, for the kinds that never fill them.
    /// </summary>
    internal static void Template(Node root)
    {
        root.AddComponent<PanelFightingSeller>();
        var body = Kit.ScreenWindow(root, SellerName, WindowHeight);
        Kit.KeeperBoard(body, BoardHeight, speechName: "LangTextDesc");
        Kit.Tabs(body, BoardHeight + 56, "武器", "防具", "道具", "材料").SetActive(false);
        Kit.Fill(body, "ScrollView").SetActive(false);
        var attr = Kit.Child(body, "AttrNode", new Vector2(0.5f, 1), new Vector2(0, -420), new Vector2(body.Width, 60));
        Kit.Text(Kit.Child(attr, "LangTextAtk", new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(280, 50)), "");
        Kit.Text(Kit.Child(attr, "LangTextDef", new Vector2(0.75f, 0.5f), Vector2.Zero, new Vector2(280, 50)), "");
        attr.SetActive(false);

        // The board's height feeds the offset, so a taller board pushes the plaque down with it:
        // -300 - 70 gives -370.
        Kit.OfferPlaque(body, "LangTextTitle", new Vector2(0, -BoardHeight - 70), new Vector2(body.Width - 40, 130));

        var adNode = Kit.Child(body, "adNode", new Vector2(0.5f, 0), new Vector2(-150, 24), new Vector2(280, 100));
        Kit.AdButton(adNode, "adBtn", Vector2.Zero, new Vector2(280, 100));
        var finishAd = Kit.Child(body, "finishAd", new Vector2(0.5f, 0), new Vector2(-150, 130), new Vector2(280, 44));
        Kit.Text(finishAd, "看完广告即可获得", 24, Kit.Cream);
        Kit.Button(
            body,
            "AALangButtonSure",
            "领取",
            ButtonStyle.Normal,
            new Vector2(0.5f, 0),
            new Vector2(150, 24),
            new Vector2(260, 100),
            34
        );
        // Takes the same place and size as AALangButtonSure, so only one of the two may be
        // visible; UpdateContent shows the other and hides this one.
        Kit.Button(
                body,
                "AALangButtonBuy",
                "购买",
                ButtonStyle.Confirm,
                new Vector2(0.5f, 0),
                new Vector2(150, 24),
                new Vector2(260, 100),
                34
            )
            .SetActive(false);

        // Lies at nearly the same height as finishAd (128 against 130), which is why ShowRepair
        // hides finishAd and adNode before showing this row. Its two buttons reach BuyAction with
        // type 1 for the weapon and 2 for the armour.
        var repair = Kit.Child(
            body,
            "repairEquip",
            new Vector2(0.5f, 0),
            new Vector2(0, 128),
            new Vector2(body.Width, 100)
        );
        Kit.Button(
            repair,
            "ButtonWeapon",
            "修理武器",
            ButtonStyle.Confirm,
            new Vector2(0.5f, 0.5f),
            new Vector2(-150, 0),
            new Vector2(260, 100),
            32
        );
        Kit.Button(
            repair,
            "ButtonArmor",
            "修理防具",
            ButtonStyle.Confirm,
            new Vector2(0.5f, 0.5f),
            new Vector2(150, 0),
            new Vector2(260, 100),
            32
        );
        repair.SetActive(false);
    }
}
