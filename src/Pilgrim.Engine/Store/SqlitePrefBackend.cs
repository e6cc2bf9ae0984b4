using Microsoft.Data.Sqlite;

namespace Pilgrim.Engine;

/// <summary>
/// The profile on disk: <c>profile.db</c>, an SQLite table of key → int or text. Every write is
/// its own transaction, committed with full sync before it returns, so a process killed at any
/// moment leaves every completed write. A file that is not a readable database is moved aside
/// (never deleted) and the profile starts empty.
/// </summary>
public sealed class SqlitePrefBackend : IPrefBackend
{
    public const string FileName = "profile.db";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;

    private SqlitePrefBackend(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs (key, int_value, text_value) VALUES ($key, $int, $text) " +
            "ON CONFLICT (key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$int", SqliteType.Integer);
        upsert.Parameters.Add("$text", SqliteType.Text);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
    }

    /// <summary>The profile file of <paramref name="folder"/>.</summary>
    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>Opens (or creates) the profile in <paramref name="folder"/>.</summary>
    public static SqlitePrefBackend Open(string folder, DevLog log)
    {
        string file = PathIn(folder);
        try
        {
            return new SqlitePrefBackend(Connect(file));
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            string aside = MoveAside(file);
            log.Write($"profile {file} is not a readable database ({e.Message}); moved to {aside}, starting a new profile");
            return new SqlitePrefBackend(Connect(file));
        }
    }

    private static SqliteConnection Connect(string file)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)");
            // Reading every page proves the file whole before the game trusts it.
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() is not "ok") throw new SqliteException("the profile failed its integrity check", SQLitePCL.raw.SQLITE_CORRUPT);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Renames the file (and its journal files) with a time stamp; returns the new name.</summary>
    private static string MoveAside(string file)
    {
        string aside = $"{file}.broken-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{file}.broken-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        File.Move(file, aside);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(file + suffix)) File.Move(file + suffix, aside + suffix);
        }
        return aside;
    }

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll()
    {
        var result = new List<KeyValuePair<string, PrefValue>>();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            var value = reader.IsDBNull(1) ? PrefValue.Of(reader.IsDBNull(2) ? "" : reader.GetString(2)) : PrefValue.Of(reader.GetInt32(1));
            result.Add(new(reader.GetString(0), value));
        }
        return result;
    }

    public void Write(string key, PrefValue value)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$int"].Value = value.Int is { } i ? i : DBNull.Value;
        upsert.Parameters["$text"].Value = value.Int is null ? value.Text ?? "" : DBNull.Value;
        upsert.ExecuteNonQuery();
        transaction.Commit();
    }

    public void Delete(string key)
    {
        using var transaction = connection.BeginTransaction();
        delete.Transaction = transaction;
        delete.Parameters["$key"].Value = key;
        delete.ExecuteNonQuery();
        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
