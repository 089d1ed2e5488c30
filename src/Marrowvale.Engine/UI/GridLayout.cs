using System.Numerics;

namespace Marrowvale.Engine.UI;

/// <summary>Places its children in equal cells from the top-left corner, filling each row left to right before the
/// next row down.</summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    int columns;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    /// <summary>The gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>A fixed number of columns; 0 for as many as fit the width.</summary>
    public int Columns
    {
        get => columns;
        set => Set(ref columns, Math.Max(0, value));
    }

    /// <summary>The columns in use: the fixed count, or how many cells fit the width (at least one).</summary>
    public int ColumnCount
    {
        get
        {
            if (columns > 0)
                return columns;
            float room = Node.Size.X - Padding.Horizontal + spacing.X;
            return Math.Max(1, (int)MathF.Floor((room + 0.001f) / (cellSize.X + spacing.X)));
        }
    }

    public int RowCount(int children) => (children + ColumnCount - 1) / ColumnCount;

    public override Vector2 PreferredSize
    {
        get
        {
            int cols = ColumnCount;
            int rows = RowCount(ActiveChildren().Count);
            return new Vector2(
                Padding.Horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
                Padding.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y
            );
        }
    }

    protected override void Arrange(IReadOnlyList<Node> children)
    {
        int cols = ColumnCount;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % cols;
            int row = i / cols;
            Place(
                children[i],
                Padding.Left + col * (cellSize.X + spacing.X),
                Padding.Top + row * (cellSize.Y + spacing.Y),
                cellSize.X,
                cellSize.Y
            );
        }
    }
}
