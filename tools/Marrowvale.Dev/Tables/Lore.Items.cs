/*
 * Holds the bilingual names and flavour text of weapons, armours, accessories, tools and materials
 * as fixed arrays, with no logic of its own. A row carries no id or tier, so its position is what
 * identifies it, and inserting, removing or swapping a row shifts the meaning of those after it.
 * Tools and materials run in step with the arithmetic in Ids: Mat(5, 1) gives 303022, the 22nd
 * material, Spirit Vine. Element order differs between arrays: accessories go fire, water, wood
 * within a tier, while the attack tools go wood, water, fire, as AttackTool numbers them.
 */
namespace Marrowvale.Dev.Tables;

/// <summary>Names and descriptions of the goods: Chinese, then English.</summary>
static partial class Lore
{
    /// <summary>
    /// Rows run from the weakest weapon to the strongest, 27 in all to match Curve.Tiers. Rows
    /// count from 0 but tiers from 1, so tier t is row t - 1: the Fire Poker in row 1 is tier 2,
    /// which TierLevel opens at level 3 and WeaponAtk rates at 124 / 8.5, rounded to 15.
    /// WeaponElements pairs with this array purely by index, so a row moved here must move there
    /// too, or a sword described as burning gets another element. All four fields are strings, so
    /// the compiler will not notice Chinese and English swapped. The readonly keyword guards the
    /// array reference, not its rows.
    /// </summary>
    public static readonly (string Zh, string En, string DescZh, string DescEn)[] Weapons =
    [
        (
            "木剑",
            "Wooden Sword",
            "村长的第一把剑，剑柄上刻着：借的，记得还。",
            "The chief's first sword. Carved on the hilt: 'Borrowed. Give it back.'"
        ),
        (
            "烧火棍",
            "Fire Poker",
            "从面包房后门顺来的，顶端永远是热的。",
            "Lifted from the bakery's back door. The tip never quite cools."
        ),
        (
            "橡木棍",
            "Oak Cudgel",
            "结实、朴素，还能顺便当拐杖。",
            "Sturdy, honest, and handy as a walking stick on the way home."
        ),
        (
            "渔叉",
            "Fishing Spear",
            "渔夫说借走可以，但每天要还他一条鱼。",
            "The fisherman lends it gladly, for one fish a day."
        ),
        (
            "炭火斧",
            "Charcoal Axe",
            "挥起来会掉火星，别在干草堆旁边用。",
            "Sheds sparks on every swing. Keep it away from the haystacks."
        ),
        (
            "荆棘剑",
            "Thornblade",
            "剑身长满倒刺，连剑鞘都被它扎破了。",
            "So thorny it has already stabbed through three scabbards."
        ),
        (
            "潮汐短剑",
            "Tide Dirk",
            "握在手里能听见海浪声，有点想家。",
            "Hold it close and you hear the sea. It makes you a little homesick."
        ),
        (
            "熔铁剑",
            "Molten Iron Sword",
            "铁匠说这把剑还没完全凉透，所以才这么凶。",
            "The smith says it never fully cooled. That is why it is so cross."
        ),
        (
            "橡心战斧",
            "Oakheart Axe",
            "用老橡树的心材做斧柄，树精看见都要绕路。",
            "Its haft is old oak heartwood. Treants cross the road to avoid it."
        ),
        (
            "霜刃",
            "Frostedge",
            "刀刃上结着一层不化的霜，夏天可以拿来冰西瓜。",
            "A frost that never melts clings to the edge. Marvellous for chilling melons."
        ),
        (
            "烈焰长枪",
            "Blaze Lance",
            "枪尖一直在燃烧，夜里赶路不用带火把。",
            "The tip burns day and night. No need to pack a torch."
        ),
        (
            "青藤弓",
            "Greenvine Bow",
            "弓弦是活的藤蔓，偶尔还会开一朵小花。",
            "The string is a living vine that now and then puts out a flower."
        ),
        ("冰川之锤", "Glacier Maul", "一锤下去，连对手的脾气都能冻住。", "One blow freezes the foe, temper and all."),
        (
            "火山之牙",
            "Volcano Fang",
            "从咕嘟火山口捡来的獠牙，至今还冒着烟。",
            "A fang picked out of Mount Grumble's crater. It still smokes."
        ),
        (
            "林王剑",
            "Sylvan King's Blade",
            "古林之王的佩剑，剑穗是一串橡果。",
            "The old forest king's sword. Its tassel is a string of acorns."
        ),
        (
            "深海三叉戟",
            "Abyssal Trident",
            "三个尖各有脾气，好在都讨厌火。",
            "Each prong has its own mood. Luckily all three hate fire."
        ),
        (
            "炎龙刀",
            "Flame Drake Sabre",
            "刀鞘里住着一只很小的龙，靠刀身取暖。",
            "A very small drake lives in the scabbard and keeps warm on the blade."
        ),
        (
            "千年木杖",
            "Millennium Staff",
            "一千年长一寸，打人很疼。",
            "Grows one inch in a thousand years. Hurts a great deal."
        ),
        ("雪暴之刃", "Blizzard Blade", "拔剑的时候记得先裹好围巾。", "Wrap your scarf before you draw it."),
        (
            "日冕大剑",
            "Corona Greatsword",
            "亮得刺眼，敌人往往先被晃晕。",
            "So bright that foes are usually dazzled before they are struck."
        ),
        (
            "世界树枝",
            "World-Tree Bough",
            "世界树掉下的一根枝条，树说不用还了。",
            "A bough dropped by the World Tree, which says to keep it."
        ),
        ("寒潮战戟", "Cold Surge Halberd", "每挥一次，周围就降温三度。", "Every swing drops the air three degrees."),
        (
            "凤鸣剑",
            "Phoenix Song Sword",
            "挥舞时会发出鸟鸣，邻居们说比闹钟好听。",
            "Sings like a bird when swung. The neighbours prefer it to the rooster."
        ),
        (
            "翠玉权杖",
            "Emerald Sceptre",
            "杖头镶着会呼吸的绿宝石，叶子都朝它长。",
            "Its green stone breathes, and every leaf nearby turns towards it."
        ),
        ("永冬之镰", "Everwinter Scythe", "收割的不是麦子，是火焰。", "It reaps no wheat, only flames."),
        (
            "余烬王剑",
            "Ember Crown Blade",
            "余烬魔王丢下的剑，握柄还留着他的牙印。",
            "Dropped by the Ember Tyrant. His tooth marks are still on the grip."
        ),
        (
            "誓约之剑",
            "The Oathblade",
            "六位邻居合伙打造，剑柄上刻着六家店的招牌。",
            "Made by all six neighbours together. The hilt bears the sign of every shop."
        ),
    ];

