/*
 * Buys boxes, watches reward videos and reads back money, stamina, equipment and the pity counter.
 * ShopOpen brings a game to the menu and presses tab 0; the argument to UI_Shop.btnPress then
 * picks the offer: 0 money, 1 stamina, 10 the video box, 11 the key box. A video offer pays only
 * after the confirm press and a success message to AdsManager, which WatchVideo supplies. Handing
 * the same MemoryPrefBackend to a second ShopOpen acts as a restart on the same profile.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

/// <summary>The shop tab and the reward screen, pressed through their buttons on the whole scene.</summary>
public sealed class ShopTests
{
    private static TestGame ShopOpen(MemoryPrefBackend? backend = null, Action<PrefStore>? prefs = null)
    {
        var game = TestGame.InMenu(backend, prefs);
        game.Press("UI_Main.btnDown", 0);
        return game;
    }

    /// <summary>
    /// Needs an offer already open on the video screen. Argument 1 accepts it (0 closes it), and
    /// the frame at the end lets the posted message be handled before the caller asserts.
    /// </summary>
    private static void WatchVideo(TestGame game)
    {
        game.Press("UI_Video.btnVideo", 1);
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        game.Frames(1);
    }

    /// <summary>
    /// Looks the screen up in the given game, so after a restart it must be called again with the
    /// new game. The cast throws if tab 0 stops being the shop.
    /// </summary>
    private static UI_Shop Shop(TestGame game) => (UI_Shop)game.App.ui_main.tab_screens[0];

    [Fact]
    public void The_shop_tab_opens_the_shop_and_the_menu_comes_back_on_the_stages_tab()
    {
        var game = ShopOpen();
        var main = game.App.ui_main;

        Assert.True(Shop(game).gameObject.activeSelf);
        Assert.False(main.ui_gk.gameObject.activeSelf);
        Assert.True(main.btn_down[0].Find("btn_press")!.activeSelf);
        Assert.False(main.btn_down[2].Find("btn_press")!.activeSelf);

        // Reopening the menu selects tab 2, the stages, and does not keep the tab that was open
        // before.
        main.show(true);
        Assert.False(Shop(game).gameObject.activeSelf);
        Assert.True(main.ui_gk.gameObject.activeSelf);
        Assert.True(main.btn_down[2].Find("btn_press")!.activeSelf);
    }

    [Fact]
    public void Every_eleventh_box_has_four_stars_and_the_pity_line_counts_down_to_it_across_a_restart()
    {
        var backend = new MemoryPrefBackend();
        // Eleven boxes are opened in total, ten before the restart and one after, so twelve keys
        // leave one spare. The second launch seeds nothing and lives on the keys left in the
        // profile.
        var game = ShopOpen(backend, p => p.SetInt("total_key", 12));
        var shop = Shop(game);
        var get = game.App.ui_get;
        Assert.Equal("还有10次必得4星法宝", shop.txt_weapon_info.text);

        for (int box = 1; box <= 10; box++)
        {
            game.Press("UI_Shop.btnPress", 11);
            // Levels count from zero, one below the stars shown: 0 to 2 are one to three stars,
            // and the guaranteed four-star item has level 3.
            Assert.InRange(game.App.equipManager.equip_list[^1].equip_level, 0, 2);
            Assert.Equal(box, game.App.weapon_get_count);
            // The line shows ten minus the boxes counted so far: 10 - 3 = 7. At ten the number
            // gives way to the text for the next box.
            if (box == 3) Assert.Equal("还有7次必得4星法宝", shop.txt_weapon_info.text);
            game.Press("UI_Get.btnOK");
        }
        Assert.Equal("下次必得4星法宝", shop.txt_weapon_info.text);

        // The count is in the profile: a restart still owes the guaranteed box.
        game = ShopOpen(backend);
        // The earlier references belong to the first game and would keep showing its state, so
        // both are fetched again.
        shop = Shop(game);
        get = game.App.ui_get;
        Assert.Equal("下次必得4星法宝", shop.txt_weapon_info.text);
        game.Press("UI_Shop.btnPress", 11);

        var item = game.App.equipManager.equip_list[^1];
        Assert.Equal(3, item.equip_level);
        Assert.Equal(4, get.img_wp_star.Count(s => s.activeSelf));
        Assert.Equal(item.equip_name, get.txt_weapon.text);
        Assert.Contains("+" + item.equip_value, get.txt_equip_value.text);
        // The guaranteed box sets the count back to 0 instead of raising it to 11, which makes the
        // cycle eleven boxes long.
        Assert.Equal(0, game.App.weapon_get_count);
        Assert.Equal("还有10次必得4星法宝", shop.txt_weapon_info.text);
        // Ten items reloaded from the profile plus the new one; a list that was not saved would
        // hold only one.
        Assert.Equal(11, game.App.equipManager.equip_list.Count);
        // The closing brackets are part of the match, so the level 3 item must be the last entry
        // of the saved list.
        Assert.Contains("\"equip_level\":3}]}", game.Stored("EquipManager"));
    }

    [Theory]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    public void The_key_box_takes_one_key_or_says_there_is_none(int keys, bool opens, int keysLeft)
    {
        var game = ShopOpen(prefs: p => p.SetInt("total_key", keys));

        game.Press("UI_Shop.btnPress", 11);

        Assert.Equal(keysLeft, game.App.total_key);
        Assert.Equal(opens, game.App.ui_get.gameObject.activeSelf);
        Assert.Equal(opens ? 1 : 0, game.App.equipManager.equip_list.Count);
        Assert.Equal(opens ? 1 : 0, game.App.weapon_get_count);
        // Reward screen and message exclude each other: a refused box opens only the message and
        // leaves both the item list and the pity count untouched.
        Assert.Equal(!opens, game.App.ui_ts.gameObject.activeSelf);
        if (!opens) Assert.Equal("钥匙不足，通过挑战可以获得钥匙。", game.App.ui_ts.txt_ts.text);
        if (opens)
        {
            // The tile shows the item won: its icon, its grade's frame and one star a grade.
            var item = game.App.equipManager.equip_list[0];
            var get = game.App.ui_get;
            Assert.Same(game.Ctx.res.res_equip[item.equip_index], get.img_weapon.picture);
            Assert.Same(game.Ctx.res.res_grade_frame[item.equip_level], get.img_frame.picture);
            Assert.Equal(item.equip_level + 1, get.img_wp_star.Count(s => s.activeSelf));
        }
        Assert.Equal(keysLeft + " / 1", Shop(game).txt_key_num.text);
    }

    /// <summary>
    /// Covers empty, partly filled, exactly full and above the cap. 75 also ends at 50, so the
    /// video sets the stamina to the cap; adding to it or keeping the larger value would fail.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    [InlineData(50)]
    [InlineData(75)]
    public void The_stamina_video_fills_to_exactly_the_cap_and_leaves_the_due_time(int power)
    {
        var game = ShopOpen();
        game.App.total_power = power;
        game.App.SetNextPowerTime();
        // Read after SetNextPowerTime so there is a real due time to compare; the refill must not
        // restart or clear that timer.
        long due = game.App.power_time;

        game.Press("UI_Shop.btnPress", 1);
        Assert.Equal("观看完整视频，补满体力？", game.App.ui_video.txt_video.text);
        WatchVideo(game);

        Assert.Equal(50, game.App.total_power);
        Assert.Equal(due, game.App.power_time);
        Assert.Equal("50", game.App.ui_main.txt_power.text);
        Assert.Equal("体力已经补满", game.App.ui_ts.txt_ts.text);
    }

    [Fact]
    public void The_money_video_pays_500_once_and_shows_it()
    {
        var game = ShopOpen();
        var get = game.App.ui_get;

        game.Press("UI_Shop.btnPress", 0);
        WatchVideo(game);
        // A repeated success message finds no open offer.
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        game.Frames(1);

        // 200 at the start plus 500. Had the repeated message paid again, the total would be 1200.
        Assert.Equal(700, game.App.total_money);
        Assert.True(get.money_layer.activeSelf);
        Assert.False(get.weapon_layer.activeSelf);
        Assert.Equal("+ 500", get.txt_money.text);
        game.Press("UI_Get.btnOK");
        Assert.False(get.gameObject.activeSelf);
        Assert.Equal("700", game.App.ui_main.txt_money.text);
    }

    /// <summary>
    /// These are the three offers paid for by a video; the key box, 11, never asks for one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    public void A_video_closed_unwatched_grants_nothing_even_if_success_comes_late(int offer)
    {
        var game = ShopOpen();
        game.App.total_power = 20;
        game.App.SetNextPowerTime();

        game.Press("UI_Shop.btnPress", offer);
        game.Press("UI_Video.btnVideo", 1);
        // Closing withdraws the accepted offer, so the success message that follows has nothing to
        // pay. Money stays at the starting 200 and stamina at the 20 set above.
        game.Press("UI_Video.btnVideo", 0);
        game.Scene.Host.Post("AdsManager", "videoSuccess");
        game.Frames(1);

        Assert.Equal(200, game.App.total_money);
        Assert.Equal(20, game.App.total_power);
        Assert.Empty(game.App.equipManager.equip_list);
        Assert.False(game.App.ui_get.gameObject.activeSelf);
    }

    [Fact]
    public void The_video_box_counts_towards_the_guaranteed_item_like_a_key_box()
    {
        // Starting at nine puts one ordinary box before the guarantee: the video box lifts the
        // count to ten, and the pity line then promises the next one.
        var game = ShopOpen(prefs: p => p.SetInt("weapon_get_count", 9));

        game.Press("UI_Shop.btnPress", 10);
        Assert.Equal("观看完整视频，获得法宝箱子？", game.App.ui_video.txt_video.text);
        WatchVideo(game);

        Assert.Single(game.App.equipManager.equip_list);
        Assert.Equal(10, game.App.weapon_get_count);
        Assert.Equal("下次必得4星法宝", Shop(game).txt_weapon_info.text);
    }

    [Fact]
    public void The_reward_screen_shows_only_the_layer_of_the_reward_it_pays_whatever_it_showed_before()
    {
        var game = ShopOpen();
        var get = game.App.ui_get;
        var layers = new[] { get.weapon_layer, get.value_layer, get.money_layer };

        // Box, attributes and money, each following another kind.
        foreach (int kind in new[] { 2, 0, 1, 0, 2 })
        {
            get.init(kind, 500);
            // The layer array is ordered like the kinds, 0 weapon, 1 attributes, 2 money, so
            // exactly one entry may be true. A layer left on from the previous round gives a
            // second true.
            Assert.Equal(new[] { kind == 0, kind == 1, kind == 2 }, layers.Select(l => l.activeSelf));
            get.btnOK();
        }
    }

    [Fact]
    public void Two_attribute_gains_add_twenty_attack_and_two_health_and_defence()
    {
        var game = ShopOpen();
        var get = game.App.ui_get;

        get.init(1, -1);
        get.btnOK();
        get.init(1, -1);

        // The starting values are 10, 5 and 10; two gains of 10, 1 and 1 give 30, 7 and 12. The
        // second screen is still open here, so init itself applies the gain and btnOK is not what
        // pays it.
        Assert.Equal(30, game.App.getBaseRoleValue(0));
        Assert.Equal(7, game.App.getBaseRoleValue(1));
        Assert.Equal(12, game.App.getBaseRoleValue(2));
        Assert.True(get.value_layer.activeSelf);
        // The lines show what a single gain adds, not the sum of both or the new totals.
        Assert.Equal(new[] { "佛法 + 10", "肉身 + 1", "定力 + 1" }, get.txt_value.Select(t => t.text));
    }
}
