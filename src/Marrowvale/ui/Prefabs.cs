using System.Collections.Concurrent;
using System.Reflection;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>Marks a class whose static, parameterless <c>Register()</c> adds templates to <see cref="Prefabs"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplatesAttribute : Attribute;

/// <summary>
/// The game's templates by resource path. A template fills an inactive root node named after the path's last part;
/// the node is activated once it is complete, so its components come alive with the whole tree in place.
/// </summary>
public static class Prefabs
{
    static readonly ConcurrentDictionary<string, Action<Node>> templates = new();

    /// <summary>Runs every [Templates] class's <c>Register()</c> once per process, before the first lookup;
    /// the runtime makes a static constructor thread-safe.</summary>
    static class Sources
    {
        static Sources()
        {
            foreach (var type in typeof(Prefabs).Assembly.GetTypes())
                if (type.IsDefined(typeof(TemplatesAttribute), false))
                    type.GetMethod(
                            "Register",
                            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static,
                            Type.EmptyTypes
                        )
                        ?.Invoke(null, null);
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
