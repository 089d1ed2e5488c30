namespace Marrowvale.Engine.Motion;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as a single tween. <see cref="Append"/> places an item
/// after everything before it, <see cref="Join"/> at the start of the item placed last. Items belong to the sequence
/// once added: they no longer advance on their own, and they end with it. A sequence ignores its ease; a yoyo pass
/// plays the items backwards, and callbacks fire on forward passes only.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(double Start, Tween Item)> items = [];
    double cursor;
    double lastStart;
    double lastForward = -1;

    internal Sequence(World world)
        : base(world, 0f) { }

    /// <summary>Adds <paramref name="tween"/> after the end of everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Place(cursor, tween);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start of the item added last, so that the two run together.</summary>
    public Sequence Join(Tween tween)
    {
        Place(lastStart, tween);
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="at"/> seconds from the start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Place(Math.Max(0, at), tween);
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastStart = cursor;
        cursor += Math.Max(0, seconds);
        Duration = (float)Math.Max(Duration, cursor);
        return this;
    }

    /// <summary>Adds a call at the end of everything added so far.</summary>
    public Sequence AppendCallback(Action action) => Append(Adopt(new CallbackTween(World)).OnComplete(action));

    /// <summary>Adds a call at <paramref name="at"/> seconds from the start.</summary>
    public Sequence InsertCallback(float at, Action action) =>
        Insert(at, Adopt(new CallbackTween(World)).OnComplete(action));

    Tween Adopt(Tween t)
    {
        t.Parent = this;
        return t;
    }

    void Place(double at, Tween tween)
    {
        if (tween == this || tween.Elapsed > 0 || tween.IsKilled || (tween.Parent != null && tween.Parent != this))
            throw new InvalidOperationException("only a fresh tween can join a sequence");
        if (tween.Loops < 0)
            throw new InvalidOperationException("an endless tween cannot join a sequence");
        tween.Parent = this;
        items.Add((at, tween));
        lastStart = at;
        cursor = Math.Max(cursor, at + tween.TotalSeconds);
        Duration = (float)Math.Max(Duration, at + tween.TotalSeconds);
    }

    private protected override void Render(float passTime, bool backwards)
    {
        if (!backwards && passTime < lastForward)
        {
            // A restarted pass: rewind the items so that their callbacks fire again.
            for (int i = items.Count - 1; i >= 0; i--)
                items[i].Item.Goto(-1);
        }
        lastForward = backwards ? -1 : passTime;
        double t = backwards ? Duration - passTime : passTime;
        foreach (var (start, item) in items)
            item.Goto(t - start);
    }

    private protected override void OnKilled() => EndItems();

    private protected override void OnFinished() => EndItems();

    void EndItems()
    {
        foreach (var (_, item) in items)
            item.Kill();
    }
}
