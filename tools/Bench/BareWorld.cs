using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Pilgrim.Engine;
using Pilgrim.Game;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pilgrim.Bench;

/// <summary>
/// The floor a battle step is held against: the same bodies, shapes, collision categories and
/// velocities as a game field, copied into a bare Aether world, where the demons chase the hero
/// by velocity and nothing else runs.
/// </summary>
internal sealed class BareWorld
{
    private const float Dt = 0.02f;
    private readonly World world = new(AVector2.Zero);
    private readonly List<(Body Body, float Speed)> chasers = new();
    private readonly AVector2 hero;

    public BareWorld(Scene scene)
    {
        // Triggers are full contacts that the solver skips, as in the game's world (Aether's own
        // sensors allocate on every overlap test).
        world.ContactManager.PreSolve = SkipTrigger;
        foreach (var source in scene.Physics.Aether.BodyList)
        {
            var body = world.CreateBody(source.Position, source.Rotation, source.BodyType);
            body.IgnoreCCD = source.IgnoreCCD;
            body.SleepingAllowed = false;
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
            if (source.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) body.Mass = source.Mass;
            var owner = (source.Tag as Component)?.gameObject;
            if (owner?.GetComponent<EnemyGame>() is { } enemy) chasers.Add((body, enemy.move_speed));
            if (owner?.GetComponent<SpRole>() != null) hero = source.Position;
        }
    }

    public int BodyCount => world.BodyList.Count;

    private static void SkipTrigger(Contact contact, ref Manifold oldManifold)
    {
        if ((bool)contact.FixtureA.Tag || (bool)contact.FixtureB.Tag) contact.Enabled = false;
    }

    public void Step()
    {
        foreach (var (body, speed) in chasers)
        {
            var d = hero - body.Position;
            float len = d.Length();
            body.LinearVelocity = len > 1e-5f ? d * (speed / len) : AVector2.Zero;
        }
        world.Step(Dt);
    }
}
