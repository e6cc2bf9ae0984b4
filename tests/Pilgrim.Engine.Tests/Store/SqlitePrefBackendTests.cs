/*
 * Checks that values written through PrefStore are still there after the SQLite file is closed and
 * opened again, and that a file which is no sound database is replaced by an empty profile. The
 * tests write, dispose the backend to release the file, then reopen the same folder and read.
 */
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class SqlitePrefBackendTests
{
    private static PrefStore Open(string folder, DevLog? log = null) => new(SqlitePrefBackend.Open(folder, log ?? new DevLog()));

    /// <summary>
    /// The key with a quote and a DROP TABLE must be stored as plain data; spliced into the SQL
    /// text it would break the statement.
    /// </summary>
    [Theory]
    [InlineData("coins", 0)]
    [InlineData("level", int.MaxValue)]
    [InlineData("'; DROP TABLE prefs; --", -7)]
    public void Ints_survive_a_reopen(string key, int value)
    {
        using var temp = new TempFolder();
        var store = Open(temp.Path);
        store.SetInt(key, value);
        store.SetInt("other", 1);
        store.Backend.Dispose();

        var again = Open(temp.Path);

        // The fallback 99 differs from the stored values, so a lost 0 can't pass for a stored one.
        Assert.Equal(value, again.GetInt(key, 99));
        Assert.Equal(1, again.GetInt("other"));
        again.Backend.Dispose();
    }

    [Fact]
    public void Strings_overwrites_type_changes_and_deletes_survive_a_reopen()
    {
        using var temp = new TempFolder();
        var store = Open(temp.Path);
        store.SetString("name", "玄奘 \"Tang\" 'monk'");
        store.SetString("empty", "");
        store.SetInt("x", 1);
        store.SetInt("x", 2);
        store.SetInt("was_int", 5);
        store.SetString("was_int", "now text");
        store.SetInt("gone", 3);
        store.DeleteKey("gone");
        store.Backend.Dispose();

        var again = Open(temp.Path);

        Assert.Equal("玄奘 \"Tang\" 'monk'", again.GetString("name"));
        Assert.True(again.HasKey("empty"));
        // An empty string counts as a stored value, so the fallback must not replace it.
        Assert.Equal("", again.GetString("empty", "fallback"));
        Assert.Equal(2, again.GetInt("x"));
        Assert.Equal("now text", again.GetString("was_int"));
        // Writing text over an int must also retire the old number, or this would read 5.
        Assert.Equal(-1, again.GetInt("was_int", -1));
        Assert.False(again.HasKey("gone"));
        again.Backend.Dispose();
    }

    [Theory]
    [InlineData("text")]
    [InlineData("truncated")]
    public void A_file_that_is_not_a_whole_database_is_moved_aside_and_logged_and_the_profile_starts_empty(string damage)
    {
        using var temp = new TempFolder();
        string file = SqlitePrefBackend.PathIn(temp.Path);
        if (damage == "text")
        {
            File.WriteAllText(file, "this is not a database, just some words long enough to look like a header");
        }
        else
        {
            var old = Open(temp.Path);
            // 300 values of 200 characters make at least 60,000 bytes, so the file spans many
            // pages and cutting it in half loses real content.
            for (int i = 0; i < 300; i++) old.SetString("k" + i, new string('x', 200));
            old.Backend.Dispose();
            using var stream = new FileStream(file, FileMode.Open);
            stream.SetLength(stream.Length / 2);
        }
        // Taken after the damage and compared with the file set aside, to show that it was moved
        // whole and not rewritten.
        long damagedLength = new FileInfo(file).Length;
        var log = new DevLog();

        var store = Open(temp.Path, log);
        store.SetInt("fresh", 1);

        var aside = Directory.GetFiles(temp.Path, "profile.db.broken-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Single(aside);
        Assert.Equal(damagedLength, new FileInfo(aside[0]).Length);
        Assert.True(log.Contains("moved to"), string.Join("\n", log.Recent));
        Assert.Equal(1, store.GetInt("fresh"));
        store.Backend.Dispose();
    }
}
