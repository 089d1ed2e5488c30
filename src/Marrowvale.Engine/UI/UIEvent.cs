namespace Marrowvale.Engine.UI;

/// <summary>
/// A list of listeners a control calls in the order they were added. A listener that throws is reported to the
/// world and the rest still run; listeners added or removed during a call take effect from the next call.
/// </summary>
public sealed class UIEvent
{
    Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i >= 0)
            listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        foreach (var l in listeners)
            UIEvents.Guard(l);
    }
}

/// <summary>A list of listeners that take one value; see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        int i = Array.IndexOf(listeners, listener);
        if (i >= 0)
            listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        foreach (var l in listeners)
            UIEvents.Guard(() => l(value));
    }
}

static class UIEvents
{
    public static void Guard(Action call)
    {
        if (!World.HasCurrent)
        {
            call();
            return;
        }
        try
        {
            call();
        }
        catch (Exception e)
        {
            World.Current.ReportError(e, "UI listener");
        }
    }
}
