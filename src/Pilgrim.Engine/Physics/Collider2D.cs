using System.Numerics;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Pilgrim.Engine;

/// <summary>
/// A collision shape. A trigger reports contacts without pushing; a solid one pushes and reports
/// collision stays. Switching <see cref="isTrigger"/> or <see cref="Component.enabled"/> acts at once.
/// <see cref="category"/> and <see cref="mask"/> choose which pairs are tested at all.
/// </summary>
public abstract class Collider2D : Component, IPhysicsMember
{
    private bool trigger;

    public Vector2 offset;
    /// <summary>Bit of this collider's layer.</summary>
    public ushort category = 1;
    /// <summary>Layers this collider meets; a pair is tested when each one's mask holds the other's category.</summary>
    public ushort mask = 0xFFFF;
    public float friction;
    public float restitution;
    public float density = 1f;

    internal int Id;
    internal Fixture? Fixture;
    /// <summary>Whether the fixture was built as a trigger (switches wait for the next step).</summary>
    internal bool FixtureIsTrigger;
    /// <summary>The shape has several parts (an edge chain), so one pair can touch more than once.</summary>
    internal bool MultiPart;
    /// <summary>The body this collider's fixture sits on; null when it has a fixed body of its own.</summary>
    internal Rigidbody2D? Owner;
    /// <summary>The fixed body made for a collider with no body above it; it follows the transform.</summary>
    internal Body? OwnBody;
    /// <summary>The object's place in its body's frame when the fixture was made (child colliders).</summary>
    internal Vector2 PlacedOffset;
    internal float PlacedRotation;
    /// <summary>The change stamp of the transforms between the object and its body when its place was last looked at.</summary>
    internal long PlacedStamp;
    /// <summary>The object's scale when the fixture was made; a new scale rebuilds it.</summary>
    internal Vector2 BuiltScale;
    internal int TrackIndex = -1;
    /// <summary>Its place among the colliders on a descendant of their body, whose place on it is watched; -1 when not there.</summary>
    internal int PlaceIndex = -1;
    /// <summary>Waiting for the next step to compare its world scale with <see cref="BuiltScale"/>.</summary>
    internal bool ScaleNoted;
    /// <summary>Among the colliders to rebuild at this step.</summary>
    internal bool MoveQueued;
    internal Vector2 WrittenPosition;
    internal float WrittenRotation;
    /// <summary>The transform's change stamp when the values above were taken; 0 asks for a fresh look.</summary>
    internal long WrittenStamp;
    internal bool Queued;
    /// <summary>Set by <see cref="Refresh"/>: the fixture must be built again, not just switched.</summary>
    internal bool ShapeStale;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            if (Created && !Removed) scene.Physics.Refresh(this);
        }
    }

    /// <summary>The body this collider belongs to, or null for a fixed collider with no body of its own.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody2D>();
                if (rb != null) return rb;
            }
            return null;
        }
    }

    /// <summary>
    /// Rebuilds the shape after its own fields changed (radius, size, points, offset, layers);
    /// a new scale of the object, or a child collider moved on its body, is noticed by itself.
    /// </summary>
    public void Refresh()
    {
        ShapeStale = true;
        if (Created && !Removed) scene.Physics.Refresh(this);
    }

    internal override void OnEnabledChanged()
    {
        if (Created && !Removed) scene.Physics.Refresh(this);
    }

    protected internal override void OnShown() => scene.Physics.Refresh(this);
    protected internal override void OnHidden() => scene.Physics.Refresh(this);
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;
}

/// <summary>A capsule inside <see cref="size"/>: vertical unless <see cref="horizontal"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 size = new(0.5f, 1f);
    public bool horizontal;
}

/// <summary>A chain of segments (arena edges).</summary>
public sealed class EdgeCollider2D : Collider2D
{
    public Vector2[] points = Array.Empty<Vector2>();
}