    /// <summary>The element each weapon name is written for, in the order of <see cref="Weapons"/>.</summary>
    public static readonly int[] WeaponElements =
    [
        0,
        1,
        3,
        2,
        1,
        3,
        2,
        1,
        3,
        2,
        1,
        3,
        2,
        1,
        3,
        2,
        1,
        3,
        2,
        1,
        3,
        2,
        1,
        3,
        2,
        1,
        2,
    ];

    /// <summary>
    /// Rows follow the same tier order as Weapons and must also number 27, one for each step of
    /// Curve.Tiers. The Snow Fox Cloak in row 8 is therefore tier 9, worn from level 20, where
    /// HeroHp is 346 and ArmourDef gives 346 / 11, rounded to 31. WeaponElements does not describe
    /// these rows. From the middle on, the names echo Materials in chapter order: rows 16 to 19 use
    /// cold iron, wyrm scale, aurora and frostheart from chapter 6, and rows 20 to 23 use
    /// embersteel, phoenix, fiend and molten gold from chapter 7, so renaming a material may call
    /// for a change here.
    /// </summary>
    public static readonly (string Zh, string En, string DescZh, string DescEn)[] Armours =
    [
        (
            "粗布衣",
            "Burlap Tunic",
            "村长的睡衣改的，袖口还有补丁。",
            "Cut down from the chief's nightshirt. The cuffs are still patched."
        ),
        (
            "皮围裙",
            "Leather Apron",
            "铁匠的旧围裙，防火星，也防口水。",
            "The smith's old apron. Stops sparks, and slobber."
        ),
        (
            "藤甲",
            "Vine Mail",
            "用三种藤编成，下雨天会长出嫩芽。",
            "Woven from three kinds of vine. Sprouts a little in the rain."
        ),
        (
            "鳞片背心",
            "Fishscale Vest",
            "渔夫太太一片一片缝的，闻起来还有点咸。",
            "Stitched scale by scale by the fisherman's wife. Still smells faintly of the sea."
        ),
        (
            "铆钉皮甲",
            "Studded Leather",
            "每颗铆钉都是村民捐的，有一颗其实是纽扣。",
            "Every stud was donated by a villager. One of them is really a button."
        ),
        (
            "锁子甲",
            "Chainmail",
            "叮叮当当，隔三条街就知道村长来了。",
            "Jingles so loudly that the whole street knows the chief is coming."
        ),
        (
            "矿工护甲",
            "Miner's Harness",
            "肩上挂着一盏小灯，专门照亮洞窟里的坏东西。",
            "A little lamp on the shoulder shows up the nasty things in caves."
        ),
        (
            "铁板甲",
            "Iron Plate",
            "重得要命，但铁匠说这就是安全感。",
            "Terribly heavy. The smith calls that peace of mind."
        ),
        (
            "雪狐斗篷",
            "Snow Fox Cloak",
            "暖和得让人不想出门，可惜村长必须出门。",
            "So warm you never want to leave home. Sadly, the chief must."
        ),
        (
            "冻银胸甲",
            "Frostsilver Cuirass",
            "冻土里挖出的银子打成，冷光闪闪。",
            "Hammered from silver dug out of the permafrost. It glints coldly."
        ),
        (
            "熔岩护甲",
            "Lavaforged Armour",
            "在火山口锻造，摸起来总是温温的。",
            "Forged at the crater's lip. Always warm to the touch."
        ),
        (
            "黑曜铠",
            "Obsidian Mail",
            "光滑如镜，敌人常常被自己的倒影吓到。",
            "Smooth as a mirror. Foes often take fright at their own reflection."
        ),
        (
            "火蜥鳞甲",
            "Salamander Scalemail",
            "火蜥蜴的鳞片不怕火，也不怕被人说闲话。",
            "Salamander scales fear neither fire nor gossip."
        ),
        (
            "树皮铠",
            "Barkskin Armour",
            "古林老树自愿脱下的树皮，厚实又透气。",
            "Bark an ancient tree shed of its own free will. Thick, yet it breathes."
        ),
        (
            "灵藤战袍",
            "Spirit Vine Robe",
            "藤蔓会自己收紧，替主人挡下偷袭。",
            "The vines tighten by themselves to catch a sneaky blow."
        ),
        (
            "精灵织甲",
            "Sprite-Woven Mail",
            "精灵们熬夜织成，只收了一罐蜂蜜当工钱。",
            "Woven by sprites overnight, for the price of one jar of honey."
        ),
        (
            "寒铁重铠",
            "Cold Iron Plate",
            "寒铁打成，冷得连寒气都不敢靠近。",
            "Cold iron, so cold that the frost itself keeps its distance."
        ),
        (
            "冰龙鳞铠",
            "Wyrmscale Armour",
            "冰龙幼崽换下的鳞片，它们长大了就不要了。",
            "Scales shed by ice wyrmlings. They grow out of them quickly."
        ),
        (
            "极光法袍",
            "Aurora Robe",
            "夜里会发出七彩的光，不太适合偷偷摸摸。",
            "Glows in seven colours at night. Not one for sneaking."
        ),
        (
            "霜心胸甲",
            "Frostheart Breastplate",
            "胸口嵌着一颗霜心，心跳都慢了半拍。",
            "A frostheart set in the chest. Slows the pulse by half a beat."
        ),
        (
            "余烬钢铠",
            "Embersteel Plate",
            "余烬钢永不冷却，穿上就不怕深渊的热浪。",
            "Embersteel never cools, so the abyss's heat cannot bite."
        ),
        (
            "凤羽战衣",
            "Phoenix Feather Coat",
            "凤凰的羽毛，跌倒了也能优雅地站起来。",
            "Phoenix feathers: even a fall ends in a graceful recovery."
        ),
        (
            "炎魔之铠",
            "Fiendhide Armour",
            "炎魔的皮硬得像城墙，味道就别提了。",
            "Fiend hide as tough as a town wall. Let us not speak of the smell."
        ),
        (
            "熔金圣铠",
            "Molten Gold Aegis",
            "金光闪闪，当铺老板每次看见都会流口水。",
            "Gleams so golden that the pawnbroker drools whenever it passes."
        ),
        (
            "不灭之甲",
            "Undying Plate",
            "凹下去的地方第二天会自己鼓回来。",
            "Any dent pops back out by the next morning."
        ),
        (
            "星辰铠",
            "Starlit Armour",
            "甲面上缀满星星，夜里走路不会迷路。",
            "Studded with stars, so the chief never gets lost after dark."
        ),
        (
            "村长礼服",
            "The Chief's Ceremonial Armour",
            "六位邻居凑钱做的礼服铠甲，领口绣着：谢谢惠顾。",
            "Ceremonial armour the six neighbours chipped in for. The collar reads: 'Thank you for your custom.'"
        ),
    ];

