using System.Globalization;

namespace Marrowvale.Engine.Storage;

/// <summary>Moves a damaged file out of the way under a dated name that is never reused, so nothing is overwritten.</summary>
internal static class SetAside
{
    /// <summary>
    /// Renames <paramref name="path"/> to <c>{stem}.damaged-YYYYMMDD-HHMMSS{extension}</c> beside it, adding
    /// <c>-2</c>, <c>-3</c> … when that name is taken. Side files named <c>path + suffix</c> go along with it.
    /// Returns the new path.
    /// </summary>
    public static string Move(
        string path,
        string stem,
        string extension,
        TimeProvider clock,
        params string[] sideSuffixes
    )
    {
        var folder = Path.GetDirectoryName(path)!;
        var stamp = clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(folder, $"{stem}.damaged-{stamp}{extension}");
        for (var n = 2; Taken(target, sideSuffixes); n++)
            target = Path.Combine(
                folder,
                $"{stem}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}{extension}"
            );

        File.Move(path, target);
        foreach (var suffix in sideSuffixes)
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix);
        return target;
    }

    static bool Taken(string target, string[] sideSuffixes) =>
        File.Exists(target) || sideSuffixes.Any(s => File.Exists(target + s));
}
