namespace Wordloom.Engine.Audio.Synth;

/// <summary>
/// A float buffer that voices are mixed into, with the finishing steps (level, soft limiting, edge fades).
/// In wrapping mode anything written past the end continues at the start, so a loop's last notes ring on into
/// its first bar and the loop point is seamless.
/// </summary>
public sealed class SampleBuffer
{
    /// <summary>Every voice fades in over this many seconds (fast enough to keep a tap crisp).</summary>
    public const float VoiceFadeIn = 0.0015f;

    /// <summary>Every voice fades out over this many seconds, so a cut-off note does not click.</summary>
    public const float VoiceFadeOut = 0.004f;

    private float[] scratch = new float[1024];

    /// <summary>A silent buffer of <paramref name="frames"/> frames.</summary>
    public SampleBuffer(int sampleRate, int channels, int frames, bool wrap = false)
        : this(new float[frames * channels], sampleRate, channels, wrap)
    {
    }

    /// <summary>A buffer over preallocated <paramref name="data"/> (interleaved, length a multiple of the channel count).</summary>
    public SampleBuffer(float[] data, int sampleRate, int channels, bool wrap = false)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        if (data.Length % channels != 0)
            throw new ArgumentException("The buffer must hold whole frames.", nameof(data));
        Data = data;
        SampleRate = sampleRate;
        Channels = channels;
        Frames = data.Length / channels;
        Wrap = wrap;
    }

    /// <summary>The interleaved samples.</summary>
    public float[] Data { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    /// <summary>Number of frames.</summary>
    public int Frames { get; }

    /// <summary>Whether writes past the end continue at the start.</summary>
    public bool Wrap { get; }

    /// <summary>The frame at <paramref name="seconds"/>, rounded.</summary>
    public int FrameAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// A cleared mono work area of <paramref name="frames"/> frames for rendering one voice. It is reused by the
    /// next call, so mix it (<see cref="MixVoice"/>) before asking for another.
    /// </summary>
    public Span<float> VoiceScratch(int frames)
    {
        if (scratch.Length < frames)
            scratch = new float[Math.Max(frames, scratch.Length * 2)];
        var span = scratch.AsSpan(0, frames);
        span.Clear();
        return span;
    }

    /// <summary>
    /// Adds a mono voice starting at <paramref name="startFrame"/>, after giving it the short fades every voice
    /// gets. <paramref name="pan"/> runs from −1 (left) to +1 (right) with constant loudness; mono buffers ignore it.
    /// </summary>
    public void MixVoice(int startFrame, Span<float> voice, float gain, float pan = 0f)
    {
        if (Frames == 0 || voice.IsEmpty)
            return;
        var fadeIn = Math.Min((int)(VoiceFadeIn * SampleRate), voice.Length / 2);
        var fadeOut = Math.Min((int)(VoiceFadeOut * SampleRate), voice.Length / 2);
        Fade.In(voice, 1, fadeIn);
        Fade.Out(voice, 1, fadeOut);

        float left = gain, right = gain;
        if (Channels == 2)
        {
            // sqrt(2) keeps a centred voice at the same level as in mono.
            var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
            left = gain * MathF.Cos(angle) * 1.41421356f;
            right = gain * MathF.Sin(angle) * 1.41421356f;
        }

        var data = Data;
        var frame = startFrame;
        if (Wrap)
        {
            frame %= Frames;
            if (frame < 0)
                frame += Frames;
        }

        for (var i = 0; i < voice.Length; i++, frame++)
        {
            if (frame >= Frames)
            {
                if (!Wrap)
                    break;
                frame -= Frames;
            }

            if (frame < 0)
                continue;
            var s = voice[i];
            if (Channels == 1)
            {
                data[frame] += s * left;
            }
            else
            {
                data[frame * 2] += s * left;
                data[(frame * 2) + 1] += s * right;
            }
        }
    }

    /// <summary>The largest absolute sample.</summary>
    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Data)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales everything so that the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public void Normalize(float peak)
    {
        var current = Peak();
        if (current <= 1e-9f)
            return;
        var gain = peak / current;
        var data = Data;
        for (var i = 0; i < data.Length; i++)
            data[i] *= gain;
    }

    /// <summary>Fades the whole buffer in and out over the given seconds, so its first and last samples are silent.</summary>
    public void FadeEdges(float fadeIn, float fadeOut)
    {
        Fade.In(Data, Channels, (int)(fadeIn * SampleRate));
        Fade.Out(Data, Channels, (int)(fadeOut * SampleRate));
    }
}
