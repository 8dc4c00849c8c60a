/*
 * Runs PairSortingBroadPhase next to Aether's DynamicTreeBroadPhase through one random series of
 * adds, moves, removals and touches, and compares the reported pairs after each round. Both get
 * the same calls in the same order, so any difference comes from the broad phase itself. The list
 * of live ids and the last box of each id are kept by the test, and the seed makes a failing row
 * repeatable.
 */
using nkast.Aether.Physics2D.Collision;
using Wordloom.Engine.Physics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordloom.Engine.Tests.Physics;

public sealed class PairSortingBroadPhaseTests
{
    // Contacts are made in the order the broad phase reports pairs, and the solver's order decides a
    // seeded spin's outcome: ours must report exactly what the library's own does, call for call.
    [Theory]
    [InlineData(1, 12)]
    [InlineData(7, 40)]
    [InlineData(42, 90)]
    public void Reports_the_same_pairs_in_the_same_order_as_the_library(int seed, int proxies)
    {
        var random = new Random(seed);
        var theirs = new DynamicTreeBroadPhase();
        var ours = new PairSortingBroadPhase();
        var live = new List<int>();
        var boxes = new Dictionary<int, AABB>();

        for (var i = 0; i < proxies; i++)
        {
            var box = RandomBox(random);
            var id = theirs.AddProxy(ref box);
            // The ids must agree, because the later calls hand one id to both.
            Assert.Equal(id, ours.AddProxy(ref box));
            live.Add(id);
            boxes[id] = box;
        }

        for (var round = 0; round < 60; round++)
        {
            // ToList makes the whole choice, about one proxy in three, before the first shift is
            // drawn from the same random source.
            foreach (var id in live.Where(_ => random.Next(3) == 0).ToList())
            {
                // Up to 1.5 units either way on each axis; both corners move by it, so the box
                // keeps its size.
                var shift = new AetherVector2((float)(random.NextDouble() - 0.5) * 3f, (float)(random.NextDouble() - 0.5) * 3f);
                var box = boxes[id];
                box = new AABB(box.LowerBound + shift, box.UpperBound + shift);
                boxes[id] = box;
                theirs.MoveProxy(id, ref box, shift);
                ours.MoveProxy(id, ref box, shift);
            }
            // At least two proxies stay alive, so the random picks never meet an empty list.
            if (random.Next(4) == 0 && live.Count > 2)
            {
                var gone = live[random.Next(live.Count)];
                live.Remove(gone);
                theirs.RemoveProxy(gone);
                ours.RemoveProxy(gone);
            }
            if (random.Next(3) == 0)
            {
                var touched = live[random.Next(live.Count)];
                // A touch asks for the proxy's pairs to be reported again although it has not
                // moved.
                theirs.TouchProxy(touched);
                ours.TouchProxy(touched);
            }

            var expected = new List<(int, int)>();
            var actual = new List<(int, int)>();
            theirs.UpdatePairs((a, b) => expected.Add((a, b)));
            ours.UpdatePairs((a, b) => actual.Add((a, b)));
            // List equality minds the order, both of the pairs and of the two ids within a pair.
            Assert.Equal(expected, actual);
            Assert.Equal(theirs.ProxyCount, ours.ProxyCount);
        }
    }

    private static AABB RandomBox(Random random)
    {
        var x = (float)random.NextDouble() * 20f;
        var y = (float)random.NextDouble() * 20f;
        var w = 0.2f + (float)random.NextDouble() * 3f;
        var h = 0.2f + (float)random.NextDouble() * 3f;
        return new AABB(new AetherVector2(x, y), new AetherVector2(x + w, y + h));
    }
}
