using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The whole game scene on an in-memory store, a fixed seed and a fixed clock.</summary>
internal sealed class TestGame
{
    public const float Dt = 1f / 60f;
    public static readonly DateTime Start = new(2026, 3, 2, 9, 30, 0);

    private TestGame(Scene scene, SceneContext ctx)
    {
        Scene = scene;
        Ctx = ctx;
    }

    public Scene Scene { get; }
    public SceneContext Ctx { get; }
    public App App => Ctx.app;
    public MemoryPrefBackend Backend => (MemoryPrefBackend)Scene.Prefs.Backend;

    /// <summary>Builds the scene and runs its first frame (start-up). Pass a backend to relaunch on a profile.</summary>
    public static TestGame Launch(MemoryPrefBackend? backend = null, Action<PrefStore>? prefs = null, IAssetSource? assets = null, GameOptions? options = null)
    {
        var scene = new Scene(seed: 1234)
        {
            Prefs = new PrefStore(backend ?? new MemoryPrefBackend()),
            Clock = new ManualClock(Start),
        };
        if (assets != null) scene.Assets = assets;
        prefs?.Invoke(scene.Prefs);
        var ctx = PilgrimScene.Build(scene, options ?? GameOptions.Default);
        var game = new TestGame(scene, ctx);
        game.Frames(1);
        return game;
    }

    /// <summary>Launches past the agreement and the title into the main menu, its panels settled in.</summary>
    public static TestGame InMenu(MemoryPrefBackend? backend = null, Action<PrefStore>? prefs = null)
    {
        var game = TestGame.Launch(backend, p =>
        {
            p.SetInt("has_agree", 1);
            prefs?.Invoke(p);
        });
        game.App.ui_cover.gameObject.SetActive(false);
        game.App.ui_main.show(true);
        game.Frames(40);
        return game;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Scene.Frame(Dt);
    }

    public string Stored(string key) => Scene.Prefs.GetString(key, "<absent>");
}
