using System.Numerics;

namespace Wordloom.Tests.EndToEnd;

/// <summary>A canvas point (render coordinates, y down) and the colour the window should show there.</summary>
internal readonly record struct Probe(Vector2 Render, byte R, byte G, byte B)
{
    public override string ToString() => $"({Render.X:0},{Render.Y:0}) #{R:X2}{G:X2}{B:X2}";
}
