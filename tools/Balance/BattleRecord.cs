namespace Pilgrim.Balance;

/// <summary>One battle of a campaign with what was spent before it; one JSON line of a worker's output.</summary>
public sealed class BattleRecord
{
    public string strategy { get; set; } = "";
    public int player { get; set; }
    public int seed { get; set; }
    /// <summary>1 for the campaign's first battle.</summary>
    public int battle { get; set; }
    public int stage { get; set; }
    /// <summary>The sub-stage the battle reached, 1 to 30.</summary>
    public int reached { get; set; }
    public bool won { get; set; }
    /// <summary>The battle ended by the bot's time limit, not by the game.</summary>
    public bool stuck { get; set; }
    public int money_earned { get; set; }
    public int keys_earned { get; set; }
    public int spent_attributes { get; set; }
    public int spent_partners { get; set; }
    public int keys_on_boxes { get; set; }
    public int videos { get; set; }
    public int partners { get; set; }
    public int equipment { get; set; }
    /// <summary>The six attribute totals going into the battle.</summary>
    public int[] attributes { get; set; } = Array.Empty<int>();
    public List<WaveRecord> waves { get; set; } = new();
    /// <summary>Every skill card shown, the heal left out; the heal's takes are counted in <see cref="heals"/>.</summary>
    public List<string> offered { get; set; } = new();
    public List<string> taken { get; set; } = new();
    public int heals { get; set; }
    public float game_seconds { get; set; }
    public float wall_seconds { get; set; }
    /// <summary>The process's resident memory after the battle and a full collection, in MB.</summary>
    public double memory_mb { get; set; }
    public double peak_mb { get; set; }
    /// <summary>The managed heap after the battle and a full collection, in MB: what a leak of game objects would grow.</summary>
    public double managed_mb { get; set; }
    /// <summary>Copies the scene's pools have built so far: they grow to the most in use at once, the first time a player meets a bigger crowd.</summary>
    public long pooled_copies { get; set; }
    /// <summary>Of those, the copies back in their pools after the battle.</summary>
    public long parked_copies { get; set; }
}
