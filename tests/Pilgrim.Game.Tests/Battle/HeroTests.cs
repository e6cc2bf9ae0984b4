/*
 * Checks the hero's side of the fight: damage taken, walking, the arena's limits and the blinking
 * after a revive. Base values are set on the app first and taken over by initGameSkill; hits then
 * come through beAttack and movement through a held joystick, with 50 steps to the second.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class HeroTests
{
    /// <summary>
    /// The hit is attack minus defence, raised to 1 where that is less: 15 - 10 = 5, but 5 - 10
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 1)]
    [InlineData(10, 10, 1)]
    [InlineData(15, 10, 5)]
    public void Defence_lowers_a_hit_but_never_below_one(int atk, int defence, int damage)
    {
        var kit = new BattleKit();
        kit.App.setBaseRoleValue(1, 100);
        kit.App.setBaseRoleValue(2, defence);
        kit.Hero.initGameSkill();
        kit.Hero.beAttack(atk);
        Assert.Equal(damage, kit.App.game_del_hp);
        Assert.Equal((100 - damage).ToString(), kit.Hero.txt_hp.text);
    }

    [Fact]
    public void A_hit_past_the_last_hp_empties_the_bar_and_decides_the_loss()
    {
        var kit = new BattleKit();
        kit.Hero.beAttack(10_000);
        // The loss is capped at the health he had, not booked as 10,000.
        Assert.Equal(kit.App.base_hp_add, kit.App.game_del_hp);
        Assert.Equal(0f, kit.Hero.img_hp.fillAmount);
        Assert.Equal(GameBattle.StateType.Lose, kit.Battle.game_state);
    }

    [Fact]
    public void The_hero_walks_at_full_speed_whatever_the_push_and_stands_still_once_the_fight_is_decided()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var start = kit.Hero.transform.position;
        // A tenth of the full push must still give full speed, a tenth of value 3 in units per
        // second.
        kit.Scene.Input.Joystick.Hold(0.1f, 0f);
        kit.Steps(50);
        Assert.Equal(kit.App.getTotalValue(3) / 10f, kit.Hero.transform.position.X - start.X, 1);
        Assert.False(kit.Hero.sp_efx.flipX);
        kit.Battle.dealGameState(false);
        var stop = kit.Hero.transform.position;
        kit.Steps(20);
        Assert.True(Vector2.Distance(stop, kit.Hero.transform.position) < 0.05f);
    }

    [Fact]
    public void The_arena_edges_keep_the_hero_inside()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.Scene.Input.Joystick.Hold(1f, 1f);
        kit.Steps(400);
        var p = kit.Hero.transform.position;
        Assert.InRange(p.X, -BattleSceneBuilder.ArenaHalfWidth, BattleSceneBuilder.ArenaHalfWidth);
        Assert.InRange(p.Y, -12f, 12f - kit.App.map_off_size);
    }

    [Fact]
    public void The_hero_blinks_for_the_whole_protection_after_a_revive()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        // A revive needs a lost fight, so he is beaten first.
        kit.Hero.beAttack(10_000);
        kit.Steps(1);
        kit.Battle.gameRelive(true);

        var dimmed = new List<bool>();
        for (int i = 0; i < 130; i++)
        {
            kit.StepFrames(1);
            dimmed.Add(kit.Hero.sp_efx.color.A < 255);
        }
        // Two seconds are 100 steps: dim and bright turns in every quarter second of them, none after.
        for (int start = 0; start + 12 <= 96; start += 12)
        {
            Assert.Contains(true, dimmed.GetRange(start, 12));
            Assert.Contains(false, dimmed.GetRange(start, 12));
        }
        // Starts two frames after the hundredth, leaving room for the changeover.
        Assert.DoesNotContain(true, dimmed.GetRange(102, 28));
    }
}
