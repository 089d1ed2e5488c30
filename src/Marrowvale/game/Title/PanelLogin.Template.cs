/*
 * Builds the title screen as a tree of nodes in code. Template puts PanelLogin on the root and
 * then adds the parts from back to front, handing the larger groups to helpers that each hang
 * their nodes under the same root. Creation order is therefore also drawing and tap order, and
 * moving a call changes what covers what. PlayOnShow and Twinkle, at the end, are small components
 * that the tree attaches to its armature and to the logo's gleam; the engine's callbacks drive
 * them from then on.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public sealed partial class PanelLogin
{
    public const string Path = "Prefabs/PanelLogin";
    public const string Pictures = "Images/PanelLogin/";

    /// <summary>
    /// Anchors are fractions of the parent with y running upwards, so offsets from Top count down
    /// with negative y and offsets from Bottom count up with positive y.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1),
        Bottom = new(0.5f, 0),
        TopLeft = new(0, 1),
        TopRight = new(1, 1),
        Centre = new(0.5f, 0.5f);

    internal static void Template(Node root)
    {
        root.AddComponent<PanelLogin>();
        Kit.Picture(Kit.Fill(root, "imgBg"), Pictures + "bg").RaycastTarget = false;
        TitleArmature(root);

        // The whole screen takes the tap; the buttons above it come later in the tree and so are hit first.
        Kit.Flat(Kit.Fill(root, "btnClick"), Color.White.WithAlpha(0));
        // The picture under this button has alpha 0: it shows nothing but still gives the taps a
        // surface to land on.
        root.Find("btnClick")!.AddComponent<Engine.UI.Button>();
        // The whole screen does not swell under the finger.
        root.Find("btnClick")!.AddComponent<LangButton>().SetEnabled(true);

        Logo(root);
        // The hint stands on a dark plate of its own, which keeps it readable over the grass and the road. The pulse
        // of "txtTips" reaches only its golden glow: the plate and the words keep their own groups and stay
        // readable all the time.
        var tips = Kit.Child(root, "txtTips", Bottom, new Vector2(0, 250), new Vector2(440, 80));
        // This group's alpha reaches the children without a group of their own, "Halo" and
        // "Gleam". A new child pulses with them unless it goes through Steady.
        tips.AddComponent<CanvasGroup>();
        Kit.Picture(Kit.Fill(tips, "Halo", -8), "Images/UI/button_yellow", Color.White.WithAlpha(0.8f)).RaycastTarget =
            false;
        var plate = Steady(Kit.Fill(tips, "Plate"));
        Kit.Picture(plate, "Images/UI/toast", Kit.PanelDark.WithAlpha(0.85f)).RaycastTarget = false;
        Kit.Text(Steady(Kit.Fill(tips, "Text", 12)), "点击屏幕开始", 36, Kit.Cream, bold: true, outline: 4);
        // Repeats the words of "Text" with the same inset and size so that the gold lies exactly
        // over the cream; change both together.
        Kit.Text(Kit.Fill(tips, "Gleam", 12), "点击屏幕开始", 36, Kit.Gold, bold: true);

        Kit.Plate(root, "txtVersion", "", new Vector2(0, 0), new Vector2(24, 24), new Vector2(220, 48), 24).Alignment =
            TextAnchor.MiddleCenter;
        Kit.Plate(root, "txtIntro", "", Bottom, new Vector2(0, 84), new Vector2(600, 48), 24);

        Kit.IconButton(
            root,
            "btnLanguage",
            "语言 / Language",
            Pictures + "icon_globe",
            TopRight,
            new Vector2(-24, -24),
            new Vector2(300, 80),
            fontSize: 24
        );
        // The right column steps down by 90: 80 for a button and 10 between two, giving −24, −114
        // and −204. The left column keeps the same step.
        Kit.IconButton(
            root,
            "SetLangText",
            "设置",
            Pictures + "icon_gear",
            TopRight,
            new Vector2(-24, -114),
            new Vector2(300, 80)
        );
        Kit.IconButton(
            root,
            "SaveLangText",
            "存档",
            Pictures + "icon_book",
            TopRight,
            new Vector2(-24, -204),
            new Vector2(300, 80)
        );

        var delAll = Kit.IconButton(
            root,
            "btnDelAll",
            "删除全部",
            Pictures + "icon_bin",
            TopLeft,
            new Vector2(24, -24),
            new Vector2(270, 80),
            ButtonStyle.Attack,
            24
        );
        // The panel is looked up at the click rather than captured here, and without one the click
        // does nothing.
        delAll
            .GetComponent<Engine.UI.Button>()!
            .OnClick.AddListener(() => root.GetComponent<PanelLogin>()?.deleteAllData());
        var skip = Kit.IconButton(
            root,
            "btnSkip",
            "跳过新手",
            Pictures + "icon_skip",
            TopLeft,
            new Vector2(24, -114),
            new Vector2(270, 80),
            fontSize: 24
        );
        skip.GetComponent<Engine.UI.Button>()!.OnClick.AddListener(() => root.GetComponent<PanelLogin>()?.skipGuide());

        // These come last so that an open dialog covers the buttons above and takes their taps.
        Select(root);
        SaveDialog(root);
        DeleteDialog(root);
    }

    /// <summary>Keeps a part of the hint at full strength while "txtTips" pulses.</summary>
    static Node Steady(Node node)
    {
        // Without this flag the parent group's alpha would multiply into this one and the node
        // would fade along.
        node.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        return node;
    }

    /// <summary>The game's name on its banner, with a gleam that runs over it.</summary>
    static void Logo(Node root)
    {
        var logo = Kit.Child(root, "logo", Top, new Vector2(0, -300), new Vector2(640, 300));
        logo.AddComponent<CanvasGroup>();
        var banner = Kit.Child(logo, "imgLogo", Centre, Vector2.Zero, new Vector2(640, 300));
        Kit.Picture(banner, Pictures + "banner").RaycastTarget = false;
        // The name keeps to the ribbon's flat middle, clear of the gleam on its right end, in either language.
        var name = new Node("txtTitle", banner).Stretch(150, 120, 150, 70);
        // The margins leave the name 640 − 300 = 340 by 300 − 190 = 110 units, which a longer
        // title or larger font has to fit.
        Kit.Text(name, "髓谷村", 76, Kit.Cream, bold: true, outline: 7);
        // Hangs from the banner's top right corner, so it follows the banner when that moves.
        var gleam = Kit.Child(banner, "imgGleam", new Vector2(1, 1), new Vector2(-48, -96), new Vector2(72, 72));
        Kit.Picture(gleam, Pictures + "gleam").RaycastTarget = false;
        gleam.AddComponent<Twinkle>();
    }

    static void TitleArmature(Node root)
    {
        var node = Kit.Child(root, ArmatureName, Bottom, new Vector2(0, 430), Vector2.Zero);
        var armature = node.AddComponent<Armature>();
        // If the content store has no such text, the armature stays without data and the rest of
        // the screen is still built.
        if (ContentStore.Of(root.World).LoadText("Armatures/" + ArmatureName) is { } json)
            armature.Data = ArmatureData.Parse(json);
        node.AddComponent<PlayOnShow>().Animation = "start";
    }

    /// <summary>The save and start choice; it waits hidden below the screen.</summary>
    static void Select(Node root)
    {
        var select = Kit.Child(root, "ctnSelect", Bottom, new Vector2(0, 200), new Vector2(600, 100));
        var save = Kit.DialogButton(
            select,
            "btnCunDang",
            "",
            ButtonStyle.Normal,
            new Vector2(0, 0.5f),
            new Vector2(120, -44)
        );
        // The button is made with an empty caption, and its "Text" child is renamed before it is
        // filled; from then on it is found only as "txtCunDang".
        Kit.Text(Renamed(save.Find("Text")!, "txtCunDang"), "存档", 32, Kit.Caption, bold: true);
        var go = Kit.DialogButton(
            select,
            "btnLogin",
            "",
            ButtonStyle.Confirm,
            new Vector2(1, 0.5f),
            new Vector2(-120, -44)
        );
        Kit.Text(Renamed(go.Find("Text")!, "txtLogin"), "进入游戏", 32, Kit.Caption, bold: true);
    }

    /// <summary>
    /// Renames the node in place and hands the same one back, so the call fits inside another.
    /// </summary>
    static Node Renamed(Node node, string name)
    {
        node.Name = name;
        return node;
    }

    static void SaveDialog(Node root)
    {
        var panel = Kit.Fill(root, "Panel1");
        var body = Kit.Dialog(panel, "存档", new Vector2(600, 440), closeButton: false).Find("Body")!;
        // The lower margin of 220 keeps the text above the delete button, which starts at 130 and
        // is 88 high, so ends at 218.
        Kit.Paragraph(new Node("Info", body).Stretch(16, 220, 16, 48), "存档保存在这台设备上，游戏会自动存档。", 28);
        Kit.DialogButton(
            body,
            "infoTextDel",
            "删除存档",
            ButtonStyle.Attack,
            Bottom,
            new Vector2(0, 130),
            new Vector2(300, 88)
        );
        Kit.DialogButton(
            body,
            "cancelBtn1",
            "返回",
            ButtonStyle.Normal,
            Bottom,
            new Vector2(0, 24),
            new Vector2(300, 88)
        );
        // Hidden only once it is fully built; it stays so until something activates it.
        panel.SetActive(false);
    }

    static void DeleteDialog(Node root)
    {
        // Added after "Panel1", so the confirmation lies over the save dialog if both are shown.
        var panel = Kit.Fill(root, "Panel2");
        var body = Kit.Dialog(panel, "删除存档", new Vector2(600, 440), closeButton: false).Find("Body")!;
        Kit.Paragraph(
            new Node("Info", body).Stretch(16, 128, 16, 48),
            "确定删除存档吗？所有进度都将清空，无法恢复。",
            30
        );
        Kit.DialogButton(body, "cancelBtn2", "取消", ButtonStyle.Normal, Bottom, new Vector2(-136, 24));
        Kit.DialogButton(body, "sureBtn", "删除", ButtonStyle.Attack, Bottom, new Vector2(136, 24));
        panel.SetActive(false);
    }
}

/// <summary>Plays an armature's animation once whenever its node is shown.</summary>
public sealed class PlayOnShow : Component
{
    public string Animation = "";

    /// <summary>
    /// Runs at each activation, so hiding and showing the node starts the animation again; without
    /// an armature it does nothing.
    /// </summary>
    protected override void OnEnable() => GetComponent<Armature>()?.Play(Animation, 1);
}

/// <summary>A gleam that swells, turns and fades in a slow rhythm of its own.</summary>
public sealed class Twinkle : Component
{
    /// <summary>
    /// Seconds for one swell and fade. It must stay above zero, since a remainder by zero is NaN
    /// and would spread into scale, rotation and alpha.
    /// </summary>
    public float Period = 1.6f;
    float time;

    protected override void Update()
    {
        time += World.Time.Delta;
        // The share of the current period that has passed, from 0 up to 1. At time 2.0 with period
        // 1.6 the remainder is 0.4 and the phase 0.25, which gives s ≈ 0.71, a scale of about 0.97
        // and 22.5 degrees.
        var phase = time % Period / Period;
        // Half a sine wave: 0 at both ends and 1 in the middle. The clamp keeps rounding near the
        // end from giving a negative alpha.
        var s = MathF.Max(0, MathF.Sin(phase * MathF.PI));
        Node.LocalScale = new Vector2(0.4f + 0.8f * s);
        // The angle jumps from 90 back to 0 when the period wraps, but s is near 0 there, so the
        // jump is not seen.
        Node.Rotation = phase * 90;
        if (GetComponent<Image>() is { } image)
            image.Color = Color.White.WithAlpha(s);
    }
}
