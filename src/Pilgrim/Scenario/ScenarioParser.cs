/*
 * Turns scenario text into a list of typed commands and rejects the first malformed line with its
 * number, so no command runs from a file that does not parse. Parse walks the lines and keeps the
 * rule about where pref may stand; ParseLine picks the command by its first word and checks the
 * arguments. Small helpers convert and range-check each kind of argument, and all of them throw
 * ScenarioFormatException. Checks here cover form only: whether a path, member or button exists is
 * found out when the command runs.
 */
using System.Globalization;
using Pilgrim.Engine;

namespace Pilgrim.Scenario;

/// <summary>Reads a scenario file: one command a line, '#' starts a comment line, blank lines skipped.</summary>
public static class ScenarioParser
{
    /// <summary>Ten minutes of play in one command: far beyond any path through a screen or a wave, short of a run that never ends.</summary>
    public const float MaxSeconds = 600;

    /// <summary>
    /// 600 * 60 = 36000 frames, the frame count that matches MaxSeconds.
    /// </summary>
    public const int MaxFrames = (int)(MaxSeconds * 60);

    /// <summary>Ten years either way: every daily reset and stamina refill, and still a date the clock can hold.</summary>
    public const float MaxClockSeconds = 10 * 365 * 86400f;

    /// <summary>The keys and pad buttons a scenario can press, and what each asks of the menu focus.</summary>
    public static readonly IReadOnlyDictionary<string, NavCommand> KeyNames = new Dictionary<string, NavCommand>
    {
        ["up"] = NavCommand.Up, ["down"] = NavCommand.Down, ["left"] = NavCommand.Left, ["right"] = NavCommand.Right,
        ["enter"] = NavCommand.Press, ["space"] = NavCommand.Press, ["esc"] = NavCommand.Back,
        ["pad-up"] = NavCommand.Up, ["pad-down"] = NavCommand.Down, ["pad-left"] = NavCommand.Left, ["pad-right"] = NavCommand.Right,
        ["pad-a"] = NavCommand.Press, ["pad-b"] = NavCommand.Back,
    };

    public static List<ScenarioCommand> Parse(string text)
    {
        var commands = new List<ScenarioCommand>();
        var lines = text.Split('\n');
        // Set by the first command other than pref or clock; from then on a pref is an error.
        bool started = false;
        for (int i = 0; i < lines.Length; i++)
        {
            // Counts blank and comment lines too, so the number matches what an editor shows.
            int n = i + 1;
            string line = lines[i].TrimEnd('\r').Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            // Source keeps the trimmed line, before any unescaping, for the log.
            var command = ParseLine(n, line) with { Source = line };
            if (command.Kind == CommandKind.Pref && started)
                throw new ScenarioFormatException(n, "pref must come before the game starts (before any other command but clock)");
            if (command.Kind is not (CommandKind.Pref or CommandKind.Clock)) started = true;
            commands.Add(command);
        }
        return commands;
    }

    /// <summary>
    /// Splits off the name at the first space or tab. Commands with fixed arguments use words;
    /// those whose last argument may contain spaces use rest.
    /// </summary>
    private static ScenarioCommand ParseLine(int n, string line)
    {
        int space = line.IndexOfAny([' ', '\t']);
        string name = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var words = rest.Length == 0 ? [] : rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        // Base for the copies made below. Its kind is already Frames, so the frames case sets only
        // the count.
        var c = new ScenarioCommand(n, CommandKind.Frames);
        switch (name)
        {
            case "frames":
                // Count has to run before words is indexed; it is what guarantees that words[0]
                // exists.
                Count(n, name, words, 1);
                return c with { Frames = Int(n, words[0], min: 0, max: MaxFrames) };
            case "wait":
                Count(n, name, words, 1);
                return c with { Kind = CommandKind.Wait, Seconds = Seconds(n, words[0]) };
            case "click":
                // The argument is optional, so Count, which wants an exact number, does not fit
                // here.
                if (words.Length is < 1 or > 2) throw Usage(n, "click HANDLER [ARG]");
                if (!words[0].Contains('.')) throw new ScenarioFormatException(n, $"a handler is Type.method, got '{words[0]}'");
                // Arg stays null when none is given, which differs from an explicit 0: the runner
                // passes it on to the button search as it is.
                return c with { Kind = CommandKind.Click, Target = words[0], Arg = words.Length == 2 ? Int(n, words[1]) : null };
            case "click-path":
                Count(n, name, words, 1);
                return c with { Kind = CommandKind.ClickPath, Target = Path(n, words[0]) };
            case "stick":
                Count(n, name, words, 3);
                return c with { Kind = CommandKind.Stick, X = Float(n, words[0]), Y = Float(n, words[1]), Seconds = Seconds(n, words[2]) };
            case "seek":
                Count(n, name, words, 2);
                return c with { Kind = CommandKind.Seek, Target = Ref(n, words[0]), Seconds = Seconds(n, words[1]) };
            case "hunt":
                Count(n, name, words, 1);
                return c with { Kind = CommandKind.Hunt, Seconds = Seconds(n, words[0]) };
            case "clock":
                Count(n, name, words, 1);
                // The sign is part of the number: "+3600" and "-3600" both parse, and a bare
                // "3600" moves forward.
                return c with { Kind = CommandKind.Clock, Seconds = Clock(n, words[0]) };
            case "video":
                Count(n, name, words, 1);
                if (words[0] is not ("success" or "fail")) throw Usage(n, "video success|fail");
                return c with { Kind = CommandKind.Video, Success = words[0] == "success" };
            case "pref":
            case "expect-pref":
            case "expect":
            case "expect-text":
                // Passes rest and not words, so that runs of spaces inside the expected text
                // survive.
                return KeyAndValue(n, name, rest, c);
            case "expect-visible":
            case "expect-hidden":
                Count(n, name, words, 1);
                return c with { Kind = name == "expect-visible" ? CommandKind.ExpectVisible : CommandKind.ExpectHidden, Target = Ref(n, words[0]) };
            case "key":
                Count(n, name, words, 1);
                if (!KeyNames.TryGetValue(words[0], out var nav)) throw Usage(n, "key " + string.Join("|", KeyNames.Keys));
                return c with { Kind = CommandKind.Key, Nav = nav };
            case "screenshot":
                // The whole remainder is the file name, spaces included.
                if (rest.Length == 0) throw Usage(n, "screenshot FILE");
                return c with { Kind = CommandKind.Screenshot, Target = rest };
            default:
                throw new ScenarioFormatException(n, $"unknown command '{name}'");
        }
    }

