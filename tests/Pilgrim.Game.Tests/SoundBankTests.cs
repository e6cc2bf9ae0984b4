/*
 * Measures each synthesised clip by its length, its sample range and its loudness, with one row of
 * limits per clip name.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The synthesised sounds: audible, never clipping, of the lengths their uses need.</summary>
public sealed class SoundBankTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        { "menu", 15f, 40f },
        { "battle", 8f, 30f },
        { "win", 1.5f, 4f },
        { "lose", 1.5f, 4f },
        { "dead", 0.05f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Each_clip_is_audible_and_within_range(string name, float minSeconds, float maxSeconds)
    {
        var clip = Clip(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        double energy = 0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            Assert.InRange(s, -1f, 1f);
            energy += s * s;
        }
        // Loudness is the root mean square of the samples: a wave switching between 0.03 and -0.03
        // scores 0.03 and passes. An empty clip gives NaN, which fails the comparison.
        Assert.True(Math.Sqrt(energy / clip.Samples.Length) > 0.02, "too quiet");
    }

    /// <summary>
    /// Names without an arm of their own fall through to DeathPop, so a new row in Clips needs a
    /// new arm here.
    /// </summary>
    private static AudioClip Clip(string name) => name switch
    {
        "menu" => SoundBank.MenuTheme,
        "battle" => SoundBank.BattleTheme,
        "win" => SoundBank.Victory,
        "lose" => SoundBank.Defeat,
        _ => SoundBank.DeathPop,
    };
}
