/*
 * Plays one clip and lets the name of each finished clip decide what follows: a further clip, or
 * the object's destruction. str_efx must be set before init, which starts it.
 */
using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A one-shot animated effect that removes itself when its animation completes.</summary>
public sealed class Efx : Component
{
    /// <summary>The fight this belongs to; its template wires it.</summary>
    public GameBattle gameBattle = null!;

    public AnimationPlayer sp_efx;
    public string str_efx = "";
    internal int efx_count;

    protected override void OnCreate() => sp_efx.Complete += EventHandler;

    public void init()
    {
        efx_count = 0;
        sp_efx.Play(str_efx, false);
    }

    public void EventHandler(string name)
    {
        if (gameObject.IsDestroyed) return;
        switch (name)
        {
            case "efx_dead":
                gameBattle.dealWin();
                scene.Destroy(gameObject);
                break;
            case "chx":
                sp_efx.Play("xsh", false);
                break;
            case "efx_tanhao":
                // init leaves the count at 0, so the first completion makes it 1 and replays the
                // clip; the second makes it 2 and destroys the object.
                efx_count += 1;
                if (efx_count > 1) scene.Destroy(gameObject);
                else sp_efx.Play("efx_tanhao", false);
                break;
            default:
                scene.Destroy(gameObject);
                break;
        }
    }
}
