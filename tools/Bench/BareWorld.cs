using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Pilgrim.Engine;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pilgrim.Bench;

/// <summary>
/// The floor a battle step is held against: the same bodies, shapes, collision categories and
/// velocities as a game field, copied into a bare Aether world, which replays the velocities the
/// game gave its bodies step by step, so the same crowd moves the same way with nothing else running.
/// A body the game's world has asleep (a still body of triggers alone) sleeps here in the same steps,
/// so both worlds solve the same awake bodies.
/// </summary>
internal sealed class BareWorld
{
    private const float Dt = 0.02f;
    private readonly World world = new(AVector2.Zero);
    private readonly List<(Body Source, Body Copy)> moving = new();
    private AVector2[][] script = [];
    private bool[][] asleep = [];
    private int at;
    private bool backwards;

    public BareWorld(Scene scene)
    {
        // Triggers are full contacts that the solver skips, as in the game's world (Aether's own
        // sensors allocate on every overlap test).
        world.ContactManager.PreSolve = SkipTrigger;
        foreach (var source in scene.Physics.Aether.BodyList)
        {
            var body = world.CreateBody(source.Position, source.Rotation, source.BodyType);
            body.IgnoreCCD = source.IgnoreCCD;
            body.SleepingAllowed = source.SleepingAllowed;
            body.FixedRotation = source.FixedRotation;
            body.IsBullet = source.IsBullet;
            body.LinearVelocity = source.LinearVelocity;
            body.LinearDamping = source.LinearDamping;
            foreach (var f in source.FixtureList)
            {
                var copy = body.CreateFixture(f.Shape.Clone());
                copy.CollisionCategories = f.CollisionCategories;
                copy.CollidesWith = f.CollidesWith;
                copy.Friction = f.Friction;
                copy.Restitution = f.Restitution;
                copy.Tag = f.Tag is Collider2D c && c.isTrigger;
            }
            // A parked pool copy's body is out of the world's step: so is its copy.
            if (!source.Enabled) body.Enabled = false;
            body.Awake = source.Awake;
            if (source.BodyType != ABodyType.Static)
            {
                if (source.BodyType == ABodyType.Dynamic) body.Mass = source.Mass;
                moving.Add((source, body));
            }
        }
    }

    /// <summary>As the game's world does it: a body allowed to sleep exactly while it sleeps.</summary>
    private static void Sleep(Body body, bool asleep)
    {
        body.SleepingAllowed = asleep;
        body.Awake = !asleep;
    }

    private static void SkipTrigger(Contact contact, ref Manifold oldManifold)
    {
        if ((bool)contact.FixtureA.Tag || (bool)contact.FixtureB.Tag) contact.Enabled = false;
    }

    /// <summary>Runs <paramref name="steps"/> of the game's own step, noting the velocity of every copied body after each, and whether it sleeps.</summary>
    public void Record(Action gameStep, int steps)
    {
        script = new AVector2[steps][];
        asleep = new bool[steps][];
        for (int s = 0; s < steps; s++)
        {
            gameStep();
            var v = script[s] = new AVector2[moving.Count];
            var still = asleep[s] = new bool[moving.Count];
            for (int i = 0; i < moving.Count; i++)
            {
                v[i] = moving[i].Source.LinearVelocity;
                still[i] = !moving[i].Source.Awake;
            }
        }
    }

    /// <summary>
    /// Steps of one pass through the record and back, after which the world is where it began.
    /// Its steps cost more or less as the replay goes (a quarter either way on the big crowd), so a
    /// time held against the game's covers whole passes.
    /// </summary>
    public int CycleSteps => 2 * script.Length;

    /// <summary>
    /// One step with the next recorded velocities: forwards through the record, then backwards with
    /// them reversed, so the crowd keeps to where the game had it however long this runs.
    /// </summary>
    public void Step()
    {
        var v = script[at];
        var still = asleep[at];
        float sign = backwards ? -1f : 1f;
        for (int i = 0; i < moving.Count; i++)
        {
            var copy = moving[i].Copy;
            if (still[i])
            {
                if (copy.Awake) Sleep(copy, true);
                continue;
            }
            if (!copy.Awake) Sleep(copy, false);
            copy.LinearVelocity = v[i] * sign;
        }
        world.Step(Dt);
        if (!backwards && at == script.Length - 1) backwards = true;
        else if (backwards && at == 0) backwards = false;
        else at += backwards ? -1 : 1;
    }
}
