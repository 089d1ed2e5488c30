/*
 * Fills the tables for recharging, the shop, the treasure hunt, element bonuses, sounds, the
 * opening story and the two languages, and creates some tables with columns alone. Each builder
 * asks Table for a table by name and adds rows whose values follow the column order given there.
 * Texts for the player pass through Texts.T as a Chinese and English pair, and BuildLanguages
 * copies the pairs in Texts.All into both language tables, so it belongs after the builders that
 * call Texts.T. BuildCommerce looks names up in goods, which must already hold the items it sells.
 */
namespace Marrowvale.Dev.Tables;

sealed partial class World
{
    void BuildCommerce()
    {
        // The three jade rows keep one rate, ten coin for each rmb: 60 for 6, 300 for 30 and 680
        // for 68. Changing one number of a pair breaks that rate unless the other follows.
        var r = Table("recharge_config", "id", "coin", "rmb", "doubleFirst", "time", "desc", "descFirst");
        string twice = Texts.T("第一次购买可获得双倍钻石！", "Your first purchase of it comes with double jade!");
        r.Add(
            1,
            60,
            6,
            1,
            -1,
            Texts.T(
                "一小袋钻石，够给随从买好几次补给。",
                "A little pouch of jade, enough to keep the follower supplied a few times over."
            ),
            twice
        );
        r.Add(
            2,
            300,
            30,
            1,
            -1,
            Texts.T("一箱钻石，合成屋的艾达看了都眼馋。", "A chest of jade that makes Ada the merchant's eyes shine."),
            twice
        );
        r.Add(
            3,
            680,
            68,
            1,
            -1,
            Texts.T(
                "一整车钻石，够村长风风光光地当英雄。",
                "A whole cartload of jade, so the chief can be a hero in style."
            ),
            twice
        );
        // This row ends the ads and gives no jade, so coin is 0 and doubleFirst is off. Its
        // descFirst states the purchase limit where the other rows promise the double, and its
        // time is 1 where theirs is -1.
        r.Add(
            6,
            0,
            18,
            0,
            1,
            Texts.T("买下之后，再也不用看广告，奖励直接到手。", "No more ads: every reward arrives at once."),
            Texts.T("只能购买一次。", "Can be bought only once.")
        );

        // The first three rows take their names from goods, so a renamed item is renamed in the
        // shop as well.
        var shop = Table("shop_config", "id", "goodsId", "resType", "price", "num", "name", "icon", "buyType");
        shop.Add(1, Ids.Stew, 1, 160, 1, goods[Ids.Stew].Name, Ids.Stew, 1);
        shop.Add(2, Ids.Whetstone, 1, 320, 1, goods[Ids.Whetstone].Name, Ids.Whetstone, 1);
        shop.Add(3, Ids.CureAll, 2, 2, 1, goods[Ids.CureAll].Name, Ids.CureAll, 1);
        // Both jade offers charge ten for each jade: 600 for 60 and 3000 for 300.
        shop.Add(4, 2, 4, 600, 60, Texts.T("一袋钻石", "Pouch of Jade"), "baoshi1", 2);
        shop.Add(5, 2, 4, 3000, 300, Texts.T("一箱钻石", "Chest of Jade"), "baoshi1", 2);
        // Ten hunts at once cost 90 where ten single ones cost 100, so the bundle saves the price
        // of one hunt.
        shop.Add(6, 1, 2, 10, 1, Texts.T("探宝一次", "One Treasure Hunt"), "baoshi1", 3);
        shop.Add(7, 1, 2, 90, 10, Texts.T("探宝十次", "Ten Treasure Hunts"), "baoshi1", 4);

        // The rates add up to 100 (25 + 30 + 20 + 15 + 10), so each can be read as a percentage.
        // Raising one without lowering another ends that.
        var hunt = Table("tanbao_config", "id", "rate", "goodsId", "num");
        hunt.Add(1, 25, 1, 500);
        hunt.Add(2, 30, 2, 5);
        hunt.Add(3, 20, Ids.Stew, 2);
        hunt.Add(4, 15, Ids.Whetstone, 1);
        hunt.Add(5, 10, Ids.CureAll, 1);
    }

