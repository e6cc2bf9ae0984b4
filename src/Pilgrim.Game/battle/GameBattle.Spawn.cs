using System.Globalization;
using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

// The enemy plan of a sub-stage, the spawn tick, arrivals and split pieces.
public sealed partial class GameBattle
{
    /// <summary>How near the hero a demon may arrive, in world units: time to see it and step aside.</summary>
    public const float FairArrivalDistance = 4.5f;

    /// <summary>Seconds from a demon's arrival effect to the demon.</summary>
    private const float ArrivalDelay = 0.4f;

    private readonly List<int> poolScratch = new();

    private readonly record struct PendingArrival(int index, Vector2 pos, float left);

    // Room for the arrivals of any wave's spawn rate, and lines for the counts a wave reaches.
    private readonly List<PendingArrival> arrivals = new(64);
    private readonly List<string> enemyNumLines = new();

    /// <summary>Builds the plan of the current sub-stage from its stage table row.</summary>
    public void dealBattleData()
    {
        var table = csv.gk_data[app.big_map_index];
        int row = app.gk_small_index;
        battleData = new BattleData
        {
            max_add_num = int.Parse(table[1][row], CultureInfo.InvariantCulture),
            atk_bs = float.Parse(table[2][row], CultureInfo.InvariantCulture),
            hp_bs = float.Parse(table[3][row], CultureInfo.InvariantCulture),
            add_delay = float.Parse(table[4][row], CultureInfo.InvariantCulture),
        };
        poolScratch.Clear();
        foreach (var piece in table[5][row].Split('|'))
        {
            poolScratch.Add(int.Parse(piece, CultureInfo.InvariantCulture) - 1);
        }
        counter_add_enemy = 0;
        add_enemy_count = 0;
        total_add_enemy = 0;
        enemy_total_count = battleData.max_add_num;
        addEnemyIdList.Clear();
        for (int i = 0; i < enemy_total_count; i++)
        {
            int kind = poolScratch[scene.Random.Range(0, poolScratch.Count)];
            addEnemyIdList.Add(kind);
            total_add_enemy += enemy_kinds[kind].deaths;
        }
        // The count of demons on the field stays within the wave's deaths, and each death drops at most one coin.
        enemyNumLine(total_add_enemy + 1);
        app.ui_game?.keepMoneyTexts(app.game_get_money + total_add_enemy);
    }

    /// <summary>The spawn tick, once per fixed step while the fight is undecided.</summary>
    public void CreateEnemy()
    {
        if (app.gk_small_index >= App.GK_SMALL_MAX - 1)
        {
            total_add_enemy = 1;
            if (add_enemy_count <= 0)
            {
                add_enemy_count += 1;
                addGameEnemy(app.big_map_index + 10, boss_pos.transform.position);
            }
            return;
        }
        if (add_enemy_count >= enemy_total_count) return;
        int kind = addEnemyIdList[add_enemy_count];
        counter_add_enemy += scene.Time.fixedDeltaTime;
        if (!Reached(counter_add_enemy, battleData.add_delay)) return;
        counter_add_enemy = 0;

        addEnemyBorn(kind, arrivalSpot(kind));
        add_enemy_count += 1;
    }

    /// <summary>
    /// A random spot of the spawn area for a kind, inside the arena and a fair distance from the
    /// hero so no demon lands on him: a spot too near is moved sideways to that distance, to the
    /// side it lay on unless the area ends there.
    /// </summary>
    private Vector2 arrivalSpot(int kind)
    {
        var c0 = add_point[0].position;
        var c1 = add_point[1].position;
        var c2 = add_point[2].position;
        float x = scene.Random.Range(c0.X, c1.X);
        float y = enemy_kinds[kind].spawnY(scene.Random, c2.Y, c1.Y);
        var spot = keepInArena(new Vector2(x, y), bodyOf(kind));
        var hero = sp_role.transform.position;
        var d = spot - hero;
        const float fair = FairArrivalDistance;
        if (d.LengthSquared() >= fair * fair) return spot;
        float reach = MathF.Sqrt(fair * fair - d.Y * d.Y);
        float side = d.X >= 0 ? 1f : -1f;
        float moved = hero.X + side * reach;
        if (moved < c0.X || moved > c1.X) moved = hero.X - side * reach;
        return spot with { X = moved };
    }

    /// <summary>Shows the arrival effect of a kind and creates the enemy 0.4 s later.</summary>
    public void addEnemyBorn(int index, Vector2 pos)
    {
        pos = keepInArena(pos, bodyOf(index));
        var kind = index <= 9 ? enemy_kinds[index] : boss_kinds[index - 10];
        var template = kind.arrivalEffect(this, out float s);
        var efx = scene.Instantiate(template, pos, 0f, hun_layer);
        efx.transform.localScale = new Vector2(s, s);
        efx.GetComponent<Efx>()?.init();
        arrivals.Add(new PendingArrival(index, pos, ArrivalDelay));
    }

