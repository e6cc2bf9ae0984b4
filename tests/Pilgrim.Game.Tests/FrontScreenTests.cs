/*
 * Tests the screens met before a battle: the fade between screens, the title, the toast and the
 * tutorial. The fade covers the screen, runs the given call-back while fully opaque, then uncovers
 * and switches itself off, so the tests follow it frame by frame through its alpha and activeSelf.
 * FramesUntil does the waiting and turns an event that never comes into a failure.
 */
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class FrontScreenTests
{
    /// <summary>
    /// Runs one frame before each check, so the result counts from 1 even if the condition held at
    /// the start. After limit frames it throws, which lets a bare call serve as an assertion.
    /// </summary>
    private static int FramesUntil(TestGame game, Func<bool> done, int limit = 400)
    {
        for (int n = 1; n <= limit; n++)
        {
            game.Frames(1);
            if (done()) return n;
        }
        throw new Xunit.Sdk.XunitException("never happened");
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_fade_covers_calls_back_once_and_uncovers_on_real_time(float timeScale)
    {
        var game = TestGame.Launch();
        var fade = game.App.ui_change;
        // The same frame range must hold at scale 0, since a fade that ran on game time would then
        // never finish.
        game.Scene.Time.timeScale = timeScale;
        int calls = 0;
        // Starts outside the range of an alpha, so it cannot pass for a value read in the
        // call-back.
        float alphaAtCall = -1;
        fade.Show(() =>
        {
            calls++;
            alphaAtCall = fade.canvasGroup.alpha;
        });
        Assert.True(fade.gameObject.activeSelf);

        int covered = FramesUntil(game, () => calls == 1);
        Assert.InRange(covered, 29, 32);
        Assert.Equal(1f, alphaAtCall, 3);
        FramesUntil(game, () => !fade.gameObject.activeSelf);
        // Checked again after the uncovering, because the wait above stopped at the first call and
        // could not see a second.
        Assert.Equal(1, calls);
        Assert.Equal(0f, fade.canvasGroup.alpha, 3);
    }

    [Fact]
    public void A_second_fade_during_the_fade_in_drops_the_first_call_back()
    {
        var game = TestGame.Launch();
        var fade = game.App.ui_change;
        var calls = new List<string>();
        fade.Show(() => calls.Add("first"));
        // About half of the 29 to 32 frames that the fade needs to cover, so the first call-back
        // is still pending.
        game.Frames(15);
        Assert.InRange(fade.canvasGroup.alpha, 0.2f, 0.9f);

        fade.Show(() => calls.Add("second"));
        // The new fade starts over from clear at once, without waiting for a frame.
        Assert.Equal(0f, fade.canvasGroup.alpha);
        FramesUntil(game, () => !fade.gameObject.activeSelf);
        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void A_fade_without_call_back_still_runs_through()
    {
        var game = TestGame.Launch();
        game.App.ui_change.Show(null);
        int frames = FramesUntil(game, () => !game.App.ui_change.gameObject.activeSelf);
        // About twice the time to cover: both halves run even with nothing to call between them.
        Assert.InRange(frames, 58, 66);
    }

    [Fact]
    public void Start_fades_from_the_title_to_the_main_menu_with_the_title_music_playing_on()
    {
        var game = TestGame.Launch();
        game.App.ui_logo.btnPress(1);
        game.App.ui_cover.btnStart();
        FramesUntil(game, () => !game.App.ui_cover.gameObject.activeSelf);
        Assert.True(game.App.ui_main.gameObject.activeSelf);
        Assert.True(game.App.as_ui.isPlaying);
        // The title is switched off while the fade still covers the screen; this wait fails if the
        // fade never clears.
        FramesUntil(game, () => !game.App.ui_change.gameObject.activeSelf);
    }

    [Fact]
    public void The_toast_replaces_its_text_and_closes_by_button_or_escape()
    {
        var game = TestGame.Launch();
        var toast = game.App.ui_ts;
        toast.show("签到成功");
        // Shown while the first text is still up, so it must replace that text and not wait behind
        // it.
        toast.show("钥匙不足，通过挑战可以获得钥匙。");
        Assert.Equal("钥匙不足，通过挑战可以获得钥匙。", toast.txt_ts.text);
        // The toast has no timeout that would end it within these frames; it waits for the player.
        game.Frames(300);
        Assert.True(toast.gameObject.activeSelf);

        game.Scene.Input.RaiseEscape();
        Assert.False(toast.gameObject.activeSelf);
        toast.show("体力已经补满");
        toast.btnClose();
        Assert.False(toast.gameObject.activeSelf);
    }

    [Fact]
    public void The_tutorial_freezes_the_game_until_closed_once()
    {
        var game = TestGame.Launch();
        game.App.ui_teach.show();
        Assert.Equal(0f, game.Scene.Time.timeScale);
        game.App.ui_teach.btnClose();
        // Closing has to restore the time scale, or the game would stay frozen behind the closed
        // tutorial.
        Assert.Equal(1f, game.Scene.Time.timeScale);
        Assert.Equal(1, game.App.first_game);
        Assert.False(game.App.ui_teach.gameObject.activeSelf);
    }

    [Fact]
    public void The_tutorials_skill_page_shows_skills_a_new_players_first_choice_offers()
    {
        var game = TestGame.InMenu();
        // initGame resets to a new game's skills before makeSkill fills lvup_skill_list with the
        // offer.
        game.Ctx.skills.initGame();
        game.Ctx.skills.makeSkill();
        var offered = game.Ctx.skills.lvup_skill_list.Select(s => s.skill_index).ToList();
        // One-way check: every skill on the tutorial page must be offered, while the offer may
        // hold more.
        Assert.All(TeachScreenBuilder.TeachSkills, skill => Assert.Contains(skill, offered));
    }
}
