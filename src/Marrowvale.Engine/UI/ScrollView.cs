using System.Numerics;
using Marrowvale.Engine.Input;

namespace Marrowvale.Engine.UI;

/// <summary>
/// Scrolls a <see cref="Content"/> node inside a <see cref="Viewport"/> (give the viewport a <see cref="RectClip"/>
/// so that what lies outside neither draws nor takes taps). The content follows a dragging finger, keeps its speed
/// after release and slows down, and is held within the ends: it never leaves a gap inside the viewport, and a
/// content smaller than the viewport keeps to the side of its pivot. A drag that starts on a button inside still
/// scrolls, and the button gets no click. Positions set by the game are brought within the ends after the updates.
/// </summary>
public sealed partial class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    bool dragging;
    Vector2 dragStartPointer;
    Vector2 dragStartContent;
    Vector2 lastContent;
    Node? viewport;

    /// <summary>The clipping rectangle the content moves in; the scroll view's own node unless set.</summary>
    public Node Viewport
    {
        get => viewport ?? Node;
        set => viewport = value;
    }

    /// <summary>The moving node, usually a child of the viewport, sized by the game or by a <see cref="ContentFitter"/>.</summary>
    public Node? Content { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Whether the content keeps moving after a drag ends.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after a second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>The content's speed in viewport units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    /// <summary>Raised with <see cref="NormalizedPosition"/> whenever the content moved this frame.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content the least needed to show the whole of <paramref name="item"/> (or as much as fits).</summary>
    public void ScrollTo(Node item)
    {
        if (Content == null)
            return;
        var view = Viewport.LocalRect;
        var r = BoundsInView(item);
        var move = Vector2.Zero;
        if (Horizontal)
            move.X =
                r.X < view.X ? view.X - r.X
                : r.XMax > view.XMax ? view.XMax - r.XMax
                : 0;
        if (Vertical)
            move.Y =
                r.YMax > view.YMax ? view.YMax - r.YMax
                : r.Y < view.Y ? view.Y - r.Y
                : 0;
        StopMovement();
        MoveClamped(move);
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        StopMovement();
    }

    void IBeginDragHandler.OnBeginDrag(PointerEvent e)
    {
        if (Content == null)
            return;
        dragging = true;
        StopMovement();
        dragStartPointer = ToView(e.PressPosition);
        dragStartContent = ContentPivotInView();
    }

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (!dragging || Content == null)
            return;
        var target = dragStartContent + Axes(ToView(e.Position) - dragStartPointer);
        MoveClamped(target - ContentPivotInView());
    }

    void IEndDragHandler.OnEndDrag(PointerEvent e) => dragging = false;

    void IScrollHandler.OnScroll(PointerEvent e)
    {
        if (Content == null)
            return;
        StopMovement();
        float step = e.WheelY * WheelStep;
        MoveClamped(Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
    }

    protected internal override void LateUpdate()
    {
        if (Content == null || !Content.ActiveInHierarchy)
            return;
        float dt = World.Time.UnscaledDelta;
        var move = Vector2.Zero;
        if (!dragging && Velocity != Vector2.Zero)
        {
            if (Inertia)
            {
                var v = Velocity * MathF.Pow(DecelerationRate, dt);
                Velocity = new Vector2(MathF.Abs(v.X) < 1 ? 0 : v.X, MathF.Abs(v.Y) < 1 ? 0 : v.Y);
                move = Velocity * dt;
            }
            else
                StopMovement();
        }
        var clamp = MoveClamped(move);
        Velocity = new Vector2(clamp.X != 0 ? 0 : Velocity.X, clamp.Y != 0 ? 0 : Velocity.Y);

        var now = ContentPivotInView();
        if (dragging && Inertia && dt > 0)
            Velocity = Vector2.Lerp(Velocity, (now - lastContent) / dt, Math.Min(1f, dt * 10));
        if (now != lastContent)
            OnValueChanged.Invoke(NormalizedPosition);
        lastContent = now;
    }

    Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    /// <summary>Moves the content by <paramref name="move"/> in viewport units, then back within the ends;
    /// returns the correction that the ends made.</summary>
    Vector2 MoveClamped(Vector2 move)
    {
        move = Axes(move);
        var clamp = Axes(ClampOffset(move));
        MoveContent(move + clamp);
        return clamp;
    }
}
