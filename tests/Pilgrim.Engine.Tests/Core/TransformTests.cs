/*
 * Checks two promises of Transform: world values read through a chain of parents are right after
 * each later change, and Place gives exactly what the separate setters and getters give. Both
 * tests build a chain of top, middle and leaf in a scene that is not begun, so no step or frame
 * runs between a change and its check.
 */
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

        // The parent's scale stretches the leaf's local offset: 10 + 2 * 1 = 12.
        middle.transform.localScale = new Vector2(2, 2);
        Assert.Equal(new Vector2(12, 0), leaf.transform.position);
        Assert.Equal(new Vector2(2, 2), leaf.transform.lossyScale);

        // The scaled offset (2, 0) turns to (0, 2) about top, so the leaf lands at (10, 2).
        top.transform.localRotation = 90;
        Assert.Equal(90f, leaf.transform.rotation);
        Assert.Equal(10f, leaf.transform.position.X, 4);
        Assert.Equal(2f, leaf.transform.position.Y, 4);

        // Without top, middle keeps its local place (0, 0) and its scale of 2, so the leaf is at
        // (2, 0), unturned.
        middle.transform.SetParent(null, worldPositionStays: false);
        Assert.Equal(new Vector2(2, 0), leaf.transform.position);
        Assert.Equal(0f, leaf.transform.rotation);
    }

    [Theory]
    [InlineData("root", true)]
    [InlineData("moved parent", true)]
    [InlineData("turned scaled parents", true)]
    [InlineData("turned scaled parents", false)]
    [InlineData("parent flat on one axis", true)]
    public void Placing_in_one_walk_sets_and_reads_what_the_setters_and_getters_do(string parents, bool turns)
    {
        var scene = new Scene();
        // Builds the same chain anew at each call, so the setters and Place start from equal
        // transforms that share no parent.
        Transform Leaf()
        {
            var top = new GameObject(scene, "top");
            var middle = new GameObject(scene, "middle", top);
            switch (parents)
            {
                case "root":
                    return top.transform;
                case "moved parent":
                    top.transform.localPosition = new Vector2(3.3f, -1.7f);
                    break;
                case "turned scaled parents":
                    top.transform.localPosition = new Vector2(-2.1f, 0.4f);
                    top.transform.localRotation = 33.3f;
                    top.transform.localScale = new Vector2(1.7f, 0.6f);
                    middle.transform.localRotation = -71.9f;
                    middle.transform.localScale = new Vector2(0.3f, 2.9f);
                    break;
                default:
                    top.transform.localScale = new Vector2(0, 1.5f);
                    break;
            }
            var leaf = new GameObject(scene, "leaf", middle).transform;
            leaf.localRotation = 12.5f;
            return leaf;
        }
        var bySetters = Leaf();
        var placed = Leaf();
        var at = new Vector2(0.123f, 4.567f);
        const float turn = 201.7f;

        bySetters.position = at;
        // When turns is false Place still receives the turn, and must leave the local rotation at
        // the 12.5 that Leaf gave it.
        if (turns) bySetters.rotation = turn;
        long stamp = placed.Place(at, turns, turn, out var placedAt, out float placedTurn);

        // Bit for bit: a body written back this way must read where the setters would have put it.
        Assert.Equal(bySetters.localPosition, placed.localPosition);
        Assert.Equal(bySetters.localRotation, placed.localRotation);
        Assert.Equal(placed.position, placedAt);
        Assert.Equal(placed.rotation, placedTurn);
        Assert.Equal(placed.ChangeStamp(), stamp);
    }
}
