using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordloom.Engine.Physics;

/// <summary>
/// The world's broad phase: the physics library's dynamic AABB tree with its move and pair buffers,
/// the same algorithm as the library's own, which reports the same pairs in the same order (sorted by
/// proxy ids, each once). It exists because the library's version sorts its pairs with
/// <c>Array.Sort</c> on a struct compared through <c>IComparable</c>, and a natively compiled build
/// makes a comparison delegate for every such call: 48 bytes at every step of a spinning wheel. Here
/// the comparison is made once.
/// </summary>
internal sealed class PairSortingBroadPhase : IBroadPhase
{
    private const int NullProxy = -1;

    private static readonly Comparison<ProxyPair> PairOrder = ComparePairs;

    private readonly DynamicTree<FixtureProxy> tree = new();
    private readonly BroadPhaseQueryCallback queryCallback;
    private int[] moveBuffer = new int[16];
    private int moveCount;
    private ProxyPair[] pairBuffer = new ProxyPair[16];
    private int pairCount;
    private int queryProxyId;

    public PairSortingBroadPhase() => queryCallback = CollectPair;

    public int ProxyCount { get; private set; }

    public int AddProxy(ref AABB aabb)
    {
        var proxyId = tree.AddProxy(ref aabb);
        ProxyCount++;
        BufferMove(proxyId);
        return proxyId;
    }

    public void RemoveProxy(int proxyId)
    {
        UnbufferMove(proxyId);
        ProxyCount--;
        tree.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        if (tree.MoveProxy(proxyId, ref aabb, displacement))
            BufferMove(proxyId);
    }

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void SetProxy(int proxyId, ref FixtureProxy proxy) => tree.SetUserData(proxyId, proxy);

    public FixtureProxy GetProxy(int proxyId) => tree.GetUserData(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb) => tree.GetFatAABB(proxyId, out aabb);

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        tree.GetFatAABB(proxyIdA, out var a);
        tree.GetFatAABB(proxyIdB, out var b);
        return AABB.TestOverlap(ref a, ref b);
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => tree.Query(callback, ref aabb);

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => tree.RayCast(callback, ref input);

    public void ShiftOrigin(AetherVector2 newOrigin) => tree.ShiftOrigin(newOrigin);

    /// <summary>Reports every new overlap of a moved proxy once, in proxy-id order.</summary>
    public void UpdatePairs(BroadphaseDelegate callback)
    {
        pairCount = 0;
        for (var i = 0; i < moveCount; i++)
        {
            queryProxyId = moveBuffer[i];
            if (queryProxyId == NullProxy)
                continue;
            tree.GetFatAABB(queryProxyId, out var fatAabb);
            tree.Query(queryCallback, ref fatAabb);
        }
        moveCount = 0;

        var pairs = pairBuffer.AsSpan(0, pairCount);
        pairs.Sort(PairOrder);
        var next = 0;
        while (next < pairs.Length)
        {
            var primary = pairs[next];
            callback(primary.ProxyIdA, primary.ProxyIdB);
            next++;
            while (next < pairs.Length && pairs[next].ProxyIdA == primary.ProxyIdA && pairs[next].ProxyIdB == primary.ProxyIdB)
                next++;
        }
    }

    private bool CollectPair(int proxyId)
    {
        if (proxyId == queryProxyId)
            return true;
        if (pairCount == pairBuffer.Length)
            Array.Resize(ref pairBuffer, pairBuffer.Length * 2);
        pairBuffer[pairCount++] = new ProxyPair(Math.Min(proxyId, queryProxyId), Math.Max(proxyId, queryProxyId));
        return true;
    }

    private void BufferMove(int proxyId)
    {
        if (moveCount == moveBuffer.Length)
            Array.Resize(ref moveBuffer, moveBuffer.Length * 2);
        moveBuffer[moveCount++] = proxyId;
    }

    private void UnbufferMove(int proxyId)
    {
        for (var i = 0; i < moveCount; i++)
        {
            if (moveBuffer[i] == proxyId)
                moveBuffer[i] = NullProxy;
        }
    }

    private static int ComparePairs(ProxyPair left, ProxyPair right)
    {
        // The library orders by the second id first.
        var byB = left.ProxyIdB.CompareTo(right.ProxyIdB);
        return byB != 0 ? byB : left.ProxyIdA.CompareTo(right.ProxyIdA);
    }

    private readonly record struct ProxyPair(int ProxyIdA, int ProxyIdB);
}
