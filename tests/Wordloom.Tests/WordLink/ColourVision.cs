using System.Numerics;

namespace Wordloom.Tests.WordLink;

/// <summary>
/// How a colour looks to a player with a red-green colour-vision deficiency (the full-severity
/// protanopia and deuteranopia matrices of Machado, Oliveira and Fernandes, 2009, applied in linear
/// RGB), and how far apart two colours look (CIE 1976 ΔE in CIELAB, D65).
/// </summary>
internal static class ColourVision
{
    public static readonly Matrix4x4 Protanopia = Rows(
        (0.152286f, 1.052583f, -0.204868f),
        (0.114503f, 0.786281f, 0.099216f),
        (-0.003882f, -0.048116f, 1.051998f));

    public static readonly Matrix4x4 Deuteranopia = Rows(
        (0.367322f, 0.860646f, -0.227968f),
        (0.280085f, 0.672501f, 0.047413f),
        (-0.011820f, 0.042940f, 0.968881f));

    /// <summary>The colour as seen through <paramref name="deficiency"/> (null: normal vision), as linear RGB.</summary>
    public static Vector3 Seen((byte R, byte G, byte B) colour, Matrix4x4? deficiency)
    {
        var linear = new Vector3(Linear(colour.R), Linear(colour.G), Linear(colour.B));
        if (deficiency is not { } m)
            return linear;
        var seen = Vector3.Transform(linear, Matrix4x4.Transpose(m));
        return Vector3.Clamp(seen, Vector3.Zero, Vector3.One);
    }

    /// <summary>CIE76 colour difference of two linear RGB colours.</summary>
    public static float DeltaE(Vector3 a, Vector3 b) => Vector3.Distance(Lab(a), Lab(b));

    private static Vector3 Lab(Vector3 rgb)
    {
        var x = ((0.4124f * rgb.X) + (0.3576f * rgb.Y) + (0.1805f * rgb.Z)) / 0.95047f;
        var y = (0.2126f * rgb.X) + (0.7152f * rgb.Y) + (0.0722f * rgb.Z);
        var z = ((0.0193f * rgb.X) + (0.1192f * rgb.Y) + (0.9505f * rgb.Z)) / 1.08883f;
        float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);
        return new Vector3((116f * F(y)) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }

    private static float Linear(byte channel)
    {
        var c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }

    private static Matrix4x4 Rows((float, float, float) r, (float, float, float) g, (float, float, float) b) => new(
        r.Item1, r.Item2, r.Item3, 0,
        g.Item1, g.Item2, g.Item3, 0,
        b.Item1, b.Item2, b.Item3, 0,
        0, 0, 0, 1);
}
