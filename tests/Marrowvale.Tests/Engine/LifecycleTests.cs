/*
 * Checks the order in which nodes and components are woken, stepped and destroyed, and the timed
 * work that hangs on them. The tests create a World and enter it before building nodes, then call
 * Step, which moves time by 1/60 s times the time scale. Small component classes record what the
 * engine calls on them, and the assertions compare those records after a known number of steps.
 * Error reporting, allocation at rest and anchored layout are covered the same way.
 */
using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale.Tests.Engine;

public class LifecycleTests
{
    sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so all Recorder instances write to one list. A test assigns its own list before
        /// adding components; otherwise entries from another test would show up in its comparison.
        /// </summary>
        public static List<string> Log = [];
        public string Tag = "";

        protected internal override void Awake() => Log.Add($"{Tag}.Awake");

        protected internal override void OnEnable() => Log.Add($"{Tag}.OnEnable");

        protected internal override void Start() => Log.Add($"{Tag}.Start");

        protected internal override void Update() => Log.Add($"{Tag}.Update");

        protected internal override void LateUpdate() => Log.Add($"{Tag}.LateUpdate");

        protected internal override void OnDisable() => Log.Add($"{Tag}.OnDisable");

        protected internal override void OnDestroy() => Log.Add($"{Tag}.OnDestroy");
    }

    [Fact]
    public void MomentsRunInOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        using var _ = world.Enter();
        var log = new List<string>();
        Recorder.Log = log;
        var node = new Node("a");
        // The tag is set in the initializer because Awake and OnEnable already run inside
        // AddComponent; Start waits for the first step.
        node.AddComponent(new Recorder { Tag = "a" });
        Assert.Equal(["a.Awake", "a.OnEnable"], log);

        world.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], log);

        log.Clear();
        node.Destroy();
        Assert.True(node.IsDestroyed);
        // Destroy only marks the node: it stays among the roots until the next step, which runs
        // OnDisable and OnDestroy but no further Update.
        Assert.Same(node, world.Scenes.Roots.Single());
        world.Step();
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], log);
        Assert.Empty(world.Scenes.Roots);
    }

    [Fact]
    public void AnInactiveNodeWakesItsComponentsWhenFirstActivated()
    {
        using var world = new World();
        using var _ = world.Enter();
        var log = new List<string>();
        Recorder.Log = log;
        var parent = new Node("p");
        // The child is active itself, but an inactive parent holds back even Awake.
        parent.SetActive(false);
        var child = new Node("c", parent);
        child.AddComponent(new Recorder { Tag = "c" });
        world.Step();
        Assert.Empty(log);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], log);
        // Awake happens once per component, so switching off and on again adds just OnDisable and
        // OnEnable. Start is absent because no step follows the activation.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable"], log);
    }

    sealed class Sequencer : Component
    {
        public readonly List<string> Steps = [];

        public IEnumerator Run()
        {
            Steps.Add("begin");
            yield return null;
            Steps.Add("frame");
            yield return Wait.Seconds(0.5f);
            Steps.Add("half");
            yield return Inner();
            Steps.Add("end");
        }

        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.1f);
            Steps.Add("inner");
        }
    }

    [Fact]
    public void SequencesFollowGameTimeAndEndWithTheirNode()
    {
        using var world = new World();
        using var _ = world.Enter();
        var node = new Node("s");
        var s = node.AddComponent<Sequencer>();
        // StartTask runs the enumerator up to its first yield at once, so "begin" is there before
        // any step.
        s.StartTask(s.Run());
        Assert.Equal(["begin"], s.Steps);
        world.Step();
        Assert.Equal(["begin", "frame"], s.Steps);

        // At scale 2 a step is worth 1/30 s, so the 0.5 s wait needs 15 steps: 14 reach only 0.467
        // s.
        world.Time.Scale = 2;
        for (int i = 0; i < 14; i++)
            world.Step();
        Assert.Equal(["begin", "frame"], s.Steps);
        world.Step();
        Assert.Equal(["begin", "frame", "half"], s.Steps);

        node.Destroy();
        // Inner's 0.1 s wait would end after three steps at this scale, so 20 are ample to show
        // that the task died with its node.
        for (int i = 0; i < 20; i++)
            world.Step();
        Assert.Equal(["begin", "frame", "half"], s.Steps);
    }

    sealed class Thrower : Component
    {
        public int Updates;

        protected internal override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void AnErrorInOneHandlerIsReportedAndTheOthersGoOn()
    {
        using var world = new World();
        using var _ = world.Enter();
        var errors = new List<string>();
        // Swallows the log output that the 60 expected exceptions would cause.
        world.LogSink = _ => { };
        world.ErrorRaised += (e, where) => errors.Add(where);
        var bad = new Node("bad").AddComponent<Thrower>();
        int calls = 0;
        var good = new Node("good").AddComponent<Sequencer>();
        good.InvokeRepeating(() => calls++, 0.1f, 0.1f);
        for (int i = 0; i < 60; i++)
            world.Step();
        Assert.Equal(60, bad.Updates);
        Assert.Equal(60, errors.Count);
        // One second holds ten calls, at 0.1 to 1.0 s; nine is accepted because rounding in the
        // summed time can push the last one past the final step.
        Assert.InRange(calls, 9, 10);
    }

    sealed class Ticker : Component
    {
        public int Ticks;

        protected internal override void FixedUpdate() => Ticks++;

        protected internal override void Update() => Ticks++;

        protected internal override void LateUpdate() => Ticks++;
    }

    [Fact]
    public void ARestingWorldStepsWithoutAllocating()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        using var _ = world.Enter();
        var tickers = Enumerable.Range(0, 300).Select(i => new Node("n" + i).AddComponent<Ticker>()).ToList();
        // A row of laid-out children that rests, and a repeating call: neither may cost anything while nothing moves.
        var row = new Node("row");
        row.AddComponent<Marrowvale.Engine.UI.RowLayout>();
        for (int i = 0; i < 20; i++)
            new Node("cell" + i, row).AddComponent<Marrowvale.Engine.UI.RowLayout>();
        int repeats = 0;
        tickers[0].InvokeRepeating(() => repeats++, 0.05f, 0.05f);
        // Warm-up steps let one-time costs such as Start, the first layout and the first repeat
        // (due at step 3) fall outside the measurement.
        for (int i = 0; i < 5; i++)
            world.Step();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
            world.Step();
        // Less than one small object a frame: a delegate per component call alone would be 900 of them.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 60, 0, 64);
        // The bound counts Update and LateUpdate for 65 steps and so does not depend on how often
        // FixedUpdate runs.
        Assert.All(tickers, t => Assert.True(t.Ticks >= 65 * 2));
        Assert.InRange(repeats, 18, 22);
    }

    [Fact]
    public void AnchorsPlaceAndStretchRectangles()
    {
        using var world = new World();
        using var _ = world.Enter();
        var root = new Node("Canvas").Stretch();
        Assert.Equal(new System.Numerics.Vector2(750, 1334), root.Size);
        var bar = new Node("bar", root).Stretch(left: 10, bottom: 20, right: 30, top: 40);
        // Insets come off the 750x1334 parent: width 750 - 10 - 30 = 710, height 1334 - 20 - 40 =
        // 1274.
        Assert.Equal(new Rect(10, 20, 710, 1274), Bounds(bar));
        var badge = new Node("badge", bar).Place(new(1, 1), new(-5, -5), new(50, 60));
        // The bar's top-right corner is (720, 1294). The offset moves it to (715, 1289), and the
        // badge hangs from there by its own top-right corner, so its minimum is (665, 1229).
        Assert.Equal(new Rect(665, 1229, 50, 60), Bounds(badge));
        badge.Position = new(1, 2);
        // One unit of Position equals 100 canvas units.
        Assert.Equal(new System.Numerics.Vector2(100, 200), badge.CanvasPosition);
    }

    /// <summary>
    /// Maps two opposite corners to canvas space, which gives the true bounds only while the node
    /// and its parents are not rotated.
    /// </summary>
    static Rect Bounds(Node n)
    {
        var m = n.CanvasMatrix;
        var r = n.LocalRect;
        var a = System.Numerics.Vector2.Transform(r.Min, m);
        var b = System.Numerics.Vector2.Transform(r.Max, m);
        return new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
