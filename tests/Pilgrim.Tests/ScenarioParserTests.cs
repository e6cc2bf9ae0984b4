/*
 * Pins down the scenario language by parsing short texts and looking at the commands or the error
 * that come out. The first tests cover what each accepted line puts into a ScenarioCommand. The
 * later ones cover refusals, whose messages start with the line number, and the limits, where the
 * last accepted value and values just beyond it are both tried. No game is started.
 */
using Pilgrim.Engine;
using Pilgrim.Scenario;

namespace Pilgrim.Tests;

public class ScenarioParserTests
{
    [Fact]
    public void Reads_every_command_and_skips_comments_and_blanks()
    {
        var commands = ScenarioParser.Parse("""
            # a comment
            frames 3

            wait 1.5
            click UI_Main.btnDown 2
            click UI_Cover.btnStart
            click-path /Canvas/a/b
            stick 1 -0.5 2
            seek GameBattle.door 4
            hunt 10
            clock -3600
            video fail
            expect App.team_list[1].team_is_open >=1
            expect-text /Canvas/t line one\nline two
            expect-visible UI_Main
            expect-hidden /Canvas/x
            expect-pref power_time 12 34
            screenshot out/shot.png
            """);
        Assert.Equal(
            [CommandKind.Frames, CommandKind.Wait, CommandKind.Click, CommandKind.Click, CommandKind.ClickPath, CommandKind.Stick,
             CommandKind.Seek, CommandKind.Hunt, CommandKind.Clock, CommandKind.Video, CommandKind.Expect, CommandKind.ExpectText,
             CommandKind.ExpectVisible, CommandKind.ExpectHidden, CommandKind.ExpectPref, CommandKind.Screenshot],
            commands.Select(c => c.Kind));
        Assert.Equal(2, commands[0].Line);
        Assert.Equal(2, commands[2].Arg);
        // A click without a number leaves Arg null, which keeps it apart from a click with 0.
        Assert.Null(commands[3].Arg);
        Assert.Equal((1f, -0.5f, 2f), (commands[5].X, commands[5].Y, commands[5].Seconds));
        Assert.Equal(-3600f, commands[8].Seconds);
        Assert.False(commands[9].Success);
        // The comparison sign stays in Value as written; the parser does not split it from the
        // number.
        Assert.Equal(">=1", commands[10].Value);
        // In the raw string \n is a backslash and a letter, as it would be in a file; the parser
        // turns the two into a real line break.
        Assert.Equal("line one\nline two", commands[11].Value);
        // All that follows the key is the value, with the space inside it.
        Assert.Equal("12 34", commands[14].Value);
    }

    /// <summary>
    /// Keyboard and pad names lead to the same NavCommand, so a reader of the command cannot tell
    /// which of the two was written.
    /// </summary>
    [Theory]
    [InlineData("up", NavCommand.Up)]
    [InlineData("pad-left", NavCommand.Left)]
    [InlineData("space", NavCommand.Press)]
    [InlineData("pad-a", NavCommand.Press)]
    [InlineData("esc", NavCommand.Back)]
    [InlineData("pad-b", NavCommand.Back)]
    public void A_key_line_names_what_it_asks_of_the_menu_focus(string key, NavCommand expected)
    {
        var c = ScenarioParser.Parse("key " + key).Single();

        Assert.Equal((CommandKind.Key, expected), (c.Kind, c.Nav));
    }

    /// <summary>
    /// The clock row goes 100 past the limit, because floats near 315360000 lie 32 apart: a value
    /// one second over would round back to the limit once held as a float. In the last row 'frames
    /// 1' has already started the game, so the pref after it comes too late.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("frames", "line 1: expected 'frames N'")]
    [InlineData("frames -1", "line 1: expected a whole number from 0 to 36000, got '-1'")]
    [InlineData("frames 2147483647", "line 1: expected a whole number from 0 to 36000, got '2147483647'")]
    [InlineData("frames 36001", "line 1: expected a whole number from 0 to 36000")]
    [InlineData("wait 1e9", "line 1: expected seconds from 0 to 600, got '1e9'")]
    [InlineData("wait 600.01", "line 1: expected seconds from 0 to 600")]
    [InlineData("hunt 1e9", "line 1: expected seconds from 0 to 600, got '1e9'")]
    [InlineData("seek GameBattle.door 1e9", "line 1: expected seconds from 0 to 600")]
    [InlineData("stick 1 0 1e9", "line 1: expected seconds from 0 to 600")]
    [InlineData("wait NaN", "line 1: expected a number, got 'NaN'")]
    [InlineData("clock +1e18", "line 1: expected a clock move of at most 315360000 seconds either way, got '+1e18'")]
    [InlineData("clock -315360100", "line 1: expected a clock move of at most")]
    [InlineData("wait soon", "line 1: expected a number, got 'soon'")]
    [InlineData("click btnStart", "line 1: a handler is Type.method")]
    [InlineData("click A.b x", "line 1: expected a whole number, got 'x'")]
    [InlineData("click-path Canvas/x", "line 1: a scene path starts with '/'")]
    [InlineData("stick 1 1", "line 1: expected 'stick X Y S'")]
    [InlineData("video maybe", "line 1: expected 'video success|fail'")]
    [InlineData("key jump", "line 1: expected 'key up|down|left|right|enter|space|esc|pad-up|")]
    [InlineData("key", "line 1: expected 'key NAME'")]
    [InlineData("expect App.total_money", "line 1: expected 'expect REF VALUE'")]
    [InlineData("expect 3x 4", "line 1: '3x' is neither a scene path")]
    [InlineData("frames 1\npref has_agree 1", "line 2: pref must come before the game starts")]
    public void A_malformed_line_is_named(string text, string message)
    {
        var e = Assert.Throws<ScenarioFormatException>(() => ScenarioParser.Parse(text));
        // Only the start is compared, so a row may leave out the end of a long message, such as
        // the value that was refused.
        Assert.StartsWith(message, e.Message);
    }

    /// <summary>
    /// The limits are inclusive, and for the clock they hold in both directions. Moving a limit in
    /// the parser means changing these rows together with the refused ones above.
    /// </summary>
    [Theory]
    [InlineData("frames 36000")]
    [InlineData("wait 600")]
    [InlineData("hunt 600")]
    [InlineData("clock +315360000")]
    [InlineData("clock -315360000")]
    public void The_bounds_themselves_are_allowed(string text) => Assert.Single(ScenarioParser.Parse(text));

    [Fact]
    public void Pref_and_clock_may_come_before_the_start()
    {
        // The clock line stands before the prefs on purpose: it must not count as starting the
        // game, which would make the prefs too late.
        var commands = ScenarioParser.Parse("clock +60\npref has_agree 1\npref WeaponManager {\"weapon_list\": []}\nframes 1");
        // The JSON has a space in it and must come through whole, not cut at the first word.
        Assert.Equal("{\"weapon_list\": []}", commands[2].Value);
    }
}
