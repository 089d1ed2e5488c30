using static Marrowvale.Tests.Content.Shipped;

namespace Marrowvale.Tests.Content;

/// <summary>
/// The design tables as they ship, read the way the game reads them, checked for what would strand a player: an id
/// that leads nowhere, an area with nothing in it, a chapter without its gift, a target out of reach at its level,
/// a recipe the crafting screen cannot show, a text without English. Each test lists every fault it finds.
/// </summary>
public class ShippedTablesTests
{
    /// <summary>The need rows of the crafting screens: the gold cost and up to three materials.</summary>
    const int CraftingNeedRows = 4;

    const int Chapters = 7;

    /// <summary>The box kinds that are not area contents: the item seller's goods, the chapter gifts, the clear-all box.</summary>
    const string SellerKind = "3",
        GiftKind = "5",
        ClearAllKind = "6";

    const string TargetItem = "1",
        TargetBuilding = "2",
        TargetMonster = "3",
        TargetArea = "4";

    static ConfigField T(string name) => Shipped.Table(name);

    static bool IsCurrency(int id) => id is >= ITEM.ID_RES_COIN and <= ITEM.ID_RES_VIT;

    static bool Exists(int id) => IsCurrency(id) || T("goods_config").findByKey(Inv.Str(id)) != null;

    static List<(int id, int count)> Pairs(string cell) => ItemManager.GetItemsArray(cell);

    static IEnumerable<int> Numbers(string cell) =>
        cell.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(Inv.IsInt)
            .Select(Inv.Int);

    /// <summary>The areas an adventure can start in from the chapter map, each from its own "transferLevel".</summary>
    static readonly int[] TransferAreas = [1, 4, 7, 10, 13, 16];

    /// <summary>The areas whose statue lets the hero on only from the next area's "recommendLevel".</summary>
    static bool IsSeal(int chap, int area) => area is 3 or 6 || chap > 4 && area is 9 or 12 or 15;

    /// <summary>
    /// Every area of the chapter table with the lowest level at which the hero can stand in it: started from a
    /// transfer area at or before it, and let past every statue on the way.
    /// </summary>
    static Dictionary<(int chap, int area), int> Areas()
    {
        var rows = T("chap_config").Rows.ToDictionary(r => (r.Int("chapId"), r.Int("area")));
        var reach = new Dictionary<(int, int), int>();
        foreach (var (chap, area) in rows.Keys)
        foreach (var start in TransferAreas.Where(t => t <= area && rows.ContainsKey((chap, t))))
        {
            var level = rows[(chap, start)].Int("transferLevel");
            for (var s = start; s < area; s++)
                if (IsSeal(chap, s))
                    level = Math.Max(
                        level,
                        rows.TryGetValue((chap, s + 1), out var next) ? next.Int("recommendLevel") : 0
                    );
            if (!reach.TryGetValue((chap, area), out var was) || level < was)
                reach[(chap, area)] = level;
        }
        foreach (var key in rows.Keys.Where(k => !reach.ContainsKey(k)))
            reach[key] = int.MaxValue; // before every transfer area: never stood in
        return reach;
    }

    static IEnumerable<(int chap, int area)> Covered(ConfigData row, string chapColumn, string areaColumn) =>
        from c in Numbers(row.getField(chapColumn))
        from a in Numbers(row.getField(areaColumn))
        select (c, a);

    /// <summary>The lowest level by which each goods can be found in an adventure, by every way the areas hand it out.</summary>
    static Dictionary<int, int> FoundBy()
    {
        var areas = Areas();
        var found = new Dictionary<int, int>();
        void Found(int id, (int, int) area)
        {
            if (areas.TryGetValue(area, out var level) && (!found.TryGetValue(id, out var was) || level < was))
                found[id] = level;
        }
        foreach (var m in T("monster_config").Rows)
        foreach (var area in Covered(m, "chapId", "area"))
        foreach (var (id, _) in Pairs(m.getField("itemsDrop")))
            Found(id, area);
        foreach (var a in T("chap_config").Rows)
            Found(a.Int("materialID"), (a.Int("chapId"), a.Int("area")));
        foreach (var b in T("box_config").Rows)
        foreach (var area in Covered(b, "chapId", "area"))
            Found(b.Int("itemId"), area);
        return found;
    }

