/*
 * Checks how Rigidbody2D settings, transforms, tweens and joints act on simulated bodies. Each
 * test fills a running scene from PhysicsScene, changes something, advances the scene and compares
 * positions, velocities or the logged contacts. The expected numbers rest on a fixed step of 0.02
 * seconds. Many tests step once or more before the change, so that it meets a body already in the
 * simulation.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class BodyTests
{
    /// <summary>
    /// Makes a dynamic ball and then sets its mass and drag. The name holds the position, so balls
    /// in different places can be told apart.
    /// </summary>
    private static Rigidbody2D Body(Scene scene, Vector2 at, float mass = 1, float drag = 0, float radius = 0.5f)
    {
        var obj = PhysicsScene.Ball(scene, "b" + at, at, radius);
        var rb = obj.GetComponent<Rigidbody2D>()!;
        rb.mass = mass;
        rb.linearDrag = drag;
        return rb;
    }

    /// <summary>
    /// Expected is force / mass * 0.02, then divided by 1 + drag * 0.02. For mass 2 and drag 5 that
    /// is 100 / 2 * 0.02 = 1, and 1 / 1.1 = 0.909091.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2f)]
    [InlineData(4f, 0f, 0.5f)]
    [InlineData(2f, 5f, 0.909091f)]
    // Mass is the body's own, whatever the collider's size.
    [InlineData(2f, 0f, 1f, 3f)]
    public void A_force_changes_velocity_by_force_over_mass_for_one_step_then_drag_slows_it(float mass, float drag, float expected, float radius = 0.5f)
    {
        var scene = PhysicsScene.Running();
        var rb = Body(scene, Vector2.Zero, mass, drag, radius);

        rb.AddForce(new Vector2(100, 0));
        scene.FixedStep();

        Assert.Equal(expected, rb.velocity.X, 4);
        scene.FixedStep();
        // The force is used up by the first step, so the second applies drag alone: 0.909091 / 1.1
        // is about 0.8264, and without drag the velocity stays as it was.
        Assert.Equal(expected / (1 + drag * 0.02f), rb.velocity.X, 4);
        Assert.True(rb.transform.position.X > 0);
    }

    /// <summary>
    /// The body enters the last step at speed 1 and the force adds 100 / mass * 0.02. Drag 25 gives
    /// (1 + 2) / 1.5 = 2, mass 4 gives 1 + 0.5 = 1.5, a kinematic body ignores the force and stays
    /// at 1, and the trigger still has mass 1, so 1 + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData("drag", 2f)]
    [InlineData("mass", 1.5f)]
    [InlineData("kinematic", 1f)]
    [InlineData("trigger", 3f)]
    public void Settings_changed_on_a_body_that_has_stepped_hold_from_the_next_step(string change, float expected)
    {
        var scene = PhysicsScene.Running();
        var rb = Body(scene, Vector2.Zero);
        rb.velocity = new Vector2(1, 0);
        scene.Steps(3);

        switch (change)
        {
            case "drag": rb.linearDrag = 25; break;
            case "mass": rb.mass = 4; break;
            case "kinematic": rb.bodyType = BodyType.Kinematic; break;
            // A body of triggers alone weighs what it did.
            default: rb.gameObject.GetComponent<CircleCollider2D>()!.isTrigger = true; break;
        }
        rb.AddForce(new Vector2(100, 0));
        scene.FixedStep();

        Assert.Equal(expected, rb.velocity.X, 4);
    }

    [Fact]
    public void Velocity_set_before_the_body_exists_moves_it_and_the_transform_follows()
    {
        var scene = PhysicsScene.Running();
        var rb = Body(scene, new Vector2(1, 1));
        rb.velocity = new Vector2(0, 5);

        // The velocity must read back before any step has run, not only after the simulation has
        // taken it up.
        Assert.Equal(new Vector2(0, 5), rb.velocity);
        scene.Steps(10);

        Assert.Equal(1f, rb.transform.position.X, 4);
        // Ten steps of 0.02 at speed 5 add 1 to the starting height of 1.
        Assert.Equal(2f, rb.transform.position.Y, 3);
        Assert.Equal(1, scene.Physics.BodyCount);
    }

    [Fact]
    public void Setting_the_position_teleports_the_body_and_keeps_its_velocity()
    {
        var scene = PhysicsScene.Running();
        var rb = Body(scene, Vector2.Zero);
        rb.velocity = new Vector2(1, 0);
        scene.Steps(5);

        rb.position = new Vector2(10, 10);
        scene.FixedStep();

        // The step after the teleport still moves the body by its old velocity: 10 + 1 * 0.02.
        Assert.Equal(10.02f, rb.transform.position.X, 4);
        Assert.Equal(10f, rb.transform.position.Y, 4);
    }

    [Fact]
    public void Turning_the_transform_alone_turns_the_body_and_the_turn_stays()
    {
        var scene = PhysicsScene.Running();
        var rb = Body(scene, Vector2.Zero);
        scene.Steps(2);

        // Only the rotation changes here, so a check for moved transforms that compared positions
        // alone would miss it.
        rb.transform.rotation = 90f;
        scene.FixedStep();

        // The simulated body turns in radians while the transform counts degrees.
        Assert.Equal(MathF.PI / 2, rb.Body!.Rotation, 4);
        Assert.Equal(90f, rb.transform.rotation, 3);
    }

    [Fact]
    public void A_body_moved_by_a_tween_under_a_parent_is_carried_there()
    {
        var scene = PhysicsScene.Running();
        var layer = new GameObject(scene, "layer");
        layer.transform.position = new Vector2(0, 5);
        var mover = PhysicsScene.Ball(scene, "mover", new Vector2(0, 5), radius: 0.2f);
        // The mover keeps its world place when it joins the layer, so its local position becomes
        // (0, 0) and the tween to local x 4 ends at world (4, 5), on the probe.
        mover.transform.SetParent(layer.transform);
        var probe = PhysicsScene.Ball(scene, "probe", new Vector2(4, 5), radius: 0.2f, trigger: true, body: null);
        scene.Tweens.LocalMoveX(mover.transform, 4, 0.2f).SetEase(Ease.Linear);

        // Fifteen frames make 0.3 seconds, longer than the 0.2 second tween, so it has ended
        // before the check.
        for (int i = 0; i < 15; i++) scene.Frame(0.02f);

        Assert.Equal(new Vector2(4, 5), mover.transform.position);
        Assert.Contains("begin:mover", probe.Log().Calls);
    }

    [Fact]
    public void A_kinematic_body_and_a_fixed_collider_follow_their_transforms()
    {
        var scene = PhysicsScene.Running();
        var mover = PhysicsScene.Ball(scene, "mover", new Vector2(-5, 0), trigger: true, body: BodyType.Kinematic);
        var post = PhysicsScene.Ball(scene, "post", new Vector2(5, 0), body: null);
        var probe = PhysicsScene.Ball(scene, "probe", new Vector2(0, 0), trigger: true);
        scene.Steps(2);
        // Both start 5 away from the probe, while two balls of radius 0.5 meet only within 1. The
        // empty log shows that the later begins come from the moves.
        Assert.Empty(probe.Log().Calls);

        mover.transform.position = new Vector2(0.2f, 0);
        post.transform.position = new Vector2(-0.2f, 0);
        scene.Steps(2);

        // Two steps ran since the move, so a count of 1 also shows that begin is not repeated
        // while the overlap lasts.
        Assert.Equal(1, probe.Log().Count("begin:mover"));
        Assert.Equal(1, probe.Log().Count("begin:post"));
        Assert.Equal(new Vector2(0.2f, 0), mover.transform.position);
    }

    [Fact]
    public void A_kinematic_body_and_a_fixed_collider_follow_a_parent_that_moves()
    {
        var scene = PhysicsScene.Running();
        var layer = new GameObject(scene, "layer");
        var mover = PhysicsScene.Ball(scene, "mover", new Vector2(-5, 0), trigger: true, body: BodyType.Kinematic);
        var post = PhysicsScene.Ball(scene, "post", new Vector2(5, 0), body: null);
        mover.transform.SetParent(layer.transform);
        post.transform.SetParent(layer.transform);
        var probe = PhysicsScene.Ball(scene, "probe", new Vector2(0, 0), trigger: true);
        scene.Steps(2);
        Assert.Empty(probe.Log().Calls);

        // Only the parent moves; the children's own values stay as they were.
        layer.transform.position = new Vector2(-4.8f, 0);
        scene.Steps(2);
        // The post is now at 5 - 4.8 = 0.2, over the probe, and the mover is at -9.8, out of
        // reach.
        Assert.Equal(1, probe.Log().Count("begin:post"));
        // This brings the mover to -5 + 5.2 = 0.2 and takes the post away to 10.2.
        layer.transform.position = new Vector2(5.2f, 0);
        scene.Steps(2);
        Assert.Equal(1, probe.Log().Count("begin:mover"));
    }

    [Fact]
    public void A_kinematic_body_moved_under_another_parent_keeping_its_local_place_goes_there()
    {
        var scene = PhysicsScene.Running();
        var far = new GameObject(scene, "far");
        far.transform.position = new Vector2(5.2f, 0);
        var mover = PhysicsScene.Ball(scene, "mover", new Vector2(-5, 0), trigger: true, body: BodyType.Kinematic);
        var probe = PhysicsScene.Ball(scene, "probe", new Vector2(0, 0), trigger: true);
        scene.Steps(2);
        Assert.Empty(probe.Log().Calls);

        // The local place (-5, 0) is kept, so under far the world place jumps to 5.2 - 5 = 0.2,
        // over the probe, though no local value changed.
        mover.transform.SetParent(far.transform, worldPositionStays: false);
        scene.Steps(2);

        Assert.Equal(1, probe.Log().Count("begin:mover"));
    }

    [Theory]
    [InlineData(true, 3f, 2f)]   // a rope: pulled in to its length
    [InlineData(true, 1f, 1f)]   // a rope: slack inside its length
    [InlineData(false, 1f, 2f)]  // a rod: pushed out to its length
    [InlineData(false, 3f, 2f)]
    public void A_distance_joint_limits_or_fixes_the_distance(bool maxOnly, float start, float expected)
    {
        var scene = PhysicsScene.Running();
        var anchor = Body(scene, Vector2.Zero, mass: 1000, radius: 0.1f);
        anchor.bodyType = BodyType.Static;
        var partner = Body(scene, new Vector2(start, 0), radius: 0.1f);
        var joint = partner.gameObject.AddComponent<DistanceJoint2D>();
        joint.distance = 2f;
        joint.maxDistanceOnly = maxOnly;
        joint.connectedBody = anchor;
        // A partner that starts beyond the length also moves outwards, so the joint has to stop it
        // as well as pull it back. One that starts inside is at rest, so only a rod can move it.
        partner.velocity = new Vector2(start > 2f ? 3 : 0, 0);

        scene.Steps(60);

        Assert.Equal(expected, partner.transform.position.Length(), 1);
    }

    /// <summary>
    /// Sixty steps at speed -3 cover 3.6, from 3 to -0.6, if nothing is in the way. Colliding, the
    /// mover stops where the two radii meet, at 0.5 + 0.5 = 1. The joint's length of 5 is never
    /// reached, so it does not pull in either case.
    /// </summary>
    [Theory]
    [InlineData(false, -0.6f)] // joined bodies pass through each other
    [InlineData(true, 1f)]     // unless the joint lets them collide
    public void A_joint_lets_its_two_bodies_collide_only_when_asked(bool enableCollision, float expectedX)
    {
        var scene = PhysicsScene.Running();
        var anchor = Body(scene, Vector2.Zero);
        anchor.bodyType = BodyType.Static;
        var mover = Body(scene, new Vector2(3f, 0));
        var joint = mover.gameObject.AddComponent<DistanceJoint2D>();
        joint.distance = 5f;
        joint.enableCollision = enableCollision;
        joint.connectedBody = anchor;
        mover.velocity = new Vector2(-3f, 0);

        scene.Steps(60);

        Assert.Equal(expectedX, mover.transform.position.X, 1);
    }
}
