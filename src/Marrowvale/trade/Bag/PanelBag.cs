using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;

namespace Marrowvale;

/// <summary>
/// The bag: everything the player owns in five tabs (weapons, armour, usable goods, materials, accessories), the
/// selected entry's detail, a preview of the hero in the worn weapon and armour, and two actions: put the selected
/// piece on or take it off, and sell the selected entry (a piece at once for half its price, goods through the
/// quantity dialog).
/// </summary>
public sealed partial class PanelBag : ListScreen<BagData>
{
    public const int TabCount = BagTabs.Count;

    /// <summary>The selected entry (an <see cref="EquipData"/> on the equipment tabs), or none.</summary>
    public BagData? bagData;

    /// <summary>The selected entry's table price.</summary>
    public int price;

    Armature? currentHero;

    public override EnumUIType GetUIType() => EnumUIType.PanelBag;

    protected override BuildingType KeeperOf => BuildingType.Dangpu;

    protected override bool NamesBuilding => false;

    /// <summary>Tabs 1, 2 and 5 hold equipment.</summary>
    public bool IsEquipTab() => BagTabs.IsEquip(currentTag);

    protected override void OnShopLoad()
    {
        FindListAndDetail();
        TabStrip.Bind(Node, TabCount, OnClick);
        Bind(
            "AALangButtonSure",
            () =>
            {
                ShowBacth();
                UpdateEquipUI();
            }
        );
        Bind(
            "AALangButtonEquip",
            () =>
            {
                EquipData();
                UpdateEquipUI();
            }
        );
        currentTag = 1;
        OnClick(1);
        UpdateEquipUI();
    }

    /// <summary>Shows tab <paramref name="tag"/>: its entries sorted, the last one selected, none on an empty tab.</summary>
    public void OnClick(int tag)
    {
        currentTag = tag;
        TabStrip.Highlight(Node, TabCount, tag);
        bagData = null;
        rows.SelectIndex = 0;
        rows.Refresh(BagTabs.Sorted(tag), SetItemFunc, OnSelect);
        if (list.Count > 0 && rows.Row(list.Count - 1) is { } last)
            rows.Select(last, list[^1], list.Count - 1, OnSelect);
        else
            rows.SelectIndex = -1;
    }

    /// <summary>Fills every row again in place, so that the worn marks and the detail follow a change.</summary>
    public override void UpdateContent() => rows.Refill(SetItemFunc, OnSelect);

    /// <summary>Puts the selected piece on, or takes it off when it is worn, and redraws the village's hero.</summary>
    public void EquipData()
    {
        if (!IsEquipTab() || bagData is not EquipData piece || PlayerManager.player is not { } hero)
            return;
        PlayerManager.SetEquipData(hero, piece.Slot, IsWorn(piece) ? null : piece);
        VillageHero.Redraw();
        UpdateContent();
    }

    /// <summary>
    /// Sells the selected entry. A piece goes at once for half its price (taken off first when worn); goods go
    /// through the quantity dialog, which trades by itself, and the tab is rebuilt after a confirmed sale.
    /// </summary>
    public void ShowBacth()
    {
        if (bagData == null)
            return;
        if (IsEquipTab())
        {
            SellPiece();
            return;
        }
        UIManager.Inst.ShowItemsBacth(
            bagData.Id,
            true,
            answer =>
            {
                // The dialog covers the tabs, so the tab is still a goods tab; a piece is never sold from here.
                if (answer == 1 && !IsEquipTab() && Alive)
                    OnClick(currentTag);
            },
            1,
            99
        );
    }

    void SellPiece()
    {
        if (bagData is not EquipData piece)
            return;
        var amount = ItemManager.GetSellPrice(price);
        TipsManager.Inst.AddTips(Lang.Text("失去{0}，获得金钱{1}G", ItemManager.GetItemName(piece.Id, null), amount));
        var worn = IsWorn(piece);
        // Leaving the store takes the piece off the hero, so a sold piece is worn no longer.
        ItemManager.Inst.RemoveEquipByUid(piece.Uid ?? "", true);
        if (worn)
            VillageHero.Redraw();
        SoundManager.Inst.PlaySound("sellitem", false);
        TreasManager.changeResByType(ITEM.ID_RES_COIN, amount, false, false);
        bagData = null;
        OnClick(currentTag);
    }

    /// <summary>Whether the hero wears the piece in any slot.</summary>
    public static bool IsWorn(BagData entry)
    {
        if (PlayerManager.player is not { } hero || StringUtils.isNull(entry.Uid))
            return false;
        return entry.Uid == hero.weaponUid || entry.Uid == hero.armorUid || entry.Uid == hero.shipinUid;
    }

    /// <summary>Dresses the preview in the worn weapon and armour; the accessory is not drawn.</summary>
    public void UpdateEquipUI()
    {
        currentHero ??= Node.FindDeep(Figures.HeroName)?.GetComponent<Armature>();
        if (currentHero == null)
            return;
        Node.FindDeep("item")?.SetActive(true);
        Figures.DressHero(currentHero);
    }
}