    [Fact]
    public void Every_goods_id_the_tables_hand_out_or_ask_for_exists()
    {
        var faults = new List<string>();
        void Check(string where, int id)
        {
            if (!Exists(id))
                faults.Add($"{where}: goods {id} does not exist");
        }
        void CheckPairs(string where, string cell)
        {
            foreach (var (id, _) in Pairs(cell))
                Check(where, id);
        }
        foreach (var m in T("monster_config").Rows)
            CheckPairs($"monster {m.Key} drop", m.getField("itemsDrop"));
        foreach (var b in T("box_config").Rows)
            Check($"box row {b.Key}", b.Int("itemId"));
        foreach (var r in T("compose_config").Rows)
        {
            Check($"recipe {r.Key} product", r.Int("id"));
            CheckPairs($"recipe {r.Key} needs", r.getField("materials"));
        }
        foreach (var b in T("building_config").Rows)
        {
            CheckPairs($"building {b.Key} materials", b.getField("materials"));
            foreach (var id in Numbers(b.getField("sellItems")))
                Check($"building {b.Key} stock", id);
        }
        foreach (var t in T("target_config").Rows.Where(t => t.getField("type") == TargetItem))
            Check($"target {t.Key}", t.Int("targetId"));
        foreach (var s in T("shop_config").Rows)
            Check($"shop row {s.Key}", s.Int("goodsId"));
        foreach (var s in T("tanbao_config").Rows)
            Check($"treasure row {s.Key}", s.Int("goodsId"));
        foreach (var w in T("wheel_config").Rows)
            Check($"wheel row {w.Key}", w.Int("itemId"));
        foreach (var a in T("achieve_config").Rows)
            CheckPairs($"achievement {a.Key} reward", a.getField("reward"));
        foreach (var a in T("time_task_config").Rows)
            CheckPairs($"timed task {a.Key} reward", a.getField("reward"));
        NoFaults(faults);
    }

    [Fact]
    public void Every_area_has_monsters_and_box_contents_and_every_chapter_its_gift()
    {
        var faults = new List<string>();
        var monsters = T("monster_config").Rows.ToList();
        var boxes = T("box_config")
            .Rows.Where(b => b.getField("id") is not (SellerKind or GiftKind or ClearAllKind))
            .SelectMany(b => Covered(b, "chapId", "area"))
            .ToHashSet();
        foreach (var area in Areas().Keys)
        {
            var living = monsters.Count(m => Covered(m, "chapId", "area").Contains(area));
            if (living < 3)
                faults.Add($"area {area.chap},{area.area}: {living} monsters live there");
            if (!boxes.Contains(area))
                faults.Add($"area {area.chap},{area.area}: no box row covers it");
        }
        // The gift of chapter c is the c-th gift row in table order.
        var gifts = T("box_config").Rows.Where(b => b.getField("id") == GiftKind).ToList();
        for (var c = gifts.Count + 1; c <= Chapters; c++)
            faults.Add($"chapter {c} has no gift");
        foreach (var g in gifts.Where(g => g.Int("resNum") <= 0))
            faults.Add($"gift row {g.Key} gives nothing");
        NoFaults(faults);
    }

    [Fact]
    public void Every_target_can_be_met_at_its_level()
    {
        var faults = new List<string>();
        var areas = Areas();
        var found = FoundBy();
        var goods = T("goods_config");
        var buildings = T("building_config");
        var monsters = T("monster_config");
        bool FoundByLevel(int id, int level) => found.TryGetValue(id, out var at) && at <= level;
        foreach (var t in T("target_config").Rows)
        {
            var level = t.Int("level");
            var id = t.getField("targetId");
            var what = $"target {t.Key} (level {level})";
            switch (t.getField("type"))
            {
                case TargetItem:
                    if (goods.findByKey(id) is { } g && g.Int("type") == (int)ITEM_KIND.MATERIAL)
                        if (!FoundByLevel(g.Int("id"), level))
                            faults.Add($"{what}: material {id} is not found by then");
                    break;
                case TargetBuilding:
                    if (buildings.findByKey(id) is not { } b)
                        faults.Add($"{what}: building {id} does not exist");
                    else
                        foreach (var (m, _) in Pairs(b.getField("materials")))
                            if (goods.findByKey(Inv.Str(m)) is { } mat && mat.Int("type") == (int)ITEM_KIND.MATERIAL)
                                if (!FoundByLevel(m, level))
                                    faults.Add($"{what}: building {id} needs {m}, not found by then");
                    break;
                case TargetMonster:
                    if (monsters.findByKey(id) is not { } monster)
                        faults.Add($"{what}: monster {id} does not exist");
                    else if (
                        !Covered(monster, "chapId", "area")
                            .Any(a => areas.TryGetValue(a, out var open) && open <= level)
                    )
                        faults.Add($"{what}: monster {id} lives in no area reached by then");
                    break;
                case TargetArea:
                    var ca = Numbers(id).ToArray();
                    if (ca.Length != 2 || !areas.TryGetValue((ca[0], ca[1]), out var opens))
                        faults.Add($"{what}: area {id} does not exist");
                    else if (opens > level)
                        faults.Add($"{what}: area {id} is reached only at {opens}");
                    break;
                default:
                    faults.Add($"{what}: kind {t.getField("type")} is unknown");
                    break;
            }
        }
        NoFaults(faults);
    }