    /// <summary>
    /// Counts down the demons announced by their arrival effects and brings in those whose time has
    /// come. A fight cleaned up or set up again meanwhile drops them.
    /// </summary>
    private void stepArrivals(float dt)
    {
        for (int i = 0; i < arrivals.Count; i++)
        {
            var a = arrivals[i];
            float left = a.left - dt;
            if (left > 1e-4f)
            {
                arrivals[i] = a with { left = left };
                continue;
            }
            arrivals.RemoveAt(i--);
            if (game_battle_state != 0) addGameEnemy(a.index, a.pos);
        }
    }

    /// <summary>The diagnostic line of the clear check, made once per count so that a death allocates nothing.</summary>
    private string enemyNumLine(int count)
    {
        while (enemyNumLines.Count <= count) enemyNumLines.Add("has_enemy_num = " + enemyNumLines.Count);
        return enemyNumLines[count];
    }

    /// <summary>Creates an enemy (kinds 0..9) or the boss of a stage (10 + stage) and initialises it.</summary>
    public EnemyGame addGameEnemy(int index, Vector2 pos)
    {
        var template = index <= 9 ? sp_enemy[index] : sp_boss[index - 10];
        var obj = scene.Instantiate(template, keepInArena(pos, bodyOf(index)), 0f, sp_layer);
        var enemy = obj.GetComponent<EnemyGame>()!;
        enemy.init();
        return enemy;
    }

    /// <summary>One piece of a split enemy: no arrival, own HP, never splits again.</summary>
    public EnemyGame addGameEnemyFenLie(int index, Vector2 pos, int hp, float t_scale)
    {
        var obj = scene.Instantiate(sp_enemy[index], keepInArena(pos, bodyOf(index)), 0f, sp_layer);
        var enemy = obj.GetComponent<EnemyGame>()!;
        enemy.init();
        enemy.enemy_hp = hp;
        enemy.is_fen_lie = true;
        obj.transform.localScale = new Vector2(t_scale, t_scale);
        return enemy;
    }

    /// <summary>The stationary shooter's aimed shot at the hero.</summary>
    public void addBullet_enemy3(Vector2 pos, int t_atk)
    {
        var origin = pos + new Vector2(0f, 0.3f);
        var target = sp_role.transform.position + new Vector2(0f, 0.4f);
        float a = AngleFromUp(target - origin);
        float rot = target.X < origin.X ? a : -a;
        var obj = scene.Instantiate(enemy_bullet3, origin, rot, bullet_layer);
        var bullet = obj.GetComponent<BulletGame>()!;
        bullet.init(false);
        bullet.bullet_atk = t_atk;
        obj.GetComponent<Rigidbody2D>()?.AddForce(obj.transform.up * 300f);
    }

    /// <summary>The projectile object a dying Enemy5 leaves at its place.</summary>
    public void addBullet_enemy5(Vector2 pos, int t_atk)
    {
        var obj = scene.Instantiate(enemy_bullet5, pos + new Vector2(0f, 0.3f), 0f, bullet_layer);
        var bullet = obj.GetComponent<BulletGame>()!;
        bullet.init(false);
        bullet.bullet_atk = t_atk;
    }

    /// <summary>Boss 1's summons: eight warning marks at random spots of the spawn area.</summary>
    public void addShowJsHand(int t_atk)
    {
        var c0 = add_point[0].position;
        var c1 = add_point[1].position;
        var c2 = add_point[2].position;
        for (int i = 0; i < 8; i++)
        {
            float x = scene.Random.Range(c0.X, c1.X);
            float y = scene.Random.Range(c2.Y, c1.Y);
            var obj = scene.Instantiate(show_js_hand, new Vector2(x, y), 0f, hun_layer);
            obj.GetComponent<ShowJsHand>()!.init(t_atk);
        }
    }

    public void addSpsHand(Vector2 pos, int t_atk)
    {
        var obj = scene.Instantiate(sp_js_hand, pos, 0f, sp_layer);
        obj.GetComponent<SpJsHand>()!.init(t_atk);
    }

    /// <summary>The body of kind <paramref name="index"/> (a boss from 10), or none when the scene gives no sizes.</summary>
    private Vector2 bodyOf(int index)
    {
        var sizes = index <= 9 ? enemy_bodies : boss_bodies;
        int i = index <= 9 ? index : index - 10;
        return i < sizes.Length ? sizes[i] : Vector2.Zero;
    }

    /// <summary>Unsigned angle in degrees between straight up and <paramref name="d"/>; 0 for a null vector.</summary>
    public static float AngleFromUp(Vector2 d)
    {
        float len = d.Length();
        if (len < 1e-15f) return 0f;
        float cos = Math.Clamp(d.Y / len, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
