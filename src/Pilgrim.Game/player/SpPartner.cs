using Pilgrim.Engine;

namespace Pilgrim.Game;

public sealed class SpPartner : Component
{
    public int partner_index;
    public AnimationPlayer sp_efx;
    public DistanceJoint2D joint2D;
    public Rigidbody2D body2D;

    public void startBattle()
    {
    }
}
