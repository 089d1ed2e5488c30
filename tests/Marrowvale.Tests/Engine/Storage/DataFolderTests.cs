/*
 * Checks which directory DataFolder.Resolve picks for a platform. The environment lookup and home
 * path are passed in, so the result does not hang on the machine's own settings.
 */
using Marrowvale.Engine.Storage;

namespace Marrowvale.Tests.Engine.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Columns are platform, XDG_DATA_HOME, APPDATA and expected path. On Linux an unset, empty or
    /// relative XDG value falls back to the home directory; macOS ignores the variable.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases =>
        new()
        {
            { "Linux", "/data/xdg", null, "/data/xdg/Marrowvale" },
            { "Linux", null, null, "/home/ana/.local/share/Marrowvale" },
            { "Linux", "", null, "/home/ana/.local/share/Marrowvale" },
            { "Linux", "relative/dir", null, "/home/ana/.local/share/Marrowvale" },
            { "MacOS", "/data/xdg", null, "/home/ana/Library/Application Support/Marrowvale" },
            { "Windows", null, "/roaming", "/roaming/Marrowvale" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_follows_each_platforms_rule(string platform, string? xdg, string? appData, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        var resolved = DataFolder.Resolve(
            Enum.Parse<DataPlatform>(platform),
            name => environment.GetValueOrDefault(name),
            "/home/ana"
        );
        // Both sides get the running system's separator, so the cases hold on Windows too.
        Assert.Equal(
            expected.Replace('/', Path.DirectorySeparatorChar),
            resolved.Replace('/', Path.DirectorySeparatorChar)
        );
    }
}
