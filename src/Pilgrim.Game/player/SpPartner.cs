/*
 * Runs one partner through the fixed steps of a fight, with partner_index choosing its skills.
 * startBattle must come first: it sets can_battle, without which the partner animates and turns
 * but never fires. Each step then picks the animation, turns the sprite and passes the position to
 * the battle, which creates the shots. Partners 1 to 3 use counter_nor to pace their timed shots.
 */
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// A disciple in the fight: trails the hero on its tether, turns to face him, and fires its plain
/// shot or the skills of its team record. Disciples take no damage.
/// </summary>
public sealed class SpPartner : Component
{
    public App app = null!;
    public GameBattle gameBattle = null!;
    public SkillManager skills = null!;

    public enum ACT
    {
        dj = 0,
        xz = 1,
        none = 2,
    }

    /// <summary>Seconds between plain shots when no skill sets the pace.</summary>
    public const float NOR_INTERVAL = 2f;

    public int partner_index;
    public AnimationPlayer sp_efx = null!;
    public DistanceJoint2D joint2D = null!;
    public Rigidbody2D body2D = null!;
    internal ACT act_index = ACT.none;
    internal float counter_nor;
    internal Vector2 last_pos;
    internal int can_battle;

    /// <summary>Readies the disciple for a fight: it may fire, and its aura or blades start.</summary>
    public void startBattle()
    {
        counter_nor = 0;
        can_battle = 1;
        var battle = gameBattle;
        if (partner_index == 1)
        {
            var aura = skills.getGameSkill(SkillKind.Aura);
            if (aura != null)
            {
                // Value 0 is a percentage of the normal size: 150 gives a scale of 1.5.
                GameBattle.setScale(battle.atk3_area, aura.skill_value[0] / 100f);
                battle.atk3_area.GetComponent<SpAtk3>()!.targetSp = gameObject;
                // Placed before the layer is shown, because the aura itself only catches up with
                // its target on a fixed step.
                battle.atk3_area.transform.position = transform.position;
                battle.atk3_layer.SetActive(true);
            }
        }
        else if (partner_index == 3)
        {
            var blades = skills.getGameSkill(SkillKind.Blades);
            if (blades != null)
            {
                battle.atk7_layer.SetActive(true);
                battle.atk7_layer.GetComponent<SpAtk7>()!.initSkill(blades);
            }
        }
    }

    /// <summary>Plays idle or walking, only when it changes.</summary>
    public void makeAct(ACT index)
    {
        // act_index starts as none, so the first real request always plays; repeats are dropped so
        // that a running clip is not restarted each step.
        if (index == act_index || index == ACT.none) return;
        act_index = index;
        sp_efx.Play(index == ACT.dj ? "dj" : "xz");
    }

    public void turnLeft(bool is_left) => sp_efx.flipX = is_left;

    protected override void OnFixedStep()
    {
        var battle = gameBattle;
        if (battle == null) return;
        // Leaving here also skips the counters, so the wait for the next shot is held, not lost,
        // while the state is anything but None.
        if (battle.game_state != GameBattle.StateType.None)
        {
            makeAct(ACT.dj);
            return;
        }
        var hero = battle.sp_role;
        var pos = transform.position;
        if (hero.joysk.IsDragging)
        {
            // last_pos is updated only during a drag, so the first step of a new drag measures
            // against where the previous one ended.
            makeAct(Vector2.Distance(pos, last_pos) > 0 ? ACT.xz : ACT.dj);
            last_pos = pos;
        }
        else
        {
            makeAct(ACT.dj);
        }
        turnLeft(hero.transform.position.X > pos.X);
        if (can_battle != 1) return;

        float dt = scene.Time.fixedDeltaTime;
        switch (partner_index)
        {
            case 1:
            {
                // Records are looked up on every step, so one replaced in the owned list takes
                // effect on the next step.
                var bomb = skills.getGameSkill(SkillKind.Bomb);
                float interval = bomb != null ? bomb.skill_value[0] : NOR_INTERVAL;
                counter_nor += dt;
                if (GameBattle.Reached(counter_nor, interval))
                {
                    counter_nor = 0;
                    battle.addBullet_partner_nor(1, pos, bomb);
                }
                break;
            }
            case 2:
            {
                var fan = skills.getGameSkill(SkillKind.Fan);
                // With the fan owned, the battle is called on each step and counter_nor stands
                // still; it advances only for the plain shot.
                if (fan != null) battle.addSkill_atk4(fan, pos, app.base_atk_add);
                else fireNor(battle, 2, pos, dt);
                var strikes = skills.getGameSkill(SkillKind.Strikes);
                if (strikes != null) battle.addSkill_atk5(strikes);
                break;
            }
            case 3:
            {
                var bolt = skills.getGameSkill(SkillKind.Bolt);
                if (bolt != null) battle.addSkill_atk6(bolt, pos, app.base_atk_add);
                else fireNor(battle, 3, pos, dt);
                break;
            }
        }
    }

    private void fireNor(GameBattle battle, int index, Vector2 pos, float dt)
    {
        counter_nor += dt;
        if (!GameBattle.Reached(counter_nor, NOR_INTERVAL)) return;
        // Restarting from 0 drops any time past the interval, so one step fires at most one plain
        // shot.
        counter_nor = 0;
        battle.addBullet_partner_nor(index, pos, null);
    }
}
