namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Attack-decay-sustain-release envelope. Attack rises linearly; decay and release fall exponentially, which the
/// ear hears as even. Times are seconds, <see cref="Sustain"/> is a level in [0, 1].
/// </summary>
/// <param name="Attack">Time from silence to full level.</param>
/// <param name="Decay">Time to fall (to within 2 %) from full level to the sustain level.</param>
/// <param name="Sustain">Level held while the note is held.</param>
/// <param name="Release">Time to fall (to within 2 %) from the level at note-off to silence.</param>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    // ln(50): after the stated time an exponential fall has covered 98 % of its way.
    private const float Settle = 3.912f;

    /// <summary>A percussive shape: fast attack, full fall over <paramref name="decay"/>, nothing held.</summary>
    public static Adsr Percussive(float decay, float attack = 0.002f) => new(attack, decay, 0f, decay * 0.5f);

    /// <summary>The level <paramref name="t"/> seconds after note-on, for a note held <paramref name="gate"/> seconds.</summary>
    public float Level(float t, float gate)
    {
        if (t <= 0f)
            return 0f;
        if (t < gate)
            return HeldLevel(t);
        var atRelease = HeldLevel(gate);
        if (Release <= 0f)
            return 0f;
        return atRelease * MathF.Exp(-(t - gate) * Settle / Release);
    }

    /// <summary>How long a note held <paramref name="gate"/> seconds keeps sounding, release included.</summary>
    public float Total(float gate) => gate + MathF.Max(Release, 0f);

    private float HeldLevel(float t)
    {
        if (t < Attack)
            return t / Attack;
        if (Decay <= 0f)
            return Sustain;
        return Sustain + ((1f - Sustain) * MathF.Exp(-(t - Attack) * Settle / Decay));
    }
}
