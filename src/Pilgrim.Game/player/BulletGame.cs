/*
 * Ages a projectile on each fixed step and settles its trigger contacts with the arena sides, the
 * enemies and the hero. init readies it for one side, and bullet_index then picks the branch in
 * OnFixedStep, hitEnemy and hitHero. A contact is tested for the edge first, then dropped if the
 * bullet is spent, then passed on by bullet_us.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// The projectile of both sides. Its kind (<see cref="bullet_index"/>, set on the template) decides
/// what a contact does and how long it lives.
/// </summary>
public sealed class BulletGame : Component
{
    /// <summary>The fight this belongs to; its template wires it.</summary>
    public GameBattle gameBattle = null!;

    public bool bullet_us;
    public int bullet_index;
    public int bullet_atk;
    public float bullet_scale = 1f;
    /// <summary>
    /// At 0 the first hit removes kinds 0 to 4 and 10; any other value lets them go on to further
    /// enemies. init resets it, so set it afterwards.
    /// </summary>
    public int can_through;
    internal int can_deal;
    public GameObject[] img_bullet = Array.Empty<GameObject>();
    internal float bullet_angle;
    internal float counter_bullet;
    /// <summary>
    /// Cleared by init, so assign it afterwards; while it is null, kinds 1 and 4 deal only their
    /// direct hit.
    /// </summary>
    public SkillAll? skill_data;

    public void init(bool is_us)
    {
        skill_data = null;
        bullet_us = is_us;
        can_through = 0;
        can_deal = 0;
        bullet_angle = 0;
        counter_bullet = 0;
        for (int i = 0; i < img_bullet.Length; i++) img_bullet[i].SetActive(false);
        if (bullet_index == 0 && img_bullet.Length > 0) img_bullet[scene.Random.Range(0, img_bullet.Length)].SetActive(true);
    }

    protected override void OnFixedStep()
    {
        switch (bullet_index)
        {
            case 1:
                // It crosses the edges; one that missed would otherwise fly on for the rest of the fight.
                if (gameBattle.outOfSight(transform.position)) scene.Destroy(gameObject);
                break;
            case 10:
                // At 20 degrees a step, the 18th step reaches -360 and starts again from 0.
                bullet_angle -= 20f;
                if (bullet_angle <= -360f) bullet_angle = 0;
                if (img_bullet.Length > 0) img_bullet[0].transform.rotation = bullet_angle;
                break;
            case 105:
                counter_bullet += scene.Time.fixedDeltaTime;
                if (GameBattle.Reached(counter_bullet, 3f)) scene.Destroy(gameObject);
                break;
            case 112:
                counter_bullet += scene.Time.fixedDeltaTime;
                if (GameBattle.Reached(counter_bullet, 4f)) scene.Destroy(gameObject);
                break;
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        var obj = other.gameObject;
        // Kind 1 flies on through the arena edges.
        if (bullet_index != 1 && obj.tag == "side")
        {
            scene.Destroy(gameObject);
            return;
        }
        if (can_deal == 1) return;
        if (bullet_us) hitEnemy(obj);
        else hitHero(obj);
    }

    private void hitEnemy(GameObject obj)
    {
        if (obj.tag != "enemy_body") return;
        var enemy = FindEnemy(obj);
        // An enemy below 1 HP takes no hit and does not use up the bullet.
        if (enemy == null || enemy.enemy_hp < 1) return;
        var battle = gameBattle;
        switch (bullet_index)
        {
            case 0:
            case 1:
            case 2:
            case 3:
            case 4:
                enemy.addHit(bullet_atk, 0);
                // Runs before the removal and for each enemy hit, so a bullet that passes through
                // sets it off again at the next one.
                if (skill_data != null && bullet_index == 1) battle.addAtk2Bomb(transform.position, bullet_atk, skill_data.skill_value[1]);
                if (skill_data != null && bullet_index == 4) battle.addAtk8Area(transform.position, bullet_atk, skill_data.skill_value[1]);
                if (can_through == 0) removeByHit();
                break;
            case 5:
            case 12:
                // Kinds 5 and 12 are spent on the first hit, whatever can_through holds.
                enemy.addHit(bullet_atk, 1);
                removeByHit();
                break;
            case 10:
                enemy.addHit(bullet_atk, 0);
                if (can_through == 0) removeByHit();
                break;
            case 11:
            case 13:
                // No removal here: kinds 11 and 13 stay and can hit further enemies.
                enemy.addHit(bullet_atk, 0);
                break;
        }
    }

    private void hitHero(GameObject obj)
    {
        if (obj.tag != "role_body") return;
        var hero = gameBattle.sp_role;
        if (bullet_index == 103)
        {
            hero.beAttack(bullet_atk);
            removeByHit();
        }
        else if (bullet_index == 110)
        {
            // Unlike kind 103, this one stays after the hit, so a new contact hurts the hero
            // again.
            hero.beAttack(bullet_atk);
        }
    }

    private void removeByHit()
    {
        // Marks the bullet spent, so any contact still delivered to it deals no second hit.
        can_deal = 1;
        scene.Destroy(gameObject);
    }

    /// <summary>The enemy a hitbox belongs to: on the object itself or one of its ancestors.</summary>
    public static EnemyGame? FindEnemy(GameObject obj)
    {
        for (var t = obj.transform; t != null; t = t.parent)
        {
            var e = t.gameObject.GetComponent<EnemyGame>();
            if (e != null) return e;
        }
        return null;
    }
}
