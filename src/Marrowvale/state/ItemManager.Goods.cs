using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// Lookups in the goods table that every screen showing goods uses. They hold no state. Wherever a goods id or row
// is taken, either a row of "goods_config" or any value whose text is a goods id will do.
public sealed partial class ItemManager
{
    public const string FallbackIcon = "Images/Icon/com_item_icon";

    /// <summary>An integer cell; a cell that does not parse counts as 0.</summary>
    public static int IntCell(ConfigData conf, string column) => Inv.Int(conf.getField(column));

    public static ConfigField? GetGoodsData() => ConfigManager.GetConfig("goods_config");

    /// <summary>The goods row of an id or row, or none.</summary>
    public static ConfigData? GetItemConf(object? itemId) =>
        itemId is ConfigData row ? row
        : itemId == null ? null
        : GetGoodsData()?.findByKey(Inv.Str(itemId));

    public static bool IsCurrency(int itemId) => itemId < ITEM.FIRST_GOODS_ID;

    public static ItemType GetItemType(ConfigData conf) => (ItemType)IntCell(conf, "type");

    public static EquipSlot GetItemEquipSlot(ConfigData conf) => (EquipSlot)IntCell(conf, "equipType");

    public static int GetGoodsType(int goodsId) => GetItemConf(goodsId) is { } c ? IntCell(c, "type") : 0;

    public static ElementType GetItemElement(object itemId) =>
        GetItemConf(itemId) is { } c ? (ElementType)IntCell(c, "elementType") : ElementType.NONE;

    public static string GetItemElementName(ElementType elementType) =>
        Lang.Text(
            elementType switch
            {
                ElementType.FIRE => "火",
                ElementType.WATER => "水",
                ElementType.WOOD => "木",
                _ => "无",
            }
        );

    /// <summary>{"atk", "def"} of the row; both 0 without a row.</summary>
    public static Dictionary<string, int> GetItemAttribute(object itemId)
    {
        var c = GetItemConf(itemId);
        return new() { ["atk"] = c == null ? 0 : IntCell(c, "atk"), ["def"] = c == null ? 0 : IntCell(c, "def") };
    }

    /// <summary>The localised name: plain for currencies, else in grey or the colour of its quality.</summary>
    public static string GetItemName(object? itemId, ConfigData? conf, bool isGrey = false)
    {
        var id = conf != null ? IntCell(conf, "id") : Inv.Int(Inv.Str(itemId));
        if (id < ITEM.FIRST_GOODS_ID)
            return Lang.Text(
                id switch
                {
                    ITEM.ID_RES_COIN => "金币",
                    ITEM.ID_RES_JADE => "钻石",
                    _ => "未知物品",
                }
            );
        var row = conf ?? GetItemConf(id) ?? throw new DesignTableException($"goods_config: no row {id}");
        var colour = isGrey ? ColorCard.Grey : ColorCard.QualityColor(IntCell(row, "quality"));
        return ColorCard.AddHtmlColor(Lang.Text(row.getField("name")), colour);
    }

    /// <summary>The name with its forge mark, grey when worn out; the empty text for none.</summary>
    public static string GetEquipName(BagData? equipData)
    {
        if (equipData == null)
            return "";
        var row = GetItemConf(equipData.Id) ?? throw new DesignTableException($"goods_config: no row {equipData.Id}");
        var name = Lang.Text(row.getField("name"));
        if (equipData.Lvl == 1)
            name = string.Format(Inv.Culture, "{0}*★", name);
        else if (equipData.Lvl >= 2)
            name = string.Format(Inv.Culture, "{0}*{1}★", name, equipData.Lvl);
        var colour = equipData.Durable <= 0 ? ColorCard.Grey : ColorCard.QualityColor(IntCell(row, "quality"));
        return ColorCard.AddHtmlColor(name, colour);
    }