    /// <summary>Four tiers of three accessories each: fire, water, wood.</summary>
    public static readonly (string Zh, string En, string DescZh, string DescEn)[] Accessories =
    [
        ("火石护符", "Flint Charm", "戴上它，挥出的每一击都带着火星。", "Wear it and every blow carries a spark."),
        (
            "贝壳项链",
            "Seashell Necklace",
            "贴在耳边能听见潮水，打架时也能。",
            "Holds the sound of the tide, even in the middle of a brawl."
        ),
        (
            "橡果吊坠",
            "Acorn Pendant",
            "松鼠大盗一直想偷回去的那颗橡果。",
            "The very acorn the Squirrel Bandit keeps trying to steal back."
        ),
        (
            "红玉戒指",
            "Ruby Ring",
            "戒面里有一小簇火苗，永远不灭。",
            "A tiny flame flickers inside the stone and never goes out."
        ),
        (
            "蓝晶戒指",
            "Sapphire Ring",
            "冰凉的蓝晶，让拳头都带上了水汽。",
            "A cool blue stone that makes even a fist feel damp."
        ),
        (
            "翠叶戒指",
            "Leafstone Ring",
            "戒指上嵌着一片石化的叶子，还在悄悄生长。",
            "A petrified leaf set in the band. It is still quietly growing."
        ),
        (
            "炎心徽章",
            "Flameheart Badge",
            "别在胸口，像揣着一个小火炉。",
            "Pinned to the chest, it is like carrying a little stove."
        ),
        (
            "潮心徽章",
            "Tideheart Badge",
            "徽章里的海水一刻不停地涨落。",
            "The sea inside the badge rises and falls without rest."
        ),
        (
            "林心徽章",
            "Woodheart Badge",
            "古林之母亲手送的，戴上后连鸟都愿意靠近。",
            "A gift from the Mother of the Elderwood. Birds perch on the wearer's shoulder."
        ),
        (
            "凤凰之眼",
            "Phoenix Eye",
            "凤凰留下的一滴火泪，凝成了宝石。",
            "A fiery tear the phoenix left behind, set hard as a gem."
        ),
        (
            "冰龙之泪",
            "Wyrm's Tear",
            "冰龙哭过一次，据说是因为被村长打败了。",
            "The ice wyrm wept only once. Rumour says the chief was the reason."
        ),
        (
            "世界树种",
            "World-Tree Seed",
            "种下它就会长出新的世界树，不过要等一万年。",
            "Plant it and a new World Tree will grow. In about ten thousand years."
        ),
    ];

