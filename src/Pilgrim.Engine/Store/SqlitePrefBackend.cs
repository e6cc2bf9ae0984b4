using Microsoft.Data.Sqlite;

namespace Pilgrim.Engine;

/// <summary>
/// The profile on disk: <c>profile.db</c>, an SQLite table of key → int or text. Every write is
/// its own transaction, committed with full sync before it returns, so a process killed at any
/// moment leaves every completed write. A file that is not a readable database, or whose table
/// has another shape, is moved aside (never deleted) and the profile starts again, keeping what
/// can still be read from it. A file that cannot be written is refused when it is opened, not at
/// the first write.
/// </summary>
public sealed class SqlitePrefBackend : IPrefBackend
{
    public const string FileName = "profile.db";
    private const string CreateTable = "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)";

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly string file;
    private readonly DevLog log;

    private SqlitePrefBackend(SqliteConnection connection, string file, DevLog log)
    {
        this.connection = connection;
        this.file = file;
        this.log = log;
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

    /// <summary>
    /// Opens (or creates) the profile in <paramref name="folder"/>. Throws
    /// <see cref="ProfileFileException"/> when the file cannot be written.
    /// </summary>
    public static SqlitePrefBackend Open(string folder, DevLog log)
    {
        string file = PathIn(folder);
        try
        {
            return new SqlitePrefBackend(Connect(file), file, log);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_SCHEMA)
        {
            string aside = MoveAside(file);
            log.Write($"profile {file} is not a readable database of the game's shape ({e.Message}); moved to {aside}, starting a new profile");
            var fresh = new SqlitePrefBackend(Connect(file), file, log);
            if (e.SqliteErrorCode == SQLitePCL.raw.SQLITE_SCHEMA) fresh.CarryOver(aside);
            return fresh;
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
            Execute(connection, CreateTable);
            // Reading every page proves the file whole before the game trusts it.
            if (Scalar(connection, "PRAGMA quick_check") is not "ok")
                throw new SqliteException("the profile failed its integrity check", SQLitePCL.raw.SQLITE_CORRUPT);
            if (!HasOurShape(connection))
                throw new SqliteException("the prefs table is not (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT)", SQLitePCL.raw.SQLITE_SCHEMA);
            ProveWritable(connection);
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_CANTOPEN)
        {
            connection.Dispose();
            throw new ProfileFileException(file, $"cannot be written ({e.Message})", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The upsert and the loader rely on exactly these three columns and the key as primary key.</summary>
    private static bool HasOurShape(SqliteConnection connection)
    {
        if (Scalar(connection, "SELECT type FROM sqlite_schema WHERE name = 'prefs'") is not "table") return false;
        using var info = connection.CreateCommand();
        info.CommandText = "SELECT name, upper(type), pk FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = info.ExecuteReader();
        string[] names = { "key", "int_value", "text_value" };
        string[] types = { "TEXT", "INTEGER", "TEXT" };
        int column = 0;
        while (reader.Read())
        {
            if (column >= names.Length
                || reader.GetString(0) != names[column]
                || reader.GetString(1) != types[column]
                || reader.GetInt64(2) != (column == 0 ? 1 : 0))
                return false;
            column++;
        }
        return column == names.Length;
    }

    /// <summary>
    /// SQLite opens a file it may not write read-only without a word; a write that changes
    /// nothing finds out now, so the game does not stop at the player's first purchase.
    /// </summary>
    private static void ProveWritable(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        using var probe = connection.CreateCommand();
        probe.Transaction = transaction;
        probe.CommandText = "DELETE FROM prefs WHERE 0";
        probe.ExecuteNonQuery();
        transaction.Rollback();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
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

    /// <summary>Copies into the new profile every entry of a moved-aside one that can still be read.</summary>
    private void CarryOver(string aside)
    {
        int kept = 0;
        try
        {
            using var old = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = aside,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            old.Open();
            foreach (var (key, value) in Read(old, log))
            {
                if (value.IsUnreadable) continue;
                Write(key, value);
                kept++;
            }
        }
        catch (SqliteException e)
        {
            log.Write($"profile: nothing more could be read from {aside} ({e.Message})");
        }
        log.Write($"profile: {kept} entries carried over from {aside}");
    }

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => Read(connection, log);

    /// <summary>
    /// The table's rows. SQLite stores any type in any column; an entry this store never writes
    /// (a number past the int range, a blob, a real) is logged and loads as unreadable, so the game
    /// reads its default while the stored value stays until the game writes that key.
    /// </summary>
    private static List<KeyValuePair<string, PrefValue>> Read(SqliteConnection connection, DevLog log)
    {
        var result = new List<KeyValuePair<string, PrefValue>>();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT key, int_value, text_value FROM prefs";
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetValue(0) is not string key)
            {
                log.Write($"profile: skipped an entry whose key is not text ({Describe(reader.GetValue(0))})");
                continue;
            }
            object number = reader.GetValue(1);
            object text = reader.GetValue(2);
            PrefValue value = number switch
            {
                long l when l is >= int.MinValue and <= int.MaxValue => PrefValue.Of((int)l),
                DBNull => text switch
                {
                    string s => PrefValue.Of(s),
                    DBNull => PrefValue.Of(""),
                    _ => PrefValue.Unreadable,
                },
                _ => PrefValue.Unreadable,
            };
            if (value.IsUnreadable)
                log.Write($"profile: {key} holds {Describe(number is DBNull ? text : number)}, which the game cannot read; its default is used until the game writes it");
            result.Add(new(key, value));
        }
        return result;
    }

    private static string Describe(object value) => value switch
    {
        DBNull => "nothing",
        byte[] bytes => $"{bytes.Length} bytes of binary data",
        string s => $"the text \"{s}\"",
        IFormattable f => $"the number {f.ToString(null, System.Globalization.CultureInfo.InvariantCulture)}",
        _ => value.ToString() ?? "",
    };

    public void Write(string key, PrefValue value)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            upsert.Transaction = transaction;
            upsert.Parameters["$key"].Value = key;
            upsert.Parameters["$int"].Value = value.Int is { } i ? i : DBNull.Value;
            upsert.Parameters["$text"].Value = value.Int is null ? value.Text ?? "" : DBNull.Value;
            upsert.ExecuteNonQuery();
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            throw new ProfileFileException(file, $"could not save {key} ({e.Message})", e);
        }
    }

    public void Delete(string key)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            delete.Transaction = transaction;
            delete.Parameters["$key"].Value = key;
            delete.ExecuteNonQuery();
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            throw new ProfileFileException(file, $"could not delete {key} ({e.Message})", e);
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
