
namespace Pilgrim.CrashTrial;

/// <summary>
/// The scenario each trial runs: the agreement, the sound and then a long run of attribute
/// upgrades, each of which saves four keys. <see cref="After"/> tells what the profile must hold
/// once a given line has finished.
/// </summary>
public sealed class WriteScript
{
    public const int StartMoney = 10_000_000;
    public const int Price = 500;
    private static readonly int[] Gains = { 10, 1, 1 };
    private static readonly int[] BaseValues = { 10, 5, 10 };

    private readonly List<string> lines = new();
    private readonly int firstUpgradeLine;

    public WriteScript(int upgrades)
    {
        MoneyLine = Add($"pref total_money {StartMoney}");
        lines.Add("pref first_game 1");
        lines.Add("frames 2");
        AgreementLine = Add("click Logo.btnPress 1");
        lines.Add("frames 1");
        SoundLine = Add("click UI_Cover.btnSet 0");
        lines.Add("click UI_Cover.btnStart");
        lines.Add("wait 1.5");
        lines.Add("click UI_Main.btnDown 3");
        lines.Add("frames 1");
        firstUpgradeLine = lines.Count + 1;
        for (int i = 0; i < upgrades; i++) lines.Add("click UI_Value.btnUp");
        Upgrades = upgrades;
    }

    public int MoneyLine { get; }
    public int AgreementLine { get; }
    public int SoundLine { get; }
    public int FirstUpgradeLine => firstUpgradeLine;
    public int Upgrades { get; }

    public string Text => string.Join('\n', lines) + "\n";

    private int Add(string line)
    {
        lines.Add(line);
        return lines.Count;
    }

    /// <summary>The tracked keys and their values once every line up to <paramref name="finished"/> (1-based) has run.</summary>
    public Dictionary<string, int> After(int finished)
    {
        int upgrades = Math.Clamp(finished - firstUpgradeLine + 1, 0, Upgrades);
        var state = new Dictionary<string, int>
        {
            ["has_agree"] = finished >= AgreementLine ? 1 : 0,
            ["is_sound"] = finished >= SoundLine ? 0 : 1,
            ["total_money"] = finished >= MoneyLine ? StartMoney - Price * upgrades : Default("total_money"),
        };
        for (int i = 0; i < Gains.Length; i++) state["value_game" + i] = BaseValues[i] + Gains[i] * upgrades;
        return state;
    }

    /// <summary>Defaults of the tracked keys, for a key the profile does not hold.</summary>
    public static int Default(string key) => key switch
    {
        "is_sound" => 1,
        "total_money" => 200,
        "value_game0" => 10,
        "value_game1" => 5,
        "value_game2" => 10,
        _ => 0,
    };

}
