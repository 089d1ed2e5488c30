using System.Numerics;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The list of a screen: it sits beside the scroll component and owns the items under its child "Content". Every
/// refresh destroys all items and builds one per element from <see cref="itemPrefab"/>, named "item" and the index,
/// fills each through the caller's function, then sizes and places the content. Items keep the placement that the
/// content's layout gives them; selection is the caller's business.
/// </summary>
public sealed class UIScrollView : Component
{
    public Node? content;

    /// <summary>The template path of one item.</summary>
    public string? itemPrefab;
    public bool isHorizontal;

    /// <summary>The fixed rows of a horizontal list; a vertical layout writes the rows it computed.</summary>
    public int rowNum = 1;
    public int ColumnNum = 1;

    /// <summary>Added to the content height once per row (vertical) or per column (horizontal).</summary>
    public float spaceY;
    public float itemScale = 1;
    public List<object?> dataList = [];
    public List<Node>? itemList = [];

    /// <summary>Mirrors the content position, so that the list shows its other end first.</summary>
    public bool isBottomToTop;
    public float scrollHeight,
        scrollWidth;
    public float contentHeight,
        contentWidth;
    public float itemWidth,
        itemHeight;
    public Vector2 scrollTop,
        scrollTop_H;
    public Action<Node, object?, int>? setItem;

    protected override void Awake()
    {
        content = TransformHelper.FindChildByName(Node, "Content");
        scrollWidth = Node.Width;
        scrollHeight = Node.Height;
        if (content != null)
        {
            contentWidth = content.Width;
            contentHeight = content.Height;
        }
        if (itemPrefab != null && MeasureItem(itemPrefab) is { } size)
        {
            (itemWidth, itemHeight) = (size.X, size.Y);
            ShowLog.LogColor("itemHeight:" + itemHeight.ToString(Inv.Culture), ShowLog.ColorBlue);
        }
    }

    /// <summary>The size of the item template, from a throwaway copy.</summary>
    static Vector2? MeasureItem(string path)
    {
        var probe = Prefabs.Instantiate(path);
        if (probe == null)
            return null;
        var size = probe.Size;
        probe.Destroy();
        return size;
    }

    /// <summary>Rebuilds the list from <paramref name="data"/>, filling each new item through <paramref name="fill"/>.</summary>
    public void refresh<T>(List<T> data, Action<Node, T, int> fill)
    {
        dataList = data.Select(d => (object?)d).ToList();
        setItem = (item, element, index) => fill(item, (T)element!, index);
        Rebuild(data);
    }

    /// <summary>Rebuilds with the fill function of the previous refresh, which must have been given one.</summary>
    public void refresh<T>(List<T> data)
    {
        dataList = data.Select(d => (object?)d).ToList();
        Rebuild(data);
    }

    /// <summary>Builds one item per element of <paramref name="data"/>, reading its count afresh before each item.</summary>
    void Rebuild(System.Collections.IList data)
    {
        itemList ??= [];
        itemList.Clear();
        TransformHelper.ClearAllChild(content);
        for (int i = 0; i < data.Count; i++)
        {
            var item = createItem(i);
            if (item == null)
                continue;
            itemList.Add(item);
            item.Name = "item" + i.ToString(Inv.Culture);
            setItem?.Invoke(item, data[i], i);
        }
        ReSetContentSize(1);
    }

    /// <summary>Fills the items in place, creating those that are missing and destroying the surplus.</summary>
    public void refresh1<T>(List<T> data, Action<Node, T, int> fill)
    {
        int before = dataList.Count;
        dataList = data.Select(d => (object?)d).ToList();
        setItem = (item, element, index) => fill(item, (T)element!, index);
        itemList ??= [];
        for (int i = 0; i < data.Count; i++)
        {
            Node? item = i < itemList.Count ? itemList[i] : createItem(i);
            if (item == null)
                continue;
            if (i >= itemList.Count)
                itemList.Add(item);
            item.Name = "item" + i.ToString(Inv.Culture);
            setItem(item, dataList[i], i);
        }
        while (itemList.Count > data.Count)
        {
            itemList[^1].Destroy();
            itemList[^1].SetParent(null);
            itemList.RemoveAt(itemList.Count - 1);
        }
        if (data.Count >= before)
            ReSetContentSize(1);
    }

    /// <summary>A new item under the content; the index is not used.</summary>
    public Node? createItem(int index) => itemPrefab == null ? null : Prefabs.Instantiate(itemPrefab, content);

    /// <summary>Sizes the content for the element count and places it at the list's first end.</summary>
    public void ReSetContentSize(float scale = 1)
    {
        int count = dataList.Count;
        if (!isHorizontal)
        {
            int rows = count / ColumnNum + 1;
            rowNum = rows;
            contentHeight = spaceY * rows + itemHeight * scale * rows;
            contentWidth = itemWidth * scale * ColumnNum;
            if (contentHeight > scrollHeight)
                content?.SetSize(contentWidth, contentHeight);
            if (content != null)
                content.AnchoredPosition = new Vector2(0, isBottomToTop ? contentHeight : -contentHeight);
        }
        else
        {
            int columns = count / rowNum;
            contentHeight = spaceY * columns + itemHeight * scale * rowNum;
            contentWidth = itemWidth * scale * columns;
            if (contentWidth > scrollWidth)
                content?.SetSize(contentWidth, contentHeight);
            if (content != null)
                content.AnchoredPosition = new Vector2(isBottomToTop ? -contentWidth : contentWidth, 0);
        }
    }

    public void SetItemSize(float width, float height) => (itemWidth, itemHeight) = (width, height);

    /// <summary>Sets the content's size and places it, leaving the computed content size alone.</summary>
    public void SetContentSize(float contentWidth, float contentHeight)
    {
        if (content == null)
            return;
        content.SetSize(contentWidth, contentHeight);
        content.AnchoredPosition = new Vector2(0, -contentHeight);
    }

    public void scrollToPos(Vector2 pos)
    {
        if (content != null)
            content.AnchoredPosition = pos;
    }

    public void SetToTop() => scrollToPos(new Vector2(0, -contentHeight));

    public void SetItemScale(float scale) => ReSetContentSize(scale);

    public List<Node>? GetItemList() => itemList;

    protected override void OnDestroy()
    {
        itemList?.Clear();
        itemList = null;
    }
}
