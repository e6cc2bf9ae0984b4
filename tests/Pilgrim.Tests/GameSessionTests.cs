/*
 * Checks when GameSession opens its profile and builds its scene, on which thread, and how
 * failures reach the caller. Played makes a session as a window does, with a build callback that
 * the tests use as a probe; it sleeps where a test must show that a caller waits. FrameProbe notes
 * the thread and time step of each frame, and PlayRecorder the clips sent to the sound device. A
 * data folder belongs to one played session at a time, so the order of disposal matters.
 */
using Pilgrim.Cli;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Tests;

public class GameSessionTests
{
    // A played window: no script, not headless, so the profile opens on a worker beside the window.
    private static GameSession Played(string dir, Action<Scene, GameOptions> build) => new(new ProgramOptions(), dir, build);

    [Fact]
    public void A_played_session_builds_its_scene_once_on_the_profile_it_opened_before_the_first_frame()
    {
        var dir = PilgrimProcess.NewDataDir();
        // This session saves runs = 1 and is disposed before the next one opens the folder.
        // Reading 1 later shows that the build ran on the saved profile, not on an empty one.
        using (var earlier = Played(dir, (scene, _) => scene.Prefs.SetInt("runs", 1)))
        {
            earlier.Build();
        }
        int builds = 0, runs = 0;
        bool finished = false;
        using var session = Played(dir, (scene, _) =>
        {
            builds++;
            // Slow, as the real build is: the first frame waits for its end, not only its start.
            Thread.Sleep(200);
            runs = scene.Prefs.GetInt("runs");
            // Set after the sleep, so it is true only when the whole build has run.
            finished = true;
        });
        // The folder is this window's until it closes.
        Assert.Throws<InstanceLockedException>(() => Played(dir, (_, _) => { }));

        session.Advance(1 / 60f);
        Assert.True(finished);
        // The scene is already built, so neither this call nor the next advance may run the
        // callback again.
        session.Build();
        session.Advance(1 / 60f);

        Assert.True(session.IsBuilt);
        Assert.Equal((1, 1), (builds, runs));
        Assert.Null(session.StartupError);
    }

    /// <summary>
    /// Starts its music in OnStart and notes each frame in OnFrame. With breaks set it throws
    /// before noting anything, so a failed frame leaves no entry.
    /// </summary>
    private sealed class FrameProbe : Component
    {
        public readonly List<(int Thread, float Seconds)> frames = new();
        public bool breaks;
        public AudioSource? music;

        // As the game's start-up starts its music.
        protected override void OnStart() => music?.Play();

        protected override void OnFrame()
        {
            if (breaks) throw new InvalidDataException("a broken start-up");
            frames.Add((Environment.CurrentManagedThreadId, scene.Time.deltaTime));
        }
    }

    /// <summary>
    /// Keeps clip names in the order they were played; a source must have its clip set before it
    /// plays.
    /// </summary>
    private sealed class PlayRecorder : IAudioBackend
    {
        public readonly List<string> played = new();
        public void Play(AudioSource source) => played.Add(source.clip!.Name);
        public void Stop(AudioSource source) { }
        public void Update() { }
    }

