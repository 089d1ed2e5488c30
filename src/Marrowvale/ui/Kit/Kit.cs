using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

public enum ButtonStyle
{
    /// <summary>Yellow: an ordinary action.</summary>
    Normal,

    /// <summary>Green: confirm, make, buy.</summary>
    Confirm,

    /// <summary>Red-orange: attack.</summary>
    Attack,

    /// <summary>Grey: not available now.</summary>
    Disabled,
}

/// <summary>
/// The shared pieces that every screen's template is built from, so that all screens look alike: pictures, texts,
/// buttons, panels and windows in the style of the kit's pictures under Images/UI.
/// </summary>
public static partial class Kit
{
    public static readonly Color Ink = Color.FromHex("#2b2033");
    public static readonly Color Caption = Color.FromHex("#5d3d02");
    public static readonly Color PanelDark = Color.FromHex("#352c47");
    public static readonly Color RowDark = Color.FromHex("#463b5e");
    public static readonly Color Frame = Color.FromHex("#e9d3a3");
    public static readonly Color Gold = Color.FromHex("#ffd766");
    public static readonly Color Cream = Color.FromHex("#fdefc6");

    /// <summary>The nine-slice borders of the kit's stretchable pictures.</summary>
    static readonly Dictionary<string, float> borders = new()
    {
        ["Images/UI/button_yellow"] = 32,
        ["Images/UI/button_green"] = 32,
        ["Images/UI/button_red"] = 32,
        ["Images/UI/button_grey"] = 32,
        ["Images/Common1/tab_btn_select"] = 24,
        ["Images/Common1/tab_btn"] = 24,
        ["Images/UI/panel_dark"] = 40,
        ["Images/UI/shop_board"] = 48,
        ["Images/UI/dialog_frame"] = 56,
        ["Images/UI/ribbon"] = 44,
        ["Images/UI/toast"] = 32,
        ["Images/PanelGuide/frame"] = 40,
        ["Images/UI/row"] = 20,
        ["Images/Common/item_bg"] = 24,
        ["Images/Common/slot_card"] = 30,
        ["Images/UI/row_selected"] = 20,
        ["Images/UI/detail_box"] = 24,
        ["Images/UI/topbar"] = 30,
        ["Images/UI/hp_track"] = 18,
        ["Images/UI/hp_fill"] = 14,
        ["Images/UI/progress_track"] = 16,
        ["Images/UI/progress_fill"] = 12,
        ["Images/UI/slider_track"] = 14,
        ["Images/UI/slider_fill"] = 10,
        ["Images/UI/text_field"] = 24,
        ["Images/UI/scroll_thumb"] = 10,
        ["Images/PanelMain/name_plate"] = 30,
        ["Images/PanelMain/harvest_bubble"] = 30,
    };

    /// <summary>A pressable face of that style, ready for its caption; screens bind it through its <see cref="LangButton"/>.</summary>
    static Node ButtonFace(Node parent, string name, ButtonStyle style, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var node = Child(parent, name, anchor, offset, size);
        Picture(node, ButtonPicture(style));
        node.AddComponent<Engine.UI.Button>();
        node.AddComponent<LangButton>();
        return node;
    }

    public static string ButtonPicture(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Confirm => "Images/UI/button_green",
            ButtonStyle.Attack => "Images/UI/button_red",
            ButtonStyle.Disabled => "Images/UI/button_grey",
            _ => "Images/UI/button_yellow",
        };

    /// <summary>A child node placed by anchor and pivot at one normalised point.</summary>
    public static Node Child(Node parent, string name, Vector2 anchor, Vector2 offset, Vector2 size) =>
        new Node(name, parent).Place(anchor, offset, size);

    /// <summary>A child node stretched over its parent with insets.</summary>
    public static Node Fill(Node parent, string name, float inset = 0) =>
        new Node(name, parent).Stretch(inset, inset, inset, inset);

    /// <summary>Shows a picture on the node: nine-sliced when the picture is a stretchable one.</summary>
    public static Image Picture(Node node, string path, Color? tint = null)
    {
        var sprite = ContentStore.Of(node.World).LoadSprite(path);
        var image = node.GetOrAddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint ?? Color.White;
        if (borders.TryGetValue(path, out var b))
        {
            image.Type = ImageType.Sliced;
            image.Border = new Borders(b, b, b, b);
        }
        return image;
    }

