using System.Collections;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>The registered manager of each class in this world; a manager whose node is gone counts as absent.</summary>
sealed class SingletonRegistry
{
    public readonly Dictionary<Type, Component> Mono = [];
    public readonly Dictionary<Type, object> Plain = [];
}

/// <summary>
/// Base of every manager that lives on the object "GM". The first instance of a class to come alive wins and runs
/// <see cref="Init"/> once; further components of the class stay idle.
/// </summary>
public abstract class SingletonMono<T> : Component
    where T : SingletonMono<T>, new()
{
    static SingletonRegistry Registry => World.State<SingletonRegistry>();

    static T? Registered
    {
        get => Registry.Mono.TryGetValue(typeof(T), out var c) && c.Alive ? (T)c : null;
        set
        {
            if (value == null)
                Registry.Mono.Remove(typeof(T));
            else
                Registry.Mono[typeof(T)] = value;
        }
    }

    /// <summary>The registered manager, created on first use on the active object "GM" (made when missing).</summary>
    public static T Inst
    {
        get
        {
            if (Registered is { } found)
                return found;
            var gm = World.Current.Scenes.Find("GM") ?? new Node("GM");
            var existing = gm.GetComponent<T>();
            Registered = existing;
            if (existing == null)
                return gm.AddComponent<T>(); // its creation hook registers it and runs Init
            existing.Init();
            return existing;
        }
    }

    /// <summary>True when a manager of this class is registered and alive.</summary>
    public static bool Exists => Registered != null;

    protected sealed override void Awake() => OnCreate();

    /// <summary>Runs when the component comes alive: registers it and runs <see cref="Init"/> unless one is registered.</summary>
    protected virtual void OnCreate()
    {
        if (Registered != null)
            return;
        Registered = (T)this;
        Init();
    }

    public virtual void Init() { }

    public virtual void LoadData() { }

    public virtual void SaveData(bool save) { }

    /// <summary>Starts the endless task that runs <see cref="TimeGoing"/> again and again.</summary>
    public void StartTimeGoing() => StartTask(Second());

    protected virtual IEnumerator Second()
    {
        while (true)
            yield return TimeGoing();
    }

    /// <summary>One pass of the repeating work; the base waits one frame.</summary>
    protected virtual IEnumerator TimeGoing()
    {
        yield return null;
    }
}

/// <summary>Base of the plain managers: made on first <see cref="Inst"/>, whose constructor runs <see cref="Init"/>.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    protected Singleton() => Init();

    public static T Inst
    {
        get
        {
            var plain = World.State<SingletonRegistry>().Plain;
            if (plain.TryGetValue(typeof(T), out var t))
                return (T)t;
            var made = new T();
            plain[typeof(T)] = made;
            return made;
        }
    }

    public virtual void Init() { }
}

/// <summary>Hosts the delayed tasks of classes that have no scene object of their own. It lives on "GM".</summary>
public sealed class CoroutineInstance : SingletonMono<CoroutineInstance>;

/// <summary>A manager that nothing asks for.</summary>
public sealed class AssistantMgr : SingletonMono<AssistantMgr>
{
    public override void Init() { }
}
