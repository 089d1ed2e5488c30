/*
 * Checks the event queue from sending to delivery: Send only queues, and world.Step hands the
 * events to the registered observers. Two Listener objects write to one shared log, so the order
 * of its entries is the order of delivery across both.
 */
using Marrowvale;
using Marrowvale.Engine;

namespace Marrowvale.Tests.core;

public class EventBusTests
{
    sealed class Listener(string name, List<string> log, Action<EventData>? also = null) : EventObserver
    {
        public void HandleEvent(EventData resp)
        {
            log.Add($"{name}:{resp.eid}");
            also?.Invoke(resp);
        }
    }

    [Fact]
    public void EventsArriveNextFrameInOrderOnceToEachObserver()
    {
        using var world = new World();
        using var _ = world.Enter();
        var log = new List<string>();
        var a = new Listener("a", log);
        var b = new Listener(
            "b",
            log,
            e =>
            {
                // This sends from inside a handler. EVENT_2 still arrives within the same Step,
                // but only after EVENT_1 has reached both observers.
                if (e.eid == EventID.EVENT_1)
                    EventData.CreateEvent(EventID.EVENT_2, []).Send();
            }
        );
        EventManager.Register(a, [EventID.EVENT_1, EventID.EVENT_2]);
        // Registering the same observer again for EVENT_1 must not double its delivery, so the log
        // holds a:EVENT_1 once.
        EventManager.Register(a, [EventID.EVENT_1]);
        EventManager.Register(b, [EventID.EVENT_1]);
        new Event1 { t1 = 1 }.Send();
        EventData.CreateEvent(EventID.UPDATE_BUILDING, []).Send();
        Assert.Empty(log);

        world.Step();
        Assert.Equal(["a:EVENT_1", "b:EVENT_1", "a:EVENT_2"], log);

        EventManager.Remove(a);
        // Removing an observer that is already gone does nothing. Afterwards b still sends
        // EVENT_2, but nobody is left to log it.
        EventManager.Remove(a);
        EventData.CreateEvent(EventID.EVENT_1, []).Send();
        world.Step();
        Assert.Equal(["a:EVENT_1", "b:EVENT_1", "a:EVENT_2", "b:EVENT_1"], log);
    }
}
