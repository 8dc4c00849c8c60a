namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// Clips made by code: a composing step fills a <see cref="SampleBuffer"/>, the finishing step sets the peak
/// level and, for one-off sounds, fades the edges. Nothing is computed until the clip's samples are first
/// needed (or prepared on a worker).
/// </summary>
public static class SynthClip
{
    /// <summary>Fade-in given to every one-off sound: short enough to keep the attack.</summary>
    public const float EdgeFadeIn = 0.002f;

    /// <summary>Fade-out given to every one-off sound, so a ringing tail never stops on a step.</summary>
    public const float EdgeFadeOut = 0.012f;

    /// <summary>A one-off sound of <paramref name="seconds"/>, scaled so its loudest sample is <paramref name="peak"/>.</summary>
    /// <param name="name">Name for logs.</param>
    /// <param name="seconds">Length; notes ringing past it are cut (with the edge fade).</param>
    /// <param name="peak">Level of the loudest sample, in (0, 1].</param>
    /// <param name="compose">Plays the notes into the buffer.</param>
    /// <param name="channels">1 for mono, 2 for stereo.</param>
    public static AudioClip Effect(string name, float seconds, float peak, Action<SampleBuffer> compose, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(compose);
        CheckPeak(peak);
        return new AudioClip(name, AudioClip.DefaultSampleRate, channels, seconds, () =>
        {
            var buffer = new SampleBuffer(AudioClip.DefaultSampleRate, channels, AudioClip.FramesFor(seconds, AudioClip.DefaultSampleRate));
            compose(buffer);
            buffer.Normalize(peak);
            buffer.FadeEdges(EdgeFadeIn, EdgeFadeOut);
            return buffer.Data;
        });
    }

    private static void CheckPeak(float peak)
    {
        if (!(peak > 0f && peak <= 1f))
            throw new ArgumentOutOfRangeException(nameof(peak), peak, "The peak level must lie in (0, 1].");
    }
}