    void BuildElementsAndSounds()
    {
        // Percent added to a blow, attacker by row, defender by column: none, fire, water, wood.
        var e = Table("element_type_config", "id", "col0", "col1", "col2", "col3");
        e.Add("row0", 0, 0, 0, 0);
        // The elements form a circle: fire beats wood, wood beats water and water beats fire. The
        // stronger side adds 50 and the same pair the other way round loses 25, so a fire blow of
        // 100 becomes 150 against wood and 75 against water. Equal elements, and none on either
        // side, change nothing.
        e.Add("row1", 0, 0, -25, 50);
        e.Add("row2", 0, 50, 0, -25);
        e.Add("row3", 0, -25, 50, 0);

        var s = Table("sound_config", "id", "res");
        // Each key is both the row's id and the last part of its path, so "hit" leads to
        // "Sound/hit". The spelling counts down to the case: getItem and getitem are two rows.
        var keys = new List<string>
        {
            "bgm_login",
            "bgm_shop",
            "bgm_tap",
            "mainscene",
            "se_morning",
            "se_night",
            "walk",
            "back",
            "bgm_compose",
            "box_open",
            "build",
            "coinget",
            "crash",
            "dailyLogin_reward",
            "dead",
            "equipitem",
            "error",
            "get_reward",
            "getItem",
            "getitem",
            "healing",
            "hit",
            "levelupgrade",
            "lose",
            "meet",
            "newarea",
            "se_selectaudio",
            "sellitem",
            "stamp",
            "stone_break",
            "unequipitem",
            "useitem",
            "win",
            "s_BUFF_POISON",
            "s_BUFF_PALSY",
            "s_BUFF_CONFUSION",
        };
        // Both loops include their upper bound: this one adds s_100 to s_107, the next one nine
        // keys that start one above Ids.Tool.
        for (int c = 0; c <= 7; c++)
            keys.Add($"s_{100 + c}");
        for (int i = 1; i <= 9; i++)
            keys.Add($"s_{Ids.Tool + i}");
        foreach (var k in keys)
            s.Add(k, $"Sound/{k}");
    }

    /// <summary>The tutorial, and the opening story's lines from the lore.</summary>
    void BuildAuthoredLater()
    {
        // BuildGuide throws when a resume name is missing or the hero stone is not at its expected
        // step, so such a mistake stops the run before the story table is made.
        BuildGuide();
        var story = Table("story_config", "id", "content", "fontSize", "interval");
        foreach (var (id, zh, en, pause) in Lore.Story)
            story.Add(id, Texts.T(zh, en), 0, pause);
    }

    /// <summary>Tables that the game loads and never reads: their columns only.</summary>
    void BuildUnread()
    {
        (string Name, string[] Columns)[] unread =
        [
            ("equip_config", ["id", "slot", "atk", "def", "durable"]),
            ("god_ding_change_config", ["id", "from", "to", "rate"]),
            ("world_trigger_config", ["id", "eventId", "condition"]),
            ("world_event_prob_config", ["id", "eventId", "weight"]),
            ("world_map_config", ["id", "chapId", "area", "x", "y"]),
            ("hero_strong_config", ["id", "level", "cost", "atk", "def"]),
            ("demo_data_config", ["id", "key", "value"]),
            ("school_config", ["id", "name", "level"]),
            ("scene_config", ["id", "name", "res"]),
            ("infirmary_config", ["id", "level", "heal", "cost"]),
            ("infirmary_pro_config", ["id", "level", "rate"]),
            ("protect_config", ["id", "level", "time"]),
            ("character_config", ["id", "name", "head", "desc"]),
            ("talent_config", ["id", "name", "effect", "value"]),
            ("name_config", ["id", "first", "last"]),
            ("head_config", ["id", "res"]),
            ("level_config", ["id", "level", "exp"]),
            ("job_config", ["id", "name", "salary"]),
            ("member_opentype_config", ["id", "type", "level"]),
            ("skill_config", ["id", "name", "effect", "rate"]),
            ("skill_value_config", ["id", "skillId", "level", "value"]),
            ("npc_config", ["id", "name", "res", "desc"]),
            ("work_config", ["id", "name", "time", "reward"]),
            ("drop_config", ["id", "itemId", "num", "weight"]),
            ("work_require_config", ["id", "workId", "itemId", "num"]),
            ("work_talent_config", ["id", "workId", "talentId"]),
            ("ceo_room_config", ["id", "level", "cost"]),
            ("weapons_config", ["id", "name", "atk", "res"]),
            ("god_ding_config", ["id", "level", "cost", "reward"]),
            ("sect_config", ["id", "name", "level"]),
            ("sect_skill_config", ["id", "sectId", "skillId"]),
            ("sect_power_config", ["id", "sectId", "power"]),
            ("sect_relation_config", ["id", "sectA", "sectB", "relation"]),
            ("task_config", ["id", "type", "needTimes", "reward"]),
            ("miwu_event_config", ["id", "type", "weight", "reward"]),
        ];
        // The returned table is dropped because the call to Table is all that is needed: no rows
        // are added.
        foreach (var (name, columns) in unread)
            Table(name, columns);
    }

