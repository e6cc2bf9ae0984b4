using System.Numerics;

namespace Pilgrim.Game;

/// <summary>A chaser that, at 0 HP, plays its split and becomes three pieces of half its health.</summary>
public sealed class SplitBehaviour : EnemyBehaviour
{
    // It dies once whole and once per piece.
    public override int deaths => 4;

    public override void onZeroHp(EnemyGame e)
    {
        if (e.is_fen_lie)
        {
            e.enemyDead();
            return;
        }
        if (e.is_in_fenlie != 0) return;
        e.is_in_fenlie = 1;
        e.en_canvas.SetActive(false);
        e.sp_efx.Play("fl", false);
    }

    public override void onClipEnd(EnemyGame e, string name)
    {
        if (name != "fl" || e.IsDead) return;
        var battle = e.battle;
        var pos = e.transform.position;
        int hp = e.enemy_max_hp / 2;
        int kind = (int)e.enemy_index;
        battle.addGameEnemyFenLie(kind, pos + new Vector2(-0.2f, 0f), hp, 1f);
        battle.addGameEnemyFenLie(kind, pos + new Vector2(0.2f, 0f), hp, 1f);
        battle.addGameEnemyFenLie(kind, pos, hp, 1f);
        e.enemyDead();
    }
}
