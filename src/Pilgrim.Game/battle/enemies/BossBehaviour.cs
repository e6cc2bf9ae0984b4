using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// What every boss shares: its row of the boss table, its bar on the HUD, the berserk at half
/// health, a pause after each touch, a big death and no drop. Each boss adds its attack pattern.
/// </summary>
public abstract class BossBehaviour : EnemyBehaviour
{
    public override bool isBoss => true;

    public override Template arrivalEffect(GameBattle battle, out float scale)
    {
        scale = 3f;
        return battle.efx_hole;
    }

    public override CsvTable table(CsvManager csv, EnemyGame e) => csv.boss_data;

    public override int tableRow(EnemyGame e) => e.boss_index;

    public override void onInit(EnemyGame e)
    {
        e.scene.Log.Write("enemy_hp = " + e.enemy_hp);
        e.turnLeft(true);
        if (e.atk_layer == null) return;
        e.atk_layer.SetActive(false);
        var parts = new List<BulletGame>();
        e.atk_layer.GetComponentsInChildren(parts, includeInactive: true);
        foreach (var p in parts) p.bullet_atk = e.enemy_atk;
    }

    public override void onContactHit(EnemyGame e)
    {
        e.makeEfxAct(EnemyGame.BodyAct.Attack);
        e.counter_delay = 1.0f;
    }

    public override void onHit(EnemyGame e)
    {
        if (e.baozou_state != 0 || e.enemy_hp > e.enemy_max_hp / 2) return;
        e.baozou_state = 1;
        e.enemy_atk *= 2;
        e.move_speed *= 2f;
    }

    public override void showHp(EnemyGame e) => e.battle.app.ui_game.dealBossHp(e);

    public override void onDeath(EnemyGame e)
    {
        e.battle.app.ui_game.img_boss_hp.SetActive(false);
        e.battle.boss_is_dead = 1;
    }

    public override float deathScale => 3f;

    public override bool dropsMoney => false;
}
