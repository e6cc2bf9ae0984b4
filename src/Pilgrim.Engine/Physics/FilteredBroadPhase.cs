using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pilgrim.Engine;

/// <summary>
/// Aether's broad phase, looking only where a pair can meet. Aether keeps every overlap of boxes,
/// then sorts them all and throws away those whose bodies or categories rule them out one by one;
/// a demon walking through a packed crowd and a cloud of shots it never meets found dozens of
/// such pairs a step. Here each proxy sits in a tree of its own collision category, a moved
/// proxy searches only the trees of the categories it meets, and only pairs that can meet are
/// kept. The fat boxes are grown as Aether grows them, and the proxy ids handed out as Aether's
/// tree hands them out, without keeping that tree: the pairs go on in Aether's order (by the
/// second proxy, then the first) and the world steps exactly as on Aether's own broad phase.
/// </summary>
internal sealed class FilteredBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;
    // Trees 0 to 30 hold the fixtures of one category each, the last those of several categories
    // or of a collision group (which overrides categories). A fixture of no category meets
    // nothing (a parked or disabled collider) and sits in the main tree only.
    private const int Mixed = 31;
    private const int Inert = -1;
    /// <summary>Room a group's box leaves round the fat box, on every side.</summary>
    private static readonly AVector2 GroupRoom = new(0.4f, 0.4f);

    private static readonly AVector2 FatRoom = new(Settings.AABBExtension, Settings.AABBExtension);
    private readonly DynamicTree<int>[] groups = new DynamicTree<int>[Mixed + 1];
    private readonly int[] groupCounts = new int[Mixed + 1];
    private readonly BroadPhaseQueryCallback collect;
    // By proxy id: whether it is in use, its fat box, its fixture, its group (none before its
    // fixture is known) and its node in that group's tree.
    private bool[] inUse = new bool[64];
    private AABB[] fat = new AABB[64];
    private FixtureProxy[] proxies = new FixtureProxy[64];
    private int[] groupOf = new int[64];
    private int[] groupNode = new int[64];
    // Aether's tree takes a node for each proxy and one more to join it to the others, and gives
    // both back, last freed first taken, when the proxy leaves; ids freed and never-used ids are
    // taken in that same order here. A joining node's own id only ever joins again, so it is
    // kept as a placeholder.
    private const int Joint = -2;
    private int[] freeIds = new int[64];
    private int freeCount;
    private int nextId;
    private int[] moved = new int[64];
    private int movedCount;
    // A pair as one number, the second proxy in the high half, so that sorting the numbers sorts the pairs.
    private long[] pairs = new long[64];
    private int pairCount;
    private int queryProxy;
    private Fixture queryFixture = null!;
    private DynamicTree<int> queryTree = null!;

    public FilteredBroadPhase()
    {
        for (int i = 0; i < groups.Length; i++) groups[i] = new DynamicTree<int>();
        collect = Collect;
    }

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        int id = TakeId();
        // The node that would join it to the others.
        if (ProxyCount > 0) TakeId();
        if (id >= groupOf.Length)
        {
            int size = Math.Max(groupOf.Length * 2, id + 1);
            Array.Resize(ref inUse, size);
            Array.Resize(ref fat, size);
            Array.Resize(ref proxies, size);
            Array.Resize(ref groupOf, size);
            Array.Resize(ref groupNode, size);
        }
        inUse[id] = true;
        fat[id] = new AABB(aabb.LowerBound - FatRoom, aabb.UpperBound + FatRoom);
        proxies[id] = default;
        groupOf[id] = Inert;
        ProxyCount++;
        BufferMove(id);
        return id;
    }

    public void RemoveProxy(int proxyId)
    {
        for (int i = 0; i < movedCount; i++)
        {
            if (moved[i] == proxyId) moved[i] = NullProxy;
        }
        LeaveGroup(proxyId);
        inUse[proxyId] = false;
        proxies[proxyId] = default;
        ProxyCount--;
        if (ProxyCount > 0) GiveId(Joint);
        GiveId(proxyId);
    }

    private int TakeId()
    {
        if (freeCount > 0) return freeIds[--freeCount];
        return nextId++;
    }

    private void GiveId(int id)
    {
        if (freeCount == freeIds.Length) Array.Resize(ref freeIds, freeIds.Length * 2);
        freeIds[freeCount++] = id;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        ref var box = ref fat[proxyId];
        if (box.Contains(ref aabb)) return;
        // Grown as Aether grows it: a little room all round, and more ahead of where it is going.
        var lower = aabb.LowerBound - FatRoom;
        var upper = aabb.UpperBound + FatRoom;
        var ahead = Settings.AABBMultiplier * displacement;
        if (ahead.X < 0.0f) lower.X += ahead.X;
        else upper.X += ahead.X;
        if (ahead.Y < 0.0f) lower.Y += ahead.Y;
        else upper.Y += ahead.Y;
        box = new AABB(lower, upper);
        BufferMove(proxyId);
        int group = groupOf[proxyId];
        if (group == Inert) return;
        // A group's box is roomier than the fat box, so a jostling demon moves in it less often.
        groups[group].GetFatAABB(groupNode[proxyId], out var room);
        if (room.Contains(ref box)) return;
        LeaveGroup(proxyId);
        JoinGroup(proxyId, group);
    }

    /// <summary>Aether touches a proxy whose fixture's filter changed: it may belong to another group now.</summary>
    public void TouchProxy(int proxyId)
    {
        BufferMove(proxyId);
        Regroup(proxyId, proxies[proxyId].Fixture);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        proxies[proxyId] = proxy;
        Regroup(proxyId, proxy.Fixture);
    }

    public FixtureProxy GetProxy(int proxyId) => proxies[proxyId];

    public void GetFatAABB(int proxyId, out AABB aabb) => aabb = fat[proxyId];

    public bool TestOverlap(int proxyA, int proxyB) => AABB.TestOverlap(ref fat[proxyA], ref fat[proxyB]);

    private void BufferMove(int proxyId)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
    }

    private static int GroupOf(Fixture? fixture)
    {
        if (fixture == null || fixture.CollisionGroup != 0) return Mixed;
        uint categories = (uint)fixture.CollisionCategories;
        if (categories == 0) return Inert;
        return BitOperations.IsPow2(categories) ? BitOperations.TrailingZeroCount(categories) : Mixed;
    }

    private void Regroup(int proxyId, Fixture? fixture)
    {
        int group = GroupOf(fixture);
        if (group == groupOf[proxyId]) return;
        LeaveGroup(proxyId);
        JoinGroup(proxyId, group);
    }

    private void JoinGroup(int proxyId, int group)
    {
        if (group == Inert) return;
        ref var box = ref fat[proxyId];
        var room = new AABB(box.LowerBound - GroupRoom, box.UpperBound + GroupRoom);
        var groupTree = groups[group];
        int node = groupTree.AddProxy(ref room);
        groupTree.SetUserData(node, proxyId);
        groupOf[proxyId] = group;
        groupNode[proxyId] = node;
        groupCounts[group]++;
    }

    private void LeaveGroup(int proxyId)
    {
        int group = groupOf[proxyId];
        if (group == Inert) return;
        groups[group].RemoveProxy(groupNode[proxyId]);
        groupCounts[group]--;
        groupOf[proxyId] = Inert;
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (int i = 0; i < movedCount; i++)
        {
            queryProxy = moved[i];
            if (queryProxy == NullProxy) continue;
            queryFixture = proxies[queryProxy].Fixture;
            ref var box = ref fat[queryProxy];
            if (queryFixture.CollisionGroup != 0)
            {
                // A shared group may override any category: every tree is searched (a fixture
                // with a group is never inert).
                for (int g = 0; g < groups.Length; g++) Search(g, ref box);
                continue;
            }
            if (queryFixture.CollisionCategories == Category.None) continue;
            uint meets = (uint)queryFixture.CollidesWith;
            while (meets != 0)
            {
                int g = BitOperations.TrailingZeroCount(meets);
                meets &= meets - 1;
                if (g < Mixed) Search(g, ref box);
            }
            Search(Mixed, ref box);
        }
        movedCount = 0;
        queryFixture = null!;
        queryTree = null!;
        Array.Sort(pairs, 0, pairCount);
        for (int i = 0; i < pairCount; i++)
        {
            long pair = pairs[i];
            // Two moved proxies find each other twice.
            if (i > 0 && pairs[i - 1] == pair) continue;
            callback((int)(pair & 0xFFFFFFFF), (int)(pair >> 32));
        }
    }

    private void Search(int group, ref AABB box)
    {
        if (groupCounts[group] == 0) return;
        queryTree = groups[group];
        queryTree.Query(collect, ref box);
    }

    private bool Collect(int node)
    {
        int proxyId = queryTree.GetUserData(node);
        // A group's boxes are roomier: the fat boxes decide, as in Aether's own search.
        if (proxyId == queryProxy || !AABB.TestOverlap(ref fat[queryProxy], ref fat[proxyId])) return true;
        if (!MayMeet(queryFixture, proxies[proxyId].Fixture)) return true;
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        int a = Math.Min(proxyId, queryProxy), b = Math.Max(proxyId, queryProxy);
        pairs[pairCount++] = ((long)b << 32) | (uint)a;
        return true;
    }

    /// <summary>
    /// False only where Aether's contact manager would refuse the pair anyway: two fixtures of one
    /// body, or categories that rule the pair out (a shared collision group overrides categories,
    /// so that case is left to Aether).
    /// </summary>
    private static bool MayMeet(Fixture a, Fixture b)
    {
        if (a.Body == b.Body) return false;
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0) return true;
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (a.CollisionCategories & b.CollidesWith) != Category.None;
    }

    // The world's own box and ray queries, which the game never asks for in a step: every
    // proxy is looked at.
    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        for (int id = 0; id < inUse.Length; id++)
        {
            if (inUse[id] && AABB.TestOverlap(ref fat[id], ref aabb) && !callback(id)) return;
        }
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        float maxFraction = input.MaxFraction;
        for (int id = 0; id < inUse.Length; id++)
        {
            if (!inUse[id]) continue;
            // The segment's box so far; the callback casts against the fixture itself.
            var start = input.Point1;
            var end = start + maxFraction * (input.Point2 - start);
            var reach = new AABB(new AVector2(MathF.Min(start.X, end.X), MathF.Min(start.Y, end.Y)), new AVector2(MathF.Max(start.X, end.X), MathF.Max(start.Y, end.Y)));
            if (!AABB.TestOverlap(ref fat[id], ref reach)) continue;
            var cast = new RayCastInput { Point1 = input.Point1, Point2 = input.Point2, MaxFraction = maxFraction };
            float value = callback(ref cast, id);
            if (value == 0.0f) return;
            if (value > 0.0f) maxFraction = value;
        }
    }

    public void ShiftOrigin(AVector2 newOrigin)
    {
        for (int id = 0; id < inUse.Length; id++)
        {
            if (!inUse[id]) continue;
            fat[id].LowerBound -= newOrigin;
            fat[id].UpperBound -= newOrigin;
        }
        foreach (var g in groups) g.ShiftOrigin(newOrigin);
    }
}
