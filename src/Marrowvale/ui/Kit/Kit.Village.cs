using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The pieces of the village screen: things standing in the scene, name plates, red dots and the buttons with
// pictograms.
public static partial class Kit
{
    /// <summary>The least size of anything the player taps.</summary>
    public const float TapSize = 72;

    public static readonly Vector2 BottomCentre = new(0.5f, 0);

    /// <summary>A node standing in a scene: its bottom centre at (x, y) of the parent's bottom-left corner.</summary>
    public static Node Stand(Node parent, string name, float x, float y, float width, float height)
    {
        var node = new Node(name, parent);
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.Pivot = BottomCentre;
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>A picture that takes no taps, drawn over the whole node.</summary>
    public static Image Decor(Node node, string path)
    {
        var image = Picture(node, path);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An armature of the village's data, playing its first animation for ever once it is shown.</summary>
    public static Armature Figure(Node node, string armature, bool loop = true)
    {
        var ske = node.AddComponent<Armature>();
        ske.Data = Figures.Load(armature);
        if (loop)
            node.AddComponent<SceneLoop>();
        return ske;
    }

    /// <summary>
    /// A dark name plate that is a button: its caption in the child <paramref name="textName"/>, white with an
    /// outline, tall enough to tap.
    /// </summary>
    public static Node NamePlate(
        Node parent,
        string name,
        string caption,
        Vector2 anchor,
        Vector2 offset,
        float width = 168,
        string textName = "AALangText"
    )
    {
        var plate = Child(parent, name, anchor, offset, new Vector2(width, TapSize));
        Picture(plate, "Images/PanelMain/name_plate");
        plate.AddComponent<Engine.UI.Button>();
        plate.AddComponent<LangButton>();
        var text = Fill(plate, textName, 10);
        Text(text, caption, 26, Color.White, bold: true, outline: 3);
        return plate;
    }

    /// <summary>A main button of the village: the light face, a pictogram left of the caption, and a red dot.</summary>
    public static Node IconButton(
        Node parent,
        string name,
        string caption,
        string icon,
        ButtonStyle style,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        float fontSize = 30
    )
    {
        var node = ButtonFace(parent, name, style, anchor, offset, size);
        var pictogram = Child(
            node,
            "icon",
            new Vector2(0, 0.5f),
            new Vector2(12, 4),
            new Vector2(size.Y - 30, size.Y - 30)
        );
        Decor(pictogram, icon);
        var text = new Node("AALangText", node).Stretch(size.Y - 22, 8, 10, 8);
        Text(text, caption, fontSize, Caption, bold: true);
        RedDot(node);
        return node;
    }

    /// <summary>A round pictogram button with a red dot and, below it, an outlined caption.</summary>
    public static Node RoundButton(
        Node parent,
        string name,
        string icon,
        string caption,
        Vector2 anchor,
        Vector2 offset,
        float size = 92
    )
    {
        var node = Child(parent, name, anchor, offset, new Vector2(size, size));
        Picture(node, "Images/PanelMain/round_button");
        node.AddComponent<Engine.UI.Button>();
        node.AddComponent<LangButton>();
        Decor(Fill(node, "icon", size * 0.16f), icon);
        if (caption.Length > 0)
        {
            var text = Child(node, "caption", BottomCentre, new Vector2(0, -22), new Vector2(size + 36, 32));
            Text(text, caption, 24, Color.White, bold: true, outline: 3);
        }
        RedDot(node, new Vector2(-2, -2));
        return node;
    }
}
