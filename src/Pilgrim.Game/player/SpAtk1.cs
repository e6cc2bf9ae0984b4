/*
 * Moves the orb by a fixed step along a diagonal whose two signs are drawn in init, and flips one
 * sign when a wall is touched. Steps do nothing until init has supplied the skill record.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Skill 1's orb: flies diagonally, passes through demons and bounces on the screen-edge walls.</summary>
public sealed class SpAtk1 : Component
{
    public App app = null!;

    public float move_x;
    public float move_y;
    public int coll_wide_index = -1;
    public SkillAll skill_data = null!;

    public void init(SkillAll t_data)
    {
        skill_data = t_data;
        move_x = 1f;
        if (scene.Random.Range(0, 2) == 1) move_x = -1f;
        move_y = 1f;
        if (scene.Random.Range(0, 2) == 1) move_y = -1f;
        coll_wide_index = -1;
    }

    protected override void OnFixedStep()
    {
        if (skill_data == null) return;
        // Value 0 is the speed along each axis, and both signs are ±1, so a value of 5 travels
        // about 7.07 units per second along the diagonal.
        float speed = skill_data.skill_value[0];
        float dt = scene.Time.fixedDeltaTime;
        transform.position += new Vector2(move_x * speed * dt, move_y * speed * dt);
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        var obj = other.gameObject;
        if (obj.tag == "enemy_body")
        {
            BulletGame.FindEnemy(obj)?.addHit(app.base_atk_add, 0);
        }
        else if (obj.tag == "bullet_wide")
        {
            var wall = obj.GetComponent<BulletWide>();
            if (wall != null) bounce(wall.wide_type, wall.wide_index);
        }
    }

    /// <summary>Turns back from wall <paramref name="wide_index"/>, but never twice in a row on the same one.</summary>
    internal void bounce(int wide_type, int wide_index)
    {
        // Only the latest wall is remembered, so touching a different one lets this one turn the
        // orb again.
        if (wide_index == coll_wide_index) return;
        if (wide_type == 1) move_y = -move_y;
        else if (wide_type == 0) move_x = -move_x;
        coll_wide_index = wide_index;
    }
}
