using System.Numerics;

namespace Pilgrim.Game;

/// <summary>
/// Walks at the hero; closer than five units it winds up for a second behind a direction marker,
/// then dashes a second along the direction it fixed, passing through the hero and hurting him.
/// </summary>
public sealed class ChargeBehaviour : EnemyBehaviour
{
    private const float Reach = 5f;
    private const float DashSpeed = 5f;

    public override bool decide(EnemyGame e, Vector2 pos, Vector2 toHero, bool right, float dt)
    {
        if (toHero.Length() >= Reach) return true;
        e.makeEfxAct(EnemyGame.BodyAct.Idle);
        e.chongjiDir = toHero;
        e.chongji_state = EnemyGame.ChargePhase.WindUp;
        e.chongji_time = 0;
        e.in_attack = EnemyGame.AttackState.Charging;
        e.turnLeft(right);
        // The marker lies there only for the wind-up, its up axis along the charge.
        if (e.en_toawrd is { } marker)
        {
            float a = GameBattle.AngleFromUp(e.chongjiDir);
            marker.transform.position = pos;
            marker.transform.rotation = right ? -a : a;
            marker.SetActive(true);
        }
        return false;
    }

    /// <summary>
    /// A boar makes its marker in its first life and keeps it through the others in the pool, so
    /// that no wind-up, however many boars wind up at once, has to make one.
    /// </summary>
    public override void onInit(EnemyGame e)
    {
        e.en_toawrd ??= e.scene.Instantiate(e.battle.enemy_toward, e.transform.position, 0f, e.battle.hun_layer);
        e.en_toawrd.SetActive(false);
    }

    public override void stepCharge(EnemyGame e, float dt)
    {
        if (e.chongji_state == EnemyGame.ChargePhase.WindUp)
        {
            e.chongji_time += dt;
            if (!GameBattle.Reached(e.chongji_time, 1.0f)) return;
            e.chongji_state = EnemyGame.ChargePhase.Dash;
            e.chongji_time = 0;
            e.makeEfxAct(EnemyGame.BodyAct.AttackLoop);
            e.en_toawrd?.SetActive(false);
            e.capsuleCollider.enabled = false;
        }
        else if (e.chongji_state == EnemyGame.ChargePhase.Dash)
        {
            e.chongji_time += dt;
            if (GameBattle.Reached(e.chongji_time, 1.0f))
            {
                e.chongji_state = EnemyGame.ChargePhase.None;
                e.chongji_time = 0;
                e.in_attack = EnemyGame.AttackState.Free;
                e.makeEfxAct(EnemyGame.BodyAct.Idle);
                e.capsuleCollider.enabled = true;
            }
            // The last step of the dash still moves.
            float len = e.chongjiDir.Length();
            var dir = len > 0.00001f ? e.chongjiDir / len : Vector2.Zero;
            e.move(dir * DashSpeed);
        }
    }

    public override void onTouchHero(EnemyGame e) => e.battle.sp_role.beAttack(e.enemy_atk);
}
