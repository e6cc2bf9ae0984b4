using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// Skill 7's blades circling partner 3: they spin clockwise for 8 s, rest for value 1 ÷ speed, and
/// come back at rotation 0. Their damaging parts are player projectiles that stay on a hit.
/// </summary>
public sealed class SpAtk7 : Component
{
    public App app = null!;

    public const float SPIN_TIME = 8f;
    /// <summary>Degrees turned per fixed step (clockwise).</summary>
    public const float SPIN_STEP = 3f;

    public GameObject? targetSp;
    public float atk7_roation;
    public float atk7_time;
    public float atk7_state;
    public GameObject[] sp_bullet_atk7 = Array.Empty<GameObject>();
    public GameObject[] atk7_obj = Array.Empty<GameObject>();
    public SkillAll? skilll_data;

    private static readonly Vector2 Lift = new(0f, 0.5f);

    /// <summary>Starts the blades for a fight with the skill-7 record <paramref name="t_data"/>.</summary>
    public void initSkill(SkillAll? t_data)
    {
        skilll_data = t_data;
        atk7_state = 0;
        atk7_roation = 0;
        atk7_time = 0;
        transform.localRotation = 0;
        if (skilll_data == null) return;
        if (targetSp != null) transform.position = targetSp.transform.position + Lift;
        for (int i = 0; i < sp_bullet_atk7.Length; i++)
        {
            var bullet = sp_bullet_atk7[i].GetComponent<BulletGame>()!;
            bullet.init(true);
            bullet.bullet_atk = app.base_atk_add;
        }
        dealObj(true);
    }

    /// <summary>Shows value 0 ÷ 2 bars: one bar, a cross, or a six-pointed star.</summary>
    public void dealObj(bool isShow)
    {
        for (int i = 0; i < atk7_obj.Length; i++) atk7_obj[i].SetActive(false);
        if (!isShow || skilll_data == null) return;
        int b = (int)skilll_data.skill_value[0];
        for (int i = 0; i < b / 2 && i < atk7_obj.Length; i++) atk7_obj[i].SetActive(true);
        if (b == 4)
        {
            atk7_obj[0].transform.localRotation = 0;
            atk7_obj[1].transform.localRotation = 90;
        }
        else if (b == 6)
        {
            atk7_obj[0].transform.localRotation = 0;
            atk7_obj[1].transform.localRotation = 60;
            atk7_obj[2].transform.localRotation = 120;
        }
    }

    protected override void OnFixedStep()
    {
        if (skilll_data == null) return;
        float dt = scene.Time.fixedDeltaTime;
        if (targetSp != null) transform.position = targetSp.transform.position + Lift;
        float rest = skilll_data.skill_value[1];
        if (atk7_state == 0)
        {
            atk7_roation -= SPIN_STEP;
            transform.rotation = atk7_roation;
            if (rest > 0)
            {
                atk7_time += dt;
                if (GameBattle.Reached(atk7_time, SPIN_TIME))
                {
                    atk7_time = 0;
                    dealObj(false);
                    atk7_state = 1;
                }
            }
        }
        if (atk7_state == 1)
        {
            atk7_time += dt;
            if (GameBattle.Reached(atk7_time, rest / app.base_atk_speed))
            {
                atk7_time = 0;
                dealObj(true);
                atk7_roation = 0;
                atk7_state = 0;
            }
        }
    }
}
