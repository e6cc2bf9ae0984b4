using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

[Collection(nameof(AllocationTests))]
public class SteadyStateTests
{
    /// <summary>Hides and shows its target every frame, as pooled effects are.</summary>
    private sealed class Blinker : Component
    {
        public GameObject Target = null!;

        protected internal override void OnFrame() => Target.SetActive(!Target.activeSelf);
    }

    /// <summary>
    /// Switches its collider off and on again every few steps, as a dashing demon does (a trigger
    /// here, so the pile's motion and so its contact count stay as without it).
    /// </summary>
    private sealed class Dasher : Component
    {
        private int steps;

        protected internal override void OnFixedStep()
        {
            if (++steps % 5 != 0) return;
            var c = gameObject.GetComponent<Collider2D>()!;
            c.enabled = !c.enabled;
        }
    }

    /// <summary>Turns its collider solid and back to a trigger every few steps, as a demon does when it lands and when it comes back from its pool.</summary>
    private sealed class Lander : Component
    {
        private int steps;

        protected internal override void OnFixedStep()
        {
            if (++steps % 7 != 0) return;
            var c = gameObject.GetComponent<Collider2D>()!;
            c.isTrigger = !c.isTrigger;
        }
    }

    /// <summary>What else runs every frame: looping animations, a following camera, layouts, a pooled effect, dashes, landings.</summary>
    private static void AddFrameWork(Scene scene)
    {
        int laps = 0;
        var clips = new ClipSet("walker", new AnimationClip("walk", 0.3f, true, new PoseKey(0, null), new PoseKey(0.15f, null, Alpha: 0.5f)));
        for (int i = 0; i < 20; i++)
        {
            var player = scene.Find("/b" + i)!.AddComponent<AnimationPlayer>();
            player.clips = clips;
            player.Play("walk");
            player.Complete += _ => laps++;
        }
        var cam = new GameObject(scene, "cam").AddComponent<FollowCamera>();
        cam.follow = scene.Find("/b0")!.transform;
        cam.damping = 0.2f;
        cam.confine = new RectF(-10, -10, 20, 20);
        var canvas = new GameObject(scene, "Canvas");
        canvas.AddComponent<Canvas>();
        var row = new GameObject(scene, "row", canvas);
        row.AddComponent<UIRect>();
        row.AddComponent<UIRowLayout>();
        var grid = new GameObject(scene, "grid", canvas);
        grid.AddComponent<UIRect>();
        grid.AddComponent<UIScrollGrid>();
        for (int i = 0; i < 6; i++)
        {
            new GameObject(scene, "cell", i < 3 ? row : grid).AddComponent<UIRect>();
        }
        var effect = new GameObject(scene, "effect");
        effect.AddComponent<AnimationPlayer>().clips = clips;
        new GameObject(scene, "spark", effect).AddComponent<SpriteRenderer>();
        new GameObject(scene, "blinker").AddComponent<Blinker>().Target = effect;
        for (int i = 2; i < 22; i += 2) scene.Find("/b" + i + "/sensor")!.AddComponent<Dasher>();
        // Landing away from the pile, so the pile's contacts stay as without it.
        var lander = new GameObject(scene, "lander");
        lander.transform.position = new Vector2(50, 50);
        lander.AddComponent<Rigidbody2D>();
        lander.AddComponent<CircleCollider2D>();
        lander.AddComponent<Lander>();
    }

    [Fact]
    public void Frames_and_steps_allocate_nothing_once_warm()
    {
        var scene = Arena.Build(200);
        AddFrameWork(scene);
        var canvases = new List<Canvas>();
        float value = 0;
        Action<float> setter = v => value = v;
        scene.Tweens.Float(0, 1, 1000, setter);
        scene.Tweens.Move(scene.Find("/b1")!.transform, new Vector2(3, 3), 1000);
        for (int i = 0; i < 300; i++)
        {
            scene.Frame(0.02f);
            UiQuery.Canvases(scene, canvases);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            scene.Frame(0.02f);
            scene.FixedStep();
            UiQuery.Canvases(scene, canvases);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(201, scene.Physics.BodyCount - 1);
        Assert.True(scene.Physics.ContactCount > 50, $"only {scene.Physics.ContactCount} contacts");
        Assert.Equal(0, allocated);
    }
}
