namespace Marrowvale.Dev.Tables;

sealed partial class World
{
    /// <summary>The step that teaches the hero stone: the village holds the stone back before it.</summary>
    const int HeroStoneStep = PanelMain.HeroStoneGuideStep;

    /// <summary>Who talks the chief through his first days.</summary>
    const string Guide = "唐西婶";

    const string Village = "PanelMain,";
    const string Fight = "PanelFight,";

    /// <summary>One step of the tutorial; a highlight unless <paramref name="Talk"/>.</summary>
    sealed record Step(string Desc, string Target = "", bool Talk = false)
    {
        public string Start = "";
        public string Data = "";
        public string Finish = "";

        /// <summary>The name of the step at which the tutorial resumes once this one is finished.</summary>
        public string SaveTo = "";

        /// <summary>A name that resume points refer to.</summary>
        public string Name = "";
        public string Restart = "";
        public string Arrows = "1";
        public bool NoBind;
        public bool Trace;
        public bool End;
        public bool WaitBattle;
        public bool Hide;
    }

    static Step Say(string desc) => new(desc, Talk: true) { Arrows = "" };

    static Step Tap(string target, string desc) => new(desc, target);

    /// <summary>A block of the grid, opened with the event (and the item) the lesson needs.</summary>
    static Step Block(string data, string desc) => new(desc) { Start = "BattleClickBlock", Data = data };

    /// <summary>A pause behind the input blocker, in tenths of a second, while the grid finishes what it shows.</summary>
    static Step Pause(int tenths) =>
        new("")
        {
            Start = "DelayTime",
            Data = tenths.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Hide = true,
            Arrows = "",
        };

    /// <summary>The area's door, found where the grid put it once the key has opened it.</summary>
    static Step Door(string desc) => new(desc) { Start = "BattleClickDoor" };

    /// <summary>
    /// A help page, closed by its close button. The step opens the page itself, since an area shows its page only
    /// on the first visit and a game closed after that comes here again.
    /// </summary>
    static Step Help(int page, string desc) =>
        new(desc, "PanelHelp,closeBtn")
        {
            Start = "HelpOpen",
            Data = page.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };

    /// <summary>The attack button, pressed until the monster falls: the fight finishes the step.</summary>
    static Step Attack(string desc) => new(desc, Fight + "btnAttack") { NoBind = true };

