using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>A summoned hand: rises once, hurts the hero it touches, and goes.</summary>
public sealed class SpJsHand : Component
{
    /// <summary>The fight this belongs to; its template wires it.</summary>
    public GameBattle gameBattle = null!;

    public AnimationPlayer sp_efx;
    internal int hand_atk;

    protected override void OnCreate() => sp_efx.Complete += OnAnimationEvent;

    public void init(int t_atk)
    {
        hand_atk = t_atk;
        sp_efx.Play("chux", false);
    }

    public void OnAnimationEvent(string name)
    {
        if (name == "chux") scene.Destroy(gameObject);
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.gameObject.tag == "game_role") gameBattle.sp_role.beAttack(hand_atk);
    }
}
