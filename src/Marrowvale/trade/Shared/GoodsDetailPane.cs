using System.Numerics;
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

    /// <summary>Where the template put the picture; every picture is placed from there.</summary>
    Vector2? initPos;

    /// <summary>
    /// Shows goods <paramref name="conf"/>: its picture and element, then the stat rows for equipment or the
    /// description for everything else. The picture keeps its own proportions and is sized and placed for its slot:
    /// a long weapon lies across the well.
    /// </summary>
    public void ShowGoods(ConfigData conf)
    {
        if (icon != null)
        {
            initPos ??= icon.Node.AnchoredPosition;
            icon.Sprite = ContentStore.Of(icon.Node.World).LoadSprite(TradeText.Icon(conf));
            icon.Enabled = icon.Sprite != null;
            icon.SetNativeSize();
            ItemManager.ResetIcon(icon, initPos.Value, ItemManager.GetItemEquipSlot(conf));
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
    public void ShowStats(EquipSlot slot, int atk, int def, int durable) =>
        ShowStats(slot, Inv.Str(atk), Inv.Str(def), Inv.Str(durable));

    /// <summary>The stat rows by slot, with texts of the caller's making (a forge preview adds its gain to them).</summary>
    public void ShowStats(EquipSlot slot, string atk, string def, string durable)
    {
        var accessory = slot is not (EquipSlot.Weapon or EquipSlot.Armor);
        Show("LangTextAtk", slot != EquipSlot.Armor);
        Show("LangTextDef", slot == EquipSlot.Armor);
        Show("LangTextDurable", !accessory);
        Show("LangTextShipin", accessory);
        TradeText.Set(screen, "atkValue", slot == EquipSlot.Armor ? def : atk);
        TradeText.Set(screen, "durableValue", accessory ? def : durable);
    }

    /// <summary>
    /// Fills the need rows, gold and materials in order, and tells whether every need shown is covered; a short
    /// need is red. Needs beyond the rows are not shown.
    /// </summary>
    public bool ShowNeeds(IReadOnlyList<(int id, int count)> list)
    {
        var rows = new List<(string name, string amount, bool shortOf)>();
        var enough = true;
        foreach (var (id, n) in list.Take(Kit.NeedRows))
        {
            var shortOf = ItemManager.Inst.GetNumById(id) < n;
            enough &= !shortOf;
            // A short need's name is red as well, in place of its quality colour.
            var name = shortOf
                ? ColorCard.AddHtmlColor(PlainName(id), ColorCard.Red)
                : ItemManager.GetItemName(id, null);
            rows.Add((name, TradeText.Amount(id, n), shortOf));
        }
        ShowRows(rows);
        return enough;
    }

    /// <summary>Shows the need rows "Shop2Item_1" onwards with the given names and amounts, the short ones in red,
    /// and hides the rest.</summary>
    public void ShowRows(IReadOnlyList<(string name, string amount, bool shortOf)> rows)
    {
        if (needs == null)
            return;
        needs.SetActive(true);
        for (var k = 1; k <= Kit.NeedRows; k++)
        {
            if (needs.FindDeep("Shop2Item_" + Inv.Str(k)) is not { } row)
                continue;
            row.SetActive(k <= rows.Count);
            if (k > rows.Count)
                continue;
            var (name, amount, shortOf) = rows[k - 1];
            var colour = shortOf ? ColorCard.Red : ColorCard.White;
            TradeText.Set(row, "LangTextName", name, colour);
            TradeText.Set(row, "LangTextCost", amount, colour);
        }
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
