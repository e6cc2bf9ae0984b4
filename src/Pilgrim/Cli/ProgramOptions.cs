/*
 * Turns the argument list into one immutable record of options. Parse walks the arguments from
 * left to right and replaces the record with a changed copy for each option, while ParseInt and
 * ParseSize check the numeric values. Rules that join two options are tested after the loop, so
 * the order on the command line does not matter to them. Bad input ends in a UsageException, so a
 * caller that gets a record back has one that passed these checks.
 */
using System.Globalization;

namespace Pilgrim.Cli;

/// <summary>The command line, parsed. <see cref="Parse"/> throws <see cref="UsageException"/> on bad input.</summary>
public sealed record ProgramOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    public string? Script { get; init; }
    /// <summary>
    /// Null means no --seed was given, which is different from --seed 0.
    /// </summary>
    public int? Seed { get; init; }
    /// <summary>
    /// Null leaves the choice to the window code, which then sizes the window from the monitor.
    /// </summary>
    public (int Width, int Height)? Window { get; init; }
    public bool Fullscreen { get; init; }
    public bool NoAds { get; init; }
    public bool Interstitials { get; init; }
    public bool Verbose { get; init; }
    public string? Screenshot { get; init; }
    public int? BattleStage { get; init; }
    public bool Help { get; init; }
    /// <summary>
    /// Accepted only together with Script; Parse rejects it alone.
    /// </summary>
    public bool ProfileOnDisk { get; init; }

    /// <summary>
    /// Written by hand beside the switch in Parse, so a new or renamed option has to be changed in
    /// both places.
    /// </summary>
    public const string HelpText = """
        Pilgrim: steer the monk across the arena, gather disciples and clear 29 waves and a boss.

        usage: Pilgrim [options]

          --data-dir DIR     profile and log folder (default $XDG_DATA_HOME/pilgrim or ~/.local/share/pilgrim)
          --headless         run without a window or sound, as fast as possible (1/60 s a frame)
          --script FILE      run a scenario file, then quit; exit 0 when every check holds, 1 when one fails,
                             2 when the file is malformed
          --seed N           seed the game's random numbers, so a run can be repeated
          --window WxH       window size in pixels (default: 80 % of the screen height, portrait)
          --fullscreen       start in fullscreen (F11 or Alt+Enter toggles it)
          --no-ads           no advert host: rewarded videos are never offered a reward
          --interstitials    show the card that stands in for an interstitial advert after a lost battle
          --verbose          echo the developer log to standard error
          --screenshot FILE  write a PNG of the frame and quit (after the script, or after one second)
          --battle S         developer: start stage S's first sub-stage at once
          --profile-on-disk  run the script on the data folder's real profile instead of a fresh one in memory
          --help             show this text

        keys: arrows or WASD steer and move the menu focus, Enter or Space press, Esc backs out or
        pauses, F11 fullscreen, F3 frame figures; a gamepad's stick, d-pad, A and B do the same.
        Scenario lines: see the README (frames, wait, click, key NAME, expect, screenshot, ...).
        """;

    /// <summary>
    /// An empty list gives the defaults. When an option is repeated the last one wins, and --help
    /// does not stop the parsing, so a bad option after it still throws.
    /// </summary>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var o = new ProgramOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            // Takes the argument after the flag and moves i onto it, so the loop's own i++ then
            // steps past it. For "--seed 7 --verbose", i goes from 0 to 1 here and the next flag
            // read is at 2.
            string Value()
            {
                // Only a double dash marks the next argument as another option, so "--seed -5"
                // still reads -5 as its value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{flag} needs a value");
                if (args[i + 1].Length == 0) throw new UsageException($"{flag} needs a value, got an empty one");
                return args[++i];
            }
            o = flag switch
            {
                "--help" or "-h" => o with { Help = true },
                "--data-dir" => o with { DataDir = Value() },
                "--headless" => o with { Headless = true },
                "--script" => o with { Script = Value() },
                "--seed" => o with { Seed = ParseInt(flag, Value()) },
                "--window" => o with { Window = ParseSize(Value()) },
                "--fullscreen" => o with { Fullscreen = true },
                "--no-ads" => o with { NoAds = true },
                "--interstitials" => o with { Interstitials = true },
                "--verbose" => o with { Verbose = true },
                "--screenshot" => o with { Screenshot = Value() },
                "--battle" => o with { BattleStage = ParseInt(flag, Value(), min: 0) },
                "--profile-on-disk" => o with { ProfileOnDisk = true },
                _ => throw new UsageException($"unknown option '{flag}' (see --help)"),
            };
        }
        // Checked after the loop because either option may come first.
        if (o.Headless && o.Screenshot != null) throw new UsageException("--screenshot needs a window; drop --headless");
        if (o.ProfileOnDisk && o.Script == null) throw new UsageException("--profile-on-disk changes only a scripted run; add --script FILE");
        return o;
    }

    /// <summary>
    /// Rejects text that is not a number, a number too large for an int, and one below min. Only a
    /// min of 0 is spelled out in the message, so another bound would need its own wording.
    /// </summary>
    private static int ParseInt(string flag, string text, int min = int.MinValue)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min)
            throw new UsageException($"{flag} expects a whole number{(min == 0 ? " from 0" : "")}, got '{text}'");
        return v;
    }

    /// <summary>
    /// Accepts exactly two runs of digits around one x or X: "540x960" gives (540, 960), while
    /// "540x", "540x960x2" and "-540x960" all fail. NumberStyles.None is what refuses signs and
    /// spaces.
    /// </summary>
    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 90 && h >= 160 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new UsageException($"--window expects WIDTHxHEIGHT (at least 90x160), got '{text}'");
    }
}
