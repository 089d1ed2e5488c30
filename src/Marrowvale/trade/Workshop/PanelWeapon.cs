using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The weapon and armour workshops: tab 1 crafts from the recipes of the building's levels, tab 2 makes worn pieces
/// of the workshop's slot whole again for gold. Pieces the hero wears are repaired like the others.
/// </summary>
public sealed partial class PanelWeapon : CraftingScreen
{
    public UIScrollView? scrollViewComponent2;

    /// <summary>The selected piece on the repair tab, or none.</summary>
    public BagData? bagData;

    /// <summary>The repair price of <see cref="bagData"/>.</summary>
    public int price;

    SelectList<BagData> repairs = new(null);

    public override EnumUIType GetUIType() => EnumUIType.PanelWeapon;

    protected override int TabCount => 2;

    protected override string? FallbackTitle => buildingType == BuildingType.Weapon ? "武器工坊" : "防具工坊";

    protected override string? Speech =>
        buildingType == BuildingType.Weapon
            ? "好钢要用在刀刃上。材料带齐了，我马上开工！"
            : "挨打之前先把甲穿好，这是村里的老规矩。";

    public List<BagData> list2 => repairs.Items;

    /// <summary>The slot this workshop repairs: weapons in the weapon workshop, armour in every other.</summary>
    public EquipSlot RepairSlot => buildingType == BuildingType.Weapon ? EquipSlot.Weapon : EquipSlot.Armor;

    protected override void OnCraftingLoad()
    {
        scrollViewComponent2 = Node.FindDeep("ScrollViewRepair")?.GetComponentInChildren<UIScrollView>(true);
        repairs = new SelectList<BagData>(scrollViewComponent2);
    }

    public override void OnClick(int tag)
    {
        rows.SelectIndex = 0;
        repairs.SelectIndex = 0;
        Node.FindDeep("EquipRoot")?.SetActive(tag == 1);
        Node.FindDeep("RepairRoot")?.SetActive(tag == 2);
        configData = null;
        bagData = null;
        currentTag = tag;
        TabStrip.Highlight(Node, TabCount, tag);
        if (Node.FindDeep("AALangButtonSure") is { } sure)
            TradeText.Set(sure, "AALangText", Lang.Text(tag == 2 ? "修理" : "制作"));
        if (tag != 2)
        {
            ShowRecipes();
            return;
        }
        var worn = ItemManager
            .Inst.GetBagListByType(ITEM_KIND.EQUIP, RepairSlot)
            .Where(p => p.Durable < ItemManager.GetMaxDurable(p))
            .ToList();
        worn.Sort(ItemManager.CompDown);
        repairs.Refresh(worn, FillRepair, SelectRepair);
        UpdateSelect();
    }

    void FillRepair(Node row, BagData piece, int index)
    {
        var name = ItemManager.GetEquipName(piece);
        TradeText.Set(row, "LangTextName", name);
        var cost = Crafting.RepairCost(piece);
        TradeText.Set(row, "LangTextCost", Lang.Text("修理费:{0}G", cost));
        ShowLog.Log("-------name = " + name + " " + Inv.Str(piece.Durable));
        TradeText.RowIcon(row, piece.Id);
    }

    void SelectRepair(Node row, BagData piece, int index)
    {
        bagData = piece;
        price = Crafting.RepairCost(piece);
        configData = ItemManager.GetItemConf(piece.Id);
        UpdateSelect();
    }

    public override void UpdateSelect()
    {
        if (currentTag != 2)
        {
            base.UpdateSelect();
            return;
        }
        if (bagData == null || configData == null || detail == null)
        {
            detail?.Clear();
            return;
        }
        var value = ItemManager.GetEquipAttr(bagData);
        ShowProduct(configData, value, value, bagData.Durable);
        // The one need of a repair is its price.
        detail.ShowNeeds([(ITEM.ID_RES_COIN, price)]);
    }

    protected override void Sure()
    {
        if (currentTag != 2)
        {
            Craft();
            return;
        }
        if (bagData == null || !Crafting.Repair(bagData, price))
            return;
        bagData = null;
        OnClick(currentTag);
    }
}
