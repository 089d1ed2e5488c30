using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The grid of covered blocks of the area being played: 5 x 5 in chapters 1 to 4, 8 x 8 in the later ones, with the
/// locked door and the area's events on random blocks. Exploration spreads from the door: a block is in reach once a
/// neighbour is opened, and a defending monster that has shown itself locks its neighbours until it is killed.
/// </summary>
public sealed partial class MapManager : SingletonMono<MapManager>
{
    /// <summary>The block nodes that the battle screen holds, in rows and columns.</summary>
    public const int MaxSide = 8;

    /// <summary>The last chapter with the small grid.</summary>
    public const int LastSmallGridChapter = 4;
    public const int SmallSide = 5;
    public const float LargeGridScale = 0.63f;

    public const string BlockNameFormat = "blockItem_{0}_{1}";

    /// <summary>Row to column to block; rows beyond the current size keep blocks of an earlier grid.</summary>
    public Dictionary<int, Dictionary<int, BlockItem>> map = [];
    public Node? mapMatrix;
    public Point doorPos = new(1, 1);

    /// <summary>The battle screen that receives the blocks' events.</summary>
    public PanelFight? panelFight;

    /// <summary>The block of the last tap that passed the screen's guards.</summary>
    public Point clickPoint = new(1, 1);
    public GridLayout? Grids;

    public override void Init() => map = [];

    static FightManager Fight => FightManager.Inst;

    public static string BlockName(int row, int col) => string.Format(Inv.Culture, BlockNameFormat, row, col);

    /// <summary>The grid's side: 5 up to chapter 4, else 8.</summary>
    public static int SideOf(int chapId) => chapId <= LastSmallGridChapter ? SmallSide : MaxSide;

    public int GetMaxRow() => SideOf(Fight.currentChapId);

    public int GetMaxCol() => SideOf(Fight.currentChapId);

    public int GetInitRow() => MaxSide;

    public int GetInitCol() => MaxSide;

    /// <summary>Builds the grid of the battle state's chapter and area under <paramref name="tran"/>.</summary>
    public void SetMapMatrix(Node tran)
    {
        mapMatrix = tran;
        Grids = tran.GetComponentInChildren<GridLayout>(true);
        for (var i = 1; i <= MaxSide; i++)
        for (var j = 1; j <= MaxSide; j++)
            tran.FindDeep(BlockName(i, j))?.SetActive(false);
        var rows = GetMaxRow();
        var cols = GetMaxCol();
        if (Grids != null)
        {
            Grids.Node.SetSize(Kit.GridSide(cols), Kit.GridSide(rows));
            Grids.Node.LocalScale = System.Numerics.Vector2.One * (rows == SmallSide ? 1f : LargeGridScale);
            Grids.Columns = cols;
        }
        for (var i = 1; i <= rows; i++)
        {
            var line = new Dictionary<int, BlockItem>();
            map[i] = line;
            for (var j = 1; j <= cols; j++)
            {
                var node = tran.FindDeep(BlockName(i, j));
                var block = node?.GetComponent<BlockItem>();
                if (node == null || block == null)
                    continue;
                line[j] = block;
                block.InitData(i, j);
                block.SetEvent(AreaEventType.None);
                node.SetActive(true);
            }
        }
        doorPos = new Point(WeightedDraw.Between(1, rows), WeightedDraw.Between(1, cols));
        var door = GetRowCol(doorPos);
        door.ChangeToDoor();
        UpdateAroundToIdle(doorPos.x, doorPos.y);
        door.SetEvent(AreaEventType.Door);
        SetBlockEvent();
    }

    public BlockItem GetRowCol(Point p) => GetRowCol(p.x, p.y);

    public BlockItem GetRowCol(int row, int col) => map[row][col];

    /// <summary>The block, or none outside the grid.</summary>
    public BlockItem? GetBlockItem(int i, int j) =>
        i < 1 || j < 1 || i > GetMaxRow() || j > GetMaxCol() ? null : map[i].GetValueOrDefault(j);

