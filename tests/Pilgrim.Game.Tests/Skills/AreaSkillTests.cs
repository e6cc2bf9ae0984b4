/*
 * Exercises the skills that act over an area or over time: the bouncing orb, strikes, spinning
 * blades, the aura, the slowing area, bombs and invincibility. Each test builds a SkillKit holding
 * a battle with the chosen partners and skills, places demons relative to the hero or a partner,
 * and advances the battle with kit.Steps. One step is 0.02 seconds, so 50 make a second, and
 * durations are pinned by asserting on the last step before a change and on the step that brings
 * it.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class AreaSkillTests
{
    /// <summary>
    /// Must equal the step that kit.Steps advances by, because the orb's distance and the strike's
    /// preset timer are worked out from it.
    /// </summary>
    private const float Dt = 0.02f;

    private static SpAtk1 Orb(SkillKit kit)
    {
        foreach (var t in kit.Battle.bullet_layer.transform.Children)
        {
            var orb = t.gameObject.GetComponent<SpAtk1>();
            // A destroyed orb can still be listed among the children, so it is skipped. When none
            // is left the method throws, which stops the test at the cause instead of at a later
            // null.
            if (orb != null && !t.gameObject.IsDestroyed) return orb;
        }
        throw new InvalidOperationException("no orb");
    }

    [Fact]
    public void The_orb_flies_at_its_speed_along_both_axes()
    {
        var kit = new SkillKit(skills: new[] { (0, 1) });
        var orb = Orb(kit);
        Assert.Equal(kit.Hero.transform.position + new Vector2(0, 1), orb.transform.position);
        float speed = orb.skill_data.skill_value[0];
        var start = orb.transform.position;
        kit.Steps(10);
        var moved = orb.transform.position - start;
        // The speed applies to each axis separately: at speed 5, ten steps move the orb 5 × 10 ×
        // 0.02 = 1 unit sideways and 1 unit up or down. The absolute value leaves the starting
        // direction open.
        Assert.Equal(speed * 10 * Dt, MathF.Abs(moved.X), 3);
        Assert.Equal(speed * 10 * Dt, MathF.Abs(moved.Y), 3);
    }

    [Fact]
    public void The_orb_bounces_once_per_wall_until_it_meets_another()
    {
        var kit = new SkillKit(skills: new[] { (0, 1) });
        kit.Kit.StepFrames(60);
        // The walls must be active before the orb is placed on them, or no touch would register
        // and the bounce checks would mean nothing.
        Assert.True(kit.Battle.bullet_wide.activeInHierarchy);
        var orb = Orb(kit);
        var right = kit.Battle.bullet_move_wide[1].transform.position;
        var top = kit.Battle.bullet_move_wide[2].transform.position;
        var middle = new Vector2(right.X - 4, kit.Hero.transform.position.Y);

        // Fixes the direction so that the first touch has to turn it from 1 to -1, whichever way
        // the orb set out.
        orb.move_x = 1;
        orb.transform.position = new Vector2(right.X, middle.Y);
        kit.Steps(1);
        Assert.Equal(-1f, orb.move_x);
        Assert.Equal(1, orb.coll_wide_index);

        // Leaving the wall and touching it again before any other wall changes nothing.
        orb.transform.position = middle;
        kit.Steps(1);
        orb.transform.position = new Vector2(right.X, middle.Y);
        kit.Steps(1);
        Assert.Equal(-1f, orb.move_x);

        orb.transform.position = new Vector2(middle.X, top.Y);
        kit.Steps(1);
        // The orb remembers only the last wall it met. Touching the top replaces 1 with 2, which
        // lets the right wall turn it again.
        Assert.Equal(2, orb.coll_wide_index);
        orb.transform.position = middle;
        kit.Steps(1);
        orb.transform.position = new Vector2(right.X, middle.Y);
        kit.Steps(1);
        // The orb met the right wall with move_x at -1 and left with 1, so a bounce flips the sign
        // and does not look at which side the wall is on.
        Assert.Equal(1f, orb.move_x);
    }

    [Fact]
    public void Strikes_fall_only_on_attackable_demons_within_eight_units_of_the_hero()
    {
        var kit = new SkillKit(partners: new[] { 2 }, skills: new[] { (2, 1) });
        // The pair stands mid-arena, so a demon 8.6 units behind the hero is still on the field.
        kit.Hero.transform.position += new Vector2(5, 0);
        kit.Battle.sp_partner[1].transform.position += new Vector2(5, 0);
        var hero = kit.Hero.transform.position;
        var partner = kit.Battle.sp_partner[1].transform.position;
        Assert.True(partner.X < hero.X);
        var near = kit.Demon(hero + new Vector2(7.5f, 0));
        // Beyond eight units from the hero but within eight of the partner, so a range measured
        // from the partner would hit this demon and fail the test.
        var byPartner = kit.Demon(hero + new Vector2(-8.6f, 0));
        Assert.True(Vector2.Distance(byPartner.transform.position, partner) < 8);
        var shielded = kit.Demon(hero + new Vector2(2, 0));
        shielded.can_be_attack = false;
        var record = kit.Skills.getGameSkillByIndex(5)!;
        // With two or more strikes to give, a spare one is left after the near demon; the others
        // staying unhurt then means they were ruled out, not that the strikes ran out.
        Assert.True(record.skill_value[0] >= 2);

        // Half a step short of the cooldown, so one step crosses it clearly despite rounding: for
        // 3 seconds, 2.99 + 0.02 = 3.01. The timer then returns to exactly 0 and drops the excess.
        record.start_time = record.skill_value[1] - Dt / 2;
        kit.Steps(1);

        Assert.Equal(0f, record.start_time);
        Assert.True(near.enemy_hp < near.enemy_max_hp);
        Assert.Equal(byPartner.enemy_max_hp, byPartner.enemy_hp);
        Assert.Equal(shielded.enemy_max_hp, shielded.enemy_hp);
        Assert.Equal(1, kit.Kit.Count(kit.Battle.sp_layer, "efx"));
    }

    /// <summary>
    /// A bar carries a blade at each end, so the bars share half a turn: six blades make three
    /// bars, 180 / 3 = 60 degrees apart.
    /// </summary>
    [Theory]
    [InlineData(2, new float[] { 0 })]
    [InlineData(4, new float[] { 0, 90 })]
    [InlineData(6, new float[] { 0, 60, 120 })]
    public void The_blades_show_one_bar_per_two_blades(int blades, float[] angles)
    {
        var kit = new SkillKit(partners: new[] { 3 }, skills: new[] { (3, 1) },
            own: s => s.addGameSkillList(SkillKit.Record(s, 7, blades, 4)));
        var spin = kit.Battle.atk7_layer.GetComponent<SpAtk7>()!;
        Assert.True(kit.Battle.atk7_layer.activeSelf);
        var shown = spin.atk7_obj.Where(b => b.activeSelf).ToArray();
        Assert.Equal(angles, shown.Select(b => b.transform.localRotation));
    }

    [Fact]
    public void The_blades_spin_for_eight_seconds_then_rest_and_return_at_rotation_zero()
    {
        var kit = new SkillKit(partners: new[] { 3 }, skills: new[] { (3, 1) },
            own: s => s.addGameSkillList(SkillKit.Record(s, 7, 6, 4)));
        var spin = kit.Battle.atk7_layer.GetComponent<SpAtk7>()!;
        kit.Steps(1);
        Assert.Equal(-3f, spin.transform.rotation, 3);
        // Now 399 steps in, or 7.98 seconds; the next step completes eight seconds and hides the
        // blades.
        kit.Steps(398);
        Assert.Equal(0f, spin.atk7_state);
        Assert.True(spin.atk7_obj[0].activeSelf);
        kit.Steps(1);
        Assert.Equal(1f, spin.atk7_state);
        Assert.All(spin.atk7_obj, b => Assert.False(b.activeSelf));
        // Step 199 of the rest. The 200th ends it after four seconds, and the rotation starts
        // again from zero instead of where it stopped.
        kit.Steps(198);
        Assert.Equal(1f, spin.atk7_state);
        kit.Steps(1);
        Assert.Equal(0f, spin.atk7_state);
        Assert.Equal(0f, spin.atk7_roation);
        Assert.Equal(3, spin.atk7_obj.Count(b => b.activeSelf));
    }

    [Fact]
    public void The_aura_hurts_a_demon_inside_once_per_half_second()
    {
        var kit = new SkillKit(partners: new[] { 1 }, skills: new[] { (1, 1) });
        Assert.True(kit.Battle.atk3_layer.activeSelf);
        var partner = kit.Battle.sp_partner[0].transform.position;
        var demon = kit.Demon(partner);
        // Standing still keeps the demon inside the aura for the whole run, so the gaps between
        // hits come from the aura's timing alone.
        demon.move_speed = 0;
        var hitSteps = new List<int>();
        int hp = demon.enemy_hp;
        for (int step = 0; step < 80; step++)
        {
            kit.Steps(1);
            if (demon.enemy_hp < hp) hitSteps.Add(step);
            hp = demon.enemy_hp;
        }
        Assert.True(hitSteps.Count >= 3);
        // 25 steps of 0.02 are half a second. The count of at least three above makes sure this
        // loop compares two or more gaps.
        for (int i = 1; i < hitSteps.Count; i++) Assert.Equal(25, hitSteps[i] - hitSteps[i - 1]);
    }

    [Fact]
    public void The_slowing_area_hurts_no_one_and_is_gone_after_two_seconds()
    {
        var kit = new SkillKit();
        var demon = kit.Demon(kit.Hero.transform.position + new Vector2(4, 0));
        demon.move_speed = 0;
        kit.Battle.addAtk8Area(demon.transform.position, 500, 1f);
        // 99 steps are 1.98 seconds, so the area is still there and marks the demon through
        // is_area; the hundredth step removes it.
        kit.Steps(99);
        Assert.Equal(1, kit.Kit.Count(kit.Battle.hun_layer, "fuzhou"));
        Assert.True(demon.is_area);
        kit.Steps(1);
        Assert.Equal(0, kit.Kit.Count(kit.Battle.hun_layer, "fuzhou"));
        Assert.Equal(demon.enemy_max_hp, demon.enemy_hp);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    public void A_bomb_reaches_as_far_as_its_scale(float scale, bool hits)
    {
        var kit = new SkillKit();
        var demon = kit.Demon(kit.Hero.transform.position + new Vector2(5, 0));
        demon.move_speed = 0;
        var body = demon.gameObject.Find("hitbox")!.GetComponent<CircleCollider2D>()!;
        var centre = body.transform.TransformPoint(body.offset);
        // The bomb sits 1.5 radii from the edge of the hitbox, measured from the collider's own
        // centre because that is offset from the demon. Scale 1 falls half a radius short, scale 2
        // overlaps by half a radius.
        kit.Battle.addAtk2Bomb(centre + new Vector2(SkillEfxArt.BombRadius * 1.5f + body.radius, 0), 7, scale);
        kit.Steps(2);
        Assert.Equal(hits, demon.enemy_hp < demon.enemy_max_hp);
    }

    [Fact]
    public void Invincibility_follows_its_cooldown_and_lasts_value_0_seconds()
    {
        var kit = new SkillKit(partners: new[] { 4 }, skills: new[] { (4, 1) },
            own: s => s.addGameSkillList(SkillKit.Record(s, 9, 1f, 2f)));
        var bell = kit.Hero.img_wudi;
        // The record sets a duration of 1 second and a cooldown of 2. The bell is therefore still
        // off after 99 steps, comes on at the hundredth and goes off 50 steps later.
        kit.Steps(99);
        Assert.False(bell.activeSelf);
        kit.Steps(1);
        Assert.True(bell.activeSelf);
        int hp = kit.App.game_del_hp;
        // While the bell shows, even a hit of 1000 must leave the damage total as it was.
        kit.Hero.beAttack(1000);
        Assert.Equal(hp, kit.App.game_del_hp);
        kit.Steps(49);
        Assert.True(bell.activeSelf);
        kit.Steps(1);
        Assert.False(bell.activeSelf);
    }
}
