namespace Marrowvale;

/// <summary>One monster, made from its row of "monster_config" for the area it comes on in.</summary>
public sealed class MonsterData : ActorData
{
    public int chapId = 1;
    public int area = 1;
    public float spawnRate;
    public float dropRate;

    /// <summary>Not filled: the loot roll reads the table.</summary>
    public string itemsDrop = "";

    public string atkSound = "";
    public string deadSound = "";
    public string skillSound = "";
    public string atkRes = "";
    public string skillRes = "";
    public string desc = "";

    public string skillName = "";

    public MonsterData() { }

    /// <summary>A monster from its table row. A number column that does not hold a number is a fault of the table.</summary>
    public MonsterData(ConfigData conf, int area)
    {
        id = Int(conf, "id");
        name = conf.getField("name");
        maxHP = Int(conf, "hp");
        curHP = maxHP;
        chapId = Int(conf, "chapId");
        this.area = area;
        atk = Int(conf, "atk");
        def = Int(conf, "def");
        skillEffect = conf.getField("skillEffect");
        skillRate = Int(conf, "skillRate");
        elementType = (ElementType)Int(conf, "elementType");
        spawnRate = Real(conf, "spawnRate");
        dropRate = Real(conf, "dropRate");
        skillName = conf.getField("skillname");
    }

    static int Int(ConfigData conf, string column)
    {
        var cell = conf.getField(column);
        return Inv.IsInt(cell) ? Inv.Int(cell) : throw NotANumber(conf, column, cell);
    }

    static float Real(ConfigData conf, string column)
    {
        var cell = conf.getField(column);
        return float.TryParse(cell.Trim(), System.Globalization.NumberStyles.Float, Inv.Culture, out var v)
            ? v
            : throw NotANumber(conf, column, cell);
    }

    static DesignTableException NotANumber(ConfigData conf, string column, string cell) =>
        new($"design table monster_config: row {conf.Key} column \"{column}\" is not a number: \"{cell}\"");
}