    /// <summary>Tools 202001 to 202017; the first nine are thrown at a monster, the rest are used on the hero.</summary>
    public static readonly (string Zh, string En, string DescZh, string DescEn)[] Tools =
    [
        (
            "橡果炸弹",
            "Acorn Bomb",
            "装满火药的橡果，木属性的伤害，水属性的怪物最怕它。",
            "An acorn packed with powder. Wood damage; water monsters dread it."
        ),
        (
            "荆棘卷轴",
            "Thorn Scroll",
            "展开就冒出一片荆棘，木属性，专扎水属性的怪物。",
            "Unroll it and a thicket springs up. Wood damage, best against water monsters."
        ),
        (
            "古树怒吼卷轴",
            "Elder Roar Scroll",
            "古树的怒吼封在纸里，木属性的大招。",
            "An elder tree's fury sealed in paper. A mighty blow of wood."
        ),
        (
            "水球",
            "Water Balloon",
            "砸在火属性的怪物头上，效果好得出奇。",
            "Lobbed at a fire monster's head, it works surprisingly well."
        ),
        (
            "冰锥卷轴",
            "Icicle Scroll",
            "召唤一排冰锥，水属性，火属性的怪物碰不得。",
            "Calls down a row of icicles. Water damage that fire monsters cannot abide."
        ),
        (
            "海啸卷轴",
            "Tidal Wave Scroll",
            "卷起一整片海浪，水属性，连炎魔都要灭火。",
            "Summons a whole wave. Water damage that douses even a fiend."
        ),
        (
            "火焰瓶",
            "Fire Flask",
            "瓶子里装着面包房的炉火，火属性，专烧木头怪。",
            "Bottled fire from the bakery oven. Burns wooden monsters best."
        ),
        (
            "火球卷轴",
            "Fireball Scroll",
            "念一句咒语，扔一个火球，火属性。",
            "Say the word, throw the ball. Fire damage."
        ),
        (
            "陨石卷轴",
            "Meteor Scroll",
            "从天上叫一颗陨石下来，火属性，注意别砸到自己。",
            "Calls a meteor down from the sky. Fire damage. Mind your own head."
        ),
        (
            "奶奶的炖汤",
            "Granny's Stew",
            "喝完血量全满。每场战斗只准喝一碗，奶奶说的。",
            "Restores HP to full. One bowl per fight, Granny's orders."
        ),
        (
            "回城羽毛",
            "Homing Feather",
            "往天上一抛，立刻回到村子，不丢金币。",
            "Toss it skywards and fly straight home, gold and all."
        ),
        (
            "解毒草",
            "Antidote Herb",
            "嚼一嚼，中毒状态马上解除，就是有点苦。",
            "Chew it to cure poison. Bitter, but it works."
        ),
        ("醒神薄荷", "Wake-Up Mint", "凉得头皮发麻，专治麻痹。", "So cold your scalp tingles. Cures paralysis."),
        ("万灵药", "Cure-All Tonic", "一口下去，所有异常状态都消失了。", "One swig and every ailment is gone."),
        ("磨刀石", "Whetstone", "把武器的耐久恢复到满。", "Restores the weapon's durability to full."),
        (
            "补甲套装",
            "Patch Kit",
            "针线、铆钉和胶水，把防具的耐久恢复到满。",
            "Needle, rivets and glue: restores the armour's durability to full."
        ),
        ("清醒茶", "Clear-Head Tea", "一杯浓茶，混乱状态马上解除。", "A strong cup that cures confusion at once."),
    ];

