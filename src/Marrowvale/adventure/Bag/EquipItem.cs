using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// One cell of the battle bag. An equipment piece shows its name (marked "E:" and framed when worn), its
/// durability, its value and its element; a tap takes a piece worn at the last fill off or puts another on. Goods
/// show their name and count; a tap opens their detail in the bag.
/// </summary>
public sealed class EquipItem : Component
{
    public const string Path = "Prefabs/Item/EquipItem";

    /// <summary>The bag that filled the cell.</summary>
    public PanelEquip? panelEquipScript;

    /// <summary>The cell's piece was worn at the last fill; a tap takes it off then.</summary>
    public bool isEquip;

    /// <summary>The entry the cell shows.</summary>
    public BagData? bagData;

    /// <summary>Fills the cell from a bag entry and binds its tap to <paramref name="panelEquip"/>.</summary>
    public void SetData(BagData bag, PanelEquip panelEquip)
    {
        isEquip = false;
        panelEquipScript = panelEquip;
        bagData = bag;
        var piece = bag as EquipData;
        if (Node.FindDeep("Icon")?.GetComponent<Image>() is { } icon)
            Kit.ShowPicture(icon, ItemManager.GetItemIcon(bag.Id));
        if (piece != null)
            ShowPiece(piece);
        else
        {
            SetText("LangTextName", ItemManager.GetItemName(bag.Id, null));
            SetText("LangTextDurable", "");
            SetText("LangTextProperty", "");
            SetText("LangTextAttribute", Lang.Text("{0}个", bag.Num));
            DurableColor(ColorCard.White);
        }
        var button = Node.FindDeep("LangButtonBg")?.GetComponent<LangButton>();
        button?.BindClick(_ => OnTap(bag, piece));
    }

    void ShowPiece(EquipData piece)
    {
        SetText("LangTextDurable", Inv.Str(piece.Durable));
        SetText("LangTextAttribute", "");
        isEquip = IsWorn(piece);
        var name = ItemManager.GetEquipName(piece);
        SetText("LangTextName", isEquip ? "E:" + name : name);
        Node.FindDeep("select")?.SetActive(isEquip);
        DurableColor(piece.Durable <= PanelFight.LowDurable ? ColorCard.Red : ColorCard.White);
        switch (piece.Slot)
        {
            case EquipSlot.Weapon:
            case EquipSlot.Armor:
                SetText("LangTextProperty", Inv.Str(ItemManager.GetAttr(piece, piece.Slot)));
                break;
            case EquipSlot.Shipin:
                // An accessory does not wear: its defence stands where the others show their durability.
                SetText("LangTextProperty", Inv.Str(piece.Atk));
                SetText("LangTextDurable", Inv.Str(piece.Def));
                DurableColor(ColorCard.White);
                break;
        }
        SetText("LangTextAttribute", ItemManager.GetItemElementName(ItemManager.GetItemElement(piece.Id)));
    }

    void DurableColor(Color c)
    {
        if (Node.FindDeep("LangTextDurable")?.GetComponent<Label>() is { } durable)
            durable.Color = c;
    }

    /// <summary>Whether the piece is the hero's worn weapon, armour or accessory.</summary>
    public static bool IsWorn(EquipData piece) =>
        PlayerManager.player is { } p
        && !string.IsNullOrEmpty(piece.Uid)
        && (piece.Uid == p.weaponUid || piece.Uid == p.armorUid || piece.Uid == p.shipinUid);

    void OnTap(BagData bag, EquipData? piece)
    {
        if (piece is not { Slot: EquipSlot.Weapon or EquipSlot.Armor or EquipSlot.Shipin })
        {
            if ((PanelEquip.Inst ?? panelEquipScript) is { } bagPanel)
            {
                bagPanel.SetUseItemId(bag.Id);
                bagPanel.ShowUseItemDetail(true, bag);
            }
            return;
        }
        var fight = PanelEquip.OpenFight;
        if (isEquip)
        {
            PlayerManager.SetEquipData(PlayerManager.player, piece.Slot, null);
            panelEquipScript?.UpdateContent();
            fight?.UpdateEquipUI();
            fight?.suicong?.RefresData(false, true);
            return;
        }
        PlayerManager.SetEquipData(PlayerManager.player, piece.Slot, piece);
        fight?.UpdateEquipUI();
        panelEquipScript?.UpdateEquip();
    }

    void SetText(string name, string text)
    {
        if (Node.FindDeep(name)?.GetComponent<Label>() is { } label)
            label.Text = text;
    }
}
