/*
 * Checks which contact calls objects receive, in what order and under which name. Balls from
 * PhysicsScene write their calls to a ContactLog as "begin", "stay" or "hit" with the other
 * collider's object, and the tests compare those lists after a few steps. Triggers give one begin
 * and then a stay for each step, while solid pairs give a hit for each step.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class ContactTests
{
    [Theory]
    // trigger on a dynamic body against: a solid dynamic body, a trigger, a fixed collider, a trigger on a kinematic body
    [InlineData(BodyType.Dynamic, true, BodyType.Dynamic, false)]
    [InlineData(BodyType.Dynamic, true, BodyType.Dynamic, true)]
    [InlineData(BodyType.Dynamic, true, null, false)]
    [InlineData(BodyType.Kinematic, true, null, true)]
    [InlineData(BodyType.Kinematic, true, BodyType.Static, false)]
    [InlineData(BodyType.Kinematic, true, BodyType.Kinematic, true)]
    public void Trigger_begins_once_and_stays_every_step_on_both_sides(BodyType a, bool aTrigger, BodyType? b, bool bTrigger)
    {
        var scene = PhysicsScene.Running();
        var x = PhysicsScene.Ball(scene, "x", Vector2.Zero, trigger: aTrigger, body: a);
        var y = PhysicsScene.Ball(scene, "y", new Vector2(0.6f, 0), trigger: bTrigger, body: b);

        scene.Steps(3);

        // Three steps give one begin and three stays, since the first step logs both. If begin:y
        // were missing, IndexOf would give -1, Skip would drop nothing and the comparison would
        // fail.
        Assert.Equal(new[] { "begin:y", "stay:y", "stay:y", "stay:y" }, x.Log().Calls.Skip(x.Log().Calls.IndexOf("begin:y")));
        Assert.Equal(1, y.Log().Count("begin:x"));
        Assert.Equal(3, y.Log().Count("stay:x"));
    }

    /// <summary>
    /// The balls start 0.8 apart with radii that add up to 1, so they overlap from the first step,
    /// and two steps do not yet part them fully.
    /// </summary>
    [Fact]
    public void Solids_report_collision_stays_every_step_and_push_apart()
    {
        var scene = PhysicsScene.Running();
        var x = PhysicsScene.Ball(scene, "x", Vector2.Zero);
        var y = PhysicsScene.Ball(scene, "y", new Vector2(0.8f, 0));

        scene.Steps(2);

        Assert.Equal(new[] { "hit:y", "hit:y" }, x.Log().Calls);
        Assert.Equal(new[] { "hit:x", "hit:x" }, y.Log().Calls);
        Assert.True(y.transform.position.X > 0.8f);
    }

    [Fact]
    public void Pairs_apart_or_filtered_out_report_nothing()
    {
        var scene = PhysicsScene.Running();
        var far = PhysicsScene.Ball(scene, "far", Vector2.Zero, trigger: true);
        // At 1.2 from far this ball is out of reach, as the radii add up to 1.
        PhysicsScene.Ball(scene, "other", new Vector2(1.2f, 0));
        var masked = PhysicsScene.Ball(scene, "masked", new Vector2(0.5f, 0), trigger: true);
        masked.GetComponent<CircleCollider2D>()!.category = 2;
        // The masked ball overlaps far, but its category 2 shares no bit with mask 1, so the pair
        // is filtered out.
        far.GetComponent<CircleCollider2D>()!.mask = 1;

        scene.Steps(3);

        Assert.Empty(far.Log().Calls);
        // The masked ball also overlaps other, 0.7 away, so its log is checked for far alone and
        // not for being empty.
        Assert.DoesNotContain("begin:far", masked.Log().Calls);
    }

    [Fact]
    public void Contacts_reach_the_body_object_from_a_child_collider_and_name_the_other_collider()
    {
        var scene = PhysicsScene.Running();
        var hero = new GameObject(scene, "hero");
        hero.AddComponent<Rigidbody2D>();
        var heroLog = hero.AddComponent<ContactLog>();
        var sensor = new GameObject(scene, "sensor", hero);
        sensor.transform.localPosition = new Vector2(2, 0);
        sensor.AddComponent<CircleCollider2D>().isTrigger = true;
        var sensorLog = sensor.AddComponent<ContactLog>();
        var item = PhysicsScene.Ball(scene, "item", new Vector2(2.5f, 0), trigger: true, body: null);

        scene.Steps(1);

        Assert.Equal(new[] { "begin:item", "stay:item" }, sensorLog.Calls);
        // The hero has no collider of its own: it hears of the contact because the sensor belongs
        // to its body.
        Assert.Equal(new[] { "begin:item", "stay:item" }, heroLog.Calls);
        // The item is told of the object that holds the collider, not of the hero that holds the
        // body.
        Assert.Equal(new[] { "begin:sensor", "stay:sensor" }, item.Log().Calls);
    }

    [Fact]
    public void Switching_to_trigger_or_disabling_acts_at_the_next_step()
    {
        var scene = PhysicsScene.Running();
        var x = PhysicsScene.Ball(scene, "x", Vector2.Zero);
        PhysicsScene.Ball(scene, "y", new Vector2(0.8f, 0), body: null);
        var cx = x.GetComponent<CircleCollider2D>()!;
        void Step()
        {
            // Held in place, so the solid contact does not push it away.
            x.transform.position = Vector2.Zero;
            scene.FixedStep();
        }

        Step();
        cx.isTrigger = true;
        Step();
        cx.enabled = false;
        Step();
        cx.enabled = true;
        Step();
        cx.isTrigger = false;
        Step();

        // The five steps give, in turn: a hit while solid, begin and stay as a trigger, nothing
        // while disabled, a new begin and stay once enabled, and a hit when solid again.
        Assert.Equal(new[] { "hit:y", "begin:y", "stay:y", "begin:y", "stay:y", "hit:y" }, x.Log().Calls);
    }
}
