using Pilgrim.Cli;
using Pilgrim.Rendering;
using Raylib_cs;

namespace Pilgrim.Desktop;

/// <summary>
/// The game in a resizable window: input, the game's frame, the picture. Scripted runs step it
/// frame by frame at 1/60 s with the player's input ignored; played runs go at the display's pace.
/// </summary>
public sealed class WindowLoop : IFrameLoop, IDisposable
{
    private const float DefaultScreenShare = 0.8f;
    private const int ShotAfterFrames = 60;
    private const double WarmBudgetMs = 4;
    private readonly ProgramOptions options;
    private readonly SceneRenderer renderer;
    private readonly DesktopInput input = new();
    private readonly DebugOverlay overlay = new();
    private readonly PictureWarmer warmer = new();
    private readonly ScreenKeeper screen;
    private readonly RaylibAudio? audio;
    private float lastFrameSeconds;
    private long frames;
    private long gameTicks;
    private long drawTicks;
    private long drawBytes;
    private long presented;
    private GlyphSheet? shownPage;

    public WindowLoop(GameSession session, ProgramOptions options)
    {
        Session = session;
        this.options = options;
        if (DisplayProbe.Open() is { } problem) throw new UsageException(problem);
        NativeHeap.ReturnLargeBlocks();
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        // The sound device first: the first frame, which may start the music, runs while the window is made.
        audio = RaylibAudio.TryOpen(session.Log, options.Verbose);
        if (audio != null) session.UseAudio(audio);
        // The face's first page, and a page of what the first screen shows, are rasterised by
        // workers while the window opens; only their textures wait for it.
        string fontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "pilgrim.ttf");
        var basePage = Task.Run(() => GlyphSheet.Rasterise(fontPath, GameFont.BaseCodepoints));
        session.RunFirstFrameAhead(() => shownPage = ShownPage(basePage.Result, session.Scene));
        // No high-DPI flag: with it the mouse and the drawing disagree about pixels.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Script == null ? ConfigFlags.VSyncHint : 0));
        var (w, h) = options.Window ?? (540, 960);
        Raylib.InitWindow(w, h, "西行伏魔 Pilgrim");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) throw new UsageException("cannot open a window (is there a display?)");
        if (options.Window == null) FitToScreen();
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Script != null) Raylib.SetTargetFPS(0);
        renderer = new SceneRenderer(new GameFont(basePage.GetAwaiter().GetResult()));
        screen = new ScreenKeeper();
    }

    public GameSession Session { get; }
    public bool Closed { get; private set; }

    /// <summary>Plays until the window closes or the game quits; with --screenshot, shoots after a second and stops.</summary>
    public int Run()
    {
        int played = 0;
        int targetFps = -1;
        // The scene is the worker's until its first frame is done.
        Session.Build();
        if (shownPage != null) renderer.Font.Adopt(shownPage);
        shownPage = null;
        while (!Raylib.WindowShouldClose() && !Session.Scene.QuitRequested)
        {
            // The game may change its frame-rate target at any time.
            if (Session.Scene.TargetFrameRate != targetFps)
            {
                targetFps = Session.Scene.TargetFrameRate;
                Raylib.SetTargetFPS(Math.Max(30, targetFps));
            }
            WindowKeys();
            FollowFullscreen();
            input.Poll(Session.Scene, Box());
            float dt = Raylib.GetFrameTime();
            Advance(dt);
            screen.Tick(dt, Session.Scene.KeepScreenOn);
            played++;
            bool shoot = options.Screenshot != null && played >= ShotAfterFrames;
            Present(shoot ? options.Screenshot : null);
            if (shoot) break;
        }
        return 0;
    }

    public void Step(float dt)
    {
        if (Raylib.WindowShouldClose())
        {
            Closed = true;
            return;
        }
        Advance(dt);
        FollowFullscreen();
        Present(null);
    }

    private static GlyphSheet? ShownPage(GlyphSheet basePage, Engine.Scene scene)
    {
        var shown = GameFont.ShownCodepoints(scene);
        return shown.Length > 0 ? GlyphSheet.Rasterise(basePage.Path, basePage.FontData, shown) : null;
    }

    private void Advance(float dt)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Session.Advance(dt);
        gameTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        lastFrameSeconds = dt;
        frames++;
    }

    public bool Screenshot(string path)
    {
        Present(path);
        return true;
    }

    private void Present(string? shotPath)
    {
        var box = Box();
        // The screen size follows a resize at once, the drawing size only once the system reports it.
        if (renderer.FitPictures(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))) warmer.Forget();
        // The first frame makes only what it shows, all at once; warming starts after it.
        if (presented > 0) warmer.Warm(Session.Scene, renderer, lastFrameSeconds, WarmBudgetMs);
        else renderer.RasteriseShown(Session.Scene);
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        renderer.Draw(Session.Scene, box);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        overlay.Draw(Session.Scene, renderer.Text, box, lastFrameSeconds);
        Raylib.EndBlendMode();
        if (shotPath != null) Capture(shotPath);
        Rlgl.DrawRenderBatchActive();
        drawTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        drawBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        Raylib.EndDrawing();
        if (presented++ > 0) return;
        Session.Scene.Log.Write($"first frame drawn {ProcessFigures.Age().TotalMilliseconds:0} ms after start, {ProcessFigures.ProcessorTime().TotalMilliseconds:0} ms of processor time");
        // What the first frame does not show waits for it: the icon, the characters of the tables
        // and of hidden screens, and the music (made behind the frames, ready before it is played).
        WindowIcon.Apply(renderer);
        renderer.Font.Preload(Session.Assets.TakeTexts(), Session.Scene);
        audio?.Prepare(Session.Scene);
    }

    private void Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) throw new IOException($"cannot write the screenshot {full}");
        Session.Scene.Log.Write($"screenshot {full}");
    }

    private void WindowKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Session.Scene.Fullscreen = !Session.Scene.Fullscreen;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Visible = !overlay.Visible;
    }

    /// <summary>The window fills the screen while the game wants it to (its setting, --fullscreen, F11).</summary>
    private void FollowFullscreen()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != Session.Scene.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    private static Letterbox Box() => Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private static void FitToScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        int h = (int)(mh * DefaultScreenShare);
        int w = (int)(h * 720f / 1280f);
        Raylib.SetWindowSize(w, h);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)at.X + (mw - w) / 2, (int)at.Y + (mh - h) / 2);
    }

    public void Dispose()
    {
        if (frames > 0)
        {
            double ms = 1000.0 / System.Diagnostics.Stopwatch.Frequency / frames;
            Session.Scene.Log.Write($"{frames} frames: game {gameTicks * ms:0.00} ms, drawing {drawTicks * ms:0.00} ms and {drawBytes / frames} bytes a frame; {renderer.PictureCount} pictures ({renderer.PictureBytes >> 20} MB) made in {renderer.RasteriseMs:0} ms, {renderer.Font.GlyphCount} glyphs on {renderer.Font.Pages} atlas pages (the last took {renderer.Font.LastPageMs:0} ms)");
        }
        renderer.Dispose();
        renderer.Font.Dispose();
        screen.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
    }
}
