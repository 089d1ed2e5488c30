/*
 * Builds the node trees of the settings, language, GM, naming, notice and loading panels in code,
 * and registers each builder under a prefab path. A builder receives a root node, attaches the
 * panel's component and then adds the children that the component later looks up by name. Those
 * names are therefore a contract: PanelSet and PanelRename skip a node they can't find without an
 * error, so a renamed node leaves a dead control. Spin is the one running behaviour here and
 * animates the loading panel's coin.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The templates of the title screen and the small shell panels around it.</summary>
[Templates]
static class ShellTemplates
{
    /// <summary>
    /// Y runs from 0 at the bottom edge to 1 at the top, so offsets from Top are negative to go
    /// down and offsets from Bottom are positive to go up.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1),
        Bottom = new(0.5f, 0),
        Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Picture names are appended directly, so the closing slash is needed. The language flags come
    /// from this folder too.
    /// </summary>
    const string Icons = "Images/PanelSet/";

    public static void Register()
    {
        Prefabs.Register(PanelLogin.Path, PanelLogin.Template);
        Prefabs.Register("Prefabs/PanelSet", Settings);
        Prefabs.Register("Prefabs/PanelLanguage", Language);
        Prefabs.Register("Prefabs/PanelGMView", Console);
        Prefabs.Register("Prefabs/PanelRename", Rename);
        Prefabs.Register("Prefabs/PanelGetName", GetName);
        Prefabs.Register("Prefabs/PanelKslp", Kslp);
        Prefabs.Register("Prefabs/PanelLoading", Loading);
    }

    static void Settings(Node root)
    {
        root.AddComponent<PanelSet>();
        // PanelSet finds the title by this name and makes it a button whose second tap opens the
        // gift-code panel.
        var window = Kit.Dialog(root, "设置", new Vector2(660, 900), titleName: "TextTitle");
        var body = window.Find("Body")!;
        const float rowWidth = 560;

        var music = Kit.SettingRow(body, "Music", "音乐", Icons + "music", -70, rowWidth);
        var yy = Kit.Child(music, "btnYy", new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(150, 72));
        Kit.Picture(yy, PanelSet.MusicOnPicture);
        yy.AddComponent<Engine.UI.Button>();
        yy.AddComponent<LangButton>();
        // Starts blank; PanelSet.UpdateContent writes ON or OFF here, aligns it and swaps the
        // picture of btnYy.
        var onoff = new Node("onoffText", yy).Stretch(14, 8, 14, 8);
        Kit.Text(onoff, "", 26, Kit.Ink, bold: true);

        var sound = Kit.SettingRow(body, "Sound", "音效", Icons + "sound", -180, rowWidth);
        var yx = Kit.Child(sound, "btnYx", new Vector2(1, 0.5f), new Vector2(-96, 0), new Vector2(150, 72));
        // Fully transparent: the button keeps a surface of 150 by 72 while only the box and tick
        // are seen.
        Kit.Flat(yx, Color.White.WithAlpha(0));
        yx.AddComponent<Engine.UI.Button>();
        yx.AddComponent<LangButton>();
        var box = Kit.Child(yx, "Box", Centre, Vector2.Zero, new Vector2(64, 64));
        Kit.Picture(box, Icons + "tick_box").RaycastTarget = false;
        // The tick's active flag is the switch itself: PanelSet flips it on a tap and copies it to
        // soundEnable. Like the box, it takes no raycasts, which leaves the tap to btnYx.
        Kit.Picture(
            Kit.Child(box, "Image", Centre, new Vector2(4, 6), new Vector2(64, 64)),
            Icons + "tick"
        ).RaycastTarget = false;
        // The switch's caption: the row's own stays as the visible one, this one is the label the panel colours.
        var yxText = new Node("Text", yx).Stretch(0, 0, 0, 0);
        Kit.Text(yxText, "", 24, Kit.Caption);

        var exchange = Kit.IconButton(
            body,
            "btnExchange",
            "礼包兑换",
            Icons + "gift",
            Top,
            new Vector2(0, -300),
            new Vector2(rowWidth, 96),
            fontSize: 30
        );
        // PanelSet colours the caption by looking for "Text" under this button; under its first
        // name it would be missed and keep its default colour.
        exchange.Find("AALangText")!.Name = "Text";

        var restart = Kit.Child(body, "btnRestart", Top, new Vector2(0, -420), new Vector2(rowWidth, 110));
        Kit.Picture(restart, Kit.ButtonPicture(ButtonStyle.Normal));
        restart.AddComponent<Engine.UI.Button>();
        restart.AddComponent<LangButton>();
        // Of the button's height of 110, the insets leave 54 for this line (110 - 46 - 10) and 42
        // for the one below it.
        Kit.Text(new Node("Text1", restart).Stretch(20, 46, 20, 10), "重新开始", 30, Kit.Caption, bold: true);
        Kit.Text(new Node("Text2", restart).Stretch(20, 10, 20, 58), "换个存档，从头再来", 24, Kit.Caption);

        var policy = Kit.DialogButton(
            body,
            "zhengceLangText",
            "隐私政策",
            ButtonStyle.Normal,
            Top,
            new Vector2(0, -540),
            new Vector2(rowWidth, 88)
        );
        policy.Find("Text")!.GetComponent<Label>()!.FontSize = 28;

        var contact = Kit.Child(body, "Contact", Bottom, new Vector2(0, 24), new Vector2(rowWidth, 150));
        Kit.Picture(contact, "Images/UI/row").RaycastTarget = false;
        Kit.Text(new Node("QQLangText", contact).Stretch(20, 78, 20, 14), "", 26, Kit.Parchment);
        // The dashes remain when the user id is empty or hidden; otherwise PanelSet replaces them
        // with the id from its eleventh character on.
        Kit.Text(new Node("uid", contact).Stretch(20, 16, 20, 76), "ID：--", 24, Kit.Parchment.WithAlpha(0.75f));
    }

    static void Language(Node root)
    {
        root.AddComponent<PanelLanguage>();
        var body = Kit.Dialog(root, "语言 / Language", new Vector2(600, 470)).Find("Body")!;
        var zh = Kit.IconButton(
            body,
            "Chinese",
            "中文",
            Icons + "flag_zh",
            Top,
            new Vector2(0, -110),
            new Vector2(440, 104),
            fontSize: 34
        );
        zh.Find("AALangText")!.GetComponent<LangText>()!.langContent = "";
        // Sits 130 below the Chinese button, which at a height of 104 leaves a gap of 26.
        var en = Kit.IconButton(
            body,
            "English",
            "English",
            Icons + "flag_en",
            Top,
            new Vector2(0, -240),
            new Vector2(440, 104),
            fontSize: 34
        );
        en.Find("AALangText")!.GetComponent<LangText>()!.langContent = "";
    }

    static void Console(Node root)
    {
        root.AddComponent<PanelGMView>();
        var body = Kit.Dialog(root, "GM", new Vector2(680, 640)).Find("Body")!;
        Kit.TextInput(body, "txtInput", "输入指令", Top, new Vector2(0, -110), new Vector2(600, 88));
        // Display text only, so a change to a command's syntax must be repeated here by hand.
        Kit.Paragraph(
            new Node("Help", body).Stretch(24, 150, 24, 170),
            "1 500,2 20：金币和钻石\nitems 类型 数量：一类道具\nbuilding 编号：建造\nlv 12：升到12级",
            24,
            align: TextAnchor.MiddleLeft
        );
        Kit.DialogButton(
            body,
            "btnAddItem",
            "执行",
            ButtonStyle.Confirm,
            Bottom,
            new Vector2(0, 30),
            new Vector2(280, 88)
        );
    }

    static void Rename(Node root)
    {
        root.AddComponent<PanelRename>();
        var body = Kit.Dialog(root, "起名", new Vector2(600, 420), closeButton: false).Find("Body")!;
        var field = Kit.TextInput(body, "txtInput", "", Top, new Vector2(0, -120), new Vector2(520, 88));
        field.CharacterLimit = 12;
        // PanelRename refuses this constant both raw and translated, so an untouched field is not
        // accepted as a name.
        field.Text = Lang.Text(PanelRename.DefaultName);
        Kit.DialogButton(body, "btnCancel", "取消", ButtonStyle.Normal, Bottom, new Vector2(-136, 24));
        Kit.DialogButton(body, "btnOk", "确定", ButtonStyle.Confirm, Bottom, new Vector2(136, 24));
    }

    static void GetName(Node root)
    {
        root.AddComponent<PanelGetName>();
        var body = Kit.Dialog(root, "起名", new Vector2(600, 360)).Find("Body")!;
        Kit.Paragraph(new Node("Info", body).Stretch(16, 16, 16, 48), "村长，请告诉大家你的名字。");
    }

    static void Kslp(Node root)
    {
        root.AddComponent<PanelKslp>();
        // Without the close button, btnOk is the only button built here.
        var body = Kit.Dialog(root, "提示", new Vector2(600, 400), closeButton: false).Find("Body")!;
        Kit.Paragraph(new Node("Info", body).Stretch(16, 128, 16, 48), "冒险的路已经打开，去地图上看看吧！");
        Kit.DialogButton(body, "btnOk", "知道了", ButtonStyle.Confirm, Bottom, new Vector2(0, 24));
    }

    /// <summary>
    /// Has no dialog and no button, so nothing built here lets the player end the wait.
    /// </summary>
    static void Loading(Node root)
    {
        root.AddComponent<PanelLoading>();
        Kit.Cover(root, "blockMask", 0.55f);
        var coin = Kit.Child(root, "imgCoin", Centre, new Vector2(0, 40), new Vector2(120, 120));
        Kit.Picture(coin, "Images/UI/coin").RaycastTarget = false;
        coin.AddComponent<Spin>();
        Kit.Plate(root, "txtWait", "正在支付，请稍候…", Centre, new Vector2(0, -80), new Vector2(420, 64), 28);
    }
}

/// <summary>Turns a coin about its upright axis, so that a wait is seen to be waiting.</summary>
public sealed class Spin : Component
{
    /// <summary>
    /// Seconds for one full turn. It must not be 0, or the division makes the scale NaN.
    /// </summary>
    public float Period = 1.2f;
    float time;

    protected override void Update()
    {
        time += World.Time.Delta;
        // The cosine narrows the width to imitate a turn: with a period of 1.2 it is 1 at the
        // start, 0 (edge-on) at 0.3 s, -1 (mirrored) at 0.6 s and 1 again at 1.2 s. This
        // overwrites any other scale given to the node.
        Node.LocalScale = new Vector2(MathF.Cos(time / Period * MathF.Tau), 1);
    }
}
