using System.Numerics;
using Marrowvale.Engine.Hosting;

namespace Marrowvale.Engine.Input;

/// <summary>One input event with its position already in canvas units (y up).</summary>
public readonly record struct CanvasInput(
    InputKind Kind,
    Vector2 Position,
    float WheelY,
    Key Key,
    bool Ctrl,
    string? Text
);

/// <summary>Receives the frame's input, in the order it happened. The UI's event system is one.</summary>
public interface IInputReceiver
{
    void Receive(in CanvasInput e);
}

/// <summary>Input that arrived since the last frame, handed to the receiver at the start of the next frame.</summary>
public sealed class InputQueue
{
    readonly Queue<CanvasInput> queue = new();
    readonly World world;

    internal InputQueue(World world) => this.world = world;

    public IInputReceiver? Receiver { get; set; }

    /// <summary>The last pointer position seen, in canvas units.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerDown { get; private set; }

    public void Enqueue(in CanvasInput e) => queue.Enqueue(e);

    internal void Dispatch()
    {
        while (queue.TryDequeue(out var e))
        {
            if (e.Kind is InputKind.PointerDown or InputKind.PointerMove or InputKind.PointerUp)
                PointerPosition = e.Position;
            if (e.Kind == InputKind.PointerDown)
                PointerDown = true;
            else if (e.Kind is InputKind.PointerUp or InputKind.Cancel)
                PointerDown = false;
            try
            {
                Receiver?.Receive(e);
            }
            catch (Exception ex)
            {
                world.ReportError(ex, $"input {e.Kind}");
            }
        }
    }
}
