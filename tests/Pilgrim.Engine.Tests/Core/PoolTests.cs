/*
 * Checks templates marked Pooled, whose destroyed copies are parked and handed out again by a
 * later Instantiate. The usual path is Instantiate, Destroy, a frame or step that carries out the
 * removal and parks the copy, then Instantiate again, where object identity tells whether the copy
 * was reused. The tests then compare its second life with a fresh one: lifecycle calls, place in
 * the step order, parent and position, velocity, contacts and broad phase. The last test holds the
 * whole cycle to zero allocation once it is warmed up.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

/// <summary>
/// Shares the xUnit collection named after AllocationTests; classes in one collection run one after
/// another.
/// </summary>
[Collection(nameof(AllocationTests))]
public class PoolTests
{
    /// <summary>A shot-like copy: a trigger ball on a body with a child look, logging its lifecycle.</summary>
    private static DelegateTemplate Shot(List<string> log, bool pooled) => new(s =>
    {
        var root = PhysicsScene.Ball(s, "shot", Vector2.Zero, radius: 0.25f, trigger: true);
        root.AddComponent<Probe>().Log = log;
        root.AddComponent<ReuseLog>().Log = log;
        new GameObject(s, "look", root);
        return root;
    }) { Pooled = pooled };

    private sealed class ReuseLog : Component
    {
        public List<string> Log = new();
        protected internal override void OnReused() => Log.Add("reused:" + gameObject.name);
    }

    /// <summary>
    /// Logs its object's name at each fixed step and can, once, instantiate a template from the
    /// middle of that step.
    /// </summary>
    private sealed class StepLog : Component
    {
        public List<string> Log = new();
        public Template? HandOut;

        protected internal override void OnFixedStep()
        {
            Log.Add(gameObject.name);
            if (HandOut == null) return;
            scene.Instantiate(HandOut, Vector2.Zero);
            // Cleared so that only one copy is handed out; later steps just log.
            HandOut = null;
        }
    }

    /// <summary>
    /// Each case names the parked copy, the copy whose step hands it out, and the order seen in
    /// that step. With b parked, a hands it out before b's place is reached, so b still steps; c or
    /// d does so after that place has passed, so b waits for the next step.
    /// </summary>
    [Theory]
    [InlineData("b", "a", new[] { "a", "b", "c", "d" })]
    [InlineData("b", "c", new[] { "a", "c", "d" })]
    [InlineData("b", "d", new[] { "a", "c", "d" })]
    [InlineData("d", "a", new[] { "a", "b", "c", "d" })]  // back at the very end of the step's list
    public void A_copy_handed_out_again_steps_in_its_old_place_even_in_the_middle_of_a_step(
        string parked, string handsOut, string[] firstStep)
    {
        var scene = PhysicsScene.Running();
        var log = new List<string>();
        var template = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "copy");
            root.AddComponent<StepLog>().Log = log;
            return root;
        }) { Pooled = true };
        var copies = new Dictionary<string, GameObject>();
        foreach (var name in new[] { "a", "b", "c", "d" })
        {
            copies[name] = scene.Instantiate(template, Vector2.Zero);
            // The recipe names them alike, so they are told apart here. A parked copy keeps its
            // name, which lets the log show where it steps.
            copies[name].name = name;
        }
        scene.Destroy(copies[parked]);
        // Zero time runs no fixed step, but the frame still carries out the removal and parks the
        // copy.
        scene.Frame(0);
        copies[handsOut].GetComponent<StepLog>()!.HandOut = template;

        scene.FixedStep();
        Assert.Equal(firstStep, log);
        log.Clear();
        scene.FixedStep();
        // Whoever handed it out, the copy is back in its old place and not at the end.
        Assert.Equal(new[] { "a", "b", "c", "d" }, log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_copy_handed_out_again_before_the_lists_were_swept_gets_each_call_once(bool sweptBefore)
    {
        var scene = PhysicsScene.Running();
        var template = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "copy");
            root.AddComponent<EveryCall>();
            return root;
        }) { Pooled = true };
        var copy = scene.Instantiate(template, Vector2.Zero);
        if (sweptBefore)
        {
            scene.Destroy(copy);
            scene.Frame(0);
            // Parked, it costs the passes nothing.
            Assert.Equal(0, scene.LiveComponentCount);
            Assert.Same(copy, scene.Instantiate(template, Vector2.Zero));
        }
        // Gone in one fixed step and fired again in the next, within one frame.
        scene.Destroy(copy);
        // A fixed step alone parks the copy, while the call lists are swept only with the frame.
        // The copy is thus handed out again with its old entries possibly still listed.
        scene.FixedStep();
        Assert.Same(copy, scene.Instantiate(template, Vector2.Zero));
        // The counters are set to zero so that only calls of the new life count.
        var calls = copy.GetComponent<EveryCall>()!;
        (calls.Frames, calls.Steps, calls.Lates) = (0, 0, 0);

        // The second frame comes after the lists were swept of the parking.
        scene.Frame(scene.Time.fixedDeltaTime);
        scene.Frame(scene.Time.fixedDeltaTime);

        // One call of each kind per frame; an old entry left beside a new one would double them.
        Assert.Equal((2, 2, 2), (calls.Frames, calls.Steps, calls.Lates));
        Assert.Contains(copy, scene.Roots);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Only_a_pool_growing_counts_as_a_pooled_copy_built(bool pooled, int built)
    {
        var scene = PhysicsScene.Running();
        var template = Shot(new List<string>(), pooled);
        var layer = new GameObject(scene, "layer");
        long before = scene.PooledCopiesBuilt;
        // One copy, gone and back three times, then two at once.
        for (int i = 0; i < 3; i++)
        {
            scene.Destroy(scene.Instantiate(template, Vector2.Zero, 0f, layer));
            scene.Frame(0);
        }
        scene.Instantiate(template, Vector2.Zero, 0f, layer);
        scene.Instantiate(template, Vector2.Zero, 0f, layer);
        // Pooled, the first round builds a copy and the next two reuse it; of the last two, one
        // reuses it and the other must be built, which makes 2. Unpooled, five copies are built
        // and none of them counts.
        Assert.Equal(built, scene.PooledCopiesBuilt - before);
    }

    /// <summary>
    /// A pooled copy is hidden and later gets "reused" where an unpooled one is removed and a new
    /// one created; both are then shown. No start is logged, because each copy is destroyed or
    /// checked before a frame has run.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "create:shot", "shown:shot", "hidden:shot", "reused:shot", "shown:shot" })]
    [InlineData(false, new[] { "create:shot", "shown:shot", "hidden:shot", "removed:shot", "create:shot", "shown:shot" })]
    public void A_removed_copy_of_a_pooled_template_comes_back_placed_anew(bool pooled, string[] calls)
    {
        var scene = PhysicsScene.Running();
        var log = new List<string>();
        var template = Shot(log, pooled);
        var layer = new GameObject(scene, "layer");
        var first = scene.Instantiate(template, new Vector2(1, 2), 0f, layer);
        scene.Destroy(first);
        scene.Frame(0);
        // Parking takes the copy off its parent, so a layer does not fill up with waiting copies.
        Assert.Equal(0, layer.transform.childCount);

        var second = scene.Instantiate(template, new Vector2(5, 6), 30f, layer);

        Assert.Equal(pooled, ReferenceEquals(first, second));
        Assert.Equal(calls, log);
        Assert.False(second.IsDestroyed);
        Assert.True(second.activeInHierarchy);
        Assert.Same(layer.transform, second.transform.parent);
        Assert.Equal(new Vector2(5, 6), second.transform.position);
        Assert.Equal(30f, second.transform.rotation);
        // The parked copy has left the pool; an unpooled one never entered it.
        Assert.Equal(0, scene.ParkedCount(template));
    }

    [Fact]
    public void A_pooled_copy_that_lost_a_part_is_not_handed_out_again()
    {
        var scene = PhysicsScene.Running();
        var template = Shot(new List<string>(), pooled: true);
        var first = scene.Instantiate(template, Vector2.Zero);
        // Removing the child leaves the copy short of what the recipe builds, so it may not stand
        // in for a new one.
        scene.Destroy(first.transform.GetChild(0).gameObject);
        scene.Destroy(first);
        scene.Frame(0);

        var second = scene.Instantiate(template, Vector2.Zero);

        Assert.NotSame(first, second);
        Assert.Equal(1, second.transform.childCount);
        // The incomplete copy is not kept in the pool either.
        Assert.Equal(0, scene.ParkedCount(template));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]  // hidden before it was removed: it would come back hidden
    public void A_copy_handed_out_under_a_parent_sits_where_its_recipe_puts_it(bool hiddenFirst, bool reused)
    {
        var scene = PhysicsScene.Running();
        var template = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "flash");
            root.transform.localPosition = new Vector2(0, 2);
            return root;
        }) { Pooled = true };
        var holder = new GameObject(scene, "holder");
        // Away from the origin, so that local and world places differ: local (0, 2) is world (10,
        // 2).
        holder.transform.position = new Vector2(10, 0);
        var first = scene.Instantiate(template, holder);
        // Moved during its first life; reuse must bring back the recipe's (0, 2), since this
        // Instantiate is given no position.
        first.transform.localPosition = new Vector2(7, 7);
        if (hiddenFirst) first.SetActive(false);
        scene.Destroy(first);
        scene.Frame(0);

        var second = scene.Instantiate(template, holder);

        Assert.Equal(reused, ReferenceEquals(first, second));
        Assert.True(second.activeInHierarchy);
        Assert.Same(holder.transform, second.transform.parent);
        Assert.Equal(new Vector2(0, 2), second.transform.localPosition);
    }

    [Fact]
    public void A_copy_asked_for_inside_another_recipe_is_built_anew_and_created_after_that_tree()
    {
        var scene = PhysicsScene.Running();
        var log = new List<string>();
        var flash = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "flash");
            root.AddComponent<Probe>().Log = log;
            return root;
        }) { Pooled = true };
        // Leaves one flash parked, so that a copy would be there to reuse.
        var parked = scene.Instantiate(flash, Vector2.Zero);
        scene.Destroy(parked);
        scene.Frame(0);
        var holder = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "holder");
            root.AddComponent<Probe>().Log = log;
            // Runs while the holder's recipe is still building, so the flash belongs to a tree
            // that is not yet created.
            s.Instantiate(flash, Vector2.Zero, 0f, root);
            return root;
        });
        log.Clear();

        var made = scene.Instantiate(holder, Vector2.Zero);

        Assert.NotSame(parked, made.transform.GetChild(0).gameObject);
        // The flash waits for the holder's turn, as a child made by hand in the recipe would.
        Assert.Equal(new[] { "create:holder", "shown:holder", "create:flash", "shown:flash" }, log);
        // The parked copy was passed over, not used up.
        Assert.Equal(1, scene.ParkedCount(flash));
    }

    [Fact]
    public void A_copy_handed_out_again_starts_still_and_meets_what_it_touches_anew()
    {
        var scene = PhysicsScene.Running();
        var template = Shot(new List<string>(), pooled: true);
        var target = PhysicsScene.Ball(scene, "target", new Vector2(10, 0), body: null);
        var shot = scene.Instantiate(template, Vector2.Zero);
        shot.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0, 3);
        scene.Steps(2);
        scene.Destroy(shot);
        scene.Steps(2);

        // Placed right on the target, so that a single step is enough for them to touch.
        var again = scene.Instantiate(template, new Vector2(10, 0));
        scene.Steps(1);

        Assert.Same(shot, again);
        Assert.Equal(Vector2.Zero, again.GetComponent<Rigidbody2D>()!.velocity);
        Assert.Equal(new Vector2(10, 0), again.transform.position);
        // One begin and one stay from that step: the contact is met as new.
        Assert.Equal(new[] { "begin:shot", "stay:shot" }, target.Log().Calls);
    }

    [Fact]
    public void A_copy_handed_out_again_moves_by_its_body_and_takes_settings_changed_in_the_pool()
    {
        var scene = PhysicsScene.Running();
        var template = Shot(new List<string>(), pooled: true);
        var shot = scene.Instantiate(template, Vector2.Zero);
        scene.Steps(1);
        scene.Destroy(shot);
        scene.Steps(3);
        // Changed while it waits in the pool: the body's next life goes by it.
        shot.GetComponent<Rigidbody2D>()!.linearDrag = 50f;

        var again = scene.Instantiate(template, new Vector2(2, 0));
        again.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0, 10);
        scene.Steps(1);

        Assert.Same(shot, again);
        // X stays at the new place, so the body was moved along with the object and does not pull
        // it back to the old one.
        Assert.Equal(2f, again.transform.position.X, 3);
        // Drag 50 divides the velocity by 2 in a step of 0.02 s: 0.1 up, not 0.2.
        Assert.Equal(0.1f, again.transform.position.Y, 3);
    }

    /// <summary>The colliders whose broad-phase boxes overlap a small box round <paramref name="at"/>.</summary>
    private static List<Collider2D> FoundAt(Scene scene, Vector2 at)
    {
        var found = new List<Collider2D>();
        var box = new nkast.Aether.Physics2D.Collision.AABB(
            new nkast.Aether.Physics2D.Common.Vector2(at.X - 0.1f, at.Y - 0.1f),
            new nkast.Aether.Physics2D.Common.Vector2(at.X + 0.1f, at.Y + 0.1f));
        // Called for each fixture whose box overlaps; returning true lets the query go on to the
        // next.
        scene.Physics.Aether.QueryAABB(f =>
        {
            // The cast relies on each fixture found carrying its collider in Tag.
            found.Add((Collider2D)f.Tag);
            return true;
        }, ref box);
        return found;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // the collider on a child of the body
    public void A_parked_copy_is_out_of_the_broad_phase_until_it_is_handed_out_again(bool onChild)
    {
        var scene = PhysicsScene.Running();
        var template = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "shot");
            root.AddComponent<Rigidbody2D>();
            // With the collider on a child, parking has to reach below the object that holds the
            // body.
            var holder = onChild ? new GameObject(s, "hit", root) : root;
            holder.AddComponent<CircleCollider2D>().radius = 0.25f;
            return root;
        }) { Pooled = true };
        var shot = scene.Instantiate(template, new Vector2(3, 0));
        var collider = shot.GetComponentInChildren<CircleCollider2D>()!;
        scene.Steps(1);
        Assert.Equal(new[] { collider }, FoundAt(scene, new Vector2(3, 0)));

        scene.Destroy(shot);
        scene.Steps(2);
        Assert.Empty(FoundAt(scene, new Vector2(3, 0)));

        var again = scene.Instantiate(template, new Vector2(-4, 1));
        scene.Steps(1);
        Assert.Same(shot, again);
        Assert.Empty(FoundAt(scene, new Vector2(3, 0)));
        // Exactly one hit also rules out a second entry for the same collider.
        Assert.Equal(new[] { collider }, FoundAt(scene, new Vector2(-4, 1)));
    }

    [Fact]
    public void Firing_pooled_copies_again_and_again_allocates_nothing()
    {
        var scene = PhysicsScene.Running();
        // No logging here: the log itself would allocate.
        var template = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "shot");
            root.AddComponent<Rigidbody2D>();
            root.AddComponent<CircleCollider2D>().isTrigger = true;
            new GameObject(s, "look", root);
            return root;
        }) { Pooled = true };
        var target = new GameObject(scene, "target");
        // Lies on the shots' way up the Y axis.
        target.transform.position = new Vector2(0, 1);
        target.AddComponent<CircleCollider2D>();
        var live = new Queue<GameObject>();
        void Cycle()
        {
            // Ten shots in flight: each step one is fired and the oldest goes.
            var shot = scene.Instantiate(template, Vector2.Zero);
            shot.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(0, 400));
            live.Enqueue(shot);
            // The eleventh shot pushes out the oldest, and the frame below parks it for a later
            // round.
            if (live.Count > 10) scene.Destroy(live.Dequeue());
            scene.Frame(scene.Time.fixedDeltaTime);
        }
        // Warm-up: the pool, the queue and the engine's lists reach their full size here, so their
        // growth stays out of the measure.
        for (int i = 0; i < 50; i++) Cycle();

        // Counts the bytes of this thread only, so the cycles must run on it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) Cycle();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
