namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Filtered noise: hi-hats and shakers (high band), snares and claps (middle band), whooshes (a low-pass whose
/// cutoff sweeps over the note). The note's frequency is ignored.
/// </summary>
public sealed record NoiseInstrument : IInstrument
{
    /// <summary>Loudness over the note.</summary>
    public Adsr Envelope { get; init; } = Adsr.Percussive(0.08f);

    /// <summary>High-pass cutoff in Hz (removes what lies below); 0 for none.</summary>
    public float LowCut { get; init; }

    /// <summary>Low-pass cutoff in Hz at note-on; 0 for none.</summary>
    public float HighCut { get; init; }

    /// <summary>Low-pass cutoff reached at note-off, swept exponentially from <see cref="HighCut"/>; 0 keeps it fixed.</summary>
    public float HighCutEnd { get; init; }

    /// <summary>Seed of the noise, so that a recipe always sounds the same.</summary>
    public uint Seed { get; init; } = 7;

    /// <inheritdoc />
    public float Sounding(float gate) => Envelope.Total(gate);

    /// <inheritdoc />
    public void Play(SampleBuffer target, double start, float gate, float frequency, float gain, float pan = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var rate = target.SampleRate;
        var length = target.FrameAt(Sounding(gate));
        if (length <= 0)
            return;
        var voice = target.VoiceScratch(length);
        var startFrame = target.FrameAt(start);
        // Mixing the start frame into the seed keeps repeated hits from being sample-identical.
        var noise = new NoiseSource(Seed ^ ((uint)startFrame * 2654435761u));
        var highPass = new LowPassFilter(MathF.Max(LowCut, 1f), rate);
        var first = new LowPassFilter(MathF.Max(HighCut, 1f), rate);
        var second = new LowPassFilter(MathF.Max(HighCut, 1f), rate);
        var sweepFrames = (int)(gate * rate);
        var sweeping = HighCut > 0f && HighCutEnd > 0f && sweepFrames > 0;
        var sweepStep = sweeping ? MathF.Pow(HighCutEnd / HighCut, 1f / sweepFrames) : 1f;
        var cutoff = HighCut;
        var invRate = 1f / rate;
        for (var i = 0; i < length; i++)
        {
            var s = noise.Next();
            if (LowCut > 0f)
                s -= highPass.Process(s);
            if (HighCut > 0f)
            {
                if (sweeping && i < sweepFrames)
                {
                    cutoff *= sweepStep;
                    first.SetCutoff(cutoff, rate);
                    second.SetCutoff(cutoff, rate);
                }

                s = second.Process(first.Process(s));
            }

            voice[i] = s * Envelope.Level(i * invRate, gate);
        }

        target.MixVoice(startFrame, voice, gain, pan);
    }
}
