using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Pilgrim.Engine;

/// <summary>
/// Aether's broad phase with one change: a pair of overlapping boxes is kept only if the two
/// fixtures could meet, by their bodies and collision categories. Aether keeps every overlap, then
/// sorts them all and throws away those that cannot meet one by one; in a packed crowd, whose
/// demons never meet each other, that is dozens of useless pairs a demon per step, and the sort of
/// them grew faster than the crowd. The pairs kept are handed on in the order Aether hands them
/// on (by the second proxy, then the first), so the world steps exactly as it did.
/// </summary>
internal sealed class FilteredBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback collect;
    private int[] moved = new int[64];
    private int movedCount;
    // A pair as one number, the second proxy in the high half, so that sorting the numbers sorts the pairs.
    private long[] pairs = new long[64];
    private int pairCount;
    private int queryProxy;
    private Fixture queryFixture = null!;

    public FilteredBroadPhase() => collect = Collect;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        int id = tree.AddProxy(ref aabb);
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
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement)) BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    private void BufferMove(int proxyId)
    {
        if (movedCount == moved.Length) Array.Resize(ref moved, moved.Length * 2);
        moved[movedCount++] = proxyId;
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyA, int proxyB) => tree.TestFatAABBOverlap(proxyA, proxyB);

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (int i = 0; i < movedCount; i++)
        {
            queryProxy = moved[i];
            if (queryProxy == NullProxy) continue;
            queryFixture = tree.GetUserData(queryProxy).Fixture;
            tree.GetFatAABB(queryProxy, out var fat);
            tree.Query(collect, ref fat);
        }
        movedCount = 0;
        queryFixture = null!;
        Array.Sort(pairs, 0, pairCount);
        for (int i = 0; i < pairCount; i++)
        {
            long pair = pairs[i];
            // Two moved proxies find each other twice.
            if (i > 0 && pairs[i - 1] == pair) continue;
            callback((int)(pair & 0xFFFFFFFF), (int)(pair >> 32));
        }
    }

    private bool Collect(int proxyId)
    {
        if (proxyId == queryProxy || !MayMeet(queryFixture, tree.GetUserData(proxyId).Fixture)) return true;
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

    public void ShiftOrigin(Vector2 newOrigin) => tree.ShiftOrigin(newOrigin);
}
