using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public static partial class Kit
{
    /// <summary>The inset of a list's scrolling area inside its frame.</summary>
    public const float ListInset = 16;

    /// <summary>
    /// A scrolling list: a framed dark well named <paramref name="name"/> of <paramref name="size"/>, and inside it the
    /// clipped scrolling area "Viewport" with the scroll component and a <see cref="UIScrollView"/> whose "Content"
    /// lays the items of <paramref name="itemPrefab"/> out in a grid of <paramref name="cell"/>-sized cells from the top.
    /// </summary>
    public static UIScrollView ScrollList(
        Node parent,
        string name,
        string itemPrefab,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        Vector2 cell,
        int columns = 1,
        float spaceY = 0,
        bool horizontal = false,
        int rows = 1
    )
    {
        var frame = DarkPanel(parent, name, anchor, offset, size);
        var node = Fill(frame, "Viewport", ListInset);
        node.SetActive(false); // the list view measures itself and its item when it comes alive
        node.AddComponent<RectClip>();
        var content = Child(node, "Content", new Vector2(0, 1), Vector2.Zero, size - new Vector2(2 * ListInset));
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(0, spaceY);
        grid.Columns = horizontal ? 0 : columns;
        grid.Padding = new LayoutPadding(0, 0, spaceY / 2, spaceY / 2);
        var scroll = node.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Vertical = !horizontal;
        scroll.Horizontal = horizontal;
        var list = node.AddComponent<UIScrollView>();
        list.itemPrefab = itemPrefab;
        list.isHorizontal = horizontal;
        list.ColumnNum = columns;
        list.rowNum = rows;
        list.spaceY = spaceY;
        node.SetActive(true);
        return list;
    }

    /// <summary>A list row: the dark row plate with a white name on the left, for lists of names.</summary>
    public static Node NameRow(Node root, Vector2 size)
    {
        root.Place(new Vector2(0, 1), Vector2.Zero, size);
        Picture(root, "Images/UI/row");
        var text = Fill(root, "Name").Stretch(24, 4, 24, 4);
        Text(text, "", 30, Color.White, TextAnchor.MiddleLeft);
        return root;
    }
}
