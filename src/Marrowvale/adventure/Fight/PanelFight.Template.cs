/*
 * Builds the node tree of the battle screen in its resting state: no records are read, texts start
 * empty and the parts that appear only now and then are switched off. Register hands Template to
 * the prefab registry under the screen's path, and Template calls one builder for each region,
 * passing down the node the region hangs from. The builders share nothing but the size constants
 * and the node names, many of which equal the names of the screen's fields, so renaming a node
 * means checking the code that uses it. Within a parent, nodes are added from back to front.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Animation;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The screen's tree. From the top: the top bar's room, the scene (backdrop, road, hero and monster), the battle
// log, the grid in its frame, and the action bar at the bottom. Everything but the action bar lies in "areaNode",
// which the screen moves down by the status bar's height.
[Templates]
public sealed partial class PanelFight
{
    public const float ScreenWidth = 750;
    /// <summary>
    /// The bands are stacked by hand inside this height: the scene ends at 100 + 300 = 400, the
    /// equipment strip runs from 404 to 446, the log from 452 to 588 and the grid from 598 to 1148.
    /// Making one band taller means moving every band below it and checking this total.
    /// </summary>
    public const float AreaHeight = 1150;
    public const float SceneTop = 100;
    public const float SceneHeight = 300;
    public const float RoadHeight = 100;
    public const float EquipTop = 404;
    public const float LogTop = 452;
    public const float LogHeight = 136;
    public const float GridTop = 598;
    public const float GridSize = 550;
    public const float BarHeight = 140;

    /// <summary>How far above the scene's bottom the monsters stand.</summary>
    public const float MonsterLift = 28;

    public static readonly Vector2 HpBarSize = new(200, 30);

    /// <summary>The size of a monster's picture on the road.</summary>
    public static readonly Vector2 MonsterSize = new(230, 230);

    /// <summary>Shown while a monster has no picture of its own.</summary>
    public const string MonsterPlaceholder = "Images/PanelFight/monster_none";

    /// <summary>
    /// Only stores the builder under the path; the tree itself is made when Template is run with a
    /// root.
    /// </summary>
    static void Register() => Prefabs.Register(Path, Template);

    internal static void Template(Node root)
    {
        root.AddComponent<PanelFight>();
        // The image gets no picture here, and neither do the scene's backdrop, the roads, the
        // grid's well and its borders. Taps pass through it because it is no raycast target.
        var baseBg = Kit.Fill(root, "mapBaseBg");
        baseBg.AddComponent<Image>().RaycastTarget = false;

        // Hung from the top centre of the root, while the action bar hangs from the root's bottom.
        // A root lower than 1150 + 140 = 1290 units, plus the shift for the status bar, would make
        // the two overlap.
        var area = Kit.Child(
            root,
            "areaNode",
            new Vector2(0.5f, 1),
            Vector2.Zero,
            new Vector2(ScreenWidth, AreaHeight)
        );
        Scene(area);
        EquipStrip(area);
        // The frames are numbered 1 to 5, as many as fightFrames has places, but not from top to
        // bottom: 1 is the log, 2 the scene, 3 the equipment strip, 4 the action bar and 5 the
        // grid.
        Kit.BattleLog(area, "fightFrame1", new Vector2(0.5f, 1), new Vector2(0, -LogTop), new Vector2(714, LogHeight));
        Grid(area);
        ActionBar(root);
        Curtain(root);
    }

    static void Scene(Node area)
    {
        var scene = Band(area, "scene", SceneTop, new Vector2(ScreenWidth, SceneHeight));
        // Cuts off whatever reaches past the 750 by 300 scene, so that the moving road and figures
        // walking in or out do not show over the neighbouring bands.
        scene.AddComponent<RectClip>();
        Kit.Fill(scene, "mapBg").AddComponent<Image>().RaycastTarget = false;
        var roadRoot = Kit.Child(scene, "roadRoot", Vector2.Zero, Vector2.Zero, new Vector2(ScreenWidth, RoadHeight));
        // Both road pieces are a full screen wide and start at the same place; they are not set
        // side by side here, so scrolling code has to place them itself.
        foreach (var name in new[] { "mapRoad", "mapRoadB" })
        {
            var road = Kit.Child(roadRoot, name, Vector2.Zero, Vector2.Zero, new Vector2(ScreenWidth, RoadHeight));
            road.AddComponent<Image>().RaycastTarget = false;
        }
        // An empty layer between the road and the fighters; what is put into it comes behind the
        // hero and the monster.
        Kit.Fill(scene, "npc");

        // The height of 28 equals MonsterLift, which puts both sides on the same ground line;
        // change the two together.
        var heroRoot = Kit.Child(scene, "HeroRoot", new Vector2(0, 0), new Vector2(40, 28), new Vector2(330, 250));
        // The companions are added before the hero and stand a little higher, 14 and 6 units
        // against 0, so they appear to stand behind him.
        var priest = Figures.Priest(heroRoot);
        priest.Node.AnchoredPosition = new Vector2(-120, 14);
        var follower = Figures.Follower(heroRoot);
        follower.Node.AnchoredPosition = new Vector2(-60, 6);
        var hero = Figures.Hero(heroRoot);
        hero.Node.AnchoredPosition = new Vector2(60, 0);
        // Effect anchors are fractions of their root. This one lies at 330 + 60 = 390 in the
        // hero's root, or 430 in the scene, which is 20 units inside the monster's root, whose
        // left edge is at 750 - 40 - 300 = 410. The other four stay over the hero's side, around
        // 0.7 of the width.
        Kit.Effect(heroRoot, "blast", new Vector2(1, 0.4f), new Vector2(60, 0), new Vector2(200, 200));
        Kit.Effect(heroRoot, "monsterskill", new Vector2(0.7f, 0.4f), Vector2.Zero, new Vector2(200, 200));
        Kit.Effect(heroRoot, "ues_item", new Vector2(0.7f, 0.6f), Vector2.Zero, new Vector2(160, 160));
        Kit.Effect(heroRoot, "hitHero", new Vector2(0.7f, 0.4f), Vector2.Zero, new Vector2(180, 180));
        Kit.Effect(heroRoot, "healing", new Vector2(0.7f, 0.4f), Vector2.Zero, new Vector2(180, 220));

        var monsterRoot = Kit.Child(
            scene,
            "MonsterRoot",
            new Vector2(1, 0),
            new Vector2(-40, MonsterLift),
            new Vector2(300, 280)
        );
        // Despite its name this node holds the monster's shadow. It comes before the picture so as
        // to lie under it, and starts 14 units below the feet.
        var shadow = Kit.Child(
            monsterRoot,
            "monsterShow",
            new Vector2(0.5f, 0),
            new Vector2(0, -14),
            new Vector2(MonsterSize.X, 40)
        );
        Kit.Decor(shadow, "Images/PanelFight/shadow");
        var res = Kit.Child(monsterRoot, "monsterRes", new Vector2(0.5f, 0), Vector2.Zero, MonsterSize);
        Kit.Decor(res, MonsterPlaceholder);
        res.AddComponent<Animator>();
        // The bar stands on the monster's feet like its picture, so that the arrival can lift it just over the head
        // of whatever monster comes on.
        Kit.HpBar(
            monsterRoot,
            "monsterSlider",
            MonsterHpTextName,
            new Vector2(0.5f, 0),
            new Vector2(0, HpBarY(MonsterSize.Y)),
            HpBarSize
        );
        Kit.Effect(monsterRoot, "hitMonster", new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(200, 200));
        Kit.Effect(monsterRoot, "effect_dead", new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(240, 240));
        Kit.Effect(scene, "smoke", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(300, 200));

        Kit.LabelPlate(
            scene,
            "areaPlate",
            "LangTextDup",
            new Vector2(0, 1),
            new Vector2(20, -12),
            new Vector2(150, 44)
        );
        Kit.FrameRing(scene, "fightFrame2");
        BuffIcons(scene);
    }

    /// <summary>The worn weapon and armour with their durability and wear warnings, in a strip under the scene.</summary>
    static void EquipStrip(Node area)
    {
        // Each piece takes 336 units from its x: icon at 0, name at 42, durability at 214 and
        // warning at 302, 34 wide. The weapon thus spans 14 to 350 and the armour 370 to 706,
        // within the plate's 714.
        var plate = Band(area, "equipPlate", EquipTop, new Vector2(714, 42));
        var bg = Kit.Picture(plate, Kit.FightPlate);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        Kit.FrameRing(plate, "fightFrame3", 2);
        Piece("weapon", "LangTextEquipName", "LangTextEquipDurable", 14);
        Piece("shield", "LangTextArmorName", "LangTextArmorDurable", 370);

        void Piece(string kind, string nameText, string durableText, float x)
        {
            var icon = Kit.Child(plate, kind + "_icon", new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(34, 34));
            Kit.Decor(icon, "Images/PanelFight/icon_" + kind);
            Kit.Text(
                Kit.Child(plate, nameText, new Vector2(0, 0.5f), new Vector2(x + 42, 0), new Vector2(170, 40)),
                "",
                24,
                Color.White,
                TextAnchor.MiddleLeft
            );
            Kit.Text(
                Kit.Child(plate, durableText, new Vector2(0, 0.5f), new Vector2(x + 214, 0), new Vector2(84, 40)),
                "",
                24,
                Color.White,
                TextAnchor.MiddleRight
            );
            var tip = Kit.Child(
                plate,
                kind + "_tip",
                new Vector2(0, 0.5f),
                new Vector2(x + 302, 0),
                new Vector2(34, 34)
            );
            Kit.Decor(tip, "Images/PanelFight/icon_warn");
            Kit.Fill(tip, kind + "_tip_text");
            // The warning starts hidden; its text node is only an empty place inside it and is
            // hidden along with it.
            tip.SetActive(false);
        }
    }

    static void BuffIcons(Node scene)
    {
        // Starts 10 units right of the area plate, which ends at 20 + 150 = 170. The slots lie at
        // 0, 56 and 112, so the last ends at 160 of the list's 170; a fourth debuff would need a
        // wider list.
        var list = Kit.Child(scene, "buffIconList", new Vector2(0, 1), new Vector2(180, -14), new Vector2(170, 48));
        var x = 0f;
        foreach (var type in new[] { BuffType.BUFF_POISON, BuffType.BUFF_PALSY, BuffType.BUFF_CONFUSION })
        {
            var icon = Kit.Child(
                list,
                BuffIconName(type),
                new Vector2(0, 0.5f),
                new Vector2(x, 0),
                new Vector2(48, 48)
            );
            Kit.Decor(icon, "Images/PanelFight/" + BuffIconName(type));
            icon.SetActive(false);
            x += 56;
        }
        // The list and its icons are switched off separately, so showing a debuff takes both the
        // list and that icon being active.
        list.SetActive(false);
    }

    /// <summary>The grid's frame and its well; the grid itself is laid out in "mapMatrix" when the area is built.</summary>
    static void Grid(Node area)
    {
        var frame = Band(area, "gridFrame", GridTop, new Vector2(GridSize, GridSize));
        Kit.Fill(frame, "mapBg_well", 14).AddComponent<Image>().RaycastTarget = false;
        // The side pieces run the full length of the frame, so they overlap in 28 by 28 squares at
        // the corners.
        Border(frame, "border_left", new Vector2(0, 0.5f), new Vector2(28, GridSize));
        Border(frame, "border_right", new Vector2(1, 0.5f), new Vector2(28, GridSize));
        Border(frame, "border_up", new Vector2(0.5f, 1), new Vector2(GridSize, 28));
        Border(frame, "border_down", new Vector2(0.5f, 0), new Vector2(GridSize, 28));
        Kit.FrameRing(frame, "fightFrame5", 8);
        var matrix = Kit.Fill(frame, "mapMatrix", 24);
        Kit.Fill(matrix, "Grids");
        // Added after "Grids", so that its icons lie over the blocks.
        var block = Kit.Fill(matrix, "block");
        var monsterIcon = Kit.Child(block, "monsterIcon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        Kit.Decor(monsterIcon, "Images/PanelFight/monsterHead");
        Kit.Text(Kit.Fill(monsterIcon, "AALangText"), "", 24, Color.White, outline: 3);
        // A pair of pickup icons that hpIconIndex switches between. Their labels are both called
        // "Text", so each must be looked up through its own icon.
        foreach (var name in new[] { "hpIcon", "hpIcon_2" })
        {
            var icon = Kit.Child(block, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72));
            Kit.Decor(icon, "Images/PanelFight/" + name);
            Kit.Text(
                Kit.Child(icon, "Text", new Vector2(0.5f, 1), new Vector2(0, 30), new Vector2(120, 36)),
                "",
                26,
                ColorCard.Green,
                outline: 3
            );
            icon.SetActive(false);
        }
    }

    /// <summary>A band of the area, centred across it and hanging <paramref name="top"/> units below its top.</summary>
    static Node Band(Node area, string name, float top, Vector2 size) =>
        Kit.Child(area, name, new Vector2(0.5f, 1), new Vector2(0, -top), size);

    static void Border(Node frame, string name, Vector2 anchor, Vector2 size) =>
        Kit.Child(frame, name, anchor, Vector2.Zero, size).AddComponent<Image>().RaycastTarget = false;

    /// <summary>The bottom bar: the exploration actions, the fight options and the retreat question, one at a time.</summary>
    static void ActionBar(Node root)
    {
        var bar = Kit.Child(root, "actionBar", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(ScreenWidth, BarHeight));
        var strip = Kit.Picture(bar, Kit.FightBar);
        strip.Type = ImageType.Sliced;
        Kit.FrameRing(bar, "fightFrame4", 0);

        // The three button sets each fill the whole bar, so only one may be active at a time; the
        // exploration set is the one left on. Code that shows another set must hide the current
        // one.
        var action = Kit.Fill(bar, "ActionUI");
        Kit.ActionButtons(
            action,
            ScreenWidth,
            96,
            ("btnProp", "道具", ButtonStyle.Normal),
            ("btnMonsterBook", "图鉴", ButtonStyle.Normal),
            ("btnEquip", "装备", ButtonStyle.Normal),
            ("btnBack", "回城", ButtonStyle.Normal)
        );
        // The button has to exist by now, since the dot is hung on it, 6 units out from its upper
        // right corner; renaming "btnBack" above breaks this lookup.
        var dot = Kit.Child(
            action.Find("btnBack")!,
            "Redball",
            new Vector2(1, 1),
            new Vector2(6, 6),
            new Vector2(30, 30)
        );
        Kit.Decor(dot, "Images/UI/new_dot");
        dot.SetActive(false);

        var battle = Kit.Fill(bar, "BattleOption");
        Kit.ActionButtons(
            battle,
            ScreenWidth,
            96,
            ("btnItem", "道具", ButtonStyle.Normal),
            ("btnAttack", "攻击", ButtonStyle.Attack),
            ("btnEquipSelect", "装备", ButtonStyle.Normal)
        );
        battle.SetActive(false);

        var backHome = Kit.Fill(bar, "BackHomeUI");
        Kit.ActionButtons(
            backHome,
            ScreenWidth,
            96,
            ("btnBackHomeCancle", "取消", ButtonStyle.Normal),
            ("btnBackHomeSure", "回城", ButtonStyle.Confirm)
        );
        backHome.SetActive(false);
    }

    /// <summary>
    /// Built last under the root, so that the curtain can cover the area and the action bar alike.
    /// The outer node is the switch and the inner one carries the colour.
    /// </summary>
    static void Curtain(Node root)
    {
        var curtain = Kit.Fill(root, "curtainNode");
        Kit.Flat(Kit.Fill(curtain, "curtainImage"), Kit.Ink);
        curtain.SetActive(false);
    }
}
