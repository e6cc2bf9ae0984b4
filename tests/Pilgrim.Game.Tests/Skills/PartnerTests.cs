/*
 * Runs the disciples in a live fight: how they are tethered, which way they face, when they walk,
 * how they settle and when they shoot. Partner numbers start at 1 while sp_partner starts at 0, so
 * partner n is found at n - 1. Tests drive the joystick or place a demon, advance whole fixed
 * steps of 0.02 s, then read positions, animation names or the shots in bullet_layer. The step
 * counts are therefore part of what is checked.
 */
using System.Numerics;
using Pilgrim.Engine;
using Pilgrim.Game;

namespace Pilgrim.Game.Tests;

public class PartnerTests
{
    [Fact]
    public void With_partner_two_closed_partner_three_is_tethered_to_partner_one()
    {
        var kit = new SkillKit(partners: new[] { 1, 3 });
        var p = kit.Battle.sp_partner;
        Assert.True(p[0].gameObject.activeSelf);
        Assert.False(p[1].gameObject.activeSelf);
        Assert.True(p[2].gameObject.activeSelf);
        // The chain skips the closed partner: the hero pulls partner 1, and partner 1 pulls
        // partner 3 directly.
        Assert.Same(kit.Hero.body2D, p[0].joint2D.connectedBody);
        Assert.Same(p[0].body2D, p[2].joint2D.connectedBody);
        Assert.Equal(1, p[0].can_battle);
        Assert.Equal(0, p[1].can_battle);
    }

    /// <summary>
    /// Only a hero strictly to the right flips the sprite; straight above counts as not flipped.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(-0.5f, false)]
    public void A_partner_turns_to_face_the_hero(float heroOffset, bool flipped)
    {
        var kit = new SkillKit(partners: new[] { 1 });
        var partner = kit.Battle.sp_partner[0];
        var at = partner.transform.position;
        kit.Hero.transform.position = new Vector2(at.X + heroOffset, at.Y + 1.2f);
        kit.Steps(1);
        Assert.Equal(flipped, partner.sp_efx.flipX);
    }

    [Fact]
    public void A_partner_walks_only_while_its_tether_pulls_it()
    {
        var kit = new SkillKit(partners: new[] { 1 });
        var partner = kit.Battle.sp_partner[0];
        // Walking towards the disciple leaves the tether slack: it stands and idles.
        kit.Scene.Input.Joystick.Hold(-1f, 0f);
        kit.Steps(5);
        // The sprite plays "dj" while standing and "xz" while walking.
        Assert.Equal("dj", partner.sp_efx.CurrentName);
        kit.Scene.Input.Joystick.Hold(1f, 0f);
        // Forty steps give the hero time to take up the slack, after which the tether drags the
        // partner along.
        kit.Steps(40);
        Assert.Equal("xz", partner.sp_efx.CurrentName);
        kit.Scene.Input.Joystick.Release();
        kit.Steps(1);
        Assert.Equal("dj", partner.sp_efx.CurrentName);
    }

