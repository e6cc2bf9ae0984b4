/*
 * Pins the player's profile: its defaults, its storage keys, the correction of values on reading,
 * and the totals built from base values and equipment. Tests go through the properties and methods
 * of game.App, and the storage test opens a second PrefStore on the same backend to see what was
 * really written. Values that must exist before the menu opens are passed in through the prefs
 * callback.
 */
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class ProfileTests
{
    [Fact]
    public void Fresh_profile_reads_every_default()
    {
        var game = TestGame.Launch();
        Assert.Equal(200, game.App.total_money);
        Assert.Equal(50, game.App.total_power);
        Assert.Equal(0L, game.App.power_time);
        Assert.Equal(1, game.App.is_sound);
        int[] zeros =
        {
            game.App.total_key, game.App.has_agree, game.App.first_game, game.App.day_time, game.App.has_sign_normal, game.App.has_sign_video,
            game.App.sign_normal_count, game.App.sign_video_count, game.App.weapon_get_count, game.App.big_map_index, game.App.big_map_open,
            game.App.getGkBest(0), game.App.getGkBest(1), game.App.getBaseRoleValue(4), game.App.getMapOpen(1),
        };
        Assert.All(zeros, v => Assert.Equal(0, v));
        // Role values 0 to 3 have defaults of their own; index 4, among the zeros above, has none.
        Assert.Equal(new[] { 10, 5, 10, 40 }, Enumerable.Range(0, 4).Select(game.App.getBaseRoleValue));
        Assert.Equal((5, 10, 10), (game.App.value_hp, game.App.value_atk, game.App.value_def));
        // The first map is open from the start, while map 1 reads 0 above.
        Assert.Equal(1, game.App.getMapOpen(0));
    }

    [Fact]
    public void Team_defaults_and_member_zero_rules()
    {
        var game = TestGame.Launch();
        var team = game.App.team_list;
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, team.Select(t => t.team_index));
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, team.Select(t => t.team_is_open));
        Assert.Equal(new[] { 0, 8000, 6000, 4000, 2000 }, team.Select(t => t.team_open_need));

        // Member zero cannot be locked: a stored 0 still reads as 1.
        team[0].team_is_open = 0;
        Assert.Equal(1, team[0].team_is_open);
        // The member's index is appended to the key, so member 3 writes team_open_num3.
        team[3].team_open_num = 120;
        Assert.Equal(120, game.Scene.Prefs.GetInt("team_open_num3"));
    }

    [Fact]
    public void Setters_write_through_to_the_backend_at_once()
    {
        var game = TestGame.Launch();
        game.App.total_money = -30;
        // This number is beyond the range of a 32-bit int, which is why it is read back below as a
        // string.
        game.App.power_time = 1_800_000_000_123;
        game.App.setGkBest(1, 17);
        game.App.setBaseRoleValue(2, 13);
        // Stored profiles rely on these names: a renamed key loses the saved value.
        game.App.setMapOpen(1, 1);
        game.App.setPartnerState(2, 3);
        game.App.setPartnerAtk(1, 4);
        game.App.setPartnerSpeed(3, 5);
        (game.App.value_hp, game.App.value_atk, game.App.value_def, game.App.first_game) = (6, 7, 8, 1);
        game.App.team_list[2].team_is_open = 1;
        game.App.team_list[1].team_skill1_open = 1;

        // A new store has no values in memory from the running game, so it sees just what the
        // setters passed to the backend.
        var reloaded = new PrefStore(game.Backend);
        Assert.Equal(-30, reloaded.GetInt("total_money"));
        Assert.Equal("1800000000123", reloaded.GetString("power_time"));
        Assert.Equal(17, reloaded.GetInt("get_gk_best1"));
        Assert.Equal(13, reloaded.GetInt("value_game2"));
        // The fallback of -1 differs from the expected values, so a missing key cannot pass for a
        // stored one.
        Assert.Equal(new[] { 1, 3, 4, 5, 6, 7, 8, 1, 1, 1 },
            new[] { "map_open1", "partner_state2", "partner_atk1", "partner_speed3", "value_hp", "value_atk", "value_def", "first_game", "team_is_open2", "team_skill1_open1" }
                .Select(k => reloaded.GetInt(k, -1)));
        Assert.Equal(1_800_000_000_123, game.App.power_time);
    }

    [Theory]
    [InlineData(7, 1)]
    [InlineData(-2, 0)]
    public void A_stage_beyond_the_chapters_reads_as_the_nearest_chapter(int stored, int read)
    {
        // With two chapters, 7 reads as 1 and -2 as 0; the menu title must follow the corrected
        // index, not the stored one.
        var game = TestGame.InMenu(prefs: p => p.SetInt("big_map_index", stored));

        Assert.Equal(read, game.App.big_map_index);
        Assert.Equal(game.App.str_gk_name[read], game.App.ui_main.ui_gk.txt_gk.text);
    }

    [Fact]
    public void Total_values_add_equipment_of_the_matching_kinds()
    {
        var game = TestGame.Launch();
        var list = game.App.equipManager.equip_list;
        // Kinds from the shipped table: 0 and 3 add dodge, 1 movement, 2 and 4 critical hits, 5 reach.
        list.Add(new EquipData(game.Ctx.csv, 1, 2));
        list.Add(new EquipData(game.Ctx.csv, 2, 0));
        list.Add(new EquipData(game.Ctx.csv, 4, 3));
        list.Add(new EquipData(game.Ctx.csv, 0, 1));
        list.Add(new EquipData(game.Ctx.csv, 3, 0));

        // No equipment with index 5 is in the list, so reach adds nothing.
        int reach = game.App.equipManager.getEquipValue(5);
        Assert.Equal(0, reach);
        // Index 3 starts from its default of 40 and gains 12. Index 4 starts from 0, so its 15
        // comes from equipment alone.
        Assert.Equal(40 + 12, game.App.getTotalValue(3));
        Assert.Equal(3 + 12, game.App.getTotalValue(4));
        Assert.Equal(4 + 3, game.App.getTotalValue(5));
        // No owned kind adds to index 0, so the default of 10 stands.
        Assert.Equal(10, game.App.getTotalValue(0));
        // An index outside the known values gives 0 and does not throw.
        Assert.Equal(0, game.App.getTotalValue(9));
    }
}
