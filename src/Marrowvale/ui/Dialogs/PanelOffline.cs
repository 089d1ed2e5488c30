/*
 * Pays out earnings through a one-button pop-up. Template builds the node tree and attaches the
 * component; once the data is loaded, OnLoadData finds two of those nodes by name, writes the
 * amount into one and binds Collect to the other. Collect hands the amount to TreasManager only on
 * that tap, then closes the panel.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The offline earnings pop-up: parameter 0 is the coins earned, shown as "120G"; "okBtn" collects them.</summary>
public sealed class PanelOffline : UIBase
{
    public const string Path = "Prefabs/PanelOffline";

    public int getCoin;

    bool collected;

    public override EnumUIType GetUIType() => EnumUIType.PanelOffline;

    protected override void OnLoadData()
    {
        // Missing, empty or non-int parameters give 0, so the pop-up then shows "0G" and its
        // button still works.
        getCoin = uiParams is { Length: > 0 } p && p[0] is int coins ? coins : 0;
        if (Node.FindDeep("Coin")?.GetComponent<Label>() is { } label)
            label.Text = getCoin.ToString(Inv.Culture) + "G";
        Node.FindDeep("okBtn")?.GetComponent<LangButton>()?.BindClick(_ => Collect());
    }

    void Collect()
    {
        // A second tap before the pop-up is gone must not pay the coins again.
        if (collected)
            return;
        collected = true;
        TreasManager.changeResByType(ITEM.ID_RES_COIN, getCoin, false, false);
        Close();
    }

    internal static void Template(Node root)
    {
        root.AddComponent<PanelOffline>();
        // With no close button, "okBtn" is the only button built here. The names "Coin" and
        // "okBtn" below must match the lookups in OnLoadData, which skips a missing node silently.
        var body = Kit.Dialog(root, "离线收益", new Vector2(600, 460), closeButton: false).Find("Body")!;
        Kit.Paragraph(
            Kit.Child(body, "Tips", new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(520, 84)),
            "离开期间，村庄为你赚到了："
        );
        var plate = Kit.Child(body, "CoinPlate", new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(340, 88));
        Kit.Picture(plate, "Images/UI/toast");
        Kit.Picture(
            Kit.Child(plate, "CoinIcon", new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(56, 56)),
            "Images/UI/coin"
        );
        Kit.Text(
            new Node("Coin", plate).Stretch(96, 8, 24, 8),
            "0G",
            40,
            Kit.Gold,
            TextAnchor.MiddleCenter,
            bold: true
        );
        Kit.DialogButton(body, "okBtn", "领取", ButtonStyle.Confirm, new Vector2(0.5f, 0), new Vector2(0, 24));
    }
}
