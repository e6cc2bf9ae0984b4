/*
 * Fills a prefs table with random or listed values of various SQLite types and checks what
 * PrefStore makes of them. Seed writes the rows through its own connection, then Check reads the
 * raw cells back, works out the expected answers from them and compares these with the store. The
 * random profiles come from the generators Value, Row and Profile, the listed ones from a corpus
 * file, and both take the same path.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Microsoft.Data.Sqlite;
using Pilgrim.Engine;
using Pilgrim.Tests;

namespace Pilgrim.Engine.Tests;

/// <summary>
/// Whatever a profile file holds in its columns (SQLite keeps any type anywhere), it opens; every
/// value the store could have written reads back exactly, and everything else reads as the default.
/// </summary>
public class StoredValueProperties
{
    /// <summary>
    /// Differs from 0 and from the planted numbers, so that a default is easily told from a value
    /// that was read.
    /// </summary>
    private const int Fallback = -424242;
    private const string TextFallback = "<default>";

    private static readonly string[] Corpus = RepoFiles.CorpusLines("profile_values.txt")
        .Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray();

    /// <summary>
    /// Ints are boxed as long because SQLite hands integers back that way. The fixed longs include
    /// the nearest values outside the int range, 2147483648 and -2147483649. NaN is left out since
    /// SQLite can't store it as a number. Strings such as "12" are there because an INTEGER column
    /// turns them into numbers.
    /// </summary>
    private static Gen<object> Value =>
        Gen.OneOf(
            Gen.Constant<object>(DBNull.Value),
            ArbMap.Default.GeneratorFor<int>().Select(i => (object)(long)i),
            ArbMap.Default.GeneratorFor<long>().Select(l => (object)l),
            Gen.Elements<object>(long.MaxValue, long.MinValue, (long)int.MaxValue + 1, (long)int.MinValue - 1),
            ArbMap.Default.GeneratorFor<double>().Where(d => !double.IsNaN(d)).Select(d => (object)d),
            ArbMap.Default.GeneratorFor<string>().Where(s => s != null).Select(s => (object)s),
            Gen.Elements<object>("12", "-7", "1e3", " 5", "0x10", ""),
            ArbMap.Default.GeneratorFor<byte[]>().Where(b => b != null).Select(b => (object)b));

    /// <summary>
    /// The few fixed keys make duplicates within one profile likely. Both columns draw from the
    /// same generator, so text can land in int_value and numbers or blobs in text_value.
    /// </summary>
    private static Gen<(string Key, object Number, object Text)> Row =>
        from key in Gen.OneOf(ArbMap.Default.GeneratorFor<string>().Where(s => s != null), Gen.Elements("total_money", "power_time", "", "值"))
        from number in Value
        from text in Value
        select (key, number, text);

    private static Gen<(string, object, object)[]> Profile =>
        from count in Gen.Choose(1, 50)
        from rows in Gen.ListOf(Row, count)
        select rows.ToArray();

    // 200 profiles of up to 50 rows: about 10,000 stored values.
    [Property(MaxTest = 200)]
    public Property Any_stored_value_opens_and_reads_exactly_or_as_the_default() =>
        Prop.ForAll(Profile.ToArbitrary(), rows =>
        {
            using var temp = new TempFolder();
            // OR REPLACE lets a repeated key overwrite the earlier row, where a plain INSERT would
            // fail on the primary key.
            Seed(temp.Path, rows.Select(_ => "INSERT OR REPLACE INTO prefs VALUES ($k, $n, $t)"), rows);
            Check(temp.Path);
        });

    public static TheoryData<string> CorpusValues => new(Corpus);

    [Theory]
    [MemberData(nameof(CorpusValues))]
    public void Values_that_once_stopped_the_game_open(string literals)
    {
        using var temp = new TempFolder();
        // The corpus line is SQL for the two value columns, so there are no rows to bind.
        Seed(temp.Path, [$"INSERT INTO prefs VALUES ('total_money', {literals})"], []);
        Check(temp.Path);
    }

    /// <summary>Writes the rows with a connection of its own, as another program would.</summary>
    private static void Seed(string folder, IEnumerable<string> inserts, (string Key, object Number, object Text)[] rows)
    {
        using var c = new SqliteConnection($"Data Source={SqlitePrefBackend.PathIn(folder)};Pooling=False");
        c.Open();
        using (var create = c.CreateCommand())
        {
            // The game's own table, written without syncing: only its contents are under test.
            create.CommandText = "PRAGMA synchronous = OFF; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT)";
            create.ExecuteNonQuery();
        }
        // One transaction for the lot spares a commit per row.
        using var transaction = c.BeginTransaction();
        int i = 0;
        foreach (var sql in inserts)
        {
            using var command = c.CreateCommand();
            // Microsoft.Data.Sqlite refuses to run a command while its connection has an open
            // transaction that the command doesn't carry.
            command.Transaction = transaction;
            command.CommandText = sql;
            // The insert at position i takes its parameters from the row at position i; literal
            // inserts come with an empty array and bind nothing.
            if (i < rows.Length)
            {
                command.Parameters.AddWithValue("$k", rows[i].Key);
                command.Parameters.AddWithValue("$n", rows[i].Number);
                command.Parameters.AddWithValue("$t", rows[i].Text);
            }
            command.ExecuteNonQuery();
            i++;
        }
        transaction.Commit();
    }

    /// <summary>
    /// Expectations come from the cells as SQLite kept them, not from the generated input, because
    /// column affinity may have converted them: "12" bound to int_value is stored as the integer 12
    /// and must read as 12.
    /// </summary>
    private static void Check(string folder)
    {
        var stored = new List<(object Key, object Number, object Text)>();
        using (var c = new SqliteConnection($"Data Source={SqlitePrefBackend.PathIn(folder)};Mode=ReadOnly;Pooling=False"))
        {
            c.Open();
            using var query = c.CreateCommand();
            query.CommandText = "SELECT key, int_value, text_value FROM prefs";
            using var reader = query.ExecuteReader();
            while (reader.Read()) stored.Add((reader.GetValue(0), reader.GetValue(1), reader.GetValue(2)));
        }

        var log = new DevLog();
        var store = new PrefStore(SqlitePrefBackend.Open(folder, log), log);
        try
        {
            foreach (var (key, number, text) in stored)
            {
                if (key is not string k) continue;
                // Only an integer within the int range is readable: 7 gives 7, while 2147483648,
                // 1.5 or a blob gives Fallback.
                int expectedInt = number is long l && l is >= int.MinValue and <= int.MaxValue ? (int)l : Fallback;
                // Text counts only when int_value is NULL. A row with both columns NULL reads as
                // "" and not as the fallback, since the key does exist.
                string expectedText = number is DBNull ? text switch { string s => s, DBNull => "", _ => TextFallback } : TextFallback;
                Assert.Equal(expectedInt, store.GetInt(k, Fallback));
                Assert.Equal(expectedText, store.GetString(k, TextFallback));
            }
            // Odd values in a table of the right shape are no reason to set the file aside.
            Assert.False(log.Contains("moved to"));
        }
        finally
        {
            // Runs even when an assertion fails, so the file is closed before the temp folder is
            // deleted.
            store.Backend.Dispose();
        }
    }
}
