using System.Diagnostics;

namespace Marrowvale.Dev.Publish;

/// <summary>
/// ./dev publish DIR: the desktop game as one self-contained folder per system, DIR/linux-x64, DIR/win-x64 and
/// DIR/osx-x64, each with the runtime, the native libraries and the content beside the executable, so that it starts
/// from any working directory on a machine without .NET.
/// </summary>
public static class PublishCommand
{
    public const string Usage =
        "  publish DIR [RID...]   self-contained folders of the game: DIR/linux-x64, DIR/win-x64, DIR/osx-x64";

    public static readonly IReadOnlyList<string> Systems = ["linux-x64", "win-x64", "osx-x64"];

    const string DesktopProject = "src/Marrowvale.Desktop/Marrowvale.Desktop.csproj";

    /// <summary>The folder and systems asked for, or null when the arguments do not make sense.</summary>
    public static (string Dir, IReadOnlyList<string> Systems)? Parse(string[] args)
    {
        if (args.Length < 1 || args[0].StartsWith('-'))
            return null;
        var systems = args.Length > 1 ? args[1..] : [.. Systems];
        return systems.All(Systems.Contains) ? (args[0], systems) : null;
    }

    public static int Run(string[] args)
    {
        if (Parse(args) is not var (dir, systems))
        {
            Console.Error.WriteLine("usage: dev " + Usage.TrimStart());
            return 2;
        }
        var root = RepositoryRoot();
        var output = Path.GetFullPath(dir);
        foreach (var rid in systems)
        {
            var folder = Path.Combine(output, rid);
            // A folder left from an earlier version could hold files this one no longer has.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            Console.WriteLine($"publish: {rid} into {folder}");
            int code = Dotnet(
                root,
                "publish",
                Path.Combine(root, DesktopProject),
                "-c",
                "Release",
                "-r",
                rid,
                "--self-contained",
                "-o",
                folder,
                "-nologo",
                "-v",
                "quiet"
            );
            if (code != 0)
            {
                Console.Error.WriteLine($"publish: {rid} failed (dotnet publish exited with {code})");
                return 1;
            }
            if (!Directory.Exists(Path.Combine(folder, "content")))
            {
                Console.Error.WriteLine($"publish: {rid} has no content folder beside the executable");
                return 1;
            }
        }
        Console.WriteLine($"publish: {systems.Count} folders in {output}");
        return 0;
    }

    static int Dotnet(string workingDir, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = workingDir };
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The folder with the solution file above the tool's binaries.</summary>
    public static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Marrowvale.sln")))
                return d.FullName;
        throw new DirectoryNotFoundException($"no Marrowvale.sln above {AppContext.BaseDirectory}");
    }
}
