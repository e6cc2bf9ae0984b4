/*
 * Drives the team tab, the partner unlock, the team skills and the attribute upgrade through a
 * launched game, by button presses and simulated video messages. MenuOpen starts from chosen
 * preferences in the main menu, and WatchVideo confirms the video prompt and posts the success
 * messages. The tests then compare the App's state with what the screens show. Order matters: a
 * tab is opened with btnDown before its buttons are used, and a video prompt has to be raised
 * before WatchVideo answers it.
 */
using System.Reflection;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The team tab, the partner unlock and the attribute upgrade, driven through the whole scene.</summary>
public sealed class TeamScreenTests
{
    /// <summary>
    /// The preferences are written before the scene is built, so start-up reads them as a stored
    /// profile. Passing the backend of an earlier game relaunches on what that game saved.
    /// </summary>
    private static TestGame MenuOpen(Action<PrefStore>? prefs = null, MemoryPrefBackend? backend = null) => TestGame.InMenu(backend, prefs);

    /// <summary>
    /// btnVideo(1) accepts the prompt, and the reward depends on the messages that follow. Zero
    /// successes is a video that never reports, and two is a report that arrives twice, a frame
    /// apart.
    /// </summary>
    private static void WatchVideo(TestGame game, int successes = 1)
    {
        game.App.ui_video.btnVideo(1);
        for (int i = 0; i < successes; i++)
        {
            game.Scene.Host.Post("AdsManager", "videoSuccess");
            game.Frames(1);
        }
    }

    /// <summary>
    /// A purchase turns 100 money into 200 points and a video gives 2000 points for nothing. So
    /// 1800 + 200 = 2000 lets member 4 join with 150 - 100 = 50 money left, while the same 2000
    /// points are not enough for member 3. With 99 money nothing changes.
    /// </summary>
    [Theory]
    // member, points stored, money, by video, points after, joined, money after
    [InlineData(1, 7900, 200, true, 9900, true, 200)]
    [InlineData(1, 0, 100, false, 200, false, 0)]
    [InlineData(1, 0, 99, false, 0, false, 99)]
    [InlineData(4, 1800, 150, false, 2000, true, 50)]
    [InlineData(3, 0, 0, true, 2000, false, 0)]
    public void Unlock_points_are_paid_for_and_the_partner_joins_at_the_need(int member, int points, int money, bool video, int pointsAfter, bool joined, int moneyAfter)
    {
        var game = MenuOpen(p =>
        {
            p.SetInt("team_open_num" + member, points);
            p.SetInt("total_money", money);
        });
        var app = game.App;
        app.ui_main.btnDown(1);
        game.Press("UI_Team.btnHead", member);
        Assert.True(app.ui_open.gameObject.activeSelf);
        // The effects cover members 1 to 4, so member m has position m - 1, and no other effect
        // may be active.
        Assert.Equal(Enumerable.Range(1, 4).Select(m => m == member), app.ui_open.efx_open.Select(f => f.activeSelf));
        Assert.Same(app.ui_open.res_bg[member - 1], app.ui_open.img_bg.picture);
        Assert.Equal(points + " / " + app.team_list[member].team_open_need, app.ui_open.txt_need.text);

        if (video)
        {
            game.Press("UI_Open.btnVideo");
            Assert.Equal("观看完整视频，立即获得2000符咒？", app.ui_video.txt_video.text);
            WatchVideo(game);
        }
        else
        {
            game.Press("UI_Open.btnAdd");
        }

        Assert.Equal(pointsAfter, app.team_list[member].team_open_num);
        Assert.Equal(joined ? 1 : 0, app.team_list[member].team_is_open);
        Assert.Equal(moneyAfter, game.App.total_money);
        Assert.Equal(moneyAfter.ToString(), app.ui_main.txt_money.text);
        // Joining closes the unlock screen; a refusal or a part payment leaves it open.
        Assert.Equal(!joined, app.ui_open.gameObject.activeSelf);
        // Money plays no part when a video pays, so the row with 0 money by video is not a
        // refusal.
        bool refused = money < 100 && !video;
        // The same toast reports a new partner and a lack of money, so it must stay hidden after a
        // part payment.
        Assert.Equal(joined || refused, app.ui_ts.gameObject.activeSelf);
        if (joined)
        {
            Assert.Equal("收服徒弟" + game.Ctx.csv.team_data[0][member], app.ui_ts.txt_ts.text);
            Assert.True(app.ui_team.sp_team[member].activeSelf);
            Assert.True(app.ui_team.btn_head[member].Find("img_select")!.activeSelf);
            Assert.False(app.ui_team.btn_head[member].Find("img_lock")!.activeSelf);
        }
        else if (refused)
        {
            Assert.Equal("元宝不足\n（商店可获得）", app.ui_ts.txt_ts.text);
        }
        else
        {
            Assert.Equal(pointsAfter + " / " + app.team_list[member].team_open_need, app.ui_open.txt_need.text);
            // The cast makes this a float division; in whole numbers a part payment would come out
            // as 0.
            Assert.Equal(pointsAfter / (float)app.team_list[member].team_open_need, app.ui_open.img_need.fillAmount, 5);
            Assert.Equal(moneyAfter.ToString(), app.ui_open.txt_money.text);
            app.ui_open.btnClose();
        }
        Assert.Equal(moneyAfter.ToString(), app.ui_main.txt_money.text);

        // A second game on the same backend shows that the points and the joined flag were saved
        // and not just held in memory.
        var again = MenuOpen(backend: game.Backend);
        Assert.Equal(pointsAfter, again.App.team_list[member].team_open_num);
        Assert.Equal(joined ? 1 : 0, again.App.team_list[member].team_is_open);
        Assert.Equal(moneyAfter, game.App.total_money);
    }

