using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Partner 3's chain bolt: marks the enemy it hits and bounces on to the nearest other one.</summary>
public sealed class SpBulletAtk1 : Component
{
    /// <summary>The fight this belongs to; its template wires it.</summary>
    public GameBattle gameBattle = null!;

    public int bullet_atk;
    public int bullet_index;
    public int can_jian;
    internal SkillAll? skill_data;
    public Rigidbody2D rbody;
    // A bounce starts inside the enemy it left; that enemy must not be struck twice in a row.
    internal int from_index = int.MinValue;

    protected override void OnReused() => from_index = int.MinValue;

    public void init(SkillAll t_data, int t_atk)
    {
        skill_data = t_data;
        bullet_atk = t_atk;
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (gameObject.IsDestroyed) return;
        var obj = other.gameObject;
        if (obj.tag == "side")
        {
            scene.Destroy(gameObject);
            return;
        }
        if (obj.tag != "enemy_body") return;
        var enemy = BulletGame.FindEnemy(obj);
        if (enemy == null || enemy.bullet_flash_index == bullet_index || enemy.bullet_flash_index == from_index) return;
        enemy.addHit_flash(bullet_atk, bullet_index);
        if (can_jian >= 1 && skill_data != null)
        {
            can_jian -= 1;
            gameBattle.addSkill_atk6_tan(skill_data, transform.position, transform.rotation, bullet_atk, bullet_index, can_jian);
        }
        scene.Destroy(gameObject);
    }
}
