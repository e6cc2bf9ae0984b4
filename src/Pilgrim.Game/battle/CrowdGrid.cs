using System.Numerics;

namespace Pilgrim.Game;

/// <summary>
/// Keeps the demons of a crowd apart without a physics contact for every pair that touches. Once a
/// step it sorts the solid demons into square cells; each demon then looks only at the demons of
/// its own and the eight cells around it, steps aside from those it overlaps and stops walking into
/// them. A demon held up by the one in front stands instead of shoving it, so a crowd of any size
/// stays as loose as a small one and costs in proportion to its size.
/// </summary>
public sealed class CrowdGrid
{
    /// <summary>Speed at which two demons part, per unit of overlap.</summary>
    private const float Stiffness = 20f;
    /// <summary>Fastest sideways push, so demons that appear on one spot spread rather than fly apart.</summary>
    private const float MaxPush = 4f;
    private const float MinPush = 0.5f;
    private const int MaxBlockers = 16;
    /// <summary>
    /// In a pile deeper than the arena holds, the share of a demon's total overlap that its net push
    /// must reach for it to move: below it, it is pressed about evenly from all sides.
    /// </summary>
    private const float Balance = 0.5f;
    /// <summary>
    /// The most demons one looks at in a step: far more than lie within its reach in any crowd the
    /// arena has room for.
    /// </summary>
    private const int MaxCandidates = 48;

    private readonly List<EnemyGame> members = new();
    private long builtStep = -1;
    private float cellSize = 1f;
    private float largest;
    private readonly Vector2[] blockers = new Vector2[MaxBlockers];
    private int mask;
    // The solid demons of this step ordered by cell: cell h holds entries start[h] to start[h + 1] - 1.
    private int[] start = new int[65];
    private int[] cellOf = new int[64];
    private Entry[] entries = new Entry[64];
    // Where the cells a demon covers begin and end in the entries, found once for both passes over them.
    private int[] spans = new int[32];
    private readonly int[] near = new int[MaxCandidates];
    private int count;

    public void add(EnemyGame e)
    {
        e.crowd_slot = members.Count;
        members.Add(e);
    }

    public void remove(EnemyGame e)
    {
        int i = e.crowd_slot;
        if (i < 0 || i >= members.Count || members[i] != e) return;
        var last = members[^1];
        members[i] = last;
        last.crowd_slot = i;
        members.RemoveAt(members.Count - 1);
        e.crowd_slot = -1;
    }

