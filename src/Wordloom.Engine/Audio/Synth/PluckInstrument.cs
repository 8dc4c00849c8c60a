namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// A struck or plucked tone built from a few sine partials that each die away, the higher ones faster: kalimba,
/// marimba, music box and soft piano sounds come from the partial ratios and levels. Exact in pitch and cheap.
/// </summary>
public sealed record PluckInstrument : IInstrument
{
    /// <summary>The most partials a pluck may have.</summary>
    public const int MaxPartials = 8;

    /// <summary>Frequency ratios of the partials to the note (1 is the fundamental).</summary>
    public float[] Ratios { get; init; } = [1f, 2f, 3f, 4f];

    /// <summary>Starting level of each partial, matching <see cref="Ratios"/>.</summary>
    public float[] Levels { get; init; } = [1f, 0.4f, 0.15f, 0.06f];

    /// <summary>Seconds for the fundamental to fall to 2 %.</summary>
    public float Decay { get; init; } = 0.8f;

    /// <summary>How much faster higher partials fall: partial r lasts <see cref="Decay"/> / (1 + tilt × (r − 1)).</summary>
    public float DecayTilt { get; init; } = 0.6f;

    /// <summary>Seconds to fall silent once the note is let go (a damped string).</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>Level of a short noise tick at the strike (mallet or pick); 0 for none.</summary>
    public float Click { get; init; }

    /// <inheritdoc />
    public float Sounding(float gate) => MathF.Min(gate + Release, Decay);

    /// <inheritdoc />
    public void Play(SampleBuffer target, double start, float gate, float frequency, float gain, float pan = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var rate = target.SampleRate;
        var length = target.FrameAt(Sounding(gate));
        if (length <= 0)
            return;
        var voice = target.VoiceScratch(length);
        var count = Math.Min(Math.Min(Ratios.Length, Levels.Length), MaxPartials);
        Span<float> phase = stackalloc float[count];
        Span<float> step = stackalloc float[count];
        Span<float> level = stackalloc float[count];
        Span<float> fall = stackalloc float[count];
        const float settle = 3.912f;
        for (var k = 0; k < count; k++)
        {
            phase[k] = 0f;
            step[k] = frequency * Ratios[k] / rate;
            // Partials at or above the Nyquist limit would fold back as noise; drop them.
            level[k] = step[k] < 0.45f ? Levels[k] : 0f;
            var life = Decay / (1f + (DecayTilt * MathF.Max(Ratios[k] - 1f, 0f)));
            fall[k] = MathF.Exp(-settle / (MathF.Max(life, 0.001f) * rate));
        }

        var gateFrames = (int)(gate * rate);
        var releaseFall = MathF.Exp(-settle / (MathF.Max(Release, 0.001f) * rate));
        var damping = 1f;
        var clickFrames = Click > 0f ? (int)(0.004f * rate) : 0;
        var noise = new NoiseSource((uint)frequency * 2654435761u);
        for (var i = 0; i < length; i++)
        {
            var s = 0f;
            for (var k = 0; k < count; k++)
            {
                s += level[k] * MathF.Sin(2f * MathF.PI * phase[k]);
                level[k] *= fall[k];
                phase[k] += step[k];
                if (phase[k] >= 1f)
                    phase[k] -= 1f;
            }

            if (i < clickFrames)
                s += Click * noise.Next() * (1f - (i / (float)clickFrames));
            if (i >= gateFrames)
                damping *= releaseFall;
            voice[i] = s * damping;
        }

        target.MixVoice(target.FrameAt(start), voice, gain, pan);
    }
}
