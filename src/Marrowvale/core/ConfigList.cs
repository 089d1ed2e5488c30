/*
 * Holds the design table names as constants and gathers them in one array, which
 * ConfigManager.loadAllConfig walks from first to last when the manager is first asked for. Each
 * name does three jobs: it is the key for the server's configuration text, the resource name under
 * "conf/", and the key under which the parsed table is kept. Parsing one table never looks at
 * another, so the order decides only when a table is read and when its errors are reported.
 */
namespace Marrowvale;

/// <summary>The names of the design tables, in load order.</summary>
public static class ConfigList
{
    /// <summary>
    /// The server's text for the name is used when it is not blank; otherwise the resource is read,
    /// here "conf/time_task_config". The value must therefore match the resource name as well as
    /// the lookups, and being a const it is copied into each assembly that uses it, so a change
    /// needs those rebuilt too.
    /// </summary>
    public const string time_task_config = "time_task_config";
    public const string wheel_config = "wheel_config";
    public const string story_config = "story_config";
    public const string recharge_config = "recharge_config";
    public const string achieve_config = "achieve_config";
    public const string sound_config = "sound_config";
    public const string hero_stone_config = "hero_stone_config";
    public const string compose_config = "compose_config";
    public const string box_config = "box_config";
    public const string target_config = "target_config";
    public const string building_config = "building_config";
    public const string chap_config = "chap_config";
    public const string monster_config = "monster_config";
    public const string element_type_config = "element_type_config";
    public const string equip_config = "equip_config";
    public const string hero_level_config = "hero_level_config";
    public const string god_ding_change_config = "god_ding_change_config";
    public const string world_trigger_config = "world_trigger_config";
    public const string world_event_prob_config = "world_event_prob_config";
    public const string world_map_config = "world_map_config";
    public const string hero_strong_config = "hero_strong_config";
    /// <summary>
    /// Lang asks for this table by a literal of the same text, not through this constant, so a
    /// rename has to be made in both places. Its row keys include LangEnum member names: LOADING is
    /// found in the row "LOADING".
    /// </summary>
    public const string language_config = "language_config";
    /// <summary>
    /// Lang switches to this table when the language is set to English. Besides the fixed keys,
    /// Lang.Text looks up rows whose key is the Chinese text itself, so editing a Chinese text in
    /// code or tables also means editing the row key here.
    /// </summary>
    public const string en_language_config = "en_language_config";
    public const string demo_data_config = "demo_data_config";
    public const string school_config = "school_config";
    public const string scene_config = "scene_config";
    public const string infirmary_config = "infirmary_config";
    public const string infirmary_pro_config = "infirmary_pro_config";
    public const string protect_config = "protect_config";
    public const string shop_config = "shop_config";
    public const string tanbao_config = "tanbao_config";
    public const string character_config = "character_config";
    public const string talent_config = "talent_config";
    public const string name_config = "name_config";
    public const string head_config = "head_config";
    public const string level_config = "level_config";
    public const string job_config = "job_config";
    public const string member_opentype_config = "member_opentype_config";
    public const string skill_config = "skill_config";
    /// <summary>
    /// Names are matched exactly, case included, so this table and skill_config load and fail
    /// independently.
    /// </summary>
    public const string skill_value_config = "skill_value_config";
    public const string npc_config = "npc_config";
    public const string work_config = "work_config";
    public const string goods_config = "goods_config";
    public const string drop_config = "drop_config";
    public const string work_require_config = "work_require_config";
    public const string work_talent_config = "work_talent_config";
    public const string ceo_room_config = "ceo_room_config";
    public const string weapons_config = "weapons_config";
    public const string god_ding_config = "god_ding_config";
    public const string sect_config = "sect_config";
    public const string sect_skill_config = "sect_skill_config";
    public const string sect_power_config = "sect_power_config";
    public const string sect_relation_config = "sect_relation_config";
    public const string guide_config = "guide_config";
    public const string task_config = "task_config";
    public const string miwu_event_config = "miwu_event_config";
    public const string suicong_config = "suicong_config";
    /// <summary>
    /// A new table needs its constant and also an entry in list_. With the constant alone the
    /// startup load passes it by, GetConfig logs and returns null, and Table throws, even when the
    /// resource exists.
    /// </summary>
    public const string mushi_config = "mushi_config";

    /// <summary>Every table name, in load order.</summary>
    public static readonly string[] list_ =
    [
        time_task_config,
        wheel_config,
        story_config,
        recharge_config,
        achieve_config,
        sound_config,
        hero_stone_config,
        compose_config,
        box_config,
        target_config,
        building_config,
        chap_config,
        monster_config,
        element_type_config,
        equip_config,
        hero_level_config,
        god_ding_change_config,
        world_trigger_config,
        world_event_prob_config,
        world_map_config,
        hero_strong_config,
        language_config,
        en_language_config,
        demo_data_config,
        school_config,
        scene_config,
        infirmary_config,
        infirmary_pro_config,
        protect_config,
        shop_config,
        tanbao_config,
        character_config,
        talent_config,
        name_config,
        head_config,
        level_config,
        job_config,
        member_opentype_config,
        skill_config,
        skill_value_config,
        npc_config,
        work_config,
        goods_config,
        drop_config,
        work_require_config,
        work_talent_config,
        ceo_room_config,
        weapons_config,
        god_ding_config,
        sect_config,
        sect_skill_config,
        sect_power_config,
        sect_relation_config,
        guide_config,
        task_config,
        miwu_event_config,
        suicong_config,
        mushi_config,
    ];
}