    [Fact]
    public void Each_purchase_plays_the_burst_once_and_it_hides_itself()
    {
        var game = MenuOpen(p => p.SetInt("total_money", 1000));
        var open = game.App.ui_open;
        game.App.ui_main.btnDown(1);
        game.App.ui_team.btnHead(2);

        for (int i = 0; i < 3; i++)
        {
            open.btnAdd();
            Assert.True(open.efx_add.gameObject.activeSelf);
            // Sixty frames are one second of game time, within which the burst has to finish and
            // hide itself.
            game.Frames(60);
            Assert.False(open.efx_add.gameObject.activeSelf);
        }

        Assert.Equal(600, game.App.team_list[2].team_open_num);
        // Three purchases must leave one handler on the animation. If each purchase added its own,
        // the count here would be 3 and the handlers would pile up.
        Assert.Equal(1, CompleteListeners(open.efx_add));
    }

    private static int CompleteListeners(AnimationPlayer player)
    {
        // An event declared without accessors keeps its handlers in a private field of the same
        // name, which is what the reflection reads. If Complete is renamed, GetField returns null
        // and the next line throws. With no handler the field is null and the count is 0.
        var field = typeof(AnimationPlayer).GetField("Complete", BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(player) as Delegate)?.GetInvocationList().Length ?? 0;
    }

