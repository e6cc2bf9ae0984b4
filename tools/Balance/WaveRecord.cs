namespace Pilgrim.Balance;

/// <summary>One sub-stage as the bot lived it.</summary>
public sealed class WaveRecord
{
    /// <summary>The sub-stage, 1 to 30.</summary>
    public int wave { get; set; }
    public float seconds { get; set; }
    public int damage { get; set; }
    public int deaths { get; set; }
    public bool cleared { get; set; }
    /// <summary>The most demons alive at once that the bot saw.</summary>
    public int peak_alive { get; set; }
}
