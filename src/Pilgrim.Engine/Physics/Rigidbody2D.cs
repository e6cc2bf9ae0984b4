using System.Numerics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;

namespace Pilgrim.Engine;

public enum BodyType { Dynamic, Kinematic, Static }

/// <summary>
/// A physics body on its object. Colliders on the object and its descendants (down to the next
/// body) belong to it. Moving the transform from code moves the body; a dynamic or kinematic body
/// moves the transform after each physics step.
/// </summary>
public sealed class Rigidbody2D : Component, IPhysicsMember
{
    public BodyType bodyType = BodyType.Dynamic;
    /// <summary>The body's mass, whatever the size of its colliders.</summary>
    public float mass = 1f;
    /// <summary>Linear damping: each step the velocity is divided by (1 + drag × dt).</summary>
    public float linearDrag;
    public float angularDrag = 0.05f;
    public bool fixedRotation = true;
    /// <summary>Unused in this top-down world, which has no gravity.</summary>
    public float gravityScale;
    /// <summary>Continuous collision for fast movers.</summary>
    public bool isBullet;

    internal Vector2 PendingForce;
    /// <summary>Velocity kept while the body is not in the world (before creation, while hidden).</summary>
    internal Vector2 CachedVelocity;
    internal Body? Body;
    /// <summary>Transform values as the physics last saw or wrote them; a difference means code moved it.</summary>
    internal Vector2 WrittenPosition;
    internal float WrittenRotation;
    /// <summary>The transform's change stamp when the values above were taken; 0 asks for a fresh look.</summary>
    internal long WrittenStamp;
    /// <summary>
    /// The body's place when it was last copied to the transform; valid until the body is made or
    /// set anew. A body still there needs no copy.
    /// </summary>
    internal nkast.Aether.Physics2D.Common.Vector2 PulledPosition;
    internal float PulledRotation;
    internal bool PulledValid;
    internal int SolidColliders;
    internal int Colliders;
    internal bool Queued;
    internal bool MassStale;
    /// <summary>
    /// What the body's settings were last worked out from: the same again leave the body as it is,
    /// so a step need not look at it (only the world writes them, and a changed mass or fixture
    /// marks <see cref="MassStale"/>).
    /// </summary>
    internal SyncedSettings Synced;
    /// <summary>Steps in a row it stood still with nothing changed (counted up to the few before it may sleep).</summary>
    internal int StillSteps;
    /// <summary>Put to sleep by the world's steps, and nothing has woken it since.</summary>
    internal bool Asleep;
    /// <summary>Switched off in the world while its copy waits in a pool: the steps pass it by.</summary>
    internal bool Parked;
    /// <summary>When it was registered: the steps walk the bodies in this order.</summary>
    internal int Order;
    /// <summary>Parked and taken out of the list the steps walk.</summary>
    internal bool OutOfSteps;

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

    /// <summary>The body's world position (same as the transform's after each step); setting it teleports.</summary>
    public Vector2 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    protected internal override void OnReused()
    {
        velocity = Vector2.Zero;
        PendingForce = Vector2.Zero;
    }

    protected internal override void OnShown() => scene.Physics.Refresh(this);
    protected internal override void OnHidden() => scene.Physics.Refresh(this);
}
