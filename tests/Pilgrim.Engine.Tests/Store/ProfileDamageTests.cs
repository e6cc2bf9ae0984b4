/*
 * Checks how a profile that was altered outside the game is opened and read. The SQLite tests
 * plant odd rows or whole schemas with plain SQL, open the folder through PrefStore, then look at
 * the raw cell or at the files set aside. The tests on wrong types and ranges skip the disk and
 * put values straight into a MemoryPrefBackend. A backend is disposed before its file is inspected
 * or opened again, so the checks see what reached the disk.
 */
using Microsoft.Data.Sqlite;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>Profiles edited or damaged outside the game: none may stop it from starting, and no valid value may be lost.</summary>
public class ProfileDamageTests
{
    /// <summary>
    /// Creates the database file if the folder has none, which the schema test relies on. Pooling
    /// is off so that disposing the connection really closes the file; a pooled handle could get in
    /// the way of moving or deleting it.
    /// </summary>
    private static void Sql(string folder, string sql)
    {
        using var c = new SqliteConnection($"Data Source={SqlitePrefBackend.PathIn(folder)};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads the raw cell without going through the store: int_value wins unless it is NULL, then
    /// text_value. The result keeps SQLite's own type, so an integer comes back as a long, and a
    /// missing row gives null.
    /// </summary>
    private static object? Stored(string folder, string key)
    {
        using var c = new SqliteConnection($"Data Source={SqlitePrefBackend.PathIn(folder)};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT coalesce(int_value, text_value) FROM prefs WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The -wal and -shm companions match the same pattern, so they are filtered out to count
    /// databases and not files.
    /// </summary>
    private static string[] Aside(string folder) =>
        Directory.GetFiles(folder, "profile.db.broken-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();

    /// <summary>
    /// The first argument is SQL for int_value and text_value. An INTEGER column keeps what it
    /// can't convert, so 1.5 stays a real and 'lots' stays text; -2147483649 is one below the int
    /// range. A null second argument marks a blob, which is checked by type alone.
    /// </summary>
    [Theory]
    [InlineData("99999999999, NULL", 99999999999L)]
    [InlineData("-2147483649, NULL", -2147483649L)]
    [InlineData("1.5, NULL", 1.5)]
    [InlineData("'lots', NULL", "lots")]
    [InlineData("x'00ff', NULL", null)]
    [InlineData("NULL, x'c0ffee'", null)]
    public void A_value_the_game_cannot_read_reads_as_the_default_is_logged_once_and_stays_until_written(string stored, object? raw)
    {
        using var temp = new TempFolder();
        // Opening once creates the prefs table that the INSERT needs.
        new PrefStore(SqlitePrefBackend.Open(temp.Path, new DevLog())).Backend.Dispose();
        Sql(temp.Path, $"INSERT INTO prefs VALUES ('total_money', {stored}), ('total_key', 3, NULL)");
        var log = new DevLog();

        var store = new PrefStore(SqlitePrefBackend.Open(temp.Path, log), log);

        Assert.Equal(200, store.GetInt("total_money", 200));
        // The repeated read returns the default again but must add no second log entry.
        Assert.Equal(200, store.GetInt("total_money", 200));
        Assert.Equal("", store.GetString("total_money"));
        Assert.Equal(3, store.GetInt("total_key"));
        Assert.Single(log.Recent, l => l.Contains("total_money"));
        // Writing a neighbouring key must leave the unreadable row as it was, which the raw read
        // below confirms.
        store.SetInt("total_key", 4);
        store.Backend.Dispose();
        if (raw != null) Assert.Equal(raw, Stored(temp.Path, "total_money"));
        else Assert.IsType<byte[]>(Stored(temp.Path, "total_money"));

        var again = new PrefStore(SqlitePrefBackend.Open(temp.Path, new DevLog()));
        // An explicit write is what replaces the bad value; the new number is then found in
        // int_value as a long.
        again.SetInt("total_money", 250);
        again.Backend.Dispose();
        Assert.Equal(250L, Stored(temp.Path, "total_money"));
    }

    [Fact]
    public void A_key_of_the_other_type_reads_the_default_and_is_logged_once_until_it_is_written()
    {
        var log = new DevLog();
        var backend = new MemoryPrefBackend();
        backend.Data["total_power"] = PrefValue.Of("fifty");
        backend.Data["power_time"] = PrefValue.Of(12);
        var store = new PrefStore(backend, log);

        Assert.Equal((50, 50), (store.GetInt("total_power", 50), store.GetInt("total_power", 50)));
        Assert.Equal("0", store.GetString("power_time", "0"));
        // Three reads touch two mismatched keys, so two entries are expected: one per key, not one
        // per read.
        Assert.Equal(2, log.Recent.Count);
        Assert.Equal(PrefValue.Of("fifty"), backend.Data["total_power"]);
        store.SetInt("total_power", 40);
        Assert.Equal(40, store.GetInt("total_power"));
    }

    /// <summary>
    /// With a range of 0 to 1, a stored 5 reads as 1 and -3 reads as 0, the nearest bound and not
    /// the default. The stored number itself is unchanged by reading.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(-3, 0)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void An_index_out_of_its_range_reads_clamped_is_logged_once_and_stays_until_written(int stored, int read)
    {
        var log = new DevLog();
        var backend = new MemoryPrefBackend();
        backend.Data["big_map_index"] = PrefValue.Of(stored);
        var store = new PrefStore(backend, log);

        Assert.Equal((read, read), (store.GetInt("big_map_index", 0, 0, 1), store.GetInt("big_map_index", 0, 0, 1)));
        // The values 0 and 1 are in range and log nothing; the others log once over both reads.
        Assert.Equal(stored is 0 or 1 ? 0 : 1, log.Recent.Count);
        Assert.Equal(PrefValue.Of(stored), backend.Data["big_map_index"]);
        store.SetInt("big_map_index", 1);
        Assert.Equal(1, store.GetInt("big_map_index", 0, 0, 1));
    }

    /// <summary>
    /// Pairs a schema with the keys expected to survive. Rows count as readable when the three
    /// expected columns exist and the key is text, so even a view yields its entry, while renamed
    /// columns or an integer key yield none.
    /// </summary>
    public static TheoryData<string, string[]> Shapes => new()
    {
        // No primary key: the upsert has nothing to conflict on. Its rows are still good.
        { "CREATE TABLE prefs (key TEXT, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES ('coins', 7, NULL), ('name', NULL, '悟空')", ["coins", "name"] },
        { "CREATE TABLE prefs (key TEXT PRIMARY KEY, int_value INTEGER, text_value TEXT, note TEXT); INSERT INTO prefs VALUES ('coins', 7, NULL, 'x')", ["coins"] },
        { "CREATE TABLE prefs (k TEXT PRIMARY KEY, v INTEGER); INSERT INTO prefs VALUES ('coins', 7)", [] },
        { "CREATE TABLE prefs (key INTEGER PRIMARY KEY, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES (5, 7, NULL)", [] },
        { "CREATE VIEW prefs AS SELECT 'coins' AS key, 7 AS int_value, NULL AS text_value", ["coins"] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_profile_of_another_shape_is_moved_aside_and_its_readable_entries_carried_over(string schema, string[] kept)
    {
        using var temp = new TempFolder();
        Sql(temp.Path, schema);
        var log = new DevLog();

        var store = new PrefStore(SqlitePrefBackend.Open(temp.Path, log), log);
        store.SetInt("fresh", 1);
        store.Backend.Dispose();

        Assert.Single(Aside(temp.Path));
        Assert.True(log.Contains("moved to"), string.Join("\n", log.Recent));
        var again = new PrefStore(SqlitePrefBackend.Open(temp.Path, new DevLog()));
        // The write made after the move must be in the replacement file, next to the entries
        // carried over.
        Assert.Equal(1, again.GetInt("fresh"));
        Assert.Equal(kept.Contains("coins"), again.HasKey("coins"));
        if (kept.Contains("coins")) Assert.Equal(7, again.GetInt("coins"));
        if (kept.Contains("name")) Assert.Equal("悟空", again.GetString("name"));
        again.Backend.Dispose();
        // Still one file aside: the replacement has the right shape, so opening it again moves
        // nothing.
        Assert.Single(Aside(temp.Path));
    }
}
