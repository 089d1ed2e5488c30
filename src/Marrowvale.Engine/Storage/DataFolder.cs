namespace Marrowvale.Engine.Storage;

/// <summary>
/// The folder that holds the save file, its last good copy, the settings and the logs. The constructor creates it.
/// The executable uses <see cref="ForCurrentUser"/>; tests pass a folder of their own.
/// </summary>
public sealed class DataFolder
{
    public const string AppName = "Marrowvale";

    public DataFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder's absolute path.</summary>
    public string Root { get; }

    /// <summary>The path of a file directly inside the folder.</summary>
    public string File(string name) => Path.Combine(Root, name);

    /// <summary>The user's data folder for this game on the running platform, created if missing.</summary>
    public static DataFolder ForCurrentUser() =>
        new(
            Resolve(
                CurrentPlatform(),
                Environment.GetEnvironmentVariable,
                Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)
            )
        );

    /// <summary>
    /// Linux: <c>$XDG_DATA_HOME/Marrowvale</c>, or <c>~/.local/share/Marrowvale</c> when the variable is unset, empty
    /// or relative (the base directory rules ignore relative paths). Windows: <c>%APPDATA%\Marrowvale</c>.
    /// macOS: <c>~/Library/Application Support/Marrowvale</c>.
    /// </summary>
    internal static string Resolve(DataPlatform platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case DataPlatform.Windows:
                var appData = environment("APPDATA");
                if (string.IsNullOrEmpty(appData))
                    appData = Path.Combine(home, "AppData", "Roaming");
                return Path.Combine(appData, AppName);
            case DataPlatform.MacOS:
                return Path.Combine(home, "Library", "Application Support", AppName);
            default:
                var xdg = environment("XDG_DATA_HOME");
                var baseDir =
                    !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(baseDir, AppName);
        }
    }

    static DataPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Linux;
}

internal enum DataPlatform
{
    Linux,
    Windows,
    MacOS,
}
