using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Drawing;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;

namespace Marrowvale.Tests.Engine.UI;

/// <summary>A tap target that draws nothing.</summary>
public sealed class Box : Graphic
{
    public override void Draw(DrawContext ctx) { }
}

/// <summary>A test's scene built in a <see cref="UiScene"/>, which it closes with it.</summary>
public abstract class SceneFixture : IDisposable
{
    public readonly UiScene S = new();

    public void Dispose() => S.Dispose();
}

/// <summary>A world with an event system and a finger that sends input the way the window does.</summary>
public sealed class UiScene : IDisposable
{
    readonly World.Scope scope;

    public UiScene()
    {
        World = new World(new WorldOptions { Seed = 7 });
        scope = World.Enter();
        Events = EventSystem.Install(World);
        Root = new Node("Root");
        Root.Stretch();
    }

    public World World { get; }
    public EventSystem Events { get; }
    public Node Root { get; }

    /// <summary>A node placed by its lower-left corner in its parent, with a tap target unless asked not to.</summary>
    public static Node Rect(string name, Node parent, float x, float y, float w, float h, bool target = true)
    {
        var n = new Node(name, parent).Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        if (target)
            n.AddComponent<Box>();
        return n;
    }

    public UiScene Down(float x, float y) => Send(InputKind.PointerDown, new(x, y));

    public UiScene Move(float x, float y) => Send(InputKind.PointerMove, new(x, y));

    public UiScene Up(float x, float y) => Send(InputKind.PointerUp, new(x, y));

    public UiScene Tap(float x, float y) => Down(x, y).Up(x, y);

    public UiScene Tap(Node n) => Tap(Center(n).X, Center(n).Y);

    public UiScene Cancel() => Send(InputKind.Cancel, default);

    public UiScene Wheel(float x, float y, float notches) =>
        Enqueue(new CanvasInput(InputKind.Wheel, new(x, y), notches, Key.Other, false, null));

    public UiScene Press(Key key, bool ctrl = false) =>
        Enqueue(new CanvasInput(InputKind.KeyDown, default, 0, key, ctrl, null));

    public UiScene Type(string text) => Enqueue(new CanvasInput(InputKind.Text, default, 0, Key.Other, false, text));

    public UiScene Compose(string text) =>
        Enqueue(new CanvasInput(InputKind.Composition, default, 0, Key.Other, false, text));

    /// <summary>Delivers the queued input and runs the rest of the frame.</summary>
    public UiScene Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step();
        return this;
    }

    UiScene Send(InputKind kind, Vector2 p) => Enqueue(new CanvasInput(kind, p, 0, Key.Other, false, null));

    UiScene Enqueue(CanvasInput e)
    {
        World.Input.Enqueue(e);
        return this;
    }

    /// <summary>The node's rectangle on the canvas (for nodes without rotation).</summary>
    public static Rect CanvasRect(Node n)
    {
        var m = n.CanvasMatrix;
        var r = n.LocalRect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    public static Vector2 Center(Node n) => CanvasRect(n).Center;

    public void Dispose()
    {
        scope.Dispose();
        World.Dispose();
    }
}
