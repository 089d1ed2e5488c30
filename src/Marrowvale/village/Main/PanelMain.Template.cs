/*
 * Builds the village panel's node tree in code and leaves the behaviour to the rest of the class.
 * Template attaches PanelMain to the root and then runs one helper per region; the order matters,
 * because later siblings lie over earlier ones. Node names act as a contract: the panel's other
 * methods look nodes up or test them by name, so a renamed node can silently lose its behaviour.
 * Pieces that depend on level or on an open menu are created inactive and wait for the panel to
 * show them.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The screen's tree: the village scene under everything, then the corner buttons, the settings strip, the bottom
// bar, the menu and the curtain.
public sealed partial class PanelMain
{
    /// <summary>
    /// The width is tied to the x values in PlainButtons: 164 wide at a step of 172 leaves gaps of
    /// 8.
    /// </summary>
    static readonly Vector2 MainButton = new(164, 104);
    static readonly Vector2 BattleButton = new(206, 120);
    const float BarHeight = 150;

    /// <summary>The round buttons hang just under the top bar, above the village's first row.</summary>
    const float HudTop = 146,
        HudButton = 82;

    internal static void Template(Node root)
    {
        root.AddComponent<PanelMain>();
        SceneTemplate(root);
        CornerButtons(root);
        SettingsStrip(root);
        BottomBar(root);
        MoreMenu(root);

        // Added last so that it covers every region, and left inactive until needed. Its height of
        // 1400 overshoots the 1334-high scene by 33 at each end.
        var curtain = Kit.Child(
            root,
            "curtainImage",
            new Vector2(0.5f, 0.5f),
            Vector2.Zero,
            new Vector2(CurtainRest, 1400)
        );
        Kit.Flat(curtain, Kit.Ink);
        curtain.SetActive(false);
    }

    /// <summary>The wheel, the timed tasks and the recharge, in a row under the top bar on the right.</summary>
    static void CornerButtons(Node root)
    {
        // The holder is exactly one button high, so the bottom anchors of the first two buttons
        // and the top anchor of the recharge land on the same row. Three 82-wide buttons in 300
        // leave gaps of 27.
        var corner = Kit.Child(
            root,
            "cornerButtons",
            Vector2.One,
            new Vector2(-10, -HudTop),
            new Vector2(300, HudButton)
        );
        var wheel = Kit.RoundButton(
            corner,
            "dailyLogBtn",
            "Images/PanelMain/icon_wheel",
            "",
            Vector2.Zero,
            Vector2.Zero,
            HudButton
        );
        // UpdateTime toggles this plate only when the label's parent is named "countdown", so the
        // label must stay its direct child under that name.
        var time = Kit.Child(wheel, "countdown", Kit.BottomCentre, new Vector2(0, -10), new Vector2(104, 32));
        Kit.Picture(time, "Images/PanelMain/name_plate");
        Kit.Text(Kit.Fill(time, "time", 2), "", 22, Kit.Gold, bold: true);
        // Stays hidden until UpdateTime finds the player at WheelLevel; the timed-task button
        // below waits for TimeTaskLevel in the same way.
        wheel.SetActive(false);
        var task = Kit.RoundButton(
            corner,
            "timeTaskBtn",
            "Images/PanelMain/icon_task",
            "",
            new Vector2(0.5f, 0),
            Vector2.Zero,
            HudButton
        );
        task.SetActive(false);
        Kit.RoundButton(
            corner,
            "btnRecharge",
            "Images/PanelMain/icon_recharge",
            "",
            Vector2.One,
            Vector2.Zero,
            HudButton
        );
        // Takes exactly the same place as btnRecharge, so it starts hidden to keep the two from
        // overlapping.
        var twin = Kit.RoundButton(
            corner,
            "btnRecharge2",
            "Images/PanelMain/icon_recharge",
            "",
            Vector2.One,
            Vector2.Zero,
            HudButton
        );
        twin.SetActive(false);
    }

    /// <summary>Help and settings on a strip that hides off the left edge; its arrow slides it out and back.</summary>
    static void SettingsStrip(Node root)
    {
        // The extra 6 centres this 94-high strip on the 82-high row of corner buttons: (94 - 82) /
        // 2 = 6.
        var strip = Kit.Child(
            root,
            "ctnSet",
            new Vector2(0, 1),
            new Vector2(-SetStripSlide * 100, -HudTop + 6),
            new Vector2(232, 94)
        );
        // The plate takes the left 160 of the strip's 232, leaving 72 at the right end for the
        // arrow.
        var plate = Kit.Child(strip, "plate", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(160, 94));
        Kit.Picture(plate, "Images/UI/panel_dark");
        Kit.RoundButton(plate, "btnHelp", "Images/UI/help", "", new Vector2(0, 0.5f), new Vector2(8, 0), 74);
        Kit.RoundButton(
            plate,
            "btnSet",
            "Images/PanelMain/icon_settings",
            "",
            new Vector2(1, 0.5f),
            new Vector2(-8, 0),
            74
        );
        // Both arrows share one spot, so only one should be active at a time. Each holds a child
        // named "btnArrow", so a search for that name has to start from the arrow's own node.
        foreach (
            var (name, icon) in new[]
            {
                ("ctnArrowRight", "Images/PanelMain/arrow_right"),
                ("ctnArrowLeft", "Images/PanelMain/arrow_left"),
            }
        )
        {
            var side = Kit.Child(strip, name, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(Kit.TapSize, 86));
            var arrow = Kit.Fill(side, "btnArrow");
            Kit.Picture(arrow, icon);
            arrow.AddComponent<Button>();
            arrow.AddComponent<LangButton>();
        }
        TransformHelper.FindChildByName(strip, "ctnArrowLeft")!.SetActive(false);
    }

    /// <summary>
    /// Each x is a left edge inside the bar. The last button ends at 358 + 164 = 522, and the
    /// battle button begins at 750 - 12 - 206 = 532, so only 10 units are spare.
    /// </summary>
    static readonly (string name, string caption, string icon, float x)[] PlainButtons =
    [
        ("btnTarget", "目标", "icon_target", 14),
        ("btnBuilding", "建造", "icon_build", 186),
        ("btnMenu", "菜单", "icon_menu", 358),
    ];

    static void BottomBar(Node root)
    {
        var bar = Kit.Child(root, "bottomBar", Kit.BottomCentre, Vector2.Zero, new Vector2(750, BarHeight));
        Kit.Decor(bar, "Images/PanelMain/bottom_bar");
        // The three plain buttons stand 172 apart from the left; the battle button keeps the right end.
        foreach (var (name, caption, icon, x) in PlainButtons)
            Kit.IconButton(
                bar,
                name,
                caption,
                "Images/PanelMain/" + icon,
                ButtonStyle.Normal,
                new Vector2(0, 0.5f),
                new Vector2(x, -6),
                MainButton
            );
        Kit.IconButton(
            bar,
            "btnBattle",
            "冒险",
            "Images/PanelMain/icon_battle",
            ButtonStyle.Confirm,
            new Vector2(1, 0.5f),
            new Vector2(-12, -4),
            BattleButton,
            38
        );
    }

    /// <summary>The menu waits below the screen and rises over the bottom bar; the dim above it closes it.</summary>
    static void MoreMenu(Node root)
    {
        // Placed its own height below the bottom edge, so raising it by MenuRise brings it fully
        // into view.
        var menu = Kit.Child(
            root,
            "moreMenuRoot",
            Kit.BottomCentre,
            new Vector2(0, -MenuRise),
            new Vector2(750, MenuRise)
        );
        // Starts at the menu's top edge, which is the screen's bottom edge while the menu is down.
        // Left active then, it would dim the village and its button would take the taps, hence the
        // inactive start.
        var cover = Kit.Child(menu, "bigMoreBtn", Kit.BottomCentre, new Vector2(0, MenuRise), new Vector2(750, 1334));
        cover.SetActive(false);
        var dim = Kit.Fill(cover, "moreMenu");
        Kit.Flat(dim, Kit.Ink.WithAlpha(0.45f));
        dim.AddComponent<Button>();

        var panel = Kit.Fill(menu, "menuPanel");
        Kit.Picture(panel, "Images/UI/shop_board");
        var title = Kit.Child(panel, "menuTitle", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(320, 96));
        Kit.Picture(title, "Images/UI/ribbon");
        Kit.Text(Kit.Fill(title, "TitleText", 14), "菜单", 36, Color.White, bold: true, outline: 4);
        var close = Kit.Child(panel, "closeMenu", Vector2.One, new Vector2(-20, -20), new Vector2(88, 88));
        Kit.Picture(close, "Images/UI/close");
        close.AddComponent<Button>();
        var rows = new (string name, string caption, string icon)[]
        {
            ("btnItems", "背包", "Images/PanelMain/icon_bag"),
            ("btnMonsterBook", "图鉴", "Images/PanelMain/icon_book"),
            ("btnAchieve", "成就", "Images/PanelMain/icon_achieve"),
        };
        // Rows are 108 high at a step of 128, so 20 apart. Their tops lie 126, 254 and 382 below
        // the panel's top, the first clearing the title, which ends at 110. The last row ends at
        // 490, so a further row or a smaller MenuRise needs checking against the panel's height.
        for (var i = 0; i < rows.Length; i++)
            Kit.IconButton(
                panel,
                rows[i].name,
                rows[i].caption,
                rows[i].icon,
                ButtonStyle.Normal,
                new Vector2(0.5f, 1),
                new Vector2(0, -126 - i * 128),
                new Vector2(420, 108),
                34
            );
    }
}
