/*
 * Guards the per-frame focus lookup against garbage: it builds three canvases of 20 buttons each,
 * shows the focus, then measures the bytes allocated over 100 lookups.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

[Collection(nameof(AllocationTests))]
public class MenuFocusAllocationTests
{
    [Fact]
    public void Finding_the_focus_every_frame_allocates_nothing()
    {
        var scene = new Scene();
        foreach (int order in new[] { 2, 0, 1 })
        {
            var canvas = new GameObject(scene, "Canvas" + order);
            canvas.AddComponent<Canvas>().sortingOrder = order;
            for (int i = 0; i < 20; i++)
            {
                var obj = new GameObject(scene, "b" + i, canvas);
                obj.AddComponent<UIRect>().size = new Vector2(60, 40);
                obj.transform.localPosition = new Vector2(i * 10, i * 30);
                obj.AddComponent<UIButton>().Bind("b", () => { });
            }
        }
        scene.Begin();
        var focus = scene.Input.Focus;
        focus.Navigate(scene, NavCommand.Up);
        // One lookup before measuring, so that first-call costs such as JIT work or growing
        // buffers aren't counted.
        focus.Current(scene);

        // Counts the current thread alone, so work on other threads doesn't disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) focus.Current(scene);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