    /// <summary>The row's durability raised by each forge level, at most <see cref="MAX_FORGE_VALUE"/>.</summary>
    public static int GetMaxDurable(BagData bagData)
    {
        var d = GetItemConf(bagData.Id) is { } c ? IntCell(c, "durable") : 0;
        return (int)Math.Min((long)d + (long)bagData.Lvl * d, MAX_FORGE_VALUE);
    }

    /// <summary>An armour's defence + 2 × its forge level, a weapon's attack + its forge level, 0 for other slots.</summary>
    public static int GetAttr(BagData bagData, EquipSlot slot)
    {
        var (atk, def) = PieceAttack(bagData);
        return slot switch
        {
            EquipSlot.Armor => def + 2 * bagData.Lvl,
            EquipSlot.Weapon => atk + bagData.Lvl,
            _ => 0,
        };
    }

    /// <summary>Attack + forge level for a piece that attacks, else defence + 2 × forge level.</summary>
    public static int GetEquipAttr(BagData bagData)
    {
        var (atk, def) = PieceAttack(bagData);
        return atk > 0 ? atk + bagData.Lvl : def + 2 * bagData.Lvl;
    }

    /// <summary>A piece's own attack and defence; a plain entry's are its goods row's.</summary>
    static (int atk, int def) PieceAttack(BagData bagData)
    {
        if (bagData is EquipData piece)
            return (piece.Atk, piece.Def);
        var attr = GetItemAttribute(bagData.Id);
        return (attr["atk"], attr["def"]);
    }

    public static int GetSellPrice(int price) => price / 2;

    /// <summary>The largest whole price not above price × discount, at least 0.</summary>
    public static int GetDiscountPrice(int price, float discount) =>
        Math.Max(0, (int)Math.Clamp(MathF.Floor(price * discount), int.MinValue, int.MaxValue));

    /// <summary>
    /// Appends the pairs of "id/count,id/count" to <paramref name="list"/> (a new one when none), stopping at the
    /// first blank entry.
    /// </summary>
    public static List<(int id, int count)> GetItemsArray(string? str, List<(int id, int count)>? list = null)
    {
        list ??= [];
        if (str == null)
            return list;
        foreach (var entry in str.Split(','))
        {
            if (StringUtils.isNull(entry))
                break;
            var parts = entry.Split('/');
            list.Add((Inv.Int(parts[0]), parts.Length > 1 ? Inv.Int(parts[1]) : 0));
        }
        return list;
    }

    /// <summary>The resource path of an item's picture; the fallback icon where there is none.</summary>
    public static string GetItemIcon(object itemId)
    {
        var conf = GetItemConf(itemId);
        var id = conf != null ? IntCell(conf, "id") : Inv.Int(Inv.Str(itemId));
        if (id < ITEM.FIRST_GOODS_ID)
            return id == ITEM.ID_RES_COIN ? "Images/PanelMain2/coin" : "Images/PanelMain2/jade";
        if (conf == null)
            return FallbackIcon;
        string path;
        switch ((ITEM_KIND)IntCell(conf, "type"))
        {
            case ITEM_KIND.EQUIP:
                var slot = GetItemEquipSlot(conf);
                if (slot == EquipSlot.Weapon)
                    return "Images/weapon/" + Inv.Str(id);
                if (slot == EquipSlot.Armor)
                    return "Images/armor/" + Inv.Str(id);
                path = FallbackIcon;
                break;
            case ITEM_KIND.MATERIAL:
                path = "Images/Icon/" + Inv.Str(id);
                break;
            default:
                path = FallbackIcon;
                break;
        }
        return ContentStore.Of(World.Current).LoadSprite(path) != null ? path : FallbackIcon;
    }

    /// <summary>The bag's list order: higher quality, then higher max(atk, def), then higher id first.</summary>
    public static int CompDown(BagData left, BagData right) =>
        CompDownConfig(GetItemConf(left.Id)!, GetItemConf(right.Id)!);

    public static int CompUp(BagData left, BagData right) => -CompDown(left, right);

