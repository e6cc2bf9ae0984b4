/*
 * Throws generated text at ScenarioParser.Parse and checks that it ends in one of two ways. The
 * generators build on each other: Word makes arguments, Line puts a command before them, and Text
 * joins lines or takes a wholly arbitrary string. Check then judges the outcome. The lines of the
 * corpus file are used twice, mixed into the generated texts and as rows that must each be
 * refused.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Pilgrim.Scenario;

namespace Pilgrim.Tests;

/// <summary>Any text either parses into commands the driver can run in bounded time, or is refused with our line-numbered error.</summary>
public class ScenarioParserProperties
{
    /// <summary>
    /// Besides real commands there are a comment sign, an empty word and the unknown 'jump'.
    /// </summary>
    private static readonly string[] Commands =
        ["frames", "wait", "click", "click-path", "stick", "seek", "hunt", "clock", "video", "pref", "expect-pref", "expect", "expect-text", "expect-visible", "expect-hidden", "screenshot", "#", "", "jump"];

    /// <summary>
    /// Many of these sit on or just past a limit, such as 600 and 600.001 or 36000 and 36001;
    /// others overflow, are not finite or are not numbers at all.
    /// </summary>
    private static readonly string[] Words =
        ["0", "1", "-1", "+1", "2.5", "600", "600.001", "36000", "36001", "1e9", "-1e9", "1e18", "+1e18", "315360000", "NaN", "Infinity", "-Infinity", "2147483647", "-2147483648",
         "99999999999", "0x10", "1,5", "success", "fail", "UI_Main.btnDown", "App.total_money", "/Canvas/a", "Canvas", "3x", ">=1", "!=x", "\\n", "值", "\t", "  ", "\r"];

    /// <summary>
    /// The string generator can yield null, which is not a text the parser is meant to take, so it
    /// is filtered out.
    /// </summary>
    private static Gen<string> Word =>
        Gen.OneOf(Gen.Elements(Words), ArbMap.Default.GeneratorFor<string>().Where(s => s != null));

    /// <summary>
    /// Zero to four arguments, whatever the command, so lines with too few and too many both come
    /// up.
    /// </summary>
    private static Gen<string> Line =>
        from command in Gen.Elements(Commands)
        from count in Gen.Choose(0, 4)
        from args in Gen.ListOf(Word, count)
        select string.Join(' ', [command, .. args]);

    private static readonly string[] Corpus = RepoFiles.CorpusLines("scenario_lines.txt");

    private static Gen<string> Text =>
        Gen.OneOf(
            Gen.ListOf(Gen.OneOf(Line, Gen.Elements(Corpus))).Select(lines => string.Join('\n', lines)),
            ArbMap.Default.GeneratorFor<string>().Where(s => s != null));

    [Property(MaxTest = 10_000)]
    public Property Any_text_parses_within_bounds_or_is_refused_by_line() =>
        Prop.ForAll(Text.ToArbitrary(), text => Check(text));

    public static TheoryData<string> CorpusLines => new(Corpus);

    [Theory]
    [MemberData(nameof(CorpusLines))]
    public void Inputs_that_once_failed_are_refused(string line) =>
        Assert.Throws<ScenarioFormatException>(() => ScenarioParser.Parse(line));

    private static void Check(string text)
    {
        List<ScenarioCommand> commands;
        try
        {
            // Only ScenarioFormatException is caught. Any other exception escapes and counts as a
            // failure of the property.
            commands = ScenarioParser.Parse(text);
        }
        catch (ScenarioFormatException e)
        {
            Assert.StartsWith("line ", e.Message);
            return;
        }
        foreach (var c in commands)
        {
            Assert.InRange(c.Frames, 0, ScenarioParser.MaxFrames);
            Assert.True(float.IsFinite(c.Seconds) && float.IsFinite(c.X) && float.IsFinite(c.Y), c.Source);
            // A clock move may go backwards, so its size is what is bounded; every other command
            // must have seconds from 0 up.
            if (c.Kind == CommandKind.Clock) Assert.InRange(MathF.Abs(c.Seconds), 0, ScenarioParser.MaxClockSeconds);
            else Assert.InRange(c.Seconds, 0, ScenarioParser.MaxSeconds);
        }
    }
}