    /// <summary>
    /// The first word is the key and all that follows is the value: "expect-text /Canvas/title Well
    /// done" gives the key "/Canvas/title" and the value "Well done".
    /// </summary>
    private static ScenarioCommand KeyAndValue(int n, string name, string rest, ScenarioCommand c)
    {
        int space = rest.IndexOfAny([' ', '\t']);
        string key = space < 0 ? rest : rest[..space];
        // Trimming comes before unescaping, so a written \n at either end of the value is kept as
        // a line break.
        string value = space < 0 ? "" : Unescape(rest[(space + 1)..].Trim());
        var kind = name switch
        {
            "pref" => CommandKind.Pref,
            "expect-pref" => CommandKind.ExpectPref,
            "expect" => CommandKind.Expect,
            _ => CommandKind.ExpectText,
        };
        // Only expect-text may have an empty value, which checks that a label is blank. The others
        // need one.
        if (key.Length == 0 || (value.Length == 0 && kind != CommandKind.ExpectText))
            throw Usage(n, kind == CommandKind.ExpectText ? "expect-text REF TEXT" : $"{name} {(kind is CommandKind.Expect ? "REF" : "KEY")} VALUE");
        // Called for its check alone; the key is stored unchanged. Pref keys are free text and
        // skip it.
        if (kind is CommandKind.Expect or CommandKind.ExpectText) Ref(n, key);
        return c with { Kind = kind, Target = key, Value = value };
    }

    /// <summary>"\n" in a TEXT or VALUE stands for a line break.</summary>
    public static string Unescape(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>
    /// Accepts a leading slash, or a letter or underscore that could start a type name. The rest of
    /// the text is left for RefResolver to judge at run time.
    /// </summary>
    private static string Ref(int n, string s)
    {
        if (s.StartsWith('/')) return s;
        if (s.Length == 0 || !(char.IsLetter(s[0]) || s[0] == '_'))
            throw new ScenarioFormatException(n, $"'{s}' is neither a scene path (/a/b) nor a member path (Type.member)");
        return s;
    }

    private static string Path(int n, string s) =>
        s.StartsWith('/') ? s : throw new ScenarioFormatException(n, $"a scene path starts with '/', got '{s}'");

    /// <summary>
    /// Throws the usage form of the command when the number of words differs; the default arm
    /// serves expect-visible and expect-hidden.
    /// </summary>
    private static void Count(int n, string name, string[] words, int count)
    {
        if (words.Length != count) throw Usage(n, name switch
        {
            "frames" => "frames N",
            "wait" => "wait S",
            "click-path" => "click-path PATH",
            "stick" => "stick X Y S",
            "seek" => "seek REF S",
            "hunt" => "hunt S",
            "clock" => "clock +S|-S",
            "video" => "video success|fail",
            "key" => "key NAME",
            _ => $"{name} REF",
        });
    }

    private static ScenarioFormatException Usage(int n, string form) => new(n, $"expected '{form}'");

    /// <summary>
    /// Both bounds are inclusive. The wording depends on whether an upper bound was given: frames
    /// 36001 reports "from 0 to 36000", while an unbounded argument reports only a whole number.
    /// </summary>
    private static int Int(int n, string s, int min = int.MinValue, int max = int.MaxValue) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= min && v <= max
            ? v
            : throw new ScenarioFormatException(n, max == int.MaxValue
                ? $"expected a whole number{(min == 0 ? " from 0" : "")}, got '{s}'"
                : $"expected a whole number from {min} to {max}, got '{s}'");

    /// <summary>
    /// The invariant culture keeps "0.5" the same on every machine. TryParse also accepts NaN and
    /// infinity, so IsFinite must turn those away before any range check or steering sees them.
    /// </summary>
    private static float Float(int n, string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)
            ? v
            : throw new ScenarioFormatException(n, $"expected a number, got '{s}'");

    /// <summary>
    /// Zero is allowed and so is exactly 600; a negative time is refused.
    /// </summary>
    private static float Seconds(int n, string s)
    {
        float v = Float(n, s);
        return v is >= 0 and <= MaxSeconds ? v : throw new ScenarioFormatException(n, $"expected seconds from 0 to {MaxSeconds}, got '{s}'");
    }

    /// <summary>
    /// Compares the absolute value, so the limit of 315360000 seconds holds in both directions.
    /// </summary>
    private static float Clock(int n, string s)
    {
        float v = Float(n, s);
        return Math.Abs(v) <= MaxClockSeconds ? v : throw new ScenarioFormatException(n, $"expected a clock move of at most {MaxClockSeconds:0} seconds either way, got '{s}'");
    }
}