    [Fact]
    public void A_locked_head_opens_its_unlock_and_leaves_the_team_screen_as_it_was()
    {
        var game = MenuOpen(p => p.SetInt("team_is_open2", 1));
        var team = game.App.ui_team;
        game.App.ui_main.btnDown(1);
        team.btnHead(2);
        Assert.True(team.sp_team[2].activeSelf);

        team.btnHead(3);

        // The selected index moves to the locked member although the team screen goes on showing
        // member 2, so the two differ while the unlock is open.
        Assert.Equal(3, game.App.team_select_index);
        Assert.True(game.App.ui_open.gameObject.activeSelf);
        Assert.Equal("沙悟净", game.App.ui_open.txt_name.text);
        Assert.True(team.sp_team[2].activeSelf);
        Assert.True(team.btn_head[2].Find("img_select")!.activeSelf);
        Assert.Equal(team.mat_head1, team.btn_head[2].GetComponent<UIImage>()!.color);
        Assert.Equal(team.mat_head0, team.btn_head[3].GetComponent<UIImage>()!.color);

        game.Press("UI_Open.btnClose");
        // Opening the tab again resets the selection to member 0, whichever member was shown
        // before.
        game.App.ui_main.btnDown(1);

        Assert.Equal(0, game.App.team_select_index);
        Assert.True(team.sp_team[0].activeSelf);
        Assert.False(team.sp_team[2].activeSelf);
        Assert.Equal(new[] { true, false, false, false, false }, team.btn_head.Select(h => h.Find("img_select")!.activeSelf));
        Assert.Equal("紫金钵盂", team.img_team_skill[0].txt_name.text);

        // Leaving the tab leaves an open unlock too; it is not there when the tab comes back.
        team.btnHead(3);
        game.App.ui_main.btnDown(0);
        game.App.ui_main.btnDown(1);
        Assert.False(game.App.ui_open.gameObject.activeSelf);
    }

    [Fact]
    public void Escape_closes_the_toast_first_then_the_unlock_screen()
    {
        // With no money the purchase is refused, which puts the toast on top of the unlock screen.
        // Each press of Escape may close one layer, and the team tab stays.
        var game = MenuOpen(p => p.SetInt("total_money", 0));
        var app = game.App;
        app.ui_main.btnDown(1);
        app.ui_team.btnHead(1);
        app.ui_open.btnAdd();

        game.Scene.Input.RaiseEscape();
        Assert.False(app.ui_ts.gameObject.activeSelf);
        Assert.True(app.ui_open.gameObject.activeSelf);

        game.Scene.Input.RaiseEscape();
        Assert.False(app.ui_open.gameObject.activeSelf);
        Assert.True(app.ui_team.gameObject.activeSelf);
    }

