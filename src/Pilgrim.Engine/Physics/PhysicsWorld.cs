using System.Numerics;

namespace Pilgrim.Engine;

/// <summary>
/// The 2D physics world behind the scene's bodies, colliders and joints.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Scene scene;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    /// <summary>Number of bodies in the world (for the overlay).</summary>
    public int BodyCount => 0;

    internal void Register(IPhysicsMember member) { }
    internal void Unregister(IPhysicsMember member) { }
    internal void Refresh(IPhysicsMember member) { }
    internal void Step(float dt) { }
    internal void DispatchContacts() { }
    internal Vector2 GetVelocity(Rigidbody2D body) => body.CachedVelocity;
    internal void SetVelocity(Rigidbody2D body, Vector2 v) => body.CachedVelocity = v;
}
