using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The pieces of the title screen and the small shell panels: pictogram buttons over scenery, plates for
/// text over scenery, a typing field and the rows of the settings.</summary>
public static partial class Kit
{
    /// <summary>A light button with a pictogram on its left and its caption in "AALangText".</summary>
    public static Node IconButton(
        Node parent,
        string name,
        string caption,
        string icon,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        ButtonStyle style = ButtonStyle.Normal,
        float fontSize = 26
    )
    {
        var node = ButtonFace(parent, name, style, anchor, offset, size);
        var iconSize = size.Y - 28;
        var pic = Child(node, "Icon", new Vector2(0, 0.5f), new Vector2(18, 2), new Vector2(iconSize, iconSize));
        Picture(pic, icon).RaycastTarget = false;
        var text = new Node("AALangText", node).Stretch(iconSize + 20, 10, 12, 8);
        Text(text, caption, fontSize, Caption, bold: true);
        return node;
    }

    /// <summary>A dark rounded plate that keeps a text readable over scenery; the text goes into the plate.</summary>
    public static Label Plate(
        Node parent,
        string name,
        string chinese,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        float fontSize = 24
    )
    {
        var plate = Child(parent, name + "Plate", anchor, offset, size);
        Picture(plate, "Images/UI/toast", PanelDark.WithAlpha(0.75f)).RaycastTarget = false;
        var node = new Node(name, plate).Stretch(18, 6, 18, 6);
        return Text(node, chinese, fontSize, Parchment);
    }

    /// <summary>A one-line typing field "name" with its shown text in "Text" and a hint in "Placeholder".</summary>
    public static TextField TextInput(
        Node parent,
        string name,
        string placeholder,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        float fontSize = 28
    )
    {
        var node = Child(parent, name, anchor, offset, size);
        Picture(node, "Images/UI/text_field");
        var hint = new Node("Placeholder", node).Stretch(22, 8, 22, 8);
        Text(hint, placeholder, fontSize - 2, Ink.WithAlpha(0.45f), TextAnchor.MiddleLeft);
        var shown = new Node("Text", node).Stretch(22, 8, 22, 8);
        var label = Text(shown, "", fontSize, Ink, TextAnchor.MiddleLeft);
        shown.GetComponent<LangText>()!.isInit = true;
        var field = node.AddComponent<TextField>();
        field.Display = new TextTarget(t => label.Text = t);
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A settings row on a dark row plate: a pictogram, the caption "Text" and room on the right for a control.</summary>
    public static Node SettingRow(Node parent, string name, string caption, string icon, float y, float width)
    {
        var row = Child(parent, name + "Row", new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(width, 96));
        Picture(row, "Images/UI/row");
        var pic = Child(row, "Icon", new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(64, 64));
        Picture(pic, icon).RaycastTarget = false;
        var text = new Node("Caption", row).Stretch(100, 8, 200, 8);
        Text(text, caption, 30, Parchment, TextAnchor.MiddleLeft, bold: true);
        return row;
    }
}
