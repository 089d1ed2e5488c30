/*
 * Steps iterator-based sequences and fires timed callbacks, driven by the world's frame step.
 * Start runs a sequence at once up to its first wait; Advance records that wait in the handle, and
 * RunTasks later asks Ready whether the current phase may resume it. Within a frame the Fixed
 * passes come first, then RunDelayed, then the Update pass, then EndOfFrame. Stopping or
 * cancelling only sets a flag, and the next pass that reaches its cleanup drops the entry, so user
 * code may do either while a list is being walked.
 */
using System.Collections;

namespace Marrowvale.Engine;

/// <summary>A running timed sequence. Yield it from another sequence to wait for its end.</summary>
public sealed class TaskHandle
{
    /// <summary>
    /// Innermost sequence on top; the ones below resume when it ends.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double WakeAt;
    internal long WakeFrame;
    internal bool Real;
    /// <summary>
    /// Frame of the last advance, which keeps the Update phase from resuming a sequence twice in
    /// one frame.
    /// </summary>
    internal long AdvancedFrame = -1;

    internal TaskHandle(Component owner) => Owner = owner;

    public Component Owner { get; }
    public bool Done { get; internal set; }
}

/// <summary>Runs the world's timed sequences and delayed calls. Both belong to a component and end with it.</summary>
internal sealed class Scheduler(World world)
{
    readonly List<TaskHandle> tasks = [];
    readonly List<Delayed> delayed = [];
    readonly List<Delayed> dueBuffer = [];
    TaskHandle[] taskBuffer = new TaskHandle[32];

    sealed class Delayed
    {
        public required Component Owner;
        public required Action Action;
        public required string? Name;
        public double At;
        /// <summary>
        /// Seconds between repeats; zero or less means the call runs once.
        /// </summary>
        public float Rate;
        public bool Cancelled;
    }

    /// <summary>
    /// Counts finished sequences too until RunTasks removes them.
    /// </summary>
    public int TaskCount => tasks.Count;

    public TaskHandle Start(Component owner, IEnumerator routine)
    {
        var t = new TaskHandle(owner);
        t.Stack.Push(routine);
        if (!owner.Alive || !owner.Node.ActiveInHierarchy)
        {
            world.ReportError(
                new InvalidOperationException("a sequence cannot start on an inactive or destroyed node"),
                $"StartTask on {owner}"
            );
            t.Done = true;
            return t;
        }
        tasks.Add(t);
        // Runs the first part inside the caller, so the sequence may already be done when the
        // handle is returned.
        Advance(t, Phase.Update);
        return t;
    }

    public void Stop(TaskHandle? t)
    {
        if (t == null)
            return;
        t.Done = true;
        t.Stack.Clear();
    }

    public void StopAll(Component owner)
    {
        foreach (var t in tasks)
            if (t.Owner == owner)
                Stop(t);
    }

    /// <summary>
    /// Due times use scaled game time, and a negative delay counts as zero. A call added while
    /// RunDelayed is running its due calls waits for a later frame.
    /// </summary>
    public void Invoke(Component owner, Action action, float delay, float rate, string? name) =>
        delayed.Add(
            new Delayed
            {
                Owner = owner,
                Action = action,
                Name = name,
                At = world.Time.Time + Math.Max(0, delay),
                Rate = rate,
            }
        );

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
    public void CancelInvoke(Component owner, string? name)
    {
        foreach (var d in delayed)
            if (d.Owner == owner && (name == null || d.Name == name))
                d.Cancelled = true;
    }

    public bool IsInvoking(Component owner, string? name) =>
        delayed.Any(d => !d.Cancelled && d.Owner == owner && (name == null || d.Name == name));

    internal enum Phase
    {
        Update,
        EndOfFrame,
        Fixed,
    }

