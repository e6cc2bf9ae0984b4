using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>Skill 2's bomb: hurts every demon it touches while its blast plays, then goes.</summary>
public sealed class EfxDanBomb : Component
{
    public AnimationPlayer efx_bomb = null!;
    public int bomb_atk;
    // Listened to once: a pooled bomb is started many times.
    private Action<string>? onComplete;

    public void init()
    {
        if (onComplete == null)
        {
            onComplete = OnAnimationEvent;
            efx_bomb.Complete += onComplete;
        }
        efx_bomb.Play("efx_bomb", false);
    }

    private void OnAnimationEvent(string name)
    {
        if (name == "efx_bomb") scene.Destroy(gameObject);
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.gameObject.tag != "enemy_body") return;
        BulletGame.FindEnemy(other.gameObject)?.addHit(bomb_atk, 0);
    }
}
