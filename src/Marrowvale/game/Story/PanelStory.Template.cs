using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Armatures;
using Marrowvale.Engine.Resources;
using Marrowvale.Engine.UI;

namespace Marrowvale;

[Templates]
public sealed partial class PanelStory
{
    public const string Path = "Prefabs/PanelStory";
    public const string Pictures = "Images/PanelStory/";

    /// <summary>Where the hero stands, in canvas units, and how much larger than in the village it is drawn.</summary>
    public static readonly Vector2 HeroSpot = new(300, 330);
    const float HeroScale = 1.5f;

    static readonly Vector2 BottomLeft = Vector2.Zero,
        TopRight = new(1, 1),
        Centre = new(0.5f, 0.5f);

    static void Register() => Prefabs.Register(Path, Template);

    internal static void Template(Node root)
    {
        root.AddComponent<PanelStory>();
        Scene(root, "bg", "bg");

        // The whole screen takes the tap; the buttons come later in the tree and so are hit first.
        var click = Kit.Fill(root, "clickScreen");
        Kit.Flat(click, Color.White.WithAlpha(0));
        click.AddComponent<Engine.UI.Button>();
        click.AddComponent<LangButton>().SetEnabled(true);

        Meeting(root);
        Faded(Scene(root, "story_1", "story_1"));
        Faded(Scene(root, "story_4", "story_4"));
        Morning(root);
        Scene(root, "story_6", "story_6");
        var burst = Kit.Child(root, "story_7", BottomLeft, HeroSpot + new Vector2(0, 170), new Vector2(750, 750));
        Kit.Picture(burst, Pictures + "story_7").RaycastTarget = false;
        burst.Pivot = Centre;
        burst.SetActive(false);
        var light = Kit.Child(root, "herobglight", BottomLeft, HeroSpot + new Vector2(0, 170), new Vector2(640, 640));
        Kit.Picture(light, Pictures + "herobglight").RaycastTarget = false;
        light.Pivot = Centre;
        light.SetActive(false);

        var heroRoot = HeroFigure(root, "HeroRoot", HeroSpot);
        var sigh = Kit.Child(root, "hero_donghua_tanqi", BottomLeft, HeroSpot + new Vector2(90, 300), Vector2.Zero);
        sigh.AddComponent<Armature>().Data = Figures.Load("story_sigh");
        sigh.AddComponent<PlayOnShow>().Animation = "tanqi";
        sigh.SetActive(false);
        _ = heroRoot;
        Bubble(root, HeroBubble, HeroSpot + new Vector2(110, 430), new Vector2(440, 130), -110, null);

        Controls(root);
    }

    /// <summary>Night by the fire: the title, the fire, the six neighbours and their bubbles.</summary>
    static void Meeting(Node root)
    {
        // The night and its fire come and go together.
        var night = Faded(Kit.Fill(root, "donghua_huodui"));
        Scene(night, "story_2", "story_2");
        var fire = Kit.Child(night, "fire", BottomLeft, new Vector2(375, 420), Vector2.Zero);
        fire.LocalScale = new Vector2(1.2f);
        var flames = fire.AddComponent<Armature>();
        flames.Data = Figures.Load("story_fire");
        flames.Play("burn", 0);

        var npcs = Faded(Kit.Fill(root, "npclist"));
        // The bubbles' list stays shown: each bubble is shown and hidden on its own, and the list fades out at the end.
        var bubbles = Kit.Fill(root, "bubblelist");
        bubbles.AddComponent<CanvasGroup>();
        foreach (var n in Gathering)
        {
            var figure = Figures.Npc(n.Figure, npcs)!;
            figure.Place(BottomLeft, n.Feet, Figures.PersonSize);
            figure.Pivot = new Vector2(0.5f, 0);
            figure.LocalScale = new Vector2(n.Scale);
            if (n.Feet.X > 375 && figure.GetComponentInChildren<Armature>() is { } a)
                a.FlipX = true;
            Bubble(bubbles, n.Bubble, n.BubbleAt, new Vector2(n.Width, 110), n.Tail, n.Mark);
        }

        // Left of the moon in the night sky.
        var title = Kit.Child(
            root,
            "LangTextTitle",
            new Vector2(0.5f, 1),
            new Vector2(-60, -150),
            new Vector2(440, 72)
        );
        Kit.Picture(title, "Images/UI/toast", Kit.PanelDark.WithAlpha(0.8f)).RaycastTarget = false;
        Kit.Text(Kit.Fill(title, "Text", 10), "那天晚上，篝火边……", 32, Kit.Cream, bold: true);
        Faded(title);
    }

