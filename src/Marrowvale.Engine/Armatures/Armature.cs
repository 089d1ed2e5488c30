using Marrowvale.Engine.Drawing;

namespace Marrowvale.Engine.Armatures;

/// <summary>
/// Plays an <see cref="ArmatureData"/> on a node and draws its slots. It advances after the updates of each frame by
/// game time (the global time scale times <see cref="TimeScale"/>) while the component is active. Events are raised
/// on the main thread during that advance, in time order:
/// <see cref="FrameEvent"/> once for every event whose time a pass reaches, even when one frame jumps over several;
/// <see cref="LoopComplete"/> at the end of every pass after which the animation plays again (every pass of an
/// endless play); <see cref="Complete"/> once, when a play of n times has ended its n-th pass; it then holds its last
/// frame. A handler may play another animation; the rest of the old animation's frame is then dropped.
/// </summary>
public sealed partial class Armature : Graphic
{
    const double Epsilon = 1e-6;

    ArmatureData? data;
    AnimationData? current;
    int playTimes;
    int passesDone;
    double passTime;
    bool passFresh;
    int generation;

    /// <summary>Raised with the animation's name when a finite play has played all its passes.</summary>
    public event Action<string>? Complete;

    /// <summary>Raised with the animation's name at each pass end after which it plays again.</summary>
    public event Action<string>? LoopComplete;

    /// <summary>Raised with an event's name and its text when playback passes its time.</summary>
    public event Action<string, string?>? FrameEvent;

    public Armature() => RaycastTarget = false;

    /// <summary>The armature shown; setting it builds its bones and slots in the rest pose and stops playback.</summary>
    public ArmatureData? Data
    {
        get => data;
        set
        {
            data = value;
            current = null;
            IsPlaying = false;
            generation++;
            Build();
        }
    }

    /// <summary>Speed of this armature on top of the global time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The animation played last, also once it has ended and holds its last frame.</summary>
    public string? CurrentAnimation => current?.Name;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float CurrentTime => (float)passTime;

    /// <summary>Passes of the current play that have ended.</summary>
    public int PassesDone => passesDone;

    /// <summary>Whether the data has an animation of that name.</summary>
    public bool HasAnimation(string name) => data?.Animation(name) != null;

    /// <summary>Plays an animation from its start, <paramref name="playTimes"/> times (0: forever; below 0: the count
    /// in the data), replacing what played before. Returns false, and changes nothing, for an unknown name.</summary>
    public bool Play(string name, int playTimes = -1)
    {
        var anim = data?.Animation(name);
        if (anim == null)
            return false;
        current = anim;
        this.playTimes = playTimes < 0 ? anim.PlayTimes : playTimes;
        passesDone = 0;
        passTime = 0;
        passFresh = true;
        IsPlaying = true;
        generation++;
        Pose();
        return true;
    }

    /// <summary>Stops playback where it is; the pose is held and no more events are raised.</summary>
    public void Stop()
    {
        IsPlaying = false;
        generation++;
    }

    protected internal override void OnEnable() => ArmatureClock.Of(World).Add(this);

    protected internal override void OnDisable() => ArmatureClock.Of(World).Remove(this);

    protected internal override void OnDestroy() => ArmatureClock.Of(World).Remove(this);

    internal void Advance(float seconds)
    {
        if (current is not { } anim || !IsPlaying || seconds <= 0)
            return;
        int gen = generation;
        double d = anim.Duration;
        double from = passTime;
        double to = passTime + seconds;
        while (true)
        {
            double end = Math.Min(to, d);
            if (!RaiseEvents(anim, from, end, passFresh, gen))
                return;
            passFresh = false;
            if (to < d - Epsilon)
            {
                passTime = Math.Max(0, to);
                break;
            }
            passesDone++;
            if (playTimes > 0 && passesDone >= playTimes)
            {
                passTime = d;
                IsPlaying = false;
                Pose();
                Raise(Complete, anim.Name);
                return;
            }
            passTime = 0;
            passFresh = true;
            Raise(LoopComplete, anim.Name);
            if (gen != generation)
                return;
            if (d <= 0)
                break;
            to -= d;
            from = 0;
        }
        Pose();
    }

    /// <summary>Raises the events in [from, to] (from excluded unless the pass has just begun); false once a handler
    /// has changed what plays.</summary>
    bool RaiseEvents(AnimationData anim, double from, double to, bool includeFrom, int gen)
    {
        foreach (var e in anim.Events)
        {
            if (e.Time > to + Epsilon)
                break;
            if (e.Time < from - Epsilon || (!includeFrom && e.Time <= from + Epsilon))
                continue;
            try
            {
                FrameEvent?.Invoke(e.Name, e.Text);
            }
            catch (Exception ex)
            {
                World.ReportError(ex, $"frame event {e.Name} of {Node.Path}");
            }
            if (gen != generation)
                return false;
        }
        return true;
    }

    void Raise(Action<string>? handler, string name)
    {
        try
        {
            handler?.Invoke(name);
        }
        catch (Exception ex)
        {
            World.ReportError(ex, $"armature event of {Node.Path}");
        }
    }
}
