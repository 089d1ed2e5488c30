namespace Marrowvale.Dev.Tables;

static partial class Lore
{
    /// <summary>A pause of one second after a line, in tenths, so that a bubble can be read before the next.</summary>
    const int Breath = 10;

    /// <summary>
    /// The opening story, line by line in the order it is told. The hero sighs over the poor little village, the six
    /// neighbours talk the chief into being a hero around the night fire, and in the morning the chest they chipped
    /// in for settles it. Pause in tenths of a second; the chorus's pause is how long the five shout together.
    /// </summary>
    public static readonly (int Id, string Zh, string En, int Pause)[] Story =
    [
        // The chief, alone in the square.
        (10000, "唉，村长真不好当。", "Sigh. Being chief is hard.", Breath),
        (10005, "村子小，钱袋更小。", "Small village. Smaller purse.", Breath),
        (10010, "屋顶漏雨，井里住着青蛙……", "The roof leaks. Frogs have moved into the well...", Breath),
        (10015, "连鸡都想搬走了。", "Even the hens want out.", Breath),
        (10020, "今晚开个村民大会吧！", "Right. Village meeting tonight!", Breath),
        // Around the fire: the smith, the tailor, the apothecary and the forger.
        (10025, "村长，我有个好主意！", "Chief, I've had a grand idea!", Breath),
        (10030, "巧了，我们也有！", "Funny, so have we!", Breath),
        (10035, "村子缺的是……一位英雄！", "What we need is... a hero!", Breath),
        (10040, "年轻，能跑，还闲不住的那种。", "Young. Quick. Can't sit still.", Breath),
        // Five of them at once.
        (10045, "比如……村长你！", "Like... you, Chief!", 15),
        // Everyone has a reason, and most of them are a shop.
        (10050, "你去打怪，材料我来合成！", "Bring me loot, I'll fuse it!", Breath),
        (10055, "打回来的破烂，我全收！", "Your junk? I'll buy it all!", Breath),
        (10060, "受伤了？我的药水管够！", "Hurt? Potions by the bucket!", Breath),
        (10065, "你的剑我包了，打八折！", "I'll make your sword. 20% off!", Breath),
        (10070, "盔甲我来缝，打九折！", "And armour: 10% off!", Breath),
        (10075, "……药水嘛，原价。", "...Potions are full price.", Breath),
        // All six shout over each other.
        (10080, "为了村子！", "For the village!", Breath),
        (10085, "为了村长！", "For the chief!", Breath),
        (10090, "为了药水销量！", "For potion sales!", Breath),
        (10095, "为了便宜货！", "For bargains!", Breath),
        (10100, "为了稀有材料！", "For rare loot!", Breath),
        (10105, "为了炉火不灭！", "For the forge fire!", Breath),
        // Morning: the chest.
        (10110, "村长！这是大家凑钱给你的！", "Chief! We all chipped in for this!", Breath),
        (10115, "给我的？该不会是账单吧？", "For me? It's not the bill, is it?", Breath),
        (10120, "哇……是真的盔甲！", "Whoa... real armour!", Breath),
        // The chief, dressed for it.
        (10125, "好吧，这个英雄我当了！", "Fine. I'll be your hero!", Breath),
        (10130, "不过丑话说在前头——", "But let's get one thing straight—", Breath),
        (10135, "你们的店，都得给我打折！", "Every shop of yours gives me a discount!", Breath),
    ];
}
