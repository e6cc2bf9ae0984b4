namespace Pilgrim.Engine;

/// <summary>Plays a clip once or looping through the program's audio backend.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or, without loop, the clip's end.</summary>
    public bool isPlaying { get; internal set; }
    internal float PlayedFor;

    public void Play()
    {
        if (clip == null) return;
        isPlaying = true;
        PlayedFor = 0;
        scene.Audio.Play(this);
    }

    public void Stop()
    {
        if (!isPlaying) return;
        isPlaying = false;
        scene.Audio.Stop(this);
    }

    /// <summary>A hidden source falls silent, as it would with its object switched off.</summary>
    protected internal override void OnHidden() => Stop();
    protected internal override void OnRemoved() => Stop();
}
