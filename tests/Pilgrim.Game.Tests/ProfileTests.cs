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
        Assert.Equal(new[] { 10, 5, 10, 40 }, Enumerable.Range(0, 4).Select(game.App.getBaseRoleValue));
        Assert.Equal((5, 10, 10), (game.App.value_hp, game.App.value_atk, game.App.value_def));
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

        team[0].team_is_open = 0;
        Assert.Equal(1, team[0].team_is_open);
        team[3].team_open_num = 120;
        Assert.Equal(120, game.Scene.Prefs.GetInt("team_open_num3"));
    }

    [Fact]
    public void Setters_write_through_to_the_backend_at_once()
    {
        var game = TestGame.Launch();
        game.App.total_money = -30;
        game.App.power_time = 1_800_000_000_123;
        game.App.setGkBest(1, 17);
        game.App.setBaseRoleValue(2, 13);

        var reloaded = new PrefStore(game.Backend);
        Assert.Equal(-30, reloaded.GetInt("total_money"));
        Assert.Equal("1800000000123", reloaded.GetString("power_time"));
        Assert.Equal(17, reloaded.GetInt("get_gk_best1"));
        Assert.Equal(13, reloaded.GetInt("value_game2"));
        Assert.Equal(1_800_000_000_123, game.App.power_time);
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

        int reach = game.App.equipManager.getEquipValue(5);
        Assert.Equal(0, reach);
        Assert.Equal(40 + 12, game.App.getTotalValue(3));
        Assert.Equal(3 + 12, game.App.getTotalValue(4));
        Assert.Equal(4 + 3, game.App.getTotalValue(5));
        Assert.Equal(10, game.App.getTotalValue(0));
        Assert.Equal(0, game.App.getTotalValue(9));
    }
}
