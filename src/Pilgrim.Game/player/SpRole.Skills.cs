using System.Numerics;

namespace Pilgrim.Game;

/// <summary>The hero's skills: the passives' statistics, the orb, the shots of both forms and the invincibility cycle.</summary>
public sealed partial class SpRole
{
    /// <summary>Seconds between plain shots when no skill sets the pace; not divided by the attack speed.</summary>
    public const float NOR_INTERVAL = 2f;

    /// <summary>
    /// Recomputes attack, attack speed and maximum HP from the profile and the passive skills, and
    /// launches skill 1's orb once per fight.
    /// </summary>
    public void initGameSkill()
    {
        app.base_atk_speed = 1.0f;
        app.base_atk_add = app.getTotalValue(0);
        app.base_hp_add = app.getTotalValue(1);
        if (skills == null) return;
        // Each call starts again from the profile totals, so percentages never stack.
        var sk11 = skills.getGameSkill(SkillKind.AttackSpeed);
        if (sk11 != null) app.base_atk_speed = sk11.skill_value[0] / 100f + 1f;
        var sk10 = skills.getGameSkill(SkillKind.Attack);
        if (sk10 != null) app.base_atk_add = (int)((sk10.skill_value[0] / 100f + 1f) * app.getTotalValue(0));
        var sk12 = skills.getGameSkill(SkillKind.MaxHp);
        if (sk12 != null)
        {
            app.base_hp_add = (int)((sk12.skill_value[0] / 100f + 1f) * app.getTotalValue(1));
            dealHp();
        }
        var sk1 = skills.getGameSkill(SkillKind.Orb);
        if (!init_skill_atk1 && sk1 != null)
        {
            gameBattle.addSkill_atk1(sk1, transform.position);
            init_skill_atk1 = true;
        }
    }

    /// <summary>The hero ignores every hit for <paramref name="time"/> seconds.</summary>
    public void makeWuDi(float time)
    {
        wudi_state = 1;
        wudi_time = time;
        counter_wudi = 0;
        img_wudi.SetActive(true);
    }

    /// <summary>
    /// One fixed step of the hero's fire: skill 0's volley or the plain shot; in the second form also
    /// shot 4 (carrying skill 8) on the same counter, and skill 9's invincibility cycle.
    /// </summary>
    private void dealSkill(GameBattle battle, float dt, Vector2 pos)
    {
        var sk0 = skills?.getGameSkill(SkillKind.Volley);
        if (sk0 != null)
        {
            battle.addSkill_atk0(sk0, pos, app.base_atk_add);
        }
        else
        {
            counter_nor += dt;
            if (GameBattle.Reached(counter_nor, NOR_INTERVAL))
            {
                counter_nor = 0;
                battle.addBullet_partner_nor(0, pos, null);
            }
        }

        if (!secondForm()) return;
        // Shot 4 shares the plain shot's counter: whichever threshold comes first fires.
        var sk8 = skills?.getGameSkill(SkillKind.SlowArea);
        float interval = sk8 != null ? sk8.skill_value[0] : NOR_INTERVAL;
        counter_nor += dt;
        if (GameBattle.Reached(counter_nor, interval))
        {
            counter_nor = 0;
            battle.addBullet_partner_nor(4, pos, sk8);
        }
        var sk9 = skills?.getGameSkill(SkillKind.Invincible);
        if (sk9 == null) return;
        if (wudi_state != 0)
        {
            counter_wudi += dt;
            if (GameBattle.Reached(counter_wudi, wudi_time))
            {
                wudi_time = 0;
                counter_wudi = 0;
                wudi_state = 0;
                img_wudi.SetActive(false);
            }
        }
        else
        {
            battle.addSkill_atk8(sk9);
        }
    }
}
