namespace Marrowvale;

// What the screens ask about buildings: names, figures, pictures and the companions' rows.
public sealed partial class BuildingManager
{
    /// <summary>The hero stone's picture is this path followed by its building id.</summary>
    public const string HeroStonePicture = "Images/PanelMain2/hero_stone_";

    public const string NpcTemplateFolder = "Prefabs/Npc/";

    /// <summary>
    /// The building's name from <paramref name="conf"/>, or from the row of <paramref name="id"/> when none is given,
    /// in the player's language; with <paramref name="addColor"/> in the colour of its quality. "" without a row.
    /// </summary>
    public static string GetItemName(object? id, ConfigData? conf, bool addColor)
    {
        conf ??= id == null ? null : BuildingRow(id);
        if (conf == null)
            return "";
        var name = Lang.Text(conf.getField("name"));
        return addColor ? ColorCard.AddHtmlColor(name, ColorCard.QualityColor(conf.Int("quality"))) : name;
    }

    /// <summary>
    /// A figure's template ("Prefabs/Npc/" + name), or its bare name with <paramref name="shortName"/>; the hero
    /// stone's picture by its id whatever <paramref name="shortName"/> says; "" for any other kind.
    /// </summary>
    public string GetNpcResByBuildingType(BuildingType buildingType, bool shortName)
    {
        if (npcResUrl.TryGetValue(buildingType, out var name))
            return shortName ? name : NpcTemplateFolder + name;
        if (buildingType == BuildingType.Yongzhe)
            return HeroStonePicture + Inv.Str(GetBuildingData(BuildingType.Yongzhe)?.id ?? FirstHeroStoneId);
        return "";
    }

    public static string GetBuildingSkeEffect(BuildingType type) => buildingSkeEffect.GetValueOrDefault(type, "");

    /// <summary>The label of a production slot; "" for the other kinds.</summary>
    public static string GetTianyuanName(BuildingType type) =>
        type switch
        {
            BuildingType.Nongchang => Lang.Text("农田"),
            BuildingType.KuangShan => Lang.Text("矿洞"),
            BuildingType.Guoshu => Lang.Text("果园"),
            BuildingType.Yuchang => Lang.Text("渔场"),
            _ => "",
        };

    /// <summary>The id of the first level target that asks for this building, or 0.</summary>
    public int GetTargetIdByBuildingId(object buildingId)
    {
        var text = Inv.Str(buildingId);
        var rows = ConfigManager.GetConfig("target_config")?.Rows ?? [];
        return rows.FirstOrDefault(r => r.getField("targetId") == text) is { } row ? row.Int("id") : 0;
    }

    public ConfigData? GetMushiConf() => ConfigManager.GetConfig("mushi_config")?.findByKey("33001");

    public ConfigData? GetSuicongConf() => ConfigManager.GetConfig("suicong_config")?.findByKey("32001");
}
