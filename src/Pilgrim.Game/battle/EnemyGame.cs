using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// One enemy or boss: its statistics from the tables, its arrival, its behaviour on every fixed step
/// (chase, charge, shoot, the two boss patterns), contact damage, and the hits it takes until it dies.
/// </summary>
public sealed class EnemyGame : Component
{
    public enum EnemyType
    {
        Enemy0 = 0,
        Enemy1 = 1,
        Enemy2 = 2,
        Enemy3 = 3,
        Enemy4 = 4,
        Enemy5 = 5,
        Boss = 6,
    }

    public EnemyType enemy_index;
    public int boss_index;
    public GameObject en_canvas;
    public GameObject en_body;
    internal GameObject? en_toawrd;
    public int bullet_flash_index = -1;
    public AnimationPlayer sp_efx;
    public CapsuleCollider2D capsuleCollider;
    internal int act_index = -1;
    internal float move_speed;
    internal int in_attack;
    internal float attack_delay;
    internal float counter_delay;
    internal int enemy_atk;
    public int enemy_hp;
    public int enemy_max_hp;
    public SpriteRenderer img_hp;
    internal int buff_index;
    internal float buff_time;
    internal float counter_buff;
    internal float counter_fire;
    internal int push_index;
    internal float push_time;
    internal int can_shoot;
    internal float counter_hand;
    internal int chongji_state;
    internal float chongji_time;
    internal Vector2 chongjiDir;
    internal bool is_be_hit;
    internal float hit_time;
    internal bool is_fire;
    internal float fire_time;
    internal bool is_area;
    internal float area_time;
    internal bool is_atking;
    internal float atking_delay;
    internal float counter_atking;
    public bool can_be_attack = true;
    public bool is_fen_lie;
    internal int baozou_state;
    internal int init_state;
    internal int behavior_index;
    public GameObject? atk_layer;
    internal float boss_atk_roation;
    internal float boss_atk_time;
    internal int boss_atk_state;
    internal int is_in_fenlie;

    private static readonly Rgba HitRed = new(255, 0, 0);
    private GameBattle battle;
    private bool is_dead;
    private float body_rest_y;

    protected override void OnCreate()
    {
        battle = GameBattle.Instance!;
        body_rest_y = sp_efx.transform.localPosition.Y;
        sp_efx.Complete += OnAnimationEvent;
    }

    /// <summary>Prepares a newly created enemy from its table row and the sub-stage's multipliers.</summary>
    public void init()
    {
        can_be_attack = true;
        is_fen_lie = false;
        baozou_state = 0;
        behavior_index = enemy_index == EnemyType.Enemy3 ? 1 : 0;
        is_in_fenlie = 0;

        var csv = CsvManager.Instance!;
        bool isBoss = enemy_index == EnemyType.Boss;
        var table = isBoss ? csv.boss_data : csv.enemy_data;
        int row = isBoss ? boss_index : (int)enemy_index;
        var data = battle.battleData;
        move_speed = float.Parse(table[3][row], CultureInfo.InvariantCulture) / 10f;
        // The multipliers are whole numbers by design: 1.5 acts as 1.
        enemy_hp = enemy_max_hp = int.Parse(table[1][row], CultureInfo.InvariantCulture) * (int)data.hp_bs;
        enemy_atk = int.Parse(table[2][row], CultureInfo.InvariantCulture) * (int)data.atk_bs;
        if (isBoss) scene.Log.Write("enemy_hp = " + enemy_hp);

        counter_delay = 0;
        in_attack = 0;
        attack_delay = 0;
        can_shoot = 0;
        counter_hand = 0;
        act_index = -1;
        makeEfxAct(0);
        dealHp();

        bullet_flash_index = -1;
        push_index = 0;
        push_time = 0;
        buff_index = 0;
        buff_time = 0;
        dealColor(Rgba.White);
        is_be_hit = false;
        hit_time = 0;
        is_atking = false;
        atking_delay = 1.0f;
        counter_atking = 1.0f;

        if (enemy_index == EnemyType.Enemy2)
        {
            en_toawrd = scene.Instantiate(battle.enemy_toward, transform.position, 0f, battle.hun_layer);
            en_toawrd.SetActive(false);
        }
        en_canvas.SetActive(false);
        if (enemy_index == EnemyType.Enemy4) turnLeft(scene.Random.Range(0, 2) == 0);
        if (isBoss)
        {
            turnLeft(true);
            if (atk_layer != null)
            {
                atk_layer.SetActive(false);
                var parts = new List<BulletGame>();
                atk_layer.GetComponentsInChildren(parts, includeInactive: true);
                foreach (var p in parts) p.bullet_atk = enemy_atk;
            }
        }

        init_state = 0;
        capsuleCollider.isTrigger = true;
        if (behavior_index == 0)
        {
            initOver();
        }
        else
        {
            // Drop-in: the body falls from ten units above the enemy's spot.
            sp_efx.sortingOrder = 100;
            var body = sp_efx.transform;
            body.localPosition = new Vector2(body.localPosition.X, body_rest_y + 10f / Math.Max(0.01f, transform.lossyScale.Y));
            scene.Tweens.LocalMoveY(body, body_rest_y, 0.5f).SetEase(Ease.InSine).OnComplete(initOver);
        }
    }