    public void RunDelayed()
    {
        if (delayed.Count == 0)
            return;
        var now = world.Time.Time;
        // Gathered into a list kept from frame to frame: a call may add further calls while the due ones run.
        var due = dueBuffer;
        due.Clear();
        foreach (var d in delayed)
            if (!d.Cancelled && d.At <= now)
                due.Add(d);
        foreach (var d in due)
        {
            // An earlier call in this same pass may have cancelled this one.
            if (d.Cancelled)
                continue;
            if (!d.Owner.Alive)
            {
                d.Cancelled = true;
                continue;
            }
            // Rescheduled before the action runs, so the action can cancel its own repeats and an
            // exception does not undo the schedule. One pass runs a call once: due at 1.0 with
            // rate 0.5 and the time at 2.2, it moves to 1.5 and runs again next frame.
            if (d.Rate > 0)
                d.At += d.Rate;
            else
                d.Cancelled = true;
            try
            {
                d.Action();
            }
            catch (Exception e)
            {
                world.ReportError(e, $"delayed call {d.Name ?? d.Action.Method.Name} of {d.Owner}");
            }
        }
        due.Clear();
        delayed.RemoveAll(d => d.Cancelled || !d.Owner.Alive);
    }

    public void RunTasks(Phase phase)
    {
        int n = tasks.Count;
        if (n == 0)
            return;
        if (taskBuffer.Length < n)
            taskBuffer = new TaskHandle[Math.Max(n, taskBuffer.Length * 2)];
        // Works on a snapshot, because advancing a sequence may start others and grow the list.
        // Those have already run their first part in Start.
        tasks.CopyTo(taskBuffer);
        for (int i = 0; i < n; i++)
        {
            var t = taskBuffer[i];
            // Clears the slot so the kept buffer does not hold finished handles in memory.
            taskBuffer[i] = null!;
            if (t.Done)
                continue;
            if (!t.Owner.Alive)
            {
                Stop(t);
                continue;
            }
            if (Ready(t, phase))
                Advance(t, phase);
        }
        tasks.RemoveAll(t => t.Done);
    }

    bool Ready(TaskHandle t, Phase phase)
    {
        // Covers sequences started or resumed earlier in this frame, such as in a fixed step.
        if (phase == Phase.Update && t.AdvancedFrame == world.Time.Frame)
            return false;
        switch (t.Waiting)
        {
            case null:
                return phase == Phase.Update;
            case WaitSeconds:
                // The small tolerance absorbs rounding in the summed frame times, which could
                // otherwise cost an extra frame.
                return phase == Phase.Update && (t.Real ? world.Time.UnscaledTime : world.Time.Time) >= t.WakeAt - 1e-9;
            case WaitFrames:
                return phase == Phase.Update && world.Time.Frame >= t.WakeFrame;
            case EndOfFrameWait:
                return phase == Phase.EndOfFrame;
            case FixedStepWait:
                return phase == Phase.Fixed;
            case TaskHandle other:
                // Resumes in the same pass if the other sequence finished earlier in it, otherwise
                // a frame later.
                return phase == Phase.Update && other.Done;
            case IWait w:
                if (phase != Phase.Update)
                    return false;
                try
                {
                    return !w.KeepWaiting;
                }
                catch (Exception e)
                {
                    world.ReportError(e, $"wait condition of {t.Owner}");
                    // A condition that throws ends the sequence, so the error is not reported
                    // again each frame.
                    Stop(t);
                    return false;
                }
            default:
                // An unrecognised yielded value waits one frame, like null.
                return phase == Phase.Update;
        }
    }

    void Advance(TaskHandle t, Phase phase)
    {
        t.Waiting = null;
        t.AdvancedFrame = world.Time.Frame;
        while (t.Stack.Count > 0 && !t.Done)
        {
            var top = t.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                world.ReportError(e, $"sequence of {t.Owner}");
                Stop(t);
                return;
            }
            // The sequence may have stopped itself during MoveNext; its stack is then empty and
            // Pop would throw.
            if (t.Done)
                return;
            if (!more)
            {
                t.Stack.Pop();
                // The outer sequence continues in the same frame, with no wait in between.
                continue;
            }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    t.Stack.Push(nested);
                    continue;
                case WaitSeconds ws:
                    t.Real = ws.Real;
                    t.WakeAt = (ws.Real ? world.Time.UnscaledTime : world.Time.Time) + ws.Seconds;
                    break;
                case WaitFrames wf:
                    // At least one frame: in frame 10, a wait of 3 wakes in frame 13 and a wait of
                    // 0 in frame 11.
                    t.WakeFrame = world.Time.Frame + Math.Max(1, wf.Frames);
                    break;
            }
            t.Waiting = y;
            // A wait that is already over still yields until the next frame, as a frame wait does.
            return;
        }
        t.Done = true;
    }
}
