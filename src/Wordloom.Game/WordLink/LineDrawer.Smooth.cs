using System.Numerics;
using Wordloom.Engine.Animation;
using Wordloom.Engine.Graphics;

namespace Wordloom.WordLink;

// The smoothing of the swipe line: the uniform Catmull–Rom curve the flights use too.
public sealed partial class LineDrawer
{
    /// <summary>
    /// (n + 2) · <paramref name="smooth"/> points along the curve through <paramref name="points"/>, the
    /// first just past the first point, the last exactly on the last point.
    /// </summary>
    public List<Vector3> GetSmoothPoints(List<Vector3> points, int smooth)
    {
        var result = new List<Vector3>();
        FillSmoothPoints(points, smooth, result);
        return result;
    }

    /// <summary>Smoothed points per control point of the line.</summary>
    public const int SmoothPoints = 8;

    /// <summary>
    /// Sizes the line's lists for a swipe over all <paramref name="letters"/> letters of the wheel, as the
    /// level is laid out, so the first swipe of a session grows none of them while the finger moves.
    /// </summary>
    public void ReserveLine(int letters)
    {
        // Every letter and the finger, and the curve's two ends.
        var smoothed = (letters + 3) * SmoothPoints;
        points.EnsureCapacity(letters + 1);
        positions.EnsureCapacity(smoothed);
        (lineRenderer ?? Node.GetComponent<LineRenderer>())?.EnsureCapacity(smoothed);
    }

    // The same points written into a list kept between frames, so a swipe draws its line without allocating.
    private static void FillSmoothPoints(List<Vector3> points, int smooth, List<Vector3> result)
    {
        result.Clear();
        if (points.Count <= 1)
        {
            result.AddRange(points);
            return;
        }
        var n = points.Count;
        Span<Vector3> control = n <= 62 ? stackalloc Vector3[n + 2] : new Vector3[n + 2];
        CatmullRomPath.BuildControlPoints(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points), control);
        var total = (n + 2) * smooth;
        result.EnsureCapacity(total);
        for (var j = 1; j <= total; j++)
            result.Add(CatmullRomPath.Evaluate(control, j / (float)total));
    }
}
