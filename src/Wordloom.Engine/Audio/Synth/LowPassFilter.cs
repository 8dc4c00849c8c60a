namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// One-pole low-pass filter (6 dB per octave). Cheap and never unstable; run two in a row for a steeper slope.
/// A high-pass is the input minus this filter's output.
/// </summary>
public struct LowPassFilter
{
    private float coefficient;
    private float state;

    /// <summary>A filter letting through roughly what lies below <paramref name="cutoff"/> Hz.</summary>
    public LowPassFilter(float cutoff, int sampleRate)
    {
        state = 0f;
        coefficient = 0f;
        SetCutoff(cutoff, sampleRate);
    }

    /// <summary>Moves the cutoff without clearing what the filter holds (for sweeps).</summary>
    public void SetCutoff(float cutoff, int sampleRate)
    {
        var nyquistSafe = MathF.Min(MathF.Max(cutoff, 1f), sampleRate * 0.45f);
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * nyquistSafe / sampleRate);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
