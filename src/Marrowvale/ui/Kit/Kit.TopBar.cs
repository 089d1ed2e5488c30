using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The pieces of the status bars: the framed strip, the level badge, the HP bar and an amount with its icon.
public static partial class Kit
{
    public static readonly Color HpText = Color.White;

    /// <summary>The framed dark strip of a status bar, hung from the top of <paramref name="parent"/>.</summary>
    public static Node StatusStrip(Node parent, string name, Vector2 size, float top = 0)
    {
        var node = Child(parent, name, new Vector2(0.5f, 1), new Vector2(0, -top), size);
        Picture(node, "Images/UI/topbar");
        return node;
    }

    /// <summary>The blue level disc with the level in its child <paramref name="textName"/>.</summary>
    public static Node LevelBadge(Node parent, string name, string textName, Vector2 anchor, Vector2 offset, float size)
    {
        var node = Child(parent, name, anchor, offset, new Vector2(size, size));
        Picture(node, "Images/UI/level_badge");
        var text = Fill(node, textName, size * 0.14f);
        Text(text, "", size * 0.42f, Color.White, bold: true, outline: 3);
        return node;
    }

    /// <summary>
    /// An HP bar: a track with a <see cref="Slider"/> (not draggable) whose red fill follows the value, and the
    /// text "current/maximum" in its child <paramref name="textName"/> over it.
    /// </summary>
    public static Slider HpBar(Node parent, string name, string textName, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var node = Child(parent, name, anchor, offset, size);
        Picture(node, "Images/UI/hp_track");
        var area = Fill(node, "Fill Area", 4);
        var fill = new Node("Fill", area).Stretch();
        Picture(fill, "Images/UI/hp_fill");
        var slider = node.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Fill = fill;
        var text = Fill(node, textName, 2);
        Text(text, "", size.Y * 0.62f, HpText, bold: true, outline: 2.5f);
        return slider;
    }

    /// <summary>A currency icon with its amount to the right in the child <paramref name="textName"/>.</summary>
    public static Node Amount(
        Node parent,
        string name,
        string icon,
        string textName,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size
    )
    {
        var node = Child(parent, name, anchor, offset, size);
        var iconSize = size.Y;
        var pic = Child(node, "Icon", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(iconSize, iconSize));
        Picture(pic, icon).PreserveAspect = true;
        var text = new Node(textName, node).Stretch(iconSize + 8, 0, 0, 0);
        Text(text, "", iconSize * 0.72f, Color.White, TextAnchor.MiddleLeft, bold: true, outline: 2.5f);
        return node;
    }
}
