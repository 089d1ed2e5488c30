using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// What the workshops and the synthesis house share: the recipes of the building's level and the levels below it,
/// the detail of the selected product with its needs (short ones in red), and the crafting on confirm. The building
/// kind is the screen's one open parameter.
/// </summary>
public abstract class CraftingScreen : ListScreen<ConfigData>
{
    /// <summary>The selected recipe row (on a repair tab the goods row of the selected piece), or none.</summary>
    public ConfigData? configData;

    /// <summary>Whether every need shown for the selected recipe is covered.</summary>
    public bool materialEnough;

    /// <summary>The needs of the selected recipe: its gold cost, then its materials.</summary>
    public List<(int id, int count)> itemDict = [];

    public BuildingType buildingType = BuildingType.Hecheng;

    protected override BuildingType KeeperOf => buildingType;

    /// <summary>The tabs the screen shows.</summary>
    protected abstract int TabCount { get; }

    /// <summary>Tabs 1 and 2 count as equipment tabs; nothing asks.</summary>
    public bool IsEquipTab() => currentTag is 1 or 2;

    protected override void OnShopLoad()
    {
        if (uiParams is [BuildingType kind, ..])
            buildingType = kind;
        FindListAndDetail();
        OnCraftingLoad();
        TabStrip.Bind(Node, TabCount, OnClick);
        Bind("AALangButtonSure", Sure);
        currentTag = 1;
        OnClick(1);
    }

    /// <summary>The derived screen's own nodes and bindings, before the first tab is shown.</summary>
    protected virtual void OnCraftingLoad() { }

    public abstract void OnClick(int tag);

    protected abstract void Sure();

    /// <summary>Rebuilds the recipe list; the recipe at the kept position selects itself.</summary>
    protected void ShowRecipes()
    {
        configData = null;
        rows.Refresh(ItemManager.GetComposeListByType(buildingType), FillRecipe, SelectRecipe);
        UpdateSelect();
    }

    void FillRecipe(Node row, ConfigData recipe, int index)
    {
        var product = recipe.Int("id");
        TradeText.Set(row, "LangTextName", ItemManager.GetItemName(product, null));
        row.FindDeep("LangTextCost")?.SetActive(false);
        TradeText.RowIcon(row, product);
    }

    void SelectRecipe(Node row, ConfigData recipe, int index)
    {
        configData = recipe;
        UpdateSelect();
    }

    /// <summary>Redraws the detail pane for <see cref="configData"/>.</summary>
    public virtual void UpdateSelect()
    {
        if (detail == null)
            return;
        if (configData == null || ItemManager.GetItemConf(configData.Int("id")) is not { } conf)
        {
            detail.Clear();
            return;
        }
        ShowProduct(conf, conf.Int("atk"), conf.Int("def"), conf.Int("durable"));
        itemDict = Crafting.Needs(configData);
        materialEnough = detail.ShowNeeds(itemDict);
    }

    protected void ShowProduct(ConfigData conf, int atk, int def, int durable)
    {
        detail!.ShowGoods(conf);
        detail.ShowStats(ItemManager.GetItemEquipSlot(conf), atk, def, durable);
    }

    /// <summary>Crafts the selected recipe; the list and the selection stay, the needs are checked again.</summary>
    protected void Craft()
    {
        if (Crafting.Craft(configData, itemDict, materialEnough))
            UpdateSelect();
    }
}
