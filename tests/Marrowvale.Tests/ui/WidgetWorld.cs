/*
 * Sets up and tears down the engine world that the widget tests run in. The constructor creates
 * the world with a fixed seed and a fake clock, enters its scope, and then adds the save file, the
 * event system and, if asked, UIRoot. Tests queue input, advance frames with Step or Seconds, and
 * inspect nodes or Log. Dispose undoes the setup and must run to leave the scope and remove the
 * temporary folder.
 */
using System.Numerics;
using Marrowvale.Engine;
using Marrowvale.Engine.Hosting;
using Marrowvale.Engine.Input;
using Marrowvale.Engine.Storage;
using Marrowvale.Tests.Engine.Storage;
using Microsoft.Extensions.Time.Testing;

namespace Marrowvale.Tests.ui;

/// <summary>A world with the repository's content, a save file, an event system, a "UIRoot" and a finger.</summary>
sealed class WidgetWorld : IDisposable
{
    readonly TempFolder temp = new();
    readonly World.Scope scope;

    public WidgetWorld(bool uiRoot = true)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        World = new World(
            new WorldOptions
            {
                Seed = 1,
                Clock = clock,
                ContentRoot = ContentRoot,
            }
        );
        // Connected before the scope is entered, so messages from the rest of the setup are
        // collected too.
        World.LogSink = Log.Add;
        scope = World.Enter();
        World.SetService(SaveFile.Open(temp.Folder, clock));
        Events = EventSystem.Install(World);
        if (uiRoot)
            UIRoot = new Node("UIRoot").Stretch();
    }

    public static string ContentRoot { get; } = FindContent();

    static string FindContent()
    {
        // Climbs from the test binaries to the folder that holds the solution file, so the result
        // does not depend on the build's output depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Marrowvale.sln")))
                return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("no repository above the test folder");
    }

    public World World { get; }
    public EventSystem Events { get; }
    public Node? UIRoot { get; }
    public List<string> Log { get; } = [];

    public WidgetWorld Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            World.Step();
        return this;
    }

    /// <summary>Steps whole frames for the given game seconds.</summary>
    public WidgetWorld Seconds(float seconds) => Step((int)MathF.Round(seconds * 60));

    public WidgetWorld Down(Node n) => Send(InputKind.PointerDown, n.CanvasPosition);

    public WidgetWorld Up(Node n) => Send(InputKind.PointerUp, n.CanvasPosition);

    public WidgetWorld Press(Key key)
    {
        World.Input.Enqueue(new CanvasInput(InputKind.KeyDown, default, 0, key, false, null));
        return this;
    }

    /// <summary>
    /// Only queues the event, at the position the node has now; no frame runs until the caller
    /// steps.
    /// </summary>
    WidgetWorld Send(InputKind kind, Vector2 p)
    {
        World.Input.Enqueue(new CanvasInput(kind, p, 0, Key.Other, false, null));
        return this;
    }

    public void Dispose()
    {
        // The save file lives in the temporary folder, so it is closed first and the folder goes
        // last.
        World.Service<SaveFile>()?.Dispose();
        scope.Dispose();
        World.Dispose();
        temp.Dispose();
    }
}
