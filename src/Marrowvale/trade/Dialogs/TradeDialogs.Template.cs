/*
 * Builds the node trees of the quantity and confirmation dialogs. Items and Equip each put their
 * panel component on the root, then call Common for the window, picture, texts and answer buttons,
 * and hang their own controls from the body node it returns. Both finish with a Price row, and
 * Items adds a stepper above it. Texts that depend on the goods start empty.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The templates of the two trade dialogs: each covers the screen beneath from its first frame.</summary>
static class TradeDialogTemplates
{
    public const string ItemsPath = "Prefabs/PanelBacthItems";
    public const string EquipPath = "Prefabs/PanelBacthEquip";

    /// <summary>
    /// The width also sets the text columns: Common gives them size.X - 300, so 340 here and 320 in
    /// the confirmation dialog.
    /// </summary>
    static readonly Vector2 ItemsSize = new(640, 620);
    static readonly Vector2 EquipSize = new(620, 520);

    /// <summary>The quantity dialog: the item, the count held, the tens and units between the step buttons, the total.</summary>
    internal static void Items(Node root)
    {
        root.AddComponent<PanelBacthItems>();
        var body = Common(root, ItemsSize);
        var stepper = Kit.Child(body, "Stepper", new Vector2(0.5f, 1), new Vector2(0, -236), new Vector2(584, 96));
        // The numbers in the button names do not follow the layout: from left to right they run 3,
        // 4, 2, 1, so go by the captions.
        Step(stepper, "btn_3", "-10", -232);
        Step(stepper, "btn_4", "-1", -128);
        Digit(stepper, "numText10", -38);
        Digit(stepper, "numText1", 38);
        Step(stepper, "btn_2", "+1", 128);
        Step(stepper, "btn_1", "+10", 232);
        Price(body, -350);
    }

    /// <summary>The confirmation dialog: the item, the count held and the price in gold or, with the mark "jade", in jade.</summary>
    internal static void Equip(Node root)
    {
        root.AddComponent<PanelBacthEquip>();
        var body = Common(root, EquipSize);
        var price = Price(body, -240);
        // Has the coin's anchor, offset and size, so the two marks overlap if both are active; it
        // starts hidden, which makes gold the default.
        var jade = Kit.Child(price, "jade", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(56, 56));
        Kit.Picture(jade, "Images/UI/jade").RaycastTarget = false;
        jade.SetActive(false);
    }

    /// <summary>The dim cover and window with the title, the picture, the count held, the question and the answers.</summary>
    static Node Common(Node root, Vector2 size)
    {
        // Relies on Kit.Dialog creating a child named "Body"; without it the next line fails on
        // null.
        var body = Kit.Dialog(root, "", size, closeButton: false, titleName: "titleText").Find("Body")!;
        Kit.Ribbon(body.Parent!, "", "titleText");
        var well = Kit.Child(body, "IconWell", new Vector2(0.5f, 1), new Vector2(-190, -60), new Vector2(130, 130));
        Kit.Picture(well, "Images/UI/row");
        var icon = Kit.Child(well, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100))
            .AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Stays disabled while there is no picture to draw; setting one is not enough unless the
        // image is enabled too.
        icon.Enabled = false;
        var has = Kit.Child(
            body,
            "hasNumText",
            new Vector2(0, 1),
            new Vector2(230, -70),
            new Vector2(size.X - 300, 50)
        );
        Kit.Text(has, "", 28, Kit.Parchment, TextAnchor.MiddleLeft);
        var info = Kit.Child(
            body,
            "infoText",
            new Vector2(0, 1),
            new Vector2(230, -130),
            new Vector2(size.X - 300, 60)
        );
        Kit.Text(info, "确定要购买吗？", 30, Color.White, TextAnchor.MiddleLeft);
        var bottom = new Vector2(0.5f, 0);
        Kit.DialogButton(body, "cancelBtn", "取消", ButtonStyle.Normal, bottom, new Vector2(-136, 24));
        Kit.DialogButton(body, "sureBtn", "确定", ButtonStyle.Confirm, bottom, new Vector2(136, 24));
        return body;
    }

    static Node Price(Node body, float top)
    {
        var row = Kit.Child(body, "Price", new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(300, 64));
        var coin = Kit.Child(row, "coin", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(56, 56));
        Kit.Picture(coin, "Images/UI/coin").RaycastTarget = false;
        // Starts at 70, clear of the 56 wide coin, and its 230 fill the row's 300 exactly.
        var text = Kit.Child(row, "coinText", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(230, 64));
        Kit.Text(text, "", 34, Kit.Gold, TextAnchor.MiddleLeft, bold: true, outline: 3);
        return row;
    }

    /// <summary>
    /// Places a button by its centre, x being the offset from the stepper's middle. At 96 wide, the
    /// one at 128 spans 80 to 176 and the one at 232 spans 184 to 280, inside the stepper's half
    /// width of 292.
    /// </summary>
    static void Step(Node stepper, string name, string caption, float x) =>
        Kit.Button(
            stepper,
            name,
            caption,
            ButtonStyle.Normal,
            new Vector2(0.5f, 0.5f),
            new Vector2(x, 0),
            new Vector2(96, 88),
            30
        );

    static void Digit(Node stepper, string name, float x)
    {
        // The frame takes the suffix "Box" so that the plain name belongs to the text node inside
        // it, where the digit is written.
        var box = Kit.Child(stepper, name + "Box", new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(68, 88));
        Kit.Picture(box, "Images/UI/text_field");
        Kit.Text(Kit.Fill(box, name, 4), "0", 40, Kit.Ink, bold: true);
    }
}
