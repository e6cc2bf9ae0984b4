using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The area and summoned skills: orb, bomb, strikes, slowing area and the invincibility cycle.</summary>
public sealed partial class GameBattle
{
    /// <summary>Skill 5 strikes only demons this close to the hero.</summary>
    public const float ATK5_RANGE = 8f;

    private readonly List<GameObject> atk5_candidates = new();

    /// <summary>Launches skill 1's orb just above <paramref name="pos"/>, once per fight.</summary>
    public void addSkill_atk1(SkillAll t_data, Vector2 pos)
    {
        var obj = scene.Instantiate(sp_atk1, pos + new Vector2(0f, 1f), 0f, bullet_layer);
        obj.GetComponent<SpAtk1>()!.init(t_data);
        setScale(obj, t_data.skill_value[1]);
    }

    /// <summary>Skill 2's bomb where partner 1's shot hit.</summary>
    public void addAtk2Bomb(Vector2 pos, int t_atk, float t_scale)
    {
        var obj = scene.Instantiate(efx_atk2_bomb, pos, 0f, sp_layer);
        var bomb = obj.GetComponent<EfxDanBomb>()!;
        bomb.init();
        bomb.bomb_atk = t_atk;
        setScale(obj, t_scale);
    }

    /// <summary>Skill 5 step: on its cooldown, strikes up to value 0 random demons near the hero.</summary>
    public void addSkill_atk5(SkillAll skill_data)
    {
        skill_data.start_time += scene.Time.fixedDeltaTime;
        if (!Reached(skill_data.start_time, skill_data.skill_value[1] / app.base_atk_speed)) return;
        skill_data.start_time = 0;

        var hero = sp_role.transform.position;
        atk5_candidates.Clear();
        var layer = sp_layer.transform;
        for (int i = 0; i < layer.childCount; i++)
        {
            var child = layer.GetChild(i).gameObject;
            if (child.tag != "game_enemy" || child.IsDestroyed) continue;
            var enemy = child.GetComponent<EnemyGame>();
            if (enemy == null || !enemy.can_be_attack) continue;
            if (Vector2.Distance(child.transform.position, hero) < ATK5_RANGE) atk5_candidates.Add(child);
        }
        if (atk5_candidates.Count == 0) return;
        shuffle(atk5_candidates);

        int n = Math.Min((int)skill_data.skill_value[0], atk5_candidates.Count);
        for (int i = 0; i < n; i++)
        {
            var target = atk5_candidates[i];
            var at = target.transform.position - new Vector2(0f, 0.1f);
            var obj = scene.Instantiate(efx_atk5, at, 0f, sp_layer);
            obj.GetComponent<EfxAtk5>()!.init(target, app.base_atk_add);
        }
    }

    /// <summary>Skill 8's slowing area where the hero's second-form shot hit; it does no damage.</summary>
    public void addAtk8Area(Vector2 pos, int t_atk, float t_scale)
    {
        var obj = scene.Instantiate(atk8_area, pos, 0f, hun_layer);
        setScale(obj, t_scale);
    }

    /// <summary>Skill 9 step: after value 1 ÷ speed of cooldown the hero is invincible for value 0 s.</summary>
    public void addSkill_atk8(SkillAll skill_data)
    {
        skill_data.start_time += scene.Time.fixedDeltaTime;
        if (!Reached(skill_data.start_time, skill_data.skill_value[1] / app.base_atk_speed)) return;
        skill_data.start_time = 0;
        sp_role.makeWuDi(skill_data.skill_value[0]);
    }

    /// <summary>Scales a skill object and rebuilds its shapes, so it reaches as far as it is drawn.</summary>
    internal static void setScale(GameObject obj, float s)
    {
        // A pooled copy often comes back at the scale it is given again; its shape need not be rebuilt.
        var scale = new Vector2(s, s);
        if (obj.transform.localScale == scale) return;
        obj.transform.localScale = scale;
        var shape = obj.GetComponent<Collider2D>();
        shape?.Refresh();
    }

    /// <summary>In-place Fisher–Yates with the scene's seeded source: the same uniform order as a fresh shuffled copy, without allocating.</summary>
    private void shuffle(List<GameObject> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = scene.Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
