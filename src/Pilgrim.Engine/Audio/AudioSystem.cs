namespace Pilgrim.Engine;

/// <summary>Tracks playing sources and forwards them to the backend.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> playing = new();

    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>Every source started, for tests and the overlay ("as_ui" started).</summary>
    public int PlayCount { get; private set; }

    internal void Play(AudioSource s)
    {
        PlayCount++;
        if (!playing.Contains(s)) playing.Add(s);
        Backend.Play(s);
    }

    internal void Stop(AudioSource s)
    {
        playing.Remove(s);
        Backend.Stop(s);
    }

    internal void Update(float dt)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            s.PlayedFor += dt;
            if (!s.loop && s.clip != null && s.PlayedFor >= s.clip.Length)
            {
                s.isPlaying = false;
                playing.RemoveAt(i);
            }
        }
        Backend.Update();
    }
}
