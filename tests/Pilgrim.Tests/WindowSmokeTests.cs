namespace Pilgrim.Tests;

/// <summary>The real window under X: start, run a scenario, take a screenshot, look at it.</summary>
public class WindowSmokeTests
{
    /// <summary>The title screen (the canvas), and a battle (the arena through the camera, actors, numbers).</summary>
    [Theory]
    [InlineData(360, 640, "")]
    [InlineData(450, 800, "--battle 0")]
    public void The_window_draws_the_game_into_a_screenshot(int width, int height, string extra)
    {
        using var display = XDisplay.Acquire();
        var shot = Path.Combine(PilgrimProcess.NewDataDir(), "shot.png");
        var mid = Path.ChangeExtension(shot, ".mid.png");
        var script = PilgrimProcess.Script($"wait 1\nexpect-visible /Canvas\nscreenshot {mid}\nwait 1");
        string[] args = ["--window", $"{width}x{height}", "--verbose", "--seed", "1", "--data-dir", PilgrimProcess.NewDataDir(), "--script", script, "--screenshot", shot];
        if (extra.Length > 0) args = [.. args, .. extra.Split(' ')];
        var r = PilgrimProcess.Run(args, TimeSpan.FromMinutes(3), new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(r.Code == 0, $"exit {r.Code} on {display.Name}: {r.Errors}\n{r.Output}");
        foreach (var file in new[] { mid, shot })
        {
            var png = PngReader.Read(File.ReadAllBytes(file));
            Assert.Equal((width, height), (png.Width, png.Height));
            Assert.True(png.DistinctColours(64) > 8, $"{file} is nearly one flat colour");
        }
    }

    /// <summary>As a player starts it: the profile on disk opens and the scene is built while the window is made.</summary>
    [Fact]
    public void A_played_window_shows_the_first_screen_from_the_profile_on_disk()
    {
        using var display = XDisplay.Acquire();
        var data = PilgrimProcess.NewDataDir();
        var shot = Path.Combine(data, "shot.png");
        var r = PilgrimProcess.Run(["--window", "360x640", "--data-dir", data, "--screenshot", shot], TimeSpan.FromMinutes(3),
            new Dictionary<string, string> { ["DISPLAY"] = display.Name });
        Assert.True(r.Code == 0, $"exit {r.Code} on {display.Name}: {r.Errors}\n{r.Output}");
        Assert.True(PngReader.Read(File.ReadAllBytes(shot)).DistinctColours(64) > 8, "the first screen is nearly one flat colour");
        Assert.Contains("first frame drawn", File.ReadAllText(Path.Combine(data, "pilgrim.log")));
        Assert.True(File.Exists(Path.Combine(data, "profile.db")), "the profile was opened on disk");
    }
}
