/*
 * Tests the reading of the command line inside the test process, without starting the game.
 * ProgramOptions.Parse either returns the filled options or throws a UsageException whose message
 * says what is wrong. The last test covers DataFolder.Default, which depends on an environment
 * variable and so has to change it for a moment.
 */
using Pilgrim.Cli;

namespace Pilgrim.Tests;

public class ProgramOptionsTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        // The list has --headless and therefore no --screenshot: the two together are refused, as
        // a row of the next test shows.
        var o = ProgramOptions.Parse(["--data-dir", "d", "--headless", "--script", "s.scenario", "--seed", "7", "--window", "600x900",
            "--fullscreen", "--no-ads", "--interstitials", "--verbose", "--battle", "1"]);
        Assert.Equal("d", o.DataDir);
        Assert.True(o.Headless && o.Fullscreen && o.NoAds && o.Interstitials && o.Verbose);
        Assert.Equal("s.scenario", o.Script);
        Assert.Equal(7, o.Seed);
        Assert.Equal((600, 900), o.Window);
        Assert.Equal(1, o.BattleStage);
    }

    /// <summary>
    /// In '--script --headless' the second flag is not swallowed as the script's name. '10x10' has
    /// the right form but is still refused, with the same message as a malformed size.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "unknown option '--frobnicate'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "--seed expects a whole number")]
    [InlineData("--script --headless", "--script needs a value")]
    [InlineData("--window 600", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "--window expects WIDTHxHEIGHT")]
    [InlineData("--battle -1", "--battle expects a whole number from 0")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    public void Bad_input_says_what_is_wrong(string args, string message)
    {
        var e = Assert.Throws<UsageException>(() => ProgramOptions.Parse(args.Split(' ')));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Help_lists_every_flag()
    {
        foreach (var flag in new[] { "--data-dir", "--headless", "--script", "--seed", "--window", "--fullscreen", "--no-ads", "--interstitials", "--verbose", "--screenshot", "--battle", "--help" })
            Assert.Contains(flag, ProgramOptions.HelpText);
    }

    [Fact]
    public void Default_data_folder_follows_xdg()
    {
        // Environment variables belong to the whole process, so the old value is kept and put back
        // even when an assertion fails.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal("/tmp/xdg-test/pilgrim", DataFolder.Default());
            // Null removes the variable, which brings out the fallback under .local/share.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.EndsWith(Path.Combine(".local", "share", "pilgrim"), DataFolder.Default());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
