using System.Collections;

namespace Marrowvale.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Its moments, in order: <see cref="Awake"/> when it first comes alive
/// (on an active node: at once; on an inactive one: when the node is first activated), <see cref="OnEnable"/>,
/// <see cref="Start"/> before its first frame, then <see cref="Update"/>, <see cref="FixedUpdate"/> and
/// <see cref="LateUpdate"/> each frame while enabled on an active node, <see cref="OnDisable"/>, and
/// <see cref="OnDestroy"/> at the end of the frame in which it or its node was destroyed.
/// An exception thrown from any moment is reported to the world and does not stop the others.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public Node Node { get; internal set; } = null!;
    public World World => Node.World;
    public string Name => Node.Name;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool DestroyCalled;

    /// <summary>True while this component runs: enabled, not destroyed, on an active node.</summary>
    public bool IsActiveAndEnabled => enabled && !DestroyCalled && Node.ActiveInHierarchy && !Node.IsDestroyed;

    /// <summary>False once the component or its node has been destroyed.</summary>
    public bool Alive => !DestroyCalled && !Node.IsDestroyed && Node.Components.Contains(this);

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Node.World.Lifecycle.RefreshEnabled(this);
        }
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => Node.AddComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; it ends with the component, its node, or when stopped.</summary>
    public TaskHandle StartTask(IEnumerator routine) => World.Scheduler.Start(this, routine);

    public void StopTask(TaskHandle? handle) => World.Scheduler.Stop(handle);

    public void StopAllTasks() => World.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> game seconds unless cancelled first.</summary>
    public void Invoke(Action action, float delay, string? name = null) =>
        World.Scheduler.Invoke(this, action, delay, -1, name);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="rate"/> game seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate, string? name = null) =>
        World.Scheduler.Invoke(this, action, delay, rate, name);

    /// <summary>Cancels the delayed calls of this component, all of them or those with the given name.</summary>
    public void CancelInvoke(string? name = null) => World.Scheduler.CancelInvoke(this, name);

    public bool IsInvoking(string? name = null) => World.Scheduler.IsInvoking(this, name);

    public override string ToString() => $"{GetType().Name}@{Node.Path}";
}
