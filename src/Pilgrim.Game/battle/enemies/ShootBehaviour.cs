using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Stands just beyond the top or bottom of the spawn area and fires an aimed shot as soon as it
/// has arrived and every two seconds after; the hero can walk through it.
/// </summary>
public sealed class ShootBehaviour : EnemyBehaviour
{
    private const float Reload = 2.0f;

    public override bool staysTrigger => true;

    public override Template arrivalEffect(GameBattle battle, out float scale)
    {
        scale = 1.5f;
        return battle.efx_born[battle.app.big_map_index];
    }

    public override float spawnY(GameRandom random, float bottom, float top)
    {
        int r = random.Range(0, 100);
        return r <= 49 ? random.Range(top + 3f, top + 5f) : random.Range(bottom - 5f, bottom - 3f);
    }

    public override void onInit(EnemyGame e) => e.turnLeft(e.scene.Random.Range(0, 2) == 0);

    // Each stage has its own tree; elsewhere the body is left as it stands.
    public override string? idleClip(EnemyGame e) => e.battle.app.big_map_index switch
    {
        0 => "dj0",
        1 => "dj1",
        _ => null,
    };

    public override bool decide(EnemyGame e, Vector2 pos, Vector2 toHero, bool right, float dt)
    {
        e.battle.addBullet_enemy3(pos, e.enemy_atk);
        e.counter_delay = Reload;
        e.in_attack = EnemyGame.AttackState.Recovering;
        e.turnLeft(right);
        return false;
    }
}
