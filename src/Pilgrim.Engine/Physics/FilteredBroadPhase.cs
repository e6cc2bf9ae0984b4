using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pilgrim.Engine;

/// <summary>
/// Aether's broad phase, looking only where a pair can meet. Aether keeps every overlap of boxes,
/// then sorts them all and throws away those whose bodies or categories rule them out one by one;
/// a demon walking through a packed crowd and a cloud of shots it never meets found dozens of
/// such pairs a step. Here each proxy also sits in a tree of its own collision category, a moved
/// proxy searches only the trees of the categories it meets, and only pairs that can meet are
/// kept. The main tree stays as Aether builds it, so the proxy ids are Aether's, and the pairs
/// are handed on in Aether's order (by the second proxy, then the first): the world steps
/// exactly as on Aether's own broad phase.
/// </summary>
internal sealed class FilteredBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;
    // Trees 0 to 30 hold the fixtures of one category each, the last those of several categories
    // or of a collision group (which overrides categories). A fixture of no category meets
    // nothing (a parked or disabled collider) and sits in the main tree only.
    private const int Mixed = 31;
    private const int Inert = -1;
    /// <summary>Room a group's box leaves round the main tree's box, on every side.</summary>
    private static readonly AVector2 GroupRoom = new(0.4f, 0.4f);

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly DynamicTree<int>[] groups = new DynamicTree<int>[Mixed + 1];
    private readonly int[] groupCounts = new int[Mixed + 1];
    private readonly BroadPhaseQueryCallback collect;
    // By main proxy id: its group (none before its fixture is known) and its node in that group's tree.
    private int[] groupOf = new int[64];
    private int[] groupNode = new int[64];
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
        int id = tree.AddProxy(ref aabb);
        if (id >= groupOf.Length)
        {
            int size = Math.Max(groupOf.Length * 2, id + 1);
            Array.Resize(ref groupOf, size);
            Array.Resize(ref groupNode, size);
        }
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
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement)
    {
        if (!tree.MoveProxy(proxyId, ref aabb, displacement)) return;
        BufferMove(proxyId);
        int group = groupOf[proxyId];
        if (group == Inert) return;
        // A group's box is roomier than the main tree's, so a jostling demon moves in it less often.
        tree.GetFatAABB(proxyId, out var fat);
        groups[group].GetFatAABB(groupNode[proxyId], out var room);
        if (room.Contains(ref fat)) return;
        LeaveGroup(proxyId);
        JoinGroup(proxyId, group);
    }

    /// <summary>Aether touches a proxy whose fixture's filter changed: it may belong to another group now.</summary>
    public void TouchProxy(int proxyId)
    {
        BufferMove(proxyId);
        Regroup(proxyId, tree.GetUserData(proxyId).Fixture);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        tree.SetUserData(proxyId, proxy);
        Regroup(proxyId, proxy.Fixture);
    }

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyA, int proxyB) => tree.TestFatAABBOverlap(proxyA, proxyB);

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
        tree.GetFatAABB(proxyId, out var fat);
        var room = new AABB(fat.LowerBound - GroupRoom, fat.UpperBound + GroupRoom);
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
            queryFixture = tree.GetUserData(queryProxy).Fixture;
            tree.GetFatAABB(queryProxy, out var fat);
            if (queryFixture.CollisionGroup != 0)
            {
                // A shared group may override any category: every tree is searched (a fixture
                // with a group is never inert).
                for (int g = 0; g < groups.Length; g++) Search(g, ref fat);
                continue;
            }
            if (queryFixture.CollisionCategories == Category.None) continue;
            uint meets = (uint)queryFixture.CollidesWith;
            while (meets != 0)
            {
                int g = BitOperations.TrailingZeroCount(meets);
                meets &= meets - 1;
                if (g < Mixed) Search(g, ref fat);
            }
            Search(Mixed, ref fat);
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

    private void Search(int group, ref AABB fat)
    {
        if (groupCounts[group] == 0) return;
        queryTree = groups[group];
        queryTree.Query(collect, ref fat);
    }

    private bool Collect(int node)
    {
        int proxyId = queryTree.GetUserData(node);
        // A group's boxes are roomier: the main tree's boxes decide, as in Aether's own search.
        if (proxyId == queryProxy || !tree.TestFatAABBOverlap(queryProxy, proxyId)) return true;
        if (!MayMeet(queryFixture, tree.GetUserData(proxyId).Fixture)) return true;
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

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AVector2 newOrigin)
    {
        tree.ShiftOrigin(newOrigin);
        foreach (var g in groups) g.ShiftOrigin(newOrigin);
    }
}
