namespace Wordloom.Engine.Audio;

public static partial class AudioMixer
{
    /// <summary>Mix levels up to this pass untouched; louder ones bend smoothly towards <see cref="Ceiling"/>.</summary>
    public const float Knee = 0.8f;

    /// <summary>The level the soft bend approaches; the mix stays below it however many voices pile up.</summary>
    public const float Ceiling = 1f;

    // Above this (before the bend) the whole mix is turned down instead of bent further, so a pile of
    // one-shots sounds quieter for a moment rather than distorted; it bends to about 0.98, under the ceiling.
    private const float LimitLevel = 1.1f;

    // The turned-down mix comes back up over about 150 ms.
    private static readonly float release = 1f - MathF.Exp(-1f / (0.15f * SampleRate));

    private static float limiterGain = 1f;
    private static float appliedMaster = 1f;

    /// <summary>Applies the master volume, the limiter and the soft bend to a rendered mix; the caller holds the lock.</summary>
    private static void Finish(Span<float> mix, float master)
    {
        const float slew = 1f / DeclickFrames;
        var gain = limiterGain;
        var applied = appliedMaster;
        for (var i = 0; i < mix.Length; i += 2)
        {
            if (applied < master)
                applied = MathF.Min(applied + slew, master);
            else if (applied > master)
                applied = MathF.Max(applied - slew, master);

            var left = mix[i] * applied;
            var right = mix[i + 1] * applied;
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            if (!float.IsFinite(peak))
            {
                // A broken clip must not poison the limiter (and with it every later frame).
                left = right = peak = 0f;
            }

            if (peak * gain > LimitLevel)
                gain = LimitLevel / peak;
            mix[i] = Bend(left * gain);
            mix[i + 1] = Bend(right * gain);
            gain += (1f - gain) * release;
        }

        limiterGain = gain;
        appliedMaster = applied;
    }

    /// <summary>The soft bend: identity up to <see cref="Knee"/>, then a tanh curve that approaches <see cref="Ceiling"/>.</summary>
    internal static float Bend(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee)
            return x;
        const float room = Ceiling - Knee;
        var bent = Knee + (room * MathF.Tanh((a - Knee) / room));
        return x < 0f ? -bent : bent;
    }

    private static void ResetLimiter()
    {
        limiterGain = 1f;
        appliedMaster = 1f;
    }
}
