namespace Pilgrim.Game;

/// <summary>Tuning of the running sub-stage, read from its stage table row.</summary>
public sealed class BattleData
{
    public int max_add_num;
    public float atk_bs;
    public float hp_bs;
    public float add_delay;
}
