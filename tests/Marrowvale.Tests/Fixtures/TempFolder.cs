/*
 * Wraps a DataFolder under the system's temporary path, named by a fresh GUID so that tests
 * running side by side share no files, and deletes it on Dispose.
 */
using Marrowvale.Engine.Storage;

namespace Marrowvale.Tests;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
sealed class TempFolder : IDisposable
{
    public TempFolder() =>
        Folder = new DataFolder(Path.Combine(Path.GetTempPath(), "mv-" + Guid.NewGuid().ToString("N")));

    public DataFolder Folder { get; }

    public string File(string name) => Folder.File(name);

    /// <summary>
    /// Sorted by ordinal, as GetFiles promises no order.
    /// </summary>
    public string[] Names(string pattern) =>
        Directory.GetFiles(Folder.Root, pattern).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        // An IOException, such as from a file still open, leaves the folder behind and does not
        // fail the test.
        try
        {
            Directory.Delete(Folder.Root, recursive: true);
        }
        catch (IOException) { }
    }
}
