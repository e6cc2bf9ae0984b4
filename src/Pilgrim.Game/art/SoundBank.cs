/*
 * Composes five clips from note tables and short scores written in code. Each public property
 * reads a Lazy whose factory calls Clip, and Clip gives AudioClip a delegate that creates a
 * ToneWriter and runs one Build method on it. A builder places notes at times in seconds and
 * returns the samples from Finish. Both themes are eight bars of four beats, so tables, loop
 * bounds and the 32-beat lengths must change together.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The game's sounds, each synthesised once when first needed: a calm pentatonic menu theme, a
/// quicker battle theme, the victory and defeat jingles and the demons' death pop.
/// </summary>
public static class SoundBank
{
    private const float MenuBeat = 60f / 84f;
    private const float BattleBeat = 60f / 138f;

    public static AudioClip MenuTheme => menu.Value;
    /// <summary>
    /// The lambda runs on the first read of Value, when the static fields are all set, so it may
    /// use tables declared further down.
    /// </summary>
    private static readonly Lazy<AudioClip> menu = new(() => Clip("menu_theme", 32 * MenuBeat, BuildMenuTheme));
    public static AudioClip BattleTheme => battle.Value;
    private static readonly Lazy<AudioClip> battle = new(() => Clip("battle_theme", 32 * BattleBeat, BuildBattleTheme));
    public static AudioClip Victory => win.Value;
    private static readonly Lazy<AudioClip> win = new(() => Clip("victory", 3.2f, BuildVictory));
    public static AudioClip Defeat => lose.Value;
    private static readonly Lazy<AudioClip> lose = new(() => Clip("defeat", 3.4f, BuildDefeat));
    public static AudioClip DeathPop => dead.Value;
    private static readonly Lazy<AudioClip> dead = new(() => Clip("death_pop", 0.2f, BuildDeathPop));

    /// <summary>
    /// One length feeds both SampleCount and the ToneWriter, so the declared size and the written
    /// buffer cannot drift apart.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, Func<ToneWriter, float[]> write) =>
        new(name, ToneWriter.SampleCount(seconds), ToneWriter.SampleRate, () => write(new ToneWriter(seconds)));

    // Notes as midi numbers; 0 is a rest. Durations in beats.
    private static readonly (int Note, float Beats)[] MenuMelody =
    {
        (76, 1), (79, 0.5f), (81, 0.5f), (79, 1), (76, 1),
        (74, 1.5f), (76, 0.5f), (72, 2),
        (69, 1), (72, 0.5f), (74, 0.5f), (76, 1), (79, 1),
        (76, 3), (0, 1),
        (81, 1), (79, 0.5f), (76, 0.5f), (74, 1), (76, 1),
        (79, 1.5f), (76, 0.5f), (74, 1), (72, 1),
        (74, 1), (76, 0.5f), (74, 0.5f), (72, 1), (69, 1),
        (69, 3), (0, 1),
    };

    // One arpeggio of eight quavers per bar, on the zither.
    private static readonly int[][] MenuHarp =
    {
        new[] { 45, 52, 57, 60, 64, 60, 57, 52 },
        new[] { 48, 55, 60, 64, 67, 64, 60, 55 },
        new[] { 45, 52, 57, 60, 64, 60, 57, 52 },
        new[] { 43, 50, 55, 57, 62, 57, 55, 50 },
        new[] { 45, 52, 57, 60, 64, 60, 57, 52 },
        new[] { 48, 55, 60, 64, 67, 64, 60, 55 },
        new[] { 50, 57, 62, 64, 69, 64, 62, 57 },
        new[] { 45, 52, 57, 60, 64, 69, 64, 57 },
    };

    private static readonly (int Note, float Beats)[] BattleMelody =
    {
        (74, 0.5f), (77, 0.5f), (79, 0.5f), (81, 0.5f), (79, 1), (77, 0.5f), (74, 0.5f),
        (72, 0.5f), (74, 0.5f), (77, 1), (74, 2),
        (81, 0.5f), (84, 0.5f), (81, 0.5f), (79, 0.5f), (77, 1), (79, 0.5f), (81, 0.5f),
        (79, 1.5f), (77, 0.5f), (74, 2),
        (86, 0.5f), (84, 0.5f), (81, 0.5f), (84, 0.5f), (86, 1), (84, 0.5f), (81, 0.5f),
        (79, 0.5f), (81, 0.5f), (79, 0.5f), (77, 0.5f), (74, 2),
        (77, 0.5f), (79, 0.5f), (81, 1), (84, 0.5f), (81, 0.5f), (79, 1),
        (77, 0.5f), (79, 0.5f), (74, 1), (74, 2),
    };

    private static readonly int[] BattleBassRoots = { 38, 38, 41, 36, 43, 41, 38, 36 };

    private static float[] BuildMenuTheme(ToneWriter w)
    {
        const float beat = MenuBeat;
        float t = 0;
        foreach (var (note, beats) in MenuMelody)
        {
            // A rest is silent but still moves t on. Sounding 95% of the length leaves a gap that
            // keeps repeated notes apart.
            if (note != 0) w.Flute(t, note, beats * beat * 0.95f, 0.30f);
            t += beats * beat;
        }
        for (int bar = 0; bar < MenuHarp.Length; bar++)
        {
            for (int q = 0; q < 8; q++) w.Pluck((bar * 4 + q * 0.5f) * beat, MenuHarp[bar][q], 1.6f, q == 0 ? 0.22f : 0.14f);
        }
        for (int bar = 0; bar < 8; bar += 4) w.Gong(bar * 4 * beat, 3.5f, 0.06f);
        return w.Finish(0.7f);
    }

    private static float[] BuildBattleTheme(ToneWriter w)
    {
        const float beat = BattleBeat;
        float t = 0;
        foreach (var (note, beats) in BattleMelody)
        {
            // Strings ring 1.4 times their length, over the next note; half a beat gives about
            // 0.30 s, above the 0.25 s floor. Unlike the menu loop this one has no test for 0, so
            // the table must hold no rests.
            w.Lute(t, note, Math.Max(0.25f, beats * beat * 1.4f), 0.26f);
            t += beats * beat;
        }
        for (int bar = 0; bar < 8; bar++)
        {
            int root = BattleBassRoots[bar];
            for (int q = 0; q < 8; q++)
            {
                float at = (bar * 4 + q * 0.5f) * beat;
                // The q % 4 test comes first because 3 and 7 are odd too and would otherwise take
                // the octave. Root 38 gives 38, 50, 38, 45, twice a bar.
                int n = q % 4 == 3 ? root + 7 : (q % 2 == 1 ? root + 12 : root);
                w.Pluck(at, n, 0.35f, 0.18f);
                w.Block(at + 0.25f * beat, q % 2 == 0 ? 0.05f : 0.08f);
            }
            w.Drum(bar * 4 * beat, 0.55f);
            w.Drum((bar * 4 + 1.5f) * beat, 0.35f);
            w.Drum((bar * 4 + 2) * beat, 0.5f);
            if (bar % 2 == 1) w.Drum((bar * 4 + 3.5f) * beat, 0.3f);
        }
        w.Gong(0, 2.5f, 0.08f);
        return w.Finish(0.75f);
    }

    private static float[] BuildVictory(ToneWriter w)
    {
        int[] run = { 62, 64, 67, 69, 74, 76, 79 };
        for (int i = 0; i < run.Length; i++) w.Lute(i * 0.09f, run[i], 0.5f, 0.3f);
        // 7 * 0.09 + 0.05 = 0.68 s; the 2.4 s notes then end at 3.08 s, inside the 3.2 s clip, so
        // a longer run needs a longer clip.
        float chord = run.Length * 0.09f + 0.05f;
        foreach (var n in new[] { 62, 69, 74, 78, 81 }) w.Pluck(chord, n, 2.4f, 0.22f);
        w.Flute(chord, 86, 1.6f, 0.22f);
        w.Drum(chord, 0.5f);
        w.Gong(chord, 2.4f, 0.18f);
        return w.Finish(0.8f);
    }

    private static float[] BuildDefeat(ToneWriter w)
    {
        int[] fall = { 69, 67, 64, 62 };
        // Three notes of 0.38 s in steps of 0.42 s, then a held one. It starts at 3 * 0.42 = 1.26
        // s, which the chord and second drum repeat as a literal, so adding a note means moving
        // them too.
        for (int i = 0; i < fall.Length; i++) w.Flute(i * 0.42f, fall[i], i == fall.Length - 1 ? 1.3f : 0.38f, 0.3f);
        foreach (var n in new[] { 38, 45, 50 }) w.Pluck(3 * 0.42f, n, 2f, 0.2f);
        w.Drum(0, 0.35f);
        w.Drum(3 * 0.42f, 0.45f);
        return w.Finish(0.75f);
    }

    private static float[] BuildDeathPop(ToneWriter w)
    {
        w.Pop(0, 0.6f);
        return w.Finish(0.6f);
    }
}
