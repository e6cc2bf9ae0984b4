using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Desktop;

/// <summary>
/// Plays the game's synthesised clips on the sound device. Each clip becomes one sound; each
/// source plays through its own alias so the same clip can overlap. Looping sources restart. A clip
/// not made yet is made on a worker thread, and its source starts once it is ready, so the frame
/// never waits for music.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Sound> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> ended = new();
    private readonly List<AudioSource> waiting = new();
    private readonly HashSet<AudioClip> making = new(ReferenceEqualityComparer.Instance);

    private RaylibAudio() { }

    /// <summary>The device backend, or null when there is no sound device (the game then stays silent).</summary>
    public static RaylibAudio? TryOpen(DevLog log, bool verbose)
    {
        if (!verbose) AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        log.Write("no sound device: playing silently");
        return null;
    }

    public void Play(AudioSource source)
    {
        if (source.clip == null) return;
        Stop(source);
        if (!source.clip.IsMade)
        {
            Make(source.clip);
            waiting.Add(source);
            return;
        }
        Start(source);
    }

    /// <summary>Starts making the clips the scene's sources hold, on worker threads, before they are played.</summary>
    public void Prepare(Scene scene)
    {
        var sources = new List<AudioSource>();
        scene.FindAll(sources);
        foreach (var s in sources)
        {
            if (s.clip != null) Make(s.clip);
        }
    }

    private void Make(AudioClip clip)
    {
        if (!clip.IsMade && making.Add(clip)) Task.Run(() => clip.Samples);
    }

    private void Start(AudioSource source)
    {
        var voice = Raylib.LoadSoundAlias(SoundOf(source.clip!));
        Raylib.SetSoundVolume(voice, Math.Clamp(source.volume, 0, 1));
        Raylib.PlaySound(voice);
        voices[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (!voices.Remove(source, out var voice)) return;
        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
    }

    public void Update()
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            var source = waiting[i];
            if (!source.isPlaying || source.clip == null) waiting.RemoveAt(i);
            else if (source.clip.IsMade)
            {
                waiting.RemoveAt(i);
                Start(source);
            }
        }
        ended.Clear();
        foreach (var (source, voice) in voices)
        {
            if (!source.isPlaying)
            {
                ended.Add(source);
                continue;
            }
            Raylib.SetSoundVolume(voice, Math.Clamp(source.volume, 0, 1));
            if (!Raylib.IsSoundPlaying(voice))
            {
                if (source.loop) Raylib.PlaySound(voice);
                else ended.Add(source);
            }
        }
        foreach (var s in ended) Stop(s);
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Raylib.UnloadSoundAlias(v);
        voices.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
