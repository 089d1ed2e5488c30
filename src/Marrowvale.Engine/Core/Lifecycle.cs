/*
 * Turns changes in activation, enabling and destruction into component callbacks, tracking
 * progress in flags on each component. Added, RefreshEnabled and ActivationChanged lead to Wake
 * and Enable, or to Disable, which keep the live list. Enable also queues unstarted components for
 * RunStarts, and RunUpdates skips them until they have started. Destroy only marks and queues;
 * FlushDestroyed does the teardown. Callbacks may re-enter this class, so flags are set before
 * each call and loops that call back walk copies.
 */
namespace Marrowvale.Engine;

/// <summary>Runs the components' moments in their order and keeps the list of live components for the frame loop.</summary>
internal sealed class Lifecycle(World world)
{
    readonly List<Component> live = [];
    readonly List<Component> pendingStart = [];
    readonly List<Node> destroyNodes = [];
    readonly List<Component> destroyComponents = [];
    Component[] buffer = new Component[64];

    public int LiveCount => live.Count;

    /// <summary>
    /// On an inactive node nothing runs yet; Activate picks the component up later. Awake runs even
    /// for a disabled component, and Enabled is read after it, so one that disables itself in Awake
    /// gets no OnEnable here.
    /// </summary>
    public void Added(Component c)
    {
        if (!c.Node.ActiveInHierarchy)
            return;
        Wake(c);
        if (c.Enabled)
            Enable(c);
    }

    void Wake(Component c)
    {
        if (c.Awoken)
            return;
        c.Awoken = true;
        Call(c, c.Awake, "Awake");
    }

    void Enable(Component c)
    {
        if (c.EnabledCalled || c.DestroyCalled || c.Node.IsDestroyed)
            return;
        c.EnabledCalled = true;
        live.Add(c);
        // A component disabled and re-enabled before its Start is queued twice; RunStarts skips
        // the second entry because Started is set.
        if (!c.Started)
            pendingStart.Add(c);
        Call(c, c.OnEnable, "OnEnable");
    }

    void Disable(Component c)
    {
        if (!c.EnabledCalled)
            return;
        c.EnabledCalled = false;
        live.Remove(c);
        Call(c, c.OnDisable, "OnDisable");
    }

    public void RefreshEnabled(Component c)
    {
        if (c.Enabled && c.Node.ActiveInHierarchy && !c.Node.IsDestroyed)
        {
            Wake(c);
            Enable(c);
        }
        else
            Disable(c);
    }

    public void ActivationChanged(Node node, bool active)
    {
        if (active)
            Activate(node);
        else
            Deactivate(node);
    }

    /// <summary>
    /// Stops at a node that is itself switched off, leaving its subtree as it was.
    /// ActiveInHierarchy is read again after each Wake because Awake may deactivate the node.
    /// </summary>
    void Activate(Node node)
    {
        if (!node.ActiveSelf)
            return;
        foreach (var c in node.Components.ToArray())
        {
            Wake(c);
            if (c.Enabled && node.ActiveInHierarchy)
                Enable(c);
        }
        foreach (var child in node.Children.ToArray())
            Activate(child);
    }

    void Deactivate(Node node)
    {
        foreach (var c in node.Components.ToArray())
        {
            Disable(c);
            // Only Finish also calls CancelInvoke, so deactivation does not make that call.
            world.Scheduler.StopAll(c);
        }
        foreach (var child in node.Children.ToArray())
            if (child.ActiveSelf)
                Deactivate(child);
    }

    public void Destroy(Node node)
    {
        if (node.IsDestroyed)
            return;
        // The whole subtree is marked at once, so its updates stop this frame, but only the top
        // node is queued because Teardown recurses.
        MarkDestroyed(node);
        destroyNodes.Add(node);
    }

    static void MarkDestroyed(Node node)
    {
        node.IsDestroyed = true;
        foreach (var child in node.Children)
            MarkDestroyed(child);
    }

    public void Destroy(Component c)
    {
        if (c.DestroyCalled)
            return;
        c.DestroyCalled = true;
        destroyComponents.Add(c);
    }

    public void RunStarts()
    {
        if (pendingStart.Count == 0)
            return;
        // Components enabled by a Start in this batch are queued for the next call.
        var batch = pendingStart.ToArray();
        pendingStart.Clear();
        foreach (var c in batch)
        {
            if (c.Started)
                continue;
            if (!c.IsActiveAndEnabled)
            {
                // Nothing is lost by dropping it: Started is still false, so Enable queues it
                // again.
                continue;
            }
            c.Started = true;
            Call(c, c.Start, "Start");
        }
    }

    public void RunUpdates(int which)
    {
        int n = live.Count;
        if (buffer.Length < n)
            buffer = new Component[Math.Max(n, buffer.Length * 2)];
        // Updates may change the live list, so a copy is walked and the flags are checked again
        // just before each call. With 65 live components the buffer grows from 64 to 128.
        live.CopyTo(buffer);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            // Clears the slot so the reused buffer does not keep a removed component in memory.
            buffer[i] = null!;
            if (!c.EnabledCalled || !c.Started || c.DestroyCalled || c.Node.IsDestroyed)
                continue;
            CallUpdate(c, which);
        }
    }

    // Called directly rather than through a delegate, which would be a new object for every component every frame.
    void CallUpdate(Component c, int which)
    {
        try
        {
            switch (which)
            {
                case 0:
                    c.FixedUpdate();
                    break;
                case 1:
                    c.Update();
                    break;
                default:
                    c.LateUpdate();
                    break;
            }
        }
        catch (Exception e)
        {
            world.ReportError(e, $"{(which == 0 ? "FixedUpdate" : which == 1 ? "Update" : "LateUpdate")} of {c}");
        }
    }

    /// <summary>Carries out the destructions asked for during the frame, their own knock-on ones included.</summary>
    public void FlushDestroyed()
    {
        // Callbacks may request more destruction, which the next round handles. After 64 rounds
        // the rest stays queued for a later flush, so an endless chain cannot hang the frame.
        for (int guard = 0; guard < 64 && (destroyNodes.Count > 0 || destroyComponents.Count > 0); guard++)
        {
            var comps = destroyComponents.ToArray();
            destroyComponents.Clear();
            foreach (var c in comps)
                Finish(c);
            var nodes = destroyNodes.ToArray();
            destroyNodes.Clear();
            foreach (var n in nodes)
                Teardown(n);
        }
    }

    /// <summary>Destroys a node at once, as a scene change does.</summary>
    public void DestroyNow(Node node)
    {
        // The flush empties the shared queues, so earlier pending destructions are carried out now
        // too.
        Destroy(node);
        FlushDestroyed();
    }

    void Teardown(Node node)
    {
        foreach (var child in node.Children.ToArray())
            Teardown(child);
        foreach (var c in node.Components.ToArray())
        {
            c.DestroyCalled = true;
            Finish(c);
        }
        // Only the top of a destroyed subtree is detached; nodes below it stay linked to their
        // destroyed parent.
        if (node.Parent == null || !node.Parent.IsDestroyed)
            node.DetachForDestroy();
    }

    void Finish(Component c)
    {
        Disable(c);
        world.Scheduler.StopAll(c);
        world.Scheduler.CancelInvoke(c, null);
        pendingStart.Remove(c);
        // A component that never woke gets no OnDestroy.
        if (c.Awoken)
            Call(c, c.OnDestroy, "OnDestroy");
        c.Node.RemoveComponentNow(c);
    }

    void Call(Component c, Action a, string moment)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            world.ReportError(e, $"{moment} of {c}");
        }
    }
}
