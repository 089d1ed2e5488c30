using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The item store: the bag of stackable goods by goods id and the list of equipment pieces, each with its own uid.
/// Items change hands only here; each change is queued in the save store at once ("bag_data", "bag_data_2").
/// </summary>
public sealed partial class ItemManager : Singleton<ItemManager>
{
    /// <summary>The highest forge level.</summary>
    public const int MAX_FORGE = 5;

    /// <summary>The cap of <see cref="GetMaxDurable"/>.</summary>
    public const int MAX_FORGE_VALUE = 99;

    /// <summary>Stacks by goods id text.</summary>
    public Dictionary<string, BagData> listBag = [];

    /// <summary>The pieces, in the order in which they were added.</summary>
    public List<EquipData> equipList = [];

    public ConfigField? goodsConfig;

    public override void Init()
    {
        goodsConfig = ConfigManager.GetConfig("goods_config");
        DataManager.Reloaded += GetSaveList;
        GetSaveList();
    }

    /// <summary>Loads the bag and the pieces; a piece takes its attack, defence, slot and name from this run's table.</summary>
    public void GetSaveList()
    {
        var bag = DataManager.GetRecord<Dictionary<string, BagData>>(DataKey.BAG_DATA);
        listBag = bag ?? [];
        var saved = DataManager.GetRecord<List<BagData>>(DataKey.BAG_DATA_2);
        equipList = [];
        foreach (var entry in saved ?? [])
            equipList.Add(new EquipData(entry));
    }

    public void SaveEquip(bool save)
    {
        if (save)
            DataManager.SetString(DataKey.BAG_DATA_2, new SavedPieces(this), SaveDataType.OBJECT);
    }

    public void SaveItems(bool save)
    {
        if (save)
            DataManager.SetString(DataKey.BAG_DATA, listBag, SaveDataType.OBJECT);
    }

    /// <summary>Empties the bag and the equipment list, taking off what the hero wore; saves nothing.</summary>
    public void ResetBagList()
    {
        var gone = equipList;
        listBag = [];
        equipList = [];
        foreach (var piece in gone)
            TakeOff(piece);
    }

    /// <summary>
    /// Adds (<paramref name="num"/> &gt; 0) or removes (&lt; 0) goods or a currency. Refused, with nothing changed,
    /// for goods without a row or kind, too few to remove, or nothing to remove.
    /// </summary>
    public bool ChangeItemById(int id, int num, bool save = true, bool isUse = false, bool sendMsg = true)
    {
        if (id < ITEM.FIRST_GOODS_ID)
        {
            TreasManager.changeResByType(id, num, false, true);
            return true;
        }
        var conf = GetItemConf(id);
        if (conf == null || IntCell(conf, "type") == 0)
            return false;
        if (IntCell(conf, "type") == (int)ITEM_KIND.EQUIP)
        {
            // The main record draws the uids; made now, its new game runs before this change and not inside it.
            _ = BaseDataManager.Inst;
            if (num < 0 && !RemoveEquip(id))
                return false;
            for (var i = 0; i < num; i++)
                equipList.Add(new EquipData(conf));
            SaveEquip(true);
            if (num > 0 && !BaseDataManager.initItems)
                PlaySound("getitem");
        }
        else if (!ChangeStack(id, num, isUse, sendMsg))
            return false;
        else
            SaveItems(save);
        // A gain advances the item targets of the goods (TargetManager.AddItemTargetTimes(id, num)) once wired.
        PanelMain.Inst?.CheckBuildingBtnRedball();
        PanelMain.Inst?.UpdateTargetBtnRedball();
        return true;
    }

    bool ChangeStack(int id, int num, bool isUse, bool sendMsg)
    {
        var key = Inv.Str(id);
        if (listBag.TryGetValue(key, out var entry))
        {
            if (num < 0 && entry.Num < -(long)num)
                return false;
            entry.Num = BaseDataManager.Saturate((long)entry.Num + num);
            if (entry.Num <= 0)
                listBag.Remove(key);
            if (sendMsg)
                EventData.CreateEvent(EventID.EVENT_ITEM_CHANGE, [id, entry.Num]).Send();
            if (isUse)
                UseItemById(id);
            if (num > 0)
                PlaySound("getitem");
            return true;
        }
        if (num <= 0)
            return false;
        PlaySound("getitem");
        listBag[key] = new BagData().Add(id, num);
        if (sendMsg)
            EventData.CreateEvent(EventID.EVENT_ITEM_CHANGE, [id, num]).Send();
        return true;
    }