    public BLOCK_STATE GetDoorState() => GetRowCol(doorPos).GetState();

    public void UpdateDoorState(BLOCK_STATE doorState) => GetRowCol(doorPos).ChangeState(doorState);

    /// <summary>Brings the covered neighbours of a block into reach.</summary>
    public void UpdateAroundToIdle(int i_row, int i_col)
    {
        foreach (var dir in Directions)
            if (GetAroundDirPos(dir, i_row, i_col, out var r, out var c))
                GetRowCol(r, c).CheckToStateIdle();
    }

    static readonly GRID_DIR[] Directions = [GRID_DIR.UP, GRID_DIR.DOWN, GRID_DIR.LEFT, GRID_DIR.RIGHT];

    /// <summary>The neighbour in <paramref name="dir"/>; false when it lies outside the grid.</summary>
    public bool GetAroundDirPos(GRID_DIR dir, int row, int col, out int r_row, out int r_col)
    {
        (r_row, r_col) = dir switch
        {
            GRID_DIR.UP => (row - 1, col),
            GRID_DIR.DOWN => (row + 1, col),
            GRID_DIR.LEFT => (row, col - 1),
            _ => (row, col + 1),
        };
        return r_row >= 1 && r_row <= GetMaxRow() && r_col >= 1 && r_col <= GetMaxCol();
    }

    IEnumerable<BlockItem> Blocks()
    {
        for (var i = 1; i <= GetMaxRow(); i++)
        for (var j = 1; j <= GetMaxCol(); j++)
            yield return GetRowCol(i, j);
    }

    /// <summary>A defending monster shows itself: the locks are laid afresh around every standing one.</summary>
    public void UpdateDefMonster(BlockItem blockItem)
    {
        blockItem.ChangeState(BLOCK_STATE.MonsterDef);
        foreach (var b in Blocks().Where(b => b.GetState() == BLOCK_STATE.Lock).ToList())
            b.ChangeState(BLOCK_STATE.Idle);
        foreach (var b in Blocks())
        {
            if (b.GetState() != BLOCK_STATE.MonsterDef)
                continue;
            foreach (var dir in Directions)
                if (GetAroundDirPos(dir, b.blockData.row, b.blockData.col, out var r, out var c))
                    GetRowCol(r, c).ChangeState(BLOCK_STATE.Lock);
        }
    }

    /// <summary>After a kill: the locks are lifted and laid again around the monsters still standing.</summary>
    public void UpdateLock()
    {
        foreach (var b in Blocks().Where(b => b.GetState() == BLOCK_STATE.Lock).ToList())
            b.ChangeState(BLOCK_STATE.Idle);
        foreach (var b in Blocks().Where(b => b.GetState() == BLOCK_STATE.MonsterDef).ToList())
            UpdateDefMonster(b);
    }

    /// <summary>True when every block but the door is open.</summary>
    public bool IsFinishBlock()
    {
        var goal = GetMaxRow() * GetMaxCol() - 1;
        var count = 0;
        foreach (var b in Blocks())
            if (b.GetState() is BLOCK_STATE.Open1 or BLOCK_STATE.NPCShow && ++count >= goal)
                return true;
        return false;
    }

    public bool IsLastBlock(int sub) => false;

    /// <summary>The tutorial's preset point, else the first block in reach; none before a grid exists.</summary>
    public Point? FindOpenPoint()
    {
        if (GuideManager.prePoint is { } preset)
            return preset;
        if (mapMatrix == null || map.Count == 0)
            return null;
        return Blocks().FirstOrDefault(b => b.GetState() == BLOCK_STATE.Idle) is { } idle
            ? new Point(idle.blockData.row, idle.blockData.col)
            : null;
    }

    public void SetClickPoint(Point point) => clickPoint = point;
}
