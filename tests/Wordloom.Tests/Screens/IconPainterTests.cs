/*
 * Checks the shapes that IconPainter draws by sending them to a RecordingRenderer, which keeps the
 * fills and lines as point lists, and testing those with plain geometry. Paint draws one icon into
 * the shared Box without a transform, so recorded points can be compared with the box directly.
 * Inside, IsConvex and Contains are the geometric tests behind the bounds, convexity and overlap
 * checks. Contains gives a meaningful answer for convex polygons, which the first theory
 * establishes for the same icons.
 */
using System.Numerics;
using Wordloom.Engine.Graphics;
using Wordloom.Engine.Tests.TestSupport;
using Wordloom.Icons;

namespace Wordloom.Tests.Screens;

public sealed class IconPainterTests
{
    /// <summary>
    /// Its corner is away from the origin, so an icon that ignored the position of its box would be
    /// caught outside it.
    /// </summary>
    private static readonly RectF Box = new(10, 20, 100, 100);

    /// <summary>
    /// Built from the enum itself, so a newly added kind is tested without touching this list. None
    /// is left out because it draws nothing and has a test of its own.
    /// </summary>
    public static TheoryData<IconKind> Icons()
    {
        var data = new TheoryData<IconKind>();
        foreach (var kind in Enum.GetValues<IconKind>())
            if (kind != IconKind.None)
                data.Add(kind);
        return data;
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_draws_convex_pieces_inside_its_box(IconKind kind)
    {
        var r = Paint(kind, Color.White);
        Assert.True(r.Fills.Count + r.Lines.Count > 0, $"{kind} draws nothing");
        foreach (var (points, _) in r.Fills)
        {
            Assert.True(points.Length >= 3, $"{kind} fills a polygon of {points.Length} points");
            Assert.True(IsConvex(points), $"{kind} fills a polygon that is not convex");
            foreach (var p in points)
                Assert.True(Inside(p, 0.01f), $"{kind} fills {p}, outside {Box}");
        }
        // A stroke spreads half its width to either side of its points, so the negative margin
        // shrinks the box by that much. For a width of 8 the points must lie between 13.99 and
        // 106.01 across, with 0.01 allowed for rounding.
        foreach (var (points, width, _) in r.Lines)
            foreach (var p in points)
                Assert.True(Inside(p, -width / 2 + 0.01f), $"{kind} strokes {p} (width {width}) past the edge of {Box}");
    }

    [Theory]
    [MemberData(nameof(Icons))]
    public void Icons_are_one_colour_except_the_ruby(IconKind kind)
    {
        var tint = Color.FromHex("#336699");
        var r = Paint(kind, tint);
        var colors = r.Fills.Select(f => f.Color).Concat(r.Lines.Select(l => l.Color)).Distinct().ToList();
        if (kind != IconKind.Ruby)
        {
            Assert.Equal([tint], colors);
            return;
        }
        // The ruby mixes its own colours, so the test counts the distinct fills that are clearly
        // red, by at least 0.2 over both green and blue. Pale or grey pieces drop out of the
        // count.
        var facets = Paint(kind, Color.White).Fills.Select(f => f.Color).Where(c => c.R > c.G + 0.2f && c.R > c.B + 0.2f).Distinct().Count();
        Assert.InRange(facets, 2, 4);
    }

    [Fact]
    public void A_fading_ruby_fades_every_facet()
    {
        var r = Paint(IconKind.Ruby, Color.White.WithAlpha(0.4f));
        // The small allowance covers float rounding; a facet painted with a fixed alpha would
        // stand out in a fading icon.
        Assert.All(r.Fills, f => Assert.True(f.Color.A <= 0.4f + 1e-4f));
    }

    [Fact]
    public void No_icon_and_an_empty_box_draw_nothing()
    {
        var none = Paint(IconKind.None, Color.White);
        var empty = new RecordingRenderer();
        // Only the width is zero here: one empty side is enough for the icon to draw nothing.
        IconPainter.Draw(empty, IconKind.Star, new RectF(0, 0, 0, 50), Matrix3x2.Identity, Color.White);
        Assert.Empty(none.Fills.Concat(empty.Fills));
        Assert.Empty(none.Lines.Concat(empty.Lines));
    }

    // Icons built from pieces that meet edge to edge: a fading icon must not show darker seams.
    [Theory]
    [InlineData(IconKind.Play)]
    [InlineData(IconKind.Pause)]
    [InlineData(IconKind.Star)]
    [InlineData(IconKind.Heart)]
    [InlineData(IconKind.Home)]
    [InlineData(IconKind.Gift)]
    [InlineData(IconKind.Video)]
    public void Pieces_touch_without_overlapping(IconKind kind)
    {
        var fills = Paint(kind, Color.White).Fills;
        var covered = 0;
        // Samples the box every half unit, 200 by 200 points. The uneven starting offsets keep the
        // samples off edges that lie on round coordinates, where a hit would be ambiguous.
        for (var y = Box.Y + 0.173f; y < Box.YMax; y += 0.5f)
            for (var x = Box.X + 0.091f; x < Box.XMax; x += 0.5f)
            {
                var hits = fills.Count(f => Contains(f.Points, new Vector2(x, y)));
                Assert.True(hits <= 1, $"{kind}: ({x}, {y}) lies in {hits} pieces");
                covered += hits;
            }
        // Guards against an empty success: with no fills at all no sample would lie in two pieces.
        // The limit of 1000 is 2.5 per cent of the 40,000 samples.
        Assert.True(covered > 1000, $"{kind} covers only {covered} samples");
    }

    [Fact]
    public void The_crossed_out_music_keeps_clear_of_its_slash()
    {
        var r = Paint(IconKind.MusicOff, Color.White);
        var slash = Assert.Single(r.Lines);
        var a = slash.Points[0];
        var d = Vector2.Normalize(slash.Points[^1] - a);
        foreach (var (points, _) in r.Fills)
            foreach (var p in points)
            {
                // The cross product with a direction of length 1 is the distance from the point to
                // the line through the slash. For a slash 6 wide, each corner must be at least 3 +
                // 1 = 4 away from that line, which leaves a visible gap.
                var off = MathF.Abs(((p.X - a.X) * d.Y) - ((p.Y - a.Y) * d.X));
                Assert.True(off >= (slash.Width / 2) + 1f, $"{p} is {off} from the slash");
            }
    }

    private static RecordingRenderer Paint(IconKind kind, Color color)
    {
        var r = new RecordingRenderer();
        IconPainter.Draw(r, kind, Box, Matrix3x2.Identity, color);
        return r;
    }

    private static bool Inside(Vector2 p, float margin) =>
        p.X >= Box.X - margin && p.X <= Box.XMax + margin && p.Y >= Box.Y - margin && p.Y <= Box.YMax + margin;

    /// <summary>
    /// Walks round the polygon and compares the turn at each corner: convex means that the turns
    /// all go the same way, clockwise or not. For (0,0), (4,0), (1,1), (0,4) the first turn gives 4
    /// and the second -8, so the answer is false. Nearly straight corners are skipped, as their
    /// sign is just rounding noise.
    /// </summary>
    private static bool IsConvex(Vector2[] points)
    {
        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var c = points[(i + 2) % points.Length];
            var cross = ((b.X - a.X) * (c.Y - b.Y)) - ((b.Y - a.Y) * (c.X - b.X));
            if (MathF.Abs(cross) < 1e-3f)
                continue;
            var s = Math.Sign(cross);
            if (sign != 0 && s != sign)
                return false;
            sign = s;
        }
        return true;
    }

    /// <summary>
    /// The point is inside when it lies on the same side of each edge, whichever way the polygon is
    /// wound. A point on the line of an edge counts as outside, so two pieces that share an edge do
    /// not both claim it.
    /// </summary>
    private static bool Contains(Vector2[] polygon, Vector2 p)
    {
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            if (MathF.Abs(cross) < 1e-6f)
                return false;
            var s = Math.Sign(cross);
            if (sign != 0 && s != sign)
                return false;
            sign = s;
        }
        return true;
    }
}
