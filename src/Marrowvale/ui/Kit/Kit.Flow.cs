using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The stage of the area flow on the battle screen: the intro curtain's texts, the closing curtain, the seal statue,
// the gift box and the death mask. Pieces that the screen's template already has are kept as they are.
public static partial class Kit
{
    /// <summary>The seal statue's animations: it breaks open, or it stays sealed and glows.</summary>
    public const string StatueUnseal = "jiechu";
    public const string StatueSealed = "fengyin";

    /// <summary>The box's opening animation.</summary>
    public const string BoxOpen = "open";

    /// <summary>The size of the seal statue and of the gift box on the road.</summary>
    public static readonly Vector2 StatueSize = new(220, 300);
    public static readonly Vector2 GiftBoxSize = new(260, 240);
    public const float StatueScale = 0.86f;

    /// <summary>The chapter's name and emblem on the intro curtain.</summary>
    public static string ChapterNamePicture(int chapId) => "Images/PanelChap/map_" + Inv.Str(chapId);

    public static string ChapterAreaPicture(int chapId) => "Images/PanelChap/area_" + Inv.Str(chapId);

    /// <summary>Adds to the battle screen whatever the area flow needs and its template lacks.</summary>
    public static void FlowStage(Node screen)
    {
        var scene = screen.FindDeep("scene") ?? screen;
        IntroCurtain(screen);
        if (screen.Find("curtainImage") == null)
            ClosingCurtain(screen);
        if (screen.FindDeep("fengyinRoot") == null)
            SealStatue(scene);
        if (screen.FindDeep("bigBox") == null)
            GiftBox(scene);
        if (screen.FindDeep("DeadMask") == null)
        {
            var mask = Fill(screen, "DeadMask");
            Flat(mask, Ink.WithAlpha(0));
            mask.SetActive(false);
        }
    }

    /// <summary>The intro curtain "curtainNode" over the whole screen: the chapter's picture, its emblem and the
    /// area's number.</summary>
    public static Node IntroCurtain(Node screen)
    {
        var curtain = screen.FindDeep("curtainNode");
        if (curtain == null)
        {
            curtain = Fill(screen, "curtainNode");
            Flat(curtain, Ink);
            curtain.SetActive(false);
        }
        if (curtain.FindDeep("chapNmae") == null)
            Child(curtain, "chapNmae", new Vector2(0.5f, 0.5f), new Vector2(0, 180), new Vector2(420, 260))
                .AddComponent<Image>()
                .PreserveAspect = true;
        if (curtain.FindDeep("areaNum") == null)
            Child(curtain, "areaNum", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(120, 120))
                .AddComponent<Image>()
                .PreserveAspect = true;
        if (curtain.FindDeep("areaNumText") == null)
            Text(
                Child(curtain, "areaNumText", new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(420, 80)),
                "",
                52,
                Cream,
                bold: true,
                outline: 4
            );
        return curtain;
    }

    /// <summary>The closing curtain "curtainImage": a dark band over the full height whose width grows from the
    /// middle.</summary>
    public static Node ClosingCurtain(Node screen)
    {
        var node = new Node("curtainImage", screen);
        node.AnchorMin = new Vector2(0.5f, 0);
        node.AnchorMax = new Vector2(0.5f, 1);
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.SizeDelta = Vector2.Zero;
        Flat(node, Ink);
        node.SetActive(false);
        return node;
    }

    /// <summary>The seal statue "fengyinRoot" at the road's right: the armature "fengyin" with the recommended
    /// level on its plinth.</summary>
    public static Node SealStatue(Node scene)
    {
        var root = Child(scene, "fengyinRoot", new Vector2(1, 0), new Vector2(-70, 24), StatueSize);
        root.Pivot = new Vector2(1, 0);
        // The statue stands a little smaller than drawn so that its hood clears the top of the scene.
        root.LocalScale = new Vector2(StatueScale, StatueScale);
        Stand(root, "fengyin", "fengyin", StatueSize);
        var plate = Child(root, "AALangText", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(96, 44));
        Text(plate, "", 30, Gold, bold: true, outline: 3);
        root.SetActive(false);
        return root;
    }

    /// <summary>The box stage "bigBox" on the road: the chapter's gift box "bigbox" and the plain "treasurebox".</summary>
    public static Node GiftBox(Node scene)
    {
        var root = Child(scene, "bigBox", new Vector2(0.62f, 0), new Vector2(0, 24), GiftBoxSize);
        root.Pivot = new Vector2(0.5f, 0);
        Stand(root, "bigbox", "bigbox", GiftBoxSize).Node.SetActive(false);
        Stand(root, "treasurebox", "treasurebox3", new Vector2(180, 170)).Node.SetActive(false);
        root.SetActive(false);
        return root;
    }

    static Armature Stand(Node parent, string name, string data, Vector2 size)
    {
        var node = Child(parent, name, new Vector2(0.5f, 0), Vector2.Zero, size);
        node.Pivot = new Vector2(0.5f, 0);
        var armature = node.AddComponent<Armature>();
        armature.Data = Figures.Load(data);
        return armature;
    }
}

// The pieces of the in-adventure event panel.
public static partial class Kit
{
    /// <summary>The film mark on an advertisement button.</summary>
    public const string AdMark = "Images/PanelFightingSeller/ad_mark";

    /// <summary>The plaque that carries an offer's title.</summary>
    public const string OfferPlate = "Images/PanelFightingSeller/offer_plaque";

    /// <summary>An advertisement button: green, the film mark at its left, its caption in "AALangText" kept by an
    /// <see cref="Corvane.ADComponent"/>; the screen binds the tap.</summary>
    public static Node AdButton(Node parent, string name, Vector2 offset, Vector2 size)
    {
        var node = Button(parent, name, "", ButtonStyle.Confirm, new Vector2(0.5f, 0.5f), offset, size, 30);
        node.Find("AALangText")!.Stretch(size.Y * 0.7f, 8, 10, 8);
        var mark = Child(
            node,
            "adMark",
            new Vector2(0, 0.5f),
            new Vector2(14, 0),
            new Vector2(size.Y * 0.56f, size.Y * 0.56f)
        );
        mark.Pivot = new Vector2(0, 0.5f);
        Picture(mark, AdMark).RaycastTarget = false;
        node.AddComponent<Corvane.ADComponent>();
        return node;
    }

    /// <summary>A plaque hung from the top of <paramref name="parent"/> with a wrapped label named
    /// <paramref name="labelName"/>.</summary>
    public static Label OfferPlaque(Node parent, string labelName, Vector2 offset, Vector2 size)
    {
        var plaque = Child(parent, "OfferPlaque", new Vector2(0.5f, 1), offset, size);
        plaque.Pivot = new Vector2(0.5f, 1);
        Picture(plaque, OfferPlate).RaycastTarget = false;
        var label = Paragraph(new Node(labelName, plaque).Stretch(40, 18, 40, 18), "", 32, Gold);
        label.Bold = true;
        return label;
    }
}
