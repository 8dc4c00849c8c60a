using System.Numerics;
using Wordloom.Engine.Animation;

namespace Wordloom.Engine.Tests.Animation;

public sealed class TweenPathTests : AnimationFixture
{
    private static readonly Vector3 P0 = new(0f, 0f, 0f);
    private static readonly Vector3 P1 = new(1f, 1f, 0f);
    private static readonly Vector3 P2 = new(2f, 0f, 0f);

    private Vector3 PositionAt(IReadOnlyList<Vector3> points, float duration, float at, Ease ease = Ease.Linear)
    {
        var node = NewNode();
        Tween.MovePath(node, points, duration).SetEase(ease);
        Tweens.Tick(at);
        return node.Position;
    }

    private static void Near(Vector3 expected, Vector3 actual, int digits = 4)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
    }

    private static Vector3 Heading(Vector3 from, Vector3 to) => Vector3.Normalize(to - from);

    [Fact]
    public void A_three_point_flight_starts_passes_and_ends_on_its_points_with_each_section_taking_half_the_time()
    {
        Vector3[] points = [P0, P1, P2];

        Near(P0, PositionAt(points, 1f, 0f));
        Near(P1, PositionAt(points, 1f, 0.5f));
        Near(P2, PositionAt(points, 1f, 1f));
        // Halfway through the first section, worked out by hand from the spline with mirrored ends.
        Near(new Vector3(0.5f, 0.625f, 0f), PositionAt(points, 1f, 0.25f));
    }

    [Fact]
    public void The_mirrored_end_points_make_the_flight_leave_and_arrive_at_the_full_speed_of_the_end_sections()
    {
        Vector3[] points = [P0, P1, P2];

        // Mirrored ends give end tangents P1 − P0 and P2 − P1 (a repeated end point would give half of
        // that): in each half second the node covers the first and last sections at their full length.
        Near(P0 + (0.002f * (P1 - P0)), PositionAt(points, 1f, 0.001f));
        Near(P2 - (0.002f * (P2 - P1)), PositionAt(points, 1f, 0.999f));
    }

    [Fact]
    public void A_path_that_ends_where_it_began_closes_smoothly_through_its_neighbours()
    {
        var a = new Vector3(0f, 0f, 0f);
        var b = new Vector3(2f, 0f, 0f);
        var c = new Vector3(2f, 2f, 0f);
        Vector3[] loop = [a, b, c, a];

        Near(b, PositionAt(loop, 3f, 1f));
        Near(c, PositionAt(loop, 3f, 2f));
        // The start borrows the point before the end: it heads along (b − c) / 2, straight down.
        Near(new Vector3(0f, -1f, 0f), Heading(a, PositionAt(loop, 3f, 0.0003f)), 2);
        // And the end borrows the second point: it arrives along (b − c), heading down too.
        Near(new Vector3(0f, -1f, 0f), Heading(PositionAt(loop, 3f, 2.9997f), a), 2);
    }

    [Fact]
    public void The_easing_shapes_the_fraction_of_the_way()
    {
        Vector3[] points = [P0, P1, P2];
        var eased = Easing.Evaluate(Ease.OutSine, 0.5f);

        var atHalfTime = PositionAt(points, 0.4f, 0.2f, Ease.OutSine);

        Near(CatmullRomPath.Evaluate([2f * P0 - P1, P0, P1, P2, 2f * P2 - P1], eased), atHalfTime);
        Assert.True(atHalfTime.X > P1.X);
    }

    [Fact]
    public void A_single_point_path_holds_the_node_on_it_and_an_empty_one_is_refused()
    {
        var target = new Vector3(3f, 4f, 0f);

        Near(target, PositionAt([target], 0.5f, 0.25f));
        Assert.Throws<ArgumentException>(() => Tween.MovePath(NewNode(), [], 0.5f));
    }

    [Fact]
    public void The_caller_may_reuse_its_point_list_after_starting_a_flight()
    {
        var node = NewNode();
        var points = new List<Vector3> { P0, P1, P2 };
        Tween.MovePath(node, points, 1f).SetEase(Ease.Linear);
        points[2] = new Vector3(50f, 50f, 0f);

        Tweens.Tick(1f);

        Near(P2, node.Position);
    }
}
