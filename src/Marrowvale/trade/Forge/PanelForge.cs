using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The forge: raises a weapon's or an armour's forge level by one, up to <see cref="ItemManager.MAX_FORGE"/>, for 70 %
/// of its price in gold and a second, unforged piece of the same goods, and adds the goods' durability to the piece's.
/// Tab 1 lists the weapons, tab 2 the armour, worn pieces among them, each under the name it will carry once forged.
/// </summary>
public sealed partial class PanelForge : ListScreen<BagData>
{
    public const int TabCount = 2;

    /// <summary>
    /// The selected piece; none after a forge until a row selects itself again. A change to an empty tab keeps it,
    /// and the confirm then acts on it.
    /// </summary>
    public BagData? bagData;

    /// <summary>The forge cost of <see cref="bagData"/>.</summary>
    public int price;

    /// <summary>Whether a second, unforged piece of the selected goods was owned when it was selected.</summary>
    public bool weaponFlag;

    Node? needs;

    public override EnumUIType GetUIType() => EnumUIType.PanelForge;

    protected override BuildingType KeeperOf => BuildingType.Duanzao;

    /// <summary>Both tabs hold equipment; nothing asks.</summary>
    public bool IsEquipTab() => currentTag is 1 or 2;

    protected override void OnShopLoad()
    {
        FindListAndDetail();
        needs = Node.FindDeep("ForgeNeeds");
        needs?.SetActive(false);
        TabStrip.Bind(
            Node,
            TabCount,
            tag =>
            {
                rows.SelectIndex = 0;
                OnClick(tag);
            }
        );
        Bind("AALangButtonSure", ShowBacth);
        currentTag = 1;
        OnClick(1);
    }

    /// <summary>
    /// Shows tab <paramref name="tag"/>: the pieces of its slot that can still be forged, sorted as in the bag. The
    /// row at the kept position selects itself; an empty tab leaves the selection and the detail as they were.
    /// </summary>
    public void OnClick(int tag)
    {
        currentTag = tag;
        TabStrip.Highlight(Node, TabCount, tag);
        var slot = tag == 2 ? EquipSlot.Armor : EquipSlot.Weapon;
        var pieces = ItemManager
            .Inst.GetBagListByType(ITEM_KIND.EQUIP, slot)
            .Where(p => p.Lvl < ItemManager.MAX_FORGE)
            .ToList();
        pieces.Sort(ItemManager.CompDown);
        rows.Refresh(pieces, SetItemFunc, OnSelect);
    }

    /// <summary>70 % of the goods price, truncated: 7 × price ÷ 10.</summary>
    public static int ForgeCost(int goodsPrice) => (int)(goodsPrice * 0.7f);

    /// <summary>Fills a row with the piece's picture and the name, stars and all, that it will carry once forged.</summary>
    public void SetItemFunc(Node row, BagData piece, int index)
    {
        var forged = new BagData
        {
            Id = piece.Id,
            Lvl = piece.Lvl + 1,
            Durable = 1,
        };
        TradeText.Set(row, "LangTextName", ItemManager.GetEquipName(forged));
        TradeText.RowIcon(row, piece.Id);
    }

    /// <summary>
    /// Forges the selected piece. Refused, in this order, when the gold is short, when no second unforged piece is
    /// owned, and at the level limit. The consumed copy is an unworn one where there is one; a worn copy is taken
    /// off first and the hero redrawn.
    /// </summary>
    public void ShowBacth()
    {
        if (bagData is not EquipData piece)
            return;
        if (!TreasManager.checkCost(ITEM.ID_RES_COIN, price, true))
        {
            SoundManager.Inst.PlaySound("error", false);
            return;
        }
        if (!weaponFlag)
        {
            TipsManager.Inst.AddTips(Lang.Text("材料不足!"));
            SoundManager.Inst.PlaySound("error", false);
            return;
        }
        if (piece.Lvl >= ItemManager.MAX_FORGE)
        {
            TipsManager.Inst.AddTips(Lang.Text("最高等级了，不能再锻造了!"));
            return;
        }
        var store = ItemManager.Inst;
        var hero = PlayerManager.player;
        var worn = hero == null ? default : (hero.weapon, hero.armor, hero.shipin);
        piece.Lvl += 1;
        piece.Durable += ItemManager.GetItemConf(piece.Id) is { } conf ? ItemManager.IntCell(conf, "durable") : 0;
        store.SubForgeWeapon(piece);
        TreasManager.changeResByType(ITEM.ID_RES_COIN, -price, false, false);
        store.SaveEquip(true);
        if (hero != null)
        {
            if (worn != (hero.weapon, hero.armor, hero.shipin))
                VillageHero.Redraw();
            // A worn piece that grew stronger raises the hero's attack or defence at once.
            else if (piece == hero.weapon || piece == hero.armor)
                PlayerManager.RefreshAttribute(hero, false);
        }
        bagData = null;
        SoundManager.Inst.PlaySound("bgm_compose", false);
        OnClick(currentTag);
    }
}
