using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A chaser announced by a warning mark that drops onto its spot from ten units above.</summary>
public sealed class DropInBehaviour : EnemyBehaviour
{
    public override EnemyGame.Arrival arrival => EnemyGame.Arrival.DropIn;

    public override Template arrivalEffect(GameBattle battle, out float scale)
    {
        scale = 1.5f;
        return battle.efx_tanhao;
    }
}
