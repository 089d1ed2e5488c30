using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The build and upgrade screen. Without parameters it lists the buildings that the level's open targets ask for
/// and, once one is chosen, its cost; with a production building's record and its index it shows the cost of that
/// building's next level. Confirming pays, builds or upgrades, and hands over to the village's construction
/// animation; the announcement follows when that ends.
/// </summary>
public sealed partial class PanelBuilding : UIBase
{
    public int currentId;
    public ConfigData? currentConfig;

    /// <summary>The chosen target's id in the list mode; the next level's building id in the upgrade mode.</summary>
    public object? targetId;
    public UIScrollView? scrollViewComponent1;
    public UIScrollView? scrollViewComponent2;
    public Node? canBuildList;
    public Node? buildCost;
    public bool coinEnough;
    public bool matEnough;
    public bool isLevelUp;
    public readonly Dictionary<string, bool> bindDict = [];

    int upgradeIndex;

    /// <summary>Set by the first confirm that pays; a second one before the screen has gone does nothing.</summary>
    bool confirmed;

    public override EnumUIType GetUIType() => EnumUIType.PanelBuilding;

    protected override void OnLoadData()
    {
        currentId = 1;
        PanelMain.hasNewBulding = false;
        PanelMain.Inst?.CheckBuildingBtnRedball();
        scrollViewComponent1 = Node.FindDeep("ScrollView1")?.GetComponentInChildren<UIScrollView>(true);
        scrollViewComponent2 = Node.FindDeep("ScrollView2")?.GetComponentInChildren<UIScrollView>(true);
        canBuildList = Node.FindDeep("canBuildList");
        buildCost = Node.FindDeep("buildCost");
        Bind("AALangButtonCancel", Cancel);
        Bind("AALangButtonSure", Confirm);
        if (Node.FindDeep("npc") is { } frame)
            Figures.Keeper(NpcTemplates.CarpenterName, frame);

        if (uiParams is not [BuildingData record, int index, ..])
        {
            UpdateBuildingList();
            return;
        }
        targetId = record.id + 1;
        upgradeIndex = index;
        currentConfig = BuildingManager.Inst.GetBuildingConfig(targetId);
        if (currentConfig == null)
            return;
        isLevelUp = true;
        canBuildList?.SetActive(false);
        buildCost?.SetActive(true);
        UpdateMaterials();
    }

    void Bind(string name, Action action) => Node.FindDeep(name)?.GetComponent<LangButton>()?.BindClick(_ => action());

    public void UpdateBuildingList() =>
        scrollViewComponent1?.refresh(TargetManager.Inst.GetBuildingListByRoleLevel(null), SetItemFunc1);

    public void SetItemFunc1(Node item, int target, int index)
    {
        var targetRow =
            ConfigManager.GetConfig("target_config")?.findByKey(Inv.Str(target))
            ?? throw new DesignTableException($"design table target_config: no target {target}");
        var buildingId = targetRow.getField("targetId");
        var building =
            BuildingManager.Inst.GetBuildingConfig(buildingId)
            ?? throw new DesignTableException($"design table building_config: no building {buildingId}");
        item.FindDeep("LangTextName")
            ?.GetComponent<LangText>()
            ?.SetString(BuildingManager.GetItemName(null, building, true));
        var key = Inv.Str(index);
        if (!bindDict.ContainsKey(key) && item.FindDeep("LangButtonBg") is { } button)
        {
            bindDict[key] = true;
            button.GetComponent<LangButton>()?.BindClick(_ => SelectBuilding(building, target));
        }
        item.FindDeep("Redball")?.SetActive(BuildingManager.Inst.GetBuildingCanBuilding(buildingId));
    }

    public void SelectBuilding(ConfigData row, object target)
    {
        currentConfig = row;
        targetId = target;
        canBuildList?.SetActive(false);
        buildCost?.SetActive(true);
        UpdateMaterials();
    }

    public void UpdateMaterials()
    {
        if (currentConfig == null)
            return;
        matEnough = true;
        scrollViewComponent2?.refresh(ItemManager.GetItemsArray(currentConfig.getField("materials")), SetItemFunc2);
        buildCost
            ?.FindDeep("title")
            ?.FindDeep("LangTextName")
            ?.GetComponent<LangText>()
            ?.SetString(BuildingManager.GetItemName(null, currentConfig, false));
        // Raising a standing building to its next level is an upgrade, in either mode, and the button says so.
        var upgrade = !BuildingManager.Inst.GetIsAddBuilding(currentConfig.Int("id"));
        Node.FindDeep("AALangButtonSure")
            ?.FindDeep("AALangText")
            ?.GetComponent<LangText>()
            ?.SetString(upgrade ? "升级" : "建造");
        var cost = currentConfig.Int("cost");
        coinEnough = TreasManager.checkCost(ITEM.ID_RES_COIN, cost, false);
        if (buildCost?.FindDeep("LangTextCoin") is { } coin)
        {
            coin.GetComponent<LangText>()?.SetString("{0}G", cost);
            coin.GetComponent<Label>()!.Color = coinEnough ? ColorCard.White : ColorCard.Red;
        }
    }

    public void SetItemFunc2(Node item, (int id, int count) pair, int index)
    {
        var goods = ItemManager.GetItemConf(pair.id);
        var owned = ItemManager.Inst.GetNumById(pair.id);
        var color = owned < pair.count ? ColorCard.Red : ColorCard.White;
        if (owned < pair.count)
            matEnough = false;
        Fill(item, "LangTextName", Lang.Text(goods?.getField("name") ?? ""), color);
        Fill(item, "LangTextHasNum", Inv.Str(owned), color);
        Fill(item, "LangTextCost", Inv.Str(pair.count), color);
    }

    static void Fill(Node item, string name, string text, Color color)
    {
        if (item.FindDeep(name)?.GetComponent<Label>() is not { } label)
            return;
        label.GetComponent<LangText>()!.isInit = true;
        label.Text = text;
        label.Color = color;
    }

    void Cancel()
    {
        if (isLevelUp)
        {
            Close();
            return;
        }
        canBuildList?.SetActive(true);
        buildCost?.SetActive(false);
    }
}
