using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// A list whose rows can be selected, over a <see cref="UIScrollView"/>: it keeps the selected index and the shown
/// highlight ("select" of the row), binds every row's plate "LangBgButton" to its select action, and while the list is
/// rebuilt runs the select action of the row at the kept index, so that a rebuilt list keeps its selection position.
/// An empty list shows its note "LangTextEmpty".
/// </summary>
public sealed class SelectList<T>(UIScrollView? view)
{
    public UIScrollView? View => view;

    /// <summary>The index of the selected row; -1 for none.</summary>
    public int SelectIndex { get; set; }

    /// <summary>The highlight that is shown now, or none.</summary>
    public Node? SelectItem { get; private set; }

    public List<T> Items { get; private set; } = [];

    /// <summary>The selected entry, or the default while nothing is selected.</summary>
    public T? Selected =>
        SelectIndex >= 0 && SelectIndex < Items.Count && SelectItem != null ? Items[SelectIndex] : default;

    /// <summary>
    /// Rebuilds the list: every old row goes, and one row per entry is made and filled by <paramref name="fill"/>,
    /// after which <paramref name="onSelect"/> runs for the row at <see cref="SelectIndex"/> (and for any row the
    /// player taps later).
    /// </summary>
    public void Refresh(List<T> items, Action<Node, T, int> fill, Action<Node, T, int> onSelect)
    {
        Items = items;
        SelectItem = null;
        view?.Node.Parent?.FindDeep("LangTextEmpty")?.SetActive(items.Count == 0);
        view?.refresh(
            items,
            (row, entry, index) =>
            {
                fill(row, entry, index);
                Bind(row, entry, index, onSelect);
            }
        );
    }

    /// <summary>Fills every existing row again in place, in the same order, keeping the selection.</summary>
    public void Refill(Action<Node, T, int> fill, Action<Node, T, int> onSelect)
    {
        var rows = view?.GetItemList();
        if (rows == null)
            return;
        for (var i = 0; i < rows.Count && i < Items.Count; i++)
        {
            fill(rows[i], Items[i], i);
            Bind(rows[i], Items[i], i, onSelect);
        }
    }

    void Bind(Node row, T entry, int index, Action<Node, T, int> onSelect)
    {
        row.FindDeep("LangBgButton")?.GetComponent<LangButton>()?.BindClick(_ => Select(row, entry, index, onSelect));
        if (index == SelectIndex)
            Select(row, entry, index, onSelect);
    }

    /// <summary>Moves the highlight to the row, keeps its index and runs <paramref name="onSelect"/>.</summary>
    public void Select(Node row, T entry, int index, Action<Node, T, int> onSelect)
    {
        var highlight = row.FindDeep("select");
        if (SelectItem != null && SelectItem != highlight && Node.IsAlive(SelectItem))
            SelectItem.SetActive(false);
        SelectItem = highlight;
        highlight?.SetActive(true);
        SelectIndex = index;
        onSelect(row, entry, index);
    }

    /// <summary>The row node at an index, or none.</summary>
    public Node? Row(int index) =>
        view?.GetItemList() is { } rows && index >= 0 && index < rows.Count ? rows[index] : null;
}
