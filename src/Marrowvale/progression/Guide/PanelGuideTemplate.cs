using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>
/// The tutorial's overlay: four dark masks that leave a hole over the target, a gold ring on the hole, four pointing
/// hands around it and a hint plate beside it; the talk box with a neighbour's face, her name, the typed text and the
/// Next button; the arrow with its introduction box.
/// </summary>
[Templates]
public static class PanelGuideTemplate
{
    public const string Path = "Prefabs/PanelGuide";
    public const string Hand = "Images/PanelGuide/hand";
    public const string Ring = "Images/PanelGuide/frame";
    public const string Face = "Images/PanelGuide/face";

    public static readonly string[] MaskNames = ["leftMask", "rightMask", "topMask", "bottomMask"];

    /// <summary>The pointer frames 1 to 4: above, below, left and right of the target, each pointing at it.</summary>
    public static readonly string[] KuangNames = ["imgKuang1", "imgKuang2", "imgKuang3", "imgKuang4"];

    static readonly float[] KuangTurn = [0, 180, 90, -90];

    public static readonly Color MaskColor = Kit.Ink.WithAlpha(0.62f);

    public static void Register() => Prefabs.Register(Path, Template);

    static void Template(Node root)
    {
        var panel = root.AddComponent<PanelGuide>();
        var shield = Kit.Fill(root, "guideShield", 0);
        shield.AddComponent<GuideShield>().Panel = panel;
        foreach (var name in MaskNames)
        {
            var mask = Kit.Child(root, name, Vector2.Zero, Vector2.Zero, new(100, 100));
            Kit.Flat(mask, MaskColor);
        }
        var ring = Kit.Child(root, "imgFrame", Vector2.Zero, Vector2.Zero, new(100, 100));
        Kit.Decor(ring, Ring);
        for (var i = 0; i < KuangNames.Length; i++)
        {
            var kuang = Kit.Child(root, KuangNames[i], Vector2.Zero, Vector2.Zero, new(96, 112));
            kuang.Pivot = new(0.5f, 0);
            kuang.Rotation = KuangTurn[i];
            Kit.Decor(kuang, Hand);
        }
        var hint = Kit.Child(root, "imgHint", Vector2.Zero, Vector2.Zero, new(560, 96));
        Kit.Decor(hint, "Images/UI/toast");
        Kit.Paragraph(Kit.Fill(hint, "txtHint", 14), "", 28, Color.White);
        Talk(root, "imgTalk", "txtName", "txtDesc", true);
        Talk(root, "imgTalkMan", "txtNameMan", "txtDescMan", false).SetActive(false);
        var arrow = Kit.Child(root, "imgArrow", Vector2.Zero, Vector2.Zero, new(96, 112));
        arrow.Pivot = new(0.5f, 0);
        Kit.Decor(arrow, Hand);
        var intro = Kit.Child(root, "imgIntro", Vector2.Zero, Vector2.Zero, new(600, 120));
        Kit.Decor(intro, "Images/UI/toast");
        Kit.Paragraph(Kit.Fill(intro, "txtIntro", 16), "", 28, Color.White);
    }

    /// <summary>A talk box along the bottom: the face, the name, the text and, on the first box, the Next button.</summary>
    static Node Talk(Node root, string name, string nameLabel, string descLabel, bool withNext)
    {
        var box = Kit.Child(root, name, new(0.5f, 0), new(0, 60), new(710, 330));
        Kit.Picture(box, "Images/UI/dialog_frame");
        var face = Kit.Child(box, withNext ? "roleMan" : "roleWoman", new(0, 1), new(24, 70), new(170, 170));
        Kit.Decor(face, Face);
        var plate = Kit.Child(box, nameLabel, new(0, 1), new(200, -28), new(330, 56));
        Kit.Text(plate, "", 32, Kit.Gold, TextAnchor.MiddleLeft, bold: true);
        var desc = Kit.Child(box, descLabel, new(0, 1), new(48, -90), new(614, 140));
        var label = Kit.Paragraph(desc, "", 30, Color.White, TextAnchor.UpperLeft);
        if (withNext)
        {
            label.Node.AddComponent<PrintTextEffect>();
            Kit.Button(box, "btnNext", "继续", ButtonStyle.Confirm, new(1, 0), new(-32, 28), new(200, 84));
        }
        return box;
    }
}
