namespace Marrowvale;

/// <summary>The kinds of building. Written as decimal text wherever it is a key of a saved map or a table row.</summary>
public enum BuildingType
{
    /// <summary>No kind: passed where the kind is to be worked out from an id.</summary>
    None = 0,
    Nongchang = 1,
    KuangShan = 2,
    Guoshu = 3,
    Yuchang = 4,
    Weapon = 13,
    Armor = 14,
    Daoju = 15,

    /// <summary>The synthesis house, which holds the merchant's stock.</summary>
    Hecheng = 16,

    /// <summary>The hero stone, the hero's HP reserve.</summary>
    Yongzhe = 17,

    /// <summary>The forge.</summary>
    Duanzao = 18,
    Dangpu = 19,
    Equipseller = 20,
    Itemseller = 21,
    Healnpc = 22,
    Heronpc = 23,

    /// <summary>Used only as an advertisement key.</summary>
    DailyLogin = 24,
    NewBox = 25,

    /// <summary>The follower's building; a record of it unlocks the companion.</summary>
    Suicong = 32,

    /// <summary>The priest's building; a record of it unlocks the companion.</summary>
    Mushi = 33,
}
