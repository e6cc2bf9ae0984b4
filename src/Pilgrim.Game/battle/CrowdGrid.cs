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
    private Vector2[] positions = new Vector2[64];
    private float[] radii = new float[64];
    private int[] slots = new int[64];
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
        var p = self >= 0 ? positions[self] : e.transform.position;
        float r = e.crowd_radius;
        var push = Vector2.Zero;
        int touching = 0;
        // Every demon within reach lies in the cells this square covers.
        float reachOut = r + largest;
        int x0 = cell(p.X - reachOut), x1 = cell(p.X + reachOut);
        int y0 = cell(p.Y - reachOut), y1 = cell(p.Y + reachOut);
        // In a crowd packed deeper than the arena holds, a demon heeds an even sample of those
        // around it instead of them all, so that its cost stays flat however deep the pile.
        int candidates = 0;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int h = hash(x, y);
                candidates += start[h + 1] - start[h];
            }
        }
        int heeded = Math.Min(candidates, MaxCandidates);
        int share = 0;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                int h = hash(x, y);
                for (int j = start[h], end = start[h + 1]; j < end; j++)
                {
                    // Exactly the heeded number of them, spread evenly over all of them.
                    share += heeded;
                    if (share < candidates) continue;
                    share -= candidates;
                    if (j == self) continue;
                    var d = p - positions[j];
                    float reach = r + radii[j];
                    float dist2 = d.LengthSquared();
                    if (dist2 >= reach * reach) continue;
                    float dist = MathF.Sqrt(dist2);
                    // Two on the very same spot part along a direction of their own.
                    var n = dist > 1e-4f ? d / dist : Apart(e.crowd_slot, slots[j]);
                    float into = Vector2.Dot(walk, n);
                    if (into < 0) walk -= into * n;
                    if (touching < MaxBlockers) blockers[touching] = n;
                    touching++;
                    push += n * (reach - dist);
                }
            }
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
            if (count == positions.Length) grow();
            positions[count] = e.transform.position;
            radii[count] = e.crowd_radius;
            slots[count] = i;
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
            int h = hash(cell(positions[i].X), cell(positions[i].Y));
            cellOf[i] = h;
            start[h + 1]++;
        }
        for (int h = 0; h < size; h++) start[h + 1] += start[h];
        sortByCell(size);
    }

    /// <summary>Reorders the entries by cell (a counting sort) and tells each demon where it went.</summary>
    private void sortByCell(int size)
    {
        if (sortedPositions.Length < positions.Length)
        {
            sortedPositions = new Vector2[positions.Length];
            sortedRadii = new float[positions.Length];
            sortedSlots = new int[positions.Length];
            fill = new int[positions.Length + 1];
        }
        if (fill.Length < size) fill = new int[size];
        Array.Copy(start, fill, size);
        for (int i = 0; i < count; i++)
        {
            int at = fill[cellOf[i]]++;
            sortedPositions[at] = positions[i];
            sortedRadii[at] = radii[i];
            sortedSlots[at] = slots[i];
            var e = members[slots[i]];
            e.crowd_index = at;
            e.crowd_step = builtStep;
        }
        (positions, sortedPositions) = (sortedPositions, positions);
        (radii, sortedRadii) = (sortedRadii, radii);
        (slots, sortedSlots) = (sortedSlots, slots);
    }

    private Vector2[] sortedPositions = new Vector2[64];
    private float[] sortedRadii = new float[64];
    private int[] sortedSlots = new int[64];
    private int[] fill = new int[65];

    private void grow()
    {
        int size = positions.Length * 2;
        Array.Resize(ref positions, size);
        Array.Resize(ref radii, size);
        Array.Resize(ref slots, size);
        Array.Resize(ref cellOf, size);
    }

    private int cell(float v) => (int)MathF.Floor(v / cellSize);

    private int hash(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & mask;
}
