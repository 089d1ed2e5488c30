using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

/// <summary>Where things stand on the chapter map, in canvas units. The pictures' roads are drawn through the same
/// points, so a change here is a change to the pictures too.</summary>
public static class ChapMapLayout
{
    public static readonly Vector2 LandSize = new(290, 200);

    /// <summary>The centre of a land's red dot, from the top left of its picture: on the island's right shoulder,
    /// where every land's ground rises, so the dot sits on its own land and not in the sky above it.</summary>
    public static readonly Vector2 LandDot = new(255, 96);

    /// <summary>The lands' centres, from the forest at the bottom to the flame at the top.</summary>
    public static readonly Vector2[] Lands =
    [
        new(205, 440),
        new(545, 565),
        new(205, 690),
        new(545, 815),
        new(205, 940),
        new(545, 1065),
        new(205, 1190),
    ];

    /// <summary>Where the hero's feet stand on the road at the bottom.</summary>
    public static readonly Vector2 HeroFeet = new(230, 120);

    /// <summary>The rectangle of a person's figure.</summary>
    public static readonly Vector2 FigureSize = new(160, 220);

    public static readonly Vector2 DetailWindow = new(700, 1110);

    /// <summary>A land's own map inside the detail window.</summary>
    public static readonly Vector2 LandMap = new(644, 1044);

    /// <summary>The stops of the short road (areas 1, 4, 7) of the first four lands, on the land's map.</summary>
    public static readonly Vector2[] ShortRoad = [new(170, 170), new(474, 500), new(170, 830)];

    /// <summary>The stops of the long road (areas 1, 4, 7, 10, 13, 16) of the last three lands.</summary>
    public static readonly Vector2[] LongRoad =
    [
        new(150, 120),
        new(494, 290),
        new(150, 460),
        new(494, 630),
        new(150, 800),
        new(494, 960),
    ];
}

public sealed partial class PanelChap
{
    public const string Path = PathDefines.UI_PANEL_PREFAB + nameof(PanelChap);

    internal static void Template(Node root)
    {
        root.AddComponent<PanelChap>();
        WorldMap(root);
        Company(root);
        var clouds = Kit.Fill(root, "clounds_a_333");
        Kit.Decor(clouds, "Images/PanelChap/clouds");
        clouds.SetActive(false);
        Kit.PlateText(root, "hint", "选择要去的地方", new Vector2(1, 0), new Vector2(-24, 28), new Vector2(380, 60));
        BackButton(root);
        Detail(root);
        AreaOpened(root);
        Kit.Curtain(root);
    }

    static void WorldMap(Node root)
    {
        var map = Kit.Fill(root, "worldMap");
        Kit.Picture(map, "Images/PanelChap/world");
        for (var c = 1; c <= ChapManager.ChapterCount; c++)
            Kit.LandButton(map, c, ChapMapLayout.Lands[c - 1], ChapMapLayout.LandSize);
    }

    /// <summary>The priest behind the hero and the follower ahead of him, the same figures as in the village;
    /// the screen shows the companions only when they were taken along.</summary>
    static void Company(Node root)
    {
        var feet = ChapMapLayout.HeroFeet;
        var step = new Vector2(World.UnitsPerWorldUnit, 0);
        Stand(Figures.Priest(root).Node, feet - step);
        Stand(Figures.Follower(root).Node, feet + step);
        var hero = Figures.Hero(root);
        Stand(hero.Node, feet);
        // The walks drive the hero as they drive the companions.
        hero.Node.AddComponent<Actor>();
    }

    /// <summary>Stands a figure with its feet on a canvas point.</summary>
    static void Stand(Node figure, Vector2 feet)
    {
        figure.Place(Vector2.Zero, feet, ChapMapLayout.FigureSize);
        figure.Pivot = new Vector2(0.5f, 0);
        figure.AnchoredPosition = feet;
    }

    static void BackButton(Node root)
    {
        var close = Kit.Child(root, "closeBtn", new Vector2(1, 1), new Vector2(-16, -16), new Vector2(96, 96));
        Kit.Picture(close, "Images/UI/back");
        close.AddComponent<Engine.UI.Button>();
        close.AddComponent<LangButton>();
    }

    /// <summary>A land's own map with its road and the markers of the areas that can be entered directly.</summary>
    static void Detail(Node root)
    {
        var detail = Kit.Fill(root, "chapDetail");
        Kit.Flat(Kit.Fill(detail, "mask"), Kit.Ink.WithAlpha(0.6f));
        var window = Kit.Window(detail, "", ChapMapLayout.DetailWindow, new Vector2(0, -40), closeButton: false);
        var map = Kit.Fill(window.Find("Body")!, "chapMapImg");
        Kit.Picture(map, "Images/PanelChap/map_1");
        foreach (var a in AreaButtons)
            Kit.AreaMarker(map, a);
        var ribbon = Kit.Ribbon(window, "", "chapName");
        ribbon.AnchoredPosition = new Vector2(0, 30);
        var close = Kit.CloseButton(window);
        close.Name = "closeBtnArea";
        detail.SetActive(false);
    }

    /// <summary>The announcement of a newly opened area: the land's map in small and the area's name.</summary>
    static void AreaOpened(Node root)
    {
        var chapOpen = Kit.Fill(root, "chapOpen");
        var window = Kit.Dialog(chapOpen, "新区域开放", new Vector2(600, 620), closeButton: false);
        var body = window.Find("Body")!;
        var thumb = Kit.Child(body, "chapMapImg", new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(300, 340));
        Kit.Decor(thumb, "Images/PanelChap/map_1");
        thumb.GetComponent<Image>()!.PreserveAspect = true;
        var label = Kit.Child(
            body,
            "LangTextAreaOpen",
            new Vector2(0.5f, 0),
            new Vector2(0, 110),
            new Vector2(500, 60)
        );
        Kit.Text(label, "", 40, Kit.Gold, bold: true, outline: 3);
        var hint = Kit.Child(body, "hintAreaOpen", new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(520, 56));
        Kit.Paragraph(hint, "可以直接从这里出发了", 28);
        var close = Kit.CloseButton(window);
        close.Name = "closeBtnChapOpen";
        chapOpen.SetActive(false);
    }
}
