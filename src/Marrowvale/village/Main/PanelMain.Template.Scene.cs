using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The village scene: the meadow, the buildings on their plots, the neighbours waiting for their shops, the hero
// stone, the hero and the companions. Everything stands on four rows, three plots a row, with the path up the
// middle; a plot's name plate and harvest bubble stay inside its own column.
public sealed partial class PanelMain
{
    public const float PlotLeft = 110,
        PlotMiddle = 375,
        PlotRight = 640;
    public const float Row1 = 905,
        Row2 = 690,
        Row3 = 470,
        Row4 = 236;
    public static readonly Vector2 BuildingSize = new(210, 160);

    /// <summary>The hero's home on the path; the level-30 layout stands it one world unit to the right.</summary>
    public static readonly Vector2 HeroHome = new(241, Row4 - 10);

    /// <summary>
    /// The companions' places on either side of the hero's level-30 place, as far apart as the name plates of the
    /// buildings beside them let the companions' own bars and plates go: the hero's sword, held up to its right,
    /// clears the follower's head, and the priest's staff clears the hero's shield.
    /// </summary>
    public static readonly Vector2 PriestHome = new(248, Row4 - 10),
        FollowerHome = new(501, Row4 - 10);

    /// <summary>Where each kind stands, by the bottom centre of its building.</summary>
    public static readonly IReadOnlyDictionary<BuildingType, Vector2> Plots = new Dictionary<BuildingType, Vector2>
    {
        [BuildingType.Nongchang] = new(PlotLeft, Row1),
        [BuildingType.Duanzao] = new(PlotMiddle, Row1),
        [BuildingType.Guoshu] = new(PlotRight, Row1),
        [BuildingType.Weapon] = new(PlotLeft, Row2),
        [BuildingType.Hecheng] = new(PlotMiddle, Row2),
        [BuildingType.Armor] = new(PlotRight, Row2),
        [BuildingType.Daoju] = new(PlotLeft, Row3),
        [BuildingType.Dangpu] = new(PlotRight, Row3),
        [BuildingType.KuangShan] = new(PlotLeft, Row4),
        [BuildingType.Yuchang] = new(PlotRight, Row4),
    };

    const float NeighbourScale = 0.85f;

    static readonly Vector2 HeroStonePlot = new(PlotMiddle, Row3 + 10);

    static void SceneTemplate(Node root)
    {
        var scene = Kit.Child(root, "mainsceneEffectRoot", Kit.BottomCentre, Vector2.Zero, new Vector2(750, 1334));
        Kit.Decor(Kit.Fill(scene, "backdrop"), "Images/Village/backdrop");
        var clouds = Kit.Stand(scene, "clounds_a_333", 375, 1040, 750, 150);
        Kit.Figure(clouds, "village_clouds");
        clouds.SetActive(false);

        foreach (var (kind, at) in Plots)
            BuildingPicture(scene, kind, at);
        Neighbours(scene);
        HeroStoneSpot(scene);
        People(scene);

        var construction = Kit.Stand(scene, "building", 0, 0, BuildingSize.X, BuildingSize.Y);
        Kit.Figure(construction, "construction", loop: false);
        construction.SetActive(false);
        Kit.Stand(scene, "rightPos", 750, Row4, 10, 10);

        var slots = Kit.Fill(scene, "buildingObject");
        foreach (var (kind, at) in Plots)
            BuildingItem.Slot(slots, kind, at, BuildingSize);
        BuildingItem.Slot(slots, BuildingType.Yongzhe, HeroStonePlot, new Vector2(120, 150));
    }

    static void BuildingPicture(Node scene, BuildingType kind, Vector2 at)
    {
        var name = BuildingManager.GetBuildingSkeEffect(kind);
        var node = Kit.Stand(scene, name, at.X, at.Y, BuildingSize.X, BuildingSize.Y);
        // The farm's own armature is driven by its slot; every other building idles by itself.
        Kit.Figure(node, name, loop: kind != BuildingType.Nongchang);
        var worker = kind switch
        {
            BuildingType.KuangShan => "kuangche",
            BuildingType.Guoshu => "shumu",
            BuildingType.Yuchang => "donghua_yuchang_333",
            _ => null,
        };
        if (worker != null)
            Kit.Figure(
                Kit.Stand(node, worker, BuildingSize.X / 2, 0, BuildingSize.X, BuildingSize.Y),
                worker,
                loop: false
            );
    }

    /// <summary>The six neighbours wait on the plots of the shops they want, until those stand.</summary>
    static void Neighbours(Node scene)
    {
        foreach (
            var kind in new[]
            {
                BuildingType.Weapon,
                BuildingType.Armor,
                BuildingType.Daoju,
                BuildingType.Hecheng,
                BuildingType.Duanzao,
                BuildingType.Dangpu,
            }
        )
        {
            var at = Plots[kind];
            // A little smaller than the people on the path, so that two rows of neighbours do not touch.
            var plot = Kit.Stand(scene, "plot_" + Inv.Str((int)kind), at.X, at.Y + 6, 0, 0);
            plot.LocalScale = new Vector2(NeighbourScale, NeighbourScale);
            VillageFigures.Neighbour(plot, BuildingManager.npcResUrl[kind]);
        }
    }

    static void HeroStoneSpot(Node scene)
    {
        var holder = Kit.Stand(scene, "heroStoneRoot", HeroStonePlot.X, HeroStonePlot.Y, 140, 200);
        // The stone stands on its plate, not behind it: the two take different taps.
        var stone = Kit.Child(holder, "heroStone", Kit.BottomCentre, new Vector2(0, 44), new Vector2(110, 140));
        Kit.Picture(stone, BuildingManager.HeroStonePicture + Inv.Str(BuildingManager.FirstHeroStoneId));
        stone.AddComponent<Button>();
        Kit.RedDot(stone, new Vector2(-4, -4)).Name = "heroRedball";
        var hp = Kit.NamePlate(holder, "GetHPBtn", "", Kit.BottomCentre, new Vector2(0, -30), 150, "AALangTextHP");
        TransformHelper.FindChildByName(hp, "AALangTextHP")!.GetComponent<LangText>()!.langContent = "HP {0}";
        var construction = Kit.Stand(scene, "heroStoneBuilding", HeroStonePlot.X, HeroStonePlot.Y + 40, 160, 180);
        Kit.Figure(construction, "construction", loop: false);
        construction.SetActive(false);

        // From level 30 the stone moves here, smaller, to make room for the companions on the path.
        var layout30 = Kit.Stand(scene, "layout30", HeroStonePlot.X + 90, HeroStonePlot.Y - 780, 0, 0);
        Kit.Stand(layout30, "HeroStoneNew30", 0, 0, 0, 0).LocalPosition = HeroStone30Position;
    }

    static void People(Node scene)
    {
        VillageFigures.Hero(Kit.Stand(scene, "heroSpot", HeroHome.X, HeroHome.Y, 0, 0));
        VillageFigures.Follower(Kit.Stand(scene, "followerSpot", FollowerHome.X, FollowerHome.Y, 0, 0));
        VillageFigures.Priest(Kit.Stand(scene, "priestSpot", PriestHome.X, PriestHome.Y, 0, 0));
    }
}
