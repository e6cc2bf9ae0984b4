using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Pilgrim.Engine;

/// <summary>The values a body's settings in the world were last worked out from, and the step they were for.</summary>
internal readonly struct SyncedSettings(ABodyType type, bool fixedRotation, bool isBullet, float linearDrag, float angularDrag, float mass, float dt)
{
    private readonly ABodyType type = type;
    private readonly bool fixedRotation = fixedRotation;
    private readonly bool isBullet = isBullet;
    private readonly float linearDrag = linearDrag;
    private readonly float angularDrag = angularDrag;
    private readonly float mass = mass;
    private readonly float dt = dt;

    /// <summary>Field by field, small enough to be inlined in the step's walk over every body.</summary>
    public bool Matches(in SyncedSettings other) =>
        type == other.type && fixedRotation == other.fixedRotation && isBullet == other.isBullet && linearDrag == other.linearDrag
        && angularDrag == other.angularDrag && mass == other.mass && dt == other.dt;
}
