using System.Numerics;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.UI;

namespace Marrowvale.Engine.Motion;

/// <summary>
/// Tweens of a node's placement and look. The four moves share one kind, so a move of any of them replaces the node's
/// running move; scale, rotation, fade and colour replace only their own kind. Every such tween belongs to its node.
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves the pivot to a position in world units.</summary>
    public static ValueTween<Vector2> MoveTo(this Node node, Vector2 position, float duration) =>
        Move(node, () => node.Position, v => node.Position = v, position, duration);

    /// <summary>Moves the pivot to a point on the canvas.</summary>
    public static ValueTween<Vector2> MoveCanvasTo(this Node node, Vector2 canvasPosition, float duration) =>
        Move(node, () => node.CanvasPosition, v => node.CanvasPosition = v, canvasPosition, duration);

    /// <summary>Moves the pivot to a point in the parent's space.</summary>
    public static ValueTween<Vector2> MoveLocalTo(this Node node, Vector2 localPosition, float duration) =>
        Move(node, () => node.LocalPosition, v => node.LocalPosition = v, localPosition, duration);

    /// <summary>Moves the pivot to an offset from its anchor point.</summary>
    public static ValueTween<Vector2> MoveAnchoredTo(this Node node, Vector2 anchoredPosition, float duration) =>
        Move(node, () => node.AnchoredPosition, v => node.AnchoredPosition = v, anchoredPosition, duration);

    public static ValueTween<Vector2> ScaleTo(this Node node, Vector2 scale, float duration) =>
        Tweens.Add(
            node.World,
            () => node.LocalScale,
            v => node.LocalScale = v,
            scale,
            duration,
            node,
            node,
            TweenKind.Scale
        );

    public static ValueTween<Vector2> ScaleTo(this Node node, float scale, float duration) =>
        node.ScaleTo(new Vector2(scale), duration);

    /// <summary>Turns the node to <paramref name="degrees"/> counter-clockwise, the plain way (no shortest path).</summary>
    public static ValueTween<float> RotateTo(this Node node, float degrees, float duration) =>
        Tweens.Add(
            node.World,
            () => node.Rotation,
            v => node.Rotation = v,
            degrees,
            duration,
            node,
            node,
            TweenKind.Rotate
        );

    /// <summary>Fades the node's canvas group, else its graphic's colour alpha; adds a canvas group when it has neither.</summary>
    public static ValueTween<float> FadeTo(this Node node, float alpha, float duration)
    {
        if (node.GetComponent<CanvasGroup>() is { } group)
            return group.FadeTo(alpha, duration);
        if (node.GetComponent<Graphic>() is { } graphic)
            return graphic.FadeTo(alpha, duration);
        return node.AddComponent<CanvasGroup>().FadeTo(alpha, duration);
    }

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Add(
            group.Node.World,
            () => group.Alpha,
            v => group.Alpha = v,
            alpha,
            duration,
            group,
            group.Node,
            TweenKind.Fade
        );

    /// <summary>Fades the alpha of the graphic's <see cref="Graphic.Color"/>, keeping its hue.</summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.Add(
            graphic.Node.World,
            () => graphic.Color.A,
            v => graphic.Color = graphic.Color.WithAlpha(v),
            alpha,
            duration,
            graphic,
            graphic.Node,
            TweenKind.Fade
        );

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float duration) =>
        Tweens.Add(
            graphic.Node.World,
            () => graphic.Color,
            v => graphic.Color = v,
            color,
            duration,
            graphic,
            graphic.Node,
            TweenKind.Color
        );

    /// <summary>Kills the tweens of the node; returns how many.</summary>
    public static int KillTweens(this Node node, bool complete = false) => Tweens.Kill(node, complete);

    static ValueTween<Vector2> Move(Node node, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Tweens.Add(node.World, get, set, end, duration, node, node, TweenKind.Move);
}
