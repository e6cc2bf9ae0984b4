using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Pilgrim.Engine;

/// <summary>The values a body's settings in the world were last worked out from, and the step they were for.</summary>
internal record struct SyncedSettings(ABodyType Type, bool FixedRotation, bool IsBullet, float LinearDrag, float AngularDrag, float Mass, float Dt);
