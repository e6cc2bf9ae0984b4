namespace Pilgrim.Engine;

/// <summary>Where sound goes: the program's device, or nowhere.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    /// <summary>Called once a frame (streams refill here).</summary>
    void Update();
}

/// <summary>No device: sources keep their playing state, nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Update() { }
}
