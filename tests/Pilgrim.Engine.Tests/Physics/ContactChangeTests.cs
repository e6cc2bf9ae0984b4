/*
 * Checks what happens when contact callbacks, or calls between steps, take objects out of the
 * physics world or add them. Reaction sits beside the ContactLog on a ball and changes the scene
 * from inside its trigger callback, while the step is still running. The tests then compare the
 * logs and the body count, which show who was told of what and when the world took up the change.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class ContactChangeTests
{
    /// <summary>On a trigger beginning, removes or hides the other object, or adds a ball.</summary>
    private sealed class Reaction : Component
    {
        public string Action = "";

        /// <summary>
        /// An Action that matches no case, such as the empty default, leaves the scene alone.
        /// </summary>
        protected internal override void OnTriggerBegin(Collider2D other)
        {
            switch (Action)
            {
                case "destroy":
                    scene.Destroy(other.gameObject);
                    break;
                case "hide":
                    other.gameObject.SetActive(false);
                    break;
                case "spawn":
                    PhysicsScene.Ball(scene, "spawned", transform.position, trigger: true);
                    break;
            }
        }
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("hide")]
    public void An_object_removed_or_hidden_in_a_callback_gets_no_more_calls(string action)
    {
        var scene = PhysicsScene.Running();
        var x = PhysicsScene.Ball(scene, "x", Vector2.Zero, trigger: true);
        x.AddComponent<Reaction>().Action = action;
        var y = PhysicsScene.Ball(scene, "y", new Vector2(0.5f, 0));
        var z = PhysicsScene.Ball(scene, "z", new Vector2(-0.5f, 0), trigger: true);

        scene.Steps(3);

        // x meets y first or z first; whichever, y and z end with at most the begin they were handed.
        Assert.DoesNotContain("stay:x", y.Log().Calls);
        Assert.DoesNotContain("stay:x", z.Log().Calls);
        // Only x is left: a hidden object's body leaves the count just as a destroyed one's does.
        Assert.Equal(1, scene.Physics.BodyCount);
        Assert.DoesNotContain(x.Log().Calls, c => c.StartsWith("stay"));
    }

    [Fact]
    public void A_hidden_object_meets_again_when_shown()
    {
        var scene = PhysicsScene.Running();
        var x = PhysicsScene.Ball(scene, "x", Vector2.Zero, trigger: true);
        var y = PhysicsScene.Ball(scene, "y", new Vector2(0.5f, 0), trigger: true);

        scene.Steps(1);
        y.SetActive(false);
        scene.Steps(2);
        y.SetActive(true);
        scene.Steps(1);

        // The first step of an overlap logs both begin and stay. The two hidden steps add nothing,
        // and showing y starts a new overlap with its own begin.
        Assert.Equal(new[] { "begin:y", "stay:y", "begin:y", "stay:y" }, x.Log().Calls);
        Assert.Equal(new[] { "begin:x", "stay:x", "begin:x", "stay:x" }, y.Log().Calls);
    }

    [Fact]
    public void An_object_made_in_a_callback_joins_the_world_at_the_next_step()
    {
        var scene = PhysicsScene.Running();
        var x = PhysicsScene.Ball(scene, "x", Vector2.Zero, trigger: true);
        x.AddComponent<Reaction>().Action = "spawn";
        PhysicsScene.Ball(scene, "y", new Vector2(0.5f, 0), body: null);

        scene.Steps(1);
        // These two are x and y, as a collider without a Rigidbody2D counts too. The spawned ball
        // is not in yet.
        Assert.Equal(2, scene.Physics.BodyCount);
        scene.Steps(1);

        // Meeting the spawned ball makes x spawn another in this step, which is not counted until
        // a later one.
        Assert.Equal(3, scene.Physics.BodyCount);
        Assert.Contains("begin:spawned", x.Log().Calls);
    }
}
