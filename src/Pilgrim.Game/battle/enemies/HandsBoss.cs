using System.Numerics;

namespace Pilgrim.Game;

/// <summary>The second stage's boss: every three free seconds it calls eight hands up out of the ground.</summary>
public sealed class HandsBoss : BossBehaviour
{
    public override bool decide(EnemyGame e, Vector2 pos, Vector2 toHero, bool right, float dt)
    {
        e.counter_hand += dt;
        if (!GameBattle.Reached(e.counter_hand, 3.0f)) return true;
        e.counter_hand = 0;
        e.counter_delay = 1.0f;
        e.makeEfxAct(EnemyGame.BodyAct.Attack);
        e.battle.addShowJsHand(e.enemy_atk);
        return false;
    }
}
