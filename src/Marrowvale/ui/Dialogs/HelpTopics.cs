namespace Marrowvale;

/// <summary>The seven help topics, numbered 1 to 7: the title in the topic list and the text of the page.</summary>
public static class HelpTopics
{
    public static readonly string[] Titles =
    [
        "完成目标就可以升级！",
        "怪物出现了怎么办？",
        "如果HP快没了，\n七万不要勉强...",
        "冒险中减少的HP\n要如何恢复呢？",
        "等级上升后会\n有很多好处！",
        "积极完成村庄的\n各种建筑建造！",
        "随着冒险的深入\n会有强力怪物出现！",
    ];

    public static readonly string[] Pages =
    [
        "完成目标就能获得奖励并提升等级。点击村庄下方的“目标”按钮，随时查看当前的目标。",
        "翻开区域中被覆盖的格子时，可能会遇到怪物。点击“攻击”与它战斗，打败它就能获得战利品。",
        "HP降到0时冒险就会失败。HP不多时，不要再翻开新的格子，先回村庄休整吧。",
        "回到村庄后HP会慢慢恢复。冒险途中也可以使用背包里的道具来恢复HP。",
        "等级提升后，HP上限和攻击力都会增加，还能解锁新的建筑和区域。",
        "建造武器工坊、防具工坊等建筑，就能制作更好的装备。建筑越多，冒险就越轻松。",
        "越往后的区域，怪物就越强大。记得及时强化装备、提升等级，再去挑战吧！",
    ];

    public static int Count => Titles.Length;

    /// <summary>The topic's title, for a number from 1; empty outside the topics.</summary>
    public static string Title(int number) => number >= 1 && number <= Count ? Titles[number - 1] : "";

    public static string Page(int number) => number >= 1 && number <= Count ? Pages[number - 1] : "";
}
