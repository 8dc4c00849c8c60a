using System.Numerics;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// One thing the player does: once the window shows the <paramref name="Probes"/>' colours, press at
/// the first of the <paramref name="Points"/> (screen coordinates of the canvas, y up), move through
/// the others and let go; or, with a <paramref name="Key"/> (an X key name), press that key instead.
/// <paramref name="Ready"/> is the game time the headless run needed, from the end of the step before,
/// until the step could be done: some waits (the win dialog's coin flight) show no change on screen.
/// </summary>
internal sealed record JourneyStep(string Name, IReadOnlyList<Probe> Probes, IReadOnlyList<Vector2> Points, string? Key, float Ready)
{
    /// <summary>The longest move between two pointer positions of a drag, in canvas pixels.</summary>
    public const float MoveStep = 10f;

    public bool IsClick => Key == null && Points.Count == 1;

    /// <summary>
    /// The pointer positions of the gesture: from each point to the next in short moves, as a hand
    /// goes, so the game sees the way between the letters as well as the letters.
    /// </summary>
    public IReadOnlyList<Vector2> Path
    {
        get
        {
            var path = new List<Vector2> { Points[0] };
            for (var i = 1; i < Points.Count; i++)
                path.AddRange(Segment(Points[i - 1], Points[i]));
            return path;
        }
    }

    /// <summary>The positions after <paramref name="from"/> up to <paramref name="to"/>, which comes last.</summary>
    public static IEnumerable<Vector2> Segment(Vector2 from, Vector2 to)
    {
        var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / MoveStep));
        for (var k = 1; k < n; k++)
            yield return Vector2.Lerp(from, to, k / (float)n);
        yield return to;
    }
}
