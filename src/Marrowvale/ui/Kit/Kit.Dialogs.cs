using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The pieces of the small dialogs: the dimmed cover with its framed window, the title ribbon, the answer
/// buttons and wrapped paragraphs.</summary>
public static partial class Kit
{
    /// <summary>The light text colour on a dialog's dark well.</summary>
    public static readonly Color Parchment = Color.FromHex("#f6e7c1");

    /// <summary>A dialog: the dim "blockMask" over the whole screen, which takes every tap from the screen beneath,
    /// and on it a framed window with a title ribbon whose label is named <paramref name="titleName"/>.
    /// Content goes into the returned window's child "Body".</summary>
    public static Node Dialog(
        Node root,
        string title,
        Vector2 size,
        bool closeButton = true,
        string titleName = "titleText",
        Vector2? offset = null
    )
    {
        BlockMask(root);
        var window = Window(root, "", size, offset, closeButton: false);
        if (title.Length > 0)
            Ribbon(window, title, titleName);
        if (closeButton)
            CloseButton(window);
        return window;
    }

    /// <summary>The red ribbon over a window's top edge with its title label.</summary>
    public static Node Ribbon(Node window, string title, string labelName = "titleText")
    {
        var width = Math.Min(window.Width - 80, 420);
        var ribbon = Child(window, "Ribbon", new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(width, 96));
        Picture(ribbon, "Images/UI/ribbon");
        var label = new Node(labelName, ribbon).Stretch(48, 20, 48, 16);
        Text(label, title, 36, Color.White, bold: true, outline: 4);
        return ribbon;
    }

    /// <summary>An answer button whose caption is the label "Text"; bound through its <see cref="LangButton"/>.</summary>
    public static Node DialogButton(
        Node parent,
        string name,
        string caption,
        ButtonStyle style,
        Vector2 anchor,
        Vector2 offset,
        Vector2? size = null
    )
    {
        var node = ButtonFace(parent, name, style, anchor, offset, size ?? new Vector2(220, 88));
        Text(new Node("Text", node).Stretch(16, 12, 16, 8), caption, 32, Caption, bold: true);
        return node;
    }

    /// <summary>A wrapped text that shrinks to fit its rectangle.</summary>
    public static Label Paragraph(
        Node node,
        string chinese,
        float size = 30,
        Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter
    )
    {
        var label = Text(node, chinese, size, color ?? Parchment, align);
        label.Wrap = true;
        label.LineSpacing = 1.2f;
        label.MinFontSize = 24;
        return label;
    }
}
