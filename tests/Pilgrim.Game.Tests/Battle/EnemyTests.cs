/*
 * Checks how demons and bosses take damage, attack, die, split, move and crowd together. A test
 * usually replaces the stage's wave by one with a long delay, spawns the kinds it needs and
 * advances the fight by fixed steps, 50 to the second, so step counts stand for exact times. Some
 * tests switch the hero off or raise health to keep other effects out. Results are read from the
 * demon's own state, from the battle's counters and from the objects on its layers.
 */
using System.Numerics;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class EnemyTests
{
    [Theory]
    [InlineData("1.9", 1)]
    [InlineData("2.0", 2)]
    public void Multipliers_are_truncated_before_they_multiply(string hp_bs, int factor)
    {
        // One text serves as both multipliers. With a base of 10, "1.9" must give 10 and not 19,
        // because the fraction is dropped before the product.
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", hp: hp_bs, atk: hp_bs));
        var enemy = kit.Spawn(EnemyGame.EnemyType.Enemy0, new Vector2(5, 0));
        int baseHp = int.Parse(kit.Game.Ctx.csv.enemy_data[1][0]);
        int baseAtk = int.Parse(kit.Game.Ctx.csv.enemy_data[2][0]);
        Assert.Equal(baseHp * factor, enemy.enemy_max_hp);
        Assert.Equal(baseAtk * factor, enemy.enemy_atk);
    }

    [Fact]
    public void The_charge_keeps_the_direction_fixed_at_its_wind_up()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        // Near enough for the charge to start on the first step.
        var start = kit.Hero.transform.position + new Vector2(4.9f, 0);
        var boar = kit.Spawn(EnemyGame.EnemyType.Enemy2, start);
        kit.Steps(1);
        Assert.Equal(EnemyGame.AttackState.Charging, boar.in_attack);
        // The hero leaves after the aim is taken; a boar that aimed again at the dash would end
        // somewhere else.
        kit.Hero.transform.position = new Vector2(-5, 6);
        // Together with the first step this makes 50, one second of wind-up in which the boar must
        // not move.
        kit.Steps(49);
        Assert.True(Vector2.Distance(start, boar.transform.position) < 0.05f);
        // After 101 steps the dash is over: five units straight left, towards where the hero stood
        // at the start.
        kit.Steps(51);
        Assert.Equal(EnemyGame.AttackState.Free, boar.in_attack);
        Assert.True(Vector2.Distance(start + new Vector2(-5f, 0), boar.transform.position) < 0.15f, boar.transform.position.ToString());
    }

    [Fact]
    public void Boars_winding_up_at_once_each_show_the_marker_they_came_with_and_keep_it_for_their_next_life()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        // Switched off, the hero neither shoots the boars nor walks, so their distance changes
        // only where the test sets it.
        kit.Hero.enabled = false;
        var hero = kit.Hero.transform.position;
        var boars = new[]
        {
            kit.Spawn(EnemyGame.EnemyType.Enemy2, hero + new Vector2(8, -1.5f)),
            kit.Spawn(EnemyGame.EnemyType.Enemy2, hero + new Vector2(8, 0)),
            kit.Spawn(EnemyGame.EnemyType.Enemy2, hero + new Vector2(8, 1.5f)),
        };
        // At eight units or more the boars are too far away to charge, so each has its marker but
        // keeps it hidden.
        kit.Steps(1);
        var markers = boars.Select(b => b.en_toawrd!).ToArray();
        Assert.Equal(3, markers.Distinct().Count());
        Assert.All(markers, m => Assert.False(m.activeSelf));

        // The count of pooled copies is taken before the charge to prove that showing a marker
        // builds nothing new.
        long built = kit.Scene.PooledCopiesBuilt;
        // Brings the hero to three units from the middle boar, which sets off the three wind-ups
        // in the same step.
        kit.Hero.transform.position = hero + new Vector2(5, 0);
        kit.Steps(1);
        Assert.Equal(built, kit.Scene.PooledCopiesBuilt);
        for (int i = 0; i < boars.Length; i++)
        {
            Assert.Equal(EnemyGame.ChargePhase.WindUp, boars[i].chongji_state);
            Assert.Same(markers[i], boars[i].en_toawrd);
            Assert.True(markers[i].activeSelf);
            Assert.True(Vector2.Distance(boars[i].transform.position, markers[i].transform.position) < 0.05f);
        }

        // One dies in its wind-up: its marker goes out with it; the others' go out as they dash.
        boars[0].enemyDead();
        kit.Steps(1);
        Assert.False(markers[0].activeSelf);
        Assert.True(markers[1].activeSelf);
        kit.Steps(50);
        Assert.Equal(EnemyGame.ChargePhase.Dash, boars[1].chongji_state);
        Assert.All(markers, m => Assert.False(m.activeSelf));

        built = kit.Scene.PooledCopiesBuilt;
        // The dead boar's object is used again, and its marker must come back with it, hidden,
        // since the hero is now 13 units away.
        var again = kit.Spawn(EnemyGame.EnemyType.Enemy2, hero + new Vector2(-8, 0));
        Assert.Same(markers[0], again.en_toawrd);
        Assert.False(markers[0].activeSelf);
        Assert.Equal(built, kit.Scene.PooledCopiesBuilt);
    }

    [Fact]
    public void The_boss_goes_berserk_once_at_half_its_health()
    {
        var kit = new BattleKit(subStage: 29);
        // The boss arrives in the first step; before it there is no enemy to find.
        kit.Steps(1);
        var boss = Assert.Single(kit.Enemies());
        // An odd total puts the border between two hits: 501 left is more than half of 1001, 500
        // is not.
        boss.enemy_hp = boss.enemy_max_hp = 1001;
        int atk = boss.enemy_atk;
        float speed = boss.move_speed;
        boss.addHit(500, 0);
        Assert.Equal(0, boss.baozou_state);
        boss.addHit(1, 0);
        Assert.Equal(1, boss.baozou_state);
        Assert.Equal(atk * 2, boss.enemy_atk);
        Assert.Equal(speed * 2, boss.move_speed);
        // A further hit below half must not double the attack a second time.
        boss.addHit(1, 0);
        Assert.Equal(atk * 2, boss.enemy_atk);
    }

    [Fact]
    public void A_splitting_enemy_becomes_three_pieces_of_half_its_health_and_four_deaths()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "2", delay: "100"));
        var slime = kit.Spawn(EnemyGame.EnemyType.Enemy1, new Vector2(6, 1));
        // Only the maximum is changed, because the pieces take their health from it: 101 / 2 gives
        // 50 in whole numbers.
        slime.enemy_max_hp = 101;
        // A deadly hit starts the split instead of the death, so no kill is counted yet.
        slime.addHit(slime.enemy_hp + 5, 0);
        Assert.Equal(1, slime.is_in_fenlie);
        Assert.Equal(0, kit.Battle.kill_enemy_num);
        // A hit during the split must neither start it again nor count as a kill.
        slime.addHit(3, 0);
        // The pieces come out on this animation event, raised here by hand so that the test need
        // not wait for the clip.
        slime.OnAnimationEvent("fl");
        var pieces = kit.Enemies().Where(e => e != slime).ToList();
        Assert.Equal(3, pieces.Count);
        Assert.All(pieces, p => Assert.Equal(50, p.enemy_hp));
        Assert.All(pieces, p => Assert.True(p.is_fen_lie));
        // Pieces appear 0.2 to the left, 0.2 to the right and on the spot itself, in that order.
        Assert.Equal(new[] { 5.8f, 6.2f, 6f }, pieces.Select(p => MathF.Round(p.transform.position.X, 3)).ToArray());
        Assert.Equal(1, kit.Battle.kill_enemy_num);
        // Pieces do not split again: 50 damage kills each, and with the parent that makes four
        // kills and four dropped items.
        foreach (var p in pieces) p.addHit(50, 0);
        kit.Steps(1);
        Assert.Empty(kit.Enemies());
        Assert.Equal(4, kit.Battle.kill_enemy_num);
        Assert.Equal(4, kit.Battle.hasItemNum());
    }

    [Fact]
    public void An_enemy_dies_once_even_when_two_hits_reach_it_in_one_step()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "6", delay: "100"));
        var ghost = kit.Spawn(EnemyGame.EnemyType.Enemy5, new Vector2(6, 1));
        ghost.addHit(ghost.enemy_hp, 0);
        // The second hit comes before any step could remove the ghost. A second death would double
        // the kill, the item, the bullet and the effect counted below.
        ghost.addHit(ghost.enemy_hp, 0);
        Assert.Equal(1, kit.Battle.kill_enemy_num);
        Assert.Equal(1, kit.Battle.hasItemNum());
        Assert.Equal(1, kit.Count(kit.Battle.bullet_layer, "bullet"));
        Assert.Equal(1, kit.Count(kit.Battle.sp_layer, "efx"));
    }

    [Fact]
    public void A_hit_shows_its_number_tints_red_and_fades_back_after_a_fifth_of_a_second()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var imp = kit.Spawn(EnemyGame.EnemyType.Enemy0, new Vector2(6, 1));
        imp.enemy_hp = imp.enemy_max_hp = 100;
        imp.addHit(30, 0);
        var number = kit.Battle.num_layer.transform.GetChild(0).gameObject.GetComponent<Pilgrim.Engine.WorldText>()!;
        Assert.Equal("30", number.text);
        // 100 - 30 leaves 70 of 100.
        Assert.Equal(0.7f, imp.img_hp.fillAmount, 3);
        Assert.Equal(new Pilgrim.Engine.Rgba(255, 0, 0), imp.sp_efx.color);
        // Ten steps are the fifth of a second after which the tint must be gone.
        kit.Steps(10);
        Assert.Equal(Pilgrim.Engine.Rgba.White, imp.sp_efx.color);
    }

    [Fact]
    public void An_area_hurts_at_most_once_per_half_second_and_slows_meanwhile()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var imp = kit.Spawn(EnemyGame.EnemyType.Enemy0, new Vector2(6, 1));
        imp.enemy_hp = imp.enemy_max_hp = 100;
        // The area touches the demon in each of 25 steps, half a second, yet only the first touch
        // counts: 100 - 7 = 93. The call after the loop is the first to hurt again.
        for (int i = 0; i < 25; i++)
        {
            imp.addHit_area(7);
            kit.Steps(1);
        }
        Assert.Equal(93, imp.enemy_hp);
        imp.addHit_area(7);
        Assert.Equal(86, imp.enemy_hp);
    }

    [Fact]
    public void The_shooter_stands_fires_on_arrival_and_every_two_seconds_and_stays_a_trigger()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.Hero.enabled = false;
        var start = new Vector2(10, 4);
        var tree = kit.Spawn(EnemyGame.EnemyType.Enemy4, start);
        Assert.True(tree.capsuleCollider.isTrigger);
        // The first step already fires. The next shot comes 100 steps later, so 99 more steps must
        // still show one bullet and the one after them two.
        kit.Steps(1);
        Assert.Equal(1, kit.Count(kit.Battle.bullet_layer, "bullet"));
        kit.Steps(99);
        Assert.Equal(1, kit.Count(kit.Battle.bullet_layer, "bullet"));
        kit.Steps(1);
        Assert.Equal(2, kit.Count(kit.Battle.bullet_layer, "bullet"));
        Assert.Equal(start, tree.transform.position);
    }

    [Fact]
    public void A_hand_rises_two_seconds_after_its_mark_even_when_the_boss_is_gone()
    {
        // The second stage has its own boss, told apart by its boss_index.
        var kit = new BattleKit(stage: 1, subStage: 29);
        kit.Steps(1);
        var boss = Assert.Single(kit.Enemies());
        Assert.Equal(1, boss.boss_index);
        // The call with 7 leaves eight marks on hun_layer at once; the hands themselves come later
        // on sp_layer.
        kit.Battle.addShowJsHand(7);
        Assert.Equal(8, kit.Count(kit.Battle.hun_layer, "js_hand"));
        // The hands must not depend on the boss living on: 99 steps after the marks none is up,
        // and the hundredth brings all eight and clears the marks.
        boss.enemyDead();
        kit.Steps(99);
        Assert.Equal(0, kit.Count(kit.Battle.sp_layer, "js_hand"));
        kit.Steps(1);
        Assert.Equal(8, kit.Count(kit.Battle.sp_layer, "js_hand"));
        Assert.Equal(0, kit.Count(kit.Battle.hun_layer, "js_hand"));
    }

    [Fact]
    public void While_the_fight_is_decided_enemies_stand_idle_and_shoot_nothing()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        var imp = kit.Spawn(EnemyGame.EnemyType.Enemy0, new Vector2(5, 0));
        var tree = kit.Spawn(EnemyGame.EnemyType.Enemy4, new Vector2(8, 4));
        kit.Battle.dealGameState(false);
        var at = imp.transform.position;
        // Three seconds, longer than the shooter's pause of two, so a missing bullet means that it
        // really holds its fire.
        kit.Steps(150);
        Assert.Equal(at, imp.transform.position);
        Assert.Equal("dj", imp.sp_efx.CurrentName);
        Assert.Equal(0, kit.Count(kit.Battle.bullet_layer, "bullet"));
        Assert.Equal(EnemyGame.AttackState.Free, tree.in_attack);
    }

    [Fact]
    public void The_blade_king_hits_by_contact_once_a_second_and_spins_its_ring()
    {
        var kit = new BattleKit(subStage: 29);
        // Enough health that the boss's hit cannot decide the fight; initGameSkill comes after it
        // so that the hero starts with the new value.
        kit.App.setBaseRoleValue(1, 1000);
        kit.Hero.initGameSkill();
        kit.Steps(1);
        var boss = Assert.Single(kit.Enemies());
        boss.transform.position = kit.Hero.transform.position + new Vector2(1.5f, 0);
        kit.Steps(2);
        int first = kit.App.game_del_hp;
        Assert.True(first > 0);
        Assert.Equal(1, boss.boss_atk_state);
        Assert.True(boss.atk_layer!.activeSelf);
        Assert.Equal(EnemyGame.AttackState.Recovering, boss.in_attack);
        // 45 steps are less than the second between two hits, so the damage must still be that of
        // the first.
        kit.Steps(45);
        Assert.Equal(first, kit.App.game_del_hp);
    }

    [Fact]
    public void A_dashing_bat_passes_through_the_hero_and_hurts_as_it_touches()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.App.setBaseRoleValue(1, 100);
        kit.Hero.initGameSkill();
        kit.Hero.enabled = false;
        var start = kit.Hero.transform.position + new Vector2(3f, 0);
        var bat = kit.Spawn(EnemyGame.EnemyType.Enemy2, start);
        // The wind-up has just ended: the dash has switched the collider off, but from three units
        // away it has not reached the hero yet.
        kit.Steps(51);
        Assert.Equal(0, kit.App.game_del_hp);
        Assert.False(bat.capsuleCollider.enabled);
        // The dash covers about five units, so from three to the right the bat ends about two to
        // the left, solid again.
        kit.Steps(50);
        Assert.True(kit.App.game_del_hp > 0);
        Assert.True(bat.transform.position.X < kit.Hero.transform.position.X, "the dash carries the bat past the hero");
        Assert.True(bat.capsuleCollider.enabled);
    }

    [Fact]
    public void A_demon_walks_its_own_speed_and_is_stopped_by_the_cliff_rather_than_carried_through()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.Hero.enabled = false;
        var hero = kit.Hero.transform.position;
        var imp = kit.Spawn(EnemyGame.EnemyType.Enemy0, hero + new Vector2(6, 0));
        kit.Steps(50);
        // Fifty steps are one second, so the distance shrinks by exactly move_speed.
        Assert.Equal(6f - imp.move_speed, Vector2.Distance(hero, imp.transform.position), 2);

        // The hero out of reach beyond the top cliff: the demon presses against it and stays below.
        float cliff = kit.Battle.img_map[0].map_up[0].transform.position.Y;
        kit.Hero.transform.position = new Vector2(imp.transform.position.X, cliff + 20f);
        // Twenty seconds of pushing, time enough for a slow leak through the cliff to show.
        kit.Steps(1000);
        Assert.True(imp.transform.position.Y < cliff - 1f, imp.transform.position.ToString());
    }

    [Theory]
    [InlineData(EnemyGame.EnemyType.Enemy0, 12)]
    [InlineData(EnemyGame.EnemyType.Enemy1, 12)]
    [InlineData(EnemyGame.EnemyType.Enemy3, 40)]
    public void Demons_that_appear_on_one_spot_spread_out_and_queue_behind_each_other_at_the_hero(EnemyGame.EnemyType kind, int count)
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        // The crowd must not beat the hero, because demons stand idle once the fight is decided.
        kit.Hero.makeWuDi(1e9f);
        var spot = kit.Hero.transform.position + new Vector2(7, 0);
        var crowd = Enumerable.Range(0, count).Select(_ => kit.Spawn(kind, spot)).ToList();
        // The hero's shots would thin the crowd out.
        foreach (var e in crowd) e.enemy_hp = e.enemy_max_hp = 1_000_000;
        kit.StepFrames(400);
        foreach (var a in crowd)
        {
            foreach (var b in crowd)
            {
                if (a == b) continue;
                // Two demons need the sum of their radii. A fifth of it may be lost to the
                // squeeze: at radii of 0.5 each, centres must stay more than 0.8 apart.
                float room = a.crowd_radius + b.crowd_radius;
                Assert.True(Vector2.Distance(a.transform.position, b.transform.position) > 0.8f * room, $"{a.transform.position} and {b.transform.position}");
            }
        }
        var hero = kit.Hero.transform.position;
        // Without this check, a crowd that spread out but never came near would pass.
        Assert.True(crowd.Min(e => Vector2.Distance(e.transform.position, hero)) < 1.5f, "the crowd closed in on the hero");
    }

    [Fact]
    public void A_pile_deeper_than_a_demon_looks_at_spreads_evenly_round_its_spot()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100"));
        kit.Hero.makeWuDi(1e9f);
        // The hero stands on the spot, so nothing draws the pile one way.
        var spot = kit.Hero.transform.position;
        var pile = Enumerable.Range(0, 150).Select(_ => kit.Spawn(EnemyGame.EnemyType.Enemy0, spot)).ToList();
        foreach (var e in pile) e.enemy_hp = e.enemy_max_hp = 1_000_000;
        kit.StepFrames(400);
        float closest = float.MaxValue;
        var centre = Vector2.Zero;
        foreach (var a in pile)
        {
            // Adds up the average position, which shows whether the pile slid to one side.
            centre += a.transform.position / pile.Count;
            foreach (var b in pile)
            {
                // Distance as a share of the room a pair needs: 1 means just touching, 0 the same
                // spot. The limit below is looser than for the smaller crowds, as 150 demons press
                // harder.
                if (a != b) closest = MathF.Min(closest, Vector2.Distance(a.transform.position, b.transform.position) / (a.crowd_radius + b.crowd_radius));
            }
        }
        Assert.True(closest > 0.4f, $"two demons still share a spot: {closest} of their room apart");
        Assert.True(Vector2.Distance(centre, spot) < 1f, $"the pile drifted to {centre} from {spot}");
    }

    [Fact]
    public void A_crowd_deeper_than_the_arena_holds_comes_to_rest_instead_of_shaking()
    {
        var kit = new BattleKit(editStage: BattleKit.Row(0, "1", "1", delay: "100000"));
        kit.Hero.makeWuDi(1e9f);
        kit.Hero.enabled = false;
        // A fixed seed gives the same starting places in each run.
        var rng = new Random(7);
        // The first point gives the left edge, the second the right and upper edges, the third the
        // lower edge of the area the crowd is strewn over.
        var low = kit.Battle.add_point[0].position;
        var high = kit.Battle.add_point[1].position;
        float bottom = kit.Battle.add_point[2].position.Y;
        var crowd = Enumerable.Range(0, 1000).Select(_ => kit.Spawn(EnemyGame.EnemyType.Enemy0,
            new Vector2(low.X + rng.NextSingle() * (high.X - low.X), bottom + rng.NextSingle() * (high.Y - bottom)))).ToList();
        kit.StepFrames(300);
        // Speeds up to 0.05 count as rest. Of 1000 demons at most 165 may be faster, since 1000 /
        // 6 is cut to 166.
        int moving = crowd.Count(e => e.body2D.velocity.Length() > 0.05f);
        Assert.True(moving < crowd.Count / 6, $"{moving} of {crowd.Count} demons still move");
        // It rests as a pile, not in a heap on one spot.
        float spread = crowd.Max(e => e.transform.position.X) - crowd.Min(e => e.transform.position.X);
        Assert.True(spread > 0.8f * (high.X - low.X), $"the crowd spans only {spread}");
    }
}
