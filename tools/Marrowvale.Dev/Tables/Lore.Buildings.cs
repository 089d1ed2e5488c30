namespace Marrowvale.Dev.Tables;

static partial class Lore
{
    /// <summary>Six buildings of each production kind, in the order of their id blocks.</summary>
    public static readonly (string Zh, string En, string DescZh, string DescEn)[][] Production =
    [
        [
            (
                "萝卜田",
                "Turnip Patch",
                "村里第一块田。萝卜长得比村长还快。",
                "The village's first field. The turnips grow faster than the chief."
            ),
            (
                "麦田",
                "Wheat Field",
                "金灿灿的麦子，面包房已经在排队了。",
                "Golden wheat. The bakery is already queuing."
            ),
            (
                "南瓜地",
                "Pumpkin Patch",
                "南瓜大得能当马车，收成好的时候真有人这么干。",
                "Pumpkins big enough for a carriage. In good years someone tries."
            ),
            (
                "土豆田",
                "Potato Field",
                "土豆从不挑剔，种下去就会有收获。",
                "Potatoes never fuss. Plant them and they pay."
            ),
            (
                "向日葵田",
                "Sunflower Field",
                "所有花都朝着村长笑，卖瓜子也很赚钱。",
                "Every flower smiles at the chief, and the seeds sell well."
            ),
            (
                "稻田",
                "Rice Paddy",
                "水汪汪的稻田，青蛙负责唱歌，村民负责收钱。",
                "A shimmering paddy. The frogs sing, the villagers count the takings."
            ),
        ],
        [
            (
                "石料坑",
                "Stone Pit",
                "挖出来的石头铺路盖房都用得上。",
                "The stone dug here paves roads and builds houses."
            ),
            (
                "铜矿",
                "Copper Mine",
                "叮叮当当的铜矿，矿工们唱着歌下井。",
                "A ringing copper mine whose miners go down singing."
            ),
            (
                "铁矿",
                "Iron Mine",
                "铁匠最爱的地方，他每天都来数矿车。",
                "The smith's favourite spot. He comes to count the carts every day."
            ),
            (
                "银矿",
                "Silver Mine",
                "银光闪闪，当铺老板常来这里散步。",
                "Silver gleams in every seam. The pawnbroker takes his walks here."
            ),
            (
                "金矿",
                "Gold Mine",
                "真的金矿！村长第一次觉得当英雄值了。",
                "A real gold mine! The first time the chief felt heroism might pay."
            ),
            (
                "宝石矿",
                "Gem Mine",
                "挖出来的宝石五颜六色，连地精都眼红。",
                "Gems of every colour. Even goblins are jealous."
            ),
        ],
        [
            (
                "苹果园",
                "Apple Orchard",
                "一天一苹果，医生远离我，村长也远离家。",
                "An apple a day keeps the doctor away, and the chief too busy to stay."
            ),
            (
                "梨园",
                "Pear Orchard",
                "梨子又甜又多汁，就是邻居总来偷摘。",
                "Sweet, juicy pears, and neighbours who keep helping themselves."
            ),
            (
                "樱桃园",
                "Cherry Orchard",
                "春天开花，夏天结果，全年都有人来拍照。",
                "Blossom in spring, fruit in summer, visitors all year."
            ),
            (
                "葡萄园",
                "Vineyard",
                "葡萄一串串，酿出的果汁村里人人爱喝。",
                "Grapes by the bunch, pressed into juice the whole village loves."
            ),
            (
                "桃园",
                "Peach Orchard",
                "传说吃了这里的桃子能多活一百年，暂时没人验证。",
                "Legend says its peaches add a hundred years. Nobody has checked yet."
            ),
            (
                "蜜橘园",
                "Tangerine Grove",
                "橘子甜得像蜂蜜，林间大熊也常来探头。",
                "Tangerines as sweet as honey. The Honey-Mad Bear often peeks in."
            ),
        ],
        [
            (
                "小鱼塘",
                "Minnow Pond",
                "小小的鱼塘，小小的鱼，够喂村里的猫。",
                "A little pond of little fish, enough to feed the village cats."
            ),
            (
                "鲤鱼池",
                "Carp Pool",
                "肥美的鲤鱼，据说跃过龙门的那条就住在这里。",
                "Plump carp. The one that leapt the dragon gate is said to live here."
            ),
            (
                "虾笼湾",
                "Shrimp Cove",
                "每天清早收虾笼，收到的虾够开一家饭馆。",
                "The shrimp pots come up each dawn, enough to run an inn."
            ),
            (
                "鳟鱼溪",
                "Trout Brook",
                "清澈的溪水，鳟鱼跳得比兔子还高。",
                "A clear brook whose trout jump higher than hares."
            ),
            (
                "蚌珠滩",
                "Pearl Shoal",
                "蚌里藏着珍珠，当铺老板开价最高。",
                "Pearls hide in the mussels, and the pawnbroker pays best for them."
            ),
            (
                "深海渔场",
                "Deep-Sea Fishery",
                "渔船一直开到天边，回来时满舱都是大鱼。",
                "Boats sail to the horizon and come back full to the gunwales."
            ),
        ],
    ];

    /// <summary>The other buildings by kind: the six neighbours' shops, the hero stone and the two companions.</summary>
    public static readonly Dictionary<int, (string Zh, string En, string DescZh, string DescEn)> Shops = new()
    {
        [13] = (
            "武器工坊",
            "Weapon Workshop",
            "铁匠老哈的店。他说只要村长去当英雄，他就能天天开工。",
            "Old Hal the smith's shop. As long as the chief plays hero, Hal works every day."
        ),
        [14] = (
            "防具工坊",
            "Armour Workshop",
            "裁缝玛莎的店，她量尺寸时会顺便数落村长太瘦。",
            "Martha the tailor's shop. She measures the chief and scolds him for being too thin."
        ),
        [15] = (
            "道具工坊",
            "Item Workshop",
            "药剂师小汤的店，里面的味道每天都不一样。",
            "Young Tom the apothecary's shop. It smells different every day."
        ),
        [16] = (
            "合成屋",
            "Synthesis House",
            "商人艾达的店，每小时换一批货，价钱嘛，看心情。",
            "Ada the merchant's shop. New stock every hour, and prices to suit her mood."
        ),
        [17] = (
            "英雄之石",
            "Hero Stone",
            "村口的老石头，积攒着大家的祝福，能为村长恢复血量。",
            "The old stone at the village gate. It gathers everyone's good wishes and restores the chief's HP."
        ),
        [18] = (
            "锻造屋",
            "Forge",
            "锻造师格林的炉子，两件相同的装备能合成一件更强的。",
            "Grim the forgemaster's furnace, where two matching pieces become one stronger one."
        ),
        [19] = (
            "当铺",
            "Pawnshop",
            "当铺老板什么都收，价钱只给一半，笑容倒是全价。",
            "The pawnbroker buys anything at half price, with a full-price smile."
        ),
        [32] = (
            "随从小屋",
            "Follower's Hut",
            "村里的小伙子自告奋勇当随从，战斗时会跟着村长一起出手。",
            "A village lad volunteered as the chief's follower. He strikes alongside him in every fight."
        ),
        [33] = (
            "小教堂",
            "Chapel",
            "新来的牧师住在这里，冒险时会为村长治疗伤口和异常状态。",
            "Home of the new priest, who heals the chief's wounds and ailments on adventures."
        ),
    };
}
