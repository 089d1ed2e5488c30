/*
 * Supplies the key names under which the save store files its values, and the list that drives
 * bulk work on them. DataManager.getKey puts the slot text and a separator in front, so "bag_data"
 * is stored as "1_1_nowArchivesStr_bag_data". ChangeSaveFile walks SAVE_KEY_LIST to copy non-empty
 * texts out of the settings store, and GetSaveData walks it to export them. The constant texts are
 * part of the stored format: changing one, even its mixed letter case, leaves values already saved
 * under the old text unread.
 */
namespace Marrowvale;

/// <summary>The save keys. Each is stored under the save-slot prefix (<see cref="DataManager.getKey"/>).</summary>
public static class DataKey
{
    /// <summary>
    /// Holds a decimal total as plain text, not a JSON record. addTotalJade reads the queued value
    /// before the stored one: with "120" stored, credits of 30 and then 50 queue "150" and then
    /// "200", even before a queue tick. Empty text counts as 0.
    /// </summary>
    public const string HAS_ADD_RECHARGE_JADE = "has_add_recharge_jade";
    public const string SET_MUSIC_STATUS = "set_music_status";
    public const string SET_SOUND_STATUS = "set_sound_status";
    public const string GUIDE_DATA = "guide_data";
    /// <summary>
    /// Read as JSON, so MarkGood parses it before the file may become the good copy; empty text is
    /// skipped as nothing saved.
    /// </summary>
    public const string DEFAULT_SAVE_DATA = "default_save_data";
    public const string BAG_DATA = "bag_data";
    public const string BAG_DATA_2 = "bag_data_2";
    /// <summary>
    /// Not among the texts MarkGood parses, so malformed JSON here comes to light only when a
    /// reader such as GetRecord meets it.
    /// </summary>
    public const string WORK_DATA = "work_data";
    public const string WORK_WP_DATA = "work_wp_data";
    public const string MEMBER = "member";
    public const string MEMBER_OTHER = "member_other";
    public const string SKILL = "skill";
    public const string SKILL_OTHER = "skill_other";
    public const string BASE_SKILL = "BaseSkill";
    public const string NPC_DATA = "NpcData";
    public const string SCHOOL_DATA = "SchoolData";
    public const string BATTLE_LIST = "BattleList";
    public const string FIGHT_RECORDS = "FightRecords";
    public const string BUILDING_UPGRADE = "BuildingUpgrade";
    public const string BUILDING_STUDY_TIME = "BuildingStudyTime";
    public const string CEO_ROOM_POSITION = "CeoRoomPosition";
    /// <summary>
    /// Unlike its neighbours, this one is parsed by MarkGood, so its text must stay valid JSON.
    /// </summary>
    public const string RECORD_LIST = "RecordList";
    public const string GUIDE_MEMBER = "GuideMember";
    public const string WEAPONS_POSITION = "WeaponsPosition";
    public const string SKILL_POSITION = "SkillPosition";
    public const string INFIRMARY_DATA = "Infirmary_data";
    public const string SCIENCE_DATA = "ScienceData";
    public const string GOD_DING_DATA = "GodDingData";
    public const string SPECIAL_TRAIN_DATA = "SpecialTrainData";
    public const string PROTECT_DATA = "protect_data";
    public const string KUN_DATA = "kun_data";
    public const string SECT_DATA = "sect_data";
    public const string WORLD_EVENT_DATA = "worldEventData";
    public const string TASK_DATA = "task_data";
    public const string MIWU_GAME_MEMBER = "miwu_game_member";
    public const string MIWU_GAME_DATA = "miwu_game_data";
    public const string MIWU_GAME_ROAD = "miwu_game_road";
    public const string AD_POLICY = "ad_policy";
    public const string AD_SKILL = "ad_skill";
    public const string TEST_DICT = "TEST_DICT";
    public const string BUFF_STATE = "buffState";
    public const string LANGUAGE = "language";
    /// <summary>
    /// From here to AD_DATA each key is also in DataManager.RecordKeys. Plain text such as abc
    /// under one of them fails to parse, and MarkGood then reports the whole save as damaged.
    /// </summary>
    public const string PLAYER_DATA = "player_data";
    public const string BUILDING_DATA = "building_data";
    public const string TARGET_DATA = "target_data";
    public const string ACHIEVE_DATA = "achieve_data";
    public const string TIME_ACHIEVE_DATA = "time_achieve_data";
    public const string CD_TIME_DATA = "cd_time_data";
    public const string ACHIEVE_GET_REWARD_DATA = "achieve_get_reward_data";
    public const string CHAP_DATA = "chap_data";
    public const string MONSTER_BOOK_DATA = "monster_book_data";
    public const string RECHARGE_DATA = "recharge_data";
    public const string SELLING_DATA = "selling_data";
    public const string AD_DATA = "ad_data";

    /// <summary>Every key the one-time move from the settings store carries, in the order it carries them.</summary>
    public static readonly string[] SAVE_KEY_LIST =
    [
        HAS_ADD_RECHARGE_JADE,
        SET_MUSIC_STATUS,
        SET_SOUND_STATUS,
        GUIDE_DATA,
        DEFAULT_SAVE_DATA,
        BAG_DATA,
        BAG_DATA_2,
        WORK_DATA,
        WORK_WP_DATA,
        MEMBER,
        MEMBER_OTHER,
        SKILL,
        SKILL_OTHER,
        BASE_SKILL,
        NPC_DATA,
        SCHOOL_DATA,
        BATTLE_LIST,
        FIGHT_RECORDS,
        BUILDING_UPGRADE,
        BUILDING_STUDY_TIME,
        CEO_ROOM_POSITION,
        RECORD_LIST,
        GUIDE_MEMBER,
        WEAPONS_POSITION,
        SKILL_POSITION,
        INFIRMARY_DATA,
        SCIENCE_DATA,
        GOD_DING_DATA,
        SPECIAL_TRAIN_DATA,
        PROTECT_DATA,
        KUN_DATA,
        SECT_DATA,
        WORLD_EVENT_DATA,
        TASK_DATA,
        MIWU_GAME_MEMBER,
        MIWU_GAME_DATA,
        MIWU_GAME_ROAD,
        AD_POLICY,
        AD_SKILL,
        TEST_DICT,
        BUFF_STATE,
        LANGUAGE,
        PLAYER_DATA,
        BUILDING_DATA,
        TARGET_DATA,
        ACHIEVE_DATA,
        TIME_ACHIEVE_DATA,
        CD_TIME_DATA,
        ACHIEVE_GET_REWARD_DATA,
        CHAP_DATA,
        MONSTER_BOOK_DATA,
        RECHARGE_DATA,
        SELLING_DATA,
        AD_DATA,
    ];
}

/// <summary>Two key names kept from the old payment totals; nothing reads or writes them.</summary>
public static class ComonSaveKey
{
    /// <summary>
    /// Absent from SAVE_KEY_LIST, so neither the move from the settings store nor the export
    /// carries it.
    /// </summary>
    public const string TOTAL_RECHARGE = "corvane_company_totalRechage";
    /// <summary>
    /// Credited jade is totalled under DataKey.HAS_ADD_RECHARGE_JADE instead.
    /// </summary>
    public const string TOTAL_RECHARGE_JADE = "corvane_company_totaljade";
}
