using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class SleepTests
{
    /// <summary>
    /// Standing bodies of triggers alone among moving solid ones; on the way some standing ones are
    /// moved onto others, switched off and on, set moving, and some movers stopped. A world that
    /// lets the standing ones sleep must step and report exactly as one that keeps them awake.
    /// </summary>
    [Fact]
    public void Standing_triggers_asleep_step_and_report_exactly_as_awake()
    {
        var (awakeScene, awake) = Build(sleep: false);
        var (asleepScene, asleep) = Build(sleep: true);
        int slept = 0;
        for (int step = 0; step < 240; step++)
        {
            Change(awake, step);
            Change(asleep, step);
            awakeScene.FixedStep();
            asleepScene.FixedStep();
            Assert.Equal(awakeScene.Physics.ContactCount, asleepScene.Physics.ContactCount);
            slept = Math.Max(slept, Sleeping(asleepScene));
        }
        Assert.True(slept > 20, "standing triggers should have slept");
        Assert.Equal(0, Sleeping(awakeScene));
        for (int i = 0; i < awake.Count; i++)
        {
            Assert.Equal(awake[i].transform.position, asleep[i].transform.position);
            Assert.Equal(awake[i].GetComponent<Rigidbody2D>()!.velocity, asleep[i].GetComponent<Rigidbody2D>()!.velocity);
            Assert.Equal(awake[i].Log().Calls, asleep[i].Log().Calls);
        }
        Assert.Contains(asleep, o => o.Log().Calls.Count > 0);
    }

    /// <summary>
    /// Triggers that code slides across the field every step (as walls follow the camera), over
    /// standing triggers that sleep and through moving solid bodies, now and then held still or
    /// set back to the field's other side. Sleeping through their moves, they must step and
    /// report exactly as bodies kept awake.
    /// </summary>
    [Fact]
    public void Triggers_moved_by_code_asleep_step_and_report_exactly_as_awake()
    {
        var (awakeScene, awake) = Build(sleep: false);
        var (asleepScene, asleep) = Build(sleep: true);
        var awakeSliders = Sliders(awakeScene);
        var asleepSliders = Sliders(asleepScene);
        int movedAsleep = 0;
        for (int step = 0; step < 300; step++)
        {
            Slide(awakeSliders, step);
            Slide(asleepSliders, step);
            awakeScene.FixedStep();
            asleepScene.FixedStep();
            Assert.Equal(awakeScene.Physics.ContactCount, asleepScene.Physics.ContactCount);
            for (int i = 0; i < asleepSliders.Count; i++)
            {
                if (!Held(step, i) && !asleepSliders[i].GetComponent<Rigidbody2D>()!.Body!.Awake) movedAsleep++;
            }
        }
        Assert.True(movedAsleep > 100, "sliders should have slept through their moves");
        var awakeAll = awake.Concat(awakeSliders).ToList();
        var asleepAll = asleep.Concat(asleepSliders).ToList();
        for (int i = 0; i < awakeAll.Count; i++)
        {
            Assert.Equal(awakeAll[i].transform.position, asleepAll[i].transform.position);
            Assert.Equal(awakeAll[i].GetComponent<Rigidbody2D>()!.velocity, asleepAll[i].GetComponent<Rigidbody2D>()!.velocity);
            Assert.Equal(awakeAll[i].Log().Calls, asleepAll[i].Log().Calls);
        }
        Assert.All(asleepSliders, s => Assert.NotEmpty(s.Log().Calls));
    }

    private static List<GameObject> Sliders(Scene scene)
    {
        var sliders = new List<GameObject>();
        for (int i = 0; i < 6; i++)
        {
            sliders.Add(PhysicsScene.Ball(scene, "slider" + i, new Vector2(-5.5f, i * 1.8f - 4.5f), radius: 0.6f, trigger: true, body: BodyType.Kinematic));
        }
        return sliders;
    }

    private static void Slide(List<GameObject> sliders, int step)
    {
        for (int i = 0; i < sliders.Count; i++)
        {
            if (Held(step, i)) continue;
            var t = sliders[i].transform;
            var at = t.position + new Vector2(0.03f + 0.01f * i, 0f);
            t.position = at.X > 5.5f ? new Vector2(-5.5f, at.Y) : at;
        }
    }

    /// <summary>
    /// A fixed collider (no body of its own) made, moved, switched off and on again over standing
    /// triggers that sleep: they meet it in the same steps as triggers kept awake.
    /// </summary>
    [Fact]
    public void Fixed_collider_changed_over_sleeping_triggers_meets_them_as_awake_ones()
    {
        var (awakeScene, awake) = Build(sleep: false);
        var (asleepScene, asleep) = Build(sleep: true);
        GameObject? awakeFixed = null, asleepFixed = null;
        for (int step = 0; step < 160; step++)
        {
            if (step == 30)
            {
                awakeFixed = PhysicsScene.Ball(awakeScene, "fixed", new Vector2(-2, -2), radius: 1.5f, body: null);
                asleepFixed = PhysicsScene.Ball(asleepScene, "fixed", new Vector2(-2, -2), radius: 1.5f, body: null);
            }
            foreach (var obj in new[] { awakeFixed, asleepFixed })
            {
                if (obj == null) continue;
                if (step == 60) obj.transform.position = new Vector2(2, 2);
                if (step == 90) obj.GetComponent<CircleCollider2D>()!.enabled = false;
                if (step == 100) obj.transform.position = new Vector2(2, -2);
                if (step == 120) obj.GetComponent<CircleCollider2D>()!.enabled = true;
            }
            awakeScene.FixedStep();
            asleepScene.FixedStep();
            Assert.Equal(awakeScene.Physics.ContactCount, asleepScene.Physics.ContactCount);
        }
        Assert.NotEmpty(awakeFixed!.Log().Calls);
        Assert.Equal(awakeFixed.Log().Calls, asleepFixed!.Log().Calls);
        for (int i = 0; i < awake.Count; i++) Assert.Equal(awake[i].Log().Calls, asleep[i].Log().Calls);
    }

    /// <summary>Now and then a slider is held still, long enough to fall asleep standing.</summary>
    private static bool Held(int step, int i) => (step / 40 + i) % 4 == 3;

    private static (Scene, List<GameObject>) Build(bool sleep)
    {
        var scene = PhysicsScene.Running();
        scene.Physics.StillTriggersSleep = sleep;
        var wall = new GameObject(scene, "wall");
        wall.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-6, -6), new Vector2(6, -6), new Vector2(6, 6), new Vector2(-6, 6), new Vector2(-6, -6) };
        var random = new Random(5);
        var all = new List<GameObject>();
        for (int i = 0; i < 90; i++)
        {
            var at = new Vector2(random.NextSingle() * 10 - 5, random.NextSingle() * 10 - 5);
            bool standing = i % 3 != 0;
            var obj = PhysicsScene.Ball(scene, (standing ? "still" : "mover") + i, at, radius: 0.4f, trigger: standing);
            if (!standing) obj.GetComponent<Rigidbody2D>()!.velocity = new Vector2(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2);
            all.Add(obj);
        }
        return (scene, all);
    }

    private static void Change(List<GameObject> all, int step)
    {
        for (int i = 0; i < all.Count; i++)
        {
            var obj = all[i];
            var rb = obj.GetComponent<Rigidbody2D>()!;
            bool standing = i % 3 != 0;
            // Onto the next standing one, so that two standing triggers meet.
            int next = (i + 1) % 3 == 0 ? i + 2 : i + 1;
            if ((step == 20 && i % 4 == 2 || step == 60 && i % 5 == 1) && standing && next < all.Count)
            {
                obj.transform.position = all[next].transform.position;
            }
            if (step == 100 && standing && i % 4 == 2) obj.GetComponent<CircleCollider2D>()!.enabled = false;
            if (step == 130 && standing && i % 4 == 2) obj.GetComponent<CircleCollider2D>()!.enabled = true;
            if (step == 170 && standing && i % 7 == 1) rb.velocity = new Vector2(1, 0.5f);
            if (step == 170 && !standing && i % 2 == 0) rb.velocity = Vector2.Zero;
            if (step == 200 && standing && i % 7 == 1) rb.velocity = Vector2.Zero;
        }
    }

    private static int Sleeping(Scene scene)
    {
        int n = 0;
        foreach (var body in scene.Physics.Aether.BodyList)
        {
            if (!body.Awake && body.Enabled) n++;
        }
        return n;
    }
}
