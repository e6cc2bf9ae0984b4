using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using Xunit;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Pilgrim.Engine.Tests;

public class FilteredBroadPhaseTests
{
    private const Category Crowd = Category.Cat1;
    private const Category Other = Category.Cat2;

    /// <summary>
    /// A crowd whose members never meet each other, among bodies that meet everything, in walls;
    /// on the way some of the crowd start meeting each other, change category, or meet nothing
    /// for a while, some leave the world, some are put aside and come back elsewhere (as pooled
    /// copies do) and newcomers take the places of those gone. The world on the filtered broad
    /// phase must step exactly as Aether's own, contact for contact in the same order, and bit for bit.
    /// </summary>
    [Fact]
    public void A_world_steps_exactly_as_on_Aethers_own_broad_phase()
    {
        var stock = Build(new World(AVector2.Zero));
        var filtered = Build(new World(new FilteredBroadPhase()) { Gravity = AVector2.Zero });
        for (int step = 0; step < 300; step++)
        {
            if (step == 100 || step == 200)
            {
                Refilter(stock, step == 200);
                Refilter(filtered, step == 200);
            }
            if (step == 150)
            {
                Thin(stock);
                Thin(filtered);
            }
            if (step == 120 || step == 180)
            {
                PutAside(stock, step == 180);
                PutAside(filtered, step == 180);
            }
            if (step == 160)
            {
                AddCrowd(stock, new Random(5), 30);
                AddCrowd(filtered, new Random(5), 30);
            }
            stock.Step(0.02f);
            filtered.Step(0.02f);
            Assert.Equal(Contacts(stock), Contacts(filtered));
        }
        Assert.True(Touching(filtered) > 10, "the arena should be crowded");
        for (int i = 0; i < stock.BodyList.Count; i++)
        {
            Assert.Equal(stock.BodyList[i].Position, filtered.BodyList[i].Position);
            Assert.Equal(stock.BodyList[i].LinearVelocity, filtered.BodyList[i].LinearVelocity);
        }
    }

    /// <summary>The world's box and ray queries, which walk the proxies rather than a tree, find what Aether's own find.</summary>
    [Fact]
    public void Box_and_ray_queries_find_what_Aethers_own_find()
    {
        var stock = Build(new World(AVector2.Zero));
        var filtered = Build(new World(new FilteredBroadPhase()) { Gravity = AVector2.Zero });
        for (int step = 0; step < 40; step++)
        {
            if (step == 20)
            {
                Thin(stock);
                Thin(filtered);
            }
            stock.Step(0.02f);
            filtered.Step(0.02f);
        }
        var box = new AABB(new AVector2(-3, -2), new AVector2(4, 1));
        Assert.Equal(InBox(stock, box), InBox(filtered, box));
        Assert.NotEmpty(InBox(filtered, box));
        AVector2 from = new(-9, -7.5f), to = new(9, 6.5f);
        Assert.Equal(OnRay(stock, from, to, closest: false), OnRay(filtered, from, to, closest: false));
        Assert.Equal(OnRay(stock, from, to, closest: true), OnRay(filtered, from, to, closest: true));
        Assert.Single(OnRay(filtered, from, to, closest: true));
    }

    private static SortedSet<(int, float, float)> InBox(World world, AABB box)
    {
        var found = new SortedSet<(int, float, float)>();
        world.QueryAABB(f => { found.Add(Key(f)); return true; }, box);
        return found;
    }

    /// <summary>Every fixture the ray crosses, or only the nearest (the world clips the ray at each hit).</summary>
    private static SortedSet<(int, float, float)> OnRay(World world, AVector2 from, AVector2 to, bool closest)
    {
        var found = new SortedSet<(int, float, float)>();
        (int, float, float)? nearest = null;
        world.RayCast((f, _, _, fraction) =>
        {
            if (!closest)
            {
                found.Add(Key(f));
                return 1;
            }
            nearest = Key(f);
            return fraction;
        }, from, to);
        if (nearest != null) found.Add(nearest.Value);
        return found;
    }

    private static (int, float, float) Key(Fixture f) => ((int)f.Body.Tag, f.Shape.Radius, f.Shape.Density);

    private static World Build(World world)
    {
        var random = new Random(3);
        var walls = world.CreateBody(AVector2.Zero, 0, ABodyType.Static);
        AVector2[] corners = [new(-8, -8), new(8, -8), new(8, 8), new(-8, 8)];
        for (int i = 0; i < 4; i++) walls.CreateEdge(corners[i], corners[(i + 1) % 4]);
        walls.Tag = 0;
        AddCrowd(world, random, 160);
        return world;
    }

    private static void AddCrowd(World world, Random random, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var at = new AVector2(random.NextSingle() * 14 - 7, random.NextSingle() * 14 - 7);
            var body = world.CreateBody(at, 0, ABodyType.Dynamic);
            body.Tag = world.BodyList.Count;
            body.SleepingAllowed = false;
            body.LinearVelocity = new AVector2(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3);
            var circle = body.CreateCircle(0.5f, 1f);
            bool crowd = i % 4 != 0;
            circle.CollisionCategories = crowd ? Crowd : Other;
            circle.CollidesWith = crowd ? Other : Crowd | Other;
            // A second fixture on the body, as a demon carries its hitbox, some of two categories.
            if (i % 2 == 0) body.CreateCircle(0.8f, 0f).CollisionCategories = i % 3 == 0 ? Crowd | Other : Other;
        }
    }

    /// <summary>Takes some bodies out of the broad phase, or brings them back at the far side of the arena.</summary>
    private static void PutAside(World world, bool back)
    {
        for (int i = 1; i < world.BodyList.Count; i++)
        {
            var body = world.BodyList[i];
            if (i % 5 != 2) continue;
            if (back) body.SetTransform(-body.Position, 0);
            body.Enabled = back;
        }
    }

    private static void Refilter(World world, bool back)
    {
        for (int i = 0; i < world.BodyList.Count; i++)
        {
            foreach (var f in world.BodyList[i].FixtureList)
            {
                if (back && f.CollisionCategories == Category.None) f.CollisionCategories = Crowd;
                else if (!back && i % 3 == 0 && f.CollisionCategories == Crowd) f.CollidesWith = Crowd | Other;
                else if (!back && i % 5 == 0) f.CollisionCategories = Category.None;
                else if (i % 7 == 0) f.CollisionCategories = f.CollisionCategories == Crowd ? Other : Crowd;
            }
        }
    }

    /// <summary>Takes some bodies out between two steps, as fallen demons and spent shots leave, several just moved or refiltered.</summary>
    private static void Thin(World world)
    {
        for (int i = world.BodyList.Count - 1; i > 0; i--)
        {
            if (i % 6 == 1) world.Remove(world.BodyList[i]);
        }
    }

    private static int Touching(World world)
    {
        int n = 0;
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (c.IsTouching) n++;
        }
        return n;
    }

    /// <summary>Every contact in the world's order, by the bodies' tags, and whether it touches.</summary>
    private static List<(int, int, bool)> Contacts(World world)
    {
        var list = new List<(int, int, bool)>();
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next) list.Add(((int)c.FixtureA.Body.Tag, (int)c.FixtureB.Body.Tag, c.IsTouching));
        return list;
    }
}
