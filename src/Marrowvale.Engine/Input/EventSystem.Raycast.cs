using System.Numerics;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.UI;

namespace Marrowvale.Engine.Input;

public sealed partial class EventSystem
{
    readonly List<Node> order = [];

    /// <summary>
    /// The node of the front-most graphic that takes a tap at the point: a raycast target that contains it, not under
    /// a group that lets taps through, and inside every clipping rectangle above it. Null over empty canvas.
    /// </summary>
    public Node? Raycast(Vector2 canvasPoint)
    {
        DrawOrder.Build(World, order);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var node = order[i];
            if (HitsGraphic(node, canvasPoint) && CanvasGroups.BlocksRaycasts(node) && InsideClips(node, canvasPoint))
                return node;
        }
        return null;
    }

    /// <summary>The node that would receive a press at the point: the nearest one at or above the front-most
    /// target that handles down, up or click. Null when nothing there takes presses, or the point is covered.</summary>
    public Node? HitTest(Vector2 canvasPoint) => PressHandlerAbove(Raycast(canvasPoint));

    static bool HitsGraphic(Node node, Vector2 p)
    {
        foreach (var c in node.Components)
            if (c is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.HitTest(p))
                return true;
        return false;
    }

    static bool InsideClips(Node node, Vector2 p)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<RectClip>() is { IsActiveAndEnabled: true } && !n.ContainsCanvasPoint(p))
                return false;
        return true;
    }

    static Node? PressHandlerAbove(Node? hit) =>
        NearestAbove(hit, static c => c is IPointerDownHandler or IPointerUpHandler or IPointerClickHandler);

    static Node? DragHandlerAbove(Node? hit) =>
        NearestAbove(hit, static c => c is IBeginDragHandler or IDragHandler or IEndDragHandler);

    static Node? ScrollHandlerAbove(Node? hit) => NearestAbove(hit, static c => c is IScrollHandler);

    static Node? NearestAbove(Node? hit, Func<Component, bool> handles)
    {
        for (var n = hit; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (handles(c) && c.IsActiveAndEnabled)
                    return n;
        return null;
    }
}
