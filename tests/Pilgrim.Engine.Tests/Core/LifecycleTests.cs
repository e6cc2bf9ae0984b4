/*
 * Pins which lifecycle calls components get, in what order and how often, as objects are built,
 * hidden, shown, moved and removed. Most tests hang probes on a small tree, drive the scene by
 * hand with Begin and Frame, and compare a shared log of "call:object" entries. Creation waits for
 * Begin, for a template's tree to be whole and for the object to be active in its hierarchy. A
 * frame gives starts first, then fixed steps, then frame calls; Destroy only marks an object, and
 * the removal follows at the end of the step or frame.
 */
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// The log is handed over after AddComponent, so it catches the creation calls only if creation
    /// comes later: before Begin, inside a recipe or under a hidden parent.
    /// </summary>
    private static Probe AddProbe(GameObject obj, List<string> log)
    {
        var p = obj.AddComponent<Probe>();
        p.Log = log;
        return p;
    }

    /// <summary>
    /// Removes or hides its own object from inside OnCreate. Mode must be set before creation, so
    /// it is added within a recipe.
    /// </summary>
    private sealed class SelfRemover : Component
    {
        public string Mode = "destroy";

        protected internal override void OnCreate()
        {
            if (Mode == "destroy") scene.Destroy(gameObject);
            else gameObject.SetActive(false);
        }
    }

    [Theory]
    [InlineData("component")]
    [InlineData("parent")]
    public void A_switched_off_component_misses_its_steps_and_frames_until_switched_on(string how)
    {
        var scene = new Scene();
        var parent = new GameObject(scene, "parent");
        var probe = AddProbe(new GameObject(scene, "probe", parent), new List<string>());
        void Switch(bool on)
        {
            if (how == "component") probe.enabled = on;
            else parent.SetActive(on);
        }
        // A frame of exactly one fixed step's length moves both counters by one.
        scene.Frame(scene.Time.fixedDeltaTime);
        Assert.True(probe.IsLive);

        Switch(false);
        // Liveness changes with the switch itself, not at the next frame.
        Assert.False(probe.IsLive);
        scene.Frame(scene.Time.fixedDeltaTime);
        Assert.Equal((1, 1), (probe.Frames, probe.FixedSteps));

        Switch(true);
        Assert.True(probe.IsLive);
        scene.Frame(scene.Time.fixedDeltaTime);
        // Two and not three: the step and frame missed while off are not made up.
        Assert.Equal((2, 2), (probe.Frames, probe.FixedSteps));
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_flag_parent_and_removal_on_the_way_up()
    {
        var scene = new Scene();
        scene.Begin();
        var root = new GameObject(scene, "root");
        var mid = new GameObject(scene, "mid", root);
        var leaf = new GameObject(scene, "leaf", mid);
        var other = new GameObject(scene, "other");
        var all = new[] { root, mid, leaf, other };
        // Works out the answer the slow way, by walking up the parents, and compares it with
        // activeInHierarchy for all four objects.
        void Holds()
        {
            foreach (var obj in all)
            {
                bool walked = true;
                for (var t = obj.transform; t != null; t = t.parent) walked &= t.gameObject.activeSelf && !t.gameObject.IsDestroyed;
                Assert.True(walked == obj.activeInHierarchy, obj.name);
            }
        }

        // The changes build on one another, so their order matters. For instance, leaf goes dark
        // with root, lights up again when moved under mid, which by then hangs under the active
        // other, and goes dark once more when mid is destroyed, before the frame that removes it.
        var changes = new Action[]
        {
            () => root.SetActive(false),
            () => leaf.SetActive(false),
            () => root.SetActive(true),
            () => leaf.SetActive(true),
            () => other.SetActive(false),
            () => mid.transform.SetParent(other.transform),
            () => other.SetActive(true),
            () => leaf.transform.SetParent(null),
            () => leaf.transform.SetParent(root.transform),
            () => root.SetActive(false),
            () => leaf.transform.SetParent(mid.transform),
            () => scene.Destroy(mid),
            () => scene.Frame(1 / 60f),
        };
        Holds();
        foreach (var change in changes)
        {
            change();
            Holds();
        }
        Assert.False(leaf.activeInHierarchy);
        Assert.True(other.activeInHierarchy);
    }

    [Fact]
    public void A_template_is_built_whole_before_its_components_are_created()
    {
        var scene = new Scene();
        scene.Begin();
        var log = new List<string>();
        var template = new DelegateTemplate(s =>
        {
            var root = new GameObject(s, "root");
            // Value is set after AddComponent, yet the log shows "create7": OnCreate ran only once
            // the recipe had returned.
            AddProbe(root, log).Value = 7;
            AddProbe(new GameObject(s, "child", root), log);
            log.Add("built");
            return root;
        });

        var obj = scene.Instantiate(template, new System.Numerics.Vector2(3, 4));
        scene.Frame(0.02f);

        // Each object is created and shown before the next one's turn; the starts wait for the
        // frame.
        Assert.Equal(new[] { "built", "create7:root", "shown:root", "create:child", "shown:child", "start:root", "start:child" }, log);
        Assert.Equal(new System.Numerics.Vector2(3, 4), obj.transform.position);
    }

    /// <summary>Makes an object as it is created: a new root, or a child of a later sibling.</summary>
    private sealed class Spawner : Component
    {
        /// <summary>
        /// Null makes the spawned object a new root.
        /// </summary>
        public GameObject? Under;

        protected internal override void OnCreate() => new GameObject(scene, "spawned", Under).AddComponent<Probe>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Objects_made_while_others_are_created_are_created_and_shown_once(bool underSibling)
    {
        var scene = new Scene();
        var root = new GameObject(scene, "root");
        var spawner = new GameObject(scene, "spawner", root).AddComponent<Spawner>();
        var sibling = new GameObject(scene, "sibling", root);
        // The sibling comes after the spawner, so it is not yet created when it gains a child. The
        // child could be reached twice, once on its own and once through the sibling.
        if (underSibling) spawner.Under = sibling;

        scene.Begin();

        var spawned = underSibling ? sibling.Find("spawned") : scene.Find("/spawned");
        // One create and one shown entry prove that it was handled a single time.
        Assert.Equal(new[] { "create:spawned", "shown:spawned" }, spawned!.GetComponent<Probe>()!.Log);
    }

    [Fact]
    public void Inactive_objects_are_created_on_their_first_activation_and_hidden_children_are_told_once()
    {
        var scene = new Scene();
        var log = new List<string>();
        var root = new GameObject(scene, "root");
        var child = new GameObject(scene, "child", root);
        AddProbe(child, log);
        var late = new GameObject(scene, "late", root);
        AddProbe(late, log);
        // Switched off before Begin, so Begin passes it over and its creation is still owed.
        late.SetActive(false);
        scene.Begin();

        child.SetActive(false);
        // The child is hidden already, so hiding the root adds no second "hidden:child".
        root.SetActive(false);
        // Its own flag is on now, but the root is off, so nothing is created yet.
        late.SetActive(true);
        Assert.Equal(new[] { "create:child", "shown:child", "hidden:child" }, log);

        // Pays the owed creation of late; the child stays hidden because its own flag is still
        // off.
        root.SetActive(true);
        Assert.Equal(new[] { "create:child", "shown:child", "hidden:child", "create:late", "shown:late" }, log);
    }

    [Fact]
    public void An_object_made_under_a_hidden_parent_waits_for_the_parent_to_show()
    {
        var scene = new Scene();
        scene.Begin();
        var log = new List<string>();
        var parent = new GameObject(scene, "parent");
        parent.SetActive(false);
        var template = new DelegateTemplate(s =>
        {
            var obj = new GameObject(s, "made");
            AddProbe(obj, log);
            return obj;
        });

        scene.Instantiate(template, System.Numerics.Vector2.Zero, 0, parent);
        // The tree exists at this point, but its creation calls are held back by the hidden
        // parent.
        Assert.Empty(log);
        parent.SetActive(true);

        Assert.Equal(new[] { "create:made", "shown:made" }, log);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("hide")]
    public void A_component_may_remove_or_hide_its_own_object_as_it_is_created(string mode)
    {
        var scene = new Scene();
        scene.Begin();
        var log = new List<string>();
        var obj = new GameObject(scene, "single");
        var template = new DelegateTemplate(s =>
        {
            var o = new GameObject(s, "dup");
            o.AddComponent<SelfRemover>().Mode = mode;
            // Added after the SelfRemover on the same object, so its turn comes once the object is
            // already gone or hidden. Neither this probe nor the one on the child may be created.
            AddProbe(o, log);
            AddProbe(new GameObject(s, "part", o), log);
            return o;
        });

        var dup = scene.Instantiate(template, System.Numerics.Vector2.Zero);
        scene.Frame(0.02f);

        Assert.Empty(log);
        // A destroyed copy is removed by the frame; a hidden one stays in the scene, only
        // inactive.
        Assert.Equal(mode == "destroy", dup.IsRemoved);
        Assert.False(dup.activeInHierarchy);
        Assert.False(obj.IsDestroyed);
    }

    /// <summary>
    /// Destroys its target once, from the fixed step or from the frame call, and notes whether the
    /// target was still in place right after Destroy.
    /// </summary>
    private sealed class Remover : Component
    {
        public GameObject? Target;
        public bool InFixedStep;
        public bool SeenBeforeRemoval;

        protected internal override void OnFixedStep()
        {
            if (!InFixedStep || Target == null) return;
            scene.Destroy(Target);
            // Destroy has returned, but the target must still hang under its parent until the step
            // is over.
            SeenBeforeRemoval = !Target.IsRemoved && Target.Parent != null;
            // Cleared so that the next step does not destroy it again.
            Target = null;
        }

        protected internal override void OnFrame()
        {
            if (InFixedStep || Target == null) return;
            scene.Destroy(Target);
            SeenBeforeRemoval = !Target.IsRemoved && Target.Parent != null;
            Target = null;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Removal_takes_effect_at_the_end_of_the_step_or_frame_and_the_object_gets_no_more_calls(bool inFixedStep)
    {
        var scene = new Scene();
        var log = new List<string>();
        var holder = new GameObject(scene, "holder");
        var remover = holder.AddComponent<Remover>();
        // The holder is made first, so the remover's call comes before the target's in the same
        // pass.
        var target = new GameObject(scene, "target", holder);
        var probe = AddProbe(target, log);
        remover.Target = target;
        remover.InFixedStep = inFixedStep;
        scene.Begin();
        probe.StartCoroutine(probe.EveryFrame());
        // Counts entries in the call lists, not components: a probe has one for frames and one for
        // steps.
        int listed = scene.LiveComponentCount;

        scene.Frame(0.02f);
        scene.Frame(0.02f);

        Assert.True(remover.SeenBeforeRemoval);
        // The probe's frame and step entries are gone, not only skipped.
        Assert.Equal(listed - 2, scene.LiveComponentCount);
        Assert.True(target.IsRemoved);
        Assert.Null(holder.Find("target"));
        // "start:target" is there even when the first fixed step destroys the target, so starts
        // run ahead of the steps.
        Assert.Equal(new[] { "create:target", "shown:target", "start:target", "hidden:target", "removed:target" }, log);
        // Destroyed in a step, the target misses that very step; destroyed in the frame call, it
        // has had the step before it but not the frame.
        Assert.Equal(inFixedStep ? 0 : 1, probe.FixedSteps);
        Assert.Equal(0, probe.Frames);
        // The sequence must not tick on through the second frame.
        Assert.Equal(1, probe.SequenceTicks);
    }

    [Fact]
    public void A_removed_object_leaves_every_call_list_and_the_others_keep_their_calls()
    {
        var scene = new Scene();
        scene.Begin();
        var calls = new[] { "a", "b", "c" }.Select(n => new GameObject(scene, n).AddComponent<EveryCall>()).ToArray();
        scene.Frame(scene.Time.fixedDeltaTime);

        scene.Destroy(calls[1].gameObject);
        scene.Frame(scene.Time.fixedDeltaTime);
        scene.Frame(scene.Time.fixedDeltaTime);

        // The middle object was destroyed after the first frame and keeps the counts of that one;
        // its neighbours get all three.
        Assert.Equal(new[] { (3, 3, 3), (1, 1, 1), (3, 3, 3) }, calls.Select(c => (c.Frames, c.Steps, c.Lates)));
        // Two objects are left with a frame and a step entry each; late calls are not part of this
        // count.
        Assert.Equal(4, scene.LiveComponentCount);
    }

    [Fact]
    public void Hiding_stops_frames_steps_and_sequences_and_showing_brings_the_calls_back()
    {
        var scene = new Scene();
        var log = new List<string>();
        var obj = new GameObject(scene, "obj");
        var probe = AddProbe(obj, log);
        scene.Begin();
        probe.StartCoroutine(probe.EveryFrame());
        scene.Frame(0.02f);
        int ticks = probe.SequenceTicks;

        obj.SetActive(false);
        scene.Frame(0.02f);
        scene.Frame(0.02f);
        Assert.Equal(1, probe.Frames);
        Assert.Equal(1, probe.FixedSteps);
        Assert.Equal(ticks, probe.SequenceTicks);

        obj.SetActive(true);
        scene.Frame(0.02f);
        Assert.Equal(2, probe.Frames);
        Assert.Equal(2, probe.FixedSteps);
        // The frame and step calls come back by themselves, but hiding ended the sequence for
        // good, so showing does not resume it.
        Assert.Equal(ticks, probe.SequenceTicks);
        // A second "shown" comes without a second "create" or "start".
        Assert.Equal(new[] { "create:obj", "shown:obj", "start:obj", "hidden:obj", "shown:obj" }, log);
    }
}
