namespace Marrowvale;

/// <summary>
/// A trade screen of tabs over one list "ScrollView" whose rows can be selected, with the selected entry's goods in
/// the detail pane beside it: the bag, the pawnshop, the forge and the workshops. Each screen fills the list for its
/// tab and says what selecting a row shows.
/// </summary>
public abstract class ListScreen<T> : ShopScreen
{
    public UIScrollView? scrollViewComponent;

    /// <summary>The tab shown.</summary>
    public int currentTag = 1;

    protected SelectList<T> rows = new(null);
    protected GoodsDetailPane? detail;

    public int selectIndex => rows.SelectIndex;

    public List<T> list => rows.Items;

    /// <summary>
    /// The list is rebuilt by the tabs, so this refresh has nothing to do and nothing calls it; the bag's fills its rows
    /// again in place.
    /// </summary>
    public virtual void UpdateContent() { }

    /// <summary>Finds the list and the detail pane of the template and clears the detail.</summary>
    protected void FindListAndDetail()
    {
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        rows = new SelectList<T>(scrollViewComponent);
        detail = new GoodsDetailPane(Node);
        detail.Clear();
    }
}
