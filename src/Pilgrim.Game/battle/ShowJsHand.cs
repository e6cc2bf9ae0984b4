using Pilgrim.Engine;

namespace Pilgrim.Game;

/// <summary>The warning mark of a summoned hand: two seconds later the hand rises here.</summary>
public sealed class ShowJsHand : Component
{
    /// <summary>The fight this belongs to; its template wires it.</summary>
    public GameBattle gameBattle = null!;

    internal float counter_show;
    internal int show_state;
    internal int hand_atk;

    public void init(int t_atk)
    {
        hand_atk = t_atk;
        counter_show = 0;
        show_state = 1;
    }

    protected override void OnFixedStep()
    {
        if (show_state != 1) return;
        counter_show += scene.Time.fixedDeltaTime;
        if (!GameBattle.Reached(counter_show, 2.0f)) return;
        counter_show = 0;
        show_state = 0;
        gameBattle.addSpsHand(transform.position, hand_atk);
        scene.Destroy(gameObject);
    }
}
