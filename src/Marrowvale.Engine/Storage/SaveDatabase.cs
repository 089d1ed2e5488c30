using Microsoft.Data.Sqlite;

namespace Marrowvale.Engine.Storage;

/// <summary>The SQLite side of the save file: connecting, checking, creating and copying.</summary>
internal static class SaveDatabase
{
    const int Busy = 5;
    const int Locked = 6;
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>Side files SQLite may leave beside a database; they belong to it and move with it.</summary>
    public static readonly string[] SideFiles = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Opens without pooling, so that closing really releases the file. A busy file is retried for one second
    /// before it counts as in use.
    /// </summary>
    public static SqliteConnection Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static bool IsInUse(SqliteException e) => (e.SqliteErrorCode & 0xFF) is Busy or Locked;

    public static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xFF) is Corrupt or NotADatabase;

    public static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Null when the file passes <c>integrity_check</c> and has the save table; otherwise why not. The full check,
    /// for the quick one misses keys out of order, and a lookup would then miss a record that is still there. A save
    /// is small enough for it to take no noticeable time.
    /// </summary>
    public static string? Problem(SqliteConnection connection)
    {
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            using var reader = check.ExecuteReader();
            if (!reader.Read())
                return "integrity_check gave no answer";
            var answer = reader.GetString(0);
            if (answer != "ok")
                return "integrity_check: " + answer;
        }
        using (var columns = connection.CreateCommand())
        {
            columns.CommandText = "SELECT name FROM pragma_table_info('save')";
            using var reader = columns.ExecuteReader();
            var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            while (reader.Read())
                names.Add(reader.GetString(0));
            if (names.Count == 0)
                return "the save table is missing";
            if (!names.SetEquals(["key", "value"]))
                return "the save table has other columns: " + string.Join(", ", names.Order(StringComparer.Ordinal));
        }
        return null;
    }

    /// <summary>
    /// Texts and integers share the table. The value column has no declared type, so SQLite keeps each value's own
    /// storage class: an integer read as text, or a text of digits read as an integer, gives the default.
    /// </summary>
    public static void CreateSchema(SqliteConnection connection) =>
        Execute(connection, "CREATE TABLE save (key TEXT PRIMARY KEY, value) WITHOUT ROWID");

    /// <summary>
    /// Copies a whole database through SQLite's backup API into <paramref name="target"/>: first into a temporary
    /// file, which is then renamed, so the target is always either the old file or a complete copy.
    /// The copy uses a rollback journal so that it is a single self-contained file.
    /// </summary>
    public static void CopyTo(SqliteConnection source, string target)
    {
        var temporary = target + ".tmp";
        DeleteWithSideFiles(temporary);
        try
        {
            using (var destination = Connect(temporary))
            {
                source.BackupDatabase(destination);
                Execute(destination, "PRAGMA journal_mode=DELETE");
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            DeleteWithSideFiles(temporary);
            throw;
        }
    }

    /// <summary>Writes a new, empty save database to <paramref name="target"/>, by way of a temporary file.</summary>
    public static void CreateEmpty(string target)
    {
        var temporary = target + ".tmp";
        DeleteWithSideFiles(temporary);
        using (var connection = Connect(temporary))
        {
            Execute(connection, "PRAGMA journal_mode=DELETE");
            CreateSchema(connection);
        }
        File.Move(temporary, target, overwrite: true);
    }

    public static void DeleteWithSideFiles(string path)
    {
        File.Delete(path);
        foreach (var suffix in SideFiles)
            File.Delete(path + suffix);
    }
}
