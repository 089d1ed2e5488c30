namespace Marrowvale;

/// <summary>Resource and goods ids. An id below 100 is a currency; from 100 up a row of "goods_config".</summary>
public static class ITEM
{
    public const int ID_RES_COIN = 1;
    public const int ID_RES_JADE = 2;
    public const int ID_RES_VIT = 3;

    /// <summary>Real money: a price kind of the shop, never held.</summary>
    public const int ID_RES_RMB = 4;

    public const int ID_3001 = 3001;
    public const int ID_3011 = 3011;
    public const int ID_3021 = 3021;
    public const int ID_3031 = 3031;
    public const int ID_3041 = 3041;
    public const int ID_3051 = 3051;
    public const int KEY_ID = 4000;

    /// <summary>Ids below this are currencies.</summary>
    public const int FIRST_GOODS_ID = 100;
}

/// <summary>Goods kinds: the "type" cell of a goods row.</summary>
public enum ITEM_KIND
{
    EQUIP = 1,
    TOOL = 2,
    MATERIAL = 3,
    RECOVER = 4,
}

/// <summary>Equipment slots: the "equipType" cell of a goods row.</summary>
public enum EquipSlot
{
    None = 0,
    Weapon = 1,
    Armor = 2,

    /// <summary>The accessory.</summary>
    Shipin = 3,
}

/// <summary>The elements of goods and monsters: the "elementType" cell.</summary>
public enum ElementType
{
    NONE = 0,
    FIRE = 1,
    WATER = 2,
    WOOD = 3,
}

/// <summary>
/// The "type" cell as the lists read it; only 1 to 4 occur in the goods table. The goods popup also knows the skill
/// drugs and the treasure box.
/// </summary>
public enum ItemType
{
    None = 0,
    Equip = 1,
    Prop = 2,
    Mat = 3,
    Weapon = 4,
    Drug_mainSkill = 5,
    Drug_normalSkill = 6,
    Drug_superSkill = 7,
    Box = 13,
}
