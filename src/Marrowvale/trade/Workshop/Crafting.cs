namespace Marrowvale;

/// <summary>
/// The crafting step that the workshops and the synthesis house share, and the repair of worn pieces: a recipe's
/// needs, the trade that takes them and gives the product, and the price of making a piece whole again.
/// </summary>
public static class Crafting
{
    /// <summary>A recipe's needs: its gold cost first, then its materials in table order.</summary>
    public static List<(int id, int count)> Needs(ConfigData recipe) =>
        ItemManager.GetItemsArray(recipe.getField("materials"), [(ITEM.ID_RES_COIN, recipe.Int("cost"))]);

    /// <summary>Whether the store holds every need.</summary>
    public static bool Covered(IReadOnlyList<(int id, int count)> needs) =>
        needs.All(n => ItemManager.Inst.GetNumById(n.id) >= n.count);

    /// <summary>
    /// Crafts the recipe when <paramref name="enough"/> says the needs shown are covered: takes every need, gives one
    /// product, toasts it, counts a synthesis and sounds. Without a recipe, or short of a need, it only says why.
    /// True when the product was made.
    /// </summary>
    public static bool Craft(ConfigData? recipe, IReadOnlyList<(int id, int count)> needs, bool enough)
    {
        if (recipe == null)
        {
            TipsManager.Inst.AddTips(Lang.Text("请先选中要合成的物品吧！"));
            return false;
        }
        if (!enough)
        {
            TipsManager.Inst.AddTips(Lang.Text("材料不够哦"));
            SoundManager.Inst.PlaySound("error", false);
            return false;
        }
        var store = ItemManager.Inst;
        foreach (var (id, count) in needs)
            store.ChangeItemById(id, -count, true, false, true);
        var product = recipe.Int("id");
        store.ChangeItemById(product, 1, true, false, true);
        TipsManager.Inst.AddTips(Lang.Text("获得了{0}", ItemManager.GetItemName(product, null)));
        AchieveManager.Inst.AddFinishTime(AchieveType.Compose, 1);
        SoundManager.Inst.PlaySound("bgm_compose", false);
        return true;
    }

    /// <summary>
    /// The gold that makes a piece whole: ((2 def + atk)² / 6) × the missing share of its durability, rounded up,
    /// worked in single precision in that order so that the prices stay those the players know.
    /// </summary>
    public static int RepairCost(int atk, int def, int maxDurable, int durable)
    {
        if (maxDurable <= 0)
            return 0;
        var s = (float)def + (float)def;
        s += atk;
        s *= s;
        s /= 6f;
        s *= maxDurable - durable;
        s /= maxDurable;
        return (int)MathF.Ceiling(s);
    }

    /// <summary>The repair price of a piece, from its goods row's attack and defence (the forge level does not count).</summary>
    public static int RepairCost(BagData piece)
    {
        var attr = ItemManager.GetItemAttribute(piece.Id);
        return RepairCost(attr["atk"], attr["def"], ItemManager.GetMaxDurable(piece), piece.Durable);
    }

    /// <summary>
    /// Repairs the piece for <paramref name="price"/> gold: refused with the currency store's toast and a second
    /// "error" when the gold is short; otherwise full durability, saved, toasted and paid. True when repaired.
    /// </summary>
    public static bool Repair(BagData piece, int price)
    {
        if (!TreasManager.checkCost(ITEM.ID_RES_COIN, price, true))
        {
            SoundManager.Inst.PlaySound("error", false);
            return false;
        }
        piece.Durable = ItemManager.GetMaxDurable(piece);
        ItemManager.Inst.SaveEquip(true);
        TipsManager.Inst.AddTips(
            Lang.Text(
                "你的{0}修复了，花费了{1}G",
                ItemManager.GetEquipName(piece),
                ColorCard.AddHtmlColor(price, ColorCard.Yellow)
            )
        );
        TreasManager.changeResByType(ITEM.ID_RES_COIN, -price, false, false);
        SoundManager.Inst.PlaySound("bgm_compose", false);
        return true;
    }
}
