/*
 * Checks that colliders take the right shape, size and place in the simulation, keep up with later
 * changes, and act rightly as walls. Most tests put a small probe ball where it should just touch
 * or just miss a shape, step the scene and read the probe's log. The last one checks the other
 * direction, from a turning body back to its transform.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class ShapeTests
{
    /// <summary>
    /// Builds one object for the named kind. A name that matches no case gives a bare object with
    /// no collider, which would pass a case that expects no touch.
    /// </summary>
    private static GameObject Shape(Scene scene, string kind)
    {
        var obj = new GameObject(scene, "shape");
        switch (kind)
        {
            case "circle offset":
                var circle = obj.AddComponent<CircleCollider2D>();
                circle.radius = 1;
                circle.offset = new Vector2(1, 0);
                break;
            // The scale doubles the radius to 1, so a probe of radius 0.1 touches at 1.05 and
            // misses at 1.2.
            case "circle scaled":
                obj.transform.localScale = new Vector2(2, 2);
                obj.AddComponent<CircleCollider2D>().radius = 0.5f;
                break;
            case "box turned":
                // Turned by 90 degrees, the 2 by 1 box reaches 1 upwards and only 0.5 sideways.
                obj.transform.rotation = 90;
                obj.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
                break;
            // The round ends have radius 0.5 about (0, 1) and (0, -1). The probe at (0.45, 1.45)
            // is about 0.64 from the upper centre, more than 0.5 + 0.1, so it misses, though a box
            // of this size would contain it.
            case "capsule":
                obj.AddComponent<CapsuleCollider2D>().size = new Vector2(1, 3);
                break;
            case "capsule across":
                var across = obj.AddComponent<CapsuleCollider2D>();
                across.size = new Vector2(3, 1);
                across.horizontal = true;
                break;
            case "edge":
                obj.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-2, 0), new Vector2(2, 0) };
                break;
            case "child of turned body":
                obj.transform.rotation = 90;
                obj.AddComponent<Rigidbody2D>().bodyType = BodyType.Kinematic;
                var child = new GameObject(scene, "part", obj);
                // The body's turn carries the local place (2, 0) to (0, 2), so a probe at (2, 0)
                // must find nothing.
                child.transform.localPosition = new Vector2(2, 0);
                child.AddComponent<CircleCollider2D>();
                break;
        }
        return obj;
    }

    [Theory]
    [InlineData("circle offset", 1.9f, 0f, true)]
    [InlineData("circle offset", -0.5f, 0f, false)]
    [InlineData("circle scaled", 1.05f, 0f, true)]
    [InlineData("circle scaled", 1.2f, 0f, false)]
    [InlineData("box turned", 0f, 1.05f, true)]
    [InlineData("box turned", 0.7f, 0f, false)]
    [InlineData("capsule", 0f, 1.55f, true)]
    [InlineData("capsule", 0.45f, 1.45f, false)]
    [InlineData("capsule", 0.55f, 0f, true)]
    [InlineData("capsule across", 1.55f, 0f, true)]
    [InlineData("capsule across", 1.45f, 0.45f, false)]
    [InlineData("edge", 0f, 0.05f, true)]
    [InlineData("edge", 0f, 0.3f, false)]
    [InlineData("child of turned body", 0f, 2.55f, true)]
    [InlineData("child of turned body", 2f, 0f, false)]
    public void Colliders_take_their_size_offset_scale_and_placement(string kind, float x, float y, bool touches)
    {
        var scene = PhysicsScene.Running();
        Shape(scene, kind);
        var probe = PhysicsScene.Ball(scene, "probe", new Vector2(x, y), radius: 0.1f, trigger: true);

        scene.FixedStep();

        Assert.Equal(touches, probe.Log().Calls.Count > 0);
    }

    /// <summary>
    /// The probe's near side is at 1.05 - 0.1 = 0.95. The ball reaches 0.5 at first, and 1 once its
    /// world scale is 2, so only the new size touches.
    /// </summary>
    [Theory]
    [InlineData(BodyType.Dynamic, "own scale")]
    [InlineData(null, "own scale")]
    [InlineData(BodyType.Dynamic, "parent's scale")]
    [InlineData(null, "parent's scale")]
    [InlineData(BodyType.Dynamic, "scaled new parent")]
    [InlineData(null, "scaled new parent")]
    public void A_rescaled_collider_takes_its_new_size_at_the_next_step(BodyType? body, string how)
    {
        var scene = PhysicsScene.Running();
        var holder = new GameObject(scene, "holder");
        var big = new GameObject(scene, "big");
        big.transform.localScale = new Vector2(2, 2);
        var ball = PhysicsScene.Ball(scene, "ball", Vector2.Zero, body: body);
        ball.transform.SetParent(holder.transform);
        var probe = PhysicsScene.Ball(scene, "probe", new Vector2(1.05f, 0), radius: 0.1f, trigger: true, body: BodyType.Kinematic);
        scene.Steps(2);
        Assert.Empty(probe.Log().Calls);

        switch (how)
        {
            case "own scale": ball.transform.localScale = new Vector2(2, 2); break;
            case "parent's scale": holder.transform.localScale = new Vector2(2, 2); break;
            // The ball keeps its world position but takes on the new parent's scale, so it grows
            // where it is.
            default: ball.transform.SetParent(big.transform); break;
        }
        scene.FixedStep();

        Assert.Equal(new[] { "begin:ball", "stay:ball" }, probe.Log().Calls);
    }

    [Fact]
    public void A_child_collider_moved_on_its_body_takes_its_fixture_along()
    {
        var scene = PhysicsScene.Running();
        var body = new GameObject(scene, "body");
        body.AddComponent<Rigidbody2D>().bodyType = BodyType.Kinematic;
        var part = new GameObject(scene, "part", body);
        part.AddComponent<CircleCollider2D>().radius = 0.2f;
        var probe = PhysicsScene.Ball(scene, "probe", new Vector2(3, 0), radius: 0.2f, trigger: true);
        scene.Steps(2);
        Assert.Empty(probe.Log().Calls);

        // The body itself stays at the origin, so only the part's local place tells that the
        // collider has moved.
        part.transform.localPosition = new Vector2(3, 0);
        scene.FixedStep();

        Assert.Equal(new[] { "begin:part", "stay:part" }, probe.Log().Calls);
    }

    [Fact]
    public void Edges_keep_a_fast_body_inside()
    {
        var scene = PhysicsScene.Running();
        var wall = new GameObject(scene, "wall");
        // The first corner is repeated at the end to close the square.
        wall.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-3, -3), new Vector2(3, -3), new Vector2(3, 3), new Vector2(-3, 3), new Vector2(-3, -3) };
        var ball = PhysicsScene.Ball(scene, "ball", Vector2.Zero, radius: 0.3f);
        // Without walls, two seconds at this speed would carry the ball 40 to the right and 14 up.
        ball.GetComponent<Rigidbody2D>()!.velocity = new Vector2(20, 7);

        scene.Steps(100);

        Assert.InRange(ball.transform.position.X, -3f, 3f);
        Assert.InRange(ball.transform.position.Y, -3f, 3f);
        Assert.Contains("hit:wall", ball.Log().Calls);
    }

    [Fact]
    public void A_body_in_the_corner_of_an_edge_chain_reports_the_wall_once_per_step()
    {
        var scene = PhysicsScene.Running();
        var wall = new GameObject(scene, "wall");
        wall.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-2, 0), Vector2.Zero, new Vector2(0, 2) };
        wall.AddComponent<ContactLog>();
        // The ball is 0.3 from both segments of the corner and its radius is 0.5, so it touches
        // both at once, yet each side must log one hit per step.
        var ball = PhysicsScene.Ball(scene, "ball", new Vector2(-0.3f, 0.3f));

        for (int i = 0; i < 2; i++)
        {
            // Put back before each step, since the solid contact pushes the ball out of the
            // corner.
            ball.transform.position = new Vector2(-0.3f, 0.3f);
            scene.FixedStep();
        }

        Assert.Equal(new[] { "hit:wall", "hit:wall" }, ball.Log().Calls);
        Assert.Equal(new[] { "hit:ball", "hit:ball" }, wall.Log().Calls);
    }

    [Fact]
    public void A_collider_with_no_size_is_logged_and_left_out()
    {
        var scene = PhysicsScene.Running();
        new GameObject(scene, "empty").AddComponent<EdgeCollider2D>();
        // The flat ball lies at the probe's very centre, so the empty log shows that it has no
        // shape in the world.
        PhysicsScene.Ball(scene, "flat", Vector2.Zero, radius: 0);
        var probe = PhysicsScene.Ball(scene, "probe", Vector2.Zero, trigger: true);

        scene.Steps(2);

        Assert.Empty(probe.Log().Calls);
        Assert.True(scene.Log.Contains("EdgeCollider2D on /empty has no size"));
    }

    [Fact]
    public void A_free_rotating_body_writes_its_rotation_back()
    {
        var scene = PhysicsScene.Running();
        var obj = new GameObject(scene, "box");
        var rb = obj.AddComponent<Rigidbody2D>();
        rb.fixedRotation = false;
        rb.angularDrag = 0;
        obj.AddComponent<BoxCollider2D>();
        var fixedObj = PhysicsScene.Ball(scene, "fixed", new Vector2(5, 0));
        fixedObj.transform.rotation = 30;
        // The bodies exist only after a step, and the spin below is set on them directly.
        scene.FixedStep();

        rb.Body!.AngularVelocity = MathF.PI;
        // The ball gets the same spin, but its rotation is fixed, so its transform must stay at
        // exactly 30.
        fixedObj.GetComponent<Rigidbody2D>()!.Body!.AngularVelocity = MathF.PI;
        scene.Steps(25);

        // Half a turn a second for 25 steps of 0.02 is 90 degrees, with no angular drag to slow
        // it.
        Assert.Equal(90f, obj.transform.rotation, 0);
        Assert.Equal(30f, fixedObj.transform.rotation);
    }
}
