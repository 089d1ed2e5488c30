using System.Numerics;
using Marrowvale.Engine.Hosting;

namespace Marrowvale.Engine.Input;

/// <summary>
/// Turns the world's input into pointer and keyboard events for components. A press goes to the nearest press
/// handler at or above the front-most tap target (see <see cref="Raycast"/>); moving it further than
/// <see cref="DragThreshold"/> hands it as a drag to the nearest drag handler there, which cancels the click. Events
/// are handled in the order they arrived, so several taps in one frame are each delivered.
/// </summary>
public sealed partial class EventSystem : IInputReceiver, Hosting.ITextFocus
{
    bool pressed;
    bool dragging;
    Vector2 pressPosition;
    Vector2 lastPosition;
    Node? pressTarget;
    Node? dragTarget;

    EventSystem(World world) => World = world;

    /// <summary>Makes the world's input go through an event system; returns the one already installed, if any.</summary>
    public static EventSystem Install(World world)
    {
        if (world.Service<EventSystem>() is { } installed)
            return installed;
        var es = new EventSystem(world);
        world.SetService(es);
        world.SetService<Hosting.ITextFocus>(es);
        world.Input.Receiver = es;
        return es;
    }

    /// <summary>The world's event system, installed on first use.</summary>
    public static EventSystem Of(World world) => Install(world);

    public World World { get; }

    /// <summary>How far, in canvas units, a press must move from where it went down before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    public bool IsPressed => pressed;

    public bool IsDragging => dragging;

    /// <summary>The node that took the current press, if any.</summary>
    public Node? PressedNode => pressTarget;

    public void Receive(in CanvasInput e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                Down(e.Position);
                break;
            case InputKind.PointerMove:
                Move(e.Position);
                break;
            case InputKind.PointerUp:
                if (pressed)
                {
                    Move(e.Position);
                    EndPress(cancelled: false);
                }
                break;
            case InputKind.Cancel:
                if (pressed)
                    EndPress(cancelled: true);
                break;
            case InputKind.Wheel:
                var ev = NewEvent(e.Position, Vector2.Zero);
                ev.WheelY = e.WheelY;
                Send<IScrollHandler>(ScrollHandlerAbove(Raycast(e.Position)), ev, static (h, x) => h.OnScroll(x));
                break;
            case InputKind.KeyDown:
                KeyDown(e.Key, e.Ctrl);
                break;
            case InputKind.Text:
                FocusedField?.OnText(e.Text ?? "");
                break;
            case InputKind.Composition:
                FocusedField?.OnComposition(e.Text ?? "");
                break;
        }
    }

    void Down(Vector2 p)
    {
        if (pressed)
            EndPress(cancelled: true);
        pressed = true;
        dragging = false;
        pressPosition = lastPosition = p;
        var hit = Raycast(p);
        pressTarget = PressHandlerAbove(hit);
        dragTarget = DragHandlerAbove(hit);
        if (focused != null && focused.Node != pressTarget)
            SetFocus(null);
        Send<IPointerDownHandler>(pressTarget, NewEvent(p, Vector2.Zero), static (h, x) => h.OnPointerDown(x));
    }

    void Move(Vector2 p)
    {
        var delta = p - lastPosition;
        lastPosition = p;
        if (!pressed)
            return;
        var ev = NewEvent(p, delta);
        if (!dragging && Node.IsAlive(dragTarget) && Vector2.Distance(p, pressPosition) > DragThreshold)
        {
            dragging = ev.Dragging = true;
            Send<IBeginDragHandler>(dragTarget, ev, static (h, x) => h.OnBeginDrag(x));
        }
        if (dragging)
            Send<IDragHandler>(dragTarget, ev, static (h, x) => h.OnDrag(x));
    }

    /// <summary>Ends the press: up always, click only for a release over the same handler without a drag.</summary>
    void EndPress(bool cancelled)
    {
        var ev = NewEvent(lastPosition, Vector2.Zero);
        ev.Cancelled = cancelled;
        var target = pressTarget;
        var drag = dragTarget;
        bool dragged = dragging;
        pressed = dragging = false;
        pressTarget = dragTarget = null;

        Send<IPointerUpHandler>(target, ev, static (h, x) => h.OnPointerUp(x));
        if (!cancelled && !dragged && target != null && HitTest(ev.Position) == target)
            Send<IPointerClickHandler>(target, ev, static (h, x) => h.OnPointerClick(x));
        if (dragged)
            Send<IEndDragHandler>(drag, ev, static (h, x) => h.OnEndDrag(x));
    }

    PointerEvent NewEvent(Vector2 p, Vector2 delta) =>
        new()
        {
            Position = p,
            PressPosition = pressed ? pressPosition : p,
            Delta = delta,
            Dragging = dragging,
        };

    /// <summary>Tells every running component of the node that implements <typeparamref name="T"/>; a handler that
    /// throws is reported and does not keep the others from hearing.</summary>
    void Send<T>(Node? node, PointerEvent e, Action<T, PointerEvent> call)
        where T : class
    {
        if (!Node.IsAlive(node))
            return;
        foreach (var c in node!.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                World.ReportError(ex, $"{typeof(T).Name} on {node.Path}");
            }
        }
    }
}
