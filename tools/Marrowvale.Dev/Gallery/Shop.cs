/*
 * Pictures the shop, treasure hunt, goods popup, save slots and history log, along with loose
 * goods cells that belong to no panel. Open and Popup go through the village, run a setup, show
 * the panel and end in Then, which handles settling and the last step. Setups work by writing to
 * the managers, the settings store or the design tables, and must finish before the panel opens.
 * Replaced tables stay in force for the rest of that game.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Storage;
using Marrowvale.Headless;

namespace Marrowvale.Dev.Gallery;

/// <summary>The goods shop and its popup, the treasure hunt, the goods cells, the save slots and the history log, full
/// and empty.</summary>
sealed class ShopShots : IGalleryArea
{
    const int Stew = 202010;

    /// <summary>
    /// The last step is skipped when the panel did not open, and the shot then returns false.
    /// </summary>
    static Func<TestGame, bool> Open(
        EnumUIType id,
        Action setup,
        Action<TestGame>? then = null,
        params object?[] args
    ) => g => PanelShots.Opened(g, id, setup, args) && Then(g, then);

    /// <summary>Lets the screen settle, then does its last step; that step is not waited for, so that the toasts it
    /// raises are still up when the picture is taken.</summary>
    static bool Then(TestGame g, Action<TestGame>? then)
    {
        g.RunSeconds(0.4f);
        // Without a last step the screen gets 0.8 s in all; with one, 0.4 s before it and none
        // added after.
        if (then == null)
            g.RunSeconds(0.4f);
        else
            then(g);
        return true;
    }

    static void Purse()
    {
        TreasManager.setResByType(ITEM.ID_RES_COIN, 2480);
        TreasManager.setResByType(ITEM.ID_RES_JADE, 36);
    }

    static void Nothing() { }

    static void NoShopRows()
    {
        Purse();
        // Passes columns and no rows: the table still exists and knows its fields, but lists no
        // goods.
        PanelShots.ReplaceTable("shop_config", ["id", "goodsId", "resType", "price", "num", "name", "icon", "buyType"]);
    }

    static void NoTreasure()
    {
        Purse();
        // Leaves a single treasure row, key 1, with a rate of 0, so the draw has a row to read but
        // no weight to pick it by.
        PanelShots.ReplaceTable("tanbao_config", ["id", "rate", "goodsId", "num"], ["1", "0", "1", "500"]);
        PanelShots.ReplaceTable("shop_config", ["id", "goodsId", "resType", "price", "num", "name", "icon", "buyType"]);
    }

    /// <summary>A treasure box in the bag, as a goods row of its own.</summary>
    static ConfigData Box()
    {
        var goods = ConfigManager.GetConfig(ConfigList.goods_config)!;
        var fields = goods.field.ToArray();
        var rows = goods.Rows.Select(r => r.Values.ToArray()).ToList();
        // Built by walking the table's own columns, so the values line up with them whatever their
        // order; a column not named here gets "0". The id has to be the first column, because
        // ReplaceTable takes a row's first value as its key, and a key already in the table would
        // make it throw.
        var box = fields
            .Select(f =>
                f switch
                {
                    "id" => "909001",
                    "name" => "旧木宝箱",
                    "quality" => "2",
                    "type" => "13",
                    "desc" => "从地窖里翻出来的旧箱子，摇一摇还叮当响。",
                    "icon" => "chest",
                    _ => "0",
                }
            )
            .ToArray();
        rows.Add(box);
        PanelShots.ReplaceTable(ConfigList.goods_config, fields, [.. rows]);
        // Comes after the table is replaced, since the box's id is defined by the row just added.
        ItemManager.Inst.ChangeItemById(909001, 3, true, false, true);
        // Looks the table up again, because the goods variable still holds the one from before the
        // replacement.
        return ConfigManager.GetConfig(ConfigList.goods_config)!.findByKey("909001")!;
    }

    /// <summary>
    /// Takes the goods as a function, so that the bag and table changes behind the row happen
    /// inside the running game, after the village has loaded and the purse is set.
    /// </summary>
    static Func<TestGame, bool> Popup(Func<ConfigData> goods, Dictionary<string, object?>? options = null) =>
        g =>
            PanelShots.InVillage(g, Purse)
            && g.Do(() =>
            {
                var row = goods();
                // The options are left out of the arguments altogether when there are none, rather
                // than passed as null.
                UIManager.Inst.OpenUI(EnumUIType.PanelGoodsDesc, options == null ? [row] : [row, options]);
                return true;
            })
            && g.Step().IsOpen(EnumUIType.PanelGoodsDesc)
            && Then(g, null);

    static ConfigData Stewpot()
    {
        ItemManager.Inst.ChangeItemById(Stew, 4, true, false, true);
        return ItemManager.GetItemConf(Stew)!;
    }

    /// <summary>A slot with a counter and, in the settings store, a preview record.</summary>
    static void Kept()
    {
        // The slot needs both writes: this counter and the preview record stored below under the
        // key for archive 1.
        DataManager.SetInt(PanelArchives.CounterKey + "1", 1);
        var key = DataManager.getKey(DataKey.DEFAULT_SAVE_DATA, DataManager.getNowArchives(1, 1));
        var record = new DefaultSaveData
        {
            companyName = "Mossbrook",
            totalPower = 1280,
            worldTime = 7,
        };
        // Written straight to the settings store as save JSON, which needs a current world, so
        // this must run within the shot.
        World.Current.Service<SettingsStore>()!.SetString(key, SaveJson.Write(record));
    }

    static void Chronicle()
    {
        var log = RecordManager.Inst;
        (string text, RecordType type)[] lines =
        [
            ("村长在森林里打倒了第一只红伞菇。", RecordType.Outside),
            ("武器店开张了，铁匠说第一把剑给你打八折。", RecordType.Weapon),
            ("新的一个月开始了，田里的麦子又长高了一截。", RecordType.WorldEvent),
            ("随从第一次跟着出门冒险，紧张得把盾拿反了。", RecordType.MemberEvent),
        ];
        // Nine records from four lines: month 1 takes index 1, month 4 wraps to index 0, and month
        // 9 is back at index 1.
        for (var month = 1; month <= 9; month++)
        {
            // The month is set before its record is inserted, and stays at 9 when the loop ends.
            BaseDataManager.Inst.defaultSaveData.worldTime = month;
            var (text, type) = lines[month % lines.Length];
            log.InsertRecord(text, type);
        }
    }

    /// <summary>Five goods cells laid out as a grid would hold them: goods, gold, jade, a ticked one and a greyed one.</summary>
    static Func<TestGame, bool> Cells() =>
        g =>
            PanelShots.InVillage(g, Nothing)
            && g.Do(() =>
            {
                // Hung directly under the UI root, as no panel is opened to hold the cells.
                var board = new Node("WeaponGridBoard", UIBase.UIRoot).Stretch();
                Kit.Flat(board, Kit.PanelDark);
                string[] keys = ["202010", "1", "2", "303006", "303029", "999"];
                for (var i = 0; i < keys.Length; i++)
                {
                    var cell = Prefabs.Instantiate(WeaponGrid.Path, board)!;
                    // Three cells to a row, 180 apart, rows 260 apart: cell 0 sits at (-180, 160)
                    // and cell 5 at (180, -100).
                    cell.AnchoredPosition = new Vector2(-180 + 180 * (i % 3), 160 - 260 * (i / 3));
                    var grid = cell.GetComponent<WeaponGrid>()!;
                    grid.SetData([keys[i]]);
                    // From here each state marks one index: 1 loses the tick's background, 3 is
                    // ticked, 0 selected and 4 greyed. Reordering the keys moves the states to
                    // other goods.
                    grid.SetGouBgVisible(i != 1);
                    grid.SetGouVisible(i == 3);
                    grid.Select(i == 0);
                    grid.SetGrey(i == 4);
                }
                return true;
            })
            && Then(g, null);

    /// <summary>
    /// Shots with panel arguments but no last step pass an explicit null, or the argument would be
    /// taken for the step.
    /// </summary>
    public IEnumerable<GalleryShot> Shots =>
        [
            new(nameof(EnumUIType.PanelShop), Open(EnumUIType.PanelShop, Purse)),
            new(
                nameof(EnumUIType.PanelShop) + "-jade",
                Open(EnumUIType.PanelShop, Purse, null, PanelShopOpenType.Rechange)
            ),
            new(
                nameof(EnumUIType.PanelShop) + "-bought",
                Open(EnumUIType.PanelShop, Purse, g => g.Tap("PanelShop/item0/BtnBuy"))
            ),
            new(nameof(EnumUIType.PanelShop) + "-empty", Open(EnumUIType.PanelShop, NoShopRows)),
            new(nameof(EnumUIType.PanelGoodsDesc), Popup(Stewpot)),
            new(nameof(EnumUIType.PanelGoodsDesc) + "-box", Popup(Box)),
            new(
                nameof(EnumUIType.PanelGoodsDesc) + "-gift",
                Popup(Stewpot, new Dictionary<string, object?> { ["company"] = 3 })
            ),
            new(nameof(EnumUIType.PanelShopSp), Open(EnumUIType.PanelShopSp, Purse)),
            new(
                nameof(EnumUIType.PanelShopSp) + "-draw",
                Open(EnumUIType.PanelShopSp, Purse, g => g.Tap("PanelShopSp/BtnTs"))
            ),
            new(
                nameof(EnumUIType.PanelShopSp) + "-empty",
                Open(EnumUIType.PanelShopSp, NoTreasure, g => g.Tap("PanelShopSp/BtnTs"))
            ),
            new("WeaponGrid", Cells()),
            new(nameof(EnumUIType.PanelArchives), Open(EnumUIType.PanelArchives, Nothing)),
            new(nameof(EnumUIType.PanelArchives) + "-kept", Open(EnumUIType.PanelArchives, Kept)),
            new(nameof(EnumUIType.PanelRecord), Open(EnumUIType.PanelRecord, Chronicle, null, RecordType.All)),
            new(nameof(EnumUIType.PanelRecord) + "-empty", Open(EnumUIType.PanelRecord, Nothing, null, RecordType.All)),
        ];
}
