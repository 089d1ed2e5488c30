using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public static partial class Kit
{
    /// <summary>A block of the area grid, in canvas units.</summary>
    public const float GridCell = 96;
    public const float GridGap = 4;

    /// <summary>The side of a grid of <paramref name="blocks"/> blocks a side, unscaled.</summary>
    public static float GridSide(int blocks) => blocks * GridCell + (blocks - 1) * GridGap;

    /// <summary>
    /// The area grid inside <paramref name="grids"/>: a grid layout, centred, holding the 8 x 8 block nodes
    /// "blockItem_{row}_{col}" in reading order. Each block has its opened ground below the tile "res" (the tap
    /// target), the lock "resLock", the content icon "resIcon", the figure anchor "resNpc" and the debug label
    /// "eventText". The grid decides which of them show.
    /// </summary>
    public static GridLayout AreaGrid(Node grids)
    {
        var side = GridSide(MapManager.MaxSide);
        grids.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(side, side));
        var layout = grids.GetOrAddComponent<GridLayout>();
        layout.CellSize = new Vector2(GridCell, GridCell);
        layout.Spacing = new Vector2(GridGap, GridGap);
        layout.Columns = MapManager.MaxSide;
        for (var i = 1; i <= MapManager.MaxSide; i++)
        for (var j = 1; j <= MapManager.MaxSide; j++)
            GridBlock(grids, MapManager.BlockName(i, j));
        return layout;
    }

    static void GridBlock(Node grids, string name)
    {
        var node = new Node(name, grids);
        node.SetSize(GridCell, GridCell);
        var centre = new Vector2(0.5f, 0.5f);
        Flat(
            Child(node, "ground", centre, Vector2.Zero, new Vector2(GridCell, GridCell)),
            Color.White,
            takesTaps: false
        );
        var res = Child(node, "res", centre, Vector2.Zero, new Vector2(GridCell, GridCell));
        res.AddComponent<Image>();
        res.AddComponent<Engine.UI.Button>();
        Child(node, "resIcon", centre, Vector2.Zero, new Vector2(64, 64)).AddComponent<Image>().RaycastTarget = false;
        Child(node, "resLock", new Vector2(1, 0), new Vector2(-4, 4), new Vector2(40, 40))
            .AddComponent<Image>()
            .RaycastTarget = false;
        Child(node, "resNpc", new Vector2(0.5f, 0), new Vector2(0, 6), Vector2.Zero);
        Text(
            Child(node, "eventText", new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(GridCell, 24)),
            "",
            18,
            outline: 2
        );
        node.AddComponent<BlockItem>();
    }
}
