/*
 * Runs the built program in a process of its own and checks the exit code and what it writes to
 * stderr. Code 0 is a good run, 1 a scenario whose check failed, and 2 input or surroundings the
 * program cannot start with. Most tests go through PilgrimProcess.Run, which waits for the end;
 * the last one uses Start, as it needs two games alive at once. Runs that need a data folder get a
 * fresh one, so they do not meet each other's files.
 */
namespace Pilgrim.Tests;

public class ProgramExitTests
{
    /// <summary>
    /// Past this, PilgrimProcess.Run kills the process tree and throws, so a hanging program fails
    /// its test instead of stalling the suite.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [Fact]
    public void Help_lists_the_flags()
    {
        var r = PilgrimProcess.Run(["--help"], Timeout);
        Assert.Equal(0, r.Code);
        Assert.Contains("--data-dir DIR", r.Output);
        Assert.Contains("--screenshot FILE", r.Output);
    }

    [Theory]
    [InlineData("frames 2\nexpect-visible /Canvas\nexpect App.total_money >=0", 0, "")]
    [InlineData("frames 2\n\nexpect-hidden /Canvas", 1, "line 3: expected /Canvas hidden, got visible")]
    [InlineData("frames 2\nclick Nobody.btnNothing", 1, "line 2: expected a button wired to Nobody.btnNothing, got none")]
    [InlineData("frames 2\nexpect App.no_such_field 1", 1, "line 2: expected App.no_such_field to exist, got nothing")]
    [InlineData("frames 2\nfly away", 2, "line 2: unknown command 'fly'")]
    public void A_scenario_exits_0_1_or_2(string script, int code, string message)
    {
        var data = PilgrimProcess.NewDataDir();
        var r = PilgrimProcess.Run(["--headless", "--seed", "1", "--data-dir", data, "--script", PilgrimProcess.Script(script)], Timeout);
        Assert.Equal(code, r.Code);
        // Every string contains the empty one, so a Contains check would prove nothing for the
        // passing row; its stderr must be empty.
        if (message.Length == 0) Assert.Equal("", r.Errors);
        else Assert.Contains(message, r.Errors);
        // A malformed file stops before anything runs, the log included.
        Assert.Equal(code != 2, File.Exists(Path.Combine(data, "pilgrim.log")));
    }

    [Theory]
    [InlineData("--jump", "pilgrim: unknown option '--jump'")]
    [InlineData("--seed", "pilgrim: --seed needs a value")]
    [InlineData("--script /nonexistent/none.scenario", "pilgrim: cannot read script '/nonexistent/none.scenario'")]
    public void Bad_input_is_one_line_on_stderr_and_exit_2(string args, string message)
    {
        // The row is cut at spaces, so the last one arrives as two arguments, the flag and its
        // path.
        var r = PilgrimProcess.Run(args.Split(' '), Timeout);
        Assert.Equal(2, r.Code);
        var lines = r.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith(message, lines[0]);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        // A plain file where a folder should be: even root cannot create a folder under it.
        var file = Path.Combine(PilgrimProcess.NewDataDir(), "occupied");
        File.WriteAllText(file, "");
        var target = Path.Combine(file, "pilgrim");
        var r = PilgrimProcess.Run(["--headless", "--data-dir", target, "--script", PilgrimProcess.Script("frames 1")], Timeout);
        Assert.Equal(2, r.Code);
        // The message names the folder asked for, not the plain file that stands in its way.
        Assert.StartsWith($"pilgrim: cannot use data folder '{target}'", r.Errors);
    }

    [Theory]
    [InlineData("", "pilgrim: no display to open a window on")]
    [InlineData(":4321", "pilgrim: cannot open the X display ':4321'")]
    public void No_display_is_said_plainly_not_a_crash(string display, string message)
    {
        // There is no --headless here, so the program has to look for a display. The value given
        // replaces whatever DISPLAY the test run itself has.
        var r = PilgrimProcess.Run(["--data-dir", PilgrimProcess.NewDataDir(), "--script", PilgrimProcess.Script("frames 1")], Timeout,
            new Dictionary<string, string> { ["DISPLAY"] = display });
        Assert.Equal(2, r.Code);
        Assert.StartsWith(message, r.Errors);
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_turned_away()
    {
        var data = PilgrimProcess.NewDataDir();
        // Without a script this game keeps running, and so keeps its hold on the folder, until the
        // finally block ends it.
        using var first = PilgrimProcess.Start(["--headless", "--data-dir", data]);
        try
        {
            var profile = Path.Combine(data, "profile.db");
            // Waits up to 200 times 50 ms, ten seconds in all, for the first game to open its
            // profile. If the second started sooner, it might take the folder first.
            for (int i = 0; i < 200 && !File.Exists(profile); i++) Thread.Sleep(50);
            Assert.True(File.Exists(profile), "the first game opened its profile");
            var second = PilgrimProcess.Run(["--headless", "--data-dir", data], Timeout);
            Assert.Equal(2, second.Code);
            Assert.StartsWith($"pilgrim: another Pilgrim is already running on the data folder '{data}'", second.Errors);
        }
        finally
        {
            // Disposing a Process only releases the handle and leaves the program running, so it
            // is killed here, also when an assertion above has failed.
            first.Kill(entireProcessTree: true);
        }
    }
}