    /// <summary>
    /// Zero steps back is a plain stop with the line stretched out; 25 steps is half a second of
    /// walking back into it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void When_the_hero_stops_the_party_keeps_apart_and_settles(int stepsBack)
    {
        var kit = new SkillKit(partners: new[] { 1, 2, 3 });
        var stick = kit.Scene.Input.Joystick;
        stick.Hold(1f, 0f);
        kit.Steps(60);
        // Turning back walks the hero into the line that trails him.
        stick.Hold(-1f, 0f);
        kit.Steps(stepsBack);
        stick.Release();
        // Three seconds for the bodies to push apart and come to rest before positions are
        // recorded.
        kit.Steps(150);
        // Vector2 is a value type, so these are copies that stay put while the next 50 steps run.
        var party = new[]
        {
            kit.Hero.transform.position, kit.Battle.sp_partner[0].transform.position,
            kit.Battle.sp_partner[1].transform.position, kit.Battle.sp_partner[2].transform.position,
        };
        kit.Steps(50);
        // Compares each of the six pairs once; b starts past a so that nobody is measured against
        // himself.
        for (int a = 0; a < party.Length; a++)
        {
            for (int b = a + 1; b < party.Length; b++)
            {
                Assert.True(Vector2.Distance(party[a], party[b]) > 0.45f, $"{a} and {b} overlap");
            }
        }
        // Standing still, nobody drifts or jitters.
        Assert.Equal(party[0], kit.Hero.transform.position);
        for (int i = 0; i < 3; i++)
        {
            // party[0] is the hero, so partner i sits at i + 1. Partners get a small tolerance
            // where the hero must match exactly.
            Assert.True(Vector2.Distance(party[i + 1], kit.Battle.sp_partner[i].transform.position) < 0.01f);
            Assert.Equal("dj", kit.Battle.sp_partner[i].sp_efx.CurrentName);
        }
    }

    [Fact]
    public void Partner_one_with_skill_two_fires_on_its_own_interval_whatever_the_attack_speed()
    {
        var kit = new SkillKit(partners: new[] { 1 }, skills: new[] { (1, 0) }, own: s =>
        {
            // Replaces skill 2's table record with one whose first value, the interval, is 1.5 s:
            // 1.5 / 0.02 = 75 steps.
            s.addGameSkillList(SkillKit.Record(s, 2, 1.5f, 1f));
            s.addGameSkillList(s.getSkillAtkData(11, 3));
        });
        // Guards the test's premise. If attack speed did shorten the interval, 1.5 / 1.2 = 1.25 s
        // would bring the first shot near step 63 instead of 75.
        Assert.True(kit.App.base_atk_speed > 1.2f);
        var partner = kit.Battle.sp_partner[0];
        var demon = kit.Demon(partner.transform.position + new Vector2(0, 6));
        // A demon that stands still and survives the hits keeps the target the same for all 150
        // steps.
        demon.move_speed = 0;
        // A shot is new when it was not flying the step before (a spent shot's object is used again).
        var flying = new HashSet<BulletGame>();
        var fired = new List<int>();
        for (int step = 1; step <= 150; step++)
        {
            kit.Steps(1);
            var now = new HashSet<BulletGame>();
            foreach (var t in kit.Battle.bullet_layer.transform.Children)
            {
                var shot = t.gameObject.GetComponent<BulletGame>();
                if (shot == null || shot.bullet_index != 1) continue;
                now.Add(shot);
                if (!flying.Contains(shot)) fired.Add(step);
            }
            // Only the previous step is remembered; a set of all shots ever seen would miss a
            // reused object fired again.
            flying = now;
        }
        Assert.Equal(new[] { 75, 150 }, fired);
    }

    [Fact]
    public void Partner_two_with_its_fan_fires_no_plain_shot()
    {
        var kit = new SkillKit(partners: new[] { 2 }, skills: new[] { (2, 0) });
        var partner = kit.Battle.sp_partner[1];
        kit.Demon(partner.transform.position + new Vector2(0, 5)).move_speed = 0;
        // Team 2 slot 0 is skill 4. Its start_time climbs while it cools down and returns to 0 on
        // firing; the loop below steps once before testing, so a timer still at 0 does not end it
        // early.
        var fan = kit.Skills.getGameSkillByIndex(4)!;
        // Up to the fan's first burst.
        do kit.Steps(1); while (fan.start_time > 0);
        int shots = 0;
        foreach (var t in kit.Battle.bullet_layer.transform.Children)
        {
            if (t.gameObject.GetComponent<BulletGame>()?.bullet_index == 2) shots++;
        }
        Assert.Equal((int)fan.skill_value[0], shots);
        // The plain attack's counter has not moved, so the plain shot is held back altogether and
        // not merely late.
        Assert.Equal(0f, partner.counter_nor);
    }
}