    /// <summary>A neighbour at the fire: figure, where the feet stand, size, bubble, its place, tail, mark and width.</summary>
    sealed record Seat(
        string Figure,
        Vector2 Feet,
        float Scale,
        string Bubble,
        Vector2 BubbleAt,
        float Tail,
        string Mark,
        float Width = 300
    );

    static readonly Seat[] Gathering =
    [
        new("itemnpc", new(300, 720), 0.85f, "item_bubble", new(200, 1020), 80, "mark_item"),
        new("sellnpc", new(450, 720), 0.85f, "sell_bubble", new(550, 1020), -80, "mark_sell"),
        // When all six speak, the middle row's bubbles keep to the sides, clear of the faces of the row behind, and
        // the front row's sit low enough to leave the middle row's faces in sight.
        new("armornpc", new(160, 560), 0.95f, "armornpc_bubble", new(150, 870), -10, "mark_armor", 260),
        new("Syntheticnpc", new(590, 560), 0.95f, "Synthetic_bubble", new(600, 870), 10, "mark_synthetic", 260),
        new("weaponnpc", new(115, 300), 1.1f, "weaponnpc_bubble", new(210, 585), -90, "mark_weapon"),
        new("Forgingnpc", new(635, 300), 1.1f, "Forging_bubble", new(540, 585), 90, "mark_forging"),
    ];

    /// <summary>The morning: the neighbours and their chest wait for the chief in the square.</summary>
    static void Morning(Node root)
    {
        var scene = Scene(root, "story_5", "bg");
        string[] row = ["weaponnpc", "armornpc", "itemnpc", "sellnpc", "Syntheticnpc", "Forgingnpc"];
        for (int i = 0; i < row.Length; i++)
        {
            var figure = Figures.Npc(row[i], scene)!;
            figure.Place(BottomLeft, new Vector2(100 + i * 110, 560 - (i % 2) * 20), Figures.PersonSize);
            figure.Pivot = new Vector2(0.5f, 0);
            figure.LocalScale = new Vector2(0.8f);
            if (i >= 3 && figure.GetComponentInChildren<Armature>() is { } a)
                a.FlipX = true;
        }
        HeroFigure(scene, "HeroRoot2", new Vector2(200, 330));

        var boxRoot = Kit.Child(scene, "treasureRoot", BottomLeft, new Vector2(500, 330), Figures.PersonSize);
        boxRoot.Pivot = new Vector2(0.5f, 0);
        boxRoot.LocalScale = new Vector2(1.3f);
        var box = Figures.Figure(NpcTemplates.BoxName, boxRoot, "stand", loop: true);
        box.Node.Name = "treasurebox";
        box.Complete += name =>
        {
            if (name == NpcTemplates.BoxOpen)
                box.Play(NpcTemplates.BoxOpened, 0);
        };
        var tap = Kit.Child(box.Node, "treasureBtn", new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(160, 150));
        Kit.Flat(tap, Color.White.WithAlpha(0));
        tap.AddComponent<Engine.UI.Button>();
        tap.AddComponent<LangButton>().SetEnabled(true);
        box.Node.SetActive(false);

        // Just over the lid, below the neighbours' faces.
        var hint = Kit.Child(scene, "boxMask", BottomLeft, new Vector2(500, 530), new Vector2(80, 96));
        hint.Pivot = Centre;
        Kit.Picture(hint, Pictures + "box_hint").RaycastTarget = false;
        hint.AddComponent<Bob>();
        hint.SetActive(false);

        Bubble(scene, ChorusBubble, new Vector2(400, 960), new Vector2(560, 120), 0, null);
        Bubble(scene, HeroBubble2, new Vector2(300, 790), new Vector2(500, 120), -100, null);
    }

