/*
 * Checks how stored preferences become audio volumes, window mode and hit effects, and how changes
 * made while playing are kept in App. Each case launches its own game through TestGame, seeds
 * preferences in the callback so they are in place before App applies them, then drives App, the
 * settings screen or the scene and reads the resulting state. No state is shared between cases, so
 * their order does not matter.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void A_fresh_profile_plays_as_the_game_always_did()
    {
        var game = TestGame.Launch();
        var app = game.App;

        Assert.Equal((100, 100, 0, 0), (app.music_volume, app.effects_volume, app.fullscreen, app.reduce_effects));
        Assert.Equal(1f, app.as_ui.volume);
        Assert.Equal(1f, app.as_dead.volume);
        Assert.False(game.Scene.Fullscreen);
    }

    [Fact]
    public void Stored_settings_are_applied_at_start_up()
    {
        // Volumes are stored as percentages and divided by 100: music 30 gives 0.3 on as_ui and
        // as_game, effects 60 gives 0.6 on as_win and as_lose. The two values differ so that a
        // source tied to the wrong setting fails.
        var game = TestGame.Launch(prefs: p =>
        {
            p.SetInt("music_volume", 30);
            p.SetInt("effects_volume", 60);
            p.SetInt("fullscreen", 1);
            p.SetInt("reduce_effects", 1);
        });
        var app = game.App;

        Assert.Equal(0.3f, app.as_ui.volume, 4);
        Assert.Equal(0.3f, app.as_game.volume, 4);
        Assert.Equal(0.6f, app.as_win.volume, 4);
        Assert.Equal(0.6f, app.as_lose.volume, 4);
        Assert.True(game.Scene.Fullscreen);
        Assert.True(app.ReducedEffects);
    }

    /// <summary>
    /// One step is ten points and the result is held to 0..100, so 95 up gives 100 rather than 105.
    /// A stored 250 stepped down must give 90: it is cut to 100 before the step, since 250 - 10 cut
    /// afterwards would stay at 100.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(100, -1, 90)]
    [InlineData(0, -1, 0)]
    [InlineData(95, 1, 100)]
    [InlineData(250, -1, 90)]
    public void A_volume_step_stays_within_nothing_and_full(int stored, int steps, int expected)
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("music_volume", stored));

        game.App.changeVolume(music: true, steps);

        Assert.Equal(expected, game.App.music_volume);
        Assert.Equal(expected / 100f, game.App.as_ui.volume, 4);
    }

    [Fact]
    public void The_window_key_is_remembered_but_a_fullscreen_start_from_the_command_line_is_not()
    {
        var game = TestGame.Launch();
        // No frame runs before the assert, so the window change has to reach App.fullscreen within
        // the assignment itself.
        game.Scene.Fullscreen = true;
        Assert.Equal(1, game.App.fullscreen);
        game.Scene.Fullscreen = false;
        Assert.Equal(0, game.App.fullscreen);

        var flagged = new Scene(seed: 1) { Prefs = new PrefStore(new MemoryPrefBackend()), Clock = new ManualClock(TestGame.Start) };
        // Set before Build, while no App is attached to the scene. Start-up must then neither copy
        // the flag into the setting nor switch the window back to the stored 0.
        flagged.Fullscreen = true;
        var ctx = PilgrimScene.Build(flagged, GameOptions.Default);
        flagged.Frame(1 / 60f);
        Assert.True(flagged.Fullscreen);
        Assert.Equal(0, ctx.app.fullscreen);
    }

    [Fact]
    public void The_fullscreen_switch_follows_the_window_key_while_the_settings_are_open()
    {
        var game = TestGame.InMenu();
        var settings = game.App.ui_setting;
        settings.show();
        Assert.Equal("关", settings.txt_full.text);

        game.Scene.Fullscreen = true;
        Assert.Equal("开", settings.txt_full.text);

        settings.btnFull();
        Assert.False(game.Scene.Fullscreen);
        Assert.Equal("关", settings.txt_full.text);
    }

    [Fact]
    public void In_a_fight_the_settings_sound_switch_silences_and_resumes_the_battle_music()
    {
        var game = TestGame.InMenu(prefs: p =>
        {
            p.SetInt("first_game", 1);
        });
        var app = game.App;
        app.ui_main.ui_gk.btnBattle();
        game.Frames(180);
        Assert.True(app.as_game.isPlaying);

        app.ui_setting.show();
        app.ui_setting.btnSound();
        Assert.False(app.as_game.isPlaying);
        Assert.Equal(0, app.is_sound);
        app.ui_setting.btnSound();

        Assert.True(app.as_game.isPlaying);
        Assert.False(app.as_ui.isPlaying);
    }

    [Fact]
    public void With_reduced_effects_a_hit_on_the_hero_flashes_nothing()
    {
        var game = TestGame.InMenu(prefs: p =>
        {
            p.SetInt("first_game", 1);
            p.SetInt("reduce_effects", 1);
        });
        var app = game.App;
        app.ui_main.ui_gk.btnBattle();
        game.Frames(180);
        var hero = game.Scene.FindFirst<SpRole>(activeOnly: true)!;
        var efx = new List<Efx>();

        hero.beAttack(1);
        hero.gameObject.GetComponentsInChildren(efx);

        Assert.Empty(efx);
        // Damage above zero proves the hit landed; an ignored hit would leave the effect list
        // empty too.
        Assert.True(app.game_del_hp > 0);
    }
}
