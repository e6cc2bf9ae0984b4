using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class SteadyStateTests
{
    [Fact]
    public void Frames_and_steps_allocate_nothing_once_warm()
    {
        var scene = Arena.Build(200);
        float value = 0;
        Action<float> setter = v => value = v;
        scene.Tweens.Float(0, 1, 1000, setter);
        scene.Tweens.Move(scene.Find("/b1")!.transform, new Vector2(3, 3), 1000);
        for (int i = 0; i < 300; i++) scene.Frame(0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            scene.Frame(0.02f);
            scene.FixedStep();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(200, scene.Physics.BodyCount - 1);
        Assert.True(scene.Physics.ContactCount > 50, $"only {scene.Physics.ContactCount} contacts");
        Assert.Equal(0, allocated);
    }
}
