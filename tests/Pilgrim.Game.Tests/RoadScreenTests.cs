/*
 * Plays through the screens around a fight: the menu with its stage select, the HUD, the pause and
 * result screens, the video offers and the intermission. Most tests open the menu through
 * MenuOpen, call the handlers that buttons are bound to, run frames, and then read texts, active
 * flags, the time scale or the host's call log from game.App and the scene. Stored values go in
 * through the prefs callback before the menu is built, and battle fields are set before the screen
 * that displays them is shown.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The menu, stage select, HUD, pause and result screens, driven through the whole scene.</summary>
public sealed class RoadScreenTests
{
    /// <summary>
    /// InMenu returns with the menu already open, so values the first display must show belong in
    /// the callback rather than after the call.
    /// </summary>
    private static TestGame MenuOpen(Action<PrefStore>? prefs = null) => TestGame.InMenu(prefs: prefs);

    /// <summary>
    /// While the second chapter is closed neither arrow shows, even if the stored index is 1. Once
    /// it is open, chapter 0 offers only the right arrow and chapter 1 only the left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(0, 1, false, false)]
    [InlineData(1, 0, false, true)]
    [InlineData(1, 1, true, false)]
    public void Chapter_arrows_show_only_once_the_second_chapter_is_open(int open, int chapter, bool left, bool right)
    {
        var game = MenuOpen(p =>
        {
            p.SetInt("big_map_open", open);
            p.SetInt("big_map_index", chapter);
        });
        var gk = game.App.ui_main.ui_gk;

        Assert.Equal(left, gk.btn_left.activeSelf);
        Assert.Equal(right, gk.btn_right.activeSelf);
        Assert.Equal(game.App.str_gk_name[chapter], gk.txt_gk.text);
        Assert.Equal("gk" + chapter, gk.efx_gk.CurrentName);
    }

    [Fact]
    public void The_menu_shows_the_profile_and_the_best_result()
    {
        var game = MenuOpen(p =>
        {
            p.SetInt("total_money", 321);
            p.SetInt("get_gk_best0", 12);
        });
        var main = game.App.ui_main;

        Assert.Equal("321", main.txt_money.text);
        Assert.Equal("50", main.txt_power.text);
        // The refill countdown stays hidden at the default stamina of 50; the refill test further
        // down sees it at 44.
        Assert.False(main.txt_power_time.gameObject.activeSelf);
        Assert.Equal("最好成绩: ( 12 / 30 )", main.ui_gk.txt_best.text);
        Assert.Equal(Vector(0, 0), main.top_layer.transform.localPosition);
        Assert.Equal(Vector(0, 0), main.gk_layer.transform.localPosition);
        // Tab 2 is the stage select, and it is the one pressed in when the menu opens.
        Assert.True(main.btn_down[2].Find("btn_press")!.activeSelf);
    }

    [Fact]
    public void Another_tab_hides_the_stage_select_and_the_stages_tab_brings_it_back()
    {
        var game = MenuOpen();
        var main = game.App.ui_main;

        main.btnDown(0);
        Assert.False(main.ui_gk.gameObject.activeSelf);
        Assert.True(main.btn_down[0].Find("btn_press")!.activeSelf);
        Assert.False(main.btn_down[2].Find("btn_press")!.activeSelf);

        main.btnDown(2);
        // The layer's position is compared only after these frames, so it has time to slide back
        // to its place.
        game.Frames(40);
        Assert.True(main.ui_gk.gameObject.activeSelf);
        Assert.Equal(Vector(0, 0), main.gk_layer.transform.localPosition);
        Assert.False(main.btn_down[0].Find("btn_press")!.activeSelf);
    }

    [Fact]
    public void Too_little_stamina_only_shows_the_toast()
    {
        var game = MenuOpen();
        game.App.total_power = 9;
        // An open menu grants stamina whose due time has passed, so the next due time is set
        // before frames run; a refill would spoil the check for 9.
        game.App.SetNextPowerTime();

        // A battle costs 10, as the next test shows by going from 50 to 40, so 9 is the highest
        // amount that must be refused.
        game.App.ui_main.ui_gk.btnBattle();
        game.Frames(60);

        Assert.Equal(9, game.App.total_power);
        Assert.True(game.App.ui_ts.gameObject.activeSelf);
        Assert.Equal("仙桃不足\n（商店可获得）", game.App.ui_ts.txt_ts.text);
        Assert.True(game.App.ui_main.gameObject.activeSelf);
    }

    [Fact]
    public void The_battle_button_pays_stamina_and_hands_over_to_the_banner()
    {
        var game = MenuOpen();
        long before = game.App.current_time;

        game.App.ui_main.ui_gk.btnBattle();
        Assert.Equal(40, game.App.total_power);
        // Spending from 50 also starts the refill clock, one POWER_CD after the time read before
        // the press.
        Assert.Equal(before + App.POWER_CD, game.App.power_time);
        game.Frames(30);

        var hud = game.App.ui_game;
        Assert.False(game.App.ui_main.gameObject.activeSelf);
        Assert.True(hud.gameObject.activeSelf);
        Assert.True(hud.img_start.activeSelf);
        Assert.Equal("第 1 关", hud.txt_start.text);
        Assert.Equal("关卡: 1 / 30", hud.txt_gk.text);
        Assert.Equal("0", hud.txt_get_money.text);
    }

    [Fact]
    public void A_double_click_on_the_battle_button_pays_once()
    {
        var game = MenuOpen();
        var battle = UiQuery.ButtonsFor(game.Scene, "UI_Gk.btnBattle", null)[0];

        battle.Press();
        game.Frames(2);

        // The test presses once; what keeps a second click from paying is that the button can no
        // longer be pressed while the hand-over runs.
        Assert.False(battle.CanPress);
        Assert.Equal(40, game.App.total_power);
    }

    /// <summary>
    /// The stored index counts from 0 and the texts from 1, so the last of 30 sub-stages has index
    /// 29.
    /// </summary>
    [Theory]
    [InlineData(0, "第 1 关", "关卡: 1 / 30")]
    [InlineData(29, "第 30 关", "关卡: 30 / 30")]
    public void The_banner_and_counter_name_the_sub_stage(int index, string banner, string counter)
    {
        var game = MenuOpen();
        var hud = game.App.ui_game;
        hud.gameObject.SetActive(true);
        game.App.gk_small_index = index;

        hud.dealStart();

        Assert.Equal(banner, hud.txt_start.text);
        Assert.Equal(counter, hud.txt_gk.text);
    }

    [Fact]
    public void The_banner_lasts_two_seconds_of_game_time()
    {
        var game = MenuOpen();
        var hud = game.App.ui_game;
        hud.gameObject.SetActive(true);
        hud.show();
        hud.dealStart();

        // With the time scale at 0, 180 frames are three real seconds, longer than the banner
        // lasts, yet it must stay.
        game.Scene.Time.timeScale = 0;
        game.Frames(180);
        Assert.True(hud.img_start.activeSelf);

        game.Scene.Time.timeScale = 1;
        // At 60 frames a second 115 frames are about 1.92 seconds, just short of the end; ten more
        // make about 2.08, just past it.
        game.Frames(115);
        Assert.True(hud.img_start.activeSelf);
        game.Frames(10);
        Assert.False(hud.img_start.activeSelf);
    }

    /// <summary>
    /// Levels count from 0, so level 3 shows four stars. Skill 11 has no team portrait, unlike 3
    /// and 8.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true, 1)]
    [InlineData(8, 3, true, 4)]
    [InlineData(11, 2, false, 3)]
    public void A_skill_icon_shows_its_owner_and_a_star_per_level(int skill, int level, bool portrait, int stars)
    {
        var game = MenuOpen();
        var hud = game.App.ui_game;
        hud.gameObject.SetActive(true);
        game.App.skills.game_skill_list.Clear();
        game.App.skills.game_skill_list.Add(new SkillAll { sk_index = skill, sk_level = level });

        hud.dealGameSkUI();
        game.Frames(1);

        var icons = new List<ImgGameSkill>();
        hud.skill_content.GetComponentsInChildren(icons);
        // The list was cleared and given one skill, so a second icon here would be one left over
        // from an earlier build.
        var icon = Assert.Single(icons);
        Assert.Equal(portrait, icon.img_team.gameObject.activeSelf);
        Assert.Equal(stars, icon.img_star.Count(s => s.activeSelf));
        Assert.Same(game.Ctx.res.res_team_skill[skill], icon.img_skill.picture);
    }

    [Fact]
    public void The_boss_bar_is_a_fraction()
    {
        var game = MenuOpen();
        var hud = game.App.ui_game;
        // Never shown: only its health is read.
        var bossObj = new GameObject(game.Scene, "boss");
        bossObj.SetActive(false);
        var boss = bossObj.AddComponent<EnemyGame>();
        // Two of three is a telling pair: an integer division would give 0 and an empty bar.
        boss.enemy_max_hp = 3;
        boss.enemy_hp = 2;

        hud.dealBossHp(boss);

        Assert.True(hud.img_boss_hp.activeSelf);
        Assert.Equal(2f / 3f, hud.game_boss_hp.fillAmount, 5);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("boss")]
    public void The_top_of_the_HUD_lies_side_by_side(string moment)
    {
        var game = MenuOpen();
        var hud = game.App.ui_game;
        var layer = hud.ui_layer;
        var shown = new List<GameObject> { layer.Find("counter")!, layer.Find("money")!, layer.Find("btn_pause")! };
        // What shows together: the last sub-stage's banner with its warning, then the boss's bar with its name card.
        if (moment == "banner") shown.AddRange(new[] { hud.img_start, hud.img_boss_warn.Find("band")! });
        else shown.AddRange(new[] { hud.img_boss_hp, hud.img_boss_hp.Find("label")!, hud.img_boss_card });
        // Nothing is activated and no frame runs; the rectangles are taken from the layout as it
        // stands.
        var rects = shown.Select(p => p.GetComponent<UIRect>()!.CanvasRect).ToArray();

        for (int i = 0; i < rects.Length; i++)
        {
            Assert.True(rects[i].X >= 0 && rects[i].Max.X <= Canvas.ReferenceWidth && rects[i].Max.Y <= Canvas.ReferenceHeight, shown[i].name + " leaves the screen");
            // Each pair is compared once. The exemption for a child on its parent looks only at
            // the later item, so a parent must come before its child in the list, as the boss bar
            // does before its label.
            for (int j = i + 1; j < rects.Length; j++)
            {
                if (shown[j].transform.parent == shown[i].transform) continue;
                var (a, b) = (rects[i], rects[j]);
                // Edges that just touch count as apart, since the comparisons include equality.
                bool apart = a.Max.X <= b.X || b.Max.X <= a.X || a.Max.Y <= b.Y || b.Max.Y <= a.Y;
                Assert.True(apart, $"{shown[i].name} overlaps {shown[j].name}");
            }
        }
    }

    /// <summary>
    /// Seconds are cut, not rounded: 205.9 gives 3:25, as 3 times 60 plus 25 is 205. Minutes run on
    /// past an hour, so 3725 seconds read 62:05.
    /// </summary>
    [Theory]
    [InlineData(App.Result_type.Lose, 0, 0, 0.5f, "1 / 30", "0", "0:00")]
    [InlineData(App.Result_type.Lose, 11, 87, 205.9f, "12 / 30", "87", "3:25")]
    [InlineData(App.Result_type.Win, 29, 1200, 3725f, "30 / 30", "1200", "62:05")]
    public void The_result_shows_what_the_player_reached(App.Result_type result, int subStage, int kills, float seconds, string reached, string slain, string time)
    {
        var game = MenuOpen();
        var app = game.App;
        app.game_result = result;
        app.gk_small_index = subStage;
        app.battle_kills = kills;
        app.battle_seconds = seconds;
        app.ui_end.show();

        Assert.Equal(reached, app.ui_end.txt_reached.text);
        Assert.Equal(slain, app.ui_end.txt_kills.text);
        Assert.Equal(time, app.ui_end.txt_time.text);
    }

    [Theory]
    [InlineData(App.Result_type.Lose, false)]
    [InlineData(App.Result_type.Win, false)]
    [InlineData(App.Result_type.Win, true)]
    public void The_result_panel_closes_up_round_its_buttons(App.Result_type result, bool watch)
    {
        var game = MenuOpen();
        var end = game.App.ui_end;
        // While both buttons show, the panel ends this far below 领取.
        game.App.game_result = App.Result_type.Win;
        end.show();
        game.Frames(60);
        // Y grows upwards, so RectF.Y is the lower edge. The distance is taken from a win, where
        // both buttons show, and must be the same in each case below.
        float margin = Rect(end.panel_back.gameObject).Y - Rect(end.btn_ok).Y;
        float videoRow = Rect(end.btn_video).Center.Y;
        game.App.game_result = result;
        end.show();
        if (watch)
        {
            end.btnVideo();
            game.App.ui_video.btnVideo(1);
            // The host's success message is what completes the video; pressing the prompt's button
            // only starts it.
            game.Scene.Host.Post("AdsManager", "videoSuccess");
        }
        game.Frames(60);

        var back = Rect(end.panel_back.gameObject);
        var ok = Rect(end.btn_ok);
        var key = Rect(end.txt_item.transform.parent!.gameObject);
        Assert.True(ok.X >= back.X && ok.Max.X <= back.Max.X && ok.Y >= back.Y && ok.Max.Y <= back.Max.Y, "领取 leaves the panel");
        // No empty band once the video button is gone: 领取 rises into its row and the panel ends as far below.
        if (!end.btn_video.activeSelf) Assert.True(ok.Center.Y >= videoRow - 0.01f, "领取 stays below the empty video row");
        Assert.Equal(margin, back.Y - ok.Y, 3);
        // The row above 领取 is the video button while it shows, otherwise the keys, so the overlap
        // check follows whichever layout is on screen.
        var above = end.btn_video.activeSelf ? Rect(end.btn_video) : key;
        Assert.True(ok.Max.Y <= above.Y || above.Max.Y <= ok.Y, "领取 overlaps the row above it");
        if (end.btn_video.activeSelf) Assert.True(key.Max.Y <= above.Y || above.Max.Y <= key.Y, "the video button overlaps the keys");
    }

    private static RectF Rect(GameObject obj) => obj.GetComponent<UIRect>()!.CanvasRect;

    /// <summary>
    /// A loss pays the 37 collected and one key. A win with the video watched pays five times as
    /// much, 185, and five keys.
    /// </summary>
    [Theory]
    [InlineData(App.Result_type.Lose, false, 37, 1)]
    [InlineData(App.Result_type.Win, true, 185, 5)]
    public void The_result_pays_the_money_and_keys(App.Result_type result, bool watch, int money, int keys)
    {
        var game = MenuOpen(p => p.SetInt("total_money", 100));
        var app = game.App;
        game.App.game_get_money = 37;
        game.App.game_result = result;
        app.ui_end.show();

        Assert.Equal(0, game.Scene.Time.timeScale);
        // The two outcomes differ in their advertising: a win offers the reward video, while a
        // loss asks the host for an interstitial.
        Assert.Equal(result == App.Result_type.Win, app.ui_end.btn_video.activeSelf);
        Assert.Equal(result == App.Result_type.Lose, game.Scene.Host.CallLog.Contains("ShowInterstitialAD"));
        Assert.Equal("+ 37", app.ui_end.txt_money.text);
        if (watch)
        {
            app.ui_end.btnVideo();
            app.ui_video.btnVideo(1);
            // 24 is the index of the offer for five times the money, and the host receives it as
            // the argument.
            Assert.Equal("showRewardVideoAD(24)", game.Scene.Host.CallLog[^1]);
            game.Scene.Host.Post("AdsManager", "videoSuccess");
            game.Frames(1);
            Assert.False(app.ui_video.gameObject.activeSelf);
            Assert.False(app.ui_end.btn_video.activeSelf);
        }
        Assert.Equal("+ " + money, app.ui_end.txt_money.text);
        Assert.Equal("+ " + keys, app.ui_end.txt_item.text);

        // The money is added to the stored total of 100 only through this button's path, so the
        // totals are read after it and the frames of the return to the menu.
        app.ui_end.btnOK();
        game.Frames(120);

        Assert.Equal(100 + money, game.App.total_money);
        Assert.Equal(keys, game.App.total_key);
        Assert.False(app.ui_end.gameObject.activeSelf);
        Assert.False(app.ui_game.gameObject.activeSelf);
        Assert.True(app.ui_main.gameObject.activeSelf);
        Assert.Equal(1, game.Scene.Time.timeScale);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing()
    {
        var game = MenuOpen();
        var app = game.App;
        game.App.game_get_money = 10;
        game.App.game_result = App.Result_type.Win;
        app.ui_end.show();

        app.ui_end.btnVideo();
        app.ui_video.btnVideo(1);
        // Closing before any success message arrives hides the prompt without running its reward,
        // so the amount stays at 10 and the offer can be taken again.
        app.ui_video.btnVideo(0);
        game.Frames(10);

        Assert.False(app.ui_video.gameObject.activeSelf);
        Assert.True(app.ui_end.btn_video.activeSelf);
        Assert.Equal("+ 10", app.ui_end.txt_money.text);
    }

    [Theory]
    [InlineData(0, "观看完整视频，获得500元宝？")]
    [InlineData(1, "观看完整视频，补满体力？")]
    [InlineData(2, "观看完整视频，获得法宝箱子？")]
    [InlineData(3, "观看完整视频，全面提升属性？")]
    [InlineData(10, "观看完整视频，领取特殊签到奖励？")]
    [InlineData(20, "观看完整视频，立即获得2000符咒？")]
    [InlineData(23, "观看完整视频，复活继续战斗？")]
    [InlineData(24, "观看完整视频，获得5倍金币奖励？")]
    public void Each_offer_has_its_prompt(int index, string text)
    {
        var game = MenuOpen();
        // Only the text is read here, so the offer needs no reward callback.
        game.App.ui_video.showEx(index, null);
        Assert.Equal(text, game.App.ui_video.txt_video.text);
    }

    [Theory]
    [InlineData(21, 2)]
    [InlineData(22, 5)]
    public void A_skill_offer_names_the_selected_member_s_skill_in_green(int index, int column)
    {
        var game = MenuOpen();
        game.App.team_select_index = 2;
        // The table is addressed by column first, then by member: columns 2 and 5 hold the skill
        // names that offers 21 and 22 promise.
        string skill = game.Ctx.csv.team_data[column][2];

        game.App.ui_video.showEx(index, null);

        Assert.Equal("观看完整视频，获得<color=#00FF00FF>" + skill + "</color>技能？", game.App.ui_video.txt_video.text);
        // An empty name would satisfy the comparison above, since both sides come from the same
        // cell.
        Assert.False(string.IsNullOrEmpty(skill));
    }

    [Fact]
    public void An_unknown_prompt_index_keeps_the_previous_text()
    {
        var game = MenuOpen();
        var video = game.App.ui_video;
        video.showEx(23, null);
        video.showEx(99, null);

        Assert.Equal("观看完整视频，复活继续战斗？", video.txt_video.text);
        // The index changes even though the text does not, so the two can disagree after an
        // unknown offer.
        Assert.Equal(99, video.video_index);
    }

    [Theory]
    [InlineData("watch", 1, false)]
    [InlineData("close", 0, true)]
    [InlineData("escape", 0, false)]
    public void The_desktop_intermission_pays_only_when_watched_to_the_end(string how, int expected, bool promptStays)
    {
        var game = MenuOpen();
        int granted = 0;
        // The offer can open over a frozen game, as on the result screen, so the intermission must
        // run its course at time scale 0.
        game.Scene.Time.timeScale = 0;
        game.App.ui_video.showEx(1, () => granted++);
        game.App.ui_video.btnVideo(1);
        var ad = game.Scene.FindFirst<AdIntermission>()!;
        Assert.True(ad.gameObject.activeInHierarchy);
        Assert.True(ad.video_layer.activeSelf);

        if (how == "close") ad.btnClose();
        if (how == "escape") game.Scene.Input.RaiseEscape();
        // The frames pass the end of the video in the closed cases too, which shows that an
        // abandoned video does not pay later. Closing leaves the prompt open for another try,
        // while Esc takes the prompt away as well.
        game.Frames((int)(AdIntermission.VideoSeconds * 60) + 5);

        Assert.Equal(expected, granted);
        Assert.False(ad.gameObject.activeSelf);
        Assert.Equal(promptStays, game.App.ui_video.gameObject.activeSelf);
    }

    [Fact]
    public void The_interstitial_is_only_logged_unless_asked_for()
    {
        var game = MenuOpen();
        game.Ctx.ads.showInser();
        Assert.False(game.Scene.FindFirst<AdIntermission>()!.gameObject.activeSelf);
    }

    [Fact]
    public void The_interstitial_card_asked_for_closes_with_one_click()
    {
        // Launched directly because MenuOpen has no parameter for options, and the card appears
        // only with Interstitials set.
        var game = TestGame.Launch(prefs: p => p.SetInt("has_agree", 1), options: new GameOptions { Interstitials = true });
        game.Ctx.ads.showInser();
        var ad = game.Scene.FindFirst<AdIntermission>()!;
        Assert.True(ad.card_layer.activeInHierarchy);
        Assert.False(ad.video_layer.activeSelf);

        // More than one button may be bound to btnClose, so the search takes one that can be
        // pressed at this moment.
        var close = UiQuery.ButtonsFor(game.Scene, "AdIntermission.btnClose", null).Find(b => b.CanPress)!;
        close.Press();

        Assert.False(ad.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_from_pause_pays_nothing_and_restores_time()
    {
        var game = MenuOpen(p => p.SetInt("total_money", 100));
        var app = game.App;
        app.ui_main.gameObject.SetActive(false);
        app.ui_game.gameObject.SetActive(true);
        // This money belongs to the unfinished fight; leaving must drop it, so the stored total
        // stays at 100.
        game.App.game_get_money = 55;

        app.ui_pause.show();
        Assert.Equal(0, game.Scene.Time.timeScale);
        app.ui_pause.btnExit();

        Assert.Equal(1, game.Scene.Time.timeScale);
        Assert.Equal(100, game.App.total_money);
        Assert.Equal(0, game.App.total_key);
        Assert.False(app.ui_game.gameObject.activeSelf);
        Assert.True(app.ui_main.gameObject.activeSelf);
    }

    // Esc during the banner is refused like the pause button; a window that loses focus then
    // shows the pause screen, which holds the banner, so the player comes back to a game that says it waits.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Esc_or_losing_focus_pauses_a_running_fight_and_only_focus_loss_the_banner(bool escape, bool bannerPauses)
    {
        var game = MenuOpen(p => p.SetInt("first_game", 1));
        var app = game.App;
        app.ui_main.ui_gk.btnBattle();
        // After 60 frames the two-second banner is still up, so the first Raise meets the banner
        // and not the fight.
        game.Frames(60);
        Raise(game, escape);
        Assert.Equal(bannerPauses, app.ui_pause.gameObject.activeSelf);
        // Without going on, the game would stay frozen and the banner would never end for the
        // second half of the test.
        if (bannerPauses) app.ui_pause.btnContinue();

        // The banner is up within 30 frames of the battle button and lasts about 120, so by frame
        // 180 the fight is running.
        game.Frames(120);
        Raise(game, escape);

        Assert.True(app.ui_pause.gameObject.activeSelf);
        Assert.Equal(0, game.Scene.Time.timeScale);
    }

    private static void Raise(TestGame game, bool escape)
    {
        if (escape) game.Scene.Input.RaiseEscape();
        else game.Scene.Input.RaiseFocusLost();
    }

    [Fact]
    public void Esc_on_the_pause_screen_goes_on()
    {
        var game = MenuOpen();
        var app = game.App;
        app.ui_game.gameObject.SetActive(true);
        app.ui_pause.show();

        // The same key that pauses a fight closes the pause screen, and time must run again with
        // it.
        game.Scene.Input.RaiseEscape();

        Assert.False(app.ui_pause.gameObject.activeSelf);
        Assert.Equal(1, game.Scene.Time.timeScale);
    }

    [Fact]
    public void The_sound_switch_governs_the_menu_music()
    {
        var game = MenuOpen();
        var main = game.App.ui_main;

        // The number is the argument bound to the button: 0 switches the sound off and 1 switches
        // it on.
        game.Press("UI_Main.btnSet", 0);
        Assert.Equal(0, game.App.is_sound);
        Assert.False(game.App.as_ui.isPlaying);
        Assert.True(main.btn_set_off.activeSelf);
        Assert.False(main.btn_set_on.activeSelf);

        game.Press("UI_Main.btnSet", 1);
        Assert.True(game.App.as_ui.isPlaying);
        Assert.True(main.btn_set_on.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Coming_back_to_the_menu_stops_the_battle_music_and_shows_the_stored_sound_setting(int sound)
    {
        var game = MenuOpen(p => p.SetInt("is_sound", sound));
        var app = game.App;
        // Both sources are put in the opposite state to the one wanted with sound on, so show has
        // to stop one and start the other itself.
        app.as_game.Play();
        app.as_ui.Stop();

        app.ui_main.show(true);

        Assert.False(app.as_game.isPlaying);
        Assert.Equal(sound == 1, app.as_ui.isPlaying);
        Assert.Equal(sound == 1, app.ui_main.btn_set_on.activeSelf);
        Assert.Equal(sound == 0, app.ui_main.btn_set_off.activeSelf);
    }

    [Fact]
    public void The_menu_grants_the_stamina_that_fell_due_while_it_was_closed_and_keeps_counting_while_open()
    {
        var game = MenuOpen();
        var app = game.App;
        var main = app.ui_main;
        app.total_power = 40;
        // With a unit due every 300 seconds, the due times 700, 400 and 100 seconds ago give three
        // units, from 40 to 43.
        app.power_time = app.current_time - 700;

        main.show(true);
        Assert.Equal("43", main.txt_power.text);

        ((ManualClock)game.Scene.Clock).Advance(App.POWER_CD);
        game.Frames(10);
        Assert.Equal("44", main.txt_power.text);
        game.Frames(10);
        Assert.True(main.txt_power_time.gameObject.activeSelf);
        // The countdown starts afresh when a unit is granted. Had the 100 seconds left over from
        // the first grant been carried on, it would read 03:20 here.
        Assert.Equal("05:00", main.txt_power_time.text);
    }

    [Fact]
    public void The_notice_opens_and_closes_with_its_buttons()
    {
        var game = MenuOpen();
        var main = game.App.ui_main;

        game.Press("UI_Main.btnWarn", 1);
        Assert.True(main.ui_warn.activeSelf);
        game.Press("UI_Main.btnWarn", 0);
        Assert.False(main.ui_warn.activeSelf);
    }

    private static System.Numerics.Vector2 Vector(float x, float y) => new(x, y);
}
