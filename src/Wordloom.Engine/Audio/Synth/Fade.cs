namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Short fades at the edges of a sound. A sound that starts or stops at a non-zero level clicks; a few
/// milliseconds of smooth ramp remove the click without being heard as a fade.
/// </summary>
public static class Fade
{
    /// <summary>Ramps the first <paramref name="frames"/> frames of interleaved <paramref name="samples"/> up from silence.</summary>
    public static void In(Span<float> samples, int channels, int frames)
    {
        var total = samples.Length / channels;
        frames = Math.Min(frames, total);
        for (var i = 0; i < frames; i++)
        {
            var gain = Curve(i / (float)frames);
            for (var c = 0; c < channels; c++)
                samples[(i * channels) + c] *= gain;
        }
    }

    /// <summary>Ramps the last <paramref name="frames"/> frames down so that the very last one is silent.</summary>
    public static void Out(Span<float> samples, int channels, int frames)
    {
        var total = samples.Length / channels;
        frames = Math.Min(frames, total);
        for (var i = 0; i < frames; i++)
        {
            // i counts back from the last frame, which gets gain 0.
            var gain = Curve(i / (float)frames);
            var frame = total - 1 - i;
            for (var c = 0; c < channels; c++)
                samples[(frame * channels) + c] *= gain;
        }
    }

    // Smoothstep: flat at both ends, so the ramp itself adds no corner to the wave.
    private static float Curve(float x) => x * x * (3f - (2f * x));
}
