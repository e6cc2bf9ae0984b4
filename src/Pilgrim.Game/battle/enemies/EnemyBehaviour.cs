using System.Numerics;
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>
/// What sets one demon kind apart from the plain chaser: how it arrives, what it does instead of
/// walking, what its touch and its death do. One shared instance serves every demon of its kind, so
/// it keeps no state of its own; the state lives in the demon's fields.
/// </summary>
public abstract class EnemyBehaviour
{
    /// <summary>Deaths one planned demon of this kind adds to the count that clears a wave.</summary>
    public virtual int deaths => 1;

    public virtual EnemyGame.Arrival arrival => EnemyGame.Arrival.Immediate;

    /// <summary>A demon whose body stays a trigger after it arrives: the hero walks through it.</summary>
    public virtual bool staysTrigger => false;

    public virtual bool isBoss => false;

    /// <summary>The effect that marks the spot where the demon will appear, and its scale.</summary>
    public virtual Template arrivalEffect(GameBattle battle, out float scale)
    {
        scale = 1.2f;
        return battle.efx_hole;
    }

    /// <summary>Where in height the demon appears, given the spawn area's bottom and top.</summary>
    public virtual float spawnY(GameRandom random, float bottom, float top) => random.Range(bottom, top);

    /// <summary>The stats table and its row.</summary>
    public virtual CsvTable table(CsvManager csv, EnemyGame e) => csv.enemy_data;

    public virtual int tableRow(EnemyGame e) => (int)e.enemy_index;

    /// <summary>The last step of <see cref="EnemyGame.init"/> before the arrival starts.</summary>
    public virtual void onInit(EnemyGame e) { }

    /// <summary>The idle clip, or null to leave the body as it is.</summary>
    public virtual string? idleClip(EnemyGame e) => "dj";

    /// <summary>Timers of the kind's own that run on every active step, before the decision.</summary>
    public virtual void stepTimers(EnemyGame e, float dt) { }

    /// <summary>A free demon's choice on this step: true to walk at the hero, false when it acts instead.</summary>
    public virtual bool decide(EnemyGame e, Vector2 pos, Vector2 toHero, bool right, float dt) => true;

    /// <summary>One step of the kind's own action while <see cref="EnemyGame.in_attack"/> is Charging.</summary>
    public virtual void stepCharge(EnemyGame e, float dt) { }

    /// <summary>After the demon's body has hurt the hero by touch.</summary>
    public virtual void onContactHit(EnemyGame e) { }

    /// <summary>A trigger contact with the hero begins (only a dashing demon passes through him).</summary>
    public virtual void onTouchHero(EnemyGame e) { }

    /// <summary>After a hit has lowered the demon's HP.</summary>
    public virtual void onHit(EnemyGame e) { }

    /// <summary>The demon's HP reached 0.</summary>
    public virtual void onZeroHp(EnemyGame e) => e.enemyDead();

    /// <summary>A clip of the body that listens for its end has finished.</summary>
    public virtual void onClipEnd(EnemyGame e, string name) { }

    public virtual void showHp(EnemyGame e)
    {
        if (e.img_hp != null) e.img_hp.fillAmount = e.enemy_hp / (float)e.enemy_max_hp;
    }

    /// <summary>Part of the death, after it has been counted and before the demon is removed.</summary>
    public virtual void onDeath(EnemyGame e) { }

    public virtual float deathScale => 1f;

    public virtual bool dropsMoney => true;
}
