/*
 * Checks which way Kiting steers for small hand-made fields of demons, shots, hands and coins.
 * Most tests go through the Choose helper, which puts the hero at the origin of a 20 by 16 ground
 * and turns a null answer into zero, so "lets go" can be compared like a direction. A bound of 0.9
 * on one component of a unit direction allows about 26 degrees off that axis.
 */
using System.Numerics;
using Pilgrim.Balance;

namespace Balance.Tests;

public class KitingTests
{
    private static readonly Vector2 Low = new(-10, -8);
    private static readonly Vector2 High = new(10, 8);

    /// <summary>What the bot holds for one field around a hero at the origin, as a unit direction (zero when it lets go).</summary>
    private static Vector2 Choose(Action<Field> fill, Vector2? door = null, bool impatient = false)
    {
        var field = new Field();
        fill(field);
        return new Kiting(field).Choose(Vector2.Zero, door, Low, High, impatient) ?? Vector2.Zero;
    }

    public static TheoryData<string, Vector2, Vector2> Threats => new()
    {
        // what is there, where, and the way the hero must not go (a sidestep is fine)
        { "demon", new Vector2(1.5f, 0), new Vector2(1, 0) },
        { "demon", new Vector2(0, -2f), new Vector2(0, -1) },
        { "shot", new Vector2(0, 1f), new Vector2(0, 1) },
        { "hand", new Vector2(-1.5f, 0), new Vector2(-1, 0) },
    };

    [Theory]
    [MemberData(nameof(Threats))]
    public void Steps_away_from_what_hurts(string kind, Vector2 at, Vector2 toward)
    {
        var dir = Choose(f => (kind switch { "demon" => f.Demons, "shot" => f.Shots, _ => f.Hands }).Add(at));
        // The dot product must be negative: a diagonal retreat passes, while standing still or
        // moving exactly sideways gives 0 and fails.
        Assert.True(dir != Vector2.Zero && Vector2.Dot(dir, toward) < 0f, $"held {dir} with a {kind} at {at}");
    }

    [Fact]
    public void Gathers_a_coin_when_no_demon_is_near_it()
    {
        var dir = Choose(f => f.Coins.Add(new Vector2(3, 0)));
        Assert.True(dir.X > 0.9f, $"held {dir}");
    }

    [Fact]
    public void Leaves_a_coin_that_a_demon_stands_by()
    {
        // The demon stands half a unit behind the coin. Letting go or backing off both pass; only
        // heading for the coin fails.
        var dir = Choose(f =>
        {
            f.Coins.Add(new Vector2(3, 0));
            f.Demons.Add(new Vector2(3.5f, 0));
        });
        Assert.True(dir.X <= 0.1f, $"held {dir}");
    }

    [Fact]
    public void Leaves_a_coin_beyond_the_ground_it_walks()
    {
        // The coin at 7.5 lies inside the upper bound of 8, yet is ignored: the ground the hero
        // walks ends short of the bounds.
        Assert.Equal(Vector2.Zero, Choose(f => f.Coins.Add(new Vector2(0, 7.5f))));
    }

    /// <summary>
    /// An impatient hero closes in from 3 units, nearer than the 4 at which a patient one holds
    /// still in the next test.
    /// </summary>
    [Theory]
    [InlineData(false, 8f)]
    [InlineData(true, 3f)]
    public void Closes_in_on_a_far_demon_so_the_shots_reach(bool impatient, float distance)
    {
        var dir = Choose(f => f.Demons.Add(new Vector2(-distance, 0)), impatient: impatient);
        Assert.True(dir.X < -0.9f, $"held {dir}");
    }

    [Fact]
    public void Holds_still_in_range_of_a_demon_it_need_not_flee()
    {
        Assert.Equal(Vector2.Zero, Choose(f => f.Demons.Add(new Vector2(4f, 0))));
    }

    [Fact]
    public void Walks_to_the_door_once_it_is_shown()
    {
        // The coin is nearer, 3 units against 5, so this also shows that the door outranks it.
        var dir = Choose(f => f.Coins.Add(new Vector2(-3, 0)), door: new Vector2(0, 5));
        Assert.True(dir.Y > 0.9f, $"held {dir}");
    }

    [Fact]
    public void Keeps_off_the_edge_of_the_ground()
    {
        // Built without the helper, since the hero must stand half a unit from the left bound.
        // Fleeing straight from the demon would mean going left, into the edge.
        var field = new Field();
        field.Demons.Add(new Vector2(-8.5f, 0));
        var dir = new Kiting(field).Choose(new Vector2(-9.5f, 0), null, Low, High, impatient: false) ?? Vector2.Zero;
        Assert.True(dir.X >= 0, $"held {dir} at the left edge with a demon to the right");
    }
}
