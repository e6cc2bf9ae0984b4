/*
 * Checks how a stage row becomes a list of planned enemies, and when and where they arrive.
 * BattleKit draws the plan as it is built, so the plan tests read addEnemyIdList without stepping,
 * while the others run fixed steps at 50 a second and look at the children of hun_layer or at the
 * enemies themselves. An ordinary arrival first waits in hun_layer and only later creates its
 * enemy; the boss appears at once.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class SpawnTests
{
    /// <summary>
    /// The pool counts kinds from 1 and the plan from 0, so pool "2" is kind 1, the splitting one:
    /// 3 × 4 = 12. An expected 0 means that the draw is random and the total must be worked out
    /// from the plan.
    /// </summary>
    [Theory]
    [InlineData("3", "2", 12)]
    [InlineData("7", "1|3|4", 7)]
    [InlineData("3", "2|1|1", 0)]
    public void The_plan_counts_four_deaths_per_splitting_enemy(string count, string pool, int expected)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, count, pool));
        int want = expected;
        if (want == 0)
        {
            foreach (var kind in kit.Battle.addEnemyIdList) want += kind == 1 ? 4 : 1;
        }
        Assert.Equal(int.Parse(count), kit.Battle.addEnemyIdList.Count);
        Assert.Equal(want, kit.Battle.total_add_enemy);
    }

    [Fact]
    public void Each_occurrence_in_the_pool_is_one_equal_draw()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "4000", "1|1|1|5"));
        int zeros = kit.Battle.addEnemyIdList.Count(k => k == 0);
        int fours = kit.Battle.addEnemyIdList.Count(k => k == 4);
        Assert.Equal(4000, zeros + fours);
        // Three of the four entries are the same kind, so the ratio should be near 3000 / 1000 =
        // 3. Drawing among distinct kinds would give about 1.
        Assert.InRange(zeros / (double)fours, 2.6, 3.4);
    }

    [Fact]
    public void Spawns_start_every_add_delay_counted_in_fixed_steps()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "3", "1", delay: "2.0"));
        // A delay of 2.0 seconds is 100 steps. The first enemy also waits the full delay, so step
        // 99 still shows none.
        kit.Steps(99);
        Assert.Equal(0, kit.Battle.add_enemy_count);
        kit.Steps(1);
        Assert.Equal(1, kit.Battle.add_enemy_count);
        kit.Steps(99);
        Assert.Equal(1, kit.Battle.add_enemy_count);
        kit.Steps(1);
        Assert.Equal(2, kit.Battle.add_enemy_count);
    }

    [Theory]
    [InlineData("5", true)]
    [InlineData("1", false)]
    public void The_shooter_arrives_beyond_the_top_or_bottom_edge_and_others_inside(string pool, bool beyond)
    {
        // A delay of 0.02 is one step, so 300 steps start all 300 arrivals.
        var kit = new BattleKit(editStage: BattleKit.Row(0, "300", pool, delay: "0.02"));
        kit.Steps(300);
        float top = kit.Battle.add_point[1].position.Y;
        float bottom = kit.Battle.add_point[2].position.Y;
        int above = 0, below = 0;
        foreach (var t in kit.Battle.hun_layer.transform.Children)
        {
            var p = t.position;
            Assert.InRange(p.X, -11f, 11f);
            if (!beyond)
            {
                Assert.InRange(p.Y, bottom, top);
                continue;
            }
            if (p.Y > top) { Assert.InRange(p.Y, top + 3f, top + 5f); above++; }
            else { Assert.InRange(p.Y, bottom - 5f, bottom - 3f); below++; }
        }
        Assert.Equal(300, kit.Battle.hun_layer.transform.childCount);
        // An even choice between top and bottom gives about 150 of 300; the wide limits keep
        // chance from failing the test.
        if (beyond) Assert.InRange(above, 100, 200);
    }

    [Theory]
    [InlineData("1", -5f, 0f)]
    [InlineData("1", 0f, 0f)]
    [InlineData("1", 10f, 3f)]
    [InlineData("5", 0f, 6f)]
    public void Demons_arrive_a_fair_distance_from_the_hero(string pool, float x, float y)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "200", pool, delay: "0.02"));
        kit.Hero.transform.position = new Vector2(x, y);
        var arrivals = kit.Battle.hun_layer.transform.Children;
        int seen = 0;
        for (int step = 0; step < 200; step++)
        {
            // The position is read before the step, because the arrival is placed during it and is
            // judged against where the hero stood then.
            var hero = kit.Hero.transform.position;
            kit.Steps(1);
            // The list is live and seen is kept between steps, so each arrival is checked once,
            // right after it appears.
            for (; seen < arrivals.Count; seen++)
            {
                Assert.True(Vector2.Distance(arrivals[seen].position, hero) >= GameBattle.FairArrivalDistance - 1e-3f, $"arrival {seen} at {arrivals[seen].position}, hero at {hero}");
            }
        }
        Assert.Equal(200, seen);
    }

    [Fact]
    public void The_boss_is_created_once_at_its_spot_on_the_first_step_of_the_last_sub_stage()
    {
        // Sub-stages count from 0 to 29, so 29 is the boss's.
        var kit = new BattleKit(subStage: 29);
        Assert.Empty(kit.Enemies());
        kit.Steps(1);
        var boss = Assert.Single(kit.Enemies());
        Assert.Equal(EnemyGame.EnemyType.Boss, boss.enemy_index);
        Assert.Equal(kit.Battle.boss_pos.transform.position, boss.transform.position);
        kit.Steps(60);
        Assert.Single(kit.Enemies());
        Assert.Equal(1, kit.Battle.total_add_enemy);
    }

    [Fact]
    public void An_arrival_still_waiting_when_the_fight_is_cleaned_up_creates_nothing()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "0.02"));
        kit.Steps(1);
        // The arrival has been counted, but its enemy does not exist yet; the clean-up has to
        // cancel it in that gap.
        Assert.Equal(1, kit.Battle.add_enemy_count);
        kit.Battle.cleanGame();
        kit.StepFrames(40);
        Assert.Empty(kit.Enemies());
    }
}
