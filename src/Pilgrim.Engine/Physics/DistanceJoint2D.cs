using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Pilgrim.Engine;

/// <summary>
/// Keeps this object's body at <see cref="distance"/> from <see cref="connectedBody"/>
/// (or at most that far with <see cref="maxDistanceOnly"/>).
/// </summary>
public sealed class DistanceJoint2D : Component, IPhysicsMember
{
    private Rigidbody2D? connected;

    public float distance = 1f;
    public bool maxDistanceOnly = true;
    public Vector2 anchor;
    public Vector2 connectedAnchor;
    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    public bool enableCollision;

    internal Joint? Joint;
    internal bool Queued;

    public Rigidbody2D? connectedBody
    {
        get => connected;
        set
        {
            if (connected == value) return;
            connected = value;
            if (Created && !Removed) scene.Physics.Refresh(this);
        }
    }

    internal override void OnEnabledChanged()
    {
        if (Created && !Removed) scene.Physics.Refresh(this);
    }

    protected internal override void OnShown() => scene.Physics.Refresh(this);
    protected internal override void OnHidden() => scene.Physics.Refresh(this);
}
