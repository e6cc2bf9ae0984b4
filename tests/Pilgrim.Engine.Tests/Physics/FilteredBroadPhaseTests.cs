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
    /// for a while, and some leave the world. The world on the filtered broad phase must step exactly as Aether's own,
    /// contact for contact and bit for bit.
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
            stock.Step(0.02f);
            filtered.Step(0.02f);
            Assert.Equal(Touching(stock), Touching(filtered));
        }
        Assert.True(Touching(filtered) > 10, "the arena should be crowded");
        for (int i = 0; i < stock.BodyList.Count; i++)
        {
            Assert.Equal(stock.BodyList[i].Position, filtered.BodyList[i].Position);
            Assert.Equal(stock.BodyList[i].LinearVelocity, filtered.BodyList[i].LinearVelocity);
        }
    }

    private static World Build(World world)
    {
        var random = new Random(3);
        var walls = world.CreateBody(AVector2.Zero, 0, ABodyType.Static);
        AVector2[] corners = [new(-8, -8), new(8, -8), new(8, 8), new(-8, 8)];
        for (int i = 0; i < 4; i++) walls.CreateEdge(corners[i], corners[(i + 1) % 4]);
        for (int i = 0; i < 160; i++)
        {
            var at = new AVector2(random.NextSingle() * 14 - 7, random.NextSingle() * 14 - 7);
            var body = world.CreateBody(at, 0, ABodyType.Dynamic);
            body.SleepingAllowed = false;
            body.LinearVelocity = new AVector2(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3);
            var circle = body.CreateCircle(0.5f, 1f);
            bool crowd = i % 4 != 0;
            circle.CollisionCategories = crowd ? Crowd : Other;
            circle.CollidesWith = crowd ? Other : Crowd | Other;
            // A second fixture on the body, as a demon carries its hitbox, some of two categories.
            if (i % 2 == 0) body.CreateCircle(0.8f, 0f).CollisionCategories = i % 3 == 0 ? Crowd | Other : Other;
        }
        return world;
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
}
