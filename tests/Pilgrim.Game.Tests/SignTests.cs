/*
 * Claims sign-in rewards and follows them through the cards, the counters, the reminder dot and
 * the saved profile. App keeps two values per track: a count that picks the next reward, and a
 * flag that the track was claimed today. A claim sets the flag; the count rises only when the next
 * day's reset finds the flag set and clears it. Tests over several days therefore alternate
 * ClaimFree with NextDay, while others seed counts and flags directly to start in the middle of a
 * track.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>
/// The daily sign-in on the shipped sign table (free: 200, 300, 忍者镖 ★★, 500, 激光枪 ★★★;
/// video: 500, 喷火器 ★★, 1000, 榴弹炮 ★★★, 喷火器 ★★★★), with the day moved on the device clock.
/// </summary>
public sealed class SignTests
{
    private static TestGame MenuOpen(MemoryPrefBackend? backend = null, Action<PrefStore>? prefs = null) => TestGame.InMenu(backend, prefs);

    /// <summary>The next calendar day: the menu opens again and runs the day reset.</summary>
    private static void NextDay(TestGame game)
    {
        ((ManualClock)game.Scene.Clock).Advance(24 * 3600);
        // The clock alone changes nothing; the reset runs as the menu is shown. A track claimed
        // the day before gains one on its count, a track left alone keeps it.
        game.App.ui_main.show(true);
        game.Frames(1);
    }

    /// <summary>
    /// Index 0 is the free card, claimed directly; index 1 is the video card, paid only after a
    /// success message.
    /// </summary>
    private static ImgDaySign Card(TestGame game, int index) => game.App.ui_main.ui_sign.img_day_sign[index];

    /// <summary>
    /// Expects today's free reward to be unclaimed. It closes the message and the sign screen
    /// again, so NextDay or another claim can follow from the plain menu.
    /// </summary>
    private static void ClaimFree(TestGame game)
    {
        game.Press("UI_Sign.show");
        Card(game, 0).btnSign();
        game.App.ui_ts.btnClose();
        game.Press("UI_Sign.btnClose");
    }

    [Fact]
    public void A_free_claim_pays_the_first_reward_and_marks_the_card_for_the_rest_of_the_day()
    {
        var game = MenuOpen();
        game.Press("UI_Sign.show");
        var free = Card(game, 0);
        Assert.Equal("200", free.txt_money.text);
        Assert.Equal("500", Card(game, 1).txt_money.text);
        Assert.True(free.btn_get.activeSelf);

        game.Press("ImgDaySign.btnSign");

        Assert.Equal("签到成功", game.App.ui_ts.txt_ts.text);
        // The 200 a fresh profile starts with plus the first reward of 200.
        Assert.Equal(400, game.App.total_money);
        Assert.Equal("400", game.App.ui_main.txt_money.text);
        Assert.True(free.img_complete.activeSelf);
        Assert.False(free.btn_get.activeSelf);

        game.Press("UI_TS.btnClose");
        game.Press("UI_Sign.btnClose");
        Assert.False(game.App.ui_main.ui_sign.gameObject.activeSelf);
        game.Press("UI_Sign.show");
        // Still 200 after reopening, not the 300 that comes next: the count has not moved yet, so
        // a claimed card keeps showing what was taken today.
        Assert.Equal("200", free.txt_money.text);
        Assert.True(free.img_complete.activeSelf);
        Assert.False(free.btn_get.activeSelf);
    }

    [Fact]
    public void The_track_moves_per_claim_not_per_day()
    {
        var game = MenuOpen();
        // Two days pass without a claim, and the free card must still offer its first reward, 200.
        NextDay(game);
        NextDay(game);
        game.Press("UI_Sign.show");
        Assert.Equal("200", Card(game, 0).txt_money.text);
        game.Press("UI_Sign.btnClose");

        ClaimFree(game);
        NextDay(game);

        // The reset turned the claim into a count of 1 and cleared the flag. The video track was
        // not claimed, so its count stays 0 and its card still shows the first reward.
        Assert.Equal(1, game.App.sign_normal_count);
        Assert.Equal(0, game.App.has_sign_normal);
        Assert.Equal(0, game.App.sign_video_count);
        game.Press("UI_Sign.show");
        var free = Card(game, 0);
        Assert.Equal("300", free.txt_money.text);
        Assert.Equal("第 2 / 5 次", free.txt_day.text);
        Assert.True(free.btn_get.activeSelf);
        Assert.Equal("500", Card(game, 1).txt_money.text);
    }

    [Fact]
    public void A_fresh_card_shows_its_reward_and_a_finished_track_shows_neither_reward_nor_claim()
    {
        // Only the video track is seeded as finished, which also shows that one card running out
        // leaves the other alone.
        var game = MenuOpen(prefs: p => p.SetInt("sign_video_count", App.SIGN_MAX));
        game.Press("UI_Sign.show");

        var free = Card(game, 0);
        Assert.True(free.img_money.activeSelf);
        Assert.False(free.img_weapon.activeSelf || free.txt_no.activeSelf);
        var video = Card(game, 1);
        Assert.True(video.txt_no.activeSelf);
        Assert.False(video.btn_video.activeSelf || video.btn_get.activeSelf || video.img_complete.activeSelf);
        Assert.False(video.img_money.activeSelf || video.img_weapon.activeSelf || video.txt_day.gameObject.activeSelf);
    }

    [Fact]
    public void After_five_claims_the_free_card_has_run_out_while_the_video_card_goes_on()
    {
        var game = MenuOpen();
        for (int day = 0; day < 5; day++)
        {
            ClaimFree(game);
            NextDay(game);
        }

        Assert.Equal(5, game.App.sign_normal_count);
        // The starting 200 plus the three money rewards; the third and fifth claims give weapons
        // instead.
        Assert.Equal(200 + 200 + 300 + 500, game.App.total_money);
        // Weapon levels are one below the stars: two stars are stored as level 1, three stars as
        // level 2.
        Assert.Equal(new[] { (0, 1), (1, 2) }, game.App.weaponManager.weapon_list.Select(w => (w.weapon_index, w.weapon_level)));
        game.Press("UI_Sign.show");
        var free = Card(game, 0);
        Assert.True(free.txt_no.activeSelf);
        Assert.False(free.txt_day.gameObject.activeSelf);
        Assert.False(free.btn_get.activeSelf);
        Assert.False(free.img_money.activeSelf || free.img_weapon.activeSelf || free.img_complete.activeSelf);
        var video = Card(game, 1);
        Assert.Equal("500", video.txt_money.text);
        Assert.True(video.btn_video.activeSelf);
    }

    /// <summary>
    /// The number taken is also the zero-based position of the next reward: 3 on the free track
    /// points at the fourth, 500 money, and 4 at the fifth, a weapon. At 5 the track is used up,
    /// written here as a null reward.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "money")]
    [InlineData(0, 4, "equip")]
    [InlineData(0, 5, null)]
    [InlineData(1, 2, "money")]
    [InlineData(1, 4, "equip")]
    [InlineData(1, 5, null)]
    public void A_card_offers_its_claim_and_reward_up_to_the_fifth_and_then_says_all_are_taken(int card, int taken, string? reward)
    {
        var game = MenuOpen(prefs: p => p.SetInt(card == 0 ? "sign_normal_count" : "sign_video_count", taken));

        game.Press("UI_Sign.show");

        var c = Card(game, card);
        bool offered = reward != null;
        Assert.Equal(offered, (card == 0 ? c.btn_get : c.btn_video).activeSelf);
        // Each card uses only its own claim button, so the other kind stays hidden even when a
        // reward is on offer.
        Assert.False((card == 0 ? c.btn_video : c.btn_get).activeSelf);
        Assert.False(c.img_complete.activeSelf);
        Assert.Equal(reward == "money", c.img_money.activeSelf);
        Assert.Equal(reward == "equip", c.img_weapon.activeSelf);
        Assert.Equal(!offered, c.txt_no.activeSelf);
        Assert.Equal(offered, c.txt_day.gameObject.activeSelf);
        // The text counts from one: with 3 taken it reads 第 4 / 5 次.
        if (offered) Assert.Equal($"第 {taken + 1} / 5 次", c.txt_day.text);
    }

    [Fact]
    public void A_watched_video_claim_gives_its_weapon_once_and_it_survives_a_restart()
    {
        var backend = new MemoryPrefBackend();
        // Three already taken puts the fourth video reward on the card, the three-star 榴弹炮.
        var game = MenuOpen(backend, p => p.SetInt("sign_video_count", 3));
        game.Press("UI_Sign.show");
        var video = Card(game, 1);
        Assert.Equal("榴弹炮", video.txt_weapon.text);
        // The weapon's own index is 2 but its picture sits in slot 10, so res_weapon cannot be
        // read with the weapon index alone.
        Assert.Same(game.Ctx.res.res_weapon[10], video.img_wp.picture);
        Assert.Equal(3, video.img_wp_star.Count(s => s.activeSelf));

        video.btn_video.GetComponent<UIButton>()!.Press();
        Assert.Equal("观看完整视频，领取特殊签到奖励？", game.App.ui_video.txt_video.text);
        game.Press("UI_Video.btnVideo", 1);
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        // Both messages arrive before the same frame. The first uses up the offer, and the single
        // weapon below shows that the second pays nothing.
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        game.Frames(1);

        var weapon = Assert.Single(game.App.weaponManager.weapon_list);
        Assert.Equal((2, 2, false), (weapon.weapon_index, weapon.weapon_level, weapon.is_equip));
        Assert.True(video.img_complete.activeSelf);
        Assert.False(video.btn_video.activeSelf);

        game = MenuOpen(backend);
        // The restart falls on the same day, so no reset runs and the flag is loaded as it was
        // saved; the card cannot be claimed twice by restarting.
        Assert.Equal(1, game.App.has_sign_video);
        Assert.Equal("{\"weapon_list\":[{\"weapon_index\":2,\"weapon_level\":2,\"is_equip\":false}]}", game.Stored("WeaponManager"));
        Assert.Single(game.App.weaponManager.weapon_list);
    }

    [Fact]
    public void A_refused_video_leaves_the_video_card_claimable()
    {
        var game = MenuOpen();
        game.Press("UI_Sign.show");
        Card(game, 1).btn_video.GetComponent<UIButton>()!.Press();
        game.Press("UI_Video.btnVideo", 1);
        game.Press("UI_Video.btnVideo", 0);
        // The offer was closed just before, so this late success must neither pay the 500 nor set
        // today's flag.
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        game.Frames(1);

        Assert.Equal(200, game.App.total_money);
        Assert.Equal(0, game.App.has_sign_video);
        Assert.True(Card(game, 1).btn_video.activeSelf);
    }

    /// <summary>
    /// The dot needs at least one track with today's flag at 0 and a count below five. In 1, 0, 5,
    /// 4 the free track is out but the video track has its fifth reward left, so it shows; in 0, 1,
    /// 5, 0 the free track is finished and the video one is claimed, so it does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, true)]
    [InlineData(1, 1, 0, 0, false)]
    [InlineData(1, 0, 0, 0, true)]
    [InlineData(0, 1, 5, 0, false)]
    [InlineData(0, 0, 5, 5, false)]
    [InlineData(1, 0, 5, 4, true)]
    [InlineData(0, 1, 4, 0, true)]
    public void The_reminder_dot_shows_while_a_track_has_a_reward_left_today(int normalTaken, int videoTaken, int normalCount, int videoCount, bool dot)
    {
        var game = MenuOpen();
        game.App.has_sign_normal = normalTaken;
        game.App.has_sign_video = videoTaken;
        game.App.sign_normal_count = normalCount;
        game.App.sign_video_count = videoCount;

        // Writing the fields does not by itself redraw the dot; going through the sign screen and
        // back brings it up to date.
        game.Press("UI_Sign.show");
        game.Press("UI_Sign.btnClose");

        Assert.Equal(dot, game.App.ui_main.img_sign_new.activeSelf);
    }

    [Fact]
    public void Back_in_the_menu_on_a_later_day_the_dot_shows_the_new_claim()
    {
        // With the video track finished, only the free track can light the dot, so each assert
        // below speaks for that claim alone.
        var game = MenuOpen(prefs: p => p.SetInt("sign_video_count", App.SIGN_MAX));
        ClaimFree(game);
        Assert.False(game.App.ui_main.img_sign_new.activeSelf);

        // Reopening the menu on the same day must not act as a reset; only the later day brings
        // the dot back.
        game.App.ui_main.show(true);
        Assert.False(game.App.ui_main.img_sign_new.activeSelf);

        NextDay(game);
        Assert.True(game.App.ui_main.img_sign_new.activeSelf);
    }

    [Fact]
    public void The_dot_on_the_first_menu_entry_follows_the_day_reset()
    {
        // Both taken yesterday: today both cards are claimable again.
        var game = MenuOpen(prefs: p =>
        {
            p.SetInt("has_sign_normal", 1);
            p.SetInt("has_sign_video", 1);
            p.SetInt("day_time", 1);
        });

        // The reset has to run before the dot is worked out. In the other order the two old flags
        // would still hide it on this first entry.
        Assert.True(game.App.ui_main.img_sign_new.activeSelf);
        Assert.Equal(1, game.App.sign_normal_count);
        Assert.Equal(1, game.App.sign_video_count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_claimed_stamp_sits_inside_its_card_s_gold_frame(int index)
    {
        var card = Card(MenuOpen(), index);
        var c = card.gameObject.GetComponent<UIRect>()!.CanvasRect;
        var stamp = card.img_complete.GetComponent<UIRect>()!.CanvasRect;
        // The frame is given from the picture's top edge, the canvas counts up from the bottom.
        var f = SignArt.CardFrame;
        float left = c.X + f.X, right = left + f.Width;
        // With a card at Y 100, 200 high, and a frame 20 from the top and 150 high, top is 100 +
        // 200 - 20 = 280 and bottom is 130.
        float top = c.Y + c.Height - f.Y, bottom = top - f.Height;

        Assert.InRange(stamp.X, left, right);
        Assert.InRange(stamp.X + stamp.Width, left, right);
        Assert.InRange(stamp.Y, bottom, top);
        Assert.InRange(stamp.Y + stamp.Height, bottom, top);
    }
}
