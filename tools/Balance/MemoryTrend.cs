namespace Pilgrim.Balance;

/// <summary>
/// One player's memory over his campaign. The pools grow to the biggest crowd a player has met (the
/// horde, the boss, the second stage) and keep their copies for the next battle, so the heap is
/// compared like with like: after the last battle against after the first battle, from the fifth on,
/// whose pools were already within a twentieth of their last size. A leak of anything the pools do
/// not hold grows the heap between the two; a fight that keeps what it should give back grows the
/// copies left out of the pools instead.
/// </summary>
public sealed record MemoryTrend(string Strategy, int Player, int Seed, double PeakMb, double ResidentFifth, double ResidentLast,
    double HeapFifth, double HeapLast, int Reference, double HeapReference, double ResidentReference, long CopiesFifth, long CopiesLast, long OutFifth, long OutLast)
{
    public const double Limit = 0.20;
    /// <summary>Pools this much smaller than at the end count as the same ground.</summary>
    public const double SameGround = 0.05;

    /// <summary>The heap's change from the reference battle to the last.</summary>
    public double Growth => HeapLast / HeapReference - 1;

    public double RawGrowth => HeapLast / HeapFifth - 1;

    public double ResidentGrowth => ResidentLast / ResidentFifth - 1;

    /// <summary>The resident memory's change from the reference battle to the last: reported, not checked.</summary>
    public double ResidentLikeGrowth => ResidentLast / ResidentReference - 1;

    public bool HeapLeaks => Growth > Limit;

    /// <summary>More copies out of their pools after the last battle than after the fifth, by more than a fifth of the pools.</summary>
    public bool PoolsLeak => OutLast - OutFifth > Limit * CopiesFifth;

    /// <summary>Every player of at least six battles, in strategy and player order.</summary>
    public static List<MemoryTrend> Of(IEnumerable<BattleRecord> records)
    {
        var trends = new List<MemoryTrend>();
        foreach (var g in records.GroupBy(r => (r.strategy, r.player)).OrderBy(g => g.Key.strategy).ThenBy(g => g.Key.player))
        {
            var list = g.OrderBy(r => r.battle).ToList();
            if (list.Count < 6) continue;
            BattleRecord fifth = list[4], last = list[^1];
            var reference = list.Skip(4).First(r => r.pooled_copies >= (1 - SameGround) * last.pooled_copies);
            trends.Add(new MemoryTrend(g.Key.strategy, g.Key.player, list[0].seed, list.Max(r => r.peak_mb), fifth.memory_mb, last.memory_mb,
                fifth.managed_mb, last.managed_mb, reference.battle, reference.managed_mb, reference.memory_mb, fifth.pooled_copies, last.pooled_copies,
                fifth.pooled_copies - fifth.parked_copies, last.pooled_copies - last.parked_copies));
        }
        return trends;
    }
}
