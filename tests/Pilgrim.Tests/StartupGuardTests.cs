using Microsoft.Data.Sqlite;

namespace Pilgrim.Tests;

/// <summary>What a player's or modder's files can do to start-up: never a stack trace, never a pass that hides a fault.</summary>
public class StartupGuardTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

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
        var program = PilgrimProcess.ModdedInstall("enemy.csv", text => text.Replace("巡山小妖,20,", "巡山小妖,0,"));
        string[] args = ["--headless", "--data-dir", PilgrimProcess.NewDataDir()];
        if (scripted) args = [.. args, "--script", PilgrimProcess.Script("frames 2\nexpect App.total_money 200")];

        var r = PilgrimProcess.Run(args, Timeout, program: program);

        Assert.Equal(1, r.Code);
        Assert.Equal("pilgrim: start-up failed: assets/tables/enemy.csv：数据第 0 行（文件第 3 行），第 1 列：应在 1 到 1000000 之间，实为“0”\n", r.Errors);
    }

    private static void Sql(string data, string sql)
    {
        using var c = new SqliteConnection($"Data Source={Path.Combine(data, "profile.db")};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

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

        var r = PilgrimProcess.Run(["--headless", "--profile-on-disk", "--data-dir", data, "--script", PilgrimProcess.Script($"frames 2\n{check}\nclick UI_Cover.btnStart\nwait 2\nexpect-visible UI_Main")], Timeout);

        Assert.True(r.Code == 0, r.Errors);
    }

    [Fact]
    public void A_profile_that_cannot_be_written_is_refused_at_start_with_one_line()
    {
        var data = PilgrimProcess.NewDataDir();
        Sql(data, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); INSERT INTO prefs VALUES ('has_agree', 1, NULL)");
        File.SetUnixFileMode(Path.Combine(data, "profile.db"), UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Root writes any file, read-only or not: the game then runs as nobody, in a folder nobody may write.
        bool root = Environment.UserName == "root";
        if (root) File.SetUnixFileMode(data, (UnixFileMode)0x1FF);
        string[] args = ["--headless", "--data-dir", data];
        var r = root
            ? RunAsNobody(args)
            : PilgrimProcess.Run(args, Timeout);

        Assert.Equal(2, r.Code);
        Assert.Single(r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"pilgrim: the profile {Path.Combine(data, "profile.db")} cannot be written", r.Errors);
    }

    private static PilgrimProcess.Result RunAsNobody(string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "/usr/bin/dotnet";
        var info = new System.Diagnostics.ProcessStartInfo("setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])["--reuid=65534", "--regid=65534", "--clear-groups", dotnet, Path.Combine(AppContext.BaseDirectory, "Pilgrim.dll"), .. args]) info.ArgumentList.Add(a);
        info.Environment["HOME"] = Path.GetTempPath();
        info.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        using var p = System.Diagnostics.Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game as nobody ran past " + Timeout);
        }
        return new(p.ExitCode, output.Result, errors.Result);
    }
}
