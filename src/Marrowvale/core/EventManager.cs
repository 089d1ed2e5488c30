using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>Everything that listens to the event bus.</summary>
public interface EventObserver
{
    void HandleEvent(EventData resp);
}

/// <summary>One event: an id and its values. <see cref="Send"/> queues it; it is delivered on the bus's next frame.</summary>
public class EventData
{
    public EventID eid;
    public object[] objList = [];

    public static EventData CreateEvent(EventID eventid, object[] mParams) =>
        new() { eid = eventid, objList = mParams };

    public void Send() => EventManager.Inst.SendEvent(this);
}

/// <summary>The test event record.</summary>
public sealed class Event1 : EventData
{
    public Event1() => eid = EventID.EVENT_1;

    public int t1 { get; set; }
    public int t2 { get; set; }
    public string s1 { get; set; } = "";
}

/// <summary>
/// The event bus. Queued events reach every observer of their id once per frame, in the order the observers first
/// registered; events sent while dispatching are delivered in the same frame, after those already queued.
/// </summary>
public sealed class EventManager : SingletonMono<EventManager>
{
    readonly Dictionary<EventID, List<EventObserver?>> observerList = [];
    readonly Queue<EventData> eventQueue = new();

    public void SendEvent(EventData eve) => eventQueue.Enqueue(eve);

    public static void Register(EventObserver newobj, EventID[] eids)
    {
        foreach (var id in eids)
            Inst.RegisterObj(newobj, id);
    }

    public void RegisterObj(EventObserver newobj, EventID eid)
    {
        if (!observerList.TryGetValue(eid, out var list))
        {
            observerList[eid] = [newobj];
            return;
        }
        foreach (var o in list)
            if (ReferenceEquals(o, newobj))
                return;
        list.Add(newobj);
    }

    /// <summary>Takes the observer off the bus. Nothing happens when no bus exists yet.</summary>
    public static void Remove(EventObserver removeobj)
    {
        if (Exists)
            Inst.RemoveObj(removeobj);
    }

    public void RemoveObj(EventObserver removeobj)
    {
        foreach (var list in observerList.Values)
            list.RemoveAll(o => ReferenceEquals(o, removeobj));
    }

    protected override void Update() => Dispatch();

    internal void Dispatch()
    {
        while (eventQueue.TryDequeue(out var e))
        {
            if (!observerList.TryGetValue(e.eid, out var list))
                continue;
            for (int i = 0; i < list.Count; i++)
            {
                var o = list[i];
                if (o == null)
                    continue;
                try
                {
                    o.HandleEvent(e);
                }
                catch (Exception ex)
                {
                    World.ReportError(ex, $"event {e.eid} at {o}");
                }
            }
        }
    }
}

/// <summary>A test listener of the two test events.</summary>
public sealed class EventGet : Component, EventObserver
{
    protected override void Start() => EventManager.Register(this, [EventID.EVENT_1, EventID.EVENT_2]);

    public void HandleEvent(EventData resp)
    {
        if (resp.eid == EventID.EVENT_1)
            World.LogSink("receive event_1 msg!");
        else if (resp.eid == EventID.EVENT_2)
            World.LogSink("receive event_2 msg!");
    }

    protected override void OnDestroy() => EventManager.Remove(this);
}
