using System.Numerics;

namespace Marrowvale.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is, where the press began and how far it moved.</summary>
public sealed class PointerEvent
{
    /// <summary>The pointer's position on the canvas.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the current press went down; equal to <see cref="Position"/> outside a press.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous pointer event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches, positive away from the user (scroll up).</summary>
    public float WheelY { get; internal set; }

    /// <summary>True on the up of a press that was cancelled rather than released.</summary>
    public bool Cancelled { get; internal set; }

    /// <summary>True once the press has turned into a drag.</summary>
    public bool Dragging { get; internal set; }
}

/// <summary>Told when a press goes down on its node or below.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told when a press that went down on its node ends, wherever the pointer is, also after a drag or a cancel.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Told when a press goes down and up on the same handler without becoming a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Told when a press on its node or below moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Told of every move of a drag it took.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>Told when a drag it took ends by release or cancel.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Told of wheel turns over its node or below.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
