using System.Globalization;
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;

namespace Marrowvale.Headless;

// Finding nodes and touching them the way a player would.
public sealed partial class TestGame
{
    /// <summary>
    /// A node by a path of names separated by '/': the first is looked for anywhere (the active roots, then below
    /// them depth first, then the inactive ones), each next one anywhere below the one before. Null when missing.
    /// </summary>
    public Node? Find(string path)
    {
        using var _ = world.Enter();
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
            return null;
        var node = FindAnywhere(names[0]);
        for (var i = 1; node != null && i < names.Length; i++)
            node = node.FindDeep(names[i]);
        return node;
    }

    Node? FindAnywhere(string name)
    {
        var roots = world.Scenes.Roots.Where(r => !r.IsDestroyed).ToArray();
        foreach (var active in new[] { true, false })
        {
            var group = roots.Where(r => r.ActiveInHierarchy == active).ToArray();
            foreach (var r in group)
                if (r.Name == name)
                    return r;
            foreach (var r in group)
                if (r.FindDeep(name) is { } found)
                    return found;
        }
        return null;
    }

    /// <summary>
    /// Presses and releases the middle of the node's rectangle and steps one frame. Refuses, naming the reason, when
    /// the node is missing, inactive, off screen, or when the press would go to something that is neither the node
    /// nor one of its ancestors or descendants.
    /// </summary>
    public TestGame Tap(string path)
    {
        ThrowIfFailed();
        var point = Aim(path);
        Press(point);
        return Step();
    }

    /// <summary>Presses and releases a canvas point (750 x 1334, origin bottom left) and steps one frame.</summary>
    public TestGame TapAt(Vector2 canvasPoint)
    {
        ThrowIfFailed();
        Press(canvasPoint);
        return Step();
    }

    /// <summary>Presses the node, moves the finger by <paramref name="delta"/> canvas units over
    /// <paramref name="frames"/> frames, and lifts it in the frame after.</summary>
    public TestGame Drag(string path, Vector2 delta, int frames = 10)
    {
        ThrowIfFailed();
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var from = Aim(path);
        Send(InputKind.PointerDown, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Send(InputKind.PointerMove, from + delta * i / frames);
            Step();
        }
        Send(InputKind.PointerUp, from + delta);
        return Step();
    }

    /// <summary>Commits text to the focused text field, as typing or an input method would, and steps one frame.</summary>
    public TestGame Type(string text)
    {
        ThrowIfFailed();
        world.Input.Enqueue(
            new CanvasInput(InputKind.Text, world.Input.PointerPosition, 0, Engine.Hosting.Key.Other, false, text)
        );
        return Step();
    }

    /// <summary>Presses and releases a key and steps one frame.</summary>
    public TestGame Key(Key key, bool ctrl = false)
    {
        ThrowIfFailed();
        var at = world.Input.PointerPosition;
        world.Input.Enqueue(new CanvasInput(InputKind.KeyDown, at, 0, key, ctrl, null));
        world.Input.Enqueue(new CanvasInput(InputKind.KeyUp, at, 0, key, ctrl, null));
        return Step();
    }

    void Press(Vector2 p)
    {
        Send(InputKind.PointerDown, p);
        Send(InputKind.PointerUp, p);
    }

    void Send(InputKind kind, Vector2 p) =>
        world.Input.Enqueue(new CanvasInput(kind, p, 0, Engine.Hosting.Key.Other, false, null));

    /// <summary>The canvas point a tap on the node lands on, once it is sure the node would receive it.</summary>
    Vector2 Aim(string path)
    {
        using var _ = world.Enter();
        var node = Find(path) ?? throw new TapRefusedException($"{path} is not found");
        if (!node.ActiveInHierarchy)
            throw new TapRefusedException($"{path} is not active");
        var centre = CentreOf(node);
        var canvas = world.CanvasSize;
        if (centre.X < 0 || centre.Y < 0 || centre.X > canvas.X || centre.Y > canvas.Y)
            throw new TapRefusedException($"{path} is off screen, its centre at {Show(centre)}");
        var events = EventSystem.Of(world);
        var receiver = events.HitTest(centre);
        if (receiver != null && Related(receiver, node))
            return centre;
        var top = events.Raycast(centre);
        if (top != null && !Related(top, node))
            throw new TapRefusedException($"{path} is covered by {top.Path} at {Show(centre)}");
        if (receiver != null)
            throw new TapRefusedException($"{path} is covered by {receiver.Path} at {Show(centre)}");
        throw new TapRefusedException($"{path} takes no press at {Show(centre)}");
    }

    static bool Related(Node a, Node b) => a == b || a.IsDescendantOf(b) || b.IsDescendantOf(a);

    /// <summary>The middle of the node's rectangle in canvas units.</summary>
    public static Vector2 CentreOf(Node node) => Vector2.Transform(node.LocalRect.Center, node.CanvasMatrix);

    static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");
}

/// <summary>The finger would not reach the node it was asked to tap.</summary>
public sealed class TapRefusedException(string message) : Exception(message);
