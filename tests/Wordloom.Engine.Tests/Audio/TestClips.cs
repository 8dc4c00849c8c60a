using Wordloom.Engine.Audio;

namespace Wordloom.Engine.Tests.Audio;

/// <summary>Clips whose every sample is known, and a way to pull frames out of the mixer.</summary>
internal static class TestClips
{
    /// <summary>A mono clip holding <paramref name="value"/> throughout.</summary>
    public static AudioClip Constant(float value, int frames, int sampleRate = AudioMixer.SampleRate) =>
        AudioClip.FromSamples($"dc {value}", sampleRate, 1, Enumerable.Repeat(value, frames).ToArray());

    /// <summary>A mono clip whose frame i holds i / <paramref name="frames"/>, so the output tells the read position.</summary>
    public static AudioClip Ramp(int frames, int sampleRate = AudioMixer.SampleRate) =>
        AudioClip.FromSamples("ramp", sampleRate, 1, Enumerable.Range(0, frames).Select(i => i / (float)frames).ToArray());

    /// <summary>Renders <paramref name="frames"/> frames and returns them interleaved.</summary>
    public static float[] Render(int frames)
    {
        var buffer = new float[frames * 2];
        AudioMixer.Render(buffer);
        return buffer;
    }

    /// <summary>The left channel of a rendered stereo buffer.</summary>
    public static float[] Left(float[] stereo) => [.. stereo.Where((_, i) => i % 2 == 0)];

    /// <summary>Renders past the start-up smoothing so that later frames show the plain level.</summary>
    public static void SkipDeclick() => Render(AudioMixer.DeclickFrames);
}
