namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// The general subtractive voice: one oscillator, an <see cref="Adsr"/> envelope, an optional two-pole low-pass
/// whose cutoff can open with the envelope, an optional exponential pitch glide (drops for kicks and pops, rises
/// for sweeps) and vibrato.
/// </summary>
public sealed record ToneInstrument : IInstrument
{
    /// <summary>Oscillator shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Loudness over the note.</summary>
    public Adsr Envelope { get; init; } = new(0.005f, 0.1f, 0.7f, 0.1f);

    /// <summary>Low-pass cutoff in Hz; 0 leaves the oscillator unfiltered.</summary>
    public float Cutoff { get; init; }

    /// <summary>How far the cutoff opens with the envelope: at full level it is <see cref="Cutoff"/> × (1 + this).</summary>
    public float CutoffTrack { get; init; }

    /// <summary>Pitch multiplier reached after <see cref="GlideTime"/> (0.3 drops to under a third, 2 rises an octave).</summary>
    public float GlideRatio { get; init; } = 1f;

    /// <summary>Seconds the glide takes; 0 means no glide.</summary>
    public float GlideTime { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Vibrato speed in Hz.</summary>
    public float VibratoRate { get; init; } = 5f;

    /// <summary>Seed for <see cref="Waveform.Noise"/>.</summary>
    public uint Seed { get; init; } = 1;

    /// <inheritdoc />
    public float Sounding(float gate) => Envelope.Total(gate);

    /// <inheritdoc />
    public void Play(SampleBuffer target, double start, float gate, float frequency, float gain, float pan = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var length = target.FrameAt(Sounding(gate));
        if (length <= 0)
            return;
        var voice = target.VoiceScratch(length);
        var rate = target.SampleRate;
        var invRate = 1f / rate;
        var noise = new NoiseSource(Seed);
        var filtered = Cutoff > 0f;
        var first = new LowPassFilter(Cutoff, rate);
        var second = new LowPassFilter(Cutoff, rate);
        var glideFrames = GlideTime > 0f ? (int)(GlideTime * rate) : 0;
        var glideStep = glideFrames > 0 ? MathF.Pow(GlideRatio, 1f / glideFrames) : 1f;
        // A small-angle approximation of 2^(depth·sin/12), good to a fraction of a cent for vibrato depths.
        var vibrato = VibratoDepth * MathF.Log(2f) / 12f;
        var f = frequency;
        var phase = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = i * invRate;
            var env = Envelope.Level(t, gate);
            var fi = vibrato != 0f ? f * (1f + (vibrato * MathF.Sin(2f * MathF.PI * VibratoRate * t))) : f;
            var step = fi * invRate;
            var s = Oscillator.Sample(Wave, phase, step, ref noise);
            if (filtered)
            {
                if (CutoffTrack != 0f)
                {
                    var cutoff = Cutoff * (1f + (CutoffTrack * env));
                    first.SetCutoff(cutoff, rate);
                    second.SetCutoff(cutoff, rate);
                }

                s = second.Process(first.Process(s));
            }

            voice[i] = s * env;
            phase += step;
            if (phase >= 1f)
                phase -= 1f;
            if (i < glideFrames)
                f *= glideStep;
        }

        target.MixVoice(target.FrameAt(start), voice, gain, pan);
    }
}
