using Pilgrim.Engine;
using Raylib_cs;

namespace Pilgrim.Desktop;

/// <summary>
/// Plays the game's synthesised clips on the sound device. Each clip becomes one sound; each
/// source plays through its own alias so the same clip can overlap. Looping sources restart.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Sound> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> ended = new();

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
        if (voices.Remove(source, out var old))
        {
            Raylib.StopSound(old);
            Raylib.UnloadSoundAlias(old);
        }
        var voice = Raylib.LoadSoundAlias(SoundOf(source.clip));
        Raylib.SetSoundVolume(voice, Math.Clamp(source.volume, 0, 1));
        Raylib.PlaySound(voice);
        voices[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        if (!voices.Remove(source, out var voice)) return;
        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
    }

    public void Update()
    {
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
