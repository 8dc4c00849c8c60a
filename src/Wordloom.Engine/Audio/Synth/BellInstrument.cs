namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Two-operator FM: a sine carrier whose phase is pushed by a sine modulator. A modulation depth that dies
/// away faster than the tone gives the bright strike and pure ring of bells, chimes and electric pianos.
/// </summary>
public sealed record BellInstrument : IInstrument
{
    /// <summary>Modulator frequency over carrier frequency (whole numbers sound tonal, 3.5 or 1.4 metallic).</summary>
    public float Ratio { get; init; } = 3.5f;

    /// <summary>Modulation depth at the strike (radians); higher is brighter.</summary>
    public float Index { get; init; } = 2f;

    /// <summary>Seconds for the modulation depth to fall to 2 %.</summary>
    public float IndexDecay { get; init; } = 0.25f;

    /// <summary>Seconds for the tone to fall to 2 %.</summary>
    public float Decay { get; init; } = 1.2f;

    /// <summary>Seconds from silence to full level.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>Seconds to fall silent once the note is let go.</summary>
    public float Release { get; init; } = 0.15f;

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
        const float settle = 3.912f;
        const float twoPi = 2f * MathF.PI;
        var carrierStep = frequency / rate;
        var modulatorStep = frequency * Ratio / rate;
        var fall = MathF.Exp(-settle / (MathF.Max(Decay, 0.001f) * rate));
        var indexFall = MathF.Exp(-settle / (MathF.Max(IndexDecay, 0.001f) * rate));
        var releaseFall = MathF.Exp(-settle / (MathF.Max(Release, 0.001f) * rate));
        var attackFrames = Math.Max(1, (int)(Attack * rate));
        var gateFrames = (int)(gate * rate);
        float carrier = 0f, modulator = 0f, level = 1f, index = Index;
        for (var i = 0; i < length; i++)
        {
            var s = MathF.Sin((twoPi * carrier) + (index * MathF.Sin(twoPi * modulator)));
            var attack = i < attackFrames ? i / (float)attackFrames : 1f;
            voice[i] = s * level * attack;
            level *= i < gateFrames ? fall : fall * releaseFall;
            index *= indexFall;
            carrier += carrierStep;
            if (carrier >= 1f)
                carrier -= 1f;
            modulator += modulatorStep;
            if (modulator >= 1f)
                modulator -= 1f;
        }

        target.MixVoice(target.FrameAt(start), voice, gain, pan);
    }
}
