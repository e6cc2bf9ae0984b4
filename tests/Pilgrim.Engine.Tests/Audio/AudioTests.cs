/*
 * Plays clips against a backend that only records calls, so a sound's end comes from the time
 * passed to Frame and not from a device.
 */
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class AudioTests
{
    private sealed class Recorder : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public void Play(AudioSource source) => Calls.Add("play:" + source.clip!.Name);
        public void Stop(AudioSource source) => Calls.Add("stop:" + source.clip!.Name);
        public void Update() { }
    }

    [Fact]
    public void A_clip_plays_to_its_end_a_loop_until_stopped_or_hidden()
    {
        var scene = new Scene();
        var backend = new Recorder();
        scene.Audio.Backend = backend;
        var once = new GameObject(scene, "once").AddComponent<AudioSource>();
        once.clip = new AudioClip("hit", new float[4410], 44100);
        var music = new GameObject(scene, "music").AddComponent<AudioSource>();
        music.clip = new AudioClip("bgm", new float[4410], 44100);
        music.loop = true;
        scene.Begin();

        once.Play();
        music.Play();
        // Each clip lasts 4410 / 44100 = 0.1 s; five frames reach 0.083 s and the seventh 0.117 s.
        for (int i = 0; i < 5; i++) scene.Frame(1f / 60f);
        Assert.True(once.isPlaying);
        Assert.True(music.isPlaying);
        scene.Frame(1f / 60f);
        scene.Frame(1f / 60f);
        Assert.False(once.isPlaying);
        Assert.True(music.isPlaying);

        music.gameObject.SetActive(false);

        Assert.False(music.isPlaying);
        // The one-shot ends without a Stop call to the backend; hiding the loop's object does send
        // one.
        Assert.Equal(new[] { "play:hit", "play:bgm", "stop:bgm" }, backend.Calls);
        // The loop has passed its end once by now, yet starting over does not count as another
        // play.
        Assert.Equal(2, scene.Audio.PlayCount);
    }
}
