/*
 * Holds hand-written bilingual game text, Chinese and English, for seven chapters and their
 * monsters. The data is plain static arrays filled once when the class is first initialised; there
 * are no methods, so callers read it by index. A chapter's name and its roster are tied only by
 * position: entry n of the name list belongs to entry n of the monster table. Each monster is
 * built through positional record arguments, and all but the element are strings, so two texts in
 * the wrong order still compile. Debuffs are written through three shared id constants, alone or
 * joined by commas.
 */
namespace Marrowvale.Dev.Tables;

/// <summary>A monster as written: element (0 none, 1 fire, 2 water, 3 wood), skill and the debuffs it may inflict.</summary>
sealed record MonsterLore(
    string Zh,
    string En,
    int Element,
    string SkillZh,
    string SkillEn,
    string Debuffs,
    string DescZh,
    string DescEn
);

static partial class Lore
{
    /// <summary>
    /// Position is the chapter's only key, counted from zero: Chapters[2] is Frostbeard Fields, and
    /// Monsters[2] is the roster that starts with the Snowball Hare and ends with the Frostbeard
    /// Giant. Nothing checks that the two arrays agree, so adding, removing or moving a chapter has
    /// to be done in both at the same index; otherwise names and rosters slip apart without an
    /// error. In each pair the Chinese name comes first, as in the monster records. The readonly
    /// modifier fixes only the array reference; its elements can still be overwritten by code that
    /// reaches the field.
    /// </summary>
    public static readonly (string Zh, string En)[] Chapters =
    [
        ("低语森林", "Whispering Wood"),
        ("回声洞窟", "Echo Caverns"),
        ("霜须雪原", "Frostbeard Fields"),
        ("咕嘟火山", "Mount Grumble"),
        ("千年古林", "The Elderwood"),
        ("碎冰之境", "Shatterice Reach"),
        ("余烬深渊", "Ember Abyss"),
    ];

    /// <summary>
    /// Debuff ids as they go into the Debuffs text of a monster. They are strings so that one can
    /// be passed alone, as Z gives "1002", or several joined with a comma and no space: P + "," + C
    /// gives "1001,1003", and the Ember Tyrant's three give "1001,1002,1003". An empty string means
    /// the skill inflicts none. Order is kept as written, so C + "," + P yields "1003,1001", not
    /// the sorted form. Being constants, they are folded at compile time and do not depend on field
    /// initialisation order. They are private to Lore but visible throughout the partial class, so
    /// these short names are taken there.
    /// </summary>
    const string P = "1001",
        Z = "1002",
        C = "1003";

