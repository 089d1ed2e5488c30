namespace Marrowvale;

/// <summary>
/// One bag entry (a stack of goods) or one saved equipment piece. Saved as its five properties in the order Id,
/// Durable, Num, Lvl, Uid.
/// </summary>
public class BagData
{
    /// <summary>The highest durability a piece can have.</summary>
    public const int MAX_DURABLE = 99;

    protected int id;
    protected int durable;
    protected int num;
    protected int lvl;
    protected string? uid;

    /// <summary>The goods id.</summary>
    public int Id
    {
        get => id;
        set => id = value;
    }

    /// <summary>The durability of a piece, at most <see cref="MAX_DURABLE"/>; 0 for stacks.</summary>
    public int Durable
    {
        get => durable;
        set => durable = Math.Min(value, MAX_DURABLE);
    }

    /// <summary>The count of a stack; 0 for a piece.</summary>
    public int Num
    {
        get => num;
        set => num = value;
    }

    /// <summary>The forge level of a piece, 0 when unforged.</summary>
    public int Lvl
    {
        get => lvl;
        set => lvl = value;
    }

    /// <summary>The unique id of a piece; none for stacks.</summary>
    public string? Uid
    {
        get => uid;
        set => uid = value;
    }

    public BagData Add(int id, int num)
    {
        this.id = id;
        this.num = num;
        return this;
    }
}

/// <summary>
/// An equipment piece in the store: a bag entry with the attack, defence, slot and coloured name of its goods row,
/// which are taken from the table of the current run and never saved.
/// </summary>
public sealed class EquipData : BagData
{
    int atk;
    int def;
    string name = "";
    EquipSlot slot;

    /// <summary>A new piece of goods <paramref name="goodsId"/> with a fresh uid, unforged.</summary>
    public EquipData(int goodsId)
        : this(ItemManager.GetItemConf(goodsId) ?? throw new DesignTableException($"goods_config: no row {goodsId}"))
    { }

    /// <summary>A new piece of the goods row with a fresh uid, unforged.</summary>
    public EquipData(ConfigData conf)
    {
        id = ItemManager.IntCell(conf, "id");
        TakeRow(conf);
        Durable = ItemManager.IntCell(conf, "durable");
        uid = ItemManager.NewPieceUid();
    }

    /// <summary>A piece rebuilt from its saved entry; the row's values come from this run's table.</summary>
    public EquipData(BagData saved)
    {
        id = saved.Id;
        Durable = saved.Durable;
        num = saved.Num;
        uid = saved.Uid;
        lvl = saved.Lvl;
        TakeRow(
            ItemManager.GetItemConf(saved.Id) ?? throw new DesignTableException($"goods_config: no row {saved.Id}")
        );
    }

    void TakeRow(ConfigData conf)
    {
        atk = ItemManager.IntCell(conf, "atk");
        def = ItemManager.IntCell(conf, "def");
        slot = (EquipSlot)ItemManager.IntCell(conf, "equipType");
        name = ItemManager.GetItemName(null, conf);
    }

    public int Atk
    {
        get => atk;
        set => atk = value;
    }

    public int Def
    {
        get => def;
        set => def = value;
    }

    public string Name
    {
        get => name;
        set => name = value;
    }

    public EquipSlot Slot
    {
        get => slot;
        set => slot = value;
    }

    /// <summary>The saved form: a plain entry with the five stored values.</summary>
    public BagData ToBagData() =>
        new()
        {
            Id = id,
            Num = num,
            Durable = durable,
            Uid = uid,
            Lvl = lvl,
        };
}
