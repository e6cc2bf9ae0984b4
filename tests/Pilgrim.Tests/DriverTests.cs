/*
 * Runs short scenario scripts against the DriverScene world and checks the exit code, the error
 * text and the state the session is left in. Run takes the common path: it parses the script,
 * plays it through a headless loop and returns all three. The video test makes its own session,
 * because it must flood the host with calls before its script starts.
 */
using Pilgrim.Engine;
using Pilgrim.Cli;
using Pilgrim.Scenario;

namespace Pilgrim.Tests;

public class DriverTests
{
    /// <summary>
    /// The session is returned as the script left it, so a test can go on to read its scene, stick
    /// and clock. Trimming drops the final line break from the errors, so a whole message can be
    /// compared exactly.
    /// </summary>
    private static (int Code, string Errors, GameSession Session) Run(string script)
    {
        var dir = PilgrimProcess.NewDataDir();
        var session = new GameSession(new ProgramOptions { Headless = true, Script = "test" }, dir, (scene, _) => DriverScene.Build(scene));
        var errors = new StringWriter();
        int code = new ScenarioRunner(new HeadlessLoop(session), errors).Run(ScenarioParser.Parse(script));
        return (code, errors.ToString().Trim(), session);
    }

    [Fact]
    public void A_scenario_whose_checks_hold_exits_0()
    {
        // The two clicks reach the same button, once by its bound method and once by its path,
        // hence clicks 2. A preference that was never set reads as 0, and expect-text matches the
        // label without its colour tags.
        var (code, errors, session) = Run("""
            pref has_agree 1
            pref power_time 1234
            clock +3600
            frames 1
            expect-pref has_agree 1
            expect-pref power_time 1234
            expect-pref never_set 0
            click DriverProbe.Press
            click-path /Canvas/btn
            expect DriverProbe.clicks 2
            expect DriverProbe.clicks >=2
            expect DriverProbe.values[1] 5
            expect DriverProbe.values.Count 2
            expect DriverProbe.shared 9
            expect-text /Canvas/label 你好\n世界
            expect-visible DriverProbe
            expect-hidden /Canvas/hidden
            stick 1 0 0.5
            expect Walker.lastX 1
            click DriverProbe.AskForVideo
            video success
            frames 1
            expect DriverProbe.lastMessage videoSuccess
            """);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        // The script pushed the stick to 1 for half a second; it must be let go when the command
        // ends.
        Assert.Equal(0, session.Scene.Input.Joystick.Horizontal);
        // The script set the clock an hour ahead; ten seconds either way allow for the run's own
        // time.
        Assert.InRange((session.Scene.Clock.Now - DateTime.Now).TotalSeconds, 3590, 3610);
    }

    [Fact]
    public void A_video_is_answered_after_more_host_calls_than_the_log_keeps()
    {
        var session = new GameSession(new ProgramOptions { Headless = true, Script = "test" }, PilgrimProcess.NewDataDir(), (scene, _) => DriverScene.Build(scene));
        // The bound is inclusive, so one call more than the log's length is made before the video
        // is asked for.
        for (int i = 0; i <= HostBridge.CallLogLength; i++) session.Scene.Host.Call("ShowInterstitialAD");
        var errors = new StringWriter();
        var script = "frames 1\nclick DriverProbe.AskForVideo\nvideo success\nframes 1\nexpect DriverProbe.lastMessage videoSuccess\nvideo success";
        int code = new ScenarioRunner(new HeadlessLoop(session), errors).Run(ScenarioParser.Parse(script));
        // The one request is answered once; the second answer finds none pending.
        Assert.Equal("line 6: expected a pending rewarded-video request, got none", errors.ToString().Trim());
        Assert.Equal(1, code);
    }

