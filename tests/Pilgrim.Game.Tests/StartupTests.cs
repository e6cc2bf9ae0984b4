/*
 * Launches the whole game through TestGame and checks what the player meets first: the agreement,
 * the title screen and its sound switch. Stored preferences decide the path, so tests seed them
 * before launch or launch twice on one backend. The SDK call in the host's log marks the point
 * where start-up goes past the agreement.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class StartupTests
{
    [Fact]
    public void First_launch_shows_the_agreement_over_the_title_and_waits()
    {
        var game = TestGame.Launch();
        var app = game.App;
        Assert.True(app.ui_cover.gameObject.activeInHierarchy);
        Assert.True(app.ui_logo.gameObject.activeInHierarchy);
        // The SDK must not be started before the player has accepted.
        Assert.DoesNotContain("initGameSDK", game.Scene.Host.CallLog);
        Assert.Equal(60, game.Scene.TargetFrameRate);
        Assert.True(game.Scene.KeepScreenOn);
        Component[] hidden = { app.ui_main, app.ui_game, app.ui_change, app.ui_end, app.ui_relive, app.ui_video, app.ui_ts, app.ui_pause, app.ui_teach, app.gameBattle, app.ui_levelup };
        Assert.All(hidden, c => Assert.False(c.gameObject.activeSelf, c.GetType().Name));
    }

    [Fact]
    public void Accepting_stores_the_answer_and_later_launches_skip_the_agreement()
    {
        var game = TestGame.Launch();
        // Answer 1 accepts; it saves the choice, closes the agreement and starts the SDK.
        game.App.ui_logo.btnPress(1);
        Assert.Equal(1, game.Scene.Prefs.GetInt("has_agree"));
        Assert.False(game.App.ui_logo.gameObject.activeSelf);
        Assert.Equal(new[] { "initGameSDK" }, game.Scene.Host.CallLog);

        // Reusing the backend carries the saved preferences over, as a restart on the same device
        // would. The SDK then starts without any press.
        var again = TestGame.Launch(game.Backend);
        Assert.False(again.App.ui_logo.gameObject.activeSelf);
        Assert.True(again.App.ui_cover.gameObject.activeInHierarchy);
        Assert.Equal(new[] { "initGameSDK" }, again.Scene.Host.CallLog);
    }

    /// <summary>
    /// Answer 0 asks to quit and 2 is ignored. In both cases the agreement stays open and nothing
    /// is recorded as agreed.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void Declining_quits_and_other_answers_do_nothing(int answer, bool quits)
    {
        var game = TestGame.Launch();
        game.App.ui_logo.btnPress(answer);
        Assert.Equal(quits, game.Scene.QuitRequested);
        Assert.True(game.App.ui_logo.gameObject.activeSelf);
        Assert.Equal(0, game.App.has_agree);
    }

    [Fact]
    public void The_heros_first_skill_is_owned_on_every_launch()
    {
        // Even a stored 0 is overwritten at launch, both in the team record and in the
        // preferences.
        var game = TestGame.Launch(prefs: p => p.SetInt("team_skill0_open0", 0));
        Assert.Equal(1, game.App.team_list[0].team_skill0_open);
        Assert.Equal(1, game.Scene.Prefs.GetInt("team_skill0_open0"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_title_music_follows_the_sound_switch(int sound, bool plays)
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("is_sound", sound));
        var cover = game.App.ui_cover;
        Assert.Equal(plays, game.App.as_ui.isPlaying);
        Assert.Equal(plays, cover.btn_set_on.activeSelf);
        Assert.Equal(!plays, cover.btn_set_off.activeSelf);

        // A value other than 0 or 1 must leave the setting and the buttons as they were.
        cover.btnSet(2);
        Assert.Equal(sound, game.App.is_sound);
        Assert.Equal(plays, cover.btn_set_on.activeSelf);

        // 1 - sound is the opposite setting, so each row also covers switching, and the music must
        // follow at once.
        cover.btnSet(1 - sound);
        Assert.Equal(1 - sound, game.App.is_sound);
        Assert.Equal(!plays, game.App.as_ui.isPlaying);
        Assert.Equal(!plays, cover.btn_set_on.activeSelf);
        Assert.Equal(plays, cover.btn_set_off.activeSelf);
    }
}