    /// <summary>Ends the arrival: the enemy acts and its body turns solid (the shooter's stays a trigger).</summary>
    public void initOver()
    {
        sp_efx.sortingOrder = 0;
        init_state = 1;
        if (enemy_index != EnemyType.Enemy4) capsuleCollider.isTrigger = false;
        en_canvas.SetActive(true);
        if (enemy_index == EnemyType.Boss) en_canvas.SetActive(false);
    }

    protected override void OnFixedStep()
    {
        if (init_state == 0 || enemy_hp < 1) return;
        if (battle.game_state != GameBattle.StateType.None)
        {
            makeEfxAct(0);
            return;
        }
        float dt = scene.Time.fixedDeltaTime;
        var pos = transform.position;
        var hero = battle.sp_role.transform.position;
        bool right = pos.X < hero.X;

        if (is_atking)
        {
            counter_atking += dt;
            if (GameBattle.Reached(counter_atking, atking_delay))
            {
                counter_atking = 0;
                is_atking = false;
            }
        }
        if (is_area)
        {
            area_time += dt;
            if (GameBattle.Reached(area_time, 0.5f))
            {
                is_area = false;
                area_time = 0;
            }
        }
        if (is_be_hit)
        {
            hit_time += dt;
            if (GameBattle.Reached(hit_time, 0.2f))
            {
                is_be_hit = false;
                hit_time = 0;
                dealColor(Rgba.White);
            }
        }
        if (boss_atk_state == 1)
        {
            boss_atk_roation += 2f;
            if (boss_atk_roation >= 360f) boss_atk_roation = 0;
            if (atk_layer != null) atk_layer.transform.localRotation = boss_atk_roation;
            boss_atk_time -= dt;
            if (boss_atk_time <= 1e-4f)
            {
                boss_atk_state = 0;
                boss_atk_roation = 0;
                boss_atk_time = 0;
                if (atk_layer != null)
                {
                    atk_layer.transform.localRotation = 0;
                    atk_layer.SetActive(false);
                }
            }
        }

        if (in_attack == 0) decide(pos, hero, right, dt);

        if (in_attack == 2)
        {
            counter_delay -= dt;
            if (counter_delay <= 1e-4f)
            {
                in_attack = 0;
                counter_delay = 0;
            }
            return;
        }
        if (in_attack == 20) stepCharge(dt);
    }

