using System.Numerics;

namespace Wordloom.Tests.EndToEnd;

/// <summary>
/// One thing the player does: once the window shows the <paramref name="Probes"/>' colours, press at
/// the first point of <paramref name="Path"/> (screen coordinates of the canvas, y up), move through
/// the rest and let go; or, with a <paramref name="Key"/> (an X key name), press that key instead.
/// </summary>
internal sealed record JourneyStep(string Name, IReadOnlyList<Probe> Probes, IReadOnlyList<Vector2> Path, string? Key = null);
