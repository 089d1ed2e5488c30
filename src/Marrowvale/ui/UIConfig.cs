/*
 * Keeps the fixed settings of the panels and answers lookups by panel id. Build fills the
 * dictionary once from a list of Row calls, and nothing in the class writes to it later.
 * GetUIDataByType returns a row or null, and GetPrefabsPathByType builds on it to form a prefab
 * path. UIBase reads the same rows for a panel's node name, sibling index and effects, so an edit
 * here changes how that panel opens and closes. The rows are immutable records, so one instance
 * can serve all readers of an id.
 */
namespace Marrowvale;

/// <summary>One row of the panel table.</summary>
public sealed record UIData(
    string panelName,
    bool closeOther,
    bool closable,
    int zorder,
    int openEffect = 0,
    int closeEffect = 0
);

/// <summary>The panel table: one fixed row per panel id.</summary>
public static class UIConfig
{
    /// <summary>
    /// Built during the class's static initialisation, before a lookup can read it. An exception in
    /// Build would therefore surface as a TypeInitializationException at the first use of the
    /// class, and again at each later use.
    /// </summary>
    static readonly Dictionary<EnumUIType, UIData> allUIConfig = Build();

    /// <summary>
    /// Turns the list of rows into a dictionary keyed by panel id. A new panel needs a line in this
    /// list: without one, GetUIDataByType gives null, the prefab path is empty, and UIBase.Close
    /// returns without scheduling anything.
    /// </summary>
    static Dictionary<EnumUIType, UIData> Build()
    {
        var d = new Dictionary<EnumUIType, UIData>();
        // Stores through the indexer, so a repeated id replaces the earlier row silently, where
        // Dictionary.Add would throw. A second PanelBag row with zorder 120 below the present one
        // with 104 would leave a single entry holding 120.
        void Add(KeyValuePair<EnumUIType, UIData> kv) => d[kv.Key] = kv.Value;
        // The order of the lines matters only if an id is repeated. The zorder is used as a
        // sibling index when UIBase places the panel: PanelMember asks for 101 and PanelEachMember
        // for 102, PanelLoading for 1000, and LockScreen has the highest with 100000. Many panels
        // share 100, so the number alone sets no order among those.
        foreach (
            var kv in new[]
            {
                Row(EnumUIType.PanelLogin, closeOther: true, closable: true, zorder: 100),
                Row(EnumUIType.PanelLoading, closeOther: true, closable: false, zorder: 1000),
                Row(EnumUIType.PanelGuide, closeOther: false, closable: true, zorder: 200),
                Row(EnumUIType.PanelMain, closeOther: true, closable: false, zorder: 100),
                Row(EnumUIType.PanelShop, closeOther: true, closable: true, zorder: 100),
                Row(EnumUIType.PanelShopSp, closeOther: true, closable: true, zorder: 100),
                Row(EnumUIType.PanelFight, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelMember, closeOther: false, closable: true, zorder: 101),
                Row(EnumUIType.PanelEachMember, closeOther: false, closable: true, zorder: 102),
                Row(EnumUIType.PanelArchives, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelGetName, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelRename, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSchoolRank, closeOther: true, closable: true, zorder: 100),
                Row(EnumUIType.PanelGMView, closeOther: false, closable: true, zorder: 201),
                Row(EnumUIType.PanelWork, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelWorkWp, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelWorkProb, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelCeoRoom, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelPolicy, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelBag, closeOther: false, closable: true, zorder: 104),
                Row(EnumUIType.PanelGive, closeOther: false, closable: true, zorder: 104),
                Row(EnumUIType.PanelConfirm, closeOther: false, closable: true, zorder: 110),
                Row(EnumUIType.PanelRecord, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelWeapons, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelWeaponsCombinate, closeOther: false, closable: true, zorder: 3),
                Row(EnumUIType.PanelWeaponsSplit, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelWeaponsDetail, closeOther: false, closable: true, zorder: 103),
                Row(EnumUIType.PanelGetReward, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelInfirmary, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSkill, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSelectSkill, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSkillDetail, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSkillDesc, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSkillDesc2, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelScience, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelGoodsDesc, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelDesc, closeOther: false, closable: true, zorder: 103),
                Row(EnumUIType.PanelGodDing, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelGodDingMind, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSpecialTraining, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelProtect, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelBermuda, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSect, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelBigMap, closeOther: true, closable: true, zorder: 100),
                Row(EnumUIType.PanelCompany, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelWorldEvent, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelStory, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelKslp, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelMiWuGame, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelMiWuMember, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelTask, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelGodMindHelp, closeOther: false, closable: true, zorder: 200),
                Row(EnumUIType.PanelLanguage, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelEquip, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelChap, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelTarget, closeOther: true, closable: true, zorder: 100),
                Row(EnumUIType.PanelBuilding, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelShop2, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelCoin, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelBacthEquip, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelBacthItems, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelBuy, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelCompose, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelWeapon, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelHeroStone, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelAchieve, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.LockScreen, closeOther: false, closable: true, zorder: 100000),
                Row(EnumUIType.PanelForge, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelLevelUp, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelMonsterBook, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelRecharge, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelHelp, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSet, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelExchange, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.TopBar, closeOther: true, closable: false, zorder: 100),
                Row(EnumUIType.PanelFightingSeller, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelDailyLogin, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelOffline, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelSuicong, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelMushi, closeOther: false, closable: true, zorder: 100),
                Row(EnumUIType.PanelTimeTask, closeOther: false, closable: true, zorder: 100),
            }
        )
            Add(kv);
        return d;
    }

    /// <summary>
    /// Takes panelName from the enum member's own name, so renaming a member also changes the node
    /// name and the prefab path. Both effects keep their default of 0: such a panel completes its
    /// opening after 0.3 seconds and schedules its close with no delay. For PanelBag the row is
    /// "PanelBag", false, true, 104, 0, 0.
    /// </summary>
    static KeyValuePair<EnumUIType, UIData> Row(EnumUIType id, bool closeOther, bool closable, int zorder) =>
        new(id, new UIData(id.ToString(), closeOther, closable, zorder));

    /// <summary>
    /// An id without a row gives null, not an exception, so callers must check the result. UIBase
    /// does so when it places a panel, falling back to the default zorder and leaving the node's
    /// name as it is.
    /// </summary>
    public static UIData? GetUIDataByType(EnumUIType uiType) => allUIConfig.TryGetValue(uiType, out var d) ? d : null;

    /// <summary>
    /// Joins the folder constant and the panel name with nothing between them, so any separator has
    /// to be part of the constant. For PanelGive the result is that constant followed by
    /// "PanelGive". An id without a row gives an empty string, not null, so a caller has to test
    /// for emptiness.
    /// </summary>
    public static string GetPrefabsPathByType(EnumUIType uiType) =>
        GetUIDataByType(uiType) is { } d ? PathDefines.UI_PANEL_PREFAB + d.panelName : "";
}