    /// <summary>
    /// The walk <paramref name="walk"/> of demon <paramref name="e"/> after its neighbours have had
    /// their say: less whatever leads into them, plus a push away from those it overlaps.
    /// </summary>
    public Vector2 separate(EnemyGame e, Vector2 walk, long step)
    {
        if (step != builtStep) build(step);
        // One that got on its feet during this step is not sorted in yet, but still heeds the others.
        int self = e.crowd_step == step ? e.crowd_index : -1;
        var p = self >= 0 ? entries[self].position : e.transform.position;
        float r = e.crowd_radius;
        var push = Vector2.Zero;
        float overlap = 0;
        int touching = 0;
        // Every demon within reach lies in the cells this square covers.
        float reachOut = r + largest;
        int x0 = cell(p.X - reachOut), x1 = cell(p.X + reachOut);
        int y0 = cell(p.Y - reachOut), y1 = cell(p.Y + reachOut);
        // In a crowd packed deeper than the arena holds, a demon heeds an even sample of those
        // around it instead of them all, so that its cost stays flat however deep the pile.
        int cells = (x1 - x0 + 1) * (y1 - y0 + 1);
        if (2 * cells > spans.Length) spans = new int[4 * cells];
        int candidates = 0;
        int n = 0;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int h = hash(x, y);
                spans[n++] = start[h];
                spans[n++] = start[h + 1];
                candidates += start[h + 1] - start[h];
            }
        }
        var all = entries;
        // Those within reach are picked out first without a branch each, which a crowd's even mix
        // of near and far would make a guess, then heeded in the order they lie.
        var near = this.near;
        int found = 0;
        if (candidates <= MaxCandidates)
        {
            for (int c = 0; c < n; c += 2)
            {
                for (int j = spans[c], end = spans[c + 1]; j < end; j++)
                {
                    // The square length written out, the same sum as the vector's: the JIT makes
                    // that one a four-wide dot product, slow for the one test each demon near gets.
                    ref readonly var other = ref all[j];
                    float dx = p.X - other.position.X, dy = p.Y - other.position.Y;
                    float reach = r + other.radius;
                    near[found] = j;
                    found += dx * dx + dy * dy >= reach * reach ? 0 : 1;
                }
            }
        }
        else
        {
            // Exactly the heeded number of them, spread evenly over all of them: the k-th pick is
            // candidate ceil(k × candidates / heeded) - 1 in cell order, reached without visiting
            // the rest, so the deeper the pile the more of it is skipped.
            int c = 0, first = 0;
            for (int k = 1; k <= MaxCandidates; k++)
            {
                int g = (k * candidates + MaxCandidates - 1) / MaxCandidates - 1;
                while (g >= first + spans[c + 1] - spans[c])
                {
                    first += spans[c + 1] - spans[c];
                    c += 2;
                }
                int j = spans[c] + g - first;
                ref readonly var other = ref all[j];
                float dx = p.X - other.position.X, dy = p.Y - other.position.Y;
                float reach = r + other.radius;
                near[found] = j;
                found += dx * dx + dy * dy >= reach * reach ? 0 : 1;
            }
        }
        // Each neighbour that overlaps has its say: the walk loses what leads into it, the push gains
        // the overlap along the line between them and the total overlap its depth. Written out here
        // rather than called with the sums by reference, so that they stay in registers.
        int slot = e.crowd_slot;
        for (int k = 0; k < found; k++)
        {
            int j = near[k];
            if (j == self) continue;
            ref readonly var other = ref all[j];
            var d = p - other.position;
            float reach = r + other.radius;
            float dist2 = d.LengthSquared();
            if (dist2 >= reach * reach) continue;
            float dist = MathF.Sqrt(dist2);
            // Two on the very same spot part along a direction of their own.
            var away = dist > 1e-4f ? d / dist : Apart(slot, other.slot);
            float into = Vector2.Dot(walk, away);
            if (into < 0) walk -= into * away;
            if (touching < MaxBlockers) blockers[touching] = away;
            touching++;
            push += away * (reach - dist);
            overlap += reach - dist;
        }
        if (touching == 0) return walk;
        // Stepping off one neighbour may lead into another: wedged between them, it stands.
        for (int i = 0; i < Math.Min(touching, MaxBlockers); i++)
        {
            if (Vector2.Dot(walk, blockers[i]) < -1e-4f)
            {
                walk = Vector2.Zero;
                break;
            }
        }
        // Deep in a pile the arena has no room to spread, pushes from every side only shake it: a
        // demon pressed about evenly all round, its pushes mostly cancelling, stays where it is.
        // (Asked of a copy: a call on the sum itself would keep it out of registers for the whole walk.)
        var net = push;
        if (candidates > MaxCandidates && net.LengthSquared() < Balance * Balance * overlap * overlap) return walk;
        // The mean overlap, not the sum: a demon packed in on every side settles instead of shaking.
        push *= Stiffness / touching;
        float len = push.Length();
        // What is left of pushes from all sides is let be, so a packed crowd comes to rest.
        if (len < MinPush) return walk;
        if (len > MaxPush) push *= MaxPush / len;
        return walk + push;
    }

    /// <summary>A direction of its own for each pair, opposite for its two members.</summary>
    private static Vector2 Apart(int a, int b)
    {
        float angle = (Math.Min(a, b) * 2.3999632f + Math.Max(a, b) * 0.6180339f) % MathF.Tau;
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return a < b ? d : -d;
    }

    private void build(long step)
    {
        builtStep = step;
        count = 0;
        largest = 0.5f;
        for (int i = 0; i < members.Count; i++)
        {
            var e = members[i];
            if (!e.inCrowd) continue;
            if (count == entries.Length) grow();
            entries[count] = new Entry(e.transform.position, e.crowd_radius, i);
            largest = MathF.Max(largest, e.crowd_radius);
            count++;
        }
        // Cells as wide as the longest reach between two demons, so that what a demon can touch
        // lies in the two by two cells its reach covers.
        cellSize = 2f * largest;
        int size = 64;
        while (size < 2 * count) size <<= 1;
        if (start.Length < size + 1) start = new int[size + 1];
        mask = size - 1;
        Array.Clear(start, 0, size + 1);
        for (int i = 0; i < count; i++)
        {
            int h = hash(cell(entries[i].position.X), cell(entries[i].position.Y));
            cellOf[i] = h;
            start[h + 1]++;
        }
        for (int h = 0; h < size; h++) start[h + 1] += start[h];
        sortByCell(size);
    }

    /// <summary>Reorders the entries by cell (a counting sort) and tells each demon where it went.</summary>
    private void sortByCell(int size)
    {
        if (sorted.Length < entries.Length)
        {
            sorted = new Entry[entries.Length];
            fill = new int[entries.Length + 1];
        }
        if (fill.Length < size) fill = new int[size];
        Array.Copy(start, fill, size);
        for (int i = 0; i < count; i++)
        {
            int at = fill[cellOf[i]]++;
            sorted[at] = entries[i];
            var e = members[entries[i].slot];
            e.crowd_index = at;
            e.crowd_step = builtStep;
        }
        (entries, sorted) = (sorted, entries);
    }

    private Entry[] sorted = new Entry[64];
    private int[] fill = new int[65];

    private void grow()
    {
        int size = entries.Length * 2;
        Array.Resize(ref entries, size);
        Array.Resize(ref cellOf, size);
    }

    private int cell(float v) => (int)MathF.Floor(v / cellSize);

    private int hash(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & mask;

    /// <summary>A solid demon as the step found it, side by side with its neighbours in the cell order.</summary>
    private readonly struct Entry(Vector2 position, float radius, int slot)
    {
        public readonly Vector2 position = position;
        public readonly float radius = radius;
        /// <summary>Its place among the members.</summary>
        public readonly int slot = slot;
    }
}
