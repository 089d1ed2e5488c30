using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>The pieces of the chapter map: the lands, the area markers on a land's road, the red dot, the figures'
/// stand-ins and the closing curtain.</summary>
public static partial class Kit
{
    /// <summary>The side of an area marker; the label plate hangs below it.</summary>
    public const float AreaMarkerSize = 120;

    /// <summary>A padlock "Lock" over a button, hidden until the screen locks the button.</summary>
    public static Node LockBadge(Node button, Vector2 anchor, Vector2 offset, float height = 64)
    {
        var node = Child(button, "Lock", anchor, offset, new Vector2(height * 64 / 76, height));
        Picture(node, "Images/UI/lock").RaycastTarget = false;
        node.SetActive(false);
        return node;
    }

    /// <summary>A text on a dark plate, readable over any scenery.</summary>
    public static Node PlateText(
        Node parent,
        string name,
        string chinese,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        float fontSize = 26
    )
    {
        var plate = Child(parent, name + "Plate", anchor, offset, size);
        Picture(plate, "Images/UI/toast").RaycastTarget = false;
        var text = new Node(name, plate).Stretch(16, 4, 16, 4);
        Text(text, chinese, fontSize, Color.White, bold: true);
        return plate;
    }

    /// <summary>A land of the world map: its picture as the button "btnChap_N", the name on a plate "AALangText",
    /// a red dot and a padlock for a land whose first area the hero cannot reach yet.</summary>
    public static Node LandButton(Node map, int chapter, Vector2 centre, Vector2 size)
    {
        var node = Child(map, "btnChap_" + chapter, Vector2.Zero, centre - size / 2, size);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = centre;
        Picture(node, "Images/PanelChap/land_" + chapter);
        node.AddComponent<Engine.UI.Button>();
        node.AddComponent<LangButton>();
        PlateText(
            node,
            "AALangText",
            "",
            new Vector2(0.5f, 0),
            new Vector2(0, -6),
            new Vector2(Math.Min(size.X, 260), 56),
            28
        );
        LockBadge(node, new Vector2(0.5f, 0.5f), new Vector2(0, 24), 76);
        const float dot = 32;
        var dotCorner = ChapMapLayout.LandDot * size / ChapMapLayout.LandSize + new Vector2(dot / 2, -dot / 2);
        RedDot(node, new Vector2(dotCorner.X - size.X, -dotCorner.Y), dot);
        return node;
    }

    /// <summary>A tappable area marker "btnArea_N": the land's banner, its label plate "AALangText" below, a red dot
    /// and a padlock.</summary>
    public static Node AreaMarker(Node map, int area)
    {
        var node = Child(
            map,
            "btnArea_" + area,
            Vector2.Zero,
            Vector2.Zero,
            new Vector2(AreaMarkerSize, AreaMarkerSize)
        );
        node.Pivot = new Vector2(0.5f, 0.5f);
        Picture(node, "Images/PanelChap/area_1");
        node.AddComponent<Engine.UI.Button>();
        node.AddComponent<LangButton>();
        PlateText(node, "AALangText", "", new Vector2(0.5f, 0), new Vector2(0, -50), new Vector2(220, 50), 24);
        LockBadge(node, new Vector2(0.5f, 0.5f), new Vector2(0, -4), 60);
        RedDot(node, new Vector2(14, 10));
        return node;
    }

    /// <summary>The curtain "curtainImage": a dark band at the screen's middle that a screen widens until it covers
    /// everything; hidden at first. It takes every tap while shown.</summary>
    public static Node Curtain(Node root)
    {
        var node = Child(root, "curtainImage", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(0, 1400));
        Flat(node, Ink);
        node.SetActive(false);
        return node;
    }
}
