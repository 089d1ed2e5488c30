using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The production overview: the buildings of one production kind per tab, six places each, with the gold waiting,
/// the time to the next harvest and how long harvests pile up, and the way to each building's upgrade. It refreshes
/// itself every second.
/// </summary>
public sealed partial class PanelCoin : UIBase
{
    /// <summary>Places shown per kind.</summary>
    public const int Places = 6;

    public UIScrollView? scrollViewComponent;
    public BuildingType currentType = BuildingType.Nongchang;
    public Node? selectItem;
    public List<BuildingData> list = [];
    public int selectIndex;

    /// <summary>Whether the selected row's building is at its top level.</summary>
    public bool isMax;
    public int currentTag = 1;

    public override EnumUIType GetUIType() => EnumUIType.PanelCoin;

    protected override void OnLoadData()
    {
        var opening = uiParams is [BuildingType kind, ..] ? kind : BuildingType.Nongchang;
        currentType = opening;
        scrollViewComponent = Node.FindDeep("ScrollView")?.GetComponentInChildren<UIScrollView>(true);
        for (var tag = 1; tag <= 4; tag++)
        {
            var t = tag;
            Bind(
                "TabBtn_" + Inv.Str(tag),
                () =>
                {
                    // The first two tabs start from the first place; the others keep the selected place.
                    if (t <= 2)
                        selectIndex = 0;
                    OnClick(t);
                }
            );
        }
        Bind("AALangButtonSure", Sure);
        UpdateContent();
        InvokeRepeating(UpateTime, 1, 1, nameof(UpateTime));
        if (Node.FindDeep("npcBg")?.GetComponent<Image>() is { } npc)
        {
            npc.Sprite = ContentStore.Of(World).LoadSprite("Images/Common1/nc_" + Inv.Str((int)opening));
            npc.Enabled = npc.Sprite != null;
        }
        OnClick((int)opening is >= 1 and <= 4 ? (int)opening : 1);
    }

    void Bind(string name, Action action) => Node.FindDeep(name)?.GetComponent<LangButton>()?.BindClick(_ => action());

    /// <summary>The sure button acts on the selected place: nothing for an empty one, the top-level toast, or the
    /// upgrade of its building over this screen.</summary>
    void Sure()
    {
        if (selectIndex < 0 || selectIndex >= list.Count || !IsBuilt(list[selectIndex]))
            return;
        if (isMax)
        {
            TipsManager.Inst.AddTips(Lang.Text("已经是最高级了。"));
            return;
        }
        UIManager.Inst.OpenUI(EnumUIType.PanelBuilding, list[selectIndex], selectIndex);
    }

    public void OnClick(int tag)
    {
        currentTag = tag;
        if (tag is >= 1 and <= 4)
            currentType = (BuildingType)tag;
        UpdateContent();
        for (var i = 1; i <= 4; i++)
            TransformHelper.SetGrey(Node.FindDeep("TabBtn_" + Inv.Str(i)), i != tag);
    }

    public void UpdateContent()
    {
        var records = BuildingManager.Inst.GetBuildingListByBuildingType(currentType);
        list = [];
        for (var i = 0; i < Places; i++)
            list.Add(i < records.Count ? records[i] : new BuildingData());
        scrollViewComponent?.refresh(list, SetItemFunc);
        // A kept place that is empty on this tab fills no row, so the top-level mark of the last tab goes here.
        UpdateSelect();
    }

    static bool IsBuilt(BuildingData record) =>
        record.id != 0 && BuildingManager.Inst.GetBuildingConfig(record.id) != null;

    static bool IsTop(BuildingData record) => BuildingManager.Inst.GetBuildingConfig(record.id + 1) == null;

    /// <summary>Recomputes <see cref="isMax"/> and the top-level label from the selected place.</summary>
    public void UpdateSelect()
    {
        if (selectIndex < 0)
            return;
        isMax = selectIndex < list.Count && IsBuilt(list[selectIndex]) && IsTop(list[selectIndex]);
        Node.FindDeep("AALangTextMax")?.SetActive(isMax);
    }

    /// <summary>Refills every row in place and refreshes the village's production slots.</summary>
    public void UpateTime()
    {
        var items = scrollViewComponent?.GetItemList();
        if (items == null)
            return;
        for (var i = 0; i < items.Count && i < list.Count; i++)
            SetItemFunc(items[i], list[i], i);
        BuildingManager.Inst.UpdateBuildingTime();
    }

    void Select(Node row, int index)
    {
        if (selectItem != null && selectItem != row.FindDeep("select"))
            selectItem.SetActive(false);
        selectItem = row.FindDeep("select");
        selectItem?.SetActive(true);
        selectIndex = index;
        UpdateSelect();
    }
}
