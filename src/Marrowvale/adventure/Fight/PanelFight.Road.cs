using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.UI;

namespace Marrowvale;

// The backdrop, the frame pictures and the road: two road pieces laid end to end that scroll left while the hero
// walks, the one that has left the screen going round to the far end of the other.
public sealed partial class PanelFight
{
    /// <summary>How fast the road goes by while the hero walks, in world units a second.</summary>
    public const float RoadSpeed = 0.68f;

    /// <summary>Where a chapter's backdrop, frame and road pictures are: this, the chapter, "/" and the name.</summary>
    public const string MapPictures = "Images/PanelFight/";

    /// <summary>The picture <paramref name="name"/> of a chapter's frame set ("base_bg", "left", "up", "bg", "road").</summary>
    public static string MapRes(string name, int chapId) => MapPictures + Inv.Str(chapId) + "/" + name;

    /// <summary>Dresses the area's frame and backdrop in the chapter's pictures and lays the road.</summary>
    public void UpdataeMapBase()
    {
        SetPicture("mapBaseBg", "base_bg", false);
        SetPicture("border_left", "left", false);
        SetPicture("border_right", "left", false);
        SetPicture("border_up", "up", false);
        SetPicture("border_down", "up", false);
        SetPicture("mapBg", "bg", false);
        SetPicture("mapBg_well", "well", false);
        SetPicture("mapRoad", "road", true);
        SetPicture("mapRoadB", "road", true);
        if (mapRoad != null && mapRoadB != null)
            PlaceAfter(mapRoadB.Node, mapRoad.Node);
    }

    void SetPicture(string node, string name, bool nativeSize)
    {
        if (Node.FindDeep(node)?.GetComponent<Image>() is not { } image)
            return;
        image.Sprite = Engine.Resources.ContentStore.Of(World).LoadSprite(MapRes(name, currentChapId));
        if (nativeSize)
            image.SetNativeSize();
    }

    static void PlaceAfter(Node piece, Node other) =>
        piece.AnchoredPosition = new Vector2(other.AnchoredPosition.X + other.SizeDelta.X, other.AnchoredPosition.Y);

    protected override void Update()
    {
        if (monsterRes != null && monsterShow != null)
        {
            monsterShow.Node.AnchoredPosition = new Vector2(
                monsterRes.Node.AnchoredPosition.X,
                monsterShow.Node.AnchoredPosition.Y
            );
            monsterShow.Node.LocalScale = monsterRes.Node.LocalScale;
        }
        if (heroMoving)
            ScrollRoad(World.Time.Delta);
    }

    /// <summary>Moves the road left by one frame's way and sends round the piece that has left the screen.</summary>
    public void ScrollRoad(float deltaTime)
    {
        if (mapRoad == null || mapRoadB == null)
            return;
        var step = new Vector2(deltaTime * RoadSpeed * World.UnitsPerWorldUnit, 0);
        var a = mapRoad.Node;
        var b = mapRoadB.Node;
        a.AnchoredPosition -= step;
        b.AnchoredPosition -= step;
        if (a.AnchoredPosition.X + a.SizeDelta.X < 0)
            PlaceAfter(a, b);
        else if (b.AnchoredPosition.X + b.SizeDelta.X < 0)
            PlaceAfter(b, a);
    }
}
