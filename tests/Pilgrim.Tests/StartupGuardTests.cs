/*
 * Starts the built program on bad flags, a broken data table, damaged or read-only profiles and
 * files that cannot grow, and checks the exit code and the message on stderr. The faults are laid
 * out before the program starts: PilgrimProcess.ModdedInstall changes a table, and Sql writes a
 * profile.db into a fresh data folder. Two tests also need a wrapper around the process, one to
 * give up root's rights and one to limit file sizes. Those use setpriv and bash, so they depend on
 * a Unix system.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Pilgrim.Tests;

/// <summary>What a player's or modder's files can do to start-up: never a stack trace, never a pass that hides a fault.</summary>
public class StartupGuardTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The empty string arrives as an argument of its own, so the flag does have a value; the
    /// message therefore differs from the one for a flag that ends the line.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "" }, "pilgrim: --data-dir needs a value, got an empty one")]
    [InlineData(new[] { "--script", "" }, "pilgrim: --script needs a value, got an empty one")]
    [InlineData(new[] { "--profile-on-disk" }, "pilgrim: --profile-on-disk changes only a scripted run")]
    public void An_unusable_flag_value_is_one_line_and_exit_2(string[] args, string message)
    {
        var r = PilgrimProcess.Run(args, Timeout);
        Assert.Equal(2, r.Code);
        Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(message, r.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_broken_table_fails_a_scripted_or_headless_run_with_the_panels_message(bool scripted)
    {
        // Sets the 20 in the second column to 0, just below the allowed range of 1 to 1000000.
        // Replace returns the text unchanged when it finds nothing, so if that row of the table is
        // edited, this pattern must follow or the table stays whole and the test fails.
        var program = PilgrimProcess.ModdedInstall("enemy.csv", text => text.Replace("巡山小妖,20,", "巡山小妖,0,"));
        string[] args = ["--headless", "--data-dir", PilgrimProcess.NewDataDir()];
        if (scripted) args = [.. args, "--script", PilgrimProcess.Script("frames 2\nexpect App.total_money 200")];

        var r = PilgrimProcess.Run(args, Timeout, program: program);

        Assert.Equal(1, r.Code);
        // The whole of stderr is compared, with its closing line break, so a stack trace or any
        // second message would fail the test.
        Assert.Equal("pilgrim: start-up failed: assets/tables/enemy.csv：文件第 3 行，第 2 列：应在 1 到 1000000 之间，实为“0”\n", r.Errors);
    }

    private static void Sql(string data, string sql)
    {
        // Opening creates profile.db when it is not there. Without pooling, disposing the
        // connection really closes the file, so the game finds it free.
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "profile.db")};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The first profile holds a number too large for a 32-bit int, and the money is expected to be
    /// 200. The second lacks the primary key but its value can be read, so 345 must survive. The
    /// third has other column names, so nothing can be taken from it and 200 is expected again.
    /// </summary>
    public static TheoryData<string, string> DamagedProfiles => new()
    {
        { "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES ('total_money', 99999999999, NULL), ('has_agree', 1, NULL)", "expect App.total_money 200" },
        { "CREATE TABLE prefs (key TEXT, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES ('total_money', 345, NULL), ('has_agree', 1, NULL)", "expect App.total_money 345" },
        { "CREATE TABLE prefs (k, v); INSERT INTO prefs VALUES ('total_money', 345)", "expect App.total_money 200" },
    };

    [Theory]
    [MemberData(nameof(DamagedProfiles))]
    public void A_damaged_profile_still_starts_and_keeps_what_it_can(string sql, string check)
    {
        var data = PilgrimProcess.NewDataDir();
        Sql(data, sql);

        // After the money check the script goes on from the cover to the main screen, so the game
        // must be playable on the damaged profile and not merely start.
        var r = PilgrimProcess.Run(["--headless", "--profile-on-disk", "--data-dir", data, "--script", PilgrimProcess.Script($"frames 2\n{check}\nclick UI_Cover.btnStart\nwait 2\nexpect-visible UI_Main")], Timeout);

        Assert.True(r.Code == 0, r.Errors);
    }

    /// <summary>Headless, and in a played window, whose profile opens while the window is made.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    [UnsupportedOSPlatform("windows")]
    public void A_profile_that_cannot_be_written_is_refused_at_start_with_one_line(bool windowed)
    {
        // Held until the test ends, as the game needs the display for as long as it runs. The
        // headless case takes none and passes an empty DISPLAY.
        using var display = windowed ? XDisplay.Acquire() : null;
        var data = PilgrimProcess.NewDataDir();
        // The table itself is sound, so the file's mode is the one thing that can be complained
        // about.
        Sql(data, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES ('has_agree', 1, NULL)");
        File.SetUnixFileMode(Path.Combine(data, "profile.db"), UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Root writes any file, read-only or not: the game then runs as nobody, in a folder nobody may write.
        bool root = Environment.UserName == "root";
        // 0x1FF is octal 777, all rights for everyone. The temp folder is made for its owner
        // alone, so without this the other account could not even enter it, and the run would fail
        // for a reason other than the read-only file.
        if (root) File.SetUnixFileMode(data, (UnixFileMode)0x1FF);
        string[] args = windowed ? ["--data-dir", data] : ["--headless", "--data-dir", data];
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display?.Name ?? "" };
        var r = root
            ? RunAsNobody(args, environment)
            : PilgrimProcess.Run(args, Timeout, environment);

        Assert.Equal(2, r.Code);
        Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"pilgrim: the profile {Path.Combine(data, "profile.db")} cannot be written", r.Errors);
    }

    private static PilgrimProcess.Result RunAsNobody(string[] args, Dictionary<string, string> environment)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "/usr/bin/dotnet";
        // The process would otherwise inherit root's home, where the new account has no rights;
        // dotnet gets the temp folder instead.
        environment["HOME"] = Path.GetTempPath();
        environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        // 65534 is the usual number of the nobody account and its group. Clearing the groups
        // matters too, as root's extra groups would otherwise stay with the process.
        return PilgrimProcess.RunCommand("setpriv", ["--reuid=65534", "--regid=65534", "--clear-groups", dotnet, Path.Combine(AppContext.BaseDirectory, "Pilgrim.dll"), .. args], Timeout, environment);
    }

    /// <summary>
    /// A full disk in mid-game, as a file-size limit on the game's process: whichever file fails
    /// is the one named. The saves outgrow it in the first case, the log in the second.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_file_that_fills_up_in_mid_game_is_the_one_named(bool saves)
    {
        var data = PilgrimProcess.NewDataDir();
        // The pref lines must come ahead of 'frames', since the parser refuses them once the game
        // has started.
        var lines = new List<string> { "pref has_agree 1", "pref total_money 10000000", "frames 2" };
        if (saves)
        {
            lines.AddRange(["click UI_Cover.btnStart", "wait 1.5", "click UI_Main.btnDown 3", "frames 1"]);
            lines.AddRange(Enumerable.Repeat("click UI_Value.btnUp", 400));
        }
        else
        {
            // Every checked line is logged: long lines fill the log while the profile stays small.
            lines.AddRange(Enumerable.Repeat("expect App.total_money !=" + new string('x', 1500), 300));
            // The 300 lines above hold over 450,000 characters, well past the limit of 262,144
            // bytes, so the log has failed by now. Changing a setting and reading it back then
            // shows that saving still works without the log.
            lines.AddRange(["click UI_Cover.btnSet 0", "expect-pref is_sound 0"]);
        }
        // The test process writes the script, outside the limit. In the log case the script is
        // itself larger than 256 KB, so the limited process could not have written it.
        var script = PilgrimProcess.Script(string.Join('\n', lines));
        var dll = Path.Combine(AppContext.BaseDirectory, "Pilgrim.dll");
        // Bash ignores the XFSZ signal and then becomes dotnet through exec. An ignored signal
        // stays ignored across exec, so a write past the limit comes back to the program as an
        // error instead of killing it.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Past 256 KB a write fails with EFBIG, as on a full disk; the runtime must not double-map its code into a file.
        var r = PilgrimProcess.RunCommand("bash", ["-c", $"trap '' XFSZ; ulimit -f 256; exec \"{dotnet}\" \"{dll}\" --headless --profile-on-disk --data-dir \"{data}\" --script \"{script}\""],
            Timeout, new Dictionary<string, string> { ["DOTNET_EnableWriteXorExecute"] = "0" });

        if (saves)
        {
            // A save that fails ends the run with code 1, through the program's own message and
            // not an unhandled exception.
            Assert.Equal(1, r.Code);
            Assert.Contains($"the profile {Path.Combine(data, "profile.db")} could not save", r.Errors);
            Assert.DoesNotContain("Unhandled", r.Errors);
        }
        else
        {
            // Losing the log is only a warning: the scenario goes on to its end and passes.
            Assert.True(r.Code == 0, r.Errors);
            Assert.StartsWith($"pilgrim: cannot write the log {Path.Combine(data, "pilgrim.log")}: ", r.Errors);
            // Many lines fail to reach the log, but it may be reported only once.
            Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }
}