    /// <summary>A flat colour rectangle; with alpha 0 it is invisible but still takes taps.</summary>
    public static Image Flat(Node node, Color color, bool takesTaps = true)
    {
        var image = node.GetOrAddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = takesTaps;
        return image;
    }

    /// <summary>A text label that shows the Chinese text in the current language when it is created.</summary>
    public static Label Text(
        Node node,
        string chinese,
        float size = 28,
        Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter,
        bool bold = false,
        float outline = 0
    )
    {
        var label = node.GetOrAddComponent<Label>();
        label.Text = chinese;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.Alignment = align;
        label.Bold = bold;
        label.Shrink = true;
        label.MinFontSize = Math.Min(size, 18);
        label.RaycastTarget = false;
        if (outline > 0)
            label.Outline(Ink, outline);
        node.GetOrAddComponent<LangText>().langContent = chinese;
        return label;
    }

    /// <summary>A text label with a fixed text key of the language tables.</summary>
    public static Label Text(
        Node node,
        LangEnum key,
        float size = 28,
        Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter
    )
    {
        var label = Text(node, "", size, color, align);
        node.GetComponent<LangText>()!.langKey = key;
        return label;
    }

    /// <summary>A light button with a dark caption in its child "AALangText"; screens bind it through its <see cref="LangButton"/>.</summary>
    public static Node Button(
        Node parent,
        string name,
        string caption,
        ButtonStyle style,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        float fontSize = 32
    )
    {
        var node = ButtonFace(parent, name, style, anchor, offset, size);
        var text = Fill(node, "AALangText", 8);
        Text(text, caption, fontSize, Caption, bold: true);
        return node;
    }

    /// <summary>The round close button "closeBtn" at a window's top-right corner; the panel base wires it.</summary>
    public static Node CloseButton(Node window, Vector2? offset = null)
    {
        var node = Child(window, "closeBtn", new Vector2(1, 1), offset ?? new Vector2(16, 16), new Vector2(88, 88));
        Picture(node, "Images/UI/close");
        node.AddComponent<Engine.UI.Button>();
        node.AddComponent<LangButton>();
        return node;
    }

    /// <summary>The dim cover "blockMask" behind a dialog that keeps taps from the screen beneath.</summary>
    public static Node BlockMask(Node root, float alpha = 0.6f)
    {
        var node = Fill(root, "blockMask");
        Flat(node, Ink.WithAlpha(alpha));
        return node;
    }

    /// <summary>A full-screen cover that takes every tap, drawn only as far as its alpha says.</summary>
    public static Node Cover(Node root, string name, float alpha)
    {
        var node = Fill(root, name);
        Flat(node, Ink.WithAlpha(alpha));
        return node;
    }

    /// <summary>A dialog window: the framed dark well, a ribbon with the title, and optionally a close button.
    /// Content goes into the returned window's child "Body".</summary>
    public static Node Window(Node root, string title, Vector2 size, Vector2? offset = null, bool closeButton = true)
    {
        var window = Child(root, "Window", new Vector2(0.5f, 0.5f), offset ?? Vector2.Zero, size);
        Picture(window, "Images/UI/dialog_frame");
        Fill(window, "Body", 28);
        if (title.Length > 0)
        {
            var ribbon = Child(
                window,
                "Ribbon",
                new Vector2(0.5f, 1),
                new Vector2(0, 40),
                new Vector2(Math.Min(size.X - 80, 420), 96)
            );
            Picture(ribbon, "Images/UI/ribbon");
            var t = Fill(ribbon, "TitleText", 14);
            Text(t, title, 36, Color.White, bold: true, outline: 4);
        }
        if (closeButton)
            CloseButton(window);
        return window;
    }

    /// <summary>A dark panel with a light frame, for lists and logs.</summary>
    public static Node DarkPanel(Node parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var node = Child(parent, name, anchor, offset, size);
        Picture(node, "Images/UI/panel_dark");
        return node;
    }
}
