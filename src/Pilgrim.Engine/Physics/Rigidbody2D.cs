using System.Numerics;

namespace Pilgrim.Engine;

public enum BodyType { Dynamic, Kinematic, Static }

/// <summary>
/// A physics body on its object. Colliders on the object and its descendants (down to the next
/// body) belong to it. Moving the transform from code moves the body; a dynamic body moves the
/// transform after each physics step.
/// </summary>
public sealed class Rigidbody2D : Component, IPhysicsMember
{
    public BodyType bodyType = BodyType.Dynamic;
    public float mass = 1f;
    /// <summary>Linear damping: each step the velocity is divided by (1 + drag × dt).</summary>
    public float linearDrag;
    public float angularDrag = 0.05f;
    public bool fixedRotation = true;
    /// <summary>Gravity is off in this top-down game unless a body asks for it.</summary>
    public float gravityScale;
    /// <summary>Continuous collision for fast movers.</summary>
    public bool isBullet;

    internal Vector2 PendingForce;
    internal Vector2? PendingVelocity;
    internal Vector2 CachedVelocity;

    /// <summary>Current linear velocity, world units per second.</summary>
    public Vector2 velocity
    {
        get => scene.Physics.GetVelocity(this);
        set => scene.Physics.SetVelocity(this, value);
    }

    /// <summary>
    /// Adds a force (plain force mode) for the next physics step: the velocity changes by
    /// force ÷ mass × the fixed step.
    /// </summary>
    public void AddForce(Vector2 force) => PendingForce += force;

    /// <summary>The body's world position (same as the transform's after each step).</summary>
    public Vector2 position
    {
        get => transform.position;
        set => transform.position = value;
    }
}
