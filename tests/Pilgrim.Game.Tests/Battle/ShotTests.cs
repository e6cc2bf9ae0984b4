/*
 * Fires the hero's skills and an enemy's shot in a staged battle, then checks where the shots
 * point, whom they hit and when they disappear. The usual path is to spawn demons at fixed offsets
 * from the hero, build a skill, call the addSkill method for its kind, and then either read
 * bullet_layer at once or step frames and compare health. Demons that must survive have 1000
 * health against a damage of 10, so hits stay countable. The planned enemy waits 100 seconds and
 * does not interfere.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class ShotTests
{
    /// <summary>
    /// Rotation 0 points up and positive angles turn left. A target at (3, -0.5) gives exactly -90,
    /// a level shot, so the aim goes half a unit above the target's position.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(3f, -0.5f, -90f)]
    [InlineData(-3f, -0.5f, 90f)]
    public void Aiming_points_the_up_axis_at_the_target(float x, float y, float rotation)
    {
        Assert.Equal(rotation, GameBattle.AimRotation(Vector2.Zero, new Vector2(x, y)), 3);
    }

    [Theory]
    [InlineData(-90f)]
    [InlineData(90f)]
    [InlineData(0f)]
    public void A_water_drop_flies_on_through_the_edge_and_goes_once_out_of_sight(float rotation)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var obj = kit.Scene.Instantiate(kit.Battle.bullet_partner[1], new Vector2(0, 0), rotation, kit.Battle.bullet_layer);
        obj.GetComponent<BulletGame>()!.init(true);
        obj.GetComponent<Pilgrim.Engine.Rigidbody2D>()!.velocity = obj.transform.up * 10f;
        // Two seconds carry it well past any edge, but not yet out of sight.
        kit.Steps(100);
        Assert.False(obj.IsDestroyed);
        // keepInArena returns the nearest allowed position, so a gap of more than 1 shows that the
        // drop really has left the arena rather than stopped at its edge.
        Assert.True(Vector2.Distance(kit.Battle.keepInArena(obj.transform.position, Vector2.Zero, Vector2.Zero), obj.transform.position) > 1f);
        // At 50 steps a second and speed 10, the first check comes about 20 units out and this one
        // about 60.
        kit.Steps(200);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void The_fan_opens_symmetrically_ten_degrees_apart()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var from = kit.Hero.transform.position;
        // The demon stands straight above the hero, so the middle shot has rotation 0 and the
        // others can be read as plain offsets from it.
        kit.Spawn(EnemyGame.EnemyType.Enemy0, from + new Vector2(0, 3));
        var skill = BattleKit.Skill(4, 5, 1);
        skill.start_time = 5;
        kit.Battle.addSkill_atk4(skill, from, 10);
        var rotations = kit.Battle.bullet_layer.transform.Children.Select(t => MathF.Round(t.rotation, 2)).ToArray();
        // Children come in the order they were created: the middle shot first, then pairs to the
        // left and right, each pair 10 degrees wider.
        Assert.Equal(new[] { 0f, 10f, -10f, 20f, -20f }, rotations);
        // Firing sets the skill's timer back to zero, which is why it was given another value
        // beforehand.
        Assert.Equal(0, skill.start_time);
    }

    [Fact]
    public void The_volley_fires_one_shot_at_each_of_the_nearest_targets_in_range()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var from = kit.Hero.transform.position;
        kit.Spawn(EnemyGame.EnemyType.Enemy0, from + new Vector2(3, 0));
        kit.Spawn(EnemyGame.EnemyType.Enemy0, from + new Vector2(0, -4));
        kit.Spawn(EnemyGame.EnemyType.Enemy0, from + new Vector2(9, 0));
        var skill = BattleKit.Skill(0, 1, 0, 3);
        skill.start_time = 5;
        kit.Battle.addSkill_atk0(skill, from, 10);
        // The skill allows three targets, but the demon 9 units away is out of range. The shots at
        // 3 and 4 units remain, and the spare one is not doubled up on either.
        Assert.Equal(2, kit.Battle.bullet_layer.transform.childCount);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void A_plain_shot_stops_at_its_first_enemy_unless_it_pierces(int pierce, int damaged)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var from = kit.Hero.transform.position;
        var near = kit.Spawn(EnemyGame.EnemyType.Enemy4, from + new Vector2(3, 0));
        var far = kit.Spawn(EnemyGame.EnemyType.Enemy4, from + new Vector2(5, 0));
        // With 1000 health neither demon dies from a hit of 10, so both are still there to be
        // counted at the end.
        near.enemy_hp = far.enemy_hp = near.enemy_max_hp = far.enemy_max_hp = 1000;
        // The shooters would fire back; the test only watches the hero's shot.
        near.enabled = far.enabled = false;
        var skill = BattleKit.Skill(0, 1, pierce, 1);
        skill.start_time = 5;
        kit.Battle.addSkill_atk0(skill, from, 10);
        kit.StepFrames(60);
        Assert.Equal(damaged, new[] { near, far }.Count(e => e.enemy_hp < 1000));
    }

    [Fact]
    public void A_bolt_with_two_bounces_makes_three_hits_with_a_fresh_number_each()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var from = kit.Hero.transform.position;
        var enemies = new[] { 3f, 5.5f, 8f }.Select(x => kit.Spawn(EnemyGame.EnemyType.Enemy4, from + new Vector2(x, 0))).ToArray();
        foreach (var e in enemies)
        {
            e.enemy_hp = e.enemy_max_hp = 1000;
            e.enabled = false;
        }
        // Only the bolt may hit: the hero's own shot would come at two seconds.
        kit.Hero.enabled = false;
        var skill = BattleKit.Skill(6, 0, 2, 1);
        skill.start_time = 5;
        kit.Battle.addSkill_atk6(skill, from, 10);
        kit.StepFrames(120);
        // Three hits of 10 make 30. The sum does not say which demons took them, only how many
        // hits landed.
        Assert.Equal(30, enemies.Sum(e => 1000 - e.enemy_hp));
        // The number goes up by one for each hit. A demon keeps the number it was marked with, and
        // a target search can leave out those carrying a given one.
        Assert.Equal(3, skill.flash_index);
    }

    [Fact]
    public void A_bolt_chain_ends_when_no_other_enemy_is_left()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var from = kit.Hero.transform.position;
        var lone = kit.Spawn(EnemyGame.EnemyType.Enemy4, from + new Vector2(3, 0));
        lone.enemy_hp = lone.enemy_max_hp = 1000;
        lone.enabled = false;
        // Only the bolt may hit: the hero's own shot would come at two seconds.
        kit.Hero.enabled = false;
        var skill = BattleKit.Skill(6, 0, 2, 1);
        skill.start_time = 5;
        kit.Battle.addSkill_atk6(skill, from, 10);
        kit.StepFrames(120);
        // One hit of 10 from 1000: the two unused bounces must not come back to the same demon.
        Assert.Equal(990, lone.enemy_hp);
        Assert.Equal(0, kit.Count(kit.Battle.bullet_layer, "bullet"));
    }

    [Fact]
    public void An_enemy_shot_hurts_the_hero_once_and_vanishes()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.App.setBaseRoleValue(1, 100);
        kit.Hero.initGameSkill();
        kit.Battle.addBullet_enemy3(kit.Hero.transform.position + new Vector2(4, 0), 25);
        kit.StepFrames(60);
        // The loss is 25 less the hero's total of value 2. Sixty frames leave time for a second
        // hit, which would make the sum too large.
        Assert.Equal(25 - kit.App.getTotalValue(2), kit.App.game_del_hp);
        Assert.Equal(0, kit.Count(kit.Battle.bullet_layer, "bullet"));
    }
}