    /// <summary>
    /// A target's text names the very goods or building it counts, in both languages; kill texts leave the monster
    /// or the chapter to the screen, which fills it in from the target's id.
    /// </summary>
    [Fact]
    public void Every_target_text_names_what_it_counts()
    {
        var en = T("en_language_config");
        var goods = T("goods_config");
        var buildings = T("building_config");
        var faults = new List<string>();
        string English(string zh) => en.findByKey(zh)?.getField("content") ?? "";
        foreach (var t in T("target_config").Rows)
        {
            var des = t.getField("des");
            var id = t.getField("targetId");
            var what = $"target {t.Key} \"{des}\"";
            string? name = t.getField("type") switch
            {
                TargetItem when id == Inv.Str(ITEM.ID_RES_COIN) => "金币",
                TargetItem => goods.findByKey(id)?.getField("name"),
                TargetBuilding => buildings.findByKey(id)?.getField("name"),
                _ => null,
            };
            if (name == null)
            {
                foreach (var text in new[] { des, English(des) }.Where(x => !x.Contains("{0}")))
                    faults.Add($"{what}: \"{text}\" leaves no place for the name of {id}");
                continue;
            }
            if (!des.Contains(name))
                faults.Add($"{what}: counts {id}, named {name}");
            else if (!English(des).Contains(English(name), StringComparison.OrdinalIgnoreCase))
                faults.Add($"{what}: the English \"{English(des)}\" does not name {English(name)}");
        }
        NoFaults(faults);
    }

    [Fact]
    public void Every_recipe_fits_the_crafting_screen()
    {
        var faults = T("compose_config")
            .Rows.Select(r => (r.Key, needs: 1 + Pairs(r.getField("materials")).Count))
            .Where(r => r.needs > CraftingNeedRows)
            .Select(r => $"recipe {r.Key} has {r.needs} needs, the screen shows {CraftingNeedRows}")
            .ToList();
        NoFaults(faults);
    }

    /// <summary>The tables the game reads, with their name and description columns.</summary>
    static readonly string[] TextColumns = ["name", "desc", "des", "descFirst", "skillname"];

    static readonly string[] ReadTables =
    [
        "achieve_config",
        "box_config",
        "building_config",
        "chap_config",
        "compose_config",
        "goods_config",
        "hero_level_config",
        "hero_stone_config",
        "monster_config",
        "mushi_config",
        "recharge_config",
        "shop_config",
        "story_config",
        "suicong_config",
        "tanbao_config",
        "target_config",
        "time_task_config",
        "wheel_config",
    ];

    [Fact]
    public void Every_name_and_description_has_English()
    {
        var en = T("en_language_config");
        var faults = new List<string>();
        foreach (var table in ReadTables.Select(T))
        foreach (var column in TextColumns.Where(table.HasColumn))
        foreach (var row in table.Rows)
        {
            var text = row.getField(column);
            if (text.Length == 0)
                continue;
            var english = en.findByKey(text);
            if (english == null || english.getField("content").Length == 0)
                faults.Add($"{table.Name} {row.Key} {column}: no English for {text}");
            else if (Lang.HasChinese(english.getField("content")))
                faults.Add($"{table.Name} {row.Key} {column}: the English of {text} holds Chinese");
        }
        NoFaults(faults);
    }
}