    /// <summary>The speed button and, outside product mode, the skip button.</summary>
    static void Controls(Node root)
    {
        var speed = Kit.IconButton(
            root,
            "speedBtn",
            "",
            Pictures + "icon_speed",
            TopRight,
            new Vector2(-24, -24),
            new Vector2(160, 80)
        );
        var caption = speed.Find("AALangText")!;
        caption.Name = "speedText";
        caption.GetComponent<LangText>()!.Enabled = false;
        Kit.IconButton(
            root,
            "Button",
            "跳过",
            "Images/PanelLogin/icon_skip",
            TopRight,
            new Vector2(-200, -24),
            new Vector2(180, 80)
        );
    }

    static Node HeroFigure(Node parent, string name, Vector2 feet)
    {
        var heroRoot = Kit.Child(parent, name, BottomLeft, feet, Figures.PersonSize);
        heroRoot.Pivot = new Vector2(0.5f, 0);
        heroRoot.LocalScale = new Vector2(HeroScale);
        var hero = Figures.Hero(heroRoot);
        hero.GetComponent<SlotNodes>()!.Bind([Figures.ArmorSlot]);
        return heroRoot;
    }

    /// <summary>
    /// A speech bubble that types its texts: the stretched body, a tail <paramref name="tail"/> units from the
    /// middle pointing down at the speaker, the speaker's mark in its corner, and the label. Hidden until it speaks.
    /// </summary>
    static PrintTextEffect Bubble(Node parent, string name, Vector2 centre, Vector2 size, float tail, string? mark)
    {
        var node = Kit.Child(parent, name, BottomLeft, centre, size);
        node.Pivot = Centre;
        var tailNode = Kit.Child(node, "Tail", new Vector2(0.5f, 0), new Vector2(tail, -34), new Vector2(48, 44));
        Kit.Picture(tailNode, Pictures + "tail").RaycastTarget = false;
        if (tail > 0)
            tailNode.LocalScale = new Vector2(-1, 1);
        var body = Kit.Fill(node, "Body");
        var image = Kit.Picture(body, Pictures + "bubble");
        image.RaycastTarget = false;
        image.Type = ImageType.Sliced;
        image.Border = new Borders(40, 36, 40, 36);
        float left = 24;
        if (mark != null)
        {
            var icon = Kit.Child(node, "Mark", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(52, 52));
            icon.Pivot = new Vector2(0, 0.5f);
            Kit.Picture(icon, Pictures + mark).RaycastTarget = false;
            left = 70;
        }
        var text = new Node("Text", node).Stretch(left, 14, 22, 14);
        var label = Kit.Text(text, "", 28, Kit.Ink, bold: true);
        label.Wrap = true;
        var printer = node.AddComponent<PrintTextEffect>();
        printer.playOnLoad = false;
        printer.myText = label;
        printer.defaultInterval = 1;
        return printer;
    }

    static Node Scene(Node root, string name, string picture)
    {
        var node = Kit.Fill(root, name);
        Kit.Picture(node, Pictures + picture).RaycastTarget = false;
        if (name != "bg")
            node.SetActive(false);
        return node;
    }

    static Node Faded(Node node)
    {
        node.AddComponent<CanvasGroup>();
        node.SetActive(false);
        return node;
    }
}

/// <summary>Bobs up and down a little, to draw the eye.</summary>
public sealed class Bob : Component
{
    float time;
    Vector2 rest;

    protected override void OnEnable()
    {
        time = 0;
        rest = Node.AnchoredPosition;
    }

    protected override void OnDisable() => Node.AnchoredPosition = rest;

    protected override void Update()
    {
        time += World.Time.Delta;
        Node.AnchoredPosition = rest + new Vector2(0, 12 * MathF.Abs(MathF.Sin(time * 4)));
    }
}
