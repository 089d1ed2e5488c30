namespace Marrowvale;

/// <summary>What a block of the area grid holds; also the kind of the event that the battle screen runs.</summary>
public enum AreaEventType
{
    None = 0,

    /// <summary>A defending monster: shows itself on the first tap and locks its neighbours.</summary>
    DefMonster = 1,

    /// <summary>A hidden monster that strikes first.</summary>
    Monster = 2,
    Box = 3,
    EquipShop = 4,
    ItemShop = 5,

    /// <summary>The healer; its figure is a healing spring.</summary>
    Monk = 6,
    Key = 7,

    /// <summary>The door block only.</summary>
    Door = 8,
    Material = 9,
    Repairman = 10,

    /// <summary>The number of kinds; never placed.</summary>
    Count = 11,
}

/// <summary>The state of one block of the area grid.</summary>
public enum BLOCK_STATE
{
    /// <summary>Covered and out of reach.</summary>
    Init = 0,

    /// <summary>Covered and in reach.</summary>
    Idle = 1,

    /// <summary>Opened; nothing left to tap.</summary>
    Open1 = 2,
    DoorOpen = 3,
    DoorLock = 4,

    /// <summary>A defending monster stands on the block.</summary>
    MonsterDef = 5,

    /// <summary>Locked by a neighbouring defending monster.</summary>
    Lock = 6,

    /// <summary>A wandering figure stands on the block.</summary>
    NPCShow = 7,
}

/// <summary>The four neighbours of a block.</summary>
public enum GRID_DIR
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}

/// <summary>A block's place: <see cref="x"/> is the row and <see cref="y"/> the column, both from 1.</summary>
public sealed record Point(int x, int y);

/// <summary>The state and place of one block.</summary>
public sealed class BlockData
{
    public BLOCK_STATE state = BLOCK_STATE.Init;
    public int row = 1;
    public int col = 1;

    public override string ToString() => $"{{\"state\":{(int)state},\"row\":{row},\"col\":{col}}}";
}
