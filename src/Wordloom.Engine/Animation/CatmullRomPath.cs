using System.Numerics;

namespace Wordloom.Engine.Animation;

/// <summary>
/// The uniform Catmull–Rom curve through a list of points, the curve of every flight and of the swipe
/// line. The ends get mirrored helper points (2·P0 − P1 and 2·Pn−1 − Pn−2) so the curve leaves the first
/// point and reaches the last one heading straight on; a path that ends where it began is closed
/// smoothly instead, each end borrowing the other end's neighbour.
/// </summary>
public static class CatmullRomPath
{
    /// <summary>The number of control points a path of <paramref name="pointCount"/> points needs.</summary>
    public static int ControlPointCount(int pointCount) => pointCount + 2;

    /// <summary>
    /// Writes the control points of the curve through <paramref name="points"/> into
    /// <paramref name="control"/>, which must hold <see cref="ControlPointCount"/> entries: the points
    /// themselves at 1 .. n, and the helper points at 0 and n + 1.
    /// </summary>
    public static void BuildControlPoints(ReadOnlySpan<Vector3> points, Span<Vector3> control)
    {
        var n = points.Length;
        if (n == 0)
            throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (control.Length < n + 2)
            throw new ArgumentException("The control buffer is too small.", nameof(control));
        points.CopyTo(control[1..]);
        if (n == 1)
        {
            control[0] = points[0];
            control[2] = points[0];
        }
        else if (points[0] == points[n - 1])
        {
            control[0] = points[n - 2];
            control[n + 1] = points[1];
        }
        else
        {
            control[0] = (2f * points[0]) - points[1];
            control[n + 1] = (2f * points[n - 1]) - points[n - 2];
        }
    }

    /// <summary>
    /// The point at fraction <paramref name="t"/> of the curve (0 the first point, 1 the last). Every
    /// section between two neighbouring points takes an equal share of t. A fraction outside [0, 1]
    /// (an overshooting easing) continues the first or last section.
    /// </summary>
    public static Vector3 Evaluate(ReadOnlySpan<Vector3> control, float t)
    {
        var sections = control.Length - 3;
        if (sections <= 0)
            return control.Length > 1 ? control[1] : control[0];
        var i = Math.Clamp((int)MathF.Floor(t * sections), 0, sections - 1);
        var u = (t * sections) - i;
        var a = control[i];
        var b = control[i + 1];
        var c = control[i + 2];
        var d = control[i + 3];
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * ((((-a) + (3f * b) - (3f * c) + d) * u3)
                       + (((2f * a) - (5f * b) + (4f * c) - d) * u2)
                       + (((-a) + c) * u)
                       + (2f * b));
    }
}