    /// <summary>
    /// The second row reports success twice and must still end with one owned skill. The last row
    /// accepts the video but gets no message, so nothing is granted.
    /// </summary>
    [Theory]
    // card, successes, closed before the message, owned after
    [InlineData(0, 1, false, true)]
    [InlineData(1, 2, false, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(0, 0, false, false)]
    public void A_team_skill_is_owned_after_one_watched_video(int card, int successes, bool closeFirst, bool owned)
    {
        var game = MenuOpen(p =>
        {
            p.SetInt("team_is_open1", 1);
            p.SetInt("total_money", 300);
        });
        var app = game.App;
        app.ui_main.btnDown(1);
        app.ui_team.btnHead(1);
        var skill = app.ui_team.img_team_skill[card];
        Assert.Equal("获得技能" + (card == 0 ? "火眼爆" : "罡风护体"), skill.txt_video_info.text);

        skill.btn_video.GetComponent<UIButton>()!.Press();
        Assert.Equal("观看完整视频，获得<color=#00FF00FF>" + (card == 0 ? "火眼爆" : "罡风护体") + "</color>技能？", app.ui_video.txt_video.text);
        // Closes the prompt first. WatchVideo still sends its accept and its success message, and
        // neither may grant the skill.
        if (closeFirst) app.ui_video.btnVideo(0);
        WatchVideo(game, successes);

        var member = app.team_list[1];
        Assert.Equal(owned && card == 0 ? 1 : 0, member.team_skill0_open);
        Assert.Equal(owned && card == 1 ? 1 : 0, member.team_skill1_open);
        // The reward must go to the selected partner alone, so partner 2 is checked for a stray
        // flag.
        Assert.Equal(0, app.team_list[2].team_skill0_open + app.team_list[2].team_skill1_open);
        Assert.Equal(300, game.App.total_money);
        Assert.Equal(owned, skill.btn_skill.gameObject.activeSelf);
        Assert.Equal(!owned, skill.btn_video.activeSelf);
        // Member 1 has its two skill pictures at 2 and 3, one for each card.
        Assert.Same(game.Ctx.res.res_team_skill[2 + card], skill.btn_skill.picture);
    }

    [Fact]
    public void After_a_locked_head_is_left_the_card_offers_and_opens_the_skill_it_shows()
    {
        var game = MenuOpen();
        var app = game.App;
        app.ui_main.btnDown(1);
        // Member 1 is locked, so this opens the unlock while the cards still show member 0's
        // skills. The reward has to follow the card on screen, not the head pressed last.
        app.ui_team.btnHead(1);
        game.Press("UI_Open.btnClose");
        var card = app.ui_team.img_team_skill[1];
        Assert.Equal("获得技能定风宝珠", card.txt_video_info.text);

        card.btn_video.GetComponent<UIButton>()!.Press();
        Assert.Equal("观看完整视频，获得<color=#00FF00FF>定风宝珠</color>技能？", app.ui_video.txt_video.text);
        WatchVideo(game);

        Assert.Equal(1, app.team_list[0].team_skill1_open);
        Assert.Equal(0, app.team_list[1].team_skill1_open);
        Assert.Equal("定风宝珠", card.txt_skill.text);
        Assert.True(card.btn_skill.gameObject.activeSelf);
    }

    /// <summary>
    /// An upgrade costs 500 money or one video and adds 10, 1 and 1 to the first three values: 10,
    /// 5, 10 become 20, 6, 11. At 499 money nothing is taken.
    /// </summary>
    [Theory]
    // money, by video, money after, upgraded
    [InlineData(500, false, 0, true)]
    [InlineData(499, false, 499, false)]
    [InlineData(0, true, 0, true)]
    public void The_attribute_upgrade_raises_attack_health_and_defence(int money, bool video, int moneyAfter, bool upgraded)
    {
        var game = MenuOpen(p => p.SetInt("total_money", money));
        var app = game.App;
        app.ui_main.btnDown(3);
        var value = app.ui_value;
        Assert.True(value.gameObject.activeSelf);
        Assert.Equal(new[] { "佛法: 10", "肉身: 5", "定力: 10", "移动: 40", "暴击: 0%", "闪避: 0%" }, value.txt_value.Select(t => t.text));

        if (video)
        {
            game.Press("UI_Value.btnVideo");
            Assert.Equal("观看完整视频，全面提升属性？", app.ui_video.txt_video.text);
            // Success is reported twice, yet the values below allow for a single upgrade.
            WatchVideo(game, 2);
        }
        else
        {
            game.Press("UI_Value.btnUp");
        }

        Assert.Equal(moneyAfter, game.App.total_money);
        Assert.Equal(moneyAfter.ToString(), app.ui_main.txt_money.text);
        Assert.Equal(upgraded ? new[] { 20, 6, 11 } : new[] { 10, 5, 10 }, new[] { 0, 1, 2 }.Select(game.App.getBaseRoleValue));
        Assert.Equal(upgraded ? "肉身: 6" : "肉身: 5", value.txt_value[1].text);
        // The toast reports a refusal and ui_get a successful upgrade, so exactly one of them is
        // open.
        Assert.Equal(!upgraded, app.ui_ts.gameObject.activeSelf);
        if (!upgraded) Assert.Equal("元宝不足\n（商店可获得）", app.ui_ts.txt_ts.text);
        Assert.Equal(upgraded, app.ui_get.gameObject.activeSelf);
    }

    [Fact]
    public void The_attribute_screen_shows_the_partners_who_joined()
    {
        var game = MenuOpen(p =>
        {
            p.SetInt("team_is_open1", 1);
            p.SetInt("team_is_open3", 1);
        });
        game.App.ui_main.btnDown(3);

        // The four figures stand for members 1 to 4, so members 1 and 3 light positions 0 and 2.
        Assert.Equal(new[] { true, false, true, false }, game.App.ui_value.sp_partner.Select(s => s.activeSelf));
    }
}