    /// <summary>The fixed texts of the labels, by key, in both languages.</summary>
    static readonly (string Key, string Zh, string En)[] FixedTexts =
    [
        ("LANG_1", "金币", "Gold"),
        ("LANG_2", "钻石", "Jade"),
        ("LANG_3", "体力", "Stamina"),
        ("LANG_NO_ENOUGH", "不足", " is short"),
        ("LANG_GET", "获得", "Got"),
        ("LANG_ATTS_hp", "生命", "HP"),
        ("LANG_ATTS_attack", "攻击", "Attack"),
        ("LANG_ATTS_defense", "防御", "Defence"),
        ("LANG_GD_TYPE_1", "装备", "Equipment"),
        ("LANG_GD_TYPE_2", "道具", "Tools"),
        ("LANG_GD_TYPE_3", "材料", "Materials"),
        ("LANG_GD_TYPE_4", "恢复", "Recovery"),
        ("LANG_GD_TYPE_5", "饰品", "Trinkets"),
        ("LANG_GD_QUALITY_1", "普通", "Common"),
        ("LANG_GD_QUALITY_2", "优秀", "Fine"),
        ("LANG_GD_QUALITY_3", "精良", "Superior"),
        ("LANG_GD_QUALITY_4", "史诗", "Epic"),
        ("LOADING", "加载中……", "Loading..."),
        ("DELETE_ALL_ARCHIVE", "删除所有存档", "Delete all saves"),
        ("SKIP_GUIDE", "跳过引导", "Skip tutorial"),
        ("VERSION", "版本", "Version"),
        ("PASS_ANY_KEY", "点击任意位置开始", "Tap anywhere to begin"),
        ("LANGUAGE", "语言 / Language", "语言 / Language"),
        ("LANGUAGE_ChineseSimplified", "中文", "中文"),
        ("LANGUAGE_English", "English", "English"),
        ("LANG_BACK", "返回", "Back"),
        ("LANG_FORWARD", "前进", "Onward"),
        ("FIST", "拳头", "Bare fists"),
        ("NAKED", "没穿防具", "No armour"),
        ("WEAPON", "武器", "Weapon"),
        ("ITEM", "道具", "Items"),
        ("ARMOR", "防具", "Armour"),
        ("NAME", "名称", "Name"),
        ("PROPERTY", "元素", "Element"),
        ("DURABLE", "耐久", "Durability"),
        ("ATTRIBUTE", "属性", "Stats"),
        ("CAN_MAKE_UNIT", "可制作", "Can make"),
        ("LEVEL", "等级", "Level"),
        ("MATERIALS", "材料", "Materials"),
        ("EXPEND", "消耗", "Cost"),
        ("OWN", "拥有", "Owned"),
        ("MONSTER_APPEARED", "怪物出现了！", "A monster appears!"),
        ("CURRENT_TARGET", "当前目标", "Current targets"),
        ("NOT_NEW_TARGET", "暂时没有新目标", "No new targets for now"),
    ];

    /// <summary>
    /// Writes two tables with the same ids, so that one key finds its text in whichever language is
    /// loaded. A key missing from one table would break that pairing, which is why each loop adds
    /// to both.
    /// </summary>
    void BuildLanguages()
    {
        var zh = Table("language_config", "id", "content", "font");
        var en = Table("en_language_config", "id", "content", "font");
        // Labels have names as keys, so one Chinese word can have two translations: 道具 is "Tools"
        // under LANG_GD_TYPE_2 and "Items" under ITEM.
        foreach (var (key, zhText, enText) in FixedTexts)
        {
            zh.Add(key, zhText, "Font1");
            en.Add(key, enText, "Font1");
        }
        // Here the Chinese text is itself the id in both tables: 一袋钻石 gives itself in the first
        // and "Pouch of Jade" in the second. One Chinese text can therefore have just one English
        // text, and rewording the Chinese changes the id.
        foreach (var (zhText, enText) in Texts.All)
        {
            zh.Add(zhText, zhText, "Font1");
            en.Add(zhText, enText, "Font1");
        }
    }
}
