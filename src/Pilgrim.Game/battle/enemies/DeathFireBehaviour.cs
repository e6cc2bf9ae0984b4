namespace Pilgrim.Game;

/// <summary>A chaser that leaves a ghost fire burning where it dies.</summary>
public sealed class DeathFireBehaviour : EnemyBehaviour
{
    public override void onDeath(EnemyGame e) => e.battle.addBullet_enemy5(e.transform.position, e.enemy_atk);
}
