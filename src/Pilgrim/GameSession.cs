using Pilgrim.Cli;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim;

/// <summary>
/// One run of the game: the scene with its services wired from the command line. The scene is
/// built by <see cref="Build"/>, so a scenario can seed the profile before start-up reads it. A
/// played window makes its scene and opens its profile side by side on workers, then builds the
/// scene and runs its first frame there, while the window is made.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly GameOptions gameOptions;
    private readonly Action<Scene, GameOptions> build;
    private readonly InstanceLock? instanceLock;
    private readonly Task<Scene>? scene;
    private Scene? made;
    private readonly Task<PrefStore> profile;
    private readonly Task? building;
    private IAudioBackend? audio;
    private Task? firstFrame;
    private bool firstFrameWaited;

    /// <param name="build">What fills the scene; the game's own builder unless a test brings a small scene.</param>
    public GameSession(ProgramOptions options, string dataDir, Action<Scene, GameOptions>? build = null)
    {
        this.build = build ?? ((scene, o) => PilgrimScene.Build(scene, o));
        DataDir = dataDir;
        // A scenario starts from an empty profile in memory and never touches the player's saves,
        // so only a played game (or a scenario that tests saves) takes the folder's lock and opens its profile.
        bool scripted = options.Script != null;
        bool onDisk = !scripted || options.ProfileOnDisk;
        if (onDisk) instanceLock = InstanceLock.Acquire(dataDir);
        var log = Log = new DevLog(Path.Combine(dataDir, "pilgrim.log"), options.Verbose);
        Assets = new RememberingAssetSource(new FileAssetSource(AppContext.BaseDirectory));
        // Headless and scripted runs keep their own time, so a scenario means the same on every run.
        if (options.Headless || scripted) Clock = new ManualClock(DateTime.Now);
        gameOptions = new GameOptions
        {
            BattleStage = options.BattleStage,
            NoAds = options.NoAds,
            Interstitials = options.Interstitials,
            ScriptedAds = options.Script != null,
            DataFolder = dataDir,
        };
        int seed = options.Seed ?? Environment.TickCount;
        log.Write($"start: data {dataDir}, seed {options.Seed?.ToString() ?? "random"}, {(options.Headless ? "headless" : "window")}");
        Scene MakeScene()
        {
            var scene = new Scene(seed) { Log = log, Assets = Assets, Clock = (IClock?)Clock ?? new SystemClock() };
            // Set before start-up, as the profile's own setting would be.
            if (options.Fullscreen && !options.Headless) scene.Fullscreen = true;
            return scene;
        }
        PrefStore OpenProfile() => new(onDisk ? SqlitePrefBackend.Open(dataDir, log) : new MemoryPrefBackend(), log);
        if (scripted || options.Headless)
        {
            made = MakeScene();
            profile = Task.FromResult(made.Prefs = OpenProfile());
            return;
        }
        // A played window makes its scene and opens its profile on workers while the window is
        // made; nothing reads the profile before the first frame, which waits for the scene.
        scene = Task.Run(MakeScene);
        profile = Task.Run(OpenProfile);
        building = Task.WhenAll(scene, profile).ContinueWith(both =>
        {
            both.GetAwaiter().GetResult();
            Scene.Prefs = profile.Result;
            BuildScene();
        }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>The scene; a played window's is made on a worker, and this waits for it.</summary>
    public Scene Scene => made ??= scene!.GetAwaiter().GetResult();
    /// <summary>The developer log, the scene's too.</summary>
    public DevLog Log { get; }
    /// <summary>The game's files, with what it has read of them.</summary>
    public RememberingAssetSource Assets { get; }
    public string DataDir { get; }
    /// <summary>The movable clock of headless and scripted runs; null when the real clock runs.</summary>
    public ManualClock? Clock { get; }
    public bool IsBuilt { get; private set; }

    /// <summary>The message of the start-up error panel once the first frame has put it up; null while start-up is fine.</summary>
    public string? StartupError { get; private set; }

    /// <summary>The one line for standard error when start-up failed.</summary>
    public string StartupErrorLine => $"pilgrim: start-up failed: {StartupError?.ReplaceLineEndings(" ")}";

    /// <summary>Waits until the profile is open; throws what opening it threw.</summary>
    public void WaitForProfile() => profile.GetAwaiter().GetResult();

    /// <summary>Waits until the scene is built, and its first frame has run if it was run ahead.</summary>
    public void Build()
    {
        WaitForProfile();
        if (building != null) building.GetAwaiter().GetResult();
        else BuildScene();
        firstFrame?.GetAwaiter().GetResult();
    }

    /// <summary>The sound device the scene plays on from its first frame.</summary>
    public void UseAudio(IAudioBackend backend) => audio = backend;

    /// <summary>
    /// A played window's first frame runs on the worker once the scene is built, beside the
    /// window's making: its start-up reads the tables and lays out the first screen. It lasts 0 s,
    /// as a window's first frame does. Call it once <see cref="UseAudio"/> has the sound device, and touch the
    /// scene only after <see cref="Build"/>; the first <see cref="Advance"/> then only waits for it.
    /// </summary>
    /// <param name="then">Runs on the worker after that frame, while the scene is still the worker's.</param>
    public void RunFirstFrameAhead(Action? then = null)
    {
        if (building == null || firstFrame != null) return;
        firstFrame = building.ContinueWith(_ =>
        {
            Frame(0);
            then?.Invoke();
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    private void BuildScene()
    {
        if (IsBuilt) return;
        IsBuilt = true;
        build(Scene, gameOptions);
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds; the manual clock moves with it.</summary>
    public void Advance(float dt)
    {
        Build();
        if (firstFrame != null && !firstFrameWaited)
        {
            firstFrameWaited = true;
            return;
        }
        Frame(dt);
    }

    private void Frame(float dt)
    {
        bool first = Scene.Time.frameCount == 0;
        if (first && audio != null) Scene.Audio.Backend = audio;
        Scene.Frame(dt);
        Clock?.Advance(dt);
        // Start-up runs in the first frame; a broken table stops it there.
        if (first) StartupError = Scene.FindFirst<StartupErrorPanel>(activeOnly: true)?.message.text;
    }

    public void Dispose()
    {
        // A window that failed to open leaves the worker to finish before its profile closes.
        try
        {
            (firstFrame ?? building ?? profile).Wait();
        }
        catch (AggregateException)
        {
            // Reported where it was waited for, or never needed.
        }
        if (IsBuilt) Log.Write($"end: {Scene.Time.frameCount} frames, {Scene.Time.unscaledTime:0.0} s of play, peak memory {ProcessFigures.PeakMegabytes()} MB");
        if (profile.IsCompletedSuccessfully) profile.Result.Backend.Dispose();
        instanceLock?.Dispose();
    }
}
