/*
 * Raises escape and focus-loss events on the scene's input and checks which screen reacts and
 * whether the game stays stopped. Each test starts its own TestGame, brings it to a known screen,
 * raises the event, and then reads activeSelf flags, the time scale or App totals. Several steps
 * need frames to pass first, because banners and screen changes play out over frames, while an
 * escape that closes a pop-up shows its effect at once. Where several layers are open, one escape
 * may close only the topmost, so the tests also check that the screen beneath survived.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public sealed class EscapeRouterTests
{
    /// <summary>A fight past its banner, so the pause guard lets the pause screen open.</summary>
    private static TestGame RunningFight()
    {
        // The pref must be in place before the game starts. App.first_game holds this same value
        // once the tutorial has been closed.
        var game = TestGame.InMenu(prefs: p => p.SetInt("first_game", 1));
        game.App.ui_main.ui_gk.btnBattle();
        // The banner is still up 60 frames after btnBattle, as the banner test shows. Stopping
        // this wait too early would leave the callers' btnPause up against the pause guard.
        game.Frames(180);
        return game;
    }

    [Fact]
    public void Focus_lost_during_the_banner_pauses_it_on_the_pause_screen()
    {
        var game = TestGame.InMenu(prefs: p => p.SetInt("first_game", 1));
        var app = game.App;
        app.ui_main.ui_gk.btnBattle();
        // Far enough for the battle to be on screen, yet short of the banner's end, so the focus
        // loss lands in the middle of it.
        game.Frames(60);

        game.Scene.Input.RaiseFocusLost();
        // Longer than the 180 frames that take RunningFight past the banner. If the banner still
        // ran behind the pause screen, img_start would be off by now.
        game.Frames(300);

        Assert.True(app.ui_pause.gameObject.activeSelf);
        Assert.True(app.ui_game.img_start.activeSelf);
        app.ui_pause.btnContinue();
        // With the 60 frames before the pause this makes 190 running frames, enough to finish the
        // banner only if it resumes where it stopped.
        game.Frames(130);
        Assert.False(app.ui_game.img_start.activeSelf);
    }

    [Fact]
    public void One_escape_closes_only_the_toast_over_the_pause_screen()
    {
        var game = RunningFight();
        var app = game.App;
        app.gameBattle.btnPause();
        // Shown after the pause screen, so two closable layers are open and the escape has to
        // choose between them.
        app.ui_ts.show("仙桃不足");

        game.Scene.Input.RaiseEscape();

        Assert.False(app.ui_ts.gameObject.activeSelf);
        Assert.True(app.ui_pause.gameObject.activeSelf);
        // Closing the toast must not restart the fight under the pause screen.
        Assert.Equal(0, game.Scene.Time.timeScale);
    }

    [Theory]
    [InlineData("teach")]
    [InlineData("levelup")]
    [InlineData("relive")]
    public void Escape_and_focus_loss_leave_a_screen_that_waits_for_a_choice_alone(string which)
    {
        var game = RunningFight();
        var app = game.App;
        // Declared as Component because the three arms have different types; "relive" takes the
        // default arm.
        Component screen = which switch
        {
            "teach" => app.ui_teach,
            "levelup" => app.ui_levelup,
            _ => app.ui_relive,
        };
        // The screen is switched on and the time stopped by hand, which gives the state of a
        // waiting choice without playing up to a level-up or a death.
        screen.gameObject.SetActive(true);
        game.Scene.Time.timeScale = 0;

        game.Scene.Input.RaiseEscape();
        game.Scene.Input.RaiseFocusLost();

        // Neither event may stack the pause screen on top, close the choice unanswered, or start
        // time again.
        Assert.False(app.ui_pause.gameObject.activeSelf);
        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal(0, game.Scene.Time.timeScale);
    }

    [Theory]
    [InlineData("get")]
    [InlineData("sign")]
    [InlineData("warn")]
    public void Escape_closes_a_menu_pop_up_and_leaves_the_menu_open(string which)
    {
        var game = TestGame.InMenu();
        var app = game.App;
        // ui_warn is already a GameObject while the other two are components, so all arms are
        // brought to GameObject.
        GameObject popup = which switch
        {
            "get" => app.ui_get.gameObject,
            "sign" => app.ui_main.ui_sign.gameObject,
            _ => app.ui_main.ui_warn,
        };
        // Each pop-up is opened through its own entry point, and the check after it makes sure the
        // later "closed" result is not true from the start.
        if (which == "get") app.ui_get.init(2, 500);
        else if (which == "sign") app.ui_main.ui_sign.show();
        else app.ui_main.btnWarn(1);
        Assert.True(popup.activeSelf);

        game.Scene.Input.RaiseEscape();

        Assert.False(popup.activeSelf);
        Assert.True(app.ui_main.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("title")]
    [InlineData("menu")]
    public void Escape_on_the_title_or_the_menu_asks_to_quit_and_a_second_escape_stays(string where)
    {
        var game = TestGame.Launch(prefs: p => p.SetInt("has_agree", 1));
        var app = game.App;
        // The menu case swaps the screens directly instead of pressing start, so no fade is
        // involved.
        if (where == "menu")
        {
            app.ui_cover.gameObject.SetActive(false);
            app.ui_main.show(true);
        }
        game.Frames(40);

        game.Scene.Input.RaiseEscape();
        Assert.True(app.ui_quit.gameObject.activeSelf);
        game.Scene.Input.RaiseEscape();

        Assert.False(app.ui_quit.gameObject.activeSelf);
        Assert.False(game.Scene.QuitRequested);
        // The cast gives both branches of the conditional a common type; without it the expression
        // does not compile.
        Assert.True((where == "menu" ? (Component)app.ui_main : app.ui_cover).gameObject.activeSelf);
        // Opens the question again and answers yes. This shows that QuitRequested does get set, so
        // the earlier False means the second escape declined.
        app.ui_quit.show();
        app.ui_quit.btnYes();
        Assert.True(game.Scene.QuitRequested);
    }

    [Fact]
    public void Escape_while_the_menu_leaves_for_a_battle_asks_nothing()
    {
        var game = TestGame.InMenu(prefs: p =>
        {
            p.SetInt("first_game", 1);
        });
        var app = game.App;
        app.ui_main.ui_gk.btnBattle();
        // Only a few frames in, the change to the battle is still under way and the menu is on its
        // way out.
        game.Frames(5);

        game.Scene.Input.RaiseEscape();
        // Lets the change finish, so a quit question that came up late would be seen as well.
        game.Frames(60);

        Assert.False(app.ui_quit.gameObject.activeSelf);
        Assert.True(app.ui_game.gameObject.activeSelf);
    }

    [Fact]
    public void Escape_on_the_result_collects_the_reward_and_goes_back_to_the_menu()
    {
        var game = RunningFight();
        var app = game.App;
        app.game_get_money = 37;
        app.resultGame(App.Result_type.Lose);
        // Read after resultGame and before the escapes, so the 37 must be added by leaving the
        // result screen.
        int money = app.total_money;

        game.Scene.Input.RaiseEscape();
        // A second escape during the way out must not collect again: the total has to rise by 37,
        // not 74.
        game.Scene.Input.RaiseEscape();
        game.Frames(90);

        Assert.False(app.ui_end.gameObject.activeSelf);
        Assert.True(app.ui_main.gameObject.activeSelf);
        Assert.Equal(money + 37, app.total_money);
        Assert.Equal(1, app.total_key);
    }

    [Fact]
    public void Escape_closes_the_controls_page_then_the_settings_and_leaves_the_pause_screen_open()
    {
        var game = RunningFight();
        var app = game.App;
        app.gameBattle.btnPause();
        app.ui_pause.btnSetting();
        app.ui_setting.btnKeys();

        // Three layers are open: controls page, settings, pause. The first escape takes the
        // controls page and the second the settings, so the pause screen is left with time still
        // at 0.
        game.Scene.Input.RaiseEscape();
        Assert.False(app.ui_setting.ui_keys.gameObject.activeSelf);
        Assert.True(app.ui_setting.gameObject.activeSelf);
        game.Scene.Input.RaiseEscape();

        Assert.False(app.ui_setting.gameObject.activeSelf);
        Assert.True(app.ui_pause.gameObject.activeSelf);
        Assert.Equal(0, game.Scene.Time.timeScale);
    }
}
