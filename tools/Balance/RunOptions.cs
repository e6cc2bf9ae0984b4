/*
 * Turns the command line into one options record, starting from the property defaults and
 * replacing it with a changed copy per flag. Flags are read left to right, so a repeated one keeps
 * its last value. Parsing stops at the first bad flag or value, and no partial result is returned.
 */
using System.Globalization;

namespace Pilgrim.Balance;

/// <summary>The runner's flags, parsed; a bad one throws <see cref="ArgumentException"/>.</summary>
public sealed record RunOptions
{
    public int Players { get; init; } = 40;
    public int Battles { get; init; } = 60;
    /// <summary>
    /// The default is the shared Strategy.All array itself, so writing to its elements would change
    /// it for all users.
    /// </summary>
    public Strategy[] Strategies { get; init; } = Strategy.All;
    public string Out { get; init; } = "balance";
    public int Seed { get; init; } = 1;
    public int Jobs { get; init; } = Environment.ProcessorCount;
    /// <summary>
    /// Stays null unless --skills is given.
    /// </summary>
    public int[]? Skills { get; init; }
    public bool Check { get; init; }
    public bool Help { get; init; }
    public bool Worker { get; init; }
    public int Player { get; init; }

    public static RunOptions Parse(string[] args)
    {
        var o = new RunOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string flag = args[i];
            // Advances the loop's own index, so the value is not read again as a flag: for "--seed
            // 7" at 0, i becomes 1 and the loop goes on at 2.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{flag} needs a value");
            o = flag switch
            {
                "--players" => o with { Players = Positive(flag, Value()) },
                "--battles" => o with { Battles = Positive(flag, Value()) },
                "--strategy" => o with { Strategies = ParseStrategies(Value()) },
                "--out" => o with { Out = Value() },
                "--seed" => o with { Seed = Number(flag, Value()) },
                "--jobs" => o with { Jobs = Positive(flag, Value()) },
                "--skills" => o with { Skills = Array.ConvertAll(Value().Split(','), s => Number(flag, s)) },
                "--check" => o with { Check = true },
                "--worker" => o with { Worker = true },
                "--player" => o with { Player = Number(flag, Value()) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new ArgumentException($"unknown flag {flag}; --help lists them"),
            };
        }
        return o;
    }

    /// <summary>
    /// Only the exact text "all" selects everything; inside a list it is looked up as a name and
    /// throws.
    /// </summary>
    private static Strategy[] ParseStrategies(string text) =>
        text == "all" ? Strategy.All : Array.ConvertAll(text.Split(','), s => Strategy.Named(s.Trim()));

    /// <summary>
    /// Accepts a sign and surrounding spaces; text beyond the int range throws as well.
    /// </summary>
    private static int Number(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : throw new ArgumentException($"{flag} needs a whole number, got '{text}'");

    private static int Positive(string flag, string text)
    {
        int v = Number(flag, text);
        return v >= 1 ? v : throw new ArgumentException($"{flag} needs a number from 1, got {v}");
    }
}
