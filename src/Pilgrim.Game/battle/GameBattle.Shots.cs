using System.Numerics;
using System.Runtime.InteropServices;
using Pilgrim.Engine;

namespace Pilgrim.Game;

// The target search, aiming, and the shots that fire at the nearest enemies.
public sealed partial class GameBattle
{
    private const float SearchRange = 8f;
    private static readonly int[] FanOffset = { 0, 1, -1, 2, -2, 3, -3, 4, -4 };

    // Search results reuse their entries, so a search allocates nothing once the pool has grown.
    private readonly List<SpInfo> targetList = new();
    private readonly List<SpInfo> spInfoPool = new();
    // The distances of the found enemies, sorted beside their places in the pool: plain keys and
    // plain numbers sort without a call per comparison or a reference moved per swap.
    private float[] targetDistances = new float[64];
    private int[] targetOrder = new int[64];

    /// <summary>
    /// Fills the target list with the live enemies within <paramref name="range"/> of p + (0, 0.5),
    /// nearest first. With <paramref name="excludeFlash"/> set, enemies carrying that chain number are left out.
    /// </summary>
    public List<SpInfo> searchTargets(Vector2 p, float range, int? excludeFlash = null)
    {
        var o = p + new Vector2(0f, 0.5f);
        var kids = sp_layer.transform.Children;
        int found = 0;
        for (int i = 0; i < kids.Count; i++)
        {
            var obj = kids[i].gameObject;
            if (obj.tag != "game_enemy" || obj.IsDestroyed) continue;
            if (excludeFlash is int ex && obj.GetComponent<EnemyGame>()?.bullet_flash_index == ex) continue;
            float d = Vector2.Distance(o, kids[i].position + new Vector2(0f, 0.5f));
            if (d >= range) continue;
            if (found < spInfoPool.Count)
            {
                var info = spInfoPool[found];
                info.sp = obj;
                info.sp_dis = d;
            }
            else
            {
                spInfoPool.Add(new SpInfo(obj, d));
            }
            if (found == targetDistances.Length)
            {
                Array.Resize(ref targetDistances, found * 2);
                Array.Resize(ref targetOrder, found * 2);
            }
            targetDistances[found] = d;
            targetOrder[found] = found;
            found++;
        }
        // The sort decides on the keys alone, so the order, ties included, is the one the entries themselves would take.
        targetDistances.AsSpan(0, found).Sort(targetOrder.AsSpan(0, found));
        CollectionsMarshal.SetCount(targetList, found);
        var list = CollectionsMarshal.AsSpan(targetList);
        for (int i = 0; i < found; i++) list[i] = spInfoPool[targetOrder[i]];
        return targetList;
    }

    /// <summary>The rotation that points a projectile's up axis from <paramref name="o"/> at target <paramref name="t"/>.</summary>
    public static float AimRotation(Vector2 o, Vector2 t)
    {
        float a = AngleFromUp(new Vector2(t.X - o.X, t.Y + 0.5f - o.Y));
        return t.X < o.X ? a : -a;
    }

    private GameObject fire(Template template, Vector2 o, float rot, float force)
    {
        var obj = scene.Instantiate(template, o, rot, bullet_layer);
        obj.GetComponent<Rigidbody2D>()?.AddForce(obj.transform.up * force);
        return obj;
    }

    private bool cooldown(SkillAll skill, float interval, float dt)
    {
        skill.start_time += dt;
        if (!Reached(skill.start_time, interval / app.base_atk_speed)) return false;
        skill.start_time = 0;
        return true;
    }

    /// <summary>Plain shot <paramref name="index"/> at the nearest enemy in range, with the hero's attack.</summary>
    public void addBullet_partner_nor(int index, Vector2 pos, SkillAll? t_data)
    {
        var list = searchTargets(pos, SearchRange);
        if (list.Count == 0) return;
        var o = pos + new Vector2(0f, 0.5f);
        var obj = fire(bullet_partner[index], o, AimRotation(o, list[0].sp.transform.position), 400f);
        var bullet = obj.GetComponent<BulletGame>()!;
        bullet.init(true);
        bullet.bullet_atk = app.base_atk_add;
        bullet.skill_data = t_data;
    }

    /// <summary>Skill 0: one shot at each of the nearest enemies.</summary>
    public void addSkill_atk0(SkillAll skill_data, Vector2 pos, int t_atk)
    {
        if (!cooldown(skill_data, skill_data.skill_value[0], scene.Time.fixedDeltaTime)) return;
        var list = searchTargets(pos, SearchRange);
        if (list.Count == 0) return;
        int n = Math.Min((int)skill_data.skill_value[2], list.Count);
        var o = pos + new Vector2(0f, 0.5f);
        for (int i = 0; i < n; i++)
        {
            var obj = fire(bullet_partner[0], o, AimRotation(o, list[i].sp.transform.position), 400f);
            var bullet = obj.GetComponent<BulletGame>()!;
            bullet.init(true);
            bullet.bullet_atk = t_atk;
            bullet.can_through = (int)skill_data.skill_value[1];
        }
    }

    /// <summary>Skill 4: a fan of shots around the aim at the nearest enemy, ten degrees apart.</summary>
    public void addSkill_atk4(SkillAll skill_data, Vector2 pos, int t_atk)
    {
        if (!cooldown(skill_data, skill_data.skill_value[1], scene.Time.fixedDeltaTime)) return;
        var list = searchTargets(pos, SearchRange);
        if (list.Count == 0) return;
        var o = pos + new Vector2(0f, 0.5f);
        float r = AimRotation(o, list[0].sp.transform.position);
        int n = Math.Min((int)skill_data.skill_value[0], FanOffset.Length);
        for (int i = 0; i < n; i++)
        {
            var obj = fire(bullet_partner[2], o, r + FanOffset[i] * 10f, 400f);
            var bullet = obj.GetComponent<BulletGame>()!;
            bullet.init(true);
            bullet.bullet_atk = t_atk;
        }
    }

    /// <summary>Skill 6: a bolt at the nearest enemy that bounces on by itself.</summary>
    public void addSkill_atk6(SkillAll skill_data, Vector2 pos, int t_atk)
    {
        if (!cooldown(skill_data, skill_data.skill_value[2], scene.Time.fixedDeltaTime)) return;
        var list = searchTargets(pos, SearchRange);
        if (list.Count == 0) return;
        var o = pos + new Vector2(0f, 0.5f);
        var obj = fire(sp_bullet_atk6, o, AimRotation(o, list[0].sp.transform.position), 600f);
        var bolt = obj.GetComponent<SpBulletAtk1>()!;
        bolt.init(skill_data, t_atk);
        bolt.bullet_index = skill_data.flash_index;
        bolt.can_jian = (int)skill_data.skill_value[1];
        skill_data.flash_index += 1;
    }

    /// <summary>One bounce of a bolt from where it hit, at the nearest enemy other than the one it left.</summary>
    public void addSkill_atk6_tan(SkillAll skill_data, Vector2 pos, float t_angle, int t_atk, int t_index, int tan_count)
    {
        var list = searchTargets(pos, float.PositiveInfinity, t_index);
        if (list.Count == 0) return;
        var o = pos + new Vector2(0f, 0.5f);
        var obj = fire(sp_bullet_atk6, o, AimRotation(o, list[0].sp.transform.position), 800f);
        var bolt = obj.GetComponent<SpBulletAtk1>()!;
        bolt.init(skill_data, t_atk);
        bolt.bullet_index = skill_data.flash_index;
        bolt.can_jian = tan_count;
        bolt.from_index = t_index;
        skill_data.flash_index += 1;
    }
}
