using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The battle bag over the battle screen. Opened on the equipment tabs it lists the worn and spare weapons, armour
/// and accessories, and a tap puts a piece on or takes it off at once; opened on the goods tabs it lists the tools,
/// recovery items and materials, and a tap shows the item with a use button that spends one and hands it to the
/// fight. The mode chosen at opening stays for the panel's life.
/// </summary>
public sealed partial class PanelEquip : UIBase
{
    public const string Path = PathDefines.UI_PANEL_PREFAB + nameof(PanelEquip);

    /// <summary>The tab buttons by tab number 1 to 5: items, materials, weapons, armour, accessories.</summary>
    public static readonly string[] TabButtons = ["btnItems", "btmMaterials", "btnWeapon", "btmArmor", "btnShipin"];

    /// <summary>The slot each tab lists, by tab number 1 to 5.</summary>
    static readonly EquipSlot[] TabSlots =
    [
        EquipSlot.None,
        EquipSlot.None,
        EquipSlot.Weapon,
        EquipSlot.Armor,
        EquipSlot.Shipin,
    ];

    /// <summary>The first tab of the equipment mode; the tabs before it are the goods mode's.</summary>
    public const int FirstEquipTab = 3;

    sealed class Statics
    {
        public PanelEquip? Inst;
    }

    /// <summary>The bag that last loaded its data; it keeps pointing to a closed bag.</summary>
    public static PanelEquip? Inst
    {
        get => World.State<Statics>().Inst;
        private set => World.State<Statics>().Inst = value;
    }

    /// <summary>The open battle screen, none outside an adventure.</summary>
    public static PanelFight? OpenFight => PanelFight.Inst is { Alive: true } fight ? fight : null;

    public UIScrollView? scrollViewComponent;
    public EquipSlot currSlot = EquipSlot.Weapon;

    /// <summary>The opening parameter, kept only.</summary>
    public int panelType = 1;

    /// <summary>The tab: 1 items, 2 materials, 3 weapons, 4 armour, 5 accessories.</summary>
    public int subIndex = 1;

    /// <summary>The item shown in the detail view.</summary>
    public int useItemId;

    /// <summary>The entries of the list, in the order shown.</summary>
    public List<BagData> list = [];

    public override EnumUIType GetUIType() => EnumUIType.PanelEquip;

    public bool IsEquipMode => subIndex >= FirstEquipTab;

    protected override void OnLoadData()
    {
        Inst = this;
        if (uiParams is [int type, ..])
        {
            panelType = type;
            subIndex = type < FirstEquipTab ? 1 : FirstEquipTab;
        }
        for (var tab = 1; tab <= TabButtons.Length; tab++)
        {
            var t = tab;
            Bind(
                TabButtons[t - 1],
                () =>
                {
                    currSlot = TabSlots[t - 1];
                    subIndex = t;
                    UpdateContent();
                }
            );
        }
        Bind("LangButtonCancel", () => ShowUseItemDetail(false, null));
        Bind("LangButtonSure", UseItem);
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        UpdateContent();
    }

    void Bind(string name, Action action) => Node.FindDeep(name)?.GetComponent<LangButton>()?.BindClick(_ => action());

    /// <summary>Rebuilds the current tab's list, its headings and the tab buttons.</summary>
    public void UpdateContent()
    {
        list = Entries();
        scrollViewComponent?.refresh(list, SetItemFunc);
        Node.FindDeep("emptyTip")?.SetActive(list.Count == 0);

        Node.FindDeep("Attrs")?.SetActive(IsEquipMode && subIndex != 5);
        Node.FindDeep("Attrs2")?.SetActive(IsEquipMode && subIndex == 5);
        for (var i = 0; i < TabButtons.Length; i++)
            Node.FindDeep(TabButtons[i])?.SetActive(i + 1 >= FirstEquipTab == IsEquipMode);
        Kit.MarkTab(Node, TabButtons, subIndex - 1);
    }

    /// <summary>The entries of the current tab: in equipment mode the worn piece first, then the spare pieces; in
    /// goods mode the tools followed by the recovery items, or the materials; each part in
    /// <see cref="ItemManager.CompDown"/> order.</summary>
    List<BagData> Entries()
    {
        var items = ItemManager.Inst;
        if (!IsEquipMode)
        {
            var goods =
                subIndex == 1
                    ? items
                        .GetBagListByType(ITEM_KIND.TOOL, EquipSlot.None)
                        .Concat(items.GetBagListByType(ITEM_KIND.RECOVER, EquipSlot.None))
                        .ToList()
                    : items.GetBagListByType(ITEM_KIND.MATERIAL, EquipSlot.None);
            goods.Sort(ItemManager.CompDown);
            return goods;
        }
        EquipData? worn = null;
        var spare = new List<BagData>();
        foreach (var piece in items.GetEquipList(currSlot))
            if (worn == null && EquipItem.IsWorn(piece))
                worn = piece;
            else
                spare.Add(piece);
        spare.Sort(ItemManager.CompDown);
        if (worn != null)
            spare.Insert(0, worn);
        return spare;
    }

    /// <summary>Fills every cell again with its own entry; the order stays.</summary>
    public void UpdateEquip()
    {
        var cells = scrollViewComponent?.GetItemList();
        if (cells == null)
            return;
        for (var i = 0; i < cells.Count && i < list.Count; i++)
            SetItemFunc(cells[i], list[i], i);
    }

    /// <summary>The list's fill function.</summary>
    public void SetItemFunc(Node obj, BagData itemData, int index) =>
        obj.GetComponent<EquipItem>()?.SetData(itemData, this);
}
