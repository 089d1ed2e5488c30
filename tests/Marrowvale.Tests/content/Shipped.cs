using Marrowvale.Headless;

namespace Marrowvale.Tests.Content;

/// <summary>The content folder as it ships and its design tables, read once the way the game reads them.</summary>
static class Shipped
{
    public static readonly string Content = ContentFolder.Find();

    static readonly Lazy<Dictionary<string, ConfigField>> Tables = new(() =>
        Directory
            .GetFiles(Path.Combine(Content, "conf"), "*.json")
            .Select(f => ConfigField.Parse(Path.GetFileNameWithoutExtension(f), File.ReadAllText(f)))
            .ToDictionary(t => t.Name)
    );

    public static ConfigField Table(string name) =>
        Tables.Value.TryGetValue(name, out var t) ? t : throw new Xunit.Sdk.XunitException($"{name} is not shipped");

    /// <summary>Fails with every fault found, each named once, so that one run shows all that is wrong.</summary>
    public static void NoFaults(List<string> faults) =>
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Distinct()));
}
