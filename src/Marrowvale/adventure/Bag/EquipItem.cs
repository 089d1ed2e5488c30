using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// One cell of the battle bag. An equipment piece shows its name (marked "E:" and framed when worn), its
/// durability, its attribute and its element; a tap takes a worn piece off or puts another on. Goods show their name
/// and count; a tap opens their detail in the bag.
/// </summary>
public sealed class EquipItem : Component
{
    public const string Path = "Prefabs/Item/EquipItem";

    /// <summary>The entry the cell shows.</summary>
    public BagData? bagData;

    /// <summary>Fills the cell from a bag entry and binds its tap to <paramref name="panelEquip"/>.</summary>
    public void SetData(BagData bag, PanelEquip panelEquip)
    {
        bagData = bag;
        var piece = bag as EquipData;
        var worn = piece != null && IsWorn(piece);
        Node.FindDeep("select")?.SetActive(worn);
        if (Node.FindDeep("Icon")?.GetComponent<Image>() is { } icon)
            Kit.ShowPicture(icon, ItemManager.GetItemIcon(bag.Id));
        if (piece != null)
            ShowPiece(piece, worn);
        else
        {
            SetText("LangTextName", ItemManager.GetItemName(bag.Id, null));
            SetText("LangTextDurable", Lang.Text("{0}个", bag.Num));
            SetText("LangTextAttribute", "");
            SetText("LangTextProperty", "");
            if (Node.FindDeep("LangTextDurable")?.GetComponent<Label>() is { } count)
                count.Color = ColorCard.White;
        }
        var button = Node.FindDeep("LangButtonBg")?.GetComponent<LangButton>();
        button?.BindClick(_ => OnTap(bag, panelEquip));
    }

    void ShowPiece(EquipData piece, bool worn)
    {
        var name = ItemManager.GetEquipName(piece);
        SetText("LangTextName", worn ? "E:" + name : name);
        SetText("LangTextDurable", Inv.Str(piece.Durable) + "/" + Inv.Str(ItemManager.GetMaxDurable(piece)));
        if (Node.FindDeep("LangTextDurable")?.GetComponent<Label>() is { } durable)
            durable.Color = piece.Durable <= PanelFight.LowDurable ? ColorCard.Red : ColorCard.White;
        SetText("LangTextAttribute", Attribute(piece));
        SetText("LangTextProperty", ItemManager.GetItemElementName(ItemManager.GetItemElement(piece.Id)));
    }

    /// <summary>A weapon's attack with its forge level, an armour's defence with twice it, an accessory's attack
    /// and defence.</summary>
    public static string Attribute(EquipData piece) =>
        piece.Slot == EquipSlot.Shipin
            ? Inv.Str(piece.Atk) + "/" + Inv.Str(piece.Def)
            : Inv.Str(ItemManager.GetAttr(piece, piece.Slot));

    /// <summary>Whether the piece is the hero's worn weapon, armour or accessory.</summary>
    public static bool IsWorn(EquipData piece) =>
        PlayerManager.player is { } p
        && !string.IsNullOrEmpty(piece.Uid)
        && (piece.Uid == p.weaponUid || piece.Uid == p.armorUid || piece.Uid == p.shipinUid);

    static void OnTap(BagData bag, PanelEquip panelEquip)
    {
        if (bag is not EquipData piece)
        {
            var bagPanel = PanelEquip.Inst ?? panelEquip;
            bagPanel.SetUseItemId(bag.Id);
            bagPanel.ShowUseItemDetail(true, bag);
            return;
        }
        var fight = PanelEquip.OpenFight;
        if (IsWorn(piece))
        {
            PlayerManager.SetEquipData(PlayerManager.player, piece.Slot, null);
            panelEquip.UpdateContent();
            fight?.UpdateEquipUI();
            fight?.suicong?.RefresData(false, true);
            return;
        }
        PlayerManager.SetEquipData(PlayerManager.player, piece.Slot, piece);
        fight?.UpdateEquipUI();
        panelEquip.UpdateEquip();
    }

    void SetText(string name, string text)
    {
        if (Node.FindDeep(name)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