    private void decide(Vector2 pos, Vector2 hero, bool right, float dt)
    {
        var v = hero - pos;
        bool move = true;
        if (enemy_index == EnemyType.Enemy2)
        {
            if (v.Length() < 5f)
            {
                makeEfxAct(0);
                chongjiDir = v;
                chongji_state = 1;
                chongji_time = 0;
                in_attack = 20;
                turnLeft(right);
                if (en_toawrd != null)
                {
                    float a = GameBattle.AngleFromUp(chongjiDir);
                    en_toawrd.transform.position = pos;
                    en_toawrd.transform.rotation = right ? -a : a;
                    en_toawrd.SetActive(true);
                }
                move = false;
            }
        }
        else if (enemy_index == EnemyType.Enemy4)
        {
            battle.addBullet_enemy3(pos, enemy_atk);
            counter_delay = 2.0f;
            in_attack = 2;
            turnLeft(right);
            move = false;
        }
        else if (enemy_index == EnemyType.Boss && boss_index == 0)
        {
            counter_hand += dt;
            if (GameBattle.Reached(counter_hand, 4.0f))
            {
                counter_hand = 0;
                counter_delay = 2.0f;
                makeEfxAct(10);
                turnLeft(right);
                boss_atk_time = 3.0f;
                boss_atk_state = 1;
                atk_layer?.SetActive(true);
                move = false;
            }
        }
        else if (enemy_index == EnemyType.Boss && boss_index == 1)
        {
            counter_hand += dt;
            if (GameBattle.Reached(counter_hand, 3.0f))
            {
                counter_hand = 0;
                counter_delay = 1.0f;
                makeEfxAct(10);
                battle.addShowJsHand(enemy_atk);
                move = false;
            }
        }
        if (!move) return;
        makeEfxAct(1);
        float speed = is_area ? move_speed * 0.5f : move_speed;
        float len = v.Length();
        var dir = len > 0.00001f ? v / len : Vector2.Zero;
        transform.position = pos + dir * (speed * dt);
        turnLeft(right);
    }

    private void stepCharge(float dt)
    {
        if (chongji_state == 1)
        {
            chongji_time += dt;
            if (GameBattle.Reached(chongji_time, 1.0f))
            {
                chongji_state = 2;
                chongji_time = 0;
                makeEfxAct(20);
                en_toawrd?.SetActive(false);
                capsuleCollider.enabled = false;
            }
        }
        else if (chongji_state == 2)
        {
            chongji_time += dt;
            if (GameBattle.Reached(chongji_time, 1.0f))
            {
                chongji_state = 0;
                chongji_time = 0;
                in_attack = 0;
                makeEfxAct(0);
                capsuleCollider.enabled = true;
            }
            float len = chongjiDir.Length();
            var dir = len > 0.00001f ? chongjiDir / len : Vector2.Zero;
            transform.position += dir * (5f * dt);
        }
    }

    /// <summary>Body animation control: only a change plays anything.</summary>
    public void makeEfxAct(int index)
    {
        switch (index)
        {
            case 0:
                if (act_index == 0) return;
                if (enemy_index == EnemyType.Enemy4)
                {
                    int stage = App.big_map_index;
                    if (stage == 0) sp_efx.Play("dj0");
                    else if (stage == 1) sp_efx.Play("dj1");
                }
                else
                {
                    sp_efx.Play("dj");
                }
                act_index = 0;
                break;
            case 1:
                if (act_index == 1) return;
                sp_efx.Play("xz");
                act_index = 1;
                break;
            case 10:
                if (act_index == 10) return;
                sp_efx.Play("gj", false);
                in_attack = 2;
                act_index = 10;
                break;
            case 20:
                if (act_index == 20) return;
                sp_efx.Play("gj", true);
                act_index = 20;
                break;
        }
    }

    public void turnLeft(bool is_left) => sp_efx.flipX = is_left;

    /// <summary>Tints the whole body (the red hit flash).</summary>
    public void dealColor(Rgba color) => sp_efx.color = color;

    public void OnAnimationEvent(string name)
    {
        if (name == "gj") makeEfxAct(0);
        else if (name == "fl") makeFenLie();
    }

