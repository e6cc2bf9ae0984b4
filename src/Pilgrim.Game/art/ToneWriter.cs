namespace Pilgrim.Game;

/// <summary>
/// A mono mixing buffer with a few hand-made voices (plucked zither, bamboo flute, drum, wood block,
/// gong) that the game's music is written with.
/// </summary>
internal sealed class ToneWriter
{
    public const int SampleRate = 22050;

    private readonly float[] buffer;
    private uint noiseState = 0x9E3779B9u;

    public ToneWriter(float seconds) => buffer = new float[SampleCount(seconds)];

    public static int SampleCount(float seconds) => (int)(seconds * SampleRate);

    public float Length => buffer.Length / (float)SampleRate;

    public static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A plucked string: bright at the attack, fading harmonics, a small pitch drop as it settles.</summary>
    public void Pluck(float at, int midi, float seconds, float gain)
    {
        float f = Frequency(midi);
        Voice(at, seconds, (t, i) =>
        {
            float env = MathF.Exp(-t * 3.2f) * Attack(t, 0.004f);
            float bend = 1f + 0.004f * MathF.Exp(-t * 30f);
            float p = MathF.Tau * f * bend * t;
            float tone = MathF.Sin(p) + 0.5f * MathF.Exp(-t * 4f) * MathF.Sin(2 * p) + 0.25f * MathF.Exp(-t * 7f) * MathF.Sin(3 * p)
                + 0.1f * MathF.Exp(-t * 11f) * MathF.Sin(5 * p);
            return tone * env * gain;
        });
    }

    /// <summary>A breathy flute with a soft onset, delayed vibrato and a little air noise.</summary>
    public void Flute(float at, int midi, float seconds, float gain)
    {
        float f = Frequency(midi);
        Voice(at, seconds + 0.08f, (t, i) =>
        {
            float env = Attack(t, 0.06f) * Release(t, seconds, 0.08f);
            float vib = 1f + 0.006f * MathF.Sin(MathF.Tau * 5.2f * t) * Math.Min(1f, t * 2.5f);
            float p = MathF.Tau * f * vib * t;
            float tone = MathF.Sin(p) + 0.22f * MathF.Sin(2 * p) + 0.06f * MathF.Sin(3 * p);
            return (tone + 0.05f * Noise()) * env * gain;
        });
    }

    /// <summary>A round-bodied plucked lute for quick lines: shorter and brighter than the zither.</summary>
    public void Lute(float at, int midi, float seconds, float gain)
    {
        float f = Frequency(midi);
        Voice(at, seconds, (t, i) =>
        {
            float env = MathF.Exp(-t * 6.5f) * Attack(t, 0.002f);
            float p = MathF.Tau * f * t;
            float tone = MathF.Sin(p) + 0.6f * MathF.Sin(2 * p) * MathF.Exp(-t * 8f) + 0.35f * MathF.Sin(3 * p) * MathF.Exp(-t * 12f);
            return tone * env * gain;
        });
    }

    /// <summary>A big drum: a falling low sine with a felt thump.</summary>
    public void Drum(float at, float gain)
    {
        Voice(at, 0.45f, (t, i) =>
        {
            float f = 55f + 70f * MathF.Exp(-t * 18f);
            float body = MathF.Sin(MathF.Tau * f * t) * MathF.Exp(-t * 7f);
            float thump = Noise() * MathF.Exp(-t * 60f) * 0.4f;
            return (body + thump) * gain;
        });
    }

    /// <summary>A dry wood block click.</summary>
    public void Block(float at, float gain)
    {
        Voice(at, 0.08f, (t, i) => (MathF.Sin(MathF.Tau * 1250f * t) * 0.7f + Noise() * 0.3f) * MathF.Exp(-t * 70f) * gain);
    }

    /// <summary>A gong: inharmonic partials that swell slightly and ring long.</summary>
    public void Gong(float at, float seconds, float gain)
    {
        Voice(at, seconds, (t, i) =>
        {
            float env = Attack(t, 0.02f) * MathF.Exp(-t * 1.6f);
            float s = MathF.Sin(MathF.Tau * 110f * t) + 0.7f * MathF.Sin(MathF.Tau * 163f * t + 0.3f * MathF.Sin(MathF.Tau * 2f * t))
                + 0.45f * MathF.Sin(MathF.Tau * 232f * t) + 0.25f * MathF.Sin(MathF.Tau * 351f * t);
            return (s * 0.5f + Noise() * 0.1f * MathF.Exp(-t * 12f)) * env * gain;
        });
    }

    /// <summary>A short bubble pop: a fast falling blip over a puff of noise.</summary>
    public void Pop(float at, float gain)
    {
        float phase = 0;
        Voice(at, 0.16f, (t, i) =>
        {
            float f = 180f + 900f * MathF.Exp(-t * 28f);
            phase += MathF.Tau * f / SampleRate;
            return (MathF.Sin(phase) * 0.8f + Noise() * 0.35f * MathF.Exp(-t * 50f)) * MathF.Exp(-t * 22f) * gain;
        });
    }

    /// <summary>Scales the mix so its loudest sample reaches <paramref name="peak"/>.</summary>
    public float[] Finish(float peak)
    {
        float max = 1e-6f;
        for (int i = 0; i < buffer.Length; i++) max = Math.Max(max, Math.Abs(buffer[i]));
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    private void Voice(float at, float seconds, Func<float, int, float> sample)
    {
        int start = (int)(at * SampleRate);
        int count = (int)(seconds * SampleRate);
        for (int i = 0; i < count; i++)
        {
            // Notes that run past the end wrap round, so a looping theme joins without a click.
            int j = (start + i) % buffer.Length;
            buffer[j] += sample(i / (float)SampleRate, i);
        }
    }

    private static float Attack(float t, float rise) => t >= rise ? 1f : t / rise;

    private static float Release(float t, float length, float fall) => t <= length ? 1f : Math.Max(0f, 1f - (t - length) / fall);

    private float Noise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