    /// <summary>
    /// The tutorial, step by step. The first part runs in a new game: targets, the walk out, the first area's blocks,
    /// a material, a box, a fight, the key, the door to the next area and its help page, the way home, building, the
    /// first level-up, crafting and equipping. The second part starts the first time the chief enters the caves: the
    /// defending monsters, the way home and the hero stone. Each part ends with the wheel. A resume point names a step that the village can
    /// always reach again, so that a game closed anywhere goes on.
    /// </summary>
    static List<Step> GuideSteps()
    {
        const string mushroom = "303002";
        var steps = new List<Step>
        {
            // The village and its targets.
            Say("村长，欢迎回家！我带你转转。") with
            {
                Trace = true,
            },
            Tap(Village + "btnTarget", "先看看目标。") with
            {
                Trace = true,
            },
            Say("盖一座萝卜田，再找两个蘑菇伞，就能升级。"),
            Tap("PanelTarget,closeBtn", "记住了就关上。") with
            {
                SaveTo = "walk out",
            },
            // The walk out.
            Tap(Village + "btnBattle", "出发，去冒险！") with
            {
                Trace = true,
                Name = "walk out",
            },
            Tap("PanelChap,closeBtnChapOpen", "新区域开放了！关上看看地图。"),
            Tap("PanelChap,btnChap_1", "去低语森林。"),
            Tap("PanelChap,btnArea_1", "从区域1开始。"),
            // The first area.
            Block($"9,{mushroom}", "亮着的石块能翻开，捡起材料。"),
            Pause(10),
            Block($"3,{mushroom}", "这块下面藏着宝箱，翻开它！"),
            // Pointed at from below, so that its sentence leaves the chest's contents above the button in sight.
            Tap("PanelFightingSeller,AALangButtonSure", "收下宝物。") with
            {
                Arrows = "2",
            },
            Pause(10),
            Block($"2,{mushroom}", "小心，下面藏着怪物！"),
            Attack("点攻击，打倒它！"),
            Block($"7,{mushroom}", "钥匙！捡起来就能开门。") with
            {
                Finish = "ResetBattleData",
            },
            // The key flies to the door and opens it; then the chief goes through.
            Pause(15),
            Door("门开了！点门去下一片区域。") with
            {
                Trace = true,
            },
            // The walk off and the next area's screen, which must be up before the help page opens over it; a first
            // visit brings that page up by itself.
            Pause(40),
            Help(PanelFight.SecondAreaHelpPage, "看完了就关上。"),
            Tap(Fight + "btnBack", "材料够盖房子了，点这里回村。"),
            Tap(Fight + "btnBackHomeSure", "确定回村。") with
            {
                SaveTo = "home",
                Trace = true,
            },
            // The walk home, so that the next talk waits for the village.
            Pause(20),
            Say("欢迎回来！来盖第一座房子。") with
            {
                Name = "home",
            },
            Tap(Village + "btnBuilding", "点建造。"),
            // The rows of a list are pointed at from below, so that what the screen shows above them stays in sight.
            Tap("PanelBuilding,ScrollView1,item0,LangButtonBg", "选萝卜田。") with
            {
                Arrows = "2",
            },
            Tap("PanelBuilding,AALangButtonSure", "建造！") with
            {
                SaveTo = "built",
            },
            Tap("PanelConfirm,sureBtn", "盖好了！"),
            Tap(Village + "btnTarget", "再看看目标。") with
            {
                Name = "built",
            },
            // Closing the targets raises the level at once: from then on the game resumes at level 2.
            Tap("PanelTarget,closeBtn", "全部完成！关上就升级。") with
            {
                SaveTo = "level 2",
            },
            Tap("PanelLevelUp,touchBtn", "升级啦！点一下。") with
            {
                SaveTo = "level 2",
                Trace = true,
            },
            // The weapon workshop, a sword, and wearing it.
            Say("2级能盖武器工坊了，它要两个蘑菇伞。") with
            {
                Name = "level 2",
            },
            Tap(Village + "btnBuilding", "点建造。"),
            Tap("PanelBuilding,ScrollView1,item1,LangButtonBg", "选武器工坊。") with
            {
                Arrows = "2",
            },
            Tap("PanelBuilding,AALangButtonSure", "建造！") with
            {
                SaveTo = "workshop",
            },
            Tap("PanelConfirm,sureBtn", "盖好了！"),
            Tap(Village + "BuildingGrid_13,namePlate", "去工坊打一把新剑。") with
            {
                Name = "workshop",
            },
            Tap("PanelWeapon,item2,LangBgButton", "选木剑。") with
            {
                Arrows = "2",
            },
            Tap("PanelWeapon,AALangButtonSure", "制作！") with
            {
                SaveTo = "sword",
            },
            Tap("PanelWeapon,closeBtn", "做好了，关上。"),
            Tap(Village + "btnMenu", "新剑在背包里。点菜单。") with
            {
                Name = "sword",
            },
            Tap(Village + "btnItems", "打开背包。"),
            Tap("PanelBag,ScrollView,item1,LangBgButton", "选新做的木剑。") with
            {
                Arrows = "2",
            },
            Tap("PanelBag,AALangButtonEquip", "装备！"),
            Tap("PanelBag,closeBtn", "换好了，关上。"),
            Say("很好！等到3级，就去回声洞窟看看。") with
            {
                End = true,
                Trace = true,
            },
            // The caves, reached again from the village when the game was closed in them.
            Tap(Village + "btnBattle", "回洞窟去。") with
            {
                Name = "caves",
            },
            Tap("PanelChap,closeBtnChapOpen", "看，回声洞窟。"),
            Tap("PanelChap,btnChap_2", "去回声洞窟。"),
            Tap("PanelChap,btnArea_1", "进入区域1。"),
            // The defending monsters; entering the caves the first time starts here.
            Say("洞窟里有守卫怪物，它们站在明处。") with
            {
                Restart = "BLOCK_GUIDE_21",
                SaveTo = "caves",
                WaitBattle = true,
                Trace = true,
            },
            Block("1,1", "守卫会锁住旁边的石块，先打它！"),
            Attack("点攻击！"),
            Block("1,0", "这块下面也有守卫，翻开看看。"),
            Block("1", "它现身了，点它开打！"),
            Attack("打倒它，石块就解锁了。") with
            {
                Finish = "ResetBattleData",
                Trace = true,
            },
            Tap(Fight + "btnBack", "守卫都打倒了！回村歇歇吧。"),
            Tap(Fight + "btnBackHomeSure", "确定回村。") with
            {
                SaveTo = "hero stone",
            },
            Pause(20),
            // The hero stone.
            Tap(Village + "heroStone", "受伤了吧？点英雄之石补血。") with
            {
                Trace = true,
                Name = "hero stone",
            },
            Tap("PanelHeroStone,closeBtn", "看完了就关上。"),
            Say("教学结束！转转幸运转盘吧。") with
            {
                End = true,
                Trace = true,
            },
        };
        return steps;
    }

    void BuildGuide()
    {
        var t = Table(
            "guide_config",
            "id",
            "guideType",
            "clickObjName",
            "autoFinish",
            "nobind",
            "startFun",
            "startData",
            "finishFun",
            "endGuide",
            "saveToId",
            "trace",
            "restart",
            "offset",
            "name",
            "desc",
            "arrowDir",
            "hideMask",
            "waitingBattle"
        );
        var steps = GuideSteps();
        int IdOf(string name) =>
            steps.FindIndex(s => s.Name == name) is var i and >= 0
                ? i + 1
                : throw new InvalidOperationException($"guide_config: no step is named {name}");
        if (IdOf("hero stone") != HeroStoneStep)
            throw new InvalidOperationException(
                $"guide_config: the hero stone is step {IdOf("hero stone")}, not {HeroStoneStep}"
            );
        var id = 0;
        foreach (var s in steps)
            t.Add(
                ++id,
                s.Talk ? 1 : 0,
                s.Target,
                0,
                s.NoBind ? 1 : 0,
                s.Start,
                s.Data,
                s.Finish,
                s.End ? 1 : 0,
                s.SaveTo.Length == 0 ? "" : IdOf(s.SaveTo),
                s.Trace ? 1 : 0,
                s.Restart,
                "",
                s.Talk ? Guide : "",
                s.Desc,
                s.Talk ? "" : s.Arrows,
                s.Hide ? 1 : 0,
                s.WaitBattle ? 1 : 0
            );
    }
}
