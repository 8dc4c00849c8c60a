namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Single-cycle waveforms evaluated at a phase in cycles, [0, 1). Square and saw are band-limited with a
/// polynomial correction at their jumps, so high notes do not alias into harsh whistles.
/// </summary>
public static class Oscillator
{
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>Sine at <paramref name="phase"/> (cycles).</summary>
    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    /// <summary>Triangle at <paramref name="phase"/>: 0 at the start, +1 at a quarter, -1 at three quarters.</summary>
    public static float Triangle(float phase)
    {
        var p = phase - MathF.Floor(phase);
        return p < 0.25f ? 4f * p : p < 0.75f ? 2f - (4f * p) : (4f * p) - 4f;
    }

    /// <summary>Rising saw at <paramref name="phase"/>; <paramref name="step"/> is the phase advance per sample (frequency / rate).</summary>
    public static float Saw(float phase, float step)
    {
        var p = phase - MathF.Floor(phase);
        return (2f * p) - 1f - PolyBlep(p, step);
    }

    /// <summary>Square at <paramref name="phase"/> (+1 in the first half); <paramref name="step"/> as for <see cref="Saw"/>.</summary>
    public static float Square(float phase, float step)
    {
        var p = phase - MathF.Floor(phase);
        var value = p < 0.5f ? 1f : -1f;
        value += PolyBlep(p, step);
        var half = p + 0.5f;
        return value - PolyBlep(half - MathF.Floor(half), step);
    }

    /// <summary>Any shape; noise draws from <paramref name="noise"/> and ignores the phase.</summary>
    public static float Sample(Waveform waveform, float phase, float step, ref NoiseSource noise) => waveform switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Square => Square(phase, step),
        Waveform.Saw => Saw(phase, step),
        _ => noise.Next(),
    };

    // Smooths the jump of a discontinuous wave over the sample on each side of it.
    private static float PolyBlep(float p, float step)
    {
        if (step <= 0f)
            return 0f;
        if (p < step)
        {
            var t = p / step;
            return t + t - (t * t) - 1f;
        }

        if (p > 1f - step)
        {
            var t = (p - 1f) / step;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