    [Fact]
    public void A_first_frame_run_ahead_runs_once_on_the_worker_at_0_s_on_the_sound_device_and_the_next_advance_steps_on()
    {
        // Assigned inside the build callback, so it is null until the build has run; read it only
        // after the waits below.
        FrameProbe probe = null!;
        using var session = Played(PilgrimProcess.NewDataDir(), (scene, _) =>
        {
            Thread.Sleep(100);
            probe = new GameObject(scene, "probe").AddComponent<FrameProbe>();
            probe.music = probe.gameObject.AddComponent<AudioSource>();
            probe.music.clip = new AudioClip("theme", new float[441], 44100);
        });
        var device = new PlayRecorder();
        // The device is handed over before the first frame is asked for, so music started in that
        // frame has somewhere to go.
        session.UseAudio(device);

        session.RunFirstFrameAhead();
        // A second request must not run a second frame; the single entry checked below proves it.
        session.RunFirstFrameAhead();
        // Nobody waits for it: it runs by itself while the window is made.
        Assert.True(SpinWait.SpinUntil(() => session.Scene.Time.frameCount == 1, TimeSpan.FromSeconds(30)));
        // The frame count alone does not show that the worker is done, so Build waits for it
        // before the probe's list is read.
        session.Build();
        int caller = Environment.CurrentManagedThreadId;
        Assert.Equal(1, session.Scene.Time.frameCount);
        var (worker, seconds) = Assert.Single(probe.frames);
        Assert.NotEqual(caller, worker);
        Assert.Equal(0f, seconds);
        // The music its start-up began is on the device.
        Assert.Equal(["theme"], device.played);

        // The window's first frame was that one; its loop's first advance only waits for it.
        session.Advance(0);
        Assert.Single(probe.frames);
        session.Advance(1 / 60f);
        // The first frame came from the worker with step 0, the second from the caller with the
        // step it passed in.
        Assert.Equal([(worker, 0f), (caller, 1 / 60f)], probe.frames);
    }

    [Fact]
    public void A_first_frame_run_ahead_that_fails_throws_where_the_window_waits_for_it()
    {
        // The probe throws in OnFrame, on the worker, so the error has to be carried over to the
        // calling thread.
        var session = Played(PilgrimProcess.NewDataDir(), (scene, _) => new GameObject(scene, "probe").AddComponent<FrameProbe>().breaks = true);

        session.RunFirstFrameAhead();

        Assert.Throws<InvalidDataException>(session.Build);
        // Reporting the failure once does not use it up: Advance throws it again after Build,
        // while Dispose must still return normally.
        Assert.Throws<InvalidDataException>(() => session.Advance(1 / 60f));
        session.Dispose();
    }

    [Fact]
    public void A_played_session_whose_profile_cannot_be_opened_reports_it_and_builds_nothing()
    {
        var dir = PilgrimProcess.NewDataDir();
        // A folder where the profile's file belongs cannot be opened as one.
        Directory.CreateDirectory(Path.Combine(dir, "profile.db"));
        bool built = false;
        var session = Played(dir, (_, _) => built = true);

        Assert.Throws<ProfileFileException>(session.WaitForProfile);
        // Build must repeat the profile's failure instead of going on to the callback.
        Assert.Throws<ProfileFileException>(session.Build);
        session.Dispose();

        Assert.False(built);
        Assert.False(session.IsBuilt);
    }

    [Fact]
    public void A_window_closed_before_its_first_frame_waits_for_its_worker_before_letting_the_folder_go()
    {
        var dir = PilgrimProcess.NewDataDir();
        bool finished = false;
        var session = Played(dir, (_, _) =>
        {
            Thread.Sleep(200);
            finished = true;
        });

        // Nothing else waits for the build here, so finished can be relied on right afterwards
        // only if Dispose itself waits for the worker.
        session.Dispose();

        Assert.True(finished);
    }

    [Fact]
    public void A_scripted_session_keeps_its_profile_in_memory_and_leaves_the_folder_to_the_player()
    {
        var dir = PilgrimProcess.NewDataDir();
        using var scripted = new GameSession(new ProgramOptions { Script = "test" }, dir, (scene, _) => scene.Prefs.SetInt("runs", 1));
        scripted.Advance(1 / 60f);

        // Both sessions are open on one folder at the same time; had the scripted one claimed it,
        // this would throw InstanceLockedException.
        using var played = Played(dir, (_, _) => { });
        played.Build();

        Assert.Equal(1, scripted.Scene.Prefs.GetInt("runs"));
        Assert.False(played.Scene.Prefs.HasKey("runs"));
    }
}
