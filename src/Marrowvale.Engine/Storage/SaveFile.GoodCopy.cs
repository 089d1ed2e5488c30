using Microsoft.Data.Sqlite;

namespace Marrowvale.Engine.Storage;

// The last good copy, save.good.db. The rule: the game calls MarkGood once it has loaded every record without fault;
// from then on a successful commit also refreshes the copy when GoodCopyInterval has passed since the last one. Before
// that first MarkGood (and after a damage report) commits never touch the copy, so a file whose records the game could
// not read never becomes it, nor does one that fails its integrity check.
public sealed partial class SaveFile
{
    /// <summary>The game has confirmed the current content by <see cref="MarkGood"/>.</summary>
    bool loadConfirmed;

    /// <summary>The current content was restored from the good copy and has not been confirmed since.</summary>
    bool contentIsGoodCopy;

    long lastGoodCopyTimestamp;

    /// <summary>How often successful commits refresh the last good copy once the game has confirmed its load.</summary>
    public TimeSpan GoodCopyInterval { get; set; } = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Commits, checks the file and copies it to the last good copy. Call it once all records have loaded without
    /// fault. Returns false, leaving the previous copy, when the commit, the check or the copy fails.
    /// </summary>
    public bool MarkGood()
    {
        ThrowIfDisposed();
        return Commit() && WriteGoodCopy();
    }

    void RefreshGoodCopyIfDue()
    {
        if (loadConfirmed && clock.GetElapsedTime(lastGoodCopyTimestamp) >= GoodCopyInterval)
            WriteGoodCopy();
    }

    bool WriteGoodCopy()
    {
        try
        {
            if (SaveDatabase.Problem(connection) is { } problem)
            {
                WriteFailed?.Invoke(new InvalidDataException("Not copied to the last good copy: " + problem));
                return false;
            }
            SaveDatabase.CopyTo(connection, goodPath);
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            WriteFailed?.Invoke(e);
            return false;
        }
        loadConfirmed = true;
        contentIsGoodCopy = false;
        lastGoodCopyTimestamp = clock.GetTimestamp();
        return true;
    }
}
