using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Marrowvale.Engine.Storage;

/// <summary>
/// The game's key-value save file: texts and integers by key in one SQLite table, held exclusively by one copy of
/// the game. <c>Set*</c> and <c>Delete*</c> are buffered and seen by reads at once; <see cref="Commit"/> writes the
/// buffer in one transaction, so the file on disk always holds one consistent moment. What is not committed when the
/// file is disposed is dropped. Main thread only.
/// </summary>
public sealed partial class SaveFile : IDisposable
{
    const int TextKind = 0;
    const int IntKind = 1;

    /// <summary>Buffered changes by key; a null entry deletes the key.</summary>
    readonly Dictionary<string, Pending?> pending = new(StringComparer.Ordinal);

    /// <summary>Set by <see cref="DeleteAll"/>: the next commit empties the table before writing the buffer.</summary>
    bool clearPending;

    SqliteCommand select = null!;
    SqliteCommand upsert = null!;
    SqliteCommand delete = null!;
    SqliteCommand clear = null!;

    /// <summary>Raised when a commit or a good copy could not be written. The buffered values are kept.</summary>
    public event Action<Exception>? WriteFailed;

    /// <summary>True while there are changes that <see cref="Commit"/> has not yet written.</summary>
    public bool HasUncommittedChanges => pending.Count > 0 || clearPending;

    /// <summary>The text under <paramref name="key"/>; the default when absent or when the key holds an integer.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryRead(key, out var value, out var kind) && kind == TextKind ? value : defaultValue;

    /// <summary>The integer under <paramref name="key"/>; the default when absent or when the key holds a text.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, out var value, out var kind)
        && kind == IntKind
        && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : defaultValue;

    public bool HasKey(string key) => TryRead(key, out _, out _);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Buffer(key, new Pending(value, TextKind));
    }

    public void SetInt(string key, int value) =>
        Buffer(key, new Pending(value.ToString(CultureInfo.InvariantCulture), IntKind));

    public void DeleteKey(string key) => Buffer(key, null);

    /// <summary>
    /// Empties the save and removes the last good copy, so that nothing of the old game can come back, then commits.
    /// Returns what <see cref="Commit"/> returns; on failure the emptying stays buffered and is retried.
    /// </summary>
    public bool DeleteAll()
    {
        ThrowIfDisposed();
        SaveDatabase.DeleteWithSideFiles(goodPath);
        pending.Clear();
        clearPending = true;
        return Commit();
    }

    /// <summary>
    /// Writes every buffered change in one transaction. On failure (full disk, I/O error) nothing of it reaches the
    /// file, the changes stay buffered for the next commit, <see cref="WriteFailed"/> is raised and false returned.
    /// </summary>
    public bool Commit()
    {
        ThrowIfDisposed();
        if (!HasUncommittedChanges)
            return true;
        try
        {
            WriteBuffer();
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            WriteFailed?.Invoke(e);
            return false;
        }
        pending.Clear();
        clearPending = false;
        RefreshGoodCopyIfDue();
        return true;
    }

    void WriteBuffer()
    {
        using var transaction = connection.BeginTransaction();
        if (clearPending)
            Run(clear, transaction);
        foreach (var (key, entry) in pending)
        {
            var command = entry is null ? delete : upsert;
            command.Parameters["$key"].Value = key;
            if (entry is { } e)
            {
                upsert.Parameters["$value"].Value =
                    e.Kind == IntKind
                        ? long.Parse(e.Value, System.Globalization.CultureInfo.InvariantCulture)
                        : e.Value;
            }
            Run(command, transaction);
        }
        transaction.Commit();
    }

    static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    void Buffer(string key, Pending? entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        pending[key] = entry;
    }

    bool TryRead(string key, out string value, out int kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        value = "";
        kind = TextKind;
        if (pending.TryGetValue(key, out var entry))
        {
            if (entry is not { } e)
                return false;
            (value, kind) = (e.Value, e.Kind);
            return true;
        }
        if (clearPending)
            return false;

        select.Transaction = null;
        select.Parameters["$key"].Value = key;
        using var reader = select.ExecuteReader();
        if (!reader.Read())
            return false;
        value = reader.IsDBNull(0) ? "" : reader.GetString(0);
        kind = reader.GetString(1) == "integer" ? IntKind : TextKind;
        return true;
    }

    void PrepareCommands()
    {
        select = Command("SELECT value, typeof(value) FROM save WHERE key = $key", "$key");
        upsert = Command(
            "INSERT INTO save (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            "$key",
            "$value"
        );
        delete = Command("DELETE FROM save WHERE key = $key", "$key");
        clear = Command("DELETE FROM save");
    }

    SqliteCommand Command(string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    readonly record struct Pending(string Value, int Kind);
}
