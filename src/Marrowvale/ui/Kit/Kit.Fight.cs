using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The battle screen's pieces: its light frames that turn red with the hero's HP, the log well, the name plates over
// the scenery, the action bar with its big buttons, and the nodes of its effects.
public static partial class Kit
{
    /// <summary>The light frame ring of the battle screen; tinted, it follows the hero's HP.</summary>
    public const string FightFrame = "Images/PanelFight/frame_ring";

    /// <summary>The plate under texts that stand over scenery.</summary>
    public const string FightPlate = "Images/PanelFight/plate";

    /// <summary>The strip behind the action bar.</summary>
    public const string FightBar = "Images/PanelFight/bar";

    /// <summary>A light frame ring stretched over <paramref name="parent"/>, taking no taps.</summary>
    public static Image FrameRing(Node parent, string name, float outset = 0)
    {
        var node = Fill(parent, name, -outset);
        var image = Picture(node, FightFrame);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>How far a plate's text keeps from its rounded ends, and from its top and bottom edges.</summary>
    const float PlateSideInset = 10,
        PlateEdgeInset = 2;

    /// <summary>A dark rounded plate with a text in its child <paramref name="textName"/>. The text takes the plate's
    /// height but for a thin edge, since a line needs about one and a half times its font size.</summary>
    public static Label LabelPlate(
        Node parent,
        string name,
        string textName,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size,
        float fontSize = 24,
        TextAnchor align = TextAnchor.MiddleCenter
    )
    {
        var node = Child(parent, name, anchor, offset, size);
        var image = Picture(node, FightPlate);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        var text = new Node(textName, node).Stretch(PlateSideInset, PlateEdgeInset, PlateSideInset, PlateEdgeInset);
        return Text(text, "", fontSize, Color.White, align);
    }

    /// <summary>The battle log's text: its size, the smallest it shrinks to, and its inset from the well's top and
    /// bottom.</summary>
    public const float LogFontSize = 28;
    public const float LogMinFontSize = 20;
    public const float LogEdgeInset = 6;

    /// <summary>
    /// The battle log: a dark well with three lines of coloured text in "LangTextMsg", framed by the light ring
    /// <paramref name="frameName"/>.
    /// </summary>
    public static Image BattleLog(Node parent, string frameName, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var node = Child(parent, "msgPanel", anchor, offset, size);
        Flat(node, PanelDark, takesTaps: false);
        // Three lines of the full size fill the well from edge to edge; a line that wraps in either language
        // shrinks the text rather than spill out of the ring.
        var label = Text(
            new Node("LangTextMsg", node).Stretch(24, LogEdgeInset, 24, LogEdgeInset),
            "",
            LogFontSize,
            Color.White,
            TextAnchor.UpperLeft
        );
        label.Wrap = true;
        label.Shrink = true;
        label.MinFontSize = LogMinFontSize;
        return FrameRing(node, frameName, 4);
    }

    /// <summary>A row of big buttons spread evenly over <paramref name="bar"/>.</summary>
    public static void ActionButtons(
        Node bar,
        float width,
        float height,
        params (string name, string caption, ButtonStyle style)[] buttons
    )
    {
        var gap = 18f;
        var wide = buttons.Any(b => b.style == ButtonStyle.Attack);
        var total = width - gap * (buttons.Length + 1);
        // The attack button, when there is one, is the widest: it is pressed most.
        var unit = total / (buttons.Length + (wide ? 0.4f : 0));
        var x = gap;
        foreach (var (name, caption, style) in buttons)
        {
            var w = style == ButtonStyle.Attack ? unit * 1.4f : unit;
            var h = style == ButtonStyle.Attack ? height + 10 : height;
            Button(
                bar,
                name,
                caption,
                style,
                new Vector2(0, 0.5f),
                new Vector2(x, 0),
                new Vector2(w, h),
                style == ButtonStyle.Attack ? 44 : 34
            );
            x += w + gap;
        }
    }

    /// <summary>An effect's node: an armature, hidden, that plays once where it is placed.</summary>
    public static Armature Effect(Node parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var node = Child(parent, name, anchor, offset, size);
        var armature = node.AddComponent<Armature>();
        node.SetActive(false);
        return armature;
    }
}
