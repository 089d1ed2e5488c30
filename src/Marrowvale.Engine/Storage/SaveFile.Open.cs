using Microsoft.Data.Sqlite;

namespace Marrowvale.Engine.Storage;

// Opening, damage and recovery. A damaged file is never replaced in place: it is renamed to a dated name and the
// last good copy (or a new, empty save) takes its place.
public sealed partial class SaveFile
{
    public const string FileName = "save.db";
    public const string GoodCopyName = "save.good.db";

    readonly string path;
    readonly string goodPath;
    readonly TimeProvider clock;
    SqliteConnection connection = null!;
    bool disposed;

    SaveFile(DataFolder folder, TimeProvider clock)
    {
        path = folder.File(FileName);
        goodPath = folder.File(GoodCopyName);
        this.clock = clock;
    }

    /// <summary>
    /// Opens the save file in <paramref name="folder"/>, creating it on a first start and recovering from damage.
    /// <paramref name="clock"/> dates the names of damaged files and paces the good copies.
    /// </summary>
    /// <exception cref="SaveFileInUseException">Another copy of the game holds the file.</exception>
    public static SaveFile Open(DataFolder folder, TimeProvider clock)
    {
        var file = new SaveFile(folder, clock);
        try
        {
            file.OpenResult = file.OpenOrRecover();
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>What the last open, or the last <see cref="ReportDamaged"/>, did.</summary>
    public SaveOpenResult OpenResult { get; private set; } = new(SaveOpenStatus.Opened);

    /// <summary>
    /// The game found a record it cannot read in a file that passed its check. The file is set aside like any damaged
    /// file, the buffer is dropped and the last good copy takes its place; the game reloads from it. When the file in
    /// use was itself restored from the good copy and not confirmed since by <see cref="MarkGood"/>, the good copy is
    /// taken to hold the same fault: it is set aside too and the game starts empty.
    /// </summary>
    public SaveOpenResult ReportDamaged(string reason)
    {
        ThrowIfDisposed();
        pending.Clear();
        clearPending = false;
        var goodCopySuspect = contentIsGoodCopy;
        CloseConnection();
        var aside = SetAside.Move(path, "save", ".db", clock, SaveDatabase.SideFiles);
        if (goodCopySuspect && File.Exists(goodPath))
            SetAside.Move(goodPath, "save.good", ".db", clock, SaveDatabase.SideFiles);
        loadConfirmed = false;
        return OpenResult = Recover(reason, aside);
    }

    /// <summary>Closes the file. Changes not committed are dropped.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        CloseConnection();
    }

    SaveOpenResult OpenOrRecover()
    {
        if (!File.Exists(path))
        {
            if (File.Exists(goodPath))
                return Recover("the save file was missing", setAsidePath: null);
            SaveDatabase.CreateEmpty(path);
            AttachOrThrow();
            return new SaveOpenResult(SaveOpenStatus.Created);
        }
        var problem = TryAttach();
        if (problem is null)
            return new SaveOpenResult(SaveOpenStatus.Opened);
        var aside = SetAside.Move(path, "save", ".db", clock, SaveDatabase.SideFiles);
        return Recover(problem, aside);
    }

    SaveOpenResult Recover(string reason, string? setAsidePath)
    {
        var status = SaveOpenStatus.StartedEmpty;
        if (File.Exists(goodPath))
        {
            if (TryRestoreGoodCopy())
                status = SaveOpenStatus.RestoredFromGoodCopy;
            else
                SetAside.Move(goodPath, "save.good", ".db", clock, SaveDatabase.SideFiles);
        }
        if (status == SaveOpenStatus.StartedEmpty)
            SaveDatabase.CreateEmpty(path);
        AttachOrThrow();
        contentIsGoodCopy = status == SaveOpenStatus.RestoredFromGoodCopy;
        return new SaveOpenResult(status, reason, setAsidePath);
    }

    bool TryRestoreGoodCopy()
    {
        try
        {
            using var good = SaveDatabase.Connect(goodPath);
            if (SaveDatabase.Problem(good) is not null)
                return false;
            SaveDatabase.CopyTo(good, path);
            return true;
        }
        catch (SqliteException e) when (SaveDatabase.IsDamage(e))
        {
            return false;
        }
    }

    void AttachOrThrow()
    {
        if (TryAttach() is { } problem)
            throw new IOException($"A freshly written save file failed its check: {problem}");
    }

    /// <summary>
    /// Opens <see cref="path"/> and takes its lock for as long as the connection lives. Returns null when the file is
    /// sound, otherwise what is wrong with it.
    /// </summary>
    string? TryAttach()
    {
        SqliteConnection? candidate = null;
        try
        {
            candidate = SaveDatabase.Connect(path);
            SaveDatabase.Execute(candidate, "PRAGMA locking_mode=EXCLUSIVE");
            // An empty write transaction takes the exclusive lock now rather than at the first commit.
            SaveDatabase.Execute(candidate, "BEGIN EXCLUSIVE; COMMIT");
            // Checked before anything is written, so that a damaged file is set aside exactly as it was found.
            if (SaveDatabase.Problem(candidate) is { } problem)
            {
                candidate.Dispose();
                return problem;
            }
            SaveDatabase.Execute(candidate, "PRAGMA journal_mode=WAL");
            // Consistent after a crash at any point; a power cut may cost the last commits, never half of one.
            SaveDatabase.Execute(candidate, "PRAGMA synchronous=NORMAL");
            connection = candidate;
            PrepareCommands();
            return null;
        }
        catch (SqliteException e) when (SaveDatabase.IsInUse(e))
        {
            candidate?.Dispose();
            throw new SaveFileInUseException(path, e);
        }
        catch (SqliteException e) when (SaveDatabase.IsDamage(e))
        {
            candidate?.Dispose();
            return e.Message;
        }
        catch
        {
            candidate?.Dispose();
            throw;
        }
    }

    void CloseConnection()
    {
        foreach (var command in new[] { select, upsert, delete, clear })
            command?.Dispose();
        connection?.Dispose();
    }

    void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>The open connection, for tests that need to provoke faults.</summary>
    internal SqliteConnection Connection => connection;
}