    /// <summary>Five materials a chapter, in the order they are met.</summary>
    public static readonly (string Zh, string En, string DescZh, string DescEn)[] Materials =
    [
        (
            "橡木枝",
            "Oak Twig",
            "上面还有松鼠的牙印。武器工坊最常用的木料。",
            "Still bears a squirrel's tooth marks. The workshops' everyday timber."
        ),
        (
            "蘑菇伞",
            "Mushroom Cap",
            "能做药也能做汤，千万别两样一起做。",
            "Good for potions and good for soup. Never both at once."
        ),
        (
            "软毛皮",
            "Soft Pelt",
            "又软又暖，做护甲和做被子都抢手。",
            "Soft and warm, wanted for armour and for quilts alike."
        ),
        (
            "琥珀树汁",
            "Amber Sap",
            "黏得能粘住一只松鼠，工匠拿它当胶水。",
            "Sticky enough to hold a squirrel. Craftsmen use it as glue."
        ),
        (
            "萤火粉",
            "Firefly Dust",
            "萤火虫掉落的亮粉，能让东西在夜里发光。",
            "Glowing dust left by fireflies. Makes things shine at night."
        ),
        (
            "铁矿石",
            "Iron Ore",
            "洞窟里挖出的生铁，铁匠见了会笑。",
            "Raw iron from the caverns. It makes the smith smile."
        ),
        (
            "蝠翼",
            "Bat Wing",
            "薄而韧，做弓弦和护具的好材料。",
            "Thin and tough, fine stuff for bowstrings and padding."
        ),
        (
            "夜光苔",
            "Glowmoss",
            "在黑暗里发蓝光的苔藓，熬成药很提神。",
            "Moss that glows blue in the dark. Boiled down, it wakes you right up."
        ),
        (
            "石英碎片",
            "Quartz Shard",
            "透明的小石头，磨刀的时候加一点，锋利得很。",
            "A clear little stone. A pinch of it makes a whetted edge keen."
        ),
        (
            "回声水晶",
            "Echo Crystal",
            "对着它说话，它会把话重复三遍。",
            "Speak to it and it repeats you three times over."
        ),
        ("雪狐毛", "Snow Fox Fur", "洁白蓬松，做斗篷再合适不过。", "White and fluffy, perfect for a cloak."),
        (
            "冰凌",
            "Icicle",
            "从雪原崖边折下的冰凌，一路都不会化。",
            "Snapped from a snowfield ledge. It will not melt on the way home."
        ),
        (
            "雪松木",
            "Snow Cedar",
            "在冰天雪地里长大的木头，又轻又硬。",
            "Timber grown in the deep cold, light and hard."
        ),
        (
            "冻土银",
            "Permafrost Silver",
            "冻土深处的银矿，冷得能冻住手指。",
            "Silver from deep in the frozen earth, cold enough to numb your fingers."
        ),
        (
            "雪人胡须",
            "Yeti Whisker",
            "长毛雪人的胡子，据说掉一根会难过一整天。",
            "A shaggy yeti's whisker. Losing one ruins a yeti's whole day."
        ),
        ("黑曜石", "Obsidian", "火山喷出的黑玻璃，锋利又漂亮。", "Black glass the volcano spat out, sharp and pretty."),
        (
            "硫磺块",
            "Sulphur Lump",
            "闻起来像臭鸡蛋，但做火焰道具少不了它。",
            "Smells of rotten eggs, yet no fire tool is made without it."
        ),
        ("火蜥鳞", "Salamander Scale", "火蜥蜴脱下的鳞片，烧不坏。", "Shed by a fire lizard. It will not burn."),
        ("熔岩核", "Lava Core", "一团凝固的岩浆，中心还在发红。", "A clot of cooled lava whose heart still glows red."),
        (
            "火山灰",
            "Volcanic Ash",
            "细得像面粉，面包师傅千万别拿错。",
            "Fine as flour. The baker must never mix them up."
        ),
        (
            "古树心材",
            "Elder Heartwood",
            "千年古树最中心的木头，敲起来像钟声。",
            "The innermost wood of a thousand-year tree. Rings like a bell when knocked."
        ),
        (
            "灵藤",
            "Spirit Vine",
            "会自己打结的藤，编东西时最好先商量好。",
            "A vine that ties its own knots. Best to agree on the pattern first."
        ),
        (
            "千年树脂",
            "Ancient Resin",
            "古林渗出的树脂，里面封着一只远古蚊子。",
            "Resin from the Elderwood with a prehistoric gnat sealed inside."
        ),
        (
            "精灵羽",
            "Sprite Feather",
            "古林精灵掉落的羽毛，轻得会往上飘。",
            "A feather shed by a sprite, so light it drifts upwards."
        ),
        ("翠玉叶", "Emerald Leaf", "翠绿透亮的叶子，硬得像宝石。", "A leaf as clear and hard as a gemstone."),
        (
            "永冻冰晶",
            "Everfrost Crystal",
            "碎冰之境的冰晶，放在火上也不会化。",
            "Ice from the Shatterice Reach that will not melt even in a fire."
        ),
        (
            "寒铁",
            "Cold Iron",
            "冰层下挖出的铁，碰一下会起霜。",
            "Iron dug from under the ice. Frost forms where you touch it."
        ),
        ("冰龙鳞", "Ice Wyrm Scale", "冰龙幼崽换下的鳞片，蓝得发亮。", "A scale shed by an ice wyrmling, bright blue."),
        (
            "极光丝",
            "Aurora Thread",
            "从极光里抽出的丝线，能织出会发光的布。",
            "Thread drawn from the northern lights. Weaves into glowing cloth."
        ),
        (
            "霜心",
            "Frostheart",
            "冰霜生物的心核，还在缓缓跳动。",
            "The heart-stone of a frost creature. It still beats, slowly."
        ),
        (
            "余烬钢",
            "Embersteel",
            "深渊里炼成的钢，永远带着火光。",
            "Steel forged in the abyss, forever lit from within."
        ),
        (
            "凤凰羽",
            "Phoenix Plume",
            "凤凰的尾羽，烧掉一根会长出两根。",
            "A phoenix tail feather. Burn one and two grow back."
        ),
        ("炎魔角", "Fiend Horn", "炎魔的角，硬得能凿开岩浆。", "A fiend's horn, hard enough to chisel through lava."),
        (
            "熔金",
            "Molten Gold",
            "流动的黄金，当铺老板会很想要的。",
            "Gold that flows. The pawnbroker will want it very much."
        ),
        (
            "永燃火种",
            "Undying Ember",
            "一粒永远不会熄灭的火种，暖手很好用。",
            "A spark that never dies out. Lovely for warming your hands."
        ),
    ];
}
