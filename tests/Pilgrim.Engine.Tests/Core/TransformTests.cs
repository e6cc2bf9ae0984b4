using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void World_values_read_once_follow_each_later_change_up_the_parents()
    {
        var scene = new Scene();
        var top = new GameObject(scene, "top");
        var middle = new GameObject(scene, "middle", top);
        var leaf = new GameObject(scene, "leaf", middle);
        leaf.transform.localPosition = new Vector2(1, 0);
        Assert.Equal(new Vector2(1, 0), leaf.transform.position);

        top.transform.localPosition = new Vector2(10, 0);
        Assert.Equal(new Vector2(11, 0), leaf.transform.position);

        middle.transform.localScale = new Vector2(2, 2);
        Assert.Equal(new Vector2(12, 0), leaf.transform.position);
        Assert.Equal(new Vector2(2, 2), leaf.transform.lossyScale);

        top.transform.localRotation = 90;
        Assert.Equal(90f, leaf.transform.rotation);
        Assert.Equal(10f, leaf.transform.position.X, 4);
        Assert.Equal(2f, leaf.transform.position.Y, 4);

        middle.transform.SetParent(null, worldPositionStays: false);
        Assert.Equal(new Vector2(2, 0), leaf.transform.position);
        Assert.Equal(0f, leaf.transform.rotation);
    }
}
