using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// Marks a class whose static constructor registers templates; <see cref="Prefabs"/> runs every such constructor
/// before its first lookup, so a template is found whichever class is touched first.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PrefabSourceAttribute : Attribute;

/// <summary>
/// The game's templates by resource path. A template fills an inactive root node named after the path's last part;
/// the node is activated once it is complete, so its components come alive with the whole tree in place.
/// </summary>
public static class Prefabs
{
    static readonly ConcurrentDictionary<string, Action<Node>> templates = [];

    /// <summary>Runs the registering constructors once per process; the runtime makes this thread-safe.</summary>
    static class Sources
    {
        static Sources()
        {
            foreach (var type in typeof(Prefabs).Assembly.GetTypes())
                if (type.GetCustomAttribute<PrefabSourceAttribute>() != null)
                    RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        public static void Ensure() { }
    }

    public static void Register(string path, Action<Node> template) => templates[path] = template;

    public static bool Has(string path)
    {
        Sources.Ensure();
        return templates.ContainsKey(path);
    }

    public static IEnumerable<string> Paths
    {
        get
        {
            Sources.Ensure();
            return templates.Keys;
        }
    }

    /// <summary>A new instance of the template at path, or none with a log line when there is none.</summary>
    public static Node? Instantiate(string path, Node? parent = null)
    {
        Sources.Ensure();
        if (!templates.TryGetValue(path, out var template))
        {
            ShowLog.Log("---Resources load Failue : " + path);
            return null;
        }
        var root = new Node(path[(path.LastIndexOf('/') + 1)..], parent);
        root.SetActive(false);
        template(root);
        root.SetActive(true);
        return root;
    }
}
