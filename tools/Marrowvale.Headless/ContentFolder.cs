namespace Marrowvale.Headless;

/// <summary>Where the shipped content lies for a run from the source tree or from a copy beside the binaries.</summary>
public static class ContentFolder
{
    const string SolutionFile = "Marrowvale.sln";

    /// <summary>The repository's content/ when the binaries sit inside the repository, else a content/ beside them.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
            {
                var content = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(content))
                    return content;
            }
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside))
            return beside;
        throw new DirectoryNotFoundException(
            $"no content folder: neither a {SolutionFile} above {AppContext.BaseDirectory} nor a content/ beside it"
        );
    }
}