    /// <summary>
    /// Grants every "id=count" pair of the text (braces allowed around it) and shows one toast naming what was
    /// granted. A text that is not such a list grants nothing. Returns the empty text.
    /// </summary>
    public string AddItemByString(string str, int companyId = 0, bool showPanel = false)
    {
        if (ParseGrant(str) is not { } pairs)
        {
            ShowLog.LogColor("AddItemByString: not a list of id=count", ShowLog.ColorPurple, str);
            return "";
        }
        var granted = "";
        foreach (var (id, count) in pairs)
            if (ChangeItemById(id, count, true, false, true))
                granted += GetItemName(id, null) + "x" + Inv.Str(count) + " ";
        if (granted.Length > 0)
            Toast(Lang.Text("获得了:{0}", granted));
        return "";
    }

    /// <summary>The pairs of "id=count,id=count", or none when any piece is not two integers around "=".</summary>
    static List<(int id, int count)>? ParseGrant(string? str)
    {
        if (string.IsNullOrWhiteSpace(str))
            return [];
        str = str.Trim();
        if (str.StartsWith('{'))
        {
            if (!str.EndsWith('}') || str.Length < 2)
                return null;
            str = str[1..^1];
        }
        var pairs = new List<(int, int)>();
        foreach (var piece in str.Split(','))
        {
            var kv = piece.Split('=');
            if (kv.Length != 2 || !Inv.IsInt(kv[0]) || !Inv.IsInt(kv[1]))
                return null;
            pairs.Add((Inv.Int(kv[0]), Inv.Int(kv[1])));
        }
        return pairs;
    }

    /// <summary>The amount of a currency, the count of a stack, or the number of pieces of an equipment goods.</summary>
    public int GetNumById(int id)
    {
        if (id < ITEM.FIRST_GOODS_ID)
            return (int)Math.Clamp(TreasManager.getResByType(id), 0, int.MaxValue);
        if (listBag.TryGetValue(Inv.Str(id), out var entry))
            return entry.Num;
        if (GetItemConf(id) is { } conf && IntCell(conf, "type") == (int)ITEM_KIND.EQUIP)
            return GetEquipNumById(id);
        return 0;
    }

    public int GetEquipNumById(int id) => equipList.Count(p => p.Id == id);

    public List<EquipData> GetEquipList(EquipSlot slot) => equipList.Where(p => p.Slot == slot).ToList();

    /// <summary>For <see cref="ITEM_KIND.EQUIP"/> the pieces of the slot; for other kinds the stacks of that kind.</summary>
    public List<BagData> GetBagListByType(ITEM_KIND type, EquipSlot slot)
    {
        if (type == ITEM_KIND.EQUIP)
            return equipList
                .Where(p => GetItemConf(p.Id) is { } c && IntCell(c, "equipType") == (int)slot)
                .Cast<BagData>()
                .ToList();
        return listBag.Values.Where(b => GetItemConf(b.Id) is { } c && IntCell(c, "type") == (int)type).ToList();
    }

    /// <summary>The first piece with that uid, else the first stack with it, else none.</summary>
    public BagData? GetBagDataByUuid(string uuid) =>
        (BagData?)equipList.FirstOrDefault(p => p.Uid == uuid) ?? listBag.Values.FirstOrDefault(b => b.Uid == uuid);

    public List<BagData> GetBagList(bool sort = false) => listBag.Values.ToList();

    public List<BagData> GetBagWeaponsList() =>
        listBag.Values.Where(b => GetItemConf(b.Id) is { } c && IntCell(c, "type") == (int)ItemType.Weapon).ToList();

    public void UseItemById(int id) { }

    static void PlaySound(string key) => SoundManager.Inst.PlaySound(key, false);

    static void Toast(string text) => TipsManager.Inst.AddTips(text);

    /// <summary>The saved form of the equipment list: the plain entries, made when the store writes them.</summary>
    public sealed class SavedPieces(ItemManager store) : IEnumerable<BagData>
    {
        public IEnumerator<BagData> GetEnumerator() => store.equipList.Select(p => p.ToBagData()).GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>A uid for a new piece, drawn again while a held piece has it.</summary>
    internal static string NewPieceUid()
    {
        var store = World.State<SingletonRegistry>().Plain.TryGetValue(typeof(ItemManager), out var s)
            ? (ItemManager)s
            : null;
        while (true)
        {
            var uid = Inv.Str(BaseDataManager.Inst.uuid);
            if (store == null || store.GetBagDataByUuid(uid) == null)
                return uid;
        }
    }
}
