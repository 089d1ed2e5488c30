namespace Marrowvale.Engine.Hosting;

/// <summary>
/// The phone's host application beside the game: the game calls its static methods by name with text arguments,
/// and it answers later with named messages (<see cref="HostMessages"/>). On the desktop there is none.
/// </summary>
public interface IHostApplication
{
    /// <summary>Calls a static method of a host class. Called on the game's main thread.</summary>
    void CallStatic(string className, string methodName, string[] args);

    /// <summary>Reads an object from a static field of a host class and calls one of its methods with no arguments.</summary>
    void CallOnStaticField(string className, string fieldName, string methodName);
}

/// <summary>A component that receives the host application's named messages sent to its node.</summary>
public interface IHostMessageReceiver
{
    /// <summary>Handles a message; returns false when the method name is not one it knows.</summary>
    bool OnHostMessage(string method, string argument);
}

/// <summary>Delivers a host message to the receivers on the root node of that name.</summary>
public static class HostMessages
{
    /// <summary>
    /// Queues a message; it is delivered at the start of the world's next frame, on its main thread. Call it on that
    /// thread: a host that answers from a thread of its own hands its messages over to the game's thread first.
    /// </summary>
    public static void Send(World world, string objectName, string method, string argument) =>
        world.GetState<Pending>().Queue.Enqueue((objectName, method, argument));

    sealed class Pending
    {
        public readonly Queue<(string obj, string method, string arg)> Queue = new();
        public bool Hooked;
    }

    /// <summary>Makes the world deliver queued host messages each frame.</summary>
    public static void Install(World world)
    {
        var p = world.GetState<Pending>();
        if (p.Hooked)
            return;
        p.Hooked = true;
        world.Hook(FramePhase.BeforeUpdate, () => Deliver(world, p));
    }

    static void Deliver(World world, Pending p)
    {
        while (p.Queue.TryDequeue(out var m))
        {
            var node = world.Scenes.Find(m.obj);
            bool handled = false;
            if (node != null)
                foreach (var r in node.GetComponents<IHostMessageReceiver>().ToArray())
                    handled |= r.OnHostMessage(m.method, m.arg);
            if (!handled)
                world.LogSink($"host message {m.obj}.{m.method} has no receiver");
        }
    }
}
