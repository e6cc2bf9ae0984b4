namespace Pilgrim.Engine;

/// <summary>
/// Mono PCM samples (−1..1) at a sample rate; the game synthesises these. A clip may be made on
/// first use instead of at once, so start-up does not wait for music nobody hears yet.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>
    /// A clip made by <paramref name="make"/> on first use, once, from whichever thread asks first;
    /// <paramref name="sampleCount"/> says how many samples it returns, so the length is known before.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> make)
    {
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        samples = new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.Length != sampleCount) throw new InvalidOperationException($"clip {name} made {made.Length} samples, not {sampleCount}");
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    /// <summary>The samples, made now if they were not yet.</summary>
    public float[] Samples => samples.Value;
    public bool IsMade => samples.IsValueCreated;
    public int SampleCount { get; }
    public int SampleRate { get; }
    public float Length => SampleCount / (float)SampleRate;
}
