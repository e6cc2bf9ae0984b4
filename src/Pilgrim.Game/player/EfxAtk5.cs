using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>One strike of skill 5: the damage lands at once; the effect stays until its animation ends.</summary>
public sealed class EfxAtk5 : Component
{
    public AnimationPlayer sp_efx = null!;
    public string str_efx = "efx_atk5";
    // Listened to once: a pooled strike is started many times.
    private Action<string>? onComplete;

    public void init(GameObject t_sp, int t_atk)
    {
        if (onComplete == null)
        {
            onComplete = EventHandler;
            sp_efx.Complete += onComplete;
        }
        sp_efx.Play(str_efx, false);
        BulletGame.FindEnemy(t_sp)?.addHit(t_atk, 0);
    }

    private void EventHandler(string name)
    {
        if (name == str_efx) scene.Destroy(gameObject);
    }
}