    public static int CompDownConfig(ConfigData left, ConfigData right)
    {
        static (int, int, int) Key(ConfigData c) =>
            (IntCell(c, "quality"), Math.Max(IntCell(c, "atk"), IntCell(c, "def")), IntCell(c, "id"));
        return Key(right).CompareTo(Key(left));
    }

    /// <summary>The goods rows of a kind (and, for equipment, a slot), in table order.</summary>
    public static List<ConfigData> GetItemListByType(ITEM_KIND type, EquipSlot slot) =>
        GetGoodsData()
            ?.Rows.Where(c =>
                IntCell(c, "type") == (int)type && (type != ITEM_KIND.EQUIP || GetItemEquipSlot(c) == slot)
            )
            .ToList()
        ?? [];

    /// <summary>The recipes of a building's level and of every lower level, highest first.</summary>
    public static List<ConfigData> GetComposeListByType(BuildingType buildingType)
    {
        var list = new List<ConfigData>();
        if (VillageLinks.Current.BuildingId((int)buildingType) is not { } buildingId)
            return list;
        var recipes = ConfigManager.GetConfig("compose_config");
        if (recipes == null)
            return list;
        for (var k = 0; ; k++)
        {
            var rows = recipes.findRecs("buildingId", buildingId - k);
            if (rows.Count == 0)
                break;
            list.AddRange(rows);
        }
        // The same order as SortByID, kept stable for rows equal in all three.
        return list.OrderByDescending(c => IntCell(c, "buildingId"))
            .ThenByDescending(c => IntCell(c, "id"))
            .ThenByDescending(c => IntCell(c, "cost"))
            .ToList();
    }

    /// <summary>The synthesis house's recipes whose produced goods is of a kind (and, for equipment, a slot).</summary>
    public static List<ConfigData> GetComposeListByType(ITEM_KIND type, EquipSlot slot) =>
        GetComposeListByType(BuildingType.Hecheng)
            .Where(r =>
                GetItemConf(IntCell(r, "id")) is { } goods
                && IntCell(goods, "type") == (int)type
                && (type != ITEM_KIND.EQUIP || GetItemEquipSlot(goods) == slot)
            )
            .ToList();

    /// <summary>Higher "buildingId", then higher produced id, then higher "cost" first; rows equal in all compare as greater.</summary>
    public static int SortByID(ConfigData left, ConfigData right)
    {
        static (int, int, int) Key(ConfigData c) => (IntCell(c, "buildingId"), IntCell(c, "id"), IntCell(c, "cost"));
        var order = Key(right).CompareTo(Key(left));
        return order == 0 ? 1 : order;
    }

    /// <summary>Target height of a weapon's picture in a list cell; other pictures are 70.</summary>
    public const float WeaponIconSize = 110;
    public const float OtherIconSize = 70;

    /// <summary>Scales and places an item picture in its list cell: a tall weapon lies diagonally.</summary>
    public static void ResetIcon(Image icon, Vector2 initPos, EquipSlot slot)
    {
        var node = icon.Node;
        node.Rotation = 0;
        var size = slot == EquipSlot.Weapon ? WeaponIconSize : OtherIconSize;
        var height = icon.Sprite?.Height ?? 0;
        var scale = height > 0 ? size / height : 1;
        node.LocalScale = new Vector2(scale, scale);
        if (slot != EquipSlot.Weapon)
            node.AnchoredPosition = new Vector2(initPos.X, initPos.Y + 25);
        else if (height > WeaponIconSize)
        {
            node.Rotation = -45;
            node.AnchoredPosition = new Vector2(initPos.X - 0.5f * WeaponIconSize + 20, initPos.Y + 20);
        }
        else
            node.AnchoredPosition = initPos;
    }

    /// <summary>A goods row picked at random.</summary>
    public static ConfigData? GetBox(object? path = null)
    {
        var rows = GetGoodsData()?.Rows.ToList();
        if (rows is not { Count: > 0 })
            return null;
        var row = rows[World.Current.Dice.Range(0, rows.Count)];
        ShowLog.Log("----GetBox-----id = " + row.Key);
        return row;
    }
}
