/*
 * Synthesises two themes, two jingles and a death pop straight into float arrays. A public method
 * builds its clip on the first call, keeps it in a static field and returns that clip afterwards.
 * The themes and jingles are lists of scale degrees that Melody turns into notes; the death pop
 * has its own loop.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The game's music and sounds, synthesised once at start-up from pentatonic phrases.</summary>
public static class SoundKit
{
    private const int Rate = 22050;

    // Gong scale degrees (C D E G A) over two octaves, as semitones from C4.
    private static readonly int[] Scale = { 0, 2, 4, 7, 9, 12, 14, 16, 19, 21 };

    private static AudioClip? menuTheme, battleTheme, winJingle, loseJingle, deathPop;

    // Synthesised once per process: every scene built (tests build many) shares the clips.
    public static AudioClip MenuTheme() => menuTheme ??= MakeMenuTheme();
    public static AudioClip BattleTheme() => battleTheme ??= MakeBattleTheme();
    public static AudioClip WinJingle() => winJingle ??= Melody("win", new[] { 0, 2, 3, 5, 7 }, beat: 0.16f, pluck: 2f, gain: 0.3f, drone: 0, tail: 0.8f);
    public static AudioClip LoseJingle() => loseJingle ??= Melody("lose", new[] { 5, 4, 2, 1, 0 }, beat: 0.26f, pluck: 1.5f, gain: 0.3f, drone: 0, tail: 0.8f, transpose: -12);
    public static AudioClip DeathPop() => deathPop ??= MakeDeathPop();

    private static AudioClip MakeMenuTheme() => Melody("menu_theme",
        new[] { 4, 3, 2, 3, 4, 5, 4, -1, 3, 2, 1, 2, 3, 1, 0, -1, 2, 3, 4, 6, 5, 4, 3, -1, 2, 1, 0, 1, 2, 1, 0, -1 },
        beat: 0.42f, pluck: 1.6f, gain: 0.22f, drone: 0);

    private static AudioClip MakeBattleTheme() => Melody("battle_theme",
        new[] { 0, 2, 3, 2, 4, 3, 2, 0, 1, 3, 4, 5, 4, 3, 1, 2, 0, 2, 3, 5, 6, 5, 3, 2, 4, 3, 2, 1, 2, 1, 0, 0 },
        beat: 0.2f, pluck: 3.5f, gain: 0.2f, drone: -12);

    /// <summary>A short falling pop for a defeated demon.</summary>
    private static AudioClip MakeDeathPop()
    {
        int n = (int)(Rate * 0.14f);
        var s = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            double f = 520 - 2600 * t;
            // Adding up the phase makes the pitch heard equal f, which falls from 520 Hz to about
            // 156 Hz; the sine of 2 * pi * f * t would fall twice as fast.
            phase += 2 * Math.PI * f / Rate;
            s[i] = (float)(Math.Sin(phase) * Math.Exp(-t * 28) * 0.35);
        }
        return new AudioClip("death_pop", s, Rate);
    }

    /// <summary>Plucked notes (a soft zither-like tone), -1 a rest, with an optional low drone.</summary>
    private static AudioClip Melody(string name, int[] degrees, float beat, float pluck, float gain, int drone,
        float tail = 0f, int transpose = 0)
    {
        int noteLen = (int)(Rate * beat);
        // Win: 5 slots of 3528 samples plus a 0.8 s tail give 35280 samples, 1.6 s.
        int n = noteLen * degrees.Length + (int)(Rate * tail);
        var s = new float[n];
        for (int k = 0; k < degrees.Length; k++)
        {
            if (degrees[k] < 0) continue;
            // Degrees index Scale, so 9 is the highest allowed. Degree 5 is 12 semitones up,
            // 523.26 Hz, and a transpose of -12 brings it back to 261.63 Hz.
            double freq = 261.63 * Math.Pow(2, (Scale[degrees[k]] + transpose) / 12.0);
            int start = k * noteLen;
            // A note rings through the two slots after its own; the Min stops it at the end of the
            // buffer, which the last notes reach when there is no tail.
            int len = Math.Min(n - start, noteLen * 3);
            for (int i = 0; i < len; i++)
            {
                double t = i / (double)Rate;
                // The attack, t * 200, reaches 1 after 5 ms; from there only the decay shapes the
                // note.
                double env = Math.Exp(-t * pluck) * Math.Min(1, t * 200);
                double v = Math.Sin(2 * Math.PI * freq * t) + 0.35 * Math.Sin(4 * Math.PI * freq * t) + 0.12 * Math.Sin(6 * Math.PI * freq * t);
                s[start + i] += (float)(v * env * gain);
            }
        }
        if (drone != 0)
        {
            double f = 261.63 * Math.Pow(2, drone / 12.0);
            for (int i = 0; i < n; i++)
            {
                double t = i / (double)Rate;
                double pulse = 0.5 + 0.5 * Math.Sin(2 * Math.PI * t / (beat * 4));
                s[i] += (float)(Math.Sin(2 * Math.PI * f * t) * 0.06 * pulse);
            }
        }
        // Overlapping notes are summed, so the total can pass 1.
        for (int i = 0; i < n; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return new AudioClip(name, s, Rate);
    }
}
