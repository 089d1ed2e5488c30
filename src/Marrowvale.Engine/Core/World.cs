using System.Numerics;
using Marrowvale.Engine.Input;

namespace Marrowvale.Engine;

/// <summary>How a world is made: its dice, its clock and where its content lies.</summary>
public sealed record WorldOptions
{
    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The wall clock for Unix times; a fake one in tests.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The folder that holds conf/, Images/, Sound/ and the other shipped content.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
}

/// <summary>The phases of a frame in which engine systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After input dispatch, before the fixed steps and the updates.</summary>
    BeforeUpdate,

    /// <summary>After the updates, delayed calls and sequences: tweens and animations advance here.</summary>
    Animate,

    /// <summary>After the late updates: end-of-frame work before destruction and scene loads.</summary>
    EndOfFrame,
}

/// <summary>
/// One run of a game: its scene tree, clock, dice, resources, services and all class-wide state. Game code reaches
/// it through <see cref="Current"/>, which is set while the world steps, so two worlds in one process share nothing.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    static World? current;

    readonly Dictionary<Type, object> states = [];
    readonly Dictionary<Type, object> services = [];
    readonly List<Action>[] hooks =
    [
        [],
        [],
        [],
    ];

    /// <summary>Canvas units in one world unit.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Options = options;
        Dice = new Dice(options.Seed);
        Clock = options.Clock;
        ContentRoot = options.ContentRoot;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputQueue(this);
    }

    /// <summary>The world that is stepping on this thread, or the one entered last.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is current on this thread");

    public static bool HasCurrent => current != null;

    public WorldOptions Options { get; }
    public GameTime Time { get; } = new();
    public Dice Dice { get; }
    public TimeProvider Clock { get; }
    public string ContentRoot { get; }
    public SceneManager Scenes { get; }
    public InputQueue Input { get; }
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>The reference canvas every screen is laid out on.</summary>
    public Vector2 CanvasSize { get; } = new(750, 1334);

    /// <summary>Bumped whenever any rectangle may have moved; renderers and hit-testing cache against it.</summary>
    public int LayoutVersion { get; internal set; }

    public long UnixSeconds => Clock.GetUtcNow().ToUnixTimeSeconds();
    public long UnixMilliseconds => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Where log lines go; the console by default.</summary>
    public Action<string> LogSink { get; set; } = Console.WriteLine;

    /// <summary>Raised for every error caught in a component moment, a sequence, a delayed call or an input handler.</summary>
    public event Action<Exception, string>? ErrorRaised;

    /// <summary>Errors caught since the world began.</summary>
    public int ErrorCount { get; private set; }

    public int LiveComponentCount => Lifecycle.LiveCount;
    public int TaskCount => Scheduler.TaskCount;

    /// <summary>Makes this world current on this thread until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    public readonly struct Scope : IDisposable
    {
        readonly World? previous;

        internal Scope(World w)
        {
            previous = current;
            current = w;
        }

        public void Dispose() => current = previous;
    }

    /// <summary>The world's one instance of a class-wide state holder, made on first use.</summary>
    public T GetState<T>()
        where T : class, new()
    {
        if (!states.TryGetValue(typeof(T), out var s))
            states[typeof(T)] = s = new T();
        return (T)s;
    }

    /// <summary>Class-wide state of the current world.</summary>
    public static T State<T>()
        where T : class, new() => Current.GetState<T>();

    public void SetService<T>(T service)
        where T : class => services[typeof(T)] = service;

    public T? Service<T>()
        where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Adds work that runs every frame in the given phase.</summary>
    public void Hook(FramePhase phase, Action action) => hooks[(int)phase].Add(action);

    public void ReportError(Exception e, string where)
    {
        ErrorCount++;
        try
        {
            LogSink($"error in {where}: {e}");
        }
        catch
        {
            // A failing log must not hide the error from the listeners below.
        }
        ErrorRaised?.Invoke(e, where);
    }

    /// <summary>Runs one frame of logic: input, fixed steps, starts, updates, delayed calls, sequences, animation,
    /// late updates, end-of-frame work, destruction and scene loads. Drawing is separate.</summary>
    public void Step()
    {
        using var _ = Enter();
        var t = Time;
        t.UnscaledDelta = GameTime.FrameSeconds;
        t.Delta = GameTime.FrameSeconds * t.Scale;
        t.UnscaledTime += t.UnscaledDelta;
        t.Time += t.Delta;
        t.Frame++;

        Input.Dispatch();
        RunHooks(FramePhase.BeforeUpdate);

        t.FixedAccumulator += t.Delta;
        while (t.FixedAccumulator >= GameTime.FixedStep - 1e-9)
        {
            t.FixedAccumulator -= GameTime.FixedStep;
            Lifecycle.RunUpdates(0);
            Scheduler.RunTasks(Scheduler.Phase.Fixed);
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdates(1);
        Scheduler.RunDelayed();
        Scheduler.RunTasks(Scheduler.Phase.Update);
        RunHooks(FramePhase.Animate);
        Lifecycle.RunUpdates(2);
        Scheduler.RunTasks(Scheduler.Phase.EndOfFrame);
        RunHooks(FramePhase.EndOfFrame);
        Lifecycle.FlushDestroyed();
        Scenes.ApplyPending();
    }

    void RunHooks(FramePhase phase)
    {
        var list = hooks[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try
            {
                list[i]();
            }
            catch (Exception e)
            {
                ReportError(e, $"{phase} work");
            }
        }
    }

    public void Dispose()
    {
        using var _ = Enter();
        foreach (var r in Scenes.Roots.ToArray())
            Lifecycle.Destroy(r);
        Lifecycle.FlushDestroyed();
        foreach (var s in services.Values.OfType<IDisposable>().ToArray())
            s.Dispose();
        services.Clear();
    }
}