    protected override void OnCollisionStay(Collider2D other)
    {
        if (init_state != 1 || is_atking || other.gameObject.tag != "game_role") return;
        battle.sp_role.beAttack(enemy_atk);
        is_atking = true;
        counter_atking = 0;
        if (enemy_index != EnemyType.Boss) return;
        makeEfxAct(10);
        counter_delay = 1.0f;
        if (boss_index == 0)
        {
            boss_atk_time = 2.0f;
            boss_atk_state = 1;
            atk_layer?.SetActive(true);
        }
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (init_state != 1 || enemy_index != EnemyType.Enemy2 || other.gameObject.tag != "game_role") return;
        battle.sp_role.beAttack(enemy_atk);
    }

    /// <summary>One hit: HP, berserk, number, then the split, the death or the red tint.</summary>
    public void addHit(int del_hp, int is_big)
    {
        if (is_dead) return;
        enemy_hp -= del_hp;
        if (enemy_index == EnemyType.Boss && baozou_state == 0 && enemy_hp <= enemy_max_hp / 2)
        {
            baozou_state = 1;
            enemy_atk *= 2;
            move_speed *= 2f;
        }
        var pos = transform.position;
        if (is_big == 1) battle.addGameBigNum(pos, del_hp);
        else battle.addGameNum(pos, del_hp, 0);

        if (enemy_hp <= 0)
        {
            if (enemy_index != EnemyType.Enemy1 || is_fen_lie)
            {
                enemyDead();
            }
            else if (is_in_fenlie == 0)
            {
                is_in_fenlie = 1;
                en_canvas.SetActive(false);
                sp_efx.Play("fl", false);
            }
            return;
        }
        dealHp();
        if (is_big >= 0)
        {
            dealColor(HitRed);
            is_be_hit = true;
            hit_time = 0;
        }
    }

    /// <summary>A hit from a slowing area: at most one per half second, and half speed meanwhile.</summary>
    public void addHit_area(int del_hp)
    {
        if (is_area) return;
        is_area = true;
        area_time = 0;
        if (del_hp != 0) addHit(del_hp, 0);
    }

    /// <summary>A hit from chain bolt number <paramref name="index"/>, which marks the enemy.</summary>
    public void addHit_flash(int del_hp, int index)
    {
        bullet_flash_index = index;
        addHit(del_hp, 0);
    }

    public void dealHp()
    {
        if (enemy_index == EnemyType.Boss)
        {
            UI_Game.Instance?.dealBossHp(this);
            return;
        }
        if (img_hp != null) img_hp.fillAmount = enemy_hp / (float)enemy_max_hp;
    }

    private void makeFenLie()
    {
        if (is_dead) return;
        var pos = transform.position;
        int hp = enemy_max_hp / 2;
        battle.addGameEnemyFenLie((int)enemy_index, pos + new Vector2(-0.2f, 0f), hp, 1f);
        battle.addGameEnemyFenLie((int)enemy_index, pos + new Vector2(0.2f, 0f), hp, 1f);
        battle.addGameEnemyFenLie((int)enemy_index, pos, hp, 1f);
        enemyDead();
    }

    /// <summary>The death, once: count, effect and drop, the shooter's leftover, removal.</summary>
    public void enemyDead()
    {
        if (is_dead) return;
        is_dead = true;
        battle.kill_enemy_num += 1;
        bool isBoss = enemy_index == EnemyType.Boss;
        if (isBoss) UI_Game.Instance?.img_boss_hp?.SetActive(false);
        battle.addDead(this, isBoss ? 3.0f : 1.0f);
        if (enemy_index == EnemyType.Enemy5) battle.addBullet_enemy5(transform.position, enemy_atk);
        if (isBoss) battle.boss_is_dead = 1;
        if (en_toawrd != null) scene.Destroy(en_toawrd);
        scene.Destroy(gameObject);
    }

    /// <summary>True once the death has run.</summary>
    public bool IsDead => is_dead;
}
