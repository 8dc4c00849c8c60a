using System.Numerics;

namespace Wordloom.Core;

// Geometry of the curved flights of letters and coins.
public static partial class Utils
{
    /// <summary>
    /// The middle waypoint of a curved flight: the midpoint of <paramref name="begin"/> and
    /// <paramref name="end"/>, moved <paramref name="delta"/> units along the flight direction turned a
    /// quarter turn counter-clockwise in the screen plane (negative bends to the right).
    /// </summary>
    public static Vector3 GetMiddlePoint(Vector3 begin, Vector3 end, float delta)
    {
        var middle = Vector3.Lerp(begin, end, 0.5f);
        var normal = new Vector3(-(end.Y - begin.Y), end.X - begin.X, 0f);
        // Normalising a zero vector would give NaN; a flight that goes nowhere stays straight.
        if (normal.LengthSquared() > 0f)
            normal = Vector3.Normalize(normal);
        return middle + (normal * delta);
    }
}
