using System.Reflection;
using Marrowvale.Engine;

namespace Marrowvale;

/// <summary>
/// The game's templates by resource path. A template fills an inactive root node named after the path's last part;
/// the node is activated once it is complete, so its components come alive with the whole tree in place.
/// </summary>
public static class Prefabs
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Action<Node>> templates = new();

    // Every class marked [Templates] registers its templates before the first lookup.
    static Prefabs()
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

    public static void Register(string path, Action<Node> template) => templates[path] = template;

    public static bool Has(string path) => templates.ContainsKey(path);

    public static IEnumerable<string> Paths => templates.Keys;

    /// <summary>A new instance of the template at path, or none with a log line when there is none.</summary>
    public static Node? Instantiate(string path, Node? parent = null)
    {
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

/// <summary>Marks a class whose static, parameterless <c>Register()</c> adds templates to <see cref="Prefabs"/>.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TemplatesAttribute : Attribute;
