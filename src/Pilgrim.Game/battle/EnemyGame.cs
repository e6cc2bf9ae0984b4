using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// One enemy or boss: its statistics from the tables, its arrival, the walk at the hero, contact
/// damage and the hits it takes until it dies. What its kind does besides is its
/// <see cref="behaviour"/>.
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

    public enum ArrivalState
    {
        Arriving = 0,
        Active = 1,
    }

    public enum Arrival
    {
        Immediate = 0,
        DropIn = 1,
    }

    public enum AttackState
    {
        Free = 0,
        Recovering = 2,
        Charging = 20,
    }

    public enum ChargePhase
    {
        None = 0,
        WindUp = 1,
        Dash = 2,
    }

    public enum BodyAct
    {
        None = -1,
        Idle = 0,
        Walk = 1,
        Attack = 10,
        AttackLoop = 20,
    }

    public EnemyType enemy_index;
    public int boss_index;
    public GameObject en_canvas;
    public GameObject en_body;
    internal GameObject? en_toawrd;
    public int bullet_flash_index = -1;
    public AnimationPlayer sp_efx;
    public CapsuleCollider2D capsuleCollider;
    internal BodyAct act_index = BodyAct.None;
    internal float move_speed;
    internal AttackState in_attack;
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
    internal ChargePhase chongji_state;
    internal float chongji_time;
    internal Vector2 chongjiDir;
    internal bool is_be_hit;
    internal float hit_time;
    /// <summary>Its newest plain and big floating numbers, which its next hits may stack onto.</summary>
    internal SpNum? last_num;
    internal SpNum? last_big_num;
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
    internal ArrivalState init_state;
    internal Arrival behavior_index;
    public GameObject? atk_layer;
    internal float boss_atk_roation;
    internal float boss_atk_time;
    internal int boss_atk_state;
    internal int is_in_fenlie;

    /// <summary>What the kind does besides chasing; set on the template.</summary>
    public EnemyBehaviour behaviour;
    public Rigidbody2D body2D;

    private static readonly Rgba HitRed = new(255, 0, 0);
    /// <summary>The fight this enemy belongs to; its template wires it.</summary>
    public GameBattle battle;
    private bool is_dead;
    private float body_rest_y;
    // The walk the demon asks of the physics in this step, and the one it asked in the last.
    private Vector2 step_velocity;
    private Vector2 steered_velocity;
    internal int crowd_slot = -1;
    internal float crowd_radius;
    // Width of the body, and its height above the feet.
    private Vector2 body_size;
    // Where the crowd grid sorted the demon in, and in which step.
    internal int crowd_index;
    internal long crowd_step = -1;
    // The fall of a drop-in, and its end made once so that a fall allocates nothing.
    private Tween drop;
    private Action landed = null!;

    protected override void OnCreate()
    {
        body_rest_y = sp_efx.transform.localPosition.Y;
        sp_efx.Complete += OnAnimationEvent;
        landed = initOver;
        // Its room in a crowd: a circle round the body's longer side.
        crowd_radius = MathF.Max(capsuleCollider.size.X, capsuleCollider.size.Y) * 0.55f * transform.lossyScale.X;
        body_size = capsuleCollider.size * transform.lossyScale;
    }

    // Only a demon on the field belongs to the crowd: a dead one waits in its pool.
    protected override void OnShown() => battle.crowd.add(this);

    protected override void OnHidden()
    {
        battle.crowd.remove(this);
        // The drop belongs to the body, which the removal of the demon does not stop.
        drop.Kill();
        // Its marker lies outside it and waits, hidden, for its next life.
        en_toawrd?.SetActive(false);
    }

    protected override void OnRemoved()
    {
        battle.crowd.remove(this);
        scene.Destroy(en_toawrd);
        en_toawrd = null;
    }

    /// <summary>A demon back from its pool starts as a new one: what its last life changed and init leaves alone is put back.</summary>
    protected override void OnReused()
    {
        is_dead = false;
        transform.localScale = Vector2.One;
        step_velocity = steered_velocity = Vector2.Zero;
        sp_efx.transform.localPosition = new Vector2(sp_efx.transform.localPosition.X, body_rest_y);
        sp_efx.sortingOrder = 0;
        sp_efx.flipX = false;
        capsuleCollider.enabled = true;
        last_num = last_big_num = null;
        chongji_state = ChargePhase.None;
        chongji_time = 0;
        is_area = false;
        area_time = 0;
        boss_atk_state = 0;
        boss_atk_roation = 0;
        boss_atk_time = 0;
        if (atk_layer != null) atk_layer.transform.localRotation = 0;
    }

    /// <summary>A solid demon on its feet, which the others keep apart from.</summary>
    internal bool inCrowd => !is_dead && init_state == ArrivalState.Active && capsuleCollider.enabled && !capsuleCollider.isTrigger;

    /// <summary>Prepares a newly created enemy from its table row and the sub-stage's multipliers.</summary>
    public void init()
    {
        can_be_attack = true;
        is_fen_lie = false;
        baozou_state = 0;
        behavior_index = behaviour.arrival;
        is_in_fenlie = 0;

        var table = behaviour.table(battle.csv, this);
        int row = behaviour.tableRow(this);
        var data = battle.battleData;
        move_speed = float.Parse(table[3][row], CultureInfo.InvariantCulture) / 10f;
        // The multipliers are whole numbers by design: 1.5 acts as 1.
        enemy_hp = enemy_max_hp = int.Parse(table[1][row], CultureInfo.InvariantCulture) * (int)data.hp_bs;
        enemy_atk = int.Parse(table[2][row], CultureInfo.InvariantCulture) * (int)data.atk_bs;

        counter_delay = 0;
        in_attack = AttackState.Free;
        attack_delay = 0;
        can_shoot = 0;
        counter_hand = 0;
        act_index = BodyAct.None;
        makeEfxAct(BodyAct.Idle);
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

        en_canvas.SetActive(false);
        behaviour.onInit(this);

        init_state = ArrivalState.Arriving;
        capsuleCollider.isTrigger = true;
        if (behavior_index == Arrival.Immediate)
        {
            initOver();
        }
        else
        {
            // Drop-in: the body falls from ten units above the enemy's spot.
            sp_efx.sortingOrder = 100;
            var body = sp_efx.transform;
            body.localPosition = new Vector2(body.localPosition.X, body_rest_y + 10f / Math.Max(0.01f, transform.lossyScale.Y));
            drop = scene.Tweens.LocalMoveY(body, body_rest_y, 0.5f).SetEase(Ease.InSine).OnComplete(landed);
        }
    }

    /// <summary>Ends the arrival: the enemy acts and its body turns solid, unless its kind stays a trigger.</summary>
    public void initOver()
    {
        sp_efx.sortingOrder = 0;
        init_state = ArrivalState.Active;
        if (!behaviour.staysTrigger) capsuleCollider.isTrigger = false;
        // A boss shows its health on the HUD instead.
        en_canvas.SetActive(!behaviour.isBoss);
    }

    /// <summary>
    /// The physics step can still push a demon past an edge (a dash that ends inside the hero turns
    /// solid there); its contact with the edge is only found a step later, so it is set back before
    /// the frame is drawn.
    /// </summary>
    protected override void OnFrame()
    {
        if (init_state == ArrivalState.Active) setInside();
    }

    protected override void OnFixedStep()
    {
        step_velocity = Vector2.Zero;
        act();
        steer();
    }

    private void act()
    {
        if (init_state == ArrivalState.Arriving || enemy_hp < 1) return;
        if (battle.game_state != GameBattle.StateType.None)
        {
            makeEfxAct(BodyAct.Idle);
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
        behaviour.stepTimers(this, dt);

        if (in_attack == AttackState.Free && behaviour.decide(this, pos, hero - pos, right, dt)) walk(pos, hero, right, dt);

        if (in_attack == AttackState.Recovering)
        {
            counter_delay -= dt;
            if (counter_delay <= 1e-4f)
            {
                in_attack = AttackState.Free;
                counter_delay = 0;
            }
            return;
        }
        if (in_attack == AttackState.Charging) behaviour.stepCharge(this, dt);
    }

    /// <summary>Straight at the hero, at half speed inside a slowing area.</summary>
    private void walk(Vector2 pos, Vector2 hero, bool right, float dt)
    {
        makeEfxAct(BodyAct.Walk);
        float speed = is_area ? move_speed * 0.5f : move_speed;
        var v = hero - pos;
        float len = v.Length();
        var dir = len > 0.00001f ? v / len : Vector2.Zero;
        move(dir * speed);
        turnLeft(right);
    }

    /// <summary>The demon's own motion in this step, in world units per second.</summary>
    internal void move(Vector2 velocity) => step_velocity = velocity;

    /// <summary>
    /// Hands this step's walk, kept clear of the crowd, to the physics as a velocity, so walls and
    /// the hero stop it.
    /// Pushes the body took from contacts carry on and fade with its drag, as they would if the
    /// walk were not there; the walk itself is scaled up by what the drag takes in one step, so
    /// the demon covers exactly speed × step.
    /// </summary>
    private void steer()
    {
        if (inCrowd) step_velocity = battle.crowd.separate(this, step_velocity, scene.Time.fixedStepCount);
        if (init_state == ArrivalState.Active) keepInside();
        if (step_velocity == Vector2.Zero && steered_velocity == Vector2.Zero) return;
        float drag = 1f + body2D.linearDrag * scene.Time.fixedDeltaTime;
        body2D.velocity = body2D.velocity - steered_velocity + step_velocity * drag;
        steered_velocity = step_velocity;
    }

    /// <summary>
    /// Nothing carries a demon out of the arena: a dash, which passes through everything, stops at
    /// the edge, and one found beyond it is set back inside.
    /// </summary>
    private void keepInside()
    {
        var pos = setInside();
        float dt = scene.Time.fixedDeltaTime;
        // Where the step will take it: its own walk plus what is left of earlier pushes.
        float drag = 1f + body2D.linearDrag * dt;
        var carried = (body2D.velocity - steered_velocity) / drag;
        var next = pos + (carried + step_velocity) * dt;
        var stop = battle.keepInArena(next, body_size);
        if (stop != next) step_velocity = (stop - pos) / dt - carried;
    }

    /// <summary>Sets a demon found beyond the edges back inside; the physics lets a body sink a hair into a wall, which stays.</summary>
    private Vector2 setInside()
    {
        var pos = transform.position;
        var kept = battle.keepInArena(pos, body_size);
        if (Vector2.DistanceSquared(kept, pos) <= 0.05f * 0.05f) return pos;
        transform.position = kept;
        return kept;
    }

    /// <summary>Body animation control: only a change plays anything.</summary>
    public void makeEfxAct(BodyAct index)
    {
        if (act_index == index) return;
        switch (index)
        {
            case BodyAct.Idle:
                if (behaviour.idleClip(this) is { } idle) sp_efx.Play(idle);
                break;
            case BodyAct.Walk:
                sp_efx.Play("xz");
                break;
            case BodyAct.Attack:
                sp_efx.Play("gj", false);
                in_attack = AttackState.Recovering;
                break;
            case BodyAct.AttackLoop:
                sp_efx.Play("gj", true);
                break;
            default:
                return;
        }
        act_index = index;
    }

    public void turnLeft(bool is_left) => sp_efx.flipX = is_left;

    /// <summary>Tints the whole body (the red hit flash).</summary>
    public void dealColor(Rgba color) => sp_efx.color = color;

    public void OnAnimationEvent(string name)
    {
        if (name == "gj") makeEfxAct(BodyAct.Idle);
        else behaviour.onClipEnd(this, name);
    }

    protected override void OnCollisionStay(Collider2D other)
    {
        // Shoved by the hero against an edge (or out of him as its dash ends inside him), a demon
        // may end the step beyond it: it is set back once the physics has had its say.
        setInside();
        if (init_state != ArrivalState.Active || is_atking || other.gameObject.tag != "game_role") return;
        battle.sp_role.beAttack(enemy_atk);
        is_atking = true;
        counter_atking = 0;
        behaviour.onContactHit(this);
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (init_state != ArrivalState.Active || other.gameObject.tag != "game_role") return;
        behaviour.onTouchHero(this);
    }

    /// <summary>One hit: HP, the kind's reaction (a boss's berserk), number, then the death or the red tint.</summary>
    public void addHit(int del_hp, int is_big)
    {
        if (is_dead) return;
        enemy_hp -= del_hp;
        behaviour.onHit(this);
        var pos = transform.position;
        if (is_big == 1) battle.addGameBigNum(pos, del_hp, this);
        else battle.addGameNum(pos, del_hp, 0, this);

        if (enemy_hp <= 0)
        {
            behaviour.onZeroHp(this);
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

    public void dealHp() => behaviour.showHp(this);

    /// <summary>The death, once: count, effect and drop, what the kind leaves behind, removal.</summary>
    public void enemyDead()
    {
        if (is_dead) return;
        is_dead = true;
        battle.kill_enemy_num += 1;
        battle.app.battle_kills += 1;
        battle.addDead(this, behaviour.deathScale);
        behaviour.onDeath(this);
        scene.Destroy(gameObject);
    }

    /// <summary>True once the death has run.</summary>
    public bool IsDead => is_dead;
}
