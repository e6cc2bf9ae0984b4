/*
 * Runs the blade ring as a countdown kept on the EnemyGame: decide and onContactHit start it
 * through spin, and stepTimers turns the ring until the time runs out, then resets and hides it.
 */
using System.Numerics;

namespace Pilgrim.Game;

/// <summary>
/// The first stage's boss: after four free seconds, and after each touch of the hero, it swings
/// its ring of blades round for a few seconds.
/// </summary>
public sealed class BladeRingBoss : BossBehaviour
{
    public override void stepTimers(EnemyGame e, float dt)
    {
        if (e.boss_atk_state != 1) return;
        // Advances per step, not by dt: at 0.02 s steps a 3 s swing is 150 steps, or 300 degrees.
        e.boss_atk_roation += 2f;
        if (e.boss_atk_roation >= 360f) e.boss_atk_roation = 0;
        if (e.atk_layer != null) e.atk_layer.transform.localRotation = e.boss_atk_roation;
        e.boss_atk_time -= dt;
        if (e.boss_atk_time > 1e-4f) return;
        e.boss_atk_state = 0;
        e.boss_atk_roation = 0;
        e.boss_atk_time = 0;
        if (e.atk_layer != null)
        {
            e.atk_layer.transform.localRotation = 0;
            e.atk_layer.SetActive(false);
        }
    }

    public override bool decide(EnemyGame e, Vector2 pos, Vector2 toHero, bool right, float dt)
    {
        e.counter_hand += dt;
        if (!GameBattle.Reached(e.counter_hand, 4.0f)) return true;
        e.counter_hand = 0;
        e.counter_delay = 2.0f;
        e.makeEfxAct(EnemyGame.BodyAct.Attack);
        e.turnLeft(right);
        spin(e, 3.0f);
        return false;
    }

    public override void onContactHit(EnemyGame e)
    {
        base.onContactHit(e);
        spin(e, 2.0f);
    }

    private static void spin(EnemyGame e, float seconds)
    {
        // Replaces the time left instead of adding to it: a touch with 2.5 s left shortens the
        // swing to 2 s, and the angle carries on.
        e.boss_atk_time = seconds;
        e.boss_atk_state = 1;
        e.atk_layer?.SetActive(true);
    }
}