    /// <summary>Twelve monsters a chapter, from the weakest to the strongest.</summary>
    public static readonly MonsterLore[][] Monsters =
    [
        [
            new(
                "咕噜蘑菇",
                "Grumbling Mushroom",
                3,
                "孢子喷嚏",
                "Spore Sneeze",
                "",
                "被踩了一脚就记仇三年，见人就喷嚏。",
                "Step on it once and it holds a grudge for three years, sneezing at everyone."
            ),
            new(
                "松鼠大盗",
                "Squirrel Bandit",
                0,
                "橡果连珠",
                "Acorn Barrage",
                "",
                "专偷村长的午饭，已经连续作案四十七天。",
                "Has stolen the chief's lunch forty-seven days in a row."
            ),
            new(
                "藤蔓精",
                "Vine Sprite",
                3,
                "缠绕",
                "Entangle",
                Z,
                "喜欢把路过的人绑起来，然后不知道接下来该干什么。",
                "Loves tying up passers-by, then never knows what to do next."
            ),
            new(
                "刺猬骑士",
                "Hedgehog Knight",
                3,
                "尖刺冲锋",
                "Spiky Charge",
                "",
                "自封的森林骑士，坐骑是另一只刺猬。",
                "A self-appointed knight of the wood. His steed is another hedgehog."
            ),
            new(
                "树皮狼",
                "Barkwolf",
                3,
                "撕咬",
                "Savage Bite",
                "",
                "身上长着树皮的狼，被咬了会掉木屑。",
                "A wolf with bark for fur. Its bites leave splinters."
            ),
            new(
                "毒蛙巫师",
                "Toad Witch",
                2,
                "毒液唾沫",
                "Venom Spit",
                P,
                "戴着尖帽子的大蛤蟆，咒语全靠吐口水。",
                "A big toad in a pointed hat whose every spell is spit."
            ),
            new(
                "迷雾猫头鹰",
                "Mistowl",
                0,
                "催眠凝视",
                "Hypnotic Stare",
                C,
                "盯着它的眼睛超过三秒，你就会忘了自己是谁。",
                "Meet its eyes for three seconds and you forget who you are."
            ),
            new(
                "蜂后侍卫",
                "Queen's Hornet",
                3,
                "毒刺",
                "Poison Sting",
                P,
                "替蜂后看守蜂蜜，对村长的甜点格外警惕。",
                "Guards the queen's honey and watches the chief's puddings most suspiciously."
            ),
            new(
                "老树精",
                "Old Treant",
                3,
                "根须鞭打",
                "Root Lash",
                Z,
                "活了五百年，脾气比树皮还硬。",
                "Five hundred years old, with a temper harder than its bark."
            ),
            new(
                "林间大熊",
                "Honey-Mad Bear",
                0,
                "熊抱",
                "Bear Hug",
                Z,
                "闻到蜂蜜就发疯，闻到村长身上的蜂蜜味更疯。",
                "Goes wild at the smell of honey, wilder still when it is on the chief."
            ),
            new(
                "狐狸幻术师",
                "Fox Illusionist",
                1,
                "狐火",
                "Foxfire",
                C,
                "会变出三个自己，可惜三个都怕水。",
                "Can conjure three of itself. Sadly all three are afraid of water."
            ),
            new(
                "森林守望者",
                "Warden of the Wood",
                3,
                "大地践踏",
                "Earthstomp",
                Z,
                "低语森林的老守卫，只是想确认你不是来砍树的。",
                "The old guard of the Whispering Wood. Only wants to be sure you are not a woodcutter."
            ),
        ],
        [
            new(
                "回声蝙蝠",
                "Echo Bat",
                0,
                "超声尖叫",
                "Ultrasonic Shriek",
                C,
                "叫一声，洞里回响十声，头疼一整天。",
                "One shriek, ten echoes, a headache all day."
            ),
            new(
                "滴水史莱姆",
                "Drip Slime",
                2,
                "黏液",
                "Sticky Goo",
                Z,
                "从洞顶滴下来的史莱姆，黏住了就甩不掉。",
                "A slime that drips from the ceiling and will not come unstuck."
            ),
            new(
                "矿坑鼹鼠",
                "Pit Mole",
                0,
                "挖地偷袭",
                "Tunnel Ambush",
                "",
                "戴着矿工帽的鼹鼠，坚信洞窟是它家的。",
                "A mole in a miner's hat, convinced the caverns are its house."
            ),
            new(
                "石头人",
                "Pebble Golem",
                0,
                "滚石",
                "Rockslide",
                "",
                "由一堆鹅卵石拼成，掉了一块会到处找。",
                "Made of pebbles. Loses one now and then and hunts for it everywhere."
            ),
            new(
                "盲眼洞鱼",
                "Blind Cavefish",
                2,
                "水箭",
                "Water Jet",
                "",
                "看不见，但闻得出你午饭吃了什么。",
                "Cannot see you, but can smell what you had for lunch."
            ),
            new(
                "水晶蜘蛛",
                "Crystal Spider",
                0,
                "水晶毒牙",
                "Crystal Fang",
                P,
                "八条腿都是水晶，走路叮当响。",
                "Eight crystal legs that tinkle as it walks."
            ),
            new(
                "地精矿工",
                "Goblin Miner",
                1,
                "火药包",
                "Powder Keg",
                "",
                "挖矿全靠炸，炸完再找矿。",
                "Mines by blasting first and looking for ore afterwards."
            ),
            new(
                "钟乳石怪",
                "Stalactite Lurker",
                2,
                "坠落",
                "Sudden Drop",
                Z,
                "假装是钟乳石，等你走到正下方。",
                "Pretends to be a stalactite until you stand right beneath it."
            ),
            new(
                "蘑菇隐士",
                "Fungal Hermit",
                3,
                "致幻孢子",
                "Trippy Spores",
                C,
                "在洞里隐居了一百年，就是为了不见人。",
                "Has hidden in the dark for a century precisely to avoid visitors."
            ),
            new(
                "地下河蛇",
                "Underriver Serpent",
                2,
                "绞杀",
                "Constrict",
                Z,
                "在地下河里游了几百年，最讨厌有人乱扔石头。",
                "Has swum the underground river for centuries and hates stone-skippers."
            ),
            new(
                "宝石甲虫",
                "Gem Beetle",
                0,
                "闪光",
                "Dazzle",
                C,
                "背上长满宝石，当铺老板做梦都想要一只。",
                "Its back is crusted with gems. The pawnbroker dreams of owning one."
            ),
            new(
                "洞窟巨魔",
                "Cave Troll",
                0,
                "乱棒",
                "Club Flurry",
                Z,
                "回声洞窟的老大，只是嗓门太大，一开口就塌方。",
                "The boss of the caverns, whose voice brings the roof down."
            ),
        ],
        [
            new(
                "雪球兔",
                "Snowball Hare",
                2,
                "雪球",
                "Snowball",
                "",
                "把自己团成雪球滚过来，毛茸茸但很痛。",
                "Rolls itself into a snowball. Fluffy, yet it hurts."
            ),
            new(
                "冰霜企鹅",
                "Frost Penguin",
                2,
                "腹部滑行",
                "Belly Slide",
                "",
                "走路摇摇晃晃，滑行却快得像箭。",
                "Waddles on foot, yet slides on its belly like an arrow."
            ),
            new(
                "雪地狐",
                "Snow Fox",
                2,
                "冰冻吐息",
                "Frost Breath",
                Z,
                "雪白的狐狸，藏在雪里只露出一双眼睛。",
                "A white fox that hides in the snow with only its eyes showing."
            ),
            new(
                "冰柱精灵",
                "Icicle Imp",
                2,
                "寒冰刺",
                "Ice Needle",
                "",
                "挂在屋檐下的小坏蛋，专往脖子里掉。",
                "A little rascal hanging under the eaves that drops down your collar."
            ),
            new(
                "长毛雪人",
                "Shaggy Yeti",
                2,
                "雪崩拳",
                "Avalanche Punch",
                Z,
                "其实很害羞，只是拳头不太会控制力道。",
                "Shy, really. It just cannot judge the strength of its punches."
            ),
            new(
                "暴风雪狼",
                "Blizzard Wolf",
                2,
                "寒风嚎叫",
                "Howling Gale",
                C,
                "一嚎起来就下暴风雪，村里的衣服又晒不干了。",
                "When it howls, a blizzard follows, and the village washing never dries."
            ),
            new(
                "冰原猛犸",
                "Tundra Mammoth",
                0,
                "践踏",
                "Trample",
                Z,
                "毛长得能拖地，走过的地方都被扫干净了。",
                "Its fur sweeps the ground clean wherever it walks."
            ),
            new(
                "霜冻女巫",
                "Frost Hag",
                2,
                "寒毒",
                "Chill Hex",
                P,
                "熬的汤能把人冻成冰棍，还自称是养生汤。",
                "Brews a soup that turns you to an ice lolly, and calls it a tonic."
            ),
            new(
                "冰晶魔像",
                "Ice Golem",
                2,
                "冰封",
                "Deep Freeze",
                Z,
                "冰块垒成的守卫，夏天会瘦一圈。",
                "A guard stacked from blocks of ice. It slims down every summer."
            ),
            new(
                "北风鹰",
                "North Wind Eagle",
                0,
                "俯冲",
                "Dive",
                "",
                "乘着北风巡视雪原，专抢旅人的帽子。",
                "Rides the north wind over the fields and snatches travellers' hats."
            ),
            new(
                "雪原幽灵",
                "Snowfield Wraith",
                2,
                "迷魂雪",
                "Bewildering Snow",
                C,
                "在风雪里迷路的旅人变成的，现在专门让别人迷路。",
                "Once a lost traveller. Now it gets everyone else lost."
            ),
            new(
                "霜须巨人",
                "Frostbeard Giant",
                2,
                "冰川重击",
                "Glacier Slam",
                Z,
                "雪原就是以他的胡子命名的，他为此非常骄傲。",
                "The fields are named after his beard, and he is very proud of it."
            ),
        ],
        [
            new(
                "熔岩史莱姆",
                "Lava Slime",
                1,
                "烫脚",
                "Hot Foot",
                "",
                "走过的地方都冒烟，鞋底很危险。",
                "Leaves smoke wherever it goes. Mind your soles."
            ),
            new(
                "火焰蜥蜴",
                "Fire Lizard",
                1,
                "火舌",
                "Flame Tongue",
                "",
                "吐舌头就是吐火，说话前请先想清楚。",
                "Sticking out its tongue means sticking out fire. It should think before it speaks."
            ),
            new(
                "烟囱鸟",
                "Chimney Bird",
                1,
                "烟幕",
                "Smokescreen",
                C,
                "把巢筑在火山口，全身熏得黑乎乎的。",
                "Nests on the crater's rim and is smoked black all over."
            ),
            new(
                "硫磺蟾蜍",
                "Sulphur Toad",
                1,
                "臭气弹",
                "Stink Bomb",
                P,
                "它不是故意这么臭的，真的不是。",
                "It does not mean to smell like that. Honestly."
            ),
            new(
                "黑曜石蝎",
                "Obsidian Scorpion",
                1,
                "毒尾",
                "Venom Tail",
                P,
                "黑得发亮的蝎子，尾巴比匕首还利。",
                "A gleaming black scorpion whose tail is sharper than a dagger."
            ),
            new(
                "火山地精",
                "Volcano Goblin",
                1,
                "炸药",
                "Dynamite",
                "",
                "觉得火山不够热闹，每天往里扔炸药。",
                "Thinks the volcano too quiet and tosses dynamite into it daily."
            ),
            new(
                "熔岩巨蛇",
                "Magma Serpent",
                1,
                "烈焰缠绕",
                "Burning Coil",
                Z,
                "在岩浆里游泳，出来时会留下一条火路。",
                "Swims in the lava and leaves a trail of fire when it climbs out."
            ),
            new(
                "灰烬蝙蝠",
                "Ash Bat",
                0,
                "灰尘暴",
                "Ash Storm",
                C,
                "扇一下翅膀就扬起一片灰，呛得人直咳嗽。",
                "One flap of its wings raises a cloud of ash that sets everyone coughing."
            ),
            new(
                "火元素",
                "Fire Elemental",
                1,
                "爆燃",
                "Flashfire",
                "",
                "纯粹的火焰，没有脑子，只有脾气。",
                "Pure flame. No brains, only temper."
            ),
            new(
                "岩浆巨人",
                "Magma Giant",
                1,
                "熔岩拳",
                "Lava Fist",
                Z,
                "每走一步地面就裂开，邻居们都搬走了。",
                "The ground cracks at every step. All its neighbours have moved away."
            ),
            new(
                "火山龟",
                "Volcano Tortoise",
                1,
                "壳震",
                "Shell Quake",
                Z,
                "背上驮着一座小火山，慢吞吞，但打不动。",
                "Carries a little volcano on its back. Slow, and nearly impossible to dent."
            ),
            new(
                "咕嘟山神",
                "Spirit of Mount Grumble",
                1,
                "火山爆发",
                "Eruption",
                P + "," + C,
                "咕嘟火山的山神，咕嘟一声就是一次喷发。",
                "The spirit of the mountain. Every grumble is an eruption."
            ),
        ],
        [
            new(
                "古林树人",
                "Elderwood Ent",
                3,
                "根缚",
                "Root Bind",
                Z,
                "走一步要想一个时辰，打一拳却快得很。",
                "Takes an hour to decide on a step, but its punches are quick."
            ),
            new(
                "花妖",
                "Blossom Fiend",
                3,
                "迷香",
                "Sleepy Perfume",
                C,
                "闻起来香极了，这就是问题所在。",
                "Smells wonderful. That is exactly the problem."
            ),
            new(
                "灵鹿",
                "Spirit Stag",
                0,
                "鹿角冲撞",
                "Antler Charge",
                "",
                "古林的信使，最讨厌有人踩坏蘑菇圈。",
                "The Elderwood's messenger, furious at anyone who tramples a fairy ring."
            ),
            new(
                "苔藓巨龟",
                "Mossback Tortoise",
                3,
                "缩头撞击",
                "Shell Bash",
                "",
                "背上的苔藓里住着一整个村子的虫子。",
                "A whole village of beetles lives in the moss on its back."
            ),
            new(
                "荆棘狼",
                "Briar Wolf",
                3,
                "荆棘撕咬",
                "Briar Bite",
                P,
                "毛发全是荆棘，抱一下会很后悔。",
                "Its coat is all briars. Hug it and regret it."
            ),
            new(
                "毒藤女妖",
                "Ivy Banshee",
                3,
                "毒藤鞭",
                "Ivy Lash",
                P,
                "尖叫的时候，周围的藤都会跟着抽人。",
                "When she screams, every vine around her lashes out too."
            ),
            new(
                "古林精灵",
                "Elder Sprite",
                3,
                "精灵恶作剧",
                "Sprite Prank",
                C,
                "最爱把路标调换方向，然后躲在树上偷笑。",
                "Loves turning signposts round and giggling in the branches."
            ),
            new(
                "巨型甲虫",
                "Titan Beetle",
                0,
                "角顶",
                "Horn Toss",
                "",
                "一只能顶翻马车的甲虫，喜欢吃腐木。",
                "A beetle that can tip over a cart. Lives on rotten logs."
            ),
            new(
                "腐木僵尸",
                "Rotwood Zombie",
                3,
                "腐烂之触",
                "Rotting Touch",
                P,
                "朽木成精，走路咯吱咯吱，身上长着蘑菇。",
                "Rotten timber come to life, creaking along with mushrooms on its shoulders."
            ),
            new(
                "猫头鹰贤者",
                "Owl Sage",
                0,
                "催眠咒",
                "Lullaby Curse",
                C,
                "知道古林里所有的秘密，却只肯说谜语。",
                "Knows every secret of the Elderwood and answers only in riddles."
            ),
            new(
                "狂暴野猪",
                "Rampaging Boar",
                1,
                "獠牙冲锋",
                "Tusk Charge",
                Z,
                "一头脾气火爆的野猪，獠牙上冒着火星。",
                "A hot-headed boar whose tusks throw sparks."
            ),
            new(
                "古林之母",
                "Mother of the Elderwood",
                3,
                "万木齐鸣",
                "Chorus of Trees",
                Z + "," + C,
                "古林最老的树，所有树都叫她妈妈。",
                "The oldest tree of all. Every other tree calls her mother."
            ),
        ],
        [
            new(
                "冰晶蝶",
                "Crystal Moth",
                2,
                "冰粉",
                "Frost Powder",
                C,
                "翅膀上的冰粉撒在身上，会让人晕头转向。",
                "The frost on its wings leaves you dizzy if it settles on you."
            ),
            new(
                "海豹战士",
                "Seal Warrior",
                2,
                "鱼叉投掷",
                "Harpoon Throw",
                "",
                "拿着鱼叉的海豹，战吼是一声响亮的'嗷呜'。",
                "A seal with a harpoon whose war cry is a loud 'arf'."
            ),
            new(
                "冰裂蠕虫",
                "Crevasse Worm",
                2,
                "钻冰",
                "Ice Burrow",
                Z,
                "在冰缝里钻来钻去，冒出头就咬。",
                "Burrows through the cracks in the ice and bites whatever it pops up beside."
            ),
            new(
                "雪鸮",
                "Snowy Owl",
                0,
                "无声俯冲",
                "Silent Swoop",
                "",
                "飞起来一点声音都没有，等你发现已经晚了。",
                "Flies without a sound. By the time you notice, it is too late."
            ),
            new(
                "冰霜骑士",
                "Frost Knight",
                2,
                "冰封斩",
                "Frozen Slash",
                Z,
                "一身冰甲的骑士，已经站岗站了三百年。",
                "A knight in armour of ice who has stood guard for three hundred years."
            ),
            new(
                "浮冰水母",
                "Floe Jelly",
                2,
                "冻伤毒触",
                "Frostbite Sting",
                P,
                "漂在浮冰下的水母，透明得看不见。",
                "A jellyfish drifting beneath the floes, too clear to see."
            ),
            new(
                "白熊萨满",
                "Polar Bear Shaman",
                2,
                "冰霜诅咒",
                "Frost Curse",
                C,
                "会跳求雪舞的白熊，每次都跳得太成功。",
                "A polar bear who dances for snow, always far too successfully."
            ),
            new(
                "冰川巨蟹",
                "Glacier Crab",
                2,
                "钳击",
                "Pincer Crush",
                Z,
                "钳子大得能夹碎冰山，横着走也很快。",
                "Pincers big enough to crack an iceberg, and quick sideways."
            ),
            new(
                "冰龙幼崽",
                "Ice Wyrmling",
                2,
                "寒冰吐息",
                "Icy Breath",
                Z,
                "还没长大的冰龙，正是最调皮的时候。",
                "A young ice wyrm at its most mischievous age."
            ),
            new(
                "雪崩巨魔",
                "Avalanche Troll",
                0,
                "雪崩",
                "Avalanche",
                Z,
                "打个喷嚏就是一场雪崩，请不要让它感冒。",
                "One sneeze makes an avalanche. Please do not give it a cold."
            ),
            new(
                "极光幽魂",
                "Aurora Phantom",
                2,
                "极光幻影",
                "Aurora Mirage",
                C,
                "在极光里飘荡的幽魂，美丽又危险。",
                "A ghost drifting in the northern lights, lovely and dangerous."
            ),
            new(
                "冰霜女王",
                "The Frost Queen",
                2,
                "永冬之拥",
                "Everwinter Embrace",
                Z + "," + P,
                "碎冰之境的女王，想让全世界都过冬天。",
                "Queen of the Reach, who wishes it were winter everywhere."
            ),
        ],
        [
            new(
                "余烬小鬼",
                "Ember Imp",
                1,
                "火花",
                "Sparks",
                "",
                "深渊里最小的小鬼，最喜欢烧别人的眉毛。",
                "The smallest imp of the abyss. Loves to singe eyebrows."
            ),
            new(
                "熔岩犬",
                "Lava Hound",
                1,
                "烈焰咆哮",
                "Blazing Roar",
                C,
                "深渊的看门狗，叫声能把人震晕。",
                "The abyss's watchdog. Its bark can knock you silly."
            ),
            new(
                "火焰骷髅",
                "Flaming Skeleton",
                1,
                "骨火",
                "Bonefire",
                P,
                "浑身着火的骷髅，一点也不觉得烫。",
                "A skeleton on fire that does not feel the heat at all."
            ),
            new(
                "炼狱蝠",
                "Inferno Bat",
                1,
                "热浪",
                "Heatwave",
                "",
                "翅膀扇出的风比火炉还热。",
                "The wind from its wings is hotter than an oven."
            ),
            new(
                "炎魔卫兵",
                "Fiend Sentry",
                1,
                "火焰长戟",
                "Flame Halberd",
                Z,
                "守着深渊大门的炎魔，一丝不苟，从不请假。",
                "A fiend who guards the abyss gate. Never takes a day off."
            ),
            new(
                "熔金傀儡",
                "Molten Gold Golem",
                1,
                "金光",
                "Golden Glare",
                C,
                "用熔化的黄金铸成，当铺老板想把它整个搬回去。",
                "Cast from molten gold. The pawnbroker would love to carry it home whole."
            ),
            new(
                "火焰巫师",
                "Pyromancer",
                1,
                "火雨",
                "Rain of Fire",
                P,
                "读书读到走火入魔，字面意义上的。",
                "Studied fire magic until it took him over, quite literally."
            ),
            new(
                "岩浆鳄",
                "Magma Crocodile",
                1,
                "死亡翻滚",
                "Death Roll",
                Z,
                "潜在岩浆河里，只露出两只发光的眼睛。",
                "Lurks in the lava river with only two glowing eyes above the surface."
            ),
            new(
                "堕落凤凰",
                "Fallen Phoenix",
                1,
                "涅槃之火",
                "Rebirth Flame",
                "",
                "忘了怎么重生的凤凰，脾气因此很差。",
                "A phoenix that forgot how to be reborn, and is grumpy about it."
            ),
            new(
                "地狱火犀",
                "Hellfire Rhino",
                1,
                "冲撞",
                "Ram",
                Z,
                "角上燃着地狱火，一冲就是一条火路。",
                "Hellfire burns on its horn, and every charge leaves a road of flame."
            ),
            new(
                "暗焰术士",
                "Shadowflame Warlock",
                0,
                "暗焰诅咒",
                "Shadowflame Curse",
                C + "," + P,
                "玩弄黑色火焰的术士，连影子都在燃烧。",
                "A warlock of black fire. Even his shadow is burning."
            ),
            new(
                "余烬魔王",
                "The Ember Tyrant",
                1,
                "深渊烈焰",
                "Abyssal Blaze",
                P + "," + Z + "," + C,
                "深渊之主。他听说有个村长要来，特意换了件新斗篷。",
                "Lord of the abyss. Hearing a village chief was on the way, he put on a new cloak."
            ),
        ],
    ];
}
