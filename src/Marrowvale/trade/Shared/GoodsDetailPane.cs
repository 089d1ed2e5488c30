using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The goods detail box of a trade screen (see <see cref="Kit.GoodsDetail"/>): the picture, the stat rows of a piece
/// of equipment or the description of other goods, and the need rows of a recipe, each short need in red.
/// </summary>
public sealed class GoodsDetailPane(Node screen)
{
    readonly Node? attrNode = screen.FindDeep("AttrNode");
    readonly Node? desc = screen.FindDeep("LangTextDesc");
    readonly Node? needs = screen.FindDeep("NeedItems");
    readonly Image? icon = screen.FindDeep("Icon")?.GetComponent<Image>();

    /// <summary>
    /// Shows goods <paramref name="conf"/>: its picture and element, then the stat rows for equipment or the
    /// description for everything else.
    /// </summary>
    public void ShowGoods(ConfigData conf)
    {
        if (icon != null)
        {
            icon.Sprite = ContentStore.Of(icon.Node.World).LoadSprite(TradeText.Icon(conf));
            icon.Enabled = icon.Sprite != null;
        }
        TradeText.Set(screen, "attrValue", ItemManager.GetItemElementName(ItemManager.GetItemElement(conf)));
        var isEquip = ItemManager.GetItemType(conf) == ItemType.Equip;
        attrNode?.SetActive(isEquip);
        desc?.SetActive(!isEquip);
        if (!isEquip)
            TradeText.Set(screen, "LangTextDesc", Lang.Text(conf.getField("desc")));
    }

    /// <summary>
    /// The stat rows by slot: a weapon shows its attack and durability, an armour its defence and durability, an
    /// accessory its attack and, in the durability's place, its defence.
    /// </summary>
    public void ShowStats(EquipSlot slot, int atk, int def, int durable)
    {
        var accessory = slot is not (EquipSlot.Weapon or EquipSlot.Armor);
        Show("LangTextAtk", slot != EquipSlot.Armor);
        Show("LangTextDef", slot == EquipSlot.Armor);
        Show("LangTextDurable", !accessory);
        Show("LangTextShipin", accessory);
        TradeText.Set(screen, "atkValue", Inv.Str(slot == EquipSlot.Armor ? def : atk));
        TradeText.Set(screen, "durableValue", Inv.Str(accessory ? def : durable));
    }

    /// <summary>
    /// Fills the need rows, gold and materials in order, and tells whether every need shown is covered; a short
    /// need is red. Needs beyond the rows are not shown.
    /// </summary>
    public bool ShowNeeds(IReadOnlyList<(int id, int count)> list)
    {
        if (needs == null)
            return Crafting.Covered(list);
        needs.SetActive(true);
        var enough = true;
        for (var k = 1; k <= Kit.NeedRows; k++)
        {
            var row = needs.FindDeep("Shop2Item_" + Inv.Str(k));
            if (row == null)
                continue;
            row.SetActive(k <= list.Count);
            if (k > list.Count)
                continue;
            var (id, n) = list[k - 1];
            var shortOf = ItemManager.Inst.GetNumById(id) < n;
            enough &= !shortOf;
            var colour = shortOf ? ColorCard.Red : ColorCard.White;
            // A short need's name is red as well, in place of its quality colour.
            var name = shortOf ? ColorCard.AddHtmlColor(PlainName(id), colour) : ItemManager.GetItemName(id, null);
            TradeText.Set(row, "LangTextName", name, colour);
            TradeText.Set(row, "LangTextCost", TradeText.Amount(id, n), colour);
        }
        return enough;
    }

    static string PlainName(int id) =>
        ItemManager.IsCurrency(id) || ItemManager.GetItemConf(id) is not { } conf
            ? ItemManager.GetItemName(id, null)
            : Lang.Text(conf.getField("name"));

    public void HideNeeds() => needs?.SetActive(false);

    /// <summary>Hides the stats and the description: nothing selected.</summary>
    public void Clear()
    {
        attrNode?.SetActive(false);
        desc?.SetActive(false);
        if (icon != null)
            icon.Enabled = false;
        HideNeeds();
    }

    void Show(string name, bool shown) => screen.FindDeep(name)?.SetActive(shown);
}
