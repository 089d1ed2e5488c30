namespace Marrowvale;

public sealed partial class DataManager
{
    /// <summary>
    /// <see cref="DeleteAll"/>, then every manager that reads records reads them again on <see cref="Reloaded"/>,
    /// now from the empty save: the game in memory starts afresh and has nothing of the old one left to write back.
    /// Returns false when the deletion could not be committed yet.
    /// </summary>
    public static bool DeleteAllAndReload()
    {
        var done = DeleteAll();
        Reload();
        return done;
    }
}
