using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class ProfileTests
{
    [Fact]
    public void Fresh_profile_reads_every_default()
    {
        TestGame.Launch();
        Assert.Equal(200, App.total_money);
        Assert.Equal(50, App.total_power);
        Assert.Equal(0L, App.power_time);
        Assert.Equal(1, App.is_sound);
        int[] zeros =
        {
            App.total_key, App.has_agree, App.first_game, App.day_time, App.has_sign_normal, App.has_sign_video,
            App.sign_normal_count, App.sign_video_count, App.weapon_get_count, App.big_map_index, App.big_map_open,
            App.getGkBest(0), App.getGkBest(1), App.getBaseRoleValue(4), App.getMapOpen(1),
        };
        Assert.All(zeros, v => Assert.Equal(0, v));
        Assert.Equal(new[] { 10, 5, 10, 40 }, Enumerable.Range(0, 4).Select(App.getBaseRoleValue));
        Assert.Equal((5, 10, 10), (App.value_hp, App.value_atk, App.value_def));
        Assert.Equal(1, App.getMapOpen(0));
    }

    [Fact]
    public void Team_defaults_and_member_zero_rules()
    {
        var game = TestGame.Launch();
        var team = game.App.team_list;
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, team.Select(t => t.team_index));
        Assert.Equal(new[] { 1, 0, 0, 0, 0 }, team.Select(t => t.team_is_open));
        Assert.Equal(new[] { 0, 8000, 6000, 4000, 2000 }, team.Select(t => t.team_open_need));

        team[0].team_is_open = 0;
        Assert.Equal(1, team[0].team_is_open);
        team[3].team_open_num = 120;
        Assert.Equal(120, game.Scene.Prefs.GetInt("team_open_num3"));
    }

    [Fact]
    public void Setters_write_through_to_the_backend_at_once()
    {
        var game = TestGame.Launch();
        App.total_money = -30;
        App.power_time = 1_800_000_000_123;
        App.setGkBest(1, 17);
        App.setBaseRoleValue(2, 13);

        var reloaded = new PrefStore(game.Backend);
        Assert.Equal(-30, reloaded.GetInt("total_money"));
        Assert.Equal("1800000000123", reloaded.GetString("power_time"));
        Assert.Equal(17, reloaded.GetInt("get_gk_best1"));
        Assert.Equal(13, reloaded.GetInt("value_game2"));
        Assert.Equal(1_800_000_000_123, App.power_time);
    }

    [Fact]
    public void Total_values_add_equipment_of_the_matching_kinds()
    {
        var game = TestGame.Launch();
        var list = game.App.equipManager.equip_list;
        // Kinds from the shipped table: 0 and 3 add dodge, 1 movement, 2 and 4 critical hits, 5 reach.
        list.Add(new EquipData { equip_index = 1, equip_level = 2 });
        list.Add(new EquipData { equip_index = 2, equip_level = 0 });
        list.Add(new EquipData { equip_index = 4, equip_level = 3 });
        list.Add(new EquipData { equip_index = 0, equip_level = 1 });
        list.Add(new EquipData { equip_index = 3, equip_level = 0 });

        int reach = game.App.equipManager.getEquipValue(5);
        Assert.Equal(0, reach);
        Assert.Equal(40 + 12, App.getTotalValue(3));
        Assert.Equal(3 + 12, App.getTotalValue(4));
        Assert.Equal(4 + 3, App.getTotalValue(5));
        Assert.Equal(10, App.getTotalValue(0));
        Assert.Equal(0, App.getTotalValue(9));
    }
}