    [Theory]
    [InlineData("frames 1\nexpect DriverProbe.clicks 1", "line 2: expected DriverProbe.clicks 1, got 0")]
    [InlineData("frames 1\nexpect DriverProbe.clicks >3", "line 2: expected DriverProbe.clicks >3, got 0")]
    [InlineData("frames 1\nclick DriverProbe.Missing", "line 2: expected a button wired to DriverProbe.Missing, got none")]
    [InlineData("frames 1\nclick DriverProbe.PressBy 5", "line 2: expected a visible, enabled button wired to DriverProbe.PressBy 5, got /Canvas/hidden hidden")]
    [InlineData("frames 1\nclick-path /Canvas/label", "line 2: expected a button at /Canvas/label, got an object without one")]
    [InlineData("frames 1\nexpect DriverProbe.nothing 1", "line 2: expected DriverProbe.nothing to exist, got nothing: DriverProbe (DriverProbe) has no member nothing")]
    [InlineData("frames 1\nexpect DriverProbe.values[5] 1", "line 2: expected DriverProbe.values[5] to exist, got nothing: DriverProbe.values[5] is out of range (count 2)")]
    [InlineData("frames 1\nexpect NoSuchThing.x 1", "line 2: expected NoSuchThing.x to exist, got nothing: no type named NoSuchThing")]
    [InlineData("frames 1\nexpect-visible /Canvas/hidden", "line 2: expected /Canvas/hidden visible, got hidden")]
    [InlineData("frames 1\nexpect-hidden /Canvas/nowhere", "line 2: expected /Canvas/nowhere to exist, got nothing: no object at /Canvas/nowhere")]
    [InlineData("frames 1\nexpect-text /Canvas/label 你好", "line 2: expected text 你好, got \"<color=#C8102E>你好</color>\\n世界\"")]
    [InlineData("frames 1\nvideo success", "line 2: expected a pending rewarded-video request, got none")]
    [InlineData("frames 1\nexpect-pref has_agree 1", "line 2: expected pref has_agree 1, got 0 (not stored)")]
    public void The_first_failed_check_exits_1_with_its_line(string script, string message)
    {
        var (code, errors, _) = Run(script);
        Assert.Equal(1, code);
        Assert.Equal(message, errors);
    }

    [Fact]
    public void After_the_game_quits_time_stands_still_and_checks_still_read_it()
    {
        var (code, errors, session) = Run("frames 2\nclick DriverProbe.Leave\nwait 10\nstick 1 0 5\nexpect DriverProbe.clicks 0");
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        // Both frames ran before the quit; the ten-second wait and the five-second stick must add
        // none.
        Assert.Equal(2, session.Scene.Time.frameCount);
    }

    [Fact]
    public void With_no_demon_left_hunt_goes_for_the_pickup()
    {
        // With the demon switched off, the coin at (0, −3) is what remains. X staying 0 shows that
        // the hero never set off toward the demon's place at (3, 0).
        var (code, errors, _) = Run("frames 1\nclick DriverProbe.SlayDemon\nhunt 1\nexpect Walker.transform.position.Y <-2.5\nexpect Walker.transform.position.X 0");
        Assert.Equal("", errors);
        Assert.Equal(0, code);
    }

    [Fact]
    public void Hunt_goes_for_the_demon_and_seek_stops_at_the_pickup()
    {
        var (code, errors, session) = Run("""
            frames 1
            hunt 1
            expect Walker.transform.position.X >2.5
            seek /coin 3
            """);
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        var hero = session.Scene.Find("/hero")!.transform.position;
        var coin = session.Scene.Find("/coin")!.transform.position;
        // Seek must end close to the coin but short of its centre.
        Assert.InRange(System.Numerics.Vector2.Distance(hero, coin), 0.3f, 0.5f);
    }

    [Fact]
    public void Hunt_ends_once_time_stands_still_and_other_commands_still_step()
    {
        // FreezeSoon starts a 30-frame countdown that sets the time scale to 0. The first hunt
        // runs until then, and the second must end at once instead of spending its five seconds.
        var (code, errors, session) = Run("frames 1\nclick DriverProbe.FreezeSoon\nhunt 5\nhunt 5\nframes 2");
        Assert.Equal("", errors);
        Assert.Equal(0, code);
        // Thirty frames to the freeze, none for the second hunt, two for the frames.
        Assert.Equal(1 + 30 + 2, session.Scene.Time.frameCount);
        // A hunt cut short by the freeze must still release the stick.
        Assert.Equal(0, session.Scene.Input.Joystick.Horizontal);
    }
}
